using System.Diagnostics;
using System.Runtime.InteropServices;
using PetHome.Engine;
using SDL;
using static SDL.SDL3;

namespace PetHome.Desktop;

/// <summary>
/// The system's recording devices through SDL3's audio subsystem alone (raylib draws the window and plays
/// the sound; it cannot record). The default device comes first and is opened as SDL's default, so it
/// follows the system when its default changes. SDL captures on its own thread into a stream converted to
/// mono float at the rate asked for; the engine drains that stream on the main thread each frame.
/// </summary>
public sealed unsafe class Sdl3Microphone : IMicrophoneBackend, IDisposable
{
    /// <summary>SDL converts any device to any rate; these are the rates worth asking for.</summary>
    public const int MinRate = 16000;
    public const int MaxRate = 48000;

    /// <summary>
    /// SDL's PulseAudio recording takes one block per wake-up and falls behind the server by a tenth of a
    /// second every second, so a pet that listened for half a minute answered seconds late. PipeWire and
    /// ALSA (which reaches PulseAudio through its plugin on such systems) keep up; PulseAudio is the last
    /// choice on Linux. SDL_AUDIO_DRIVER in the environment still decides.
    /// </summary>
    private const string LinuxDrivers = "pipewire,alsa,pulseaudio";

    /// <summary>How often the device list is looked at: a plugged or unplugged device shows within this.</summary>
    private static readonly TimeSpan ListCheck = TimeSpan.FromSeconds(0.5);

    private string[] names = [];
    private SDL_AudioDeviceID[] ids = [];
    private SDL_AudioDeviceID[] seen = [];
    private byte[] seenDefault = [];
    private long checkedAt;
    private SDL_AudioStream* stream;
    private string? streaming;

    /// <summary>A device whose stream failed; it is left out until the system's device list changes.</summary>
    private string? broken;

    /// <summary>
    /// The last stream's close, on a thread of its own: with the sound server gone or frozen it never ends,
    /// and SDL would then hold every later call to the device too.
    /// </summary>
    private Thread? closing;
    private long closingSince;

    /// <summary>A close never ended: SDL is left alone for the rest of the run, and the pet cannot listen.</summary>
    private bool lost;

    private Sdl3Microphone()
    {
    }

    public string[] Devices
    {
        get
        {
            if (!Closed())
            {
                return lost ? [] : names;
            }

            if (Stopwatch.GetElapsedTime(checkedAt) >= ListCheck)
            {
                checkedAt = Stopwatch.GetTimestamp();
                Refresh();
            }

            return names;
        }
    }

    /// <summary>Starts SDL's audio; null, with one line logged, when it cannot (the pet then has no microphone).</summary>
    public static Sdl3Microphone? TryOpen()
    {
        // SDL waits half a minute for a frozen sound server before it tries another driver: the first
        // frame does not. SDL's errors belong to the thread that made them, so the start reports its own.
        string? problem = null;
        var start = DeviceThread.Start("Microphone start", () =>
        {
            try
            {
                if (OperatingSystem.IsLinux())
                {
                    SDL_SetHint(SDL_HINT_AUDIO_DRIVER, LinuxDrivers);
                }

                if (!SDL_Init(SDL_InitFlags.SDL_INIT_AUDIO))
                {
                    problem = $"SDL audio did not start ({SDL_GetError()})";
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                problem = $"SDL3 is missing ({e.Message})";
            }
        });
        if (!start.Join(DeviceThread.Limit))
        {
            Log.Warning($"Microphone: SDL audio did not start within {DeviceThread.Limit.TotalSeconds:0} s (the sound server is frozen); the pet cannot listen");
            return null;
        }

        if (problem is not null)
        {
            Log.Warning($"Microphone: {problem}; the pet cannot listen");
            return null;
        }

        var microphone = new Sdl3Microphone();
        microphone.checkedAt = Stopwatch.GetTimestamp();
        microphone.Refresh();
        var list = microphone.names.Length == 0 ? "none" : string.Join(", ", microphone.names);
        Log.Info($"Microphone: SDL {SDL_GetCurrentAudioDriver()}, recording devices: {list}");
        return microphone;
    }

    public void GetDeviceCaps(string device, out int minFreq, out int maxFreq)
    {
        minFreq = MinRate;
        maxFreq = MaxRate;
    }

    public bool Start(string device, int frequency)
    {
        var index = Array.IndexOf(names, device);
        // A recording that starts over closed its stream a moment ago. The frame never waits for that close:
        // while it is still going the start fails, and the pet tries again later.
        if (index < 0 || !Closed())
        {
            return false;
        }

        Close();
        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = frequency };
        var opened = SDL_OpenAudioDeviceStream(ids[index], &spec, null, IntPtr.Zero);
        if (opened is null)
        {
            return false;
        }

        if (!SDL_ResumeAudioStreamDevice(opened))
        {
            SDL_DestroyAudioStream(opened);
            return false;
        }

        stream = opened;
        streaming = device;
        return true;
    }

    public int Read(string device, Span<float> buffer)
    {
        if (stream is null || device != streaming)
        {
            return 0;
        }

        int bytes;
        fixed (float* p = buffer)
        {
            bytes = SDL_GetAudioStreamData(stream, (IntPtr)p, buffer.Length * sizeof(float));
        }

        if (bytes < 0)
        {
            // The game hears of it as the device leaving the list, and stops listening.
            Log.Warning($"Microphone: reading {device} failed ({SDL_GetError()})");
            broken = device;
            Close();
            Rebuild();
            return 0;
        }

        return bytes / sizeof(float);
    }

    public void Stop(string device)
    {
        if (device == streaming)
        {
            Close();
        }
    }

    public void Dispose()
    {
        Close();
        if (!Closed() && lost)
        {
            // SDL would wait for the close that never ended.
            return;
        }

        var closed = closing;
        if (!DeviceThread.Run("Microphone quit", () =>
        {
            closed?.Join();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }))
        {
            Log.Warning($"Microphone: SDL audio did not stop within {DeviceThread.Limit.TotalSeconds:0} s (the sound server is gone or frozen); it is left to the exit");
        }
    }

    private void Close()
    {
        if (stream is not null)
        {
            var closed = (nint)stream;
            stream = null;
            closingSince = Stopwatch.GetTimestamp();
            closing = DeviceThread.Start("Microphone close", () => SDL_DestroyAudioStream((SDL_AudioStream*)closed));
        }

        streaming = null;
    }

    /// <summary>
    /// Whether the last close has ended; it is never waited for. One that outlasts the limit makes the
    /// microphone lost, with one line logged.
    /// </summary>
    private bool Closed()
    {
        if (closing is null || closing.Join(TimeSpan.Zero))
        {
            return true;
        }

        if (!lost && Stopwatch.GetElapsedTime(closingSince) >= DeviceThread.Limit)
        {
            lost = true;
            Log.Warning($"Microphone: the recording device did not close within {DeviceThread.Limit.TotalSeconds:0} s (the sound server is gone or frozen); the pet cannot listen for the rest of the run");
        }

        return false;
    }

    /// <summary>
    /// Looks at SDL's devices and its default; the names are rebuilt only when something changed, so an
    /// unchanged system costs no allocation.
    /// </summary>
    private void Refresh()
    {
        int count;
        var found = SDL_GetAudioRecordingDevices(&count);
        var defaultName = MemoryMarshal.CreateReadOnlySpanFromNullTerminated(Unsafe_SDL_GetAudioDeviceName(SDL_AUDIO_DEVICE_DEFAULT_RECORDING));
        var same = count == seen.Length && defaultName.SequenceEqual(seenDefault);
        for (var i = 0; same && i < count; i++)
        {
            same = found[i] == seen[i];
        }

        if (!same)
        {
            seen = new SDL_AudioDeviceID[count];
            for (var i = 0; i < count; i++)
            {
                seen[i] = found[i];
            }

            seenDefault = defaultName.ToArray();
            broken = null;
            Rebuild();
        }

        SDL_free(found);
    }

    /// <summary>The names the game sees: the default device first (opened as SDL's default), then the others.</summary>
    private void Rebuild()
    {
        var defaultName = System.Text.Encoding.UTF8.GetString(seenDefault);
        var list = new List<(string Name, SDL_AudioDeviceID Id)>();
        foreach (var id in seen)
        {
            var name = SDL_GetAudioDeviceName(id);
            if (string.IsNullOrEmpty(name) || name == broken || list.Exists(d => d.Name == name))
            {
                continue;
            }

            if (name == defaultName)
            {
                list.Insert(0, (name, SDL_AUDIO_DEVICE_DEFAULT_RECORDING));
            }
            else
            {
                list.Add((name, id));
            }
        }

        names = [.. list.Select(d => d.Name)];
        ids = [.. list.Select(d => d.Id)];
    }
}
