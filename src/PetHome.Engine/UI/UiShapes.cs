using System.Runtime.InteropServices;

namespace PetHome.Engine;

/// <summary>
/// The outlines of the game's vector UI look (rounded panels and pills) in a graphic's local space, cut to
/// a fill amount, and their soft drop shadows. Works in shared scratch lists: drawing runs on the main
/// thread and one shape is finished before the next starts.
/// </summary>
internal static class UiShapes
{
    private static readonly List<Vector2> Ring = new(256);
    private static readonly List<Vector2> Cut = new(256);
    private static Vector2[] vertices = new Vector2[1024];
    private static Color[] colors = new Color[1024];

    /// <summary>The boundary of a rounded rectangle, counter-clockwise (y up), starting at the top right.</summary>
    public static List<Vector2> Outline(RectF r, float radius, float pixelsPerUnit)
    {
        Ring.Clear();
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
        if (radius * pixelsPerUnit < 0.5f)
        {
            Ring.Add(r.Max);
            Ring.Add(new Vector2(r.X, r.Y + r.Height));
            Ring.Add(r.Min);
            Ring.Add(new Vector2(r.X + r.Width, r.Y));
            return Ring;
        }

        var perCorner = Math.Max(2, (ShapeBuffer.SegmentsFor(radius * pixelsPerUnit) + 3) / 4);
        ShapeBuffer.RoundedRectPoints(Ring, r, radius, perCorner);
        return Ring;
    }

    /// <summary>
    /// The part of a convex ring on one side of a line across an axis (0 = x, 1 = y): below
    /// <paramref name="limit"/> when <paramref name="keepBelow"/>, else above it.
    /// </summary>
    public static List<Vector2> CutLinear(List<Vector2> ring, int axis, float limit, bool keepBelow)
    {
        Cut.Clear();
        var n = ring.Count;
        for (var i = 0; i < n; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % n];
            var da = Side(a, axis, limit, keepBelow);
            var db = Side(b, axis, limit, keepBelow);
            if (da <= 0f)
            {
                AddPoint(Cut, a);
            }

            if ((da < 0f && db > 0f) || (da > 0f && db < 0f))
            {
                AddPoint(Cut, Vector2.Lerp(a, b, da / (da - db)));
            }
        }

        CloseRing(Cut);
        return Cut;
    }

    /// <summary>
    /// A pie of a convex ring around <paramref name="centre"/> (inside it): from the angle
    /// <paramref name="start"/> (radians, 0 = right, counter-clockwise) over <paramref name="sweep"/> radians.
    /// The result starts at the centre and is star-shaped around it, so a fan from its first point fills it.
    /// </summary>
    public static List<Vector2> CutRadial(List<Vector2> ring, Vector2 centre, float start, float sweep, bool clockwise)
    {
        Cut.Clear();
        var n = ring.Count;
        var dir = clockwise ? -1f : 1f;
        Cut.Add(centre);
        AddPoint(Cut, RayHit(ring, centre, start));

        // The ring turns counter-clockwise around the centre, so the angles climb with the index.
        var first = 0;
        var least = float.MaxValue;
        for (var i = 0; i < n; i++)
        {
            var rel = Relative(ring[i], centre, start, dir);
            if (rel < least)
            {
                least = rel;
                first = i;
            }
        }

        var step = clockwise ? n - 1 : 1;
        for (int k = 0, i = first; k < n; k++, i = (i + step) % n)
        {
            if (Relative(ring[i], centre, start, dir) >= sweep)
            {
                break;
            }

            AddPoint(Cut, ring[i]);
        }

        AddPoint(Cut, RayHit(ring, centre, start + (dir * sweep)));
        CloseRing(Cut);
        return Cut;
    }

    /// <summary>
    /// A shadow of the ring moved by <paramref name="offset"/>: solid inside, fading to nothing over
    /// <paramref name="softness"/> beyond the edge.
    /// </summary>
    public static void DrawSoftShadow(in DrawFrame frame, List<Vector2> ring, Vector2 offset, float softness, Color color)
    {
        var n = ring.Count;
        if (n < 3)
        {
            return;
        }

        // A fan from the first point for the inside, two triangles per edge for the fading band.
        var count = ((n - 2) * 3) + (n * 6);
        if (vertices.Length < count)
        {
            vertices = new Vector2[count * 2];
            colors = new Color[count * 2];
        }

        var solid = color.WithAlpha(color.a * frame.Alpha);
        var faded = solid.WithAlpha(0f);
        var winding = SignedArea(ring) >= 0f ? 1f : -1f;
        var t = frame.Transform;
        var w = 0;
        var apex = t.Apply(ring[0] + offset);
        for (var i = 1; i + 1 < n; i++)
        {
            Put(ref w, apex, solid);
            Put(ref w, t.Apply(ring[i] + offset), solid);
            Put(ref w, t.Apply(ring[i + 1] + offset), solid);
        }

        var prevInner = t.Apply(ring[n - 1] + offset);
        var prevOuter = t.Apply(ring[n - 1] + offset + (OutwardNormal(ring, n - 1, winding) * softness));
        for (var i = 0; i < n; i++)
        {
            var inner = t.Apply(ring[i] + offset);
            var outer = t.Apply(ring[i] + offset + (OutwardNormal(ring, i, winding) * softness));
            Put(ref w, prevInner, solid);
            Put(ref w, inner, solid);
            Put(ref w, outer, faded);
            Put(ref w, prevInner, solid);
            Put(ref w, outer, faded);
            Put(ref w, prevOuter, faded);
            prevInner = inner;
            prevOuter = outer;
        }

        frame.Context.FillTriangles(vertices.AsSpan(0, w), colors.AsSpan(0, w));
    }

    public static ReadOnlySpan<Vector2> AsSpan(List<Vector2> points) => CollectionsMarshal.AsSpan(points);

    [ResetStatics]
    private static void ResetStatics()
    {
        Ring.Clear();
        Cut.Clear();
    }

    private static void Put(ref int w, Vector2 p, Color c)
    {
        vertices[w] = p;
        colors[w] = c;
        w++;
    }

    private static float Side(Vector2 p, int axis, float limit, bool keepBelow)
    {
        var v = (axis == 0 ? p.X : p.Y) - limit;
        return keepBelow ? v : -v;
    }

    /// <summary>Angle of <paramref name="p"/> past <paramref name="start"/>, in the sweep's direction, 0..2π.</summary>
    private static float Relative(Vector2 p, Vector2 centre, float start, float dir)
    {
        var d = p - centre;
        var rel = (MathF.Atan2(d.Y, d.X) - start) * dir;
        rel %= MathF.Tau;
        return rel < 0f ? rel + MathF.Tau : rel;
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> leaves the ring.</summary>
    private static Vector2 RayHit(List<Vector2> ring, Vector2 centre, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var n = ring.Count;
        var best = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = ring[i];
            var e = ring[(i + 1) % n] - a;
            var denom = Cross(d, e);
            if (MathF.Abs(denom) < 1e-9f)
            {
                continue;
            }

            var ac = a - centre;
            var along = Cross(ac, e) / denom;
            var u = Cross(ac, d) / denom;
            if (along > best && u >= -1e-4f && u <= 1f + 1e-4f)
            {
                best = along;
            }
        }

        return centre + (d * best);
    }

    private static Vector2 OutwardNormal(List<Vector2> ring, int i, float winding)
    {
        var n = ring.Count;
        var prev = ring[(i + n - 1) % n];
        var next = ring[(i + 1) % n];
        var p = ring[i];
        var sum = EdgeNormal(p - prev, winding) + EdgeNormal(next - p, winding);
        var len = sum.Length();
        return len < 1e-6f ? Vector2.Zero : sum / len;
    }

    /// <summary>The outward unit normal of an edge of a ring that turns counter-clockwise when winding is 1.</summary>
    private static Vector2 EdgeNormal(Vector2 edge, float winding)
    {
        var len = edge.Length();
        return len < 1e-6f ? Vector2.Zero : new Vector2(edge.Y, -edge.X) * (winding / len);
    }

    private static float SignedArea(List<Vector2> ring)
    {
        var sum = 0f;
        for (var i = 0; i < ring.Count; i++)
        {
            sum += Cross(ring[i], ring[(i + 1) % ring.Count]);
        }

        return sum * 0.5f;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>Skips a point that repeats the last one: a zero-length edge would break the outline's joins.</summary>
    private static void AddPoint(List<Vector2> into, Vector2 p)
    {
        if (into.Count == 0 || Vector2.DistanceSquared(into[^1], p) > 1e-6f)
        {
            into.Add(p);
        }
    }

    private static void CloseRing(List<Vector2> ring)
    {
        if (ring.Count > 1 && Vector2.DistanceSquared(ring[^1], ring[0]) <= 1e-6f)
        {
            ring.RemoveAt(ring.Count - 1);
        }
    }
}
