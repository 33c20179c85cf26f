namespace PetHome.Engine;

/// <summary>
/// The game's uniform random numbers, seedable so a test or a replay draws the same sequence.
/// Integer ranges include the lower bound and exclude the upper; real ranges include both ends.
/// </summary>
public static class RandomSource
{
    private static System.Random rng = new();

    public static void InitState(int seed) => rng = new System.Random(seed);

    /// <summary>Draws from <paramref name="source"/> from now on, e.g. one pinned to the ends of every range.</summary>
    public static void InitState(System.Random source) => rng = source ?? throw new ArgumentNullException(nameof(source));

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : rng.Next(min, max);

    /// <summary>A real number in [min, max], both ends reachable.</summary>
    public static float Range(float min, float max) => min + ((max - min) * value);

    /// <summary>A real number in [0, 1], both ends reachable.</summary>
    public static float value => rng.Next(0, (1 << 24) + 1) / (float)(1 << 24);

    public static Vector2 insideUnitCircle
    {
        get
        {
            var angle = Range(0f, MathF.PI * 2f);
            var r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }

    internal static void Reset(int? seed) => rng = seed is int s ? new System.Random(s) : new System.Random();
}
