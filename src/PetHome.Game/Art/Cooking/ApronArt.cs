using PetHome.Engine;

namespace PetHome.Game.Art.Cooking;

/// <summary>
/// The apron the pet wears at the counter, a picture for its clothes surface: a white bib and skirt with a
/// pink hem, a heart pocket and the ties at the waist, laid over the tummy.
/// </summary>
public static class ApronArt
{
    private const int Size = 128;

    private static readonly Color Cloth = Color.white;
    private static readonly Color Hem = Palette.Game["pet.blush"];
    private static readonly Color Ink = Palette.Ink;

    private static Texture? texture;

    public static Texture Texture => texture ??= Paint();

    [ResetStatics]
    private static void ResetStatics() => texture = null;

    private static Texture Paint()
    {
        var t = new Texture(Size, Size, "Apron");
        t.Fill(Color.white.WithAlpha(0f));
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // u across (-1..1), v up (-1 the feet, 1 the chest).
                var u = ((x + 0.5f) / Size * 2f) - 1f;
                var v = 1f - ((y + 0.5f) / Size * 2f);
                if (Pixel(u, v) is { } c)
                {
                    t.SetPixel(x, y, c);
                }
            }
        }

        t.Apply();
        return t;
    }

    private static Color? Pixel(float u, float v)
    {
        // The bib narrows to the neck; the skirt flares to the hem.
        var half = v > 0.05f ? 0.42f - (0.12f * v) : 0.46f + (0.35f * (0.05f - v));
        if (v > 0.72f || MathF.Abs(u) > half)
        {
            return null;
        }

        var edge = MathF.Min(half - MathF.Abs(u), 0.72f - v);
        if (edge < 0.035f)
        {
            return Ink;
        }

        if (MathF.Abs(v - 0.02f) < 0.05f)
        {
            // The waist tie.
            return Hem;
        }

        if (v < -0.78f)
        {
            return Hem;
        }

        return Heart(u, v + 0.38f) ? Hem : Cloth;
    }

    /// <summary>A heart-shaped pocket, centred on (0, 0) of its own space.</summary>
    private static bool Heart(float u, float v)
    {
        var x = u / 0.2f;
        var y = (v / 0.2f) + 0.25f;
        var a = (x * x) + (y * y) - 1f;
        return (a * a * a) - (x * x * y * y * y) < 0f;
    }
}
