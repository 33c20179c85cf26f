/*
 * Turns a food's name into a list of coloured polygons. Of looks the name up in Cache and, on a
 * miss, has Build compose the picture and keeps the result. Build takes its outlines from the
 * shape helpers, which return points already sized, turned and placed in the unit box, and P joins
 * an outline to its fill. Pictures that share a form go through helpers such as RoundFruit, Donut
 * and Carton. The order of parts matters throughout, because later ones cover earlier ones.
 */
using PetHome.Engine;

namespace PetHome.Game.Art.Food;

/// <summary>
/// The foods of the catalogue drawn in a unit box (-1..1, y up): each picture is a few flat polygons drawn
/// in order, outlined or not. Pictures are made once per name and shared by the shelf and the supermarket.
/// </summary>
public static class FoodArt
{
    /// <summary>
    /// Holds finished pictures by exact, case-sensitive name. Their colours are fixed when they are
    /// built, so a later change in the palette does not reach a picture already in here.
    /// </summary>
    private static readonly Dictionary<string, FoodPart[]> Cache = [];

    internal static readonly Color White = Color.white;
    internal static readonly Color Cream = Color.Hex("#FFF3D6");
    internal static readonly Color Leaf = Color.Hex("#7CCB5B");
    /// <summary>
    /// Palette colours in these fields are read once, when the class is first initialised.
    /// </summary>
    private static readonly Color Stem = Palette.Game["furniture.woodDeep"];
    internal static readonly Color Crust = Palette.Game["food.crust"];
    internal static readonly Color Choc = Palette.Game["food.chocolate"];
    internal static readonly Color Pink = Palette.Game["food.candy"];
    internal static readonly Color Red = Palette.Game["food.tomato"];
    internal static readonly Color Yellow = Palette.Game["pet.star"];
    /// <summary>
    /// Partly see-through white, so the skin beneath tints the highlight.
    /// </summary>
    private static readonly Color Shine = Color.white.WithAlpha(0.55f);

    /// <summary>Every picture the catalogue may name.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "apple", "greenApple", "pear", "orange", "cherry", "grapes", "strawberry", "banana", "watermelon",
        "carrot", "corn", "broccoli", "cheese", "egg", "bread", "croissant", "drumstick", "fish", "sausage",
        "burger", "pizza", "hotdog", "sandwich", "sushi", "donut", "chocoDonut", "cupcake", "cake", "cookie",
        "iceCream", "lollipop", "candy", "pudding", "milk", "juice", "honey",
        "heartCandy", "feast", "moonMilk", "rainbowPotion",
    ];

    /// <summary>
    /// Answers from Names, while Of relies on the switch in Build. A new food therefore needs both
    /// an entry in the list and an arm in the switch, or the two will disagree.
    /// </summary>
    public static bool Has(string name) => Names.Contains(name);

    /// <summary>
    /// Hands out the cached array itself, not a copy, so callers must treat it as read-only: a
    /// changed element would show wherever that food is drawn. An unknown name throws from Build.
    /// </summary>
    public static FoodPart[] Of(string name)
    {
        if (!Cache.TryGetValue(name, out var parts))
        {
            // Build throws before the store on the next line, so a name it does not know leaves no
            // entry behind.
            parts = Build(name);
            Cache[name] = parts;
        }

        return parts;
    }

    /// <summary>
    /// Lists the parts from back to front: the burger goes from lower bun to seeds, and a highlight
    /// comes after the skin it lies on. Details inside a shape mostly pass false to go without an
    /// outline.
    /// </summary>
    private static FoodPart[] Build(string name) => name switch
    {
        "apple" => RoundFruit(Red, 0.78f, 0.72f, leaf: true),
        "greenApple" => RoundFruit(Color.Hex("#9BD45A"), 0.78f, 0.72f, leaf: true),
        "pear" => [P(Blob(new(0f, -0.25f), 0.62f, 0.6f), Palette.Game["food.pear"]), P(Blob(new(0f, 0.3f), 0.36f, 0.42f), Palette.Game["food.pear"]), P(Rect(new(0f, 0.8f), 0.06f, 0.16f), Stem), Sheen(new(-0.28f, -0.1f), 0.12f)],
        "orange" => [.. RoundFruit(Palette.Game["food.orange"], 0.8f, 0.78f, leaf: true), P(Circle(new(0.25f, 0.1f), 0.05f, 8), Palette.Game["food.orangeDeep"], false), P(Circle(new(-0.1f, -0.35f), 0.05f, 8), Palette.Game["food.orangeDeep"], false)],
        "cherry" => [P(Poly((-0.4f, -0.2f), (0.05f, 0.8f), (0.12f, 0.74f), (-0.3f, -0.2f)), Stem), P(Poly((0.4f, -0.3f), (0.05f, 0.8f), (0.12f, 0.82f), (0.5f, -0.3f)), Stem), P(Circle(new(-0.4f, -0.4f), 0.4f, 24), Red), P(Circle(new(0.45f, -0.5f), 0.4f, 24), Red), Sheen(new(-0.52f, -0.28f), 0.09f), Sheen(new(0.33f, -0.38f), 0.09f)],
        "grapes" => Grapes(),
        "strawberry" => [.. Strawberry(Vector2.Zero, 1f), .. Seeds(Yellow)],
        "banana" => [P(Crescent(0.95f, 0.55f), Yellow), P(Rect(new(0.78f, 0.5f), 0.08f, 0.14f, 0.6f), Stem)],
        "watermelon" => [P(Wedge(new(0f, 0.55f), 0.95f, 200f, 340f), Palette.Game["food.melon"]), P(Wedge(new(0f, 0.55f), 0.8f, 200f, 340f), Color.Hex("#FF6B6B"), false), P(Circle(new(-0.3f, -0.05f), 0.06f, 8), Choc, false), P(Circle(new(0.25f, -0.1f), 0.06f, 8), Choc, false), P(Circle(new(0f, -0.3f), 0.06f, 8), Choc, false)],
        "carrot" => [P(Poly((-0.3f, 0.55f), (0.3f, 0.55f), (0.05f, -0.95f), (-0.05f, -0.95f)), Palette.Game["food.carrot"]), P(Poly((-0.25f, 0.5f), (-0.4f, 0.95f), (0f, 0.6f), (0.4f, 0.95f), (0.25f, 0.5f)), Leaf)],
        "corn" => [P(Blob(new(0f, 0.1f), 0.38f, 0.8f), Yellow), P(Poly((-0.45f, -0.8f), (-0.1f, -0.2f), (-0.55f, 0.5f)), Leaf), P(Poly((0.45f, -0.8f), (0.1f, -0.2f), (0.55f, 0.5f)), Leaf)],
        "broccoli" => [P(Rect(new(0f, -0.5f), 0.22f, 0.45f), Color.Hex("#A8DB7A")), P(Circle(new(-0.4f, 0.15f), 0.38f, 20), Palette.Game["food.green"]), P(Circle(new(0.4f, 0.15f), 0.38f, 20), Palette.Game["food.green"]), P(Circle(new(0f, 0.45f), 0.42f, 20), Palette.Game["food.melon"])],
        "cheese" => [P(Poly((-0.85f, -0.5f), (0.85f, -0.5f), (0.85f, 0.2f), (-0.85f, 0.55f)), Yellow), P(Circle(new(-0.3f, 0f), 0.14f, 12), Palette.Game["food.cheese"], false), P(Circle(new(0.4f, -0.15f), 0.1f, 12), Palette.Game["food.cheese"], false)],
        "egg" => [P(Blob(new(0f, -0.05f), 0.9f, 0.68f), White), P(Circle(new(0.05f, -0.05f), 0.36f, 24), Yellow), Sheen(new(-0.05f, 0.05f), 0.1f)],
        "bread" => [P(Rounded(new(0f, -0.15f), 0.85f, 0.5f, 0.3f), Crust), P(Circle(new(0f, 0.2f), 0.72f, 28, 0f, 180f), Crust), P(Rounded(new(0f, 0.05f), 0.6f, 0.08f, 0.08f), Palette.Game["food.bread"], false)],
        "croissant" => [P(Crescent(0.9f, 0.45f, 20f), Crust), P(Poly((-0.1f, 0.15f), (0.1f, 0.15f), (0.05f, -0.55f), (-0.05f, -0.55f)), Palette.Game["food.crustDeep"], false)],
        "drumstick" => [P(Rect(new(0.45f, -0.45f), 0.1f, 0.42f, 45f), Cream), P(Circle(new(0.72f, -0.62f), 0.14f, 12), Cream), P(Circle(new(0.6f, -0.78f), 0.14f, 12), Cream), P(Blob(new(-0.15f, 0.2f), 0.62f, 0.55f), Palette.Game["food.meat"])],
        "fish" => [P(Poly((0.55f, 0f), (0.95f, 0.45f), (0.95f, -0.45f)), Color.Hex("#5BB7E8")), P(Blob(new(-0.15f, 0f), 0.75f, 0.45f), Palette.Game["food.blue"]), P(Circle(new(-0.55f, 0.1f), 0.08f, 10), Palette.Ink, false)],
        "sausage" => [P(Rounded(new(0f, 0f), 0.9f, 0.3f, 0.3f, 20f), Palette.Game["food.sausage"]), Sheen(new(-0.2f, 0.05f), 0.1f)],
        "burger" => [P(Rounded(new(0f, -0.55f), 0.85f, 0.18f, 0.18f), Crust), P(Rounded(new(0f, -0.28f), 0.9f, 0.12f, 0.12f), Choc), P(Poly((-0.9f, -0.12f), (0.9f, -0.12f), (0.7f, 0.02f), (-0.7f, 0.02f)), Leaf), P(Circle(new(0f, 0.02f), 0.85f, 28, 0f, 180f), Crust), P(Circle(new(-0.3f, 0.45f), 0.05f, 8), Cream, false), P(Circle(new(0.25f, 0.55f), 0.05f, 8), Cream, false)],
        "pizza" => [P(Poly((-0.8f, 0.6f), (0.8f, 0.6f), (0f, -0.9f)), Color.Hex("#FFC94D")), P(Rounded(new(0f, 0.68f), 0.85f, 0.15f, 0.15f), Crust), P(Circle(new(-0.2f, 0.25f), 0.13f, 12), Red, false), P(Circle(new(0.25f, 0.2f), 0.13f, 12), Red, false), P(Circle(new(0f, -0.25f), 0.12f, 12), Red, false)],
        "hotdog" => [P(Rounded(new(0f, -0.1f), 0.9f, 0.35f, 0.35f), Crust), P(Rounded(new(0f, 0.08f), 0.98f, 0.16f, 0.16f), Palette.Game["food.sausage"]), P(Wave(0.75f, 0.1f), Yellow, false)],
        "sandwich" => [P(Poly((-0.85f, -0.6f), (0.85f, -0.6f), (0f, 0.75f)), Cream), P(Poly((-0.75f, -0.45f), (0.75f, -0.45f), (0.7f, -0.32f), (-0.7f, -0.32f)), Leaf, false), P(Poly((-0.6f, -0.22f), (0.6f, -0.22f), (0.55f, -0.1f), (-0.55f, -0.1f)), Pink, false)],
        "sushi" => [P(Rounded(new(0f, -0.2f), 0.8f, 0.4f, 0.25f), White), P(Rounded(new(0f, 0.25f), 0.85f, 0.22f, 0.2f), Color.Hex("#FF8A65")), P(Rect(new(0f, -0.05f), 0.18f, 0.62f), Color.Hex("#2F4F3A"))],
        "donut" => Donut(Pink),
        "chocoDonut" => Donut(Choc),
        "cupcake" => [P(Poly((-0.6f, -0.05f), (0.6f, -0.05f), (0.42f, -0.85f), (-0.42f, -0.85f)), Palette.Game["food.blue"]), P(Blob(new(0f, 0.25f), 0.72f, 0.42f), Pink), P(Circle(new(0f, 0.7f), 0.15f, 14), Red)],
        "cake" => [P(Poly((-0.85f, -0.6f), (0.85f, -0.6f), (0.85f, 0.1f), (-0.85f, 0.45f)), Cream), P(Poly((-0.85f, -0.2f), (0.85f, -0.2f), (0.85f, -0.08f), (-0.85f, -0.08f)), Pink, false), P(Poly((-0.85f, 0.45f), (0.85f, 0.1f), (0.85f, 0.25f), (-0.85f, 0.62f)), Pink), P(Circle(new(-0.45f, 0.75f), 0.15f, 14), Red)],
        "cookie" => [P(Circle(Vector2.Zero, 0.85f, 32), Crust), P(Circle(new(-0.3f, 0.3f), 0.12f, 10), Choc, false), P(Circle(new(0.35f, 0.2f), 0.1f, 10), Choc, false), P(Circle(new(0f, -0.35f), 0.12f, 10), Choc, false), P(Circle(new(0.4f, -0.35f), 0.08f, 10), Choc, false)],
        "iceCream" => [P(Poly((-0.45f, 0.05f), (0.45f, 0.05f), (0f, -0.95f)), Crust), P(Circle(new(0f, 0.35f), 0.5f, 24), Pink), P(Circle(new(0.05f, 0.82f), 0.12f, 12), Red)],
        "lollipop" => [P(Rect(new(0f, -0.55f), 0.06f, 0.45f), White), P(Circle(new(0f, 0.3f), 0.6f, 28), Palette.Game["pet.potion"]), P(Circle(new(0f, 0.3f), 0.36f, 24), Palette.Game["food.candy"], false), P(Circle(new(0f, 0.3f), 0.14f, 16), Yellow, false)],
        "candy" => [P(Poly((-0.45f, 0f), (-0.95f, 0.4f), (-0.95f, -0.4f)), Palette.Game["pet.heart"]), P(Poly((0.45f, 0f), (0.95f, 0.4f), (0.95f, -0.4f)), Palette.Game["pet.heart"]), P(Blob(Vector2.Zero, 0.5f, 0.4f), Palette.Game["food.candy"])],
        "pudding" => [P(Poly((-0.75f, -0.65f), (0.75f, -0.65f), (0.5f, 0.35f), (-0.5f, 0.35f)), Color.Hex("#FFD98A")), P(Poly((-0.5f, 0.35f), (0.5f, 0.35f), (0.42f, 0.6f), (-0.42f, 0.6f)), Choc), P(Circle(new(0f, 0.72f), 0.13f, 12), Red)],
        "milk" => Carton(Palette.Game["food.blue"], White),
        "juice" => Carton(Palette.Game["food.orange"], Yellow),
        "honey" => [P(Rounded(new(0f, -0.15f), 0.7f, 0.7f, 0.3f), Palette.Game["food.honey"]), P(Rounded(new(0f, 0.65f), 0.6f, 0.14f, 0.08f), Stem), P(Rounded(new(0f, -0.1f), 0.45f, 0.22f, 0.1f), Cream, false)],
        "heartCandy" => [P([.. IconShapes.Of(HudIconKind.Heart)[0].Select(v => v * 0.92f)], Palette.Game["pet.heart"]), Sheen(new(-0.35f, 0.3f), 0.14f)],
        "feast" => [P(Ellipse(new(0f, -0.5f), 0.95f, 0.3f), White), P(Blob(new(0f, -0.1f), 0.7f, 0.55f), Palette.Game["food.meat"]), P(Star(new(0f, 0.62f), 0.32f, 0.14f), Yellow)],
        "moonMilk" => [.. Carton(Palette.Game["pet.sleep"], White), P(Moon(new(0.05f, -0.05f), 0.28f), Yellow, false)],
        "rainbowPotion" => [P(Circle(new(0f, -0.3f), 0.62f, 28), Palette.Game["pet.potion"]), P(Rect(new(0f, 0.5f), 0.18f, 0.3f), Palette.Game["pet.glass"]), P(Rounded(new(0f, 0.85f), 0.24f, 0.09f, 0.05f), Stem), P(Star(new(0f, -0.3f), 0.32f, 0.14f), Yellow, false), Sheen(new(-0.3f, -0.05f), 0.1f)],
        _ => throw new ArgumentException($"No food picture named '{name}'", nameof(name)),
    };

    /// <summary>
    /// Outlined unless told otherwise; the short name keeps the table in Build readable.
    /// </summary>
    internal static FoodPart P(Vector2[] points, Color fill, bool outline = true) => new(points, fill, outline);

    /// <summary>
    /// Has no outline, which would turn a soft highlight into a hard ring. Being see-through, it
    /// must come after the part it shines on.
    /// </summary>
    internal static FoodPart Sheen(Vector2 at, float r) => P(Circle(at, r, 12), Shine, false);

    /// <summary>A strawberry's berry and leaves, <paramref name="s"/> of the unit box, centred on <paramref name="c"/>.</summary>
    internal static FoodPart[] Strawberry(Vector2 c, float s) =>
    [
        P([.. Poly((-0.7f, 0.35f), (0.7f, 0.35f), (0.5f, -0.3f), (0f, -0.9f), (-0.5f, -0.3f)).Select(v => c + (v * s))], Red),
        P([.. Poly((-0.5f, 0.35f), (-0.3f, 0.65f), (0f, 0.42f), (0.3f, 0.65f), (0.5f, 0.35f)).Select(v => c + (v * s))], Leaf),
    ];

    /// <summary>
    /// The stem and leaf come first so that the fruit covers their lower ends. For the apple the
    /// skin reaches y 0.64 and the upright stem would start at 0.6, so the two join without a gap.
    /// The highlight's place is fixed and does not follow rx and ry.
    /// </summary>
    private static FoodPart[] RoundFruit(Color skin, float rx, float ry, bool leaf) =>
    [
        P(Rect(new(0f, 0.78f), 0.06f, 0.18f, -10f), Stem),
        .. leaf ? new[] { P(Blob(new(0.28f, 0.82f), 0.24f, 0.12f, 25f), Leaf) } : [],
        P(Blob(new(0f, -0.08f), rx, ry), skin),
        Sheen(new(-0.35f, 0.15f), 0.14f),
    ];

    private static FoodPart[] Grapes()
    {
        var purple = Color.Hex("#9D6CD9");
        // The leaf goes in first, so the grapes overlap it.
        var parts = new List<FoodPart> { P(Blob(new(0.25f, 0.8f), 0.22f, 0.1f, 20f), Leaf) };
        (float X, float Y)[] at = [(-0.45f, 0.45f), (0f, 0.5f), (0.45f, 0.45f), (-0.25f, 0.05f), (0.25f, 0.05f), (0f, -0.35f), (-0.45f, -0.25f), (0.45f, -0.25f), (0f, -0.75f)];
        // Neighbours in a row stand 0.45 to 0.5 apart, less than the 0.52 of two radii, so the
        // circles overlap into a bunch and each later one lies over those before it.
        foreach (var (x, y) in at)
        {
            parts.Add(P(Circle(new(x, y), 0.26f, 16), purple));
        }

        return [.. parts];
    }

    /// <summary>
    /// The spots are in the coordinates of a strawberry at the centre and at full size, so they fit
    /// Strawberry(Vector2.Zero, 1f) but would miss a moved or scaled one.
    /// </summary>
    private static FoodPart[] Seeds(Color seed) =>
        [.. SeedSpots.Select(s => P(Ellipse(new(s.X, s.Y), 0.05f, 0.08f), seed, false))];

    private static readonly (float X, float Y)[] SeedSpots = [(-0.3f, 0.1f), (0.25f, 0.15f), (0f, -0.2f), (-0.2f, -0.45f), (0.2f, -0.45f)];

    /// <summary>
    /// The hole is a cream disc painted over the icing, not a gap in the polygon, so whatever lies
    /// behind the donut does not show through it. The icing sits 0.05 above the centre, which
    /// leaves 0.19 of crust below it and 0.09 above. The four sprinkles come last and lie on the
    /// icing.
    /// </summary>
    private static FoodPart[] Donut(Color icing) =>
    [
        P(Circle(Vector2.Zero, 0.88f, 32), Crust),
        P(Circle(new(0f, 0.05f), 0.74f, 28), icing, false),
        P(Circle(Vector2.Zero, 0.26f, 20), Cream),
        P(Rect(new(-0.4f, 0.4f), 0.1f, 0.03f, 30f), Yellow, false),
        P(Rect(new(0.45f, 0.25f), 0.1f, 0.03f, -20f), Palette.Game["food.blue"], false),
        P(Rect(new(0.1f, -0.5f), 0.1f, 0.03f, 70f), White, false),
        P(Rect(new(-0.5f, -0.25f), 0.1f, 0.03f, -50f), Palette.Game["furniture.mint"], false),
    ];

    /// <summary>
    /// The box runs from y -0.95 to 0.45, exactly where the roof's base lies, and both are 1 wide,
    /// so the roof sits flush. Moving one means moving the other.
    /// </summary>
    internal static FoodPart[] Carton(Color body, Color label) =>
    [
        P(Poly((-0.5f, 0.45f), (0.5f, 0.45f), (0f, 0.85f)), body),
        P(Rect(new(0f, -0.25f), 0.5f, 0.7f), body),
        P(Rounded(new(0f, -0.2f), 0.36f, 0.32f, 0.1f), label, false),
    ];

    /// <summary>
    /// Points around a circle from one angle to another, in degrees, counterclockwise from the
    /// right when the second is larger. The count n must be above zero, as it divides the angle.
    /// </summary>
    internal static Vector2[] Circle(Vector2 c, float r, int n, float from = 0f, float to = 360f)
    {
        var arc = to - from < 360f;
        // A full turn leaves out the end point, which would repeat the first; a part turn needs
        // both ends. With n = 24, a circle has 24 points, and the arc from 200 to 340 degrees has
        // 25, about 5.8 degrees apart. A half circle closes along its straight edge.
        var count = arc ? n + 1 : n;
        var p = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var a = (from + ((to - from) * i / n)) * Mathf.Deg2Rad;
            p[i] = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return p;
    }

    /// <summary>
    /// The unturned case of Blob, under a name that reads better for plates and seeds.
    /// </summary>
    internal static Vector2[] Ellipse(Vector2 c, float rx, float ry) => Blob(c, rx, ry);

    /// <summary>An ellipse, turned by <paramref name="turn"/> degrees.</summary>
    internal static Vector2[] Blob(Vector2 c, float rx, float ry, float turn = 0f)
    {
        const int n = 32;
        var p = new Vector2[n];
        // SinCos returns the sine first, so s is the sine and k the cosine.
        var (s, k) = MathF.SinCos(turn * Mathf.Deg2Rad);
        for (var i = 0; i < n; i++)
        {
            var a = i / (float)n * MathF.Tau;
            var x = MathF.Cos(a) * rx;
            var y = MathF.Sin(a) * ry;
            // Turns the point about the shape's own centre and only then moves it to c; the other
            // way round, the shape would swing around the box's origin. A positive turn is
            // counterclockwise: at 90 degrees, (1, 0) becomes (0, 1).
            p[i] = c + new Vector2((x * k) - (y * s), (x * s) + (y * k));
        }

        return p;
    }

    /// <summary>
    /// Sizes are half the width and half the height: 0.5 and 0.7 give a box 1 wide and 1.4 high.
    /// </summary>
    internal static Vector2[] Rect(Vector2 c, float hw, float hh, float turn = 0f) => Rounded(c, hw, hh, 0f, turn);

    internal static Vector2[] Rounded(Vector2 c, float hw, float hh, float radius, float turn = 0f)
    {
        var ring = new List<Vector2>();
        // A corner cannot be rounder than half the shorter side. The hotdog's bun, 0.9 by 0.35
        // with a radius of 0.35, is right at that limit, so its ends are half circles.
        radius = MathF.Min(radius, MathF.Min(hw, hh));
        if (radius <= 0f)
        {
            // Square corners need just four points, counterclockwise from the upper right.
            ring.AddRange([new(hw, hh), new(-hw, hh), new(-hw, -hh), new(hw, -hh)]);
        }
        else
        {
            // The ring is laid out around zero, like the four corners above, so that the turn
            // below spins it about its own middle before c is added.
            ShapeBuffer.RoundedRectPoints(ring, new RectF(-hw, -hh, 2f * hw, 2f * hh), radius, 6);
        }

        var (s, k) = MathF.SinCos(turn * Mathf.Deg2Rad);
        return [.. ring.Select(v => c + new Vector2((v.X * k) - (v.Y * s), (v.X * s) + (v.Y * k)))];
    }

    /// <summary>
    /// Keeps the points in the order given, so they must be listed around the edge without
    /// crossing.
    /// </summary>
    internal static Vector2[] Poly(params (float X, float Y)[] points) => [.. points.Select(p => new Vector2(p.X, p.Y))];

    /// <summary>
    /// A slice: the centre, then the arc's 25 points, and the polygon closes back to the centre.
    /// Angles from 200 to 340 degrees open downwards, so the watermelon's point is at the top and
    /// its rind below.
    /// </summary>
    internal static Vector2[] Wedge(Vector2 c, float r, float from, float to) => [c, .. Circle(c, r, 24, from, to)];

    /// <summary>A curved fruit or pastry: an outer arc and an inner arc of the same ends.</summary>
    internal static Vector2[] Crescent(float outer, float inner, float turn = -20f)
    {
        const int n = 16;
        var p = new List<Vector2>();
        var (s, k) = MathF.SinCos(turn * Mathf.Deg2Rad);
        // The outer edge dips through 270 degrees, from the left tip to the right. The 0.45 raises
        // the curve towards the middle of the box: with outer at 0.95 the lowest point is at -0.5
        // and the tips at about 0.125.
        for (var i = 0; i <= n; i++)
        {
            var a = (200f + (140f * i / n)) * Mathf.Deg2Rad;
            p.Add(new Vector2(MathF.Cos(a) * outer, (MathF.Sin(a) * outer) + 0.45f));
        }

        // The inner edge runs back over the same angles, flatter, and meets the outer one at both tips: two
        // edges that crossed would leave the polygon with nothing to fill.
        var flat = inner * 0.5f;
        // Shifts the flatter curve so that it has the outer edge's height at 200 and 340 degrees,
        // where the sines are equal. For the banana, flat is 0.275 and centre about 0.219, which
        // puts the middle of the inner edge near -0.056 and makes the fruit about 0.44 thick
        // there. Keep inner below twice outer, or that thickness shrinks to nothing.
        var centre = 0.45f + (MathF.Sin(200f * Mathf.Deg2Rad) * (outer - flat));
        // Skips both ends because the outer run already holds the tips: 17 points there and 15
        // here make 32.
        for (var i = n - 1; i >= 1; i--)
        {
            var a = (200f + (140f * i / n)) * Mathf.Deg2Rad;
            p.Add(new Vector2(MathF.Cos(a) * outer, (MathF.Sin(a) * flat) + centre));
        }

        // Turns about the box's origin, not the crescent's middle, so a larger turn also shifts
        // the shape a little.
        return [.. p.Select(v => new Vector2((v.X * k) - (v.Y * s), (v.X * s) + (v.Y * k)))];
    }

    /// <summary>
    /// A ribbon with the same sine on both edges, the upper 0.06 above the lower, so its upright
    /// thickness is the same all along. The parameter half is half its length, and height is how
    /// far it swings either way.
    /// </summary>
    private static Vector2[] Wave(float half, float height)
    {
        const int n = 16;
        var p = new List<Vector2>();
        for (var i = 0; i <= n; i++)
        {
            var x = -half + (2f * half * i / n);
            p.Add(new Vector2(x, 0.1f + (MathF.Sin(i * 1.6f) * height)));
        }

        // Runs back from right to left so that the outline goes around the ribbon; a second pass
        // from the left would make the edges cross.
        for (var i = n; i >= 0; i--)
        {
            var x = -half + (2f * half * i / n);
            p.Add(new Vector2(x, 0.16f + (MathF.Sin(i * 1.6f) * height)));
        }

        return [.. p];
    }

    internal static Vector2[] Star(Vector2 c, float outer, float inner)
    {
        var p = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at 90 degrees so that one point faces straight up, then steps 36 degrees
            // between the ten corners.
            var a = (90f + (36f * i)) * Mathf.Deg2Rad;
            // Even corners are tips and odd ones are the notches between them, which gives five
            // points; inner should be smaller than outer.
            var r = i % 2 == 0 ? outer : inner;
            p[i] = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return p;
    }

    private static Vector2[] Moon(Vector2 c, float r)
    {
        const int n = 16;
        var p = new List<Vector2>();
        for (var i = 0; i <= n; i++)
        {
            // The outer edge goes from 60 to 300 degrees by way of the left side, so the moon
            // opens to the right.
            var a = (60f + (240f * i / n)) * Mathf.Deg2Rad;
            p.Add(c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }

        for (var i = n; i >= 0; i--)
        {
            // The inner edge returns from 280 to 80 degrees on a narrower ellipse moved 0.3 of r
            // to the right. At its middle it lies at -0.3 r against the outer edge's -r, so the
            // moon is 0.7 r thick there. The two edges stop at different places, and a short
            // straight line closes each horn.
            var a = (80f + (200f * i / n)) * Mathf.Deg2Rad;
            p.Add(c + new Vector2((MathF.Cos(a) * r * 0.6f) + (r * 0.3f), MathF.Sin(a) * r * 0.8f));
        }

        return [.. p];
    }
}
