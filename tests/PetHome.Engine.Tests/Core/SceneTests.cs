/*
 * Checks how scenes are built, loaded, added and unloaded, and what becomes of their objects on
 * the way. RegisterScenes supplies small scenes whose objects are created in a deliberate order,
 * and the tests request one, run frames and look objects up by name. Finder and KeepMe act in
 * Awake, so the tests can tell when waking happened and whether it reached each object. Probe
 * writes to a shared journal, which shows what a coroutine and a destroyed object did.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Core;

public sealed class SceneTests : EngineTest
{
    protected override void RegisterScenes()
    {
        SceneManager.Register("Home", _ =>
        {
            // Finder is added before Manager exists, so it can find Manager in Awake only if
            // waking waits for the builder to finish.
            new GameObject("HomeThing").AddComponent<Finder>();
            new GameObject("Manager");
        });
        SceneManager.Register("Keeps", _ =>
        {
            // Each KeepMe is created just before a Finder, because an object leaving the list
            // being woken could make its successor be skipped. Keeper leaves from the scene's
            // roots, and Mover from under Parent.
            new GameObject("Keeper").AddComponent<KeepMe>();
            new GameObject("After").AddComponent<Finder>();
            var parent = new GameObject("Parent");
            new GameObject("Mover", parent.transform).AddComponent<KeepMe>();
            new GameObject("Sibling", parent.transform).AddComponent<Finder>();
        });
        SceneManager.Register("Side", _ =>
        {
            var p = new GameObject("SideThing").AddComponent<Probe>();
            p.label = "side";
        });
        // Registering Rare from inside this callback makes the name known only once the callback
        // has run; the counter shows how often that happens.
        SceneManager.RegisterOnDemand(() =>
        {
            onDemandRegistrations++;
            SceneManager.Register("Rare", _ => new GameObject("RareThing"));
        });
    }

    private int onDemandRegistrations;

    [Fact]
    public void OnDemandScenesAreRegisteredOnceAtTheFirstAskForAnUnknownName()
    {
        Assert.True(SceneManager.HasBuilder("Home"));
        // Asking for Home, which has a builder, must not trigger the on-demand registration.
        Assert.Equal(0, onDemandRegistrations);

        SceneManager.LoadScene("Rare");
        Runtime.Frame(0.01f);
        Assert.Equal("Rare", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("RareThing"));
        // Nowhere is still unknown after the callback has run, so this second miss must leave the
        // count at 1.
        Assert.False(SceneManager.HasBuilder("Nowhere"));
        Assert.Contains("Rare", SceneManager.BuilderNames);
        Assert.Equal(1, onDemandRegistrations);
    }

    [Fact]
    public void BuilderObjectsWakeAfterTheWholeSceneExists()
    {
        SceneManager.LoadScene("Home");
        Runtime.Frame(0.01f);
        Assert.Equal("Home", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.True(GameObject.Find("HomeThing")!.GetComponent<Finder>()!.foundInAwake);
    }

    [Fact]
    public void AdditiveSceneUnloadedWhileItsSequenceWaits()
    {
        SceneManager.LoadScene("Home");
        Runtime.Frame(0.01f);
        SceneManager.LoadScene("Side", LoadSceneMode.Additive);
        Runtime.Frame(0.01f);
        Assert.Equal(2, SceneManager.sceneCount);
        // An additive load raises the scene count but leaves the active scene as it was.
        Assert.Equal("Home", SceneManager.GetActiveScene().name);

        // The journal is static, so entries from loading are dropped before the part under test.
        Probe.Journal.Clear();
        var side = GameObject.Find("SideThing")!.GetComponent<Probe>()!;
        // The coroutine waits 0.5 s and the unload comes one frame later. Running a further second
        // passes the end of the wait, so a surviving coroutine would have written side.after.
        side.StartCoroutine(side.Waits(new WaitForSeconds(0.5f)));
        var op = SceneManager.UnloadSceneAsync("Side")!;
        Runtime.Frame(0.01f);
        Assert.True(op.isDone);
        Seconds(1f);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.DoesNotContain("side.after", Probe.Journal);
        Assert.Contains("side.OnDestroy", Probe.Journal);
        Assert.Null(GameObject.Find("SideThing"));
    }

    [Fact]
    public void AsyncLoadWaitsForActivationAndKeptObjectsSurvive()
    {
        SceneManager.LoadScene("Side");
        Runtime.Frame(0.01f);
        // Created while Side is the active scene, so without DontDestroyOnLoad it would be
        // expected to go when Home replaces Side.
        var keeper = new GameObject("Keeper");
        EngineObject.DontDestroyOnLoad(keeper);

        var op = SceneManager.LoadSceneAsync("Home");
        // Set before any frame runs, so the load cannot activate first.
        op.allowSceneActivation = false;
        Frames(5);
        // Progress stops at 0.9 while activation is held back; the last tenth comes with
        // activation.
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.Null(GameObject.Find("HomeThing"));

        op.allowSceneActivation = true;
        Runtime.Frame(0.01f);
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.NotNull(GameObject.Find("HomeThing"));
        Assert.Null(GameObject.Find("SideThing"));
        Assert.NotNull(GameObject.Find("Keeper"));
        // Home has replaced Side, and the kept object's home does not count as a scene.
        Assert.Equal(1, SceneManager.sceneCount);
    }

    [Fact]
    public void ObjectsLeavingTheSceneWhileWakingDoNotStopTheOthersWaking()
    {
        SceneManager.LoadScene("Keeps");
        Runtime.Frame(0.01f);
        Assert.True(GameObject.Find("After")!.GetComponent<Finder>()!.awake);
        Assert.True(GameObject.Find("Sibling")!.GetComponent<Finder>()!.awake);
        Assert.NotNull(GameObject.Find("Mover"));
    }

    private sealed class KeepMe : Behaviour
    {
        protected override void Awake()
        {
            // Detaching first makes Mover a root, so it leaves alone and Parent stays in the scene
            // with Sibling.
            transform.SetParent(null);
            DontDestroyOnLoad(gameObject);
        }
    }

    private sealed class Finder : Behaviour
    {
        /// <summary>
        /// Stays false both when Awake has not run and when Manager was missing; awake tells the
        /// two apart, which matters in Keeps, where there is no Manager.
        /// </summary>
        public bool foundInAwake;
        public bool awake;

        protected override void Awake()
        {
            awake = true;
            foundInAwake = GameObject.Find("Manager") is not null;
        }
    }
}
