using PetHome.Engine;
using PetHome.Game.Art;

namespace PetHome.Game.Pet;

/// <summary>
/// The microphone badge at the top right: shown while the pet listens, glowing and swelling with the voice
/// while it records.
/// </summary>
public sealed class ListeningIndicator : Behaviour
{
    private const float Swell = 0.15f;

    /// <summary>Loudness that swells the badge fully; speech close to the microphone reaches it.</summary>
    private const float LoudVoice = 20f;

    private const float Follow = 12f;

    public static readonly Color Listening = Color.white;
    public static readonly Color Hearing = Palette.Game["hud.glow"];

    public AudioRecorder? recorder;

    /// <summary>The badge, shown while listening.</summary>
    public Image? Badge;

    private float _scale = 1f;

    /// <summary>
    /// After the frame's updates and sequences: a replay that ended this frame has started listening again,
    /// and the badge shows it in the same frame, so it is on exactly while the pet can hear.
    /// </summary>
    protected override void LateUpdate()
    {
        if (Badge is null)
        {
            return;
        }

        var state = recorder is null ? RecordingState.Stop : recorder.State;
        var on = state is RecordingState.Sleep or RecordingState.Record;
        var badge = Badge.gameObject;
        if (badge.activeSelf != on)
        {
            badge.SetActive(on);
            _scale = 1f;
        }

        if (!on)
        {
            return;
        }

        var hearing = state == RecordingState.Record;
        Badge.color = hearing ? Hearing : Listening;
        var target = 1f + (hearing ? Mathf.Clamp01(recorder!.currentFrameAverage / LoudVoice) * Swell : 0f);
        _scale += (target - _scale) * Mathf.Clamp01(Follow * Time.unscaledDeltaTime);
        badge.transform.localScale = new Vector3(_scale, _scale, 1f);
    }
}
