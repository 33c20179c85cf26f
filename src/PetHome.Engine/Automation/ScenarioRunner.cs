/*
 * Plays a text script on a game in two passes. Run strips each line and has Parse turn it into a
 * delegate with its numbers already read; the delegates then act on the GameDriver in script
 * order. Parse and its helpers signal a bad line by throwing FormatException, which Run turns into
 * a report with the line number. The class keeps no state of its own: steps work through the
 * driver they are handed or through static members such as GameDriver.Set and
 * RandomSource.InitState.
 */
using System.Globalization;

namespace PetHome.Engine;

/// <summary>
/// Runs a scenario script: one command a line, '#' starts a comment. Used for tests, bug reports and demos,
/// in the window or headless. The whole script is read first: every line that does not parse is reported
/// with its number and nothing runs. Returns 0 when every line ran, 1 with the failing line's number
/// otherwise.
/// </summary>
public static class ScenarioRunner
{
    /// <summary>The longest stretch one command runs, game or real time: an hour. Longer jumps are for <c>clock</c>.</summary>
    public const float MaxSeconds = 3600f;

    /// <summary>The farthest one <c>clock</c> line moves the wall clock: a century.</summary>
    public const double MaxClockSeconds = 100 * 365.25 * 24 * 3600;

    /// <summary>The farthest a drag moves, in canvas pixels: several reference screens.</summary>
    public const float MaxDragDistance = 10_000f;

    /// <summary>
    /// Zero also covers an early end: a quit line or a host that wants to close leaves the
    /// remaining lines unplayed. A null driver throws instead of returning 1.
    /// </summary>
    public static int Run(GameDriver driver, string path)
    {
        ArgumentNullException.ThrowIfNull(driver);
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{path}: cannot read the script: {e.Message}");
            return 1;
        }

        // Blank and comment lines add no step, so a step's index is not its line number; the
        // number is stored beside the delegate for later reports.
        var steps = new List<(int Line, Func<GameDriver, bool> Run)>();
        var bad = false;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = StripComment(lines[i]);
            if (line.Length == 0)
            {
                continue;
            }

            // The try sits inside the loop so that one pass reports every bad line, not just the
            // first.
            try
            {
                steps.Add((i + 1, Parse(line)));
            }
            catch (FormatException e)
            {
                Report(path, i + 1, e.Message);
                bad = true;
            }
        }

        if (bad)
        {
            return 1;
        }

        foreach (var (number, run) in steps)
        {
            try
            {
                if (!run(driver))
                {
                    return 0;
                }
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException or IOException or UnauthorizedAccessException or NotSupportedException or OverflowException)
            {
                // The first failing step ends the run, since later lines may rely on it. Exception
                // types outside the filter pass through to the caller.
                Report(path, number, e.Message);
                return 1;
            }

            // Checked after each step, so a game that quits during a tap ends the script with 0
            // before the next line touches it.
            if (driver.Host.ShouldClose)
            {
                return 0;
            }
        }

        return 0;
    }

    private static void Report(string path, int line, string message)
    {
        Console.Error.WriteLine($"{path}:{line}: {message}");
        Log.Error($"scenario {path}:{line}: {message}");
    }

    /// <summary>Reads one command into what it does; the step returns false when the scenario asked to quit.</summary>
    private static Func<GameDriver, bool> Parse(string line)
    {
        // The line is not empty here, so parts[0] exists. The limit of six is one more than the
        // longest command: surplus words land in a sixth part and fail the count in Expect.
        var parts = line.Split((char[]?)null, 6, StringSplitOptions.RemoveEmptyEntries);
        switch (parts[0])
        {
            case "frames":
                Expect(parts, 2, "frames N");
                // Read outside the lambda, so a bad number shows up in the reading pass, before
                // anything has run.
                var frames = ParseCount(parts[1]);
                return Step(d => d.Frames(frames));
            case "seconds":
                Expect(parts, 2, "seconds T");
                var seconds = ParseSeconds(parts[1]);
                return Step(d => d.Seconds(seconds));
            case "realseconds":
                Expect(parts, 2, "realseconds T");
                var real = ParseSeconds(parts[1]);
                return Step(d => d.RealSeconds(real));
            case "clock":
                Expect(parts, 2, "clock +S | clock -S");
                var by = ParseClock(parts[1]);
                return Step(d => d.MoveClock(by));
            case "seed":
                Expect(parts, 2, "seed N");
                // Shares the frame counter's parser, so a seed also has to lie between 0 and
                // GameDriver.MaxFrames.
                var seed = ParseCount(parts[1]);
                return Step(_ => RandomSource.InitState(seed));
            case "tap":
                Expect(parts, 2, "tap NAME");
                return Step(d => d.Tap(parts[1]));
            case "press":
                Expect(parts, 2, "press NAME");
                return Step(d => d.Press(parts[1]));
            case "move":
                Expect(parts, 3, "move NAME T");
                var moveTime = ParseSeconds(parts[2]);
                return Step(d => d.Move(parts[1], moveTime));
            case "release":
                Expect(parts, 1, "release");
                return Step(d => d.Release());
            // Has to come before the plain drag case, which would try to read "to" as a distance.
            // A short "drag A to B" has four parts, falls through and gets the usage text with
            // both forms.
            case "drag" when parts.Length == 5 && parts[2] == "to":
                var toTime = ParseSeconds(parts[4]);
                return Step(d => d.DragTo(parts[1], parts[3], toTime));
            case "drag":
                Expect(parts, 5, "drag NAME DX DY T | drag NAME to NAME T");
                var (dx, dy, time) = (ParseDistance(parts[2]), ParseDistance(parts[3]), ParseSeconds(parts[4]));
                return Step(d => d.Drag(parts[1], dx, dy, time));
            case "key":
                Expect(parts, 2, "key escape");
                // A key by its name, in any case ("escape", "F11", "alpha1").
                if (!Enum.TryParse<KeyCode>(parts[1], ignoreCase: true, out var key) || key == KeyCode.None || int.TryParse(parts[1], out _))
                {
                    // Enum.TryParse also accepts digits as a value, so the condition turns down
                    // input such as "27" as well as unknown names.
                    throw new FormatException($"unknown key '{parts[1]}' ({string.Join(", ", Enum.GetNames<KeyCode>().Skip(1)).ToLowerInvariant()})");
                }

                return Step(d => d.Key(key));
            case "set":
                // The value is the rest of the line, so strings may hold spaces.
                var set = line.Split((char[]?)null, 5, StringSplitOptions.RemoveEmptyEntries);
                // With a limit of five, "set save pet string Old Tom" gives the value "Old Tom".
                // Only the number of words is checked here; store, key and type reach
                // GameDriver.Set when the step runs.
                Expect(set, 5, "set settings|save KEY int|float|string|bool VALUE");
                return Step(_ => GameDriver.Set(set[1], set[2], set[3], set[4]));
            case "delete":
                Expect(parts, 3, "delete settings|save KEY");
                return Step(_ => GameDriver.Delete(parts[1], parts[2]));
            case "screenshot":
                Expect(parts, 2, "screenshot PATH");
                return Step(d => Screenshot(d.Host, parts[1]));
            case "dump":
                Expect(parts, 2, "dump PATH");
                return Step(_ => GameDriver.WriteDump(parts[1]));
            case "restart":
                Expect(parts, 1, "restart");
                return Step(d => d.Restart());
            case "quit":
                Expect(parts, 1, "quit");
                // The only step that returns false. Lines after it are not played, yet they still
                // have to parse.
                return _ => false;
            default:
                throw new FormatException($"unknown command '{parts[0]}'");
        }
    }

    private static Func<GameDriver, bool> Step(Action<GameDriver> action) => d =>
    {
        action(d);
        return true;
    };

    private static void Screenshot(IGameHost host, string path)
    {
        if (host.TrySaveScreenshot(path))
        {
            return;
        }

        // Without a window the step only warns, so one script can run in both hosts; any other
        // host's failure becomes an IOException, which Run reports as a failed line.
        if (host is not HeadlessHost)
        {
            throw new IOException($"the screenshot could not be saved to {path}");
        }

        Log.Warning($"screenshot {path}: no window to take it from (headless run)");
    }

    /// <summary>
    /// Cuts at the first '#', even inside a value, then trims: "tap Bowl # feed" becomes "tap
    /// Bowl", and a pure comment becomes empty.
    /// </summary>
    private static string StripComment(string line)
    {
        var hash = line.IndexOf('#', StringComparison.Ordinal);
        return (hash >= 0 ? line[..hash] : line).Trim();
    }

    /// <summary>
    /// The count includes the command word, so "frames 10" has 2 parts.
    /// </summary>
    private static void Expect(string[] parts, int count, string usage)
    {
        if (parts.Length != count)
        {
            throw new FormatException($"expected: {usage}");
        }
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so "-1", "+5" and "1.5" are refused and no lower bound
    /// check is needed.
    /// </summary>
    private static int ParseCount(string s) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= GameDriver.MaxFrames
            ? n
            : throw new FormatException($"'{s}' is not a whole number of frames from 0 to {GameDriver.MaxFrames}");

    /// <summary>
    /// The invariant culture reads "0.5" alike on every machine. The finite check refuses NaN and
    /// infinity, which would otherwise parse.
    /// </summary>
    private static float ParseFloat(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : throw new FormatException($"'{s}' is not a number");

    /// <summary>
    /// Both ends are allowed. The limit holds for one command, so several lines may add up to more.
    /// </summary>
    private static float ParseSeconds(string s)
    {
        var f = ParseFloat(s);
        return f is >= 0f and <= MaxSeconds ? f : throw new FormatException($"'{s}' is not a duration from 0 to {MaxSeconds:0} seconds (clock moves the wall clock further)");
    }

    private static float ParseDistance(string s)
    {
        var f = ParseFloat(s);
        return MathF.Abs(f) <= MaxDragDistance ? f : throw new FormatException($"'{s}' is farther than a drag goes ({MaxDragDistance:0} canvas pixels)");
    }

    private static TimeSpan ParseClock(string s)
    {
        // Splitting drops empty parts, so s has a first character. The sign is required: "+7200"
        // is two hours forward, "7200" is an error.
        if (s[0] is not ('+' or '-'))
        {
            throw new FormatException("clock takes a signed number of seconds, e.g. clock +7200");
        }

        // Parsed as double because a float near the century limit moves in steps of 256 seconds.
        // NaN fails the comparison and is refused too.
        return double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && Math.Abs(seconds) <= MaxClockSeconds
            ? TimeSpan.FromSeconds(seconds)
            : throw new FormatException($"'{s}' is not a number of seconds within a century ({MaxClockSeconds:0})");
    }
}
