/*
 * Fills and strokes one rectangle derived from the size field, which the base class has checked
 * for edits before it reuses the built triangles.
 */
namespace PetHome.Engine;

/// <summary>A rectangle centred on its object.</summary>
public sealed class RectangleShape : Shape
{
    private Vector2 builtSize;

    public Vector2 size = Vector2.One;

    protected override bool GeometryChanged()
    {
        var changed = size != builtSize;
        // Remembered here so one edit causes one rebuild, not one every frame.
        builtSize = size;
        return changed;
    }

    protected override void AddFill(ShapeBuffer buffer, float pixelsPerUnit) => buffer.FillRect(Bounds);

    protected override void AddOutline(ShapeBuffer buffer, float pixelsPerUnit, float width)
    {
        var r = Bounds;
        // Goes round the perimeter: size (2, 1) gives (-1, -0.5), (1, -0.5), (1, 0.5), (-1, 0.5).
        Span<Vector2> corners = [r.Min, new(r.X + r.Width, r.Y), r.Max, new(r.X, r.Y + r.Height)];
        buffer.Stroke(corners, width, closed: true);
    }

    private RectF Bounds => new(-size * 0.5f, size);
}
