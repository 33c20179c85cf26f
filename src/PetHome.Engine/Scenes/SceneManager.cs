namespace PetHome.Engine;

/// <summary>
/// Named scene builders and the loading, unloading and querying of scenes. Loads and unloads happen at
/// the end of the frame they were asked for; objects created by a builder wake up (Awake, OnEnable) only
/// after the whole builder has run, so managers can find each other.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action<Scene>> Builders = [];
    private static readonly List<Action> OnDemand = [];
    private static readonly List<AsyncOperation> Loads = [];
    private static readonly List<AsyncOperation> Unloads = [];

    /// <summary>Raised after a scene was built and its objects woke up.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    public static event Action<Scene>? sceneUnloaded;

    /// <summary>Number of loaded scenes, not counting the objects kept across loads.</summary>
    public static int sceneCount => World.LoadedScenes.Count;

    public static bool HasBuilder(string name) => Find(name) is not null;

    public static IEnumerable<string> BuilderNames
    {
        get
        {
            RegisterOnDemandNow();
            return Builders.Keys;
        }
    }

    /// <summary>Makes a scene loadable by name; the builder creates its objects.</summary>
    public static void Register(string name, Action<Scene> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        Builders[name] = builder;
    }

    /// <summary>
    /// Registrations that few runs need (the gallery's hundreds of scenes, whose pictures take a while to list):
    /// made the first time a scene is asked for that is not registered yet, not at every start.
    /// </summary>
    public static void RegisterOnDemand(Action register)
    {
        ArgumentNullException.ThrowIfNull(register);
        OnDemand.Add(register);
    }

    public static Scene GetActiveScene() => World.ActiveScene;

    public static bool SetActiveScene(Scene scene)
    {
        if (scene is null || !scene.isLoaded || !World.LoadedScenes.Contains(scene))
        {
            return false;
        }

        World.ActiveScene = scene;
        return true;
    }

    public static Scene GetSceneAt(int index) => World.LoadedScenes[index];

    /// <summary>The loaded scene with that name, or null.</summary>
    public static Scene? GetSceneByName(string name)
    {
        foreach (var s in World.LoadedScenes)
        {
            if (s.name == name)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>Loads a scene at the end of this frame.</summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        LoadSceneAsync(name, mode).progress = 0.9f;

    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (Find(name) is null)
        {
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        }

        var op = new AsyncOperation(name, mode, isUnload: false);
        Loads.Add(op);
        return op;
    }

    /// <summary>Unloads the loaded scene with that name at the end of this frame; null if none is loaded.</summary>
    public static AsyncOperation? UnloadSceneAsync(string name)
    {
        if (GetSceneByName(name) is null)
        {
            Log.Warning($"Unload: scene '{name}' is not loaded");
            return null;
        }

        var op = new AsyncOperation(name, LoadSceneMode.Additive, isUnload: true);
        Unloads.Add(op);
        return op;
    }

    /// <summary>End of frame: unloads first, then the loads in the order they were asked for.</summary>
    /// <summary>A load of <paramref name="name"/> was asked for and its scene is not built yet.</summary>
    public static bool IsLoading(string name) => Loads.Exists(op => op.sceneName == name);

    /// <returns>True when a scene was built.</returns>
    internal static bool ProcessPending()
    {
        var built = false;
        for (var i = 0; i < Unloads.Count; i++)
        {
            var op = Unloads[i];
            var scene = GetSceneByName(op.sceneName);
            if (scene is not null)
            {
                World.UnloadScene(scene);
                sceneUnloaded?.Invoke(scene);
            }

            op.Complete();
        }

        Unloads.Clear();

        // A load held back blocks the ones asked for after it, as on the engines this mirrors.
        while (Loads.Count > 0)
        {
            var op = Loads[0];
            if (op.progress < 0.9f)
            {
                op.progress = MathF.Min(0.9f, op.progress + 0.45f);
                if (op.progress < 0.9f || !op.allowSceneActivation)
                {
                    return built;
                }
            }

            if (!op.allowSceneActivation)
            {
                return built;
            }

            Loads.RemoveAt(0);
            var scene = World.BuildScene(op.sceneName, op.mode, Builders[op.sceneName]);
            op.Complete();
            sceneLoaded?.Invoke(scene, op.mode);
            built = true;
        }

        return built;
    }

    /// <summary>Builds a scene now (start-up and the test harness); the normal path is <see cref="LoadScene"/>.</summary>
    internal static Scene LoadNow(string name, LoadSceneMode mode)
    {
        var builder = Find(name) ?? throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        var scene = World.BuildScene(name, mode, builder);
        sceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    internal static void Reset()
    {
        Builders.Clear();
        OnDemand.Clear();
        Loads.Clear();
        Unloads.Clear();
        sceneLoaded = null;
        sceneUnloaded = null;
    }

    private static Action<Scene>? Find(string name)
    {
        if (!Builders.TryGetValue(name, out var builder))
        {
            RegisterOnDemandNow();
            Builders.TryGetValue(name, out builder);
        }

        return builder;
    }

    private static void RegisterOnDemandNow()
    {
        while (OnDemand.Count > 0)
        {
            var register = OnDemand[0];
            OnDemand.RemoveAt(0);
            register();
        }
    }
}
