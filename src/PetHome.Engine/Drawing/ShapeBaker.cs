namespace PetHome.Engine;

/// <summary>
/// Paints flat shapes into a texture once, so a drawing made of many shapes and triangles can be drawn
/// after as one textured quad. The shapes tessellate exactly as they would on screen at the given pixel
/// scale (outlines keep their screen width), and the picture lands in the texture at its own scale, larger
/// for a texture that stays crisp on windows above the reference. Each shape's triangles are covered
/// together with 16 samples a pixel, so the seams inside a shape never show.
/// </summary>
public sealed class ShapeBaker
{
    private readonly Canvas canvas;

    public ShapeBaker(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        canvas = new Canvas(texture);
    }

    /// <summary>
    /// Paints <paramref name="shapes"/> in list order as they look at <paramref name="pixelsPerUnit"/> screen
    /// pixels per local unit of <paramref name="root"/>, <paramref name="texturePixelsPerUnit"/> texture pixels
    /// to that unit, and root's origin on the texture pixel <paramref name="centre"/> (y down).
    /// </summary>
    public void Paint(Vector2 centre, Transform root, IReadOnlyList<Shape> shapes, float pixelsPerUnit, float texturePixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(shapes);
        canvas.Origin = centre;
        canvas.Zoom = texturePixelsPerUnit / pixelsPerUnit;
        var toPixels = root.worldToLocalMatrix * Matrix4x4.CreateScale(pixelsPerUnit, -pixelsPerUnit, 1f);
        foreach (var shape in shapes)
        {
            shape.Draw(new DrawFrame(canvas, new DrawTransform(shape.transform.localToWorldMatrix * toPixels, perspective: false), 1f));
        }
    }

    /// <summary>
    /// How far from <paramref name="root"/>'s origin <paramref name="shapes"/> reach, in its local units, as
    /// they draw at <paramref name="pixelsPerUnit"/>: the half-side of the square a bake must give them.
    /// </summary>
    public static float Reach(Transform root, IReadOnlyList<Shape> shapes, float pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(shapes);
        var measure = new Measure();
        var toPixels = root.worldToLocalMatrix * Matrix4x4.CreateScale(pixelsPerUnit, -pixelsPerUnit, 1f);
        foreach (var shape in shapes)
        {
            shape.Draw(new DrawFrame(measure, new DrawTransform(shape.transform.localToWorldMatrix * toPixels, perspective: false), 1f));
        }

        return measure.Farthest / pixelsPerUnit;
    }

    /// <summary>A context that only notes how far from the origin the triangles it is handed reach.</summary>
    private sealed class Measure : IDrawContext
    {
        public float Farthest { get; private set; }

        public IFontMetrics Fonts { get; } = new EstimatedFontMetrics();

        public void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color)
        {
            foreach (var v in vertices)
            {
                Farthest = MathF.Max(Farthest, MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y)));
            }
        }

        public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) => FillTriangles(vertices, Color.white);

        public void DrawImage(Texture image, in Quad quad, RectF uv, Color tint) => throw Canvas.Unsupported();

        public void DrawText(string text, FontStyle style, float size, Vector2 topLeft, float rotationDegrees, Color color) => throw Canvas.Unsupported();

        public void PushClip(RectF screenRect) => throw Canvas.Unsupported();

        public void PopClip() => throw Canvas.Unsupported();
    }

    /// <summary>The drawing context a bake paints through: flat triangle lists only, which is all a shape draws.</summary>
    private sealed class Canvas(Texture texture) : IDrawContext
    {
        private const int Grid = 4;
        private const ushort Full = ushort.MaxValue;

        // Past this distance from every edge a pixel's 16 samples all fall on one side of it.
        private const float HalfDiagonal = 0.7072f;

        // One bit per sample of each pixel, the 4 x 4 grid of a pixel in one ushort.
        private readonly ushort[] samples = new ushort[texture.width * texture.height];

        public Vector2 Origin { get; set; }

        /// <summary>Texture pixels per screen pixel.</summary>
        public float Zoom { get; set; } = 1f;

        public IFontMetrics Fonts { get; } = new EstimatedFontMetrics();

        public void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color)
        {
            var (x0, y0, x1, y1) = (texture.width, texture.height, -1, -1);
            for (var i = 0; i + 2 < vertices.Length; i += 3)
            {
                var (minX, minY, maxX, maxY) = Cover(Place(vertices[i]), Place(vertices[i + 1]), Place(vertices[i + 2]));
                (x0, y0, x1, y1) = (Math.Min(x0, minX), Math.Min(y0, minY), Math.Max(x1, maxX), Math.Max(y1, maxY));
            }

            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    ref var bits = ref samples[(y * texture.width) + x];
                    if (bits != 0)
                    {
                        Paint(x, y, color.WithAlpha(color.a * BitOperations.PopCount(bits) / (Grid * Grid)));
                        bits = 0;
                    }
                }
            }
        }

        public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) => throw Unsupported();

        public void DrawImage(Texture image, in Quad quad, RectF uv, Color tint) => throw Unsupported();

        public void DrawText(string text, FontStyle style, float size, Vector2 topLeft, float rotationDegrees, Color color) => throw Unsupported();

        public void PushClip(RectF screenRect) => throw Unsupported();

        public void PopClip() => throw Unsupported();

        internal static NotSupportedException Unsupported() => new("A baked drawing is made of flat shapes only.");

        private static float Cross(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

        private Vector2 Place(Vector2 screen) => Origin + (screen * Zoom);

        /// <summary>Marks the samples inside one triangle (either winding); returns the pixels it touched.</summary>
        private (int MinX, int MinY, int MaxX, int MaxY) Cover(Vector2 a, Vector2 b, Vector2 c)
        {
            var area = Cross(a, b, c);
            if (area == 0f)
            {
                return (texture.width, texture.height, -1, -1);
            }

            // Turned counter-clockwise, so inside is where every edge function is positive.
            if (area < 0f)
            {
                (b, c) = (c, b);
            }

            var (ab, bc, ca) = (1f / Vector2.Distance(a, b), 1f / Vector2.Distance(b, c), 1f / Vector2.Distance(c, a));
            var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            var maxX = Math.Min(texture.width - 1, (int)MathF.Floor(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            var maxY = Math.Min(texture.height - 1, (int)MathF.Floor(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            for (var y = minY; y <= maxY; y++)
            {
                for (var x = minX; x <= maxX; x++)
                {
                    var mid = new Vector2(x + 0.5f, y + 0.5f);
                    var (da, db, dc) = (Cross(a, b, mid) * ab, Cross(b, c, mid) * bc, Cross(c, a, mid) * ca);
                    if (da < -HalfDiagonal || db < -HalfDiagonal || dc < -HalfDiagonal)
                    {
                        continue;
                    }

                    ref var bits = ref samples[(y * texture.width) + x];
                    bits |= da > HalfDiagonal && db > HalfDiagonal && dc > HalfDiagonal ? Full : Samples(a, b, c, x, y);
                }
            }

            return (minX, minY, maxX, maxY);
        }

        private static ushort Samples(Vector2 a, Vector2 b, Vector2 c, int x, int y)
        {
            var bits = 0;
            for (var s = 0; s < Grid * Grid; s++)
            {
                var p = new Vector2(x + (((s % Grid) + 0.5f) / Grid), y + (((s / Grid) + 0.5f) / Grid));
                if (Cross(a, b, p) >= 0f && Cross(b, c, p) >= 0f && Cross(c, a, p) >= 0f)
                {
                    bits |= 1 << s;
                }
            }

            return (ushort)bits;
        }

        private void Paint(int x, int y, Color over)
        {
            var i = ((y * texture.width) + x) * 4;
            var p = texture.pixels;
            var (r, g, b, a) = TexturePainter.Blend(Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]), over).ToBytes();
            (p[i], p[i + 1], p[i + 2], p[i + 3]) = (r, g, b, a);
        }
    }
}
