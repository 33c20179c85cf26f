using PetHome.Engine;

namespace PetHome.Desktop;

/// <summary>
/// How the logical screen fills a window of any size: one uniform scale from logical to window pixels,
/// and the logical size that covers the window edge to edge (the reference 1920 x 1080, grown to the
/// window's aspect; see <see cref="Screen"/>). Window pixels have y down.
/// </summary>
public readonly record struct WindowFit(float Scale, Vector2 Size)
{
    public static WindowFit Of(float windowWidth, float windowHeight) =>
        new(Screen.ScaleFor(windowWidth, windowHeight), Screen.SizeFor(windowWidth, windowHeight));

    /// <summary>The whole window, in window pixels.</summary>
    public RectF Window => new(Vector2.Zero, Size * Scale);

    /// <summary>A logical rectangle (y down, as drawing uses) in window pixels.</summary>
    public RectF ToWindow(RectF logical) => new(logical.Min * Scale, logical.Size * Scale);

    /// <summary>A window pixel as the game's pointer position: logical pixels with the origin bottom left, y up.</summary>
    public Vector2 WindowToScreen(Vector2 window)
    {
        var logical = window / Scale;
        return new Vector2(logical.X, Size.Y - logical.Y);
    }
}
