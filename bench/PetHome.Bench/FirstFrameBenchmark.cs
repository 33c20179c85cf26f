using System.Diagnostics;
using System.Reflection.PortableExecutable;
using PetHome.Desktop;
using Raylib_cs;

namespace PetHome.Bench;

/// <summary>
/// Start-up to the first frame on screen: the game against a bare raylib window of the same size, each
/// started as a fresh process, taking turns, timed from the process start until it reports its first frame
/// presented. A Stopwatch around whole processes, which BenchmarkDotNet does not time. Exits 1 when the game
/// takes more than <see cref="Target"/> times the bare window, or when the game it starts was built without its
/// code compiled ahead (a Debug build), which alone puts it far over.
/// </summary>
public static class FirstFrameBenchmark
{
    public const string Marker = "First frame shown";
    public const int DefaultRuns = 10;
    public const double Target = 1.3;

    // The start's own code and the library whose native-call stubs the first frame needs most.
    private static readonly string[] AheadCompiled = ["PetHome.dll", "PetHome.Engine.dll", "PetHome.Game.dll", "Raylib-cs.dll"];

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Runs both <paramref name="runs"/> times; the game is the PetHome program beside this one unless named.
    /// Both start the way this bench was started: through their own launchers, or through <c>dotnet</c>.
    /// </summary>
    public static int Run(int runs, string? game)
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("The bench does not know its own program.");
        var throughDotnet = Path.GetFileNameWithoutExtension(host) == "dotnet";
        string[] self = throughDotnet ? [host, typeof(FirstFrameBenchmark).Assembly.Location] : [host];
        string[] pethome = game is not null ? [game]
            : throughDotnet ? [host, Path.Combine(AppContext.BaseDirectory, "PetHome.dll")]
            : [Path.Combine(AppContext.BaseDirectory, "PetHome")];
        // Held for the whole run: an X server that resets whenever its last client leaves would otherwise
        // reset between the runs, and the next program would pay for it (or retry through it).
        using var display = DisplayProbe.Connect();
        var bare = new List<double>();
        var ours = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            bare.Add(TimeToFirstFrame([.. self, "--bare-window"]));
            var data = Path.Combine(Path.GetTempPath(), "pethome-bench", Guid.NewGuid().ToString("N"));
            try
            {
                ours.Add(TimeToFirstFrame([.. pethome, "--data-dir", data, "--frames", "3"]));
            }
            finally
            {
                if (Directory.Exists(data))
                {
                    Directory.Delete(data, recursive: true);
                }
            }
        }

        var folder = game is not null ? Path.GetDirectoryName(Path.GetFullPath(game))! : AppContext.BaseDirectory;
        var notAhead = AheadCompiled.Where(f => !IsCompiledAhead(Path.Combine(folder, f))).ToArray();
        var (b, g) = (Median(bare), Median(ours));
        Console.WriteLine($"First frame after the process start ({(throughDotnet ? "through dotnet" : "through the launchers")}), medians of {runs} runs each, in ms");
        Console.WriteLine($"bare raylib window: {b:F0} (runs: {string.Join(", ", bare.Select(t => t.ToString("F0")))})");
        Console.WriteLine($"PetHome:            {g:F0} (runs: {string.Join(", ", ours.Select(t => t.ToString("F0")))})");
        Console.WriteLine($"ratio PetHome / bare: {g / b:F2} (at most {Target:F1})");
        if (notAhead.Length > 0)
        {
            Console.WriteLine($"not compiled ahead (build in Release): {string.Join(", ", notAhead)}");
        }

        return g / b <= Target && notAhead.Length == 0 ? 0 : 1;
    }

    /// <summary>The bare window: opened as the game opens its own, one cleared frame shown, closed.</summary>
    public static int BareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.RayWhite);
        Raylib.EndDrawing();
        Console.WriteLine(Marker);
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Starts the command line <paramref name="command"/> (program first) and times its first frame.</summary>
    private static double TimeToFirstFrame(string[] command)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in command[1..])
        {
            info.ArgumentList.Add(a);
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{command[0]} did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        double? shown = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (shown is null && line.Contains(Marker, StringComparison.Ordinal))
            {
                shown = clock.Elapsed.TotalMilliseconds;
            }
        }

        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
        }

        return shown ?? throw new InvalidOperationException($"{string.Join(' ', command)} never reported its first frame (exit {process.ExitCode}).");
    }

    /// <summary>Whether the assembly at <paramref name="path"/> carries native code beside its IL (ReadyToRun).</summary>
    private static bool IsCompiledAhead(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        using var pe = new PEReader(File.OpenRead(path));
        return pe.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
