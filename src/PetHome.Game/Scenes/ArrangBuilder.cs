/*
 * Builds the arranging controls under one canvas and ties them to a RoomManager in both
 * directions: the buttons call the manager's methods, and the manager and its rooms receive the
 * objects made here. Build first gives each room that has item classes its own layers, then adds a
 * single item panel that the rooms share. The rooms must already be in the manager with their
 * Assets filled in, since the class buttons are made from that list. What is built starts switched
 * off, except the action layers, which wait under a switched-off parent when that parent is made
 * here.
 */
namespace PetHome.Game.Scenes;

/// <summary>
/// The arranging mode's controls: the "Decorate" button on each room's action layer, the room's class
/// buttons in a row along the bottom edge and its done button at the top right on its arranging layer, and
/// above the row the item panel with the arrows, the item's name, the selected mark, select, buy with the
/// price, and the tint slider over it.
/// </summary>
internal static class ArrangBuilder
{
    public const string Decorate = "Decorate";
    public const string Done = "Done";
    public const string Selected = "Selected";
    public const string Select = "Select";
    public const string Buy = "Buy";
    public const string Colour = "Colour";

    private const float ClassWidth = 330f;
    private const float ClassGap = 16f;
    /// <summary>
    /// Shared start of the class captions' object names; SharedTextSize gets the same text as its
    /// Prefix, so the two have to stay equal.
    /// </summary>
    private const string ClassLabelName = "ClassLabel";

    /// <summary>The item panel stands on the row of class buttons.</summary>
    private const float PanelBottom = 140f;

    /// <summary>How far right of the middle the tint slider's centre lies.</summary>
    private const float SliderX = 470f;

    /// <summary>
    /// At 100 high and 24 above the bottom edge, the buttons end at 124, which leaves 16 below
    /// PanelBottom. A taller button needs a higher panel.
    /// </summary>
    private static readonly Vector2 ClassSize = new(ClassWidth, 100f);
    private static readonly Vector2 PanelSize = new(1160f, 210f);

    /// <summary>
    /// Meant to run once per manager: the rooms' lists are added to, not replaced, so a second run
    /// would leave two buttons for each class.
    /// </summary>
    public static void Build(Transform canvas, RoomManager rooms)
    {
        for (var r = 0; r < rooms.Rooms.Count; r++)
        {
            Room(canvas, rooms, r);
        }

        ItemPanel(canvas, rooms);
    }

    /// <summary>A room's action layer with its "Decorate" button (none in the wardrobe, which opens arranging), and its arranging layer.</summary>
    private static void Room(Transform canvas, RoomManager rooms, int r)
    {
        // Buttons are appended in class order, so a button's place in room.Buttons equals the
        // class index it passes to ArrangSelection. ArrangGallery relies on this when it takes
        // Buttons[0] for class 0.
        var room = rooms.Rooms[r];
        // A room with no catalogue, or one without classes, gets no layers and its lists stay as
        // they are.
        if (room.Assets is not { Classes.Count: > 0 } catalogue)
        {
            return;
        }

        // A parent that the room already has is kept, along with its active state; one made here
        // starts hidden. Both layers below hang under it, so they show only while it does.
        if (room.RoomCaseCanvas is null)
        {
            room.RoomCaseCanvas = Layer("RoomCaseCanvas" + r, canvas);
            room.RoomCaseCanvas.SetActive(false);
        }

        var controls = room.RoomCaseCanvas.transform;
        if (r != ValueManager.Wardrobe)
        {
            var action = Layer("CanvasRoom" + r, controls);
            // Put in front, so the new layer is CanvasRoom[0] and whatever was there moves up by
            // one. ArrangCanvas is filled the same way.
            room.CanvasRoom.Insert(0, action);
            var open = Ui.Pill((RectTransform)action.transform, "GoToArrang1", Vector2.One, new Vector2(-284f, -24f), new Vector2(290f, 104f), Color.white);
            open.onClick.AddListener(() => rooms.GoToArrang(1));
            Icon((RectTransform)open.transform, "GoToArrang1Icon", ItemIconKind.Brush);
            Caption((RectTransform)open.transform, "GoToArrang1Label", Decorate);
        }

        var arrang = Layer("ArrangCanvas" + r, controls);
        arrang.AddComponent<SharedTextSize>().Prefix = ClassLabelName;
        arrang.SetActive(false);
        room.ArrangCanvas.Insert(0, arrang);
        var layer = (RectTransform)arrang.transform;
        var count = catalogue.Classes.Count;
        for (var c = 0; c < count; c++)
        {
            // Centres the row on the middle of the bottom edge, with a step of 330 + 16 = 346.
            // Five classes give -692, -346, 0, 346 and 692; four give -519, -173, 173 and 519.
            var x = (c - ((count - 1) * 0.5f)) * (ClassWidth + ClassGap);
            var cls = catalogue.Classes[c];
            var button = Ui.Pill(layer, nameof(RoomManager.ArrangSelection) + c, new Vector2(0.5f, 0f), new Vector2(x, 24f), ClassSize, Color.white);
            // The listener runs long after the loop has ended and would then see c at its final
            // value, so each button captures a copy of its own.
            var chosen = c;
            button.onClick.AddListener(() => rooms.ArrangSelection(chosen));

            // The class on show keeps its face: it reads as the chosen tab, not as a dead button.
            button.disabledColor = Ui.Glow;
            // The icon is looked up by the class's raw name; ClassLabel changes just the wording
            // of the caption.
            Icon((RectTransform)button.transform, "ClassIcon" + c, ItemIcon.For(cls.NameOfClass));
            Caption((RectTransform)button.transform, ClassLabelName + c, ClassLabel(cls.NameOfClass));
            room.Buttons.Add(button);
        }

        // The wardrobe is left through ExitWard, the other rooms through GoToArrang(0). The chosen
        // name also starts the names of the button's icon and label.
        var leave = r == ValueManager.Wardrobe ? nameof(RoomManager.ExitWard) : "GoToArrang0";
        var done = Ui.Pill(layer, leave, Vector2.One, new Vector2(-28f, -24f), new Vector2(300f, 104f), Ui.Green);
        done.onClick.AddListener(r == ValueManager.Wardrobe ? rooms.ExitWard : () => rooms.GoToArrang(0));
        Icon((RectTransform)done.transform, leave + "Icon", ItemIconKind.Check);
        Caption((RectTransform)done.transform, leave + "Label", Done);
    }

    /// <summary>What a class is called on its button: the wardrobe's special outfits read as "Outfits", the kitchen's pendant as a lamp.</summary>
    public static string ClassLabel(string nameOfClass) => nameOfClass switch
    {
        "Special" => "Outfits",
        "Pendant" => "Lamp",
        _ => nameOfClass,
    };

    /// <summary>
    /// Makes the one panel and hands its parts to the manager: ChangeItemUI, NameText, ImgSetBuy,
    /// PriceCount, ButtonsState and Slid. The name starts empty and the price at 0, to be filled in
    /// per item.
    /// </summary>
    private static void ItemPanel(Transform canvas, RoomManager rooms)
    {
        var holder = GameObject.CreateUI(nameof(RoomManager.ChangeItemUI), canvas);
        ((RectTransform)holder.transform).StretchFull();
        holder.SetActive(false);
        rooms.ChangeItemUI = holder;

        var fit = Ui.Rect("ChangeItemFit", holder.transform, new Vector2(0.5f, 0f), new Vector2(0f, PanelBottom), PanelSize);
        fit.gameObject.AddComponent<FitInParent>();
        var card = Ui.Centred("ChangeItemCard", fit, Vector2.Zero, PanelSize);
        Ui.Panel(card, Color.white, 60f);

        Arrow(card, rooms, 0);
        Arrow(card, rooms, 1);

        var name = Ui.Centred(nameof(RoomManager.NameText), card, new Vector2(0f, 46f), new Vector2(720f, 80f));
        rooms.NameText = Ui.Fit(Ui.Label(name, string.Empty, 54f, FontStyle.Bold, TextAnchor.MiddleCenter));
        rooms.NameText.raycastTarget = false;

        var mark = Ui.Centred("SelectedMark", card, new Vector2(0f, -46f), new Vector2(360f, 84f));
        Ui.Panel(mark, Ui.Mist, 42f, outline: 0f, shadow: false).raycastTarget = false;
        Icon(mark, "SelectedMarkIcon", ItemIconKind.Check);
        Caption(mark, "SelectedMarkLabel", Selected);

        var select = Ui.Pill(card, nameof(RoomManager.Select), new Vector2(0.5f, 0.5f), new Vector2(0f, -46f), new Vector2(360f, 90f), Ui.Green);
        select.onClick.AddListener(rooms.Select);
        Caption((RectTransform)select.transform, nameof(RoomManager.Select) + "Label", Select, iconRoom: false);

        var buy = Ui.Pill(card, nameof(RoomManager.Buy), new Vector2(0.5f, 0.5f), new Vector2(0f, -46f), new Vector2(360f, 90f), Ui.Glow);
        buy.onClick.AddListener(rooms.Buy);
        var buyRect = (RectTransform)buy.transform;
        var currency = Ui.Rect(nameof(RoomManager.ImgSetBuy), buyRect, new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(66f, 66f));
        rooms.ImgSetBuy = currency.gameObject.AddComponent<HudIcon>();
        rooms.ImgSetBuy.kind = HudIconKind.Coin;
        var price = Ui.Rect(nameof(RoomManager.PriceCount), buyRect, new Vector2(0f, 0.5f), new Vector2(96f, 0f), new Vector2(240f, 76f));
        rooms.PriceCount = Ui.Fit(Ui.Label(price, "0", 52f, FontStyle.Bold, TextAnchor.MiddleCenter));
        rooms.PriceCount.raycastTarget = false;
        // The three are centred on the same spot, 46 below the card's middle, so they are
        // alternatives and two at once would overlap. Their order in the list is mark, select,
        // buy.
        rooms.ButtonsState = [mark.gameObject, select.gameObject, buy.gameObject];

        // Hung on the holder, not the card: the slider disappears with the panel, yet has its own
        // active flag for items that cannot be tinted.
        rooms.Slid = TintSlider(holder.transform, rooms);
    }

    /// <summary>
    /// Steps through the items: next is 0 for the left arrow and 1 for the right, and LR receives
    /// it unchanged. The matching arrow key is tied to the button as a shortcut.
    /// </summary>
    private static void Arrow(RectTransform card, RoomManager rooms, int next)
    {
        var side = next == 1 ? 1f : 0f;
        var button = Ui.Pill(card, nameof(RoomManager.LR) + next, new Vector2(side, 0.5f), new Vector2(next == 1 ? -30f : 30f, 0f), new Vector2(150f, 150f), Ui.Rose);
        button.onClick.AddListener(() => rooms.LR(next));
        KeyShortcut.Add(button.gameObject, next == 1 ? KeyCode.Right : KeyCode.Left);
        var icon = Ui.Centred(nameof(RoomManager.LR) + next + "Icon", (RectTransform)button.transform, new Vector2(next == 1 ? 6f : -6f, 0f), new Vector2(84f, 84f));
        var play = icon.gameObject.AddComponent<HudIcon>();
        play.kind = HudIconKind.Play;
        play.color = Color.white;
        // The play sign points right, so the left arrow gives it a half turn.
        if (next == 0)
        {
            icon.localEulerAngles = new Vector3(0f, 0f, 180f);
        }
    }

    /// <summary>
    /// The rainbow slider that turns a tintable item's colour, above the panel's right half with its caption
    /// at its left: the pet stands left of the middle in the wardrobe and aside in the rooms, so its feet stay
    /// in sight while it is tinted.
    /// </summary>
    private static Slider TintSlider(Transform holder, RoomManager rooms)
    {
        // The bar stands 140 + 210 + 24 = 374 above the bottom edge and spans 160 to 780 right of
        // the middle. Its caption, hung from the left end, covers -76 to 144.
        var bar = Ui.Rect(nameof(RoomManager.Slid), holder, new Vector2(0.5f, 0f), new Vector2(SliderX, PanelBottom + PanelSize.Y + 24f), new Vector2(620f, 90f));
        Ui.Panel(bar, Color.white, 45f);
        var label = Ui.Rect("SlidLabel", bar, new Vector2(0f, 0.5f), new Vector2(-236f, 0f), new Vector2(220f, 90f));
        Ui.Panel(label, Color.white, 45f);
        var caption = Ui.Centred("SlidCaption", label, Vector2.Zero, new Vector2(190f, 70f));
        Ui.Localised(Ui.Fit(Ui.Label(caption, Colour, 40f, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;
        const int Bands = 12;
        // The share of the bar taken by one rounded end: radius 45 of width 620, about 0.073. The
        // bands fill the 530 units between the ends, some 44 each. Change it together with the
        // bar's size.
        const float Inset = 45f / 620f;
        for (var b = 0; b < Bands; b++)
        {
            var band = (RectTransform)GameObject.CreateUI("SlidBand" + b, bar).transform;
            band.anchorMin = new Vector2(Inset + ((1f - (2f * Inset)) * b / Bands), 0.32f);
            band.anchorMax = new Vector2(Inset + ((1f - (2f * Inset)) * (b + 1) / Bands), 0.68f);
            band.sizeDelta = Vector2.Zero;
            var img = band.gameObject.AddComponent<Image>();
            // Without the cast the division would be a whole-number one and give hue 0 for each
            // band. Band 6 gets 6/12 = 0.5, a cyan; the last gets 11/12, so red is not repeated at
            // the right end.
            img.color = Color.HsvToRgb(b / (float)Bands, 0.6f, 1f);
            img.raycastTarget = false;
        }

        var handle = Ui.Centred("SlidHandle", bar, Vector2.Zero, new Vector2(72f, 72f));
        Ui.Panel(handle, Color.white, 36f).raycastTarget = false;
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.handleRect = handle;
        // The pet is looked up when the slider moves, not while building, so a change of Main is
        // followed and a missing pet is passed over.
        slider.onValueChanged.AddListener(v => rooms.Main?.SetHue(v));
        bar.gameObject.SetActive(false);
        return slider;
    }

    /// <summary>
    /// Stretched over its parent, so that the corner and edge anchors of the controls inside refer
    /// to the whole canvas.
    /// </summary>
    private static GameObject Layer(string name, Transform parent)
    {
        var layer = GameObject.CreateUI(name, parent);
        ((RectTransform)layer.transform).StretchFull();
        return layer;
    }

    private static void Icon(RectTransform pill, string name, ItemIconKind kind)
    {
        var icon = Ui.Rect(name, pill, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(76f, 76f));
        icon.gameObject.AddComponent<ItemIcon>().kind = kind;
    }

    private static void Caption(RectTransform pill, string name, string text, bool iconRoom = true)
    {
        var left = iconRoom ? 104f : 24f;
        // Takes what the pill leaves: a class button of 330 by 100 gives 330 - 104 - 24 = 202 by
        // 80. The icon ends at 18 + 76 = 94, hence the start at 104. Reading sizeDelta works for a
        // pill of fixed size, not for a stretched one.
        var caption = Ui.Rect(name, pill, new Vector2(0f, 0.5f), new Vector2(left, 0f), new Vector2(pill.sizeDelta.X - left - 24f, pill.sizeDelta.Y - 20f));
        Ui.Localised(Ui.Fit(Ui.Label(caption, text, 46f, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;
    }
}
