/*
 * Checks that WindowFit turns a window size into a scale and a logical frame, and maps window
 * pixels to logical points. Each test builds a fit with WindowFit.Of and reads it without opening
 * a window, and AssertClose allows for float rounding.
 */
using PetHome.Desktop;
using PetHome.Engine;

namespace PetHome.Desktop.Tests;

public sealed class WindowFitTests
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, and the logical size is the
    /// window divided by it: 1440 x 1080 gives min(0.75, 1) = 0.75, so 1920 x 1440.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1920, 1080)]
    [InlineData(1280, 720, 2f / 3f, 1920, 1080)]
    [InlineData(1440, 1080, 0.75f, 1920, 1440)]
    [InlineData(2560, 1080, 1f, 2560, 1080)]
    [InlineData(1000, 1000, 1000f / 1920f, 1920, 1920)]
    [InlineData(3840, 2160, 2f, 1920, 1080)]
    [InlineData(800, 600, 800f / 1920f, 1920, 1440)]
    public void TheFrameCoversTheWholeWindowAtTheScaleTheReferenceFits(int width, int height, float scale, float logicalWidth, float logicalHeight)
    {
        var fit = WindowFit.Of(width, height);
        Assert.Equal(scale, fit.Scale, 5);
        AssertClose(new Vector2(logicalWidth, logicalHeight), fit.Size);
        AssertClose(Vector2.Zero, fit.Window.Min);
        AssertClose(new Vector2(width, height), fit.Window.Max);
    }

    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    public void WindowPixelsMapToLogicalPixelsWithYUp(int width, int height)
    {
        var fit = WindowFit.Of(width, height);
        // Window pixels count downwards, so pixel (0, 0) is the top of the logical frame, at y =
        // fit.Size.Y.
        AssertClose(new Vector2(0, fit.Size.Y), fit.WindowToScreen(Vector2.Zero));
        AssertClose(new Vector2(fit.Size.X, 0), fit.WindowToScreen(new Vector2(width, height)));
        AssertClose(fit.Size * 0.5f, fit.WindowToScreen(new Vector2(width, height) * 0.5f));

        // A logical point drawn (y down) at (480, 270) is where the pointer reads (480, height - 270).
        var drawn = fit.ToWindow(new RectF(480, 270, 0, 0)).Min;
        AssertClose(new Vector2(480, fit.Size.Y - 270), fit.WindowToScreen(drawn));
    }

    [Fact]
    public void AMinimisedWindowStillMapsToFiniteNumbers()
    {
        // A plain division would give this window a scale of 0, and dividing the pointer position
        // by that gives infinity.
        var p = WindowFit.Of(0, 0).WindowToScreen(new Vector2(10, 10));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"{p}");
    }

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
