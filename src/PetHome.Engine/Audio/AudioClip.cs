namespace PetHome.Engine;

/// <summary>
/// Sound held in memory as float samples: <see cref="samples"/> frames of <see cref="channels"/> interleaved
/// values at <see cref="frequency"/> Hz. A clip is an asset that any number of sources share, so it lives
/// outside the scene graph and is simply dropped when no longer needed.
/// </summary>
public sealed class AudioClip
{
    public string name;

    internal readonly float[] data;

    private AudioClip(string name, int samples, int channels, int frequency)
    {
        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
        data = new float[samples * channels];
    }

    /// <summary>Frames per channel.</summary>
    public int samples { get; }

    public int channels { get; }

    public int frequency { get; }

    /// <summary>Seconds of sound at the clip's own rate.</summary>
    public float length => (float)samples / frequency;

    /// <summary>Clips are made from samples in memory, so they are always ready to play.</summary>
    public AudioDataLoadState loadState => AudioDataLoadState.Loaded;

    public bool LoadAudioData() => true;

    /// <summary>
    /// Creates a silent clip. <paramref name="stream"/> is accepted for the familiar signature; every clip
    /// here is fully in memory, so it changes nothing.
    /// </summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lengthSamples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        ArgumentOutOfRangeException.ThrowIfGreaterThan((long)lengthSamples * channels, Array.MaxLength, nameof(lengthSamples));
        return new AudioClip(name, lengthSamples, channels, frequency);
    }

    /// <summary>
    /// Writes interleaved values starting at frame <paramref name="offsetSamples"/>; what runs past the end
    /// continues at the start of the clip.
    /// </summary>
    public bool SetData(float[] data, int offsetSamples) => Copy(data, offsetSamples, intoClip: true);

    /// <summary>Reads interleaved values starting at frame <paramref name="offsetSamples"/>, wrapping past the end.</summary>
    public bool GetData(float[] data, int offsetSamples) => Copy(data, offsetSamples, intoClip: false);

    public override string ToString() => name;

    private bool Copy(float[] outside, int offsetSamples, bool intoClip)
    {
        ArgumentNullException.ThrowIfNull(outside);
        if (offsetSamples < 0)
        {
            Log.Error($"AudioClip {name}: negative sample offset {offsetSamples}");
            return false;
        }

        var at = offsetSamples % samples * channels;
        for (var done = 0; done < outside.Length;)
        {
            var run = Math.Min(outside.Length - done, this.data.Length - at);
            if (intoClip)
            {
                Array.Copy(outside, done, this.data, at, run);
            }
            else
            {
                Array.Copy(this.data, at, outside, done, run);
            }

            done += run;
            at = 0;
        }

        return true;
    }
}
