using PetHome.Engine;

namespace PetHome.Game.Art.CrossRoad;

/// <summary>A <see cref="BlockModel"/> standing in the world, faded by <see cref="opacity"/>.</summary>
public sealed class BlockArt : Drawable
{
    public BlockModel? model;

    /// <summary>0..1, multiplies every colour of the model.</summary>
    public float opacity = 1f;

    public override void Draw(in DrawFrame frame)
    {
        if (opacity > 0f)
        {
            model?.Draw(frame, Mathf.Clamp01(opacity));
        }
    }
}
