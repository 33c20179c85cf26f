namespace PetHome.Engine;

/// <summary>
/// Plays clips: one main voice (<see cref="Play"/>, <see cref="PlayDelayed"/>, with its position, loop and
/// pitch) and any number of overlapping one-shots. What it plays is scaled by its volume and mute, then by
/// its mixer group's volume and the listener's. Positions advance with real time in the audio system whether
/// or not a device listens, so rules that wait for a sound to end run the same headless and on the desktop.
/// A source that is disabled, or whose object goes inactive, stops.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>Output frames kept for queries until a larger query asks for more: enough for 1024 bins.</summary>
    private const int HistoryFrames = 2048;
    private const int MaxQueryFrames = 2 * Spectrum.MaxBins;
    private const float MaxPitch = 3f;

    public bool loop;
    public bool mute;

    /// <summary>Starts the clip each time the source is enabled.</summary>
    public bool playOnAwake = true;

    public AudioMixerGroup? outputAudioMixerGroup;

    private AudioClip? clipValue;
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    private Voice main;
    private Voice[] shots = [];
    private int shotCount;
    private double cued;
    private bool paused;
    private bool enlisted;
    private float sourceGain;
    private float outputGain;
    private OutputHistory? history;
    private bool historyHoldsSound;

    /// <summary>The clip of the main voice; changing it stops that voice.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value))
            {
                return;
            }

            clipValue = value;
            main = default;
            cued = 0;
        }
    }

    /// <summary>Loudness, 0..1.</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = Mathf.Clamp01(value);
    }

    /// <summary>Playback rate factor (2 plays twice as fast and an octave higher), 0..3.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = Mathf.Clamp(value, 0f, MaxPitch);
    }

    /// <summary>True while the main voice or a one-shot plays (also while a delayed start waits), not while paused.</summary>
    public bool isPlaying => !paused && (main.active || shotCount > 0);

    /// <summary>Play position of the main voice in seconds; 0 once it has stopped or ended.</summary>
    public float time
    {
        get => clipValue is null ? 0f : (float)(Position / clipValue.frequency);
        set => Seek(clipValue is null ? 0 : (double)value * clipValue.frequency);
    }

    /// <summary>Play position of the main voice in frames of its clip.</summary>
    public int timeSamples
    {
        get => (int)Position;
        set => Seek(value);
    }

    private double Position => main.active ? main.position : cued;

    protected override void OnEnable()
    {
        if (playOnAwake && clipValue is not null)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        if (enlisted)
        {
            World.GetSystem<AudioSystem>()?.Dismiss(this);
            enlisted = false;
        }
    }

    /// <summary>Starts the clip from the beginning, or from where it was set while stopped.</summary>
    public void Play() => StartMain(0);

    /// <summary>Starts the clip after <paramref name="delay"/> real seconds.</summary>
    public void PlayDelayed(float delay) => StartMain(MathF.Max(0f, delay));

    /// <summary>Plays a clip over whatever the source already plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Log.Warning($"PlayOneShot on {gameObject.name} was given no clip");
            return;
        }

        if (!CanPlay())
        {
            return;
        }

        if (shotCount == shots.Length)
        {
            Array.Resize(ref shots, Math.Max(4, shots.Length * 2));
        }

        PrepareToSound();
        shots[shotCount++] = new Voice(clip, 0, volumeScale, 0);
    }

    /// <summary>Silences every voice; the position goes back to the start.</summary>
    public void Stop()
    {
        main = default;
        Array.Clear(shots, 0, shotCount);
        shotCount = 0;
        cued = 0;
        paused = false;
        if (historyHoldsSound)
        {
            history!.Clear();
            historyHoldsSound = false;
        }
    }

    public void Pause()
    {
        if (isPlaying)
        {
            paused = true;
        }
    }

    public void UnPause() => paused = false;

    /// <summary>Fills <paramref name="samples"/> with the last samples this source produced on a channel (0 left, 1 right), oldest first.</summary>
    public void GetOutputData(float[] samples, int channel)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(samples.Length, MaxQueryFrames, nameof(samples));
        CheckChannel(channel);
        if (history is null)
        {
            Array.Clear(samples);
            return;
        }

        history.Grow(samples.Length);
        history.CopyRecent(samples, channel);
    }

    /// <summary>
    /// Fills <paramref name="samples"/> (a power of two, 64..8192 bins up to half the output rate) with the
    /// magnitude spectrum of this source's recent output on a channel, tapered by <paramref name="window"/>.
    /// </summary>
    public void GetSpectrumData(float[] samples, int channel, FFTWindow window)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Spectrum.CheckBins(samples.Length);
        CheckChannel(channel);
        if (history is null)
        {
            Array.Clear(samples);
            return;
        }

        var input = Spectrum.InputFor(samples.Length);
        history.Grow(input.Length);
        history.CopyRecent(input, channel);
        Spectrum.Transform(input, samples, window);
    }

    protected internal override void OnCloned()
    {
        main = default;
        shots = [];
        shotCount = 0;
        cued = 0;
        paused = false;
        enlisted = false;
        history = null;
        historyHoldsSound = false;
    }

    /// <summary>
    /// Adds this source's next frames to the stereo <paramref name="block"/>; <paramref name="scratch"/>
    /// (the block's size) receives what the source itself produced, which its history keeps.
    /// </summary>
    internal void Mix(Span<float> block, Span<float> scratch, int rate, float listenerGain)
    {
        if (!isPlaying)
        {
            if (historyHoldsSound)
            {
                history!.Clear();
                historyHoldsSound = false;
            }

            return;
        }

        scratch.Clear();
        var toSource = mute ? 0f : volumeValue;
        if (main.active)
        {
            main.Render(scratch, rate, pitchValue, loop, sourceGain, toSource, Microphone.ReadLimit(main.clip!));
        }

        for (var k = shotCount - 1; k >= 0; k--)
        {
            var scale = shots[k].volumeScale;
            if (!shots[k].Render(scratch, rate, pitchValue, false, sourceGain * scale, toSource * scale, Microphone.ReadLimit(shots[k].clip!)))
            {
                shots[k] = shots[--shotCount];
                shots[shotCount] = default;
            }
        }

        sourceGain = toSource;
        history!.Append(scratch);
        historyHoldsSound = true;

        var toOutput = TargetOutputGain(listenerGain);
        var frames = scratch.Length / 2;
        var slope = (toOutput - outputGain) / frames;
        for (var j = 0; j < frames; j++)
        {
            var g = outputGain + (slope * j);
            block[2 * j] += scratch[2 * j] * g;
            block[(2 * j) + 1] += scratch[(2 * j) + 1] * g;
        }

        outputGain = toOutput;
    }

    private static void CheckChannel(int channel)
    {
        if (channel is not (0 or 1))
        {
            throw new ArgumentOutOfRangeException(nameof(channel), channel, "The output is stereo: channel 0 (left) or 1 (right).");
        }
    }

    private float TargetOutputGain(float listenerGain) => (outputAudioMixerGroup?.gain ?? 1f) * listenerGain;

    private void StartMain(double delay)
    {
        if (clipValue is null || !CanPlay())
        {
            return;
        }

        var from = main.active ? 0 : cued;
        PrepareToSound();
        main = new Voice(clipValue, from, 1f, delay);
        cued = 0;
        paused = false;
    }

    private void Seek(double frame)
    {
        if (clipValue is null)
        {
            return;
        }

        frame = Math.Clamp(frame, 0, clipValue.samples - 1);
        if (main.active)
        {
            main.position = frame;
        }
        else
        {
            cued = frame;
        }
    }

    private bool CanPlay()
    {
        if (isActiveAndEnabled)
        {
            return true;
        }

        Log.Warning($"Cannot play a disabled audio source on {gameObject.name}");
        return false;
    }

    /// <summary>Joins the mix; a source that was silent starts at its current gains rather than gliding from old ones.</summary>
    private void PrepareToSound()
    {
        if (!isPlaying)
        {
            sourceGain = mute ? 0f : volumeValue;
            outputGain = TargetOutputGain(AudioListener.volume);
        }

        history ??= new OutputHistory(HistoryFrames);
        if (!enlisted && World.GetSystem<AudioSystem>() is { } system)
        {
            system.Enlist(this);
            enlisted = true;
        }
    }
}
