/*
 * Starts a game of its own in a temporary folder, presses the loading screen's button and inspects
 * each of the frames in which the home appears. It runs once as a first launch and once as a
 * returning player.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.Core;

/// <summary>The frame the home first shows in is the home as it is, never the scene half set up.</summary>
public sealed class FirstFrameTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHomesFirstFrameShowsOneRoomAndAFirstLaunchNoHud(bool firstLaunch)
    {
        Log.ToConsole = false;
        using var game = GameHarness.InTempFolder(d => GameSetup.CreateOptions(d, logToFile: false, seed: 7));
        if (!firstLaunch)
        {
            // Both flags mark a returning player, and the restart is needed for the game to start
            // with them.
            SettingsStore.SetInt(SaveKeys.IsTutorial, 1);
            SettingsStore.SetInt(SaveKeys.NotFirstLaunch, 1);
            game.Restart();
        }

        game.RealSeconds(1.2f);
        game.Press("ButtonClick");
        for (var frame = 0; frame < 10; frame++)
        {
            // The release is the frame the home is built in.
            if (frame == 0)
            {
                game.Release();
            }
            else
            {
                game.Frames(1);
            }

            if (SceneManager.GetSceneByName(SceneNames.Main) is null)
            {
                continue;
            }

            // Counts the active rooms among Roomm0 to Roomm4. None is allowed too, since the intro
            // may cover the home.
            var rooms = Enumerable.Range(0, 5).Count(static r => GameHarness.Find("Roomm" + r) is { activeInHierarchy: true });
            Assert.True(rooms <= 1, $"{rooms} rooms show at once in frame {frame}");
            if (firstLaunch)
            {
                Assert.False(GameHarness.Find("HUD") is { activeInHierarchy: true }, $"the HUD shows over the intro in frame {frame}");
            }
        }
    }
}
