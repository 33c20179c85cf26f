/*
 * Boots the game with its real options in a temporary folder, runs 30 frames and checks the first
 * scene, the camera, an error-free log and the log file on disk.
 */
using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Tests;

public sealed class BootTests
{
    [Fact]
    public void GameStartsOnItsFirstSceneAndRunsFrames()
    {
        Log.ToConsole = false;
        using var game = GameHarness.InTempFolder(dir => GameSetup.CreateOptions(dir, logToFile: true));
        game.Frames(30);
        Assert.Equal(GameSetup.FirstScene, SceneManager.GetActiveScene().name);
        Assert.NotNull(Camera.main);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        Assert.True(File.Exists(Path.Combine(game.Driver.DataPath, "pethome.log")));
    }
}
