using PetHome.Engine;

namespace PetHome.Game.Art.Food;

/// <summary>A food picture filling its UI rectangle: the supermarket's products and the bought-item icons.</summary>
public sealed class FoodImage : Graphic
{
    public string picture = string.Empty;

    public FoodImage() => raycastTarget = false;

    public override void Draw(in DrawFrame frame)
    {
        var r = rectTransform.rect;
        FoodPainter.Draw(frame, picture, r.Center, MathF.Min(r.Width, r.Height) * 0.5f, 5f, color.a);
    }
}
