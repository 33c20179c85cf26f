using System.Runtime.CompilerServices;

namespace PetHome.Game.Audio;

/// <summary>
/// A state-variable filter in the trapezoidal form, which stays stable while its cutoff moves every few
/// samples: the sweeps and the voice's moving formants rely on that. Its band output is scaled to unity
/// gain at the centre.
/// </summary>
public struct Svf
{
    private float g;
    private float k;
    private float a1;
    private float a2;
    private float a3;
    private float ic1;
    private float ic2;

    public Svf(float cutoff, float q)
        : this() => Tune(cutoff, q);

    /// <summary>Moves the cutoff (Hz, kept below the top of the band) and the resonance; the state carries on.</summary>
    public void Tune(float cutoff, float q)
    {
        var fc = Math.Clamp(cutoff, 10f, 0.45f * SoundBuffer.Rate);
        g = MathF.Tan(MathF.PI * fc / SoundBuffer.Rate);
        k = 1f / MathF.Max(0.05f, q);
        a1 = 1f / (1f + (g * (g + k)));
        a2 = g * a1;
        a3 = g * a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x, FilterKind kind)
    {
        var v3 = x - ic2;
        var v1 = (a1 * ic1) + (a2 * v3);
        var v2 = ic2 + (a2 * ic1) + (a3 * v3);
        ic1 = (2f * v1) - ic1;
        ic2 = (2f * v2) - ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.BandPass => k * v1,
            _ => x - (k * v1) - v2,
        };
    }
}
