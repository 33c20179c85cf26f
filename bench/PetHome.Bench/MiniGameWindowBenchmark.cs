using System.Diagnostics;
using PetHome.Desktop;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.MiniGames.BubbleBlast;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;
using Raylib_cs;

namespace PetHome.Bench;

/// <summary>
/// A round of any catalogue game, by its title, in a real window (1920 x 1080 unless another size is
/// given, e.g. the game's own default of 1280 x 720): the whole frame (input, the game's logic and physics,
/// drawing, the presented picture), the logic alone, and a bare raylib loop that only clears and presents
/// the same window, interleaved frame by frame so all three meet the same machine. Every 20 frames the
/// player acts (a game's own move where the bench has one, else a tap in the middle of the screen), and a
/// lost round is continued at once, so the round is always under way. A game outside the shared panels has
/// a player of its own that starts, plays and restarts it as its player would. The frame-rate cap is lifted
/// while timing. A Stopwatch loop: a window lives in one process, drawn by its main thread.
/// </summary>
public static class MiniGameWindowBenchmark
{
    public const int Frames = 450;
    private const int WarmUpFrames = 60;
    private const int MoveEvery = 20;

    /// <summary>Frames after Play before the timing starts: the time Bubble Blast's heap takes to settle into its jar.</summary>
    private const int SettleFrames = 90;
    private const float Step = 1f / 30f;

    /// <summary>The games whose player does more than tap: Bubble Blast pops two bubbles without spending a step.</summary>
    private static readonly Dictionary<string, Action> Moves = new(StringComparer.Ordinal)
    {
        [BubbleBlastGame.Title] = BubbleBlastPlayer.Pop,
    };

    /// <summary>The players of the games outside the shared panels, which have neither their splash nor their continue.</summary>
    private static readonly Dictionary<string, Player> OwnPlayers = new(StringComparer.Ordinal)
    {
        [CountGatesSceneBuilder.Title] = new(CountGatesPlayer.Start, static i => CountGatesPlayer.Act(i, MoveEvery), CountGatesPlayer.KeepGoing),
    };

    public static int Run(string title, int width = WindowFrameBenchmark.Width, int height = WindowFrameBenchmark.Height)
    {
        if (MiniGameCatalogue.ByTitle(title) is not { } game)
        {
            Console.Error.WriteLine($"No mini-game \"{title}\"; the catalogue has: {string.Join(", ", MiniGameCatalogue.Games.Select(static g => "\"" + g.Title + "\""))}.");
            return 1;
        }

        if (!game.UsesPanels && !OwnPlayers.ContainsKey(title))
        {
            Console.Error.WriteLine($"\"{title}\" plays outside the shared panels and the bench has no player of its own for it.");
            return 1;
        }

        using var host = WindowFrameBenchmark.OpenWindow(width, height);
        if (host is null)
        {
            return 2;
        }

        Log.ToConsole = false;
        var dir = Directory.CreateTempSubdirectory("pethome-bench").FullName;
        try
        {
            Runtime.Start(GameSetup.CreateOptions(dir, logToFile: false, seed: 1) with { FirstScene = title });
            for (var i = 0; i < 20; i++)
            {
                host.RunFrame(Step);
            }

            var player = game.UsesPanels ? PanelsPlayer(title) : OwnPlayers[title];
            player.Start();
            for (var i = 0; i < SettleFrames; i++)
            {
                host.RunFrame(Step);
            }

            Raylib.SetTargetFPS(0);
            var whole = new double[Frames];
            var logic = new double[Frames];
            var bare = new double[Frames];
            for (var i = -WarmUpFrames; i < Frames; i++)
            {
                player.Act(i + WarmUpFrames);
                player.KeepGoing();

                // Each round starts with another path, so no path always follows the same one.
                for (var k = 0; k < 3; k++)
                {
                    var path = (i + WarmUpFrames + k) % 3;
                    var ms = path switch
                    {
                        0 => Time(() => host.RunFrame(Step)),
                        1 => Time(() => Runtime.Frame(Step)),
                        _ => Time(BareFrame),
                    };
                    if (i >= 0)
                    {
                        (path == 0 ? whole : path == 1 ? logic : bare)[i] = ms;
                    }
                }
            }

            var (w, l, b) = (WindowFrameBenchmark.Median(whole), WindowFrameBenchmark.Median(logic), WindowFrameBenchmark.Median(bare));
            Console.WriteLine($"A round of \"{title}\" at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, medians of {Frames} frames in ms");
            Console.WriteLine("| whole frame | logic only | bare raylib loop | whole / bare | whole p90 | budget (30 fps / 5) |");
            Console.WriteLine($"| {w:F2} | {l:F2} | {b:F2} | {w / b:F2} | {WindowFrameBenchmark.Percentile(whole, 0.9):F2} | 6.67 |");
            Drawing(host);
            Runtime.Quit();
            return 0;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Where the drawing time goes: the round's last frame recorded and drawn again through our drawing
    /// context and through raylib's DrawTriangle, main-thread submission and presented frame apart.
    /// </summary>
    private static void Drawing(DesktopHost host)
    {
        var fonts = (RaylibFonts)host.Context.Fonts;
        using var bare = new BareRaylibLoop(fonts);
        var frame = RecordedFrame.Record(fonts, host.Context.EdgeFeather);
        var times = new (double Submit, double Frame)[2][];
        times[0] = new (double, double)[Frames];
        times[1] = new (double, double)[Frames];
        for (var i = -WarmUpFrames; i < Frames; i++)
        {
            for (var k = 0; k < 2; k++)
            {
                var p = (i + k) & 1;
                var t = WindowFrameBenchmark.DrawOnce(host, bare, frame, p);
                if (i >= 0)
                {
                    times[p][i] = t;
                }
            }
        }

        var ours = (WindowFrameBenchmark.Median([.. times[0].Select(t => t.Submit)]), WindowFrameBenchmark.Median([.. times[0].Select(t => t.Frame)]));
        var plain = (WindowFrameBenchmark.Median([.. times[1].Select(t => t.Submit)]), WindowFrameBenchmark.Median([.. times[1].Select(t => t.Frame)]));
        Console.WriteLine($"The round's frame recorded: {frame.Triangles} triangles in {frame.Commands.Count} calls, medians in ms");
        Console.WriteLine("| ours submit | ours frame | raylib DrawTriangle submit | raylib DrawTriangle frame | ours / DrawTriangle frame |");
        Console.WriteLine($"| {ours.Item1:F2} | {ours.Item2:F2} | {plain.Item1:F2} | {plain.Item2:F2} | {ours.Item2 / plain.Item2:F2} |");
    }

    /// <summary>
    /// A game in the shared panels: its splash's Play, its move (or a tap) every 20 frames, and a lost round
    /// continued once per loss: the panel stays up a moment after it, and a second would start the game's
    /// field again.
    /// </summary>
    private static Player PanelsPlayer(string title)
    {
        var move = Moves.GetValueOrDefault(title, Tap);
        var continued = false;
        return new(
            () => (MiniGameManager.For(title) ?? throw new InvalidOperationException(title + " did not start.")).EDSplash(false),
            i =>
            {
                if (i % MoveEvery == 0)
                {
                    move();
                }
            },
            () =>
            {
                if (MiniGameControl.CurrectMini == MiniGameControl.MiniGmEnums.GameOver && !continued)
                {
                    MiniGameControl.instance?.CollectContinue();
                    continued = true;
                }
                else if (MiniGameControl.CurrectMini == MiniGameControl.MiniGmEnums.EnterPanel)
                {
                    continued = false;
                }
            });
    }

    /// <summary>A press and release in the middle of the screen.</summary>
    private static void Tap()
    {
        var middle = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
        Input.QueuePointerDown(middle);
        Input.QueuePointerUp(middle);
    }

    private static void BareFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.EndDrawing();
    }

    /// <summary>How the bench plays a game: it starts the round, acts on each frame (numbered from the warm-up's first), and keeps the round under way.</summary>
    private sealed record Player(Action Start, Action<int> Act, Action KeepGoing);

    private static double Time(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
