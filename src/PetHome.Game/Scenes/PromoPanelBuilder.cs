using PetHome.Engine;
using PetHome.Game.Art.Promo;
using PetHome.Game.Home;
using PetHome.Game.UI;

namespace PetHome.Game.Scenes;

/// <summary>
/// The panel promoting our other apps: a card over the dimmed home with the app's picture (a button), its
/// logo and name, a download button and a close button. The app is bound when the panel opens.
/// </summary>
internal static class PromoPanelBuilder
{
    public const string Title = "More games for you!";
    public const string Download = "Download";

    private static readonly Color Dim = new(0.1f, 0.06f, 0.12f, 0.45f);
    private static readonly Color DownloadColour = Color.Hex("#9BDB7A");
    private static readonly Color CloseColour = Color.Hex("#F594AE");

    public static void Build(Transform canvas, RoomManager rooms, UIManager ui)
    {
        var panel = GameObject.CreateUI(nameof(RoomManager.PromoPanel), canvas);
        ((RectTransform)panel.transform).StretchFull();

        // The dimmed screen takes every touch meant for the home below.
        panel.AddComponent<Image>().color = Dim;

        var card = Ui.Centred("PromoCard", panel.transform, new Vector2(0f, 10f), new Vector2(1240f, 720f));
        Ui.Panel(card, Color.white, 64f);
        card.gameObject.AddComponent<PanelPop>();

        var title = Ui.Rect("PromoTitle", card, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1000f, 110f));
        Fit(Ui.Label(title, Title, 64f, FontStyle.Bold, TextAnchor.MiddleCenter)).gameObject.AddComponent<tx_LOC>();

        var picture = Ui.Rect(nameof(UIManager.PromoAppBtn), card, new Vector2(0f, 0f), new Vector2(60f, 70f), new Vector2(720f, 450f));
        var art = picture.gameObject.AddComponent<PromoPicture>();
        ui.PromoAppBtn = picture.gameObject.AddComponent<Button>();
        ui.PromoAppBtn.targetGraphic = art;

        var logo = Ui.Rect(nameof(UIManager.PromoLogoImg), card, new Vector2(1f, 0f), new Vector2(-215f, 350f), new Vector2(190f, 190f));
        ui.PromoLogoImg = logo.gameObject.AddComponent<PromoPicture>();
        ui.PromoLogoImg.logo = true;
        ui.PromoLogoImg.raycastTarget = false;

        var name = Ui.Rect(nameof(UIManager.PromoName), card, new Vector2(1f, 0f), new Vector2(-60f, 220f), new Vector2(400f, 110f));
        ui.PromoName = Fit(Ui.Label(name, string.Empty, 50f, FontStyle.Bold, TextAnchor.MiddleCenter));
        ui.PromoName.horizontalOverflow = HorizontalWrapMode.Wrap;

        ui.PromoDownload = Pill(card, nameof(UIManager.PromoDownload), new Vector2(1f, 0f), new Vector2(-80f, 80f), new Vector2(360f, 130f), DownloadColour);
        var caption = Ui.Centred("PromoDownloadLabel", (RectTransform)ui.PromoDownload.transform, Vector2.Zero, new Vector2(330f, 110f));
        Fit(Ui.Label(caption, Download, 52f, FontStyle.Bold, TextAnchor.MiddleCenter)).gameObject.AddComponent<tx_LOC>();

        var close = Pill(card, "PromoClose", new Vector2(1f, 1f), new Vector2(40f, 40f), new Vector2(120f, 120f), CloseColour);
        close.onClick.AddListener(rooms.ClosePromoPanel);
        CloseCross((RectTransform)close.transform);

        rooms.PromoPanel = panel;
        panel.SetActive(false);
    }

    /// <summary>Long words (a language's, an app's name) shrink to their box instead of running out of it.</summary>
    private static Text Fit(Text label)
    {
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = label.fontSize;
        label.resizeTextMinSize = label.fontSize * 0.5f;
        return label;
    }

    private static Button Pill(RectTransform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color fill)
    {
        var pill = Ui.Rect(name, parent, anchor, at, size);
        var face = Ui.Panel(pill, fill, size.Y * 0.5f);
        var button = pill.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }

    /// <summary>The close mark: two rounded bars crossing.</summary>
    private static void CloseCross(RectTransform button)
    {
        foreach (var angle in (ReadOnlySpan<float>)[45f, -45f])
        {
            var bar = Ui.Centred("PromoCloseBar", button, Vector2.Zero, new Vector2(64f, 16f));
            bar.localEulerAngles = new Vector3(0f, 0f, angle);
            Ui.Panel(bar, Color.white, 8f, outline: 0f, shadow: false).raycastTarget = false;
        }
    }
}
