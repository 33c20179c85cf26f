using System.Globalization;

namespace PetHome.Engine;

/// <summary>
/// Runs a scenario script: one command a line, '#' starts a comment. Used for tests, bug reports and demos,
/// in the window or headless. Returns 0 when every line ran, 1 with the failing line's number otherwise.
/// </summary>
public static class ScenarioRunner
{
    public static int Run(GameDriver driver, string path)
    {
        ArgumentNullException.ThrowIfNull(driver);
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"{path}: cannot read the script: {e.Message}");
            return 1;
        }

        for (var i = 0; i < lines.Length; i++)
        {
            var line = StripComment(lines[i]);
            if (line.Length == 0)
            {
                continue;
            }

            try
            {
                if (!RunLine(driver, line))
                {
                    return 0;
                }
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException or IOException or OverflowException)
            {
                Console.Error.WriteLine($"{path}:{i + 1}: {e.Message}");
                Log.Error($"scenario {path}:{i + 1}: {e.Message}");
                return 1;
            }

            if (driver.Host.ShouldClose)
            {
                return 0;
            }
        }

        return 0;
    }

    /// <summary>Runs one command; false when the scenario asked to quit.</summary>
    private static bool RunLine(GameDriver driver, string line)
    {
        var parts = line.Split((char[]?)null, 6, StringSplitOptions.RemoveEmptyEntries);
        var command = parts[0];
        switch (command)
        {
            case "frames":
                Expect(parts, 2, "frames N");
                driver.Frames(ParseCount(parts[1]));
                break;
            case "seconds":
                Expect(parts, 2, "seconds T");
                driver.Seconds(ParseSeconds(parts[1]));
                break;
            case "realseconds":
                Expect(parts, 2, "realseconds T");
                driver.RealSeconds(ParseSeconds(parts[1]));
                break;
            case "clock":
                Expect(parts, 2, "clock +S | clock -S");
                if (parts[1][0] is not ('+' or '-'))
                {
                    throw new FormatException("clock takes a signed number of seconds, e.g. clock +7200");
                }

                driver.MoveClock(TimeSpan.FromSeconds(double.Parse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture)));
                break;
            case "tap":
                Expect(parts, 2, "tap NAME");
                driver.Tap(parts[1]);
                break;
            case "press":
                Expect(parts, 2, "press NAME");
                driver.Press(parts[1]);
                break;
            case "release":
                Expect(parts, 1, "release");
                driver.Release();
                break;
            case "drag":
                Expect(parts, 5, "drag NAME DX DY T");
                driver.Drag(parts[1], ParseFloat(parts[2]), ParseFloat(parts[3]), ParseSeconds(parts[4]));
                break;
            case "key":
                Expect(parts, 2, "key escape");
                driver.Key(parts[1] switch
                {
                    "escape" => KeyCode.Escape,
                    "space" => KeyCode.Space,
                    "return" => KeyCode.Return,
                    _ => throw new FormatException($"unknown key '{parts[1]}' (escape, space, return)"),
                });
                break;
            case "set":
                // The value is the rest of the line, so strings may hold spaces.
                var set = line.Split((char[]?)null, 5, StringSplitOptions.RemoveEmptyEntries);
                Expect(set, 5, "set settings|save KEY int|float|string|bool VALUE");
                GameDriver.Set(set[1], set[2], set[3], set[4]);
                break;
            case "delete":
                Expect(parts, 3, "delete settings|save KEY");
                GameDriver.Delete(parts[1], parts[2]);
                break;
            case "screenshot":
                Expect(parts, 2, "screenshot PATH");
                if (!driver.Host.TrySaveScreenshot(parts[1]))
                {
                    Log.Warning($"screenshot {parts[1]}: no window to take it from (headless run)");
                }

                break;
            case "dump":
                Expect(parts, 2, "dump PATH");
                GameDriver.WriteDump(parts[1]);
                break;
            case "restart":
                Expect(parts, 1, "restart");
                driver.Restart();
                break;
            case "quit":
                Expect(parts, 1, "quit");
                return false;
            default:
                throw new FormatException($"unknown command '{command}'");
        }

        return true;
    }

    private static string StripComment(string line)
    {
        var hash = line.IndexOf('#', StringComparison.Ordinal);
        return (hash >= 0 ? line[..hash] : line).Trim();
    }

    private static void Expect(string[] parts, int count, string usage)
    {
        if (parts.Length != count)
        {
            throw new FormatException($"expected: {usage}");
        }
    }

    private static int ParseCount(string s) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : throw new FormatException($"'{s}' is not a whole number");

    private static float ParseFloat(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : throw new FormatException($"'{s}' is not a number");

    private static float ParseSeconds(string s)
    {
        var f = ParseFloat(s);
        return f >= 0f ? f : throw new FormatException($"'{s}' is not a duration (seconds >= 0)");
    }
}
