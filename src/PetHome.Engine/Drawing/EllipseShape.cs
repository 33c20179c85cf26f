namespace PetHome.Engine;

/// <summary>An ellipse centred on its object, with its half-widths along x and y.</summary>
public sealed class EllipseShape : Shape
{
    private Vector2 builtRadii;

    public Vector2 radii = new(0.5f, 0.3f);

    protected override bool GeometryChanged()
    {
        var changed = radii != builtRadii;
        builtRadii = radii;
        return changed;
    }

    protected override void AddFill(ShapeBuffer buffer, float pixelsPerUnit) =>
        buffer.FillEllipse(Vector2.Zero, radii.X, radii.Y, Segments(pixelsPerUnit));

    protected override void AddOutline(ShapeBuffer buffer, float pixelsPerUnit, float width) =>
        buffer.StrokeEllipse(Vector2.Zero, radii.X, radii.Y, Segments(pixelsPerUnit), width);

    // Even steps of angle stray farthest from the curve at the ends of the long axis, as on a circle of the long radius.
    private int Segments(float pixelsPerUnit) => ShapeBuffer.SegmentsFor(MathF.Max(radii.X, radii.Y) * pixelsPerUnit);
}
