/*
 * Tests how Screen.Fit sizes the logical screen for a window and how canvas anchors and the main
 * camera follow it. The logical screen has the window's shape and is at least 1920 x 1080: one
 * side keeps its reference length and the other grows. Each test calls Fit first, then builds its
 * canvas or camera and compares positions with the resulting Screen size.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.UI;

/// <summary>The logical screen, the canvas's anchors and the camera in windows of other shapes than 16:9.</summary>
public sealed class WindowShapeTests : UiTest
{
    /// <summary>
    /// A 1024 x 768 window is narrower than 16:9, so the width stays 1920 and the height becomes
    /// 1920 x 768 / 1024 = 1440. At 2520 x 1080 the window is wider, so the height stays 1080 and
    /// the width grows.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(1440, 900, 1920, 1200)]
    [InlineData(2520, 1080, 2520, 1080)]
    [InlineData(1080, 1920, 1920, 3413.33f)]
    [InlineData(800, 600, 1920, 1440)]
    public void TheScreenGrowsFromTheReferenceToTheWindowsShape(int windowWidth, int windowHeight, float width, float height)
    {
        Screen.Fit(windowWidth, windowHeight);

        Assert.Equal(width, Screen.width, 1);
        Assert.Equal(height, Screen.height, 1);
        Assert.Equal((float)windowWidth / windowHeight, Screen.width / Screen.height, 4);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    [InlineData(1080, 1920)]
    public void CornerAnchorsFollowTheWindowAndTheCentreKeepsTheReferenceLayout(int windowWidth, int windowHeight)
    {
        Screen.Fit(windowWidth, windowHeight);
        var canvas = NewCanvas();
        var topLeft = Anchored(canvas, new Vector2(0f, 1f), new Vector2(16f, -16f));
        var topRight = Anchored(canvas, new Vector2(1f, 1f), new Vector2(-16f, -16f));
        var bottom = Anchored(canvas, new Vector2(0.5f, 0f), new Vector2(0f, 16f));
        var centre = Box("centre", canvas, new Vector2(100f, 100f), new Vector2(200f, 0f));

        // Canvas y runs upwards, so the top edge is at Screen.height. For 1024 x 768 the top right
        // pill's corner is at (1920 - 16, 1440 - 16) = (1904, 1424), and the centre box is at
        // (1160, 720).
        AssertAt(new Vector2(16f, Screen.height - 16f), Corner(topLeft, new Vector2(0f, 1f)));
        AssertAt(new Vector2(Screen.width - 16f, Screen.height - 16f), Corner(topRight, new Vector2(1f, 1f)));
        AssertAt(new Vector2(Screen.width * 0.5f, 16f), Corner(bottom, new Vector2(0.5f, 0f)));
        AssertAt(new Vector2((Screen.width * 0.5f) + 200f, Screen.height * 0.5f), Corner(centre, new Vector2(0.5f, 0.5f)));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void TheCameraKeepsItsScaleAndCentreAndShowsMoreAroundThem(int windowWidth, int windowHeight)
    {
        Screen.Fit(windowWidth, windowHeight);
        var camera = Camera.CreateMain(Color.white);
        var centre = new Vector2(Screen.width, Screen.height) * 0.5f;

        // The world's origin must land on the middle of the screen and one unit must measure 108
        // px in every window, so another shape shows more of the world without resizing it.
        var origin = camera.WorldToScreenPoint(Vector3.Zero);
        var unit = camera.WorldToScreenPoint(new Vector3(1f, 1f, 0f));
        AssertAt(centre, new Vector2(origin.X, origin.Y));
        AssertAt(centre + new Vector2(108f), new Vector2(unit.X, unit.Y));

        // The window's corner is as far out in the world as the window is wide and tall.
        var corner = camera.ScreenToWorldPoint(new Vector3(Screen.width, Screen.height, 10f));
        // Half the screen divided by 108 px a unit is the whole divided by 216: a width of 1920
        // puts the corner about 8.89 units out.
        AssertAt(new Vector2(Screen.width, Screen.height) / 216f, new Vector2(corner.X, corner.Y));

        // The draw matrix has y pointing down, unlike WorldToScreenPoint, so one unit up takes 108
        // off the y.
        var drawn = Vector3.Transform(new Vector3(1f, 1f, 0f), camera.worldToDrawMatrix);
        AssertAt(new Vector2(centre.X + 108f, centre.Y - 108f), new Vector2(drawn.X, drawn.Y));
    }

    private static RectTransform Anchored(Canvas canvas, Vector2 anchor, Vector2 position)
    {
        var rt = Box("pill", canvas, new Vector2(300f, 96f), position);
        // With anchors and pivot at the same spot, position is the offset from that corner or edge
        // of the canvas to the same point of the box, which the checks read back through Corner.
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        return rt;
    }

    /// <summary>The point of the rectangle at <paramref name="at"/> (0..1 each way), in canvas space.</summary>
    private static Vector2 Corner(RectTransform rt, Vector2 at)
    {
        var r = rt.rect;
        // An at of (0, 0) is the bottom left of the rectangle and (1, 1) the top right; the point
        // is found in the box's own space and then moved to the canvas.
        var p = rt.TransformPoint(new Vector3(r.Min + (r.Size * at), 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The tolerance of 0.05 px allows for rounding in sizes that are not whole, such as a height
    /// of 3413.33.
    /// </summary>
    private static void AssertAt(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
}
