namespace PetHome.Game.Audio;

/// <summary>Oscillator shapes, from the purest to the brightest; none has the hard edges that sound harsh.</summary>
public enum Wave
{
    Sine,

    /// <summary>A sine with a little second and third harmonic: warm and round.</summary>
    Warm,
    Triangle,

    /// <summary>A sine pushed into soft saturation: hollow, like a gentle square.</summary>
    Hollow,
}
