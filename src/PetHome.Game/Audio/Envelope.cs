using System.Runtime.CompilerServices;

namespace PetHome.Game.Audio;

/// <summary>
/// Loudness over a sound's life: a rounded rise over <see cref="Attack"/>, an exponential fall with time
/// constant <see cref="Decay"/> (0 holds the level), and a rounded fade over the last <see cref="Release"/>
/// seconds, so every sound begins and ends in silence. The fall is applied by the caller one sample
/// at a time (<see cref="DecayStep"/>), which spares an exponential per sample.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Release)
{
    /// <summary>Time constants until a decay is 100 dB down.</summary>
    private const float Silent = 11.5f;

    /// <summary>Struck sounds: a quick rise and a fall that a short fade closes.</summary>
    public static Envelope Pluck(float attack, float decay) => new(attack, decay, MathF.Min(0.03f, decay));

    /// <summary>Held sounds: rise, hold, fade.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0f, release);

    /// <summary>The factor the level falls by from one sample to the next.</summary>
    public float DecayStep => Decay > 0f ? Fall(Decay) : 1f;

    /// <summary>The per-sample factor of an exponential fall with time constant <paramref name="decay"/> seconds.</summary>
    public static float Fall(float decay) => MathF.Exp(-1f / (decay * SoundBuffer.Rate));

    /// <summary>
    /// Samples worth rendering of a sound of <paramref name="length"/>: a decaying one is over once it has
    /// fallen 100 dB, and stopping there also keeps its level out of the denormal floats, which are slow.
    /// </summary>
    public int Samples(float length)
    {
        var all = (int)(length * SoundBuffer.Rate);
        return Decay > 0f ? Math.Min(all, (int)(Silent * Decay * SoundBuffer.Rate)) : all;
    }

    /// <summary>The rise and the closing fade at <paramref name="t"/> seconds into a sound of <paramref name="length"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Edges(float t, float length)
    {
        if (t < 0f || t >= length)
        {
            return 0f;
        }

        var g = 1f;
        if (t < Attack)
        {
            g = Smooth(t / Attack);
        }

        var left = length - t;
        if (left < Release)
        {
            g *= Smooth(left / Release);
        }

        return g;
    }

    private static float Smooth(float u) => u * u * (3f - (2f * u));
}
