/*
 * Draws small shapes from a ShapeBuffer into a RecordingContext and measures the triangles that
 * were recorded. Tests that set an EdgeFeather fill or stroke first, draw through a DrawFrame made
 * of recorder, transform and opacity, and then read recorded call 1, the band, which follows call
 * 0, the shape itself. Vertex alpha tells the two rims of the band apart: visible vertices lie on
 * the outline, fully transparent ones a feather further out. The feather is measured after the
 * transform, so expected positions are in transformed units.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Rendering;

/// <summary>The band a shape draws outside its outline so its edge is smooth in a window without multisampling.</summary>
public sealed class SoftEdgeTests
{
    private const float Feather = 1.5f;

    /// <summary>
    /// A negative scale on one axis and a reversed corner order both flip the winding, so these
    /// rows check that the band still grows outward whichever way the corners run. The rect row has
    /// no reversed twin because FillRect takes a RectF and not the corner array.
    /// </summary>
    public static TheoryData<string, bool, float, float> Squares => new()
    {
        // how the square is filled, clockwise, x scale, y scale of the transform
        { "convex", false, 3f, 3f },
        { "convex", true, 3f, 3f },
        { "polygon", false, -3f, 3f },
        { "polygon", true, 3f, -3f },
        { "rect", false, 3f, 3f },
    };

    [Theory]
    [MemberData(nameof(Squares))]
    public void TheBandRingsTheOutsideOneFeatherWideAndFadesOut(string fill, bool clockwise, float sx, float sy)
    {
        Vector2[] square = [new(0, 0), new(10, 0), new(10, 10), new(0, 10)];
        if (clockwise)
        {
            Array.Reverse(square);
        }

        var buffer = new ShapeBuffer();
        switch (fill)
        {
            case "convex":
                buffer.FillConvex(square);
                break;
            case "polygon":
                buffer.FillPolygon(square);
                break;
            default:
                buffer.FillRect(new RectF(0, 0, 10, 10));
                break;
        }

        var recorder = new RecordingContext { EdgeFeather = Feather };
        var transform = new DrawTransform(Matrix4x4.CreateScale(sx, sy, 1f), false);
        var colour = Color.Hex("#3B2A3F");
        buffer.Draw(new DrawFrame(recorder, transform, 1f), colour);

        Assert.Equal(2, recorder.Triangles.Count);
        var band = recorder.Triangles[1];
        Assert.True(band.Shaded);

        // The square on screen: x from min(0, 10 sx) to max(...), the same in y.
        var (x0, x1) = (MathF.Min(0f, 10f * sx), MathF.Max(0f, 10f * sx));
        var (y0, y1) = (MathF.Min(0f, 10f * sy), MathF.Max(0f, 10f * sy));
        var v = recorder.VerticesOf(band);
        var c = recorder.ColorsOf(band);
        for (var i = 0; i < v.Length; i++)
        {
            // Signed distance past the nearest side: negative inside, 0 on the outline, positive
            // beyond it. Taking the larger of the x and y overshoot makes a mitred corner at
            // (-1.5, -1.5) read 1.5, the same as a point straight out from a side, and not its
            // diagonal 2.12.
            var outside = MathF.Max(MathF.Max(x0 - v[i].X, v[i].X - x1), MathF.Max(y0 - v[i].Y, v[i].Y - y1));
            if (c[i].a > 0f)
            {
                Assert.Equal(colour, c[i]);
                Assert.InRange(outside, -1e-3f, 1e-3f);
            }
            else
            {
                Assert.InRange(outside, Feather * 0.99f, Feather * 1.01f);
            }
        }

        // Four sides a feather wide, and the four mitred corners between them.
        var perimeter = 2f * ((x1 - x0) + (y1 - y0));
        // With a scale of 3 the square is 30 by 30: 120 x 1.5 for the sides plus 4 x 2.25 for the
        // corners gives 189. Overlapping or missing corner pieces would change the sum even if
        // every vertex were in place.
        Assert.Equal((perimeter * Feather) + (4f * Feather * Feather), recorder.AreaOf(band), 1);
    }

    [Fact]
    public void ASquashingTransformKeepsTheSidesAFeatherWide()
    {
        // A long thin rectangle drawn three times wider than tall: its long sides fade over one feather.
        var buffer = new ShapeBuffer();
        // The extra points at x = 50 lie in the middle of the long sides and land at x = 150, so
        // there are band vertices well away from the corners to measure.
        buffer.FillConvex([new(0, 0), new(50, 0), new(100, 0), new(100, 1), new(50, 1), new(0, 1)]);
        var recorder = new RecordingContext { EdgeFeather = Feather };
        buffer.Draw(new DrawFrame(recorder, new DrawTransform(Matrix4x4.CreateScale(3f, 1f, 1f), false), 1f), Color.white);

        var v = recorder.VerticesOf(recorder.Triangles[1]);
        var c = recorder.ColorsOf(recorder.Triangles[1]);
        var checkedOnSides = 0;
        for (var i = 0; i < v.Length; i++)
        {
            // Corners sit at x = 0 and x = 300, where the mitre also moves vertices sideways, so
            // the test looks at outer vertices between 10 and 290. They must be at y = -1.5 or y =
            // 2.5; a feather scaled along with the shape would miss both.
            if (c[i].a == 0f && v[i].X > 10f && v[i].X < 290f)
            {
                Assert.True(MathF.Abs(v[i].Y + Feather) < 1e-3f || MathF.Abs(v[i].Y - 1f - Feather) < 1e-3f, $"{v[i]}");
                checkedOnSides++;
            }
        }

        // Without this count the loop could match no vertex at all and still pass.
        Assert.True(checkedOnSides >= 4);
    }

    [Fact]
    public void AShadedLineFadesInItsOwnColourAtEachEnd()
    {
        var red = Color.Hex("#FF0000");
        var blue = Color.Hex("#0000FF");
        var buffer = new ShapeBuffer();
        var colours = new List<Color>();
        // The colour list is filled alongside the geometry and has to stay in step with the
        // triangles taken below, since Draw pairs the two.
        buffer.Stroke([new Vector2(0, 0), new Vector2(100, 0)], [4f, 2f], [red, blue], closed: false, colours);
        var triangles = new List<Vector2>();
        var edges = new List<EdgePiece>();
        buffer.Take(triangles, edges);
        var recorder = new RecordingContext { EdgeFeather = Feather };
        var frame = new DrawFrame(recorder, new DrawTransform(Matrix4x4.Identity, false), 0.5f);
        // The spans look straight into the lists' storage, so the lists must not grow while Draw
        // is using them.
        buffer.Draw(frame, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(triangles), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(colours), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(edges));

        var band = recorder.Triangles[1];
        var v = recorder.VerticesOf(band);
        var c = recorder.ColorsOf(band);
        for (var i = 0; i < v.Length; i++)
        {
            var own = v[i].X < 50f ? red : blue;
            // The frame's opacity of 0.5 shows up as the alpha of the inner rim. The outer rim
            // keeps its end's red or blue at alpha 0, so the fade does not drift towards another
            // colour.
            Assert.Equal(own.WithAlpha(c[i].a > 0f ? 0.5f : 0f), c[i]);
        }
    }

    [Fact]
    public void ABackendThatSmoothsItselfGetsNoBand()
    {
        var buffer = new ShapeBuffer();
        buffer.FillCircle(Vector2.Zero, 10f, 32);
        // EdgeFeather is left at its default here, which is what tells Draw that no band is
        // wanted.
        var recorder = new RecordingContext();
        buffer.Draw(new DrawFrame(recorder, new DrawTransform(Matrix4x4.Identity, false), 1f), Color.white);

        var call = Assert.Single(recorder.Triangles);
        Assert.False(call.Shaded);
        Assert.Equal(0, buffer.EdgePieceCount);
    }

    [Theory]
    [InlineData(1f, 2)]
    [InlineData(0.5f, 2)]
    public void ALineFadesOutPastBothSidesAtAnyWidth(float width, int sides)
    {
        // A straight line 100 long: each side's band is 100 x feather.
        var buffer = new ShapeBuffer();
        buffer.Stroke([new Vector2(0, 0), new Vector2(100, 0)], width, closed: false);
        var recorder = new RecordingContext { EdgeFeather = Feather };
        buffer.Draw(new DrawFrame(recorder, new DrawTransform(Matrix4x4.Identity, false), 1f), Color.white);

        var band = recorder.Triangles[1];
        // 2 x 100 x 1.5 = 300, which leaves no area for a band across the two ends of the line.
        Assert.Equal(sides * 100f * Feather, recorder.AreaOf(band), 2);
        foreach (var p in recorder.VerticesOf(band))
        {
            // Width 1 gives distances from 0.5 to 2, width 0.5 from 0.25 to 1.75. The second line
            // is thinner than the feather and must still fade by the full amount.
            Assert.InRange(MathF.Abs(p.Y), (width * 0.5f) - 1e-4f, (width * 0.5f) + Feather + 1e-4f);
        }
    }
}
