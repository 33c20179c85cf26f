/*
 * Checks how states are played, faded and reset through the animator's public calls, on the
 * controller from Pet. A test steps the animator, then reads its state infos and layer poses,
 * which differ in two ways. The normalizedTime of a state info keeps counting past 1, while that
 * of a pose wraps for loops and stops at 1 for clips. During a fade the state infos call the
 * outgoing state current, but the pose calls the incoming one current.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Animation;

public sealed class PlaybackTests : AnimatorTest
{
    /// <summary>Idle (2 s loop), Eat (1 s, then Idle), Sit (4 s, holds); a Face layer with Blink and Wink.</summary>
    private static AnimatorController Pet()
    {
        // Mood starts at 3 and the Face layer below at weight 0; the reset tests expect these
        // defaults back.
        var c = new AnimatorController("pet").AddParameter("Mood", AnimatorParameterType.Int, 3);
        var body = c.AddLayer("Base");
        body.AddState("Idle", 2f, loop: true);
        var eat = body.AddState("Eat", 1f);
        eat.nextState = "Idle";
        eat.nextFade = 0.5f;
        body.AddState("Sit", 4f).pose = "sitting";
        var face = c.AddLayer("Face", 0f);
        face.AddState("Blink", 0.5f, loop: true);
        face.AddState("Wink", 0.5f);
        return c;
    }

    [Fact]
    public void PlayJumpsAndLeavesAStateThatAlreadyPlaysAlone()
    {
        var (a, _) = Make(Pet());
        Assert.Equal(("Idle", "Blink"), (Current(a), Current(a, 1)));
        Step(a, 1);
        // Without a start time, playing the current state leaves it where it is, at 0.25 s of 2 s
        // = 0.125; with a time, as in the next call, it jumps.
        a.Play("Idle");
        Assert.Equal(0.125f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);

        a.Play("Idle", 0, 0.5f);
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);

        a.Play("Sit");
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Base.Sit"));
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);

        // Layer -1 finds the layer that has the state.
        a.Play("Wink");
        Assert.Equal(("Sit", "Wink"), (Current(a), Current(a, 1)));
    }

    [Fact]
    public void UnknownNamesWarnOnceAndChangeNothing()
    {
        var (a, _) = Make(Pet());
        a.Play("Dance");
        a.CrossFade("Dance", 0.2f);
        // Face has no Sit, so asking for it on layer 1 warns about the state, while layer 7 warns
        // about the layer; repeating a bad call adds no second warning.
        a.Play("Sit", 1);
        a.Play("Sit", 7);
        a.Play("Sit", 7);
        // Mood is an Int, so SetBool is refused with a warning and the value stays 3.
        a.SetBool("Mood", true);
        a.SetFloat("Nope", 1f);
        a.SetFloat("Nope", 2f);
        Assert.Equal(("Idle", "Blink"), (Current(a), Current(a, 1)));
        Assert.Equal(3, a.GetInteger("Mood"));
        Assert.Equal(1, Warnings("no state Dance"));
        Assert.Equal(1, Warnings("no state Sit"));
        Assert.Equal(1, Warnings("no layer 7"));
        Assert.Equal(1, Warnings("parameter Mood"));
        Assert.Equal(1, Warnings("parameter Nope"));
        Assert.False(a.HasState(1, "Sit"));
        Assert.True(a.HasState(0, "Sit"));
    }

    /// <summary>
    /// The fade length is the fraction times the length of the state being left: 0.25 x 4 s = 1 s
    /// for Sit. A fraction of 0 switches at once, with no transition to see.
    /// </summary>
    [Theory]
    [InlineData("Eat", 0.5f, 0.5f)] // Eat lasts 1 s.
    [InlineData("Sit", 0.25f, 1f)] // Sit lasts 4 s.
    [InlineData("Sit", 0f, 0f)]
    public void CrossFadeLastsAFractionOfTheCurrentState(string from, float fraction, float seconds)
    {
        var (a, _) = Make(Pet());
        a.Play(from);
        a.CrossFade("Idle", fraction, 0, 0.25f);
        var fading = seconds > 0f;
        Assert.Equal(fading, a.IsInTransition(0));
        Assert.Equal(fading ? from : "Idle", Current(a));
        Assert.Equal(fading ? "Idle" : "", a.GetNextAnimatorStateInfo(0).name);
        Assert.Equal(0.25f, (fading ? a.GetNextAnimatorStateInfo(0) : a.GetCurrentAnimatorStateInfo(0)).normalizedTime);

        a.Update(seconds * 0.75f);
        Assert.Equal(fading, a.IsInTransition(0));
        a.Update(seconds * 0.25f);
        Assert.False(a.IsInTransition(0));
        Assert.Equal("Idle", Current(a));
    }

    [Fact]
    public void FadingIntoThePlayingStateDoesNothingAndAnInterruptionFadesFromTheNewState()
    {
        var (a, _) = Make(Pet());
        a.CrossFade("Idle", 0.5f);
        Assert.False(a.IsInTransition(0));

        a.CrossFade("Sit", 0.25f); // 0.5 s of Idle
        a.Update(0.25f);
        // Ignored, because Sit is already being faded into: a restarted fade would still be
        // running after the next 0.25 s.
        a.CrossFade("Sit", 0.25f);
        a.Update(0.25f);
        Assert.False(a.IsInTransition(0));

        a.Play("Idle");
        a.CrossFade("Sit", 0.25f);
        a.Update(0.25f);
        a.CrossFade("Eat", 0.25f); // 1 s of Sit, which was being faded into
        // The interruption drops Idle and makes Sit the state being left, so the fade takes 0.25 x
        // 4 s; measured from Idle it would be over after 0.5 s, and the check at 0.75 s would
        // fail.
        Assert.Equal("Sit", Current(a));
        a.Update(0.75f);
        Assert.True(a.IsInTransition(0));
        a.Update(0.25f);
        Assert.Equal("Eat", Current(a));
    }

    [Fact]
    public void AClipThatEndsFadesIntoItsNextStateAndOneWithoutHoldsAndCounts()
    {
        var (a, _) = Make(Pet());
        a.Play("Eat");
        Step(a, 3);
        Assert.Equal("Eat", Current(a));
        a.Update(0.25f);
        Assert.True(a.IsInTransition(0));
        Assert.Equal(("Eat", "Idle"), (Current(a), a.GetNextAnimatorStateInfo(0).name));
        a.Update(0.5f); // nextFade 0.5 of Eat's 1 s
        // Idle starts with the fade, not after it, so 0.5 s of its 2 s are already played.
        Assert.Equal(0.25f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Equal("Idle", Current(a));

        a.Play("Sit");
        // 40 x 0.25 s = 10 s, which is 2.5 times Sit's length: the clip has no next state, so it
        // stays current and its count goes on.
        Step(a, 40);
        var sit = a.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(("Sit", 2.5f, false), (sit.name, sit.normalizedTime, sit.loop));

        a.Play("Idle");
        Step(a, 13);
        Assert.Equal(1.625f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }

    [Fact]
    public void PoseBlendRunsFromZeroToOneAcrossAFade()
    {
        var (a, _) = Make(Pet());
        // A state without a pose of its own reports its name as the pose, and outside a fade blend
        // is 1 with an empty previous sample.
        Assert.Equal(new AnimatorPose(new PoseSample("Idle", "Idle", 0f, 0f), default, 1f, 1f), a.GetLayerPose(0));

        a.Update(0.5f);
        a.CrossFade("Sit", 0.5f); // 1 s of Idle
        var blends = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            var pose = a.GetLayerPose(0);
            blends.Add(pose.blend);
            if (pose.isBlending)
            {
                Assert.Equal(("sitting", "Sit", "Idle"), (pose.current.pose, pose.current.state, pose.previous.state));
                // The state fading out keeps playing: it began the fade at 0.5 s and gains 0.25 s
                // a step.
                Assert.Equal(0.5f + (0.25f * i), pose.previous.time);
            }

            a.Update(0.25f);
        }

        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], blends);
        var after = a.GetLayerPose(0);
        Assert.Equal((1f, null, 0.3125f, 1.25f), (after.blend, after.previous.state, after.current.normalizedTime, after.current.time));
        // The Face layer has weight 0 yet still runs: 0.5 s + 5 x 0.25 s = 1.75 s, or 3.5 Blink
        // loops, which wraps to 0.5.
        Assert.Equal((0f, 0.5f, 1.75f), (a.GetLayerPose(1).weight, a.GetLayerPose(1).current.normalizedTime, a.GetLayerPose(1).current.time));
    }

    /// <summary>
    /// 1.125 s is 2.25 Blink loops, so the place is 0.25; 1 s is two Wink lengths, and the place
    /// holds at 1.
    /// </summary>
    [Theory]
    [InlineData("Blink", 1.125f, 0.25f)]
    [InlineData("Wink", 1f, 1f)]
    public void LoopsWrapThePosePlaceAndClipsHoldAtTheirEnd(string state, float seconds, float expectedPlace)
    {
        var (a, _) = Make(Pet());
        a.Play(state, 1, 0f);
        a.Update(seconds);
        Assert.Equal(expectedPlace, a.GetLayerPose(1).current.normalizedTime);
    }

    [Fact]
    public void SwitchingControllerOrRebindingGoesBackToDefaults()
    {
        var pet = Pet();
        var other = new AnimatorController("prop").AddParameter("Open", AnimatorParameterType.Bool, 1f);
        var lid = other.AddLayer("Lid");
        lid.AddState("Shut", 1f);
        lid.AddState("Ajar", 1f);
        lid.defaultState = "Ajar";

        var (a, _) = Make(pet);
        a.Play("Sit");
        a.SetInteger("Mood", 9);
        a.SetLayerWeight(1, 0.5f);
        a.runtimeAnimatorController = other;
        Assert.Equal((1, "Ajar", true), (a.layerCount, Current(a), a.GetBool("Open")));

        // Assigning the controller already in use does not count as a switch, so Open keeps this
        // false.
        a.SetBool("Open", false);
        a.runtimeAnimatorController = other;
        Assert.False(a.GetBool("Open"));

        a.runtimeAnimatorController = pet;
        Assert.Equal((2, "Idle", 3, 0f), (a.layerCount, Current(a), a.GetInteger("Mood"), a.GetLayerWeight(1)));

        a.Play("Eat");
        a.SetInteger("Mood", 1);
        a.SetLayerWeight(1, 1f);
        a.Update(0.25f);
        a.Rebind();
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(("Idle", 0f, 3, 0f), (info.name, info.normalizedTime, a.GetInteger("Mood"), a.GetLayerWeight(1)));

        a.runtimeAnimatorController = null;
        Assert.Equal(0, a.layerCount);
        // With no controller, Play and Update must return without throwing.
        a.Play("Idle");
        a.Update(1f);
    }

    [Theory]
    [InlineData(false, "Idle")]
    [InlineData(true, "Sit")]
    public void AReEnabledAnimatorStartsOverUnlessToldToKeepItsState(bool keep, string expected)
    {
        var (a, _) = Make(Pet(), manual: false);
        a.keepAnimatorStateOnDisable = keep;
        a.Play("Sit");
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        Assert.Equal(expected, Current(a));
    }

    [Fact]
    public void ACopyPlaysOnItsOwnFromTheDefaults()
    {
        var (a, _) = Make(Pet(), manual: false);
        a.Play("Sit");
        a.SetInteger("Mood", 5);
        var copy = EngineObject.Instantiate(a.gameObject).GetComponent<Animator>()!;
        Assert.Equal(("Idle", 3), (Current(copy), copy.GetInteger("Mood")));
        copy.Play("Eat");
        Frames(3);
        Assert.Equal(("Sit", "Eat"), (Current(a), Current(copy)));
        // Frames(3) runs 0.1 s, so Sit's 4 s give 0.025; playing Eat on the copy has not touched
        // the source animator.
        Assert.Equal(0.1f / 4f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }
}
