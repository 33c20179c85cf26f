using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.MiniGames.BubbleBlast;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>A returning player in a mini-game (Bubble Blast unless told), entered from the home's chooser as a player does.</summary>
public abstract class MiniGameTest : HomeTest
{
    protected MiniGameTest(int game = 0)
    {
        EnterFromChooser(game);
    }

    protected static MiniGameControl Panels => MiniGameControl.instance ?? throw new InvalidOperationException("no panel set");

    protected static BubbleBlastManager Bubbles => BubbleBlastManager.instance ?? throw new InvalidOperationException("no Bubble Blast");

    protected static MiniGameControl.MiniGmEnums State => MiniGameControl.CurrectMini;

    /// <summary>The chooser, the button of game index <paramref name="game"/>, and the splash a moment later.</summary>
    protected void EnterFromChooser(int game = 0)
    {
        Game.Tap("MiniGames");
        Game.Seconds(1.5f);
        Game.Tap("SetLastGame" + game.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Game.RealSeconds(1f);
        Assert.Equal(MiniGameCatalogue.ByIndex(game)!.Title, SceneManager.GetActiveScene().name);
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
