/*
 * Paints on small textures and reads pixels back to check blending, circles, lines, erasing,
 * stamping and wiping. Expected values come from geometry: a pixel is judged by the distance of
 * its centre, at x + 0.5 and y + 0.5, from the shape. Pixels clearly inside and clearly outside
 * are held to exact or near-exact values, while those on an edge get a range or count only towards
 * a total.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Drawing;

public sealed class TexturePainterTests
{
    /// <summary>
    /// Result alpha is over + under x (1 - over), and each colour is weighted by its share of it.
    /// Two halves give 0.5 + 0.5 x 0.5 = 0.75, so red gets 0.5 / 0.75 = 2/3 and blue 0.25 / 0.75 =
    /// 1/3. Over a clear pixel the colour must not darken, and clear over clear must give clear
    /// although the total alpha to divide by is zero.
    /// </summary>
    public static TheoryData<Color, Color, Color> Blends => new()
    {
        // under, over, result
        { Color.blue, Color.red, Color.red },
        { Color.blue, Color.clear, Color.blue },
        { Color.blue, Color.red.WithAlpha(0.5f), new Color(0.5f, 0f, 0.5f) },
        { Color.blue.WithAlpha(0.5f), Color.red.WithAlpha(0.5f), new Color(2f / 3f, 0f, 1f / 3f, 0.75f) },
        { Color.clear, Color.green.WithAlpha(0.25f), Color.green.WithAlpha(0.25f) },
        { Color.clear, Color.clear, Color.clear },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void BlendIsSourceOverWithStraightAlpha(Color under, Color over, Color expected)
    {
        var c = TexturePainter.Blend(under, over);
        Assert.Equal(expected.r, c.r, 4);
        Assert.Equal(expected.g, c.g, 4);
        Assert.Equal(expected.b, c.b, 4);
        Assert.Equal(expected.a, c.a, 4);
    }

    [Fact]
    public void CrispCircleCoversItsAreaAndNothingElse()
    {
        var t = new Texture(64, 64);
        // The centre is off the pixel grid, so the rim cuts pixels at uneven places.
        TexturePainter.FillCircle(t, 30.3f, 33.7f, 12f, Color.red);

        var coverage = 0f;
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var a = t.GetPixel(x, y).a;
                coverage += a;
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(30.3f, 33.7f));
                // Only pixels more than about half a pixel from the rim at 12 are checked one by
                // one; those between 11.5 and 12.5 may be partly covered and count only in the
                // sum.
                if (d >= 12.5f)
                {
                    Assert.Equal(0f, a);
                }
                else if (d <= 11.5f)
                {
                    Assert.Equal(Color.red, t.GetPixel(x, y));
                }
            }
        }

        // Summed alpha is the covered area in pixels: pi x 12 x 12 is about 452.4, with 1% or
        // about 4.5 allowed.
        Assert.Equal(MathF.PI * 144f, coverage, MathF.PI * 144f * 0.01f);
    }

    [Fact]
    public void SoftCircleFadesSmoothlyFromItsCentre()
    {
        var t = new Texture(64, 64);
        TexturePainter.FillCircle(t, 32f, 32f, 20f, Color.white, softness: 1f);
        // Above any alpha, so the first pixel passes the comparison.
        var previous = 2f;
        for (var x = 32; x < 53; x++)
        {
            var a = t.GetPixel(x, 32).a;
            Assert.True(a <= previous, $"alpha rises at x {x}");
            previous = a;
        }

        Assert.True(t.GetPixel(32, 32).a > 0.99f);
        // This pixel's centre is 20.5 to the right of the circle's centre, just past the radius of
        // 20.
        Assert.Equal(0f, t.GetPixel(52, 32).a);
    }

    [Fact]
    public void DrawnLineHasNoGapsAndStaysNearItsSegment()
    {
        var t = new Texture(64, 64);
        var from = new Vector2(4f, 6f);
        var to = new Vector2(58f, 51f);
        TexturePainter.DrawLine(t, from, to, 2f, Color.blue);

        // The segment is about 70 pixels long, so a step of 0.005 moves about a third of a pixel
        // and a gap can hardly slip between samples. The cast to int picks the pixel that contains
        // the point.
        for (var s = 0f; s <= 1f; s += 0.005f)
        {
            var p = Vector2.Lerp(from, to, s);
            Assert.Equal(1f, t.GetPixel((int)p.X, (int)p.Y).a, 2);
        }

        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                if (DistanceToSegment(new Vector2(x + 0.5f, y + 0.5f), from, to) > 2.5f)
                {
                    Assert.Equal(0f, t.GetPixel(x, y).a);
                }
            }
        }
    }

    /// <summary>
    /// Half strength leaves 255 x 0.5 = 127.5, hence 128 with one step of rounding either way. At
    /// full strength alpha is 0, yet the red must still be stored.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.5f, 128)]
    [InlineData(0f, 255)]
    public void EraseLowersAlphaAndKeepsTheColour(float strength, int alphaLeft)
    {
        var t = new Texture(16, 16);
        t.Fill(Color.red);
        TexturePainter.Erase(t, 8f, 8f, 4f, strength);

        var (r, g, b, a) = t.GetPixel(8, 8).ToBytes();
        Assert.Equal((255, 0, 0), (r, g, b));
        Assert.InRange(a, alphaLeft - 1, alphaLeft + 1);
        // Its centre is about 9.2 from the eraser's, well outside the radius of 4.
        Assert.Equal(Color.red, t.GetPixel(1, 1));
    }

    [Fact]
    public void StampScalesTheBrushAndTintsItWithoutDarkFringes()
    {
        var brush = new Texture(2, 2);
        brush.Fill(Color.white);
        var t = new Texture(20, 20);
        TexturePainter.Stamp(t, brush, 10f, 10f, 4f, Color.red);

        // An 8 x 8 footprint from 6 to 14: opaque inside, fading over the outer half-texel, nothing beyond.
        Assert.Equal(Color.red, t.GetPixel(9, 9));
        Assert.Equal(Color.red, t.GetPixel(11, 11));
        // Each of the brush's two texels spans 4 pixels, and this pixel's centre at 6.5 lies 0.5 /
        // 4 = 0.125 texel inside the edge. A linear fade from half a texel outside to half a texel
        // inside gives 0.5 + 0.125 = 0.625, in the middle of the range below.
        var edge = t.GetPixel(6, 10);
        // The faded pixel keeps full red; mixing with the clear black around it would have lowered
        // this value.
        Assert.Equal((1f, 0f, 0f), (edge.r, edge.g, edge.b));
        Assert.InRange(edge.a, 0.55f, 0.7f);
        Assert.Equal(Color.clear, t.GetPixel(4, 10));
        Assert.Equal(Color.clear, t.GetPixel(10, 15));
    }

    [Fact]
    public void WipeTakesAStampBackToClearWhiteAndNothingBeyondIt()
    {
        var brush = new Texture(2, 2);
        brush.Fill(Color.white);
        var t = new Texture(20, 20);
        t.Fill(Color.red);
        var touched = TexturePainter.Wipe(t, brush, 10f, 10f, 4f);

        // A wiped pixel keeps white under its zero alpha, unlike Clear below, which leaves every
        // channel at zero.
        Assert.Equal(Color.white.WithAlpha(0f), t.GetPixel(10, 10));
        Assert.Equal(Color.red, t.GetPixel(3, 10));
        // The reported area starts at 10 - 4 = 6 and is 9 pixels a side, so it runs through pixel
        // 14.
        Assert.Equal(new RectInt(6, 6, 9, 9), touched);

        TexturePainter.Clear(t);
        Assert.Equal(Color.clear, t.GetPixel(10, 10));
    }

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 2);
        Assert.Equal(expected.g, actual.g, 2);
        Assert.Equal(expected.b, actual.b, 2);
        Assert.Equal(expected.a, actual.a, 2);
    }

    /// <summary>
    /// Projects p onto the line and clamps the result to the segment, so a point past an end is
    /// measured to that end. For (0.5, 0.5) and the line from (4, 6) to (58, 51) the dot product is
    /// negative, t becomes 0 and the distance is to (4, 6), about 6.5. The ends must differ, as the
    /// squared length is the divisor.
    /// </summary>
    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
