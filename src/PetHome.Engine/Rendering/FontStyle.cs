namespace PetHome.Engine;

/// <summary>The two weights of the game's one round face.</summary>
public enum FontStyle
{
    Regular,
    Bold,
}
