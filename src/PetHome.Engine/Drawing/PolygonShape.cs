using System.Runtime.InteropServices;

namespace PetHome.Engine;

/// <summary>Any simple polygon (no self-crossing), convex or not, in local coordinates, either winding.</summary>
public sealed class PolygonShape : Shape
{
    private readonly List<Vector2> builtPoints = [];

    /// <summary>The corners in order; edits in place are noticed on the next frame.</summary>
    public Vector2[] points = [];

    protected override bool GeometryChanged() => SyncPoints(points, builtPoints);

    protected override void AddFill(ShapeBuffer buffer, float pixelsPerUnit) =>
        buffer.FillPolygon(CollectionsMarshal.AsSpan(builtPoints));

    protected override void AddOutline(ShapeBuffer buffer, float pixelsPerUnit, float width) =>
        buffer.Stroke(CollectionsMarshal.AsSpan(builtPoints), width, closed: true);
}
