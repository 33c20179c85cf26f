using PetHome.Desktop;

namespace PetHome.Desktop.Tests;

/// <summary>The built app as a player or a script starts it.</summary>
public sealed class AppTests : IDisposable
{
    internal static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    [Trait(Display.Trait, Display.Value)]
    public void AScreenshotRunSavesTheDrawnFrameAndExitsZero()
    {
        Display.Require();
        var run = AppProcess.Run(["--screenshot", temp["out.png"], "--frames", "10", "--data-dir", temp["data"]]);

        Assert.True(run.ExitCode == ExitCode.Ok, run.StdErr);
        var picture = Picture.FromPng(temp["out.png"]);
        Assert.Equal((1920, 1080), (picture.Width, picture.Height));
        Assert.NotEqual(((byte)0, (byte)0, (byte)0), picture[960, 540]);
    }

    [Theory]
    [Trait(Display.Trait, Display.Value)]
    [InlineData(1440, 1080)]
    [InlineData(1920, 600)]
    public void AWindowOfAnotherShapeShowsTheFrameBetweenBlackBars(int width, int height)
    {
        Display.Require();
        var run = AppProcess.Run(["--screenshot", temp["out.png"], "--window-size", $"{width}x{height}", "--data-dir", temp["data"]]);

        Assert.True(run.ExitCode == ExitCode.Ok, run.StdErr);
        var picture = Picture.FromPng(temp["out.png"]);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.False(picture.IsUniform());
        var content = Letterbox.Fit(width, height).Content;
        var black = ((byte)0, (byte)0, (byte)0);
        // Two pixels in from the frame's corners the scene shows (whatever it draws there, never the bars'
        // black), and two pixels out into the bars.
        Assert.NotEqual(black, picture[content.Min + new Vector2(2)]);
        Assert.NotEqual(black, picture[content.Max - new Vector2(3)]);
        Assert.Equal(black, picture[0, 0]);
        Assert.Equal(black, picture[width - 1, height - 1]);
        Assert.Equal(black, content.Y > 0 ? picture[width / 2, (int)content.Y - 2] : picture[(int)content.X - 2, height / 2]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":4093")]
    [InlineData("")]
    public void WithoutADisplayItPrintsOneHintAndExitsTwo(string? display)
    {
        var run = AppProcess.Run(["--frames", "1", "--data-dir", temp["data"]], new Dictionary<string, string?>(NoDisplay) { ["DISPLAY"] = display });

        Assert.Equal(ExitCode.NoDisplay, run.ExitCode);
        Assert.Equal(Program.NoDisplayHint + Environment.NewLine, run.StdErr);
    }

    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--data-dir")]
    [InlineData("--window-size", "12x9")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--script", "no-such-scenario.txt")]
    public void ABadArgumentPrintsOneLineAndExitsOne(params string[] args)
    {
        var run = AppProcess.Run(args, NoDisplay);

        Assert.Equal(ExitCode.BadArguments, run.ExitCode);
        var lines = run.StdErr.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("PetHome: ", lines[0], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HeadlessTheGameRunsItsFramesOrScriptWithoutADisplay(bool script)
    {
        File.WriteAllText(temp["play.txt"], "# a short look\nframes 3\n\nframes 2\n");
        string[] how = script ? ["--script", temp["play.txt"]] : ["--frames", "5"];
        var run = AppProcess.Run(["--headless", "--data-dir", temp["data"], .. how], NoDisplay);

        Assert.True(run.ExitCode == ExitCode.Ok, run.StdErr);
        Assert.True(File.Exists(Path.Combine(temp["data"], "pethome.log")), "the game did not start in the data folder");
    }

    [Fact]
    public void TheGalleryListsItsItemsAndAnUnknownSceneIsABadArgument()
    {
        var list = AppProcess.Run(["--gallery", "--list"], NoDisplay);
        Assert.Equal(ExitCode.Ok, list.ExitCode);
        Assert.Contains("drawing", list.StdOut.Split('\n', StringSplitOptions.TrimEntries));

        var bad = AppProcess.Run(["--headless", "--scene", "Nowhere", "--frames", "1", "--data-dir", temp["data"]], NoDisplay);
        Assert.Equal(ExitCode.BadArguments, bad.ExitCode);
        Assert.Contains("Nowhere", bad.StdErr, StringComparison.Ordinal);
    }

    [Fact]
    public void SigtermEndsTheGameThroughItsOwnQuit()
    {
        var log = Path.Combine(temp["data"], "pethome.log");
        var app = AppProcess.Start(["--headless", "--data-dir", temp["data"]], NoDisplay);
        var started = DateTime.UtcNow;
        while (!ReadShared(log).Contains("PetHome started", StringComparison.Ordinal) && DateTime.UtcNow - started < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(20);
        }

        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", app.Id.ToString()]))
        {
            kill.WaitForExit();
        }

        var run = AppProcess.Finish(app);

        Assert.True(run.ExitCode == ExitCode.Ok, $"exit {run.ExitCode}: {run.StdErr}");
        Assert.Contains("quitting on SIGTERM", ReadShared(log), StringComparison.Ordinal);
    }

    private static string ReadShared(string path)
    {
        if (!File.Exists(path))
        {
            return "";
        }

        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
