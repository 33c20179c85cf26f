/*
 * Checks the arithmetic that fits the 1920 x 1080 logical screen into a window of another shape,
 * without opening one. Letterbox.Fit gives a scale and offset, and the tests follow points through
 * the resulting box in both directions. Drawing coordinates run y down while pointer coordinates
 * run y up, so the mapping back must flip y.
 */
using PetHome.Desktop;
using PetHome.Engine;

namespace PetHome.Desktop.Tests;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 0, 0)]
    [InlineData(1280, 720, 2f / 3f, 0, 0)]
    [InlineData(1440, 1080, 0.75f, 0, 135)]
    [InlineData(2560, 1080, 1f, 320, 0)]
    [InlineData(1000, 1000, 1000f / 1920f, 0, 219)]
    [InlineData(3840, 2160, 2f, 0, 0)]
    public void FitsTheLargestCentredSixteenByNineArea(int width, int height, float scale, float offsetX, float offsetY)
    {
        // The smaller of the two ratios wins: 1440 x 1080 gives min(0.75, 1) = 0.75, a content
        // height of 810 and bars of (1080 - 810) / 2 = 135. At 1000 x 1000 the bar is 218.75,
        // expected as the whole pixel 219.
        var box = Letterbox.Fit(width, height);
        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(new Vector2(offsetX, offsetY), box.Offset);
        Assert.True(box.Content.Max.X <= width + 0.5f && box.Content.Max.Y <= height + 0.5f, $"{box.Content} leaves a {width} x {height} window");
    }

    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 720)]
    public void WindowPixelsMapToLogicalPixelsWithYUp(int width, int height)
    {
        var box = Letterbox.Fit(width, height);
        var content = box.Content;
        Assert.Equal(new Vector2(0, Screen.height), box.WindowToScreen(content.Min));
        Assert.Equal(new Vector2(Screen.width, 0), box.WindowToScreen(content.Max));
        AssertClose(new Vector2(960, 540), box.WindowToScreen(content.Center));

        // A logical point drawn (y down) at (480, 270) is where the pointer reads (480, 810).
        var drawn = box.ToWindow(new RectF(480, 270, 0, 0)).Min;
        AssertClose(new Vector2(480, 810), box.WindowToScreen(drawn));
    }

    [Fact]
    public void AMinimisedWindowStillMapsToFiniteNumbers()
    {
        // A window of no size would give a scale of zero, and undoing that scale by plain division
        // would yield infinity or NaN.
        var p = Letterbox.Fit(0, 0).WindowToScreen(new Vector2(10, 10));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"{p}");
    }

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
