/*
 * Runs the shipped scenario script through ScenarioRunner, then compares two JSON state dumps it
 * leaves behind, one from the last step of play and one from back home. The script is copied with
 * its /tmp/ paths redirected to a temporary folder, which is deleted afterwards.
 */
using System.Text.Json;
using PetHome.Engine;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>The shipped Bubble Blast scenario, played headless from the home to the home again.</summary>
public sealed class BubbleBlastRoundTests : HomeTest, IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("pethome-bubbleblast").FullName;

    [Fact]
    public void TheScenarioPlaysARoundByNameAndComesHomeWithTheCoinsPaid()
    {
        // Its pictures and dumps go to a folder of this test's own.
        var source = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "scripts", "bubbleblast.scenario");
        var script = Path.Combine(dir, "round.scenario");
        File.WriteAllText(script, File.ReadAllText(source).Replace("/tmp/", dir + "/", StringComparison.Ordinal));

        // Captures the error stream so that a failing run shows its messages in the assertion.
        var errors = new StringWriter();
        Console.SetError(errors);
        Assert.True(ScenarioRunner.Run(Game.Driver, script) == 0, errors.ToString());

        var before = State(Path.Combine(dir, "bubbleblast-last-step.json"));
        Assert.Equal("EnterPanel", before.GetProperty("CurrectMini").GetString());
        var points = before.GetProperty("Points").GetInt32();
        Assert.True(points > 0, "nine chains of three score at every ninth new bubble");

        var home = State(Path.Combine(dir, "bubbleblast-home.json"));
        // With 40 coins and 18 points before, home must show 58.
        Assert.Equal(before.GetProperty("Coins").GetInt32() + points, home.GetProperty("Coins").GetInt32());
        Assert.Equal("None", home.GetProperty("CurrectMini").GetString());
        Assert.Equal(0, home.GetProperty("Points").GetInt32());
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
    }

    private static JsonElement State(string dump)
    {
        // The clone outlives the document, which is disposed on return.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(dump));
        return doc.RootElement.GetProperty("state").Clone();
    }

    /// <summary>
    /// Takes over the interface call to delete the folder first; the plain Dispose() below is the
    /// inherited one.
    /// </summary>
    void IDisposable.Dispose()
    {
        Directory.Delete(dir, recursive: true);
        Dispose();
    }
}
