using System.Globalization;
using System.Text.Json;

namespace PetHome.Engine;

/// <summary>
/// Plays the game the way a player would — frames, taps, drags, keys — plus the levers a tester needs:
/// moving the wall clock, writing the stores, a JSON dump of the game's state, and a restart on the same
/// data folder. The test harness and the scenario scripts both drive the game through it.
/// </summary>
public sealed class GameDriver
{
    public const float FrameSeconds = 1f / 30f;

    /// <summary>The most frames one command runs: an hour at 30 frames a second.</summary>
    public const int MaxFrames = 108_000;

    private readonly GameOptions options;

    public GameDriver(IGameHost host, GameOptions options, IMovableClock clock)
    {
        Host = host;
        Clock = clock;
        this.options = options with { Clock = clock };
    }

    public IGameHost Host { get; }

    public IMovableClock Clock { get; }

    public string DataPath => options.DataPath;

    /// <summary>Starts the game (the first launch of a run).</summary>
    public void Start() => Runtime.Start(options);

    public void Frames(int count)
    {
        for (var i = 0; i < count && !Host.ShouldClose; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time passed at the current time scale.</summary>
    public void Seconds(float seconds)
    {
        var target = Time.time + seconds;
        var frames = 0;
        while (Time.time < target - 1e-5f && !Host.ShouldClose)
        {
            if (Time.timeScale <= 0f)
            {
                throw new InvalidOperationException("game time stands still (time scale 0); use realseconds");
            }

            if (++frames > MaxFrames)
            {
                throw new InvalidOperationException($"game time barely moves at this time scale: {MaxFrames} frames ran and {target - Time.time:0.##} s are still to go");
            }

            Frame();
        }
    }

    /// <summary>One driven frame, and the background work handed in during it done, as a real 1/30 s would allow.</summary>
    private void Frame()
    {
        Host.RunFrame(FrameSeconds);
        BackgroundWork.Settle();
    }

    public void RealSeconds(float seconds) => Frames((int)MathF.Ceiling((seconds / FrameSeconds) - 1e-4f));

    public void MoveClock(TimeSpan by) => Clock.Move(by);

    /// <summary>Presses and releases on the first active object with this name.</summary>
    public void Tap(string name)
    {
        Press(name);
        Release();
    }

    public void Press(string name)
    {
        var at = ScreenPointOf(Require(name));
        WarnIfCovered(name, at);
        Input.QueuePointerMove(at);
        Input.QueuePointerDown(at);
        Frames(1);
    }

    /// <summary>Moves the pointer, held or not, from where it is onto where the object is now over the given seconds.</summary>
    public void Move(string name, float seconds)
    {
        Glide(new Vector2(Input.mousePosition.X, Input.mousePosition.Y), ScreenPointOf(Require(name)), seconds);
    }

    public void Release()
    {
        Input.QueuePointerUp(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
        Frames(1);
    }

    /// <summary>Presses on the object, moves by (dx, dy) canvas pixels (y up) over the given seconds, releases.</summary>
    public void Drag(string name, float dx, float dy, float seconds)
    {
        var start = ScreenPointOf(Require(name));
        DragFrom(name, start, start + new Vector2(dx, dy), seconds);
    }

    /// <summary>Presses on the first object, moves onto where the second one is now over the given seconds, releases there.</summary>
    public void DragTo(string name, string target, float seconds)
    {
        var start = ScreenPointOf(Require(name));
        DragFrom(name, start, ScreenPointOf(Require(target)), seconds);
    }

    public void Key(KeyCode key)
    {
        Input.QueueKeyDown(key);
        Frames(1);
        Input.QueueKeyUp(key);
        Frames(1);
    }

    /// <summary>Writes a value through to a store (the settings store is flushed at once).</summary>
    public static void Set(string store, string key, string type, string value)
    {
        var inv = CultureInfo.InvariantCulture;
        switch (store, type)
        {
            case ("settings", "int"):
                SettingsStore.SetInt(key, int.Parse(value, inv));
                break;
            case ("settings", "float"):
                SettingsStore.SetFloat(key, float.Parse(value, inv));
                break;
            case ("settings", "string"):
                SettingsStore.SetString(key, value);
                break;
            case ("settings", "bool"):
                // The settings store has no booleans; the game reads them as 0/1 integers.
                SettingsStore.SetInt(key, ParseBool(value) ? 1 : 0);
                break;
            case ("save", "int"):
                SaveStore.SetInt(key, int.Parse(value, inv));
                break;
            case ("save", "float"):
                SaveStore.SetFloat(key, float.Parse(value, inv));
                break;
            case ("save", "string"):
                SaveStore.SetString(key, value);
                break;
            case ("save", "bool"):
                SaveStore.SetBool(key, ParseBool(value));
                break;
            default:
                throw new FormatException($"unknown store '{store}' or type '{type}' (settings|save, int|float|string|bool)");
        }

        if (store == "settings")
        {
            SettingsStore.Save();
        }
    }

    public static void Delete(string store, string key)
    {
        switch (store)
        {
            case "settings":
                SettingsStore.DeleteKey(key);
                SettingsStore.Save();
                break;
            case "save":
                SaveStore.DeleteKey(key);
                break;
            default:
                throw new FormatException($"unknown store '{store}' (settings|save)");
        }
    }

    /// <summary>A new launch on the same data folder: the quit rule runs, every static is reset, the game starts again.</summary>
    public void Restart()
    {
        Runtime.Quit();
        Runtime.Start(options);
    }

    /// <summary>A new launch on the same data folder without quitting first, as after a crash or a kill.</summary>
    public void RestartAfterCrash() => Runtime.Start(options);

    /// <summary>A new launch on the same data folder straight into another registered scene, as the command line's --scene.</summary>
    public void Restart(string firstScene)
    {
        Runtime.Quit();
        Runtime.Start(options with { FirstScene = firstScene });
    }

    public void Quit() => Runtime.Quit();

    public static void WriteDump(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, DumpJson());
    }

    /// <summary>The stores, scenes, active objects, visible texts and named state as UTF-8 JSON.</summary>
    public static byte[] DumpJson()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WritePropertyName("settings");
            WriteValues(w, SettingsStore.Snapshot());
            w.WritePropertyName("save");
            WriteValues(w, SaveStore.Snapshot());

            w.WriteStartArray("scenes");
            var active = SceneManager.GetActiveScene();
            w.WriteStringValue(active.name);
            for (var i = 0; i < SceneManager.sceneCount; i++)
            {
                var s = SceneManager.GetSceneAt(i);
                if (!ReferenceEquals(s, active))
                {
                    w.WriteStringValue(s.name);
                }
            }

            w.WriteEndArray();

            var objects = new List<string>();
            var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
            World.ForEachActive(go =>
            {
                objects.Add(go.name);
                foreach (var c in go.components)
                {
                    if (c is IVisibleText t and Behaviour { enabled: true } && t.VisibleText is { } shown)
                    {
                        texts.TryAdd(go.name, shown);
                    }
                }
            });
            w.WriteStartArray("objects");
            foreach (var o in objects)
            {
                w.WriteStringValue(o);
            }

            w.WriteEndArray();
            w.WriteStartObject("texts");
            foreach (var (k, v) in texts)
            {
                w.WriteString(k, v);
            }

            w.WriteEndObject();
            w.WritePropertyName("state");
            WriteValues(w, AutomationState.Read());
            w.WriteEndObject();
        }

        return stream.ToArray();
    }

    /// <summary>The screen point (logical pixels, y up) a finger would touch to hit this object.</summary>
    public static Vector2 ScreenPointOf(GameObject go)
    {
        if (go.transform is RectTransform rt)
        {
            var c = rt.TransformPoint(new Vector3(rt.rect.Center, 0f));
            return new Vector2(c.X, c.Y);
        }

        var cam = Camera.main ?? throw new InvalidOperationException($"no camera shows '{go.name}'");
        var collider = go.GetComponent<Collider2D>();
        var target = collider is { enabled: true }
            ? new Vector3(collider.bounds.Center, go.transform.position.Z)
            : go.transform.position;
        var s = cam.WorldToScreenPoint(target);
        return new Vector2(s.X, s.Y);
    }

    private void DragFrom(string name, Vector2 start, Vector2 end, float seconds)
    {
        WarnIfCovered(name, start);
        Input.QueuePointerMove(start);
        Input.QueuePointerDown(start);
        Frames(1);
        Glide(start, end, seconds);
        Input.QueuePointerUp(end);
        Frames(1);
    }

    private void Glide(Vector2 start, Vector2 end, float seconds)
    {
        var steps = Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));
        for (var i = 1; i <= steps; i++)
        {
            Input.QueuePointerMove(Vector2.Lerp(start, end, i / (float)steps));
            Frames(1);
        }
    }

    private static GameObject Require(string name) =>
        GameObject.Find(name) ?? throw new InvalidOperationException($"no active object named '{name}'");

    /// <summary>Whether a press on the object's point lands on it rather than on something drawn over it.</summary>
    public static bool IsUncovered(GameObject go) => World.GetSystem<InputRouter>()?.Target(ScreenPointOf(go), out _) == go;

    private static void WarnIfCovered(string name, Vector2 at)
    {
        var router = World.GetSystem<InputRouter>();
        var hit = router?.Target(at, out _);
        if (hit is null || hit.name != name)
        {
            Log.Warning($"pointer on '{name}' lands on '{hit?.name ?? "nothing"}'");
        }
    }

    private static bool ParseBool(string value) => value switch
    {
        "true" or "1" or "True" => true,
        "false" or "0" or "False" => false,
        _ => throw new FormatException($"'{value}' is not a bool (true|false|1|0)"),
    };

    private static void WriteValues<T>(Utf8JsonWriter w, IEnumerable<KeyValuePair<string, T>> values)
    {
        w.WriteStartObject();
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case StoreValue { Kind: StoreValueKind.Int } v:
                    w.WriteNumber(key, v.Int);
                    break;
                case StoreValue { Kind: StoreValueKind.Float } v:
                    WriteFloat(w, key, v.Float);
                    break;
                case StoreValue { Kind: StoreValueKind.Bool } v:
                    w.WriteBoolean(key, v.Bool);
                    break;
                case StoreValue v:
                    w.WriteString(key, v.Text);
                    break;
                case int i:
                    w.WriteNumber(key, i);
                    break;
                case float f:
                    WriteFloat(w, key, f);
                    break;
                case bool b:
                    w.WriteBoolean(key, b);
                    break;
                case null:
                    w.WriteNull(key);
                    break;
                default:
                    w.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                    break;
            }
        }

        w.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter w, string key, float f)
    {
        // JSON has no NaN or infinity; the stores keep them, so the dump shows them as text.
        if (float.IsFinite(f))
        {
            w.WriteNumber(key, f);
        }
        else
        {
            w.WriteString(key, f.ToString(CultureInfo.InvariantCulture));
        }
    }
}
