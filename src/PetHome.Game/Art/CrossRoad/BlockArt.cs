using PetHome.Engine;

namespace PetHome.Game.Art.CrossRoad;

/// <summary>A <see cref="BlockModel"/> standing in the world.</summary>
public sealed class BlockArt : Drawable
{
    public BlockModel? model;

    public override void Draw(in DrawFrame frame) => model?.Draw(frame);
}
