/*
 * Paints two fixed artworks in code, a landscape picture and a round badge, which PromoArt builds
 * once for its table. Each entry method opens a PromoSketch, adds shapes to it and ends with
 * Finish, which lays the frame's outline on top and returns the layers. Layers paint in the order
 * they were added, so the calls run from far to near. Flower draws a stem and a leaf and leaves
 * the bloom to Head, which is also called alone for the small stemless blooms.
 */
using PetHome.Engine;
using static PetHome.Game.Art.Promo.PromoSketch;

namespace PetHome.Game.Art.Promo;

/// <summary>Bubble Garden: flowers on green hills under a sky full of soap bubbles.</summary>
internal static class BubbleGardenArt
{
    private static readonly Color Sky = Color.Hex("#DDF2FF");
    private static readonly Color Sun = Palette.Game["food.banana"];
    private static readonly Color FarHill = Color.Hex("#B7E294");
    private static readonly Color NearHill = Color.Hex("#8DCC6B");
    private static readonly Color Stem = Color.Hex("#5DAE4F");
    private static readonly Color Leaf = Color.Hex("#74C760");
    private static readonly Color Heart = Palette.Game["bright.yellow"];
    private static readonly Color Pink = Color.Hex("#FF9EB8");
    private static readonly Color Lilac = Color.Hex("#C9A8F5");
    private static readonly Color Coral = Color.Hex("#FF8A7A");
    private static readonly Color Badge = Color.Hex("#9BD77A");

    public static PromoArtwork Picture()
    {
        // The class name is needed here, because this class's own Picture hides the imported one.
        var s = PromoSketch.Picture(Sky);
        for (var i = 0; i < 8; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 8f);
            s.Stroke([new(-232f + (cos * 44f), 116f + (sin * 44f)), new(-232f + (cos * 53f), 116f + (sin * 53f))], 6f, Sun, 3f);
        }

        s.Circle(-232f, 116f, 33f, Sun);
        // The crest runs from x = -330 to 330, past the frame's sides at -314 and 314, so the hill
        // still reaches both edges once it is cut.
        s.Clipped(Ground(new(-330f, -22f), new(-210f, 12f), new(-70f, -28f), new(80f, 4f), new(220f, -34f), new(330f, -8f)), FarHill);
        Flower(s, -262f, -40f, 70f, 0.15f, Lilac, 22f);
        Flower(s, 146f, -36f, 62f, -0.1f, Pink, 20f);
        s.Clipped(Ground(new(-330f, -92f), new(-160f, -70f), new(30f, -106f), new(200f, -78f), new(330f, -98f)), NearHill);
        // Flowers are not cut to the frame, so their positions must keep them inside it.
        Flower(s, -178f, -120f, 112f, -0.12f, Pink, 32f);
        Flower(s, -40f, -130f, 92f, 0.1f, White, 28f);
        Flower(s, 84f, -118f, 124f, -0.05f, Coral, 34f);
        Flower(s, 238f, -126f, 96f, 0.14f, Lilac, 28f);
        for (var i = 0; i < 7; i++)
        {
            var x = -270f + (i * 90f);
            var y = -150f - ((i % 2) * 18f);
            s.Stroke([new(x - 10f, y), new(x - 14f, y + 14f)], 4f, Stem);
            s.Stroke([new(x, y), new(x, y + 18f)], 4f, Stem);
            s.Stroke([new(x + 10f, y), new(x + 14f, y + 14f)], 4f, Stem);
        }

        Head(s, -110f, -160f, 13f, White, 3f);
        Head(s, 10f, -172f, 12f, Pink, 3f);
        Head(s, 160f, -158f, 13f, Lilac, 3f);
        Head(s, 262f, -166f, 11f, Coral, 3f);
        // Bubbles go on last because their fill is see-through and has to tint what lies behind.
        s.Bubble(-92f, 118f, 34f);
        s.Bubble(-8f, 48f, 18f);
        s.Bubble(44f, 132f, 26f);
        s.Bubble(168f, 96f, 44f);
        s.Bubble(262f, 150f, 16f);
        s.Bubble(262f, 28f, 24f);
        s.Bubble(-210f, 36f, 20f);
        return s.Finish();
    }

    public static PromoArtwork Logo()
    {
        var s = PromoSketch.Badge(Badge);
        s.Stroke([new(-10f, -48f), new(-12f, -28f), new(-8f, -4f)], 9f, Stem, 3.5f);
        s.Shape(Ellipse(6f, -34f, 13f, 6.5f, 0.5f), Leaf, Detail);
        Head(s, -8f, -4f, 34f, Pink, Detail);
        s.Bubble(28f, 36f, 20f);
        s.Bubble(42f, -2f, 9f, 3f);
        s.Bubble(-38f, 38f, 7f, 3f);
        return s.Finish();
    }

    /// <summary>A flower on a stem from (x, y) up <paramref name="height"/>, leaning by <paramref name="lean"/>.</summary>
    private static void Flower(PromoSketch s, float x, float y, float height, float lean, Color petals, float radius)
    {
        // Lean is a share of the height: x = 84, height 124 and lean -0.05 put the head at x =
        // 77.8. The middle point takes 0.35 of that shift at half the height, which bends the
        // stem.
        var top = new Vector2(x + (height * lean), y + height);
        var mid = new Vector2(x + (height * lean * 0.35f), y + (height * 0.5f));
        s.Stroke([new(x, y), mid, top], 7f, Stem, 3.5f);
        // The leaf grows on the side the flower leans to; a lean of 0 counts as right.
        var side = lean >= 0f ? 1f : -1f;
        s.Shape(Ellipse(mid.X + (side * 14f), mid.Y - 6f, 15f, 7f, side * 0.5f), Leaf, Detail);
        Head(s, top.X, top.Y, radius, petals, Detail);
    }

    /// <summary>A round flower head: soft petals around a yellow heart.</summary>
    private static void Head(PromoSketch s, float x, float y, float r, Color petals, float outline)
    {
        const int count = 6;
        const int perPetal = 12;
        var p = new Vector2[count * perPetal];
        for (var i = 0; i < p.Length; i++)
        {
            var a = i / (float)p.Length * MathF.Tau;
            // The absolute cosine peaks twice per turn of its angle, so half the count gives six
            // petals. With r = 32 the edge swings from 32 at a tip (i = 0) to 19.2 in a notch (i =
            // 6, 30 degrees); twelve points per petal hit both exactly.
            var k = r * (0.6f + (0.4f * MathF.Abs(MathF.Cos(a * count * 0.5f))));
            p[i] = new Vector2(x + (MathF.Cos(a) * k), y + (MathF.Sin(a) * k));
        }

        s.Shape(p, petals, outline);
        s.Circle(x, y, r * 0.36f, Heart, outline);
        s.Flat(Ellipse(x - (r * 0.1f), y + (r * 0.12f), r * 0.12f, r * 0.08f), White);
    }
}
