using PetHome.Engine;
using PetHome.Game.Pet;
using PetHome.Game.UI;

namespace PetHome.Game.Host;

/// <summary>
/// The desktop as the game's host. Its adverts are our own: a rewarded video is a short sponsor clip of one
/// of the game's activities that pays only when watched to the end, one is ready a moment after the game
/// asks, and an interstitial is the same clip without a reward, let through at most once every few
/// minutes of play; the banner is a slim strip of our other apps at the top. Rating and store pages open in the system browser, a share goes to the clipboard, reminders
/// are kept in the data folder (<see cref="ReminderFile"/>) and shown on the desktop while the game is in the background (<see cref="ReminderWatcher"/>), and analytics in a local file
/// (<see cref="AnalyticsLog"/>). It has no exit screen of its own, so the game shows its own; sending the
/// app away quits it cleanly. Recording is granted when a recording device exists and the player said yes
/// to the game's own question, which a request asks until the player agrees. Answers come on a later
/// frame, as a phone's would; a call it does not know is logged once and answered false.
/// </summary>
public sealed class DesktopHostBridge : IHostBridge
{
    /// <summary>The game's name on the desktop: the window's title and the sender of its notifications.</summary>
    public const string AppName = "PetHome";

    public const string ShareText = "I look after my own pet in PetHome! https://pethome.example";

    /// <summary>Real seconds from the game's question to the answer that a rewarded video is ready.</summary>
    public const float VideoReadyDelay = 1.5f;

    /// <summary>Real seconds that must pass between two interstitials.</summary>
    public const float InterstitialGap = 180f;

    private readonly HashSet<string> unknown = new(StringComparer.Ordinal);
    private readonly ReminderWatcher reminders;
    private bool? pendingAnswer;
    private bool pendingNoExitPanel;
    private float? videoReadyAt;
    /// <summary>When the last interstitial showed; the run's start counts as one, so a player is never met by an advert at the door.</summary>
    private float lastInterstitial;

    /// <param name="notifier">where reminders show while the game is in the background; the user's session bus when null.</param>
    public DesktopHostBridge(DesktopNotifier? notifier = null)
    {
        Notifier = notifier ?? new DesktopNotifier();
        reminders = new ReminderWatcher(Notifier);
    }

    /// <summary>Where a shared text goes (the system clipboard in the window).</summary>
    public Action<string>? share;

    /// <summary>Whether the player is elsewhere (the window unfocused or minimised): only then do reminders show on the desktop.</summary>
    public Func<bool> inBackground = static () => false;

    public DesktopNotifier Notifier { get; }

    /// <summary>The game wants its banner advert shown.</summary>
    public bool BannerShown { get; private set; }

    public bool Call(string method, string? argument = null) => method switch
    {
        PermissionsForTalking.HasPermissionCall => Microphone.devices.Length > 0 && SaveStore.GetInt(MicConsentPrompt.ConsentKey, -1) == 1,
        PermissionsForTalking.RequestPermissionCall => RequestRecording(),
        Ads.ShowBannerCall => Banner(true),
        Ads.HideBannerCall => Banner(false),
        Ads.ShowInterstitialCall or Ads.ShowStartInterstitalCall => Interstitial(),
        Ads.HaveWWCall => VideoReadySoon(),
        Ads.ShowVideoCall => Video(argument ?? string.Empty),
        Ads.ShowExitPanelCall => NoExitScreen(),
        Ads.MoveToBackCall => Quit(),
        Ads.RateCall => Rate(),
        Ads.RateOnBackCall => false,
        Ads.ShareCall => Share(),
        Ads.SendNotifCall => Remind(argument),
        Ads.FlurryCall or Ads.Flurry2Call => Record(method, argument),
        _ => Unknown(method),
    };

    /// <summary>The game started afresh on this host (a launch or a restart).</summary>
    public void GameStarted() => reminders.Started();

    /// <summary>Delivers the answers that are due (before the frame runs).</summary>
    public void Pump()
    {
        reminders.Tick(inBackground());
        if (pendingAnswer is { } granted)
        {
            pendingAnswer = null;
            Answer(granted);
        }

        if (pendingNoExitPanel)
        {
            pendingNoExitPanel = false;
            HostBridge.SendMessage(Ads.ObjectName, nameof(Ads.NoExitPanelAd), string.Empty);
        }

        if (videoReadyAt is { } at && Time.realtimeSinceStartup >= at)
        {
            videoReadyAt = null;
            HostBridge.SendMessage(Ads.ObjectName, nameof(Ads.SetVideoTrue), string.Empty);
        }
    }

    private bool VideoReadySoon()
    {
        videoReadyAt = Time.realtimeSinceStartup + VideoReadyDelay;
        return false;
    }

    /// <summary>A clip watched to its end pays <paramref name="reason"/>; one closed early pays nothing.</summary>
    private bool Video(string reason)
    {
        videoReadyAt = null;
        SponsorClip.Play(reason, () => HostBridge.SendMessage(Ads.ObjectName, nameof(Ads.VideoEndedGood), reason));
        return false;
    }

    private bool Interstitial()
    {
        var now = Time.realtimeSinceStartup;
        if (now - lastInterstitial < InterstitialGap || SponsorClip.Playing)
        {
            return false;
        }

        lastInterstitial = now;
        SponsorClip.Play(reason: null, watched: null);
        return false;
    }

    private static bool Rate()
    {
        Application.OpenURL(WebPages.Load().Rate);
        return false;
    }

    private bool Remind(string? schedule)
    {
        reminders.Keep(schedule ?? string.Empty);
        return false;
    }

    private bool Unknown(string method)
    {
        if (unknown.Add(method))
        {
            Log.Warning($"The desktop host has no call {method}; the game goes on without it");
        }

        return false;
    }

    private bool NoExitScreen()
    {
        pendingNoExitPanel = true;
        return false;
    }

    /// <summary>The quit callbacks run and the stores are written before the window closes.</summary>
    private static bool Quit()
    {
        Application.Quit();
        return false;
    }

    private bool Share()
    {
        share?.Invoke(ShareText);
        return false;
    }

    private bool Banner(bool shown)
    {
        BannerShown = shown;
        HouseBanner.Show(shown);
        return false;
    }

    private static bool Record(string call, string? argument)
    {
        AnalyticsLog.Append(call, argument);
        return false;
    }

    private bool RequestRecording()
    {
        if (Microphone.devices.Length == 0)
        {
            pendingAnswer = false;
        }
        else if (SaveStore.GetInt(MicConsentPrompt.ConsentKey) == 1)
        {
            pendingAnswer = true;
        }
        else if (MicConsentPrompt.instance is { } prompt)
        {
            prompt.Ask(Answer);
        }
        else
        {
            // Nowhere to ask the player: no consent yet.
            pendingAnswer = false;
        }

        return false;
    }

    private static void Answer(bool granted) =>
        HostBridge.SendMessage(
            nameof(PermissionsForTalking),
            nameof(PermissionsForTalking.GivePremissionToRecordAudioFromAS),
            granted ? bool.TrueString : bool.FalseString);
}
