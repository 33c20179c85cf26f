using PetHome.Game.Progress;

namespace PetHome.Game.Scenes;

/// <summary>
/// The level on the head-up display (a star badge with the number and the experience bar, which opens the
/// level map) and the level-up panel: the new level and a row of present cards.
/// </summary>
internal static class LevelBuilder
{
    public const string LevelUpHeading = "Level up!";
    public const string PresentsHeading = "Your presents";

    public static readonly Vector2 CardSize = new(320f, 400f);

    private static readonly Color Badge = Palette.Game["hud.level.badge"];
    private static readonly Color Bar = Palette.Game["hud.level.bar"];

    /// <summary>
    /// Per room, the item classes a level-up present may come from: the living room's first three, the
    /// bathroom's and the bedroom's first two (the last of each list is never drawn). Rooms without a
    /// catalogue give no item cards.
    /// </summary>
    public static List<NumberLevel> Presents() =>
    [
        new() { ListCollector = [0, 1, 2, 3] },
        new() { ListCollector = [0, 1] },
        new() { ListCollector = [0, 1, 2] },
        new() { ListCollector = [0, 1, 2] },
    ];

    /// <summary>The panel at level 7 with its three kinds of card: diamonds, a new lamp and a duplicate that paid coins.</summary>
    public static GameObject Gallery(Transform canvas)
    {
        var levels = PanelGallery.Asleep<LevelManager>();
        var panel = Panel(canvas, levels);
        levels.TextLevel[0].text = "7";
        foreach (var (text, picture) in (ReadOnlySpan<(string, HudIconKind)>)[("12", HudIconKind.Diamond), ("Moon lamp", HudIconKind.Moon), (LevelManager.Duplicate, HudIconKind.Coin)])
        {
            LevelManager.SetCard(levels.Spawn()!, text, picture);
        }

        return panel;
    }

    /// <summary>The level pill right of the balances; pressing it opens the level map.</summary>
    public static PetNameTag Hud(Transform caseUp, LevelManager levels, PrefsSave prefs)
    {
        var pill = Ui.Rect("LevelPill", caseUp, new Vector2(0f, 1f), new Vector2(684f, -24f), new Vector2(420f, 96f));
        var face = Ui.Panel(pill, Color.white, 48f);
        var open = pill.gameObject.AddComponent<Button>();
        open.targetGraphic = face;
        open.onClick.AddListener(prefs.GoToMapLevel);
        pill.gameObject.name = nameof(PrefsSave.GoToMapLevel);

        var badge = Ui.Rect("LevelBadge", pill, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(80f, 80f));
        Ui.Panel(badge, Badge, 40f, outline: 6f, shadow: false).raycastTarget = false;
        levels.TextLevel.Add(Number(badge, "LevelText", 46f));

        levels.FillImg = HudBuilder.Bar(pill, "LevelTrack", nameof(LevelManager.FillImg), new Vector2(108f, 0f), new Vector2(286f, 30f), Bar);
        levels.FillImg.fillAmount = 0f;

        var name = Ui.Rect(nameof(UIManager.PetName), pill, new Vector2(0f, 0.5f), new Vector2(112f, 20f), new Vector2(280f, 44f));
        var tag = name.gameObject.AddComponent<PetNameTag>();
        tag.Label = Ui.Fit(Ui.Label(name, string.Empty, 32f, FontStyle.Bold, TextAnchor.MiddleLeft));
        tag.Label.raycastTarget = false;
        tag.Bar = (RectTransform)levels.FillImg.transform.parent!;
        tag.Show(string.Empty);
        return tag;
    }

    /// <summary>The level-up panel with its card and burst templates; the close button is "EDLevel0".</summary>
    public static GameObject Panel(Transform canvas, LevelManager levels)
    {
        var card = Ui.Card(nameof(LevelManager.LevelUpPanel), canvas, new Vector2(1300f, 900f), out var panel);
        Ui.Title(card, "LevelUpTitle", LevelUpHeading);
        Ui.Close(card, "EDLevel0", () => levels.EDLevel(0));

        var star = Ui.Centred("LevelUpStar", card, new Vector2(0f, 230f), new Vector2(170f, 170f));
        Ui.Panel(star, Badge, 85f, outline: 8f);
        levels.TextLevel.Add(Number(star, "LevelUpText", 96f));

        var presents = Ui.Centred("PresentsTitle", card, new Vector2(0f, 100f), new Vector2(900f, 70f));
        Ui.Localised(Ui.Fit(Ui.Label(presents, PresentsHeading, 46f, FontStyle.Regular, TextAnchor.MiddleCenter)));

        var row = Ui.Centred(nameof(LevelManager.CaseForPrefabs), card, new Vector2(0f, -180f), new Vector2(1160f, CardSize.Y));
        row.gameObject.AddComponent<RowLayout>();
        row.gameObject.AddComponent<SharedTextSize>();
        levels.CaseForPrefabs = row;

        levels.Prefab = PresentCard(card);
        levels.Particles = [Burst(card, HudIconKind.Coin), Burst(card, HudIconKind.Diamond)];
        levels.LevelUpPanel = panel;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A present: its picture on a soft tile, and below it a pill with the amount or the item's name.</summary>
    private static GameObject PresentCard(RectTransform parent)
    {
        var card = Ui.Centred("PresentCard", parent, Vector2.Zero, CardSize);
        Ui.Panel(card, Ui.Mist, 40f, outline: 6f, shadow: false);

        var button = Ui.Pill(card, "PresentButton", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(280f, 100f), Ui.Green);
        var caption = Ui.Centred("PresentText", (RectTransform)button.transform, Vector2.Zero, new Vector2(250f, 84f));
        Ui.Fit(Ui.Label(caption, string.Empty, 48f, FontStyle.Bold, TextAnchor.MiddleCenter)).raycastTarget = false;

        var tile = Ui.Rect("PresentPicture", card, new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(240f, 240f));
        Ui.Panel(tile, Color.white, 120f, outline: 0f, shadow: false).raycastTarget = false;
        var icon = Ui.Centred("PresentIcon", tile, Vector2.Zero, new Vector2(170f, 170f)).gameObject.AddComponent<HudIcon>();
        icon.kind = HudIconKind.Coin;
        icon.outlineWidth = 8f;
        icon.color = Ui.Rose;

        // An item given away shows its own drawing here instead of the icon.
        var drawing = Ui.Centred("PresentItem", tile, Vector2.Zero, new Vector2(LevelManager.ItemPicturePixels, LevelManager.ItemPicturePixels)).gameObject.AddComponent<Image>();
        drawing.raycastTarget = false;
        drawing.gameObject.SetActive(false);

        card.gameObject.SetActive(false);
        return card.gameObject;
    }

    private static GameObject Burst(RectTransform parent, HudIconKind kind)
    {
        var burst = Ui.Centred("Burst" + kind, parent, new Vector2(0f, 120f), new Vector2(110f, 110f));
        burst.gameObject.AddComponent<CanvasGroup>();
        burst.gameObject.AddComponent<HudIcon>().kind = kind;
        burst.gameObject.AddComponent<PresentBurst>();
        burst.gameObject.SetActive(false);
        return burst.gameObject;
    }

    private static Text Number(RectTransform parent, string name, float size)
    {
        var label = Ui.Centred(name, parent, Vector2.Zero, parent.sizeDelta);
        var text = Ui.Fit(Ui.Label(label, "1", size, FontStyle.Bold, TextAnchor.MiddleCenter));
        text.raycastTarget = false;
        return text;
    }
}
