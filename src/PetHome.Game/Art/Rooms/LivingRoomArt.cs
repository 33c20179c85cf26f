/*
 * Draws the living room's scenery under a parent transform. Build papers the wall and lays the
 * boards, then calls one helper per object; each helper opens a group with Sketch.Piece at a spot
 * and a Depth level and places its shapes in that group's own coordinates, mostly from back to
 * front. Rounded shapes are placed by their centre with full width and height, circles and
 * ellipses by centre and radii. The helpers share only the colour fields, yet some positions agree
 * between them by number alone, such as the lamp's height and the bookcase's top.
 */
using PetHome.Engine;
using PetHome.Game.Art.Pet;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// The living room: heart wallpaper, a sunny window with curtains, a teal sofa under a pendulum clock, a
/// leafy plant, a bookcase with a lamp and a picture, and a pink rug where the pet stands at (0, -3.3).
/// </summary>
internal static class LivingRoomArt
{
    private static readonly Color HeartPaper = Color.Hex("#FFDDC7");
    private static readonly Color Boards = Color.Hex("#B07A58");
    /// <summary>
    /// Only the sofa's main colour comes from the palette; the arm and cushion shades below are
    /// literals, so a new "furniture.sofa" entry needs matching values there.
    /// </summary>
    private static readonly Color Sofa = Palette.Game["furniture.sofa"];
    private static readonly Color SofaArm = Color.Hex("#6FAA96");
    private static readonly Color SofaCushion = Color.Hex("#93CBB7");
    private static readonly Color Wood = Palette.Game["furniture.wood"];
    private static readonly Color Gold = Palette.Game["furniture.gold"];
    private static readonly Color GoldDeep = Color.Hex("#E3AC3E");
    private static readonly Color Pink = Palette.Game["furniture.pink"];
    private static readonly Color Butter = Palette.Game["furniture.butter"];
    private static readonly Color Leaf = Palette.Game["furniture.leaf"];
    private static readonly Color LeafDeep = Palette.Game["furniture.leafDeep"];
    private static readonly Color Cream = Palette.Game["furniture.cream"];
    private static readonly Color Shelf = Color.Hex("#F2DCC6");
    private static readonly Color Rug = Color.Hex("#E8A7B8");
    private static readonly Color RugRing = Palette.Game["furniture.blossom"];
    private static readonly Color Coral = Palette.Game["furniture.coral"];
    private static readonly Color Lamp = Palette.Game["furniture.lemon"];
    private static readonly Color Sky = Palette.Game["furniture.sky"];
    private static readonly Color Nose = PetPalette.Nose;
    private static readonly Color Iris = PetPalette.Iris;
    /// <summary>
    /// The same palette entry is called LilacDeep in RoomItemArt, where Lilac means the lighter
    /// shade, so the names can't be swapped between the two classes.
    /// </summary>
    private static readonly Color Lilac = Palette.Game["furniture.lilac"];

    public static void Build(Transform room)
    {
        // Follow draws the hearts at once over the wall area and keeps the lambda, calling it
        // again with a larger reach when the camera sees past that area. The path is cleared
        // before each call, so the lambda must draw the whole pattern from its two arguments. With
        // a horizontal pitch of 1.7, every second row is shifted by 0.85.
        PatternReach.Follow(RoomShell.Wallpaper(room, HeartPaper), RoomShell.WallArea, (path, reach) => Patterns.Hearts(path, RoomShell.WallArea, reach, 0.34f, new Vector2(1.7f, 1.45f)));
        RoomShell.Boards(room, Boards);

        WindowArt.Build(room, 2.5f, 2.15f, new Vector2(3.3f, 2.5f), Coral, Wood);
        BuildClock(room);
        BuildPicture(room);
        BuildSofa(room);
        BuildPlant(room);
        BuildBookcase(room);
        BuildLamp(room);
        BuildRug(room);
    }

    private static void BuildSofa(Transform room)
    {
        var sofa = Sketch.Piece(room, "Sofa", -5.1f, -2.35f, Depth.Furniture);
        Sketch.Shadow(sofa, 0f, 0.05f, 3.1f, 0.3f);
        Sketch.Rounded(sofa, "FootLeft", -2.2f, 0.1f, 0.32f, 0.3f, 0.08f, Wood, Sketch.Detail);
        Sketch.Rounded(sofa, "FootRight", 2.2f, 0.1f, 0.32f, 0.3f, 0.08f, Wood, Sketch.Detail);
        Sketch.Rounded(sofa, "Back", 0f, 1.15f, 4.5f, 1.95f, 0.5f, Sofa);
        // The cushions end where the seat begins: 1.45 less half of 1.05 is 0.925, and the seat's
        // top is 0.55 plus half of 0.75, also 0.925. Moving or resizing one of them opens a gap or
        // an overlap.
        Sketch.Rounded(sofa, "BackCushionLeft", -1.0f, 1.45f, 1.9f, 1.05f, 0.35f, SofaCushion, Sketch.Detail);
        Sketch.Rounded(sofa, "BackCushionRight", 1.0f, 1.45f, 1.9f, 1.05f, 0.35f, SofaCushion, Sketch.Detail);
        var pillow = Sketch.Rounded(sofa, "Pillow", 1.15f, 1.35f, 0.85f, 0.8f, 0.28f, Pink, Sketch.Detail);
        pillow.transform.localEulerAngles = new Vector3(0f, 0f, -12f);
        var stripe = Sketch.Rounded(sofa, "Throw", -1.35f, 1.3f, 0.8f, 0.75f, 0.26f, Butter, Sketch.Detail);
        stripe.transform.localEulerAngles = new Vector3(0f, 0f, 9f);
        Sketch.Rounded(sofa, "Seat", 0f, 0.55f, 4.6f, 0.75f, 0.3f, Sofa);
        Sketch.Rounded(sofa, "ArmLeft", -2.55f, 1.2f, 1.0f, 2.25f, 0.45f, SofaArm);
        Sketch.Rounded(sofa, "ArmRight", 2.55f, 1.2f, 1.0f, 2.25f, 0.45f, SofaArm);
    }

    private static void BuildClock(Transform room)
    {
        var clock = Sketch.Piece(room, "Clock", -5.1f, 2.55f, Depth.OnWall);
        Sketch.Rounded(clock, "Case", 0f, -1.05f, 0.8f, 1.55f, 0.3f, Gold);
        Sketch.Rounded(clock, "CaseGlass", 0f, -1.12f, 0.5f, 1.1f, 0.2f, Cream, Sketch.Detail);
        // The pendulum is a group of its own whose origin is the pivot, so Swing acts on one
        // object and carries rod and bob along. At rest the bob's lowest point is -0.62 - 0.82 -
        // 0.14 = -1.58, just above the glass's lower edge at -1.67.
        var pendulum = Sketch.Piece(clock, "Pendulum", 0f, -0.62f);
        Sketch.Line(pendulum, "Rod", 0f, 0f, 0.05f, Sketch.Ink, [Vector2.Zero, new(0f, -0.78f)]);
        Sketch.Circle(pendulum, "Bob", 0f, -0.82f, 0.14f, GoldDeep, Sketch.Detail);
        var swing = pendulum.gameObject.AddComponent<Swing>();
        swing.amplitude = 11f;
        swing.period = 2f;

        // The rim comes after the pendulum and reaches down to -0.66, past the pivot at -0.62, so
        // the top of the rod sits behind the clock face.
        Sketch.Circle(clock, "Rim", 0f, 0f, 0.66f, Gold);
        Sketch.Circle(clock, "Face", 0f, 0f, 0.5f, Color.white, Sketch.Detail);
        var ticks = Sketch.Path(clock, "Ticks", 0f, 0f, Sketch.Ink, 0f);
        for (var i = 0; i < 12; i++)
        {
            // Sine gives x and cosine gives y, so the dots start at twelve o'clock and run
            // clockwise: i = 0 lands at (0, 0.38) and i = 3 at (0.38, 0). Every third dot is the
            // larger one, which marks 12, 3, 6 and 9.
            var a = i * MathF.Tau / 12f;
            var r = i % 3 == 0 ? 0.055f : 0.03f;
            Patterns.Circle(ticks, new Vector2(MathF.Sin(a), MathF.Cos(a)) * 0.38f, r, r);
        }

        // The hands are fixed lines that together read about three minutes past ten; no code here
        // turns them.
        Sketch.Line(clock, "HourHand", 0f, 0f, 0.07f, Sketch.Ink, [Vector2.Zero, new(-0.2f, 0.12f)]);
        Sketch.Line(clock, "MinuteHand", 0f, 0f, 0.05f, Sketch.Ink, [Vector2.Zero, new(0.1f, 0.32f)]);
        Sketch.Circle(clock, "Pin", 0f, 0f, 0.06f, Nose, 0f);
    }

    private static void BuildPicture(Transform room)
    {
        var picture = Sketch.Piece(room, "Picture", 7.35f, 2.6f, Depth.OnWall);
        Sketch.Rounded(picture, "Frame", 0f, 0f, 1.9f, 1.45f, 0.16f, Gold);
        Sketch.Rounded(picture, "Canvas", 0f, 0f, 1.45f, 1.0f, 0.08f, Sky, Sketch.Detail);
        var heart = Sketch.Path(picture, "Heart", 0f, 0.02f, Nose, Sketch.Detail);
        Patterns.Heart(heart, Vector2.Zero, 0.7f);
        Sketch.Circle(picture, "Nail", 0f, 0.95f, 0.06f, Sketch.Ink, 0f);
        // The cord's ends lie at 0.72, just inside the frame's top edge at 0.725, and its peak is
        // the nail's centre at 0.95. A change to the frame's height has to move all three.
        Sketch.Line(picture, "Cord", 0f, 0f, 0.035f, Sketch.Ink, [new(-0.55f, 0.72f), new(0f, 0.95f), new(0.55f, 0.72f)]);
    }

    private static void BuildPlant(Transform room)
    {
        var plant = Sketch.Piece(room, "Plant", 4.85f, -2.3f, Depth.Furniture);
        Sketch.Shadow(plant, 0f, 0.02f, 0.95f, 0.2f);
        (float Angle, float Length, Color Color)[] leaves =
        [
            (52f, 1.35f, LeafDeep), (-48f, 1.45f, LeafDeep), (24f, 1.9f, Leaf), (-20f, 1.85f, Leaf), (2f, 2.2f, LeafDeep),
        ];
        for (var i = 0; i < leaves.Length; i++)
        {
            var (angle, length, color) = leaves[i];
            // Each leaf is a group rooted at 1.55, inside the height of the pot's rim (1.35 to
            // 1.69), and its blade grows up from the group's origin. Turning the group therefore
            // fans the leaf out from the pot; positive angles lean left.
            var leaf = Sketch.Piece(plant, "Leaf" + i, 0f, 1.55f);
            leaf.localEulerAngles = new Vector3(0f, 0f, angle);
            var blade = Sketch.Path(leaf, "Blade", 0f, 0f, color);
            // The blade's width follows its length, so long and short leaves keep the same
            // outline. For a length of 2.2, w is 0.528 and the lower control points lie 0.74 to
            // each side; the second curve mirrors the first.
            var w = length * 0.24f;
            blade.MoveTo(Vector2.Zero)
                .CubicTo(new Vector2(-w * 1.4f, length * 0.3f), new Vector2(-w, length * 0.85f), new Vector2(0f, length))
                .CubicTo(new Vector2(w, length * 0.85f), new Vector2(w * 1.4f, length * 0.3f), Vector2.Zero)
                .Close();
            Sketch.Line(leaf, "Vein", 0f, 0f, 0.04f, Color.Lerp(color, Color.white, 0.35f), [new(0f, length * 0.15f), new(0f, length * 0.8f)]);
            var sway = leaf.gameObject.AddComponent<Swing>();
            sway.amplitude = 2.5f;
            // Period and phase both grow with the index, from 2.8 and 0 for the first leaf to 4.2
            // and 0.84 for the fifth, so the leaves don't sway in step.
            sway.period = 2.8f + (i * 0.35f);
            sway.phase = i * 0.21f;
        }

        // The pot and its rim follow the leaves so that they cover the roots, where the five
        // blades meet in a point.
        Sketch.Rounded(plant, "Pot", 0f, 0.78f, 1.2f, 1.6f, 0.22f, Gold);
        Sketch.Rounded(plant, "PotRim", 0f, 1.52f, 1.42f, 0.34f, 0.14f, GoldDeep);
        var heart = Sketch.Path(plant, "PotHeart", 0f, 0.8f, Cream, 0f);
        Patterns.Heart(heart, Vector2.Zero, 0.42f);
    }

    private static void BuildBookcase(Transform room)
    {
        var bookcase = Sketch.Piece(room, "Bookcase", 7.35f, -2.35f, Depth.Furniture);
        Sketch.Shadow(bookcase, 0f, 0.04f, 1.6f, 0.24f);
        Sketch.Rounded(bookcase, "FootLeft", -1.05f, 0.08f, 0.3f, 0.26f, 0.08f, Wood, Sketch.Detail);
        Sketch.Rounded(bookcase, "FootRight", 1.05f, 0.08f, 0.3f, 0.26f, 0.08f, Wood, Sketch.Detail);
        Sketch.Rounded(bookcase, "Body", 0f, 1.3f, 2.7f, 2.4f, 0.2f, Cream);
        // This compartment spans 1.4 to 2.3 and the lower one 0.33 to 1.23. The shelf heights
        // passed to Books, 1.42 and 0.36, lie just above those floors, and the tallest books, 0.74
        // and 0.72, still fit beneath the ceilings.
        Sketch.Rounded(bookcase, "Upper", 0f, 1.85f, 2.25f, 0.9f, 0.1f, Shelf, Sketch.Detail);
        Sketch.Rounded(bookcase, "Lower", 0f, 0.78f, 2.25f, 0.9f, 0.1f, Shelf, Sketch.Detail);

        (float X, float W, float H, Color Color)[] upper =
        [
            (-0.85f, 0.22f, 0.7f, Nose), (-0.6f, 0.2f, 0.62f, Butter), (-0.37f, 0.24f, 0.74f, Iris), (-0.12f, 0.2f, 0.58f, Leaf),
        ];
        Books(bookcase, "Book", upper, 1.42f);
        var leaning = Sketch.Rounded(bookcase, "BookLeaning", 0.2f, 1.7f, 0.2f, 0.62f, 0.04f, Lilac, Sketch.Detail);
        leaning.transform.localEulerAngles = new Vector3(0f, 0f, -18f);
        Sketch.Circle(bookcase, "Ball", 0.72f, 1.62f, 0.2f, Coral, Sketch.Detail);

        (float X, float W, float H, Color Color)[] lower =
        [
            (0.2f, 0.24f, 0.66f, Lilac), (0.46f, 0.22f, 0.72f, Coral), (0.7f, 0.2f, 0.6f, Iris), (0.92f, 0.2f, 0.68f, Butter),
        ];
        Books(bookcase, "LowBook", lower, 0.36f);
        Sketch.Rounded(bookcase, "Box", -0.5f, 0.62f, 0.95f, 0.55f, 0.1f, Pink, Sketch.Detail);
        Sketch.Rounded(bookcase, "BoxLid", -0.5f, 0.92f, 1.05f, 0.16f, 0.06f, Rug, Sketch.Detail);
        Sketch.Rounded(bookcase, "Top", 0f, 2.52f, 2.95f, 0.2f, 0.08f, Shelf);
    }

    /// <summary>
    /// Stands a row of books on one shelf by lifting each centre half its height: a book 0.7 high
    /// on shelf 1.42 is centred at 1.77. X is the book's middle, so the caller's table has to leave
    /// room for the widths. The name prefix keeps the two rows' object names apart.
    /// </summary>
    private static void Books(Transform bookcase, string name, (float X, float W, float H, Color Color)[] books, float shelf)
    {
        for (var i = 0; i < books.Length; i++)
        {
            var (x, w, h, color) = books[i];
            Sketch.Rounded(bookcase, name + i, x, shelf + (h * 0.5f), w, h, 0.04f, color, Sketch.Detail);
        }
    }

    private static void BuildLamp(Transform room)
    {
        // The base height is the bookcase's top in room coordinates: -2.35 + 2.52 + 0.1 = 0.27.
        // The lamp isn't a child of the bookcase, so moving or resizing that means changing this
        // too.
        var lamp = Sketch.Piece(room, "Lamp", 6.7f, 0.27f, Depth.OnFurniture);
        Sketch.Ellipse(lamp, "Base", 0f, 0.08f, 0.36f, 0.1f, Wood, Sketch.Detail);
        Sketch.Rect(lamp, "Stem", 0f, 0.45f, 0.08f, 0.7f, Wood, Sketch.Detail);
        Sketch.Polygon(lamp, "Shade", 0f, 1.1f, Lamp, Sketch.Prop, [new(-0.55f, -0.32f), new(0.55f, -0.32f), new(0.34f, 0.34f), new(-0.34f, 0.34f)]);
    }

    private static void BuildRug(Transform room)
    {
        var rug = Sketch.Piece(room, "Rug", 0f, -3.3f, Depth.Rug);
        // Three nested ellipses make the ring: the last one repeats the edge colour over the
        // ring's middle, leaving a band 0.65 wide at the sides and 0.16 at the front and back.
        Sketch.Ellipse(rug, "Edge", 0f, 0f, 3.8f, 0.8f, Rug, Sketch.Detail);
        Sketch.Ellipse(rug, "Ring", 0f, 0f, 3.15f, 0.6f, RugRing, 0f);
        Sketch.Ellipse(rug, "Middle", 0f, 0f, 2.5f, 0.44f, Rug, 0f);
    }
}
