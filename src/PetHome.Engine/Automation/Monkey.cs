using System.Diagnostics;
using System.Text.Json;

namespace PetHome.Engine;

/// <summary>
/// A seeded random player. Each step taps, holds or drags an active object by name, presses a key, lets
/// time run, jumps the wall clock, or relaunches the game (also straight into each registered scene in
/// turn), and then checks that nothing threw or logged an error, that both stores still parse, and the
/// game's own invariants. Objects and scenes are found while it runs, so what the game adds later is
/// played without telling it. The same seed on the same game plays the same steps.
/// </summary>
public sealed class Monkey
{
    /// <summary>Steps kept to show what led to a fault.</summary>
    private const int TrailLength = 16;

    /// <summary>Steps in which each registered scene is entered once (unless that would be rarer than every 200 steps).</summary>
    private const int ScenesSpan = 5000;

    /// <summary>How often the picked object should be one the pointer can actually reach.</summary>
    private const double ReachableShare = 0.8;

    private static readonly KeyCode[] OtherKeys = [.. Enum.GetValues<KeyCode>().Where(k => k is not (KeyCode.None or KeyCode.Escape))];

    private readonly GameDriver driver;
    private readonly int seed;
    private readonly Random random;
    private readonly IReadOnlyList<Func<IReadOnlyList<GameObject>, string?>> invariants;
    private readonly List<GameObject> everything = [];
    private readonly List<GameObject> active = [];
    private readonly Action<GameObject> collect;
    private readonly Queue<MonkeyEvent> trail = new();
    private readonly Dictionary<MonkeyAction, MonkeyTally> tallies = [];
    private readonly HashSet<string> scenesSeen = new(StringComparer.Ordinal);
    private readonly HashSet<string> touched = new(StringComparer.Ordinal);
    private int nextScene;
    private int sceneEvery;

    /// <param name="invariants">The game's own checks, given the active objects: each returns what is wrong, or null.</param>
    public Monkey(GameDriver driver, int seed, params Func<IReadOnlyList<GameObject>, string?>[] invariants)
    {
        ArgumentNullException.ThrowIfNull(driver);
        this.driver = driver;
        this.seed = seed;
        random = new Random(seed);
        this.invariants = invariants;
        collect = everything.Add;
    }

    /// <summary>The run ends after this many different faults (after each, the game is relaunched).</summary>
    public int MaxFaults { get; init; } = 1;

    /// <summary>Told the steps played and the time taken, every <see cref="ProgressEvery"/> steps.</summary>
    public Action<int, TimeSpan>? Progress { get; init; }

    public int ProgressEvery { get; init; } = 10_000;

    /// <summary>Plays <paramref name="events"/> steps on the running game.</summary>
    public MonkeyReport Run(int events)
    {
        var faults = new List<MonkeyFault>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var clock = Stopwatch.StartNew();
        Log.Clear();
        nextScene = random.Next(1024);

        // Each scene twice in every 10,000 steps, however many there are. It must not hang on the length
        // of the run, or a shorter replay of the same seed would play other steps.
        sceneEvery = Math.Clamp(ScenesSpan / Math.Max(1, SceneManager.BuilderNames.Count()), 10, 200);
        var step = 0;
        while (step < events && faults.Count < MaxFaults)
        {
            step++;
            var ev = driver.Host.ShouldClose || !Runtime.IsRunning ? new MonkeyEvent(MonkeyAction.Restart)
                : step % sceneEvery == 0 ? EnterScene()
                : Next();
            Remember(ev);
            string? problem;
            var started = clock.Elapsed;
            try
            {
                problem = Perform(ev) ?? Check();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                problem = "threw " + e;
            }

            var tally = tallies.GetValueOrDefault(ev.Action);
            tallies[ev.Action] = new MonkeyTally(tally.Count + 1, tally.Time + (clock.Elapsed - started));

            for (var i = 0; i < SceneManager.sceneCount; i++)
            {
                scenesSeen.Add(SceneManager.GetSceneAt(i).name);
            }
            if (step % ProgressEvery == 0)
            {
                Progress?.Invoke(step, clock.Elapsed);
            }

            if (problem is null)
            {
                continue;
            }

            // One fault is reported once, however often the run walks into it again.
            if (seen.Add(Signature(problem)))
            {
                faults.Add(new MonkeyFault(seed, step, ev, problem, [.. trail.SelectMany(e => e.ScenarioLines)]));
            }

            Log.Clear();
            try
            {
                driver.Restart();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                faults.Add(new MonkeyFault(seed, step, new MonkeyEvent(MonkeyAction.Restart), "the launch after that fault threw " + e, []));
                break;
            }
        }

        clock.Stop();
        return new MonkeyReport(seed, step, clock.Elapsed, faults, new Dictionary<MonkeyAction, MonkeyTally>(tallies), [.. scenesSeen.Order(StringComparer.Ordinal)], touched.Count);
    }

    private MonkeyEvent Next()
    {
        var roll = random.NextDouble();
        var ev = roll switch
        {
            < 0.42 => Touch(MonkeyAction.Tap),
            < 0.50 => Touch(MonkeyAction.Hold),
            < 0.64 => Touch(MonkeyAction.Drag),
            < 0.72 => new MonkeyEvent(MonkeyAction.Key, KeyName(random.NextDouble() < 0.7 ? KeyCode.Escape : OtherKeys[random.Next(OtherKeys.Length)])),
            < 0.86 => new MonkeyEvent(MonkeyAction.Frames, Count: random.Next(1, 46)),
            < 0.89 => new MonkeyEvent(MonkeyAction.Frames, Count: random.Next(60, 301)),
            < 0.97 => new MonkeyEvent(MonkeyAction.Clock, Move: new Vector2(ClockJump(), 0f)),
            _ => new MonkeyEvent(MonkeyAction.Restart),
        };
        return ev ?? new MonkeyEvent(MonkeyAction.Frames, Count: 1);
    }

    /// <summary>A touch on a random active object; null when nothing is there to touch.</summary>
    private MonkeyEvent? Touch(MonkeyAction action)
    {
        CollectActive();
        active.Clear();

        // Objects off the canvas need a camera to be pointed at.
        var camera = Camera.main is not null;
        foreach (var candidate in everything)
        {
            if (candidate.name.Length > 0 && (camera || candidate.transform is RectTransform))
            {
                active.Add(candidate);
            }
        }

        if (active.Count == 0)
        {
            return null;
        }

        var go = Pick();
        var name = go.name;
        switch (action)
        {
            case MonkeyAction.Hold:
                return new MonkeyEvent(action, name, Count: random.Next(5, 91));
            case MonkeyAction.Drag:
                Vector2 move;
                if (random.NextDouble() < 0.5)
                {
                    // Onto another object: where draggables are dropped.
                    move = GameDriver.ScreenPointOf(active[random.Next(active.Count)]) - GameDriver.ScreenPointOf(go);
                }
                else
                {
                    var angle = random.NextDouble() * Math.Tau;
                    var length = 50.0 + (random.NextDouble() * 850.0);
                    move = new Vector2((float)(Math.Cos(angle) * length), (float)(Math.Sin(angle) * length));
                }

                return new MonkeyEvent(action, name, move, Seconds: 0.05f + (0.95f * (float)random.NextDouble()));
            default:
                return new MonkeyEvent(action, name);
        }
    }

    /// <summary>Mostly an object the pointer reaches at its own point (it or a parent takes the press), sometimes any.</summary>
    private GameObject Pick()
    {
        var go = active[random.Next(active.Count)];
        if (random.NextDouble() >= ReachableShare || World.GetSystem<InputRouter>() is not { } router)
        {
            return go;
        }

        for (var tries = 0; tries < 8; tries++)
        {
            var hit = router.Target(GameDriver.ScreenPointOf(go), out _);
            if (hit is not null && (hit == go || go.transform.IsChildOf(hit.transform)))
            {
                return go;
            }

            go = active[random.Next(active.Count)];
        }

        return go;
    }

    /// <summary>Minutes, hours or days; one jump in four goes back in time.</summary>
    private float ClockJump()
    {
        var unit = random.NextDouble();
        var seconds = unit switch
        {
            < 0.4 => random.Next(1, 181) * 60,
            < 0.75 => random.Next(1, 73) * 3600,
            _ => random.Next(1, 41) * 86400,
        };
        return random.NextDouble() < 0.25 ? -seconds : seconds;
    }

    /// <summary>Each registered scene in turn.</summary>
    private MonkeyEvent EnterScene()
    {
        var names = SceneManager.BuilderNames.Order(StringComparer.Ordinal).ToArray();
        return names.Length == 0 ? new MonkeyEvent(MonkeyAction.Restart) : new MonkeyEvent(MonkeyAction.Scene, names[nextScene++ % names.Length]);
    }

    /// <summary>Runs one step; what went wrong while the game quit (its log is cleared by the next launch), or null.</summary>
    private string? Perform(MonkeyEvent ev)
    {
        switch (ev.Action)
        {
            case MonkeyAction.Tap:
                touched.Add(ev.Name);
                driver.Tap(ev.Name);
                break;
            case MonkeyAction.Hold:
                touched.Add(ev.Name);
                driver.Press(ev.Name);
                driver.Frames(ev.Count);
                driver.Release();
                break;
            case MonkeyAction.Drag:
                touched.Add(ev.Name);
                driver.Drag(ev.Name, ev.Move.X, ev.Move.Y, ev.Seconds);
                break;
            case MonkeyAction.Key:
                driver.Key(Enum.Parse<KeyCode>(ev.Name, ignoreCase: true));
                break;
            case MonkeyAction.Frames:
                driver.Frames(ev.Count);
                break;
            case MonkeyAction.Clock:
                driver.MoveClock(TimeSpan.FromSeconds(ev.Move.X));
                driver.Frames(1);
                break;
            case MonkeyAction.Restart:
            case MonkeyAction.Scene:
                driver.Quit();
                var quitting = LoggedError();
                if (ev.Action == MonkeyAction.Scene)
                {
                    driver.Restart(ev.Name);
                }
                else
                {
                    driver.Restart();
                }

                return quitting is null ? null : "while quitting: " + quitting;
        }

        return null;
    }

    private string? Check()
    {
        if (LoggedError() is { } error)
        {
            return error;
        }

        foreach (var file in (ReadOnlySpan<string>)[SettingsStore.FileName, SaveStore.FileName])
        {
            if (StoreProblem(Path.Combine(driver.DataPath, file)) is { } problem)
            {
                return problem;
            }
        }

        CollectActive();
        foreach (var invariant in invariants)
        {
            if (invariant(everything) is { } broken)
            {
                return broken;
            }
        }

        return null;
    }

    /// <summary>The first error logged since the last look (a component that threw is logged, not raised), or null.</summary>
    private static string? LoggedError()
    {
        string? first = null;
        foreach (var (level, text) in Log.Lines)
        {
            if (level == LogLevel.Error)
            {
                first = "logged an error: " + text;
                break;
            }
        }

        Log.Clear();
        return first;
    }

    /// <summary>A store that exists must be one JSON object; a missing one is a fresh install.</summary>
    private static string? StoreProblem(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(bytes);
            return doc.RootElement.ValueKind == JsonValueKind.Object ? null : $"{Path.GetFileName(path)} is JSON but not an object";
        }
        catch (JsonException e)
        {
            return $"{Path.GetFileName(path)} does not parse: {e.Message}";
        }
    }

    private void CollectActive()
    {
        everything.Clear();
        World.ForEachActive(collect);
    }

    private void Remember(MonkeyEvent ev)
    {
        if (trail.Count == TrailLength)
        {
            trail.Dequeue();
        }

        trail.Enqueue(ev);
    }

    private static string KeyName(KeyCode key) => key.ToString().ToLowerInvariant();

    /// <summary>What makes two sightings one fault: the first line, without the stack.</summary>
    private static string Signature(string problem)
    {
        var line = problem.AsSpan();
        var end = line.IndexOfAny('\n', '\r');
        return (end >= 0 ? line[..end] : line).ToString();
    }
}
