namespace PetHome.Game.Scenes;

/// <summary>Short hands for scene builders laying out UI in canvas pixels.</summary>
public static class Ui
{
    public static readonly Color Ink = Palette.Ink;

    /// <summary>The veil over the home behind a panel.</summary>
    public static readonly Color Dim = new(0.1f, 0.06f, 0.12f, 0.45f);

    public static readonly Color Green = Palette.Game["map.passed"];
    public static readonly Color Rose = Palette.Game["hud.heart.bar"];
    public static readonly Color Mist = Palette.Game["hud.track"];
    public static readonly Color Glow = Palette.Game["hud.glow"];
    public static readonly Color ArrowFill = Palette.Game["pet.star"];

    /// <summary>
    /// The canvas order of a scene opened over the home (cooking, the bath, the teeth): above the home's
    /// canvas, so none of the home's panels shows through it.
    /// </summary>
    public const int SideSceneOrder = 5;

    /// <summary>A UI object anchored at <paramref name="anchor"/> of its parent, its pivot there too.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)GameObject.CreateUI(name, parent).transform;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A UI object centred in its parent at an offset.</summary>
    public static RectTransform Centred(string name, Transform parent, Vector2 offset, Vector2 size) =>
        Rect(name, parent, new Vector2(0.5f, 0.5f), offset, size);

    /// <summary>The game's rounded white pill or panel with its thick outline and soft shadow.</summary>
    public static Image Panel(RectTransform rt, Color fill, float radius, float outline = 7f, bool shadow = true)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.color = fill;
        img.cornerRadius = radius;
        img.outlineWidth = outline;
        img.outlineColor = Ink;
        if (shadow)
        {
            img.shadowColor = Palette.Shadow;
            img.shadowOffset = new Vector2(0f, -6f);
        }

        return img;
    }

    /// <summary>
    /// A panel over the dimmed home: the full-screen veil (which takes every touch meant for the home
    /// below) named <paramref name="name"/>, and the white card at the canvas centre that pops in and
    /// shrinks to fit a narrow window.
    /// </summary>
    public static RectTransform Card(string name, Transform canvas, Vector2 size, out GameObject panel)
    {
        panel = GameObject.CreateUI(name, canvas);
        ((RectTransform)panel.transform).StretchFull();
        panel.AddComponent<Image>().color = Dim;
        var fit = Centred(name + "Fit", panel.transform, Vector2.Zero, size);
        fit.gameObject.AddComponent<FitInParent>();
        var card = Centred(name + "Card", fit, Vector2.Zero, size);
        Panel(card, Color.white, 64f);
        card.gameObject.AddComponent<PanelPop>();
        return card;
    }

    /// <summary>A card's title along its top, in the chosen language.</summary>
    public static Text Title(RectTransform card, string name, string text, float width = 900f)
    {
        var title = Rect(name, card, new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(width, 110f));
        return Localised(Fit(Label(title, text, 64f, FontStyle.Bold, TextAnchor.MiddleCenter)));
    }

    /// <summary>A rounded button of <paramref name="fill"/>.</summary>
    public static Button Pill(RectTransform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color fill)
    {
        var pill = Rect(name, parent, anchor, at, size);
        var face = Panel(pill, fill, MathF.Min(size.X, size.Y) * 0.5f);
        var button = pill.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }

    /// <summary>A rounded button with a label in the chosen language, calling <paramref name="onClick"/>.</summary>
    public static Button TextPill(RectTransform parent, string name, Vector2 at, Vector2 size, Color fill, string text, Action onClick, float fontSize = 50f)
    {
        var button = Pill(parent, name, new Vector2(0.5f, 0.5f), at, size, fill);
        button.onClick.AddListener(onClick);

        // A panel's green button is its main one, which Enter takes.
        if (fill == Green)
        {
            KeyShortcut.Add(button.gameObject, KeyCode.Return);
        }

        var caption = Centred(name + "Label", (RectTransform)button.transform, Vector2.Zero, size - new Vector2(40f, 20f));
        Localised(Fit(Label(caption, text, fontSize, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;
        return button;
    }

    /// <summary>The round pink close button at a card's top-right corner (or <paramref name="at"/> from its parent's).</summary>
    public static Button Close(RectTransform card, string name, Action onClick, Vector2? at = null)
    {
        var close = Pill(card, name, Vector2.One, at ?? new Vector2(40f, 40f), new Vector2(120f, 120f), Rose);
        close.onClick.AddListener(onClick);
        foreach (var angle in (ReadOnlySpan<float>)[45f, -45f])
        {
            var bar = Centred(name + "Bar", (RectTransform)close.transform, Vector2.Zero, new Vector2(64f, 16f));
            bar.localEulerAngles = new Vector3(0f, 0f, angle);
            Panel(bar, Color.white, 8f, outline: 0f, shadow: false).raycastTarget = false;
        }

        return close;
    }

    /// <summary>A round yellow arrow button, pointing right when <paramref name="direction"/> is 1 and left otherwise.</summary>
    public static Button Arrow(RectTransform parent, string name, Vector2 at, int direction, Action onClick)
    {
        var button = Pill(parent, name, new Vector2(0.5f, 0.5f), at, new Vector2(110f, 110f), ArrowFill);
        button.onClick.AddListener(onClick);
        KeyShortcut.Add(button.gameObject, direction == 1 ? KeyCode.Right : KeyCode.Left);
        var d = direction == 1 ? 1f : -1f;
        foreach (var (angle, y) in (ReadOnlySpan<(float, float)>)[(45f * d, 14f), (-45f * d, -14f)])
        {
            var bar = Centred(name + "Bar", (RectTransform)button.transform, new Vector2(0f, y), new Vector2(48f, 14f));
            bar.localEulerAngles = new Vector3(0f, 0f, -angle);
            Panel(bar, Ink, 7f, outline: 0f, shadow: false).raycastTarget = false;
        }

        return button;
    }

    /// <summary>
    /// The coin balance at the top left of a scene over the home, where the home's counter is hidden:
    /// <paramref name="prefix"/>"Coins" with its coin (named <paramref name="coinName"/>) and its count, which is returned.
    /// </summary>
    public static Text Balance(Transform canvas, string prefix, string coinName, out GameObject coin)
    {
        var balance = Rect(prefix + "Coins", canvas, new Vector2(0f, 1f), new Vector2(32f, -32f), new Vector2(330f, 110f));
        Panel(balance, Color.white, 55f).raycastTarget = false;
        var icon = Rect(coinName, balance, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(84f, 84f));
        icon.gameObject.AddComponent<HudIcon>().kind = HudIconKind.Coin;
        coin = icon.gameObject;
        var count = Rect(prefix + "CoinCount", balance, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(200f, 90f));
        var text = Label(count, "0", 54f, FontStyle.Bold, TextAnchor.MiddleRight);
        text.raycastTarget = false;
        return text;
    }

    /// <summary>Long words (a language's, an app's name) shrink to their box instead of running out of it.</summary>
    public static Text Fit(Text label)
    {
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = label.fontSize;
        label.resizeTextMinSize = MathF.Min(label.fontSize, MathF.Max(label.fontSize * 0.4f, MinReadable));
        return label;
    }

    /// <summary>The smallest a fitted label shrinks to, in canvas pixels: still readable in the smallest window.</summary>
    public const float MinReadable = 30f;

    /// <summary>The label shows its words in the chosen language.</summary>
    public static Text Localised(Text label)
    {
        label.gameObject.AddComponent<tx_LOC>();
        return label;
    }

    public static Text Label(RectTransform rt, string text, float size, FontStyle style, TextAnchor alignment)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.fontStyle = style;
        t.alignment = alignment;
        t.color = Ink;
        return t;
    }
}
