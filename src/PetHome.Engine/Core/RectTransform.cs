namespace PetHome.Engine;

/// <summary>
/// A transform laid out in its parent's rectangle by anchors, a pivot, an anchored position and a size
/// delta, in canvas pixels (y up). The local position follows from those, so tweens and game code that move
/// the local position move the anchored position.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);
    private float localZ;

    /// <summary>The rectangle of the parent this one is laid out in (the canvas size for a root).</summary>
    public RectF parentRect => parent is RectTransform p ? p.rect : Screen.rect;

    /// <summary>This rectangle in its own local space (the pivot is the origin).</summary>
    public RectF rect
    {
        get
        {
            var size = parentRect.Size * (anchorMax - anchorMin) + sizeDelta;
            return new RectF(-pivot * size, size);
        }
    }

    public override Vector3 localPosition
    {
        get
        {
            var p = parentRect;
            var anchorRef = p.Min + (p.Size * Vector2.Lerp(anchorMin, anchorMax, pivot));
            var xy = anchorRef + anchoredPosition;
            return new Vector3(xy.X, xy.Y, localZ);
        }

        set
        {
            var p = parentRect;
            var anchorRef = p.Min + (p.Size * Vector2.Lerp(anchorMin, anchorMax, pivot));
            anchoredPosition = new Vector2(value.X, value.Y) - anchorRef;
            localZ = value.Z;
        }
    }

    /// <summary>Width and height of the rectangle in its own space.</summary>
    public Vector2 size => rect.Size;

    /// <summary>Sets the anchors to stretch over the whole parent, with no margin.</summary>
    public void StretchFull()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>True when a point in canvas space lies inside this rectangle, rotation and scale included.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        var local = Vector3.Transform(new Vector3(canvasPoint, 0f), worldToLocalMatrix);
        return rect.Contains(new Vector2(local.X, local.Y));
    }
}
