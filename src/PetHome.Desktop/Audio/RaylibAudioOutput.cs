using System.Diagnostics;
using PetHome.Engine;
using Raylib_cs;

namespace PetHome.Desktop;

/// <summary>
/// Plays the engine's mix through raylib's audio device as one float32 stereo stream. All the work happens
/// on the main thread in <see cref="Pump"/>: raylib's device thread only consumes the buffers we filled,
/// and never calls back into game state. With no device the game runs silent; a device that stops taking
/// sound (its sound server gone) is reported once and the game goes on silent.
/// </summary>
public sealed class RaylibAudioOutput(int sampleRate = AudioOutput.DefaultSampleRate) : IAudioBackend
{
    /// <summary>
    /// Frames per stream buffer; raylib double-buffers, so about 85 ms are in flight at 48 kHz. PulseAudio
    /// takes sound in bursts: with 1024-frame buffers a 30 fps loop could not refill them in time and the
    /// output had a gap every few frames.
    /// </summary>
    private const int BufferFrames = 2048;

    /// <summary>
    /// Game frames without a buffer taken, on top of <see cref="StallTime"/>, before the device counts as
    /// stalled: after the machine sleeps, the first frames see a long gap the device has not caught up on.
    /// </summary>
    private const int StallFrames = 30;

    /// <summary>A device that takes no sound for this long has lost its sound server (or is frozen).</summary>
    public static readonly TimeSpan StallTime = TimeSpan.FromSeconds(2);

    private readonly float[] block = new float[2 * BufferFrames];
    private AudioStream stream;

    // Written by the thread that opens the device, read by the one that closes it after joining it.
    private bool deviceOpen;
    private bool streamLoaded;

    /// <summary>The device opening (or opened); the close waits for it, however long it takes.</summary>
    private Thread? opener;

    /// <summary>The stream plays and the main thread feeds it.</summary>
    private bool streaming;
    private bool stalled;
    private long lastTaken;
    private int framesWithout;

    public int SampleRate { get; } = sampleRate;

    /// <summary>The mix goes on (what plays keeps its place) but the device gets silence.</summary>
    public bool Muted { get; set; }

    public bool Start()
    {
        if (streaming)
        {
            return true;
        }

        if (opener is not null)
        {
            return false;
        }

        // The first frame waits for the open, but not on a frozen sound server.
        opener = DeviceThread.Start("Audio open", Open);
        if (!opener.Join(DeviceThread.Limit))
        {
            Log.Warning($"Audio: the sound device did not open within {DeviceThread.Limit.TotalSeconds:0} s (its sound server is frozen); running silent");
            return false;
        }

        if (!streamLoaded)
        {
            Log.Info("Audio: no output device, running silent");
            Dispose();
            return false;
        }

        streaming = true;
        AudioOutput.SampleRate = SampleRate;
        Raylib.PlayAudioStream(stream);
        lastTaken = Stopwatch.GetTimestamp();
        Log.Info($"Audio: playing at {SampleRate} Hz");
        return true;
    }

    public unsafe void Pump()
    {
        if (!streaming)
        {
            return;
        }

        var taken = false;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            AudioOutput.Render(block, SampleRate);
            if (Muted)
            {
                Array.Clear(block);
            }
            fixed (float* frames = block)
            {
                Raylib.UpdateAudioStream(stream, frames, BufferFrames);
            }

            taken = true;
        }

        WatchStall(taken);
    }

    /// <summary>Closes the device, giving up after a while: the stores are saved by now, and a quit never waits on a dead sound server.</summary>
    public void Dispose()
    {
        if (opener is not { } opening)
        {
            return;
        }

        streaming = false;
        if (DeviceThread.Run("Audio close", () =>
        {
            opening.Join();
            Close();
        }))
        {
            opener = null;
        }
        else
        {
            Log.Warning($"Audio: the sound device did not close within {DeviceThread.Limit.TotalSeconds:0} s (its sound server is gone or frozen); it is left to the exit");
        }
    }

    private void Open()
    {
        Raylib.InitAudioDevice();
        deviceOpen = Raylib.IsAudioDeviceReady();
        if (deviceOpen)
        {
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            stream = Raylib.LoadAudioStream((uint)SampleRate, 32, 2);
            streamLoaded = Raylib.IsAudioStreamValid(stream);
        }
    }

    private void Close()
    {
        if (streamLoaded)
        {
            streamLoaded = false;
            Raylib.UnloadAudioStream(stream);
        }

        if (deviceOpen)
        {
            deviceOpen = false;
            Raylib.CloseAudioDevice();
        }
    }

    // Nothing fails when the sound server goes: the device thread just stops taking buffers. So a device
    // that has taken nothing for a while is reported, once, and again when it plays again.
    private void WatchStall(bool taken)
    {
        if (taken)
        {
            lastTaken = Stopwatch.GetTimestamp();
            framesWithout = 0;
            if (stalled)
            {
                stalled = false;
                Log.Info("Audio: the sound device plays again");
            }

            return;
        }

        if (!stalled && ++framesWithout >= StallFrames && Stopwatch.GetElapsedTime(lastTaken) >= StallTime)
        {
            stalled = true;
            Log.Warning($"Audio: the sound device has taken no sound for {StallTime.TotalSeconds:0} s (its sound server is gone or frozen); the game goes on silent");
        }
    }
}
