namespace PetHome.Game.Audio;

/// <summary>
/// A mouth shape as three formants (Hz) with the loudness of the second and third against the first, and
/// how open the mouth is (a closed hum is quieter). The presets are a child's vowels raised a little more,
/// for a small creature.
/// </summary>
public readonly record struct Vowel(float F1, float F2, float F3, float G2, float G3, float Open)
{
    private const float Small = 1.2f;

    public static readonly Vowel A = Scaled(850, 1250, 2700, 0.6f, 0.25f, 1f);
    public static readonly Vowel E = Scaled(580, 1950, 2650, 0.45f, 0.22f, 1f);
    public static readonly Vowel I = Scaled(320, 2650, 3150, 0.3f, 0.18f, 0.9f);
    public static readonly Vowel O = Scaled(520, 880, 2550, 0.55f, 0.15f, 1f);
    public static readonly Vowel U = Scaled(360, 800, 2450, 0.35f, 0.1f, 0.85f);

    /// <summary>Lips closed: a nasal hum with almost nothing above the first formant.</summary>
    public static readonly Vowel M = Scaled(270, 1300, 2500, 0.08f, 0.03f, 0.55f);

    public static Vowel Lerp(Vowel a, Vowel b, float u) => new(
        a.F1 + ((b.F1 - a.F1) * u),
        a.F2 + ((b.F2 - a.F2) * u),
        a.F3 + ((b.F3 - a.F3) * u),
        a.G2 + ((b.G2 - a.G2) * u),
        a.G3 + ((b.G3 - a.G3) * u),
        a.Open + ((b.Open - a.Open) * u));

    private static Vowel Scaled(float f1, float f2, float f3, float g2, float g3, float open) =>
        new(f1 * Small, f2 * Small, f3 * Small, g2, g3, open);
}
