/*
 * Checks where SpriteRenderer places its image and how large it is. Each test places a sprite,
 * gives it a blank texture, renders and inspects the single recorded image call.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Drawing;

public sealed class SpriteRendererTests : DrawingTest
{
    /// <summary>
    /// Pivot (0, 0) puts the sprite's lower left corner on the object at (1068, 540), so it spans
    /// 432 to 540 vertically; a pivot Y of 1 hangs it below. Flipping swaps the expected sides,
    /// because a quad's corners are named after the texture's corners and not the screen's.
    /// </summary>
    [Theory]
    // A 200 x 100 texture is 2 x 1 units (216 x 108 px); the object stands at (1, 0), 108 px right of the centre.
    [InlineData(false, false, 0.5f, 0.5f, 960f, 486f, 1176f, 594f)]
    [InlineData(true, false, 0.5f, 0.5f, 1176f, 486f, 960f, 594f)]
    [InlineData(false, true, 0.5f, 0.5f, 960f, 594f, 1176f, 486f)]
    [InlineData(true, true, 0.5f, 0.5f, 1176f, 594f, 960f, 486f)]
    [InlineData(false, false, 0f, 0f, 1068f, 432f, 1284f, 540f)]
    [InlineData(false, false, 0.5f, 1f, 960f, 540f, 1176f, 648f)]
    public void QuadCornersFollowPivotAndFlip(bool flipX, bool flipY, float pivotX, float pivotY, float left, float top, float right, float bottom)
    {
        var sprite = Place<SpriteRenderer>(new Vector3(1f, 0f, 0f));
        sprite.texture = new Texture(200, 100);
        sprite.flipX = flipX;
        sprite.flipY = flipY;
        sprite.pivot = new Vector2(pivotX, pivotY);
        Recorder.Render();

        var q = Assert.Single(Recorder.Images).Quad;
        AssertNear(new Vector2(left, top), q.TopLeft);
        AssertNear(new Vector2(right, top), q.TopRight);
        AssertNear(new Vector2(right, bottom), q.BottomRight);
        AssertNear(new Vector2(left, bottom), q.BottomLeft);
    }

    [Fact]
    public void SizeComesFromTheShownPixelsUntilSet()
    {
        var sprite = Place<SpriteRenderer>();
        sprite.texture = new Texture(200, 100);
        Assert.Equal(new Vector2(2f, 1f), sprite.size);

        sprite.uvRect = new RectF(0.5f, 0f, 0.5f, 1f);
        sprite.pixelsPerUnit = 50f;
        // Half of 200 px at 50 pixels per unit is 2 units, and the full height of 100 px is also
        // 2.
        Assert.Equal(new Vector2(2f, 2f), sprite.size);

        sprite.size = new Vector2(3f, 0.5f);
        sprite.color = Color.red.WithAlpha(0.5f);
        Recorder.Render();
        var image = Assert.Single(Recorder.Images);
        // A size that was set wins over the derived one: 3 units are 324 px, while the uv
        // rectangle still selects the same texels.
        Assert.Equal(3f * Ppu, image.Quad.TopRight.X - image.Quad.TopLeft.X, 3);
        Assert.Equal(sprite.uvRect, image.Uv);
        Assert.Equal(Color.red.WithAlpha(0.5f), image.Tint);

        // A zero size is not kept as such; it returns the sprite to its derived size.
        sprite.size = Vector2.Zero;
        Assert.Equal(new Vector2(2f, 2f), sprite.size);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
