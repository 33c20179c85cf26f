/*
 * Renders circles into the recorder and examines the calls with a colour per vertex, which are how
 * the soft bands arrive. The first two tests count the bands and measure their width on screen.
 * The last one changes something after a shape has been drawn, then compares its whole frame with
 * that of a new shape given the same values.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Drawing;

/// <summary>The soft edges of a shape that keeps its triangles between frames.</summary>
public sealed class ShapeSoftEdgeTests : DrawingTest
{
    /// <summary>
    /// An opaque outline leaves only its own call, 1. At half alpha the fill's band shows through,
    /// making 2. With no outline width the fill's band is the only one, again 1.
    /// </summary>
    [Theory]
    [InlineData(7f, 1f, 1)]
    [InlineData(7f, 0.5f, 2)]
    [InlineData(0f, 1f, 1)]
    public void AnOpaqueOutlineHidesTheFillsOwnBand(float outlineWidth, float outlineAlpha, int bands)
    {
        var circle = Place<CircleShape>();
        circle.radius = 1f;
        circle.outlineWidth = outlineWidth;
        circle.outlineColor = Shape.DefaultOutlineColor.WithAlpha(outlineAlpha);
        Recorder.EdgeFeather = 1f;
        Recorder.Render();

        // The fill's band lies under the middle of an opaque outline, which draws its own (both sides in one call).
        Assert.Equal(bands, Recorder.Triangles.Count(t => t.Shaded));
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(1.25f)]
    public void TheBandKeepsItsScreenWidthAsTheCameraZooms(float orthographicSize)
    {
        Camera.orthographicSize = orthographicSize;
        var circle = Place<CircleShape>();
        circle.radius = 1f;
        circle.outlineWidth = 0f;
        Recorder.EdgeFeather = 1.5f;
        Recorder.Render();

        var band = Assert.Single(Recorder.Triangles, t => t.Shaded);
        // The camera shows 1080 pixels over twice its size, so a radius of 1 is 540 / 5 = 108
        // pixels, or 432 at size 1.25. Area divided by perimeter is the band's mean width, which
        // must stay near 1.5 pixels at both.
        var perimeter = 2f * MathF.PI * (540f / orthographicSize);
        Assert.InRange(Recorder.AreaOf(band) / perimeter, 1.5f * 0.99f, 1.5f * 1.02f);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("recoloured")]
    [InlineData("faded")]
    [InlineData("feather")]
    [InlineData("resized")]
    [InlineData("outline")]
    [InlineData("zoomed")]
    public void AShapeKeptOnScreenDrawsWhatAFreshOneDrawsAfterAnyChange(string change)
    {
        var kept = Place<CircleShape>();
        kept.radius = 1f;
        Recorder.EdgeFeather = 1f;
        // Rendering twice before the change gives the shape the chance to keep and reuse its
        // triangles, so a stale copy would show up in the comparison.
        Recorder.Render();
        Recorder.Render();
        switch (change)
        {
            case "moved":
                kept.transform.position = new Vector3(0.5f, -0.25f, 0f);
                break;
            case "recoloured":
                kept.fillColor = Color.red;
                break;
            case "faded":
                kept.opacity = 0.5f;
                break;
            case "feather":
                // Nothing on the shape changes here, only the context it is drawn to, and the kept
                // triangles must still follow.
                Recorder.EdgeFeather = 1.5f;
                break;
            case "resized":
                kept.radius = 1.5f;
                break;
            case "outline":
                kept.outlineColor = kept.outlineColor.WithAlpha(0.5f);
                break;
            // The zoomed case: halving the size from 5 doubles the pixels per unit.
            default:
                Camera.orthographicSize = 2.5f;
                break;
        }

        var drawn = Frame();
        // The old shape is captured first and then switched off, so the second frame holds the
        // fresh one alone. The outline width is not copied because both keep the default.
        kept.enabled = false;
        var fresh = Place<CircleShape>(kept.transform.position);
        (fresh.radius, fresh.fillColor, fresh.opacity, fresh.outlineColor) = (kept.radius, kept.fillColor, kept.opacity, kept.outlineColor);
        Assert.Equal(Frame(), drawn);
    }

    /// <summary>Every vertex of the frame with its colour, in drawing order.</summary>
    private List<(Vector2, Color)> Frame()
    {
        Recorder.Render();
        // Copied into a new list, since the recorder clears and refills its own lists at the next
        // render.
        return [.. Recorder.Vertices.Zip(Recorder.VertexColors)];
    }
}
