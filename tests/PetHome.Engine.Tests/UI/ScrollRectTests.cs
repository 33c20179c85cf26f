/*
 * Tests dragging, flicking and setting the position of a ScrollRect, through queued pointer input.
 * BuildList must run first in each test, as it fills the scroll and content fields the checks
 * read. The content hangs from the top of the view, so its anchored y is 0 at the top of the list
 * and grows as the list scrolls down. Ten rows make 1000 px in a 300 px view, which leaves 700 px
 * to scroll, and the normalized position runs from 1 at the top to 0 at the bottom.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.UI;

public sealed class ScrollRectTests : UiTest
{
    private readonly List<int> tapped = [];
    private ScrollRect scroll = null!;
    private RectTransform content = null!;

    /// <summary>A 400 x 300 list at the centre (screen y 390..690) of ten 100 px rows, the first at the top.</summary>
    private void BuildList(int rows = 10)
    {
        var view = Box("list", NewCanvas(), new Vector2(400, 300));
        view.gameObject.AddComponent<Image>();
        view.gameObject.AddComponent<RectMask>();
        content = Box("content", view, new Vector2(400, rows * 100));
        // With anchors and pivot at the top centre, the content's anchored y is the scrolled
        // distance itself.
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 1f);
        for (var i = 0; i < rows; i++)
        {
            // A copy per turn is needed because the lambdas would otherwise share the loop
            // variable and report its final value.
            var row = i;
            // Rows are placed from the content's centre: with ten rows, row 0 is at 450 and spans
            // 400..500, right up to the content's top edge at 500.
            NewButton("row" + i, content, new Vector2(0, (rows * 50) - 50 - (i * 100)), () => tapped.Add(row));
        }

        scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
    }

    /// <summary>
    /// Presses at the first y, moves once per frame through the others and releases at the last
    /// one. The frame between moves lets the scroll see separate steps, from which a flick gets its
    /// speed.
    /// </summary>
    private static void Drag(params float[] ys)
    {
        Press(new Vector2(960, ys[0]));
        for (var i = 1; i < ys.Length; i++)
        {
            Input.QueuePointerMove(new Vector2(960, ys[i]));
            Frames(1);
        }

        Release(new Vector2(960, ys[^1]));
    }

    [Fact]
    public void DraggingMovesTheListAndTakesTheTapAwayFromTheRow()
    {
        BuildList();
        // Without inertia the content stops where the pointer leaves it, so exact positions can be
        // checked.
        scroll.inertia = false;
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        // The first 5 px stay under the drag threshold; the drag starts at 520 and follows to 650.
        Drag(500, 505, 520, 650);

        Assert.Empty(tapped);
        // The distance is 650 - 505 = 145: the step from 505 to 520 that starts the drag counts in
        // full, the 5 px before it do not.
        Assert.Equal(145f, content.anchoredPosition.Y, 3);
        Assert.Equal(1f - (145f / 700f), scroll.verticalNormalizedPosition, 3);
        // The press at y 500 landed on row 1, which spanned 490..590; it must not be left in a
        // pressed scale once the drag takes over.
        Assert.Equal(Vector3.One, content.GetChild(1).localScale);

        // With the content's top at 835, row 3 spans 435..535: a plain tap still reaches it.
        Tap(new Vector2(960, 500));
        Assert.Equal([3], tapped);

        // This asks for far more than the 555 px left, so the content has to stop at the 700 px
        // limit.
        Drag(400, 450, 2000);
        Assert.Equal(700f, content.anchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void FlickGlidesOnThenSettlesInsideTheBounds()
    {
        BuildList();

        Drag(400, 420, 460, 500);
        var released = content.anchoredPosition.Y;
        Assert.True(scroll.scrollVelocity.Y > 0f);

        Seconds(5f);

        Assert.True(content.anchoredPosition.Y > released);
        Assert.InRange(content.anchoredPosition.Y, 0f, 700f);
        // The speed must reach exactly zero, not just become small, for the list to count as
        // settled.
        Assert.Equal(Vector2.Zero, scroll.scrollVelocity);
        Assert.Empty(tapped);
    }

    /// <summary>
    /// The expected y is (1 - position) x 700. Two rows are only 200 px high in a 300 px view, so
    /// there is nothing to scroll and the content stays at 0.
    /// </summary>
    [Theory]
    [InlineData(10, 0f, 700f)]
    [InlineData(10, 0.5f, 350f)]
    [InlineData(10, 1f, 0f)]
    [InlineData(2, 0f, 0f)]
    public void NormalizedPositionPlacesTheContent(int rows, float position, float expectedY)
    {
        BuildList(rows);

        scroll.verticalNormalizedPosition = position;
        Frames(1);

        Assert.Equal(expectedY, content.anchoredPosition.Y, 3);
    }
}
