using System.Runtime.InteropServices;

namespace PetHome.Engine;

/// <summary>
/// Draws a line through a list of positions with its width and colour running from the start values to
/// the end values along its length (trails, aim lines, the drawn path of a game). Positions are in world
/// space or in the object's space (<see cref="useWorldSpace"/>); their z is not used. The strip is rebuilt
/// only when the positions or the widths and colours change.
/// </summary>
public sealed class LineRenderer : Drawable
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector2> points = [];
    private readonly List<float> widths = [];
    private readonly List<Color> pointColors = [];
    private readonly List<Vector2> triangles = [];
    private readonly List<Color> colors = [];
    private readonly List<EdgePiece> edges = [];
    private bool dirty = true;
    private float builtStartWidth;
    private float builtEndWidth;
    private Color builtStartColor;
    private Color builtEndColor;
    private bool builtLoop;
    private int builtCapVertices;

    /// <summary>Positions are world points (the line stays put when the object moves) rather than local ones.</summary>
    public bool useWorldSpace = true;

    /// <summary>Width at the first position, in the units of the positions.</summary>
    public float startWidth = 0.1f;

    public float endWidth = 0.1f;

    public Color startColor = Color.white;

    public Color endColor = Color.white;

    /// <summary>Joins the last position back to the first.</summary>
    public bool loop;

    /// <summary>Points on the round end at each side of an open line; 0 leaves its ends square.</summary>
    public int numCapVertices;

    /// <summary>Setting it keeps the first positions and adds new ones at the origin.</summary>
    public int positionCount
    {
        get => positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < positions.Count)
            {
                positions.RemoveRange(value, positions.Count - value);
            }

            while (positions.Count < value)
            {
                positions.Add(Vector3.Zero);
            }

            dirty = true;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, positions.Count);
        positions[index] = position;
        dirty = true;
    }

    public Vector3 GetPosition(int index) => positions[index];

    /// <summary>Replaces all positions (and the count).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> newPositions)
    {
        positions.Clear();
        positions.AddRange(newPositions);
        dirty = true;
    }

    public override void Draw(in DrawFrame frame)
    {
        if (positions.Count < 2)
        {
            return;
        }

        if (dirty || startWidth != builtStartWidth || endWidth != builtEndWidth || startColor != builtStartColor
            || endColor != builtEndColor || loop != builtLoop || numCapVertices != builtCapVertices)
        {
            Rebuild();
        }

        var buffer = ShapeBuffer.Shared;
        var tris = CollectionsMarshal.AsSpan(triangles);
        var cols = CollectionsMarshal.AsSpan(colors);
        var soft = CollectionsMarshal.AsSpan(edges);
        if (useWorldSpace)
        {
            // The strip is kept in world space; map it from there rather than rebuilding it when the object moves.
            var world = new DrawFrame(frame.Context, frame.Transform.Then(transform.worldToLocalMatrix), frame.Alpha);
            buffer.Draw(world, tris, cols, soft);
        }
        else
        {
            buffer.Draw(frame, tris, cols, soft);
        }
    }

    private void Rebuild()
    {
        dirty = false;
        builtStartWidth = startWidth;
        builtEndWidth = endWidth;
        builtStartColor = startColor;
        builtEndColor = endColor;
        builtLoop = loop;
        builtCapVertices = numCapVertices;

        points.Clear();
        var length = 0f;
        for (var i = 0; i < positions.Count; i++)
        {
            var p = new Vector2(positions[i].X, positions[i].Y);
            if (i > 0)
            {
                length += Vector2.Distance(points[i - 1], p);
            }

            points.Add(p);
        }

        // Width and colour follow the distance along the line, so uneven spacing does not bunch a gradient.
        widths.Clear();
        pointColors.Clear();
        var along = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            if (i > 0)
            {
                along += Vector2.Distance(points[i - 1], points[i]);
            }

            var t = length > 0f ? along / length : i / (float)(points.Count - 1);
            widths.Add(Mathf.Lerp(startWidth, endWidth, t));
            pointColors.Add(Color.Lerp(startColor, endColor, t));
        }

        triangles.Clear();
        colors.Clear();
        edges.Clear();
        var buffer = ShapeBuffer.Shared;
        buffer.Clear();
        buffer.Stroke(CollectionsMarshal.AsSpan(points), CollectionsMarshal.AsSpan(widths), CollectionsMarshal.AsSpan(pointColors), loop, colors);
        if (numCapVertices > 0 && !loop)
        {
            // A half disc takes numCapVertices points between the line's two sides.
            var segments = 2 * (numCapVertices + 1);
            var last = points.Count - 1;
            buffer.FillCap(points[0], points[0] - points[1], widths[0] * 0.5f, segments, pointColors[0], colors);
            buffer.FillCap(points[last], points[last] - points[last - 1], widths[last] * 0.5f, segments, pointColors[last], colors);
        }

        buffer.Take(triangles, edges);
    }
}
