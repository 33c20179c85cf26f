using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// A four-paned window onto a sunny day (sky, sun, a drifting cloud, green hills), with a sill, a rod
/// and a pair of tied-back curtains that sway in the draught. Its origin is the centre of the glass; the
/// curtains are a piece of their own ("Curtains") just in front of it, so a view laid over the glass (the
/// night sky) can go between them.
/// </summary>
internal static class WindowArt
{
    public const float CornerRadius = 0.24f;

    /// <summary>Width of the frame and the glazing bars, in pixels at 1080p.</summary>
    public const float FrameLine = 8f;

    /// <summary>How much nearer than the window its curtains hang.</summary>
    public const float CurtainsAhead = 0.04f;

    private static readonly Color SkyTop = Color.Hex("#96D6FF");
    private static readonly Color SkyLow = Color.Hex("#CDEEFF");
    private static readonly Color Sun = Palette.Game["furniture.lemon"];
    private static readonly Color HillBack = Color.Hex("#A8DC8A");
    private static readonly Color HillFront = Palette.Game["furniture.leaf"];
    private static readonly Color Sill = Color.white;
    private static readonly Color Tie = Palette.Game["furniture.gold"];

    public static void Build(Transform room, float x, float y, Vector2 glass, Color curtain, Color rod)
    {
        var window = Sketch.Piece(room, "Window", x, y, Depth.OnWall);
        var hx = glass.X * 0.5f;
        var hy = glass.Y * 0.5f;

        Sketch.Rounded(window, "Sky", 0f, 0f, glass.X, glass.Y, CornerRadius, SkyTop, 0f);
        LowerPane(Sketch.Path(window, "SkyLow", 0f, 0f, SkyLow, 0f), hx, hy);
        Sketch.Circle(window, "Sun", -hx * 0.5f, hy * 0.5f, MathF.Min(hx, hy) * 0.26f, Sun, 0f);
        Cloud(window, hx * 0.45f, hy * 0.55f, MathF.Min(hx, hy) * 0.2f);
        Hills(window, hx, hy);

        Frame(window, glass);
        Sketch.Rounded(window, "Sill", 0f, -hy - 0.1f, glass.X + 0.5f, 0.22f, 0.08f, Sill, Sketch.Detail);

        var curtains = Sketch.Piece(room, "Curtains", x, y, Depth.OnWall - CurtainsAhead);
        var rodY = hy + 0.32f;
        var rodHalf = hx + 0.75f;
        Curtain(curtains, "CurtainLeft", -hx - 0.18f, rodY, hy * 2f + 0.75f, curtain, 1f, 0f);
        Curtain(curtains, "CurtainRight", hx + 0.18f, rodY, hy * 2f + 0.75f, curtain, -1f, 0.37f);
        Sketch.Rounded(curtains, "Rod", 0f, rodY, rodHalf * 2f, 0.13f, 0.06f, rod, Sketch.Detail);
        Sketch.Circle(curtains, "RodEndLeft", -rodHalf, rodY, 0.11f, rod, Sketch.Detail);
        Sketch.Circle(curtains, "RodEndRight", rodHalf, rodY, 0.11f, rod, Sketch.Detail);
    }

    /// <summary>The dark rim of the glass and its cross of glazing bars.</summary>
    public static void Frame(Transform window, Vector2 glass)
    {
        var frame = Sketch.Rounded(window, "Frame", 0f, 0f, glass.X, glass.Y, CornerRadius, Color.clear, FrameLine);
        frame.fill = false;
        var bar = FrameLine / Sketch.PixelsPerUnit;
        Sketch.Rect(window, "BarUp", 0f, 0f, bar, glass.Y, Sketch.Ink, 0f);
        Sketch.Rect(window, "BarAcross", 0f, 0f, glass.X, bar, Sketch.Ink, 0f);
    }

    /// <summary>The lower half of the glass: square along the glazing bar, round in its bottom corners.</summary>
    private static void LowerPane(PathShape path, float hx, float hy)
    {
        const float r = CornerRadius;
        path.MoveTo(new Vector2(-hx, 0f)).LineTo(new Vector2(hx, 0f))
            .LineTo(new Vector2(hx, -hy + r)).QuadTo(new Vector2(hx, -hy), new Vector2(hx - r, -hy))
            .LineTo(new Vector2(-hx + r, -hy)).QuadTo(new Vector2(-hx, -hy), new Vector2(-hx, -hy + r))
            .Close();
    }

    private static void Cloud(Transform window, float x, float y, float size)
    {
        var cloud = Sketch.Piece(window, "Cloud", x, y);
        var puffs = Sketch.Path(cloud, "Puffs", 0f, 0f, Color.white, 0f);
        Patterns.Circle(puffs, new Vector2(-size * 1.1f, -size * 0.15f), size * 0.8f, size * 0.7f);
        Patterns.Circle(puffs, new Vector2(0f, size * 0.25f), size, size);
        Patterns.Circle(puffs, new Vector2(size * 1.1f, -size * 0.1f), size * 0.75f, size * 0.7f);
        Patterns.Box(puffs, new Vector2(-size * 1.1f, -size * 0.75f), new Vector2(size * 1.1f, -size * 0.1f));
        var drift = cloud.gameObject.AddComponent<Bob>();
        drift.offset = new Vector2(size * 0.6f, 0f);
        drift.period = 9f;
    }

    private static void Hills(Transform window, float hx, float hy)
    {
        const float r = CornerRadius;
        var back = Sketch.Path(window, "HillBack", 0f, 0f, HillBack, 0f);
        back.MoveTo(new Vector2(-hx, -hy * 0.45f))
            .CubicTo(new Vector2(-hx * 0.5f, -hy * 0.2f), new Vector2(-hx * 0.1f, -hy * 0.35f), new Vector2(hx * 0.25f, -hy * 0.6f))
            .LineTo(new Vector2(hx, -hy * 0.7f))
            .LineTo(new Vector2(hx, -hy + r)).QuadTo(new Vector2(hx, -hy), new Vector2(hx - r, -hy))
            .LineTo(new Vector2(-hx + r, -hy)).QuadTo(new Vector2(-hx, -hy), new Vector2(-hx, -hy + r))
            .Close();
        var front = Sketch.Path(window, "HillFront", 0f, 0f, HillFront, 0f);
        front.MoveTo(new Vector2(-hx * 0.2f, -hy))
            .CubicTo(new Vector2(hx * 0.1f, -hy * 0.55f), new Vector2(hx * 0.6f, -hy * 0.4f), new Vector2(hx, -hy * 0.5f))
            .LineTo(new Vector2(hx, -hy + r)).QuadTo(new Vector2(hx, -hy), new Vector2(hx - r, -hy))
            .Close();
    }

    /// <summary>
    /// A curtain hanging from the rod at (x, top), gathered by a tie a little over halfway down;
    /// <paramref name="side"/> is 1 for the left one (its loose edge towards the glass) and -1 for the right.
    /// </summary>
    private static void Curtain(Transform window, string name, float x, float top, float length, Color color, float side, float phase)
    {
        var curtain = Sketch.Piece(window, name, x, top);
        const float h = 0.48f;
        var fold = Color.Lerp(color, Sketch.Ink, 0.14f);
        var cloth = Sketch.Path(curtain, "Cloth", 0f, 0f, color);
        var l = length;
        cloth.MoveTo(new Vector2(-h * side, 0f)).LineTo(new Vector2(h * side, 0f))
            .CubicTo(new Vector2((h - 0.05f) * side, -0.25f * l), new Vector2(0.02f * side, -0.45f * l), new Vector2(-0.08f * side, -0.55f * l))
            .CubicTo(new Vector2(0.05f * side, -0.68f * l), new Vector2((h + 0.06f) * side, -0.86f * l), new Vector2(h * side, -l))
            .QuadTo(new Vector2(h * 0.5f * side, -l - 0.1f), new Vector2(0f, -l))
            .QuadTo(new Vector2(-h * 0.5f * side, -l - 0.1f), new Vector2(-h * side, -l))
            .Close();
        var folds = Sketch.Strokes(curtain, "Folds", fold, 5f);
        folds.MoveTo(new Vector2(-0.18f * side, -0.08f)).QuadTo(new Vector2(-0.2f * side, -0.3f * l), new Vector2(-0.26f * side, -0.5f * l));
        folds.MoveTo(new Vector2(-0.3f * side, -0.62f * l)).QuadTo(new Vector2(-0.15f * side, -0.8f * l), new Vector2(-0.2f * side, -l + 0.06f));
        folds.MoveTo(new Vector2(0.12f * side, -0.66f * l)).QuadTo(new Vector2(0.25f * side, -0.82f * l), new Vector2(0.24f * side, -l + 0.04f));
        Sketch.Rounded(curtain, "Tie", -0.2f * side, -0.55f * l, 0.62f, 0.16f, 0.08f, Tie, Sketch.Detail);
        var sway = curtain.gameObject.AddComponent<Swing>();
        sway.amplitude = 1.2f;
        sway.period = 4.6f;
        sway.phase = phase;
    }
}
