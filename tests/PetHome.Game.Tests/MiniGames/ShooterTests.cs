/*
 * Checks the ball-merging game by dragging its launcher and by laying balls straight into the jar.
 * The constructor enters the game and starts the round, so every test begins with a ball waiting
 * and a full count of drops. Put builds a position without using the launcher, the physics then
 * runs for a while, and InJar reads back what is left.
 */
using PetHome.Engine;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.MiniGames.Shooter;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>Shooter's rules: a drag anywhere on the field (the launcher is CaseDrag) slides the launcher, letting go drops its ball.</summary>
public sealed class ShooterTests : MiniGameVisitTest
{
    public ShooterTests()
    {
        EnterFromChooser(ShooterGame.Record);
        Play();
    }

    private static ShooterManager Shooter => ShooterManager.instance ?? throw new InvalidOperationException("no Shooter");

    /// <summary>
    /// Only balls under CaseFall are found. A ball moves there when it is let go, so the waiting
    /// one is not counted.
    /// </summary>
    private static List<ShooterBall> InJar() => [.. Shooter.CaseFall!.GetComponentsInChildren<ShooterBall>()];

    /// <summary>A ball of <paramref name="what"/> lying in the jar at <paramref name="x"/>, <paramref name="y"/>.</summary>
    private static ShooterBall Put(int what, float x, float y)
    {
        var ball = EngineObject.Instantiate(Shooter.Prefabs[what], Shooter.CaseFall!);
        ball.transform.position = new Vector3(x, y, 0f);
        ball.SetActive(true);
        return ball.GetComponent<ShooterBall>()!;
    }

    [Fact]
    public void AFreshRoundShows199DropsAndEachNewRoundHasTenFewerDownTo100()
    {
        Assert.Equal(199, Shooter.Drops);
        Assert.Equal("199", Shooter.StepText!.text);
        Assert.NotNull(Shooter.Waiting);
        Assert.InRange(Shooter.Waiting!.What, 0, 2);

        var drops = new List<int>();
        for (var round = 0; round < 12; round++)
        {
            Shooter.ContinueGame();
            drops.Add(Shooter.Drops);
        }

        // Each continue starts ten lower than the one before: 199 gives 189, the tenth gives 99,
        // and there it stays.
        Assert.Equal([189, 179, 169, 159, 149, 139, 129, 119, 109, 99, 99, 99], drops);
    }

    [Fact]
    public void WithNoDropLeftLettingGoDropsTheBallAndThenEndsTheRound()
    {
        Shooter.AdCount(-Shooter.Drops);
        var ball = Shooter.Waiting!;
        // The drag ends by letting go, so this one call both slides the launcher and releases the
        // ball.
        Game.Drag(ShooterSceneBuilder.Handle, 50f, 0f, 0.1f);
        Assert.Same(Shooter.CaseFall, ball.transform.parent);
        Assert.False(ball.GetComponent<Rigidbody2D>()!.isKinematic);
        Game.RealSeconds(0.3f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, State);
        // The last ball falls without taking the count below zero.
        Assert.Equal(0, Shooter.Drops);
    }

    [Theory]
    [InlineData(3000f, ShooterDrag.Reach)]
    [InlineData(-3000f, -ShooterDrag.Reach)]
    public void TheLauncherNeverGoesPastTheJarsEnds(float dx, float end)
    {
        // The drag is far longer than the launcher's path, so it is the limit that stops it.
        Game.Drag(ShooterSceneBuilder.Handle, dx, 0f, 0.2f);
        Assert.Equal(end, Shooter.CaseDrag!.position.X, 3);
    }

    [Fact]
    public void ThreeTouchingBallsOfOneValueMergeOnlyOnePair()
    {
        var r = ShooterSceneBuilder.Radius(3);
        Put(3, -r, ShooterSceneBuilder.Floor + r);
        Put(3, r, ShooterSceneBuilder.Floor + r);
        // The lower two touch at the centre line. The third lies 1.7 r above them and r to the
        // side, about 1.97 r from each centre and so under the 2 r of touching. It meets both at
        // once, yet one pair merges into a 4 and one 3 is left.
        Put(3, 0f, ShooterSceneBuilder.Floor + (2.7f * r));
        Game.Seconds(1f);
        var balls = InJar();
        Assert.Equal(2, balls.Count);
        Assert.Equal([3, 4], balls.Select(static b => b.What).Order());
    }

    [Fact]
    public void TwoSevensMakeAnEightThatScoresOnceRenewsTheDropsAndGoes()
    {
        // This leaves 49 of the 199 drops, so the 190 seen after the goal can only come from a
        // renewal.
        Shooter.AdCount(-150);
        var r = ShooterSceneBuilder.Radius(7);
        Put(7, -r, ShooterSceneBuilder.Floor + r);
        Put(7, r, ShooterSceneBuilder.Floor + r);
        Game.Seconds(0.3f);
        Assert.Equal(ShooterSceneBuilder.PointsPerGoal, MiniGameControl.Points);
        Assert.Equal(190, Shooter.Drops);
        Game.Seconds(1f);
        Assert.Empty(InJar());
        // Checked again after the eight has gone, to show that its leaving scores nothing more.
        Assert.Equal(ShooterSceneBuilder.PointsPerGoal, MiniGameControl.Points);
    }
}
