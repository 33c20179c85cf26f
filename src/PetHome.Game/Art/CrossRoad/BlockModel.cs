using PetHome.Engine;

namespace PetHome.Game.Art.CrossRoad;

/// <summary>
/// A still drawing of flat patches and solid blocks in its owner's space: x and y on the ground, heights
/// up towards the camera (negative z). Each frame it is mapped through the camera and handed to the backend
/// in one call with a colour per vertex, however many parts it has. A block shows only the sides that face
/// the camera, lit from the front left, its top over them, all inside one dark outline with a soft rim.
/// Built once and shared, unchanged, by every copy of a template.
/// </summary>
public sealed class BlockModel
{
    /// <summary>The outline round a block, in screen pixels at the reference height where the block shows at <see cref="ViewPixels"/>.</summary>
    public const float InkWidth = 5f;

    /// <summary>Screen pixels per unit of the owner's space at which outlines show their full width.</summary>
    public const float ViewPixels = 40f;

    // Where the light comes from, along the ground: the camera's side and the left.
    private static readonly Vector2 Light = Vector2.Normalize(new Vector2(-0.55f, -1f));

    // One frame's triangles and colours and a block's corners on the screen, shared by every model (drawing runs on one thread).
    private static Vector2[] vertices = new Vector2[1024];
    private static Color[] colors = new Color[1024];
    private static Vector2[] corners = new Vector2[128];
    private static Vector2[] hull = new Vector2[128];
    private static Vector2[] grown = new Vector2[128];
    private static Vector2[] sorted = new Vector2[128];
    private static int count;

    private readonly List<Vector3> points = [];
    private readonly List<Part> parts = [];

    // Each side of a block in its light, worked out once: one to a point of the block's top ring.
    private readonly List<Color> shades = [];

    /// <summary>A patch is one convex ring in one colour; a block a ring on the ground raised between two heights, outlined or not.</summary>
    private readonly record struct Part(int First, int Count, Color Top, bool Block, bool Inked = false, int Shades = 0);

    /// <summary>A flat convex patch through <paramref name="ring"/>, in any plane.</summary>
    public BlockModel Patch(Color color, params ReadOnlySpan<Vector3> ring)
    {
        parts.Add(new Part(points.Count, ring.Length, color, false));
        foreach (var p in ring)
        {
            points.Add(p);
        }

        return this;
    }

    /// <summary>A rectangle lying on the ground (or at <paramref name="height"/> over it), centred on (x, y).</summary>
    public BlockModel Flat(Color color, float x, float y, float w, float h, float height = 0f)
    {
        var (l, r, b, t, z) = (x - (w * 0.5f), x + (w * 0.5f), y - (h * 0.5f), y + (h * 0.5f), -height);
        return Patch(color, new Vector3(l, b, z), new Vector3(r, b, z), new Vector3(r, t, z), new Vector3(l, t, z));
    }

    /// <summary>
    /// A block: the convex <paramref name="outline"/> on the ground (counter-clockwise seen from above) raised
    /// from <paramref name="bottom"/> to <paramref name="top"/> over it; one that is dark itself, or mostly hidden,
    /// goes without its outline (<paramref name="inked"/> false), which saves its share of the frame.
    /// </summary>
    public BlockModel Block(ReadOnlySpan<Vector2> outline, float bottom, float top, Color topColor, Color sideColor, bool inked = true)
    {
        parts.Add(new Part(points.Count, outline.Length, topColor, true, inked, shades.Count));
        for (var i = 0; i < outline.Length; i++)
        {
            points.Add(new Vector3(outline[i], -top));
            var along = outline[(i + 1) % outline.Length] - outline[i];
            var normal = Vector2.Normalize(new Vector2(along.Y, -along.X));
            shades.Add(Color.Lerp(sideColor, Palette.Ink, 0.22f * (1f - Vector2.Dot(normal, Light))));
        }

        foreach (var p in outline)
        {
            points.Add(new Vector3(p, -bottom));
        }

        return this;
    }

    /// <summary>A rounded rectangle's outline centred on (x, y), counter-clockwise, each corner in <paramref name="steps"/> steps (none: square corners).</summary>
    public static Vector2[] Rounded(float x, float y, float w, float h, float radius, int steps = 3)
    {
        if (steps < 1)
        {
            return [new(x + (w * 0.5f), y - (h * 0.5f)), new(x + (w * 0.5f), y + (h * 0.5f)), new(x - (w * 0.5f), y + (h * 0.5f)), new(x - (w * 0.5f), y - (h * 0.5f))];
        }

        var r = MathF.Min(radius, MathF.Min(w, h) * 0.5f);
        var ring = new Vector2[4 * (steps + 1)];
        (float X, float Y)[] centres = [(x + (w * 0.5f) - r, y - (h * 0.5f) + r), (x + (w * 0.5f) - r, y + (h * 0.5f) - r), (x - (w * 0.5f) + r, y + (h * 0.5f) - r), (x - (w * 0.5f) + r, y - (h * 0.5f) + r)];
        var k = 0;
        for (var c = 0; c < 4; c++)
        {
            for (var s = 0; s <= steps; s++)
            {
                var a = (c - 1 + (s / (float)steps)) * MathF.PI * 0.5f;
                ring[k++] = new Vector2(centres[c].X + (r * MathF.Cos(a)), centres[c].Y + (r * MathF.Sin(a)));
            }
        }

        return ring;
    }

    /// <summary>Draws the model through the frame's camera.</summary>
    public void Draw(in DrawFrame frame)
    {
        count = 0;
        var t = frame.Transform;
        var ink = InkWidth * Math.Clamp(t.PixelsPerUnit / ViewPixels, 0.5f, 1.2f);
        var feather = frame.Context.EdgeFeather;
        foreach (var part in parts)
        {
            if (part.Block)
            {
                DrawBlock(t, part, ink, feather);
                continue;
            }

            var n = Map(t, part.First, part.Count, 0);
            if (InSight(n, 0f))
            {
                Fan(corners, 0, n, part.Top);
            }
        }

        if (count > 0)
        {
            frame.Context.FillTriangles(vertices.AsSpan(0, count), colors.AsSpan(0, count));
        }
    }

    private void DrawBlock(in DrawTransform t, Part part, float ink, float feather)
    {
        var n = part.Count;
        Map(t, part.First, 2 * n, 0);
        if (!InSight(2 * n, ink + feather))
        {
            return;
        }

        if (part.Inked)
        {
            Outline(Hull(corners, 2 * n), ink, feather, Palette.Ink);
        }

        // The top is always seen from above, so its winding on the screen tells which way a side facing the camera winds.
        var facing = MathF.Sign(Area(corners, 0, n));
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var (ti, tj, bi, bj) = (corners[i], corners[j], corners[n + i], corners[n + j]);
            if (MathF.Sign(Cross(bj - bi, tj - bi) + Cross(tj - bi, ti - bi)) != facing)
            {
                continue;
            }

            var c = shades[part.Shades + i];
            Triangle(bi, bj, tj, c, c, c);
            Triangle(bi, tj, ti, c, c, c);
        }

        Fan(corners, 0, n, part.Top);
    }

    /// <summary>Maps <paramref name="n"/> points from <paramref name="first"/> to the screen, into the corners from <paramref name="at"/>.</summary>
    private int Map(in DrawTransform t, int first, int n, int at)
    {
        Grow(ref corners, at + n);
        for (var i = 0; i < n; i++)
        {
            corners[at + i] = t.Apply(points[first + i]);
        }

        return n;
    }

    /// <summary>Whether any of the first <paramref name="n"/> corners, grown by <paramref name="margin"/>, lands on the screen.</summary>
    private static bool InSight(int n, float margin)
    {
        var (min, max) = (corners[0], corners[0]);
        for (var i = 1; i < n; i++)
        {
            (min, max) = (Vector2.Min(min, corners[i]), Vector2.Max(max, corners[i]));
        }

        return max.X >= -margin && max.Y >= -margin && min.X <= Screen.width + margin && min.Y <= Screen.height + margin;
    }

    /// <summary>The convex hull of the first <paramref name="n"/> corners into <see cref="hull"/> (monotone chain); its length.</summary>
    private static int Hull(Vector2[] points, int n)
    {
        Grow(ref sorted, n);
        var p = sorted;
        Array.Copy(points, p, n);

        // A handful of points: an insertion sort by x, then y.
        for (var i = 1; i < n; i++)
        {
            var v = p[i];
            var j = i - 1;
            while (j >= 0 && (p[j].X > v.X || (p[j].X == v.X && p[j].Y > v.Y)))
            {
                p[j + 1] = p[j];
                j--;
            }

            p[j + 1] = v;
        }

        Grow(ref hull, (2 * n) + 1);
        var k = 0;
        for (var i = 0; i < n; i++)
        {
            while (k >= 2 && Cross(hull[k - 1] - hull[k - 2], p[i] - hull[k - 2]) <= 0f)
            {
                k--;
            }

            hull[k++] = p[i];
        }

        for (int i = n - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 1] - hull[k - 2], p[i] - hull[k - 2]) <= 0f)
            {
                k--;
            }

            hull[k++] = p[i];
        }

        return k - 1;
    }

    /// <summary>The hull grown by <paramref name="width"/> in ink, with a soft rim <paramref name="feather"/> wide beyond it.</summary>
    private static void Outline(int n, float width, float feather, Color ink)
    {
        if (n < 3)
        {
            return;
        }

        // The hull winds positively, so its outside lies to the right of each edge; corners push out along their mitres.
        Grow(ref grown, 2 * n);
        for (var i = 0; i < n; i++)
        {
            var a = Outward(hull[i] - hull[(i + n - 1) % n]);
            var sum = a + Outward(hull[(i + 1) % n] - hull[i]);
            var m = sum.LengthSquared() > 1e-8f ? Vector2.Normalize(sum) : a;
            var reach = 1f / MathF.Max(0.35f, Vector2.Dot(m, a));
            grown[i] = hull[i] + (m * width * reach);
            grown[n + i] = grown[i] + (m * feather * reach);
        }

        Fan(grown, 0, n, ink);
        if (feather <= 0f)
        {
            return;
        }

        var clear = ink.WithAlpha(0f);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Triangle(grown[i], grown[n + i], grown[n + j], ink, clear, clear);
            Triangle(grown[i], grown[n + j], grown[j], ink, clear, ink);
        }
    }

    private static Vector2 Outward(Vector2 edge)
    {
        var length = edge.Length();
        return length > 1e-4f ? new Vector2(edge.Y, -edge.X) / length : Vector2.Zero;
    }

    private static void Fan(Vector2[] ring, int first, int n, Color c)
    {
        for (var i = 1; i < n - 1; i++)
        {
            Triangle(ring[first], ring[first + i], ring[first + i + 1], c, c, c);
        }
    }

    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        Grow(ref vertices, count + 3);
        Grow(ref colors, count + 3);
        (vertices[count], vertices[count + 1], vertices[count + 2]) = (a, b, c);
        (colors[count], colors[count + 1], colors[count + 2]) = (ca, cb, cc);
        count += 3;
    }

    private static float Area(Vector2[] ring, int first, int n)
    {
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            area += Cross(ring[first + i], ring[first + ((i + 1) % n)]);
        }

        return area;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed)
        {
            Array.Resize(ref array, Math.Max(needed, array.Length * 2));
        }
    }
}
