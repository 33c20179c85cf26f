using System.Diagnostics;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Scenes;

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

        if (options.Headless)
        {
            return Run(new HeadlessHost(), options);
        }

        DesktopHost? host;
        try
        {
            host = DesktopHost.TryOpen(options.WindowWidth, options.WindowHeight);
        }
        catch (Exception e)
        {
            Log.Error($"The window could not be set up: {e}");
            return ExitCode.Crashed;
        }

        if (host is null)
        {
            Console.Error.WriteLine(NoDisplayHint);
            return ExitCode.NoDisplay;
        }

        using (host)
        {
            return Run(host, options);
        }
    }

    /// <summary>
    /// Starts the game, runs it on <paramref name="host"/> as the options say and quits it. Whatever stops
    /// it, the quit callbacks run and the stores are written; an unexpected error is logged first.
    /// </summary>
    internal static int Run(IGameHost host, CommandLine options)
    {
        using var signals = new QuitSignals();
        try
        {
            var game = GameSetup.CreateOptions(options.DataDir);
            if (options.Scene is not null)
            {
                var registerGame = game.RegisterScenes;
                game = game with
                {
                    RegisterScenes = () =>
                    {
                        registerGame?.Invoke();
                        SceneManager.Register(GalleryBrowser.SceneName, GalleryBrowser.Build);
                    },
                    FirstScene = options.Scene,
                };
            }

            // A clock of its own, so a scenario can move it without touching the machine's time.
            var driver = new GameDriver(host, game, new SystemClock());
            try
            {
                driver.Start();
            }
            catch (ArgumentException) when (options.Scene is not null)
            {
                Console.Error.WriteLine($"PetHome: there is no scene named '{options.Scene}'.");
                Runtime.Quit();
                return ExitCode.BadArguments;
            }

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
        }

        if (options.Screenshot is not null && !host.TrySaveScreenshot(options.Screenshot))
        {
            Log.Error($"No screenshot was saved to {options.Screenshot}.");
            return ExitCode.ScreenshotFailed;
        }

        return ExitCode.Ok;
    }
}
