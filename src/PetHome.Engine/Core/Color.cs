/*
 * Converts colours between float channels, hex text, bytes and hue/saturation/value. The struct is
 * immutable, so each operation returns a new value. Channels are not clamped on construction or by
 * the operators, so sums of light or tints may leave 0..1 until ToBytes brings them back into
 * range. ShiftHue is a round trip through RgbToHsv and HsvToRgb, which both measure hue in whole
 * turns, not degrees.
 */
using System.Globalization;

namespace PetHome.Engine;

/// <summary>A colour with float channels 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1f, 1f, 1f);
    public static readonly Color black = new(0f, 0f, 0f);
    public static readonly Color clear = new(0f, 0f, 0f, 0f);
    public static readonly Color red = new(1f, 0f, 0f);
    public static readonly Color green = new(0f, 1f, 0f);
    public static readonly Color blue = new(0f, 0f, 1f);
    public static readonly Color yellow = new(1f, 0.92f, 0.016f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8))
        {
            throw new FormatException($"Colour '{hex}' is not #RRGGBB or #RRGGBBAA.");
        }

        var v = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        if (s.Length == 6)
        {
            // Six digits carry no alpha, so they move up one byte and get an opaque one: FF8000
            // becomes FF8000FF, and both forms unpack the same way below.
            v = (v << 8) | 0xFF;
        }

        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(x.r + ((y.r - x.r) * t), x.g + ((y.g - x.g) * t), x.b + ((y.b - x.b) * t), x.a + ((y.a - x.a) * t));
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a * k);

    /// <summary>Packs into 8-bit RGBA, clamped.</summary>
    public (byte R, byte G, byte B, byte A) ToBytes() =>
        (ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Shifts the hue by <paramref name="turns"/> of the colour wheel (0..1), keeping saturation and value.</summary>
    public Color ShiftHue(float turns)
    {
        RgbToHsv(this, out var h, out var s, out var v);
        // Subtracting the floor wraps the hue in either direction: 0.9 + 0.3 gives 0.2, and 0.1 -
        // 0.3 gives 0.8.
        var c = HsvToRgb(h + turns - MathF.Floor(h + turns), s, v);
        // HsvToRgb returns an opaque colour, so the alpha has to be put back.
        return c with { a = a };
    }

    public static void RgbToHsv(Color c, out float h, out float s, out float v)
    {
        var max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        var min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        var d = max - min;
        v = max;
        // Black has no saturation; the test also avoids dividing by zero.
        s = max <= 0f ? 0f : d / max;
        if (d <= 0f)
        {
            h = 0f;
            return;
        }

        // The largest channel picks the base of the hue in sixths (red 0, green 2, blue 4), and
        // the other two shift it by up to one. Pure blue gives 4 / 6 = 0.667.
        h = max == c.r ? (c.g - c.b) / d : max == c.g ? 2f + ((c.b - c.r) / d) : 4f + ((c.r - c.g) / d);
        h /= 6f;
        // Only the red case can go negative: magenta gives -1 / 6, which wraps to 0.833.
        if (h < 0f)
        {
            h += 1f;
        }
    }

    public static Color HsvToRgb(float h, float s, float v)
    {
        var i = (int)MathF.Floor(h * 6f);
        var f = (h * 6f) - i;
        var p = v * (1f - s);
        var q = v * (1f - (f * s));
        var t = v * (1f - ((1f - f) * s));
        // The double remainder keeps the sector in 0..5 for hues outside one turn: h = 1 gives i =
        // 6 and so sector 0, red again, and i = -1 gives 5.
        return (((i % 6) + 6) % 6) switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    private static byte ToByte(float x) => (byte)Math.Clamp((int)MathF.Round(x * 255f), 0, 255);
}
