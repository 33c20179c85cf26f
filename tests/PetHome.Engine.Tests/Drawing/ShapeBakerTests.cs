/*
 * Checks ShapeBaker by baking one circle into a square texture and reading its pixels back. Both
 * tests go through Bake, which builds the circle under a root object and paints it about the
 * texture's middle. Zoom is the ratio of texture pixels to screen pixels.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Drawing;

public sealed class ShapeBakerTests : EngineTest
{
    private const float ScreenPpu = 20f;
    private const int Side = 100;

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(2f, -1f)] // a mirrored drawing turns its triangles the other way round
    public void ACircleBakesWholeWithItsAreaAndNoSeams(float zoom, float mirror)
    {
        var (texture, circle) = Bake(zoom, mirror, outline: 0f);
        var radius = ScreenPpu * zoom;
        // Summed alpha is the covered area in pixels, about 5027 for a radius of 40. A seam
        // between triangles would also show as an inner pixel below 1.
        var coverage = 0f;
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var a = texture.GetPixel(x, y).a;
                coverage += a;
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Side / 2f));
                // Pixels near the edge are partly covered, so the band from 1.5 inside to 1
                // outside counts towards the sum alone.
                if (d < radius - 1.5f)
                {
                    Assert.Equal(1f, a);
                }
                else if (d > radius + 1f)
                {
                    Assert.Equal(0f, a);
                }
            }
        }

        // The circle is a polygon within a quarter of a screen pixel of the true edge.
        Assert.InRange(coverage, MathF.PI * radius * radius * 0.975f, MathF.PI * radius * radius * 1.005f);
        Assert.Equal(circle.fillColor, texture.GetPixel(Side / 2, Side / 2));
    }

    [Fact]
    public void TheOutlineKeepsItsScreenWidthOnALargerTexture()
    {
        var (texture, circle) = Bake(zoom: 2f, mirror: 1f, outline: 4f);

        // 4 screen pixels centred on the edge are 8 texture pixels from radius - 4 to radius + 4.
        var edge = (Side / 2) + (int)(ScreenPpu * 2f);
        Assert.Equal(circle.fillColor, texture.GetPixel(edge - 6, Side / 2));
        Assert.Equal(circle.outlineColor, texture.GetPixel(edge + 2, Side / 2));
        Assert.Equal(0f, texture.GetPixel(edge + 6, Side / 2).a);
    }

    private static (Texture Texture, CircleShape Circle) Bake(float zoom, float mirror, float outline)
    {
        var root = new GameObject("Root");
        var circle = new GameObject("Circle", root.transform).AddComponent<CircleShape>();
        // Mirroring sits on the circle, not the root; a circle looks the same mirrored, so the
        // expected pixels do not change.
        circle.transform.localScale = new Vector3(mirror, 1f, 1f);
        circle.radius = 1f;
        circle.fillColor = Color.red;
        circle.outlineWidth = outline;
        var texture = new Texture(Side, Side);
        new ShapeBaker(texture).Paint(new Vector2(Side / 2f), root.transform, [circle], ScreenPpu, ScreenPpu * zoom);
        return (texture, circle);
    }
}
