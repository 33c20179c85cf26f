using PetHome.Engine;

namespace PetHome.Game.Art.Food;

/// <summary>
/// The soft shadow under a food on its plate. Its colour is what the food blends: opaque black draws the
/// game's usual shadow, transparent black draws none.
/// </summary>
public sealed class FoodShadow : Drawable
{
    public Color color = Color.black;

    public Vector2 size = new(0.9f, 0.22f);

    public override void Draw(in DrawFrame frame)
    {
        var shadow = Palette.Shadow;
        var buffer = ShapeBuffer.Shared;
        buffer.FillEllipse(Vector2.Zero, size.X * 0.5f, size.Y * 0.5f, 28);
        buffer.Draw(frame, new Color(color.r, color.g, color.b, shadow.a * color.a));
    }
}
