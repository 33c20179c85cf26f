using System.Collections;
using PetHome.Engine;
using PetHome.Game.UI;

namespace PetHome.Game.Host;

/// <summary>
/// The advert provider of the native ad places: it serves our studio's own apps as adverts. A load takes
/// a moment, as a network's would, so a place shown right after its start has none yet; it fails for an
/// ad unit it does not serve, and for every unit while <see cref="FailLoads"/> is set (for trying the
/// fallback to the cross promotion).
/// </summary>
public static class HouseAds
{
    /// <summary>Real seconds a load takes.</summary>
    public const float LoadDelay = 1.5f;

    public const string Advertiser = "PetHome Studio";
    public const string CallToAction = "Install";

    /// <summary>The ad units served, in the order a place tries them.</summary>
    public static readonly string[] Units = ["house-native-1", "house-native-2", "house-native-3"];

    /// <summary>Every load fails.</summary>
    public static bool FailLoads;

    /// <summary>The apps advertised; read from the promotion list at the first load.</summary>
    private static List<Links>? apps;

    private static int next;

    /// <summary>
    /// Loads an advert for <paramref name="unit"/> on <paramref name="owner"/>'s time (it dies with the
    /// place); one of <paramref name="loaded"/> and <paramref name="failed"/> (with the error text) runs.
    /// </summary>
    public static void Load(Behaviour owner, string unit, Action<NativeAd> loaded, Action<string> failed) =>
        owner.StartCoroutine(Loading(unit, loaded, failed));

    private static IEnumerator Loading(string unit, Action<NativeAd> loaded, Action<string> failed)
    {
        yield return new WaitForSecondsRealtime(LoadDelay);
        apps ??= Links.Load();
        if (FailLoads || Array.IndexOf(Units, unit) < 0 || apps.Count == 0)
        {
            failed($"No fill for ad unit '{unit}'");
            yield break;
        }

        var app = apps[next++ % apps.Count];
        loaded(new NativeAd(app.AppName, Advertiser, CallToAction, app.SprtLogo, app.Sprt, app.Link));
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        FailLoads = false;
        apps = null;
        next = 0;
    }
}
