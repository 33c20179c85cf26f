using System.Text.Json;

namespace PetHome.Desktop.Tests;

/// <summary>The shipped films scenario in the window, with the desktop as the host: the how-to-play film from the settings, the away card after a day, a game's first-visit film.</summary>
public sealed class FilmsWindowTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    [Trait(Display.Trait, Display.Value)]
    public void TheFilmsAndTheAwayCardShowAsAPlayerMeetsThem()
    {
        Display.Require();
        var source = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "scripts", "films.scenario");
        File.WriteAllText(temp["films.scenario"], File.ReadAllText(source).Replace("/tmp/", temp.Path + "/", StringComparison.Ordinal));
        var run = AppProcess.Run(["--script", temp["films.scenario"], "--data-dir", temp["data"]]);
        Assert.True(run.ExitCode == ExitCode.Ok, run.StdErr);

        Assert.Equal("HowToPlay", Film(temp["films-1-how-to-play.json"]));
        Assert.Equal("Tutorial_BubbleBlast", Film(temp["films-3-bubble-blast.json"]));

        // The game's film fills the window with its screen colour either side of its stage.
        var film = Picture.FromPng(temp["films-3-bubble-blast.png"]);
        Assert.Equal(((byte)0x7A, (byte)0x6F, (byte)0xD0), film[40, film.Height / 2]);
        Assert.True(File.Exists(temp["films-2-away.png"]));
    }

    private static string? Film(string dump)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(dump));
        return doc.RootElement.GetProperty("state").GetProperty("Film").GetString();
    }
}
