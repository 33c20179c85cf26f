using System.Diagnostics;
using PetHome.Desktop;
using Raylib_cs;

namespace PetHome.Bench;

/// <summary>
/// A recorded home frame drawn in a real 1920 x 1080 window, in each room, through our drawing context and
/// through plain raylib loops drawing the same calls, interleaved frame by frame so that all of them meet
/// the same machine. A Stopwatch loop rather than BenchmarkDotNet: a window lives in one process and is
/// drawn by its main thread, and the figure that matters is split in two, the main thread's submission
/// and the whole frame up to the presented picture.
/// </summary>
public static class WindowFrameBenchmark
{
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Frames = 300;
    private const int WarmUpFrames = 30;

    private static readonly string[] Paths = ["ours", "raylib DrawTriangle", "raylib per vertex"];

    /// <summary>The bench's window, or null (said on the error output) without a display.</summary>
    public static DesktopHost? OpenWindow(int width, int height)
    {
        var host = DesktopHost.TryOpen(width, height);
        if (host is null)
        {
            Console.Error.WriteLine("No window: run under a display (xvfb-run -a -s \"-screen 0 1920x1080x24\" ...).");
        }

        return host;
    }

    public static int Run()
    {
        using var host = WindowFrameBenchmark.OpenWindow(Width, Height);
        if (host is null)
        {
            return 2;
        }

        var fonts = (RaylibFonts)host.Context.Fonts;
        using var bare = new BareRaylibLoop(fonts);
        Console.WriteLine($"Window frame at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, medians of {Frames} frames in ms (submit = main thread until the frame is handed over; frame = up to the presented picture)");
        Console.WriteLine($"| room | triangles | calls | {string.Join(" | ", Paths.Select(p => p + " submit | " + p + " frame"))} | ours / DrawTriangle frame | ours / per vertex frame | ours / per vertex submit | pixels ours vs per vertex |");
        for (var room = 0; room < 5; room++)
        {
            RecordedFrame frame;
            using (HomeGame.Enter(room))
            {
                frame = RecordedFrame.Record(fonts, host.Context.EdgeFeather);
            }

            var submit = new double[Paths.Length][];
            var whole = new double[Paths.Length][];
            for (var p = 0; p < Paths.Length; p++)
            {
                submit[p] = new double[Frames];
                whole[p] = new double[Frames];
            }

            for (var i = -WarmUpFrames; i < Frames; i++)
            {
                for (var k = 0; k < Paths.Length; k++)
                {
                    // Each round starts with another path, so no path always follows the same one.
                    var p = (i + WarmUpFrames + k) % Paths.Length;
                    var (s, w) = DrawOnce(host, bare, frame, p);
                    if (i >= 0)
                    {
                        submit[p][i] = s;
                        whole[p][i] = w;
                    }
                }
            }

            var same = SamePixels(host, bare, frame);
            var ms = Paths.Select((_, p) => (Submit: Median(submit[p]), Frame: Median(whole[p]))).ToArray();
            Console.WriteLine($"| {room} | {frame.Triangles} | {frame.Commands.Count} | {string.Join(" | ", ms.Select(m => $"{m.Submit:F2} | {m.Frame:F2}"))} | {ms[0].Frame / ms[1].Frame:F2} | {ms[0].Frame / ms[2].Frame:F2} | {ms[0].Submit / ms[2].Submit:F2} | {same} |");
        }

        return 0;
    }

    internal static (double Submit, double Frame) DrawOnce(DesktopHost host, BareRaylibLoop bare, RecordedFrame frame, int path)
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Submit(host, bare, frame, path);
        var submitted = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        var shown = Stopwatch.GetTimestamp();
        return (Stopwatch.GetElapsedTime(start, submitted).TotalMilliseconds, Stopwatch.GetElapsedTime(start, shown).TotalMilliseconds);
    }

    /// <summary>Draws the frame through path 0 (ours), 1 (DrawTriangle) or 2 (per vertex), inside BeginDrawing.</summary>
    private static void Submit(DesktopHost host, BareRaylibLoop bare, RecordedFrame frame, int path)
    {
        if (path == 0)
        {
            host.Context.BeginFrame(host.Fit, frame.Background);
            frame.Replay(host.Context);
            host.Context.EndFrame();
        }
        else
        {
            bare.Draw(frame, host.Fit, frame.Background, perVertex: path == 2);
        }
    }

    /// <summary>Whether our path leaves the very pixels of rlgl's immediate mode in the window, or how many differ.</summary>
    private static unsafe string SamePixels(DesktopHost host, BareRaylibLoop bare, RecordedFrame frame)
    {
        var pictures = new byte[2][];
        for (var p = 0; p < 2; p++)
        {
            Raylib.BeginDrawing();
            Submit(host, bare, frame, p == 0 ? 0 : 2);
            var image = Raylib.LoadImageFromScreen();
            pictures[p] = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
        }

        var differ = 0;
        for (var i = 0; i < pictures[0].Length; i += 4)
        {
            if (!pictures[0].AsSpan(i, 4).SequenceEqual(pictures[1].AsSpan(i, 4)))
            {
                differ++;
            }
        }

        return differ == 0 ? "identical" : $"{differ} differ";
    }

    /// <summary>The game time a window bench advances each frame by: a thirtieth of a second, as the game's own cap.</summary>
    internal const float Step = 1f / 30f;

    /// <summary>Runs <paramref name="frames"/> whole frames of the game in the window, untimed.</summary>
    internal static void Run(DesktopHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame(Step);
        }
    }

    /// <summary>One whole frame of the game in the window (input, logic, drawing, presented), in ms.</summary>
    internal static double Once(DesktopHost host)
    {
        var start = Stopwatch.GetTimestamp();
        host.RunFrame(Step);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary><paramref name="frames"/> whole frames in a row, each timed in ms.</summary>
    internal static double[] Time(DesktopHost host, int frames)
    {
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            times[i] = Once(host);
        }

        return times;
    }

    internal static double Median(double[] values) => Percentile(values, 0.5);

    /// <summary>The value a share <paramref name="p"/> of the runs stay under (0.5: the median).</summary>
    internal static double Percentile(double[] values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted[(int)(sorted.Length * p)];
    }
}
