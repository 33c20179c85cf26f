using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// Keeps a wallpaper or a floor pattern out to the edges of the window: the pattern is laid out on the
/// room's own area, and where the camera sees past that area (a window wider or taller than 16:9, the
/// camera moved) it is drawn again out to what is seen, in the same rhythm. A 16:9 window draws just the
/// layout, so the extra pattern costs nothing there.
/// </summary>
internal sealed class PatternReach : Behaviour
{
    // Past what is seen, so outlines and leaning boards still reach the edge; the reach moves in whole
    // units, so resizing a window rebuilds the pattern now and then, not on every frame.
    private const float Margin = 1f;

    private PathShape? path;
    private Action<PathShape, RectF>? draw;
    private RectF layout;
    private RectF drawn;

    /// <summary>Draws the pattern on <paramref name="layout"/> now and keeps it reaching the window's edges.</summary>
    public static void Follow(PathShape path, RectF layout, Action<PathShape, RectF> draw)
    {
        var reach = path.gameObject.AddComponent<PatternReach>();
        reach.path = path;
        reach.draw = draw;
        reach.layout = layout;
        reach.Redraw(layout);
    }

    protected override void Update()
    {
        var camera = Camera.main;
        if (camera is null || path is null)
        {
            return;
        }

        var low = transform.InverseTransformPoint(camera.ScreenToWorldPoint(Vector3.Zero));
        var high = transform.InverseTransformPoint(camera.ScreenToWorldPoint(new Vector3(Screen.width, Screen.height, 0f)));
        var left = low.X >= layout.X ? layout.X : MathF.Floor(low.X) - Margin;
        var bottom = low.Y >= layout.Y ? layout.Y : MathF.Floor(low.Y) - Margin;
        var right = high.X <= layout.Max.X ? layout.Max.X : MathF.Ceiling(high.X) + Margin;
        var top = high.Y <= layout.Max.Y ? layout.Max.Y : MathF.Ceiling(high.Y) + Margin;
        var reach = new RectF(left, bottom, right - left, top - bottom);
        if (reach != drawn)
        {
            Redraw(reach);
        }
    }

    private void Redraw(RectF reach)
    {
        drawn = reach;
        draw!(path!.Clear(), reach);
    }
}
