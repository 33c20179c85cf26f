using System.Runtime.CompilerServices;
using PetHome.Engine;

namespace PetHome.Game.Audio;

/// <summary>
/// The synthesiser's canvas: a mono take at <see cref="Rate"/> that tones, noises, bells and voices are
/// added into, then normalised into a clip. A looping take wraps what runs past its end back to its
/// start, so a loop joins without a seam.
/// </summary>
public sealed class SoundBuffer
{
    /// <summary>The mix's own rate, so clips play without resampling.</summary>
    public const int Rate = AudioOutput.DefaultSampleRate;

    /// <summary>Samples between retunes of moving filters and pitches: sweeps stay smooth and the costly maths stays off the per-sample path.</summary>
    public const int TuneEvery = 16;

    private readonly float[] data;
    private readonly bool loop;
    private Xorshift noise;

    public SoundBuffer(float seconds, int seed, bool loop = false)
    {
        data = new float[Math.Max(1, (int)(seconds * Rate))];
        this.loop = loop;
        noise = new Xorshift(seed);
    }

    public float Seconds => (float)data.Length / Rate;

    /// <summary>The take's own random numbers, for recipes that scatter events.</summary>
    public ref Xorshift Random => ref noise;

    /// <summary>
    /// A tone gliding from <paramref name="from"/> to <paramref name="to"/> Hz (evenly in pitch) over the first
    /// <paramref name="glide"/> of its length, with optional vibrato (a fraction of the pitch) and a one-pole
    /// softening low-pass at <paramref name="soften"/> Hz.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tone(
        float at,
        float length,
        float from,
        float to,
        Envelope envelope,
        float loudness = 1f,
        Wave wave = Wave.Sine,
        float glide = 1f,
        float vibrato = 0f,
        float vibratoRate = 6f,
        float soften = 0f)
    {
        var first = Index(at);
        var count = envelope.Samples(length);
        var gliding = (int)(glide * length * Rate);
        var climb = MathF.Exp(MathF.Log(to / from) / Math.Max(1, gliding));
        var smooth = soften > 0f ? 1f - MathF.Exp(-2f * MathF.PI * soften / Rate) : 1f;
        var fall = envelope.DecayStep;
        var level = loudness;
        var f = from;
        var phase = 0.0;
        var low = 0f;
        var step = 0.0;
        for (var n = 0; n < count; n++)
        {
            var t = (float)n / Rate;
            if (n % TuneEvery == 0)
            {
                step = (vibrato > 0f ? f * (1f + (vibrato * SineTable.Sin(vibratoRate * t))) : f) / (double)Rate;
            }

            phase += step;
            low += smooth * (Shape(wave, phase) - low);
            Add(first + n, low * level * envelope.Edges(t, length));
            level *= fall;
            if (n < gliding)
            {
                f *= climb;
            }
        }
    }

    /// <summary>
    /// Noise through two filter stages in a row, whose cutoff (or centre) moves evenly in pitch from
    /// <paramref name="from"/> to <paramref name="to"/> Hz. Two stages fall off steeply enough that a whoosh
    /// or a splash keeps no hiss far above its band.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Noise(float at, float length, Envelope envelope, float loudness, FilterKind kind, float from, float to, float q = 0.7f)
    {
        var first = Index(at);
        var count = envelope.Samples(length);
        var ratio = MathF.Log(to / from);
        var stage1 = new Svf(from, q);
        var stage2 = stage1;
        var fall = envelope.DecayStep;
        var level = loudness;
        var random = noise;
        for (var n = 0; n < count; n++)
        {
            var t = (float)n / Rate;
            if (n % TuneEvery == 0)
            {
                var cutoff = from * MathF.Exp(ratio * t / length);
                stage1.Tune(cutoff, q);
                stage2.Tune(cutoff, q);
            }

            var v = stage2.Process(stage1.Process(random.Bipolar(), kind), kind);
            Add(first + n, v * level * envelope.Edges(t, length));
            level *= fall;
        }

        noise = random;
    }

    /// <summary>
    /// A struck bell by frequency modulation: the overtones (<paramref name="ratio"/> above the note) fade
    /// faster than the note, so it starts bright and rings round.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Bell(float at, float length, float frequency, float loudness, float decay, float ratio = 2f, float brightness = 1.2f)
    {
        var first = Index(at);
        var envelope = Envelope.Pluck(0.002f, decay);
        var count = envelope.Samples(length);
        var fall = envelope.DecayStep;
        var dull = Envelope.Fall(0.35f * decay);
        var level = loudness;
        var index = brightness / (2f * MathF.PI);
        for (var n = 0; n < count; n++)
        {
            var t = (float)n / Rate;
            var phase = frequency * (double)n / Rate;
            var modulator = SineTable.Sin(ratio * phase);
            Add(first + n, SineTable.Sin(phase + (index * modulator)) * level * envelope.Edges(t, length));
            level *= fall;
            index = Fade(index, dull);
        }
    }

    /// <summary>A soft mallet on a wooden bar: the note, a little of its octave, and a bright partial near the fourth harmonic that dies away almost at once.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mallet(float at, float length, float frequency, float loudness, float decay)
    {
        var first = Index(at);
        var body = Envelope.Pluck(0.003f, decay);
        var count = body.Samples(length);
        var fall = body.DecayStep;
        var strikeFall = Envelope.Fall(0.12f * decay);
        var octaveFall = Envelope.Fall(0.4f * decay);
        var level = loudness;
        var strike = 0.3f;
        var octave = 0.12f;
        for (var n = 0; n < count; n++)
        {
            var t = (float)n / Rate;
            var phase = frequency * (double)n / Rate;
            var v = SineTable.Sin(phase) + (strike * SineTable.Sin(3.98f * phase)) + (octave * SineTable.Sin(2f * phase));
            Add(first + n, v * level * body.Edges(t, length));
            level *= fall;
            strike = Fade(strike, strikeFall);
            octave = Fade(octave, octaveFall);
        }
    }

    /// <summary>A water bubble: a damped ring whose pitch rises as it reaches the surface.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Bubble(float at, float frequency, float loudness, float length = 0.07f)
    {
        var first = Index(at);
        var envelope = Envelope.Pluck(0.001f, length / 3f);
        var count = envelope.Samples(length);
        var fall = envelope.DecayStep;
        var level = loudness;
        var phase = 0.0;
        for (var n = 0; n < count; n++)
        {
            var t = (float)n / Rate;
            phase += frequency * (1f + (1.2f * t / length)) / Rate;
            Add(first + n, SineTable.Sin(phase) * level * envelope.Edges(t, length));
            level *= fall;
        }
    }

    /// <summary>
    /// Adds another take at <paramref name="at"/>, cut after <paramref name="length"/> seconds with a rounded
    /// <paramref name="release"/>: a note rendered once can then be played any number of times.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Place(SoundBuffer note, float at, float length, float release)
    {
        ArgumentNullException.ThrowIfNull(note);
        var first = Index(at);
        var count = Math.Min(note.data.Length, (int)(length * Rate));
        var fading = Math.Min(count, (int)(release * Rate));
        var held = count - fading;
        for (var n = 0; n < held; n++)
        {
            Add(first + n, note.data[n]);
        }

        for (var n = held; n < count; n++)
        {
            var u = (float)(count - n) / fading;
            Add(first + n, note.data[n] * u * u * (3f - (2f * u)));
        }
    }

    /// <summary>Repeats of the whole take, each <paramref name="delay"/> later and <paramref name="feedback"/> softer: a small room.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Echo(float delay, float feedback)
    {
        var d = (int)(delay * Rate);
        for (var n = d; n < data.Length; n++)
        {
            data[n] += feedback * data[n - d];
        }
    }

    /// <summary>Adds one sample; past the end it wraps for a loop and is dropped otherwise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int index, float value)
    {
        if ((uint)index < (uint)data.Length)
        {
            data[index] += value;
        }
        else if (loop && index >= data.Length)
        {
            data[index % data.Length] += value;
        }
    }

    public int Index(float seconds) => (int)(seconds * Rate);

    /// <summary>
    /// The take as a clip whose loudest sample sits at <paramref name="peakDecibels"/>, unless its average
    /// loudness would then pass <paramref name="rmsDecibels"/>: a long, dense sound is held back so that it
    /// does not sound louder than a short one. A one-shot is also faded in and out over a few samples, so
    /// nothing it holds can click at its edges.
    /// </summary>
    public AudioClip ToClip(string name, float peakDecibels, float rmsDecibels = 0f)
    {
        if (!loop)
        {
            FadeEdges();
        }

        var peak = 0f;
        var energy = 0.0;
        foreach (var v in data)
        {
            peak = MathF.Max(peak, MathF.Abs(v));
            energy += v * v;
        }

        if (peak > 0f)
        {
            var rms = (float)Math.Sqrt(energy / data.Length);
            var scale = MathF.Min(Decibels(peakDecibels) / peak, Decibels(rmsDecibels) / rms);
            for (var i = 0; i < data.Length; i++)
            {
                data[i] *= scale;
            }
        }

        var clip = AudioClip.Create(name, data.Length, 1, Rate, stream: false);
        clip.SetData(data, 0);
        return clip;
    }

    private static float Decibels(float db) => MathF.Pow(10f, db / 20f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Shape(Wave wave, double phase)
    {
        switch (wave)
        {
            case Wave.Warm:
                return 0.74f * (SineTable.Sin(phase) + (0.25f * SineTable.Sin(2 * phase)) + (0.1f * SineTable.Sin(3 * phase)));
            case Wave.Triangle:
                var p = phase + 0.25;
                return 1f - (4f * MathF.Abs((float)(p - Math.Floor(p)) - 0.5f));
            case Wave.Hollow:
                // A rational stand-in for tanh, exact enough below |x| = 3 and far cheaper.
                var x = 2.5f * SineTable.Sin(phase);
                return x * (27f + (x * x)) / (27f + (9f * x * x));
            default:
                return SineTable.Sin(phase);
        }
    }

    /// <summary>One step of a fast-falling partial, which is dropped once inaudible rather than left to go denormal.</summary>
    private static float Fade(float value, float step) => value < 1e-6f ? 0f : value * step;

    private void FadeEdges()
    {
        const int edge = Rate / 1000;
        var n = Math.Min(edge, data.Length / 2);
        for (var i = 0; i < n; i++)
        {
            var g = (float)i / n;
            data[i] *= g;
            data[data.Length - 1 - i] *= g;
        }
    }
}
