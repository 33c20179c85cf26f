using System.Text.Json;
using PetHome.Engine;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>
/// The arcade games' shipped scenarios, played headless from the home into the game, through a lost round
/// and the result, and home again: the round's points come home as coins.
/// </summary>
public sealed class ArcadeRoundTests : HomeTest, IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("pethome-arcade").FullName;

    /// <param name="ends">How the scenario leaves its round: lost, or from the pause card (Shooter's round lasts too many drops to script to its end).</param>
    /// <param name="scores">The scripted round always scores (Shooter's scripted drops make a ball of 8 only now and then).</param>
    [Theory]
    [InlineData("cosmicpet", "GameOver", true)]
    [InlineData("crossroad", "GameOver", true)]
    [InlineData("flyingpet", "GameOver", true)]
    [InlineData("gowiththeflow", "GameOver", true)]
    [InlineData("hopgame", "GameOver", true)]
    [InlineData("shooter", "PauseMeny", false)]
    [InlineData("touchthebee", "GameOver", true)]
    [InlineData("fishgame", "GameOver", true)]
    [InlineData("spiral", "GameOver", true)]
    public void TheScenarioLosesARoundAndComesHomeWithItsPointsPaid(string game, string ends, bool scores)
    {
        // Its pictures and dumps go to a folder of this test's own.
        var source = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "scripts", game + ".scenario");
        var script = Path.Combine(dir, "round.scenario");
        File.WriteAllText(script, File.ReadAllText(source).Replace("/tmp/", dir + "/", StringComparison.Ordinal));

        var errors = new StringWriter();
        Console.SetError(errors);
        Assert.True(ScenarioRunner.Run(Game.Driver, script) == 0, errors.ToString());

        var start = State(game + "-start.json");
        var over = State(game + "-over.json");
        var home = State(game + "-home.json");
        Assert.Equal("EnterPanel", start.GetProperty("CurrectMini").GetString());
        Assert.Equal(ends, over.GetProperty("CurrectMini").GetString());
        var points = over.GetProperty("Points").GetInt32();
        Assert.True(points > 0 || !scores, "the round scored before it was lost");
        Assert.Equal(start.GetProperty("Coins").GetInt32() + points, home.GetProperty("Coins").GetInt32());
        Assert.Equal(0, home.GetProperty("Points").GetInt32());
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
    }

    private JsonElement State(string dump)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dir, dump)));
        return doc.RootElement.GetProperty("state").Clone();
    }

    void IDisposable.Dispose()
    {
        Directory.Delete(dir, recursive: true);
        Dispose();
    }
}
