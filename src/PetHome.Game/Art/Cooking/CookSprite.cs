using PetHome.Engine;
using PetHome.Game.Art.Food;

namespace PetHome.Game.Art.Cooking;

/// <summary>A baking picture in the world, <see cref="size"/> units across, drawn on its object's origin.</summary>
public sealed class CookSprite : Drawable
{
    /// <summary>The outline in world units: the rooms' prop outline.</summary>
    public const float Pen = 0.06f;

    public string picture = string.Empty;

    public float size = 1.6f;

    public override void Draw(in DrawFrame frame)
    {
        if (CookArt.Has(picture))
        {
            FoodPainter.Draw(frame, CookArt.Of(picture), Vector2.Zero, size * 0.5f, Pen, Color.white);
        }
    }
}
