using PetHome.Engine;
using Raylib_cs;

namespace PetHome.Desktop;

/// <summary>
/// Plays the engine's mix through raylib's audio device as one float32 stereo stream. All the work happens
/// on the main thread in <see cref="Pump"/>: raylib's device thread only consumes the buffers we filled,
/// and never calls back into game state. With no device the game runs silent.
/// </summary>
public sealed class RaylibAudioOutput(int sampleRate = AudioOutput.DefaultSampleRate) : IAudioBackend
{
    /// <summary>
    /// Frames per stream buffer; raylib double-buffers, so about 85 ms are in flight at 48 kHz. PulseAudio
    /// takes sound in bursts: with 1024-frame buffers a 30 fps loop could not refill them in time and the
    /// output had a gap every few frames.
    /// </summary>
    private const int BufferFrames = 2048;

    private readonly float[] block = new float[2 * BufferFrames];
    private AudioStream stream;
    private bool deviceOpen;
    private bool streaming;

    public int SampleRate { get; } = sampleRate;

    public bool Start()
    {
        if (streaming)
        {
            return true;
        }

        Raylib.InitAudioDevice();
        deviceOpen = Raylib.IsAudioDeviceReady();
        if (deviceOpen)
        {
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            stream = Raylib.LoadAudioStream((uint)SampleRate, 32, 2);
            streaming = Raylib.IsAudioStreamValid(stream);
        }

        if (!streaming)
        {
            Log.Info("Audio: no output device, running silent");
            Dispose();
            return false;
        }

        AudioOutput.SampleRate = SampleRate;
        Raylib.PlayAudioStream(stream);
        Log.Info($"Audio: playing at {SampleRate} Hz");
        return true;
    }

    public unsafe void Pump()
    {
        if (!streaming)
        {
            return;
        }

        while (Raylib.IsAudioStreamProcessed(stream))
        {
            AudioOutput.Render(block, SampleRate);
            fixed (float* frames = block)
            {
                Raylib.UpdateAudioStream(stream, frames, BufferFrames);
            }
        }
    }

    public void Dispose()
    {
        if (streaming)
        {
            Raylib.UnloadAudioStream(stream);
            streaming = false;
        }

        if (deviceOpen)
        {
            Raylib.CloseAudioDevice();
            deviceOpen = false;
        }
    }
}
