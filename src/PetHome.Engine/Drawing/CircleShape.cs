/*
 * Fill and outline come from one radius and share a segment count derived from that radius in
 * pixels.
 */
namespace PetHome.Engine;

/// <summary>A circle centred on its object.</summary>
public sealed class CircleShape : Shape
{
    private float builtRadius;

    public float radius = 0.5f;

    protected override bool GeometryChanged()
    {
        // Comparing also stores the radius, so each change is reported once; the default 0.5
        // differs from the initial 0.
        var changed = radius != builtRadius;
        builtRadius = radius;
        return changed;
    }

    protected override void AddFill(ShapeBuffer buffer, float pixelsPerUnit) =>
        buffer.FillCircle(Vector2.Zero, radius, ShapeBuffer.SegmentsFor(radius * pixelsPerUnit));

    protected override void AddOutline(ShapeBuffer buffer, float pixelsPerUnit, float width) =>
        buffer.StrokeEllipse(Vector2.Zero, radius, radius, ShapeBuffer.SegmentsFor(radius * pixelsPerUnit), width);
}
