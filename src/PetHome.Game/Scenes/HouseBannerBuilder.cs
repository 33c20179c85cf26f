using PetHome.Game.Host;

namespace PetHome.Game.Scenes;

/// <summary>The house banner on a canvas of its own, under the sponsor clip: a white strip at the top centre with an app's badge, name and a small "Download".</summary>
public static class HouseBannerBuilder
{
    /// <summary>
    /// Derived from the clip's order, so the banner stays one step beneath it if that number
    /// changes.
    /// </summary>
    public const int SortingOrder = SponsorClipBuilder.SortingOrder - 1;
    public static readonly Vector2 Size = new(540f, 96f);

    /// <summary>
    /// Where the home's top bar leaves room, in canvas pixels from each edge: its left group ends with the
    /// level pill, its right group begins with the "Decorate" button. The strip keeps this far clear of both.
    /// </summary>
    public const float BarLeftEnd = 1104f;
    public const float BarRightStart = 574f;
    public const float Clearance = 24f;

    /// <summary>Top of the strip when the bar leaves no room: just under the bar.</summary>
    public const float BelowBar = -138f;
    public const float InBar = -18f;

    public static HouseBanner Build()
    {
        var root = GameObject.CreateUI(nameof(HouseBanner));
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var banner = root.AddComponent<HouseBanner>();
        banner.Apps = Links.Load();

        var strip = Ui.Rect(nameof(HouseBanner.Banner), root.transform, new Vector2(0.5f, 1f), new Vector2(0f, InBar), Size);
        var face = Ui.Panel(strip, Color.white, 48f, outline: 5f);
        var press = strip.gameObject.AddComponent<Button>();
        press.targetGraphic = face;
        press.onClick.AddListener(banner.OpenApp);

        banner.BannerLogo = PromoPanelBuilder.Logo(strip, nameof(HouseBanner.BannerLogo), new Vector2(0f, 0.5f), new Vector2(12f, 0f), 76f);
        var name = Ui.Rect(nameof(HouseBanner.BannerName), strip, new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(196f, 70f));
        banner.BannerName = Ui.Fit(Ui.Label(name, string.Empty, 38f, FontStyle.Bold, TextAnchor.MiddleLeft));
        banner.BannerName.raycastTarget = false;

        var download = Ui.Rect("BannerDownload", strip, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(220f, 68f));
        Ui.Panel(download, Ui.Green, 34f, outline: 4f, shadow: false).raycastTarget = false;
        var caption = Ui.Centred("BannerDownloadLabel", download, Vector2.Zero, new Vector2(204f, 56f));
        Ui.Localised(Ui.Fit(Ui.Label(caption, PromoPanelBuilder.Download, 32f, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;

        banner.Banner = strip.gameObject;
        strip.gameObject.SetActive(false);
        return banner;
    }
}
