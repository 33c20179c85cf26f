/*
 * Tests the cap on how much of a text a label lays out and draws. One test feeds texts far over or
 * just past Text.MaxLaidOutLength and expects a shortened result ending in Text.CutMark; the other
 * feeds a text of exactly that length and expects all of it. Both join the recorded pieces back
 * into one string, since wrapping draws a text line by line.
 */
using PetHome.Engine;
using PetHome.Engine.Tests.Rendering;

namespace PetHome.Engine.Tests.UI;

public sealed class LongTextTests : UiTest
{
    private readonly RecordingContext recorder = new();

    /// <summary>
    /// Covers text with spaces to wrap at, one unbroken word, and a surrogate pair whose halves sit
    /// at indexes MaxLaidOutLength - 1 and MaxLaidOutLength. A plain cut at the cap would split
    /// that pair and leave half a character.
    /// </summary>
    public static TheoryData<string> RunawayTexts => new()
    {
        Words(3_000_000),
        new string('x', 3_000_000),
        new string('y', Text.MaxLaidOutLength - 1) + "\U0001F600" + new string('y', 100),
    };

    [Theory]
    [MemberData(nameof(RunawayTexts))]
    public void ARunawayTextIsLaidOutAndDrawnOnlyUpToTheCapAndMarkedCut(string text)
    {
        var label = Box("label", NewCanvas(), new Vector2(600f, 200f)).gameObject.AddComponent<Text>();
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        label.resizeTextForBestFit = true;
        label.text = text;

        Frames(1);
        recorder.Render();

        var drawn = string.Concat(recorder.Texts.Select(t => t.Text));
        // The lower bound leaves room for the spaces dropped where lines wrap and for a cut made
        // slightly early; the upper one allows for the mark added after the cap.
        Assert.InRange(drawn.Length, Text.MaxLaidOutLength - 100, Text.MaxLaidOutLength + Text.CutMark.Length);
        Assert.EndsWith(Text.CutMark, drawn, StringComparison.Ordinal);
        Assert.DoesNotContain(drawn, char.IsSurrogate);
        // Text this long cannot fit 600 x 200, so best fit has to end at its lower limit, which is
        // 10 with the label's defaults.
        Assert.Equal(10f, label.resolvedFontSize);
    }

    [Fact]
    public void ATextAtTheCapIsDrawnWhole()
    {
        var text = Words(Text.MaxLaidOutLength);
        var label = Box("label", NewCanvas(), new Vector2(1800f, 1000f)).gameObject.AddComponent<Text>();
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        label.fontSize = 10f;
        label.text = text;

        Frames(1);
        recorder.Render();

        // Wrapping drops the space at a line break, so the letters alone are compared. An added
        // cut mark would also break the equality.
        Assert.Equal(text.Replace(" ", "", StringComparison.Ordinal), string.Concat(recorder.Texts.Select(t => t.Text)).Replace(" ", "", StringComparison.Ordinal));
    }

    /// <summary>
    /// Makes six-letter words parted by single spaces, as every seventh character is a space:
    /// "abcdef hijklm opqrst ...". The characters are written straight into the new string, so
    /// millions of them need no second buffer.
    /// </summary>
    private static string Words(int length) => string.Create(length, 0, static (span, _) =>
    {
        for (var i = 0; i < span.Length; i++)
        {
            span[i] = i % 7 == 6 ? ' ' : (char)('a' + (i % 26));
        }
    });
}
