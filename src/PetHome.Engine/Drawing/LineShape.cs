using System.Runtime.InteropServices;

namespace PetHome.Engine;

/// <summary>
/// An open polyline <see cref="width"/> local units wide in the fill colour (mouths, whiskers, brows),
/// ringed by the outline drawn as a wider line underneath.
/// </summary>
public sealed class LineShape : Shape
{
    private readonly List<Vector2> builtPoints = [];
    private float builtWidth;
    private bool builtRoundCaps;

    /// <summary>The points in order; edits in place are noticed on the next frame.</summary>
    public Vector2[] points = [];

    public float width = 0.1f;

    public bool roundCaps = true;

    protected override bool OutlineBelowFill => true;

    protected override bool GeometryChanged()
    {
        var changed = SyncPoints(points, builtPoints) || width != builtWidth || roundCaps != builtRoundCaps;
        builtWidth = width;
        builtRoundCaps = roundCaps;
        return changed;
    }

    protected override void AddFill(ShapeBuffer buffer, float pixelsPerUnit) => AddLine(buffer, pixelsPerUnit, width);

    protected override void AddOutline(ShapeBuffer buffer, float pixelsPerUnit, float width) =>
        AddLine(buffer, pixelsPerUnit, this.width + (2f * width));

    private void AddLine(ShapeBuffer buffer, float pixelsPerUnit, float lineWidth)
    {
        var pts = CollectionsMarshal.AsSpan(builtPoints);
        if (pts.Length < 2 || lineWidth <= 0f)
        {
            return;
        }

        buffer.Stroke(pts, lineWidth, closed: false);
        if (roundCaps)
        {
            var r = lineWidth * 0.5f;
            var segments = ShapeBuffer.SegmentsFor(r * pixelsPerUnit);
            buffer.FillCap(pts[0], pts[0] - pts[1], r, segments);
            buffer.FillCap(pts[^1], pts[^1] - pts[^2], r, segments);
        }
    }
}
