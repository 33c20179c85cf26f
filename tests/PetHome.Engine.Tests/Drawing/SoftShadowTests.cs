/*
 * Checks that SoftShadow draws one shaded ellipse: black at 15% alpha in its core, fading to clear
 * at the rim.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Drawing;

public sealed class SoftShadowTests : DrawingTest
{
    [Theory]
    [InlineData(0.6f)]
    [InlineData(1f)]
    public void BlackAtFifteenPercentFadesToNothingAtTheRim(float softness)
    {
        var shadow = Place<SoftShadow>(new Vector3(1f, -2f, 0f));
        shadow.radii = new Vector2(1.2f, 0.3f);
        shadow.softness = softness;
        Recorder.Render();

        var call = Assert.Single(Recorder.Triangles);
        Assert.True(call.Shaded);
        var vertices = Recorder.VerticesOf(call);
        var colors = Recorder.ColorsOf(call);
        var centre = ToScreen(new Vector2(1f, -2f));
        var rx = 1.2f * Ppu;
        var ry = 0.3f * Ppu;
        for (var i = 0; i < vertices.Length; i++)
        {
            var d = vertices[i] - centre;
            // Dividing by the radii turns the ellipse into a unit circle, so reach is 0 at the
            // centre and 1 on the rim.
            var reach = MathF.Sqrt(((d.X / rx) * (d.X / rx)) + ((d.Y / ry) * (d.Y / ry)));
            var c = colors[i];
            Assert.Equal((0f, 0f, 0f), (c.r, c.g, c.b));
            if (reach > 0.999f)
            {
                Assert.Equal(0f, c.a);
            }
            else
            {
                // Vertices lie on the rim or within the core of 1 - softness: up to 0.4 for
                // softness 0.6, and the centre alone for 1.
                Assert.InRange(reach, 0f, 1.001f - softness);
                Assert.Equal(0.15f, c.a, 5);
            }
        }

        Assert.Equal(MathF.PI * rx * ry, Recorder.AreaOf(call), 0.005f * MathF.PI * rx * ry);
    }
}
