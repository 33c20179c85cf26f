using PetHome.Engine;

namespace PetHome.Engine.Tests.Audio;

/// <summary>Clips, sources and output pulls that the audio tests are written with.</summary>
internal static class Sounds
{
    public static float[] SineSamples(float hz, float seconds, int rate, float amplitude = 1f)
    {
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / rate);
        }

        return samples;
    }

    public static AudioClip Sine(float hz, float seconds, int rate, float amplitude = 1f) => Mono(SineSamples(hz, seconds, rate, amplitude), rate);

    /// <summary>A flat level: resampling and ramps leave it exact, so gains read off directly.</summary>
    public static AudioClip Level(float value, float seconds, int rate)
    {
        var samples = new float[(int)(seconds * rate)];
        Array.Fill(samples, value);
        return Mono(samples, rate);
    }

    public static AudioClip Mono(float[] samples, int rate)
    {
        var clip = AudioClip.Create("test", samples.Length, 1, rate, stream: false);
        clip.SetData(samples, 0);
        return clip;
    }

    public static AudioSource Source(AudioClip clip, string name = "source")
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }

    /// <summary>What a backend would get for the next <paramref name="frames"/> frames.</summary>
    public static float[] Pull(int frames)
    {
        var block = new float[2 * frames];
        AudioOutput.Render(block, AudioOutput.SampleRate);
        return block;
    }

    /// <summary>Drops what is queued (re-opening at the same rate), so the next pull hears from now on.</summary>
    public static void ForgetQueued() => AudioOutput.SampleRate = AudioOutput.SampleRate;

    public static int Loudest(float[] values)
    {
        var best = 0;
        for (var i = 1; i < values.Length; i++)
        {
            if (values[i] > values[best])
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>The largest change from one frame to the next on either channel: a click shows as a big one.</summary>
    public static float LargestStep(float[] stereo)
    {
        var largest = 0f;
        for (var i = 2; i < stereo.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(stereo[i] - stereo[i - 2]));
        }

        return largest;
    }
}
