namespace PetHome.Game.Audio;

/// <summary>How a syllable starts.</summary>
public enum Onset
{
    /// <summary>Straight into the voice.</summary>
    None,

    /// <summary>An "h": breath through the mouth shape before the voice comes in.</summary>
    Breath,

    /// <summary>A "p" or "b": the lips part with a tiny burst.</summary>
    Pop,
}
