/*
 * Builds the template objects for hats, glasses and special headwear out of simple vector shapes.
 * The catalogue calls Hat, Glass or Special with an item number from 1 up; that picks a maker from
 * a table, and the maker adds its shapes under a new root. Makers use a few helpers that create
 * one shape each with a default outline, which a maker may then override on the returned shape.
 * Nothing is kept between calls, so each call yields a new template. The order of statements
 * inside a maker is the stacking order, so moving a line changes what covers what.
 */
using PetHome.Engine;
using PetHome.Game.Art.Food;
using static PetHome.Game.Art.Outfits.OutfitPalette;

namespace PetHome.Game.Art.Outfits;

/// <summary>
/// The things the wardrobe hangs on the pet: hats, glasses and the special outfits' headwear. Each is
/// drawn in head units about the head's centre (radius 165, y up; the eyes sit at ±62, 17), to hang
/// under a <see cref="PetAnchor"/>. Parts are drawn in the order they are made, the last on top.
/// </summary>
internal static class OutfitProps
{
    /// <summary>
    /// The width Part gives each new shape. Makers set it to 0 for flat details such as stripes and
    /// glints.
    /// </summary>
    private const float Outline = 6f;
    private const float EyeX = 62f;
    private const float EyeY = 17f;

    /// <summary>
    /// Position ties a maker to its catalogue offer: item n uses entry n - 1, so hat 3, "Top Hat",
    /// is TopHat at index 2. Keep these tables in step with the offers, since an offer without a
    /// maker makes the catalogue's Build throw an index error.
    /// </summary>
    private static readonly Action<Transform>[] HatMakers = [Cap, PartyHat, TopHat, FlowerCrown, Beanie];
    private static readonly Action<Transform>[] GlassesMakers = [RoundSpecs, HeartShades, StarGlasses, CoolShades, ThickFrames];
    /// <summary>
    /// These go with the suits of the same number: Crown with the Royal Robe, then pirate,
    /// astronaut, chef and wizard.
    /// </summary>
    private static readonly Action<Transform>[] SpecialMakers = [Crown, PirateHat, Helmet, ChefHat, WizardHat];

    /// <summary>An empty template, for the plain look of a class.</summary>
    public static GameObject Nothing(Transform templates) => new("Nothing", templates);

    /// <summary>
    /// Here and in the two methods below, n must be at least 1. Item 0 would index -1 and throw, so
    /// the catalogue uses Nothing for it.
    /// </summary>
    public static GameObject Hat(Transform templates, int n) => Make(templates, "Hat" + n, HatMakers[n - 1]);

    public static GameObject Glass(Transform templates, int n) => Make(templates, "Glasses" + n, GlassesMakers[n - 1]);

    public static GameObject Special(Transform templates, int n) => Make(templates, "Special" + n, SpecialMakers[n - 1]);

    private static GameObject Make(Transform templates, string name, Action<Transform> make)
    {
        var root = new GameObject(name, templates);
        make(root.transform);
        return root;
    }

    private static T Part<T>(Transform parent, string name)
        where T : Shape, new()
    {
        var shape = new GameObject(name, parent).AddComponent<T>();
        shape.outlineWidth = Outline;
        return shape;
    }

    /// <summary>
    /// The points stay in the parent's units and the new object is not moved, unlike Oval, which
    /// puts its centre in the object's position.
    /// </summary>
    private static PolygonShape Poly(Transform parent, string name, Vector2[] points, Color fill)
    {
        var p = Part<PolygonShape>(parent, name);
        p.points = points;
        p.fillColor = fill;
        return p;
    }

    private static EllipseShape Oval(Transform parent, string name, Vector2 at, float rx, float ry, Color fill)
    {
        var e = Part<EllipseShape>(parent, name);
        e.transform.localPosition = new Vector3(at, 0f);
        e.radii = new Vector2(rx, ry);
        e.fillColor = fill;
        return e;
    }

    private static LineShape Stroke(Transform parent, string name, Vector2[] points, float width, Color fill)
    {
        var l = Part<LineShape>(parent, name);
        l.points = points;
        l.width = width;
        l.fillColor = fill;
        return l;
    }

    /// <summary>A closed ring of points round an outline, for frames drawn as one thick line.</summary>
    private static Vector2[] Loop(Vector2[] shape, Vector2 at, Vector2 scale)
    {
        // One point more than the shape has: the modulo brings the last one back to the first, so
        // an open line closes. Eight corners give nine points.
        var points = new Vector2[shape.Length + 1];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = at + (shape[i % shape.Length] * scale);
        }

        return points;
    }

    /// <summary>
    /// Scales evenly and repeats no point, which suits filled polygons; Loop is the one for closed
    /// lines.
    /// </summary>
    private static Vector2[] Moved(Vector2[] shape, Vector2 at, float scale) => [.. shape.Select(p => at + (p * scale))];

    /// <summary>The top half of an ellipse, as a dome standing on its flat side.</summary>
    private static Vector2[] Dome(Vector2 at, float rx, float ry)
    {
        // 25 points make 24 steps of 7.5 degrees, from the right end over the top to the left. The
        // polygon's closing edge is the flat base. For Cap, that runs from (130, 118) over (0,
        // 206) to (-130, 118).
        var points = new Vector2[25];
        for (var i = 0; i < points.Length; i++)
        {
            var a = i * MathF.PI / (points.Length - 1);
            points[i] = at + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }

        return points;
    }

    /// <summary>A group of parts tilted about a point, for a hat worn at an angle.</summary>
    private static Transform Tilted(Transform parent, float degrees)
    {
        // The turn is about the group's own origin, which is the head's centre unless the caller
        // moves it. Parts high above it therefore swing sideways as well as lean: at 12 degrees, a
        // point 150 up shifts by about 31.
        var t = new GameObject("Tilt", parent).transform;
        t.localEulerAngles = new Vector3(0f, 0f, degrees);
        return t;
    }

    private static void Cap(Transform root)
    {
        Poly(root, "Dome", Dome(new Vector2(0f, 118f), 130f, 88f), Red);
        Oval(root, "Button", new Vector2(0f, 206f), 11f, 8f, Red);
        Poly(root, "Badge", Moved(OutfitShapes.Star, new Vector2(-20f, 158f), 24f), White);
        // Drawn last to cover the dome's flat base. It is centred at x 46, so it reaches from -72
        // to 164 and the cap looks turned to one side.
        Oval(root, "Peak", new Vector2(46f, 116f), 118f, 22f, DarkRed);
    }

    private static void PartyHat(Transform root)
    {
        var hat = Tilted(root, -12f);
        hat.localPosition = new Vector3(18f, 0f, 0f);
        Poly(hat, "Cone", [new(-60f, 150f), new(60f, 150f), new(0f, 318f)], Lilac);
        // The stripes' corners lie on the cone's sides. At y 186 the half width is 60 × (318 -
        // 186) / 168, about 47. Changing the cone's base or tip means working out both stripes
        // again.
        Poly(hat, "StripeLow", [new(-47f, 186f), new(47f, 186f), new(38f, 212f), new(-38f, 212f)], Gold).outlineWidth = 0f;
        Poly(hat, "StripeHigh", [new(-27f, 242f), new(27f, 242f), new(18f, 268f), new(-18f, 268f)], Gold).outlineWidth = 0f;
        Oval(hat, "Ruffle", new Vector2(0f, 150f), 66f, 14f, White);
        Oval(hat, "Pompom", new Vector2(0f, 322f), 20f, 20f, Pink);
    }

    private static void TopHat(Transform root)
    {
        Oval(root, "Brim", new Vector2(0f, 160f), 128f, 24f, Black);
        Poly(root, "Crown", [new(-70f, 160f), new(70f, 160f), new(78f, 318f), new(-78f, 318f)], Black);
        Poly(root, "Band", [new(-71f, 168f), new(71f, 168f), new(73f, 200f), new(-73f, 200f)], Red);
        // Its radius of 78 matches the crown's half width at y 318. Being drawn after the crown,
        // it hides the straight top edge and reads as a lid.
        Oval(root, "Top", new Vector2(0f, 318f), 78f, 12f, Color.Lerp(Black, Grey, 0.25f));
        Stroke(root, "Shine", [new(-50f, 214f), new(-54f, 296f)], 9f, Grey).outlineWidth = 0f;
    }

    private static void FlowerCrown(Transform root)
    {
        Stroke(root, "Vine", FoodArt.Circle(Vector2.Zero, 150f, 12, 36f, 144f), 12f, Leaf);
        Color[] colours = [Pink, White, Gold, Lilac, Pink, White, Gold];
        // The loop reads one place per colour, indices 0 to 6, so this arc has to yield seven
        // points although the count passed is 6.
        var places = FoodArt.Circle(Vector2.Zero, 152f, colours.Length - 1, 39.6f, 140.4f);
        for (var k = 0; k < colours.Length; k++)
        {
            // Each flower is a group of its own, so petals and heart are laid out about zero and
            // only the group is placed on the arc.
            var flower = new GameObject("Flower" + k, root).transform;
            flower.localPosition = new Vector3(places[k], 0f);
            foreach (var petal in FoodArt.Circle(Vector2.Zero, 18f, 5))
            {
                Oval(flower, "Petal", petal, 15f, 15f, colours[k]);
            }

            Oval(flower, "Heart", Vector2.Zero, 11f, 11f, k % 2 == 0 ? Gold : DarkGold);
        }
    }

    private static void Beanie(Transform root)
    {
        // Made before the knit, whose top at 112 + 102 = 214 covers the pompom's lower part (it
        // spans 192 to 252).
        Oval(root, "Pompom", new Vector2(0f, 222f), 32f, 30f, White);
        Poly(root, "Knit", Dome(new Vector2(0f, 112f), 138f, 102f), Sky);
        Poly(root, "Fold", [new(-146f, 92f), new(146f, 92f), new(142f, 138f), new(-142f, 138f)], Navy);
        // Eleven ribs, 24 apart. Their ends at y 100 and 130 stay inside the fold, which spans 92
        // to 138.
        for (var x = -120f; x <= 120f; x += 24f)
        {
            Stroke(root, "Rib", [new(x, 100f), new(x, 130f)], 5f, Color.Lerp(Navy, Sky, 0.35f)).outlineWidth = 0f;
        }
    }

    /// <summary>A pair of lenses (see-through where <paramref name="lens"/> is) with frames and a bridge.</summary>
    private static void Pair(Transform root, Vector2[] shape, Vector2 scale, Color lens, Color frame, float frameWidth)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var at = new Vector2(side * EyeX, EyeY);
            // The range drops the repeated first point, which only the frame's line needs. The
            // lens has no outline because the frame is drawn along its edge.
            Poly(root, "Lens", Loop(shape, at, scale)[..^1], lens).outlineWidth = 0f;
            Stroke(root, "Frame", Loop(shape, at, scale), frameWidth, frame);
            // Starts just inside the lens's outer side and stops at x ±158, a little short of the
            // head's edge. For round specs, the right arm runs from about (113, 25) to (158, 30).
            Stroke(root, "Arm", [at + new Vector2(side * scale.X * 0.98f, 8f), new Vector2(side * 158f, 30f)], frameWidth * 0.8f, frame);
        }

        // Joins the inner sides of the lenses with a slight rise in the middle. With a half width
        // of 52, it starts at -62 + 46.8 = -15.2 and ends at 15.2.
        Stroke(root, "Bridge", [new(-EyeX + (scale.X * 0.9f), EyeY + 10f), new(0f, EyeY + 18f), new(EyeX - (scale.X * 0.9f), EyeY + 10f)], frameWidth * 0.8f, frame);
    }

    private static void Glint(Transform root, Color color)
    {
        // Both strokes are shifted 18 to the left of their eye rather than mirrored, so the light
        // seems to fall from one side. Call this after the lenses are made, or they cover it.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var at = new Vector2((side * EyeX) - 18f, EyeY + 22f);
            Stroke(root, "Glint", [at, at + new Vector2(16f, 14f)], 7f, color).outlineWidth = 0f;
        }
    }

    /// <summary>
    /// The circle has radius 1 because Pair's scale sets the real size, here 52 across and 56 up
    /// from the centre.
    /// </summary>
    private static void RoundSpecs(Transform root) =>
        Pair(root, FoodArt.Circle(Vector2.Zero, 1f, 32), new Vector2(52f, 56f), White.WithAlpha(0.18f), Black, 8f);

    private static void HeartShades(Transform root)
    {
        Pair(root, OutfitShapes.Heart, new Vector2(50f, 50f), Red.WithAlpha(0.5f), Pink, 10f);
        Glint(root, White.WithAlpha(0.8f));
    }

    private static void StarGlasses(Transform root) =>
        Pair(root, OutfitShapes.Star, new Vector2(70f, 70f), Gold.WithAlpha(0.3f), Gold, 10f);

    private static void CoolShades(Transform root)
    {
        // The left lens in units of its half size, with its outer side at x -1; Moved scales it by
        // 54.
        Vector2[] lens = [new(-1f, 0.6f), new(1f, 0.6f), new(0.85f, -0.45f), new(0.3f, -0.85f), new(-0.55f, -0.75f), new(-1f, -0.2f)];
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Negating x mirrors the lens for the right eye but also flips the winding, so the
            // points are reversed to run the same way round as the left one.
            var shape = side < 0f ? lens : [.. lens.Select(p => new Vector2(-p.X, p.Y)).Reverse()];
            Poly(root, "Lens", Moved(shape, new Vector2(side * EyeX, EyeY + 4f), 54f), Black.WithAlpha(0.93f)).outlineWidth = 7f;
            Stroke(root, "Arm", [new(side * 112f, EyeY + 34f), new(side * 158f, 34f)], 8f, Black);
        }

        // Lies along the lenses' top edges: the bar is at 17 + 36 = 53 and the lens tops are at 21
        // + 0.6 × 54 = 53.4.
        Stroke(root, "Bar", [new(-60f, EyeY + 36f), new(60f, EyeY + 36f)], 9f, Black);
        Glint(root, White.WithAlpha(0.85f));
    }

    private static void ThickFrames(Transform root)
    {
        Vector2[] square = [new(-1f, 0.8f), new(-0.8f, 1f), new(0.8f, 1f), new(1f, 0.8f), new(1f, -0.8f), new(0.8f, -1f), new(-0.8f, -1f), new(-1f, -0.8f)];
        Pair(root, square, new Vector2(50f, 46f), Sky.WithAlpha(0.15f), Navy, 15f);
    }

    private static void Crown(Transform root)
    {
        var crown = Tilted(root, 8f);
        Poly(crown, "Crown", [new(-82f, 148f), new(82f, 148f), new(94f, 252f), new(46f, 202f), new(0f, 268f), new(-46f, 202f), new(-94f, 252f)], Gold);
        Stroke(crown, "Rim", [new(-84f, 160f), new(84f, 160f)], 16f, DarkGold);
        Oval(crown, "Ruby", new Vector2(0f, 186f), 15f, 17f, Red);
        Oval(crown, "SapphireL", new Vector2(-50f, 178f), 10f, 10f, Sky);
        Oval(crown, "SapphireR", new Vector2(50f, 178f), 10f, 10f, Sky);
        // These repeat the three peaks of the crown's polygon, so a peak that moves needs its
        // pearl moved too.
        foreach (var tip in (ReadOnlySpan<Vector2>)[new(-94f, 252f), new(0f, 268f), new(94f, 252f)])
        {
            Oval(crown, "Pearl", tip, 10f, 10f, White);
        }
    }

    private static void PirateHat(Transform root)
    {
        // The strap bends at the covered eye. The patch, made next, spans y -31 to 65 there and
        // hides the bend at y 37.
        Stroke(root, "Strap", [new(-160f, -10f), new(-EyeX, EyeY + 20f), new(150f, 118f)], 7f, Black);
        Oval(root, "Patch", new Vector2(-EyeX, EyeY), 44f, 48f, Black).outlineWidth = 7f;
        Poly(root, "Hat", [new(-168f, 140f), new(-100f, 176f), new(0f, 168f), new(100f, 176f), new(168f, 140f), new(120f, 236f), new(40f, 268f), new(-40f, 268f), new(-120f, 236f)], Black);
        // Follows the hat's lower edge about 6 units higher, so the two point lists change
        // together.
        Stroke(root, "Trim", [new(-160f, 146f), new(-100f, 182f), new(0f, 174f), new(100f, 182f), new(160f, 146f)], 8f, Gold).outlineWidth = 0f;
        Oval(root, "Skull", new Vector2(0f, 222f), 24f, 22f, White).outlineWidth = 0f;
        Stroke(root, "BoneA", [new(-30f, 186f), new(30f, 210f)], 8f, White).outlineWidth = 0f;
        Stroke(root, "BoneB", [new(30f, 186f), new(-30f, 210f)], 8f, White).outlineWidth = 0f;
        // The sockets are in the hat's own black and come after the skull, so they look like holes
        // through it.
        Oval(root, "SocketL", new Vector2(-9f, 224f), 6f, 6f, Black).outlineWidth = 0f;
        Oval(root, "SocketR", new Vector2(9f, 224f), 6f, 6f, Black).outlineWidth = 0f;
    }

    private static void Helmet(Transform root)
    {
        // Begins at y 300, inside the glass, whose top is at 58 + 250 = 308. The glass is drawn
        // later, so its outline crosses the antenna's foot.
        Stroke(root, "Antenna", [new(0f, 300f), new(0f, 346f)], 7f, Grey);
        Oval(root, "Light", new Vector2(0f, 352f), 13f, 13f, Red);
        Oval(root, "Glass", new Vector2(0f, 58f), 220f, 250f, Sky.WithAlpha(0.14f)).outlineWidth = 8f;
        var glint = new Vector2[8];
        for (var i = 0; i < glint.Length; i++)
        {
            // Eight points sweep from 0.62π to 0.84π, about 112 to 151 degrees, which is the upper
            // left. The radii are 32 less than the glass's, keeping the glint inside its rim.
            var a = (MathF.PI * 0.62f) + (i * MathF.PI * 0.22f / (glint.Length - 1));
            glint[i] = new Vector2(0f, 58f) + new Vector2(MathF.Cos(a) * 188f, MathF.Sin(a) * 218f);
        }

        Stroke(root, "Glint", glint, 16f, White.WithAlpha(0.75f)).outlineWidth = 0f;
        // Made last so that it hides the bottom of the glass: the collar spans y -208 to -156 and
        // the glass ends at -192. The corner radius is half the height, which makes the ends fully
        // round.
        var collar = Part<RoundedRectangleShape>(root, "Collar");
        collar.transform.localPosition = new Vector3(0f, -182f, 0f);
        collar.size = new Vector2(300f, 52f);
        collar.cornerRadius = 26f;
        collar.fillColor = Grey;
    }

    private static void ChefHat(Transform root)
    {
        Oval(root, "PuffL", new Vector2(-62f, 236f), 52f, 50f, White);
        Oval(root, "PuffR", new Vector2(62f, 236f), 52f, 50f, White);
        Oval(root, "PuffTop", new Vector2(0f, 262f), 64f, 60f, White);
        // Comes after the puffs and reaches up to y 214, covering their lower edges so they seem
        // to rise out of the band.
        Poly(root, "Band", [new(-90f, 146f), new(90f, 146f), new(86f, 214f), new(-86f, 214f)], White);
        foreach (var x in (ReadOnlySpan<float>)[-45f, 0f, 45f])
        {
            // The top end is 5% further out, so the outer pleats fan slightly (45 to 47.25) while
            // the middle one stays upright.
            Stroke(root, "Pleat", [new(x, 156f), new(x * 1.05f, 204f)], 4f, Grey).outlineWidth = 0f;
        }
    }

    private static void WizardHat(Transform root)
    {
        Oval(root, "Brim", new Vector2(0f, 156f), 160f, 28f, Purple);
        // The points climb the right side to the tip at (128, 360) and come back down the left,
        // which makes the top flop to the right. Their order matters, as neighbours are joined by
        // edges.
        Poly(root, "Cone", [new(-88f, 160f), new(88f, 160f), new(54f, 270f), new(80f, 336f), new(128f, 360f), new(36f, 338f), new(0f, 270f), new(-30f, 250f)], Purple);
        Poly(root, "Band", [new(-86f, 166f), new(86f, 166f), new(78f, 192f), new(-78f, 192f)], Gold).outlineWidth = 0f;
        Poly(root, "StarA", Moved(OutfitShapes.Star, new Vector2(-14f, 228f), 16f), Gold).outlineWidth = 0f;
        Poly(root, "StarB", Moved(OutfitShapes.Star, new Vector2(44f, 300f), 10f), Gold).outlineWidth = 0f;
        // The first two stars sit on the cone; this one lies outside it, at the brim's upper edge.
        Poly(root, "StarC", Moved(OutfitShapes.Star, new Vector2(120f, 180f), 9f), Gold).outlineWidth = 0f;
    }
}
