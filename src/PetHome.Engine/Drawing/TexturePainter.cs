namespace PetHome.Engine;

/// <summary>
/// Paints into a <see cref="Texture"/> in its pixel coordinates (x right, y down, pixel centres at +0.5):
/// soft round dabs, brush stamps, strokes, erasing and compositing, all blended source-over with straight
/// alpha. Work goes row by row over the touched span only and allocates nothing. Call
/// <see cref="Texture.Apply"/> once after painting.
/// </summary>
public static class TexturePainter
{
    private const float ByteToUnit = 1f / 255f;

    private interface IDab
    {
        void Apply(byte[] pixels, int index, float coverage);
    }

    private interface IBrushDab
    {
        void Apply(byte[] pixels, int index, Color brush);
    }

    /// <summary>
    /// A round dab. <paramref name="softness"/> 0 gives a crisp edge (one pixel of smoothing); 1 fades from
    /// the centre to the rim.
    /// </summary>
    public static void FillCircle(Texture texture, float cx, float cy, float radius, Color color, float softness = 0f)
    {
        var dab = new PaintDab(color);
        Circle(texture, cx, cy, radius, softness, ref dab);
    }

    /// <summary>Lowers the alpha under a round dab by up to <paramref name="strength"/> (1 clears it).</summary>
    public static void Erase(Texture texture, float cx, float cy, float radius, float strength = 1f, float softness = 0f)
    {
        var dab = new EraseDab(Mathf.Clamp01(strength));
        Circle(texture, cx, cy, radius, softness, ref dab);
    }

    /// <summary>
    /// A stroke from <paramref name="from"/> to <paramref name="to"/> made of dabs set
    /// <paramref name="spacing"/> radii apart (a quarter by default keeps soft strokes even).
    /// </summary>
    public static void DrawLine(Texture texture, Vector2 from, Vector2 to, float radius, Color color, float softness = 0f, float spacing = 0.25f)
    {
        var step = MathF.Max(radius * spacing, 0.5f);
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / step));
        for (var i = 0; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            FillCircle(texture, p.X, p.Y, radius, color, softness);
        }
    }

    /// <summary>
    /// Paints a brush texture centred on (<paramref name="cx"/>, <paramref name="cy"/>), scaled (smoothly
    /// sampled) and multiplied by <paramref name="tint"/>. Returns the rows it touched (first, end), for
    /// <see cref="Texture.ApplyRows"/>.
    /// </summary>
    public static RectInt Stamp(Texture texture, Texture brush, float cx, float cy, float scale, Color tint)
    {
        var dab = new BrushDab(tint);
        return Stamp(texture, brush, cx, cy, scale, ref dab);
    }

    /// <summary>
    /// Wipes under a brush stamp back to clear white: where the brush covers fully the pixel becomes
    /// (1, 1, 1, 0), partly covered pixels go part of the way. Returns the pixels it touched.
    /// </summary>
    public static RectInt Wipe(Texture texture, Texture brush, float cx, float cy, float scale)
    {
        var dab = new WipeDab();
        return Stamp(texture, brush, cx, cy, scale, ref dab);
    }

    /// <summary>Makes every pixel transparent black.</summary>
    public static void Clear(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Array.Clear(texture.pixels);
    }

    /// <summary>Source-over with straight alpha: <paramref name="over"/> painted on <paramref name="under"/>.</summary>
    public static Color Blend(Color under, Color over)
    {
        var k = under.a * (1f - over.a);
        var a = over.a + k;
        if (a <= 0f)
        {
            return Color.clear;
        }

        var inv = 1f / a;
        return new Color(Mix(under.r, over.r, over.a, k, inv), Mix(under.g, over.g, over.a, k, inv), Mix(under.b, over.b, over.a, k, inv), a);
    }

    private static void Circle<TDab>(Texture texture, float cx, float cy, float radius, float softness, ref TDab dab)
        where TDab : struct, IDab
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (radius <= 0f)
        {
            return;
        }

        var fade = radius * Mathf.Clamp01(softness);
        var outer = radius + 0.5f;
        var y0 = Math.Max(0, (int)MathF.Floor(cy - outer));
        var y1 = Math.Min(texture.height - 1, (int)MathF.Ceiling(cy + outer));
        var pixels = texture.pixels;
        for (var y = y0; y <= y1; y++)
        {
            var dy = y + 0.5f - cy;
            var reach = (outer * outer) - (dy * dy);
            if (reach <= 0f)
            {
                continue;
            }

            // Only the span of this row that the dab reaches.
            var half = MathF.Sqrt(reach);
            var x0 = Math.Max(0, (int)MathF.Floor(cx - half));
            var x1 = Math.Min(texture.width - 1, (int)MathF.Ceiling(cx + half));
            var row = y * texture.width * 4;
            for (var x = x0; x <= x1; x++)
            {
                var dx = x + 0.5f - cx;
                var coverage = Coverage(MathF.Sqrt((dx * dx) + (dy * dy)), radius, fade);
                if (coverage > 0f)
                {
                    dab.Apply(pixels, row + (x * 4), coverage);
                }
            }
        }
    }

    private static RectInt Stamp<TDab>(Texture texture, Texture brush, float cx, float cy, float scale, ref TDab dab)
        where TDab : struct, IBrushDab
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(brush);
        if (scale <= 0f)
        {
            return default;
        }

        if (scale == 1f)
        {
            return StampUnscaled(texture, brush, cx, cy, ref dab);
        }

        var halfW = brush.width * scale * 0.5f;
        var halfH = brush.height * scale * 0.5f;
        var x0 = Math.Max(0, (int)MathF.Floor(cx - halfW));
        var x1 = Math.Min(texture.width - 1, (int)MathF.Ceiling(cx + halfW));
        var y0 = Math.Max(0, (int)MathF.Floor(cy - halfH));
        var y1 = Math.Min(texture.height - 1, (int)MathF.Ceiling(cy + halfH));
        if (x1 < x0 || y1 < y0)
        {
            return default;
        }

        var pixels = texture.pixels;
        for (var y = y0; y <= y1; y++)
        {
            var v = ((y + 0.5f - (cy - halfH)) / scale) - 0.5f;
            var row = y * texture.width * 4;
            for (var x = x0; x <= x1; x++)
            {
                var u = ((x + 0.5f - (cx - halfW)) / scale) - 0.5f;
                var c = SampleBilinear(brush, u, v);
                if (c.a > 0f)
                {
                    dab.Apply(pixels, row + (x * 4), c);
                }
            }
        }

        return new RectInt(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    /// <summary>A brush at its own size lands on whole pixels: each of its texels is one pixel, no sampling.</summary>
    private static RectInt StampUnscaled<TDab>(Texture texture, Texture brush, float cx, float cy, ref TDab dab)
        where TDab : struct, IBrushDab
    {
        var left = (int)MathF.Round(cx - (brush.width * 0.5f));
        var top = (int)MathF.Round(cy - (brush.height * 0.5f));
        var x0 = Math.Max(0, left);
        var x1 = Math.Min(texture.width, left + brush.width);
        var y0 = Math.Max(0, top);
        var y1 = Math.Min(texture.height, top + brush.height);
        if (x1 <= x0 || y1 <= y0)
        {
            return default;
        }

        var pixels = texture.pixels;
        var src = brush.pixels;
        for (var y = y0; y < y1; y++)
        {
            var row = y * texture.width * 4;
            var brushRow = (y - top) * brush.width * 4;
            for (var x = x0; x < x1; x++)
            {
                var b = brushRow + ((x - left) * 4);
                if (src[b + 3] != 0)
                {
                    dab.Apply(pixels, row + (x * 4), Color.FromBytes(src[b], src[b + 1], src[b + 2], src[b + 3]));
                }
            }
        }

        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }

    private static float Coverage(float distance, float radius, float fade)
    {
        if (fade <= 1f)
        {
            // A crisp edge, smoothed over the pixel that straddles it, keeps the dab's area at πr².
            return Mathf.Clamp01(radius - distance + 0.5f);
        }

        var t = Mathf.Clamp01((radius - distance) / fade);
        return t * t * (3f - (2f * t));
    }

    private static Color SampleBilinear(Texture brush, float u, float v)
    {
        var fx = MathF.Floor(u);
        var fy = MathF.Floor(v);
        var tx = u - fx;
        var ty = v - fy;
        var x = (int)fx;
        var y = (int)fy;

        // Mixed with alpha weights, so a brush's transparent pixels do not darken its soft edge.
        var a = Texel(brush, x, y);
        var b = Texel(brush, x + 1, y);
        var c = Texel(brush, x, y + 1);
        var d = Texel(brush, x + 1, y + 1);
        var top = a * (1f - tx) + (b * tx);
        var bottom = c * (1f - tx) + (d * tx);
        var p = top * (1f - ty) + (bottom * ty);
        return p.W <= 0f ? Color.clear : new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W);
    }

    /// <summary>A brush pixel with its colour premultiplied by its alpha, transparent outside the brush.</summary>
    private static Vector4 Texel(Texture brush, int x, int y)
    {
        if ((uint)x >= (uint)brush.width || (uint)y >= (uint)brush.height)
        {
            return Vector4.Zero;
        }

        var i = ((y * brush.width) + x) * 4;
        var p = brush.pixels;
        var a = p[i + 3] * ByteToUnit;
        var k = a * ByteToUnit;
        return new Vector4(p[i] * k, p[i + 1] * k, p[i + 2] * k, a);
    }

    /// <summary><see cref="Blend(Color, Color)"/> straight on the bytes of a pixel, the hot path of every brush.</summary>
    private static void BlendInto(byte[] pixels, int i, Color over)
    {
        var sa = Mathf.Clamp01(over.a);
        if (sa <= 0f)
        {
            return;
        }

        var k = pixels[i + 3] * ByteToUnit * (1f - sa);
        var inv = 1f / (sa + k);
        pixels[i] = UnitToByte(Mix(pixels[i] * ByteToUnit, Mathf.Clamp01(over.r), sa, k, inv));
        pixels[i + 1] = UnitToByte(Mix(pixels[i + 1] * ByteToUnit, Mathf.Clamp01(over.g), sa, k, inv));
        pixels[i + 2] = UnitToByte(Mix(pixels[i + 2] * ByteToUnit, Mathf.Clamp01(over.b), sa, k, inv));
        pixels[i + 3] = UnitToByte(sa + k);
    }

    /// <summary>One channel of source-over: the two colours weighted by their share of the result's alpha.</summary>
    private static float Mix(float under, float over, float overAlpha, float underWeight, float inverseAlpha) =>
        ((over * overAlpha) + (under * underWeight)) * inverseAlpha;

    private static byte UnitToByte(float v) => (byte)((v * 255f) + 0.5f);

    private readonly struct PaintDab(Color color) : IDab
    {
        public void Apply(byte[] pixels, int index, float coverage) => BlendInto(pixels, index, color.WithAlpha(color.a * coverage));
    }

    private readonly struct EraseDab(float strength) : IDab
    {
        public void Apply(byte[] pixels, int index, float coverage) =>
            pixels[index + 3] = (byte)MathF.Round(pixels[index + 3] * (1f - (strength * coverage)));
    }

    private readonly struct BrushDab(Color tint) : IBrushDab
    {
        public void Apply(byte[] pixels, int index, Color brush) => BlendInto(pixels, index, brush * tint);
    }

    private readonly struct WipeDab : IBrushDab
    {
        public void Apply(byte[] pixels, int index, Color brush)
        {
            var k = Mathf.Clamp01(brush.a);
            pixels[index] = UnitToByte(Mathf.Lerp(pixels[index] * ByteToUnit, 1f, k));
            pixels[index + 1] = UnitToByte(Mathf.Lerp(pixels[index + 1] * ByteToUnit, 1f, k));
            pixels[index + 2] = UnitToByte(Mathf.Lerp(pixels[index + 2] * ByteToUnit, 1f, k));
            pixels[index + 3] = UnitToByte(pixels[index + 3] * ByteToUnit * (1f - k));
        }
    }
}
