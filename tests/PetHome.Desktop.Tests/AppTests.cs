/*
 * Starts the built app as a separate process and judges it from outside, by exit code, standard
 * error, log file and saved screenshot. Most tests go through AppProcess.Run, which hands back the
 * finished run; the signal test uses Start and Finish so that it can act while the app is alive.
 * Tests that need a screen call Display.Require first, and the others pass NoDisplay as the
 * environment. Files go into a temporary folder, whose data subfolder is handed to the app as its
 * data directory.
 */
using PetHome.Desktop;

namespace PetHome.Desktop.Tests;

/// <summary>The built app as a player or a script starts it.</summary>
public sealed class AppTests : IDisposable
{
    /// <summary>
    /// Shared by the tests, so a case that needs another value copies it instead of changing it.
    /// </summary>
    internal static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// saves, log or pictures.
    /// </summary>
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    [Trait(Display.Trait, Display.Value)]
    public void AScreenshotRunSavesTheDrawnFrameAndExitsZero()
    {
        Display.Require();
        var run = AppProcess.Run(["--screenshot", temp["out.png"], "--frames", "10", "--data-dir", temp["data"]]);

        Assert.True(run.ExitCode == ExitCode.Ok, run.StdErr);
        var picture = Picture.FromPng(temp["out.png"]);
        Assert.Equal((1920, 1080), (picture.Width, picture.Height));
        // The centre pixel must not be pure black, so a picture of the right size with nothing
        // drawn in the middle fails.
        Assert.NotEqual(((byte)0, (byte)0, (byte)0), picture[960, 540]);
    }

    [Theory]
    [Trait(Display.Trait, Display.Value)]
    [InlineData(1024, 768)]
    [InlineData(1440, 900)]
    [InlineData(2520, 1080)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    public void AWindowOfAnyShapeShowsTheHomeEdgeToEdgeWithTheHudAtItsEdges(int width, int height)
    {
        Display.Require();
        // The settings decide what lies over the home: IsDaily at 1 keeps the daily check off its
        // first-day branch, which would open the daily panel.
        File.WriteAllText(temp["home.txt"], $"""
            set settings IsTutorial int 1
            set settings NotFirstLaunch int 1
            set save IsDaily int 1
            realseconds 1.5
            tap ButtonClick
            frames 40
            tap PromoClose
            frames 20
            screenshot {temp["out.png"]}
            """);
        var run = AppProcess.Run(["--script", temp["home.txt"], "--window-size", $"{width}x{height}", "--data-dir", temp["data"]]);

        Assert.True(run.ExitCode == ExitCode.Ok, run.StdErr);
        var picture = Picture.FromPng(temp["out.png"]);
        Assert.Equal((width, height), (picture.Width, picture.Height));

        // No bars: nothing along the window's four edges is the bars' black.
        for (var i = 0; i <= 16; i++)
        {
            // Multiplying before dividing makes the 17 samples reach both corners: for width 1024,
            // i = 8 gives 511 and i = 16 gives 1023, the last column.
            var x = (width - 1) * i / 16;
            var y = (height - 1) * i / 16;
            foreach (var p in (ReadOnlySpan<(int X, int Y)>)[(x, 0), (x, height - 1), (0, y), (width - 1, y)])
            {
                Assert.NotEqual(((byte)0, (byte)0, (byte)0), picture[p.X, p.Y]);
            }
        }

        // The balances hang 28 px in from the window's left edge, the room bar ends 866 px right of the
        // bottom edge's middle (canvas pixels of the reference scale).
        var fit = WindowFit.Of(width, height);
        var coinPillMiddle = 72f * fit.Scale;
        // Dividing by the scale turns window pixels back into canvas pixels, so one range, 28 give
        // or take 6, serves every window size.
        Assert.InRange(FirstInk(picture, new Vector2(0f, coinPillMiddle), Vector2.UnitX) / fit.Scale, 22f, 34f);
        var barMiddle = height - (125f * fit.Scale);
        // The search starts 900 canvas pixels right of the middle, beyond the bar's expected end
        // at 866, and walks left to meet its outer edge first.
        var fromRight = new Vector2((fit.Size.X * 0.5f + 900f) * fit.Scale, barMiddle);
        Assert.InRange(FirstInk(picture, fromRight, -Vector2.UnitX) / fit.Scale, (fit.Size.X * 0.5f) + 860f, (fit.Size.X * 0.5f) + 872f);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":4093")]
    [InlineData("")]
    public void WithoutADisplayItPrintsOneHintAndExitsTwo(string? display)
    {
        // Only DISPLAY is replaced in the copy; WAYLAND_DISPLAY stays null in all three cases.
        var run = AppProcess.Run(["--frames", "1", "--data-dir", temp["data"]], new Dictionary<string, string?>(NoDisplay) { ["DISPLAY"] = display });

        Assert.Equal(ExitCode.NoDisplay, run.ExitCode);
        Assert.Equal(Program.NoDisplayHint + Environment.NewLine, run.StdErr);
    }

    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--data-dir")]
    [InlineData("--window-size", "12x9")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--script", "no-such-scenario.txt")]
    public void ABadArgumentPrintsOneLineAndExitsOne(params string[] args)
    {
        // There is no display here either, yet the exit code must be BadArguments, so arguments
        // have to be judged before a missing display is reported.
        var run = AppProcess.Run(args, NoDisplay);

        Assert.Equal(ExitCode.BadArguments, run.ExitCode);
        var lines = run.StdErr.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("PetHome: ", lines[0], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HeadlessTheGameRunsItsFramesOrScriptWithoutADisplay(bool script)
    {
        // The script's comment and blank line must be accepted, and its 3 + 2 frames equal the 5
        // of the other case.
        File.WriteAllText(temp["play.txt"], "# a short look\nframes 3\n\nframes 2\n");
        string[] how = script ? ["--script", temp["play.txt"]] : ["--frames", "5"];
        var run = AppProcess.Run(["--headless", "--data-dir", temp["data"], .. how], NoDisplay);

        Assert.True(run.ExitCode == ExitCode.Ok, run.StdErr);
        Assert.True(File.Exists(Path.Combine(temp["data"], "pethome.log")), "the game did not start in the data folder");
    }

    [Fact]
    public void TheGalleryListsItsItemsAndAnUnknownSceneIsABadArgument()
    {
        var list = AppProcess.Run(["--gallery", "--list"], NoDisplay);
        Assert.Equal(ExitCode.Ok, list.ExitCode);
        // Matches a whole trimmed line, so a longer name that merely contains the word does not
        // count.
        Assert.Contains("drawing", list.StdOut.Split('\n', StringSplitOptions.TrimEntries));

        var bad = AppProcess.Run(["--headless", "--scene", "Nowhere", "--frames", "1", "--data-dir", temp["data"]], NoDisplay);
        Assert.Equal(ExitCode.BadArguments, bad.ExitCode);
        Assert.Contains("Nowhere", bad.StdErr, StringComparison.Ordinal);
    }

    [Fact]
    public void SigtermEndsTheGameThroughItsOwnQuit()
    {
        var log = Path.Combine(temp["data"], "pethome.log");
        // No frame count or script is given, so the run is left for the signal to end.
        var app = AppProcess.Start(["--headless", "--data-dir", temp["data"]], NoDisplay);
        var started = DateTime.UtcNow;
        // The signal must wait until the log shows the game has started; the 30-second limit keeps
        // this loop from running forever if that line never comes.
        while (!ReadShared(log).Contains("PetHome started", StringComparison.Ordinal) && DateTime.UtcNow - started < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(20);
        }

        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", app.Id.ToString()]))
        {
            // This waits only for the kill command itself; the app's own end is awaited by Finish.
            kill.WaitForExit();
        }

        var run = AppProcess.Finish(app);

        Assert.True(run.ExitCode == ExitCode.Ok, $"exit {run.ExitCode}: {run.StdErr}");
        Assert.Contains("quitting on SIGTERM", ReadShared(log), StringComparison.Ordinal);
    }

    /// <summary>How far along the row the first pixel of the outline ink lies, in window pixels from the start.</summary>
    private static float FirstInk(Picture picture, Vector2 from, Vector2 step)
    {
        // Only x is bounded, so the caller must choose a row inside the picture and a step that
        // moves sideways.
        for (var p = from; p.X >= 0 && p.X < picture.Width; p += step)
        {
            var (r, g, b) = picture[p];
            // The three channel differences are summed to allow for blended edges: 19 off in each
            // gives 57 and matches, 20 gives 60 and does not.
            if (Math.Abs(r - 0x3B) + Math.Abs(g - 0x2A) + Math.Abs(b - 0x3F) < 60)
            {
                return p.X;
            }
        }

        // NaN lies in no range, so a row without ink fails the caller's InRange check.
        return float.NaN;
    }

    private static string ReadShared(string path)
    {
        // The log may not exist yet while the signal test polls, so a missing file reads as empty.
        if (!File.Exists(path))
        {
            return "";
        }

        // Sharing for read and write lets the log be opened while the running game still holds it
        // for writing.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
