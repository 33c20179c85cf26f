/*
 * Replays four scenario scripts through ScenarioRunner and judges each round by the JSON state
 * dumps the script leaves behind. The test copies a script into a temporary folder, runs the copy,
 * then compares the dump taken in play with the one taken at home. State reads a dump, and
 * disposing the test deletes the folder with all it holds.
 */
using System.Text.Json;
using PetHome.Engine;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>The shipped mini-game scenarios, each played headless from the home to the home again.</summary>
public sealed class MiniGameScenarioTests : HomeTest, IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("pethome-minigame-scenario").FullName;

    /// <summary>Each scenario, and its dump taken in play after it has scored.</summary>
    [Theory]
    [InlineData("bubbleblast", "last-step")]
    [InlineData("placethecookie", "scored")]
    [InlineData("avoidbeestings", "scored")]
    [InlineData("climboninvisible", "scored")]
    public void TheScenarioScoresLosesAndComesHomeWithTheRoundPaid(string name, string scoredDump)
    {
        // Its pictures and dumps go to a folder of this test's own.
        var source = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "scripts", name + ".scenario");
        var script = Path.Combine(dir, "round.scenario");
        // Redirecting the /tmp/ prefix keeps runs apart and puts the dumps where the State calls
        // below look for them.
        File.WriteAllText(script, File.ReadAllText(source).Replace("/tmp/", dir + "/", StringComparison.Ordinal));

        var errors = new StringWriter();
        Console.SetError(errors);
        Assert.True(ScenarioRunner.Run(Game.Driver, script) == 0, errors.ToString());

        var scored = State(Path.Combine(dir, name + "-" + scoredDump + ".json"));
        Assert.Equal("EnterPanel", scored.GetProperty("CurrectMini").GetString());
        var points = scored.GetProperty("Points").GetInt32();
        Assert.True(points > 0, name + " scored nothing");

        var home = State(Path.Combine(dir, name + "-home.json"));
        // The points are still unpaid in the scored dump: 20 coins and 3 points there must become
        // 23 coins at home.
        Assert.Equal(scored.GetProperty("Coins").GetInt32() + points, home.GetProperty("Coins").GetInt32());
        Assert.Equal("None", home.GetProperty("CurrectMini").GetString());
        Assert.Equal(0, home.GetProperty("Points").GetInt32());
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
    }

    private static JsonElement State(string dump)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(dump));
        // The clone outlives the document, which is disposed on return and would make its own
        // elements unreadable.
        return doc.RootElement.GetProperty("state").Clone();
    }

    void IDisposable.Dispose()
    {
        Directory.Delete(dir, recursive: true);
        // An explicit implementation can't be reached by its simple name, so this calls the
        // inherited Dispose, not itself.
        Dispose();
    }
}
