/*
 * Pins down the order and timing of lifecycle handlers, destruction, delayed calls by name and
 * SendMessage. Most checks add a Probe, run frames of a chosen length and compare Probe.Journal
 * with the expected calls. The journal is static, so it is cleared in the constructor and again
 * between stages.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Core;

public sealed class LifecycleTests : EngineTest
{
    public LifecycleTests() => Probe.Journal.Clear();

    [Fact]
    public void HandlersRunInEngineOrder()
    {
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        // Adding a component to an active object wakes and enables it at once, while Start waits
        // for the next frame.
        Assert.Equal(["p.Awake", "p.OnEnable"], Probe.Journal);

        Probe.Journal.Clear();
        // A step of 0.02 seconds is long enough for one FixedUpdate; the 0.001 step further down
        // is too short, so FixedUpdate is missing from that list.
        Runtime.Frame(0.02f);
        Assert.Equal(["p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate"], Probe.Journal);

        Probe.Journal.Clear();
        EngineObject.Destroy(go);
        // Destroy only marks the object. It still counts as alive and gets Update and LateUpdate
        // in the next frame, then OnDisable and OnDestroy at the end of it.
        Assert.True(go);
        Runtime.Frame(0.001f);
        Assert.Equal(["p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy"], Probe.Journal);
        // The variable still holds a reference; the engine's own comparison reports a destroyed
        // object as null.
        Assert.True(go == null);
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void InactiveObjectsSleepUntilShown()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        // The child is not switched off itself, yet its inactive parent keeps it from waking,
        // running or being found.
        var child = new GameObject("child", parent.transform);
        child.AddComponent<Probe>();
        Frames(2);
        Assert.Empty(Probe.Journal);
        Assert.Null(GameObject.Find("child"));

        parent.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], Probe.Journal);
        Runtime.Frame(0.001f);
        Assert.Contains("p.Start", Probe.Journal);

        Probe.Journal.Clear();
        var probe = child.GetComponent<Probe>()!;
        probe.enabled = false;
        Runtime.Frame(0.001f);
        // A disabled component gets no Update in the frame, so OnDisable is the single entry.
        Assert.Equal(["p.OnDisable"], Probe.Journal);
    }

    [Fact]
    public void DisabledBeforeStartStartsWhenEnabled()
    {
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        // Awake and OnEnable have already run here; what must wait is Start, which is held back
        // and not lost.
        p.enabled = false;
        Frames(2);
        Assert.DoesNotContain("p.Start", Probe.Journal);
        p.enabled = true;
        Runtime.Frame(0.001f);
        Assert.Contains("p.Start", Probe.Journal);
    }

    [Fact]
    public void DelayedDestroyWaitsScaledTime()
    {
        var go = new GameObject("a");
        EngineObject.Destroy(go, 0.5f);
        Seconds(0.4f);
        Assert.True(go);
        // 0.4 seconds is short of the 0.5 delay; 0.2 more makes 0.6 and passes it.
        Seconds(0.2f);
        Assert.False(go);
    }

    [Fact]
    public void DestroyImmediateRunsHandlersNow()
    {
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        EngineObject.DestroyImmediate(go);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable", "p.OnDestroy"], Probe.Journal);
        Assert.False(go);
    }

    [Fact]
    public void InvokeAndRepeatByName()
    {
        var p = new GameObject("a").AddComponent<Probe>();
        Probe.Journal.Clear();
        p.Invoke("Ping", 0.25f);
        // Pings fall due at 0.25 from Invoke, then at 1.0, 1.5 and 2.0 from the repeat. One has
        // run by 0.3 seconds and three by 1.9.
        p.InvokeRepeating("Ping", 1f, 0.5f);
        Seconds(0.3f);
        Assert.Single(Probe.Journal, "p.Ping");
        Seconds(1.6f);
        Assert.Equal(3, Probe.Journal.Count(x => x == "p.Ping"));
        // Cancelled before the ping due at 2.0, so another second must add none.
        p.CancelInvoke();
        Seconds(1f);
        Assert.Equal(3, Probe.Journal.Count(x => x == "p.Ping"));
        Assert.False(p.IsInvoking("Ping"));
    }

    [Fact]
    public void SendMessageConvertsItsArgument()
    {
        var go = new GameObject("a");
        var target = go.AddComponent<Receiver>();
        // Take has an int parameter, so the text "42" must be converted, while "hello" reaches a
        // string parameter unchanged.
        go.SendMessage("Take", "42");
        go.SendMessage("Name", "hello");
        Assert.Equal(42, target.number);
        Assert.Equal("hello", target.text);
    }

    /// <summary>
    /// SendMessage finds these methods by name, so renaming one breaks the test without a compile
    /// error.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public int number;
        public string text = "";

        public void Take(int n) => number = n;

        public void Name(string s) => text = s;
    }
}
