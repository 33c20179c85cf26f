using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// The colours of an iris on a grid of rings and spokes, taken from the eye picture (or the blue iris
/// without one) and turned by the hue. Worked out again only when the picture or the hue changes.
/// </summary>
internal sealed class IrisColors
{
    public const int Spokes = 20;

    /// <summary>Radii of the rings as fractions of the iris.</summary>
    public static readonly float[] Rings = [0.42f, 0.76f, 1f];

    private Texture? texture;
    private int version = int.MinValue;
    private float hue = float.NaN;

    /// <summary>The centre first, then each ring's spokes counter-clockwise from +x.</summary>
    public Color[] Colors { get; } = new Color[1 + (Rings.Length * Spokes)];

    public static Vector2 Spoke(int k)
    {
        var a = k * MathF.PI * 2f / Spokes;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    public void Update(Texture? eye, float hueShift)
    {
        var v = eye?.version ?? 0;
        if (ReferenceEquals(eye, texture) && v == version && hueShift == hue)
        {
            return;
        }

        texture = eye;
        version = v;
        hue = hueShift;
        Colors[0] = Turn((eye is null ? PetPalette.Iris * 0.55f : eye.Sample(0.5f, 0.5f)).WithAlpha(1f));
        for (var ring = 0; ring < Rings.Length; ring++)
        {
            for (var k = 0; k < Spokes; k++)
            {
                var d = Spoke(k);
                var c = eye is null ? Blue(ring, d.Y) : eye.Sample(0.5f + (0.48f * Rings[ring] * d.X), 0.5f - (0.48f * Rings[ring] * d.Y));
                Colors[1 + (ring * Spokes) + k] = Turn(c.WithAlpha(1f));
            }
        }
    }

    /// <summary>The drawn blue iris: dark at its rim, lit from below, the pure iris colour across its upper middle.</summary>
    private static Color Blue(int ring, float up)
    {
        var iris = PetPalette.Iris;
        return ring switch
        {
            0 => Color.Lerp(iris * 0.78f, iris, MathF.Max(0f, -up)).WithAlpha(1f),
            1 => up >= 0f ? iris : Color.Lerp(iris, PetPalette.IrisLight, -up * 0.8f),
            _ => (iris * 0.66f).WithAlpha(1f),
        };
    }

    private Color Turn(Color c) => hue == 0f ? c : c.ShiftHue(hue);
}
