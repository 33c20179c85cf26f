using System.Globalization;
using BenchmarkDotNet.Running;
using PetHome.Desktop;
using PetHome.Game.MiniGames.BubbleBlast;

namespace PetHome.Bench;

/// <summary>
/// BenchmarkDotNet's benchmarks by default. These modes need a display: <c>--window</c> times the window's
/// frame, <c>--minigame TITLE [W H]</c> a round of a catalogue game in the window (1920 x 1080 by default;
/// <c>--bubble-blast [W H]</c> is Bubble Blast's), <c>--first-frame [RUNS] [GAME]</c> the start-up to the first frame against a bare raylib window
/// (<c>--bare-window</c> is that window), <c>--scene NAME [W H]</c> any scene in the window beside a bare loop (<c>all</c>: every room and side scene), <c>--trips [ROUNDS] [W H]</c> the trips between the home and a game in the window, <c>--make-up</c> the studio's painted and baking frames against the home's, and <c>--gallery-shots DIR</c> shoots every gallery item to a PNG. Headless, <c>--long-play [MINUTES] [EVERY]</c> plays for hours with a game round every few minutes.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "--window":
                return WindowFrameBenchmark.Run();
            case "--minigame" when args.Length > 3:
                return MiniGameWindowBenchmark.Run(args[1], int.Parse(args[2], CultureInfo.InvariantCulture), int.Parse(args[3], CultureInfo.InvariantCulture));
            case "--minigame" when args.Length > 1:
                return MiniGameWindowBenchmark.Run(args[1]);
            case "--bubble-blast" when args.Length > 2:
                return MiniGameWindowBenchmark.Run(BubbleBlastGame.Title, int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture));
            case "--bubble-blast":
                return MiniGameWindowBenchmark.Run(BubbleBlastGame.Title);
            case "--first-frame":
                return FirstFrameBenchmark.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : FirstFrameBenchmark.DefaultRuns, args.ElementAtOrDefault(2));
            case SceneWindowBenchmark.Flag when args.Length > 3:
                return SceneWindowBenchmark.Run(args[1], int.Parse(args[2], CultureInfo.InvariantCulture), int.Parse(args[3], CultureInfo.InvariantCulture));
            case SceneWindowBenchmark.Flag when args.Length > 1:
                return SceneWindowBenchmark.Run(args[1], DesktopHost.DefaultWidth, DesktopHost.DefaultHeight);
            case TripWindowBenchmark.Flag when args.Length > 3:
                return TripWindowBenchmark.Run(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture), int.Parse(args[3], CultureInfo.InvariantCulture));
            case TripWindowBenchmark.Flag:
                return TripWindowBenchmark.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3, DesktopHost.DefaultWidth, DesktopHost.DefaultHeight);
            case LongPlayRun.Flag:
                return LongPlayRun.Run(args);
            case TalkWindowBenchmark.Flag when args.Length > 2:
                return TalkWindowBenchmark.Run(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture));
            case TalkWindowBenchmark.Flag:
                return TalkWindowBenchmark.Run(DesktopHost.DefaultWidth, DesktopHost.DefaultHeight);
            case MakeUpWindowBenchmark.Flag:
                return MakeUpWindowBenchmark.Run();
            case MonkeyRun.Flag:
                return MonkeyRun.Run(args);
            case GalleryShots.Flag when args.Length > 1:
                return GalleryShots.Run(args);
            case "--bare-window":
                return FirstFrameBenchmark.BareWindow();
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }
}
