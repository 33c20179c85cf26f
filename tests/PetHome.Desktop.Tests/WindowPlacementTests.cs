/*
 * Launches the desktop program with a script of key presses, frame waits and screenshots, then
 * checks the picture sizes and the placement JSON left in the data folder. Play writes the script
 * and runs the program, and Kept reads back what was saved. Both work in one temp folder, so a
 * placement saved there before Play is what the launch finds, and Kept must come after it.
 */
using System.Text.Json;
using PetHome.Desktop;

namespace PetHome.Desktop.Tests;

/// <summary>The window as a player leaves it: fullscreen and back, and opened again where it was (the virtual screen is 1920 x 1080).</summary>
public sealed class WindowPlacementTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    [Trait(Display.Trait, Display.Value)]
    public void FullscreenFillsTheMonitorAndComesBackToTheSameWindow()
    {
        Display.Require();
        // The first f11 goes fullscreen and the second comes back; ten frames run after each
        // before the screenshot.
        var run = Play("--window-size", "1000x700", "key f11", "frames 10", $"screenshot {temp["full.png"]}", "key f11", "frames 10", $"screenshot {temp["back.png"]}");

        Assert.True(run.ExitCode == ExitCode.Ok, run.StdErr);
        var full = Picture.FromPng(temp["full.png"]);
        var back = Picture.FromPng(temp["back.png"]);
        Assert.Equal((1920, 1080), (full.Width, full.Height));
        Assert.Equal((1000, 700), (back.Width, back.Height));
        // Centred on the monitor: (1920 - 1000) / 2 = 460 and (1080 - 700) / 2 = 190. The last
        // field is false because the run ends windowed.
        Assert.Equal(new WindowPlacement(460, 190, 1000, 700, false), Kept());
    }

    /// <summary>
    /// Each row is the placement left behind, then the one expected after the launch. For the lost
    /// monitors, centring gives (1920 - 1000) / 2 = 460 and (1080 - 640) / 2 = 220, then 560 and
    /// 240 for the 800 x 600 window.
    /// </summary>
    public static TheoryData<WindowPlacement, WindowPlacement> Placements => new()
    {
        // Where it was left.
        { new WindowPlacement(200, 150, 1000, 640, false), new WindowPlacement(200, 150, 1000, 640, false) },

        // On a monitor no longer there: centred on the one there is.
        { new WindowPlacement(5000, 4000, 1000, 640, false), new WindowPlacement(460, 220, 1000, 640, false) },
        { new WindowPlacement(-2000, 100, 800, 600, false), new WindowPlacement(560, 240, 800, 600, false) },

        // Fullscreen again, and the window it came from still known.
        { new WindowPlacement(200, 150, 1000, 640, true), new WindowPlacement(200, 150, 1000, 640, true) },
    };

    [Theory]
    [Trait(Display.Trait, Display.Value)]
    [MemberData(nameof(Placements))]
    public void ASecondLaunchOpensWhereTheLastOneLeftTheWindow(WindowPlacement left, WindowPlacement expected)
    {
        Display.Require();
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(expected);
        Directory.CreateDirectory(temp["data"]);
        left.Save(temp["data"]);

        // No size option is passed, so the saved placement alone decides the window.
        var run = Play(null, null, "frames 10", $"screenshot {temp["shot.png"]}");

        Assert.True(run.ExitCode == ExitCode.Ok, run.StdErr);
        var shot = Picture.FromPng(temp["shot.png"]);
        // A fullscreen picture has the monitor's size, while the saved record still holds the
        // windowed 1000 x 640.
        Assert.Equal(expected.Fullscreen ? (1920, 1080) : (expected.Width, expected.Height), (shot.Width, shot.Height));
        Assert.Equal(expected, Kept());
    }

    private AppProcess.Result Play(string? option, string? value, params string[] lines)
    {
        File.WriteAllLines(temp["play.txt"], lines);
        List<string> args = ["--script", temp["play.txt"], "--data-dir", temp["data"]];
        if (option is not null && value is not null)
        {
            args.AddRange([option, value]);
        }

        return AppProcess.Run(args);
    }

    private WindowPlacement? Kept() =>
        JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(Path.Combine(temp["data"], WindowPlacement.FileName)));
}
