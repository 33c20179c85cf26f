/*
 * Drives buttons through queued pointer input and checks what a player would notice: clicks, press
 * scale, tint, and which object a touch lands on. The helpers of UiTest build a canvas and boxes,
 * then Press, Release and Tap play the input, and HitAt reports the topmost object under a point.
 * Objects added later to the same canvas are drawn over earlier ones, and the overlap tests are
 * built on that order.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.UI;

public sealed class ButtonTests : UiTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the count starts at 0 every time.
    /// </summary>
    private int clicks;

    [Fact]
    public void TapFiresOnceAndPressShrinksTheButtonWhileHeld()
    {
        var button = NewButton("ok", NewCanvas(), Vector2.Zero, () => clicks++);

        Press(Centre);
        Assert.Equal(0, clicks);
        Assert.Equal(0.95f, button.transform.localScale.X, 5);

        Release(Centre);
        Assert.Equal(1, clicks);
        Assert.Equal(Vector3.One, button.transform.localScale);

        // A few idle frames would reveal a click that fires again after the release.
        Frames(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ReleaseOutsideTheButtonDoesNotClick()
    {
        var button = NewButton("ok", NewCanvas(), Vector2.Zero, () => clicks++);

        Press(Centre);
        // The pointer leaves while still held, so the button has to give up both the click and the
        // pressed scale.
        Input.QueuePointerMove(Centre + new Vector2(400, 0));
        Release(Centre + new Vector2(400, 0));

        Assert.Equal(0, clicks);
        Assert.Equal(Vector3.One, button.transform.localScale);
    }

    public enum Blocker
    {
        ButtonNotInteractable,
        GroupNotInteractable,
        PanelDrawnOver,
    }

    [Theory]
    [InlineData(Blocker.ButtonNotInteractable)]
    [InlineData(Blocker.GroupNotInteractable)]
    [InlineData(Blocker.PanelDrawnOver)]
    public void BlockedButtonsIgnoreTheTapAndStillHoldTheTouch(Blocker blocker)
    {
        var canvas = NewCanvas();
        var behindClicks = 0;
        NewButton("behind", canvas, Vector2.Zero, () => behindClicks++);
        var holder = Box("holder", canvas, new Vector2(400, 400));
        var button = NewButton("front", holder, Vector2.Zero, () => clicks++);
        // The blocked button itself is expected to be hit, since being disabled must not let the
        // touch fall through to the button behind it. The panel case replaces this below.
        GameObject expectedHit = button.gameObject;
        switch (blocker)
        {
            case Blocker.ButtonNotInteractable:
                button.interactable = false;
                break;
            case Blocker.GroupNotInteractable:
                holder.gameObject.AddComponent<CanvasGroup>().interactable = false;
                break;
            case Blocker.PanelDrawnOver:
                // Added to the canvas after the holder and larger than it, so it covers the front
                // button completely.
                var panel = Box("panel", canvas, new Vector2(600, 600));
                panel.gameObject.AddComponent<Image>();
                expectedHit = panel.gameObject;
                break;
        }

        Tap(Centre);

        Assert.Equal(0, clicks);
        Assert.Equal(0, behindClicks);
        Assert.Same(expectedHit, HitAt(Centre));
        Assert.True(EventSystem.IsPointerOverUI());
        Assert.Equal(Vector3.One, button.transform.localScale);
    }

    [Fact]
    public void GroupThatLetsTouchesThroughHandsThemToWhatIsBehind()
    {
        var canvas = NewCanvas();
        var behindClicks = 0;
        NewButton("behind", canvas, Vector2.Zero, () => behindClicks++);
        var holder = Box("holder", canvas, new Vector2(400, 400));
        // The holder's own image would also catch the touch; the group has to let go of that image
        // as well as the button inside.
        holder.gameObject.AddComponent<Image>();
        NewButton("front", holder, Vector2.Zero, () => clicks++);
        holder.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;

        Tap(Centre);

        Assert.Equal(0, clicks);
        Assert.Equal(1, behindClicks);
    }

    [Fact]
    public void FadedOutGroupIsNotTouchedButLabelsPassTouchesToTheirButton()
    {
        var canvas = NewCanvas();
        var button = NewButton("button", canvas, Vector2.Zero, () => clicks++);
        var label = Box("label", button, new Vector2(180, 80)).gameObject.AddComponent<Text>();
        label.text = "Play";
        var icon = Box("icon", button, new Vector2(40, 40)).gameObject.AddComponent<Image>();

        Assert.Same(icon.gameObject, HitAt(Centre));
        // 60 px to the side is within the label's half width of 90 but past the icon's 20, so the
        // point is over the label and the button is what gets hit.
        Assert.Same(button.gameObject, HitAt(Centre + new Vector2(60, 0)));
        // The hit object is the icon, so this click has to travel up from the child to the button.
        Tap(Centre);
        Assert.Equal(1, clicks);

        button.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        Assert.Null(HitAt(Centre));
        Assert.False(EventSystem.IsPointerOverUI());
    }

    [Theory]
    // Equal orders: the canvas enabled last is drawn last, so it is on top.
    [InlineData(0, 0, "second")]
    [InlineData(5, 0, "first")]
    [InlineData(-1, 3, "second")]
    public void TopmostOfOverlappingCanvasesTakesTheTap(int firstOrder, int secondOrder, string winner)
    {
        // Appending to the text means a tap delivered to both buttons would read as both names and
        // fail.
        var tapped = "";
        NewButton("a", NewCanvas(firstOrder, "first"), Vector2.Zero, () => tapped += "first");
        NewButton("b", NewCanvas(secondOrder, "second"), new Vector2(50, 0), () => tapped += "second");

        // Halfway between the two button centres, so the point lies on both.
        Tap(Centre + new Vector2(25, 0));

        Assert.Equal(winner, tapped);
    }

    [Fact]
    public void MaskClipsTouchesOfItsChildrenAndTheirDrawing()
    {
        var canvas = NewCanvas();
        var viewport = Box("viewport", canvas, new Vector2(200, 200), new Vector2(0, 200));
        var mask = viewport.gameObject.AddComponent<RectMask>();
        NewButton("inside", viewport, new Vector2(0, 0), () => clicks++);
        // Its centre is 140 above the viewport's centre, past the mask's edge at 100, so just its
        // lower part shows. Adding 100 per click tells it apart from the inside button.
        NewButton("cut", viewport, new Vector2(0, 140), () => clicks += 100);

        var top = Centre + new Vector2(0, 200);
        // 170 lies outside the mask and must hit nothing, while 95 is just inside it and reaches
        // the visible strip.
        Assert.Null(HitAt(top + new Vector2(0, 170)));
        Tap(top + new Vector2(0, 95));
        Assert.Equal(100, clicks);

        // Canvas y 640..840 is drawing y 240..440 (y down).
        Assert.True(mask.TryGetClip(out var clip));
        Assert.Equal(new RectF(860, 240, 200, 200), clip);
    }

    [Fact]
    public void StateTintsTheTargetGraphic()
    {
        var button = NewButton("ok", NewCanvas(), Vector2.Zero, () => clicks++);
        // With no fade the tint arrives at once, so one frame per state is enough.
        button.fadeDuration = 0f;
        var image = button.GetComponent<Image>()!;
        Input.QueuePointerMove(Centre + new Vector2(500, 0));
        Frames(1);
        Assert.Equal(button.normalColor, image.tint);

        Press(Centre);
        Assert.Equal(button.pressedColor, image.tint);
        Release(Centre);
        // The pointer still rests on the button after the release, so the state is highlighted and
        // not normal.
        Assert.Equal(button.highlightedColor, image.tint);

        button.interactable = false;
        Frames(1);
        Assert.Equal(button.disabledColor, image.tint);
    }

    [Fact]
    public void TintFadesOverAFewFramesOfRealTime()
    {
        var button = NewButton("ok", NewCanvas(), Vector2.Zero, () => clicks++);
        var image = button.GetComponent<Image>()!;
        // Stopping scaled time shows that the fade runs on real time: it is part way after 0.05 s
        // and finished by 0.15 s.
        Time.timeScale = 0f;
        button.interactable = false;

        Frames(1, 0.05f);
        Assert.True(image.tint.r < 1f && image.tint.r > button.disabledColor.r);
        Frames(2, 0.05f);
        Assert.Equal(button.disabledColor, image.tint);
    }
}
