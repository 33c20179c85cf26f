/*
 * Builds a place that can show either a native advert or a card for another app, driven by one
 * Admob4 component on the place itself. Build fills that component's lists first, then Advert and
 * Card lay out two panels of the same size on the same spot and store their parts in its fields.
 * Both panels start hidden, so the place is empty until one is switched on. Presses go straight to
 * the component: NativeAdClicked from the advert, GoToLink from the app card.
 */
using PetHome.Game.Host;

namespace PetHome.Game.Scenes;

/// <summary>
/// A native ad place in a card of its own: the advert (its picture, its "Ad" mark, icon, headline,
/// advertiser and a green call to action; a press anywhere on it opens the advert) and, in the same
/// place, the card of one of our other apps (its picture and name, and "Download").
/// </summary>
public static class NativeAdPanelBuilder
{
    public const string AdMark = "Ad";
    /// <summary>
    /// Shared by the place and both panels, so they cover each other exactly. The mini-game result
    /// card leaves just this width free.
    /// </summary>
    public static readonly Vector2 Size = new(760f, 540f);

    /// <summary>
    /// Builds the place named <paramref name="name"/> under <paramref name="parent"/>, anchored at its centre
    /// at <paramref name="at"/>; <paramref name="disableCrossPromo"/> makes the mini-game's place, whose card
    /// keeps the first app as laid out.
    /// </summary>
    public static Admob4 Build(Transform parent, string name, Vector2 at, bool disableCrossPromo)
    {
        var place = Ui.Centred(name, parent, at, Size);
        var ads = place.gameObject.AddComponent<Admob4>();
        ads.IdNative.AddRange(HouseAds.Units);
        ads.DisableCrossPromo = disableCrossPromo;
        var apps = Links.Load();
        // The three lists are filled in step, so one index means the same app in all of them;
        // adding to one alone would pair a picture with another app's link.
        foreach (var app in apps)
        {
            ads.CrosPromoIcons.Add(app.Sprt);
            ads.PromoNames.Add(app.AppName);
            ads.PromoLinks.Add(app.Link);
        }

        // With no apps the card is still built, without a picture or name set, so the component's
        // fields are filled either way.
        Advert(place, ads);
        Card(place, ads, apps.Count > 0 ? apps[0] : null);
        return ads;
    }

    private static void Advert(RectTransform place, Admob4 ads)
    {
        var panel = Ui.Centred(nameof(Admob4.adNativePanel), place, Vector2.Zero, Size);
        var face = Ui.Panel(panel, Color.white, 48f);
        // The button sits on the panel itself, which is why the picture, mark and texts switch
        // their raycasts off: a press on them then falls through to it.
        var press = panel.gameObject.AddComponent<Button>();
        press.targetGraphic = face;
        press.onClick.AddListener(ads.NativeAdClicked);

        var body = Ui.Rect(nameof(Admob4.BodyImage), panel, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(640f, 300f));
        ads.BodyImage = body.gameObject.AddComponent<Art.Promo.PromoPicture>();
        ads.BodyImage.raycastTarget = false;

        var mark = Ui.Rect(nameof(Admob4.adChoices), panel, new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(90f, 56f));
        Ui.Panel(mark, Ui.Glow, 28f, outline: 4f, shadow: false).raycastTarget = false;
        var markText = Ui.Centred("adChoicesLabel", mark, Vector2.Zero, new Vector2(80f, 48f));
        Ui.Localised(Ui.Fit(Ui.Label(markText, AdMark, 32f, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;
        ads.adChoices = mark.gameObject;

        ads.adIcon = PromoPanelBuilder.Logo(panel, nameof(Admob4.adIcon), Vector2.Zero, new Vector2(40f, 40f), 150f);

        // The texts fit between icon and button: the icon covers 40 to 190, the texts 210 to 470,
        // and the call to action starts at 760 - 40 - 240 = 480. A wider text box would run under
        // the button.
        var headline = Ui.Rect(nameof(Admob4.adHeadline), panel, Vector2.Zero, new Vector2(210f, 110f), new Vector2(260f, 70f));
        ads.adHeadline = Ui.Fit(Ui.Label(headline, string.Empty, 40f, FontStyle.Bold, TextAnchor.MiddleLeft));
        ads.adHeadline.raycastTarget = false;
        var advertiser = Ui.Rect(nameof(Admob4.adAdvertiser), panel, Vector2.Zero, new Vector2(210f, 50f), new Vector2(260f, 56f));
        ads.adAdvertiser = Ui.Fit(Ui.Label(advertiser, string.Empty, 30f, FontStyle.Regular, TextAnchor.MiddleLeft));
        ads.adAdvertiser.raycastTarget = false;

        var cta = Ui.Pill(panel, "adCallToActionButton", new Vector2(1f, 0f), new Vector2(-40f, 50f), new Vector2(240f, 110f), Ui.Green);
        // The same handler as the panel's, because the pill takes the presses that land on it.
        cta.onClick.AddListener(ads.NativeAdClicked);
        var ctaText = Ui.Centred(nameof(Admob4.adCallToAction), (RectTransform)cta.transform, Vector2.Zero, new Vector2(210f, 90f));
        ads.adCallToAction = Ui.Fit(Ui.Label(ctaText, string.Empty, 44f, FontStyle.Bold, TextAnchor.MiddleCenter));
        ads.adCallToAction.raycastTarget = false;

        ads.adNativePanel = panel.gameObject;
        // Hidden last, once the parts are stored; the texts are still empty at this point.
        panel.gameObject.SetActive(false);
    }

    private static void Card(RectTransform place, Admob4 ads, Links? first)
    {
        var panel = Ui.Centred(nameof(Admob4.CrossPromoPanel), place, Vector2.Zero, Size);
        Ui.Panel(panel, Color.white, 48f);
        var picture = PromoPanelBuilder.Picture(panel, nameof(Admob4.BodyImageToSet), new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(640f, 320f));
        picture.onClick.AddListener(ads.GoToLink);
        // The picture comes back as its button; the drawn image is another component on the same
        // object.
        ads.BodyImageToSet = picture.GetComponent<Art.Promo.PromoPicture>();

        var name = Ui.Rect(nameof(Admob4.PromoNameText), panel, Vector2.Zero, new Vector2(44f, 50f), new Vector2(290f, 110f));
        ads.PromoNameText = Ui.Fit(Ui.Label(name, string.Empty, 46f, FontStyle.Bold, TextAnchor.MiddleLeft));
        ads.PromoNameText.raycastTarget = false;

        var download = PromoPanelBuilder.DownloadButton(panel, "CrossPromoDownload", new Vector2(1f, 0f), new Vector2(-40f, 40f));
        download.onClick.AddListener(ads.GoToLink);

        // Null when no apps were loaded; the name then stays empty.
        if (first is not null)
        {
            ads.BodyImageToSet!.picture = first.Sprt;
            ads.PromoNameText.text = first.AppName;
        }

        ads.CrossPromoPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }
}
