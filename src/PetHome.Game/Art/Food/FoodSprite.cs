using PetHome.Engine;

namespace PetHome.Game.Art.Food;

/// <summary>A food picture in the world, <see cref="Size"/> units across at scale 1, drawn on its object's origin.</summary>
public sealed class FoodSprite : Drawable
{
    /// <summary>The outline in world units at scale 1: the rooms' prop outline at the food's resting size.</summary>
    public const float Pen = 0.045f;

    public const float Size = 0.68f;

    /// <summary>The picture's name in <see cref="FoodArt"/>; empty draws nothing.</summary>
    public string picture = string.Empty;

    public override void Draw(in DrawFrame frame) => FoodPainter.Draw(frame, picture, Vector2.Zero, Size * 0.5f, Pen, 1f);
}
