namespace PetHome.Game.Art;

/// <summary>The little pictures of the head-up display.</summary>
public enum HudIconKind
{
    Coin,
    Diamond,
    Heart,
    Apple,
    Drop,
    Moon,
}
