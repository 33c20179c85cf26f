namespace PetHome.Engine;

/// <summary>The keys the game reads. Escape is the back key.</summary>
public enum KeyCode
{
    None,
    Escape,
    Space,
    Return,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    Delete,
    Tab,
    F11,
    F12,
    Alpha1,
    Alpha2,
    Alpha3,
    Alpha4,
}
