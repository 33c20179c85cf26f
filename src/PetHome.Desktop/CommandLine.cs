/*
 * Turns the start-up arguments into one immutable set of options, or into a one-line error naming
 * the first problem met. The arguments are read once from left to right, each recognised option
 * replacing the record with a changed copy, so a repeated option keeps its last value. Rules that
 * involve two options, and the look at the script file on disk, wait until everything is read, so
 * the order typed does not matter to them. The screenshot's defaults and an explicit window size
 * are applied last, in that order.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Scenes;

namespace PetHome.Desktop;

/// <summary>The options the desktop app was started with.</summary>
public sealed record CommandLine
{
    /// <summary>Frames run before a screenshot when <c>--frames</c> is not given: the first scene has settled.</summary>
    public const int DefaultScreenshotFrames = 10;

    /// <summary>The longest side a window may ask for: past it the X server refuses the window and the game would exit unexplained.</summary>
    public const int MaxWindowSide = 8192;

    /// <summary>
    /// The frame count and sizes in this text are typed out, not taken from the constants, so a
    /// changed limit or default has to be changed here too.
    /// </summary>
    public const string Usage = """
        Usage: PetHome [options]
          --data-dir DIR         folder of the saves, settings and log (default: the user's application data)
          --frames N             run N frames, then exit
          --screenshot PATH      after the frames (10 unless --frames says), save the window as a PNG and exit
          --window-size WxH      open the window at this size, 480x270 to 8192x8192 (default: as the last run left it, else 1280x720; 1920x1080 for --screenshot)
          --headless             run without a window (nothing is drawn)
          --script FILE          play a scenario file, then exit with its result
          --scene NAME           start in the named scene instead of the first one
          --gallery              browse the gallery: every room, panel, look and pet state (arrow keys step)
          --gallery NAME         show one item of the gallery alone (a name from --gallery --list)
          --gallery --list       print the names of the gallery's items, one a line
          --export FILE          write a backup of the pet (both stores and the make-up picture) to FILE and exit
          --import FILE          check the backup FILE and put its pet in place of this one (kept as .bak), then exit
          --help                 show this help
        Exit codes: 0 done, 1 bad arguments, 2 no display, 3 stopped by an error, 4 screenshot not saved, 5 data folder unusable, 6 backup refused or not written.

        """;

    /// <summary>
    /// Kept as typed; parsing does not check that the folder exists or can be written in.
    /// </summary>
    public string DataDir { get; init; } = Application.DefaultDataPath();

    /// <summary>Frames to run before exiting; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>
    /// When set, a successful parse also leaves Frames non-null and WindowSizeGiven true.
    /// </summary>
    public string? Screenshot { get; init; }

    public int WindowWidth { get; init; } = DesktopHost.DefaultWidth;

    public int WindowHeight { get; init; } = DesktopHost.DefaultHeight;

    /// <summary>The size came from the command line (--window-size, --screenshot), not from where the player left the window.</summary>
    public bool WindowSizeGiven { get; init; }

    /// <summary>
    /// After a successful parse this is never true together with Screenshot or WindowSizeGiven.
    /// </summary>
    public bool Headless { get; init; }

    /// <summary>
    /// The path existed as a file when the arguments were parsed; its content is not read here.
    /// </summary>
    public string? Script { get; init; }

    /// <summary>
    /// Does not stop the parsing: --help followed by an unknown option still fails with that
    /// option's error.
    /// </summary>
    public bool Help { get; init; }

    /// <summary>A backup file to write, then exit.</summary>
    public string? Export { get; init; }

    /// <summary>A backup file to restore, then exit.</summary>
    public string? Import { get; init; }

    /// <summary>The scene to start in; null starts the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Print the gallery's item names and exit.</summary>
    public bool ListGallery { get; init; }

    /// <summary>The prefix of the scenes that show one gallery item each.</summary>
    public const string GalleryPrefix = Gallery.Prefix;

    /// <summary>
    /// On failure result is null and error holds a sentence for the user; on success error is
    /// empty. Nothing is printed or thrown for a bad argument; only a null list throws.
    /// </summary>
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
                // With an item name the item alone; without, the browser of them all.
                var item = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
                // "--gallery" followed by "--list" takes no item, because a word starting with
                // "--" is left for the next turn of the loop. An item's name is not checked here,
                // and since --scene writes the same property, the later of the two wins.
                options = options with { Scene = item is null ? GalleryBrowser.SceneName : GalleryPrefix + item };
                continue;
            }

            if (name == "--list")
            {
                options = options with { ListGallery = true };
                continue;
            }

            // An option that takes a value must be both in this list and in the switch below: one
            // listed without its own case would fall to the default and be read as a window size.
            if (name is not ("--data-dir" or "--frames" or "--screenshot" or "--window-size" or "--script" or "--scene" or "--export" or "--import"))
            {
                error = $"unknown option '{name}'.";
                return false;
            }

            // "--frames --headless" is reported as a missing value instead of swallowing the
            // second option. A single dash passes, so "--frames -5" reaches the number check and
            // gets its clearer message.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            {
                error = $"{name} needs a value.";
                return false;
            }

            // Moves the index too, so the loop does not read the value as an option.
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
                case "--export":
                    options = options with { Export = value };
                    break;
                case "--import":
                    options = options with { Import = value };
                    break;
                case "--frames":
                    // NumberStyles.None allows digits alone: "+5", "1,000" and " 5" are refused,
                    // as is a number too large for an int.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{value}'.";
                        return false;
                    }

                    options = options with { Frames = frames };
                    break;
                // Only --window-size gets here. The size stays out of the options until the end,
                // so that --screenshot cannot overwrite it.
                default:
                    size = ParseSize(value);
                    if (size is null)
                    {
                        error = $"--window-size needs WIDTHxHEIGHT from {DesktopHost.MinWidth}x{DesktopHost.MinHeight} to {MaxWindowSide}x{MaxWindowSide}, not '{value}'.";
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

        if (options.Export is not null && options.Import is not null)
        {
            error = "--export and --import are one at a time.";
            return false;
        }

        // Comes before the file test, which is also false for a folder and would call it not
        // found.
        if (options.Script is not null && Directory.Exists(options.Script))
        {
            error = $"script '{options.Script}' is a folder, not a scenario file.";
            return false;
        }

        if (options.Script is not null && !File.Exists(options.Script))
        {
            error = $"script file '{options.Script}' not found.";
            return false;
        }

        // "--screenshot a.png" alone gives 10 frames at the reference size; adding "--frames 30"
        // keeps the 30.
        if (options.Screenshot is not null)
        {
            options = options with
            {
                Frames = options.Frames ?? DefaultScreenshotFrames,
                WindowWidth = Screen.referenceWidth,
                WindowHeight = Screen.referenceHeight,
                WindowSizeGiven = true,
            };
        }

        // Runs after the screenshot's defaults, so "--window-size 800x600 --screenshot a.png"
        // gives an 800x600 picture in either order.
        if (size is { } s)
        {
            options = options with { WindowWidth = s.Width, WindowHeight = s.Height, WindowSizeGiven = true };
        }

        result = options;
        error = "";
        return true;
    }

    /// <summary>
    /// Null for anything but two plain numbers around one lower-case x, both within the limits,
    /// ends included: "480x270" passes, while "479x270", "800X600", "800x" and "1x2x3" do not.
    /// </summary>
    private static (int Width, int Height)? ParseSize(string value)
    {
        var parts = value.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= DesktopHost.MinWidth and <= MaxWindowSide
            && h is >= DesktopHost.MinHeight and <= MaxWindowSide
            ? (w, h)
            : null;
    }
}
