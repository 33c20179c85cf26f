using PetHome.Engine;
using static System.FormattableString;

namespace PetHome.Game.Core;

/// <summary>
/// Puts right a value read back from a store that the game cannot count with: a hand-edited or damaged
/// file must not start the home with a NaN meter, a negative balance or a room that does not exist. The
/// mended value is written back, so the warning naming the key is given once, not at every start.
/// </summary>
public static class StoreRepair
{
    /// <summary>
    /// <paramref name="value"/> when it lies in <paramref name="min"/>..<paramref name="max"/>; else
    /// <paramref name="fallback"/>, handed to <paramref name="store"/> under <paramref name="key"/>.
    /// </summary>
    public static int InRange(string key, int value, int min, int max, int fallback, Action<string, int> store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (value >= min && value <= max)
        {
            return value;
        }

        var range = max == int.MaxValue ? Invariant($"below {min}") : Invariant($"outside {min}..{max}");
        Report(key, value, range, fallback);
        store(key, fallback);
        return fallback;
    }

    /// <summary>
    /// <paramref name="value"/> held to <paramref name="min"/>..<paramref name="max"/>; NaN and the
    /// infinities, which say nothing of the real value, become <paramref name="fallback"/>.
    /// </summary>
    public static float InRange(string key, float value, float min, float max, float fallback, Action<string, float> store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var repaired = float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
        if (repaired.Equals(value))
        {
            return value;
        }

        var range = float.IsFinite(value) ? Invariant($"outside {min}..{max}") : "not a number the game can count with";
        Report(key, value, range, repaired);
        store(key, repaired);
        return repaired;
    }

    private static void Report<T>(string key, T value, string problem, T repaired)
        where T : IFormattable =>
        Log.Warning(Invariant($"The stored '{key}' was {value}, {problem}; it is set to {repaired}"));
}
