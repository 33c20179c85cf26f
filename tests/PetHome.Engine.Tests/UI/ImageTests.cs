/*
 * Tests how an Image turns its fill, corner, outline, shadow and texture settings into triangles
 * or a textured quad. A test sets up one image on a new canvas, calls Draw to run a frame and
 * render into the shared recorder, then checks what was recorded by area or by vertex position.
 * Boxes sit at the centre of a 1920 x 1080 screen, so expected positions count from (960, 540).
 * Recorded positions have y growing downwards, while offsets set on the UI have y growing upwards.
 */
using PetHome.Engine;
using PetHome.Engine.Tests.Rendering;

namespace PetHome.Engine.Tests.UI;

public sealed class ImageTests : UiTest
{
    private readonly RecordingContext recorder = new();

    /// <summary>
    /// The value is read back with no frame in between, so the property itself has to keep the
    /// amount within 0..1.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    public void FillAmountClamps(float set, float expected)
    {
        var image = Box("i", NewCanvas(), new Vector2(10, 10)).gameObject.AddComponent<Image>();
        image.fillAmount = set;
        Assert.Equal(expected, image.fillAmount);
    }

    /// <summary>
    /// Each eighth of a turn cuts a triangle of 100 x 100 / 2 = 5000 px² from the square, so 0.375
    /// of a turn gives 3 x 5000 = 15000, which is 0.375 of 40000. Between those angles area and
    /// amount would part, so other radial amounts would fail here.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f)]
    [InlineData(FillMethod.Vertical, 0, 0.65f)]
    // A pie cuts a square by angle: its area keeps pace in eighths, where the cut meets a corner or a side's middle.
    [InlineData(FillMethod.Radial360, 0, 0.375f)]
    [InlineData(FillMethod.Radial360, 2, 0.625f)]
    [InlineData(FillMethod.Radial360, 3, 1f)]
    public void FilledSquareCoversItsShareOfTheArea(FillMethod method, int origin, float amount)
    {
        var image = FilledSquare(method, origin, amount);
        // Origin 2 is the case that runs counter-clockwise; the other rows fill clockwise.
        image.fillClockwise = origin != 2;

        Draw(image);

        // Precision 0 compares whole square pixels, which absorbs float error summed over the
        // triangles.
        Assert.Equal(200f * 200f * amount, recorder.AreaIn(Color.white), 0);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void HorizontalFillCoversTheSideOfItsOrigin(int origin, bool left)
    {
        Draw(FilledSquare(FillMethod.Horizontal, origin, 0.3f));

        // The square spans x 860..1060 on the screen.
        var edge = left ? 920f : 1000f;
        // The cut lies 0.3 x 200 = 60 px in from the origin's side: 860 + 60 = 920, or 1060 - 60 =
        // 1000. The loop tests that nothing crosses the cut; that the fill reaches it follows from
        // the area test above.
        foreach (var (a, b, c, _) in recorder.EachTriangle())
        {
            foreach (var p in (Vector2[])[a, b, c])
            {
                Assert.True(left ? p.X <= edge + 0.01f : p.X >= edge - 0.01f, $"vertex at x {p.X}");
            }
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.1f)]
    public void ABarWithRoundEndsShrinksIntoAShorterPill(float fill)
    {
        var image = FilledSquare(FillMethod.Horizontal, 0, fill);
        // The new size replaces the 200 x 200 square but keeps its centre, leaving a bar 20 px
        // thick whose radius of 10 makes full half discs at the ends.
        image.rectTransform.sizeDelta = new Vector2(200, 20);
        image.cornerRadius = 10f;
        image.fillRoundEnds = true;

        Draw(image);

        // A pill 20 px thick and 20 + 180 x fill long: two half discs and the straight part between (less what
        // the curves' flat steps shave off, most on the smallest pill).
        var length = 20f + (180f * fill);
        var expected = ((length - 20f) * 20f) + (MathF.PI * 100f);
        // At fill 0.5 the length is 110, so the area is 90 x 20 + 314.16 = 2114.16; at 0.1 it is
        // 38, giving 674.16. Flat steps lie inside the true curve, so the exact area is the upper
        // bound.
        Assert.InRange(recorder.AreaIn(Color.white), expected * 0.98f, expected);
    }

    [Fact]
    public void RoundedBarFilledToThirtyPercentKeepsItsRoundLeftEnd()
    {
        var image = FilledSquare(FillMethod.Horizontal, 0, 0.3f);
        image.rectTransform.sizeDelta = new Vector2(200, 20);
        // The radius is far more than the bar can hold; the expected area below relies on it being
        // cut down to half the thickness, 10 px.
        image.cornerRadius = 100f;

        Draw(image);

        // A half disc of radius 10, then a 50 px straight part up to the cut at 60 px (less what the curve's flat steps shave off).
        var expected = (50f * 20f) + (MathF.PI * 100f * 0.5f);
        Assert.InRange(recorder.AreaIn(Color.white), expected * 0.99f, expected);
        var topLeftmost = float.MaxValue;
        foreach (var (a, b, c, _) in recorder.EachTriangle())
        {
            foreach (var p in (Vector2[])[a, b, c])
            {
                // The bar's top edge is at y 540 - 10 = 530, so this picks the vertices within 1
                // px of it.
                if (p.Y < 531f)
                {
                    topLeftmost = MathF.Min(topLeftmost, p.X);
                }
            }
        }

        // On a circle of radius 10 around (870, 540), a point at y 531 has x of about 865.6, so a
        // round end stays right of 862, while a square one would put a vertex at 860.
        Assert.True(topLeftmost > 862f, $"the top edge reaches x {topLeftmost}: the end is square");
    }

    [Fact]
    public void OutlineAndShadowStayWhereTheyBelong()
    {
        var image = Box("panel", NewCanvas(), new Vector2(300, 200)).gameObject.AddComponent<Image>();
        image.cornerRadius = 30f;
        image.outlineWidth = 8f;
        image.shadowColor = new Color(0, 0, 0, 0.15f);
        image.shadowOffset = new Vector2(0, -10);

        Draw(image);

        // The panel spans x 810..1110 and y 440..640 on the screen; the shadow hangs below it.
        var fillAndOutline = new RectF(810, 440, 300, 200);
        var shadowBottom = 0f;
        foreach (var (a, b, c, col) in recorder.EachTriangle())
        {
            foreach (var p in (Vector2[])[a, b, c])
            {
                // Colour tells the layers apart: white is the fill, outlineColor the outline, and
                // whatever remains is taken as shadow, which may reach outside the panel.
                if (col == Color.white || col == image.outlineColor)
                {
                    Assert.True(fillAndOutline.Contains(p) || Near(fillAndOutline, p), $"{p} outside the panel");
                }
                else
                {
                    shadowBottom = MathF.Max(shadowBottom, p.Y);
                }
            }
        }

        // Without this the loop would also pass if no outline had been drawn at all.
        Assert.True(recorder.AreaIn(image.outlineColor) > 0f);
        // The offset of -10 points down in UI space and so adds 10 to the panel's bottom at y 640.
        Assert.Equal(640f + 10f + image.shadowSoftness - 4f, shadowBottom, 0);
    }

    [Fact]
    public void TexturedImageFilledHorizontallyCutsTheQuadAndTheTexture()
    {
        var image = FilledSquare(FillMethod.Horizontal, 0, 0.25f);
        image.texture = new Texture(4, 4);
        image.uvRect = new RectF(0.5f, 0f, 0.5f, 1f);
        image.color = new Color(1, 0, 0, 1);
        // The group's alpha multiplies the image's own, 1 x 0.5, and should show up in the tint of
        // the drawn quad.
        image.rectTransform.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;

        Draw(image);

        // A quarter of the 200 px width is 50, so the quad ends at x 910. The texture window is
        // cut by the same share, 0.5 x 0.25 = 0.125, so the picture is cropped and not squeezed.
        var (_, quad, uv, tint) = Assert.Single(recorder.Images);
        Assert.Equal(new Vector2(860, 440), quad.TopLeft);
        Assert.Equal(new Vector2(910, 640), quad.BottomRight);
        Assert.Equal(new RectF(0.5f, 0f, 0.125f, 1f), uv);
        Assert.Equal(new Color(1, 0, 0, 0.5f), tint);
    }

    /// <summary>
    /// Builds a 200 x 200 image at the screen's centre, x 860..1060 and y 440..640, in the Filled
    /// type. Callers may still change its size or shape before Draw.
    /// </summary>
    private static Image FilledSquare(FillMethod method, int origin, float amount)
    {
        var image = Box("square", NewCanvas(), new Vector2(200, 200)).gameObject.AddComponent<Image>();
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        return image;
    }

    /// <summary>
    /// Takes in points on the edges and up to 0.01 px beyond them, so that float rounding does not
    /// fail a vertex lying on the border.
    /// </summary>
    private static bool Near(RectF r, Vector2 p) =>
        p.X >= r.X - 0.01f && p.X <= r.X + r.Width + 0.01f && p.Y >= r.Y - 0.01f && p.Y <= r.Y + r.Height + 0.01f;

    /// <summary>
    /// Runs a frame before rendering. The last check shows the image is still active afterwards, so
    /// a missing shape cannot be blamed on a disabled component.
    /// </summary>
    private void Draw(Image image)
    {
        Frames(1);
        recorder.Render();
        Assert.True(image.isActiveAndEnabled);
    }
}
