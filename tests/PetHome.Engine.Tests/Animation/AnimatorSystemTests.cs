/*
 * Checks how the frame loop drives animators: which clock they follow, how speeds combine, which
 * ones are stepped and whether steady frames allocate. Make with manual: false leaves an animator
 * enabled, so Frames and Runtime.Frame advance it; manual: true disables it and leaves the
 * stepping to Update. The timing tests play the one-second loop from Looping, so normalizedTime
 * reads directly as seconds played.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Animation;

public sealed class AnimatorSystemTests : AnimatorTest
{
    private static readonly object Two = 2;

    private static AnimatorController Looping()
    {
        var c = new AnimatorController("loop");
        c.AddLayer("Base").AddState("Idle", 1f, loop: true);
        return c;
    }

    [Fact]
    public void UnscaledAnimatorsRunWhileTheGameIsPaused()
    {
        var (scaled, _) = Make(Looping(), manual: false);
        var (unscaled, _) = Make(Looping(), manual: false);
        unscaled.updateMode = AnimatorUpdateMode.UnscaledTime;
        Time.timeScale = 0f;
        Frames(10, 0.05f);
        Assert.Equal(0f, scaled.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Equal(0.5f, unscaled.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);

        // Ten frames of 0.05 s at half scale add 0.25 s to the scaled animator and 0.5 s to the
        // unscaled one, which goes from 0.5 to 1.
        Time.timeScale = 0.5f;
        Frames(10, 0.05f);
        Assert.Equal(0.25f, scaled.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(1f, unscaled.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    /// <summary>
    /// The time played is 0.5 s times both speeds, as in 0.5 x 1 x 0.5 = 0.25; a negative speed
    /// leaves the clip at 0 instead of running it backwards.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(1f, 0.5f, 0.25f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 1f, 0f)]
    public void SpeedsOfAnimatorAndStateMultiply(float animatorSpeed, float stateSpeed, float expected)
    {
        var c = Looping();
        c.layers[0].states[0].speed = stateSpeed;
        var (a, _) = Make(c, manual: false);
        a.speed = animatorSpeed;
        Frames(10, 0.05f);
        Assert.Equal(expected, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void OnlyEnabledAnimatorsOnActiveObjectsAreStepped()
    {
        var (off, _) = Make(Looping(), manual: true);
        var (hidden, _) = Make(Looping(), manual: false);
        hidden.gameObject.SetActive(false);
        Frames(5, 0.1f);
        Assert.Equal(0f, off.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Equal(0f, hidden.GetCurrentAnimatorStateInfo(0).normalizedTime);

        // Being disabled only keeps the frame loop away; a direct Update still steps the animator.
        off.Update(0.25f);
        Assert.Equal(0.25f, off.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        var c = new AnimatorController("pet")
            .AddParameter("Hungry", AnimatorParameterType.Bool)
            .AddParameter("Poke", AnimatorParameterType.Trigger)
            .AddParameter("Mood", AnimatorParameterType.Int);
        var body = c.AddLayer("Base");
        body.AddState("Idle", 0.3f, loop: true)
            .AddEvent(0f, "Tick")
            .AddEvent(0.5f, "Count", Two)
            .AddTransition("Eat").When("Hungry", AnimatorConditionMode.If);
        body.AddState("Eat", 0.2f).AddEvent(0.5f, "Tick").nextState = "Idle";
        body.AddAnyStateTransition("Eat").When("Poke", AnimatorConditionMode.If);
        c.AddLayer("Face", 1f).AddState("Blink", 0.25f, loop: true).AddEvent(0.9f, "Tick");

        var animators = new List<(Animator A, EventRecorder E)>();
        for (var i = 0; i < 4; i++)
        {
            animators.Add(Make(c, manual: false));
        }

        // First-time work such as JIT compilation may allocate, so it has to happen before the
        // first reading of the counter.
        Frames(90);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < 300; f++)
        {
            if (f % 40 == 0)
            {
                // Pokes come at frames 0, 40 and so on up to 280, and go round the four animators,
                // two each.
                animators[f / 40 % 4].A.SetTrigger("Poke");
            }

            animators[1].A.SetBool("Hungry", f % 60 < 10);
            Runtime.Frame(1f / 30f);
            _ = animators[0].A.GetLayerPose(0);
            _ = animators[2].A.GetCurrentAnimatorStateInfo(1).IsName("Face.Blink");
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Shows that the measured frames did real work: Count adds 2 a time, so a total above 10
        // needs at least six of them.
        Assert.All(animators, x => Assert.True(x.E.ticks > 20 && x.E.total > 10));
    }
}
