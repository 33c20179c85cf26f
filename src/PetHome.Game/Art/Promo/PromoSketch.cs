using PetHome.Engine;
using PetHome.Game.Art.Rooms;

namespace PetHome.Game.Art.Promo;

/// <summary>
/// Draws one promo artwork in its own box, in the game's vector look: every shape is filled and outlined
/// in the ink, and the shapes of the background can be cut to the frame (the picture's rounded tile, the
/// badge's disc), whose outline closes the artwork. Sizes are in box units: a picture's box is 640 x 400
/// and a badge's 150 x 150, the sizes they are meant to be shown at on the 1080-line canvas.
/// </summary>
internal sealed class PromoSketch
{
    /// <summary>Outline of the frame and the main shapes.</summary>
    public const float Line = 6f;

    /// <summary>Outline of the small parts.</summary>
    public const float Detail = 4f;

    public static readonly Vector2 PictureSize = new(640f, 400f);

    public static readonly Vector2 BadgeSize = new(150f, 150f);

    public static readonly Color Ink = Palette.Ink;

    public static readonly Color White = Color.white;

    private static readonly Color ShadowColor = new(0f, 0f, 0f, 0.15f);
    private static readonly Color BubbleFill = new(0.92f, 0.98f, 1f, 0.55f);
    private static readonly Color Glint = Color.Hex("#F6B8E4");

    // Drop shadows sit this far below what casts them, like the panels' shadows.
    private const float ShadowDrop = 6f;

    private readonly ShapeBuffer buffer = new();
    private readonly List<PromoLayer> layers = [];
    private readonly Vector2 size;
    private readonly Vector2[] frame;

    private PromoSketch(Vector2 size, Vector2[] frame, Color background)
    {
        this.size = size;
        this.frame = frame;
        Shadow(Offset(frame, new Vector2(0f, -ShadowDrop)));
        Fill(frame, background);
    }

    /// <summary>A landscape picture: a rounded tile filled with the background, its shadow under it.</summary>
    public static PromoSketch Picture(Color background) =>
        new(PictureSize, RoundedRect(-314f, -188f, 628f, 382f, 40f), background);

    /// <summary>A round app badge: a disc in the app's colour, its shadow under it.</summary>
    public static PromoSketch Badge(Color disc) => new(BadgeSize, Ellipse(0f, 3f, 66f, 66f), disc);

    /// <summary>Closes the frame's outline over everything drawn and hands the artwork over.</summary>
    public PromoArtwork Finish()
    {
        Outline(frame, Line);
        return new PromoArtwork(size, [.. layers]);
    }

    /// <summary>A filled, outlined shape.</summary>
    public PromoSketch Shape(Vector2[] points, Color fill, float outline = Line)
    {
        Fill(points, fill);
        Outline(points, outline);
        return this;
    }

    /// <summary>A shape cut to the frame, for backgrounds that run off its edge.</summary>
    public PromoSketch Clipped(Vector2[] points, Color fill, float outline = Line) => Shape(Clip(points, frame), fill, outline);

    public PromoSketch Circle(float x, float y, float r, Color fill, float outline = Line) => Shape(Ellipse(x, y, r, r), fill, outline);

    /// <summary>A flat shape with no outline (highlights, pattern, shines).</summary>
    public PromoSketch Flat(Vector2[] points, Color fill) => Shape(points, fill, 0f);

    /// <summary>A soft ground shadow: a see-through dark ellipse.</summary>
    public PromoSketch Shade(float x, float y, float rx, float ry) => Shadow(Ellipse(x, y, rx, ry));

    /// <summary>An open line with round ends, optionally edged in the ink on both sides.</summary>
    public PromoSketch Stroke(Vector2[] points, float width, Color color, float outline = 0f)
    {
        if (outline > 0f)
        {
            StrokeLayer(points, width + (2f * outline), Ink);
        }

        StrokeLayer(points, width, color);
        return this;
    }

    /// <summary>The corners of an ellipse, counter-clockwise, tilted by <paramref name="angle"/> radians.</summary>
    public static Vector2[] Ellipse(float x, float y, float rx, float ry, float angle = 0f)
    {
        var n = Math.Clamp((int)(MathF.Max(rx, ry) * 0.9f), 20, 72);
        var p = new Vector2[n];
        var (sin, cos) = MathF.SinCos(angle);
        for (var i = 0; i < n; i++)
        {
            var a = i / (float)n * MathF.Tau;
            var ex = MathF.Cos(a) * rx;
            var ey = MathF.Sin(a) * ry;
            p[i] = new Vector2(x + (ex * cos) - (ey * sin), y + (ex * sin) + (ey * cos));
        }

        return p;
    }

    public static Vector2[] RoundedRect(float x, float y, float w, float h, float radius)
    {
        var into = new List<Vector2>(48);
        ShapeBuffer.RoundedRectPoints(into, new RectF(x, y, w, h), radius, 10);
        return [.. into];
    }

    /// <summary>A star with rounded tips, one tip pointing up when <paramref name="turn"/> is 0.</summary>
    public static Vector2[] Star(float x, float y, float outer, float inner, float turn = 0f) =>
        Smooth(Offset(Patterns.Star(outer, inner, turn), new Vector2(x, y)), 2);

    /// <summary>
    /// Rounds a closed polygon by cutting its corners (Chaikin), <paramref name="passes"/> times; every pass
    /// doubles the corners.
    /// </summary>
    public static Vector2[] Smooth(Vector2[] points, int passes)
    {
        var p = points;
        for (var pass = 0; pass < passes; pass++)
        {
            var next = new Vector2[p.Length * 2];
            for (var i = 0; i < p.Length; i++)
            {
                var a = p[i];
                var b = p[(i + 1) % p.Length];
                next[2 * i] = Vector2.Lerp(a, b, 0.25f);
                next[(2 * i) + 1] = Vector2.Lerp(a, b, 0.75f);
            }

            p = next;
        }

        return p;
    }

    /// <summary>
    /// The ground under a rounded crest through the given points (left to right), down past the bottom of
    /// the box: cut to the frame, it fills the picture below the crest.
    /// </summary>
    public static Vector2[] Ground(params Vector2[] crest) => Band(-PictureSize.Y, crest);

    /// <summary>As <see cref="Ground"/>, up from the crest past the top of the box.</summary>
    public static Vector2[] Sky(params Vector2[] crest) => Band(PictureSize.Y, crest);

    /// <summary>A soap bubble: see-through, outlined, with its shine and a rainbow glint.</summary>
    public PromoSketch Bubble(float x, float y, float r, float outline = Detail)
    {
        Shape(Ellipse(x, y, r, r), BubbleFill, outline);
        var glint = new Vector2[9];
        for (var i = 0; i < glint.Length; i++)
        {
            var a = -0.25f - (i * 0.13f);
            glint[i] = new Vector2(x + (MathF.Cos(a) * r * 0.68f), y + (MathF.Sin(a) * r * 0.68f));
        }

        Stroke(glint, MathF.Max(2f, r * 0.13f), Glint);
        Flat(Ellipse(x - (r * 0.36f), y + (r * 0.38f), r * 0.3f, r * 0.16f, 0.75f), White);
        return Flat(Ellipse(x - (r * 0.02f), y + (r * 0.6f), r * 0.08f, r * 0.08f), White);
    }

    /// <summary>A rounded open line through the given points, its ends kept.</summary>
    public static Vector2[] SmoothOpen(Vector2[] points, int passes)
    {
        var p = points;
        for (var pass = 0; pass < passes; pass++)
        {
            var next = new Vector2[(p.Length - 1) * 2 + 2];
            next[0] = p[0];
            for (var i = 0; i + 1 < p.Length; i++)
            {
                next[(2 * i) + 1] = Vector2.Lerp(p[i], p[i + 1], 0.25f);
                next[(2 * i) + 2] = Vector2.Lerp(p[i], p[i + 1], 0.75f);
            }

            next[^1] = p[^1];
            p = next;
        }

        return p;
    }

    /// <summary>The points moved by <paramref name="by"/>.</summary>
    public static Vector2[] Offset(Vector2[] points, Vector2 by)
    {
        var p = new Vector2[points.Length];
        for (var i = 0; i < p.Length; i++)
        {
            p[i] = points[i] + by;
        }

        return p;
    }

    /// <summary>The points mirrored across the upright line x = <paramref name="x"/>.</summary>
    public static Vector2[] Mirror(Vector2[] points, float x)
    {
        var p = new Vector2[points.Length];
        for (var i = 0; i < p.Length; i++)
        {
            p[i] = new Vector2((2f * x) - points[i].X, points[i].Y);
        }

        return p;
    }

    /// <summary>
    /// The part of a polygon inside a convex counter-clockwise ring (Sutherland–Hodgman): enough for the
    /// backgrounds cut here, whose parts outside the frame are in one piece.
    /// </summary>
    private static Vector2[] Clip(Vector2[] subject, Vector2[] ring)
    {
        var output = new List<Vector2>(subject);
        var input = new List<Vector2>(subject.Length);
        for (var e = 0; e < ring.Length && output.Count > 0; e++)
        {
            var a = ring[e];
            var b = ring[(e + 1) % ring.Length];
            (input, output) = (output, input);
            output.Clear();
            for (var i = 0; i < input.Count; i++)
            {
                var p = input[i];
                var q = input[(i + 1) % input.Count];
                var sp = Side(a, b, p);
                var sq = Side(a, b, q);
                if (sp >= 0f)
                {
                    output.Add(p);
                }

                if ((sp >= 0f) != (sq >= 0f))
                {
                    output.Add(Vector2.Lerp(p, q, sp / (sp - sq)));
                }
            }
        }

        return [.. output];
    }

    private static Vector2[] Band(float edge, Vector2[] crest)
    {
        var curve = SmoothOpen(crest, 3);
        var p = new Vector2[curve.Length + 2];
        curve.CopyTo(p, 0);
        p[^2] = new Vector2(crest[^1].X, edge);
        p[^1] = new Vector2(crest[0].X, edge);
        return p;
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    private PromoSketch Shadow(Vector2[] points)
    {
        Fill(points, ShadowColor);
        return this;
    }

    private void Fill(Vector2[] points, Color color)
    {
        if (color.a <= 0f || points.Length < 3)
        {
            return;
        }

        buffer.FillPolygon(points);
        Take(color);
    }

    private void Outline(Vector2[] points, float width)
    {
        if (width <= 0f || points.Length < 3)
        {
            return;
        }

        buffer.Stroke(points, width, closed: true);
        Take(Ink);
    }

    private void StrokeLayer(Vector2[] points, float width, Color color)
    {
        buffer.Stroke(points, width, closed: false);
        var r = width * 0.5f;
        buffer.FillCap(points[0], points[0] - points[1], r, 16);
        buffer.FillCap(points[^1], points[^1] - points[^2], r, 16);
        Take(color);
    }

    private void Take(Color color)
    {
        var triangles = new List<Vector2>(buffer.VertexCount);
        buffer.Take(triangles);
        layers.Add(new PromoLayer([.. triangles], color));
    }
}
