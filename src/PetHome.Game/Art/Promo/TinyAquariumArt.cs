/*
 * Draws two pieces of promo art, a wide tank scene and a small badge, by laying shapes from back
 * to front on a PromoSketch. Picture and Logo each open a sketch, add to it and return what Finish
 * gives, so drawing belongs between those two calls. The private helpers work out the outline of a
 * fish, a weed blade or a pebble from a position and a size, and add it to the sketch they are
 * handed. Later shapes cover earlier ones, so the order of calls is the stacking order.
 */
using PetHome.Engine;
using static PetHome.Game.Art.Promo.PromoSketch;

namespace PetHome.Game.Art.Promo;

/// <summary>Tiny Aquarium: a fish tank with round fish, swaying weed, pebbles on sand and rising bubbles.</summary>
internal static class TinyAquariumArt
{
    private static readonly Color Water = Color.Hex("#BDEAF7");
    private static readonly Color Air = Color.Hex("#F1FAFF");
    private static readonly Color Ray = new(1f, 1f, 1f, 0.3f);
    private static readonly Color Glass = new(1f, 1f, 1f, 0.45f);
    private static readonly Color Sand = Color.Hex("#F7DFA3");
    /// <summary>
    /// Pebble picks from this list by index, so reordering it recolours the pebbles already placed.
    /// </summary>
    private static readonly Color[] Pebbles = [Color.Hex("#F4A8B8"), Color.Hex("#A9D8C0"), Color.Hex("#C3B3F0"), Color.Hex("#FFD08A")];
    private static readonly Color WeedMid = Color.Hex("#6CC48A");
    private static readonly Color WeedLight = Color.Hex("#9BDC8E");
    private static readonly Color WeedDeep = Color.Hex("#4FAE7A");
    private static readonly Color Orange = Color.Hex("#FF9F43");
    private static readonly Color OrangeFin = Color.Hex("#FF8330");
    private static readonly Color Pink = Color.Hex("#FF8FB6");
    private static readonly Color PinkFin = Color.Hex("#FFC1D6");
    private static readonly Color Yellow = Palette.Game["bright.yellow"];
    private static readonly Color YellowFin = Color.Hex("#FFB81F");
    private static readonly Color Blush = new(1f, 0.45f, 0.55f, 0.45f);
    private static readonly Color Badge = Palette.Game["bright.aqua"];

    public static PromoArtwork Picture()
    {
        var s = PromoSketch.Picture(Water);
        for (var i = 0; i < 3; i++)
        {
            // The rays start at x -200, -30 and 140; their lower edge is shifted 70 to the left,
            // which gives them the same slant.
            var x = -200f + (i * 170f);
            s.Flat([new(x, 150f), new(x + 60f, 150f), new(x - 10f, -140f), new(x - 70f, -140f)], Ray);
        }

        s.Clipped(Sky(new(-330f, 150f), new(-220f, 160f), new(-110f, 146f), new(0f, 158f), new(110f, 146f), new(220f, 160f), new(330f, 150f)), Air, Detail);
        // The blades start at y -150, below the sand's surface, which runs between about -112 and
        // -138. The sand is drawn after them and hides their cut ends.
        Weed(s, -270f, -150f, 170f, 26f, 0.4f, WeedDeep);
        Weed(s, -232f, -150f, 120f, 20f, 2.2f, WeedLight);
        Weed(s, 196f, -150f, 210f, 30f, 1.3f, WeedMid);
        Weed(s, 250f, -150f, 140f, 22f, 3.1f, WeedDeep);
        s.Clipped(Ground(new(-330f, -128f), new(-150f, -112f), new(20f, -138f), new(180f, -118f), new(330f, -132f)), Sand);
        Pebble(s, -150f, -150f, 18f, 0);
        Pebble(s, -122f, -156f, 12f, 1);
        Pebble(s, 40f, -160f, 16f, 2);
        Pebble(s, 120f, -146f, 13f, 3);
        Pebble(s, -20f, -170f, 11f, 1);
        Fish(s, -96f, 30f, 1.3f, Orange, OrangeFin, right: true, stripes: true);
        Fish(s, 118f, -30f, 1f, Pink, PinkFin, right: false, stripes: false);
        Fish(s, 150f, 104f, 0.62f, Yellow, YellowFin, right: true, stripes: false);
        // These bubbles rise from the big fish: at scale 1.3 its smile starts near x -42, y 20. If
        // that fish moves, they have to move with it.
        s.Bubble(-34f, 58f, 7f, 3f);
        s.Bubble(-22f, 88f, 10f, 3.5f);
        s.Bubble(-36f, 122f, 6f, 3f);
        s.Bubble(-4f, 118f, 4f, 3f);
        // The glints on the glass come last and are see-through, so they tint what lies behind
        // them instead of hiding it.
        s.Flat([new(-262f, 124f), new(-236f, 124f), new(-270f, 40f), new(-296f, 40f)], Glass);
        s.Flat([new(-224f, 124f), new(-212f, 124f), new(-246f, 40f), new(-258f, 40f)], Glass);
        return s.Finish();
    }

    public static PromoArtwork Logo()
    {
        var s = PromoSketch.Badge(Badge);
        s.Clipped(Ground(new(-80f, -34f), new(-30f, -28f), new(20f, -40f), new(80f, -30f)), Sand, Detail);
        Fish(s, 6f, 4f, 0.78f, Orange, OrangeFin, right: true, stripes: true);
        s.Bubble(36f, 34f, 8f, 3f);
        s.Bubble(24f, 50f, 5f, 3f);
        return s.Finish();
    }

    /// <summary>A round fish at (x, y) facing right or left, with a fan tail, a fin, a big eye and a smile.</summary>
    private static void Fish(PromoSketch s, float x, float y, float k, Color body, Color fin, bool right, bool stripes)
    {
        // Drawn facing right around the origin, then mirrored if it faces left and moved into place.
        void Part(Vector2[] points, Color fill, float outline = Detail)
        {
            // The points are moved first and mirrored second, so the mirror line is the fish's own
            // x. Mirroring about 0 would throw a left-facing fish to the other side of the
            // picture.
            var placed = Offset(points, new Vector2(x, y));
            s.Shape(right ? placed : Mirror(placed, x), fill, outline);
        }

        // Tail and fin go in before the body so that its ellipse covers the joins: the tail starts
        // at -36k, well inside the body's half width of 48k.
        Part(Smooth([new(-36f * k, 0f), new(-76f * k, 30f * k), new(-66f * k, 0f), new(-76f * k, -30f * k)], 2), fin);
        Part(Smooth([new(-18f * k, 24f * k), new(-6f * k, 46f * k), new(20f * k, 40f * k), new(20f * k, 26f * k)], 2), fin);
        Part(Ellipse(0f, 0f, 48f * k, 33f * k), body);
        if (stripes)
        {
            Part(Ellipse(-20f * k, 0f, 8f * k, 27f * k), White, 3.5f * k);
        }

        Part(Ellipse(28f * k, 12f * k, 6f * k, 4f * k), Blush, 0f);
        // White, pupil and glint have to stay in this order. Their outlines scale with k, while
        // parts that take the default Detail keep the same line on a small fish.
        Part(Ellipse(22f * k, 8f * k, 11f * k, 11f * k), White, 3.5f * k);
        Part(Ellipse(25f * k, 8f * k, 6f * k, 6f * k), Ink, 0f);
        Part(Ellipse(23f * k, 11f * k, 2.2f * k, 2.2f * k), White, 0f);
        var smile = new Vector2[7];
        for (var i = 0; i < smile.Length; i++)
        {
            // Seven points need six steps, so dividing by 6 makes the angle run exactly from -0.3
            // to -1.5 radians, a short arc on the lower front of a circle of radius 6k.
            var a = -0.3f - (i / 6f * 1.2f);
            // The smile is an open stroke and does not pass through Part, so it does its own
            // placing and flips the x offset by sign. At k 1 it runs from about (41.7, -7.8) to
            // (36.4, -12) from the fish's middle.
            smile[i] = new Vector2(x + ((right ? 1f : -1f) * (36f + (MathF.Cos(a) * 6f)) * k), y + ((-6f + (MathF.Sin(a) * 6f)) * k));
        }

        s.Stroke(smile, 3f * k, Ink);
    }

    /// <summary>Weed swaying up from the sand: a tapered wavy blade.</summary>
    private static void Weed(PromoSketch s, float x, float y, float height, float width, float phase, Color color)
    {
        const int steps = 8;
        // One closed outline of 17 points: 0 to 7 climb the left edge, 8 is the tip, and 9 to 16
        // come down the right edge. Filling both ends at once keeps the outline from crossing
        // itself.
        var p = new Vector2[(2 * steps) + 1];
        for (var i = 0; i < steps; i++)
        {
            var t = i / (float)steps;
            var cx = x + (MathF.Sin(phase + (t * 5f)) * width * 0.6f);
            // The half width shrinks from width / 2 at the root towards nothing at the tip. For a
            // width of 26 it is 13 at the root and about 3.7 at the last pair.
            var half = width * 0.5f * MathF.Pow(1f - t, 0.6f);
            p[i] = new Vector2(cx - half, y + (t * height));
            p[(2 * steps) - i] = new Vector2(cx + half, y + (t * height));
        }

        // The tip is the same sway formula at t = 1, where the two edges meet in one point.
        p[steps] = new Vector2(x + (MathF.Sin(phase + 5f) * width * 0.6f), y + height);
        s.Shape(Smooth(p, 2), color, Detail);
    }

    /// <summary>
    /// The remainder wraps an index past the end of the list, so 5 gives the second colour; a
    /// negative index would fall outside the array.
    /// </summary>
    private static void Pebble(PromoSketch s, float x, float y, float r, int colour) =>
        s.Shape(Ellipse(x, y, r, r * 0.7f), Pebbles[colour % Pebbles.Length], Detail);
}
