namespace PetHome.Engine;

/// <summary>
/// A capture driver behind <see cref="Microphone"/>: SDL3 on the desktop, <see cref="FakeMicrophone"/> in
/// tests and scripted runs. It is called from the main thread only; devices deliver mono float samples.
/// </summary>
public interface IMicrophoneBackend
{
    /// <summary>Names of the recording devices, the default one first (the same array while nothing changes).</summary>
    string[] Devices { get; }

    /// <summary>The rates a device records at; both 0 when it takes any rate.</summary>
    void GetDeviceCaps(string device, out int minFreq, out int maxFreq);

    /// <summary>Starts capturing at <paramref name="frequency"/> Hz; false when the device cannot.</summary>
    bool Start(string device, int frequency);

    /// <summary>Moves samples captured since the last call into <paramref name="buffer"/> and says how many.</summary>
    int Read(string device, Span<float> buffer);

    void Stop(string device);
}
