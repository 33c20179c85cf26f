/*
 * Draws small scenes through the window fixture and compares the pixels read back with exact or
 * near colours. Tests give positions in logical pixels with y down, and At converts them through
 * the window's current fit before sampling. The fixture is shared by the class, so its font and
 * texture caches outlive a single test. Sample points sit well inside or outside a shape, away
 * from blended edges.
 */
using PetHome.Desktop;
using PetHome.Engine;
using Color = PetHome.Engine.Color;

namespace PetHome.Desktop.Tests;

/// <summary>What the backend puts on screen, read back from a real 4:3 window (so scaled, at another shape).</summary>
[Trait(Display.Trait, Display.Value)]
public sealed class RenderTests(WindowFixture window) : IClassFixture<WindowFixture>
{
    private static readonly Color Paper = Color.Hex("#FFE9D6");
    /// <summary>
    /// The same colour as Paper, in the bytes a read-back gives; the two must change together.
    /// </summary>
    private static readonly (byte, byte, byte) PaperBytes = (0xFF, 0xE9, 0xD6);
    private static readonly (byte, byte, byte) Red = (255, 0, 0);
    private static readonly (byte, byte, byte) Green = (0, 255, 0);
    private static readonly (byte, byte, byte) Blue = (0, 0, 255);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TrianglesFillInEitherWinding(bool clockwise)
    {
        Vector2[] triangle = [new(200, 200), new(600, 200), new(400, 600)];
        if (clockwise)
        {
            Array.Reverse(triangle);
        }

        var picture = window.Draw(Paper, c => c.FillTriangles(triangle, Color.red));

        Assert.Equal(Red, At(picture, new Vector2(400, 330)));
        // At y = 500 the triangle's left edge is at x = 350, so this point lies outside it but
        // inside its bounding box. A backend that filled the box would fail here.
        Assert.Equal(PaperBytes, At(picture, new Vector2(250, 500)));
    }

    [Fact]
    public void PerVertexColoursBlendFromEachCorner()
    {
        Vector2[] triangle = [new(200, 200), new(800, 200), new(500, 800)];
        var picture = window.Draw(Paper, c => c.FillTriangles(triangle, [Color.red, Color.green, Color.blue]));

        Assert.True(Dominant(At(picture, new Vector2(230, 215))) == 0, "red corner");
        Assert.True(Dominant(At(picture, new Vector2(770, 215))) == 1, "green corner");
        Assert.True(Dominant(At(picture, new Vector2(500, 770))) == 2, "blue corner");
        // This is the centroid: (200 + 800 + 500) / 3 = 500 and (200 + 200 + 800) / 3 = 400. Each
        // corner weighs a third, so each channel should be near 255 / 3 = 85.
        var (r, g, b) = At(picture, new Vector2(500, 400));
        Assert.True(r is > 50 and < 120 && g is > 50 and < 120 && b is > 50 and < 120, $"the centre mixes all three: {(r, g, b)}");
    }

    [Fact]
    public void NestedClipsIntersectAndTheFrameReachesEveryEdgeOfTheWindow()
    {
        var empty = window.Draw(Paper, _ => { });
        // The window is 4:3, so its corner pixels lie in the bars outside the 16:9 content, and
        // the background has to cover those too.
        Assert.Equal(PaperBytes, empty[0, 0]);
        Assert.Equal(PaperBytes, empty[empty.Width - 1, empty.Height - 1]);

        // Reaches far beyond the logical screen on each side, so that it also covers the bars.
        var everything = new RectF(-1000, -1000, 4000, 4000);
        var picture = window.Draw(Paper, c =>
        {
            Fill(c, everything, Color.red);
            c.PushClip(new RectF(100, 100, 800, 600));
            // The two clips overlap in x 500 to 900 and y 400 to 700, and green may appear only
            // there. The sample at (450, 550) is inside the outer clip alone, and (1000, 750)
            // inside the inner one alone.
            c.PushClip(new RectF(500, 400, 800, 600));
            Fill(c, everything, Color.green);
            c.PopClip();
            // After one pop the outer clip must be back in force: this square lies inside it and
            // shows, while the next starts at x = 950, past its right edge at 900, and must not.
            Fill(c, new RectF(150, 150, 100, 100), Color.blue);
            Fill(c, new RectF(950, 150, 100, 100), Color.blue);
            c.PopClip();
        });

        Assert.Equal(Green, At(picture, new Vector2(700, 550)));
        Assert.Equal(Red, At(picture, new Vector2(450, 550)));
        Assert.Equal(Red, At(picture, new Vector2(1000, 750)));
        Assert.Equal(Blue, At(picture, new Vector2(200, 200)));
        Assert.Equal(Red, At(picture, new Vector2(1000, 200)));
        Assert.Equal(Red, picture[0, 0]);
        Assert.Equal(Red, picture[picture.Width - 1, picture.Height - 1]);
    }

    [Theory]
    [InlineData("Hello, PetHome!", FontStyle.Regular)]
    [InlineData("Привет, Ёжик!", FontStyle.Bold)]
    public void TextCoversTheWidthItMeasures(string text, FontStyle style)
    {
        const float size = 64f;
        var topLeft = new Vector2(200, 300);
        var picture = window.Draw(Paper, c => c.DrawText(text, style, size, topLeft, 0f, Color.black));

        var measured = window.Host.Context.Fonts.Measure(text, style, size);
        var box = window.Host.Fit;
        var ink = picture.InkBounds(PaperBytes, box.Window);
        Assert.True(ink is not null, "no text was drawn");
        var (minX, minY, maxX, maxY) = ink.Value;
        // Ink is in window pixels and the measurement in logical ones, so the width is divided by
        // the scale. The 8% tolerance leaves room for the blank margins beside the outer letters.
        var inkWidth = (maxX - minX + 1) / box.Scale;
        Assert.True(MathF.Abs(inkWidth - measured.X) < measured.X * 0.08f, $"ink {inkWidth} px wide, measured {measured.X}");
        // Accents of capitals (Ё) may rise a little above the em box; text placed by its baseline would sit far lower.
        var line = box.ToWindow(new RectF(topLeft - new Vector2(0, size * 0.15f), new Vector2(measured.X, size * 1.4f)));
        Assert.True(minX >= line.X - 2 && minY >= line.Y && maxY <= line.Max.Y, $"ink {ink} outside the line {line}");
    }

    [Fact]
    public void CyrillicLettersAreTheFacesOwnGlyphsNotTheFallback()
    {
        var fonts = window.Host.Context.Fonts;
        // A letter missing from the face would measure as wide as the fallback glyph, so being 30%
        // wider than "?" shows that these wide letters have glyphs of their own.
        var fallback = fonts.Measure("?", FontStyle.Regular, 100).X;
        Assert.True(fonts.Measure("Ж", FontStyle.Regular, 100).X > fallback * 1.3f);
        Assert.True(fonts.Measure("Ш", FontStyle.Bold, 100).X > fallback * 1.3f);
    }

    [Fact]
    public void AnEmptyLineIsOneLineTall() =>
        Assert.Equal(new Vector2(0, 40), window.Host.Context.Fonts.Measure("", FontStyle.Regular, 40));

    [Fact]
    public void ImagesShowTheirCurrentPixelsTopRowFirst()
    {
        // Smoothing is off so that the samples are pure red or blue and not a mix of the two rows.
        var texture = new Texture(2, 2) { smooth = false };
        texture.SetPixel(0, 0, Color.red);
        texture.SetPixel(1, 0, Color.red);
        texture.SetPixel(0, 1, Color.blue);
        texture.SetPixel(1, 1, Color.blue);
        texture.Apply();
        var quad = new Quad(new Vector2(200, 200), new Vector2(600, 200), new Vector2(600, 600), new Vector2(200, 600));
        void Draw(RaylibDrawContext c) => c.DrawImage(texture, quad, new RectF(0, 0, 1, 1), Color.white);

        var before = window.Draw(Paper, Draw);
        // The texture has already been drawn once, so green appears only if the changed pixels
        // replace the copy used for the first draw.
        texture.Fill(Color.green);
        texture.Apply();
        var after = window.Draw(Paper, Draw);

        Assert.Equal(Red, At(before, new Vector2(400, 300)));
        Assert.Equal(Blue, At(before, new Vector2(400, 500)));
        Assert.Equal(Green, At(after, new Vector2(400, 300)));
    }

    [Fact]
    public void TexturesNothingDrawsForAWhileAreFreed()
    {
        var cache = window.Host.Context.Textures;
        var kept = new Texture(4, 4);
        cache.Get(kept);
        cache.Get(new Texture(4, 4));
        // One texture is requested each frame and the other only before the loop, which runs 60
        // frames past the limit. The cache belongs to the shared window, so a count of 1 also
        // needs textures left by other tests to have gone.
        for (var i = 0; i < TextureCache.UnusedFramesBeforeUnload + 60; i++)
        {
            cache.Get(kept);
            cache.EndFrame();
        }

        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void BatchedCallsStillLandInCallOrderAcrossImagesTextAndClips()
    {
        var texture = new Texture(1, 1) { smooth = false };
        texture.SetPixel(0, 0, Color.blue);
        texture.Apply();
        var picture = window.Draw(Paper, c =>
        {
            Fill(c, new RectF(100, 100, 400, 400), Color.red);
            c.DrawImage(texture, new Quad(new(200, 100), new(500, 100), new(500, 400), new(200, 400)), new RectF(0, 0, 1, 1), Color.white);
            Fill(c, new RectF(300, 100, 200, 200), Color.green);
            // Red over red changes no colour, but gives the text a plain ground and puts a shape
            // between the image and the text in call order.
            Fill(c, new RectF(100, 380, 100, 120), Color.red);
            c.DrawText("M", FontStyle.Bold, 90f, new Vector2(105, 390), 0f, Color.black);
            c.PushClip(new RectF(400, 400, 100, 100));
            Fill(c, new RectF(100, 100, 400, 400), Color.green);
            c.PopClip();
        });

        Assert.Equal(Red, At(picture, new Vector2(150, 150)));
        Assert.Equal(Blue, At(picture, new Vector2(250, 150)));
        Assert.Equal(Green, At(picture, new Vector2(400, 150)));
        Assert.Equal(Green, At(picture, new Vector2(450, 450)));
        // This area lies wholly inside the red patch, so any pixel in it that is not red must come
        // from the letter.
        var text = window.Host.Fit.ToWindow(new RectF(102, 385, 95, 100));
        Assert.True(picture.InkBounds(Red, text) is not null, "the text is hidden under what was drawn before it");
    }

    [Fact]
    public void AFrameLargerThanTheVertexBufferDrawsWhole()
    {
        // 30,000 triangles in one frame, more vertices than the buffer holds at first; the last call is blue.
        var triangles = new Vector2[90_000];
        for (var i = 0; i < triangles.Length; i += 3)
        {
            triangles[i] = new Vector2(100, 100);
            triangles[i + 1] = new Vector2(500, 100);
            triangles[i + 2] = new Vector2(100, 500);
        }

        var picture = window.Draw(Paper, c =>
        {
            // A clip flushes what came before, so the buffer already exists when the big call arrives.
            Fill(c, new RectF(600, 300, 10, 10), Color.green);
            c.PushClip(new RectF(0, 0, 1000, 1000));
            // Leaves out the last triangle, passing 29,999 of them, or 89,997 vertices, in a
            // single call. The blue square after it shows that what follows the big call is not
            // lost.
            c.FillTriangles(triangles.AsSpan(0, triangles.Length - 3), Color.red);
            Fill(c, new RectF(600, 100, 100, 100), Color.blue);
            c.PopClip();
        });

        Assert.Equal(Blue, At(picture, new Vector2(650, 150)));
        Assert.Equal(Red, At(picture, new Vector2(150, 150)));
    }

    /// <summary>
    /// A rectangle of no size carries the point through ToWindow, and the picture's indexer then
    /// truncates it to a pixel.
    /// </summary>
    private (byte R, byte G, byte B) At(Picture picture, Vector2 logical) =>
        picture[window.Host.Fit.ToWindow(new RectF(logical, Vector2.Zero)).Min];

    /// <summary>
    /// Returns 0 for red, 1 for green and 2 for blue. Ties fall through, so a grey gives 2.
    /// </summary>
    private static int Dominant((byte R, byte G, byte B) c) => c.R > c.G && c.R > c.B ? 0 : c.G > c.B ? 1 : 2;

    /// <summary>
    /// Splits the rectangle along the diagonal from Min to Max into two triangles.
    /// </summary>
    private static void Fill(IDrawContext c, RectF r, Color color) =>
        c.FillTriangles([r.Min, new(r.Max.X, r.Y), r.Max, r.Min, r.Max, new(r.X, r.Max.Y)], color);
}
