using PetHome.Engine;
using PetHome.Game.Core;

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

    /// <summary>Joins the two texts of a two-part analytics event.</summary>
    public const string EventSeparator = "***";

    /// <summary>The cross-promotion panel was already shown in this run.</summary>
    public static bool PromoPanelShowed;

    /// <summary>Shows the banner advert; <paramref name="x"/> is where ("UP": at the top).</summary>
    public static void ShowBanner(string x)
    {
        if (SettingsStore.GetInt(SaveKeys.IsTutorial) == 1)
        {
            HostBridge.Current.Call(ShowBannerCall, x);
        }
    }

    public static void HideBanner() => HostBridge.Current.Call(HideBannerCall, string.Empty);

    /// <summary>Records the analytics event <paramref name="what"/>.</summary>
    public static void Flurry(string what) => HostBridge.Current.Call(FlurryCall, what);

    /// <summary>Records the analytics event <paramref name="what"/> with its detail <paramref name="what2"/>.</summary>
    public static void Flurry2(string what, string what2) => HostBridge.Current.Call(Flurry2Call, what + EventSeparator + what2);

    [ResetStatics]
    private static void ResetStatics()
    {
        PromoPanelShowed = false;
        AutomationState.Register("PromoPanelShowed", static () => PromoPanelShowed);
    }
}
