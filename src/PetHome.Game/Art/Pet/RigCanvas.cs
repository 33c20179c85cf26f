using System.Runtime.InteropServices;
using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// What the pet's parts draw with: points in the rig's design units (the pet is about 630 tall, y up,
/// feet at 0), filled and outlined through the shared shape buffer, with widths in screen pixels at 1080p.
/// Every list is kept and only cleared, so a frame of drawing allocates nothing.
/// </summary>
internal sealed class RigCanvas
{
    /// <summary>Design units in one world unit: the pet, 630 tall, stands 4.2 units tall at scale 1.</summary>
    public const float UnitsPerWorld = 150f;

    private static readonly Matrix4x4 DesignToLocal = Matrix4x4.CreateScale(1f / UnitsPerWorld);

    private readonly List<Vector2> path = new(256);
    private readonly List<Vector2> upper = new(64);
    private readonly List<Vector2> lower = new(64);
    private readonly List<Vector2> band = new(128);
    private readonly List<Vector2> shaded = new(1024);
    private readonly List<Color> shadedColors = new(1024);
    private readonly List<EdgePiece> shadedEdges = new(64);
    private DrawFrame frame;
    private float unitsPerPixel = 1f;

    /// <summary>Colour every fill is pulled toward (the pale blue of ice), by <see cref="tintAmount"/>.</summary>
    public Color tint;
    public float tintAmount;

    /// <summary>The scratch outline the shape helpers build into (in rig units).</summary>
    public List<Vector2> Path => path;

    public List<Vector2> Upper => upper;

    public List<Vector2> Lower => lower;

    public void Begin(in DrawFrame drawFrame)
    {
        var t = drawFrame.Transform.Then(DesignToLocal);
        frame = new DrawFrame(drawFrame.Context, t, drawFrame.Alpha);
        var ppu = t.PixelsPerUnit;
        unitsPerPixel = ppu > 1e-6f && float.IsFinite(ppu) ? 1f / ppu : 0f;
    }

    /// <summary>False when the pet is too small or degenerate to draw.</summary>
    public bool Visible => unitsPerPixel > 0f && unitsPerPixel < 1e4f;

    /// <summary>A width in screen pixels (at 1080p) as rig units.</summary>
    public float Pixels(float pixels) => pixels * unitsPerPixel;

    /// <summary>Outline points for a curve of this radius in rig units, fine enough to look round on screen.</summary>
    public int Segments(float radius) => ShapeBuffer.SegmentsFor(radius / unitsPerPixel);

    public Color Tinted(Color c) => tintAmount <= 0f ? c : Color.Lerp(c, tint, tintAmount).WithAlpha(c.a);

    public Vector2 ToScreen(Vector2 rig) => frame.Transform.Apply(rig);

    /// <summary>Replaces <see cref="Path"/> with an ellipse in part space mapped through <paramref name="m"/>.</summary>
    public void EllipsePath(in Matrix3x2 m, Vector2 centre, float rx, float ry)
    {
        path.Clear();
        var scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        var n = Segments(MathF.Max(rx, ry) * scale);
        for (var i = 0; i < n; i++)
        {
            var a = i / (float)n * MathF.PI * 2f;
            path.Add(Vector2.Transform(centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry), m));
        }
    }

    /// <summary>A filled ellipse with the dark outline (<paramref name="outline"/> pixels; 0 for none).</summary>
    public void Ellipse(in Matrix3x2 m, Vector2 centre, float rx, float ry, Color fill, float outline = 7f, float alpha = 1f)
    {
        EllipsePath(m, centre, rx, ry);
        FillConvex(fill, alpha);
        if (outline > 0f)
        {
            StrokePath(outline, closed: true, PetPalette.Outline, alpha);
        }
    }

    public void FillConvex(Color color, float alpha = 1f)
    {
        var buffer = ShapeBuffer.Shared;
        buffer.Clear();
        buffer.FillConvex(CollectionsMarshal.AsSpan(path));
        Flush(Tinted(color), alpha);
    }

    /// <summary>Fills <see cref="Path"/> as any simple polygon (slower than convex; for small outlines).</summary>
    public void FillPolygon(Color color, float alpha = 1f)
    {
        var buffer = ShapeBuffer.Shared;
        buffer.Clear();
        buffer.FillPolygon(CollectionsMarshal.AsSpan(path));
        Flush(Tinted(color), alpha);
    }

    public void StrokePath(float pixels, bool closed, Color color, float alpha = 1f)
    {
        var buffer = ShapeBuffer.Shared;
        buffer.Clear();
        buffer.Stroke(CollectionsMarshal.AsSpan(path), Pixels(pixels), closed);
        Flush(color, alpha);
    }

    /// <summary>An open line through <see cref="Path"/> with round ends, as the pen draws brows and mouths.</summary>
    public void Line(float pixels, Color color, float alpha = 1f)
    {
        var n = path.Count;
        if (n < 2)
        {
            return;
        }

        var width = Pixels(pixels);
        var buffer = ShapeBuffer.Shared;
        buffer.Clear();
        buffer.Stroke(CollectionsMarshal.AsSpan(path), width, closed: false);
        var caps = Segments(width * 0.5f);
        buffer.FillCap(path[0], path[0] - path[1], width * 0.5f, caps);
        buffer.FillCap(path[n - 1], path[n - 1] - path[n - 2], width * 0.5f, caps);
        Flush(color, alpha);
    }

    /// <summary>An open line through <see cref="Path"/> as thick as a part (<paramref name="units"/> rig units), with round ends.</summary>
    public void Thick(float units, Color color, float alpha = 1f) => Line(units / unitsPerPixel, Tinted(color), alpha);

    /// <summary>
    /// Fills the band between <see cref="Upper"/> and <see cref="Lower"/>, point i of one facing point i of
    /// the other (both running the same way): face masks, eyes between their lids, mouths.
    /// </summary>
    public void FillBand(Color color, float alpha = 1f)
    {
        var n = Math.Min(upper.Count, lower.Count);
        var buffer = ShapeBuffer.Shared;
        buffer.Clear();
        for (var i = 0; i + 1 < n; i++)
        {
            buffer.AddTriangle(upper[i], upper[i + 1], lower[i + 1]);
            buffer.AddTriangle(upper[i], lower[i + 1], lower[i]);
        }

        BandOutline(band);
        buffer.AddOutlineEdge(CollectionsMarshal.AsSpan(band));
        Flush(Tinted(color), alpha);
    }

    /// <summary>Replaces <see cref="Path"/> with the outline of the band: along <see cref="Upper"/>, back along <see cref="Lower"/>.</summary>
    public void BandPath() => BandOutline(path);

    private void BandOutline(List<Vector2> into)
    {
        into.Clear();
        for (var i = 0; i < upper.Count; i++)
        {
            AddDistinct(into, upper[i]);
        }

        for (var i = lower.Count - 1; i >= 0; i--)
        {
            AddDistinct(into, lower[i]);
        }

        // Where the two rims meet at the ends they share a point; a repeated point would spike the outline's joins.
        while (into.Count > 2 && Vector2.DistanceSquared(into[^1], into[0]) < 1e-4f)
        {
            into.RemoveAt(into.Count - 1);
        }
    }

    private static Vector2 Outward(Vector2 v)
    {
        var length = v.Length();
        return length < 1e-6f ? Vector2.Zero : v / length;
    }

    private static void AddDistinct(List<Vector2> into, Vector2 p)
    {
        if (into.Count == 0 || Vector2.DistanceSquared(into[^1], p) >= 1e-4f)
        {
            into.Add(p);
        }
    }

    /// <summary>Starts a list of triangles with a colour per vertex.</summary>
    public void BeginShaded()
    {
        shaded.Clear();
        shadedColors.Clear();
        shadedEdges.Clear();
    }

    public void ShadedTriangle(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        shaded.Add(a);
        shaded.Add(b);
        shaded.Add(c);
        shadedColors.Add(Tinted(ca));
        shadedColors.Add(Tinted(cb));
        shadedColors.Add(Tinted(cc));
    }

    /// <summary>
    /// The soft edge of the shaded triangles along their rim from <paramref name="a"/> to <paramref name="b"/>,
    /// fading out away from <paramref name="centre"/> in the rim's own colours.
    /// </summary>
    public void ShadedRim(Vector2 centre, Vector2 a, Color ca, Vector2 b, Color cb) =>
        shadedEdges.Add(new EdgePiece(a, Outward(a - centre), Tinted(ca), b, Outward(b - centre), Tinted(cb)));

    /// <summary>A soft ellipse, <paramref name="centreColor"/> in the middle fading to clear at its rim (shadows).</summary>
    public void SoftEllipse(Vector2 centre, float rx, float ry, Color centreColor, float softness)
    {
        var buffer = ShapeBuffer.Shared;
        buffer.Clear();
        BeginShaded();
        buffer.FillEllipse(centre, rx, ry, Segments(MathF.Max(rx, ry)), centreColor, centreColor.WithAlpha(0f), 1f - softness, shadedColors);
        buffer.Take(shaded);
        EndShaded();
    }

    public void EndShaded() =>
        ShapeBuffer.Shared.Draw(frame, CollectionsMarshal.AsSpan(shaded), CollectionsMarshal.AsSpan(shadedColors), CollectionsMarshal.AsSpan(shadedEdges));

    /// <summary>Draws a texture over the square or box of a part: <paramref name="half"/> either side of <paramref name="centre"/> in part space.</summary>
    public void Image(Texture texture, in Matrix3x2 m, Vector2 centre, Vector2 half, Color color)
    {
        if (color.a <= 0f)
        {
            return;
        }

        var quad = new Quad(
            ToScreen(Vector2.Transform(centre + new Vector2(-half.X, half.Y), m)),
            ToScreen(Vector2.Transform(centre + new Vector2(half.X, half.Y), m)),
            ToScreen(Vector2.Transform(centre + new Vector2(half.X, -half.Y), m)),
            ToScreen(Vector2.Transform(centre + new Vector2(-half.X, -half.Y), m)));
        frame.Context.DrawImage(texture, quad, new RectF(0f, 0f, 1f, 1f), color.WithAlpha(color.a * frame.Alpha));
    }

    /// <summary>One line of text centred on a rig point, <paramref name="size"/> rig units tall.</summary>
    public void Text(string text, Vector2 centre, float size, Color color, float alpha)
    {
        var pixels = size / unitsPerPixel;
        if (alpha <= 0.01f || pixels < 1f)
        {
            return;
        }

        var measured = frame.Context.Fonts.Measure(text, FontStyle.Bold, pixels);
        var screen = ToScreen(centre);
        frame.Context.DrawText(text, FontStyle.Bold, pixels, screen - (measured * 0.5f), 0f, color.WithAlpha(color.a * alpha * frame.Alpha));
    }

    private void Flush(Color color, float alpha)
    {
        var a = color.a * alpha;
        if (a <= 0.002f)
        {
            ShapeBuffer.Shared.Clear();
            return;
        }

        ShapeBuffer.Shared.Draw(frame, color.WithAlpha(a));
    }
}
