using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Core;
using PetHome.Game.Home;

namespace PetHome.Game.Host;

/// <summary>
/// The desktop's advert: a short full-screen clip promoting one of the game's own activities, with a
/// visible count-down and a close button. A rewarded clip pays only when it runs to its end; closing it
/// early pays nothing. It counts real time, so a paused mini-game does not hold it. One is kept for the
/// whole run, over every scene.
/// </summary>
public sealed class SponsorClip : Behaviour
{
    /// <summary>Real seconds a clip runs.</summary>
    public const float Length = 5f;

    /// <summary>Seconds the finished clip stays on, ticked, before it goes.</summary>
    public const float EndHold = 0.6f;

    public static SponsorClip? instance;

    /// <summary>What the clips promote; one is picked for each showing.</summary>
    public List<SponsorSpot> Spots = [];

    /// <summary>The clip, over everything.</summary>
    public GameObject? Panel;

    public Image? Backdrop;
    public Image? Stage;

    /// <summary>The sparkles turning round the stage.</summary>
    public RectTransform? Orbit;

    public HudIcon? Icon;
    public Text? Headline;

    /// <summary>The line under the headline: what watching gives.</summary>
    public Text? Promise;

    public Text? VideoCountdown;
    public Image? Progress;
    public GameObject? VideoClose;

    /// <summary>The clip starts over at its end, paying nothing.</summary>
    public bool Looping;

    private Action? watched;
    private float left;
    private Vector2 iconHome;

    public bool isOpen { get; private set; }

    /// <summary>A clip is on screen.</summary>
    public static bool Playing => instance is { isOpen: true };

    /// <summary>
    /// Plays a clip; <paramref name="watched"/> runs when it reaches its end (a rewarded clip) — null for
    /// an interstitial. The clip's objects are made with its first showing.
    /// </summary>
    public static void Play(string? reason, Action? watched)
    {
        if (instance is null || !instance)
        {
            Scenes.SponsorClipBuilder.Build();
        }

        if (instance is not null)
        {
            DontDestroyOnLoad(instance.gameObject);
            instance.Begin(reason is not null, watched);
        }
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref instance, this);
    }

    protected override void Update()
    {
        if (!isOpen)
        {
            return;
        }

        left -= Time.unscaledDeltaTime;
        var played = Mathf.Clamp01(1f - (left / Length));
        if (Progress is not null)
        {
            Progress.fillAmount = played;
        }

        if (VideoCountdown is not null)
        {
            VideoCountdown.text = left > 0f ? ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture) : "✓";
        }

        if (Icon is not null)
        {
            var t = Time.unscaledTime;
            Icon.rectTransform.anchoredPosition = iconHome + new Vector2(0f, MathF.Sin(t * 3f) * 24f);
            Icon.rectTransform.localEulerAngles = new Vector3(0f, 0f, MathF.Sin(t * 1.7f) * 6f);
        }

        if (Orbit is not null)
        {
            Orbit.localEulerAngles = new Vector3(0f, 0f, Time.unscaledTime * -20f);
        }

        if (Stage is not null)
        {
            var pulse = 1f + (MathF.Sin(Time.unscaledTime * 2.2f) * 0.04f);
            Stage.rectTransform.localScale = new Vector3(pulse, pulse, 1f);
        }

        if (left <= -EndHold && Looping)
        {
            left = Length;
        }
        else if (left <= -EndHold)
        {
            var pay = watched;
            Finish();
            pay?.Invoke();
        }
    }

    /// <summary>The close button (and the back key): the clip goes, unpaid.</summary>
    public void Close()
    {
        if (isOpen)
        {
            Finish();
        }
    }

    /// <summary>Starts the clip; a <see cref="Looping"/> one (the gallery's) starts over instead of ending.</summary>
    public void Begin(bool rewarded, Action? onWatched)
    {
        if (isOpen || Spots.Count == 0)
        {
            return;
        }

        var spot = Spots[RandomSource.Range(0, Spots.Count)];
        watched = onWatched;
        left = Length;
        isOpen = true;
        if (Backdrop is not null)
        {
            Backdrop.color = spot.Backdrop;
        }

        if (Orbit is not null)
        {
            Orbit.localEulerAngles = new Vector3(0f, 0f, Time.unscaledTime * -20f);
        }

        if (Stage is not null)
        {
            Stage.color = spot.Stage;
        }

        if (Icon is not null)
        {
            Icon.kind = spot.Icon;
            iconHome = Icon.rectTransform.anchoredPosition;
        }

        Say(Headline, spot.Headline);
        Say(Promise, rewarded ? SponsorSpot.RewardPromise : SponsorSpot.HousePromise);
        if (Panel is not null)
        {
            Panel.SetActive(true);
            BackStack.PushOver(Panel, Close);
        }

        Update();
    }

    private void Finish()
    {
        isOpen = false;
        watched = null;
        if (Icon is not null)
        {
            Icon.rectTransform.anchoredPosition = iconHome;
        }

        if (Panel is not null)
        {
            BackStack.Hide(Panel);
        }
    }

    private static void Say(Text? label, string key)
    {
        if (label is null)
        {
            return;
        }

        label.text = TextManager.GetText(key) ?? key;
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        AutomationState.Register("SponsorClip", static () => Playing);
    }
}
