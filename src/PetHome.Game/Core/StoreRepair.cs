using System.Globalization;
using PetHome.Engine;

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

        Report(key, value.ToString(CultureInfo.InvariantCulture), min.ToString(CultureInfo.InvariantCulture), max.ToString(CultureInfo.InvariantCulture), fallback.ToString(CultureInfo.InvariantCulture));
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

        Report(key, value.ToString(CultureInfo.InvariantCulture), min.ToString(CultureInfo.InvariantCulture), max.ToString(CultureInfo.InvariantCulture), repaired.ToString(CultureInfo.InvariantCulture));
        store(key, repaired);
        return repaired;
    }

    private static void Report(string key, string value, string min, string max, string repaired) =>
        Log.Warning($"The stored '{key}' was {value}, outside {min}..{max}; it is set to {repaired}");
}
