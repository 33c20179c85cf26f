/*
 * Selects the response that both filter stages of SoundBuffer.Noise apply.
 */
namespace PetHome.Game.Audio;

public enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}
