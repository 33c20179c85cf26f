using PetHome.Engine;
using PetHome.Game.Art.Food;

namespace PetHome.Game.Art.Wheel;

/// <summary>One of the prize wheel's pictures (<see cref="PrizeArt"/>) filling its UI rectangle.</summary>
public sealed class PrizePicture : Graphic
{
    public string picture = string.Empty;

    public PrizePicture() => raycastTarget = false;

    public override void Draw(in DrawFrame frame)
    {
        if (!PrizeArt.Has(picture))
        {
            return;
        }

        var r = rectTransform.rect;
        FoodPainter.Draw(frame, PrizeArt.Of(picture), r.Center, MathF.Min(r.Width, r.Height) * 0.5f, 5f, Color.white.WithAlpha(color.a));
    }
}
