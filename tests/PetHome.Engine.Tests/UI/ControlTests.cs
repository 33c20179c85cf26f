/*
 * Plays pointer, key and text input against the slider, toggle and input field and compares the
 * events they raise. Listeners write to the shared list heard, so one comparison checks the
 * number, order and content of the events, and a change that should stay silent shows up as an
 * extra entry. Controls are assembled by hand from boxes, with their parts assigned after the
 * component is added.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.UI;

public sealed class ControlTests : UiTest
{
    private readonly List<string> heard = [];

    [Theory]
    [InlineData(SliderDirection.LeftToRight)]
    [InlineData(SliderDirection.BottomToTop)]
    public void SliderDragSetsWholeValuesAndLaysOutFillAndHandle(SliderDirection direction)
    {
        var horizontal = direction == SliderDirection.LeftToRight;
        var rt = Box("volume", NewCanvas(), horizontal ? new Vector2(400, 40) : new Vector2(40, 400));
        rt.gameObject.AddComponent<Image>();
        var fill = Box("fill", rt, Vector2.Zero);
        var handle = Box("handle", rt, new Vector2(40, 40));
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.direction = direction;
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        slider.onValueChanged.AddListener(v => heard.Add(v.ToString("0.##")));

        // 400 px from -200 to 200 along the axis: -110 is 22.5 %, 2.25 rounds to 2.
        Vector2 At(float along) => Centre + (horizontal ? new Vector2(along, 0) : new Vector2(0, along));
        Press(At(-110));
        Assert.Equal(2f, slider.value);
        // -105 is 23.75 %, 2.375 on the scale, which rounds to 2 again. The value has not changed,
        // so no event may follow.
        Input.QueuePointerMove(At(-105));
        Frames(2);
        // 130 is 82.5 %, which rounds from 8.25 to 8.
        Input.QueuePointerMove(At(130));
        Frames(1);
        Assert.Equal(8f, slider.value);
        // Far past the end of the track: the drag keeps hold of the slider and the value stops at
        // its maximum.
        Input.QueuePointerMove(At(900));
        Frames(1);
        Release(At(900));

        Assert.Equal(10f, slider.value);
        Assert.Equal(1f, slider.normalizedValue);
        Assert.Equal(["2", "8", "10"], heard);

        slider.value = 5f;
        var axis = horizontal ? 0 : 1;
        // The fill stretches from the start of the axis to the value, while the handle has both
        // anchors on the value. At 5 of 10 the fill covers half of 400 px, hence 200.
        Assert.Equal(0f, fill.anchorMin[axis]);
        Assert.Equal(0.5f, fill.anchorMax[axis]);
        Assert.Equal(0.5f, handle.anchorMin[axis]);
        Assert.Equal(0.5f, handle.anchorMax[axis]);
        Assert.Equal(200f, horizontal ? fill.size.X : fill.size.Y, 3);
    }

    [Fact]
    public void SliderValueClampsAndReportsOnlyChanges()
    {
        var slider = Box("s", NewCanvas(), new Vector2(100, 20)).gameObject.AddComponent<Slider>();
        slider.minValue = -1f;
        slider.onValueChanged.AddListener(v => heard.Add(v.ToString("0.##")));

        // The range is -1 to 1, so 3 becomes 1 and is reported, and setting 1 again is not. A
        // normalized 0.25 is -1 + 0.25 x 2 = -0.5, and -7 stops at -1. The 0 set in between is
        // missing from the list on purpose.
        slider.value = 3f;
        slider.value = 1f;
        slider.normalizedValue = 0.25f;
        slider.SetValueWithoutNotify(0f);
        slider.value = -7f;

        Assert.Equal(-1f, slider.value);
        Assert.Equal(["1", "-0.5", "-1"], heard);
    }

    [Fact]
    public void TogglesOfAGroupKeepExactlyOneChoice()
    {
        var canvas = NewCanvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[2];
        for (var i = 0; i < 2; i++)
        {
            var rt = Box("choice" + i, canvas, new Vector2(100, 100), new Vector2((i * 200) - 100, 0));
            rt.gameObject.AddComponent<Image>();
            var check = Box("check", rt, new Vector2(50, 50)).gameObject.AddComponent<Image>();
            // The check mark lies over the box, so it is taken out of touch handling and the
            // toggle's own image receives the tap.
            check.raycastTarget = false;
            var t = rt.gameObject.AddComponent<Toggle>();
            t.graphic = check;
            t.group = group;
            // A copy made inside the loop, since a listener that used i directly would see its
            // final value of 2.
            var label = "t" + i;
            t.onValueChanged.AddListener(on => heard.Add(label + (on ? " on" : " off")));
            toggles[i] = t;
        }

        Tap(Centre + new Vector2(-100, 0));
        Tap(Centre + new Vector2(100, 0));
        // Tapping the chosen toggle again must change nothing while switching off is not allowed,
        // so this tap adds no entry. In a switch the old toggle reports off before the new one
        // reports on.
        Tap(Centre + new Vector2(100, 0));

        Assert.Equal(["t0 on", "t0 off", "t1 on"], heard);
        Assert.False(toggles[0].isOn);
        Assert.True(toggles[1].isOn);
        Assert.False(toggles[0].graphic!.enabled);
        Assert.True(toggles[1].graphic!.enabled);

        group.allowSwitchOff = true;
        Tap(Centre + new Vector2(100, 0));
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void InputFieldTakesTypingWhileFocusedAndEndsOnReturn()
    {
        var canvas = NewCanvas();
        var field = NewField(canvas, "name", Vector2.Zero);
        field.characterLimit = 5;
        field.onValueChanged.AddListener(s => heard.Add("value " + s));
        field.onEndEdit.AddListener(s => heard.Add("end " + s));

        // Typed with no focus, so the letters must be dropped and not held back until the field is
        // tapped.
        Type("ab");
        Assert.Equal("", field.text);

        Tap(Centre);
        Assert.True(field.isFocused);
        Assert.True(field.textComponent!.caretVisible);
        // Focus alone does not hide the hint; it goes when there is text.
        Assert.True(field.placeholder!.enabled);
        // The tab is left out and the limit of 5 is reached at "Bunny", which cuts off the
        // exclamation mark.
        Type("Bun\tny!");
        Assert.Equal("Bunny", field.text);
        Assert.False(field.placeholder.enabled);

        Input.QueueKeyDown(KeyCode.Backspace);
        Frames(1);
        Input.QueueKeyUp(KeyCode.Backspace);
        Input.QueueKeyDown(KeyCode.Return);
        Frames(1);

        Assert.False(field.isFocused);
        Assert.False(field.textComponent.caretVisible);
        Assert.Equal("Bunn", field.textComponent.text);
        // The characters arrived in one frame and so give one value event. Return ends the edit
        // without adding to the text.
        Assert.Equal(["value Bunny", "value Bunn", "end Bunn"], heard);
    }

    [Fact]
    public void OneFieldHasTheFocusAndAPressElsewhereEndsTheEdit()
    {
        var canvas = NewCanvas();
        var first = NewField(canvas, "first", new Vector2(0, 100));
        var second = NewField(canvas, "second", new Vector2(0, -100));
        first.onEndEdit.AddListener(s => heard.Add("first " + s));
        second.onEndEdit.AddListener(s => heard.Add("second " + s));

        Tap(Centre + new Vector2(0, 100));
        Type("a");
        // Focusing the second field has to end the first edit, so its end event comes before
        // anything from the second.
        Tap(Centre + new Vector2(0, -100));
        Assert.False(first.isFocused);
        Assert.True(second.isFocused);

        Type("b");
        // A point near the corner of the screen, away from both fields, so the edit ends although
        // nothing else takes the focus.
        Tap(new Vector2(100, 100));

        Assert.False(second.isFocused);
        Assert.Equal("a", first.text);
        Assert.Equal("b", second.text);
        Assert.Equal(["first a", "second b"], heard);
    }

    private static InputField NewField(Canvas canvas, string name, Vector2 offset)
    {
        var rt = Box(name, canvas, new Vector2(400, 80), offset);
        rt.gameObject.AddComponent<Image>();
        var field = rt.gameObject.AddComponent<InputField>();
        field.textComponent = Box("Text", rt, new Vector2(380, 60)).gameObject.AddComponent<Text>();
        var hint = Box("Placeholder", rt, new Vector2(380, 60)).gameObject.AddComponent<Text>();
        hint.text = "Name";
        field.placeholder = hint;
        return field;
    }

    private static void Type(string s)
    {
        // All characters are queued before the single frame below, so a field receives them
        // together.
        foreach (var c in s)
        {
            Input.QueueText(c);
        }

        Frames(1);
    }
}
