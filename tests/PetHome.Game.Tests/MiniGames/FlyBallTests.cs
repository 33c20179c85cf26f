/*
 * Plays Flying Pet in its real scene, from the still start through taps to the fall and the
 * continue. The constructor turns videos off before entering, so that a lost round offers the
 * continue for coins. Until the first tap the pet's body is kinematic and no hazards exist; the
 * tap frees the body and starts them. Tests read the body's velocity and count the hazards under
 * the spawn points.
 */
using PetHome.Engine;
using PetHome.Game.MiniGames.FlyBall;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>Flying Pet's rules, tapping the two halves of the sky by their markers (TapLeft, TapRight).</summary>
public sealed class FlyBallTests : MiniGameVisitTest
{
    public FlyBallTests()
    {
        NoVideos();
        EnterFromChooser(FlyBallGame.Record);
        Play();
    }

    private static FlyBallManager Fly => FlyBallManager.Instance ?? throw new InvalidOperationException("no Flying Pet");

    /// <summary>
    /// Hazards are children of their spawn points, so the sum of child counts is the number now
    /// alive.
    /// </summary>
    private static int Hazards => Fly.EnemyPos.Sum(static p => p.childCount);

    [Fact]
    public void BeforeTheFirstTapNothingSpawnsAndThePetHangsStill()
    {
        var at = Fly.transform.position;
        Game.Seconds(3f);
        Assert.Equal(at, Fly.transform.position);
        Assert.Equal(0, Hazards);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(FlyBallSceneBuilder.TapRight, 1f)]
    [InlineData(FlyBallSceneBuilder.TapLeft, -1f)]
    public void ATapThrowsThePetUpAndToItsHalfAndSetsTheSpeedOutright(string half, float side)
    {
        Game.Tap(half);
        // Two taps must leave a sideways speed of one Throw, not two, which shows that a tap
        // replaces the speed instead of adding to it. The upward speed may already have dropped a
        // little below Throw.
        Game.Tap(half);
        var body = Fly.GetComponent<Rigidbody2D>()!;
        Assert.False(body.isKinematic);
        Assert.Equal(side * FlyBallManager.Throw, body.velocity.X, 3);
        Assert.True(body.velocity.Y > 2f && body.velocity.Y <= FlyBallManager.Throw, "the second tap set the speed again");
        Assert.True(Hazards >= 1, "the first tap starts the hazards at once");
    }

    [Fact]
    public void TheGroundEndsTheRoundTimeStandsStillAndAContinueHangsThePetAtItsStart()
    {
        var start = Fly.transform.position;
        Game.Tap(FlyBallSceneBuilder.TapRight);
        // Nothing taps again, so the pet falls to the ground. The wait is in real seconds because
        // game time stops when the round ends.
        Game.RealSeconds(6f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, State);
        Assert.Equal(0f, Time.timeScale);
        // The lost pet is hidden by a zero scale, not by being switched off.
        Assert.Equal(Vector3.Zero, Fly.transform.localScale);

        SetCoins(500);
        Game.Tap(MiniGamePanelsBuilder.ContinueCoins);
        Game.RealSeconds(0.5f);
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, State);
        Assert.Equal(start, Fly.transform.position);
        Assert.True(Fly.GetComponent<Rigidbody2D>()!.isKinematic);
        Assert.Equal(0, Hazards);
    }
}
