/*
 * Tests how a RectTransform gets its place from anchors, pivot, position and size, and whether a
 * point falls inside it once it is turned or scaled. Expected values are in canvas space, 1920 x
 * 1080 with the origin at the bottom left and y upwards. Results are read without running a frame,
 * so a change to a rectangle or its parent has to show at once.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.UI;

public sealed class RectLayoutTests : UiTest
{
    /// <summary>
    /// Between spread anchors sizeDelta is added to the anchored span: 1920 - 40 = 1880 wide and
    /// 1080 - 20 = 1060 high in the first row. Where the anchors coincide it is the size itself. In
    /// the third row the pivot, the top right corner, lands at (1904, 1064); taking off 200 x 88
    /// gives (1704, 976).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectF> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> the rectangle in canvas space
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-40, -20), new RectF(20, 10, 1880, 1060) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 30), new(-100, 120), new RectF(50, 30, 1820, 120) },
        { new(1, 1), new(1, 1), new(1, 1), new(-16, -16), new(200, 88), new RectF(1704, 976, 200, 88) },
        { new(0, 1), new(0, 1), new(0, 1), new(16, -16), new(300, 88), new RectF(16, 976, 300, 88) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(10, 20), new(50, 60), new RectF(970, 560, 50, 60) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void AnchorsPivotAndSizePlaceTheRectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, RectF expected)
    {
        var canvas = NewCanvas();
        var rt = Box("box", canvas, size);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;

        // The rect is in the box's own space, so its corners go through TransformPoint before they
        // are compared with canvas positions.
        var r = rt.rect;
        var min = rt.TransformPoint(new Vector3(r.Min, 0f));
        var max = rt.TransformPoint(new Vector3(r.Max, 0f));
        Assert.Equal(expected.X, min.X, 3);
        Assert.Equal(expected.Y, min.Y, 3);
        Assert.Equal(expected.X + expected.Width, max.X, 3);
        Assert.Equal(expected.Y + expected.Height, max.Y, 3);
    }

    [Fact]
    public void ChildOfAStretchedParentFollowsItsSize()
    {
        var canvas = NewCanvas();
        var panel = Box("panel", canvas, new Vector2(400, 200));
        var bar = Box("bar", panel, new Vector2(-20, 10));
        // Stretches the bar along the panel's bottom edge: its width is the panel's less 20, its
        // height stays 10.
        bar.anchorMin = new Vector2(0, 0);
        bar.anchorMax = new Vector2(1, 0);
        bar.pivot = new Vector2(0.5f, 0);

        Assert.Equal(new Vector2(380, 10), bar.size);
        // Only the parent changes here, and the bar must follow from 400 - 20 = 380 to 600 - 20 =
        // 580.
        panel.sizeDelta = new Vector2(600, 200);
        Assert.Equal(new Vector2(580, 10), bar.size);
        var bottomLeft = bar.TransformPoint(new Vector3(bar.rect.Min, 0f));
        // The bar is centred on x 960 with half a width of 290, and the panel's bottom is half its
        // height, 100, below y 540.
        Assert.Equal(960f - 290f, bottomLeft.X, 3);
        Assert.Equal(540f - 100f, bottomLeft.Y, 3);
    }

    [Theory]
    // A 200 x 50 box at the centre, turned 90 degrees and/or scaled twice.
    [InlineData(0f, 1f, 90f, 0f, true)]
    [InlineData(0f, 1f, 0f, 90f, false)]
    [InlineData(90f, 1f, 0f, 90f, true)]
    [InlineData(90f, 1f, 90f, 0f, false)]
    [InlineData(0f, 2f, 190f, 0f, true)]
    [InlineData(0f, 2f, 0f, 45f, true)]
    [InlineData(0f, 2f, 0f, 55f, false)]
    [InlineData(45f, 1f, 60f, 60f, true)]
    [InlineData(45f, 1f, 60f, -60f, false)]
    public void ContainsCanvasPointFollowsRotationAndScale(float degrees, float scale, float dx, float dy, bool inside)
    {
        // Unturned, the box reaches 100 px sideways and 25 px up; at scale 2 that is 200 and 50,
        // so 45 is inside and 55 is not. At 45 degrees both points are about 84.9 px out: (60, 60)
        // lies along the long axis, within 100, but (60, -60) lies along the short one, beyond 25.
        // That pair also pins the direction of the turn.
        var canvas = NewCanvas();
        var rt = Box("box", canvas, new Vector2(200, 50));
        rt.localEulerAngles = new Vector3(0, 0, degrees);
        rt.localScale = new Vector3(scale, scale, 1);

        Assert.Equal(inside, rt.ContainsCanvasPoint(Centre + new Vector2(dx, dy)));
    }
}
