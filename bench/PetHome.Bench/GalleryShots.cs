using PetHome.Desktop;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Scenes;

namespace PetHome.Bench;

/// <summary>
/// Every gallery item shot to a PNG in a real window, the same picture every run: each item starts a fresh
/// game (its own data folder, a fixed seed and wall clock) and runs fixed 30 fps steps, so a change meant
/// to keep the pictures can be checked pixel for pixel against a shoot from before it. The game's own
/// <c>--screenshot</c> paces its frames by real time, so its pictures move a little from run to run.
/// <c>--gallery-shots DIR [BATCH BATCHES]</c> shoots every BATCHES-th item from BATCH (0-based), so several
/// processes can share the work; item names become file names with "/" written as "__".
/// </summary>
public static class GalleryShots
{
    public const string Flag = "--gallery-shots";
    public const int Frames = 30;
    private const float Step = 1f / 30f;
    private static readonly DateTime Moment = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    public static int Run(string[] args)
    {
        var folder = Path.GetFullPath(args[1]);
        var batch = args.Length > 3 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 0;
        var batches = args.Length > 3 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 1;
        using var host = DesktopHost.TryOpen(1920, 1080);
        if (host is null)
        {
            Console.Error.WriteLine("No window: run under a display (xvfb-run -a -s \"-screen 0 1920x1080x24\" ...).");
            return 2;
        }

        Log.ToConsole = false;
        Directory.CreateDirectory(folder);
        var failed = 0;
        var items = Gallery.Items.Select(item => item.Name).Where((_, i) => i % batches == batch).ToList();
        foreach (var name in items)
        {
            var dir = Directory.CreateTempSubdirectory("pethome-shot").FullName;
            try
            {
                var options = GameSetup.CreateOptions(dir, new ManualClock(Moment), seed: 1, logToFile: false);
                Runtime.Start(options with { FirstScene = Gallery.Prefix + name });
                for (var i = 0; i < Frames; i++)
                {
                    host.RunFrame(Step);
                }

                if (!host.TrySaveScreenshot(Path.Combine(folder, name.Replace("/", "__", StringComparison.Ordinal) + ".png")))
                {
                    Console.Error.WriteLine($"{name}: not saved");
                    failed++;
                }

                Runtime.Quit();
            }
            finally
            {
                Directory.Delete(dir, recursive: true);
            }
        }

        Console.WriteLine($"{items.Count - failed} of {items.Count} items shot into {folder}");
        return failed == 0 ? 0 : 1;
    }
}
