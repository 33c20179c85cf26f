using PetHome.Engine;
using PetHome.Game.Art;

namespace PetHome.Game.Home;

/// <summary>One piece of furniture, decoration or clothing of an item class.</summary>
public sealed class Item
{
    /// <summary>Templates to spawn: one per creation point of the class, or a single one used at every point.</summary>
    public List<GameObject> AssetPrefab = [];

    /// <summary>The pictures a wardrobe item lays on the pet.</summary>
    public List<Ward> Clothes = [];

    public string NameOfAsset = string.Empty;

    /// <summary>The item's picture on reward cards.</summary>
    public HudIconKind SpriteOfItem = HudIconKind.Heart;

    public int Price;

    /// <summary>The price is in diamonds, not coins.</summary>
    public bool IsDiamond;

    /// <summary>When not empty the item can be tinted; element 0 holds its tint.</summary>
    public List<float> Hue = [];
}
