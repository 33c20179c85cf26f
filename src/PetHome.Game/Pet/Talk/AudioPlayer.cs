using System.Collections;
using PetHome.Engine;
using PetHome.Game.UI;

namespace PetHome.Game.Pet;

/// <summary>
/// Replays a recording through the pet's voice source (the source on this object, whose raised pitch
/// makes the pet's voice) while the pet plays its talking animation.
/// </summary>
public sealed class AudioPlayer : Behaviour
{
    /// <summary>The pet, which talks while its voice plays (optional).</summary>
    public CharacterControll? Character;

    private readonly WaitForSeconds _lookAgain = new(0.1f);
    private AudioSource _sourcePlayback = null!;
    private Coroutine? _playing;

    public event Action? OnPlaybackStart;

    /// <summary>Raised with true when a clip played to its end, with false when it was stopped.</summary>
    public event Action<bool>? OnPlaybackEnd;

    private readonly float[] recent = new float[256];

    public bool isPlaying => _sourcePlayback is not null && _sourcePlayback.isPlaying;

    /// <summary>How loud the replay is right now (root mean square of its latest samples, 0..1).</summary>
    public float Loudness
    {
        get
        {
            if (!isPlaying)
            {
                return 0f;
            }

            _sourcePlayback.GetOutputData(recent, 0);
            var sum = 0f;
            foreach (var v in recent)
            {
                sum += v * v;
            }

            return MathF.Sqrt(sum / recent.Length);
        }
    }

    protected override void Awake() => _sourcePlayback = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();

    public bool StartPlaying(AudioClip? clip)
    {
        if (clip is null)
        {
            return false;
        }

        StopPlaying();
        var playing = StartCoroutine(Playing(clip));

        // A replay that cannot sound is over before the sequence's first wait.
        _playing = playing.isDone ? null : playing;
        OnPlaybackStart?.Invoke();
        return true;
    }

    public void StopPlaying()
    {
        var clip = _sourcePlayback.clip;
        var played = _sourcePlayback.time;
        _sourcePlayback.Stop();
        _sourcePlayback.clip = null;
        if (_playing is not null)
        {
            StopCoroutine(_playing);
            _playing = null;
            if (clip is not null)
            {
                Log.Info($"Playback of {clip.length:0.00} s stopped after {played:0.00} s");
            }
        }

        OnPlaybackEnd?.Invoke(false);
    }

    /// <summary>
    /// The end of a talking animation's cycle: once the replay is over, the pet, still talking in its loop,
    /// goes back to choosing its idle. While the replay sounds the pet goes on talking.
    /// </summary>
    public void PlayAnimEnd()
    {
        if (!isPlaying && SceneControl.isRec && !UIManager.InUI && Character is { Anim: { } anim } && anim.GetCurrentAnimatorStateInfo(0).IsName("TalkIddle"))
        {
            Character!.PlayAnim("CheckIddle", 0f, 0, 0);
        }
    }

    /// <summary>The pet is in its talking pose.</summary>
    private bool Talking => Character is { Anim: { } anim } && anim.GetCurrentAnimatorStateInfo(0) is var state && (state.IsName("TalkIddle") || state.IsName("TalkStart"));

    private IEnumerator Playing(AudioClip clip)
    {
        if (clip.loadState != AudioDataLoadState.Loaded)
        {
            clip.LoadAudioData();
            while (clip.loadState == AudioDataLoadState.Loading)
            {
                yield return _lookAgain;
            }

            if (clip.loadState == AudioDataLoadState.Failed)
            {
                _playing = null;
                yield break;
            }
        }

        _sourcePlayback.clip = clip;
        var heard = !UIManager.InUI;
        if (heard)
        {
            _sourcePlayback.Play();
            Character?.PlayAnim("TalkStart", 0.01f, 0, 0);
        }

        while (_sourcePlayback.isPlaying)
        {
            yield return _lookAgain;
        }

        _sourcePlayback.Stop();
        _sourcePlayback.clip = null;
        _playing = null;

        // The talking pose lasts exactly as long as the replay.
        if (heard && Talking)
        {
            Character!.PlayAnim("CheckIddle", 0f, 0, 0);
        }

        Log.Info(heard ? $"Playback of {clip.length:0.00} s played to its end" : $"Playback of {clip.length:0.00} s not heard: an overlay covers the home");
        OnPlaybackEnd?.Invoke(true);
    }
}
