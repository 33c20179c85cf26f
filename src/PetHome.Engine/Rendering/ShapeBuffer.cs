namespace PetHome.Engine;

/// <summary>
/// Builds filled shapes and outlines as triangles in a drawable's local space, then maps them to the
/// screen and hands them to the backend in one call. One shared buffer serves the whole frame (drawing
/// runs on the main thread), so shapes allocate nothing once it has grown. The fills and lines also
/// gather their soft edges (<see cref="EdgePiece"/>): a band about a window pixel wide around the outline
/// that fades to clear, drawn for backends that ask for it, so edges are smooth without multisampling.
/// </summary>
public sealed class ShapeBuffer
{
    private readonly List<Vector2> triangles = new(4096);
    private readonly List<Vector2> outline = new(512);
    private readonly List<EdgePiece> edges = new(4096);
    private Vector2[] screen = new Vector2[4096];
    private Color[] screenColors = new Color[1024];

    public static ShapeBuffer Shared { get; } = new();

    public int VertexCount => triangles.Count;

    /// <summary>Pieces of soft edge gathered with the triangles, one to each piece of outline.</summary>
    public int EdgePieceCount => edges.Count;

    public void Clear()
    {
        triangles.Clear();
        edges.Clear();
    }

    /// <summary>
    /// Moves the buffered triangles into a drawable's own cache (appended), leaving the buffer empty. The soft
    /// edges are let go: for drawings that fade at their rims anyway, or draw them with a colour per vertex.
    /// </summary>
    public void Take(List<Vector2> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.AddRange(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(triangles));
        Clear();
    }

    /// <summary>Moves the buffered triangles and their soft edges into a drawable's own caches (appended), leaving the buffer empty.</summary>
    public void Take(List<Vector2> into, List<EdgePiece> edgesInto)
    {
        ArgumentNullException.ThrowIfNull(into);
        ArgumentNullException.ThrowIfNull(edgesInto);
        into.AddRange(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(triangles));
        edgesInto.AddRange(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(edges));
        Clear();
    }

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
        ReadOnlySpan<Vector2> corners = [r.Min, new Vector2(r.X + r.Width, r.Y), r.Max, new Vector2(r.X, r.Y + r.Height)];
        AddTriangle(corners[0], corners[1], corners[2]);
        AddTriangle(corners[0], corners[2], corners[3]);
        AddOutlineEdge(corners);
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

    /// <summary>
    /// Fills an ellipse in <paramref name="centreColor"/> out to <paramref name="solid"/> of its radii (0..1),
    /// shaded from there to <paramref name="rimColor"/> at its edge; the colour of every added vertex is
    /// appended to <paramref name="colorsInto"/>.
    /// </summary>
    public void FillEllipse(Vector2 centre, float rx, float ry, int segments, Color centreColor, Color rimColor, float solid, List<Color> colorsInto)
    {
        ArgumentNullException.ThrowIfNull(colorsInto);
        var n = Math.Max(3, segments);
        var k = Mathf.Clamp01(solid);
        var rim = new Vector2(rx, ry);
        var prev = Vector2.UnitX;
        for (var i = 1; i <= n; i++)
        {
            var a = i / (float)n * MathF.PI * 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var outerA = centre + (prev * rim);
            var outerB = centre + (dir * rim);
            if (k <= 0f)
            {
                AddTriangle(centre, outerA, outerB);
                colorsInto.Add(centreColor);
                colorsInto.Add(rimColor);
                colorsInto.Add(rimColor);
            }
            else
            {
                var innerA = centre + (prev * rim * k);
                var innerB = centre + (dir * rim * k);
                AddTriangle(centre, innerA, innerB);
                AddTriangle(innerA, outerA, outerB);
                AddTriangle(innerA, outerB, innerB);
                colorsInto.Add(centreColor);
                colorsInto.Add(centreColor);
                colorsInto.Add(centreColor);
                colorsInto.Add(centreColor);
                colorsInto.Add(rimColor);
                colorsInto.Add(rimColor);
                colorsInto.Add(centreColor);
                colorsInto.Add(rimColor);
                colorsInto.Add(centreColor);
            }

            prev = dir;
        }
    }

    public void FillCircle(Vector2 centre, float radius, int segments) => FillEllipse(centre, radius, radius, segments);

    /// <summary>A round line end: the half disc on the side of <paramref name="centre"/> that <paramref name="direction"/> points to.</summary>
    public void FillCap(Vector2 centre, Vector2 direction, float radius, int segments) => FillCapCore(centre, direction, radius, segments, Color.white, null);

    /// <summary>A round end of a shaded line in one <paramref name="color"/>, appended for every added vertex to <paramref name="colorsInto"/>.</summary>
    public void FillCap(Vector2 centre, Vector2 direction, float radius, int segments, Color color, List<Color> colorsInto)
    {
        ArgumentNullException.ThrowIfNull(colorsInto);
        FillCapCore(centre, direction, radius, segments, color, colorsInto);
    }

    /// <summary>Fills a convex polygon (points in order, either winding).</summary>
    public void FillConvex(ReadOnlySpan<Vector2> points)
    {
        for (var i = 1; i + 1 < points.Length; i++)
        {
            AddTriangle(points[0], points[i], points[i + 1]);
        }

        AddOutlineEdge(points);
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

        AddOutlineEdge(points);
    }

    /// <summary>A line through the points, <paramref name="width"/> wide, with mitred joins (capped on sharp turns).</summary>
    public void Stroke(ReadOnlySpan<Vector2> points, float width, bool closed) =>
        StrokeCore(points, width, default, default, closed, null);

    /// <summary>
    /// A line through the points whose width and colour follow the points (tapers, gradients); the colour
    /// of every added vertex is appended to <paramref name="colorsInto"/>.
    /// </summary>
    public void Stroke(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors, bool closed, List<Color> colorsInto)
    {
        ArgumentNullException.ThrowIfNull(colorsInto);
        if (widths.Length < points.Length || colors.Length < points.Length)
        {
            throw new ArgumentException("A tapered line needs a width and a colour for every point.", nameof(points));
        }

        StrokeCore(points, 0f, widths, colors, closed, colorsInto);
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

    /// <summary>
    /// The soft edge all round a closed outline, pushed away from its inside whichever way it winds: for a
    /// fill the caller made of its own triangles.
    /// </summary>
    public void AddOutlineEdge(ReadOnlySpan<Vector2> ring)
    {
        var n = ring.Length;
        if (n < 3)
        {
            return;
        }

        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % n];
            area += (p.X * q.Y) - (q.X * p.Y);
        }

        if (area == 0f || !float.IsFinite(area))
        {
            return;
        }

        // The left of a counter-clockwise outline is its inside.
        var outward = area > 0f ? -1f : 1f;
        var first = JoinNormal(ring, 0, closed: true, outward);
        var prevOut = first;
        for (var i = 1; i <= n; i++)
        {
            var o = i == n ? first : JoinNormal(ring, i, closed: true, outward);
            AddEdgePiece(ring[i - 1], prevOut, ring[i % n], o);
            prevOut = o;
        }
    }

    /// <summary>Maps the buffered triangles and their soft edges through the frame's transform, draws them in one colour and clears.</summary>
    public void Draw(in DrawFrame frame, Color color)
    {
        Draw(frame, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(triangles), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(edges), color);
        Clear();
    }

    /// <summary>Maps triangles a drawable keeps in its local space through the frame's transform and draws them in one colour.</summary>
    public void Draw(in DrawFrame frame, ReadOnlySpan<Vector2> localTriangles, Color color) => Draw(frame, localTriangles, default, color);

    /// <summary>
    /// As <see cref="Draw(in DrawFrame, ReadOnlySpan{Vector2}, Color)"/>, with the soft edges kept alongside
    /// the triangles, drawn after them when the backend asks for soft edges.
    /// </summary>
    public void Draw(in DrawFrame frame, ReadOnlySpan<Vector2> localTriangles, ReadOnlySpan<EdgePiece> localEdges, Color color)
    {
        var solid = color.WithAlpha(color.a * frame.Alpha);
        if (!localTriangles.IsEmpty)
        {
            frame.Context.FillTriangles(MapToScreen(frame, localTriangles), solid);
        }

        var n = BuildEdges(frame, localEdges, solid, screen, screenColors);
        if (n > 0)
        {
            frame.Context.FillTriangles(screen.AsSpan(0, n), screenColors.AsSpan(0, n));
        }
    }

    /// <summary>
    /// As <see cref="Draw(in DrawFrame, ReadOnlySpan{Vector2}, ReadOnlySpan{EdgePiece}, Color)"/>, the
    /// triangles and the edge as they land on the screen kept in <paramref name="kept"/> and drawn from there
    /// while the transform, the feather and the colour stay the same.
    /// </summary>
    public void Draw(in DrawFrame frame, ReadOnlySpan<Vector2> localTriangles, ReadOnlySpan<EdgePiece> localEdges, Color color, ScreenGeometry kept)
    {
        ArgumentNullException.ThrowIfNull(kept);
        var solid = color.WithAlpha(color.a * frame.Alpha);
        var feather = frame.Context.EdgeFeather;
        if (!kept.Holds(frame.Transform, feather, solid))
        {
            kept.Reset(frame.Transform, feather, solid, localTriangles.Length, localEdges.Length * 6);
            var t = frame.Transform;
            var into = kept.Triangles;
            for (var i = 0; i < localTriangles.Length; i++)
            {
                into[i] = t.Apply(localTriangles[i]);
            }

            kept.SetEdgeCount(BuildEdges(frame, localEdges, solid, kept.Edge, kept.EdgeColors));
        }

        if (kept.TriangleCount > 0)
        {
            frame.Context.FillTriangles(kept.Triangles.AsSpan(0, kept.TriangleCount), solid);
        }

        if (kept.EdgeCount > 0)
        {
            frame.Context.FillTriangles(kept.Edge.AsSpan(0, kept.EdgeCount), kept.EdgeColors.AsSpan(0, kept.EdgeCount));
        }
    }

    /// <summary>Maps triangles kept in local space through the frame's transform and draws them with a colour per vertex.</summary>
    public void Draw(in DrawFrame frame, ReadOnlySpan<Vector2> localTriangles, ReadOnlySpan<Color> colors) => Draw(frame, localTriangles, colors, default);

    /// <summary>As <see cref="Draw(in DrawFrame, ReadOnlySpan{Vector2}, ReadOnlySpan{Color})"/>, with soft edges in their own colours.</summary>
    public void Draw(in DrawFrame frame, ReadOnlySpan<Vector2> localTriangles, ReadOnlySpan<Color> colors, ReadOnlySpan<EdgePiece> localEdges)
    {
        DrawShaded(frame, localTriangles, colors);
        var n = BuildEdges(frame, localEdges, Color.white.WithAlpha(frame.Alpha), screen, screenColors);
        if (n > 0)
        {
            frame.Context.FillTriangles(screen.AsSpan(0, n), screenColors.AsSpan(0, n));
        }
    }

    /// <summary>
    /// Appends the points of a cubic Bézier after <paramref name="p0"/> (up to and including
    /// <paramref name="p3"/>), split where it bends so that no point of the curve lies farther than
    /// <paramref name="tolerance"/> from the polyline.
    /// </summary>
    public static void AddCubic(List<Vector2> into, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float tolerance)
    {
        ArgumentNullException.ThrowIfNull(into);
        var tol = MathF.Max(tolerance, 1e-6f);
        SubdivideCubic(into, p0, p1, p2, p3, 16f * tol * tol, 0);
    }

    /// <summary>As <see cref="AddCubic"/> for a quadratic Bézier (through its exact cubic form).</summary>
    public static void AddQuadratic(List<Vector2> into, Vector2 p0, Vector2 control, Vector2 p2, float tolerance) =>
        AddCubic(into, p0, p0 + ((control - p0) * (2f / 3f)), p2 + ((control - p2) * (2f / 3f)), p2, tolerance);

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

    private void DrawShaded(in DrawFrame frame, ReadOnlySpan<Vector2> localTriangles, ReadOnlySpan<Color> colors)
    {
        var n = localTriangles.Length;
        if (n == 0)
        {
            return;
        }

        if (colors.Length < n)
        {
            throw new ArgumentException("Every vertex needs a colour.", nameof(colors));
        }

        if (screenColors.Length < n)
        {
            screenColors = new Color[Math.Max(n, screenColors.Length * 2)];
        }

        for (var i = 0; i < n; i++)
        {
            var c = colors[i];
            screenColors[i] = c.WithAlpha(c.a * frame.Alpha);
        }

        frame.Context.FillTriangles(MapToScreen(frame, localTriangles), screenColors.AsSpan(0, n));
    }

    /// <summary>
    /// The soft edges in <paramref name="color"/> times each edge's own, as screen triangles with a colour per
    /// vertex into <paramref name="into"/> and <paramref name="colorsInto"/> (grown as needed when they are
    /// the shared arrays); returns how many vertices, none when the backend wants no soft edges.
    /// </summary>
    private int BuildEdges(in DrawFrame frame, ReadOnlySpan<EdgePiece> localEdges, Color color, Vector2[] into, Color[] colorsInto)
    {
        var feather = frame.Context.EdgeFeather;
        if (localEdges.IsEmpty || !(feather > 0f) || color.ToBytes().A == 0)
        {
            return 0;
        }

        var ppu = frame.Transform.PixelsPerUnit;
        if (!(ppu > 1e-6f) || !float.IsFinite(ppu))
        {
            return 0;
        }

        var n = localEdges.Length * 6;
        if (into == screen && screen.Length < n)
        {
            screen = new Vector2[Math.Max(n, screen.Length * 2)];
            into = screen;
        }

        if (colorsInto == screenColors && screenColors.Length < n)
        {
            screenColors = new Color[Math.Max(n, screenColors.Length * 2)];
            colorsInto = screenColors;
        }

        var step = 1f / ppu;
        var t = frame.Transform;
        var w = 0;
        foreach (ref readonly var e in localEdges)
        {
            var a = t.Apply(e.A);
            var b = t.Apply(e.B);
            var outA = Out(t, e.A, e.AOut, a, step, feather);
            var outB = Out(t, e.B, e.BOut, b, step, feather);
            var ca = color * e.AColor;
            var cb = color * e.BColor;
            var clearA = ca.WithAlpha(0f);
            var clearB = cb.WithAlpha(0f);
            into[w] = a;
            colorsInto[w++] = ca;
            into[w] = outA;
            colorsInto[w++] = clearA;
            into[w] = outB;
            colorsInto[w++] = clearB;
            into[w] = a;
            colorsInto[w++] = ca;
            into[w] = outB;
            colorsInto[w++] = clearB;
            into[w] = b;
            colorsInto[w++] = cb;
        }

        return n;
    }

    /// <summary>
    /// Where a point of the outline lands pushed out of the shape by a feather, the way found on the screen, so
    /// a band stays a feather wide under a squashing transform too.
    /// </summary>
    private static Vector2 Out(in DrawTransform t, Vector2 local, Vector2 outward, Vector2 onScreen, float step, float feather)
    {
        var way = t.Apply(local + (outward * step)) - onScreen;
        var length = way.Length();
        return length > 1e-9f ? onScreen + (way * (outward.Length() * feather / length)) : onScreen;
    }

    private ReadOnlySpan<Vector2> MapToScreen(in DrawFrame frame, ReadOnlySpan<Vector2> local)
    {
        var n = local.Length;
        if (screen.Length < n)
        {
            screen = new Vector2[Math.Max(n, screen.Length * 2)];
        }

        var t = frame.Transform;
        for (var i = 0; i < n; i++)
        {
            screen[i] = t.Apply(local[i]);
        }

        return screen.AsSpan(0, n);
    }

    /// <summary>The half disc of a round line end, its soft edge in <paramref name="color"/> (white for a line in one colour).</summary>
    private void FillCapCore(Vector2 centre, Vector2 direction, float radius, int segments, Color color, List<Color>? colorsInto)
    {
        var d = SafeNormalize(direction);
        if (d == Vector2.Zero || radius <= 0f)
        {
            return;
        }

        var n = Math.Max(2, (segments + 1) / 2);
        var start = MathF.Atan2(d.Y, d.X) - (MathF.PI * 0.5f);
        var prevOut = new Vector2(MathF.Cos(start), MathF.Sin(start));
        var prev = centre + (prevOut * radius);
        for (var i = 1; i <= n; i++)
        {
            var a = start + (i / (float)n * MathF.PI);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var p = centre + (dir * radius);
            AddTriangle(centre, prev, p);
            if (colorsInto is not null)
            {
                colorsInto.Add(color);
                colorsInto.Add(color);
                colorsInto.Add(color);
            }

            AddEdgePiece(prev, prevOut, color, p, dir, color);
            prev = p;
            prevOut = dir;
        }
    }

    /// <summary>
    /// The strip of two triangles per segment behind both strokes: one <paramref name="width"/>, or one
    /// width per point when <paramref name="widths"/> is given, and then a colour per point as well.
    /// </summary>
    private void StrokeCore(ReadOnlySpan<Vector2> points, float width, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors, bool closed, List<Color>? colorsInto)
    {
        var n = points.Length;
        if (n < 2)
        {
            return;
        }

        var tapered = !widths.IsEmpty;

        // A closed line comes back to its first point, so its last segment joins with a mitre too.
        var segments = closed ? n : n - 1;
        Vector2 prevL = default, prevR = default, prevSide = default;
        var prevIdx = 0;
        for (var i = 0; i <= segments; i++)
        {
            var idx = closed ? i % n : Math.Min(i, n - 1);
            var p = points[idx];
            var normal = JoinNormal(points, idx, closed, (tapered ? widths[idx] : width) * 0.5f);
            var l = p + normal;
            var r = p - normal;

            // The line fades out past both of its sides, in its colour at each point.
            var side = JoinNormal(points, idx, closed, 1f);
            if (i > 0)
            {
                AddTriangle(prevL, l, r);
                AddTriangle(prevL, r, prevR);
                AddSegmentColors(colorsInto, colors, prevIdx, idx);
                var (from, to) = colorsInto is null ? (Color.white, Color.white) : (colors[prevIdx], colors[idx]);
                AddEdgePiece(prevL, prevSide, from, l, side, to);
                AddEdgePiece(prevR, -prevSide, from, r, -side, to);
            }

            prevL = l;
            prevR = r;
            prevSide = side;
            prevIdx = idx;
        }
    }

    /// <summary>One piece of soft edge along the outline from a to b.</summary>
    private void AddEdgePiece(Vector2 a, Vector2 aOut, Vector2 b, Vector2 bOut) => AddEdgePiece(a, aOut, Color.white, b, bOut, Color.white);

    private void AddEdgePiece(Vector2 a, Vector2 aOut, Color aColor, Vector2 b, Vector2 bOut, Color bColor) =>
        edges.Add(new EdgePiece(a, aOut, aColor, b, bOut, bColor));

    private static void AddSegmentColors(List<Color>? into, ReadOnlySpan<Color> colors, int from, int to)
    {
        if (into is null)
        {
            return;
        }

        // In the order of the two triangles of a segment: (from, to, to) and (from, to, from).
        into.Add(colors[from]);
        into.Add(colors[to]);
        into.Add(colors[to]);
        into.Add(colors[from]);
        into.Add(colors[to]);
        into.Add(colors[from]);
    }

    private static void SubdivideCubic(List<Vector2> into, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float limit, int depth)
    {
        // How far the curve strays from its chord is at most a quarter of the root of this sum
        // (the flatness bound of a cubic against the straight line between its ends).
        var u = (3f * p1) - (2f * p0) - p3;
        var v = (3f * p2) - p0 - (2f * p3);
        var flatness = MathF.Max(u.X * u.X, v.X * v.X) + MathF.Max(u.Y * u.Y, v.Y * v.Y);
        if (flatness <= limit || depth >= 16)
        {
            into.Add(p3);
            return;
        }

        var p01 = (p0 + p1) * 0.5f;
        var p12 = (p1 + p2) * 0.5f;
        var p23 = (p2 + p3) * 0.5f;
        var a = (p01 + p12) * 0.5f;
        var b = (p12 + p23) * 0.5f;
        var mid = (a + b) * 0.5f;
        SubdivideCubic(into, p0, p01, a, mid, limit, depth + 1);
        SubdivideCubic(into, mid, b, p23, p3, limit, depth + 1);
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

        AddOutlineEdge(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(outline));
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
