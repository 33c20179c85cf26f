using PetHome.Engine;

namespace PetHome.Game.Tests.Talk;

/// <summary>
/// A microphone in a room whose sound goes on whether or not anyone records: a device started hears the
/// room from that moment (its first 10 ms period at once, like a real device), and speech made while it is
/// off is not heard. <see cref="Speed"/> above 1 is a device whose clock runs ahead of the game's frames.
/// </summary>
public sealed class RoomMicrophone(float[] room, int rate) : IMicrophoneBackend
{
    private readonly string[] list = [FakeMicrophone.DefaultDeviceName];
    private readonly float startedAt = Time.unscaledTime;
    private bool running;
    private long next;

    public double Speed { get; init; } = 1;

    public string[] Devices => list;

    /// <summary>The real time at which the room's sample <paramref name="index"/> sounds.</summary>
    public float TimeOf(int index) => startedAt + (float)(index / (Speed * rate));

    public void GetDeviceCaps(string device, out int minFreq, out int maxFreq)
    {
        minFreq = rate;
        maxFreq = rate;
    }

    public bool Start(string device, int frequency)
    {
        running = true;
        next = Math.Max(0, Now() - (rate / 100));
        return true;
    }

    public int Read(string device, Span<float> buffer)
    {
        if (!running)
        {
            return 0;
        }

        var n = (int)Math.Min(Now() - next, buffer.Length);
        for (var i = 0; i < n; i++)
        {
            var at = next + i;
            buffer[i] = at < room.Length ? room[at] : 0f;
        }

        next += n;
        return Math.Max(n, 0);
    }

    public void Stop(string device) => running = false;

    private long Now() => (long)((Time.unscaledTime - startedAt) * Speed * rate);
}
