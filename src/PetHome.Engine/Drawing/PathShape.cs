using System.Runtime.InteropServices;

namespace PetHome.Engine;

/// <summary>
/// A shape made of straight and curved (quadratic and cubic Bézier) segments, built with
/// <see cref="MoveTo"/>, <see cref="LineTo"/>, <see cref="QuadTo"/>, <see cref="CubicTo"/> and
/// <see cref="Close"/>. Curves are flattened to within a quarter pixel on screen, again only when the path
/// or the zoom changes. Every sub-path is filled as if closed (each one on its own: no holes); open
/// sub-paths are outlined open.
/// </summary>
public sealed class PathShape : Shape
{
    private enum Verb
    {
        Move,
        Line,
        Quad,
        Cubic,
        Close,
    }

    private readonly record struct Command(Verb Verb, Vector2 A, Vector2 B, Vector2 C);

    private readonly record struct Contour(int Start, int Count, bool Closed);

    private const float TolerancePixels = 0.25f;

    private readonly List<Command> commands = [];
    private readonly List<Vector2> flat = [];
    private readonly List<Contour> contours = [];
    private int version;
    private int builtVersion = -1;
    private int flattenedVersion = -1;
    private float flattenedPixelsPerUnit;

    /// <summary>Forgets the path, to build a new one.</summary>
    public PathShape Clear()
    {
        commands.Clear();
        version++;
        return this;
    }

    /// <summary>Starts a new sub-path at <paramref name="point"/>.</summary>
    public PathShape MoveTo(Vector2 point) => Add(new Command(Verb.Move, point, default, default));

    public PathShape LineTo(Vector2 point) => Add(new Command(Verb.Line, point, default, default));

    public PathShape QuadTo(Vector2 control, Vector2 point) => Add(new Command(Verb.Quad, control, point, default));

    public PathShape CubicTo(Vector2 control1, Vector2 control2, Vector2 point) => Add(new Command(Verb.Cubic, control1, control2, point));

    /// <summary>Joins the current sub-path back to its start.</summary>
    public PathShape Close() => Add(new Command(Verb.Close, default, default, default));

    protected override bool GeometryChanged()
    {
        var changed = version != builtVersion;
        builtVersion = version;
        return changed;
    }

    protected override void AddFill(ShapeBuffer buffer, float pixelsPerUnit)
    {
        Flatten(pixelsPerUnit);
        var points = CollectionsMarshal.AsSpan(flat);
        foreach (var c in contours)
        {
            buffer.FillPolygon(points.Slice(c.Start, c.Count));
        }
    }

    protected override void AddOutline(ShapeBuffer buffer, float pixelsPerUnit, float width)
    {
        Flatten(pixelsPerUnit);
        var points = CollectionsMarshal.AsSpan(flat);
        foreach (var c in contours)
        {
            buffer.Stroke(points.Slice(c.Start, c.Count), width, c.Closed);
        }
    }

    private PathShape Add(Command command)
    {
        commands.Add(command);
        version++;
        return this;
    }

    private void Flatten(float pixelsPerUnit)
    {
        if (flattenedVersion == version && flattenedPixelsPerUnit == pixelsPerUnit)
        {
            return;
        }

        flattenedVersion = version;
        flattenedPixelsPerUnit = pixelsPerUnit;
        flat.Clear();
        contours.Clear();
        var tolerance = TolerancePixels / pixelsPerUnit;
        var start = 0;
        var current = Vector2.Zero;
        foreach (var c in commands)
        {
            switch (c.Verb)
            {
                case Verb.Move:
                    EndContour(start, closed: false);
                    start = flat.Count;
                    flat.Add(c.A);
                    current = c.A;
                    break;
                case Verb.Line:
                    StartAtPen(start, current);
                    flat.Add(c.A);
                    current = c.A;
                    break;
                case Verb.Quad:
                    StartAtPen(start, current);
                    ShapeBuffer.AddQuadratic(flat, current, c.A, c.B, tolerance);
                    current = c.B;
                    break;
                case Verb.Cubic:
                    StartAtPen(start, current);
                    ShapeBuffer.AddCubic(flat, current, c.A, c.B, c.C, tolerance);
                    current = c.C;
                    break;
                case Verb.Close:
                    if (flat.Count > start)
                    {
                        current = flat[start];
                    }

                    EndContour(start, closed: true);
                    start = flat.Count;
                    break;
            }
        }

        EndContour(start, closed: false);
    }

    /// <summary>A segment after a <see cref="Close"/> (or with no <see cref="MoveTo"/>) starts where the pen is.</summary>
    private void StartAtPen(int start, Vector2 current)
    {
        if (flat.Count == start)
        {
            flat.Add(current);
        }
    }

    private void EndContour(int start, bool closed)
    {
        var count = flat.Count - start;

        // A closed contour that ends on its first point would give the outline a zero-length segment.
        if (closed && count > 1 && Vector2.DistanceSquared(flat[^1], flat[start]) < 1e-12f)
        {
            flat.RemoveAt(flat.Count - 1);
            count--;
        }

        if (count >= 2)
        {
            contours.Add(new Contour(start, count, closed));
        }
        else
        {
            flat.RemoveRange(start, count);
        }
    }
}
