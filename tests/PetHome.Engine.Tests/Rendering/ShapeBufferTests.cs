/*
 * Checks the triangles ShapeBuffer produces for polygons, rounded rectangles and strokes. A test
 * fills a buffer, draws it through an identity transform into a RecordingContext, and then
 * measures the recorded vertices. Overlapping triangles count twice in that area, so a shape
 * covered twice shows up as too large, just as a gap shows up as too small.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Rendering;

public sealed class ShapeBufferTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConcavePolygonIsCoveredExactlyOnceInEitherWinding(bool clockwise)
    {
        // An L: 3 x 3 square minus its top-right 2 x 2 corner, area 5.
        Vector2[] l = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];
        if (clockwise)
        {
            Array.Reverse(l);
        }

        var buffer = new ShapeBuffer();
        buffer.FillPolygon(l);
        // Six corners make four triangles of three vertices each.
        Assert.Equal(12, buffer.VertexCount);
        // The last argument is a number of decimal places, not a tolerance.
        Assert.Equal(5f, TriangleArea(buffer), 3);
    }

    [Fact]
    public void RoundedRectAreaLosesOnlyTheCorners()
    {
        var buffer = new ShapeBuffer();
        buffer.FillRoundedRect(new RectF(0, 0, 10, 4), 1f, 32);
        // Four corner squares of side 1 lose what one full circle of radius 1 leaves uncovered, 4
        // - pi, so about 39.14 remains.
        var expected = 40f - ((4f - MathF.PI) * 1f);
        Assert.Equal(expected, TriangleArea(buffer), 2);
    }

    /// <summary>
    /// A circle, a pill, and a radius of 50 where the width of 20 leaves room for only 10. In each,
    /// neighbouring corner arcs meet with no straight edge between them, which is where a point
    /// could appear twice.
    /// </summary>
    [Theory]
    [InlineData(20f, 20f, 10f)]
    [InlineData(200f, 20f, 10f)]
    [InlineData(20f, 200f, 50f)]
    public void PillAndCircleOutlinesRepeatNoPoint(float width, float height, float radius)
    {
        var points = new List<Vector2>();
        ShapeBuffer.RoundedRectPoints(points, new RectF(0, 0, width, height), radius, 6);

        for (var i = 0; i < points.Count; i++)
        {
            // The modulo also compares the last point with the first, since the outline is closed.
            Assert.True(Vector2.Distance(points[i], points[(i + 1) % points.Count]) > 1e-3f, $"point {i} repeats");
        }

        // A repeated point used to throw the outline's joins far out of the shape.
        var buffer = new ShapeBuffer();
        buffer.StrokeRoundedRect(new RectF(0, 0, width, height), radius, 6, 4f);
        var recorder = new RecordingContext();
        buffer.Draw(new DrawFrame(recorder, new DrawTransform(Matrix4x4.Identity, false), 1f), Color.white);
        foreach (var v in recorder.Vertices)
        {
            // A stroke 4 wide reaches 2 beyond the outline, and 0.2 is allowed on top for the
            // joins.
            Assert.InRange(v.X, -2.2f, width + 2.2f);
            Assert.InRange(v.Y, -2.2f, height + 2.2f);
        }
    }

    [Fact]
    public void StrokeOfAStraightLineIsARectangle()
    {
        var buffer = new ShapeBuffer();
        buffer.Stroke([new Vector2(0, 0), new Vector2(10, 0)], 2f, closed: false);
        // 10 long by 2 wide: the open ends add no caps, which would enlarge the area.
        Assert.Equal(20f, TriangleArea(buffer), 3);
    }

    private static float TriangleArea(ShapeBuffer buffer)
    {
        var recorder = new RecordingContext();
        buffer.Draw(new DrawFrame(recorder, new DrawTransform(Matrix4x4.Identity, false), 1f), Color.white);
        return recorder.Area();
    }
}
