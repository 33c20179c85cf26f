using System.Runtime.CompilerServices;

namespace PetHome.Game.Audio;

/// <summary>
/// The pet's voice: a buzzing source (a smoothed sawtooth with some breath) shaped by three moving
/// formants, which is how a mouth turns one hum into "a", "ee" or "oo". Its pitch drifts a little on its
/// own so no two syllables sound machine-made.
/// </summary>
public static class Speech
{
    private const float BreathOnset = 0.035f;
    private const float PopLength = 0.006f;
    private const float RoughRate = 27f;

    /// <summary>The source's highs are rounded off here: above it a voice only gets sharper, not clearer.</summary>
    private const float SourceSoften = 2400f;

    /// <summary>What is left above this, mostly breath, is hiss rather than voice.</summary>
    private const float TopCut = 6000f;

    // Formant bandwidths in Hz, wider than an adult's: a high voice's harmonics lie far apart, and narrow
    // formants would catch one and miss the next, so the voice would whistle as its pitch moved.
    private const float Width1 = 140f;
    private const float Width2 = 190f;
    private const float Width3 = 280f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Say(this SoundBuffer buffer, Syllable s)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentNullException.ThrowIfNull(s);

        // The generator is worked on as a local and handed back at the end, so it can live in registers.
        var noise = buffer.Random;
        var first = buffer.Index(s.At);
        var length = s.Length;
        var count = (int)(length * SoundBuffer.Rate);
        var envelope = Envelope.Swell(s.Attack, s.Release);
        var soften = 1f - MathF.Exp(-2f * MathF.PI * SourceSoften / SoundBuffer.Rate);
        var drift1 = noise.Range(0f, 1f);
        var drift2 = noise.Range(0f, 1f);
        var logPitch = new float[s.Pitch.Length];
        for (var k = 0; k < logPitch.Length; k++)
        {
            logPitch[k] = MathF.Log(s.Pitch[k]);
        }

        var breathOnset = s.Onset == Onset.Breath;
        var pop = s.Onset == Onset.Pop;
        var (breath, rough, loudness) = (s.Breath, s.Rough, s.Loudness);
        var f1 = default(Svf);
        var f2 = default(Svf);
        var f3 = default(Svf);
        var top = new Svf(TopCut, 0.7f);
        var vowel = s.Vowels[0];
        var dt = 0f;
        var phase = 0.0;
        var source = 0f;
        for (var n = 0; n < count; n++)
        {
            var t = (float)n / SoundBuffer.Rate;
            if (n % SoundBuffer.TuneEvery == 0)
            {
                // Pitch and mouth move far slower than a block of samples: they are worked out once a block.
                var u = t / length;
                vowel = Key(s.Vowels, u);
                f1.Tune(vowel.F1, vowel.F1 / Width1);
                f2.Tune(vowel.F2, vowel.F2 / Width2);
                f3.Tune(vowel.F3, vowel.F3 / Width3);
                var drift = 0.006f * (SineTable.Sin((3.1f * t) + drift1) + SineTable.Sin((4.7f * t) + drift2));
                var f0 = MathF.Exp(Key(logPitch, u)) * (1f + (s.Vibrato * SineTable.Sin(s.VibratoRate * t)) + drift);
                dt = f0 / SoundBuffer.Rate;
            }

            phase += dt;
            var p = (float)(phase - Math.Floor(phase));
            source += soften * ((2f * p) - 1f - Blep(p, dt) - source);

            var voiced = breathOnset ? MathF.Min(1f, t / BreathOnset) : 1f;
            var excite = (voiced * source) + (noise.Bipolar() * (breath + (1f - voiced)));
            if (pop && t < PopLength)
            {
                excite += 2f * noise.Bipolar() * (1f - (t / PopLength));
            }

            var shaped = f1.Process(excite, FilterKind.BandPass)
                + (vowel.G2 * f2.Process(excite, FilterKind.BandPass))
                + (vowel.G3 * f3.Process(excite, FilterKind.BandPass));
            var flutter = rough > 0f ? 1f - (rough * 0.5f * (1f + SineTable.Sin(RoughRate * t))) : 1f;
            buffer.Add(first + n, top.Process(shaped, FilterKind.LowPass) * vowel.Open * flutter * loudness * envelope.Edges(t, length));
        }

        buffer.Random = noise;
    }

    /// <summary>Eases between key points spread evenly over 0..1.</summary>
    private static float Key(float[] keys, float u)
    {
        var (i, w) = Between(keys.Length, u);
        return keys[i] + ((keys[Math.Min(i + 1, keys.Length - 1)] - keys[i]) * w);
    }

    private static Vowel Key(Vowel[] keys, float u)
    {
        var (i, w) = Between(keys.Length, u);
        return Vowel.Lerp(keys[i], keys[Math.Min(i + 1, keys.Length - 1)], w);
    }

    private static (int Index, float Weight) Between(int count, float u)
    {
        var x = Math.Clamp(u, 0f, 1f) * (count - 1);
        var i = Math.Min((int)x, count - 1);
        var frac = x - i;
        return (i, 0.5f - (0.5f * SineTable.Cos(0.5f * frac)));
    }

    /// <summary>The band-limiting step of a sawtooth at its reset, which keeps high voices from aliasing.</summary>
    private static float Blep(float p, float dt)
    {
        if (p < dt)
        {
            var x = p / dt;
            return x + x - (x * x) - 1f;
        }

        if (p > 1f - dt)
        {
            var x = (p - 1f) / dt;
            return (x * x) + x + x + 1f;
        }

        return 0f;
    }
}
