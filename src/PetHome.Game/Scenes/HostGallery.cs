using PetHome.Engine;
using PetHome.Game.Host;
using PetHome.Game.UI;

namespace PetHome.Game.Scenes;

/// <summary>The desktop host's own adverts in the gallery: the sponsor clip, a native ad place with its advert, and its card.</summary>
public static class HostGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        ("host/sponsor-clip", PanelGallery.OverHome(_ => Clip())),
        ("host/native-ad", PanelGallery.OverHome(NativeAd)),
        ("host/native-ad-card", PanelGallery.OverHome(Card)),
    ];

    /// <summary>A rewarded clip counting down, round and round.</summary>
    private static GameObject Clip()
    {
        var clip = SponsorClipBuilder.Build();
        clip.Looping = true;
        clip.Begin(rewarded: true, onWatched: null);
        return clip.Panel!;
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
