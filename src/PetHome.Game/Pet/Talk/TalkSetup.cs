using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Pet;

/// <summary>
/// Builds the talking of the home: the recorder with the source that holds its microphone clip, the
/// player with the pet's voice source, the loop, the permission object the host answers, the listening
/// badge and the consent question (on a canvas of their own, over the home's UI).
/// </summary>
public static class TalkSetup
{
    /// <summary>The replay's pitch: high and quick like a cartoon pet, and still clear enough to follow the words.</summary>
    public const float VoicePitch = 1.6f;

    /// <summary>Speech needs no more; the desktop microphone records at this rate.</summary>
    public const int RecordingRate = 16000;

    /// <summary>
    /// A minute of microphone buffer. Listening starts over before it fills, so this only bounds one
    /// recording, and a short buffer keeps each listening session's clip small.
    /// </summary>
    public const int BufferSeconds = 60;

    public const int CanvasOrder = 50;

    private static readonly Color MicColour = Palette.Game["pet.nose"];

    /// <summary>
    /// Creates the talking objects under <paramref name="parent"/> (an object that stays active in the
    /// home) for <paramref name="pet"/>, which turns to listen and talks (none: talking without a pet to
    /// show it); the replay goes to <paramref name="voiceGroup"/> when given.
    /// </summary>
    public static SceneControl Build(Transform parent, CharacterControll? pet, AudioMixerGroup? voiceGroup = null)
    {
        ArgumentNullException.ThrowIfNull(parent);

        // The speech model loads in the background while the home comes up; the pet listens after consent.
        VoiceModel.Preload();
        var recorderObject = new GameObject(nameof(AudioRecorder), parent);
        recorderObject.AddComponent<AudioSource>().playOnAwake = false;
        var recorder = recorderObject.AddComponent<AudioRecorder>();
        recorder.frequency = RecordingRate;
        recorder.timeForRecording = BufferSeconds;
        recorder.Character = pet;

        var playerObject = new GameObject(nameof(AudioPlayer), parent);
        var voice = playerObject.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        voice.pitch = VoicePitch;
        voice.outputAudioMixerGroup = voiceGroup;
        var player = playerObject.AddComponent<AudioPlayer>();
        player.Character = pet;

        var control = new GameObject(nameof(SceneControl), parent).AddComponent<SceneControl>();
        control.recorder = recorder;
        control.player = player;
        new GameObject(nameof(PermissionsForTalking), parent).AddComponent<PermissionsForTalking>();

        var canvas = GameObject.CreateUI("TalkCanvas");
        canvas.AddComponent<Canvas>().sortingOrder = CanvasOrder;
        BuildIndicator(canvas.transform, recorder);
        BuildConsentPrompt(canvas.transform);
        return control;
    }

    /// <summary>
    /// In the top bar, left of the to-do and settings buttons: below them it would cover the living room's
    /// picture, and the top bar is the one strip no room draws in.
    /// </summary>
    private static void BuildIndicator(Transform canvas, AudioRecorder recorder)
    {
        var holder = Ui.Rect(nameof(ListeningIndicator), canvas, Vector2.One, new Vector2(-284f, -20f), new Vector2(112f, 112f));
        var badge = Ui.Centred("ListeningBadge", holder, Vector2.Zero, new Vector2(112f, 112f));
        var face = Ui.Panel(badge, ListeningIndicator.Listening, 56f, outline: 6f);
        face.raycastTarget = false;
        MicGlyph(badge, 112f);
        badge.gameObject.SetActive(false);

        var indicator = holder.gameObject.AddComponent<ListeningIndicator>();
        indicator.recorder = recorder;
        indicator.Badge = face;
    }

    private static void BuildConsentPrompt(Transform canvas)
    {
        var holder = GameObject.CreateUI(nameof(MicConsentPrompt), canvas);
        ((RectTransform)holder.transform).StretchFull();
        var prompt = holder.AddComponent<MicConsentPrompt>();

        var panel = GameObject.CreateUI("MicConsentPanel", holder.transform);
        ((RectTransform)panel.transform).StretchFull();

        // The dimmed screen takes every touch meant for the home below.
        panel.AddComponent<Image>().color = Ui.Dim;

        var card = Ui.Centred("MicConsentCard", panel.transform, new Vector2(0f, 20f), new Vector2(1040f, 560f));
        Ui.Panel(card, Color.white, 64f);
        card.gameObject.AddComponent<PanelPop>();
        var badge = Ui.Rect("MicConsentBadge", card, new Vector2(0.5f, 1f), new Vector2(0f, 70f), new Vector2(150f, 150f));
        Ui.Panel(badge, ListeningIndicator.Hearing, 75f, outline: 7f).raycastTarget = false;
        MicGlyph(badge, 150f);

        var question = Ui.Centred("MicConsentText", card, new Vector2(0f, 60f), new Vector2(900f, 220f));
        var text = Ui.Label(question, MicConsentPrompt.Question, 58f, FontStyle.Bold, TextAnchor.MiddleCenter);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.gameObject.AddComponent<tx_LOC>();

        Ui.TextPill(card, "MicConsentYes", new Vector2(-210f, -160f), new Vector2(340f, 130f), Ui.Green, "Yes", () => prompt.Answer(1), 60f);
        Ui.TextPill(card, "MicConsentNo", new Vector2(210f, -160f), new Vector2(340f, 130f), Ui.Mist, "No", () => prompt.Answer(0), 60f);

        prompt.Panel = panel;
        panel.SetActive(false);
    }

    /// <summary>A studio microphone drawn in the game's outlined style, filling a square of <paramref name="size"/> pixels.</summary>
    internal static void MicGlyph(RectTransform parent, float size)
    {
        var s = size / 112f;
        var head = Ui.Centred("MicHead", parent, new Vector2(0f, 12f * s), new Vector2(38f * s, 56f * s));
        Ui.Panel(head, MicColour, 19f * s, outline: 5f * s, shadow: false).raycastTarget = false;
        var shine = Ui.Centred("MicShine", head, new Vector2(-7f * s, 6f * s), new Vector2(7f * s, 22f * s));
        Ui.Panel(shine, new Color(1f, 1f, 1f, 0.7f), 3.5f * s, outline: 0f, shadow: false).raycastTarget = false;

        // The holder is a ring cut to its lower half: a U around the head.
        var holder = Ui.Centred("MicHolder", parent, new Vector2(0f, 4f * s), new Vector2(58f * s, 58f * s));
        var ring = Ui.Panel(holder, Color.clear, 29f * s, outline: 5f * s, shadow: false);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Vertical;
        ring.fillAmount = 0.55f;
        ring.raycastTarget = false;

        var stem = Ui.Centred("MicStem", parent, new Vector2(0f, -33f * s), new Vector2(6f * s, 16f * s));
        Ui.Panel(stem, Ui.Ink, 0f, outline: 0f, shadow: false).raycastTarget = false;
        var foot = Ui.Centred("MicFoot", parent, new Vector2(0f, -42f * s), new Vector2(34f * s, 7f * s));
        Ui.Panel(foot, Ui.Ink, 3.5f * s, outline: 0f, shadow: false).raycastTarget = false;
    }
}
