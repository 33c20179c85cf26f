using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Progress;
using PetHome.Game.UI;

namespace PetHome.Game.Pet;

/// <summary>
/// The talk loop: listen, record, replay through the pet, listen again. The pet's animations start it
/// (<c>TryListen</c>) and stop it (<c>StopListen</c>); touching the pet or an overlay stops it too.
/// </summary>
public sealed class SceneControl : Behaviour
{
    public static SceneControl? instance;

    /// <summary>The talk loop runs (set from a start that was allowed until the loop is stopped).</summary>
    public static bool isRec;

    /// <summary>Talking is switched on (the settings, or a granted permission at start).</summary>
    public static bool MicOn;

    public AudioRecorder? recorder;
    public AudioPlayer? player;

    private Action<AudioClip>? _onRecordingEnd;
    private Action<bool>? _onPlayingEnd;

    /// <summary>Whether the home lets the pet hear now: no overlay, the tutorial over, no side scene, the pet awake.</summary>
    public static bool TalkingAllowed() =>
        !UIManager.InUI
        && TutorialManager.Finished
        && SceneManager.sceneCount == 1
        && !ValueManager.IsSleeping;

    protected override void Awake()
    {
        instance = this;
        _onRecordingEnd = OnRecordingEnd;
        _onPlayingEnd = OnPlayingEnd;

        // Touching or stroking the pet ends the talk loop.
        PunchControl.StopTalking = static () =>
        {
            if (isRec)
            {
                instance?.ClickButtonStop();
            }
        };
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// Starts the loop when talking is on and allowed now; otherwise a running loop stops. The pet's idle
    /// asks again and again: a loop that is listening goes on listening (a fresh microphone would lose what
    /// is being said), and one that is replaying lets the pet finish, so it never hears itself.
    /// </summary>
    public void ClickButtonStart()
    {
        if (MicOn && TalkingAllowed())
        {
            if (!Busy)
            {
                StartRecording();
            }

            isRec = true;
        }
        else if (isRec)
        {
            ClickButtonStop();
        }
    }

    public void ClickButtonStop()
    {
        StopRecording();
        isRec = false;
    }

    private bool Busy => (recorder is not null && recorder.State != RecordingState.Stop) || (player is not null && player.isPlaying);

    /// <summary>Each end is handled once, however often the loop was started.</summary>
    private void StartRecording()
    {
        if (recorder is not null)
        {
            recorder.OnRecordingEnd -= _onRecordingEnd;
            recorder.OnRecordingEnd += _onRecordingEnd;
        }

        if (player is not null)
        {
            player.OnPlaybackEnd -= _onPlayingEnd;
            player.OnPlaybackEnd += _onPlayingEnd;
        }

        recorder?.StartRecording();
    }

    private void StopRecording()
    {
        if (recorder is not null)
        {
            recorder.OnRecordingEnd -= _onRecordingEnd;
        }

        if (player is not null)
        {
            player.OnPlaybackEnd -= _onPlayingEnd;
        }

        recorder?.StopRecording();
        player?.StopPlaying();
    }

    /// <summary>
    /// Replays a recording. The player drops the clip from its source when the replay ends, and nothing else
    /// holds it, so a recording lives exactly as long as its replay.
    /// </summary>
    private void OnRecordingEnd(AudioClip clip)
    {
        if (player is not null)
        {
            player.StartPlaying(clip);
        }
        else
        {
            OnPlayingEnd(false);
        }
    }

    /// <summary>A replay that ran to its end listens again; a stopped one ends the loop's listening.</summary>
    private void OnPlayingEnd(bool completed)
    {
        if (completed)
        {
            recorder?.StartRecording();
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        isRec = false;
        MicOn = false;
        AutomationState.Register("isRec", static () => isRec);
        AutomationState.Register("MicOn", static () => MicOn);
    }
}
