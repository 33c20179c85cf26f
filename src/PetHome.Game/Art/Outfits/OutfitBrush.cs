using PetHome.Engine;

namespace PetHome.Game.Art.Outfits;

/// <summary>
/// Paints a picture that lies over one of the pet's parts in that part's own rig units (y up), so a
/// collar drawn at the height of the neck lands at the neck: the centre and half size given
/// are the part's box, which the picture covers edge to edge. Shapes are filled by scanlines with four
/// sub-rows a row, which smooths their edges and keeps a whole picture cheap to paint.
/// </summary>
internal readonly struct OutfitBrush(Texture texture, Vector2 centre, Vector2 half)
{
    private const int SubRows = 4;

    /// <summary>The body's box (see the painter): clothes and body fur cover it.</summary>
    public static readonly (Vector2 Centre, Vector2 Half) Body = (new Vector2(0f, 147f), new Vector2(152f, 135f));

    /// <summary>The head's square, centred on the head.</summary>
    public static readonly (Vector2 Centre, Vector2 Half) Head = (Vector2.Zero, new Vector2(165f, 165f));

    private static readonly List<float> Crossings = new(64);
    private static float[] cover = [];

    private Vector2 ToPixel(Vector2 rig) => new(
        (rig.X - centre.X + half.X) / (2f * half.X) * texture.width,
        (centre.Y + half.Y - rig.Y) / (2f * half.Y) * texture.height);

    public void Polygon(ReadOnlySpan<Vector2> rig, Color color)
    {
        Span<Vector2> px = rig.Length <= 128 ? stackalloc Vector2[rig.Length] : new Vector2[rig.Length];
        for (var i = 0; i < rig.Length; i++)
        {
            px[i] = ToPixel(rig[i]);
        }

        FillPixels(px, color);
    }

    /// <summary>A polygon moved to <paramref name="at"/> and scaled by <paramref name="scale"/>.</summary>
    public void Polygon(ReadOnlySpan<Vector2> shape, Vector2 at, float scale, Color color)
    {
        Span<Vector2> moved = shape.Length <= 128 ? stackalloc Vector2[shape.Length] : new Vector2[shape.Length];
        for (var i = 0; i < shape.Length; i++)
        {
            moved[i] = at + (shape[i] * scale);
        }

        Polygon(moved, color);
    }

    public void Ellipse(Vector2 c, float rx, float ry, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[40];
        for (var i = 0; i < points.Length; i++)
        {
            var a = i * MathF.PI * 2f / points.Length;
            points[i] = c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }

        Polygon(points, color);
    }

    public void Rect(Vector2 min, Vector2 max, Color color) =>
        Polygon([min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y)], color);

    /// <summary>A band of <paramref name="width"/> rig units along a polyline, with round joints.</summary>
    public void Line(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        var h = width * 0.5f;
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var d = b - a;
            if (d.LengthSquared() < 1e-6f)
            {
                continue;
            }

            var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * h;
            Polygon([a + n, b + n, b - n, a - n], color);
        }

        foreach (var p in points)
        {
            Ellipse(p, h, h, color);
        }
    }

    /// <summary>Every pixel, by its place in rig units, from a colour function (for gradients).</summary>
    public void Shade(Func<Vector2, Color> color)
    {
        for (var y = 0; y < texture.height; y++)
        {
            var ry = centre.Y + half.Y - ((y + 0.5f) / texture.height * 2f * half.Y);
            for (var x = 0; x < texture.width; x++)
            {
                var rx = centre.X - half.X + ((x + 0.5f) / texture.width * 2f * half.X);
                texture.SetPixel(x, y, color(new Vector2(rx, ry)));
            }
        }
    }

    private void FillPixels(ReadOnlySpan<Vector2> px, Color color)
    {
        var w = texture.width;
        if (cover.Length < w)
        {
            cover = new float[w];
        }

        var minY = float.MaxValue;
        var maxY = float.MinValue;
        foreach (var p in px)
        {
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }

        var y0 = Math.Max(0, (int)MathF.Floor(minY));
        var y1 = Math.Min(texture.height - 1, (int)MathF.Ceiling(maxY));
        for (var y = y0; y <= y1; y++)
        {
            Array.Clear(cover, 0, w);
            var left = w;
            var right = -1;
            for (var s = 0; s < SubRows; s++)
            {
                var sy = y + ((s + 0.5f) / SubRows);
                Crossings.Clear();
                for (var i = 0; i < px.Length; i++)
                {
                    var a = px[i];
                    var b = px[(i + 1) % px.Length];
                    if ((a.Y <= sy) != (b.Y <= sy))
                    {
                        Crossings.Add(a.X + ((sy - a.Y) / (b.Y - a.Y) * (b.X - a.X)));
                    }
                }

                Crossings.Sort();
                for (var k = 0; k + 1 < Crossings.Count; k += 2)
                {
                    AddSpan(Crossings[k], Crossings[k + 1], w, ref left, ref right);
                }
            }

            var row = y * w * 4;
            for (var x = Math.Max(0, left); x <= Math.Min(w - 1, right); x++)
            {
                var k = cover[x];
                if (k > 0.001f)
                {
                    Over(texture.pixels, row + (x * 4), color, color.a * MathF.Min(1f, k));
                }
            }
        }
    }

    /// <summary>Source-over with straight alpha on one pixel's bytes.</summary>
    private static void Over(byte[] px, int i, Color c, float a)
    {
        if (a >= 0.999f)
        {
            px[i] = ToByte(c.r);
            px[i + 1] = ToByte(c.g);
            px[i + 2] = ToByte(c.b);
            px[i + 3] = 255;
            return;
        }

        var under = px[i + 3] / 255f * (1f - a);
        var total = a + under;
        if (total <= 0f)
        {
            return;
        }

        var inv = 1f / total;
        px[i] = ToByte(((c.r * a) + (px[i] / 255f * under)) * inv);
        px[i + 1] = ToByte(((c.g * a) + (px[i + 1] / 255f * under)) * inv);
        px[i + 2] = ToByte(((c.b * a) + (px[i + 2] / 255f * under)) * inv);
        px[i + 3] = ToByte(total);
    }

    private static byte ToByte(float v) => (byte)((Math.Clamp(v, 0f, 1f) * 255f) + 0.5f);

    /// <summary>Adds one sub-row's share of cover from <paramref name="a"/> to <paramref name="b"/>, partial at the ends.</summary>
    private static void AddSpan(float a, float b, int w, ref int left, ref int right)
    {
        a = Math.Clamp(a, 0f, w);
        b = Math.Clamp(b, 0f, w);
        if (b <= a)
        {
            return;
        }

        const float share = 1f / SubRows;
        var xa = (int)a;
        var xb = Math.Min(w - 1, (int)b);
        left = Math.Min(left, xa);
        right = Math.Max(right, xb);
        if (xa == xb)
        {
            cover[xa] += (b - a) * share;
            return;
        }

        cover[xa] += (xa + 1 - a) * share;
        for (var x = xa + 1; x < xb; x++)
        {
            cover[x] += share;
        }

        cover[xb] += (b - xb) * share;
    }
}
