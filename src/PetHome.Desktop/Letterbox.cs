using PetHome.Engine;

namespace PetHome.Desktop;

/// <summary>
/// Where the logical 1920 x 1080 frame sits in a window of any size: one uniform scale and a centring
/// offset, so the picture keeps 16:9 and the rest of the window is bars. Window pixels have y down.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    /// <summary>The largest 16:9 area that fits the window, centred on whole pixels so the bars stay crisp.</summary>
    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        // A minimised window reports 0 x 0; a one-pixel frame keeps the maths finite.
        var w = MathF.Max(windowWidth, 1f);
        var h = MathF.Max(windowHeight, 1f);
        var scale = MathF.Min(w / Screen.width, h / Screen.height);
        var offset = new Vector2(MathF.Round((w - (Screen.width * scale)) * 0.5f), MathF.Round((h - (Screen.height * scale)) * 0.5f));
        return new Letterbox(scale, offset);
    }

    /// <summary>The frame's area in window pixels.</summary>
    public RectF Content => new(Offset, new Vector2(Screen.width, Screen.height) * Scale);

    /// <summary>A logical rectangle (y down, as drawing uses) in window pixels.</summary>
    public RectF ToWindow(RectF logical) => new(Offset + (logical.Min * Scale), logical.Size * Scale);

    /// <summary>A window pixel as the game's pointer position: logical pixels with the origin bottom left, y up.</summary>
    public Vector2 WindowToScreen(Vector2 window)
    {
        var logical = (window - Offset) / Scale;
        return new Vector2(logical.X, Screen.height - logical.Y);
    }
}
