using System.Collections;
using PetHome.Engine;
using PetHome.Game.Care.Cooking;
using PetHome.Game.Care.Food;
using PetHome.Game.Care.MakeUp;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Progress;
using PetHome.Game.UI;

namespace PetHome.Game.Host;

/// <summary>
/// The game's side of the host's adverts, rewards, rating, sharing, reminders and analytics: static calls
/// with one text argument, and the scene object <see cref="ObjectName"/> that takes the host's answers in
/// every scene. One is kept for the whole run (a mini-game's result must survive its start), and it counts
/// down to the one rate request of the run. The banner stays away until the player has finished the tutorial.
/// </summary>
public sealed class Ads : Behaviour
{
    /// <summary>The object the host sends its answers to.</summary>
    public const string ObjectName = "Ads";

    public const string ShowBannerCall = "ShowBanner";
    public const string HideBannerCall = "HideBanner";
    public const string ShowInterstitialCall = "ShowInterstitial";
    public const string ShowStartInterstitalCall = "ShowStartInterstital";
    public const string HaveWWCall = "HaveWW";
    public const string ShowVideoCall = "ShowVideo";
    public const string ShowExitPanelCall = "ShowExitPanel";
    public const string MoveToBackCall = "moveToBack";
    public const string RateCall = "Rate";
    public const string RateOnBackCall = "RateOnBack";
    public const string ShareCall = "Share";
    public const string SendNotifCall = "SendNotif";
    public const string FlurryCall = "FlurryCall";
    public const string Flurry2Call = "FlurryCall2";

    /// <summary>Joins the two texts of a two-part analytics event.</summary>
    public const string EventSeparator = "***";

    /// <summary>Seconds counted before the rate request on the first timed run of an install, and on later runs.</summary>
    public const float FirstMinTime = 85f;
    public const float LaterMinTime = 60f;

    /// <summary>Seconds before the rate timer starts counting.</summary>
    public const float TimerLead = 3f;

    /// <summary>What each rewarded video pays, looked up in this order; a feature adds its reason here.</summary>
    private static readonly (string Reason, Action Pay)[] Rewards =
    [
        (UIManager.SleepPotionReason, static () => UIManager.instance?.CollectPotion()),
        (SpinnerControl.GiftReason, static () => SpinnerControl.instance?.SpinnerED(1)),
        (CookingManager.VideoReason, static () => CookingManager.instance?.ContinueIt()),
        (FoodManager.VideoReason, static () => FoodManager.instance?.GetFoodWW()),
        (MakeUpManager.VideoReason, static () => MakeUpManager.instance?.RewardWatchVideo()),
        (BedroomControl.SkipSleepReason, static () => BedroomControl.instance?.CollectSkipSleep()),
        (MiniGameControl.ContinueReason, static () => MiniGameControl.instance?.CollectContinue()),
        (MiniGameControl.DoubleReason, static () => MiniGameControl.instance?.RewardDoubleCoins()),
    ];

    /// <summary>A rewarded video is ready: every offer to watch one for a reward waits for it.</summary>
    public static bool IHaveWW;

    /// <summary>The cross-promotion panel was already shown in this run.</summary>
    public static bool PromoPanelShowed;

    /// <summary>The game index of the mini-game being played (−1 none), for the tasks after the return home.</summary>
    public static int CurrectMiniGame = -1;

    /// <summary>The best round of the current mini-game visit.</summary>
    public static int HowMuchPoints;

    /// <summary>The one rate request of this run may be made.</summary>
    public static bool CanShowRateOnBack;

    /// <summary>The rate timer has been started in this run.</summary>
    public static bool IsCoroutineRunning;

    public static Ads? instance;

    public int firstEntryEver;

    /// <summary>Seconds counted by the rate timer.</summary>
    public float Timer;

    /// <summary>Seconds the rate timer must pass.</summary>
    public float minTime = LaterMinTime;

    protected override void Awake() => KeptForTheRun.Claim(ref instance, this);

    protected override void Start()
    {
        // A home scene loaded again brings a second bridge, which goes: the run's start is done.
        if (instance != this)
        {
            return;
        }

        CurrectMiniGame = -1;
        HowMuchPoints = 0;
        PromoPanelShowed = false;
        firstEntryEver = SettingsStore.GetInt(SaveKeys.FirstEntryEver);
        minTime = firstEntryEver <= 0 ? FirstMinTime : LaterMinTime;
        CallTimerForBack();
    }

    protected override void Update()
    {
        if (instance == this)
        {
            HostBridge.Current.Pump();
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Shows the banner advert; <paramref name="x"/> is where ("UP": at the top).</summary>
    public static void ShowBanner(string x)
    {
        if (SettingsStore.GetInt(SaveKeys.IsTutorial) == 1)
        {
            Call(ShowBannerCall, x);
        }
    }

    public static void HideBanner() => Call(HideBannerCall, string.Empty);

    /// <summary>Gives the host the chance of an interstitial; the host decides whether one is due.</summary>
    public static void ShowInterstitial() => Call(ShowInterstitialCall);

    public static void ShowStartInterstital() => Call(ShowStartInterstitalCall);

    /// <summary>Asks whether a rewarded video is ready; until the host answers <see cref="SetVideoTrue"/> none is.</summary>
    public static void HaveWW()
    {
        IHaveWW = false;
        Call(HaveWWCall, string.Empty);
    }

    /// <summary>Asks the host for a rewarded video; the reward comes back only when it was watched.</summary>
    public static void ShowVideo(string reason)
    {
        IHaveWW = false;
        Call(ShowVideoCall, reason);
        Flurry2("ShowVideo : ", reason);
    }

    /// <summary>Asks the host for its exit screen; a host without one answers <see cref="NoExitPanelAd"/>.</summary>
    public static void ShowExitPanel() => Call(ShowExitPanelCall);

    /// <summary>Sends the app away (the desktop quits cleanly).</summary>
    public static void MoveToBack() => Call(MoveToBackCall, string.Empty);

    /// <summary>Opens the store's rating page.</summary>
    public static void RateIt() => Call(RateCall);

    /// <summary>The one rate request of the run, at the first room change after the timer ran out.</summary>
    public static void RateOnBack()
    {
        if (!CanShowRateOnBack)
        {
            return;
        }

        CanShowRateOnBack = false;
        Call(RateOnBackCall);
        Flurry("RateOnBack");
    }

    public static void Share() => Call(ShareCall);

    /// <summary>Hands the host the reminder schedule text.</summary>
    public static void SendNotif(string what) => Call(SendNotifCall, what);

    /// <summary>Records the analytics event <paramref name="what"/>.</summary>
    public static void Flurry(string what) => Call(FlurryCall, what);

    /// <summary>Records the analytics event <paramref name="what"/> with its detail <paramref name="what2"/>.</summary>
    public static void Flurry2(string what, string what2) => Call(Flurry2Call, what + EventSeparator + what2);

    /// <summary>
    /// Starts the count-down to the run's rate request, once a run and never before the first launch is
    /// over (the intro's end and the skipped tutorial start it again then).
    /// </summary>
    public void CallTimerForBack()
    {
        if (SettingsStore.GetInt(SaveKeys.NotFirstLaunch) <= 0 || IsCoroutineRunning)
        {
            return;
        }

        IsCoroutineRunning = true;
        StartCoroutine(AddTime());
    }

    /// <summary>The host's answer: a rewarded video is ready.</summary>
    public void SetVideoTrue(string ignored) => IHaveWW = true;

    /// <summary>The host's answer: the video of <paramref name="reason"/> was watched, so its reward is paid.</summary>
    public void VideoEndedGood(string reason)
    {
        IHaveWW = false;
        foreach (var (known, pay) in Rewards)
        {
            if (known == reason)
            {
                pay();
                break;
            }
        }

        Flurry2("VideoEnded", reason);
    }

    /// <summary>The host has no exit screen: the game shows its own.</summary>
    public void NoExitPanelAd(string ignored) => UIManager.instance?.Exit(1);

    private IEnumerator AddTime()
    {
        yield return new WaitForSeconds(TimerLead);
        Timer = 0f;
        var second = new WaitForSeconds(1f);
        while (Timer <= minTime)
        {
            yield return second;
            Timer += 1f;
        }

        CanShowRateOnBack = true;
        SettingsStore.SetInt(SaveKeys.FirstEntryEver, 1);
        SettingsStore.Save();
    }

    private static void Call(string method, string? argument = null) => HostBridge.Current.Call(method, argument);

    [ResetStatics]
    private static void ResetStatics()
    {
        IHaveWW = false;
        PromoPanelShowed = false;
        CurrectMiniGame = -1;
        HowMuchPoints = 0;
        CanShowRateOnBack = false;
        IsCoroutineRunning = false;
        instance = null;
        AutomationState.Register("PromoPanelShowed", static () => PromoPanelShowed);
        AutomationState.Register(nameof(IHaveWW), static () => IHaveWW);
    }
}
