using System.Diagnostics;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Desktop;

public static class Program
{
    public const string NoDisplayHint =
        "PetHome: no display could be opened. Run it under a virtual screen: xvfb-run -a -s \"-screen 0 1920x1080x24\" dotnet run --project src/PetHome.Desktop";

    /// <summary>Without a window nothing paces the frames, so each headless frame stands for one 30 fps step.</summary>
    public const float HeadlessFrameSeconds = 1f / 30f;

    public static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"PetHome: {error} See --help.");
            return ExitCode.BadArguments;
        }

        if (options.Help)
        {
            Console.Out.Write(CommandLine.Usage);
            return ExitCode.Ok;
        }

        if (options.ListGallery)
        {
            foreach (var (name, _) in Gallery.Items)
            {
                Console.Out.WriteLine(name);
            }

            return ExitCode.Ok;
        }

        if (DataFolder.Problem(options.DataDir) is { } problem)
        {
            Console.Error.WriteLine($"PetHome: {problem}");
            return ExitCode.DataFolderUnusable;
        }

        if (options.Export is not null || options.Import is not null)
        {
            return Backup(options);
        }

        if (options.Headless)
        {
            return Run(new HeadlessHost(), options);
        }

        return RunInWindow(options);
    }

    /// <summary>
    /// Starts the game, runs it on <paramref name="host"/> as the options say and quits it. Whatever stops
    /// it, the quit callbacks run and the stores are written; an unexpected error is logged first.
    /// </summary>
    internal static int Run(IGameHost host, CommandLine options)
    {
        var clock = new SystemClock();
        var game = GameOptionsFor(options, clock);
        Task start;
        try
        {
            Runtime.Start(game);
            start = Task.CompletedTask;
        }
        catch (Exception e)
        {
            start = Task.FromException(e);
        }

        return Play(host, options, game, clock, start);
    }

    /// <summary>
    /// The window opens on the main thread while the game starts on a worker: the start is the game's own
    /// work (the stores, the first scene's objects) and calls nothing of the window, and opening the window
    /// keeps the main thread in the graphics driver for a good while. Every frame runs on the main thread.
    /// </summary>
    private static int RunInWindow(CommandLine options)
    {
        var clock = new SystemClock();
        var game = GameOptionsFor(options, clock);
        var start = Task.Run(() =>
        {
            Runtime.Start(game);

            // The loading screen's drawables, walked once while the window still opens (see WarmUpContext).
            if (options.Scene is null)
            {
                FrameRenderer.Render(new WarmUpContext());
            }
        });
        DesktopHost? host;
        try
        {
            var remembered = options.WindowSizeGiven ? null : WindowPlacement.Load(options.DataDir);
            host = DesktopHost.TryOpen(options.WindowWidth, options.WindowHeight, remembered);
        }
        catch (Exception e)
        {
            Log.Error($"The window could not be set up: {e}");
            Settle(start);
            return ExitCode.Crashed;
        }

        if (host is null)
        {
            Console.Error.WriteLine(NoDisplayHint);
            Settle(start);
            return ExitCode.NoDisplay;
        }

        using (host)
        {
            // A picture taken at a size of its own is not where the player keeps the window.
            host.PlacementFolder = options.Screenshot is null ? options.DataDir : null;
            // The game is still starting on its worker: what the first frame would wait for goes to the GPU meanwhile.
            host.Context.Prepare();
            return Play(host, options, game, clock, start);
        }
    }

    /// <summary>Runs the started game on <paramref name="host"/> and quits it; see <see cref="Run"/>.</summary>
    private static int Play(IGameHost host, CommandLine options, GameOptions game, SystemClock clock, Task start)
    {
        using var signals = new QuitSignals();
        try
        {
            try
            {
                start.GetAwaiter().GetResult();
            }
            catch (ArgumentException) when (options.Scene is not null)
            {
                Console.Error.WriteLine($"PetHome: there is no scene named '{options.Scene}'.");
                Runtime.Quit();
                return ExitCode.BadArguments;
            }

            // A clock of its own, so a scenario can move it without touching the machine's time.
            var driver = new GameDriver(host, game, clock);
            Log.Info($"PetHome started ({(host is HeadlessHost ? "headless" : "windowed")}), data in {options.DataDir}");
            signals.Reapply();
            var code = options.Script is not null ? ScenarioRunner.Run(driver, options.Script) : RunFrames(host, options);
            Runtime.Quit();
            return code;
        }
        catch (Exception e)
        {
            Log.Error($"PetHome stopped on an unexpected error: {e}");
            try
            {
                Runtime.Quit();
            }
            catch (Exception during)
            {
                Log.Error($"Quitting after the error failed too: {during}");
            }

            return ExitCode.Crashed;
        }
    }

    /// <summary>--export or --import: one backup written or restored, in one line, without starting the game.</summary>
    private static int Backup(CommandLine options)
    {
        var game = GameSetup.CreateOptions(options.DataDir, new SystemClock());
        var replaced = File.Exists(Path.Combine(options.DataDir, SaveStore.FileName)) || File.Exists(Path.Combine(options.DataDir, SettingsStore.FileName));
        var problem = options.Export is { } export
            ? StoreBackup.TryExport(export, options.DataDir, PetBackup.Files, game.SettingsLayout, game.SaveLayout)
            : StoreBackup.TryRestore(options.Import!, options.DataDir, PetBackup.Files, game.SettingsLayout, game.SaveLayout);
        if (problem is not null)
        {
            Console.Error.WriteLine($"PetHome: {problem}");
            return ExitCode.BackupFailed;
        }

        Console.Out.WriteLine(options.Export is not null
            ? $"PetHome: the pet is backed up in {Path.GetFullPath(options.Export)}"
            : $"PetHome: the pet of {Path.GetFullPath(options.Import!)} is in place in {Path.GetFullPath(options.DataDir)}{(replaced ? "; the one before is kept there as .bak" : "")}");
        return ExitCode.Ok;
    }

    private static GameOptions GameOptionsFor(CommandLine options, SystemClock clock)
    {
        var game = GameSetup.CreateOptions(options.DataDir, clock);
        if (options.Scene is null)
        {
            return game;
        }

        var registerGame = game.RegisterScenes;
        return game with
        {
            RegisterScenes = () =>
            {
                registerGame?.Invoke();
                SceneManager.Register(GalleryBrowser.SceneName, GalleryBrowser.Build);
            },
            FirstScene = options.Scene,
        };
    }

    /// <summary>A start whose window never opened: let it finish, so it is not cut off half-way through a write.</summary>
    private static void Settle(Task start)
    {
        try
        {
            start.Wait();
        }
        catch (AggregateException)
        {
        }
    }

    private static int RunFrames(IGameHost host, CommandLine options)
    {
        var paced = host is not HeadlessHost;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        for (var frame = 0; !host.ShouldClose && (options.Frames is null || frame < options.Frames); frame++)
        {
            var now = clock.Elapsed;
            host.RunFrame(paced ? (float)(now - last).TotalSeconds : HeadlessFrameSeconds);
            last = now;
            if (frame == 0 && paced)
            {
                Log.Info($"First frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after the start");
            }
        }

        if (options.Screenshot is not null && !host.TrySaveScreenshot(options.Screenshot))
        {
            Log.Error($"No screenshot was saved to {options.Screenshot}.");
            return ExitCode.ScreenshotFailed;
        }

        return ExitCode.Ok;
    }
}
