/*
 * Builds the settings interface in code, as objects under a canvas, and wires its buttons to the
 * UIManager passed in. One entry point makes the gear that opens the panel, the other the hidden
 * panel with its four pages. Nothing built is kept here: panel, pages, switch faces, name field
 * and button lists are stored on the manager, which must find them by position. The order in which
 * pages, buttons and children are created is therefore part of the contract. Presses go back to
 * the manager as a number, usually an index into those same lists.
 */
using PetHome.Game.Pet;

namespace PetHome.Game.Scenes;

/// <summary>
/// The settings button (top right) and the settings panel: the main page with the four switches, the
/// pet's name, the ways to the other pages and the web links; the language list; the community links;
/// and the information overlay over them.
/// </summary>
internal static class SettingsPanelBuilder
{
    public const string Heading = "Settings";
    public const string PetName = "Pet's name";
    public const string NamePlaceholder = "Type a name";
    public const string InfoText = "Look after your pet: feed it, wash it, play with it and put it to bed. Switch on talking and it repeats what you say!";

    /// <summary>Every language the game ships, in the list's order, each under its own name.</summary>
    public static readonly (string Id, string Name)[] Languages =
    [
        ("en", "English"), ("de", "Deutsch"), ("fr", "Français"), ("es", "Español"),
        ("it", "Italiano"), ("pt", "Português"), ("ru", "Русский"),
    ];

    /// <summary>The community buttons in order; the last one shares the game.</summary>
    public static readonly string[] Community = ["Website", "Videos", "Pictures", "News", "Share"];

    /// <summary>
    /// The four channel colours serve beyond their switches: Music also paints the gear, Effects
    /// the back, information and "go" marks, and Talking the reward badge. Changing one recolours
    /// those too.
    /// </summary>
    private static readonly Color Music = Palette.Game["hud.moon.badge"];
    private static readonly Color Effects = Palette.Game["hud.drop.badge"];
    private static readonly Color Reminders = Palette.Game["hud.apple.badge"];
    private static readonly Color Talking = Palette.Game["hud.heart.badge"];
    /// <summary>A switch turned off, its face and its words greyed.</summary>
    internal static readonly Color Off = Color.Hex("#B9AFC4");
    private static readonly Color Picked = Palette.Game["bright.yellowDeep"];

    /// <summary>The round gear button at the top-right corner that opens the settings.</summary>
    public static void Button(Transform canvas, UIManager ui)
    {
        // Anchored to the canvas's top-right corner, so the negative x and the negative y move it
        // inwards. Button objects here are often named after the manager's method plus its
        // argument, so "SettingsED1" calls SettingsED(1) and the panel's close button
        // "SettingsED0" calls SettingsED(0).
        var open = Ui.Pill((RectTransform)canvas, "SettingsED1", Vector2.One, new Vector2(-28f, -24f), new Vector2(104f, 104f), Color.white);
        open.onClick.AddListener(() => ui.SettingsED(1));
        var gear = Ui.Centred("SettingsIcon", (RectTransform)open.transform, Vector2.Zero, new Vector2(80f, 80f)).gameObject.AddComponent<HudIcon>();
        gear.kind = HudIconKind.Gear;
        gear.color = Music;
    }

    /// <summary>
    /// Expects ui.Cases to be empty: the pages are appended, and their indexes 0 to 3 are what the
    /// buttons pass to GoToCase. A second call on the same manager would add four more pages behind
    /// the first ones.
    /// </summary>
    public static void Build(Transform canvas, UIManager ui)
    {
        var card = Ui.Card(nameof(UIManager.SettingsPanel), canvas, new Vector2(1320f, 860f), out var panel);
        ui.SettingsPanel = panel;
        Ui.Close(card, "SettingsED0", () => ui.SettingsED(0));
        // The order of these four calls fixes each page's index and its "Case" name, so a new page
        // goes at the end. Later siblings also draw on top, which is how the information page,
        // made last, covers the others.
        ui.Cases.Add(MainPage(card, ui));
        ui.Cases.Add(LanguagePage(card, ui));
        ui.Cases.Add(CommunityPage(card, ui));
        ui.Cases.Add(InfoPage(card, ui));
        // Starts at 1 so that the main page stays active inside the hidden panel and is the one
        // seen when the panel is first shown.
        for (var c = 1; c < ui.Cases.Count; c++)
        {
            ui.Cases[c].SetActive(false);
        }

        panel.SetActive(false);
    }

    private static GameObject MainPage(RectTransform card, UIManager ui)
    {
        var page = Page(card, "Case0");
        Ui.Title(page, "SettingsTitle", Heading);

        // The sound switch silences the whole game (the music, every click and the pet's voice), so it
        // says so; the effects switch leaves the music playing.
        ui.Sound = Switch(page, nameof(UIManager.SoundBool), "Sound", HudIconKind.Speaker, Music, -480f, ui.SoundBool);
        // The four switches stand 320 apart, at -480, -160, 160 and 480, which centres the row on
        // the card. Their captions are 290 wide, so neighbours keep a gap of 30.
        ui.Fxs = Switch(page, nameof(UIManager.FxBool), "Effects", HudIconKind.Paw, Effects, -160f, ui.FxBool);
        ui.Notif = Switch(page, nameof(UIManager.NotifBool), "Reminders", HudIconKind.Bell, Reminders, 160f, ui.NotifBool);
        // The null icon makes Switch draw the microphone glyph instead of a HudIcon.
        ui.Mic = Switch(page, nameof(UIManager.MicBool), "Talking", null, Talking, 480f, ui.MicBool);

        // The label is right-aligned and ends at x = -360 + 210 = -150, while the name field
        // begins at 200 - 300 = -100, so the words sit 50 from the box whatever their length.
        var label = Ui.Centred("PetNameLabel", page, new Vector2(-360f, -100f), new Vector2(420f, 90f));
        Ui.Localised(Ui.Fit(Ui.Label(label, PetName, 48f, FontStyle.Bold, TextAnchor.MiddleRight)));
        ui.InputName = NameField(page);

        Ui.TextPill(page, "GoToCase1", new Vector2(-220f, -235f), new Vector2(380f, 110f), Ui.Glow, "Language", () => ui.GoToCase(1), 46f);
        Ui.TextPill(page, "GoToCase2", new Vector2(220f, -235f), new Vector2(380f, 110f), Ui.Glow, "Community", () => ui.GoToCase(2), 46f);

        Ui.TextPill(page, nameof(UIManager.Privacy), new Vector2(-250f, -350f), new Vector2(420f, 80f), Ui.Mist, "Privacy policy", ui.Privacy, 38f);
        Ui.TextPill(page, nameof(UIManager.MoreGames), new Vector2(250f, -350f), new Vector2(420f, 80f), Ui.Mist, "More games", ui.MoreGames, 38f);

        // Anchored to the page's top-left corner and pushed 40 outwards both ways, the same spot
        // and size as the back arrow on the language and community pages. The video button starts
        // 140 further right, which leaves 20 between the two.
        var info = Ui.Pill(page, "InfoED1", new Vector2(0f, 1f), new Vector2(-40f, 40f), new Vector2(120f, 120f), Effects);
        info.onClick.AddListener(() => ui.InfoED(1));
        var i = Ui.Centred("InfoMark", (RectTransform)info.transform, new Vector2(0f, 2f), new Vector2(100f, 100f));
        Ui.Label(i, "i", 72f, FontStyle.Bold, TextAnchor.MiddleCenter).color = Color.white;

        // The how-to-play video, beside the information button.
        var video = Ui.Pill(page, nameof(UIManager.GoToTut), new Vector2(0f, 1f), new Vector2(100f, 40f), new Vector2(120f, 120f), Ui.Green);
        video.onClick.AddListener(ui.GoToTut);
        Ui.Centred("TutorialPlay", (RectTransform)video.transform, new Vector2(4f, 0f), new Vector2(64f, 64f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Play;
        // The manager gets the whole button object, not just its click, so it can reach the
        // tutorial entry later.
        ui.TutorialEntry = video.gameObject;
        return page.gameObject;
    }

    private static GameObject LanguagePage(RectTransform card, UIManager ui)
    {
        var page = Page(card, "Case1");
        Ui.Title(page, "LanguageTitle", "Language");
        Back(page, ui);
        for (var b = 0; b < Languages.Length; b++)
        {
            // Lays out rows of four, each centred by its own count. With seven languages, b = 0
            // gives x = (0 - 1.5) * 300 = -450, and b = 5 falls in row 1 with three buttons, so x
            // = (1 - 1) * 300 = 0 and y = 120 - 170 = -50. The sums hold for five to eight
            // languages; a third row would be centred wrongly and would run into the Confirm
            // button.
            var (id, name) = Languages[b];
            var row = b / 4;
            var inRow = row == 0 ? 4 : Languages.Length - 4;
            var x = ((b % 4) - ((inRow - 1) * 0.5f)) * 300f;
            var at = new Vector2(x, 120f - (row * 170f));
            var button = Ui.Pill(page, id, new Vector2(0.5f, 0.5f), at, new Vector2(270f, 120f), Color.white);
            // A for loop has one variable shared by its closures, so without this copy each button
            // would pass the final value of b, which is Languages.Length.
            var chosen = b;
            button.onClick.AddListener(() => ui.ClickLanguage(chosen));

            // Child 0: the ring of the language picked.
            var ring = Ui.Centred(id + "Light", (RectTransform)button.transform, Vector2.Zero, new Vector2(300f, 150f));
            // The fill is clear, so just the outline shows. The ring is 300 by 150 around a button
            // of 270 by 120, standing out 15 on each side, and the radius of 75 is half its
            // height, which rounds the ends fully.
            var glow = Ui.Panel(ring, Color.clear, 75f, outline: 12f, shadow: false);
            glow.outlineColor = Picked;
            // Keeps the ring from catching presses in the margin where it stands out beyond its
            // button.
            glow.raycastTarget = false;
            ring.gameObject.SetActive(false);

            var caption = Ui.Centred(id + "Label", (RectTransform)button.transform, Vector2.Zero, new Vector2(240f, 100f));
            // Not passed through Ui.Localised, because a language's name must read the same
            // whichever language is in use.
            Ui.Fit(Ui.Label(caption, name, 46f, FontStyle.Bold, TextAnchor.MiddleCenter)).raycastTarget = false;
            // Added in loop order, so an index in this list, in Languages and in the argument of
            // ClickLanguage means the same language.
            ui.LanguagesBttns.Add(button.gameObject);
        }

        // Picking and confirming are separate calls: a language button reports its index through
        // ClickLanguage, and this one calls SetLanguageCurrect without an argument.
        Ui.TextPill(page, nameof(UIManager.SetLanguageCurrect), new Vector2(0f, -300f), new Vector2(400f, 120f), Ui.Green, "Confirm", ui.SetLanguageCurrect);
        return page.gameObject;
    }

    private static GameObject CommunityPage(RectTransform card, UIManager ui)
    {
        var page = Page(card, "Case2");
        Ui.Title(page, "CommunityTitle", "Community");
        Back(page, ui);
        var note = Ui.Centred("CommunityNote", page, new Vector2(0f, 210f), new Vector2(1000f, 80f));
        // The amount is written out in this text, while the badges below take theirs from
        // UIManager.CommunityReward, so a change of reward has to touch both.
        Ui.Localised(Ui.Fit(Ui.Label(note, "Visit a page for the first time and earn 10 coins!", 42f, FontStyle.Regular, TextAnchor.MiddleCenter)));
        for (var b = 0; b < Community.Length; b++)
        {
            // Rows of three, centred like the languages. With five links, b = 3 opens row 1 with
            // two buttons: x = (0 - 0.5) * 400 = -200 and y = 20 - 200 = -180, and b = 4 mirrors
            // it at x = 200.
            var row = b / 3;
            var inRow = row == 0 ? 3 : Community.Length - 3;
            var x = ((b % 3) - ((inRow - 1) * 0.5f)) * 400f;
            var button = Ui.Pill(page, nameof(UIManager.ClickCommunity) + b, new Vector2(0.5f, 0.5f), new Vector2(x, 20f - (row * 200f)), new Vector2(360f, 130f), Color.white);
            // Copied for the closure, as with the languages; the value is the index into
            // Community.
            var link = b;
            button.onClick.AddListener(() => ui.ClickCommunity(link));
            var rt = (RectTransform)button.transform;

            // Children in order: 0 the name, 1 the arrow that says "go", 2 the badge of a reward still to take.
            var caption = Ui.Rect("CommunityLabel" + b, rt, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(250f, 100f));
            Ui.Localised(Ui.Fit(Ui.Label(caption, Community[b], 46f, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;
            var go = Ui.Rect("CommunityGo" + b, rt, new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(50f, 50f)).gameObject.AddComponent<HudIcon>();
            go.kind = HudIconKind.Play;
            go.color = Effects;
            var badge = Ui.Rect("CommunityBadge" + b, rt, new Vector2(1f, 1f), new Vector2(36f, 40f), new Vector2(150f, 66f));
            Ui.Panel(badge, Talking, 33f, outline: 5f, shadow: false).raycastTarget = false;
            Ui.Rect("CommunityCoin" + b, badge, new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(54f, 54f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Coin;
            var reward = Ui.Rect("CommunityReward" + b, badge, new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(84f, 56f));
            var plus = Ui.Label(reward, "+" + UIManager.CommunityReward, 38f, FontStyle.Bold, TextAnchor.MiddleCenter);
            plus.color = Color.white;
            plus.raycastTarget = false;
            // The list keeps the order of Community, so its index matches the number given to
            // ClickCommunity.
            ui.CommunityBttns.Add(button.gameObject);
        }

        Ui.TextPill(page, nameof(UIManager.EDRate) + "1", new Vector2(0f, -330f), new Vector2(460f, 100f), Ui.Glow, "Rate PetHome", () => ui.EDRate(1), 44f);

        return page.gameObject;
    }

    /// <summary>Page 3 lies over the other pages, which stay as they are below it.</summary>
    private static GameObject InfoPage(RectTransform card, UIManager ui)
    {
        // Unlike the other pages, this one has its own size and an opaque white panel, since it
        // must hide the page below. Copying sizeDelta works because the card is built with a fixed
        // size; on a stretched rectangle it would be a difference from the parent's size.
        var page = Ui.Centred("Case3", card, Vector2.Zero, card.sizeDelta);
        Ui.Panel(page, Color.white, 64f, outline: 7f, shadow: false);
        Ui.Title(page, "InfoTitle", "About PetHome");
        Ui.Close(page, "InfoED0", () => ui.InfoED(0));
        var body = Ui.Centred("InfoText", page, new Vector2(0f, 225f), new Vector2(1120f, 150f));
        var text = Ui.Localised(Ui.Label(body, InfoText, 42f, FontStyle.Regular, TextAnchor.MiddleCenter));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        Ui.Fit(text);
        InfoPageBuilder.Build(page);
        return page.gameObject;
    }

    /// <summary>
    /// Makes an empty page stretched over the card, with no background of its own, so the card
    /// shows through and positions on the page count from the card's centre.
    /// </summary>
    private static RectTransform Page(RectTransform card, string name)
    {
        var page = GameObject.CreateUI(name, card);
        var rt = (RectTransform)page.transform;
        rt.StretchFull();
        return rt;
    }

    /// <summary>The round arrow back to the main page, at the page's top-left corner.</summary>
    private static void Back(RectTransform page, UIManager ui)
    {
        var back = Ui.Pill(page, "GoToCase0", new Vector2(0f, 1f), new Vector2(-40f, 40f), new Vector2(120f, 120f), Effects);
        back.onClick.AddListener(() => ui.GoToCase(0));
        var arrow = Ui.Centred("BackArrow", (RectTransform)back.transform, new Vector2(-4f, 0f), new Vector2(64f, 64f));
        // The play triangle points right, so half a turn makes it the back arrow. Its offset of -4
        // mirrors the +4 used for the tutorial's play mark.
        arrow.localEulerAngles = new Vector3(0f, 0f, 180f);
        arrow.gameObject.AddComponent<HudIcon>().kind = HudIconKind.Play;
    }

    /// <summary>
    /// A round switch: element 0 is the "on" face (the colour of its channel, the icon white), element 1
    /// the "off" face (grey, the icon struck through). The talking switch shows the microphone.
    /// </summary>
    private static List<GameObject> Switch(RectTransform page, string name, string caption, HudIconKind? icon, Color colour, float x, Action toggle)
    {
        var button = Ui.Pill(page, name, new Vector2(0.5f, 0.5f), new Vector2(x, 160f), new Vector2(180f, 180f), Color.white);
        button.onClick.AddListener(toggle);
        var rt = (RectTransform)button.transform;
        var faces = new List<GameObject>();
        // The order true, false is what makes element 0 the "on" face and element 1 the "off"
        // face. Both are left active here, with "off" drawn on top, so the holder of the list has
        // to show one and hide the other.
        foreach (var on in (ReadOnlySpan<bool>)[true, false])
        {
            var face = Ui.Centred(name + (on ? "On" : "Off"), rt, Vector2.Zero, new Vector2(150f, 150f));
            Ui.Panel(face, on ? colour : Off, 75f, outline: 0f, shadow: false).raycastTarget = false;
            if (icon is { } kind)
            {
                var glyph = Ui.Centred(name + "Icon", face, Vector2.Zero, new Vector2(96f, 96f)).gameObject.AddComponent<HudIcon>();
                glyph.kind = kind;
            }
            else
            {
                var holder = Ui.Centred(name + "Icon", face, Vector2.Zero, new Vector2(120f, 120f));
                TalkSetup.MicGlyph(holder, 120f);
            }

            if (!on)
            {
                // A bar as long as the round face is wide, turned 45 degrees, so it crosses the
                // icon without leaving the circle.
                var slash = Ui.Centred(name + "Slash", face, Vector2.Zero, new Vector2(150f, 16f));
                slash.localEulerAngles = new Vector3(0f, 0f, 45f);
                Ui.Panel(slash, Ui.Ink, 8f, outline: 0f, shadow: false).raycastTarget = false;
            }

            faces.Add(face.gameObject);
        }

        // The caption belongs to the page rather than to a face, so it stays visible whichever
        // face is shown.
        var label = Ui.Centred(name + "Label", page, new Vector2(x, 30f), new Vector2(290f, 70f));
        Ui.Localised(Ui.Fit(Ui.Label(label, caption, 42f, FontStyle.Bold, TextAnchor.MiddleCenter)));
        return faces;
    }

    private static InputField NameField(RectTransform page)
    {
        var box = Ui.Centred(nameof(UIManager.InputName), page, new Vector2(200f, -100f), new Vector2(600f, 104f));
        var face = Ui.Panel(box, Ui.Mist, 52f, outline: 6f, shadow: false);
        var field = box.gameObject.AddComponent<InputField>();
        field.targetGraphic = face;
        field.characterLimit = 16;
        var text = Ui.Centred("InputNameText", box, Vector2.Zero, new Vector2(540f, 90f));
        // Starts empty and is neither localised nor fitted, as it holds what the player types, up
        // to 16 characters.
        field.textComponent = Ui.Label(text, string.Empty, 50f, FontStyle.Bold, TextAnchor.MiddleCenter);
        field.textComponent.raycastTarget = false;
        var hint = Ui.Centred("InputNameHint", box, Vector2.Zero, new Vector2(540f, 90f));
        var placeholder = Ui.Localised(Ui.Fit(Ui.Label(hint, NamePlaceholder, 44f, FontStyle.Regular, TextAnchor.MiddleCenter)));
        // Grey sets the hint apart from a typed name; the field shows it just while it is empty.
        placeholder.color = Off;
        placeholder.raycastTarget = false;
        field.placeholder = placeholder;
        return field;
    }
}
