/*
 * Builds the bathroom as a tree of named pieces under the room's transform. Build lays the tiles
 * first and then calls one private method for each piece of furniture or fitting; these share no
 * state beyond the colours above them and can be changed one at a time. A piece is placed in the
 * room by its origin, and its parts use coordinates from that origin, so moving the piece moves
 * its parts together. Within a piece, later parts are drawn over earlier ones. Foam, duck and
 * towel get small motion components that run by themselves after building.
 */
using PetHome.Engine;
using PetHome.Game.Art.Pet;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// The bathroom: sky-blue tiles, the bath corner on the left (a foamy tub with a rubber duck under the
/// shower), a round frosted window, the pink sink with toothbrushes under an oval mirror on the right, a
/// towel on its rail and a bath mat where the pet stands at (0.4, -3.3). Its warning lights,
/// "BathLight0" over the bath and "BathLight1" over the mirror, are built hidden.
/// </summary>
internal static class BathroomArt
{
    private static readonly Color Joints = Palette.Game["furniture.tileJoints"];
    private static readonly Color FloorJoints = Color.Hex("#C8E9F7");
    private static readonly Color Tub = Color.white;
    private static readonly Color Rim = Palette.Game["furniture.rim"];
    private static readonly Color Foam = Color.Hex("#9FCBE3");
    private static readonly Color Chrome = Palette.Game["furniture.steel"];
    private static readonly Color ChromeLight = Palette.Game["furniture.steelLight"];
    private static readonly Color Gold = Palette.Game["furniture.gold"];
    private static readonly Color Duck = Palette.Game["bright.yellow"];
    private static readonly Color Beak = Palette.Game["furniture.peach"];
    private static readonly Color Pink = Palette.Game["pet.ear"];
    private static readonly Color PinkDeep = Palette.Game["furniture.pinkDeep"];
    private static readonly Color Mirror = Palette.Game["furniture.mirror"];
    private static readonly Color Soap = Palette.Game["furniture.leafBright"];
    private static readonly Color Mint = Palette.Game["furniture.mint"];
    private static readonly Color Iris = PetPalette.Iris;
    private static readonly Color Lilac = Palette.Game["furniture.lilacSoft"];
    private static readonly Color Frost = Palette.Game["furniture.frost"];
    private static readonly Color Lamp = Palette.Game["furniture.bulb"];

    public static void Build(Transform room)
    {
        WallTiles(room);
        // Follow is handed the floor path together with the code that draws the pattern for a
        // given reach, so the tile sizes live in this one call.
        PatternReach.Follow(RoomShell.FloorLines(room, FloorJoints, 5f), RoomShell.FloorArea, (path, reach) => Patterns.Tiles(path, RoomShell.FloorLine, reach, 1.3f, 3.4f, checker: false));

        BuildShower(room);
        BuildLamp(room, "BathLamp0", -4.3f, 2.75f);
        // The warning light sits on the middle of the lamp's globe, which BuildLamp hangs 0.15
        // below the lamp's y: 2.75 - 0.15 = 2.6, and 3.4 - 0.15 = 3.25 for the other lamp. Move a
        // lamp and its light together.
        WarningLight.Build(room, RoomArt.BathLight + "0", -4.3f, 2.6f, 0.2f);
        BuildWindow(room);
        BuildMirror(room);
        BuildLamp(room, "BathLamp1", 5.3f, 3.4f);
        WarningLight.Build(room, RoomArt.BathLight + "1", 5.3f, 3.25f, 0.2f);
        BuildTowel(room);
        BuildBathtub(room);
        BuildSink(room);
        BuildMat(room);
    }

    /// <summary>The sky-blue tiles on the wall, reaching the window's edges (the bath's close-up has them too).</summary>
    public static void WallTiles(Transform room)
    {
        // The copy made by "with" leaves the shared WallArea as it is. The new left edge is 6.5
        // tiles of 1.4 from x 0, so joints counted from it fall at -0.7 and 0.7, with a tile
        // centred between them.
        var tiles = RoomShell.WallArea with { X = -9.1f };
        PatternReach.Follow(Wallpaper(room), tiles, (path, reach) => Patterns.Grid(path, tiles, reach, 1.4f));
    }

    private static PathShape Wallpaper(Transform room)
    {
        var joints = RoomShell.Wallpaper(room, Joints);
        // The grid is made of lines, so the fill is switched off and the joint colour is set on
        // the outline instead, which is what shows here.
        joints.fill = false;
        joints.outlineColor = Joints;
        joints.outlineWidth = 4f;
        return joints;
    }

    private static void BuildBathtub(Transform room)
    {
        // The origin is on the floor under the middle of the tub, and heights below are measured
        // up from there.
        var tub = Sketch.Piece(room, "Bathtub", -5.6f, -2.5f, Depth.Furniture);
        Sketch.Shadow(tub, 0f, 0.05f, 3.1f, 0.3f);
        Sketch.Circle(tub, "FootLeft", -1.9f, 0.2f, 0.2f, Gold, Sketch.Detail);
        Sketch.Circle(tub, "FootRight", 1.9f, 0.2f, 0.2f, Gold, Sketch.Detail);
        var body = Sketch.Path(tub, "Body", 0f, 0f, Tub);
        // The sides are straight down to 1.4 and then curve in to the narrower bottom. The stripe
        // at 1.5 stays above that curve, and its ends at 2.5 stay inside the side walls at 2.6.
        body.MoveTo(new Vector2(-2.6f, 2.1f)).LineTo(new Vector2(2.6f, 2.1f)).LineTo(new Vector2(2.6f, 1.4f))
            .QuadTo(new Vector2(2.6f, 0.35f), new Vector2(1.55f, 0.35f)).LineTo(new Vector2(-1.55f, 0.35f))
            .QuadTo(new Vector2(-2.6f, 0.35f), new Vector2(-2.6f, 1.4f)).Close();
        var stripe = Sketch.Strokes(tub, "Stripe", Pink, 12f);
        stripe.MoveTo(new Vector2(-2.5f, 1.5f)).LineTo(new Vector2(2.5f, 1.5f));
        // The rim is 5.7 wide against the body's 5.2, so it hangs over by 0.25 on each side. It
        // spans y 1.98 to 2.32 and covers the body's top edge at 2.1.
        Sketch.Rounded(tub, "Rim", 0f, 2.15f, 5.7f, 0.34f, 0.17f, Rim);

        // Both bottles have their bottom at 2.3 (2.65 - 0.35 and 2.55 - 0.25), just under the
        // rim's top at 2.32, so they look as if they stand on it. A change of height needs a
        // matching change of y.
        Sketch.Rounded(tub, "Shampoo", -2.15f, 2.65f, 0.36f, 0.7f, 0.1f, Lilac, Sketch.Detail);
        Sketch.Rounded(tub, "ShampooCap", -2.15f, 3.06f, 0.2f, 0.14f, 0.04f, Iris, Sketch.Detail);
        Sketch.Rounded(tub, "Lotion", -1.72f, 2.55f, 0.32f, 0.5f, 0.1f, Mint, Sketch.Detail);

        var foam = Sketch.Piece(tub, "Foam", 0f, 2.2f);
        (float X, float Y, float R)[] bubbles =
        [
            (-1.3f, 0.28f, 0.3f), (-0.75f, 0.46f, 0.38f), (-0.15f, 0.3f, 0.44f), (0.45f, 0.5f, 0.3f),
            (0.95f, 0.3f, 0.38f), (1.6f, 0.38f, 0.34f), (2.15f, 0.22f, 0.26f),
        ];
        for (var i = 0; i < bubbles.Length; i++)
        {
            var (x, y, r) = bubbles[i];
            var bubble = Sketch.Circle(foam, "Bubble" + i, x, y, r, Color.white, Sketch.Detail);
            bubble.outlineColor = Foam;
            var bob = bubble.gameObject.AddComponent<Bob>();
            // Bigger bubbles travel a little further: radius 0.26 gives about 0.056 and radius
            // 0.44 about 0.066.
            bob.offset = new Vector2(0f, 0.04f + (r * 0.06f));
            // The periods cycle through 2.2, 2.6 and 3.0 and the phase grows with the index, so
            // neighbouring bubbles do not rise and fall together.
            bob.period = 2.2f + (i % 3 * 0.4f);
            bob.phase = i * 0.17f;
        }

        // The duck is built after the bubbles so that it sits in front of them. It hangs on the
        // foam piece, which itself stays still, and so needs its own motion.
        BuildDuck(foam);
    }

    private static void BuildDuck(Transform foam)
    {
        var duck = Sketch.Piece(foam, "Duck", 0.6f, 0.75f);
        var bob = duck.gameObject.AddComponent<Bob>();
        bob.offset = new Vector2(0.03f, 0.06f);
        bob.period = 2.6f;
        // The rocking has the same period as the bobbing, so the tilt keeps its place in the
        // float. With unequal periods the two would drift apart.
        var rock = duck.gameObject.AddComponent<Swing>();
        rock.amplitude = 5f;
        rock.period = 2.6f;
        rock.phase = 0.25f;
        var body = Sketch.Path(duck, "Body", 0f, 0f, Duck, Sketch.Detail);
        body.MoveTo(new Vector2(-0.42f, 0.05f))
            .CubicTo(new Vector2(-0.45f, -0.3f), new Vector2(0.35f, -0.32f), new Vector2(0.42f, -0.02f))
            .QuadTo(new Vector2(0.45f, 0.22f), new Vector2(0.2f, 0.18f))
            .LineTo(new Vector2(-0.3f, 0.2f))
            .QuadTo(new Vector2(-0.52f, 0.3f), new Vector2(-0.42f, 0.05f))
            .Close();
        Sketch.Circle(duck, "Head", 0.16f, 0.4f, 0.22f, Duck, Sketch.Detail);
        Sketch.Ellipse(duck, "Beak", 0.42f, 0.36f, 0.13f, 0.07f, Beak, Sketch.Detail);
        Sketch.Circle(duck, "Eye", 0.22f, 0.46f, 0.04f, Sketch.Ink, 0f);
        Sketch.Ellipse(duck, "Wing", -0.08f, 0.02f, 0.18f, 0.1f, Color.Lerp(Duck, Beak, 0.35f), 0f);
    }

    private static void BuildShower(Transform room)
    {
        var shower = Sketch.Piece(room, "Shower", -7.4f, 0f, Depth.OnWall);
        Sketch.Line(shower, "Pipe", 0f, 0f, 0.14f, Chrome, [new(0f, -0.2f), new(0f, 3.25f), new(0.9f, 3.25f)], Sketch.Detail);
        Sketch.Circle(shower, "Tap", 0f, 0.45f, 0.18f, ChromeLight, Sketch.Detail);
        // The head's points are measured from (0.95, 3.0), close to the end of the pipe's arm at
        // (0.9, 3.25), and its dome reaches 3.3, so it covers that end.
        var head = Sketch.Path(shower, "Head", 0.95f, 3.0f, ChromeLight, Sketch.Detail);
        head.MoveTo(new Vector2(-0.45f, -0.1f)).LineTo(new Vector2(0.45f, -0.1f))
            .CubicTo(new Vector2(0.45f, 0.2f), new Vector2(0.2f, 0.3f), new Vector2(0f, 0.3f))
            .CubicTo(new Vector2(-0.2f, 0.3f), new Vector2(-0.45f, 0.2f), new Vector2(-0.45f, -0.1f))
            .Close();
        var holes = Sketch.Path(shower, "Holes", 0.95f, 2.84f, Foam, 0f);
        for (var i = 0; i < 4; i++)
        {
            // The four holes fall at -0.27, -0.09, 0.09 and 0.27, evenly about the head's middle.
            // At y 2.84 they lie just below its flat edge at 2.9.
            Patterns.Circle(holes, new Vector2(-0.27f + (i * 0.18f), 0f), 0.045f, 0.045f);
        }
    }

    private static void BuildLamp(Transform room, string name, float x, float y)
    {
        var lamp = Sketch.Piece(room, name, x, y, Depth.OnWall);
        Sketch.Rounded(lamp, "Bracket", 0f, 0.2f, 0.5f, 0.22f, 0.08f, Chrome, Sketch.Detail);
        Sketch.Circle(lamp, "Globe", 0f, -0.15f, 0.34f, Lamp, Sketch.Detail);
        Sketch.Circle(lamp, "Shine", -0.12f, -0.03f, 0.08f, Color.white, 0f);
    }

    private static void BuildWindow(Transform room)
    {
        var window = Sketch.Piece(room, "Window", 0.4f, 2.6f, Depth.OnWall);
        Sketch.Circle(window, "Frame", 0f, 0f, 0.92f, Color.white);
        Sketch.Circle(window, "Glass", 0f, 0f, 0.68f, Frost, Sketch.Detail);
        Sketch.Circle(window, "Haze", 0.05f, -0.08f, 0.5f, Mirror, 0f);
        var shine = Sketch.Strokes(window, "Shine", Color.white, 9f);
        shine.MoveTo(new Vector2(-0.42f, 0.12f)).QuadTo(new Vector2(-0.35f, 0.38f), new Vector2(-0.1f, 0.46f));
        // The bar is as long as the glass is wide, 2 x 0.68 = 1.36. Its thickness is given in
        // pixels by WindowArt and has to be divided into room units.
        Sketch.Rect(window, "Bar", 0f, 0f, 1.36f, WindowArt.FrameLine / Sketch.PixelsPerUnit, Sketch.Ink, 0f);
        for (var i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees, starting at the right; stopping before 8 avoids a second
            // bolt on the first. The radius 0.8 is midway between the glass at 0.68 and the
            // frame's edge at 0.92.
            var a = i * MathF.Tau / 8f;
            Sketch.Circle(window, "Bolt" + i, MathF.Cos(a) * 0.8f, MathF.Sin(a) * 0.8f, 0.045f, Chrome, 0f);
        }
    }

    private static void BuildMirror(Transform room)
    {
        var mirror = Sketch.Piece(room, "Mirror", 5.3f, 1.62f, Depth.OnWall);
        // The frame's top is at 1.62 + 1.22 = 2.84, and the globe of the lamp above ends at 2.91,
        // so a taller mirror would run into the lamp.
        Sketch.Ellipse(mirror, "Frame", 0f, 0f, 1.0f, 1.22f, Pink);
        Sketch.Ellipse(mirror, "Glass", 0f, 0f, 0.8f, 1.02f, Mirror, Sketch.Detail);
        var shine = Sketch.Strokes(mirror, "Shine", Color.white, 11f);
        shine.MoveTo(new Vector2(-0.45f, 0.5f)).QuadTo(new Vector2(-0.2f, 0.8f), new Vector2(0.15f, 0.72f));
        // A second MoveTo starts a separate stroke in the same shape, which leaves a gap between
        // the long glint and the short one.
        shine.MoveTo(new Vector2(-0.55f, 0.15f)).LineTo(new Vector2(-0.52f, 0.25f));
    }

    private static void BuildSink(Transform room)
    {
        var sink = Sketch.Piece(room, "Sink", 5.3f, -2.4f, Depth.Furniture);
        Sketch.Shadow(sink, 0f, 0.05f, 1.7f, 0.26f);
        Sketch.Rounded(sink, "Cabinet", 0f, 1.0f, 2.7f, 1.95f, 0.2f, Pink);
        Sketch.Rounded(sink, "DoorLeft", -0.62f, 0.95f, 1.1f, 1.5f, 0.12f, Pink, Sketch.Detail);
        Sketch.Rounded(sink, "DoorRight", 0.62f, 0.95f, 1.1f, 1.5f, 0.12f, Pink, Sketch.Detail);
        Sketch.Circle(sink, "KnobLeft", -0.2f, 1.05f, 0.08f, PinkDeep, Sketch.Detail);
        Sketch.Circle(sink, "KnobRight", 0.2f, 1.05f, 0.08f, PinkDeep, Sketch.Detail);
        // The spout ends at 2.42, just above the basin's edge at 2.35. The tap comes before the
        // basin so that the basin covers its foot.
        var tap = Sketch.Line(sink, "Tap", 0f, 0f, 0.13f, Chrome, [new(0f, 2.1f), new(0f, 2.55f), new(0.35f, 2.55f), new(0.35f, 2.42f)], Sketch.Detail);
        tap.roundCaps = true;
        Sketch.Circle(sink, "TapKnob", 0f, 2.62f, 0.11f, ChromeLight, Sketch.Detail);
        var basin = Sketch.Path(sink, "Basin", 0f, 0f, Color.white);
        basin.MoveTo(new Vector2(-0.8f, 2.35f)).LineTo(new Vector2(0.8f, 2.35f))
            .CubicTo(new Vector2(0.8f, 1.95f), new Vector2(0.45f, 1.95f), new Vector2(0f, 1.95f))
            .CubicTo(new Vector2(-0.45f, 1.95f), new Vector2(-0.8f, 1.95f), new Vector2(-0.8f, 2.35f))
            .Close();
        // The counter is drawn over the basin and covers it below 2.15, which makes the bowl look
        // sunk in. That top edge at 2.15 is also where the soap and the toothbrush cup stand.
        Sketch.Rounded(sink, "Counter", 0f, 2.02f, 2.95f, 0.26f, 0.1f, Color.white);

        Sketch.Rounded(sink, "Soap", 1.05f, 2.3f, 0.42f, 0.3f, 0.1f, Soap, Sketch.Detail);
        var brushes = Sketch.Piece(sink, "Toothbrushes", -1.05f, 2.15f);
        // The brushes come before the cup, which hides their lower ends. Their tilts have opposite
        // signs, so they lean apart.
        var pink = Sketch.Rounded(brushes, "BrushPink", -0.07f, 0.5f, 0.08f, 0.6f, 0.04f, Pink, Sketch.Detail);
        pink.transform.localEulerAngles = new Vector3(0f, 0f, 12f);
        var blue = Sketch.Rounded(brushes, "BrushBlue", 0.08f, 0.52f, 0.08f, 0.6f, 0.04f, Iris, Sketch.Detail);
        blue.transform.localEulerAngles = new Vector3(0f, 0f, -10f);
        Sketch.Rounded(brushes, "Cup", 0f, 0.2f, 0.36f, 0.42f, 0.08f, Mint, Sketch.Detail);
    }

    private static void BuildTowel(Transform room)
    {
        var towel = Sketch.Piece(room, "Towel", 7.7f, 0.9f, Depth.OnWall);
        Sketch.Rounded(towel, "Rail", 0f, 0f, 1.5f, 0.12f, 0.06f, Chrome, Sketch.Detail);
        Sketch.Circle(towel, "RailLeft", -0.78f, 0f, 0.09f, ChromeLight, Sketch.Detail);
        Sketch.Circle(towel, "RailRight", 0.78f, 0f, 0.09f, ChromeLight, Sketch.Detail);
        // The cloth is a piece of its own so that the swing leaves the rail still. Its origin is
        // at the top of the towel, by the rail, so the cloth hangs from there as it sways.
        var cloth = Sketch.Piece(towel, "Cloth", 0f, 0.02f);
        var sway = cloth.gameObject.AddComponent<Swing>();
        sway.amplitude = 1.8f;
        sway.period = 3.6f;
        // The back layer reaches down to -1.58 and the front one to -1.27, so a darker strip of
        // the back shows below and reads as a fold.
        Sketch.Rounded(cloth, "Back", 0.08f, -0.78f, 1.05f, 1.6f, 0.14f, Color.Lerp(Mint, Sketch.Ink, 0.12f));
        Sketch.Rounded(cloth, "Front", -0.05f, -0.62f, 1.05f, 1.3f, 0.14f, Mint);
        Sketch.Rect(cloth, "StripeTop", -0.05f, -0.95f, 1.05f, 0.1f, Color.white, 0f);
        Sketch.Rect(cloth, "StripeLow", -0.05f, -1.1f, 1.05f, 0.05f, Color.white, 0f);
    }

    private static void BuildMat(Transform room)
    {
        var mat = Sketch.Piece(room, "Mat", 0.4f, -3.3f, Depth.Rug);
        Sketch.Rounded(mat, "Edge", 0f, 0f, 4.6f, 1.0f, 0.5f, Pink, Sketch.Detail);
        Sketch.Rounded(mat, "Inner", 0f, 0f, 3.9f, 0.6f, 0.3f, Color.Lerp(Pink, Color.white, 0.45f), 0f);
        var dots = Sketch.Path(mat, "Dots", 0f, 0f, Pink, 0f);
        for (var i = 0; i < 9; i++)
        {
            // Nine dots at steps of 0.4 run from -1.6 to 1.6 with the fifth at 0, inside the inner
            // mat's half width of 1.95. They are flatter than wide, like the mat.
            Patterns.Circle(dots, new Vector2(-1.6f + (i * 0.4f), 0f), 0.07f, 0.05f);
        }
    }
}
