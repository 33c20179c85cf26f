namespace PetHome.Game.Art;

/// <summary>The little pictures of the head-up display and the panels.</summary>
public enum HudIconKind
{
    Coin,
    Diamond,
    Heart,
    Apple,
    Drop,
    Moon,
    Gear,
    Note,
    Speaker,
    Bell,
    Potion,
    Play,
    Check,
    Shirt,
    Hat,
    Glasses,
    Paw,
}
