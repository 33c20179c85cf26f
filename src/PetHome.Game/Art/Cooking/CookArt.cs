/*
 * Pictures are built as arrays of flat, coloured shapes, where a later part lies over an earlier
 * one, so the order inside each array is part of the drawing. A request enters through Of, which
 * answers from the cache or else sends the name to Build if it is listed in Names, and to the food
 * pictures if not. Build picks the recipe for the name and puts it together from small helpers for
 * containers, fruit and cake bodies, which take their contents or topping as ready-made parts. The
 * cache holds the finished arrays of both kinds, so a name's shapes and colours stay as they were
 * at its first request.
 */
using PetHome.Engine;
using PetHome.Game.Art.Food;
using static PetHome.Game.Art.Food.FoodArt;

namespace PetHome.Game.Art.Cooking;

/// <summary>
/// The kitchen's baking pictures in the food pictures' unit box (-1..1, y up): the ingredients a recipe
/// pours into the bowl and the cakes it makes. An ingredient may also be one of the food pictures
/// (milk, honey, a cherry). Pictures are made once per name, and both kinds are kept here once asked for.
/// </summary>
public static class CookArt
{
    /// <summary>
    /// Keyed by picture name and filled on demand by Of. There is no lock around it, so requests
    /// have to come from one thread at a time.
    /// </summary>
    private static readonly Dictionary<string, FoodPart[]> Cache = [];

    /// <summary>
    /// These colours are looked up once, when the class is initialised. Names used below without a
    /// definition here, such as Crust, Choc, Leaf and White, come from FoodArt through the static
    /// using; declaring one of them in this class would hide the imported colour in all the
    /// pictures here.
    /// </summary>
    private static readonly Color Sponge = Palette.Game["food.bread"];
    private static readonly Color ChocLight = Color.Hex("#A8704A");
    private static readonly Color Lemon = Color.Hex("#FFE04D");
    private static readonly Color Blue = Color.Hex("#5B6FD6");
    private static readonly Color Orange = Palette.Game["food.carrot"];
    private static readonly Color Mint = Color.Hex("#5FCB9A");
    private static readonly Color Dish = Palette.Game["food.blue"];
    private static readonly Color Glass = Palette.Game["pet.glass"];
    private static readonly Color Sack = Color.Hex("#F3E2C0");
    private static readonly Color Plate = Palette.Game["food.plate"];

    /// <summary>The pictures drawn here; food pictures are named as they are in the food catalogue.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "strawberries", "cream", "cocoa", "lemons", "sugar", "blueberries", "flour", "carrots", "nuts", "mint",
        "chocolate", "bananas", "butter", "sprinkles", "eggs",
        "strawberryCake", "chocolateCake", "lemonTart", "blueberryCake", "carrotCake", "mintCake", "bananaCake",
        "cherryPie", "rainbowCake",
    ];

    // The cake slots and the counter ask for their pictures every frame: a picture drawn once is found in
    // the cache before either list of names is searched.
    public static bool Has(string name) => Cache.ContainsKey(name) || Names.Contains(name) || FoodArt.Has(name);

    /// <summary>
    /// Hands out the cached array itself, not a copy, so callers must treat it as read-only: a part
    /// changed in place would stay changed for whoever asks for that name next.
    /// </summary>
    public static FoodPart[] Of(string name)
    {
        if (!Cache.TryGetValue(name, out var parts))
        {
            // Names decides first, so a baking picture wins over a food picture of the same name.
            // A name in neither list goes to FoodArt.Of, which is why callers can ask Has
            // beforehand.
            parts = Names.Contains(name) ? Build(name) : FoodArt.Of(name);
            // Stored after the picture is complete: if building throws, nothing is cached and the
            // next request tries again.
            Cache[name] = parts;
        }

        return parts;
    }

    /// <summary>
    /// The arms and the Names list must agree. A name listed without an arm throws when it is first
    /// asked for, not at start-up, and an arm missing from Names is not reached, because Of passes
    /// that name to the food pictures. Each call makes new arrays; reuse comes from the cache in
    /// Of.
    /// </summary>
    private static FoodPart[] Build(string name) => name switch
    {
        "strawberries" => [.. DishOf([.. Strawberry(new(-0.38f, 0.05f), 0.42f), .. Strawberry(new(0.38f, 0.08f), 0.42f), .. Strawberry(new(0f, 0.32f), 0.46f)])],
        "cream" => [.. Carton(Color.Hex("#FFB3C8"), White), P(Blob(new(0f, -0.2f), 0.22f, 0.12f), Color.Hex("#FFD9E4"), false)],
        "cocoa" => Tin(Choc, ChocLight, Cream),
        "lemons" => [P(Blob(new(-0.3f, -0.2f), 0.55f, 0.4f, 20f), Lemon), P(Blob(new(0.35f, 0.05f), 0.5f, 0.38f, -25f), Lemon), P(Blob(new(0.55f, 0.5f), 0.2f, 0.09f, 35f), Leaf), Sheen(new(-0.45f, -0.05f), 0.1f), Sheen(new(0.2f, 0.2f), 0.09f)],
        "sugar" => [.. Bag(Palette.Game["furniture.mirror"], White), P(Rect(new(-0.2f, -0.62f), 0.2f, 0.2f, 8f), White), P(Rect(new(0.28f, -0.66f), 0.18f, 0.18f, -10f), White)],
        "blueberries" => DishOf([.. Bunch(Blue, 0.2f, [(-0.45f, 0.05f), (-0.1f, 0.12f), (0.25f, 0.08f), (0.55f, 0.02f), (-0.28f, 0.38f), (0.1f, 0.42f), (0.42f, 0.34f)])]),
        "flour" => [.. Bag(Sack, Crust), P(Rounded(new(0f, -0.05f), 0.07f, 0.32f, 0.07f), Palette.Game["food.flour"], false), P(Blob(new(-0.14f, 0.08f), 0.1f, 0.06f, 30f), Palette.Game["food.flour"], false), P(Blob(new(0.14f, 0.08f), 0.1f, 0.06f, -30f), Palette.Game["food.flour"], false)],
        "carrots" => [.. Carrot(new(-0.25f, 0f), 15f), .. Carrot(new(0.3f, -0.05f), -20f)],
        "nuts" => Jar(Palette.Game["food.bread"], Crust, [.. Bunch(Palette.Game["food.nut"], 0.16f, [(-0.25f, -0.45f), (0.1f, -0.5f), (0.38f, -0.4f), (-0.1f, -0.18f), (0.25f, -0.15f), (-0.35f, -0.12f)])]),
        "mint" => [P(Rect(new(0f, -0.6f), 0.05f, 0.35f), Palette.Game["food.green"]), P(Blob(new(-0.35f, -0.1f), 0.42f, 0.22f, 35f), Mint), P(Blob(new(0.35f, -0.05f), 0.42f, 0.22f, -35f), Mint), P(Blob(new(0f, 0.4f), 0.24f, 0.45f), Color.Hex("#7CDDB0")), P(Rect(new(0f, 0.15f), 0.02f, 0.35f), Palette.Game["food.green"], false)],
        "chocolate" => [P(Rounded(new(0f, 0f), 0.62f, 0.85f, 0.1f, -12f), Choc), .. Squares(), P(Poly((-0.72f, -0.25f), (0.62f, -0.55f), (0.78f, -0.95f), (-0.55f, -0.95f)), Palette.Game["pet.heart"])],
        "bananas" => [P(Crescent(0.95f, 0.55f), Yellow), P(Crescent(0.8f, 0.45f, -45f), Palette.Game["food.banana"]), P(Rect(new(0.72f, 0.52f), 0.07f, 0.13f, 0.6f), Choc)],
        "butter" => [P(Ellipse(new(0f, -0.55f), 0.92f, 0.26f), Plate), P(Poly((-0.7f, -0.5f), (0.6f, -0.5f), (0.75f, 0.05f), (-0.55f, 0.05f)), Palette.Game["pet.sparkle"]), P(Poly((-0.55f, 0.05f), (0.75f, 0.05f), (0.5f, 0.35f), (-0.78f, 0.35f)), Palette.Game["food.cream"]), Sheen(new(-0.3f, 0.2f), 0.08f)],
        "sprinkles" => Jar(Glass, Pink, Sprinkles(new(0f, -0.35f), 0.45f)),
        "eggs" => [P(Blob(new(-0.32f, 0.05f), 0.36f, 0.48f), White), P(Blob(new(0.32f, 0.1f), 0.36f, 0.48f), Color.Hex("#FFEAD6")), P(Rounded(new(0f, -0.45f), 0.85f, 0.32f, 0.1f), Color.Hex("#D9C2A3")), P(Rect(new(0f, -0.3f), 0.85f, 0.04f), Color.Hex("#C4A882"), false)],

        "strawberryCake" => Layered(Sponge, Palette.Game["food.strawberry"], White, [.. Strawberry(new(-0.4f, 0.62f), 0.28f), .. Strawberry(new(0f, 0.7f), 0.32f), .. Strawberry(new(0.4f, 0.62f), 0.28f)]),
        "chocolateCake" => Layered(ChocLight, Choc, Cream, [P(Circle(new(0f, 0.68f), 0.14f, 14), Red), P(Rounded(new(0.06f, 0.86f), 0.02f, 0.08f, 0.02f, -20f), Palette.Game["food.green"], false), .. Sprinkles(new(0f, 0.38f), 0.55f)]),
        "lemonTart" => Tart(Lemon, [P(Blob(new(-0.4f, 0.2f), 0.2f, 0.13f), White), P(Blob(new(0f, 0.26f), 0.22f, 0.14f), White), P(Blob(new(0.4f, 0.2f), 0.2f, 0.13f), White), P(Wedge(new(0.05f, 0.05f), 0.2f, 20f, 160f), Palette.Game["pet.star"])]),
        "blueberryCake" => Layered(Sponge, Color.Hex("#B9ACF0"), White, [.. Bunch(Blue, 0.12f, [(-0.45f, 0.58f), (-0.2f, 0.66f), (0.05f, 0.6f), (0.3f, 0.66f), (0.5f, 0.58f), (-0.08f, 0.8f), (0.2f, 0.82f)])]),
        "carrotCake" => Layered(Color.Hex("#F0A060"), Cream, Cream, [.. Carrot(new(-0.3f, 0.72f), 60f, 0.35f), .. Carrot(new(0.3f, 0.72f), -60f, 0.35f), .. Bunch(Palette.Game["food.nut"], 0.07f, [(0f, 0.6f), (-0.6f, 0.52f), (0.6f, 0.52f)])]),
        "mintCake" => Layered(Choc, Color.Hex("#A8EBCB"), Palette.Game["food.chocolate"], [P(Blob(new(-0.12f, 0.75f), 0.22f, 0.1f, 30f), Mint), P(Blob(new(0.14f, 0.75f), 0.22f, 0.1f, -30f), Mint), P(Circle(new(0f, 0.62f), 0.1f, 12), Choc)]),
        "bananaCake" => Layered(Palette.Game["pet.sparkle"], Palette.Game["food.vanilla"], Palette.Game["food.honey"], [P(Circle(new(-0.45f, 0.58f), 0.14f, 16), Palette.Game["food.cream"]), P(Circle(new(0f, 0.62f), 0.14f, 16), Palette.Game["food.cream"]), P(Circle(new(0.45f, 0.58f), 0.14f, 16), Palette.Game["food.cream"]), P(Circle(new(0f, 0.62f), 0.04f, 8), Choc, false)]),
        "cherryPie" => Pie(),
        "rainbowCake" => Rainbow(),
        _ => throw new ArgumentException($"No baking picture named '{name}'", nameof(name)),
    };

    /// <summary>A little blue dish with what it holds heaped in it.</summary>
    private static FoodPart[] DishOf(FoodPart[] heap) =>
    [
        .. heap,
        P(Circle(new(0f, -0.1f), 0.9f, 28, 180f, 360f), Dish),
        P(Rounded(new(0f, -0.1f), 0.92f, 0.07f, 0.07f), Color.Hex("#A9DBFA")),
    ];

    /// <summary>
    /// Makes one circle per position, in the order given, so where circles overlap the later one
    /// covers the earlier. Heaps therefore list their lower row first and the upper row after it.
    /// </summary>
    private static FoodPart[] Bunch(Color fill, float r, (float X, float Y)[] at) =>
        [.. at.Select(p => P(Circle(new(p.X, p.Y), r, 14), fill))];

    /// <summary>
    /// The carrot is laid out upright around its own origin, tip down, then placed by T. The leaves
    /// start at 0.45, just below the root's top at 0.5, so the two shapes overlap and no gap shows
    /// at any turn or size.
    /// </summary>
    private static FoodPart[] Carrot(Vector2 c, float turn, float s = 1f)
    {
        // Rotates a point counter-clockwise by the turn in degrees, scales it, then moves it to c,
        // so neither turn nor size shifts the carrot's centre. For the carrot cake's left carrot
        // (c = (-0.3, 0.72), 60 degrees, size 0.35) the tip's middle (0, -0.85) turns to (0.74,
        // -0.43), shrinks to (0.26, -0.15) and lands near (-0.04, 0.57). The right carrot mirrors
        // it, so the tips meet in the middle.
        Vector2 T(float x, float y)
        {
            var (sin, cos) = MathF.SinCos(turn * Mathf.Deg2Rad);
            return c + (new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos)) * s);
        }

        return
        [
            P([T(-0.22f, 0.5f), T(0.22f, 0.5f), T(0.04f, -0.85f), T(-0.04f, -0.85f)], Orange),
            P([T(-0.18f, 0.45f), T(-0.32f, 0.85f), T(0f, 0.55f), T(0.32f, 0.85f), T(0.18f, 0.45f)], Leaf),
        ];
    }

    /// <summary>A paper bag tied at the top, with a round label.</summary>
    private static FoodPart[] Bag(Color paper, Color label) =>
    [
        P(Poly((-0.62f, -0.85f), (0.62f, -0.85f), (0.55f, 0.45f), (0.3f, 0.6f), (-0.3f, 0.6f), (-0.55f, 0.45f)), paper),
        P(Poly((-0.3f, 0.6f), (0.3f, 0.6f), (0.42f, 0.9f), (0f, 0.75f), (-0.42f, 0.9f)), paper),
        P(Rounded(new(0f, 0.58f), 0.34f, 0.05f, 0.05f), Palette.Game["pet.blush"]),
        P(Circle(new(0f, -0.05f), 0.36f, 24), label, false),
    ];

    /// <summary>
    /// The mark on the label is painted in the body's colour and the thin line across it in the
    /// label's, so body and label need to contrast or the mark disappears.
    /// </summary>
    private static FoodPart[] Tin(Color body, Color lid, Color label) =>
    [
        P(Rounded(new(0f, -0.15f), 0.58f, 0.72f, 0.12f), body),
        P(Rounded(new(0f, 0.62f), 0.64f, 0.12f, 0.08f), lid),
        P(Rounded(new(0f, -0.15f), 0.44f, 0.3f, 0.08f), label, false),
        P(Blob(new(0f, -0.15f), 0.16f, 0.22f, 25f), body, false),
        P(Rect(new(0f, -0.15f), 0.015f, 0.18f, 25f), label, false),
    ];

    /// <summary>A glass jar with a coloured lid and what it keeps inside, the glass's shine over it.</summary>
    private static FoodPart[] Jar(Color glass, Color lid, FoodPart[] inside) =>
    [
        P(Rounded(new(0f, -0.2f), 0.6f, 0.68f, 0.22f), glass.WithAlpha(0.9f)),
        .. inside,
        P(Rounded(new(0f, 0.62f), 0.52f, 0.14f, 0.08f), lid),
        P(Rounded(new(-0.38f, -0.1f), 0.06f, 0.4f, 0.06f), White.WithAlpha(0.6f), false),
    ];

    /// <summary>
    /// Scatters twelve sprinkles without a random source, so a picture looks the same each time it
    /// is built. They stay within 0.9 of the spread to either side of c and 0.45 of it up or down,
    /// which gives a flat patch to suit a cake's top seen at a slant.
    /// </summary>
    private static FoodPart[] Sprinkles(Vector2 c, float spread)
    {
        // Six colours over twelve sprinkles: the remainder in the loop runs through the list
        // twice. Another length also works, as long as the list isn't empty.
        Color[] colours = [Palette.Game["pet.heart"], Palette.Game["food.blue"], Palette.Game["pet.star"], Palette.Game["map.passed"], Palette.Game["pet.potion"], White];
        var parts = new List<FoodPart>();
        for (var i = 0; i < 12; i++)
        {
            // Sine and cosine step at different rates (2.4 and 1.7 radians) so the sprinkles don't
            // line up. In the jar, with c = (0, -0.35) and a spread of 0.45, the first lands at
            // (0, -0.15) and the second near (0.27, -0.38).
            var x = c.X + (spread * MathF.Sin(i * 2.4f) * 0.9f);
            var y = c.Y + (spread * 0.45f * MathF.Cos(i * 1.7f));
            parts.Add(P(Rect(new(x, y), 0.08f, 0.025f, i * 47f), colours[i % colours.Length], false));
        }

        return [.. parts];
    }

    /// <summary>
    /// The raised squares of the chocolate bar, three rows of two. They are listed after the bar
    /// and before the wrapper, so they show on the bar while the wrapper covers its lower end.
    /// </summary>
    private static FoodPart[] Squares()
    {
        var parts = new List<FoodPart>();
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 2; col++)
            {
                // Each row moves 0.06 to the right as it goes down 0.36, and the second column
                // sits 0.05 higher, which slants the grid. Row 0, column 0 is centred at (-0.2,
                // 0.5) and row 2, column 1 at (0.32, -0.17).
                parts.Add(P(Rounded(new(-0.2f + (0.4f * col) + (0.06f * row), 0.5f - (0.36f * row) + (0.05f * col)), 0.14f, 0.12f, 0.04f, -12f), ChocLight, false));
            }
        }

        return [.. parts];
    }

    /// <summary>
    /// A round cake on its plate: two layers of sponge with a filling between, the top spread with its
    /// frosting dripping over the edge, and what crowns it.
    /// </summary>
    private static FoodPart[] Layered(Color sponge, Color frosting, Color filling, FoodPart[] crown) =>
    [
        P(Ellipse(new(0f, -0.72f), 0.98f, 0.2f), Plate),
        P(Rounded(new(0f, -0.15f), 0.8f, 0.55f, 0.12f), sponge),
        P(Rect(new(0f, -0.2f), 0.8f, 0.07f), filling, false),
        P(Ellipse(new(0f, 0.42f), 0.82f, 0.22f), frosting),
        .. Drips(frosting),
        .. crown,
    ];

    /// <summary>
    /// Shared by the layered cakes and the rainbow cake, whose frosting ellipses have the same
    /// place and size. The drip positions are fitted to that ellipse, so moving it means moving
    /// these too.
    /// </summary>
    private static FoodPart[] Drips(Color frosting)
    {
        var parts = new List<FoodPart>();
        (float X, float Len)[] drips = [(-0.62f, 0.22f), (-0.3f, 0.34f), (0.05f, 0.2f), (0.38f, 0.3f), (0.66f, 0.18f)];
        foreach (var (x, len) in drips)
        {
            // The sizes are half extents, so a drip runs from 0.36 down to 0.24 minus its length:
            // a length of 0.34 gives a centre of 0.13, a half height of 0.23 and a lower end at
            // -0.1. The extra 0.06 tucks the top inside the frosting ellipse, hiding the seam even
            // at the outer drips, where the ellipse's lower edge rises to about 0.29.
            parts.Add(P(Rounded(new(x, 0.3f - (len * 0.5f)), 0.09f, (len * 0.5f) + 0.06f, 0.09f), frosting, false));
        }

        return [.. parts];
    }

    /// <summary>
    /// Painted from the plate up: the crust's sloping side, six upright marks on it, the crust's
    /// top, then the filling. The top covers the upper ends of the marks. The filling is a smaller
    /// ellipse set slightly higher, so a rim of crust stays visible, wider in front (0.09) than
    /// behind (0.03).
    /// </summary>
    private static FoodPart[] Tart(Color filling, FoodPart[] crown) =>
    [
        P(Ellipse(new(0f, -0.5f), 0.98f, 0.22f), Plate),
        P(Poly((-0.92f, 0.05f), (0.92f, 0.05f), (0.74f, -0.45f), (-0.74f, -0.45f)), Crust),
        .. Enumerable.Range(0, 6).Select(i => P(Rect(new(-0.62f + (0.25f * i), -0.2f), 0.015f, 0.2f), Palette.Game["food.crustDeep"], false)),
        P(Ellipse(new(0f, 0.05f), 0.92f, 0.22f), Crust),
        P(Ellipse(new(0f, 0.08f), 0.78f, 0.16f), filling, false),
        .. crown,
    ];

    /// <summary>A cherry pie: the red filling under a lattice of pastry strips, each strip cut to the dish's rim.</summary>
    private static FoodPart[] Pie()
    {
        // Half width and half height of the filling's ellipse. The strip lengths below are worked
        // out from the same two numbers, so the lattice follows when the pie's opening is resized.
        const float rx = 0.9f;
        const float ry = 0.36f;
        var lattice = Color.Hex("#F2B86A");
        var parts = new List<FoodPart>
        {
            P(Ellipse(new(0f, -0.55f), 0.98f, 0.22f), Plate),
            P(Poly((-0.9f, 0f), (0.9f, 0f), (0.72f, -0.5f), (-0.72f, -0.5f)), Crust),
            P(Ellipse(new(0f, 0.02f), rx, ry), Color.Hex("#C8323F")),
        };
        // The cherries go in before the strips and sit in the gaps between them: with a radius of
        // 0.11 around 0, 0.33 and 0.66, they leave room for the upright strips at 0.17 and 0.5.
        parts.AddRange(Bunch(Red, 0.11f, [(-0.33f, 0.02f), (0f, 0.02f), (0.33f, 0.02f), (-0.66f, 0.02f), (0.66f, 0.02f)]));
        foreach (var x in (ReadOnlySpan<float>)[-0.5f, -0.17f, 0.17f, 0.5f])
        {
            // Half the height of the ellipse at this x, less 0.04 to keep the strip's end inside
            // the rim. At x = 0.5 that is 0.36 * 0.83 - 0.04, about 0.26. A position beyond rx
            // would put a negative number under the root and give NaN.
            var h = (ry * MathF.Sqrt(1f - (x * x / (rx * rx)))) - 0.04f;
            parts.Add(P(Rounded(new(x, 0.02f), 0.055f, h, 0.05f), lattice));
        }

        foreach (var y in (ReadOnlySpan<float>)[-0.15f, 0.17f])
        {
            // The same sum turned on its side, with y measured from the ellipse's centre; the 0.02
            // added below moves the strip to where that centre is. At y = -0.15 the half width is
            // 0.9 * 0.91 - 0.06, about 0.76. Here y must stay within ry.
            var w = (rx * MathF.Sqrt(1f - (y * y / (ry * ry)))) - 0.06f;
            parts.Add(P(Rounded(new(0f, 0.02f + y), w, 0.05f, 0.05f), lattice));
        }

        return [.. parts];
    }

    /// <summary>Six thin layers in the colours of the rainbow under a white top full of sprinkles.</summary>
    private static FoodPart[] Rainbow()
    {
        // Listed from the bottom layer to the top. The first colour fills the whole cake body and
        // shows as the lowest layer, below the strips laid over it.
        Color[] bands = [Palette.Game["pet.potion"], Palette.Game["food.blue"], Palette.Game["map.passed"], Palette.Game["pet.star"], Palette.Game["food.orange"], Palette.Game["pet.heart"]];
        var parts = new List<FoodPart> { P(Ellipse(new(0f, -0.72f), 0.98f, 0.2f), Plate), P(Rounded(new(0f, -0.15f), 0.8f, 0.55f, 0.12f), bands[0]) };
        for (var i = 1; i < bands.Length; i++)
        {
            // Strips are 0.18 high and 0.18 apart, so they meet without gaps: centres run from
            // -0.42 to 0.3 and cover -0.51 to 0.39 of a body that spans -0.7 to 0.4. A seventh
            // colour would be centred at 0.48, above the body, so adding one means choosing a new
            // step and height.
            parts.Add(P(Rect(new(0f, -0.6f + (0.18f * i)), 0.8f, 0.09f), bands[i], false));
        }

        // The white top hides the uppermost strip's edge. Drips, sprinkles and star follow in that
        // order, so the sprinkles lie on the frosting and the star stands in front of them.
        parts.Add(P(Ellipse(new(0f, 0.42f), 0.82f, 0.22f), White));
        parts.AddRange(Drips(White));
        parts.AddRange(Sprinkles(new(0f, 0.45f), 0.55f));
        parts.Add(P(Star(new(0f, 0.72f), 0.2f, 0.09f), Palette.Game["pet.star"]));
        return [.. parts];
    }
}
