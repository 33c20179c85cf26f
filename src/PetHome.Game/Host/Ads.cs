using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.UI;

namespace PetHome.Game.Host;

/// <summary>
/// The game's side of the host's adverts and analytics: named calls with one text argument. The banner
/// stays away until the player has finished the tutorial.
/// </summary>
public static class Ads
{
    public const string ShowBannerCall = "ShowBanner";
    public const string HideBannerCall = "HideBanner";
    public const string FlurryCall = "FlurryCall";
    public const string Flurry2Call = "FlurryCall2";
    public const string ShowVideoCall = "ShowVideo";
    public const string ShowExitPanelCall = "ShowExitPanel";
    public const string MoveToBackCall = "moveToBack";
    public const string ShareCall = "Share";

    /// <summary>Joins the two texts of a two-part analytics event.</summary>
    public const string EventSeparator = "***";

    /// <summary>The cross-promotion panel was already shown in this run.</summary>
    public static bool PromoPanelShowed;

    /// <summary>A rewarded video is ready: every offer to watch one for a reward waits for it.</summary>
    public static bool IHaveWW;

    /// <summary>The mini-game being played (−1: none), and its best score of the visit.</summary>
    public static int CurrectMiniGame = -1;

    public static int HowMuchPoints;

    /// <summary>Shows the banner advert; <paramref name="x"/> is where ("UP": at the top).</summary>
    public static void ShowBanner(string x)
    {
        if (SettingsStore.GetInt(SaveKeys.IsTutorial) == 1)
        {
            HostBridge.Current.Call(ShowBannerCall, x);
        }
    }

    /// <summary>Asks the host for a rewarded video; the reward comes back only when it was watched.</summary>
    public static void ShowVideo(string reason)
    {
        IHaveWW = false;
        HostBridge.Current.Call(ShowVideoCall, reason);
        Flurry2("ShowVideo : ", reason);
    }

    /// <summary>Asks the host for its exit screen; a host without one answers <see cref="NoExitPanelAd"/>.</summary>
    public static void ShowExitPanel() => HostBridge.Current.Call(ShowExitPanelCall);

    /// <summary>The host has no exit screen: the game shows its own.</summary>
    public static void NoExitPanelAd(string ignored) => UIManager.instance?.Exit(1);

    /// <summary>Sends the app away (the desktop quits cleanly).</summary>
    public static void MoveToBack() => HostBridge.Current.Call(MoveToBackCall, string.Empty);

    public static void Share() => HostBridge.Current.Call(ShareCall);

    public static void HideBanner() => HostBridge.Current.Call(HideBannerCall, string.Empty);

    /// <summary>Records the analytics event <paramref name="what"/>.</summary>
    public static void Flurry(string what) => HostBridge.Current.Call(FlurryCall, what);

    /// <summary>Records the analytics event <paramref name="what"/> with its detail <paramref name="what2"/>.</summary>
    public static void Flurry2(string what, string what2) => HostBridge.Current.Call(Flurry2Call, what + EventSeparator + what2);

    [ResetStatics]
    private static void ResetStatics()
    {
        PromoPanelShowed = false;
        IHaveWW = false;
        CurrectMiniGame = -1;
        HowMuchPoints = 0;
        AutomationState.Register("PromoPanelShowed", static () => PromoPanelShowed);
    }
}
