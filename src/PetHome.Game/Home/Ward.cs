using PetHome.Engine;

namespace PetHome.Game.Home;

/// <summary>A picture a wardrobe item lays on the pet (its clothes, eyes or fur), with a label saying what it is.</summary>
public sealed class Ward
{
    public string What = string.Empty;

    public Texture? Textures;
}
