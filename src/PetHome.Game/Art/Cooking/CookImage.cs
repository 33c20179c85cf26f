using PetHome.Engine;
using PetHome.Game.Art.Food;

namespace PetHome.Game.Art.Cooking;

/// <summary>
/// A baking picture filling its UI rectangle, its colours multiplied by the graphic's colour: black draws
/// the cake's silhouette (a slot with no cake waiting).
/// </summary>
public sealed class CookImage : Graphic
{
    public string picture = string.Empty;

    public override void Draw(in DrawFrame frame)
    {
        if (!CookArt.Has(picture))
        {
            return;
        }

        var r = rectTransform.rect;
        FoodPainter.Draw(frame, CookArt.Of(picture), r.Center, MathF.Min(r.Width, r.Height) * 0.5f, 5f, color);
    }
}
