/*
 * Paints a shop scene and a matching badge from fixed coordinates, for PromoArt to keep in its
 * table. Both entry methods open a PromoSketch, add shapes from back to front and close with
 * Finish, since a later layer covers an earlier one. Awning and Cupcake add their parts to the
 * sketch they are given, so where they are called decides what they cover. Cupcake serves both
 * artworks through its scale.
 */
using PetHome.Engine;
using static PetHome.Game.Art.Promo.PromoSketch;

namespace PetHome.Game.Art.Promo;

/// <summary>Star Bakery: cupcakes on a shop counter under a striped awning, stars all around.</summary>
internal static class StarBakeryArt
{
    private static readonly Color Wall = Color.Hex("#FFF1DC");
    private static readonly Color WallStar = Color.Hex("#FFE1AE");
    private static readonly Color Stripe = Color.Hex("#FF8FAB");
    private static readonly Color CounterTop = Color.Hex("#F2B47C");
    private static readonly Color CounterFront = Color.Hex("#E39A5E");
    private static readonly Color CounterPanel = Color.Hex("#D68A50");
    private static readonly Color Gold = Palette.Game["bright.yellow"];
    private static readonly Color Cherry = Color.Hex("#F0506E");
    private static readonly Color CherryStem = Color.Hex("#7A4A3A");
    private static readonly Color Mint = Color.Hex("#9ADCC8");
    private static readonly Color Blue = Color.Hex("#8FCBF2");
    private static readonly Color Peach = Color.Hex("#FFB27A");
    private static readonly Color Strawberry = Palette.Game["food.strawberry"];
    private static readonly Color Vanilla = Palette.Game["food.vanilla"];
    private static readonly Color Choc = Color.Hex("#B57A5A");
    private static readonly Color Badge = Color.Hex("#FF9EB5");
    /// <summary>
    /// Cupcake picks from these by index modulo the length, so the list may grow or shrink but must
    /// not be empty.
    /// </summary>
    private static readonly Color[] Sprinkles = [Palette.Game["pet.heart"], Palette.Game["bright.aqua"], Palette.Game["bright.yellow"], Palette.Game["stage.play"]];

    public static PromoArtwork Picture()
    {
        var s = PromoSketch.Picture(Wall);
        for (var row = 0; row < 2; row++)
        {
            // The second row has one star fewer and starts half a step (54) further in, so its
            // stars fall between those above.
            for (var col = 0; col < 6 - row; col++)
            {
                s.Flat(Star(-270f + (col * 108f) + (row * 54f), 72f - (row * 78f), 13f, 6f, 0.2f), WallStar);
            }
        }

        Awning(s);
        s.Shape(Star(-246f, 70f, 28f, 13f, 0.15f), Gold, Detail);
        s.Shape(Star(-104f, 96f, 17f, 8f, -0.2f), Gold, Detail);
        s.Shape(Star(112f, 100f, 15f, 7f, 0.25f), Gold, Detail);
        s.Shape(Star(248f, 64f, 24f, 11f, -0.1f), Gold, Detail);
        s.Clipped(RoundedRect(-330f, -300f, 660f, 206f, 0f), CounterFront);
        // Panels 172 wide at a step of 196 leave gaps of 24 and span -282 to 282; the middle one
        // is centred on (0, -141), where the star goes.
        for (var i = 0; i < 3; i++)
        {
            s.Shape(RoundedRect(-282f + (i * 196f), -170f, 172f, 58f, 16f), CounterPanel, Detail);
        }

        s.Shape(Star(0f, -141f, 22f, 10f), Gold, Detail);
        // The top spans y = -98 to -72, overlapping the front's upper edge at -94 to hide its
        // outline. Its own upper edge is the base line of the cupcakes.
        s.Clipped(RoundedRect(-330f, -98f, 660f, 26f, 0f), CounterTop);
        Cupcake(s, -170f, -72f, 1f, Mint, Strawberry, cherry: true);
        Cupcake(s, 0f, -72f, 1.3f, Blue, Vanilla, cherry: false);
        Cupcake(s, 170f, -72f, 1f, Peach, Choc, cherry: true);
        return s.Finish();
    }

    public static PromoArtwork Logo()
    {
        var s = PromoSketch.Badge(Badge);
        // The badge has no counter to stand on, so the ground shadow is left out.
        Cupcake(s, 0f, -50f, 0.7f, Blue, Vanilla, cherry: false, shade: false);
        s.Shape(Star(-42f, 30f, 10f, 4.5f, 0.2f), Gold, 3f);
        s.Shape(Star(46f, 16f, 8f, 3.6f, -0.2f), Gold, 3f);
        return s.Finish();
    }

    /// <summary>A scalloped awning of pink and white stripes along the top of the picture.</summary>
    private static void Awning(PromoSketch s)
    {
        const int stripes = 10;
        const float w = 64f;
        const float hem = 150f;
        for (var i = 0; i < stripes; i++)
        {
            // Ten stripes of 64 cover -320 to 320, just wider than the frame, and their tops at
            // 260 lie above it; clipping trims both.
            var x0 = -320f + (i * w);
            var tab = new Vector2[19];
            tab[0] = new Vector2(x0, 260f);
            for (var k = 0; k <= 16; k++)
            {
                // Angles from pi to 2 pi trace the lower half of an ellipse from left to right:
                // the edge leaves the hem at 150, dips to 121.2 at k = 8 and returns to 150. These
                // 17 points and the two top corners fill the 19 slots.
                var a = MathF.PI + (k / 16f * MathF.PI);
                tab[k + 1] = new Vector2(x0 + (w * 0.5f) + (MathF.Cos(a) * w * 0.5f), hem + (MathF.Sin(a) * w * 0.45f));
            }

            tab[18] = new Vector2(x0 + w, 260f);
            s.Clipped(tab, i % 2 == 0 ? Stripe : White, Detail);
        }
    }

    /// <summary>A cupcake standing on <paramref name="baseY"/>: a pleated wrapper, a swirl of frosting and a topper.</summary>
    private static void Cupcake(PromoSketch s, float x, float baseY, float k, Color wrapper, Color frosting, bool cherry, bool shade = true)
    {
        if (shade)
        {
            s.Shade(x, baseY + (2f * k), 46f * k, 8f * k);
        }

        // Every size and offset is multiplied by k, but the Detail outlines are not, so they keep
        // their weight at any scale.
        var top = baseY + (50f * k);
        s.Shape([new(x - (34f * k), baseY), new(x + (34f * k), baseY), new(x + (46f * k), top), new(x - (46f * k), top)], wrapper, Detail);
        for (var i = 1; i < 4; i++)
        {
            // t takes -0.25, 0 and 0.25, as a share of the wrapper's width: 68 at the foot and 92
            // at the rim. The pleats therefore fan out with the sides, the first from -17 to -23
            // at scale 1.
            var t = (i / 4f) - 0.5f;
            s.Stroke([new(x + (t * 68f * k), baseY + (6f * k)), new(x + (t * 92f * k), top - (4f * k))], 3f * k, Ink);
        }

        // Three narrowing tiers go from bottom to top, each overlapping the one before; the lowest
        // also hides the wrapper's rim.
        s.Shape(Ellipse(x, top + (10f * k), 54f * k, 20f * k), frosting, Detail);
        s.Shape(Ellipse(x, top + (32f * k), 42f * k, 17f * k), frosting, Detail);
        s.Shape(Ellipse(x, top + (50f * k), 28f * k, 14f * k), frosting, Detail);
        for (var i = 0; i < 6; i++)
        {
            var sx = x + ((-36f + (i * 14f)) * k);
            var sy = top + ((i % 2 == 0 ? 12f : 24f) * k);
            // The tilt cycles through -1, 0 and 1, so sprinkles fall, lie level or rise in turn.
            var tilt = (i % 3) - 1f;
            s.Stroke([new(sx - (4f * k), sy - (tilt * 3f * k)), new(sx + (4f * k), sy + (tilt * 3f * k))], 4f * k, Sprinkles[i % Sprinkles.Length]);
        }

        // This is the top of the highest tier: its centre at 50 plus its half height of 14.
        var crown = top + (64f * k);
        if (cherry)
        {
            // The stem goes first so that the cherry covers its lower end.
            s.Stroke([new(x, crown + (6f * k)), new(x + (5f * k), crown + (18f * k)), new(x + (12f * k), crown + (24f * k))], 3f * k, CherryStem);
            s.Circle(x, crown + (4f * k), 11f * k, Cherry, Detail);
            s.Flat(Ellipse(x - (4f * k), crown + (8f * k), 3.5f * k, 2.5f * k), White);
        }
        else
        {
            s.Shape(Star(x, crown + (14f * k), 26f * k, 12f * k), Gold, Detail);
        }
    }
}
