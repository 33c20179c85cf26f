using PetHome.Game.Art;

namespace PetHome.Game.Home;

/// <summary>One piece of furniture, decoration or clothing of an item class.</summary>
public sealed class Item
{
    public string NameOfAsset = string.Empty;

    /// <summary>The item's picture on reward cards.</summary>
    public HudIconKind SpriteOfItem = HudIconKind.Heart;

    public int Price;

    /// <summary>The price is in diamonds, not coins.</summary>
    public bool IsDiamond;
}
