using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.MiniGames.BubbleBlast;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>A returning player in Bubble Blast, entered from the home's chooser as a player does.</summary>
public abstract class MiniGameTest : HomeTest
{
    protected MiniGameTest()
    {
        EnterFromChooser();
    }

    protected static MiniGameControl Panels => MiniGameControl.instance ?? throw new InvalidOperationException("no panel set");

    protected static BubbleBlastManager Bubbles => BubbleBlastManager.instance ?? throw new InvalidOperationException("no Bubble Blast");

    protected static MiniGameControl.MiniGmEnums State => MiniGameControl.CurrectMini;

    /// <summary>The chooser, its Bubble Blast button, and the splash a moment later.</summary>
    protected void EnterFromChooser()
    {
        Game.Tap("MiniGames");
        Game.Seconds(1.5f);
        Game.Tap("SetLastGame0");
        Game.RealSeconds(1f);
        Assert.Equal(BubbleBlastGame.Title, SceneManager.GetActiveScene().name);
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
