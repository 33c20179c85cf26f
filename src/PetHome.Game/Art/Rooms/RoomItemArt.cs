/*
 * Holds alternative drawings for room pieces, each chosen by a piece name together with a look
 * name. Draw looks the pair up in a table of methods and runs the match, which adds its shapes
 * under the given transform in that transform's own coordinates; it clears nothing that is already
 * there. The drawing methods keep no state and share only the colour fields and a few small
 * helpers, so the same look can be drawn under several parents. Shapes within a drawing mostly run
 * from back to front, which lets later ones hide joins and lower ends.
 */
using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// The room items that are drawings of their own rather than a room piece in other colours. Each stands
/// where the piece it replaces stands (furniture on its feet at the origin, wall pieces round it) and keeps
/// to the piece's size, so the room around it still fits.
/// </summary>
internal static class RoomItemArt
{
    private static readonly Color Coral = Palette.Game["furniture.coral"];
    private static readonly Color CoralDeep = Color.Hex("#E58C88");
    private static readonly Color Cream = Palette.Game["furniture.cream"];
    private static readonly Color Wood = Palette.Game["furniture.wood"];
    private static readonly Color WoodLight = Palette.Game["furniture.woodLight"];
    private static readonly Color Lemon = Palette.Game["furniture.lemon"];
    private static readonly Color Butter = Palette.Game["furniture.butter"];
    private static readonly Color Gold = Palette.Game["furniture.gold"];
    private static readonly Color Sky = Palette.Game["furniture.sky"];
    private static readonly Color SkyDeep = Color.Hex("#8FCBEF");
    private static readonly Color Leaf = Palette.Game["furniture.leaf"];
    private static readonly Color LeafDeep = Palette.Game["furniture.leafDeep"];
    private static readonly Color Pink = Palette.Game["furniture.pink"];
    /// <summary>
    /// Here Lilac is the light shade and LilacDeep the plain "furniture.lilac" entry, which
    /// LivingRoomArt calls Lilac.
    /// </summary>
    private static readonly Color Lilac = Palette.Game["furniture.lilacLight"];
    private static readonly Color LilacDeep = Palette.Game["furniture.lilac"];
    private static readonly Color Mint = Color.Hex("#9ED9C3");
    private static readonly Color Steel = Palette.Game["furniture.steel"];
    private static readonly Color Terracotta = Color.Hex("#E59A6B");
    private static readonly Color Night = Palette.Game["furniture.night"];

    /// <summary>
    /// Both names form the key, so "Round" can serve a sofa, a mirror, a mat, a rug and a
    /// nightstand, and one piece can have several looks. Matching is exact, including case. The
    /// entries are set through the indexer, so a repeated pair would silently replace the earlier
    /// drawing instead of throwing.
    /// </summary>
    private static readonly Dictionary<(string Piece, string Look), Action<Transform>> Looks = new()
    {
        [("Sofa", "Round")] = RoundSofa,
        [("Lamp", "Globe")] = GlobeLamp,
        [("Rug", "Square")] = SquareRug,
        [("Picture", "Landscape")] = Landscape,
        [("Plant", "Cactus")] = Cactus,
        [("Fridge", "Retro")] = RetroFridge,
        [("Stove", "Oven")] = RoundOven,
        [("Shelf", "Tall")] = Dresser,
        [("KitchenLamp", "Dome")] = DomeLamp,
        [("Rack", "Plates")] = PlateRack,
        [("Bathtub", "Claw")] = ClawTub,
        [("Sink", "Square")] = PedestalSink,
        [("Mirror", "Round")] = RoundMirror,
        [("Towel", "Dots")] = DottyTowel,
        [("Mat", "Round")] = RoundMat,
        [("Bed", "Canopy")] = CanopyBed,
        [("Lamp", "Mushroom")] = MushroomLamp,
        [("Rug", "Round")] = StarRug,
        [("Picture", "Stars")] = StarryPicture,
        [("Nightstand", "Round")] = RoundNightstand,
        [("Mobile", "Clouds")] = CloudMobile,
    };

    /// <summary>Draws look <paramref name="look"/> of piece <paramref name="piece"/> under <paramref name="at"/>; false when there is no such look.</summary>
    public static bool Draw(string piece, string look, Transform at)
    {
        // An unknown pair returns before anything is drawn, so on false the target is unchanged
        // and the caller can fall back to something else.
        if (!Looks.TryGetValue((piece, look), out var draw))
        {
            return false;
        }

        draw(at);
        return true;
    }

    private static void RoundSofa(Transform t)
    {
        Sketch.Shadow(t, 0f, 0.05f, 2.9f, 0.3f);
        Foot(t, -1.9f);
        Foot(t, 1.9f);
        // A corner radius of 1.0 on a height of 2.2 leaves hardly any straight side, which gives
        // the back its round ends. The outer edges of the arms, at 2.8, set the sofa's width and
        // stay within the shadow's 2.9.
        Sketch.Rounded(t, "Back", 0f, 1.35f, 4.1f, 2.2f, 1.0f, Coral);
        Sketch.Rounded(t, "Tuft", 0f, 1.6f, 3.2f, 1.3f, 0.6f, CoralDeep, Sketch.Detail);
        foreach (var x in (ReadOnlySpan<float>)[-0.8f, 0f, 0.8f])
        {
            Sketch.Circle(t, "Button", x, 1.7f, 0.07f, Cream, Sketch.Detail);
        }

        Sketch.Rounded(t, "Pillow", -1.0f, 1.15f, 0.9f, 0.8f, 0.35f, Butter, Sketch.Detail).transform.localEulerAngles = new Vector3(0f, 0f, 10f);
        Sketch.Rounded(t, "Seat", 0f, 0.6f, 4.3f, 0.75f, 0.37f, Coral);
        Sketch.Circle(t, "ArmLeft", -2.2f, 0.95f, 0.6f, CoralDeep);
        Sketch.Circle(t, "ArmRight", 2.2f, 0.95f, 0.6f, CoralDeep);
    }

    /// <summary>
    /// A foot that tapers from 0.28 wide at the top to 0.16 at the floor, used by the round sofa
    /// and the dresser. Its centre at 0.15 is half its height, so it stands exactly on y = 0.
    /// </summary>
    private static void Foot(Transform t, float x)
    {
        Sketch.Polygon(t, "Foot", x, 0.15f, Wood, Sketch.Detail, [new(-0.14f, 0.15f), new(0.14f, 0.15f), new(0.08f, -0.15f), new(-0.08f, -0.15f)]);
    }

    private static void GlobeLamp(Transform t)
    {
        Sketch.Ellipse(t, "Base", 0f, 0.08f, 0.3f, 0.1f, Gold, Sketch.Detail);
        Sketch.Rect(t, "Stem", 0f, 0.3f, 0.08f, 0.4f, Gold, Sketch.Detail);
        // The glow shares the globe's centre and comes before it, so the globe stays solid in
        // front of the half-transparent halo. The globe's lower edge, at 0.45, overlaps the stem's
        // top at 0.5 and hides the join.
        Sketch.Glow(t, "Glow", 0f, 0.95f, 2.0f, Lemon.WithAlpha(0.5f));
        Sketch.Circle(t, "Globe", 0f, 0.95f, 0.5f, Lemon);
        Sketch.Circle(t, "Shine", -0.2f, 1.15f, 0.1f, Color.white, 0f);
    }

    private static void SquareRug(Transform t)
    {
        Sketch.Rounded(t, "Edge", 0f, 0f, 7.0f, 1.5f, 0.25f, SkyDeep, Sketch.Detail);
        Sketch.Rounded(t, "Field", 0f, 0f, 6.2f, 1.05f, 0.15f, Sky, 0f);
        var stripes = Sketch.Path(t, "Stripes", 0f, 0f, Cream, 0f);
        for (var i = 0; i < 7; i++)
        {
            // Each stripe is 0.25 wide and they start 0.9 apart: the first runs from -2.7 to
            // -2.45, the seventh from 2.7 to 2.95. That stays inside the field, which ends at 3.1;
            // an eighth would run over its edge.
            Patterns.Box(stripes, new Vector2(-2.7f + (i * 0.9f), -0.45f), new Vector2(-2.45f + (i * 0.9f), 0.45f));
        }
    }

    private static void Landscape(Transform t)
    {
        Sketch.Line(t, "Cord", 0f, 0f, 0.035f, Sketch.Ink, [new(-0.7f, 0.75f), new(0f, 1.0f), new(0.7f, 0.75f)]);
        Sketch.Circle(t, "Nail", 0f, 1.0f, 0.06f, Sketch.Ink, 0f);
        Sketch.Rounded(t, "Frame", 0f, 0f, 2.3f, 1.55f, 0.12f, Wood);
        Sketch.Rounded(t, "Canvas", 0f, 0f, 1.9f, 1.15f, 0.06f, Sky, Sketch.Detail);
        Sketch.Circle(t, "Sun", 0.55f, 0.28f, 0.17f, Butter, 0f);
        // Nothing clips the scene to the canvas, so the shapes are cut to fit it: this mountain's
        // right foot is at 0.3 + 0.65 = 0.95 and the front one's left foot at -0.35 - 0.6 = -0.95,
        // exactly the canvas's sides.
        Sketch.Polygon(t, "MountainBack", 0.3f, -0.2f, LilacDeep, 0f, [new(-0.7f, -0.37f), new(0f, 0.5f), new(0.65f, -0.37f)]);
        Sketch.Polygon(t, "Mountain", -0.35f, -0.2f, Lilac, 0f, [new(-0.6f, -0.37f), new(0f, 0.6f), new(0.6f, -0.37f)]);
        Sketch.Polygon(t, "Snow", -0.35f, 0.25f, Color.white, 0f, [new(-0.17f, -0.02f), new(0f, 0.15f), new(0.17f, -0.02f)]);
        // The meadow is as wide as the canvas and covers -0.58 to -0.36, so it hides the flat
        // bases of both mountains at -0.57. It has to come after them.
        Sketch.Rounded(t, "Meadow", 0f, -0.47f, 1.9f, 0.22f, 0.06f, Leaf, 0f);
    }

    private static void Cactus(Transform t)
    {
        Sketch.Shadow(t, 0f, 0.02f, 0.9f, 0.2f);
        Sketch.Rounded(t, "Body", 0f, 2.2f, 0.9f, 2.4f, 0.45f, Leaf);
        Sketch.Rounded(t, "ArmLeft", -0.7f, 2.35f, 0.45f, 1.0f, 0.22f, LeafDeep);
        // Each arm is an upright piece plus this level one, which reaches from the arm across to
        // the body's side at 0.45 from the middle. Without it the arm would float beside the body.
        Sketch.Rounded(t, "ArmLeftFoot", -0.5f, 1.95f, 0.6f, 0.35f, 0.17f, LeafDeep);
        Sketch.Rounded(t, "ArmRight", 0.7f, 2.75f, 0.45f, 0.9f, 0.22f, LeafDeep);
        Sketch.Rounded(t, "ArmRightFoot", 0.5f, 2.4f, 0.6f, 0.35f, 0.17f, LeafDeep);
        Sketch.Line(t, "Rib", 0f, 0f, 0.05f, Color.Lerp(Leaf, Color.white, 0.4f), [new(0f, 1.3f), new(0f, 3.2f)]);
        // The flower's tip reaches 3.45 + 0.28 = 3.73, close to the 3.75 of the tallest leaf on
        // the plant this replaces.
        Sketch.Polygon(t, "Flower", 0f, 3.45f, Pink, Sketch.Detail, Patterns.Star(0.28f, 0.16f));
        Sketch.Circle(t, "FlowerMiddle", 0f, 3.45f, 0.08f, Butter, 0f);
        // The pot and rim come last to cover the lower end of the body, which starts at 1.0, well
        // below the rim's top at 1.55.
        Sketch.Polygon(t, "Pot", 0f, 0.7f, Terracotta, Sketch.Prop, [new(-0.6f, 0.65f), new(0.6f, 0.65f), new(0.45f, -0.7f), new(-0.45f, -0.7f)]);
        Sketch.Rounded(t, "PotRim", 0f, 1.4f, 1.45f, 0.3f, 0.12f, CoralDeep);
    }

    private static void RetroFridge(Transform t)
    {
        Sketch.Shadow(t, 0f, 0.05f, 1.8f, 0.28f);
        Sketch.Rounded(t, "FootLeft", -0.95f, 0.1f, 0.3f, 0.3f, 0.08f, Steel, Sketch.Detail);
        Sketch.Rounded(t, "FootRight", 0.95f, 0.1f, 0.3f, 0.3f, 0.08f, Steel, Sketch.Detail);
        Sketch.Rounded(t, "Body", 0f, 2.75f, 3.0f, 5.2f, 1.1f, Butter);
        Sketch.Rounded(t, "Shine", -1.05f, 3.0f, 0.22f, 3.4f, 0.11f, Color.Lerp(Butter, Color.white, 0.5f), 0f);
        // The band spans the body's full width and divides it into a small lower door and a tall
        // upper one; the handle, from 2.75 to 4.05, belongs to the upper.
        Sketch.Rounded(t, "Band", 0f, 1.35f, 3.0f, 0.34f, 0.1f, Steel, Sketch.Detail);
        Sketch.Rounded(t, "Handle", 1.05f, 3.4f, 0.24f, 1.3f, 0.12f, Steel, Sketch.Detail);
        Sketch.Rounded(t, "Badge", 0f, 4.55f, 1.1f, 0.36f, 0.18f, Coral, Sketch.Detail);
        var heart = Sketch.Path(t, "MagnetHeart", -0.4f, 3.3f, Pink, Sketch.Detail);
        Patterns.Heart(heart, Vector2.Zero, 0.4f);
        Sketch.Circle(t, "MagnetDot", 0.25f, 2.6f, 0.13f, Leaf, Sketch.Detail);
    }

    private static void RoundOven(Transform t)
    {
        Sketch.Shadow(t, 0f, 0.05f, 2.2f, 0.28f);
        Sketch.Rounded(t, "FootLeft", -1.55f, 0.08f, 0.34f, 0.26f, 0.08f, Sketch.Ink, 0f);
        Sketch.Rounded(t, "FootRight", 1.55f, 0.08f, 0.34f, 0.26f, 0.08f, Sketch.Ink, 0f);
        Sketch.Rounded(t, "Body", 0f, 1.4f, 3.8f, 2.6f, 0.5f, Mint);
        for (var i = 0; i < 3; i++)
        {
            Sketch.Circle(t, "Knob" + i, -0.9f + (i * 0.9f), 2.35f, 0.14f, Cream, Sketch.Detail);
        }

        // The door's top at 2.0 leaves room for the knobs, whose lowest point is 2.21, and its
        // bottom at 0.1 just touches the body's lower edge, so a larger radius would spill out.
        Sketch.Circle(t, "Door", 0f, 1.05f, 0.95f, Cream, Sketch.Detail);
        Sketch.Circle(t, "Window", 0f, 1.05f, 0.65f, Steel, Sketch.Detail);
        Sketch.Rounded(t, "Bread", 0f, 0.85f, 0.8f, 0.34f, 0.17f, WoodLight, Sketch.Detail);
        Sketch.Rounded(t, "Worktop", 0f, 2.82f, 4.05f, 0.38f, 0.14f, Cream);
        // The pan's lower edge at 2.98 and the jug's at 3.0 meet the worktop's top at 3.01, so
        // both move with it.
        Sketch.Ellipse(t, "Pan", -0.9f, 3.12f, 0.65f, 0.14f, Sketch.Ink, 0f);
        Sketch.Rounded(t, "PanHandle", -0.05f, 3.12f, 0.7f, 0.1f, 0.05f, Sketch.Ink, 0f);
        Sketch.Ellipse(t, "Egg", -0.9f, 3.18f, 0.3f, 0.07f, Color.white, 0f);
        Sketch.Circle(t, "Yolk", -0.9f, 3.19f, 0.08f, Butter, 0f);
        Sketch.Rounded(t, "Jug", 1.1f, 3.4f, 0.6f, 0.8f, 0.2f, Pink, Sketch.Detail);
    }

    private static void Dresser(Transform t)
    {
        Sketch.Shadow(t, 0f, 0.05f, 2.15f, 0.26f);
        Foot(t, -1.7f);
        Foot(t, 1.7f);
        Sketch.Rounded(t, "Body", 0f, 0.9f, 3.8f, 1.6f, 0.22f, Mint);
        for (var i = 0; i < 3; i++)
        {
            // The doors sit at -1.25, 0 and 1.25; at 1.1 wide that leaves 0.15 between neighbours
            // and 0.1 to the body's sides. Heart and knob reuse the same x to stay centred on
            // their door.
            var x = -1.25f + (i * 1.25f);
            Sketch.Rounded(t, "Door" + i, x, 0.85f, 1.1f, 1.3f, 0.14f, Cream, Sketch.Detail);
            var heart = Sketch.Path(t, "DoorHeart" + i, x, 1.0f, Pink, 0f);
            Patterns.Heart(heart, Vector2.Zero, 0.3f);
            Sketch.Circle(t, "Knob" + i, x, 0.55f, 0.07f, Wood, Sketch.Detail);
        }

        Sketch.Rounded(t, "Top", 0f, 1.72f, 4.05f, 0.3f, 0.12f, WoodLight);
    }

    private static void DomeLamp(Transform t)
    {
        // The drawing hangs down from its origin. With that origin at RoomShell.Top, the upper end
        // works out at the top of RoomShell.Reach, so the cord still leaves the picture when a
        // tall window shows more than the usual wall.
        Sketch.Line(t, "Cord", 0f, 0f, 0.05f, Sketch.Ink, [new(0f, RoomShell.Reach.Max.Y - RoomShell.Top), new(0f, -2.3f)]);
        Sketch.Glow(t, "Glow", 0f, -3.0f, 2.6f, Lemon.WithAlpha(0.45f));
        Sketch.Circle(t, "Bulb", 0f, -3.05f, 0.24f, Lemon, Sketch.Detail);
        // The path's own origin is at -2.3, so its straight lower edge at -0.75 lies at -3.05 in
        // the lamp. The rim and the bulb are centred on that height, and the shade hides the
        // bulb's upper half.
        var shade = Sketch.Path(t, "Shade", 0f, -2.3f, Sky);
        shade.MoveTo(new Vector2(-0.95f, -0.75f)).LineTo(new Vector2(0.95f, -0.75f))
            .CubicTo(new Vector2(0.95f, 0.05f), new Vector2(-0.95f, 0.05f), new Vector2(-0.95f, -0.75f))
            .Close();
        Sketch.Rounded(t, "Rim", 0f, -3.05f, 2.0f, 0.16f, 0.08f, SkyDeep, Sketch.Detail);
    }

    private static void PlateRack(Transform t)
    {
        (float X, float R, Color C)[] plates = [(-1.25f, 0.42f, Cream), (-0.45f, 0.48f, Sky), (0.35f, 0.42f, Pink)];
        foreach (var (x, r, c) in plates)
        {
            // Adding 0.1, the board's upper edge, to the radius makes plates of different sizes
            // stand on the same line: a radius of 0.48 puts the centre at 0.58 and the lowest
            // point at 0.1.
            Sketch.Circle(t, "Plate", x, r + 0.1f, r, c);
            Sketch.Circle(t, "PlateMiddle", x, r + 0.1f, r * 0.55f, Color.Lerp(c, Color.white, 0.5f), Sketch.Detail);
        }

        Sketch.Polygon(t, "Pot", 1.2f, 0.35f, Terracotta, Sketch.Detail, [new(-0.28f, 0.25f), new(0.28f, 0.25f), new(0.2f, -0.25f), new(-0.2f, -0.25f)]);
        foreach (var (a, len) in (ReadOnlySpan<(float, float)>)[(-30f, 0.55f), (0f, 0.7f), (30f, 0.55f)])
        {
            // Every herb leaf gets a group at the pot's top edge, 0.35 + 0.25 = 0.6. The ellipse
            // is raised by its own half-length, so its lower end is the group's origin and the
            // turn fans the leaves from one point.
            var leaf = Sketch.Piece(t, "Herb", 1.2f, 0.6f);
            leaf.localEulerAngles = new Vector3(0f, 0f, a);
            Sketch.Ellipse(leaf, "Leaf", 0f, len * 0.5f, 0.12f, len * 0.5f, Leaf, Sketch.Detail);
        }

        // Board and rail follow the plates so that the rail runs in front of them and appears to
        // hold them in.
        Sketch.Rounded(t, "Board", 0f, 0f, 3.7f, 0.2f, 0.08f, Wood);
        Sketch.Rect(t, "Rail", 0f, 0.35f, 3.5f, 0.06f, Wood, 0f);
    }

    private static void ClawTub(Transform t)
    {
        Sketch.Shadow(t, 0f, 0.05f, 3.0f, 0.3f);
        foreach (var x in (ReadOnlySpan<float>)[-1.8f, 1.8f])
        {
            Sketch.Polygon(t, "Claw", x, 0.2f, Gold, Sketch.Detail, [new(-0.25f, 0.25f), new(0.25f, 0.25f), new(0.3f, -0.2f), new(-0.3f, -0.2f)]);
        }

        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(-1.4f, 2.3f, 0.35f), (-0.7f, 2.45f, 0.45f), (0.2f, 2.4f, 0.4f), (1.0f, 2.35f, 0.35f)])
        {
            // The foam comes before the body, which covers the lower part of each bubble. The
            // tub's rim curves down to about 2.25 in the middle, and the bubbles all reach above
            // and below it.
            Sketch.Circle(t, "Foam", x, y, r, Color.white, Sketch.Detail);
        }

        var body = Sketch.Path(t, "Body", 0f, 0f, Lilac);
        // The last curve is that rim: its control point at 1.9 pulls it halfway down from the
        // corners at 2.6, giving 2.25. Closing the path is what makes it a filled tub rather than
        // an open line.
        body.MoveTo(new Vector2(-2.7f, 2.6f)).QuadTo(new Vector2(-2.5f, 0.35f), new Vector2(-1.2f, 0.35f)).LineTo(new Vector2(1.2f, 0.35f))
            .QuadTo(new Vector2(2.5f, 0.35f), new Vector2(2.7f, 2.6f)).QuadTo(new Vector2(0f, 1.9f), new Vector2(-2.7f, 2.6f)).Close();
        var shine = Sketch.Strokes(t, "Shine", Color.Lerp(Lilac, Color.white, 0.5f), 10f);
        shine.MoveTo(new Vector2(-2.1f, 1.7f)).QuadTo(new Vector2(-1.9f, 0.9f), new Vector2(-1.3f, 0.75f));
        Sketch.Rounded(t, "Tap", 2.2f, 2.75f, 0.5f, 0.18f, 0.09f, Gold, Sketch.Detail);
    }

    private static void PedestalSink(Transform t)
    {
        Sketch.Shadow(t, 0f, 0.05f, 1.1f, 0.22f);
        Sketch.Rounded(t, "Foot", 0f, 0.12f, 1.1f, 0.24f, 0.1f, Color.white, Sketch.Detail);
        Sketch.Polygon(t, "Pedestal", 0f, 1.0f, Color.white, Sketch.Prop, [new(-0.3f, -0.8f), new(0.3f, -0.8f), new(0.45f, 0.9f), new(-0.45f, 0.9f)]);
        // One bent line goes up, across and down to form the spout. It starts at 2.3, inside the
        // basin's height, and is added before the basin so that its foot is hidden.
        var tap = Sketch.Line(t, "Tap", 0f, 0f, 0.13f, Steel, [new(0f, 2.3f), new(0f, 2.7f), new(0.35f, 2.7f), new(0.35f, 2.58f)], Sketch.Detail);
        tap.roundCaps = true;
        Sketch.Rounded(t, "Basin", 0f, 2.1f, 2.2f, 0.55f, 0.25f, Coral);
        Sketch.Rounded(t, "Bowl", 0f, 2.32f, 1.7f, 0.14f, 0.07f, Color.white, Sketch.Detail);
        Sketch.Rounded(t, "Soap", 0.75f, 2.5f, 0.36f, 0.24f, 0.1f, Butter, Sketch.Detail);
        Sketch.Rounded(t, "Cup", -0.7f, 2.55f, 0.32f, 0.38f, 0.08f, Mint, Sketch.Detail);
    }

    private static void RoundMirror(Transform t)
    {
        for (var i = 0; i < 8; i++)
        {
            // The bulbs sit an eighth of a turn apart, starting at the right and running
            // anticlockwise. Their inner edge, 1.2 - 0.14 = 1.06, just clears the frame's radius
            // of 1.05, so the two sizes have to change together.
            var a = i * MathF.Tau / 8f;
            Sketch.Circle(t, "Bulb" + i, MathF.Cos(a) * 1.2f, MathF.Sin(a) * 1.2f, 0.14f, Lemon, Sketch.Detail);
        }

        Sketch.Circle(t, "Frame", 0f, 0f, 1.05f, Gold);
        Sketch.Circle(t, "Glass", 0f, 0f, 0.82f, Sky, Sketch.Detail);
        var shine = Sketch.Strokes(t, "Shine", Color.white, 11f);
        shine.MoveTo(new Vector2(-0.45f, 0.35f)).QuadTo(new Vector2(-0.25f, 0.6f), new Vector2(0.05f, 0.6f));
    }

    private static void DottyTowel(Transform t)
    {
        Sketch.Rounded(t, "Rail", 0f, 0f, 1.5f, 0.12f, 0.06f, Steel, Sketch.Detail);
        // Only what hangs in this group sways; the rail is drawn on the parent and stays still.
        // The cloth and its dots must share the group, or the pattern would slide over the towel.
        var cloth = Sketch.Piece(t, "Cloth", 0f, 0.02f);
        var sway = cloth.gameObject.AddComponent<Swing>();
        sway.amplitude = 1.8f;
        sway.period = 3.6f;
        Sketch.Rounded(cloth, "Back", 0.08f, -0.85f, 1.1f, 1.75f, 0.3f, CoralDeep);
        Sketch.Rounded(cloth, "Front", -0.05f, -0.7f, 1.1f, 1.45f, 0.3f, Coral);
        var dots = Sketch.Path(cloth, "Dots", 0f, 0f, Cream, 0f);
        var area = new RectF(-0.5f, -1.3f, 0.9f, 1.1f);
        // Passing the same area as layout and reach means no rows or columns are added beyond it.
        // The area is inset from the front cloth's edges by more than the dot radius of 0.07, so
        // dots on its border still stay on the towel.
        Patterns.Dots(dots, area, area, 0.07f, new Vector2(0.3f, 0.3f), staggered: true);
    }

    private static void RoundMat(Transform t)
    {
        Sketch.Ellipse(t, "Edge", 0f, 0f, 2.4f, 0.65f, Sky, Sketch.Detail);
        Sketch.Ellipse(t, "Ring", 0f, 0f, 1.9f, 0.45f, Color.white, 0f);
        Sketch.Ellipse(t, "Middle", 0f, 0f, 1.4f, 0.3f, Sky, 0f);
        var heart = Sketch.Path(t, "Heart", 0f, 0f, Pink, 0f);
        Patterns.Heart(heart, Vector2.Zero, 0.35f);
    }

    private static void CanopyBed(Transform t)
    {
        Sketch.Shadow(t, 0f, 0.04f, 2.5f, 0.26f);
        foreach (var x in (ReadOnlySpan<float>)[-2.0f, 2.0f])
        {
            Sketch.Rounded(t, "Post", x, 2.1f, 0.22f, 4.0f, 0.1f, Gold, Sketch.Detail);
            Sketch.Circle(t, "Knob", x, 4.15f, 0.17f, Gold, Sketch.Detail);
        }

        // The bed is layered from here on: canopy, headboard, pillow, frame, blanket, fold. Each
        // covers the lower or hidden part of what comes before it, so moving a line changes what
        // appears in front.
        BedroomArt.Drape(Sketch.Path(t, "Canopy", 0f, 0f, Pink), 2.1f, 3.9f, 6, 3.1f, 3.45f);
        Sketch.Rounded(t, "Headboard", 0f, 1.55f, 3.9f, 2.2f, 0.5f, Lilac);
        Sketch.Polygon(t, "Star", 0f, 2.1f, Pink, Sketch.Detail, Patterns.Star(0.3f, 0.14f));
        Sketch.Rounded(t, "Pillow", 0f, 1.72f, 2.6f, 0.85f, 0.4f, Color.white);
        Sketch.Rounded(t, "LegLeft", -1.65f, 0.16f, 0.34f, 0.36f, 0.1f, Gold, Sketch.Detail);
        Sketch.Rounded(t, "LegRight", 1.65f, 0.16f, 0.34f, 0.36f, 0.1f, Gold, Sketch.Detail);
        Sketch.Rounded(t, "Frame", 0f, 0.52f, 4.3f, 0.42f, 0.16f, Gold);
        Sketch.Rounded(t, "Blanket", 0f, 0.93f, 4.1f, 1.15f, 0.22f, Mint);
        var stripes = Sketch.Path(t, "BlanketStripes", 0f, 0f, Color.Lerp(Mint, Color.white, 0.5f), 0f);
        for (var i = 0; i < 5; i++)
        {
            // Stripes 0.3 wide start every 0.8, the first at -1.7 and the last ending at 1.8,
            // within the blanket's half-width of 2.05. Their tops at 1.35 run under the fold,
            // whose lower edge is 1.24, so no ends show.
            Patterns.Box(stripes, new Vector2(-1.7f + (i * 0.8f), 0.45f), new Vector2(-1.4f + (i * 0.8f), 1.35f));
        }

        Sketch.Rounded(t, "Fold", 0f, 1.42f, 4.3f, 0.36f, 0.16f, Color.white);
    }

    private static void MushroomLamp(Transform t)
    {
        Sketch.Ellipse(t, "Base", 0f, 0.08f, 0.3f, 0.09f, Cream, Sketch.Detail);
        Sketch.Rounded(t, "Stem", 0f, 0.4f, 0.32f, 0.65f, 0.15f, Cream, Sketch.Detail);
        Sketch.Glow(t, "Glow", 0f, 0.85f, 1.8f, Lemon.WithAlpha(0.45f));
        var cap = Sketch.Path(t, "Cap", 0f, 0.7f, Coral);
        // A cubic curve with both control points at one height rises to three quarters of it, so
        // the cap peaks at 0.7 + 0.75 * 0.75, about 1.26. The spots below are placed in the lamp's
        // coordinates, not the cap's, and have to stay under that curve.
        cap.MoveTo(new Vector2(-0.6f, 0f)).LineTo(new Vector2(0.6f, 0f))
            .CubicTo(new Vector2(0.6f, 0.75f), new Vector2(-0.6f, 0.75f), new Vector2(-0.6f, 0f)).Close();
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(-0.25f, 0.95f, 0.09f), (0.2f, 1.05f, 0.08f), (0.35f, 0.82f, 0.06f), (-0.4f, 0.78f, 0.05f)])
        {
            Sketch.Circle(t, "Spot", x, y, r, Color.white, 0f);
        }
    }

    private static void StarRug(Transform t)
    {
        Sketch.Ellipse(t, "Edge", 0f, 0f, 2.7f, 0.75f, LilacDeep, Sketch.Detail);
        Sketch.Ellipse(t, "Middle", 0f, 0f, 2.3f, 0.58f, Lilac, 0f);
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(-1.4f, 0.05f, 0.2f), (-0.5f, -0.2f, 0.16f), (0.4f, 0.15f, 0.22f), (1.35f, -0.1f, 0.16f)])
        {
            // The inner radius is a fixed share of the outer, so stars of each size keep the same
            // shape: 0.2 gives 0.09.
            Sketch.Polygon(t, "Star", x, y, Lemon, 0f, Patterns.Star(r, r * 0.45f));
        }
    }

    private static void StarryPicture(Transform t)
    {
        Sketch.Rounded(t, "Frame", 0f, 0f, 1.6f, 1.3f, 0.6f, Gold);
        Sketch.Rounded(t, "Canvas", 0f, 0f, 1.2f, 0.9f, 0.4f, Night, Sketch.Detail);
        Sketch.Circle(t, "Planet", -0.18f, -0.05f, 0.22f, Pink, 0f);
        // The ring shares the planet's centre and is wider (0.36 against 0.22) but very flat, so
        // it crosses in front of the planet and sticks out on both sides.
        Sketch.Ellipse(t, "Ring", -0.18f, -0.05f, 0.36f, 0.07f, Lemon, 0f);
        Sketch.Polygon(t, "Star", 0.3f, 0.2f, Lemon, 0f, Patterns.Star(0.12f, 0.055f));
        Sketch.Polygon(t, "StarSmall", 0.25f, -0.25f, Lemon, 0f, Patterns.Star(0.07f, 0.03f));
    }

    private static void RoundNightstand(Transform t)
    {
        Sketch.Shadow(t, 0f, 0.04f, 1.0f, 0.2f);
        Sketch.Rounded(t, "Leg", 0f, 0.55f, 0.26f, 1.1f, 0.1f, Wood, Sketch.Detail);
        Sketch.Ellipse(t, "Foot", 0f, 0.08f, 0.55f, 0.1f, Wood, Sketch.Detail);
        Sketch.Rounded(t, "Drawer", 0f, 1.45f, 1.5f, 0.65f, 0.3f, Sky);
        Sketch.Circle(t, "Knob", 0f, 1.45f, 0.09f, Cream, Sketch.Detail);
        // The table top reaches down to 1.72 and comes after the drawer, covering its upper edge
        // at 1.775.
        Sketch.Ellipse(t, "Top", 0f, 1.86f, 0.95f, 0.14f, SkyDeep);
    }

    private static void CloudMobile(Transform t)
    {
        Sketch.Line(t, "String", 0f, 0f, 0.03f, Sketch.Ink, [Vector2.Zero, new(0f, -1.9f)]);
        Sketch.Rounded(t, "Bar", 0f, -1.95f, 2.2f, 0.1f, 0.05f, Wood, Sketch.Detail);
        (float X, float Drop)[] threads = [(-1.0f, 0.55f), (0f, 0.9f), (1.0f, 0.6f)];
        foreach (var (x, drop) in threads)
        {
            // Each thread starts at the bar's height and hangs by its own drop. The outer two end
            // at -2.5 and -2.55, inside the clouds drawn afterwards, so changing a cloud's height
            // means changing its drop as well.
            Sketch.Line(t, "Thread", 0f, 0f, 0.025f, Sketch.Ink, [new(x, -1.95f), new(x, -1.95f - drop)]);
        }

        Cloud(t, -1.0f, -2.7f);
        Cloud(t, 1.0f, -2.75f);
        var heart = Sketch.Path(t, "Heart", 0f, -3.05f, Pink, Sketch.Detail);
        Patterns.Heart(heart, Vector2.Zero, 0.42f);
    }

    /// <summary>
    /// Draws three overlapping ovals as sub-paths of one shape, so the cloud is a single object
    /// placed at (x, y). The offsets are relative to that point and span -0.42 to 0.48 across.
    /// </summary>
    private static void Cloud(Transform t, float x, float y)
    {
        var cloud = Sketch.Path(t, "Cloud", x, y, Color.white, Sketch.Detail);
        Patterns.Circle(cloud, new Vector2(-0.2f, 0f), 0.22f, 0.2f);
        Patterns.Circle(cloud, new Vector2(0.08f, 0.08f), 0.26f, 0.24f);
        Patterns.Circle(cloud, new Vector2(0.3f, -0.04f), 0.18f, 0.16f);
    }
}
