using NWaves.Transforms;
using NWaves.Windows;

namespace PetHome.Engine;

/// <summary>
/// Magnitude spectra of recent output. N bins come from the last 2N samples, so bin k is k × rate / 2N Hz
/// and the bins reach up to half the output rate. Values are amplitudes: a full-scale sine on a bin reads
/// about 1 with the rectangular window (tapering windows read lower; their gain is not undone).
/// FFT plans, window tables and buffers are made once per size, so repeated queries allocate nothing.
/// </summary>
internal static class Spectrum
{
    public const int MinBins = 64;
    public const int MaxBins = 8192;
    private const int Sizes = 8;

    private static readonly RealFft?[] Plans = new RealFft?[Sizes];
    private static readonly float[]?[] Inputs = new float[]?[Sizes];
    private static readonly float[]?[] Magnitudes = new float[]?[Sizes];
    private static readonly float[]?[,] WindowTables = new float[]?[Enum.GetValues<FFTWindow>().Length, Sizes];

    /// <summary>The buffer to fill with the last 2N samples before calling <see cref="Transform"/>.</summary>
    public static float[] InputFor(int bins) => Inputs[SizeIndex(bins)] ??= new float[2 * bins];

    /// <summary>Checks the bin count: a power of two from <see cref="MinBins"/> to <see cref="MaxBins"/>.</summary>
    public static void CheckBins(int bins)
    {
        if (bins < MinBins || bins > MaxBins || !BitOperations.IsPow2(bins))
        {
            throw new ArgumentException($"A spectrum has a power of two from {MinBins} to {MaxBins} bins, not {bins}.");
        }
    }

    /// <summary>Windows <paramref name="input"/> (in place) and writes its magnitude spectrum into <paramref name="bins"/>.</summary>
    public static void Transform(float[] input, float[] bins, FFTWindow window)
    {
        var index = SizeIndex(bins.Length);
        if (window != FFTWindow.Rectangular)
        {
            var taper = WindowTables[(int)window, index] ??= CreateWindow(window, input.Length);
            for (var i = 0; i < input.Length; i++)
            {
                input[i] *= taper[i];
            }
        }

        var plan = Plans[index] ??= new RealFft(input.Length);
        var magnitude = Magnitudes[index] ??= new float[bins.Length + 1];
        plan.MagnitudeSpectrum(input, magnitude, normalize: true);
        Array.Copy(magnitude, bins, bins.Length);
    }

    private static int SizeIndex(int bins) => BitOperations.Log2((uint)bins) - BitOperations.Log2(MinBins);

    private static float[] CreateWindow(FFTWindow window, int length) => window switch
    {
        FFTWindow.Triangle => Window.OfType(WindowType.Triangular, length),
        FFTWindow.Hamming => Window.OfType(WindowType.Hamming, length),
        FFTWindow.Hanning => Window.OfType(WindowType.Hann, length),
        FFTWindow.Blackman => Window.OfType(WindowType.Blackman, length),
        FFTWindow.BlackmanHarris => BlackmanHarris(length),
        _ => throw new ArgumentOutOfRangeException(nameof(window)),
    };

    /// <summary>The four-term Blackman-Harris taper, which the DSP library does not offer.</summary>
    private static float[] BlackmanHarris(int length)
    {
        var w = new float[length];
        var scale = 2.0 * Math.PI / (length - 1);
        for (var i = 0; i < length; i++)
        {
            var x = scale * i;
            w[i] = (float)(0.35875 - (0.48829 * Math.Cos(x)) + (0.14128 * Math.Cos(2 * x)) - (0.01168 * Math.Cos(3 * x)));
        }

        return w;
    }
}
