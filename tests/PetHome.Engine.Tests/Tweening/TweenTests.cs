/*
 * Runs tweens on real transforms and plain values by stepping the engine's clock with Frames and
 * Seconds from the base class, then checks values, callback order and which tweens are still
 * alive. A tween is made by a DO verb, DOTween.To or DOVirtual, configured by chained setters, and
 * moves when frames are stepped. Kill, Pause, Play and IsTweening find tweens by their target, so
 * several tests count what those calls return. Mid-run values are checked as ranges because time
 * advances in whole frames, while end values are compared exactly.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Tweening;

public sealed class TweenTests : EngineTest
{
    [Fact]
    public void KilledMidwayStaysAtItsMidValueAndNeverCompletes()
    {
        var t = NewTransform();
        var calls = new List<string>();
        var tween = t.DOMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        Seconds(0.5f);
        tween.Kill();
        // Read after the kill, so the later comparison shows that neither the kill itself nor the
        // following second moved the object.
        var mid = t.position.X;
        Seconds(1f);

        Assert.InRange(mid, 4f, 6f);
        Assert.Equal(mid, t.position.X);
        Assert.Equal(["kill"], calls);
        Assert.False(tween.IsActive());
        Assert.False(DOTween.IsTweening(t));
    }

    [Theory]
    [InlineData("tween")]
    [InlineData("target")]
    [InlineData("all")]
    [InlineData("before start")]
    public void KillWithCompleteLandsExactlyOnTheEndThenCompletes(string how)
    {
        var t = NewTransform();
        t.localScale = new Vector3(0.1f);
        var calls = new List<string>();
        // A delay of 5 s against 0.2 s of running keeps the "before start" case waiting when it is
        // killed, so completing has to begin the tween first.
        var tween = t.DOScale(0.3f, 1f).SetDelay(how == "before start" ? 5f : 0f)
            .OnStart(() => calls.Add("start")).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        Seconds(how == "before start" ? 0.2f : 0.4f);
        switch (how)
        {
            case "tween":
            case "before start":
                tween.Kill(complete: true);
                break;
            case "target":
                Assert.Equal(1, DOTween.Kill(t, complete: true));
                break;
            default:
                Assert.Equal(1, DOTween.KillAll(complete: true));
                break;
        }

        Assert.Equal(new Vector3(0.3f), t.localScale);
        // OnStart is expected even for the tween killed during its delay, and OnKill comes after
        // OnComplete.
        Assert.Equal(["start", "complete", "kill"], calls);
        // Killing a dead tween must do nothing: a repeated callback would make the list longer
        // than 3.
        tween.Kill(complete: true);
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void ATweenStartedDuringUpdateTakesItsFirstStepOnTheNextFrame()
    {
        var starter = new GameObject("starter").AddComponent<StartsTweenInUpdate>();
        // Stops on the very frame whose Update creates the tween. Its elapsed time must still be 0
        // then, so the frame that made it does not count towards it.
        Frames(StartsTweenInUpdate.Frame);
        Assert.Equal(0f, starter.transform.position.X);
        Assert.Equal(0f, starter.tween!.Elapsed());

        Frames(3, dt: 0.1f);
        Assert.Equal(0.3f, starter.tween.Elapsed(), 4);
        // Linear, 1 unit in 1 second, so the position equals the elapsed time: three steps of 0.1.
        Assert.Equal(0.3f, starter.transform.position.X, 4);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledTweensWhileUnscaledOnesFinish()
    {
        var scaled = NewTransform("scaled");
        var real = NewTransform("real");
        var calls = new List<string>();
        Time.timeScale = 0f;
        scaled.DOScale(2f, 0.5f);
        // SetUpdate(true) puts the tween on unscaled time. DelayedCall runs on unscaled time
        // unless told otherwise, which is why the scaled call below has to pass ignoreTimeScale:
        // false.
        real.DOScale(2f, 0.5f).SetUpdate(true);
        DOVirtual.DelayedCall(0.3f, () => calls.Add("real call"));
        DOVirtual.DelayedCall(0.3f, () => calls.Add("scaled call"), ignoreTimeScale: false);
        Seconds(1f);

        Assert.Equal(Vector3.One, scaled.localScale);
        Assert.Equal(new Vector3(2f), real.localScale);
        Assert.Equal(["real call"], calls);

        Time.timeScale = 1f;
        Seconds(0.6f);
        Assert.Equal(new Vector3(2f), scaled.localScale);
        Assert.Equal(["real call", "scaled call"], calls);
    }

    [Fact]
    public void DelayHoldsTheStartAndTheStartValueIsReadWhenItEnds()
    {
        var t = NewTransform();
        var starts = 0;
        var tween = t.DOMoveY(1f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => starts++);
        Seconds(0.4f);
        Assert.Equal(0f, t.position.Y);
        Assert.Equal(0, starts);
        // A tween waiting out its delay counts as playing, yet its elapsed time does not include
        // the wait.
        Assert.True(tween.IsPlaying());
        Assert.Equal(0f, tween.Elapsed());

        // Moved while the tween waits: it runs from where the object is when the delay ends.
        t.position = new Vector3(0f, -1f, 0f);
        Seconds(0.35f);
        Assert.Equal(1, starts);
        // 0.75 s have passed, so the tween is 0.25 s into its 0.5 s, halfway from -1 to 1 and near
        // 0. A start value read at creation would put it near 0.5, outside this range.
        Assert.InRange(t.position.Y, -0.2f, 0.3f);

        Seconds(0.5f);
        Assert.Equal(1f, t.position.Y);
        Assert.Equal(1, starts);
        Assert.False(tween.IsActive());
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 0.27f, 1f)]
    [InlineData(LoopType.Restart, 3, 0.27f, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0.73f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 0.73f, 1f)]
    public void LoopsRestartOrComeBackAndEndOnTheLastCycle(LoopType type, int loops, float inSecondCycle, float final)
    {
        var value = -1f;
        var tween = DOVirtual.Float(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(loops, type);
        // The total covers all loops of 1 s each, so it equals the loop count.
        Assert.Equal(loops, tween.Duration());
        Seconds(1.25f);
        // Both sides are rounded to one decimal, so 0.27 accepts what rounds to 0.3 and 0.73 what
        // rounds to 0.7. In its second cycle Restart climbs from 0 again while Yoyo comes down
        // from 1.
        Assert.Equal(inSecondCycle, value, 1);
        Assert.InRange(tween.Elapsed(), 1.2f, 1.3f);
        Assert.InRange(tween.Elapsed(includeLoops: false), 0.2f, 0.3f);

        Seconds(loops);
        // Yoyo ends where its last cycle leads: two loops go out and back to 0, three finish going
        // out at 1.
        Assert.Equal(final, value);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void EndlessLoopKeepsGoingUntilCompletedOnItsCycle()
    {
        var t = NewTransform();
        var tween = t.DOLocalMoveX(1f, 1f).SetLoops(-1, LoopType.Yoyo);
        Seconds(10.5f);
        Assert.True(tween.IsActive());
        // An endless loop has no finite total, so the length of one cycle has to be asked for
        // separately.
        Assert.Equal(float.PositiveInfinity, tween.Duration());
        Assert.Equal(1f, tween.Duration(includeLoops: false));

        // Cycle 10 runs forward, so completing lands on the end value.
        tween.Complete();
        Assert.Equal(1f, t.localPosition.X);
        Assert.False(tween.IsActive());
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void PunchSwingsAroundTheStartAndEndsExactlyOnIt(bool position, float elasticity)
    {
        var t = NewTransform();
        var start = new Vector3(1.5f, 0.7f, 1f);
        var punch = new Vector3(0.5f, 0.5f, 0f);
        // One reader for both cases, so the sampling below need not know whether scale or position
        // is being punched.
        Func<Vector3> read = position ? () => t.localPosition : () => t.localScale;
        if (position)
        {
            t.localPosition = start;
            t.DOPunchPosition(punch, 1f, vibrato: 6, elasticity).SetEase(Ease.Linear);
        }
        else
        {
            t.localScale = start;
            t.DOPunchScale(punch, 1f, vibrato: 6, elasticity).SetEase(Ease.Linear);
        }

        float min = float.MaxValue, max = float.MinValue;
        // Sampling after every frame catches the extremes of the swing, which a single look at the
        // middle could miss. The 31 frames also have to carry the tween past its 1 s end, as the
        // checks after the loop expect it finished.
        for (var i = 0; i < 31; i++)
        {
            Frames(1);
            var offset = read().X - start.X;
            min = MathF.Min(min, offset);
            max = MathF.Max(max, offset);
        }

        // The punch is 0.5 on x, so no swing may go beyond that. With elasticity 1 it must also
        // swing clearly to the other side, and with 0 it must not cross the start at all.
        Assert.InRange(max, 0.3f, 0.5f);
        if (elasticity > 0f)
        {
            Assert.InRange(min, -0.5f, -0.15f);
        }
        else
        {
            Assert.True(min >= 0f, $"an inelastic punch went {min} past its start");
        }

        Assert.Equal(start, read());
        Assert.False(DOTween.IsTweening(t));
    }

    [Fact]
    public void KillPauseAndPlayByTarget()
    {
        var a = NewTransform("a");
        var b = NewTransform("b");
        a.DOMoveX(5f, 1f);
        a.DOScale(2f, 1f).Pause();
        // Drives no object of its own; SetTarget is what makes the by-target calls on a find it.
        DOVirtual.Float(0f, 1f, 1f, _ => { }).SetTarget(a);
        var other = b.DOMoveX(5f, 1f);
        Frames(2);

        Assert.True(DOTween.IsTweening(a));
        Assert.Equal(3, DOTween.TotalPlayingTweens());
        // Returns the number of tweens whose state changed: the scale tween was paused already, so
        // 2 and not 3.
        Assert.Equal(2, DOTween.Pause(a));
        Assert.True(DOTween.IsTweening(a));
        Assert.Equal(1, DOTween.TotalPlayingTweens());
        var held = a.position;
        Frames(3);
        Assert.Equal(held, a.position);
        // Play resumes all three, including the scale tween that was paused on its own earlier.
        Assert.Equal(3, DOTween.Play(a));
        Frames(1);
        Assert.NotEqual(held, a.position);

        Assert.Equal(3, DOTween.Kill(a));
        Assert.False(DOTween.IsTweening(a));
        Assert.Equal(0, DOTween.Kill(a));
        Assert.True(DOTween.IsTweening(b));
        Frames(2);
        Assert.True(other.IsActive());
        // One is left, the tween on b, which the calls aimed at a did not touch.
        Assert.Equal(1, DOTween.KillAll());
        Assert.False(DOTween.IsTweening(b));
    }

    [Fact]
    public void DestroyedTargetStopsItsTweensSilently()
    {
        var t = NewTransform();
        var owner = new GameObject("owner").AddComponent<CanvasGroup>();
        var calls = new List<string>();
        var updates = 0;
        t.DOMoveX(5f, 0.5f).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        DOVirtual.Float(0f, 1f, 0.5f, _ => updates++).SetTarget(owner).OnComplete(() => calls.Add("complete"));
        Frames(3);
        EngineObject.Destroy(t.gameObject);
        // Destroys just the component and not its GameObject, so a tween has to notice a dead
        // component target too.
        EngineObject.Destroy(owner);
        Frames(1);
        // Counted after one more frame, by which time the destruction must have taken hold; a
        // later update would raise the number.
        var seen = updates;
        Seconds(1f);

        Assert.Equal(["kill"], calls);
        Assert.Equal(seen, updates);
        Assert.False(DOTween.IsTweening(t));
        Assert.Equal(0, DOTween.TotalPlayingTweens());
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData("start", 0f, 0f)]
    [InlineData("update", 0.05f, 0.5f)]
    [InlineData("setter", 0f, 0f)]
    [InlineData("complete", 1f, 1f)]
    public void AThrowingCallbackIsLoggedAndKillsOnlyItsTween(string where, float stopsFrom, float stopsTo)
    {
        var good = NewTransform("good");
        var kills = 0;
        var value = 0f;
        // The throw happens before the assignment, so value stays 0 in the setter case. The other
        // cases store v normally and throw from a callback chosen below.
        var bad = DOTween.To(() => value, v => value = where == "setter" ? throw new InvalidOperationException("boom") : v, 1f, 0.3f)
            .OnKill(() => kills++);
        switch (where)
        {
            case "start":
                bad.OnStart(() => throw new InvalidOperationException("boom"));
                break;
            case "update":
                bad.OnUpdate(() => throw new InvalidOperationException("boom"));
                break;
            case "complete":
                bad.OnComplete(() => throw new InvalidOperationException("boom"));
                break;
        }

        good.DOMoveX(5f, 0.5f);
        Seconds(0.6f);

        Assert.True(Log.Contains("boom", LogLevel.Error));
        Assert.False(bad.IsActive());
        Assert.Equal(1, kills);
        // The range shows how far the tween got: nothing is written if OnStart throws, a first
        // step is written before OnUpdate throws, and the end value is in place before OnComplete
        // throws.
        Assert.InRange(value, stopsFrom, stopsTo);
        Assert.Equal(5f, good.position.X);
    }

    [Fact]
    public void TweensMadeInsideCallbacksRun()
    {
        var t = NewTransform();
        var steps = new List<string>();
        t.DOMoveX(1f, 0.2f).OnComplete(() =>
        {
            steps.Add("moved");
            t.DOScale(2f, 0.2f).OnComplete(() => steps.Add("scaled"));
        });

        // Completing everything at once must leave the tweens its callbacks start.
        var chained = NewTransform("chained");
        chained.DOMoveY(1f, 5f).OnComplete(() => chained.DOMoveY(3f, 0.2f).OnComplete(() => steps.Add("chained")));
        DOTween.Kill(chained, complete: true);
        Assert.True(DOTween.IsTweening(chained));

        Seconds(0.7f);
        // The first move and the second chained move both last 0.2 s from the same moment, so the
        // one made earlier reports first. The scale begins when the move ends and comes in at
        // about 0.4 s.
        Assert.Equal(["moved", "chained", "scaled"], steps);
        Assert.Equal(new Vector3(1f, 0f, 0f), t.position);
        Assert.Equal(new Vector3(2f), t.localScale);
        Assert.Equal(3f, chained.position.Y);
    }

    [Fact]
    public void EachVerbDrivesItsOwnPropertyToTheExactEnd()
    {
        var parent = NewTransform("parent");
        parent.position = new Vector3(10f, 0f, 0f);
        var child = new GameObject("child", parent).transform;
        var world = NewTransform("world");
        var axes = NewTransform("axes");
        var spin = NewTransform("spin");
        var turn = NewTransform("turn");
        var group = new GameObject("group").AddComponent<CanvasGroup>();
        var vector = Vector3.Zero;
        var number = 0f;

        child.DOLocalMove(new Vector3(1f, 2f, 0f), 0.5f);
        world.DOMove(new Vector3(-3f, 4f, 1f), 0.5f);
        world.DORotate(new Vector3(0f, 0f, 45f), 0.5f);
        // Two single-axis moves of different length share one transform, so each must leave the
        // other's axis alone or one of the two ends is lost.
        axes.DOMoveX(4f, 0.5f);
        axes.DOMoveY(-2f, 0.3f);
        axes.DOScale(new Vector3(1f, 2f, 3f), 0.5f);
        spin.DOLocalRotateZBy(360f, 0.5f).SetEase(Ease.Linear);
        // From 350 to 10 the short way is 20 degrees up through 360, so halfway reads about 360.
        // The long way round would read about 180.
        turn.localEulerAngles = new Vector3(0f, 0f, 350f);
        turn.DOLocalRotate(new Vector3(0f, 0f, 10f), 0.5f).SetEase(Ease.Linear);
        group.DOFade(0.25f, 0.5f);
        DOTween.To(() => vector, v => vector = v, new Vector3(1f, 2f, 3f), 0.5f);
        DOTween.To(() => number, v => number = v, 7f, 0.5f);

        Seconds(0.25f);
        Assert.InRange(spin.localEulerAngles.Z, 160f, 200f);
        Assert.InRange(turn.localEulerAngles.Z, 355f, 365f);

        Seconds(0.3f);
        Assert.Equal(new Vector3(1f, 2f, 0f), child.localPosition);
        // The parent stands at x = 10, so a local x of 1 is a world x of 11.
        Assert.Equal(new Vector3(11f, 2f, 0f), child.position);
        Assert.Equal(new Vector3(-3f, 4f, 1f), world.position);
        Assert.Equal(45f, world.eulerAngles.Z);
        Assert.Equal(new Vector3(4f, -2f, 0f), axes.position);
        Assert.Equal(new Vector3(1f, 2f, 3f), axes.localScale);
        // Turning by an amount keeps the full 360 and is not wrapped to 0.
        Assert.Equal(360f, spin.localEulerAngles.Z);
        Assert.Equal(10f, turn.localEulerAngles.Z);
        Assert.Equal(0.25f, group.alpha);
        Assert.Equal(new Vector3(1f, 2f, 3f), vector);
        Assert.Equal(7f, number);
    }

    [Fact]
    public void FiftyRunningTweensAllocateNothingPerFrame()
    {
        var sum = 0f;
        for (var i = 0; i < 10; i++)
        {
            var t = NewTransform("t" + i);
            t.DOMove(new Vector3(i, 1f, 0f), 10f);
            t.DOLocalMoveY(3f, 10f).SetUpdate(true);
            t.DOPunchScale(new Vector3(0.2f), 10f);
            t.DOLocalRotateZBy(90f, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutElastic);
            DOVirtual.Float(0f, 1f, 10f, v => sum += v).SetEase(Ease.OutBounce);
        }

        // Lets the tweens start and do their one-time work before measuring, so the count covers
        // steady running alone.
        Frames(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Ten objects with five tweens apiece; a tween that had stopped early would make the zero
        // above mean less.
        Assert.Equal(50, DOTween.TotalPlayingTweens());
    }

    private static Transform NewTransform(string name = "t") => new GameObject(name).transform;

    private sealed class StartsTweenInUpdate : Behaviour
    {
        public const int Frame = 3;
        public Tween? tween;

        protected override void Update()
        {
            // Compares for equality so that a single tween is made; the test steps exactly this
            // many frames before looking at it.
            if (Time.frameCount == Frame)
            {
                tween = transform.DOMoveX(1f, 1f).SetEase(Ease.Linear);
            }
        }
    }
}
