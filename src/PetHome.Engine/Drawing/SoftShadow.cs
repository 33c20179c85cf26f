using System.Runtime.InteropServices;

namespace PetHome.Engine;

/// <summary>
/// The soft ellipse under everything that stands on the floor: black at 15 % over its middle, fading to
/// nothing at its rim. Give it a lower sorting order than the thing it is under (or put it first).
/// </summary>
public sealed class SoftShadow : Drawable
{
    private readonly List<Vector2> triangles = [];
    private readonly List<Color> colors = [];
    private Vector2 builtRadii;
    private Color builtColor;
    private float builtSoftness;
    private int builtSegments;

    /// <summary>Half-widths in local units: wide and flat, as seen on a floor.</summary>
    public Vector2 radii = new(0.6f, 0.15f);

    /// <summary>The colour at the centre; the rim is the same colour fully transparent.</summary>
    public Color color = Color.black.WithAlpha(0.15f);

    /// <summary>How much of the radius fades out (0..1): 1 fades from the very centre, 0 is a hard edge.</summary>
    public float softness = 0.6f;

    public override void Draw(in DrawFrame frame)
    {
        var segments = ShapeBuffer.SegmentsFor(MathF.Max(radii.X, radii.Y) * frame.Transform.PixelsPerUnit);
        if (segments != builtSegments || radii != builtRadii || color != builtColor || softness != builtSoftness)
        {
            Rebuild(segments);
        }

        ShapeBuffer.Shared.Draw(frame, CollectionsMarshal.AsSpan(triangles), CollectionsMarshal.AsSpan(colors));
    }

    private void Rebuild(int segments)
    {
        builtSegments = segments;
        builtRadii = radii;
        builtColor = color;
        builtSoftness = softness;
        triangles.Clear();
        colors.Clear();
        var buffer = ShapeBuffer.Shared;
        buffer.Clear();
        buffer.FillEllipse(Vector2.Zero, radii.X, radii.Y, segments, color, color.WithAlpha(0f), 1f - softness, colors);
        buffer.Take(triangles);
    }
}
