/*
 * Checks the pet's animation sets both as data, with their layers, states, events and parameters,
 * and by playing them. Played tests call Animate, which gives a disabled animator and the list
 * that PetEventEars fills as events fire. Step, or a loop of the test's own, then advances the
 * animator by hand, and the asserts read the current state and the events heard so far. An event
 * is heard as its name, followed by a space and its argument if it has one, so \"CheckIddleState
 * 1\" is the request for the mood.
 */
using PetHome.Engine;
using PetHome.Game.Art.Pet;
using PetHome.Game.Pet.Animation;

namespace PetHome.Game.Tests.Art;

public sealed class PetAnimationSetsTests : ArtTest
{
    /// <summary>
    /// Looping states that ask for the mood on each cycle. TalkIddle is not among them, because
    /// talking ends its parts with PlayAnimEnd and must not ask for the mood.
    /// </summary>
    private static readonly string[] Idles =
    [
        "Normal_Iddle", "Sad_Iddle", "Kitchen_Iddle", "DirtyIddle", "Teeth_Iddle", "Bedroom_Iddle",
        "Normal_Bedroom", "SleepIddle", "CheckIddle",
    ];

    /// <summary>One-off reactions that hand the mood back when they end.</summary>
    private static readonly string[] Reactions =
    [
        "Light_On", "Wake_Up", "Head1", "Head2", "Head3", "Fall", "Fall2", "Sleep_HeadPunch", "LegL1", "LegL2",
        "LegR1", "LegR2", "Stomach", "Patting_End", "NoEat", "NoEatReaction", "EatEnd", "Potion", "NightmareReactionDog",
    ];

    public static TheoryData<string> Idle => new(Idles);

    public static TheoryData<string> Reaction => new(Reactions);

    [Fact]
    public void EverySetHasItsStatesOnFourLayersWithEmptyOverlays()
    {
        foreach (var (controller, states) in new[] { (PetAnimationSets.Home(), PetAnimationSets.HomeStates), (PetAnimationSets.Intro(), PetAnimationSets.IntroStates) })
        {
            Assert.Equal(4, controller.layers.Count);
            foreach (var name in states)
            {
                var state = controller.layers[0].FindState(name);
                Assert.True(state is not null, $"{controller.name} has no state {name}");
                // A state's name is also the key of its pose, so renaming one without the other
                // breaks the link.
                Assert.Equal(name, state.pose);
                Assert.True(PetPoses.Has(name), $"no pose {name}");
            }

            // Layers 1 to 3 are overlays: weight 0 and an empty, eventless starting state, so they
            // leave the base layer alone until something raises them.
            for (var i = 1; i < 4; i++)
            {
                var layer = controller.layers[i];
                Assert.Equal(0f, layer.defaultWeight);
                // A layer without an explicit default is taken to start in its first state.
                Assert.Equal(PetAnimationSets.Empty, layer.defaultState ?? layer.states[0].name);
                Assert.All(layer.states, s => Assert.Empty(s.events));
            }

            Assert.Equal(AnimatorParameterType.Int, Parameter(controller, "NightMare"));
            Assert.Equal(AnimatorParameterType.Bool, Parameter(controller, "CanDoBubbles"));
            Assert.Equal(AnimatorParameterType.Bool, Parameter(controller, "RandomAnim"));
            Assert.Equal(AnimatorParameterType.Int, Parameter(controller, "LikeDislike"));
            Assert.Equal(AnimatorParameterType.Float, Parameter(controller, "LookAtKitchenX"));
            Assert.Equal(AnimatorParameterType.Float, Parameter(controller, "LookAtKitchenY"));
        }

        // Pins the number of home states, so adding or removing one means changing this figure on
        // purpose.
        Assert.Equal(38, PetAnimationSets.HomeStates.Count);
    }

    [Fact]
    public void NoTwoStatesShareAPose()
    {
        var home = PetAnimationSets.Home().layers[0];
        var intro = PetAnimationSets.Intro().layers[0];
        var all = new List<(string Name, float[] Samples)>();
        foreach (var state in home.states.Concat(intro.states))
        {
            // The pose across the clip, so two states that differ only in their motion still count as different.
            var samples = new List<float>();
            // Four moments spread over the clip, given both as a fraction and as time: for a clip
            // of length 2, 0.45 samples at 0.9.
            foreach (var t in new[] { 0.2f, 0.45f, 0.7f, 0.95f })
            {
                var pose = PetPoses.Sample(state.pose, t, t * state.length);
                // Fields are added in the same order for each state, so equal positions in two
                // sample arrays mean the same field at the same moment.
                for (var f = 0; f < (int)PoseField.Count; f++)
                {
                    samples.Add(pose[(PoseField)f]);
                }
            }

            all.Add((state.name, samples.ToArray()));
        }

        for (var i = 0; i < all.Count; i++)
        {
            // Starting after i compares each pair once and keeps a state from being compared with
            // itself.
            for (var j = i + 1; j < all.Count; j++)
            {
                // The largest single difference decides: one field that is 0.06 apart at one of
                // the four moments is enough to tell two states apart.
                var differs = all[i].Samples.Zip(all[j].Samples).Max(p => MathF.Abs(p.First - p.Second));
                Assert.True(differs > 0.05f, $"{all[i].Name} and {all[j].Name} look the same");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Idle))]
    public void IdlesLoopAndAskForTheMoodAtTheEndOfEachCycle(string name)
    {
        var state = PetAnimationSets.Home().layers[0].FindState(name)!;
        Assert.True(state.loop);
        // Fails both when the event is missing and when it occurs twice, which would ask for the
        // mood twice in a cycle.
        var ev = Assert.Single(state.events, e => e.functionName == PetAnimationSets.CheckIddleState);
        Assert.InRange(ev.normalizedTime, 0.95f, 1f);
        Assert.Equal(1, ev.argument);
    }

    [Theory]
    [MemberData(nameof(Reaction))]
    public void ReactionsPlayOnceAndHandTheMoodBack(string name)
    {
        var (animator, heard) = Animate(PetAnimationSets.Home(), name);
        var state = PetAnimationSets.Home().layers[0].FindState(name)!;
        Assert.False(state.loop);
        // Runs 5 percent past the end, 2.1 seconds for a 2 second clip, so the closing event has
        // fired while an idle that follows is still far from its own request near the end of its
        // cycle.
        Step(animator, state.length * 1.05f);
        // Only the last event is fixed, as a reaction may call others before it; the falls call
        // IsUp first.
        Assert.Equal(PetAnimationSets.CheckIddleState + " 1", heard[^1]);
        Assert.Single(heard, h => h.StartsWith(PetAnimationSets.CheckIddleState, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Fall")]
    [InlineData("Fall2")]
    public void FallsGetUpBeforeTheMoodIsAskedFor(string name)
    {
        var (animator, heard) = Animate(PetAnimationSets.Home(), name);
        Step(animator, 3f);
        // The whole list is compared, so the order counts and so does any extra event within the
        // three seconds.
        Assert.Equal([PetAnimationSets.IsUp + " 1", PetAnimationSets.CheckIddleState + " 1"], heard);
    }

    [Fact]
    public void TalkingEndsEachPartWithPlayAnimEndAndChattersOn()
    {
        var (animator, heard) = Animate(PetAnimationSets.Home(), "TalkStart");
        Step(animator, 0.6f);
        Assert.Equal("TalkIddle", animator.GetCurrentAnimatorStateInfo(0).name);
        Step(animator, 2.5f);
        Assert.Equal("TalkIddle", animator.GetCurrentAnimatorStateInfo(0).name);
        // The list keeps growing across both steps, so the three endings are counted over the full
        // 3.1 seconds and include those heard before the first state check.
        Assert.Equal(3, heard.Count(h => h == PetAnimationSets.PlayAnimEnd));
        Assert.DoesNotContain(heard, h => h.StartsWith(PetAnimationSets.CheckIddleState, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("SleepStart", "SleepIddle")]
    [InlineData("Wake_Up", "Normal_Iddle")]
    [InlineData("Patting_Start", "Patting_Iddle")]
    public void ClipsLeadOnToTheirIdle(string from, string to)
    {
        // Three seconds have to outlast the starting clip; the target then has to be still playing
        // when they are up.
        var (animator, _) = Animate(PetAnimationSets.Home(), from);
        Step(animator, 3f);
        Assert.Equal(to, animator.GetCurrentAnimatorStateInfo(0).name);
    }

    [Theory]
    [InlineData("intro")]
    [InlineData("birthday")]
    public void TheIntroductionAndTheBirthdayPlayThroughEveryStateThenAskToLeave(string set)
    {
        var intro = set == "intro";
        // No state is named for Play, so the set starts from its own default state, and that start
        // is part of what is tested.
        var (animator, heard) = Animate(intro ? PetAnimationSets.Intro() : PetAnimationSets.Birthday(), null);
        var seen = new List<string>();
        // Stops at the first event heard, or after 600 steps (20 seconds), so a set that never
        // asks to leave fails on the empty list below instead of hanging.
        for (var i = 0; i < 600 && heard.Count == 0; i++)
        {
            var name = animator.GetCurrentAnimatorStateInfo(0).name;
            // Records a name only when it changes, so a state lasting 30 steps gives one entry,
            // while returning to an earlier state gives a new one and fails the comparison.
            if (seen.Count == 0 || seen[^1] != name)
            {
                seen.Add(name);
            }

            animator.Update(1f / 30f);
        }

        Assert.Equal(intro ? PetAnimationSets.IntroStates : PetAnimationSets.BirthdayStates.Select(s => s.State), seen);
        Assert.Equal([intro ? PetAnimationSets.ExitIntro : PetAnimationSets.ExitBirthday], heard);
    }

    private static AnimatorParameterType? Parameter(AnimatorController c, string name)
    {
        var i = c.IndexOfParameter(name);
        // A missing parameter gives null, which matches no expected type and so fails the assert
        // rather than the indexing.
        return i < 0 ? null : c.parameters[i].type;
    }

    /// <summary>An animator on the set, stepped by hand, with an object that hears the pet's events.</summary>
    private static (Animator Animator, List<string> Heard) Animate(AnimatorController controller, string? state)
    {
        var go = new GameObject("pet");
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // Disabled so that the animator moves only through the explicit Update calls, which keeps
        // the timing exact.
        animator.enabled = false;
        // Sits on the animator's own object and hears an event through the method of the same
        // name, so a new event needs a method there.
        var ears = go.AddComponent<PetEventEars>();
        if (state is not null)
        {
            animator.Play(state, 0, 0f);
        }

        return (animator, ears.heard);
    }

    private static void Step(Animator animator, float seconds)
    {
        // Rounds up to whole steps of a thirtieth: 0.05 seconds makes two updates, and 0 makes
        // none.
        for (var t = 0f; t < seconds; t += 1f / 30f)
        {
            animator.Update(1f / 30f);
        }
    }
}
