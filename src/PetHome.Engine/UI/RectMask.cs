namespace PetHome.Engine;

/// <summary>
/// Clips the drawing and the touches of its children to its rectangle (the screen box around it when it
/// is rotated), for lists and scroll views.
/// </summary>
public sealed class RectMask : Behaviour, IClipper
{
    /// <summary>The box around the rectangle in canvas space (y up).</summary>
    public RectF canvasBounds
    {
        get
        {
            if (transform is not RectTransform rt)
            {
                return default;
            }

            var r = rt.rect;
            var m = rt.localToWorldMatrix;
            var a = Corner(r.X, r.Y, m);
            var b = Corner(r.X + r.Width, r.Y, m);
            var c = Corner(r.X + r.Width, r.Y + r.Height, m);
            var d = Corner(r.X, r.Y + r.Height, m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new RectF(min, max - min);
        }
    }

    public bool TryGetClip(out RectF screenRect)
    {
        // Drawing runs y down from the top of the screen.
        var b = canvasBounds;
        screenRect = new RectF(b.X, Screen.height - (b.Y + b.Height), b.Width, b.Height);
        return transform is RectTransform;
    }

    private static Vector2 Corner(float x, float y, Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), m);
        return new Vector2(p.X, p.Y);
    }
}
