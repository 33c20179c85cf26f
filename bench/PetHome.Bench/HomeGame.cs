using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Bench;

/// <summary>
/// The headless game taken into the home as a returning player gets there (tutorial done, the promotion
/// seen, the start button pressed) and settled in one room, so a benchmark times the home and not the
/// loading screen in front of it.
/// </summary>
public static class HomeGame
{
    /// <summary>Frames the room gets to finish its entrance (tweens, the pet walking in) before timing.</summary>
    public const int SettleFrames = 150;

    public static GameHarness Enter(int room)
    {
        Log.ToConsole = false;
        var game = GameHarness.InTempFolder(dir => GameSetup.CreateOptions(dir, logToFile: false, seed: 1));
        SettingsStore.SetInt(SaveKeys.IsTutorial, 1);
        SettingsStore.SetInt(SaveKeys.NotFirstLaunch, 1);
        SaveStore.SetInt(SaveKeys.IsDaily, 1);
        SettingsStore.Save();
        game.RealSeconds(LoadingManager.ButtonDelay + 0.1f);
        game.Tap("ButtonClick");
        game.Frames(2);

        // The home's start clears the flag (a new run), so it is set once that has run, before the offer's delay.
        Ads.PromoPanelShowed = true;
        var rooms = RoomManager.instance ?? throw new InvalidOperationException("The start button did not lead into the home.");
        rooms.GoToRoom(room);
        game.Frames(SettleFrames);
        if (SceneManager.GetActiveScene().name != SceneNames.Main || PrefsSave.LastRoom != room)
        {
            throw new InvalidOperationException($"The home is not showing room {room}.");
        }

        if (UIManager.InUI || rooms.PromoPanel is { activeSelf: true })
        {
            throw new InvalidOperationException($"A panel is open over room {room}.");
        }

        return game;
    }
}
