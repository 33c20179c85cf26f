using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using PetHome.Engine;

namespace PetHome.Desktop;

/// <summary>The options the desktop app was started with.</summary>
public sealed record CommandLine
{
    /// <summary>Frames run before a screenshot when <c>--frames</c> is not given: the first scene has settled.</summary>
    public const int DefaultScreenshotFrames = 10;

    public const string Usage = """
        Usage: PetHome [options]
          --data-dir DIR         folder of the saves, settings and log (default: the user's application data)
          --frames N             run N frames, then exit
          --screenshot PATH      after the frames (10 unless --frames says), save the window as a PNG and exit
          --window-size WxH      open the window at this size (default 1280x720; 1920x1080 for --screenshot)
          --headless             run without a window (nothing is drawn)
          --script FILE          play a scenario file, then exit with its result
          --scene NAME           start in the named scene instead of the first one
          --gallery [NAME]       show one item of the gallery (a pet state, a look, "drawing") alone
          --gallery --list       print the names of the gallery's items, one a line
          --help                 show this help
        Exit codes: 0 done, 1 bad arguments, 2 no display, 3 stopped by an error, 4 screenshot not saved.

        """;

    public string DataDir { get; init; } = Application.DefaultDataPath();

    /// <summary>Frames to run before exiting; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public int WindowWidth { get; init; } = DesktopHost.DefaultWidth;

    public int WindowHeight { get; init; } = DesktopHost.DefaultHeight;

    public bool Headless { get; init; }

    public string? Script { get; init; }

    public bool Help { get; init; }

    /// <summary>The scene to start in; null starts the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Print the gallery's item names and exit.</summary>
    public bool ListGallery { get; init; }

    /// <summary>The prefix of the scenes that show one gallery item each.</summary>
    public const string GalleryPrefix = "gallery:";

    public static bool TryParse(IReadOnlyList<string> args, [NotNullWhen(true)] out CommandLine? result, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new CommandLine();
        (int Width, int Height)? size = null;
        result = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h")
            {
                options = options with { Help = true };
                continue;
            }

            if (name == "--headless")
            {
                options = options with { Headless = true };
                continue;
            }

            if (name == "--gallery")
            {
                // The item name is optional: a bare --gallery shows the drawing components.
                var item = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : "drawing";
                options = options with { Scene = GalleryPrefix + item };
                continue;
            }

            if (name == "--list")
            {
                options = options with { ListGallery = true };
                continue;
            }

            if (name is not ("--data-dir" or "--frames" or "--screenshot" or "--window-size" or "--script" or "--scene"))
            {
                error = $"unknown option '{name}'.";
                return false;
            }

            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            {
                error = $"{name} needs a value.";
                return false;
            }

            var value = args[++i];
            switch (name)
            {
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                case "--screenshot":
                    options = options with { Screenshot = value };
                    break;
                case "--script":
                    options = options with { Script = value };
                    break;
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{value}'.";
                        return false;
                    }

                    options = options with { Frames = frames };
                    break;
                default:
                    size = ParseSize(value);
                    if (size is null)
                    {
                        error = $"--window-size needs WIDTHxHEIGHT of at least {DesktopHost.MinWidth}x{DesktopHost.MinHeight}, not '{value}'.";
                        return false;
                    }

                    break;
            }
        }

        if (options.Headless && (options.Screenshot is not null || size is not null))
        {
            error = "--headless has no window to take a screenshot of or to size.";
            return false;
        }

        if (options.Script is not null && (options.Frames is not null || options.Screenshot is not null))
        {
            error = "--script runs its own frames; it does not combine with --frames or --screenshot.";
            return false;
        }

        if (options.Script is not null && !File.Exists(options.Script))
        {
            error = $"script file '{options.Script}' not found.";
            return false;
        }

        if (options.Screenshot is not null)
        {
            options = options with
            {
                Frames = options.Frames ?? DefaultScreenshotFrames,
                WindowWidth = Screen.referenceWidth,
                WindowHeight = Screen.referenceHeight,
            };
        }

        if (size is { } s)
        {
            options = options with { WindowWidth = s.Width, WindowHeight = s.Height };
        }

        result = options;
        error = "";
        return true;
    }

    private static (int Width, int Height)? ParseSize(string value)
    {
        var parts = value.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= DesktopHost.MinWidth && h >= DesktopHost.MinHeight
            ? (w, h)
            : null;
    }
}
