/*
 * Checks the shapes' fills, outlines, curve precision, response to edits and allocations through
 * the triangles they draw. Make builds a shape from its descriptive name, Recorder.Render draws a
 * frame, and areas summed by colour are compared with plain geometry. Several tests render, change
 * the shape or camera and render again, because shapes must notice changes after they have been
 * drawn once.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Drawing;

public sealed class ShapeTests : DrawingTest
{
    /// <summary>
    /// Rounding a corner of radius r removes r² - πr² / 4, so four corners of 0.3 remove (4 - π) *
    /// 0.09 and leave about 1.923. The L is 3 x 1 plus 1 x 2. Curved kinds get a looser tolerance
    /// since they are drawn as polygons.
    /// </summary>
    public static TheoryData<string, float, float> Areas => new()
    {
        // kind, expected area in square world units, relative tolerance
        { "rectangle 2 x 1", 2f, 1e-4f },
        { "circle r 1", MathF.PI, 0.005f },
        { "rounded rectangle 2 x 1, corners 0.3", 2f - ((4f - MathF.PI) * 0.09f), 0.005f },
        { "ellipse 1 x 0.5", MathF.PI * 0.5f, 0.005f },
        { "concave polygon (an L)", 5f, 1e-4f },
        { "path: a circle of four cubics", MathF.PI, 0.005f },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void FillCoversTheShapesArea(string kind, float expected, float tolerance)
    {
        var shape = Make(kind);
        shape.outlineWidth = 0f;
        Recorder.Render();
        // Overlapping triangles count twice in AreaIn, so an overlap shows up as too much area
        // just as a gap shows up as too little.
        var area = Recorder.AreaIn(shape.fillColor) / (Ppu * Ppu);
        Assert.InRange(area, expected * (1f - tolerance), expected * (1f + tolerance));
    }

    /// <summary>
    /// At size 5 a unit is 108 px and at 1.5 it is 360 px. The rectangle's outline should then
    /// cover 6 * 108 * 7 = 4536 and 6 * 360 * 7 = 15120 square pixels.
    /// </summary>
    [Theory]
    [InlineData("rectangle 2 x 1", 5f)]
    [InlineData("rectangle 2 x 1", 1.5f)]
    [InlineData("circle r 1", 5f)]
    [InlineData("circle r 1", 1.5f)]
    public void OutlineKeepsItsPixelWidthWhateverTheZoom(string kind, float orthographicSize)
    {
        Camera.orthographicSize = orthographicSize;
        var shape = Make(kind);
        shape.outlineWidth = 7f;
        Recorder.Render();

        // A band centred on the edge covers the edge's length times its width.
        var ppu = 540f / orthographicSize;
        // The rectangle's perimeter is 2 * (2 + 1) = 6 units. Mitred corners keep length times
        // width exact, as what the outer side gains the inner side loses.
        var perimeter = kind.StartsWith("circle", StringComparison.Ordinal) ? 2f * MathF.PI : 6f;
        var width = Recorder.AreaIn(shape.outlineColor) / (perimeter * ppu);
        Assert.InRange(width, 7f * 0.99f, 7f * 1.01f);
    }

    [Fact]
    public void CurvesStayWithinAQuarterPixelAsTheCameraZoomsIn()
    {
        var circle = Make("circle r 1");
        circle.outlineWidth = 0f;
        var counts = new List<int>();
        // One circle is drawn at both sizes, so geometry kept from the first frame would be too
        // coarse for the second. Holding a quarter pixel takes about 47 sides at a radius of 108
        // px and about 85 at 360 px.
        foreach (var size in new[] { 5f, 1.5f })
        {
            Camera.orthographicSize = size;
            Recorder.Render();
            var call = Assert.Single(Recorder.Triangles);
            var v = Recorder.VerticesOf(call);
            var centre = ToScreen(Vector2.Zero);
            var r = 540f / size;
            // Each triangle is the hub followed by two rim points; the check relies on that order.
            for (var i = 0; i < v.Length; i += 3)
            {
                // The fan's rim edge: its middle is where the polygon falls farthest inside the circle.
                var mid = (v[i + 1] + v[i + 2]) * 0.5f;
                // The small negative bound allows for float rounding when the chord's middle lies
                // almost on the circle.
                Assert.InRange(r - Vector2.Distance(mid, centre), -0.01f, 0.25f);
            }

            counts.Add(call.Count);
        }

        Assert.True(counts[1] > counts[0], $"{counts[1]} triangles after zooming in, {counts[0]} before");
    }

    /// <summary>
    /// The polygon becomes a trapezoid with parallel sides 2 and 1 and height 1, hence 1.5. The
    /// path becomes a 2 x 2 square, and the corner of 0.5 leaves 2 - (4 - π) * 0.25, about 1.785.
    /// </summary>
    public static TheoryData<string, float> Edits => new()
    {
        // an edit made after a frame was drawn, the fill area on the next frame
        { "circle radius", MathF.PI * 2.25f },
        { "rectangle size", 1f },
        { "rounded rectangle corner", 2f - ((4f - MathF.PI) * 0.25f) },
        { "polygon point moved in place", 1.5f },
        { "path rebuilt", 4f },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void EditsAfterAFrameReachTheNextOne(string edit, float expected)
    {
        Shape shape = edit switch
        {
            "circle radius" => Make("circle r 1"),
            "rectangle size" => Make("rectangle 2 x 1"),
            "rounded rectangle corner" => Make("rounded rectangle 2 x 1, corners 0.3"),
            "polygon point moved in place" => Make("unit square polygon"),
            _ => Make("path: a circle of four cubics"),
        };
        shape.outlineWidth = 0f;
        // This frame must come before the edit, since it gives the shape a chance to keep geometry
        // that the edit has to invalidate.
        Recorder.Render();

        switch (shape)
        {
            case CircleShape c:
                c.radius = 1.5f;
                break;
            case RectangleShape r:
                r.size = Vector2.One;
                break;
            case RoundedRectangleShape rr:
                rr.cornerRadius = 0.5f;
                break;
            case PolygonShape p:
                // An element is replaced without assigning the points property, so the shape has
                // to notice the changed content by itself.
                p.points[1] = new Vector2(2f, 0f);
                break;
            case PathShape path:
                // Clear drops the circle's commands first; without it the square would be added to
                // the old path.
                path.Clear().MoveTo(new(-1f, -1f)).LineTo(new(1f, -1f)).LineTo(new(1f, 1f)).LineTo(new(-1f, 1f)).Close();
                break;
        }

        Recorder.Render();
        Assert.InRange(Recorder.AreaIn(shape.fillColor) / (Ppu * Ppu), expected * 0.995f, expected * 1.005f);
    }

    /// <summary>
    /// The fill is 216 x 21.6 px. The outline adds 7 px on each long side and is drawn whole
    /// beneath the fill, so its area is 216 * 35.6 and not just the visible rim. Flat ends add no
    /// length.
    /// </summary>
    [Fact]
    public void LineIsItsWidthWideWithTheOutlineRingingItUnderneath()
    {
        var line = Place<LineShape>();
        line.points = [new(-1f, 0f), new(1f, 0f)];
        line.width = 0.2f;
        line.roundCaps = false;
        line.fillColor = Color.red;
        line.outlineWidth = 7f;
        Recorder.Render();

        Assert.Equal(2, Recorder.Triangles.Count);
        Assert.Equal(line.outlineColor, Recorder.Triangles[0].Color);
        Assert.Equal(2f * 0.2f * Ppu * Ppu, Recorder.AreaIn(Color.red), 0);
        Assert.Equal(2f * Ppu * ((0.2f * Ppu) + 14f), Recorder.AreaIn(line.outlineColor), 0);

        // Round caps add a half disc at each end.
        line.roundCaps = true;
        Recorder.Render();
        var r = 0.1f * Ppu;
        var withCaps = (2f * 0.2f * Ppu * Ppu) + (MathF.PI * r * r);
        // The cap radius is 10.8 px. The upper bound has no slack because the caps' polygons stay
        // inside the true half discs.
        Assert.InRange(Recorder.AreaIn(Color.red), withCaps * 0.995f, withCaps);
    }

    [Fact]
    public void OpacityAndTheHiddenFillReachTheColours()
    {
        var circle = Make("circle r 1");
        circle.fillColor = Color.red.WithAlpha(0.8f);
        circle.opacity = 0.5f;
        Recorder.Render();
        Assert.Equal(2, Recorder.Triangles.Count);
        // The fill comes first with 0.8 * 0.5 = 0.4, then the opaque outline with 0.5. This order
        // is the reverse of LineShape's.
        Assert.Equal(0.4f, Recorder.Triangles[0].Color.a, 5);
        Assert.Equal(0.5f, Recorder.Triangles[1].Color.a, 5);

        circle.fill = false;
        Recorder.Render();
        Assert.Equal(circle.outlineColor.WithAlpha(0.5f), Assert.Single(Recorder.Triangles).Color);
    }

    [Fact]
    public void TwoHundredStillShapesDrawWithoutAllocating()
    {
        for (var i = 0; i < 200; i++)
        {
            // Integer division gives the row, so the drawables fill a grid of 20 columns by 10
            // rows.
            var position = new Vector3((i % 20) - 10f, (i / 20) - 5f, 0f);
            switch (i % 11)
            {
                case 7:
                    Place<SoftShadow>(position);
                    break;
                case 8:
                    Place<SpriteRenderer>(position).texture = new Texture(8, 8);
                    break;
                case 9:
                    Place<WorldText>(position).text = "two\nlines";
                    break;
                case 10:
                    var line = Place<LineRenderer>(position);
                    line.SetPositions([position, position + Vector3.UnitX, position + Vector3.One]);
                    break;
                default:
                    // Remainders 0 to 6 of 11 arrive here, and taking i modulo 7 shifts which kind
                    // each round of 11 starts with.
                    Make(Kinds[i % 7], position);
                    break;
            }
        }

        Runtime.Frame(0.01f);
        // Warm-up frames let one-time allocations happen before the measurement starts.
        for (var i = 0; i < 20; i++)
        {
            Recorder.Render();
        }

        // The call count is compared again after the measured frames, so drawing nothing cannot
        // pass as drawing without allocating.
        var calls = Recorder.Triangles.Count + Recorder.Images.Count + Recorder.Texts.Count;
        // The counter covers this thread alone, so work on other threads does not disturb it. Keep
        // assertions out of the measured loop, as they may allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Recorder.Render();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(calls, Recorder.Triangles.Count + Recorder.Images.Count + Recorder.Texts.Count);
        // Integer division makes this 200 + 18 * 4 = 272 calls.
        Assert.True(calls >= 200 + (200 / 11 * 4), $"only {calls} draw calls");
    }

    /// <summary>
    /// Entries must match Make's cases letter for letter or it throws, and the modulo 7 above
    /// relies on there being seven.
    /// </summary>
    private static readonly string[] Kinds =
    [
        "rectangle 2 x 1", "circle r 1", "rounded rectangle 2 x 1, corners 0.3", "ellipse 1 x 0.5",
        "concave polygon (an L)", "path: a circle of four cubics", "line",
    ];

    /// <summary>
    /// Sets the geometry and fill colour and leaves the outline at its defaults, so tests that
    /// measure the fill alone turn the outline off themselves. An unknown kind throws.
    /// </summary>
    private static Shape Make(string kind, Vector3 position = default)
    {
        // How far the control points of a quarter-circle cubic sit from its ends, for a radius of 1.
        const float k = 0.5519150f;
        Shape shape = kind switch
        {
            "rectangle 2 x 1" => Place<RectangleShape>(position).With(s => s.size = new Vector2(2f, 1f)),
            "circle r 1" => Place<CircleShape>(position).With(s => s.radius = 1f),
            "rounded rectangle 2 x 1, corners 0.3" => Place<RoundedRectangleShape>(position).With(s =>
            {
                s.size = new Vector2(2f, 1f);
                s.cornerRadius = 0.3f;
            }),
            "ellipse 1 x 0.5" => Place<EllipseShape>(position).With(s => s.radii = new Vector2(1f, 0.5f)),
            "concave polygon (an L)" => Place<PolygonShape>(position).With(s =>
                s.points = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)]),
            "unit square polygon" => Place<PolygonShape>(position).With(s => s.points = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)]),
            "path: a circle of four cubics" => Place<PathShape>(position).With(s => s
                .MoveTo(new(1f, 0f))
                .CubicTo(new(1f, k), new(k, 1f), new(0f, 1f))
                .CubicTo(new(-k, 1f), new(-1f, k), new(-1f, 0f))
                .CubicTo(new(-1f, -k), new(-k, -1f), new(0f, -1f))
                .CubicTo(new(k, -1f), new(1f, -k), new(1f, 0f))
                .Close()),
            "line" => Place<LineShape>(position).With(s => s.points = [new(0, 0), new(1, 0.5f), new(2, 0)]),
            _ => throw new ArgumentException(kind, nameof(kind)),
        };
        shape.fillColor = Color.Hex("#F6A85C");
        return shape;
    }
}

/// <summary>
/// With is generic over the concrete type, so a setup lambda can reach members such as radius
/// without a cast and the caller gets the same instance back.
/// </summary>
internal static class ShapeSetup
{
    /// <summary>Sets a drawable up inline, so the table of shapes reads as one expression per kind.</summary>
    public static T With<T>(this T drawable, Action<T> setup)
        where T : Drawable
    {
        setup(drawable);
        return drawable;
    }
}
