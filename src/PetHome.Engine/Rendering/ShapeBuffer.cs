namespace PetHome.Engine;

/// <summary>
/// Builds filled shapes and outlines as triangles in a drawable's local space, then maps them to the
/// screen and hands them to the backend in one call. One shared buffer serves the whole frame (drawing
/// runs on the main thread), so shapes allocate nothing once it has grown.
/// </summary>
public sealed class ShapeBuffer
{
    private readonly List<Vector2> triangles = new(4096);
    private readonly List<Vector2> outline = new(512);
    private Vector2[] screen = new Vector2[4096];

    public static ShapeBuffer Shared { get; } = new();

    public int VertexCount => triangles.Count;

    public void Clear() => triangles.Clear();

    /// <summary>Segments for a curve of this radius in screen pixels, so its flat steps stay under a quarter pixel.</summary>
    public static int SegmentsFor(float radiusPixels)
    {
        if (radiusPixels <= 1f)
        {
            return 8;
        }

        var n = MathF.PI / MathF.Acos(1f - MathF.Min(0.25f / radiusPixels, 1f));
        return Math.Clamp((int)MathF.Ceiling(n), 8, 128);
    }

    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    public void FillRect(RectF r)
    {
        var a = r.Min;
        var b = new Vector2(r.X + r.Width, r.Y);
        var c = r.Max;
        var d = new Vector2(r.X, r.Y + r.Height);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public void FillRoundedRect(RectF r, float radius, int segmentsPerCorner)
    {
        outline.Clear();
        RoundedRectPoints(outline, r, radius, segmentsPerCorner);
        FanFromCentre(r.Center);
    }

    public void FillEllipse(Vector2 centre, float rx, float ry, int segments)
    {
        outline.Clear();
        EllipsePoints(outline, centre, rx, ry, segments);
        FanFromCentre(centre);
    }

    public void FillCircle(Vector2 centre, float radius, int segments) => FillEllipse(centre, radius, radius, segments);

    /// <summary>Fills a convex polygon (points in order, either winding).</summary>
    public void FillConvex(ReadOnlySpan<Vector2> points)
    {
        for (var i = 1; i + 1 < points.Length; i++)
        {
            AddTriangle(points[0], points[i], points[i + 1]);
        }
    }

    /// <summary>Fills any simple polygon (no self-crossing) by ear clipping.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points)
    {
        var n = points.Length;
        if (n < 3)
        {
            return;
        }

        Span<int> index = n <= 256 ? stackalloc int[n] : new int[n];
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % n];
            area += (p.X * q.Y) - (q.X * p.Y);
        }

        // Work counter-clockwise whatever the caller's winding.
        for (var i = 0; i < n; i++)
        {
            index[i] = area >= 0f ? i : n - 1 - i;
        }

        var remaining = n;
        var guard = 0;
        var v = 0;
        while (remaining > 3 && guard < n * n)
        {
            guard++;
            var a = index[(v + remaining - 1) % remaining];
            var b = index[v % remaining];
            var c = index[(v + 1) % remaining];
            if (IsEar(points, index[..remaining], a, b, c))
            {
                AddTriangle(points[a], points[b], points[c]);
                for (var k = v % remaining; k < remaining - 1; k++)
                {
                    index[k] = index[k + 1];
                }

                remaining--;
                v = Math.Max(0, v - 1);
            }
            else
            {
                v = (v + 1) % remaining;
            }
        }

        if (remaining == 3)
        {
            AddTriangle(points[index[0]], points[index[1]], points[index[2]]);
        }
    }

    /// <summary>A line through the points, <paramref name="width"/> wide, with mitred joins (capped on sharp turns).</summary>
    public void Stroke(ReadOnlySpan<Vector2> points, float width, bool closed)
    {
        var n = points.Length;
        if (n < 2)
        {
            return;
        }

        var half = width * 0.5f;
        var segments = closed ? n : n - 1;
        Vector2 prevL = default, prevR = default, firstL = default, firstR = default;
        for (var i = 0; i <= segments; i++)
        {
            var idx = closed ? i % n : Math.Min(i, n - 1);
            var p = points[idx];
            var normal = JoinNormal(points, idx, closed, half);
            var l = p + normal;
            var r = p - normal;
            if (i == 0)
            {
                firstL = l;
                firstR = r;
            }
            else
            {
                AddTriangle(prevL, l, r);
                AddTriangle(prevL, r, prevR);
            }

            prevL = l;
            prevR = r;
        }

        if (closed)
        {
            AddTriangle(prevL, firstL, firstR);
            AddTriangle(prevL, firstR, prevR);
        }
    }

    public void StrokeRoundedRect(RectF r, float radius, int segmentsPerCorner, float width)
    {
        outline.Clear();
        RoundedRectPoints(outline, r, radius, segmentsPerCorner);
        StrokeOutline(width);
    }

    public void StrokeEllipse(Vector2 centre, float rx, float ry, int segments, float width)
    {
        outline.Clear();
        EllipsePoints(outline, centre, rx, ry, segments);
        StrokeOutline(width);
    }

    /// <summary>Maps the buffered triangles through the frame's transform, draws them in one colour and clears.</summary>
    public void Draw(in DrawFrame frame, Color color)
    {
        var n = triangles.Count;
        if (n == 0)
        {
            return;
        }

        if (screen.Length < n)
        {
            screen = new Vector2[Math.Max(n, screen.Length * 2)];
        }

        var t = frame.Transform;
        for (var i = 0; i < n; i++)
        {
            screen[i] = t.Apply(triangles[i]);
        }

        frame.Context.FillTriangles(screen.AsSpan(0, n), color.WithAlpha(color.a * frame.Alpha));
        triangles.Clear();
    }

    public static void RoundedRectPoints(List<Vector2> into, RectF r, float radius, int segmentsPerCorner)
    {
        ArgumentNullException.ThrowIfNull(into);
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f));
        var segs = Math.Max(1, segmentsPerCorner);
        Span<Vector2> centres =
        [
            new(r.X + r.Width - radius, r.Y + r.Height - radius),
            new(r.X + radius, r.Y + r.Height - radius),
            new(r.X + radius, r.Y + radius),
            new(r.X + r.Width - radius, r.Y + radius),
        ];
        var first = into.Count;
        for (var corner = 0; corner < 4; corner++)
        {
            var start = corner * MathF.PI * 0.5f;
            for (var s = 0; s <= segs; s++)
            {
                var a = start + (s / (float)segs * MathF.PI * 0.5f);
                var p = centres[corner] + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);

                // Where the radius takes half a side (pills, circles) two corners meet in one point; a repeated
                // point is a zero-length edge that throws an outline's joins into spikes.
                if (into.Count == first || Vector2.DistanceSquared(into[^1], p) > 1e-8f)
                {
                    into.Add(p);
                }
            }
        }

        if (into.Count - first > 1 && Vector2.DistanceSquared(into[^1], into[first]) <= 1e-8f)
        {
            into.RemoveAt(into.Count - 1);
        }
    }

    public static void EllipsePoints(List<Vector2> into, Vector2 centre, float rx, float ry, int segments)
    {
        ArgumentNullException.ThrowIfNull(into);
        var n = Math.Max(3, segments);
        for (var i = 0; i < n; i++)
        {
            var a = i / (float)n * MathF.PI * 2f;
            into.Add(centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry));
        }
    }

    private void StrokeOutline(float width)
    {
        var pts = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(outline);
        Stroke(pts, width, closed: true);
    }

    private void FanFromCentre(Vector2 centre)
    {
        var n = outline.Count;
        for (var i = 0; i < n; i++)
        {
            AddTriangle(centre, outline[i], outline[(i + 1) % n]);
        }
    }

    private static Vector2 JoinNormal(ReadOnlySpan<Vector2> pts, int i, bool closed, float half)
    {
        var n = pts.Length;
        var hasPrev = closed || i > 0;
        var hasNext = closed || i < n - 1;
        var prev = hasPrev ? pts[(i - 1 + n) % n] : pts[i];
        var next = hasNext ? pts[(i + 1) % n] : pts[i];
        var dIn = hasPrev ? SafeNormalize(pts[i] - prev) : Vector2.Zero;
        var dOut = hasNext ? SafeNormalize(next - pts[i]) : Vector2.Zero;
        if (!hasPrev)
        {
            dIn = dOut;
        }

        if (!hasNext)
        {
            dOut = dIn;
        }

        var nIn = new Vector2(-dIn.Y, dIn.X);
        var nOut = new Vector2(-dOut.Y, dOut.X);
        var miter = SafeNormalize(nIn + nOut);
        if (miter == Vector2.Zero)
        {
            return nIn * half;
        }

        var cos = Vector2.Dot(miter, nIn);
        var length = half / MathF.Max(cos, 0.35f);
        return miter * length;
    }

    private static Vector2 SafeNormalize(Vector2 v)
    {
        var len = v.Length();
        return len < 1e-9f ? Vector2.Zero : v / len;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> pts, ReadOnlySpan<int> ring, int a, int b, int c)
    {
        var pa = pts[a];
        var pb = pts[b];
        var pc = pts[c];
        var cross = ((pb.X - pa.X) * (pc.Y - pa.Y)) - ((pb.Y - pa.Y) * (pc.X - pa.X));
        if (cross <= 0f)
        {
            return false;
        }

        foreach (var k in ring)
        {
            if (k == a || k == b || k == c)
            {
                continue;
            }

            if (InTriangle(pts[k], pa, pb, pc))
            {
                return false;
            }
        }

        return true;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p1, Vector2 p2, Vector2 p3) => ((p1.X - p3.X) * (p2.Y - p3.Y)) - ((p2.X - p3.X) * (p1.Y - p3.Y));
        var d1 = Side(p, a, b);
        var d2 = Side(p, b, c);
        var d3 = Side(p, c, a);
        return d1 >= 0f && d2 >= 0f && d3 >= 0f;
    }
}
