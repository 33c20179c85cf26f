namespace PetHome.Engine;

/// <summary>
/// A UI drawable laid out by its <see cref="RectTransform"/>: it draws inside <see cref="RectTransform.rect"/>
/// and, when <see cref="raycastTarget"/> is set, takes the touches that land on that rectangle.
/// </summary>
public abstract class Graphic : Drawable
{
    /// <summary>The game's one outline colour, a dark plum.</summary>
    public static readonly Color OutlineColor = Shape.DefaultOutlineColor;

    public Color color = Color.white;

    /// <summary>Whether touches on this graphic's rectangle stop here (and go to its control).</summary>
    public bool raycastTarget = true;

    /// <summary>The state tint a control lays over the colours (normal, highlighted, pressed, disabled).</summary>
    internal Color tint = Color.white;

    public RectTransform rectTransform =>
        transform as RectTransform ?? throw new InvalidOperationException($"{name}: a UI graphic needs an object made with GameObject.CreateUI.");

    /// <summary>A colour with the control's tint, for the shape buffer (which applies the frame's alpha).</summary>
    protected Color Tinted(Color c) => c * tint;

    /// <summary>A colour with the control's tint and the frame's alpha, for images and text.</summary>
    protected Color Final(Color c, in DrawFrame frame)
    {
        var t = c * tint;
        return t.WithAlpha(t.a * frame.Alpha);
    }
}
