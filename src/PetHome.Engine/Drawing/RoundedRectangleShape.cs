namespace PetHome.Engine;

/// <summary>A rectangle with round corners, centred on its object: the game's panels, pills and furniture.</summary>
public sealed class RoundedRectangleShape : Shape
{
    private Vector2 builtSize;
    private float builtCornerRadius;

    public Vector2 size = Vector2.One;

    /// <summary>In world units; at most half the shorter side.</summary>
    public float cornerRadius = 0.2f;

    protected override bool GeometryChanged()
    {
        var changed = size != builtSize || cornerRadius != builtCornerRadius;
        builtSize = size;
        builtCornerRadius = cornerRadius;
        return changed;
    }

    protected override void AddFill(ShapeBuffer buffer, float pixelsPerUnit) =>
        buffer.FillRoundedRect(Bounds, cornerRadius, CornerSegments(pixelsPerUnit));

    protected override void AddOutline(ShapeBuffer buffer, float pixelsPerUnit, float width) =>
        buffer.StrokeRoundedRect(Bounds, cornerRadius, CornerSegments(pixelsPerUnit), width);

    private RectF Bounds => new(-size * 0.5f, size);

    private int CornerSegments(float pixelsPerUnit) =>
        Math.Max(2, (ShapeBuffer.SegmentsFor(cornerRadius * pixelsPerUnit) + 3) / 4);
}
