/*
 * Checks when coroutines resume and what ends them. Tests start routines on Probe components,
 * advance the engine with the inherited Frames and Seconds helpers, then look at the order of
 * entries in Probe.Journal or in a local list. The journal is static, so the constructor empties
 * it before each test.
 */
using System.Collections;
using PetHome.Engine;

namespace PetHome.Engine.Tests.Core;

public sealed class CoroutineTests : EngineTest
{
    public CoroutineTests() => Probe.Journal.Clear();

    [Fact]
    public void RealTimeWaitRunsAtTimeScaleZeroScaledWaitDoesNot()
    {
        var real = new GameObject("r").AddComponent<Probe>();
        real.label = "real";
        var scaled = new GameObject("s").AddComponent<Probe>();
        scaled.label = "scaled";
        Time.timeScale = 0f;
        real.StartCoroutine(real.Waits(new WaitForSecondsRealtime(0.5f)));
        scaled.StartCoroutine(scaled.Waits(new WaitForSeconds(0.5f)));
        Seconds(1f);
        Assert.Contains("real.after", Probe.Journal);
        Assert.DoesNotContain("scaled.after", Probe.Journal);
        Time.timeScale = 1f;
        // The scaled wait made no progress while time stood still, so 0.6 seconds at normal speed
        // carries it past its 0.5.
        Seconds(0.6f);
        Assert.Contains("scaled.after", Probe.Journal);
    }

    [Fact]
    public void NullWaitsExactlyOneFrameAndNestedRoutinesRunFirst()
    {
        var p = new GameObject("a").AddComponent<Probe>();
        var steps = new List<int>();
        IEnumerator Inner()
        {
            steps.Add(Time.frameCount);
            yield return null;
            steps.Add(Time.frameCount);
        }

        IEnumerator Outer()
        {
            yield return null;
            yield return Inner();
            steps.Add(-Time.frameCount);
        }

        var c = p.StartCoroutine(Outer());
        Frames(4);
        // Outer starts at frame 0 and resumes in frame 1, where Inner begins at once and adds 1.
        // Inner's own null resumes in frame 2 and adds 2, and Outer goes on in that same frame;
        // the minus sign marks its entry.
        Assert.Equal([1, 2, -2], steps);
        Assert.True(c.isDone);
    }

    [Fact]
    public void StopOneStopAllAndDeathWithComponent()
    {
        var p = new GameObject("a").AddComponent<Probe>();
        var one = p.StartCoroutine(p.Waits(new WaitForSeconds(0.1f)));
        p.StopCoroutine(one);
        p.StartCoroutine(p.Waits(new WaitUntil(() => true)));
        Frames(2);
        // Both routines write "before" as soon as they start, but the stopped one never reaches
        // "after". The filter removes lifecycle entries such as p.Awake and p.Update.
        Assert.Equal(["p.before", "p.before", "p.after"], Probe.Journal.Where(x => x.Contains('e') && x.StartsWith("p.", StringComparison.Ordinal) && (x.EndsWith("before", StringComparison.Ordinal) || x.EndsWith("after", StringComparison.Ordinal))));

        Probe.Journal.Clear();
        p.StartCoroutine(p.Waits(new WaitForSeconds(0.1f)));
        // Switching the object off ends its routine for good; switching it on again does not
        // resume it.
        p.gameObject.SetActive(false);
        p.gameObject.SetActive(true);
        Seconds(0.3f);
        Assert.DoesNotContain("p.after", Probe.Journal);

        Probe.Journal.Clear();
        p.StartCoroutine(p.Waits(new WaitForSeconds(0.1f)));
        // Destroys the component and leaves its GameObject alive, which must be enough to end the
        // routine.
        EngineObject.Destroy(p);
        Seconds(0.3f);
        Assert.DoesNotContain("p.after", Probe.Journal);
    }

    [Fact]
    public void ASequenceThatStopsEverySequenceOfItsOwnerStopsItselfAndTheOthers()
    {
        var p = new GameObject("a").AddComponent<Probe>();
        var steps = new List<string>();
        IEnumerator Other()
        {
            yield return new WaitForSeconds(0.5f);
            steps.Add("other");
        }

        IEnumerator Closing()
        {
            yield return new WaitForSeconds(0.1f);
            // Stopping does not cut off the step that is running: "closed" is still added, but the
            // routine is not resumed after its next yield. Other, due at 0.5 seconds, is stopped
            // at 0.1.
            p.StopAllCoroutines();
            steps.Add("closed");
            yield return null;
            steps.Add("after");
        }

        p.StartCoroutine(Other());
        p.StartCoroutine(Closing());
        Seconds(1f);
        Assert.Equal(["closed"], steps);
    }

    [Fact]
    public void StartingOnAnInactiveObjectDoesNothing()
    {
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        go.SetActive(false);
        var c = p.StartCoroutine(p.Waits(new WaitForSeconds(0f)));
        // The caller still gets a coroutine object, already done, and the body has not run even
        // its first step.
        Assert.True(c.isDone);
        Assert.DoesNotContain("p.before", Probe.Journal);
    }
}
