using System.Diagnostics;
using PetHome.Desktop;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.MiniGames.BubbleBlast;
using PetHome.Game.Scenes;
using Raylib_cs;

namespace PetHome.Bench;

/// <summary>
/// Any scene by name in a real window (<c>--scene NAME [W H]</c>, 1280 x 720 by default; <c>all</c> runs
/// every scene of <see cref="Names"/> in turn): the whole frame (input, logic, drawing, the presented
/// picture) against a bare raylib loop that only clears and presents the same window, interleaved frame by
/// frame so both meet the same machine, with what the frame sent to the GPU. A room name is the home in
/// that room with nothing open; a side scene opens over its room; Bubble Blast plays a round; any other
/// scene of the build starts the game in it. The frame-rate cap is lifted while timing. After the timing,
/// a few frames more are each read back drawn as the window draws them (over the static layer) and drawn
/// whole, to show the layer leaves the same pixels while the scene moves.
/// </summary>
public static class SceneWindowBenchmark
{
    public const string Flag = "--scene";
    public const int Frames = 300;
    private const int WarmUpFrames = 30;
    private const int SettleFrames = 60;
    private const float Step = 1f / 30f;

    private static readonly string[] Rooms = ["Living", "Kitchen", "Wc", "Bedroom", "Wardrobe"];

    private static readonly (string Scene, int Room)[] SideScenes =
    [
        (SceneNames.Bathroom, ValueManager.Wc),
        (SceneNames.Teeths, ValueManager.Wc),
        (SceneNames.Cooking, ValueManager.Kitchen),
    ];

    /// <summary>The scenes <c>all</c> runs: every room, every side scene, Bubble Blast.</summary>
    public static IEnumerable<string> Names => [.. Rooms, .. SideScenes.Select(s => s.Scene), BubbleBlastGame.Title];

    public static int Run(string name, int width, int height)
    {
        using var host = DesktopHost.TryOpen(width, height);
        if (host is null)
        {
            Console.Error.WriteLine("No window: run under a display (xvfb-run -a -s \"-screen 0 1920x1080x24\" ...).");
            return 2;
        }

        Log.ToConsole = false;
        Console.WriteLine($"Scenes at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, medians of {Frames} frames in ms (frame = input, logic, drawing, presented; bare = clear and present)");
        Console.WriteLine("| scene | frame | bare | frame / bare | frame p90 | longest | triangles | draw calls | pixels layered vs whole |");
        foreach (var scene in name == "all" ? Names : [name])
        {
            Console.WriteLine(Time(host, scene));
        }

        return 0;
    }

    private static string Time(DesktopHost host, string scene)
    {
        using var game = Enter(host, scene);
        Raylib.SetTargetFPS(0);
        var whole = new double[Frames];
        var bare = new double[Frames];
        for (var i = -WarmUpFrames; i < Frames; i++)
        {
            for (var k = 0; k < 2; k++)
            {
                // Each round starts with the other path, so neither always follows the same one.
                var ours = ((i + k) & 1) == 0;
                var start = Stopwatch.GetTimestamp();
                if (ours)
                {
                    if (scene == BubbleBlastGame.Title && i % 20 == 0)
                    {
                        BubbleBlastPlayer.Pop();
                    }

                    host.RunFrame(Step);
                }
                else
                {
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
                    Raylib.EndDrawing();
                }

                if (i >= 0)
                {
                    (ours ? whole : bare)[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
            }
        }

        var (w, b) = (WindowFrameBenchmark.Median(whole), WindowFrameBenchmark.Median(bare));
        var (triangles, calls) = host.Context.LastFrame;
        return $"| {scene} | {w:F2} | {b:F2} | {w / b:F2} | {WindowFrameBenchmark.Percentile(whole, 0.9):F2} | {whole.Max():F2} | {triangles} | {calls} | {SamePixels(host)} |";
    }

    /// <summary>
    /// Whether the next few frames, each drawn as the window draws it (over its static layer) and then drawn
    /// whole, leave the same pixels, or how many differ in all.
    /// </summary>
    private static unsafe string SamePixels(DesktopHost host)
    {
        const int Rounds = 3;
        var differ = 0;
        for (var round = 0; round < Rounds; round++)
        {
            Runtime.Frame(Step);
            var pictures = new byte[2][];
            for (var p = 0; p < 2; p++)
            {
                Raylib.BeginDrawing();
                host.Context.BeginFrame(host.Fit, FrameRenderer.Background, layered: p == 0);
                FrameRenderer.Render(host.Context);
                host.Context.EndFrame();
                var image = Raylib.LoadImageFromScreen();
                pictures[p] = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
                Raylib.UnloadImage(image);
                Raylib.EndDrawing();
            }

            for (var i = 0; i < pictures[0].Length; i += 4)
            {
                differ += pictures[0].AsSpan(i, 3).SequenceEqual(pictures[1].AsSpan(i, 3)) ? 0 : 1;
            }
        }

        return differ == 0 ? "identical" : $"{differ} differ";
    }

    /// <summary>The game shown in <paramref name="scene"/> and settled there; disposing it ends the game.</summary>
    private static IDisposable Enter(DesktopHost host, string scene)
    {
        var room = Array.IndexOf(Rooms, scene);
        var side = Array.FindIndex(SideScenes, s => s.Scene == scene);
        if (room >= 0 || side >= 0)
        {
            var home = HomeGame.Enter(room >= 0 ? room : SideScenes[side].Room);
            if (side >= 0)
            {
                SceneManager.LoadScene(scene, LoadSceneMode.Additive);
            }

            Settle(host, SettleFrames);
            if (side >= 0 && SceneManager.GetSceneByName(scene) is null)
            {
                throw new InvalidOperationException($"The side scene {scene} did not open.");
            }

            return home;
        }

        var dir = Directory.CreateTempSubdirectory("pethome-bench").FullName;
        var started = new Started(dir);
        Runtime.Start(GameSetup.CreateOptions(dir, logToFile: false, seed: 1) with { FirstScene = scene });
        Settle(host, 20);
        if (SceneManager.GetActiveScene().name != scene)
        {
            started.Dispose();
            throw new ArgumentException($"No scene is called {scene}; the rooms are {string.Join(", ", Rooms)}.", nameof(scene));
        }

        if (scene == BubbleBlastGame.Title)
        {
            BubbleBlastPlayer.Play();
            Settle(host, BubbleBlastPlayer.SettleFrames);
        }

        return started;
    }

    private static void Settle(DesktopHost host, int frames) => WindowFrameBenchmark.Run(host, frames);

    /// <summary>A game started in its own data folder: quits it and removes the folder.</summary>
    private sealed class Started(string dir) : IDisposable
    {
        public void Dispose()
        {
            Runtime.Quit();
            Directory.Delete(dir, recursive: true);
        }
    }
}
