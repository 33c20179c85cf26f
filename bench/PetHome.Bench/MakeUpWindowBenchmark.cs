using System.Diagnostics;
using PetHome.Desktop;
using PetHome.Engine;
using PetHome.Game.Care.MakeUp;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Scenes;
using Raylib_cs;

namespace PetHome.Bench;

/// <summary>
/// The make-up studio in a real window (1920 x 1080), against the home's frame of the same run: the living
/// room idling, then the studio, in three rounds, with a tool held and moved over the face every frame (face paint over the
/// whole face, and the blush, the widest stamp, along the cheeks), then frames while the canvas bakes, one
/// bake after another. The frame-rate cap is lifted while timing. A Stopwatch loop: a window lives in one
/// process, drawn by its main thread.
/// </summary>
public static class MakeUpWindowBenchmark
{
    public const string Flag = "--make-up";

    private const int Frames = 150;
    private const int WarmUpFrames = 30;
    private const int Bakes = 4;
    private const int Rounds = 3;

    public static int Run()
    {
        using var host = WindowFrameBenchmark.OpenWindow(WindowFrameBenchmark.Width, WindowFrameBenchmark.Height);
        if (host is null)
        {
            return 2;
        }

        using var game = HomeGame.Enter(ValueManager.Living);
        var rooms = RoomManager.instance!;

        // The window takes the game's frame rate at its first frame; the cap is lifted after it.
        WindowFrameBenchmark.Run(host, 2);
        Raylib.SetTargetFPS(0);

        // Rounds of the home and the studio in turn, so both meet the same load of a shared machine.
        var home = new List<double>();
        var idle = new List<double>();
        var paint = new List<double>();
        var blush = new List<double>();
        var baking = new List<double>();
        var bakeTimes = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            home.AddRange(Time(host, Frames));
            rooms.GoToMakeUp();
            WindowFrameBenchmark.Run(host, 60);
            var studio = MakeUpManager.instance ?? throw new InvalidOperationException("The studio did not open.");
            idle.AddRange(Time(host, Frames));
            paint.AddRange(Painting(host, studio, 3, "Face", 1.6f, 1.6f));
            blush.AddRange(Painting(host, studio, 2, "Cheeks", 1.5f, 0.25f));
            var painter = studio.TexturePaint!;
            for (var b = 0; b < Bakes; b++)
            {
                var began = Stopwatch.GetTimestamp();
                painter.SaveTexture();
                while (painter.Baking)
                {
                    baking.Add(WindowFrameBenchmark.Once(host));
                }

                bakeTimes.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
                WindowFrameBenchmark.Run(host, 10);
            }

            studio.Close();
            WindowFrameBenchmark.Run(host, 90);
        }

        var h = WindowFrameBenchmark.Median([.. home]);
        var studioMedian = WindowFrameBenchmark.Median([.. idle]);
        var p = WindowFrameBenchmark.Median([.. paint]);
        var bl = WindowFrameBenchmark.Median([.. blush]);
        var bakeMedian = WindowFrameBenchmark.Median([.. baking]);
        var bakeTime = WindowFrameBenchmark.Median([.. bakeTimes]);
        var worst = baking.Max();
        Console.WriteLine($"The make-up studio at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, medians of {Rounds} rounds of {Frames} frames in ms (whole frames: logic, drawing, presented)");
        Console.WriteLine("| home | studio idle | painting face paint | painting blush | painting / home | blush / home |");
        Console.WriteLine($"| {h:F2} | {studioMedian:F2} | {p:F2} | {bl:F2} | {p / h:F2} | {bl / h:F2} |");
        Console.WriteLine($"{Rounds * Bakes} bakes of the 2048 x 2048 canvas, each {bakeTime:F0} ms (median, from the press to the picture on disk), {baking.Count} frames while they ran");
        Console.WriteLine("| frame while baking, median | worst | worst / studio median | worst / median while baking | studio idle p99 / its median |");
        Console.WriteLine($"| {bakeMedian:F2} | {worst:F2} | {worst / studioMedian:F2} | {worst / bakeMedian:F2} | {WindowFrameBenchmark.Percentile([.. idle], 0.99) / studioMedian:F2} |");
        return 0;
    }

    /// <summary>A tool of <paramref name="category"/> taken up and swept round <paramref name="region"/> every frame, timed.</summary>
    private static double[] Painting(DesktopHost host, MakeUpManager studio, int category, string region, float reachX, float reachY)
    {
        studio.GoToCase(category);
        WindowFrameBenchmark.Run(host, 5);
        var tool = GameObject.Find(SaveKeys.MakeUp(category.ToString(System.Globalization.CultureInfo.InvariantCulture), 0))!;
        var start = GameDriver.ScreenPointOf(tool);
        Input.QueuePointerMove(start);
        Input.QueuePointerDown(start);
        WindowFrameBenchmark.Run(host, 2);
        var cam = Camera.main!;
        var canvas = studio.TexturePaint!.canvasTexture!;
        var before = canvas.version;
        var times = new double[Frames];
        for (var i = -WarmUpFrames; i < Frames; i++)
        {
            // Round and round the region, a full turn a second: a brisk stroke.
            var at = GameObject.Find(region)!.transform.position;
            at = new Vector3(at.X, at.Y, 0f);
            var a = i * MathF.PI * 2f / 30f;
            var world = new Vector3(at.X + (MathF.Cos(a) * reachX * 0.5f), at.Y + (MathF.Sin(a) * reachY * 0.5f), 0f);
            var screen = cam.WorldToScreenPoint(world);
            Input.QueuePointerMove(new Vector2(screen.X, screen.Y));
            var ms = WindowFrameBenchmark.Once(host);
            if (i >= 0)
            {
                times[i] = ms;
            }
        }

        Input.QueuePointerUp(start);
        WindowFrameBenchmark.Run(host, 30);
        if (canvas.version - before < Frames / 2)
        {
            throw new InvalidOperationException($"The {region} took paint in only {canvas.version - before} of {Frames + WarmUpFrames} frames.");
        }

        return times;
    }

    private static double[] Time(DesktopHost host, int frames)
    {
        WindowFrameBenchmark.Run(host, WarmUpFrames);
        return WindowFrameBenchmark.Time(host, frames);
    }
}
