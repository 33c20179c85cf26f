/*
 * Tests how a Text label breaks, aligns, sizes, turns and outlines its lines. Label makes a text
 * on a canvas of its own, Draw runs a frame and renders, and the checks compare the label's
 * laid-out Lines with the strings the recorder received. Widths can be worked out by hand because
 * the headless font measure gives each character 0.56 of the font size. Line height equals the
 * font size.
 */
using PetHome.Engine;
using PetHome.Engine.Tests.Rendering;

namespace PetHome.Engine.Tests.UI;

public sealed class TextTests : UiTest
{
    private readonly RecordingContext recorder = new();

    [Fact]
    public void WrapsByWordsInANarrowRectangleAndKeepsExplicitBreaks()
    {
        // At size 10 the headless measure gives 5.6 px a character: 60 px hold ten.
        var label = Label("the quick brown fox jumps\n\nover", new Vector2(60, 200), 10f);

        Draw();

        // "the quick" takes 9 x 5.6 = 50.4 px, and adding "brown" would pass 60. The empty line
        // keeps its place in Lines but draws nothing, so the two lists differ by one.
        Assert.Equal(["the quick", "brown fox", "jumps", "over"], TextsDrawn());
        Assert.Equal(["the quick", "brown fox", "jumps", "", "over"], LinesOf(label));
        // Five lines of 10 px, the empty one included. The preferred width is that of the longest
        // unwrapped line, 25 characters, so it does not depend on the rectangle's 60 px.
        Assert.Equal(50f, label.preferredHeight, 3);
        Assert.Equal(25 * 5.6f, label.preferredWidth, 3);

        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        Draw();
        // With overflow just the explicit breaks remain. The list holds nothing from the first
        // Draw, so each render has to start from an empty recording.
        Assert.Equal(["the quick brown fox jumps", "over"], TextsDrawn());
    }

    [Fact]
    public void AWordTooLongForTheLineGetsALineOfItsOwn()
    {
        // The long word has 15 characters, 84 px against the 60 available; it is left whole and
        // runs over instead of being split.
        var label = Label("a extraordinarily b", new Vector2(60, 200), 10f);

        Draw();

        Assert.Equal(["a", "extraordinarily", "b"], LinesOf(label));
    }

    /// <summary>
    /// At size 20 "hello" is 5 x 11.2 = 56 px wide and 20 px high, in a box spanning 810..1110 by
    /// 440..640. Centring takes off half of each measure, the lower right corner takes off the
    /// whole.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 810f, 440f)]
    [InlineData(TextAnchor.MiddleCenter, 960f - 28f, 540f - 10f)]
    [InlineData(TextAnchor.LowerRight, 1110f - 56f, 640f - 20f)]
    public void AlignmentPlacesTheLineTopLeft(TextAnchor anchor, float x, float y)
    {
        var label = Label("hello", new Vector2(300, 200), 20f);
        label.alignment = anchor;

        Draw();

        var (_, _, size, topLeft, rotation, _) = Assert.Single(recorder.Texts);
        Assert.Equal(20f, size);
        Assert.Equal(0f, rotation, 3);
        Assert.Equal(x, topLeft.X, 3);
        Assert.Equal(y, topLeft.Y, 3);
    }

    [Fact]
    public void RotatedAndScaledLabelsDrawTheirLinesTurnedAndLarger()
    {
        var label = Label("hi", new Vector2(100, 40), 20f);
        label.rectTransform.localEulerAngles = new Vector3(0, 0, 90);
        label.rectTransform.localScale = new Vector3(2, 2, 1);

        Draw();

        // Turned a quarter counter-clockwise, the local top left (-50, 20) lands at (-40, -100) from the centre.
        var (_, _, size, topLeft, rotation, _) = Assert.Single(recorder.Texts);
        // The scale goes into the font size, 20 x 2 = 40. The angle is negative because y points
        // down on the screen, which turns a counter-clockwise 90 into -90.
        Assert.Equal(40f, size, 3);
        Assert.Equal(-90f, rotation, 3);
        Assert.Equal(960f - 40f, topLeft.X, 3);
        Assert.Equal(540f + 100f, topLeft.Y, 3);
    }

    [Fact]
    public void BestFitShrinksUntilTheTextFits()
    {
        var label = Label("many words that will not fit at the largest size", new Vector2(200, 60), 40f);
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 8f;
        label.resizeTextMaxSize = 40f;

        Draw();

        var size = label.resolvedFontSize;
        Assert.InRange(size, 8f, 39f);
        // Checks the height here and the widths below, so the chosen size must fit both ways.
        Assert.True(LinesOf(label).Count * size <= 60f);
        var widest = 0f;
        foreach (var t in recorder.Texts)
        {
            Assert.Equal(size, t.Size);
            widest = MathF.Max(widest, t.Text.Length * size * 0.56f);
        }

        Assert.True(widest <= 200f);

        // One size up no longer fits: the search found the largest.
        var bigger = Label(label.text, new Vector2(200, 60), size + 1f);
        Draw();
        Assert.True((LinesOf(bigger).Count * (size + 1f)) > 60f || LongestLine(bigger) * (size + 1f) * 0.56f > 200f);

        // A new text has to restart the search: "ok" at 40 takes 44.8 x 40 px and fits, so the
        // size goes back up to the maximum.
        label.text = "ok";
        Draw();
        Assert.Equal(40f, label.resolvedFontSize);
    }

    [Fact]
    public void OutlinedNumbersDrawEightOffsetCopiesUnderTheText()
    {
        var label = Label("2000", new Vector2(300, 100), 40f);
        label.fontStyle = FontStyle.Bold;
        label.outlineWidth = 3f;
        label.color = Color.white;

        Draw();

        // Eight outline copies come first and the text itself last, so that it lies on top; each
        // copy is 3 px from it, the outline's width.
        Assert.Equal(9, recorder.Texts.Count);
        Assert.Equal(Color.white, recorder.Texts[^1].Color);
        var main = recorder.Texts[^1].TopLeft;
        for (var i = 0; i < 8; i++)
        {
            Assert.Equal(label.outlineColor, recorder.Texts[i].Color);
            Assert.Equal(3f, Vector2.Distance(main, recorder.Texts[i].TopLeft), 3);
        }
    }

    /// <summary>
    /// Each call makes its own canvas, so labels made in one test do not share a parent.
    /// </summary>
    private Text Label(string s, Vector2 size, float fontSize)
    {
        var label = Box("label", NewCanvas(), size).gameObject.AddComponent<Text>();
        label.text = s;
        label.fontSize = fontSize;
        return label;
    }

    private void Draw()
    {
        Frames(1);
        recorder.Render();
    }

    private List<string> TextsDrawn()
    {
        var list = new List<string>();
        foreach (var t in recorder.Texts)
        {
            list.Add(t.Text);
        }

        return list;
    }

    /// <summary>
    /// Gives the lines as laid out, empty ones included, unlike TextsDrawn, which gives what was
    /// drawn.
    /// </summary>
    private static List<string> LinesOf(Text label)
    {
        var list = new List<string>();
        foreach (var l in label.Lines)
        {
            list.Add(l.Text);
        }

        return list;
    }

    /// <summary>
    /// Counts characters, not pixels; with the fixed width per character the longest line is also
    /// the widest.
    /// </summary>
    private static int LongestLine(Text label)
    {
        var longest = 0;
        foreach (var l in label.Lines)
        {
            longest = Math.Max(longest, l.Text.Length);
        }

        return longest;
    }
}
