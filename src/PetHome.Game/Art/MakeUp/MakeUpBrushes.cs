using PetHome.Engine;

namespace PetHome.Game.Art.MakeUp;

/// <summary>
/// The stamps the make-up tools paint with, white so the tool's colour tints them: the lipstick's firm
/// oval, the eye shadow's soft dab, the blush's wide powder cloud, the face paint's star and the sponge's
/// round wipe; and the decal, a heart sticker in its own colours. Painted once a run.
/// </summary>
public static class MakeUpBrushes
{
    public const string Decal = "decal";

    /// <summary>The sponge's round wipe, full strength in the middle so one pass cleans.</summary>
    public const string Sponge = "sponge";

    private const int Size = 64;

    private static readonly Dictionary<string, Action<Texture>> Painters = new(StringComparer.Ordinal)
    {
        ["lipstick"] = static t => Oval(t, 0.5f, 0.72f, 0.15f, 0.9f),
        ["shadow"] = static t => Oval(t, 0.5f, 0.5f, 0.85f, 0.45f),
        ["blush"] = static t => Oval(t, 0.5f, 0.5f, 1f, 0.35f),
        ["star"] = Star,
        [Sponge] = static t => Oval(t, 0.5f, 0.5f, 0.5f, 1f),
        [Decal] = Heart,
    };

    public static bool Has(string name) => Painters.ContainsKey(name);

    /// <summary>The stamp named <paramref name="name"/> (a name <see cref="Has"/> knows).</summary>
    public static Texture Get(string name) =>
        ProceduralTextures.GetOrCreate("make-up-brush-" + name, Size, Size, Painters[name]);

    /// <summary>A white oval as wide as the stamp and <paramref name="tall"/> of it high, fading by <paramref name="softness"/>.</summary>
    private static void Oval(Texture t, float wide, float tall, float softness, float opacity)
    {
        var c = Size * 0.5f;
        var r = (Size * 0.5f) - 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x + 0.5f - c) / (r * wide * 2f);
                var dy = (y + 0.5f - c) / (r * tall);
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                var edge = softness <= 0f ? Mathf.Clamp01((1f - d) * r) : Mathf.SmoothStep(0f, 1f, (1f - d) / softness);
                t.SetPixel(x, y, Color.white.WithAlpha(Mathf.Clamp01(edge) * opacity));
            }
        }
    }

    private static void Star(Texture t)
    {
        var c = new Vector2(Size * 0.5f);
        for (var k = 0; k < 5; k++)
        {
            var a = (MathF.PI * 0.5f) + (k * MathF.PI * 2f / 5f);
            var tip = c + (new Vector2(MathF.Cos(a), -MathF.Sin(a)) * (Size * 0.44f));
            TexturePainter.DrawLine(t, c, tip, Size * 0.1f, Color.white);
        }

        TexturePainter.FillCircle(t, c.X, c.Y, Size * 0.18f, Color.white);
    }

    private static void Heart(Texture t)
    {
        var red = Palette.Game["pet.heart"];
        var s = Size / 64f;
        TexturePainter.FillCircle(t, 22f * s, 24f * s, 14f * s, red);
        TexturePainter.FillCircle(t, 42f * s, 24f * s, 14f * s, red);
        for (var y = 24; y < 58; y++)
        {
            var half = (58f - y) * 0.82f * s;
            TexturePainter.DrawLine(t, new Vector2(32f * s - half, y * s), new Vector2(32f * s + half, y * s), 1f, red);
        }

        TexturePainter.FillCircle(t, 20f * s, 20f * s, 4f * s, Color.white.WithAlpha(0.8f));
    }
}
