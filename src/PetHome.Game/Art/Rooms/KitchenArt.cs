/*
 * Draws the kitchen as a tree of flat shapes under the room's transform. Build lays the wall and
 * floor patterns, then calls one builder for each group of furniture; the builders use nothing
 * from one another, and their depths decide which group is in front. Each builder places a piece
 * in room units and adds its shapes in that piece's own units, mostly measured up from its foot
 * or, for hanging things, down from its top. Steam and hanging utensils get components that
 * animate them later. The colours are the only shared state, and they are read once.
 */
using PetHome.Engine;
using PetHome.Game.Art.Pet;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// The kitchen: checked yellow wallpaper over a tiled floor, a white stove with a steaming pot under a rack
/// of jars and utensils on the left, the open food shelf on the right under a pendant lamp (its warning
/// light, "KitchenLight0", glows red-orange when shown), and the mint fridge in the corner. The pet stands
/// at (-1.6, -3.3).
/// </summary>
internal static class KitchenArt
{
    private static readonly Color Checks = Color.Hex("#FFE79A");
    private static readonly Color Tiles = Color.Hex("#DEA45D");
    /// <summary>
    /// Shared beyond the stove: the beans in the rack and the lampshade use it too, so a new
    /// worktop colour recolours them as well.
    /// </summary>
    private static readonly Color Worktop = Palette.Game["furniture.peach"];
    private static readonly Color Steel = Color.Hex("#DDE3EA");
    private static readonly Color SteelDeep = Color.Hex("#B9C4CF");
    private static readonly Color Glass = Color.Hex("#E4F4FA");
    private static readonly Color Mint = Palette.Game["furniture.mint"];
    private static readonly Color MintLight = Color.Hex("#BDE7DB");
    private static readonly Color Wood = Color.Hex("#B9783E");
    private static readonly Color WoodLight = Palette.Game["furniture.woodLight"];
    private static readonly Color WoodDeep = Palette.Game["furniture.woodDeep"];
    private static readonly Color Red = Palette.Game["food.tomato"];
    /// <summary>
    /// Taken from the pet's nose colour, so changing that also changes the pot, the spatula and the
    /// hearts on the mug and fridge.
    /// </summary>
    private static readonly Color Pot = PetPalette.Nose;
    private static readonly Color Butter = Color.Hex("#F6C84B");
    private static readonly Color Leaf = Palette.Game["furniture.leafBright"];
    private static readonly Color Lilac = Palette.Game["furniture.lilac"];
    private static readonly Color Flame = Palette.Game["food.blue"];
    private static readonly Color Bulb = Palette.Game["furniture.bulb"];
    private static readonly Color Cream = Color.Hex("#FFF8EC");

    public static void Build(Transform room)
    {
        // The copy differs from the shell's wall area only in X, and RoomShell.WallArea keeps its
        // own value. The same copy goes to PatternReach.Follow and to Patterns.Checks, so keep
        // both on one area.
        var paper = RoomShell.WallArea with { X = -9.7f };
        PatternReach.Follow(RoomShell.Wallpaper(room, Checks), paper, (path, reach) => Patterns.Checks(path, paper, reach, 0.92f, 1.84f));
        var tiles = Sketch.Path(Sketch.Piece(room, "FloorPattern", 0f, 0f, Depth.FloorPattern), "Tiles", 0f, 0f, Tiles, 0f);
        // The callback draws with whatever reach it is handed, so the pattern's extent must come
        // from that argument and not from a fixed size.
        PatternReach.Follow(tiles, RoomShell.FloorArea, (path, reach) => Patterns.Tiles(path, RoomShell.FloorLine, reach, 1.25f, 3.6f, checker: true));

        BuildRack(room);
        BuildStove(room);
        BuildShelf(room);
        BuildLamp(room);
        BuildFridge(room);
    }

    private static void BuildStove(Transform room)
    {
        // Stove and shelf leave the floor open for the pet: this worktop ends at x -6.45 + 2.025 =
        // -4.425, and the shelf's top begins at 2.75 - 2.025 = 0.725.
        var stove = Sketch.Piece(room, "Stove", -6.45f, -2.35f, Depth.Furniture);
        Sketch.Shadow(stove, 0f, 0.05f, 2.2f, 0.28f);
        Sketch.Rounded(stove, "FootLeft", -1.55f, 0.08f, 0.34f, 0.26f, 0.08f, Sketch.Ink, 0f);
        Sketch.Rounded(stove, "FootRight", 1.55f, 0.08f, 0.34f, 0.26f, 0.08f, Sketch.Ink, 0f);
        Sketch.Rounded(stove, "Body", 0f, 1.4f, 3.8f, 2.6f, 0.26f, Color.white);
        Sketch.Rounded(stove, "Panel", 0f, 2.35f, 3.3f, 0.42f, 0.12f, Steel, Sketch.Detail);
        for (var i = 0; i < 4; i++)
        {
            // Steps of 0.8 from -1.2 give -1.2, -0.4, 0.4 and 1.2, centred on the panel. A
            // different number of knobs needs a new start or step to stay centred.
            Sketch.Circle(stove, "Knob" + i, -1.2f + (i * 0.8f), 2.35f, 0.11f, Sketch.Ink, 0f);
        }

        Sketch.Rounded(stove, "Door", 0f, 1.05f, 3.3f, 1.7f, 0.18f, Color.white, Sketch.Detail);
        Sketch.Rounded(stove, "DoorHandle", 0f, 1.72f, 2.2f, 0.14f, 0.07f, SteelDeep, Sketch.Detail);
        Sketch.Rounded(stove, "DoorWindow", 0f, 0.95f, 2.5f, 1.0f, 0.2f, Steel, Sketch.Detail);
        var shine = Sketch.Strokes(stove, "DoorShine", Color.white, 7f);
        // Both strokes have the same slant (0.5 up over 0.3 across, then 0.25 over 0.15), the
        // second half as long, and both stay inside the door window.
        shine.MoveTo(new Vector2(-1.0f, 0.72f)).LineTo(new Vector2(-0.7f, 1.22f));
        shine.MoveTo(new Vector2(-0.7f, 0.72f)).LineTo(new Vector2(-0.55f, 0.97f));
        Sketch.Rounded(stove, "Worktop", 0f, 2.82f, 4.05f, 0.38f, 0.14f, Worktop);

        // The worktop's upper edge is 2.82 + 0.19 = 3.01, so pot and kettle stand on it. Change
        // the worktop's height or place and both values must follow.
        var pot = Sketch.Piece(stove, "Pot", -1.0f, 3.01f);
        // Called before the pot's own shapes, so the steam is the pot's first child; the flames
        // are added last, after the body they overlap.
        SteamFrom(pot);
        Sketch.Rounded(pot, "Grate", 0f, 0.05f, 1.1f, 0.1f, 0.04f, Sketch.Ink, 0f);
        Sketch.Rounded(pot, "HandleLeft", -0.72f, 0.7f, 0.3f, 0.14f, 0.06f, Pot, Sketch.Detail);
        Sketch.Rounded(pot, "HandleRight", 0.72f, 0.7f, 0.3f, 0.14f, 0.06f, Pot, Sketch.Detail);
        Sketch.Rounded(pot, "Body", 0f, 0.58f, 1.3f, 0.72f, 0.16f, Pot);
        Sketch.Rounded(pot, "Band", 0f, 0.58f, 1.3f, 0.14f, 0f, Color.Lerp(Pot, Color.white, 0.3f), 0f);
        Sketch.Ellipse(pot, "Lid", 0f, 0.98f, 0.72f, 0.13f, Steel, Sketch.Detail);
        Sketch.Circle(pot, "LidKnob", 0f, 1.14f, 0.1f, Sketch.Ink, 0f);
        Flames(pot);

        var kettle = Sketch.Piece(stove, "Kettle", 1.15f, 3.01f);
        var spout = Sketch.Path(kettle, "Spout", 0f, 0f, Butter, Sketch.Detail);
        // The spout's inner corners lie within the body's outline, so the two shapes join without
        // a gap.
        spout.MoveTo(new Vector2(0.35f, 0.25f)).LineTo(new Vector2(0.82f, 0.62f)).LineTo(new Vector2(0.7f, 0.72f)).LineTo(new Vector2(0.3f, 0.5f)).Close();
        var body = Sketch.Path(kettle, "Body", 0f, 0f, Butter);
        body.MoveTo(new Vector2(-0.5f, 0f)).LineTo(new Vector2(0.5f, 0f))
            .CubicTo(new Vector2(0.6f, 0.45f), new Vector2(0.35f, 0.8f), new Vector2(0f, 0.8f))
            .CubicTo(new Vector2(-0.35f, 0.8f), new Vector2(-0.6f, 0.45f), new Vector2(-0.5f, 0f))
            .Close();
        var handle = Sketch.Strokes(kettle, "Handle", Sketch.Ink, 7f);
        // The curve only reaches halfway to its control point: the handle peaks at (0.72 + 1.2) /
        // 2 = 0.96, not at 1.2.
        handle.MoveTo(new Vector2(-0.3f, 0.72f)).QuadTo(new Vector2(0f, 1.2f), new Vector2(0.3f, 0.72f));
        Sketch.Circle(kettle, "Lid", 0f, 0.83f, 0.09f, Red, Sketch.Detail);
    }

    /// <summary>Little blue flames licking the bottom of the pot, so the stove reads as lit.</summary>
    private static void Flames(Transform pot)
    {
        // One path holds all four flames as separate closed outlines, so they share a single
        // colour and outline setting.
        var flames = Sketch.Path(pot, "Flames", 0f, 0f, Flame, Sketch.Detail);
        for (var i = 0; i < 4; i++)
        {
            // Centres fall at -0.45, -0.15, 0.15 and 0.45. Each flame is 0.22 wide, which leaves
            // gaps of 0.08 and keeps the row within the pot's half width of 0.65. The tips at 0.36
            // overlap the pot's bottom edge at 0.22.
            var x = -0.45f + (i * 0.3f);
            flames.MoveTo(new Vector2(x - 0.11f, 0.1f)).QuadTo(new Vector2(x - 0.11f, 0.24f), new Vector2(x, 0.36f))
                .QuadTo(new Vector2(x + 0.11f, 0.24f), new Vector2(x + 0.11f, 0.1f)).Close();
        }
    }

    private static void SteamFrom(Transform pot)
    {
        var steam = Sketch.Piece(pot, "Steam", 0f, 1.0f);
        for (var i = 0; i < 3; i++)
        {
            // The remainder is taken before the multiplication, so the middle puff has size 0.21
            // and the outer two 0.16. They start at x -0.22, 0 and 0.22.
            var puff = Sketch.Circle(steam, "Puff" + i, (i - 1) * 0.22f, 0f, 0.16f + (i % 2 * 0.05f), Color.white, 0f);
            var rise = puff.gameObject.AddComponent<SteamPuff>();
            rise.rise = 1.1f;
            rise.period = 2.6f;
            // Dividing by 3f gives phases 0, 0.33 and 0.67, spreading the puffs evenly over one
            // period; whole-number division would give 0 for all three and they would move in
            // step. Change the divisor together with the loop count.
            rise.phase = i / 3f;
            rise.weave = 0.1f + (i * 0.03f);
        }
    }

    private static void BuildRack(Transform room)
    {
        var rack = Sketch.Piece(room, "Rack", -6.45f, 2.75f, Depth.OnWall);
        // With lids 0.1 wider than the glass, the jars take up -1.66 to -0.94, -0.875 to -0.225
        // and -0.15 to 0.55. The gaps are under 0.1, so a wider jar means moving its neighbours.
        Jar(rack, "JarBeans", -1.3f, 0.62f, 0.8f, Worktop, Red);
        Jar(rack, "JarPasta", -0.55f, 0.55f, 0.62f, Butter, Mint);
        Jar(rack, "JarCookies", 0.2f, 0.6f, 0.72f, WoodLight, Lilac);
        var handle = Sketch.Strokes(rack, "MugHandle", Sketch.Ink, 7f);
        handle.MoveTo(new Vector2(1.2f, 0.45f)).CubicTo(new Vector2(1.45f, 0.45f), new Vector2(1.45f, 0.2f), new Vector2(1.2f, 0.22f));
        Sketch.Rounded(rack, "Mug", 1.0f, 0.35f, 0.45f, 0.5f, 0.1f, Color.white, Sketch.Detail);
        // The path sits at the mug's centre and the heart is drawn about the path's own zero, so
        // moving the mug means changing both positions.
        var mugHeart = Sketch.Path(rack, "MugHeart", 1.0f, 0.35f, Pot, 0f);
        Patterns.Heart(mugHeart, Vector2.Zero, 0.22f);
        Sketch.Rounded(rack, "Board", 0f, 0f, 3.7f, 0.2f, 0.08f, Wood);
        Sketch.Rect(rack, "BracketLeft", -1.5f, -0.22f, 0.12f, 0.3f, WoodDeep, Sketch.Detail);
        Sketch.Rect(rack, "BracketRight", 1.5f, -0.22f, 0.12f, 0.3f, WoodDeep, Sketch.Detail);

        // The three utensils get different phases (0.1, 0.6 and 0.3) so that they don't swing
        // together.
        var spoon = Hook(rack, "Spoon", 0.3f, 0.1f);
        Sketch.Rounded(spoon, "Handle", 0f, -0.45f, 0.1f, 0.7f, 0.05f, WoodLight, Sketch.Detail);
        Sketch.Ellipse(spoon, "Bowl", 0f, -0.95f, 0.17f, 0.24f, WoodLight, Sketch.Detail);

        var spatula = Hook(rack, "Spatula", 0.65f, 0.6f);
        Sketch.Rounded(spatula, "Handle", 0f, -0.42f, 0.1f, 0.64f, 0.05f, Pot, Sketch.Detail);
        Sketch.Rounded(spatula, "Blade", 0f, -0.95f, 0.36f, 0.42f, 0.08f, Pot, Sketch.Detail);

        var whisk = Hook(rack, "Whisk", -0.1f, 0.3f);
        Sketch.Rounded(whisk, "Handle", 0f, -0.38f, 0.1f, 0.55f, 0.05f, Mint, Sketch.Detail);
        var loops = Sketch.Path(whisk, "Loops", 0f, 0f, Glass, Sketch.Detail);
        loops.MoveTo(new Vector2(0f, -0.62f)).CubicTo(new Vector2(0.35f, -0.8f), new Vector2(0.3f, -1.25f), new Vector2(0f, -1.25f))
            .CubicTo(new Vector2(-0.3f, -1.25f), new Vector2(-0.35f, -0.8f), new Vector2(0f, -0.62f)).Close();
        var wire = Sketch.Strokes(whisk, "Wire", Sketch.Ink, 4f);
        wire.MoveTo(new Vector2(0f, -0.65f)).LineTo(new Vector2(0f, -1.22f));
    }

    private static void Jar(Transform rack, string name, float x, float width, float height, Color contents, Color lid)
    {
        // 0.1 is the upper face of the rack's board, which is 0.2 thick and centred on 0; the
        // jar's own zero is therefore its base.
        var jar = Sketch.Piece(rack, name, x, 0.1f);
        Sketch.Rounded(jar, "Glass", 0f, height * 0.5f, width, height, 0.14f, Glass);
        // Fills the jar from 0.07 to 0.57 of its height: for height 0.8 that is 0.056 to 0.456.
        // The contents are 0.16 narrower than the glass, so a jar must be wider than that.
        Sketch.Rounded(jar, "Contents", 0f, height * 0.32f, width - 0.16f, height * 0.5f, 0.08f, contents, 0f);
        Sketch.Rounded(jar, "Label", 0f, height * 0.5f, width * 0.62f, 0.2f, 0.05f, Cream, Sketch.Detail);
        Sketch.Rounded(jar, "Lid", 0f, height + 0.04f, width + 0.1f, 0.18f, 0.07f, lid, Sketch.Detail);
    }

    /// <summary>A utensil on a hook under the rack, swinging a little.</summary>
    private static Transform Hook(Transform rack, string name, float x, float phase)
    {
        // The hook hangs on the rack itself and not on the utensil, so it stays still while the
        // utensil swings.
        Sketch.Circle(rack, name + "Hook", x, -0.12f, 0.05f, Sketch.Ink, 0f);
        // The piece's zero is at the hook, so callers draw the utensil at negative y to make it
        // hang. The returned transform is the one that swings, and shapes added to it move along.
        var utensil = Sketch.Piece(rack, name, x, -0.1f);
        var swing = utensil.gameObject.AddComponent<Swing>();
        swing.amplitude = 2.5f;
        swing.period = 3.1f;
        swing.phase = phase;
        return utensil;
    }

    private static void BuildShelf(Transform room)
    {
        var shelf = Sketch.Piece(room, "Shelf", 2.75f, -2.35f, Depth.Furniture);
        Sketch.Shadow(shelf, 0f, 0.05f, 2.15f, 0.26f);
        Sketch.Rounded(shelf, "Body", 0f, 0.85f, 3.8f, 1.7f, 0.18f, Wood);
        Sketch.Rounded(shelf, "Nook", -0.95f, 0.8f, 1.6f, 1.2f, 0.1f, WoodDeep, Sketch.Detail);
        Sketch.Rounded(shelf, "Drawer", 0.95f, 0.8f, 1.6f, 1.2f, 0.1f, WoodLight, Sketch.Detail);
        Sketch.Rounded(shelf, "DrawerHandle", 0.95f, 1.05f, 0.5f, 0.12f, 0.06f, Sketch.Ink, 0f);
        for (var i = 0; i < 3; i++)
        {
            // Plates stand at 0.32, 0.45 and 0.58, each overlapping the one below. The top one
            // ends at 0.67, under the nook board's lower edge at 0.75; a fourth at this spacing
            // would reach 0.80 and run into the board.
            Sketch.Ellipse(shelf, "Plate" + i, -0.95f, 0.32f + (i * 0.13f), 0.6f, 0.09f, Color.white, Sketch.Detail);
        }

        Sketch.Rect(shelf, "NookBoard", -0.95f, 0.8f, 1.6f, 0.1f, Wood, Sketch.Detail);
        // Bowl and mug both have their base at 0.85, the nook board's upper face.
        Sketch.Rounded(shelf, "Bowl", -1.25f, 1.0f, 0.62f, 0.3f, 0.14f, Mint, Sketch.Detail);
        Sketch.Rounded(shelf, "Mug", -0.6f, 1.02f, 0.36f, 0.34f, 0.08f, Butter, Sketch.Detail);
        Sketch.Rounded(shelf, "Top", 0f, 1.72f, 4.05f, 0.3f, 0.12f, WoodLight);
    }

    private static void BuildLamp(Transform room)
    {
        var lamp = Sketch.Piece(room, "KitchenLamp", 2.75f, RoomShell.Top, Depth.OnWall);
        // Points are relative to the lamp, which sits at RoomShell.Top; subtracting Top makes the
        // cord end exactly at Reach.Max.Y in the room, so it still meets the upper edge if the
        // reach changes. Its lower end is the shade's top.
        Sketch.Line(lamp, "Cord", 0f, 0f, 0.05f, Sketch.Ink, [new(0f, RoomShell.Reach.Max.Y - RoomShell.Top), new(0f, -2.45f)]);
        // The shade's rim is at -2.45 - 0.6 = -3.05, the bulb's centre, so the lower half of the
        // bulb shows beneath it.
        Sketch.Circle(lamp, "Bulb", 0f, -3.05f, 0.2f, Bulb, Sketch.Detail);
        var shade = Sketch.Path(lamp, "Shade", 0f, -2.45f, Worktop);
        shade.MoveTo(new Vector2(-0.75f, -0.6f)).LineTo(new Vector2(0.75f, -0.6f))
            .CubicTo(new Vector2(0.75f, -0.1f), new Vector2(0.35f, 0f), new Vector2(0f, 0f))
            .CubicTo(new Vector2(-0.35f, 0f), new Vector2(-0.75f, -0.1f), new Vector2(-0.75f, -0.6f))
            .Close();
        Sketch.Rounded(lamp, "Cap", 0f, -2.42f, 0.3f, 0.16f, 0.06f, Wood, Sketch.Detail);

        // Built on the room and not on the lamp, so it needs room coordinates: the lamp's x, and
        // 5.4 less the bulb's drop of 3.05, giving 2.35. Size 0.2 matches the bulb. Moving the
        // lamp or the bulb means changing these numbers too.
        WarningLight.Build(room, RoomArt.KitchenLight, 2.75f, 5.4f - 3.05f, 0.2f);
    }

    private static void BuildFridge(Transform room)
    {
        var fridge = Sketch.Piece(room, "Fridge", 6.8f, -2.4f, Depth.Furniture);
        Sketch.Shadow(fridge, 0f, 0.05f, 1.9f, 0.28f);
        Sketch.Rounded(fridge, "FootLeft", -1.1f, 0.08f, 0.34f, 0.26f, 0.08f, Sketch.Ink, 0f);
        Sketch.Rounded(fridge, "FootRight", 1.1f, 0.08f, 0.34f, 0.26f, 0.08f, Sketch.Ink, 0f);
        Sketch.Rounded(fridge, "Body", 0f, 2.9f, 3.1f, 5.6f, 0.45f, Mint);
        Sketch.Rounded(fridge, "Shine", -1.15f, 2.9f, 0.22f, 4.6f, 0.11f, MintLight, 0f);
        // The line at 4.0 parts the two doors. The handles keep clear of it, the upper starting at
        // 4.225 and the lower ending at 3.675.
        Sketch.Rect(fridge, "Split", 0f, 4.0f, 3.1f, 0.07f, Sketch.Ink, 0f);
        Sketch.Rounded(fridge, "HandleTop", 1.15f, 4.6f, 0.18f, 0.75f, 0.09f, Sketch.Ink, 0f);
        Sketch.Rounded(fridge, "HandleBottom", 1.15f, 3.2f, 0.18f, 0.95f, 0.09f, Sketch.Ink, 0f);

        var drawing = Sketch.Piece(fridge, "Drawing", -0.2f, 2.35f);
        // Tilts the whole drawing by 5 degrees; paper, sun, hill and magnet are its children, so
        // they turn as one.
        drawing.localEulerAngles = new Vector3(0f, 0f, 5f);
        Sketch.Rect(drawing, "Paper", 0f, 0f, 1.3f, 1.05f, Color.white, Sketch.Detail);
        Sketch.Circle(drawing, "Sun", -0.3f, 0.18f, 0.17f, Butter, 0f);
        var hill = Sketch.Path(drawing, "Hill", 0f, 0f, Leaf, 0f);
        // The hill's top is at (-0.46 + 0.1) / 2 = -0.18, and its foot stays 0.065 above the
        // paper's lower edge.
        hill.MoveTo(new Vector2(-0.6f, -0.46f)).QuadTo(new Vector2(0f, 0.1f), new Vector2(0.6f, -0.46f)).Close();
        Sketch.Circle(drawing, "Magnet", 0f, 0.52f, 0.1f, Red, Sketch.Detail);

        var heart = Sketch.Path(fridge, "MagnetHeart", -0.7f, 4.7f, Pot, Sketch.Detail);
        Patterns.Heart(heart, Vector2.Zero, 0.42f);
        Sketch.Polygon(fridge, "MagnetStar", 0.2f, 4.45f, Butter, Sketch.Detail, Patterns.Star(0.22f, 0.1f));
        Sketch.Circle(fridge, "MagnetDot", -0.55f, 3.45f, 0.12f, Lilac, Sketch.Detail);
    }
}
