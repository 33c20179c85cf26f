/*
 * Turns an outfit number into a texture, or null for zero and below, by picking a painter from a
 * table and letting ProceduralTextures run it for a named picture. Clothes, suits and fur are
 * painted through an OutfitBrush set to the body's or the head's box, in rig units with y up,
 * while an iris painter is a plain function from a point to a colour. Painters work in layers: a
 * later call covers an earlier one, so the order of calls is part of each picture. Band and Curve
 * draw the shapes that span the body, and Scatter picks places for fur marks. Random layouts come
 * from fixed seeds, so a pattern does not depend on when it is painted.
 */
using PetHome.Engine;
using static PetHome.Game.Art.Outfits.OutfitPalette;

namespace PetHome.Game.Art.Outfits;

/// <summary>
/// The pictures the wardrobe lays on the pet, painted once a run on first use: clothes and the special
/// outfits' suits over the body's box, iris pictures for the eyes, and fur patterns in pairs (body, head).
/// Clothes end at a hem that follows the round tummy; what lies under the head is painted too, so a
/// tilted head never shows a bare edge.
/// </summary>
internal static class OutfitTextures
{
    private const int Size = 256;
    private const int EyeSize = 64;
    /// <summary>
    /// Top and Bottom are the heights used for cloth that runs on past the visible parts, and Edge
    /// is the half width that Band and Curve span on either side of x = 0.
    /// </summary>
    private const float Top = 300f;
    private const float Bottom = -10f;
    private const float Edge = 170f;
    private const float Seam = 4.5f;
    /// <summary>
    /// An odd count puts the middle sample exactly at x = 0. The 48 steps across 340 units are
    /// about 7.1 units each, so detail in an edge function finer than that is lost.
    /// </summary>
    private const int Samples = 49;

    /// <summary>
    /// Position sets the outfit number: entry 0 is number 1. Reordering a table changes what each
    /// number looks like, and a number past the end throws on the index before the texture is asked
    /// for.
    /// </summary>
    private static readonly Action<OutfitBrush>[] ClothesPainters = [Sailor, Sweater, Overalls, Hoodie, Tutu];
    private static readonly Action<OutfitBrush>[] SpecialPainters = [Robe, Pirate, Spacesuit, ChefJacket, WizardRobe];
    private static readonly Func<Vector2, Color>[] IrisPainters = [Emerald, Honey, Galaxy, Rainbow, Frost];
    /// <summary>
    /// The flag is true for the head's picture and false for the body's; each painter draws both,
    /// in the coordinates of the box it is given.
    /// </summary>
    private static readonly Action<OutfitBrush, bool>[] FurPainters = [Spots, Tiger, Stars, Hearts, Patches];

    /// <summary>Clothes 1..5; 0 (none) has no picture.</summary>
    public static Texture? Wear(int n) => n <= 0 ? null : Body("outfit-clothes-" + n, ClothesPainters[n - 1]);

    /// <summary>The suit of special outfit 1..5.</summary>
    public static Texture? Suit(int n) => n <= 0 ? null : Body("outfit-special-" + n, SpecialPainters[n - 1]);

    /// <summary>Iris 1..5; 0 is the pet's own blue eye.</summary>
    public static Texture? Iris(int n) =>
        n <= 0 ? null : ProceduralTextures.GetOrCreate("outfit-eyes-" + n, EyeSize, EyeSize, t => new OutfitBrush(t, Vector2.Zero, Vector2.One).Shade(IrisPainters[n - 1]));

    /// <summary>Fur pattern 1..5 as (body, head); 0 is the plain fur.</summary>
    public static (Texture? Body, Texture? Head) Fur(int n)
    {
        if (n <= 0)
        {
            return (null, null);
        }

        var paint = FurPainters[n - 1];
        // Body and head need separate names, since one number stands for two pictures with
        // different boxes.
        var body = ProceduralTextures.GetOrCreate("outfit-fur-body-" + n, Size, Size, t => paint(new OutfitBrush(t, OutfitBrush.Body.Centre, OutfitBrush.Body.Half), false));
        var head = ProceduralTextures.GetOrCreate("outfit-fur-head-" + n, Size, Size, t => paint(new OutfitBrush(t, OutfitBrush.Head.Centre, OutfitBrush.Head.Half), true));
        return (body, head);
    }

    /// <summary>
    /// The key must be unique to the painter, because the painter itself is not part of what the
    /// picture is looked up by.
    /// </summary>
    private static Texture Body(string key, Action<OutfitBrush> paint) =>
        ProceduralTextures.GetOrCreate(key, Size, Size, t => paint(new OutfitBrush(t, OutfitBrush.Body.Centre, OutfitBrush.Body.Half)));

    /// <summary>Where a shirt ends: a little higher at the sides, round the tummy.</summary>
    private static float Hem(float x) => 44f + (16f * (x / 150f) * (x / 150f));

    /// <summary>Fills between two heights that may bend with x (both in rig units).</summary>
    private static void Band(OutfitBrush b, Func<float, float> bottom, Func<float, float> top, Color color)
    {
        // One closed outline: the bottom edge fills slots 0 to 48 from left to right, and the top
        // edge fills 97 down to 49, so it runs back from right to left. Filling both in the same
        // direction would make the outline cross itself.
        Span<Vector2> points = stackalloc Vector2[Samples * 2];
        for (var i = 0; i < Samples; i++)
        {
            var x = -Edge + (2f * Edge * i / (Samples - 1));
            points[i] = new Vector2(x, bottom(x));
            points[(Samples * 2) - 1 - i] = new Vector2(x, top(x));
        }

        b.Polygon(points, color);
    }

    private static void Curve(OutfitBrush b, Func<float, float> y, float width, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[Samples];
        for (var i = 0; i < Samples; i++)
        {
            var x = -Edge + (2f * Edge * i / (Samples - 1));
            points[i] = new Vector2(x, y(x));
        }

        b.Line(points, width, color);
    }

    /// <summary>A shirt from the hem up, with the hem's seam.</summary>
    private static void Shirt(OutfitBrush b, Color color)
    {
        Band(b, Hem, _ => Top, color);
        // The seam goes on after the fill, which would otherwise cover its upper half.
        Curve(b, Hem, Seam, Ink);
    }

    /// <summary>A shape with the dark outline round it: the outline is the shape a little larger beneath.</summary>
    private static void Outlined(OutfitBrush b, ReadOnlySpan<Vector2> shape, Vector2 at, float scale, float size, Color color)
    {
        b.Polygon(shape, at, scale + (Seam / size), Ink);
        b.Polygon(shape, at, scale, color);
    }

    private static void Button(OutfitBrush b, Vector2 at, float r, Color color)
    {
        // The ink ring is 3.15 units wide whatever the radius, while the highlight scales with it:
        // at r = 11 the ink reaches 14.15, and the glint is 3.3 in radius, set 3.3 left and 3.3
        // up.
        b.Ellipse(at, r + (Seam * 0.7f), r + (Seam * 0.7f), Ink);
        b.Ellipse(at, r, r, color);
        b.Ellipse(at + new Vector2(-r * 0.3f, r * 0.3f), r * 0.3f, r * 0.3f, White.WithAlpha(0.7f));
    }

    private static void Sailor(OutfitBrush b)
    {
        Shirt(b, White);
        for (var y = 62f; y < Top; y += 34f)
        {
            var lo = y;
            // The lower edge stays at least 6 units above the hem. This only matters for the
            // lowest stripe near the sides: at x = 150 the hem is at 60, so the stripe starts at
            // 66 and not 62.
            Band(b, x => MathF.Max(lo, Hem(x) + 6f), _ => lo + 15f, Navy);
        }

        Curve(b, Hem, Seam, Ink);

        // The sailor's knot under the chin.
        b.Polygon([new(-8f, 192f), new(-34f, 150f), new(-14f, 146f), new(0f, 178f)], Red);
        b.Polygon([new(8f, 192f), new(34f, 150f), new(14f, 146f), new(0f, 178f)], Red);
        Button(b, new Vector2(0f, 184f), 11f, Red);
    }

    private static void Sweater(OutfitBrush b)
    {
        Shirt(b, Red);
        Band(b, Hem, x => Hem(x) + 18f, DarkRed);
        // Short upright strokes make the knitted rib. They follow the hem and stay between 3 and
        // 15 units above it, inside the 18 unit cuff.
        for (var x = -150f; x <= 150f; x += 13f)
        {
            var y = Hem(x);
            b.Line([new(x, y + 3f), new(x, y + 15f)], 3f, Ink.WithAlpha(0.3f));
        }

        // The cuff starts right on the hem and covers half of the seam that Shirt drew, so the
        // seam is drawn again.
        Curve(b, Hem, Seam, Ink);
        Curve(b, x => Hem(x) + 18f, 3f, Ink.WithAlpha(0.6f));
        Outlined(b, OutfitShapes.Heart, new Vector2(0f, 118f), 38f, 76f, Pink);
        b.Ellipse(new Vector2(-14f, 130f), 7f, 5f, White.WithAlpha(0.6f));
    }

    private static void Overalls(OutfitBrush b)
    {
        // Straps go up over the shoulders, under the head.
        b.Line([new(-50f, 168f), new(-88f, 260f)], 24f + (2f * Seam), Ink);
        b.Line([new(50f, 168f), new(88f, 260f)], 24f + (2f * Seam), Ink);
        // The ink strokes beneath are 9 units wider, which leaves an outline of 4.5 on each side
        // of the strap. The bib comes next and covers the lower ends.
        b.Line([new(-50f, 168f), new(-88f, 260f)], 24f, DarkDenim);
        b.Line([new(50f, 168f), new(88f, 260f)], 24f, DarkDenim);
        b.Rect(new Vector2(-66f, 86f), new Vector2(66f, 178f), Ink);
        b.Rect(new Vector2(-62f, 90f), new Vector2(62f, 174f), Denim);
        Band(b, _ => Bottom, _ => 96f, Denim);
        // The waist line steps from 96 down to 90 under the bib. The denim strip that follows
        // hides what lies above 90 there, so the bib and the trousers read as one piece.
        Curve(b, x => MathF.Abs(x) < 62f ? 90f : 96f, Seam, Ink);
        b.Rect(new Vector2(-58f, 90f), new Vector2(58f, 96f), Denim);

        // A pocket with its stitches, the buttons at the straps and a seam down the legs.
        b.Rect(new Vector2(-28f, 112f), new Vector2(28f, 150f), Ink);
        // The inner rectangle shares its top with the ink one, so the pocket is outlined on three
        // sides and looks open above.
        b.Rect(new Vector2(-24f, 116f), new Vector2(24f, 150f), DarkDenim);
        b.Line([new(-24f, 146f), new(24f, 146f)], 2.5f, Gold);
        b.Line([new(0f, 12f), new(0f, 60f)], 3.5f, Ink.WithAlpha(0.7f));
        Button(b, new Vector2(-46f, 164f), 9f, Gold);
        Button(b, new Vector2(46f, 164f), 9f, Gold);
    }

    private static void Hoodie(OutfitBrush b)
    {
        Shirt(b, Mint);
        Band(b, Hem, x => Hem(x) + 16f, DarkMint);
        Curve(b, Hem, Seam, Ink);
        Curve(b, x => Hem(x) + 16f, 3f, Ink.WithAlpha(0.6f));
        b.Polygon([new(-78f, 66f), new(78f, 66f), new(58f, 122f), new(-58f, 122f)], Ink);
        b.Polygon([new(-73f, 70f), new(73f, 70f), new(55f, 118f), new(-55f, 118f)], DarkMint);
        b.Line([new(-22f, 200f), new(-24f, 150f)], 5f, White);
        b.Line([new(22f, 200f), new(24f, 150f)], 5f, White);
        Button(b, new Vector2(-24f, 146f), 6f, White);
        Button(b, new Vector2(24f, 146f), 6f, White);
    }

    private static void Tutu(OutfitBrush b)
    {
        Band(b, _ => 88f, _ => Top, Pink);
        // The skirt's lower edge, as a row of arches 40 units wide: depth at the points between
        // them, depth + 12 at the crown. The remainder is taken twice because % keeps the sign of
        // a negative x. For x = -30 and offset 0, -30 becomes 10, u is -0.5, and the height is
        // depth + 10.4.
        static float Scallop(float x, float depth, float offset)
        {
            var u = ((((x + offset) % 40f) + 40f) % 40f / 20f) - 1f;
            return depth + (12f * MathF.Sqrt(MathF.Max(0f, 1f - (u * u))));
        }

        // The longer layer goes first and the shorter one over it. Their offsets differ by 20,
        // half an arch, so the points of one fall at the crowns of the other. Each has an ink copy
        // 4.5 lower beneath it, which shows as the outline.
        Band(b, x => Scallop(x, 22f, 20f) - Seam, _ => 100f, Ink);
        Band(b, x => Scallop(x, 22f, 20f), _ => 100f, Pink);
        Band(b, x => Scallop(x, 36f, 0f) - Seam, _ => 100f, Ink.WithAlpha(0.8f));
        Band(b, x => Scallop(x, 36f, 0f), _ => 100f, LightPink);
        // The waistband hides the straight tops of the skirt layers at 100, so it must come after
        // them.
        Band(b, _ => 90f, _ => 104f, Gold);
        Curve(b, _ => 90f, 3f, Ink);
        Curve(b, _ => 104f, 3f, Ink);
        var rng = new Random(8);
        for (var i = 0; i < 12; i++)
        {
            b.Polygon(OutfitShapes.Star, new Vector2(-120f + (rng.NextSingle() * 240f), 45f + (rng.NextSingle() * 45f)), 6f, White);
        }

        b.Polygon(OutfitShapes.Bow, new Vector2(0f, 97f), 20f, Ink);
        b.Polygon(OutfitShapes.Bow, new Vector2(0f, 97f), 17f, DarkRed);
    }

    private static void Robe(OutfitBrush b)
    {
        Band(b, _ => Bottom, _ => Top, DarkRed);
        Band(b, _ => Bottom, _ => 40f, White);
        Curve(b, _ => 40f, Seam, Ink);
        // The front strip is drawn after the bottom trim and its line, so the white runs unbroken
        // from the strip into the trim.
        b.Rect(new Vector2(-26f, Bottom), new Vector2(26f, Top), Ink);
        b.Rect(new Vector2(-22f, Bottom), new Vector2(22f, Top), White);
        var rng = new Random(4);
        for (var i = 0; i < 26; i++)
        {
            // The first ten tails zigzag up the front strip, at x = -12 and 12 in turn, 16 units
            // higher each time: i = 3 lands at (12, 98). The other sixteen run along the bottom
            // from x = -140 to 145, with a random height between 18 and 32 that keeps them within
            // the 40 unit trim.
            var at = i < 10
                ? new Vector2(-12f + (24f * (i % 2)), 50f + (i * 16f))
                : new Vector2(-140f + ((i - 10) * 19f), 18f + (rng.NextSingle() * 14f));
            b.Polygon(OutfitShapes.Tail, at, 5f, Black);
        }

        Button(b, new Vector2(-38f, 150f), 8f, Gold);
        Button(b, new Vector2(38f, 150f), 8f, Gold);
        b.Line([new(-38f, 150f), new(0f, 136f), new(38f, 150f)], 4f, Gold);
    }

    private static void Pirate(OutfitBrush b)
    {
        Shirt(b, White);
        for (var x = -120f; x <= 120f; x += 40f)
        {
            b.Line([new(x, Hem(x) + 6f), new(x * 0.9f, 200f)], 2.5f, Grey);
        }

        // Each half of the open coat is one set of points mirrored by the sign of side. The ink
        // shape reaches 4 units further toward the middle and 4 lower, and that margin is the
        // outline.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Polygon([new(side * 36f, Hem(36f) - 8f), new(side * 170f, Hem(150f) - 8f), new(side * 170f, Top), new(side * 60f, Top)], Ink);
            b.Polygon([new(side * 40f, Hem(40f) - 4f), new(side * 170f, Hem(150f) - 4f), new(side * 170f, Top), new(side * 64f, Top)], Brown);
        }

        // The belt follows the coat so that it crosses both halves; the buckle then stacks ink,
        // gold and a black centre on it.
        Band(b, _ => 60f, _ => 80f, Black);
        b.Rect(new Vector2(-17f, 56f), new Vector2(17f, 84f), Ink);
        b.Rect(new Vector2(-14f, 59f), new Vector2(14f, 81f), Gold);
        b.Rect(new Vector2(-7f, 65f), new Vector2(7f, 75f), Black);
        Curve(b, Hem, Seam, Ink);
    }

    private static void Spacesuit(OutfitBrush b)
    {
        Band(b, _ => Bottom, _ => Top, White);
        Band(b, _ => 58f, _ => 76f, Navy);
        Curve(b, _ => 58f, 3f, Ink);
        Curve(b, _ => 76f, 3f, Ink);
        b.Rect(new Vector2(-54f, 100f), new Vector2(54f, 164f), Ink);
        b.Rect(new Vector2(-50f, 104f), new Vector2(50f, 160f), Grey);
        Button(b, new Vector2(-28f, 132f), 9f, Red);
        Button(b, new Vector2(0f, 132f), 9f, Gold);
        Button(b, new Vector2(28f, 132f), 9f, Sky);
        b.Line([new(-40f, 112f), new(40f, 112f)], 3f, Ink.WithAlpha(0.5f));
        b.Line([new(0f, 12f), new(0f, 56f)], 3f, Grey);
        Button(b, new Vector2(-96f, 110f), 14f, Sky);
    }

    private static void ChefJacket(OutfitBrush b)
    {
        Shirt(b, White);
        b.Line([new(14f, 200f), new(30f, 120f), new(18f, Hem(18f))], 3f, Grey);
        foreach (var y in (ReadOnlySpan<float>)[76f, 110f, 144f])
        {
            Button(b, new Vector2(-30f, y), 6f, Black);
            Button(b, new Vector2(44f, y), 6f, Black);
        }

        // The neckerchief comes after the jacket's front edge and covers the top of that line.
        b.Polygon([new(-46f, 200f), new(46f, 200f), new(0f, 152f)], Ink);
        b.Polygon([new(-40f, 200f), new(40f, 200f), new(0f, 158f)], Red);
        b.Rect(new Vector2(-108f, 118f), new Vector2(-74f, 146f), Ink);
        b.Rect(new Vector2(-104f, 122f), new Vector2(-78f, 146f), Grey);
        b.Line([new(-92f, 138f), new(-86f, 170f)], 4f, Brown);
        b.Ellipse(new Vector2(-85f, 174f), 6f, 8f, Brown);
    }

    private static void WizardRobe(OutfitBrush b)
    {
        Band(b, _ => Bottom, _ => Top, Purple);
        Band(b, _ => Bottom, _ => 32f, Gold);
        Curve(b, _ => 32f, Seam, Ink);
        var rng = new Random(21);
        for (var i = 0; i < 16; i++)
        {
            var at = new Vector2(-140f + (rng.NextSingle() * 280f), 46f + (rng.NextSingle() * 160f));
            // Every fourth mark is a moon, the others are stars. A star takes one more random
            // number than a moon, so changing this rule also moves the marks that follow.
            if (i % 4 == 0)
            {
                b.Ellipse(at, 12f, 12f, Gold);
                // A crescent is a gold disc with a smaller one laid off centre on it. The second
                // disc must have the colour of the robe, or it shows as a disc and not as a bite.
                b.Ellipse(at + new Vector2(5f, 3f), 10f, 10f, Purple);
            }
            else
            {
                b.Polygon(OutfitShapes.Star, at, 7f + (rng.NextSingle() * 5f), Gold);
            }
        }

        b.Line([new(-150f, 84f), new(0f, 70f), new(150f, 84f)], 7f, Gold);
        b.Line([new(8f, 70f), new(14f, 36f)], 5f, Gold);
    }

    /// <summary>
    /// Two blends that meet in the middle colour at r = 0.45; at r = 0.725 the result is halfway
    /// from middle to rim. The clamp holds the rim colour for points beyond radius 1, as in the
    /// corners of the square picture.
    /// </summary>
    private static Color Ring(float r, Color centre, Color middle, Color rim) =>
        r < 0.45f ? Color.Lerp(centre, middle, r / 0.45f) : Color.Lerp(middle, rim, Mathf.Clamp01((r - 0.45f) / 0.55f));

    private static Color Emerald(Vector2 p) => Ring(p.Length(), Color.Hex("#1E6B45"), Color.Hex("#3FC27E"), Color.Hex("#175238"));

    private static Color Honey(Vector2 p) => Ring(p.Length(), Color.Hex("#A8620F"), Color.Hex("#F2B33D"), Color.Hex("#7A4410"));

    private static Color Galaxy(Vector2 p)
    {
        var c = Ring(p.Length(), Color.Hex("#2A1B5C"), Color.Hex("#B45AD6"), Color.Hex("#1E1447"));
        // The sine of five times the angle peaks five times round the eye, and the 0.6 limit
        // leaves five rays about 21 degrees wide. The radius test keeps them to the outer part of
        // the iris.
        var spark = MathF.Sin(MathF.Atan2(p.Y, p.X) * 5f) > 0.6f && p.Length() > 0.6f;
        return spark ? Color.Lerp(c, Color.Hex("#FFD6F5"), 0.6f) : c;
    }

    private static Color Rainbow(Vector2 p)
    {
        // Atan2 gives -0.5 to 0.5 of a turn. Adding 1 before the remainder keeps the hue from
        // going negative: straight down is -0.25, which becomes 0.75.
        var hue = (MathF.Atan2(p.Y, p.X) / (2f * MathF.PI)) + 1f;
        var r = p.Length();
        return Color.HsvToRgb(hue % 1f, Mathf.Lerp(0.35f, 0.8f, Mathf.Clamp01(r)), r > 0.85f ? 0.6f : 0.95f);
    }

    private static Color Frost(Vector2 p) => Ring(p.Length(), Color.Hex("#4AA9D6"), Color.Hex("#BDEBFF"), Color.Hex("#3A86B8"));

    /// <summary>
    /// Places for <paramref name="count"/> marks where the fur shows: on the head off the face, on the body
    /// off the tummy and below the head.
    /// </summary>
    private static IEnumerable<(Vector2 At, float Size)> Scatter(int seed, int count, bool head, float min, float max)
    {
        // Places are drawn at random and thrown away until enough fall on open fur, so the loop
        // relies on the tests below leaving some of the area free. The generator is made anew for
        // each enumeration, which therefore yields the same marks again.
        var rng = new Random(seed);
        var made = 0;
        while (made < count)
        {
            var at = head
                ? new Vector2(-160f + (rng.NextSingle() * 320f), -160f + (rng.NextSingle() * 320f))
                : new Vector2(-150f + (rng.NextSingle() * 300f), 15f + (rng.NextSingle() * 190f));
            // The tummy is an ellipse about (0, 122), 90 wide and 84 high to each side; dividing
            // by these makes it a unit circle. At (100, 122) the squared length is 1.23, so a mark
            // may go there.
            var belly = new Vector2(at.X / 90f, (at.Y - 122f) / 84f);
            // On the head a place is refused inside the face's rectangle or more than 150 from the
            // centre: (0, 100) passes, (0, 0) does not. Only the mark's centre is tested, so its
            // edge may reach over the border, and marks may overlap.
            var hidden = head
                ? (at.Y < 70f && at.Y > -120f && MathF.Abs(at.X) < 125f) || at.Length() > 150f
                : belly.LengthSquared() < 1f;
            if (!hidden)
            {
                made++;
                yield return (at, min + (rng.NextSingle() * (max - min)));
            }
        }
    }

    /// <summary>A mark on the fur with a darker rim, so light marks still read on the apricot fur.</summary>
    private static void Mark(OutfitBrush b, Vector2[] shape, Vector2 at, float size, Color color)
    {
        // The shapes are about one unit in radius, so adding 3 to the scale gives a rim of roughly
        // 3 units at any size.
        b.Polygon(shape, at, size + 3f, Stripe.WithAlpha(0.8f));
        b.Polygon(shape, at, size, color);
    }

    private static void Spots(OutfitBrush b, bool head)
    {
        // Head and body use different seeds, so the two pictures do not repeat one layout.
        foreach (var (at, size) in Scatter(head ? 31 : 32, head ? 9 : 12, head, 10f, 20f))
        {
            b.Ellipse(at, size, size * 0.85f, Spot.WithAlpha(0.9f));
        }
    }

    private static void Tiger(OutfitBrush b, bool head)
    {
        var color = Stripe.WithAlpha(0.95f);
        if (head)
        {
            foreach (var x in (ReadOnlySpan<float>)[-34f, 0f, 34f])
            {
                // Forehead stripes taper downward from y = 170. The middle one reaches to 96, the
                // outer two stop at 112 and lean slightly outward.
                b.Polygon([new(x - 12f, 170f), new(x + 12f, 170f), new(x * 1.1f, x == 0f ? 96f : 112f)], color);
            }

            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                foreach (var y in (ReadOnlySpan<float>)[60f, 10f, -40f])
                {
                    // Cheek stripes have their wide end at the side and their tip at 132, outside
                    // the face's 125 limit in Scatter.
                    b.Polygon([new(side * 170f, y - 12f), new(side * 170f, y + 12f), new(side * 132f, y + 4f)], color);
                }
            }

            return;
        }

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Five stripes a side, at 30, 66, 102, 138 and 174, each with its tip 20 units higher
            // than the middle of its base.
            for (var y = 30f; y < 200f; y += 36f)
            {
                b.Polygon([new(side * 170f, y - 13f), new(side * 170f, y + 13f), new(side * 86f, y + 20f)], color);
            }

            b.Polygon([new(side * 40f, 0f), new(side * 70f, 0f), new(side * 52f, 38f)], color);
        }
    }

    private static void Stars(OutfitBrush b, bool head)
    {
        var i = 0;
        foreach (var (at, size) in Scatter(head ? 41 : 42, head ? 9 : 12, head, 15f, 24f))
        {
            // The counter makes marks 0, 3, 6 and so on white: three of nine on the head, four of
            // twelve on the body.
            Mark(b, OutfitShapes.Star, at, size, i++ % 3 == 0 ? White : Gold);
        }
    }

    private static void Hearts(OutfitBrush b, bool head)
    {
        var i = 0;
        foreach (var (at, size) in Scatter(head ? 51 : 52, head ? 9 : 12, head, 14f, 20f))
        {
            Mark(b, OutfitShapes.Heart, at, size, i++ % 3 == 0 ? Red : Pink);
        }
    }

    private static void Patches(OutfitBrush b, bool head)
    {
        // The patches are set by hand and not scattered, so unlike the other marks they may be
        // centred over the face and spread onto the tummy.
        if (head)
        {
            b.Ellipse(new Vector2(95f, 120f), 80f, 62f, White);
            b.Ellipse(new Vector2(-110f, 60f), 55f, 70f, Brown);
            return;
        }

        b.Ellipse(new Vector2(-110f, 210f), 80f, 70f, White);
        b.Ellipse(new Vector2(120f, 70f), 70f, 60f, Brown);
        b.Ellipse(new Vector2(-120f, 40f), 50f, 40f, Brown);
    }
}
