using System.Diagnostics;
using System.Globalization;
using PetHome.Desktop;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Scenes;
using Raylib_cs;

namespace PetHome.Bench;

/// <summary>
/// The trips between the home and a game in a real window (<c>--trips [ROUNDS] [W H]</c>, 3 rounds at
/// 1280 x 720 by default): the home's frame is timed beside a bare clear-and-present loop, then each round
/// goes to Bubble Blast through the chooser, plays it whole and comes back, and the longest frame of each
/// way is set against the home's median. Every frame is drawn and presented, with the frame-rate cap lifted,
/// so what a scene load costs on screen (its building, its first drawing, its textures reaching the GPU) is
/// in the figure; the first round is the start's first trip to a game.
/// </summary>
public static class TripWindowBenchmark
{
    public const string Flag = "--trips";
    private const int HomeFrames = 150;
    private const float Step = 1f / 30f;

    public static int Run(int rounds, int width, int height)
    {
        using var host = DesktopHost.TryOpen(width, height);
        if (host is null)
        {
            Console.Error.WriteLine("No window: run under a display (xvfb-run -a -s \"-screen 0 1920x1080x24\" ...).");
            return 2;
        }

        var inv = CultureInfo.InvariantCulture;
        var round = Path.Combine(Path.GetTempPath(), $"pethome-trip-{Environment.ProcessId}.scenario");
        File.WriteAllText(round, LongPlayRun.RoundScenario());
        try
        {
            using var game = HomeGame.Enter(0);
            var window = new GameDriver(host, GameSetup.CreateOptions(game.Driver.DataPath, logToFile: false, seed: 1), game.Clock);
            window.Frames(30);
            var (home, bare) = HomeAndBare(host);
            Console.WriteLine($"Trips to Bubble Blast and back at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}: the home's frame {home:F2} ms (median of {HomeFrames}), the bare loop {bare:F2} ms ({home / bare:F2}x)");
            Console.WriteLine("The frame a scene is built in, the longest frame of the way and the median of its last frames (the scene arrived at, settled: back home the chooser is open again), each against the home's median:");
            Console.WriteLine("| round | there: built ms | / home | longest ms | / home | settled ms | MiB allocated | back: built ms | / home | longest ms | / home | settled ms | MiB allocated |");
            var failed = 0;
            for (var r = 1; r <= rounds; r++)
            {
                window.Tap("MiniGames");
                window.Seconds(1.5f);
                var there = LongPlayRun.Trip(window, "SetLastGame0", Uncap);
                var back = LongPlayRun.PlayRound(window, round) ? LongPlayRun.Trip(window, "ResultHome", Uncap) : (Longest: double.NaN, Built: double.NaN, Settled: double.NaN, Bytes: 0L);
                Console.WriteLine(string.Create(inv, $"| {r} | {there.Built:F1} | {there.Built / home:F1} | {there.Longest:F1} | {there.Longest / home:F1} | {there.Settled:F1} | {LongPlayRun.Mib(there.Bytes)} | {back.Built:F1} | {back.Built / home:F1} | {back.Longest:F1} | {back.Longest / home:F1} | {back.Settled:F1} | {LongPlayRun.Mib(back.Bytes)} |"));
                if (SceneManager.GetActiveScene().name != SceneNames.Main)
                {
                    failed++;
                    Time.timeScale = 1f;
                    SceneManager.LoadScene(SceneNames.Main);
                }

                window.Seconds(3f);
            }

            return failed == 0 ? 0 : 1;
        }
        finally
        {
            File.Delete(round);
        }
    }

    private static void Uncap() => Raylib.SetTargetFPS(0);

    /// <summary>The home's frame and the bare loop's, medians in ms, interleaved frame by frame.</summary>
    private static (double Home, double Bare) HomeAndBare(DesktopHost host)
    {
        var home = new double[HomeFrames];
        var bare = new double[HomeFrames];
        for (var i = 0; i < HomeFrames; i++)
        {
            Uncap();
            var t = Stopwatch.GetTimestamp();
            host.RunFrame(Step);
            home[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            t = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.EndDrawing();
            bare[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }

        return (WindowFrameBenchmark.Median(home), WindowFrameBenchmark.Median(bare));
    }
}
