/*
 * Checks when an animator leaves a state by itself: conditions on parameters, triggers, exit times
 * and any-state transitions. A test builds a controller, sets parameters, steps with Update and
 * reads which state is current or next. Transitions are taken during Update, so a parameter must
 * be set before the step that should act on it. A duration of 0 makes the target current within
 * that same step, while a longer fade shows it as the next state first.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Animation;

public sealed class TransitionTests : AnimatorTest
{
    private static (AnimatorController Controller, AnimatorLayer Layer) OneLayer(string parameter, AnimatorParameterType type)
    {
        var c = new AnimatorController("pet").AddParameter(parameter, type);
        var layer = c.AddLayer("Base");
        // Idle is added first, so it is both the starting state and layer.states[0], to which the
        // tests attach their transitions.
        layer.AddState("Idle", 2f, loop: true);
        layer.AddState("Go", 1f, loop: true);
        return (c, layer);
    }

    [Theory]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.If, 1f, 0f, true)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.6f, 0.5f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.4f, 0.5f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equals, 3f, 3f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equals, 2f, 3f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 2f, 3f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Less, 2f, 3f, true)]
    public void ConditionsCompareTheParameterWithTheThreshold(AnimatorParameterType type, AnimatorConditionMode mode, float value, float threshold, bool moves)
    {
        var (c, layer) = OneLayer("P", type);
        layer.states[0].AddTransition("Go").When("P", mode, threshold).duration = 0f;
        var (a, _) = Make(c);
        switch (type)
        {
            case AnimatorParameterType.Bool:
                a.SetBool("P", value != 0f);
                break;
            case AnimatorParameterType.Float:
                a.SetFloat("P", value);
                break;
            default:
                a.SetInteger("P", (int)value);
                break;
        }

        a.Update(0.25f);
        Assert.Equal(moves ? "Go" : "Idle", Current(a));
    }

    [Fact]
    public void ATriggerIsUsedUpByTheTransitionThatFiresOnItAndWaitsForAFadeToEnd()
    {
        var (c, layer) = OneLayer("Poke", AnimatorParameterType.Trigger);
        c.AddParameter("Awake", AnimatorParameterType.Bool);
        // Hop is named here before it is added, so the target is looked up by name later. Both
        // conditions must hold in the same step.
        layer.states[0].AddTransition("Hop").When("Poke", AnimatorConditionMode.If).When("Awake", AnimatorConditionMode.If).duration = 0.25f;
        var hop = layer.AddState("Hop", 1f);
        hop.nextState = "Idle";
        hop.nextFade = 0f;
        var (a, _) = Make(c);

        a.SetTrigger("Poke");
        // Poke is not enough while Awake is false, and only a transition that fires uses up a
        // trigger, so it stays set.
        a.Update(0.25f);
        Assert.Equal(("Idle", true), (Current(a), a.GetBool("Poke")));

        a.SetBool("Awake", true);
        a.Update(0.25f);
        Assert.Equal(("Hop", false), (a.GetNextAnimatorStateInfo(0).name, a.GetBool("Poke")));
        a.SetTrigger("Poke"); // nothing in Hop uses it: it waits
        a.Update(0.25f); // the fade is 0.25 of Idle's 2 s
        Assert.True(a.IsInTransition(0));
        a.Update(0.25f);
        Assert.Equal(("Hop", true), (Current(a), a.GetBool("Poke")));

        // Hop already ran 0.5 s during the fade, so two more steps bring it to its 1 s end.
        Step(a, 2); // Hop ends, and back in Idle the waiting trigger fires on the next step
        Assert.Equal("Idle", Current(a));
        a.Update(0.25f);
        Assert.Equal(("Hop", false), (a.GetNextAnimatorStateInfo(0).name, a.GetBool("Poke")));

        a.CrossFade("Idle", 0.25f, 0, 0f);
        a.SetTrigger("Poke");
        // Awake is still true, so clearing Poke before the next step is what keeps Idle from
        // moving to Hop.
        a.ResetTrigger("Poke");
        Step(a, 8);
        Assert.Equal(("Idle", false), (Current(a), a.IsInTransition(0)));
    }

    /// <summary>
    /// Steps are 0.25 s of a 1 s state, so an exit time of 0.5 is met at step 2 and again at step
    /// 6. An exit time of 1.5 is met at step 6 even though the clip does not loop, since its time
    /// counts on past the end.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 0, 2)]
    [InlineData(0.5f, true, 2, 6)] // the step that ended on 0.5 used it: the next cycle's 0.5 takes it
    [InlineData(0.5f, true, 3, 6)]
    [InlineData(1f, false, 8, 9)] // a finished clip waits for its condition
    [InlineData(1.5f, false, 0, 6)]
    public void AnExitTimeBelowOneComesOnceACycleAndFromOneUpStaysMet(float exitTime, bool loop, int readyAfter, int movesAt)
    {
        var c = new AnimatorController("pet").AddParameter("Ready", AnimatorParameterType.Bool);
        var layer = c.AddLayer("Base");
        var source = layer.AddState("Source", 1f, loop);
        source.AddTransition("Go").WithExitTime(exitTime).When("Ready", AnimatorConditionMode.If).duration = 0f;
        layer.AddState("Go", 1f, loop: true);
        var (a, _) = Make(c);

        var moved = -1;
        for (var step = 1; step <= 12 && moved < 0; step++)
        {
            // With readyAfter 2, Ready turns true at step 3, just after the step that ended on
            // 0.5.
            a.SetBool("Ready", step > readyAfter);
            a.Update(0.25f);
            if (Current(a) == "Go")
            {
                moved = step;
            }
        }

        Assert.Equal(movesAt, moved);
    }

    [Fact]
    public void AnyStateTransitionsGoFirstFromEveryStateAndNeverRestartTheirTarget()
    {
        var (c, layer) = OneLayer("Hit", AnimatorParameterType.Bool);
        c.AddParameter("Move", AnimatorParameterType.Bool);
        layer.AddAnyStateTransition("Hurt").When("Hit", AnimatorConditionMode.If).duration = 0f;
        layer.states[0].AddTransition("Go").When("Move", AnimatorConditionMode.If).duration = 0f;
        layer.AddState("Hurt", 1f);
        var (a, _) = Make(c);

        a.SetBool("Move", true);
        a.SetBool("Hit", true);
        // Both transitions hold here, and the any-state one wins over Idle's own.
        a.Update(0.25f);
        Assert.Equal("Hurt", Current(a));
        // Hit is still true, so a transition allowed to restart Hurt would bring the time back to
        // 0; instead three steps reach 0.75.
        Step(a, 3);
        Assert.Equal(0.75f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);

        a.SetBool("Hit", false);
        a.Play("Go");
        a.Update(0.25f);
        a.SetBool("Hit", true);
        a.Update(0.25f);
        Assert.Equal("Hurt", Current(a));
    }

    [Fact]
    public void AConditionOnAMissingParameterNeverHoldsAndWarnsOnce()
    {
        var (c, layer) = OneLayer("P", AnimatorParameterType.Bool);
        // The controller has no Hungry, and IfNot does not treat a missing parameter as false.
        layer.states[0].AddTransition("Go").When("Hungry", AnimatorConditionMode.IfNot);
        // P is false, so this condition holds, but its target does not exist: the animator warns
        // once over the ten steps and stays in Idle.
        layer.states[0].AddTransition("Nowhere").When("P", AnimatorConditionMode.IfNot);
        var (a, _) = Make(c);
        Step(a, 10);
        Assert.Equal("Idle", Current(a));
        Assert.Equal(1, Warnings("parameter Hungry"));
        Assert.Equal(1, Warnings("no state Nowhere"));
    }
}
