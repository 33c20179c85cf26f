/*
 * Keeps the engine's live state in static fields and moves objects through waking, starting,
 * updating and destruction. Register, ComponentAdded, HierarchyActiveChanged and
 * BehaviourEnabledChanged report changes, which end in Activate, Enable or Disable. Enable files a
 * behaviour in the handler lists and in StartQueue; Frame then reads those lists, and calls
 * handlers only on behaviours already started. ScheduleDestroy just queues a target, and
 * EndOfFrame carries the destruction out through DestroyNow. BuildScene and the deferred calls
 * hold waking back until a whole tree exists, so handlers see it complete.
 */
namespace PetHome.Engine;

/// <summary>
/// The live objects of the game and the frame loop. One frame runs, in order:
/// input routing; pending Starts; the fixed steps (FixedUpdate handlers, then physics); Update; timed
/// sequences and delayed calls; the systems' update (tweens, animators, audio); LateUpdate; sequences
/// waiting for the end of the frame; then destroyed objects vanish and scene loads and unloads happen.
/// </summary>
internal static class World
{
    private static readonly List<Scene> Loaded = [];
    private static readonly BehaviourList Updates = new(0);
    private static readonly BehaviourList FixedUpdates = new(1);
    private static readonly BehaviourList LateUpdates = new(2);
    private static readonly List<Behaviour> StartQueue = [];
    /// <summary>
    /// The starts being run now, kept apart from StartQueue so that a Start handler can queue more
    /// without changing the list being walked.
    /// </summary>
    private static readonly List<Behaviour> StartBatch = [];
    private static readonly List<Coroutine> Coroutines = [];
    private static readonly List<EngineObject> DestroyQueue = [];
    /// <summary>
    /// Due is a point in scaled time, compared with Time.time, so these entries stand still while
    /// the time scale is 0.
    /// </summary>
    private static readonly List<(EngineObject Target, float Due)> DelayedDestroys = [];
    private static readonly List<EngineSystem> Systems = [];
    private static readonly Predicate<Coroutine> CoroutineDone = c => c.isDone;
    private static Scene persistent = new("DontDestroyOnLoad");
    private static Scene? active;
    /// <summary>
    /// Set only while BuildScene runs its builder. Parentless new objects go into this scene, and
    /// nothing in it wakes until the builder has returned.
    /// </summary>
    private static Scene? building;
    /// <summary>
    /// Depth of nested BeginDeferred calls; reported changes wake or put to sleep nothing while it
    /// is above 0.
    /// </summary>
    private static int deferActivation;
    /// <summary>
    /// Scaled seconds not yet used up by fixed steps; a remainder shorter than one step carries
    /// over to the next frame.
    /// </summary>
    private static float fixedAccumulator;

    // Concrete lists, so a foreach over them does not box an enumerator every frame.
    public static List<Scene> LoadedScenes => Loaded;

    public static Scene PersistentScene => persistent;

    public static Scene ActiveScene
    {
        // Reading this can change the world: with no active scene it creates an empty one and adds
        // it to the loaded scenes.
        get => active ??= CreateDefaultScene();
        set => active = value;
    }

    public static List<EngineSystem> InstalledSystems => Systems;

    public static void Reset(IEnumerable<EngineSystem> systems)
    {
        // Tear down what a previous game left, without running its handlers.
        foreach (var s in Loaded)
        {
            s.isLoaded = false;
            foreach (var r in s.roots)
            {
                // Marks objects dead so that references still held elsewhere can tell, without
                // calling OnDisable or OnDestroy.
                MarkDead(r.gameObject);
            }
        }

        foreach (var r in persistent.roots)
        {
            MarkDead(r.gameObject);
        }

        Loaded.Clear();
        persistent = new Scene("DontDestroyOnLoad");
        active = null;
        building = null;
        deferActivation = 0;
        fixedAccumulator = 0f;
        Updates.Clear();
        FixedUpdates.Clear();
        LateUpdates.Clear();
        StartQueue.Clear();
        StartBatch.Clear();
        Coroutines.Clear();
        DestroyQueue.Clear();
        DelayedDestroys.Clear();
        Systems.Clear();
        Systems.AddRange(systems);
        // Systems reset last, when the object lists are already empty.
        foreach (var s in Systems)
        {
            s.Reset();
        }
    }

    /// <summary>
    /// Returns the first installed system that is a T, in installation order, or null when there is
    /// none.
    /// </summary>
    public static T? GetSystem<T>()
        where T : EngineSystem
    {
        foreach (var s in Systems)
        {
            if (s is T t)
            {
                return t;
            }
        }

        return null;
    }

    // ---- the frame ----

    public static void Frame(float realDelta)
    {
        Time.BeginFrame(realDelta);

        foreach (var s in Systems)
        {
            s.Input();
        }

        RunPendingStarts();
        RunFixedSteps();
        // Fixed handlers and physics may have created or enabled behaviours; starting them here
        // lets them take part in this frame's Update.
        RunPendingStarts();

        // The count is read once, so entries that lengthen the list during the pass do not extend
        // it. An entry can be null, hence the check below.
        var count = Updates.Count;
        for (var i = 0; i < count; i++)
        {
            var b = Updates[i];
            if (b is not null && b.started)
            {
                b.CallUpdate();
            }
        }

        StepCoroutines(endOfFrame: false);
        Invocations.Run();
        RunDelayedDestroys();

        foreach (var s in Systems)
        {
            s.Update();
        }

        count = LateUpdates.Count;
        for (var i = 0; i < count; i++)
        {
            var b = LateUpdates[i];
            if (b is not null && b.started)
            {
                b.CallLateUpdate();
            }
        }

        foreach (var s in Systems)
        {
            s.LateUpdate();
        }

        StepCoroutines(endOfFrame: true);
        EndOfFrame();
    }

    /// <summary>Destroys what was destroyed this frame and performs the scene loads and unloads asked for.</summary>
    public static void EndOfFrame()
    {
        // Takes from the end until the queue is empty, so anything an OnDestroy handler schedules
        // without delay also goes in this call. Targets that died meanwhile, for example along
        // with their parent, are skipped.
        while (DestroyQueue.Count > 0)
        {
            var target = DestroyQueue[^1];
            DestroyQueue.RemoveAt(DestroyQueue.Count - 1);
            if (target.IsAlive)
            {
                DestroyNow(target);
            }
        }

        // A scene built now is drawn at the end of this frame: its objects start first, so it shows set up.
        if (SceneManager.ProcessPending())
        {
            RunPendingStarts();
        }

        // Finished sequences and dropped list entries are cleared only here, after the passes that
        // walk those lists by index.
        Coroutines.RemoveAll(CoroutineDone);
        Updates.Sweep();
        FixedUpdates.Sweep();
        LateUpdates.Sweep();
    }

    private static void RunFixedSteps()
    {
        // Returns before touching the accumulator, so a remainder from before a pause is still
        // there when time runs again.
        if (Time.timeScale <= 0f)
        {
            return;
        }

        fixedAccumulator += Time.deltaTime;
        var steps = 0;
        // Runs as many whole steps as the saved time covers, at most eight. With a step of 0.02, a
        // frame of 0.05 runs two steps and keeps about 0.01 for the next frame.
        while (fixedAccumulator >= Time.fixedDeltaTime && steps < 8)
        {
            fixedAccumulator -= Time.fixedDeltaTime;
            steps++;
            Time.AdvanceFixed();
            // While this is set Time.deltaTime returns the fixed step, so the handlers and systems
            // called below read the right length.
            Time.inFixedStep = true;
            var count = FixedUpdates.Count;
            for (var i = 0; i < count; i++)
            {
                var b = FixedUpdates[i];
                if (b is not null && b.started)
                {
                    b.CallFixedUpdate();
                }
            }

            foreach (var s in Systems)
            {
                s.FixedStep();
            }

            Time.inFixedStep = false;
        }

        // Eight steps of 0.02 cover 0.16 seconds, so a frame of 0.3 runs eight and loses the
        // remaining 0.14.
        if (steps == 8)
        {
            // A long stall: drop the backlog instead of spiralling.
            fixedAccumulator = 0f;
        }
    }

    private static void RunPendingStarts()
    {
        // Repeats until no start is waiting, so behaviours enabled by a Start handler also start
        // within this call.
        while (StartQueue.Count > 0)
        {
            StartBatch.AddRange(StartQueue);
            StartQueue.Clear();
            foreach (var b in StartBatch)
            {
                // Cleared even when the start is skipped, so a behaviour that was switched off
                // meanwhile is queued again by its next Enable.
                b.queuedForStart = false;
                if (!b.started && b.isActiveAndEnabled)
                {
                    b.started = true;
                    b.RunStart();
                }
            }

            StartBatch.Clear();
        }
    }

    private static void StepCoroutines(bool endOfFrame)
    {
        // Finished sequences stay in the list until EndOfFrame, so indexes hold while steps run.
        // Sequences started during the pass are appended past this count and left out of it.
        var count = Coroutines.Count;
        var frame = Time.frameCount;
        for (var i = 0; i < count; i++)
        {
            var c = Coroutines[i];
            if (c.isDone || c.atEndOfFrame != endOfFrame || c.lastStepFrame == frame)
            {
                continue;
            }

            if (c.Ready())
            {
                c.Step();
            }
        }
    }

    private static void RunDelayedDestroys()
    {
        // Walks backwards so RemoveAt does not shift entries still to be visited. A due target is
        // only queued here; EndOfFrame destroys it later in the same frame.
        for (var i = DelayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = DelayedDestroys[i];
            if (Time.time >= due)
            {
                DelayedDestroys.RemoveAt(i);
                ScheduleDestroy(target, 0f);
            }
        }
    }

    // ---- objects and their lifecycle ----

    public static void Register(GameObject go, Transform? parent)
    {
        // A parent's scene wins, then the scene being built, then the active one. This must be set
        // before Link, which files a parentless object among the roots of its scene.
        go.scene = parent?.gameObject.scene ?? building ?? ActiveScene;
        Link(go.transform, parent, -1);
    }

    /// <summary>
    /// Adds to the new list without leaving the old one, so a transform that is already placed must
    /// go through Unlink first.
    /// </summary>
    public static void Link(Transform t, Transform? parent, int index)
    {
        t.SetParentRaw(parent);
        if (parent is not null)
        {
            SetSceneOfTree(t.gameObject, parent.gameObject.scene);
        }

        var list = parent?.childList ?? t.gameObject.scene.roots;
        // A negative index or one past the end appends. With three siblings, 1 inserts before the
        // second, while 3, 4 and -1 all put it last.
        if (index < 0 || index > list.Count)
        {
            list.Add(t);
        }
        else
        {
            list.Insert(index, t);
        }
    }

    public static void Unlink(Transform t)
    {
        // The list is found through the current parent, so it has to be looked up before the
        // parent is cleared.
        var list = SiblingsOf(t);
        list.Remove(t);
        t.SetParentRaw(null);
    }

    public static List<Transform> SiblingsOf(Transform t) => t.parent?.childList ?? t.gameObject.scene.roots;

    public static void ComponentAdded(Component c)
    {
        // Components held back here are woken later, by BuildScene for the scene being built or by
        // EndDeferredActivate for a deferred tree.
        if (c is not Behaviour b || deferActivation > 0 || (building is not null && c.gameObject.scene == building))
        {
            return;
        }

        if (c.gameObject.activeInHierarchy)
        {
            Activate(b);
        }
    }

    /// <summary>While deferred, new components wait; <see cref="EndDeferredActivate"/> wakes a finished tree.</summary>
    public static void BeginDeferred() => deferActivation++;

    /// <summary>
    /// Only lowers the depth and wakes nothing. Call it before EndDeferredActivate, which does
    /// nothing while the depth is above 0.
    /// </summary>
    public static void EndDeferred() => deferActivation--;

    /// <summary>Wakes a tree that was built while activation was deferred, once nothing defers any more.</summary>
    public static void EndDeferredActivate(GameObject root)
    {
        if (deferActivation == 0 && (building is null || root.scene != building) && root.activeInHierarchy)
        {
            ActivateTree(root);
        }
    }

    public static void HierarchyActiveChanged(GameObject go, bool nowActive)
    {
        if (deferActivation > 0 || (building is not null && go.scene == building))
        {
            return;
        }

        if (nowActive)
        {
            ActivateTree(go);
        }
        else
        {
            DeactivateTree(go);
        }
    }

    public static void BehaviourEnabledChanged(Behaviour b)
    {
        // Nothing is lost by returning: Activate reads enabled when the behaviour wakes or its
        // object becomes active again.
        if (!b.awoken || !b.gameObject.activeInHierarchy)
        {
            return;
        }

        if (b.enabled)
        {
            Enable(b);
        }
        else
        {
            Disable(b);
        }
    }

    private static void ActivateTree(GameObject go)
    {
        var comps = go.components;
        // Indexes with a live count, because an Awake or OnEnable handler may add components.
        // Meeting one twice does no harm, since awoken and enabledCalled stop repeated calls.
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && b.IsAlive)
            {
                Activate(b);
                // The handler may have destroyed or switched off this object; its remaining
                // components and children must then stay asleep.
                if (!go.IsAlive || !go.activeInHierarchy)
                {
                    return;
                }
            }
        }

        // A waking child may move or destroy its siblings (kept across loads, reparented): walk a copy.
        var kids = go.transform.childList;
        if (kids.Count == 0)
        {
            return;
        }

        var copy = System.Buffers.ArrayPool<Transform>.Shared.Rent(kids.Count);
        // The rented array can be longer than asked for, so the real number of children is kept
        // separately.
        var count = kids.Count;
        kids.CopyTo(copy);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = copy[i].gameObject;
                if (child.IsAlive && child.activeInHierarchy)
                {
                    ActivateTree(child);
                }
            }
        }
        finally
        {
            // Cleared so that the shared pool does not keep these transforms reachable.
            Array.Clear(copy, 0, count);
            System.Buffers.ArrayPool<Transform>.Shared.Return(copy);
        }
    }

    private static void Activate(Behaviour b)
    {
        if (!b.awoken)
        {
            // Set before the call, so a handler that switches its own object off and on does not
            // get a second Awake.
            b.awoken = true;
            b.CallAwake();
            if (!b.IsAlive || !b.gameObject.activeInHierarchy)
            {
                return;
            }
        }

        if (b.enabled)
        {
            Enable(b);
        }
    }

    /// <summary>
    /// Pairs with Disable through enabledCalled, so OnEnable and OnDisable alternate however often
    /// either method is reached.
    /// </summary>
    private static void Enable(Behaviour b)
    {
        if (b.enabledCalled)
        {
            return;
        }

        b.enabledCalled = true;
        var o = OverrideInfo.Of(b.GetType());
        // Only behaviours whose type has the matching handler join a list, so the frame loop does
        // not visit the others.
        if (o.Update)
        {
            Updates.Add(b);
        }

        if (o.Fixed)
        {
            FixedUpdates.Add(b);
        }

        if (o.Late)
        {
            LateUpdates.Add(b);
        }

        if (!b.started && !b.queuedForStart)
        {
            b.queuedForStart = true;
            StartQueue.Add(b);
        }

        // Called last: if the handler disables the behaviour at once, Disable finds the list
        // entries already there to remove.
        b.CallOnEnable();
    }

    private static void Disable(Behaviour b)
    {
        if (!b.enabledCalled)
        {
            return;
        }

        b.enabledCalled = false;
        Updates.Remove(b);
        FixedUpdates.Remove(b);
        LateUpdates.Remove(b);
        b.CallOnDisable();
    }

    private static void DeactivateTree(GameObject go)
    {
        var kids = go.transform.childList;
        // Goes in the reverse order of ActivateTree: children before their parent and the last
        // component first. Children switched off by themselves are skipped, as they are already
        // inactive.
        for (var i = kids.Count - 1; i >= 0; i--)
        {
            var child = kids[i].gameObject;
            if (child.activeSelfFlag)
            {
                DeactivateTree(child);
            }
        }

        var comps = go.components;
        for (var i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is Behaviour b)
            {
                // Switching an object off stops its sequences, even those of a disabled behaviour.
                // Disable does not stop them itself.
                b.StopAllCoroutines();
                Disable(b);
            }
        }
    }

    public static void AddCoroutine(Coroutine c) => Coroutines.Add(c);

    /// <summary>
    /// With a delay of 2 at time 10 the target is due at 12. A delay of zero or less queues it for
    /// the end of the frame, and destroyRequested keeps a repeated request from queuing it twice.
    /// </summary>
    public static void ScheduleDestroy(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            DelayedDestroys.Add((obj, Time.time + delay));
            return;
        }

        if (!obj.destroyRequested)
        {
            obj.destroyRequested = true;
            DestroyQueue.Add(obj);
        }
    }

    public static void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                // The whole tree gets OnDisable first, while it is intact, and then OnDestroy from
                // DestroyTree. Unlinking comes last, and only for the top object.
                if (go.activeInHierarchy)
                {
                    DeactivateTree(go);
                }

                DestroyTree(go);
                Unlink(go.transform);
                break;
            case Transform t:
                // Destroying a transform destroys its whole object.
                DestroyNow(t.gameObject);
                break;
            case Behaviour b:
                b.StopAllCoroutines();
                Invocations.Cancel(b, null);
                Disable(b);
                // A behaviour that never woke gets no OnDestroy.
                if (b.awoken)
                {
                    b.CallOnDestroy();
                }

                b.DetachFromWorld();
                b.gameObject.components.Remove(b);
                b.IsAlive = false;
                break;
            case Component c:
                c.DetachFromWorld();
                c.gameObject.components.Remove(c);
                c.IsAlive = false;
                break;
            default:
                obj.IsAlive = false;
                break;
        }
    }

    private static void DestroyTree(GameObject go)
    {
        var kids = go.transform.childList;
        for (var i = kids.Count - 1; i >= 0; i--)
        {
            DestroyTree(kids[i].gameObject);
        }

        foreach (var c in go.components)
        {
            if (c is Behaviour b)
            {
                b.StopAllCoroutines();
                Invocations.Cancel(b, null);
                if (b.awoken)
                {
                    b.CallOnDestroy();
                }
            }
        }

        // A second pass, so that each OnDestroy handler above still finds the other components of
        // its object alive.
        foreach (var c in go.components)
        {
            c.DetachFromWorld();
            c.IsAlive = false;
        }

        go.IsAlive = false;
    }

    private static void MarkDead(GameObject go)
    {
        foreach (var child in go.transform.childList)
        {
            MarkDead(child.gameObject);
        }

        foreach (var c in go.components)
        {
            c.IsAlive = false;
        }

        go.IsAlive = false;
    }

    private static void SetSceneOfTree(GameObject go, Scene scene)
    {
        // Relies on a tree sharing one scene: when the top already has the right scene, its
        // children are not checked.
        if (ReferenceEquals(go.scene, scene))
        {
            return;
        }

        go.scene = scene;
        foreach (var c in go.transform.childList)
        {
            SetSceneOfTree(c.gameObject, scene);
        }
    }

    // ---- finding ----

    public static GameObject? FindActive(string name)
    {
        foreach (var s in Loaded)
        {
            var found = FindIn(s.roots, name, null);
            if (found is not null)
            {
                return found;
            }
        }

        return FindIn(persistent.roots, name, null);
    }

    public static GameObject? FindActiveWithTag(string tag)
    {
        foreach (var s in Loaded)
        {
            var found = FindIn(s.roots, null, tag);
            if (found is not null)
            {
                return found;
            }
        }

        return FindIn(persistent.roots, null, tag);
    }

    /// <summary>Visits every object active in the hierarchy, scenes in load order, then the kept objects.</summary>
    public static void ForEachActive(Action<GameObject> visit)
    {
        // The visitor must not add or remove loaded scenes or root objects, since changing a list
        // during foreach throws.
        foreach (var s in Loaded)
        {
            foreach (var r in s.roots)
            {
                VisitActive(r.gameObject, visit);
            }
        }

        foreach (var r in persistent.roots)
        {
            VisitActive(r.gameObject, visit);
        }
    }

    private static void VisitActive(GameObject go, Action<GameObject> visit)
    {
        if (!go.activeSelfFlag || !go.IsAlive)
        {
            return;
        }

        visit(go);
        var kids = go.transform.childList;
        // The live count means children added by the visitor are visited too.
        for (var i = 0; i < kids.Count; i++)
        {
            VisitActive(kids[i].gameObject, visit);
        }
    }

    /// <summary>
    /// Searches depth first, testing a parent before its children, and returns the first match. A
    /// null name or tag leaves that test out, and an inactive object hides everything below it.
    /// </summary>
    private static GameObject? FindIn(List<Transform> list, string? name, string? tag)
    {
        foreach (var t in list)
        {
            var go = t.gameObject;
            if (!go.activeSelfFlag || !go.IsAlive)
            {
                continue;
            }

            if ((name is null || go.name == name) && (tag is null || go.tag == tag))
            {
                return go;
            }

            var deeper = FindIn(t.childList, name, tag);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    // ---- scenes ----

    private static Scene CreateDefaultScene()
    {
        var s = new Scene("Untitled");
        Loaded.Add(s);
        return s;
    }

    public static Scene BuildScene(string name, LoadSceneMode mode, Action<Scene> builder)
    {
        if (mode == LoadSceneMode.Single)
        {
            // Walks backwards because UnloadScene removes the scene from this list. Persistent
            // objects survive, as their scene is never in it.
            for (var i = Loaded.Count - 1; i >= 0; i--)
            {
                UnloadScene(Loaded[i]);
            }
        }

        var scene = new Scene(name);
        Loaded.Add(scene);
        // Set before the builder runs, so code in it that reads ActiveScene gets this scene
        // instead of creating a default one.
        if (mode == LoadSceneMode.Single || active is null)
        {
            active = scene;
        }

        building = scene;
        try
        {
            builder(scene);
        }
        finally
        {
            // Cleared before the roots wake, so that components added by their Awake handlers wake
            // at once; finally also clears it when the builder throws.
            building = null;
        }

        // Roots that wake may leave the scene (kept across loads) or make new roots: walk a copy.
        foreach (var t in scene.roots.ToArray())
        {
            var root = t.gameObject;
            if (root.activeSelfFlag && root.IsAlive)
            {
                ActivateTree(root);
            }
        }

        return scene;
    }

    public static void UnloadScene(Scene scene)
    {
        for (var i = scene.roots.Count - 1; i >= 0; i--)
        {
            // An OnDestroy handler may have removed other roots, so the index is checked again
            // before use.
            if (i < scene.roots.Count && scene.roots[i].gameObject.IsAlive)
            {
                DestroyNow(scene.roots[i].gameObject);
            }
        }

        scene.isLoaded = false;
        Loaded.Remove(scene);
        if (ReferenceEquals(active, scene))
        {
            // The longest loaded scene left takes over; with none left, the next read of
            // ActiveScene creates one.
            active = Loaded.Count > 0 ? Loaded[0] : null;
        }
    }

    public static void MoveToPersistent(GameObject root)
    {
        if (ReferenceEquals(root.scene, persistent))
        {
            return;
        }

        // Unlink must come before the scene changes, because it finds a root's list through its
        // current scene. A child object is taken from its parent and becomes a root.
        Unlink(root.transform);
        SetSceneOfTree(root, persistent);
        persistent.roots.Add(root.transform);
    }

    /// <summary>Runs the quit callbacks of every live behaviour.</summary>
    public static void RaiseQuit()
    {
        // Collects everything before calling any handler, so handlers can add or remove objects
        // without disturbing the walk. Inactive objects are included, but only behaviours that
        // have woken are called.
        var all = new List<Behaviour>();
        foreach (var s in Loaded)
        {
            foreach (var r in s.roots)
            {
                r.gameObject.CollectInChildren(all, includeInactive: true);
            }
        }

        foreach (var r in persistent.roots)
        {
            r.gameObject.CollectInChildren(all, includeInactive: true);
        }

        foreach (var b in all)
        {
            if (b.awoken)
            {
                b.CallOnApplicationQuit();
            }
        }
    }
}
