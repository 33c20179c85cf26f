using PetHome.Game.Host;

namespace PetHome.Game.Scenes;

/// <summary>The desktop host's own adverts in the gallery: the sponsor clip (rewarded and as an interstitial), the banner, a native ad place with its advert, and its card.</summary>
public static class HostGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        ("host/sponsor-clip", PanelGallery.OverHome(_ => Clip())),
        ("host/interstitial", PanelGallery.OverHome(_ => Clip(rewarded: false))),
        ("host/banner", PanelGallery.OverHome(_ => Banner())),
        ("host/native-ad", PanelGallery.OverHome(NativeAd)),
        ("host/native-ad-card", PanelGallery.OverHome(Card)),
    ];

    /// <summary>A clip counting down, round and round.</summary>
    private static GameObject Clip(bool rewarded = true)
    {
        var clip = SponsorClipBuilder.Build();
        clip.Looping = true;
        clip.Begin(rewarded, onWatched: null);
        return clip.Panel!;
    }

    private static GameObject Banner()
    {
        var banner = HouseBannerBuilder.Build();
        banner.Next();
        return banner.Banner!;
    }

    private static GameObject NativeAd(Transform canvas)
    {
        var place = NativeAdPanelBuilder.Build(canvas, "NativeAdPlace", Vector2.Zero, disableCrossPromo: false);
        var app = Links.Load()[0];
        var preview = place.gameObject.AddComponent<NativeAdPreview>();
        preview.place = place;
        preview.ad = new NativeAd(app.AppName, HouseAds.Advertiser, HouseAds.CallToAction, app.SprtLogo, app.Sprt, app.Link);
        return place.gameObject;
    }

    private static GameObject Card(Transform canvas)
    {
        var place = NativeAdPanelBuilder.Build(canvas, "NativeAdPlace", Vector2.Zero, disableCrossPromo: true);
        place.CrossPromoPanel!.SetActive(true);
        return place.gameObject;
    }
}
