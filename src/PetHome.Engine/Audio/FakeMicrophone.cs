namespace PetHome.Engine;

/// <summary>
/// A recording device that hears prepared sound: given samples (or a WAV file), delivered in real time as
/// frames go by, then silence. Like a real device it hands over its first 10 ms period as soon as it
/// starts, so a caller waiting for the first sample is not left hanging within a frame.
/// </summary>
public sealed class FakeMicrophone : IMicrophoneBackend
{
    public const string DefaultDeviceName = "Fake Microphone";

    private readonly float[] material;
    private readonly int rate;
    private readonly string[] deviceList;
    private bool running;
    private float startedAt;
    private long delivered;

    /// <summary>A device that records <paramref name="samples"/> (mono) at exactly <paramref name="frequency"/> Hz.</summary>
    public FakeMicrophone(float[] samples, int frequency, string deviceName = DefaultDeviceName)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        material = samples;
        rate = frequency;
        deviceList = [deviceName];
    }

    public string[] Devices => deviceList;

    /// <summary>Samples handed over so far, silence after the material included.</summary>
    public long Delivered => delivered;

    /// <summary>A device that records a WAV file, its channels mixed down to one.</summary>
    public static FakeMicrophone FromWav(string path, string deviceName = DefaultDeviceName)
    {
        var clip = WavFile.Read(path);
        var mono = new float[clip.samples];
        var data = clip.data;
        for (var i = 0; i < mono.Length; i++)
        {
            var sum = 0f;
            for (var c = 0; c < clip.channels; c++)
            {
                sum += data[(i * clip.channels) + c];
            }

            mono[i] = sum / clip.channels;
        }

        return new FakeMicrophone(mono, clip.frequency, deviceName);
    }

    public void GetDeviceCaps(string device, out int minFreq, out int maxFreq)
    {
        minFreq = rate;
        maxFreq = rate;
    }

    public bool Start(string device, int frequency)
    {
        if (device != deviceList[0] || frequency != rate)
        {
            return false;
        }

        running = true;
        startedAt = Time.unscaledTime;
        delivered = 0;
        return true;
    }

    public int Read(string device, Span<float> buffer)
    {
        if (!running)
        {
            return 0;
        }

        var due = (long)((Time.unscaledTime - startedAt) * (double)rate) + (rate / 100);
        var n = (int)Math.Min(due - delivered, buffer.Length);
        for (var i = 0; i < n; i++)
        {
            var at = delivered + i;
            buffer[i] = at < material.Length ? material[at] : 0f;
        }

        delivered += n;
        return n;
    }

    public void Stop(string device) => running = false;
}
