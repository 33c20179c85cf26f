/*
 * Checks the loading scene by playing a whole game through GameHarness in a temporary folder.
 * xUnit builds the class anew for each test, so the constructor starts a fresh game and Dispose
 * ends it. The tests let real time pass, tap objects by name, then look at the scene, the labels
 * and the save.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.Core;

public sealed class LoadingTests : IDisposable
{
    private readonly GameHarness game;

    public LoadingTests()
    {
        Log.ToConsole = false;
        game = GameHarness.InTempFolder(dir => GameSetup.CreateOptions(dir, logToFile: false));
    }

    [Fact]
    public void TheStartButtonAppearsAfterOneSecondAndTheHomeOnlyWhenItIsPressed()
    {
        // The checks at 0.9 and 1.1 seconds bracket the one-second wait from both sides.
        game.RealSeconds(0.9f);
        Assert.Null(GameHarness.Find("ButtonClick"));
        Assert.NotNull(GameHarness.Find("CircleLoading"));
        Assert.Equal(30, Application.targetFrameRate);

        game.RealSeconds(0.2f);
        Assert.NotNull(GameHarness.Find("ButtonClick"));
        Assert.Null(GameHarness.Find("CircleLoading"));

        // The home was ready long ago, but waits for the player.
        game.RealSeconds(3f);
        Assert.Equal(SceneNames.Loading, SceneManager.GetActiveScene().name);

        game.Tap("ButtonClick");
        game.Frames(1);
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Loading));
    }

    [Fact]
    public void TheDeleteSaveControlAsksForASecondTap()
    {
        SaveStore.SetInt("Keep", 1);
        game.Tap("DeleteSave");
        Assert.True(SaveStore.KeyExists("Keep"));
        Assert.Equal("Tap again to delete", GameHarness.Get<Text>("DeleteSaveLabel")!.text);

        // The first tap only arms the control. After 3.5 seconds it has disarmed, so the next tap
        // counts as a first one again and Keep survives until the tap after that.
        game.RealSeconds(3.5f);
        Assert.Equal("Delete save", GameHarness.Get<Text>("DeleteSaveLabel")!.text);
        game.Tap("DeleteSave");
        Assert.True(SaveStore.KeyExists("Keep"));
        game.Tap("DeleteSave");
        Assert.False(SaveStore.KeyExists("Keep"));
    }

    public void Dispose() => game.Dispose();
}
