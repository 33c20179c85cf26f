namespace PetHome.Engine;

/// <summary>
/// Recording devices. <see cref="Start"/> gives a mono clip that the device writes into as frames go by
/// (and whenever <see cref="GetPosition"/> asks, so a wait inside one frame sees new samples); a source
/// playing that clip hears the live buffer. The capture driver is <see cref="Backend"/>; without one there
/// are no devices.
/// </summary>
public static class Microphone
{
    private static readonly List<MicrophoneRecording> Recordings = [];
    private static readonly float[] Scratch = new float[4096];
    private static IMicrophoneBackend? backend;

    /// <summary>The capture driver; replacing it ends every recording.</summary>
    public static IMicrophoneBackend? Backend
    {
        get => backend;
        set
        {
            EndAll();
            backend = value;
        }
    }

    public static string[] devices => backend?.Devices ?? [];

    /// <summary>The rates <paramref name="deviceName"/> (null: the default device) records at; 0 and 0 for any rate or no device.</summary>
    public static void GetDeviceCaps(string? deviceName, out int minFreq, out int maxFreq)
    {
        minFreq = 0;
        maxFreq = 0;
        var device = Resolve(deviceName);
        if (device is not null)
        {
            backend!.GetDeviceCaps(device, out minFreq, out maxFreq);
        }
    }

    /// <summary>
    /// Starts recording <paramref name="lengthSec"/> seconds at <paramref name="frequency"/> Hz (kept within
    /// the device's rates) into a new clip; a device already recording starts over. Null, with an error
    /// logged, when there is no such device or it does not start.
    /// </summary>
    public static AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lengthSec);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        var device = Resolve(deviceName);
        if (device is null)
        {
            Log.Error($"Microphone: no recording device {deviceName ?? "(default)"}");
            return null;
        }

        End(device);
        backend!.GetDeviceCaps(device, out var minFreq, out var maxFreq);
        if (maxFreq > 0)
        {
            frequency = Math.Max(minFreq, Math.Min(frequency, maxFreq));
        }

        if (!backend.Start(device, frequency))
        {
            Log.Error($"Microphone: {device} did not start at {frequency} Hz");
            return null;
        }

        var clip = AudioClip.Create("Microphone", lengthSec * frequency, 1, frequency, stream: false);
        Recordings.Add(new MicrophoneRecording(device, clip, loop));
        return clip;
    }

    /// <summary>The frame of the clip the device writes next; 0 when it is not recording.</summary>
    public static int GetPosition(string? deviceName)
    {
        var r = Find(deviceName);
        if (r is null)
        {
            return 0;
        }

        Poll(r);
        return Recordings.Contains(r) ? r.Position : 0;
    }

    /// <summary>
    /// Fills <paramref name="samples"/> (a power of two, 64..8192 bins) with the magnitude spectrum of the
    /// last samples the device wrote, tapered by <paramref name="window"/>: N bins from the last 2N samples,
    /// bin k at k × rate / 2N Hz. It measures the device itself, never later than what it heard; zeros
    /// when it is not recording.
    /// </summary>
    public static void GetSpectrumData(string? deviceName, float[] samples, FFTWindow window)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Spectrum.CheckBins(samples.Length);
        var r = Find(deviceName);
        if (r is not null)
        {
            Poll(r);
        }

        if (r is null || !Recordings.Contains(r))
        {
            Array.Clear(samples);
            return;
        }

        var input = Spectrum.InputFor(samples.Length);
        r.CopyRecent(input);
        Spectrum.Transform(input, samples, window);
    }

    public static bool IsRecording(string? deviceName) => Find(deviceName) is not null;

    /// <summary>Stops recording; the clip keeps what was captured.</summary>
    public static void End(string? deviceName)
    {
        var r = Find(deviceName);
        if (r is not null)
        {
            Finish(r);
        }
    }

    /// <summary>Brings every recording up to date (each frame, before sources play).</summary>
    internal static void Capture()
    {
        for (var i = Recordings.Count - 1; i >= 0; i--)
        {
            Poll(Recordings[i]);
        }
    }

    /// <summary>
    /// How far a source may read into <paramref name="clip"/>: up to the write position while a device is
    /// filling it once; anywhere otherwise (a ring has no "ahead" to guard).
    /// </summary>
    internal static int ReadLimit(AudioClip clip)
    {
        foreach (var r in Recordings)
        {
            if (ReferenceEquals(r.Clip, clip) && !r.Loop)
            {
                return r.Position;
            }
        }

        return int.MaxValue;
    }

    private static void Poll(MicrophoneRecording r)
    {
        int got;
        do
        {
            got = backend!.Read(r.Device, Scratch);
            if (got > 0 && !r.Write(Scratch.AsSpan(0, got)))
            {
                // The clip is full and does not loop: the recording is over.
                Finish(r);
                return;
            }
        }
        while (got == Scratch.Length);
    }

    private static void Finish(MicrophoneRecording r)
    {
        Recordings.Remove(r);
        backend?.Stop(r.Device);
    }

    private static void EndAll()
    {
        for (var i = Recordings.Count - 1; i >= 0; i--)
        {
            Finish(Recordings[i]);
        }
    }

    private static MicrophoneRecording? Find(string? deviceName)
    {
        var device = Resolve(deviceName);
        foreach (var r in Recordings)
        {
            if (r.Device == device)
            {
                return r;
            }
        }

        return null;
    }

    /// <summary>The device meant by a name: null or empty is the default (first) one; unknown names are none.</summary>
    private static string? Resolve(string? deviceName)
    {
        var list = devices;
        if (string.IsNullOrEmpty(deviceName))
        {
            return list.Length > 0 ? list[0] : null;
        }

        return Array.IndexOf(list, deviceName) >= 0 ? deviceName : null;
    }

    [ResetStatics]
    private static void ResetStatics() => Backend = null;
}
