using System.Diagnostics;
using System.Globalization;
using System.Text;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Scenes;

namespace PetHome.Bench;

/// <summary>
/// Hours of play, headless and time-compressed: <c>--long-play [MINUTES] [EVERY]</c> keeps a returning
/// player in the home for <c>MINUTES</c> of game time (120 by default) and plays a whole round of Bubble
/// Blast every <c>EVERY</c> minutes (4), there and back through the chooser. Before each round it times the
/// home's frame and its allocations, and the trips there and back (the longest frame, the bytes allocated); it prints the live heap and the process's memory at the start and
/// the end: what hours of play cost, and whether it grows. The garbage collector's settings come from the
/// environment (<c>DOTNET_gcServer</c>, <c>DOTNET_gcConcurrent</c>, <c>DOTNET_GCConserveMemory</c>, ...), so
/// one run per setting compares them; the game's own are <c>DOTNET_gcConcurrent=0 DOTNET_GCConserveMemory=9</c>.
/// </summary>
public static class LongPlayRun
{
    public const string Flag = "--long-play";
    private const int TimedFrames = 300;

    // The first heap's chains of three, top row first, as the Bubble Blast scenario plays them.
    private static readonly int[] Chains = [40, 43, 34, 37, 27, 24, 14, 17, 8, 1];

    public static int Run(string[] args)
    {
        var inv = CultureInfo.InvariantCulture;
        var minutes = args.Length > 1 ? int.Parse(args[1], inv) : 120;
        var every = args.Length > 2 ? int.Parse(args[2], inv) : 4;
        var round = Path.Combine(Path.GetTempPath(), $"pethome-round-{Environment.ProcessId}.scenario");
        File.WriteAllText(round, RoundScenario());
        try
        {
            using var game = HomeGame.Enter(0);
            Console.WriteLine($"{minutes} minutes of play, a Bubble Blast round every {every}; GC: server {System.Runtime.GCSettings.IsServerGC}, latency {System.Runtime.GCSettings.LatencyMode}, conserve {Environment.GetEnvironmentVariable("DOTNET_GCConserveMemory") ?? "0"}");
            Console.WriteLine("| minute | home frame median ms | p99 ms | bytes a frame | heap MiB | working set MiB | peak MiB | longest frame there ms | MiB allocated there | longest frame back ms | MiB allocated back | failed rounds |");
            var start = Memory(settle: true);
            var afterFirst = 0L;
            var coins = PrefsSave.Coins;
            var failed = 0;
            for (var minute = 0; minute < minutes; minute += every)
            {
                var (median, p99, bytes) = HomeFrames(game);
                var line = string.Create(inv, $"| {minute} | {median:F3} | {p99:F3} | {bytes:F0} | {Mib(GC.GetTotalMemory(false))} | {Mib(Environment.WorkingSet)} | {Mib(Peak())} |");
                game.Tap("MiniGames");
                game.Seconds(1.5f);
                var there = Trip(game.Driver, "SetLastGame0");
                var ok = PlayRound(game.Driver, round);
                var back = ok ? Trip(game.Driver, "ResultHome") : (Longest: double.NaN, Built: double.NaN, Settled: double.NaN, Bytes: 0L);
                Console.WriteLine(string.Create(inv, $"{line} {there.Longest:F1} | {Mib(there.Bytes)} | {back.Longest:F1} | {Mib(back.Bytes)} | {failed} |"));
                if (!ok || SceneManager.GetActiveScene().name != SceneNames.Main)
                {
                    failed++;

                    // The next round starts from the home whatever this one left.
                    Time.timeScale = 1f;
                    SceneManager.LoadScene(SceneNames.Main);
                    game.Frames(60);
                }

                // What the first trip makes once a run (the game's pictures) is kept after: growth shows against this.
                if (minute == 0)
                {
                    afterFirst = Memory(settle: true);
                }

                game.Seconds((every * 60f) - RoundSeconds);
            }

            Console.WriteLine(string.Create(inv, $"collections gen0 {GC.CollectionCount(0)}, gen1 {GC.CollectionCount(1)}, gen2 {GC.CollectionCount(2)}; paused {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms in all, the last full one {Longest(GCKind.FullBlocking)} ms, the last background one {Longest(GCKind.Background)} ms"));
            var end = Memory(settle: true);
            Console.WriteLine(string.Create(inv, $"live heap after a full collection: start {Mib(start)} MiB, after the first round {Mib(afterFirst)} MiB, end {Mib(end)} MiB; peak working set {Mib(Peak())} MiB; {failed} rounds failed; coins {coins} -> {PrefsSave.Coins}"));
            return failed == 0 ? 0 : 1;
        }
        finally
        {
            File.Delete(round);
        }
    }

    // Game seconds a round takes, about: the rest of each stretch is spent in the home.
    private const float RoundSeconds = 30f;

    /// <summary>
    /// A round played from the splash by the scenario <paramref name="round"/>: the first visit's how-to film is
    /// closed first, the continue offer turned down after; true when it ends on the result card.
    /// </summary>
    internal static bool PlayRound(GameDriver game, string round)
    {
        if (GameHarness.Find("EDPanel0") is { activeInHierarchy: true })
        {
            game.Tap("EDPanel0");
            game.RealSeconds(1f);
        }

        if (ScenarioRunner.Run(game, round) != 0)
        {
            return false;
        }

        if (GameHarness.Find("NoThanks") is not null)
        {
            game.Tap("NoThanks");
            game.RealSeconds(0.5f);
        }

        return GameHarness.Find("ResultHome") is not null;
    }

    /// <summary>A whole round of Bubble Blast as a scenario, from its splash to the result.</summary>
    internal static string RoundScenario()
    {
        var s = new StringBuilder();
        s.AppendLine("tap Play").AppendLine("seconds 1.5");
        foreach (var first in Chains)
        {
            s.AppendLine(CultureInfo.InvariantCulture, $"press Bubble{first}");
            s.AppendLine(CultureInfo.InvariantCulture, $"move Bubble{first + 1} 0.2");
            s.AppendLine(CultureInfo.InvariantCulture, $"move Bubble{first + 2} 0.2");
            s.AppendLine("release").AppendLine("seconds 1");
        }

        return s.AppendLine("seconds 2").ToString();
    }

    // Frames a trip between the home and a game is given: a second and a half.
    private const int TripFrames = 45;

    // The last frames of a trip, where the scene arrived at has settled: their median is what it costs to show.
    private const int SettledFrames = 15;

    /// <summary>
    /// A tap that leaves for another scene, and the frames after it one by one: the longest of them in ms (the
    /// tap's own frames too), the frame the scene was built in, the median of the last frames (the scene
    /// arrived at, settled) and the bytes they allocated.
    /// </summary>
    internal static (double Longest, double Built, double Settled, long Bytes) Trip(GameDriver game, string button, Action? beforeFrame = null)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var longest = 0.0;
        var built = double.NaN;
        var from = SceneManager.GetActiveScene();
        var settled = new double[SettledFrames];
        Action[] tap = [() => game.Press(button), game.Release];
        for (var i = -tap.Length; i < TripFrames; i++)
        {
            beforeFrame?.Invoke();
            var t = Stopwatch.GetTimestamp();
            if (i < 0)
            {
                tap[i + tap.Length]();
            }
            else
            {
                game.Frames(1);
            }

            var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            longest = Math.Max(longest, ms);
            if (double.IsNaN(built) && SceneManager.GetActiveScene() != from)
            {
                built = ms;
            }

            if (i >= TripFrames - SettledFrames)
            {
                settled[i - (TripFrames - SettledFrames)] = ms;
            }
        }

        return (longest, built, WindowFrameBenchmark.Median(settled), GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    /// <summary>The home's frame over <see cref="TimedFrames"/> frames: median and 99th percentile in ms, and bytes allocated a frame.</summary>
    private static (double Median, double P99, double Bytes) HomeFrames(GameHarness game)
    {
        var ms = new double[TimedFrames];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < TimedFrames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            game.Frames(1);
            ms[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)TimedFrames;
        return (WindowFrameBenchmark.Median(ms), WindowFrameBenchmark.Percentile(ms, 0.99), bytes);
    }

    private static string Longest(GCKind kind)
    {
        var info = GC.GetGCMemoryInfo(kind);
        return info.Index == 0 ? "-" : info.PauseDurations[0].TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture);
    }

    private static long Memory(bool settle) => GC.GetTotalMemory(forceFullCollection: settle);

    /// <summary>The process's peak resident memory (VmHWM), or its working set where the kernel does not say.</summary>
    private static long Peak()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
            }
        }

        return Environment.WorkingSet;
    }

    internal static string Mib(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("F1", CultureInfo.InvariantCulture);
}
