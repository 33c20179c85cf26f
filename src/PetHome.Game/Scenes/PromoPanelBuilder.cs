/*
 * Builds the promotion panel once, without any app in it, and leaves it hidden. Build places the
 * parts on a card and stores the ones that change per app in the UIManager, and the panel itself
 * in the RoomManager, whose ClosePromoPanel serves the close button. Whoever shows the panel first
 * fills in picture, logo and name through those fields. Picture, Logo and DownloadButton take
 * their name and place from the caller.
 */
using PetHome.Game.Art.Promo;

namespace PetHome.Game.Scenes;

/// <summary>
/// The panel promoting our other apps: a card over the dimmed home with the app's picture (a button), its
/// logo and name, a download button and a close button. The app is bound when the panel opens.
/// </summary>
internal static class PromoPanelBuilder
{
    public const string Title = "More games for you!";
    public const string Download = "Download";

    public static void Build(Transform canvas, RoomManager rooms, UIManager ui)
    {
        var card = Ui.Card(nameof(RoomManager.PromoPanel), canvas, new Vector2(1240f, 720f), out var panel);
        card.gameObject.name = "PromoCard";
        Ui.Title(card, "PromoTitle", Title);

        ui.PromoAppBtn = Picture(card, nameof(UIManager.PromoAppBtn), new Vector2(0f, 0f), new Vector2(60f, 70f), new Vector2(720f, 450f));

        ui.PromoLogoImg = Logo(card, nameof(UIManager.PromoLogoImg), new Vector2(1f, 0f), new Vector2(-215f, 350f), 190f);

        var name = Ui.Rect(nameof(UIManager.PromoName), card, new Vector2(1f, 0f), new Vector2(-60f, 220f), new Vector2(400f, 110f));
        // Starts empty and is filled per app. Names differ in length, so the text is fitted and
        // may wrap; being a name, it skips the Ui.Localised step the download caption gets.
        ui.PromoName = Ui.Fit(Ui.Label(name, string.Empty, 50f, FontStyle.Bold, TextAnchor.MiddleCenter));
        ui.PromoName.horizontalOverflow = HorizontalWrapMode.Wrap;

        ui.PromoDownload = DownloadButton(card, nameof(UIManager.PromoDownload), new Vector2(1f, 0f), new Vector2(-80f, 80f));
        Ui.Close(card, "PromoClose", rooms.ClosePromoPanel);

        rooms.PromoPanel = panel;
        panel.SetActive(false);
    }

    /// <summary>An app's picture that opens its store page when pressed.</summary>
    public static Button Picture(RectTransform card, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var picture = Ui.Rect(name, card, anchor, at, size);
        var art = picture.gameObject.AddComponent<PromoPicture>();
        var button = picture.gameObject.AddComponent<Button>();
        // Art and button share one object, so code holding only the button can reach the picture
        // with GetComponent, and the button's press tint lands on the art. No listener is added
        // here.
        button.targetGraphic = art;
        return button;
    }

    public static PromoPicture Logo(RectTransform card, string name, Vector2 anchor, Vector2 at, float size)
    {
        var logo = Ui.Rect(name, card, anchor, at, new Vector2(size, size)).gameObject.AddComponent<PromoPicture>();
        logo.logo = true;
        logo.raycastTarget = false;
        return logo;
    }

    public static Button DownloadButton(RectTransform card, string name, Vector2 anchor, Vector2 at)
    {
        var button = Ui.Pill(card, name, anchor, at, new Vector2(360f, 130f), Ui.Green);
        // The caption box is 30 narrower and 20 lower than the pill, which keeps fitted
        // translations off its rounded edge.
        var caption = Ui.Centred(name + "Label", (RectTransform)button.transform, Vector2.Zero, new Vector2(330f, 110f));
        Ui.Localised(Ui.Fit(Ui.Label(caption, Download, 52f, FontStyle.Bold, TextAnchor.MiddleCenter)));
        return button;
    }
}
