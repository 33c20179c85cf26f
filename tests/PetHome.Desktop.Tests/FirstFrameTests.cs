using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Scenes;

namespace PetHome.Desktop.Tests;

/// <summary>What the window readies for the first frame is all that frame needs.</summary>
public sealed class FirstFrameTests : IDisposable
{
    private readonly GameHarness game;

    public FirstFrameTests()
    {
        Log.ToConsole = false;
        game = GameHarness.InTempFolder(dir => GameSetup.CreateOptions(dir, logToFile: false));
    }

    public void Dispose() => game.Dispose();

    // A word of the other weight on the loading screen would send its whole atlas up before the first picture.
    [Fact]
    public void EveryWordOfTheLoadingScreenIsInTheWeightReadiedForTheFirstFrame()
    {
        Assert.Equal(SceneNames.Loading, SceneManager.GetActiveScene().name);
        var styles = new List<(string Name, FontStyle Style)>();
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            styles.AddRange(root.GetComponentsInChildren<Text>(includeInactive: true).Select(t => (t.name, t.fontStyle)));
            styles.AddRange(root.GetComponentsInChildren<WorldText>(includeInactive: true).Select(t => (t.name, t.fontStyle)));
        }

        Assert.NotEmpty(styles);
        Assert.All(styles, s => Assert.Equal(RaylibFonts.FirstFrameStyle, s.Style));
    }
}
