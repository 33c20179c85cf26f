using PetHome.Engine;

namespace PetHome.Game.Tests.Talk;

/// <summary>A microphone that can go quiet for good or be unplugged: a <see cref="FakeMicrophone"/> with two faults.</summary>
public sealed class TestMicrophone(FakeMicrophone inner) : IMicrophoneBackend
{
    private static readonly string[] None = [];

    /// <summary>Starts, and never delivers a sample.</summary>
    public bool Silent { get; set; }

    /// <summary>Gone from the device list.</summary>
    public bool Unplugged { get; set; }

    public string[] Devices => Unplugged ? None : inner.Devices;

    public void GetDeviceCaps(string device, out int minFreq, out int maxFreq) => inner.GetDeviceCaps(device, out minFreq, out maxFreq);

    public bool Start(string device, int frequency) => inner.Start(device, frequency);

    public int Read(string device, Span<float> buffer) => Silent || Unplugged ? 0 : inner.Read(device, buffer);

    public void Stop(string device) => inner.Stop(device);
}
