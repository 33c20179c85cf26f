namespace PetHome.Engine;

/// <summary>The taper applied to a block of output before its spectrum is taken.</summary>
public enum FFTWindow
{
    Rectangular,
    Triangle,
    Hamming,
    Hanning,
    Blackman,
    BlackmanHarris,
}
