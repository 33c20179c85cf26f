/*
 * Plays the balloon game from its splash onward and checks what falls, when points come, what a
 * pause stops, how far a drag moves the pusher and what a hit does. The constructor stops at the
 * splash, so each test calls Play itself when it wants the round under way. Tests that must
 * survive for a set time then call ClearSky, and call it again after a continue. The live pusher
 * is reached through Rise, which fails with a message when there is none.
 */
using PetHome.Engine;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.MiniGames.RiseUp;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>Go with the flow's rules, dragging the pusher (PlayerRiseUp) as a player does.</summary>
public sealed class RiseUpTests : MiniGameVisitTest
{
    public RiseUpTests() => EnterFromChooser(RiseUpGame.Record);

    private static PlayerRiseUp Rise => PlayerRiseUp.Instance ?? throw new InvalidOperationException("no Go with the flow");

    private static int Falling => Rise.InstaPos!.childCount;

    /// <summary>Nothing more falls, and what fell is gone: the balloon lives as long as a test needs.</summary>
    private void ClearSky()
    {
        // This stops the timed calls set on the pusher. The scoring test still expects points
        // after it, so the score's beat must not be one of these calls.
        Rise.CancelInvoke();
        foreach (Transform obstacle in Rise.InstaPos!)
        {
            EngineObject.Destroy(obstacle.gameObject);
        }

        // One frame lets the destruction take effect before the test goes on.
        Game.Frames(1);
    }

    [Fact]
    public void ObstaclesFallBehindTheSplashAndAreClearedWhenPlayStarts()
    {
        Game.Seconds(1.5f);
        var first = Rise.InstaPos!.GetChild(0);
        var from = first.position.Y;
        Game.Seconds(2f);
        Assert.Equal(1f, Time.timeScale);
        // Three units in two seconds means that obstacles fall at 1.5 units a second at normal
        // time scale.
        Assert.Equal(-3f, first.position.Y - from, 1);
        Assert.Equal(2, Falling);
        Assert.Null(GameHarness.Find(nameof(PlayerRiseUp.PetBallon)));

        // The names are copied into a list before Play, because the obstacles they are read from
        // are gone afterwards.
        var behind = Enumerable.Range(0, Falling).Select(static k => Rise.InstaPos!.GetChild(k).name).ToList();
        Play();
        Assert.All(behind, static name => Assert.Null(GameHarness.Find(name)));
        Assert.NotNull(GameHarness.Find(nameof(PlayerRiseUp.PetBallon)));
    }

    /// <summary>
    /// Scores fall at 5 and 10 seconds, so 4.5 gives none, 5.1 gives one and 12 gives two.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 0)]
    [InlineData(5.1f, 1)]
    [InlineData(12f, 2)]
    public void APointComesEveryFiveSecondsSurvivedAndKeepsItsBeatAfterAContinue(float survived, int scores)
    {
        Play();
        ClearSky();
        Game.Seconds(survived);
        Assert.Equal(scores * RiseUpSceneBuilder.PointsPerScore, MiniGameControl.Points);

        Lose();
        SetCoins(500);
        // The coins continue, whether or not a video is ready by now.
        Panels.PayToContinue(true);
        Game.RealSeconds(0.5f);
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, State);
        // Exactly one balloon may hang here: the burst one is replaced, not joined by a second.
        Assert.Single(GameHarness.Find(PlayerRiseUp.BalloonParent)!.GetComponentsInChildren<BallonScript>());
        ClearSky();
        var before = MiniGameControl.Points;
        Game.Seconds(5.1f);
        Assert.Equal(before + RiseUpSceneBuilder.PointsPerScore, MiniGameControl.Points);
    }

    [Fact]
    public void WhilePausedNothingFallsThePusherHoldsAndNothingScores()
    {
        Play();
        Game.Seconds(3f);
        Game.Tap(MiniGamePanelsBuilder.Pause);
        Game.RealSeconds(0.3f);
        Assert.Equal(0f, Time.timeScale);
        var falling = Rise.InstaPos!.GetChild(0).position;
        var pusher = Rise.transform.position;
        Game.Drag(nameof(PlayerRiseUp), 400f, 0f, 1f);
        // Six seconds is longer than a whole scoring beat. With only 3 seconds played before the
        // pause, a score here would mean the beat ran on while paused.
        Game.RealSeconds(6f);
        Assert.Equal(falling, Rise.InstaPos!.GetChild(0).position);
        Assert.Equal(pusher, Rise.transform.position);
        Assert.Equal(0, MiniGameControl.Points);
    }

    [Fact]
    public void AFastSwipeMovesThePusherAtMostSevenUnitsASecond()
    {
        Play();
        ClearSky();
        var from = Rise.transform.position;
        Game.Drag(nameof(PlayerRiseUp), 1080f, 0f, 0.2f);
        Game.Frames(2);
        var moved = Rise.transform.position.X - from.X;
        // The drag lasts 0.2 seconds, so at seven units a second the pusher may cover 1.4 units.
        // The lower bound of nine tenths, 1.26, shows that it follows at full speed and is not
        // merely held back.
        Assert.InRange(moved, 0.9f * PlayerRiseUp.DragSpeed * 0.2f, (PlayerRiseUp.DragSpeed * 0.2f) + 0.01f);
    }

    [Fact]
    public void AnObstacleTouchingTheBalloonBurstsItAndFreezesTheGame()
    {
        Play();
        ClearSky();
        var crate = EngineObject.Instantiate(Rise.Obstacles[1], Rise.InstaPos!);
        // The crate starts half a unit above the balloon's top edge, so it meets the balloon by
        // falling and not by being placed on it.
        crate.transform.position = new Vector3(RiseUpSceneBuilder.BalloonAt.X, RiseUpSceneBuilder.BalloonAt.Y + RiseUpSceneBuilder.BalloonRadius + 0.5f, 0f);
        crate.SetActive(true);
        Game.RealSeconds(1f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, State);
        Assert.Equal(0f, Time.timeScale);
        Assert.Null(GameHarness.Find(nameof(PlayerRiseUp.PetBallon)));
    }
}
