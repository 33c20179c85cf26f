/*
 * Checks where world text lands on screen: a label is placed and set up, the recorder renders it,
 * and the recorded lines are compared with positions worked out in pixels. One world unit is 108
 * pixels and screen y grows downward.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Drawing;

public sealed class WorldTextTests : DrawingTest
{
    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, -0.5f)]
    [InlineData(TextAlignment.Right, -1f)]
    public void LinesAlignOnTheOriginAndStackDownward(TextAlignment alignment, float shift)
    {
        var label = Place<WorldText>(new Vector3(2f, 1f, 0f));
        label.text = "Hello\nPet";
        label.fontSize = 0.5f;
        label.alignment = alignment;
        Recorder.Render();

        // 0.5 units are 54 px; the two lines, 1.2 font sizes apart, are centred on the origin.
        Assert.Equal(2, Recorder.Texts.Count);
        var origin = ToScreen(new Vector2(2f, 1f));
        // The block is 54 + 64.8 = 118.8 px high, so its top lies 59.4 px above the origin.
        var top = origin.Y - ((54f + (1.2f * 54f)) * 0.5f);
        for (var i = 0; i < 2; i++)
        {
            var line = Recorder.Texts[i];
            var width = EstimatedFontMetrics.Instance.Measure(line.Text, FontStyle.Regular, 54f).X;
            Assert.Equal(54f, line.Size, 3);
            // The shift is a fraction of this line's own width, so lines of different widths share
            // a left edge only under Left.
            Assert.Equal(origin.X + (shift * width), line.TopLeft.X, 2);
            Assert.Equal(top + (i * 1.2f * 54f), line.TopLeft.Y, 2);
            Assert.Equal(0f, line.Rotation, 3);
        }

        Assert.Equal(["Hello", "Pet"], [Recorder.Texts[0].Text, Recorder.Texts[1].Text]);
    }

    [Fact]
    public void TurnsAndZoomsWithItsObject()
    {
        var label = Place<WorldText>();
        label.text = "Hi";
        label.fontSize = 0.5f;
        label.alignment = TextAlignment.Left;
        label.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        label.transform.localScale = new Vector3(2f, 2f, 1f);
        Recorder.Render();

        // Turned a quarter anticlockwise on screen; the top edge of the line now faces left.
        var line = Assert.Single(Recorder.Texts);
        Assert.Equal(-90f, line.Rotation, 2);
        Assert.Equal(108f, line.Size, 2);
        // Unturned, the 108 px line would start 54 px above the centre (960, 540). The quarter
        // turn carries that upward offset to the left, giving (906, 540).
        Assert.Equal(960f - 54f, line.TopLeft.X, 2);
        Assert.Equal(540f, line.TopLeft.Y, 2);

        label.text = "Hello";
        Recorder.Render();
        Assert.Equal("Hello", Assert.Single(Recorder.Texts).Text);
    }
}
