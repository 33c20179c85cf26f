/*
 * Checks when animation events fire and what a handler may do to its animator from inside a step.
 * Each event calls Mark on the EventRecorder beside the animator, which adds the event's name to
 * heard and then runs reaction, so a test compares heard with the expected order. Tests that
 * listen to the Base layer alone set the Face layer's weight to 0, which silences its events.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Animation;

public sealed class EventTests : AnimatorTest
{
    /// <summary>
    /// Base: Idle (1 s loop, events at 0.25, 0.5, 0.75), Walk (1 s loop, event at 0), Eat (1 s, events at
    /// 0, 0.5 and 1, then Idle). Face (weight 1): Blink (1 s loop, event at 0.5), Wink (1 s, event at 0).
    /// Every event names itself as "State.time".
    /// </summary>
    private static AnimatorController Pet()
    {
        var c = new AnimatorController("pet");
        var body = c.AddLayer("Base");
        // The events are added out of time order, yet they are heard as 0.25, 0.5, 0.75: firing
        // goes by time, not by order of adding.
        body.AddState("Idle", 1f, loop: true)
            .AddEvent(0.75f, "Mark", "Idle.75")
            .AddEvent(0.25f, "Mark", "Idle.25")
            .AddEvent(0.5f, "Mark", "Idle.5");
        body.AddState("Walk", 1f, loop: true).AddEvent(0f, "Mark", "Walk.0");
        var eat = body.AddState("Eat", 1f).AddEvent(0f, "Mark", "Eat.0").AddEvent(0.5f, "Mark", "Eat.5").AddEvent(1f, "Mark", "Eat.1");
        eat.nextState = "Idle";
        var face = c.AddLayer("Face");
        face.AddState("Blink", 1f, loop: true).AddEvent(0.5f, "Mark", "Blink.5");
        face.AddState("Wink", 1f).AddEvent(0f, "Mark", "Wink.0");
        return c;
    }

    private static AnimatorController Ticker()
    {
        var c = new AnimatorController("ticker");
        c.AddLayer("Base").AddState("Tick", 1f, loop: true)
            .AddEvent(0f, "Mark", "0")
            .AddEvent(0.5f, "Mark", "half")
            .AddEvent(1f, "Mark", "end");
        return c;
    }

    /// <summary>
    /// Each row plays 2 s in all. An event exactly at a step's end fires in that step, so at 1 s
    /// both the end of one cycle and the 0 of the next are heard, and the list closes with the 0 of
    /// the third cycle.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 8)]
    [InlineData(0.5f, 4)]
    [InlineData(1f, 2)]
    [InlineData(2f, 1)]
    public void ALoopFiresEveryEventOnEveryCycleHoweverTheTimeIsCut(float dt, int steps)
    {
        var (a, e) = Make(Ticker());
        Step(a, steps, dt);
        Assert.Equal(["0", "half", "end", "0", "half", "end", "0"], e.heard);
    }

    [Fact]
    public void AClipFiresItsEventsOnceTheLastOneBeforeItMovesOn()
    {
        var (a, e) = Make(Pet());
        a.SetLayerWeight(1, 0f);
        a.Play("Eat");
        // Seven steps make 1.75 s: Eat ends on the fourth, and Idle then plays 0.75 s, enough for
        // its three events.
        Step(a, 7);
        Assert.Equal(["Eat.0", "Eat.5", "Eat.1", "Idle.25", "Idle.5", "Idle.75"], e.heard);
    }

    [Fact]
    public void AStateBeingFadedOutFiresNothingMore()
    {
        var (a, e) = Make(Pet());
        a.SetLayerWeight(1, 0f);
        a.Update(0.25f);
        // The fade lasts 2 x Idle's 1 s, so the 1.5 s stepped below stay inside it. Walk.0 is
        // heard at Walk's start and again after 1 s, while Idle.5 and Idle.75 stay silent.
        a.CrossFade("Walk", 2f);
        Step(a, 6);
        Assert.Equal(["Idle.25", "Walk.0", "Walk.0"], e.heard);
    }

    [Theory]
    [InlineData("first step", "Idle.25")]
    [InlineData("play", "Walk.0")]
    [InlineData("play later in the clip", "")]
    [InlineData("cross-fade", "Walk.0")]
    [InlineData("play the playing state", "")]
    [InlineData("replay the playing state from 0", "Walk.0")]
    public void AnEventAtZeroFiresWhenTheStateStarts(string how, string expected)
    {
        var (a, e) = Make(Pet());
        a.SetLayerWeight(1, 0f);
        if (how != "first step")
        {
            // Puts Walk at 0.25 with its opening event already heard and cleared, so heard ends up
            // with only what the case itself causes.
            a.Play("Walk");
            a.Update(0.25f);
            e.heard.Clear();
            switch (how)
            {
                case "play":
                    // Playing a state that already plays does nothing, so Walk has to be left
                    // first for the next call to start it.
                    a.Play("Idle");
                    a.Play("Walk");
                    break;
                case "play later in the clip":
                    a.Play("Walk", 0, 0.5f);
                    break;
                case "cross-fade":
                    a.Play("Idle");
                    a.CrossFade("Walk", 0.1f);
                    break;
                case "play the playing state":
                    a.Play("Walk");
                    break;
                case "replay the playing state from 0":
                    a.Play("Walk", 0, 0f);
                    break;
            }
        }

        a.Update(0.25f);
        Assert.Equal(expected, string.Join(",", e.heard));
    }

    [Theory]
    [InlineData(0, 0f, true)]
    [InlineData(1, 0f, false)]
    [InlineData(1, 0.01f, true)]
    public void EventsFireOnLayersThatWeighSomethingAndAlwaysOnTheFirst(int layer, float weight, bool fires)
    {
        var (a, e) = Make(Pet());
        // Face gets full weight first, so the layer that a row leaves alone is sure to fire.
        a.SetLayerWeight(1, 1f);
        a.SetLayerWeight(layer, weight);
        a.Update(0.5f);
        Assert.Equal(fires, e.heard.Contains(layer == 0 ? "Idle.5" : "Blink.5"));
        Assert.Contains(layer == 0 ? "Blink.5" : "Idle.5", e.heard);
    }

    [Fact]
    public void AHandlerThatPlaysAnotherStateEndsTheOldStatesStepAndTheNewOneStartsNextStep()
    {
        var (a, e) = Make(Pet());
        a.SetLayerWeight(1, 0f);
        e.reaction = what =>
        {
            if (what == "Idle.5")
            {
                a.Play("Eat");
            }
        };
        // This step is long enough to reach Idle.75, but Play inside the handler drops the rest of
        // it: Eat stays at 0, and its own event at 0 waits for the next Update.
        a.Update(1f);
        Assert.Equal(["Idle.25", "Idle.5"], e.heard);
        Assert.Equal(("Eat", 0f), (Current(a), a.GetCurrentAnimatorStateInfo(0).normalizedTime));

        Step(a, 2);
        Assert.Equal(["Idle.25", "Idle.5", "Eat.0", "Eat.5"], e.heard);
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }

    /// <summary>
    /// Base fires before Face. Wink, played from a Base event, replaces Blink before Blink.5 is
    /// heard, and still does not advance in this step; Walk, played from a Face event, waits at 0
    /// too.
    /// </summary>
    [Theory]
    [InlineData("Idle.5", 1, "Wink", "Idle.25,Idle.5")]
    [InlineData("Blink.5", 0, "Walk", "Idle.25,Idle.5,Blink.5")]
    public void AStatePlayedOnAnotherLayerFromAHandlerWaitsForTheNextStep(string cue, int layer, string state, string heardFirst)
    {
        var (a, e) = Make(Pet());
        e.reaction = what =>
        {
            if (what == cue)
            {
                a.Play(state, layer);
            }
        };
        a.Update(0.5f);
        Assert.Equal(heardFirst, string.Join(",", e.heard));
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(layer).normalizedTime);

        a.Update(0.25f);
        Assert.Equal(1, e.heard.Count(x => x == state + ".0"));
        Assert.Equal(0.25f, a.GetCurrentAnimatorStateInfo(layer).normalizedTime);
    }

    /// <summary>
    /// Replaying from 0 and rebinding drop the rest of the step and leave the time at 0. Playing
    /// the same state and a nested Update are ignored, and an exception is logged as an error while
    /// the step goes on. Destroying the object stops further events, though the time still reads 1.
    /// </summary>
    [Theory]
    [InlineData("play the playing state", "Idle.25,Idle.5,Idle.75", 1f)]
    [InlineData("replay from 0", "Idle.25,Idle.5", 0f)]
    [InlineData("rebind", "Idle.25,Idle.5", 0f)]
    [InlineData("step again", "Idle.25,Idle.5,Idle.75", 1f)]
    [InlineData("throw", "Idle.25,Idle.5,Idle.75", 1f)]
    [InlineData("destroy", "Idle.25,Idle.5", 1f)]
    public void HandlersMayReenterTheAnimatorMidStep(string reaction, string expected, float timeAfter)
    {
        var (a, e) = Make(Pet());
        a.SetLayerWeight(1, 0f);
        e.reaction = what =>
        {
            if (what != "Idle.5")
            {
                return;
            }

            switch (reaction)
            {
                case "play the playing state":
                    a.Play("Idle");
                    break;
                case "replay from 0":
                    a.Play("Idle", 0, 0f);
                    break;
                case "rebind":
                    a.Rebind();
                    break;
                case "step again":
                    a.Update(5f);
                    break;
                case "throw":
                    throw new InvalidOperationException("bitten");
                case "destroy":
                    EngineObject.DestroyImmediate(a.gameObject);
                    break;
            }
        };
        a.Update(1f);
        Assert.Equal(expected, string.Join(",", e.heard));
        Assert.Equal(timeAfter, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Equal(reaction == "throw", Log.Contains("bitten", LogLevel.Error));
    }
}
