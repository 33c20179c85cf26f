using PetHome.Engine;

namespace PetHome.Game.Pet;

/// <summary>
/// Listens through the microphone: what the device writes goes, as it comes, to the speech model on its own
/// thread (<see cref="VoiceDetector"/>), which tells a voice from a fan, music or a hum whatever their
/// loudness. Speech is recorded from 0.2 s before it was first heard until 2 s without speech, and handed
/// out as a clip named "audio" without the last (silent) second. <c>noiseMin</c> stays the least loudness
/// that counts as a voice, so a whisper across the room is not taken for the player.
/// <para>
/// Without the model (a broken install) the recorder listens by loudness, as it did before there was one:
/// the spectrum of the latest samples the device wrote against the room's own level (its loudness averaged
/// over the last seconds, rumble below a voice left out). A voice starts a recording above
/// <see cref="OnsetRatio"/> times that level and goes on while it stays above <see cref="HoldRatio"/> times
/// it. While recording, the room can only grow, to the quietest frame of the last <see cref="RecordSlots"/>
/// half-seconds: speech pauses keep it where it was, while a fan switched on mid-listening becomes the room
/// within seconds and ends the recording it started.
/// </para>
/// </summary>
public sealed class AudioRecorder : Behaviour
{
    public const string NoMicrophoneLine = "Microphone was not find";

    private const int SpectrumBins = 1024;

    /// <summary>The samples one loudness measure looks at (128 ms at 16 kHz); a window not yet full is not judged.</summary>
    private const int Window = 2 * SpectrumBins;

    /// <summary>No voice sounds below this: the rumble of a room (traffic, a desk's hum, a fan's motor) is not counted.</summary>
    private const float VoiceFloorHz = 90f;

    /// <summary>A voice starts a recording this many times above the room's level (about +8 dB).</summary>
    public const float OnsetRatio = 2.5f;

    /// <summary>A voice being recorded goes on while it stays this many times above the room's level (about +6 dB).</summary>
    public const float HoldRatio = 2f;

    /// <summary>The half-seconds of a recording whose quietest frames say the room has grown louder.</summary>
    private const int RecordSlots = 8;
    private const float SlotSeconds = 0.5f;

    /// <summary>How many seconds of listening the room's level follows: a noise that starts or stops is the room again within about this.</summary>
    private const float RoomSeconds = 2f;
    private const float OnsetLead = 0.2f;
    private const float SilenceToStop = 2f;

    /// <summary>The model's speech likelihood that starts a recording, and the one that keeps it going through a pause for breath.</summary>
    public const float SpeechOnset = 0.5f;
    public const float SpeechHold = 0.8f;

    /// <summary>How long ago a frame above <c>noiseMin</c> still lets the model's word start a recording.</summary>
    private const float LoudWithin = 0.5f;

    /// <summary>After a microphone failed to start, starts are refused this long, so an idle pet does not stall the game on every try.</summary>
    private const float RetryPause = 10f;

    /// <summary>Listening starts over (or a recording ends) this many seconds before the buffer is full.</summary>
    private const int BufferMargin = 2;

    /// <summary>A microphone gets this many seconds of real time to deliver its first sample before listening is given up.</summary>
    private const float FirstSampleWait = 1f;

    public float noiseMin = 0.1f;
    public int frequency = 44100;
    public int timeForRecording = 600;
    public float timeForSilence = 2f;

    /// <summary>The pet, which turns to listen when a voice starts (optional).</summary>
    public CharacterControll? Character;

    private AudioSource _sourceRecording = null!;
    private RecordingState _state = RecordingState.Stop;
    private readonly float[] _clipSampleData = new float[SpectrumBins];
    private float _time;
    private int _frequency = 16000;
    private int _startSample;
    private string _micName = "";
    private bool _reportedNoMicrophone;
    private float _retryAt = float.NegativeInfinity;
    private float _preparedAt;

    /// <summary>The speech model's worker, made with the first listening; null while the pet listens by loudness.</summary>
    private VoiceDetector? _detector;
    private bool _byModel;

    /// <summary>Device samples handed to the model in this listening; whether the last window it judged was speech, and where the last speech ended.</summary>
    private long _fed;
    private bool _speaking;
    private long _lastSpeech;
    private float _loudAt = float.NegativeInfinity;

    /// <summary>
    /// The room's level, negative until the listening heard its first full window. Each listening learns it
    /// afresh: while the pet answered, the microphone was off, and a fan may have been switched on.
    /// </summary>
    private float _room = -1f;

    /// <summary>The quietest frame of each of the last half-seconds of the recording.</summary>
    private readonly float[] _quietest = new float[RecordSlots];
    private int _slots;
    private float _slotQuietest;
    private float _slotTime;

    public event Action? OnRecordingStart;

    public event Action<AudioClip>? OnRecordingEnd;

    /// <summary>Loudness of the last frame.</summary>
    public float currentFrameAverage { get; private set; }

    public RecordingState State => _state;

    /// <summary>The room's own level, as heard while waiting for a voice (0 before anything was heard).</summary>
    public float RoomLevel => MathF.Max(_room, 0f);

    /// <summary>The level above which a frame starts a recording.</summary>
    public float OnsetLevel => MathF.Max(noiseMin, OnsetRatio * RoomLevel);

    /// <summary>The level above which a frame keeps a recording going.</summary>
    public float HoldLevel => MathF.Max(noiseMin, HoldRatio * RoomLevel);

    /// <summary>The microphone clip lives on this object's source, which never plays it: the recorder reads the device's samples.</summary>
    protected override void Awake() => _sourceRecording = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();

    protected override void Update()
    {
        currentFrameAverage = 0f;
        if (!SceneControl.TalkingAllowed())
        {
            if (SceneControl.isRec)
            {
                // The loop lets go of the recorder's end first, so whatever was being said is dropped unheard.
                SceneControl.instance?.ClickButtonStop();
                StopRecording();
                Character?.PlayAnim("CheckIddle", 0f, 0, 0);
            }

            return;
        }

        if (_state == RecordingState.Prepare)
        {
            AwaitFirstSample();
            return;
        }

        if (_state == RecordingState.Stop || !KeepListening())
        {
            return;
        }

        var a = GetCurrentFrameAverage();
        var position = Microphone.GetPosition(_micName);
        if (_byModel && VoiceModel.State == VoiceModel.Status.Failed)
        {
            _byModel = false;
        }

        if (_byModel)
        {
            HearByModel(a, position);
        }
        else
        {
            HearByLevel(a, position);
        }
    }

    /// <summary>
    /// What the device wrote since the last frame goes to the model; what it judged since then moves the
    /// recording on. The silence that ends a recording is counted in real time, as long as the model's
    /// latest word is "no speech", so a device whose clock runs fast or slow ends it after the same 2 s.
    /// </summary>
    private void HearByModel(float a, int position)
    {
        if (a > noiseMin)
        {
            _loudAt = Time.realtimeSinceStartup;
        }

        var clip = _sourceRecording.clip!;
        while (position - _fed >= VoiceDetector.ChunkSamples)
        {
            var chunk = _detector!.Rent();
            clip.GetData(chunk, (int)_fed);
            _detector.Feed(chunk, VoiceDetector.ChunkSamples, _fed, _frequency);
            _fed += VoiceDetector.ChunkSamples;
        }

        var wasSpeaking = _speaking;
        while (_detector!.TryTake(out var heard))
        {
            Judge(heard);
        }

        if (_state != RecordingState.Record)
        {
            return;
        }

        if (_speaking)
        {
            _time = 0f;
        }
        else
        {
            // The silence began where the last speech the model heard ended, a window or two ago.
            _time = wasSpeaking ? (position - _lastSpeech) / (float)_frequency : _time + Time.unscaledDeltaTime;
            if (_time > SilenceToStop && position > timeForSilence * _frequency)
            {
                StopRecording();
            }
        }
    }

    private void Judge(VoiceDetector.Judgement heard)
    {
        if (_state == RecordingState.Sleep)
        {
            if (heard.Speech >= SpeechOnset && Time.realtimeSinceStartup - _loudAt <= LoudWithin)
            {
                Character?.PlayAnim("ListenStart", 0.01f, 0, 0);
                _state = RecordingState.Record;
                _startSample = (int)Math.Max(0, heard.Start - (long)(_frequency * OnsetLead));
                _speaking = true;
            }
        }
        else if (_state == RecordingState.Record)
        {
            _speaking = heard.Speech >= SpeechHold;
        }

        if (_speaking)
        {
            _lastSpeech = heard.End;
        }
    }

    /// <summary>The fallback: a voice is whatever rises clearly above the room's level.</summary>
    private void HearByLevel(float a, int position)
    {
        if (_state == RecordingState.Sleep && position >= Window)
        {
            // The frame is part of the room first: the first one heard is the room, never a voice.
            MeasureRoom(a);
            if (a > OnsetLevel)
            {
                Character?.PlayAnim("ListenStart", 0.01f, 0, 0);
                _state = RecordingState.Record;
                _startSample = Math.Max(0, (int)(position - (_frequency * OnsetLead)));
                _slots = 0;
                _slotQuietest = float.PositiveInfinity;
                _slotTime = 0f;
            }
        }

        if (_state == RecordingState.Record)
        {
            FollowRoomWhileRecording(a);
            if (a > HoldLevel)
            {
                _time = 0f;
            }
            else
            {
                // The microphone runs in real time, whatever the game's time scale.
                _time += Time.unscaledDeltaTime;
                if (_time > SilenceToStop && position > timeForSilence * _frequency)
                {
                    StopRecording();
                }
            }
        }
    }

    protected override void OnDisable()
    {
        if (_state != RecordingState.Stop)
        {
            Release();
        }
    }

    protected override void OnDestroy()
    {
        _detector?.Dispose();
        _detector = null;
    }

    /// <summary>
    /// Starts the microphone; listening begins with its first sample, which the frames that follow wait
    /// for (a device may take a while to deliver). False when there is no microphone or it does not start.
    /// </summary>
    public bool StartRecording()
    {
        var list = Microphone.devices;
        if (list.Length == 0)
        {
            ReportNoMicrophone(NoMicrophoneLine, error: true);
            return false;
        }

        _reportedNoMicrophone = false;
        if (Time.realtimeSinceStartup < _retryAt)
        {
            return false;
        }

        _micName = list[0];
        _state = RecordingState.Prepare;
        _startSample = 0;
        Microphone.GetDeviceCaps(_micName, out var minFreq, out var maxFreq);
        minFreq = Math.Max(minFreq, 100);
        maxFreq = Math.Max(maxFreq, 100);
        _frequency = Math.Max(minFreq, Math.Min(frequency, maxFreq));

        // The engine logs why a device does not start.
        var clip = Microphone.Start(_micName, false, timeForRecording, _frequency);
        if (clip is null)
        {
            GiveUp();
            return false;
        }

        _sourceRecording.clip = clip;
        _preparedAt = Time.realtimeSinceStartup;
        _room = -1f;
        ListenAfresh();
        AwaitFirstSample();
        return true;
    }

    /// <summary>Ends listening; a recording in progress becomes a clip for whoever takes the recorder's end.</summary>
    public void StopRecording()
    {
        if (Microphone.devices.Length == 0)
        {
            return;
        }

        _state = RecordingState.Stop;
        _time = 0f;
        var n = Microphone.GetPosition(_micName) - _frequency - _startSample;
        var microphoneClip = _sourceRecording.clip;
        var audio = n >= 1 && microphoneClip is not null && OnRecordingEnd is not null ? Cut(microphoneClip, n) : null;

        // Released before the clip goes out: a taker may start listening again at once.
        Release();
        if (audio is not null)
        {
            Log.Info(_byModel
                ? $"Recorded {audio.length:0.00} s at {audio.frequency} Hz (the voice model heard speech, louder than {noiseMin:0.000})"
                : $"Recorded {audio.length:0.00} s at {audio.frequency} Hz (the room at {RoomLevel:0.000}, a voice from {OnsetLevel:0.000})");
            OnRecordingEnd?.Invoke(audio);
        }
    }

    /// <summary>Loudness of what the microphone heard last: the mean bin of a 1024-bin spectrum of its latest samples, times 1000.</summary>
    private float GetCurrentFrameAverage()
    {
        Microphone.GetSpectrumData(_micName, _clipSampleData, FFTWindow.Rectangular);
        var sum = 0f;
        for (var k = (int)(VoiceFloorHz * Window / _frequency); k < SpectrumBins; k++)
        {
            sum += MathF.Abs(_clipSampleData[k]);
        }

        currentFrameAverage = sum / SpectrumBins * 1000f;
        return currentFrameAverage;
    }

    /// <summary>
    /// The microphone fills its buffer once: before it is full, listening starts over, or a recording ends
    /// as if silence had come. A microphone that stopped (unplugged, its driver gone) ends the talk loop.
    /// </summary>
    private bool KeepListening()
    {
        if (!Microphone.IsRecording(_micName))
        {
            ReportNoMicrophone($"The microphone {_micName} went away; the pet stops listening", error: false);
            Release();
            SceneControl.instance?.ClickButtonStop();
            return false;
        }

        var left = _sourceRecording.clip!.samples - Microphone.GetPosition(_micName);
        if (left > BufferMargin * _frequency)
        {
            return true;
        }

        if (_state == RecordingState.Record)
        {
            StopRecording();
        }
        else
        {
            Log.Info($"Listening starts over: the {timeForRecording} s microphone buffer is nearly full");
            Release();
            StartRecording();
        }

        return false;
    }

    /// <summary>Listening begins once the microphone's first sample is in; a device silent for a second of real time is given up.</summary>
    private void AwaitFirstSample()
    {
        if (Microphone.GetPosition(_micName) >= 1)
        {
            Log.Info($"Listening to {_micName}");
            _state = RecordingState.Sleep;
            OnRecordingStart?.Invoke();
        }
        else if (Time.realtimeSinceStartup - _preparedAt >= FirstSampleWait)
        {
            Log.Warning($"Microphone {_micName} sent no sound within {FirstSampleWait:0} s; the pet does not listen");
            GiveUp();
        }
    }

    /// <summary>A room that stayed louder than it was for all of the last seconds, pauses and all, is louder now.</summary>
    private void FollowRoomWhileRecording(float a)
    {
        _slotQuietest = MathF.Min(_slotQuietest, a);
        _slotTime += Time.unscaledDeltaTime;
        if (_slotTime < SlotSeconds)
        {
            return;
        }

        _quietest[_slots++ % RecordSlots] = _slotQuietest;
        _slotQuietest = float.PositiveInfinity;
        _slotTime = 0f;
        if (_slots >= RecordSlots)
        {
            var quietest = float.PositiveInfinity;
            foreach (var q in _quietest)
            {
                quietest = MathF.Min(quietest, q);
            }

            _room = MathF.Max(_room, quietest);
        }
    }

    /// <summary>A new listening: the model (unless the install has none) starts from a blank state on the new microphone clip.</summary>
    private void ListenAfresh()
    {
        _fed = 0;
        _speaking = false;
        _lastSpeech = 0;
        _loudAt = float.NegativeInfinity;
        _byModel = VoiceModel.State != VoiceModel.Status.Failed;
        if (_byModel)
        {
            _detector ??= new VoiceDetector();
            _detector.Reset();
        }
    }

    private void MeasureRoom(float a) => _room = _room < 0f ? a : _room + ((a - _room) * Mathf.Clamp01(Time.unscaledDeltaTime / RoomSeconds));

    private AudioClip Cut(AudioClip microphoneClip, int n)
    {
        var samples = new float[n * microphoneClip.channels];
        microphoneClip.GetData(samples, _startSample);
        var audio = AudioClip.Create("audio", n, microphoneClip.channels, _frequency, stream: false);
        audio.SetData(samples, 0);
        return audio;
    }

    private void GiveUp()
    {
        Release();
        _retryAt = Time.realtimeSinceStartup + RetryPause;
    }

    /// <summary>Stops the microphone and the live source; the microphone clip goes with them.</summary>
    private void Release()
    {
        _state = RecordingState.Stop;
        _time = 0f;
        Microphone.End(_micName);
        _sourceRecording.Stop();
        _sourceRecording.clip = null;
    }

    /// <summary>A missing microphone is said once, not at every try, until one is found again.</summary>
    private void ReportNoMicrophone(string line, bool error)
    {
        if (_reportedNoMicrophone)
        {
            return;
        }

        _reportedNoMicrophone = true;
        if (error)
        {
            Log.Error(line);
        }
        else
        {
            Log.Warning(line);
        }
    }
}
