/*
 * Builds the bedroom as named pieces under the room's transform, with a hidden night layer that is
 * laid over the day's drawing. Build adds the day pieces and then BuildNight, which repeats the
 * parts that must look lit and dims the rest with a navy sheet. The day and the night agree
 * through shared positions for the window and the lamp. Several colours and helpers are also used
 * by BedViewArt for the close view of the bed, so a change to them shows in both places. In a
 * piece, later parts are drawn over earlier ones.
 */
using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// The bedroom: lilac dotted wallpaper over a soft carpet, a window with curtains, the bed seen from its
/// foot (its mattress top at y -1.6, where the sleeping pet lies at (2.6, -1.6)) under a swinging moon
/// mobile, a nightstand with a lamp and an alarm clock, the door to the wardrobe, and a scalloped rug
/// where the pet stands at (-2.6, -3.3). Its night ("Night", built hidden) lays navy over the room,
/// with the moon and stars in the window, glowing star stickers and the bedside lamp lit.
/// </summary>
internal static class BedroomArt
{
    internal static readonly Color Dots = Color.Hex("#D6CCFF");
    /// <summary>
    /// BedViewArt paints its larger bed from these same bed colours, so changing one recolours the
    /// close view's drawing too.
    /// </summary>
    internal static readonly Color Headboard = Palette.Game["furniture.lilac"];
    internal static readonly Color HeadboardLight = Palette.Game["furniture.lilacLight"];
    internal static readonly Color Frame = Color.Hex("#7C6BD6");
    internal static readonly Color Blanket = Palette.Game["pet.ear"];
    internal static readonly Color BlanketDots = Color.Hex("#FFD9E1");
    internal static readonly Color Butter = Palette.Game["furniture.gold"];
    internal static readonly Color ButterDeep = Palette.Game["furniture.goldDeep"];
    internal static readonly Color Shade = Palette.Game["furniture.lemon"];
    private static readonly Color Curtain = Color.Hex("#C3B5F5");
    private static readonly Color Door = Color.Hex("#F6B8D1");
    private static readonly Color DoorPanel = Color.Hex("#F9CCDF");
    private static readonly Color Rug = Color.Hex("#F8F5FF");
    private static readonly Color Clock = Color.Hex("#FF9BB3");
    internal static readonly Color Navy = Color.Hex("#181B50");
    private static readonly Color NightSky = Palette.Game["furniture.night"];
    internal static readonly Color Starlight = Palette.Game["furniture.lemon"];
    internal static readonly Color LampLight = Color.Hex("#FFE7A0");

    // The window and the bedside lamp, shared by the day and the night.
    private static readonly Vector2 WindowAt = new(-6.6f, 1.85f);
    /// <summary>
    /// BuildNight uses this size for the night sky and for spreading its stars, so the night
    /// follows when the window is resized here.
    /// </summary>
    private static readonly Vector2 WindowGlass = new(2.7f, 2.5f);
    /// <summary>
    /// The height puts the lamp on the nightstand: its top edge is 1.86 + 0.11 = 1.97 above the
    /// stand's origin at -2.4, which is -0.43. The tiny overlap avoids a gap. The alarm clock uses
    /// the same height.
    /// </summary>
    private static readonly Vector2 LampAt = new(5.75f, -0.44f);

    /// <summary>How dark the night lies over the room.</summary>
    public const float NightDarkness = 0.57f;

    /// <summary>
    /// BuildNight does not search for the day's pieces; it relies on the shared positions, so the
    /// window and the lamp should be moved through those fields.
    /// </summary>
    public static void Build(Transform room)
    {
        Wallpaper(room);

        WindowArt.Build(room, WindowAt.X, WindowAt.Y, WindowGlass, Curtain, Frame);
        BuildPicture(room);
        BuildMobile(room);
        BuildDoor(room);
        BuildBed(room);
        BuildNightstand(room);
        BuildLamp(room);
        BuildRug(room);
        BuildNight(room);
    }

    /// <summary>The lilac dots on the wall, shared with the close view of the bed.</summary>
    internal static void Wallpaper(Transform room) =>
        PatternReach.Follow(RoomShell.Wallpaper(room, Dots), RoomShell.WallArea, (path, reach) => Patterns.Dots(path, RoomShell.WallArea, reach, 0.12f, new Vector2(2.2f, 1.9f), staggered: true));

    private static void BuildBed(Transform room)
    {
        // The part names matter beyond this drawing: BedViewLook pairs the close view's parts with
        // those of a selected bed by names such as Headboard, Blanket and Fold.
        var bed = Sketch.Piece(room, "Bed", 2.7f, -2.95f, Depth.Furniture);
        Sketch.Shadow(bed, 0f, 0.04f, 2.5f, 0.26f);
        Sketch.Rounded(bed, "LegLeft", -1.65f, 0.16f, 0.34f, 0.36f, 0.1f, Frame, Sketch.Detail);
        Sketch.Rounded(bed, "LegRight", 1.65f, 0.16f, 0.34f, 0.36f, 0.1f, Frame, Sketch.Detail);
        var head = Sketch.Path(bed, "Headboard", 0f, 0f, Headboard);
        Arch(head, 1.95f, 0.45f, 2.85f, 4.0f);
        var panel = Sketch.Path(bed, "HeadboardPanel", 0f, 0f, HeadboardLight, 0f);
        // The panel shares the headboard's shoulder height but is narrower and lower, so a border
        // of the headboard shows: 0.4 at the sides and 0.38 at the top.
        Arch(panel, 1.55f, 1.5f, 2.85f, 3.62f);
        Sketch.Polygon(bed, "Star", 0f, 3.2f, Starlight, Sketch.Detail, Patterns.Star(0.3f, 0.14f));
        Sketch.Rounded(bed, "Pillow", 0f, 1.72f, 2.6f, 0.85f, 0.4f, Color.white);
        Sketch.Rounded(bed, "Frame", 0f, 0.52f, 4.3f, 0.42f, 0.16f, Frame);
        Sketch.Rounded(bed, "Blanket", 0f, 0.93f, 4.1f, 1.15f, 0.22f, Blanket);
        var dots = Sketch.Path(bed, "BlanketDots", 0f, 0f, BlanketDots, 0f);
        // The dots' area ends at x 1.9, inside the blanket's 2.05, and at y 1.24, exactly where
        // the fold begins. The same rectangle serves as area and reach, because this pattern has
        // no need to grow with the screen.
        var blanket = new RectF(-1.9f, 0.42f, 3.8f, 0.82f);
        Patterns.Dots(dots, blanket, blanket, 0.07f, new Vector2(0.48f, 0.36f), staggered: true);
        // The fold covers y 1.24 to 1.6 and so hides the blanket's top edge at 1.505; it has to
        // come after the blanket and its dots.
        Sketch.Rounded(bed, "Fold", 0f, 1.42f, 4.3f, 0.36f, 0.16f, Color.white);
    }

    /// <summary>An upright panel <paramref name="half"/> wide each side with a round top rising from <paramref name="shoulder"/> to <paramref name="top"/>.</summary>
    internal static void Arch(PathShape path, float half, float bottom, float shoulder, float top)
    {
        // The curve leaves the side straight up and reaches the middle level, because its control
        // points lie right above the shoulder and at the top's height. The left half mirrors it,
        // so there is no kink at the peak. The figure is added to the path it is given, and
        // expects bottom, shoulder and top in rising order.
        path.MoveTo(new Vector2(-half, bottom)).LineTo(new Vector2(half, bottom)).LineTo(new Vector2(half, shoulder))
            .CubicTo(new Vector2(half, top), new Vector2(half * 0.45f, top), new Vector2(0f, top))
            .CubicTo(new Vector2(-half * 0.45f, top), new Vector2(-half, top), new Vector2(-half, shoulder))
            .Close();
    }

    /// <summary>
    /// A canopy's drape: straight along <paramref name="top"/>, <paramref name="half"/> wide each side, its hem
    /// in <paramref name="scallops"/> scallops dipping to <paramref name="dip"/> between points at <paramref name="hem"/>.
    /// </summary>
    internal static void Drape(PathShape path, float half, float top, int scallops, float dip, float hem)
    {
        path.MoveTo(new Vector2(-half, top)).LineTo(new Vector2(half, top));
        // The scallops share the full width: a half of 5.3 with 7 scallops gives steps of about
        // 1.51.
        var step = 2f * half / scallops;
        for (var i = 0; i < scallops; i++)
        {
            // The hem runs from right to left, since the top edge ended at the right, and so the
            // outline does not cross itself. The last scallop ends at -half, and Close draws the
            // left side.
            var right = half - (i * step);
            // The dip is a control point that the curve is pulled towards but does not touch.
            // Between two hem points at 8.3, a dip of 7.6 brings the cloth down to 7.95.
            path.QuadTo(new Vector2(right - (step * 0.5f), dip), new Vector2(right - step, hem));
        }

        path.Close();
    }

    /// <summary>
    /// Adds two pieces side by side under the room, the stand and the clock. BedViewArt calls this
    /// and then finds "Nightstand" and "AlarmClock" by name to move and enlarge them, so those
    /// names and their place directly under the parent have to stay.
    /// </summary>
    internal static void BuildNightstand(Transform room)
    {
        var stand = Sketch.Piece(room, "Nightstand", 5.95f, -2.4f, Depth.Furniture);
        Sketch.Shadow(stand, 0f, 0.04f, 1.1f, 0.2f);
        Sketch.Rounded(stand, "LegLeft", -0.55f, 0.1f, 0.22f, 0.3f, 0.06f, ButterDeep, Sketch.Detail);
        Sketch.Rounded(stand, "LegRight", 0.55f, 0.1f, 0.22f, 0.3f, 0.06f, ButterDeep, Sketch.Detail);
        Sketch.Rounded(stand, "Body", 0f, 0.95f, 1.55f, 1.6f, 0.16f, Butter);
        Sketch.Rounded(stand, "Drawer", 0f, 1.2f, 1.2f, 0.6f, 0.1f, Butter, Sketch.Detail);
        Sketch.Circle(stand, "Knob", 0f, 1.2f, 0.08f, ButterDeep, Sketch.Detail);
        Sketch.Rounded(stand, "Top", 0f, 1.86f, 1.8f, 0.22f, 0.08f, ButterDeep);

        // The clock's origin is at its foot (the body's middle is 0.3 up with radius 0.3), so it
        // stays standing on the surface when it is scaled.
        var clock = Sketch.Piece(room, "AlarmClock", 6.45f, -0.44f, Depth.OnFurniture);
        Sketch.Circle(clock, "BellLeft", -0.2f, 0.55f, 0.12f, Butter, Sketch.Detail);
        Sketch.Circle(clock, "BellRight", 0.2f, 0.55f, 0.12f, Butter, Sketch.Detail);
        Sketch.Circle(clock, "Body", 0f, 0.3f, 0.3f, Clock, Sketch.Detail);
        Sketch.Circle(clock, "Face", 0f, 0.3f, 0.2f, Color.white, 0f);
        // Both hands are one bent line whose corner is the middle of the face at (0, 0.3).
        Sketch.Line(clock, "Hands", 0f, 0f, 0.04f, Sketch.Ink, [new(0f, 0.42f), new(0f, 0.3f), new(0.1f, 0.26f)]);
    }

    /// <summary>
    /// BedViewArt reuses this lamp, finds it as "Lamp" and reads its position for the lit one, so
    /// the name has to stay.
    /// </summary>
    internal static void BuildLamp(Transform room)
    {
        var lamp = Sketch.Piece(room, "Lamp", LampAt.X, LampAt.Y, Depth.OnFurniture);
        Sketch.Ellipse(lamp, "Base", 0f, 0.08f, 0.3f, 0.09f, Frame, Sketch.Detail);
        Sketch.Rect(lamp, "Stem", 0f, 0.35f, 0.08f, 0.5f, Frame, Sketch.Detail);
        LampShade(lamp, Shade);
    }

    /// <summary>
    /// The day lamp and the lit lamp of the night both get their shade here, so the two match when
    /// one lies over the other. Its lower edge is at 0.95 - 0.35 = 0.6, where the stem ends.
    /// </summary>
    internal static PolygonShape LampShade(Transform parent, Color color) =>
        Sketch.Polygon(parent, "Shade", 0f, 0.95f, color, Sketch.Prop, [new(-0.5f, -0.35f), new(0.5f, -0.35f), new(0.06f, 0.5f), new(-0.06f, 0.5f)]);

    private static void BuildPicture(Transform room)
    {
        var picture = Sketch.Piece(room, "Picture", 6.1f, 2.3f, Depth.OnWall);
        Sketch.Rounded(picture, "Frame", 0f, 0f, 1.5f, 1.25f, 0.16f, Color.white);
        Sketch.Rounded(picture, "Canvas", 0f, 0f, 1.1f, 0.85f, 0.08f, Headboard, Sketch.Detail);
        var moon = Sketch.Polygon(picture, "Moon", -0.05f, 0.02f, Starlight, 0f, Crescent(0.3f));
        moon.transform.localEulerAngles = new Vector3(0f, 0f, 20f);
        Sketch.Polygon(picture, "Star", 0.3f, 0.2f, Starlight, 0f, Patterns.Star(0.12f, 0.055f));
    }

    private static void BuildMobile(Transform room)
    {
        // The string goes on up to the ceiling, however tall the window; only the part below sways.
        var hook = Sketch.Piece(room, "MobileHook", 2.7f, RoomShell.Top, Depth.OnWall);
        // This still part ends at RoomShell.Top, the very point the swaying piece turns about, so
        // the two strings stay joined while the lower one moves.
        Sketch.Line(hook, "Ceiling", 0f, 0f, 0.03f, Sketch.Ink, [new(0f, RoomShell.Reach.Max.Y - RoomShell.Top), Vector2.Zero]);
        var mobile = Sketch.Piece(room, "Mobile", 2.7f, RoomShell.Top, Depth.OnWall);
        var sway = mobile.gameObject.AddComponent<Swing>();
        sway.amplitude = 2f;
        sway.period = 6f;
        Sketch.Line(mobile, "String", 0f, 0f, 0.03f, Sketch.Ink, [Vector2.Zero, new(0f, -1.95f)]);
        var bar = Sketch.Strokes(mobile, "Bar", Sketch.Ink, 6f);
        // The curve passes its middle at (-2.1 - 1.8) / 2 = -1.95, which is where the string ends
        // and the big star hangs. The other two charms hang from its ends, so a new bend means new
        // charm positions.
        bar.MoveTo(new Vector2(-1.0f, -2.1f)).QuadTo(new Vector2(0f, -1.8f), new Vector2(1.0f, -2.1f));

        var moon = Charm(mobile, "Moon", -1.0f, -2.1f, 0.6f, 0.1f);
        Sketch.Polygon(moon, "Crescent", 0f, -0.2f, Starlight, Sketch.Detail, Crescent(0.32f)).transform.localEulerAngles = new Vector3(0f, 0f, 25f);
        var star = Charm(mobile, "StarBig", 0f, -1.95f, 0.85f, 0.45f);
        Sketch.Polygon(star, "Star", 0f, 0f, Starlight, Sketch.Detail, Patterns.Star(0.26f, 0.12f));
        var small = Charm(mobile, "StarSmall", 1.0f, -2.1f, 0.5f, 0.75f);
        Sketch.Polygon(small, "Star", 0f, 0f, Clock, Sketch.Detail, Patterns.Star(0.2f, 0.095f));
    }

    /// <summary>A charm of the mobile on a thread <paramref name="drop"/> long, rocking on its own; its shape goes at the thread's end.</summary>
    private static Transform Charm(Transform mobile, string name, float x, float y, float drop, float phase)
    {
        // The hook's origin is on the bar, so the charm rocks about the point it hangs from, on
        // top of the sway of the whole mobile. The callers pass different phases, which keeps the
        // charms out of step although they share one period.
        var hook = Sketch.Piece(mobile, name, x, y);
        Sketch.Line(hook, "Thread", 0f, 0f, 0.025f, Sketch.Ink, [Vector2.Zero, new(0f, -drop)]);
        var rock = hook.gameObject.AddComponent<Swing>();
        rock.amplitude = 4f;
        rock.period = 3.4f;
        rock.phase = phase;
        // The holder sits 0.15 below the thread's end. The stars are larger than that (0.26 and
        // 0.2), so their upper point overlaps the thread and leaves no gap.
        return Sketch.Piece(hook, "Charm", 0f, -drop - 0.15f);
    }

    private static Vector2[] Crescent(float radius)
    {
        // Takes the first outline of the HUD's moon icon and scales it into a new array, leaving
        // the icon's own points unchanged. A change to that icon also changes the moons in this
        // room.
        var unit = IconShapes.Of(HudIconKind.Moon)[0];
        var points = new Vector2[unit.Length];
        for (var i = 0; i < unit.Length; i++)
        {
            points[i] = unit[i] * radius;
        }

        return points;
    }

    private static void BuildDoor(Transform room)
    {
        // A larger z is further back, so the added 0.2 keeps the door behind things at the rug's
        // depth.
        var door = Sketch.Piece(room, "WardrobeDoor", 7.8f, -2.45f, Depth.Rug + 0.2f);
        var frame = Sketch.Path(door, "Frame", 0f, 0f, Color.white);
        Arch(frame, 0.98f, 0f, 3.2f, 4.15f);
        var leaf = Sketch.Path(door, "Leaf", 0f, 0f, Door, Sketch.Detail);
        // Leaf and frame share their bottom and shoulder; the leaf is 0.2 smaller at the sides and
        // at the top, which leaves an even white border.
        Arch(leaf, 0.78f, 0f, 3.2f, 3.95f);
        Sketch.Rounded(door, "PanelTop", 0f, 2.75f, 1.05f, 1.05f, 0.14f, DoorPanel, Sketch.Detail);
        Sketch.Rounded(door, "PanelLow", 0f, 0.95f, 1.05f, 1.2f, 0.14f, DoorPanel, Sketch.Detail);
        Sketch.Circle(door, "Knob", -0.52f, 1.95f, 0.1f, Butter, Sketch.Detail);

        // A little sign of a hanger says the wardrobe is through here.
        Sketch.Circle(door, "Sign", 0f, 2.75f, 0.36f, Color.white, Sketch.Detail);
        var hanger = Sketch.Strokes(door, "Hanger", Sketch.Ink, 5f);
        hanger.MoveTo(new Vector2(-0.07f, 2.93f)).CubicTo(new Vector2(-0.07f, 3.02f), new Vector2(0.07f, 3.02f), new Vector2(0.07f, 2.94f))
            .QuadTo(new Vector2(0.07f, 2.88f), new Vector2(0f, 2.84f));
        // The triangle is a second figure in the same shape. It starts at (0, 2.84), where the
        // hook's curve ended, so the two look joined, and Close affects just the triangle.
        hanger.MoveTo(new Vector2(0f, 2.84f)).LineTo(new Vector2(0.24f, 2.64f)).LineTo(new Vector2(-0.24f, 2.64f)).Close();
    }

    private static void BuildRug(Transform room)
    {
        var rug = Sketch.Piece(room, "Rug", -2.6f, -3.3f, Depth.Rug);
        var edge = Sketch.Path(rug, "Edge", 0f, 0f, Rug, Sketch.Detail);
        const int bumps = 22;
        var radii = new Vector2(2.6f, 0.7f);
        edge.MoveTo(new Vector2(radii.X, 0f));
        // Counting starts at 1 because MoveTo has already set the point at angle 0. The last bump
        // ends after a full turn, back on that point.
        for (var i = 1; i <= bumps; i++)
        {
            var mid = (i - 0.5f) / bumps * MathF.Tau;
            var end = i / (float)bumps * MathF.Tau;
            // A bump spans about 16 degrees between two points on the ellipse, with its control
            // point pushed out to 1.12 of the radius. The curve goes about halfway there, so the
            // scallops stand out by roughly 5 percent. Multiplying by radii squashes the circle to
            // the rug's flat shape.
            edge.QuadTo(new Vector2(MathF.Cos(mid), MathF.Sin(mid)) * radii * 1.12f, new Vector2(MathF.Cos(end), MathF.Sin(end)) * radii);
        }

        edge.Close();
        Sketch.Ellipse(rug, "Middle", 0f, 0f, 1.9f, 0.44f, Dots, 0f);
    }

    private static void BuildNight(Transform room)
    {
        var night = Sketch.Piece(room, RoomArt.Night, 0f, 0f, Depth.Night);

        // The night sky goes over the glass but under the curtains, which hang a little nearer.
        var window = Sketch.Piece(night, "NightWindow", WindowAt.X, WindowAt.Y, Depth.OnWall - (WindowArt.CurtainsAhead * 0.5f) - Depth.Night);
        Sketch.Rounded(window, "Sky", 0f, 0f, WindowGlass.X, WindowGlass.Y, WindowArt.CornerRadius, NightSky, 0f);
        // The sky covers the whole glass, so the window's frame has to be drawn again on top of
        // it.
        WindowArt.Frame(window, WindowGlass);

        var dark = Sketch.Rect(night, "Dark", RoomShell.Reach.Center.X, RoomShell.Reach.Center.Y, RoomShell.Reach.Width, RoomShell.Reach.Height, Navy.WithAlpha(NightDarkness), 0f);
        // The sheet is set slightly behind the night's other pieces, so moon, stars, stickers and
        // lamp stay bright while the room behind it is dimmed.
        dark.transform.localPosition = new Vector3(0f, 0f, 0.1f);

        var sky = Sketch.Piece(night, "Sky", WindowAt.X, WindowAt.Y);
        var hx = WindowGlass.X * 0.5f;
        var hy = WindowGlass.Y * 0.5f;
        var moon = Sketch.Polygon(sky, "Moon", hx * 0.42f, hy * 0.42f, Starlight, 0f, Crescent(0.42f));
        moon.transform.localEulerAngles = new Vector3(0f, 0f, 15f);
        (float X, float Y, float R)[] stars = [(-0.75f, 0.75f, 0.13f), (-0.35f, 0.3f, 0.08f), (0.55f, -0.35f, 0.1f), (-0.6f, -0.45f, 0.09f), (0.2f, -0.75f, 0.07f)];
        for (var i = 0; i < stars.Length; i++)
        {
            // The star positions are written for a glass of 2.7 by 2.5, whose halves are 1.35 and
            // 1.25, so today the factors are 1. Another glass size spreads the stars to match, but
            // their radii stay as given.
            Twinkling(sky, "Star" + i, stars[i].X * hx / 1.35f, stars[i].Y * hy / 1.25f, stars[i].R, i);
        }

        (float X, float Y, float R)[] stickers = [(-3.6f, 3.2f, 0.2f), (-1.4f, 2.55f, 0.15f), (0.6f, 3.4f, 0.17f), (4.55f, 3.1f, 0.2f), (7.6f, 3.2f, 0.15f), (-3.3f, 1.7f, 0.14f)];
        for (var i = 0; i < stickers.Length; i++)
        {
            // The index goes on from the window's stars, 5 to 10 here, so the stickers do not
            // repeat their tilts and phases.
            Twinkling(night, "Sticker" + i, stickers[i].X, stickers[i].Y, stickers[i].R, i + stars.Length);
        }

        // Just the shade is drawn again over the dark, at the day lamp's place; base and stem stay
        // dimmed.
        var lamp = Sketch.Piece(night, "LampOn", LampAt.X, LampAt.Y);
        var glow = Sketch.Glow(lamp, "Glow", 0f, 0.8f, 4.2f, LampLight.WithAlpha(0.5f));
        // The glow goes between the dark sheet at 0.1 and the shade at 0, so it lights the dimmed
        // room without washing over the shade.
        glow.transform.localPosition = new Vector3(0f, 0.8f, 0.05f);
        var breathe = glow.gameObject.AddComponent<Pulse>();
        breathe.low = 0.4f;
        breathe.high = 0.55f;
        breathe.period = 3f;
        LampShade(lamp, Shade);
        // Hiding the parent after its children are built lets the whole night be switched on or
        // off as one object.
        night.gameObject.SetActive(false);
    }

    internal static void Twinkling(Transform parent, string name, float x, float y, float radius, int index)
    {
        var star = Sketch.Polygon(parent, name, x, y, Starlight, 0f, Patterns.Star(radius, radius * 0.45f));
        // The tilt looks random but comes from the index, so the sky is the same on each build. It
        // lies from -15 up to 15 degrees: index 0 gives -15, 1 gives 8, 2 gives 1 and 3 gives -6.
        star.transform.localEulerAngles = new Vector3(0f, 0f, (index * 23f) % 30f - 15f);
        var twinkle = star.gameObject.AddComponent<Pulse>();
        twinkle.low = 0.45f;
        // The periods run through 1.8, 2.25, 2.7 and 3.15, and the phase keeps growing with the
        // index, so even stars with an equal period are out of step. BedViewArt uses this for its
        // stickers too.
        twinkle.period = 1.8f + (index % 4 * 0.45f);
        twinkle.phase = index * 0.29f;
    }
}
