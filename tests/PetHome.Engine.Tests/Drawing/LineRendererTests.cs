/*
 * Checks how LineRenderer turns positions, widths and colours into screen triangles. A test places
 * a line, sets its properties, draws a frame with Recorder.Render and reads back the recorded
 * vertices and colours. Expected values assume the world origin at pixel (960, 540) and Ppu pixels
 * per world unit, with screen Y growing downwards.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Drawing;

public sealed class LineRendererTests : DrawingTest
{
    /// <summary>
    /// At the middle point t is 1 / 4 = 0.25, so the half width is 0.2 - 0.025 = 0.175 units and
    /// the colour 0.75 red with 0.25 blue. Blending by point index would give t = 0.5 there and
    /// fail.
    /// </summary>
    [Fact]
    public void WidthAndColourRunFromStartToEndAlongTheLength()
    {
        // Uneven spacing: the middle point is a quarter of the way along.
        var line = Place<LineRenderer>();
        line.SetPositions([new(0f, 0f, 0f), new(1f, 0f, 0f), new(4f, 0f, 0f)]);
        line.startWidth = 0.4f;
        line.endWidth = 0.2f;
        line.startColor = Color.red;
        line.endColor = Color.blue;
        Recorder.Render();

        var call = Assert.Single(Recorder.Triangles);
        Assert.True(call.Shaded);
        var vertices = Recorder.VerticesOf(call);
        var colors = Recorder.ColorsOf(call);
        for (var i = 0; i < vertices.Length; i++)
        {
            // Position along the line is recovered from the vertex itself, so the check does not
            // depend on the order of the triangles.
            var t = (vertices[i].X - 960f) / (4f * Ppu);
            var halfWidth = MathF.Abs(vertices[i].Y - 540f) / Ppu;
            Assert.Equal(0.2f - (0.1f * t), halfWidth, 3);
            Assert.Equal(1f - t, colors[i].r, 3);
            Assert.Equal(t, colors[i].b, 3);
        }

        // The ends alone would satisfy the loop above; this proves that the middle point got
        // vertices of its own.
        Assert.Contains(1f * Ppu, XsFromCentre(vertices));
    }

    /// <summary>
    /// The reach is half of the 0.08 width, 0.04 units or 4.32 px. Six cap vertices may fall 5%
    /// short of it, as a polygon lies inside its circle.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(6, 0.04f)]
    public void CapVerticesRoundTheEndsInTheirOwnColours(int capVertices, float reach)
    {
        var line = Place<LineRenderer>();
        line.SetPositions([new(0f, 0f, 0f), new(2f, 0f, 0f)]);
        line.startWidth = line.endWidth = 0.08f;
        line.startColor = Color.red;
        line.endColor = Color.blue;
        line.numCapVertices = capVertices;
        Recorder.Render();

        // Round ends reach half the width past each end; their colour is the end's own.
        var vertices = Recorder.VerticesOf(Recorder.Triangles[0]);
        var colors = Recorder.ColorsOf(Recorder.Triangles[0]);
        var xs = XsFromCentre(vertices).ToArray();
        Assert.InRange(-xs.Min(), reach * Ppu * 0.95f, (reach * Ppu) + 0.01f);
        Assert.InRange(xs.Max() - (2f * Ppu), reach * Ppu * 0.95f, (reach * Ppu) + 0.01f);
        for (var i = 0; i < vertices.Length; i++)
        {
            var x = vertices[i].X - 960f;
            if (x < 0f || x > 2f * Ppu)
            {
                Assert.Equal(x < 0f ? Color.red : Color.blue, colors[i]);
            }
        }

        // A half disc of the caps' points is a little short of a full half circle.
        var square = 2f * 0.08f * Ppu * Ppu;
        var caps = MathF.PI * 0.04f * 0.04f * Ppu * Ppu;
        // Sign turns the cap part of the lower bound off when there are no cap vertices, leaving
        // the plain 216 x 8.64 px rectangle.
        Assert.InRange(Recorder.Area(), square + (caps * 0.95f * MathF.Sign(capVertices)), square + caps + 1f);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 108f)]
    public void WorldSpaceLinesStayPutWhenTheirObjectMoves(bool useWorldSpace, float shift)
    {
        var line = Place<LineRenderer>();
        line.useWorldSpace = useWorldSpace;
        line.SetPositions([new(0f, 0f, 0f), new(1f, 0f, 0f)]);
        Recorder.Render();
        // The vertex is copied out as a value because the next Render refills the list.
        var before = Recorder.Vertices[0];

        line.transform.position = new Vector3(1f, 0f, 0f);
        Recorder.Render();
        Assert.Equal(before.X + shift, Recorder.Vertices[0].X, 2);
    }

    [Fact]
    public void PositionEditsRebuildTheLine()
    {
        var line = Place<LineRenderer>();
        line.positionCount = 3;
        Assert.Equal(Vector3.Zero, line.GetPosition(2));
        line.SetPosition(1, new Vector3(1f, 0f, 0f));
        line.SetPosition(2, new Vector3(2f, 0f, 0f));
        Recorder.Render();
        // Two segments of two triangles each make 12 vertices; closing the loop adds a third
        // segment and makes 18.
        Assert.Equal(12, Recorder.Vertices.Count);

        line.SetPosition(2, new Vector3(2f, 3f, 0f));
        line.loop = true;
        Recorder.Render();
        Assert.Equal(18, Recorder.Vertices.Count);
        // Screen Y shrinks upwards, so the point raised to y = 3 lands near 540 - 324 = 216.
        Assert.Contains(Recorder.Vertices, v => v.Y < 540f - (2.9f * Ppu));

        line.positionCount = 1;
        Recorder.Render();
        Assert.Empty(Recorder.Vertices);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(1, Vector3.One));
    }

    /// <summary>
    /// Rounding to two decimals lets callers look up an exact value such as 108 despite float
    /// error.
    /// </summary>
    private static List<float> XsFromCentre(ReadOnlySpan<Vector2> vertices)
    {
        var xs = new List<float>();
        foreach (var v in vertices)
        {
            xs.Add(MathF.Round(v.X - 960f, 2));
        }

        return xs;
    }
}
