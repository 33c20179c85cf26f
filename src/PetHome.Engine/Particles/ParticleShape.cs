namespace PetHome.Engine;

/// <summary>What each particle looks like.</summary>
public enum ParticleShape
{
    Circle,
    Star,
    Square,
}
