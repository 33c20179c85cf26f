/*
 * Checks the session code shared by the mini-games: pausing, losing, continuing, paying out and
 * going home, with Bubble Blast as the game being played. A round moves from the splash (None) to
 * play (EnterPanel), to PauseMeny or GameOver, and back to play or the splash. Points gathered
 * through SetPrefs stay with the round across a continue and reach the purse when the player
 * leaves through the panels or the count-down runs out. Tests therefore record PrefsSave.Coins
 * just before the step under test and compare the difference. Waits are in real seconds, because
 * pausing stops game time.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Host;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;
using static PetHome.Game.MiniGames.Framework.MiniGameControl;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>The session every mini-game shares, played in Bubble Blast.</summary>
public sealed class MiniGameControlTests : BubbleBlastTest
{
    [Fact]
    public void ALossReportedTwiceOpensOnePanelWithOneCountDown()
    {
        Play();
        Panels.GameOverED(true, 0.2f);
        Panels.GameOverED(true, 1f);
        Game.RealSeconds(1.6f);
        Assert.Equal(MiniGmEnums.GameOver, State);

        // Opened once, at 0.2 s: a second opening at 1 s would have started the count again from 10.
        Assert.Equal("9", Panels.Count10!.text);
    }

    [Fact]
    public void PauseFreezesPlayAndDoesNothingOnTheSplashOrTheGameOverPanel()
    {
        // The game is still on the splash here, so the request must leave both the state and the
        // panel as they were.
        Panels.PauseMenyED(true);
        Game.RealSeconds(0.3f);
        Assert.Equal(MiniGmEnums.None, State);
        Assert.False(Shown(nameof(MiniGameControl.PauseMeny)));

        Play();
        Game.Tap(MiniGamePanelsBuilder.Pause);
        Game.RealSeconds(0.2f);
        Assert.Equal(MiniGmEnums.PauseMeny, State);
        Assert.Contains(": 0", Panels.ScoreTxt2!.text, StringComparison.Ordinal);
        Assert.Equal(0f, Time.timeScale);
        Game.Tap(MiniGamePanelsBuilder.Resume);
        Game.RealSeconds(0.4f);
        Assert.Equal(MiniGmEnums.EnterPanel, State);
        Assert.Equal(1f, Time.timeScale);

        Lose();
        Panels.PauseMenyED(true);
        Game.RealSeconds(0.3f);
        Assert.Equal(MiniGmEnums.GameOver, State);
        Assert.False(Shown(nameof(MiniGameControl.PauseMeny)));
    }

    [Fact]
    public void AContinuedRoundKeepsItsScoreAndPaysAllOfItOnce()
    {
        NoVideos();
        Play();
        Panels.SetPrefs(7);
        Lose();
        // Read after the loss and before the continue, so the later sums contain just the price
        // and the round's pay.
        var coins = PrefsSave.Coins;
        Game.Tap(MiniGamePanelsBuilder.ContinueCoins);
        Game.RealSeconds(0.4f);
        Assert.Equal(MiniGmEnums.EnterPanel, State);
        Assert.Equal(coins - Panels.HowMuchCoins, PrefsSave.Coins);

        // SetPrefs adds to the round's score: 7 before the continue and 5 after it make the 12
        // shown and paid.
        Panels.SetPrefs(5);
        Lose();
        Game.Tap(MiniGamePanelsBuilder.NoThanks);
        Assert.Equal("12", Panels.CoinsText!.text);
        Game.Tap(MiniGamePanelsBuilder.PlayAgain);
        Game.RealSeconds(0.5f);
        Assert.Equal(MiniGmEnums.None, State);
        Assert.Equal(coins - Panels.HowMuchCoins + 12, PrefsSave.Coins);
        Assert.Equal(12, Ads.HowMuchPoints);
        Assert.Equal(0, Points);
        Assert.True(Shown(nameof(MiniGameManager.Splash)));
    }

    [Fact]
    public void TheCountDownEndPaysTheRoundThenLoadsTheGameAfresh()
    {
        Play();
        // Kept to tell later whether the scene was loaded again: a different manager object means
        // a fresh game.
        var before = Bubbles;
        Panels.SetPrefs(9);
        Lose();
        var coins = PrefsSave.Coins;
        // The count already shows 0 at 10.5 seconds, but nothing is paid yet. Payment and reload
        // follow within the next 0.8 seconds.
        Game.RealSeconds(10.5f);
        Assert.Equal("0", Panels.Count10!.text);
        Assert.Equal(coins, PrefsSave.Coins);

        Game.RealSeconds(0.8f);
        Assert.Equal(coins + 9, PrefsSave.Coins);
        Assert.NotSame(before, Bubbles);
        Assert.Equal(MiniGmEnums.None, State);
    }

    [Fact]
    public void AContinueBoughtAtTheLastSecondStopsTheCountDown()
    {
        Play();
        var before = Bubbles;
        Panels.SetPrefs(4);
        Lose();
        // Falls in the short gap at the end of the count, before the round is paid. A continue
        // bought here must cancel the payment and reload still to come.
        Game.RealSeconds(10.1f);
        var coins = PrefsSave.Coins;
        Panels.PayToContinue(true);
        // Waits well past the moment when the count-down would have paid and reloaded, so the same
        // manager, the kept score and a purse short of only the price prove it was stopped.
        Game.RealSeconds(2f);
        Assert.Equal(MiniGmEnums.EnterPanel, State);
        Assert.Same(before, Bubbles);
        Assert.Equal(coins - Panels.HowMuchCoins, PrefsSave.Coins);
        Assert.Equal(4, Points);
    }

    [Fact]
    public void AContinueWithTooFewCoinsFailsSilently()
    {
        NoVideos();
        Play();
        Lose();
        // Five coins against a price of ten: the purse must stay at 5 and the game-over panel must
        // stay open.
        SetCoins(5);
        Panels.HowMuchCoins = 10;
        Game.Tap(MiniGamePanelsBuilder.ContinueCoins);
        Game.RealSeconds(0.5f);
        Assert.Equal(5, PrefsSave.Coins);
        Assert.Equal(MiniGmEnums.GameOver, State);
    }

    [Fact]
    public void ARoundOfNoPointsSkipsTheDoubleOfferEvenWithAVideoReady()
    {
        Play();
        Lose();
        // A video is ready, so the round's zero points are the only reason left for skipping the
        // double offer.
        Ads.IHaveWW = true;
        Panels.PanelsED(true);
        Panels.PanelsED(false);
        Game.RealSeconds(0.5f);
        Assert.False(Shown(nameof(MiniGameControl.DoubleCoinsPanel)));
        Assert.Equal(MiniGmEnums.None, State);
    }

    [Fact]
    public void ADoubledRoundOfTenPaysThirtyAndIsTheVisitsBest()
    {
        Play();
        Panels.SetPrefs(10);
        // Set before the loss, because a ready video makes the panel offer the video continue in
        // place of the coin one.
        Ads.IHaveWW = true;
        Lose();
        Assert.True(Shown(MiniGamePanelsBuilder.ContinueVideo));
        Assert.False(Shown(MiniGamePanelsBuilder.ContinueCoins));
        var coins = PrefsSave.Coins;
        Game.Tap(MiniGamePanelsBuilder.NoThanks);
        Game.Tap(MiniGamePanelsBuilder.PlayAgain);
        Assert.True(Shown(nameof(MiniGameControl.DoubleCoinsPanel)));

        Game.Tap(MiniGamePanelsBuilder.DoubleCoins);
        // Reports the video as watched to the end, with the reason that tells the session to
        // double the pay. The purse gains 30, while HowMuchPoints keeps the round's own 10.
        Ads.instance!.VideoEndedGood(DoubleReason);
        Game.RealSeconds(0.5f);
        Assert.Equal(coins + 30, PrefsSave.Coins);
        Assert.Equal(10, Ads.HowMuchPoints);
    }

    [Fact]
    public void TheGamesOwnWayHomePaysNothingAndThePanelSetsPaysTheRound()
    {
        Play();
        Panels.SetPrefs(6);
        var coins = PrefsSave.Coins;
        // Closing through the game's own manager skips the session's payment, so the six points
        // are lost and the purse is unchanged.
        Bubbles.Close();
        Game.RealSeconds(1.5f);
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
        Assert.Equal(coins, PrefsSave.Coins);

        Game.RealSeconds(1.5f);
        EnterFromChooser(PetHome.Game.MiniGames.BubbleBlast.BubbleBlastGame.Record);
        Play();
        Panels.SetPrefs(6);
        Game.Tap(MiniGamePanelsBuilder.Pause);
        Game.RealSeconds(0.2f);
        // The same six points, but leaving through the pause panel pays them before the main scene
        // is reached.
        Game.Tap(MiniGamePanelsBuilder.PauseHome);
        Assert.True(Shown(nameof(MiniGameControl.LoadingPanel)));
        Game.RealSeconds(1.5f);
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
        Assert.Equal(coins + 6, PrefsSave.Coins);
    }

    [Fact]
    public void TheBackKeyGoesHomeFromTheSplashPausesPlayAndTakesEachPanelsWayBack()
    {
        Play();
        // Escape is followed along the whole chain: play to pause and back, then from game over to
        // the won panel, to the splash, and from there home.
        Game.Key(KeyCode.Escape);
        Game.RealSeconds(0.2f);
        Assert.Equal(MiniGmEnums.PauseMeny, State);
        Game.Key(KeyCode.Escape);
        Game.RealSeconds(0.4f);
        Assert.Equal(MiniGmEnums.EnterPanel, State);

        Lose();
        Game.Key(KeyCode.Escape);
        Assert.True(Shown(nameof(MiniGameControl.YouWonPanel)));
        Game.Key(KeyCode.Escape);
        Game.RealSeconds(0.5f);
        Assert.Equal(MiniGmEnums.None, State);

        Game.Key(KeyCode.Escape);
        Game.RealSeconds(1.5f);
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void TheVideoContinueComesOnlyWhenTheVideoWasWatched()
    {
        Play();
        Ads.IHaveWW = true;
        Lose();
        // Tapping only starts the offer. The round stays lost until the video is reported as
        // watched with ContinueReason, and then play resumes with ten steps.
        Game.Tap(MiniGamePanelsBuilder.ContinueVideo);
        Game.RealSeconds(0.5f);
        Assert.Equal(MiniGmEnums.GameOver, State);
        Ads.instance!.VideoEndedGood(ContinueReason);
        Game.RealSeconds(0.5f);
        Assert.Equal(MiniGmEnums.EnterPanel, State);
        Assert.Equal(10, PetHome.Game.MiniGames.BubbleBlast.BubbleBlastManager.Steps);
    }
}
