using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.MiniGames.Framework;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>A returning player visiting a mini-game, entered from the home's chooser as a player does.</summary>
public abstract class MiniGameVisitTest : HomeTest
{
    protected static MiniGameControl Panels => MiniGameControl.instance ?? throw new InvalidOperationException("no panel set");

    protected static MiniGameControl.MiniGmEnums State => MiniGameControl.CurrectMini;

    /// <summary>The chooser, turned to the page with the game's button, the button, and the splash a moment later (a first visit's film closed).</summary>
    protected void EnterFromChooser(MiniGameRecord game)
    {
        var first = SaveStore.GetInt(SaveKeys.MiniGameTutorial(game.Index)) == 0;
        Game.Tap("MiniGames");
        Game.Seconds(1.5f);
        var button = "SetLastGame" + game.Index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var page = 0; !Shown(button) && page < MiniGameCatalogue.Games.Count; page++)
        {
            Game.Tap("ArrowGames1");
        }

        Game.Tap(button);
        Game.RealSeconds(1f);
        Assert.Equal(game.Title, SceneManager.GetActiveScene().name);
        if (first)
        {
            CloseFirstFilm();
        }
    }

    /// <summary>The splash's play button, and the round under way.</summary>
    protected void Play()
    {
        Game.Tap(MiniGameSceneKit.Play);
        Game.RealSeconds(0.2f);
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, State);
    }

    /// <summary>A loss reported now, and the game-over panel up.</summary>
    protected void Lose()
    {
        Panels.GameOverED(true, 0f);
        Game.RealSeconds(0.1f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, State);
    }

    /// <summary>The balance set to <paramref name="coins"/>, as spending or earning would.</summary>
    protected static void SetCoins(int coins) => PrefsSave.instance!.AdCoins(coins - PrefsSave.Coins);
}
