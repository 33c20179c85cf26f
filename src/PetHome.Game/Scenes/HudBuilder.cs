namespace PetHome.Game.Scenes;

/// <summary>
/// The home's head-up display: the balances top left, and the room bar at the bottom — one pill a room
/// with its icon and its meter; the room on screen glows and shows its percentage.
/// </summary>
internal static class HudBuilder
{
    public const float BarWidth = 400f;
    public const float Gap = 44f;

    /// <summary>
    /// The position in this table is the room number, and its length sets how many pills are built,
    /// so its order must match RoomManager's rooms.
    /// </summary>
    private static readonly (HudIconKind Icon, Color Badge, Color Bar)[] Meters =
    [
        Meter(HudIconKind.Heart, "heart"),
        Meter(HudIconKind.Apple, "apple"),
        Meter(HudIconKind.Drop, "drop"),
        Meter(HudIconKind.Moon, "moon"),
    ];

    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    private static readonly Color Track = Palette.Game["hud.track"];
    private static readonly Color Glow = Palette.Game["hud.glow"];

    public static GameObject Build(Transform canvas, PrefsSave prefs, ValueManager meters, RoomManager rooms)
    {
        var hud = GameObject.CreateUI("HUD", canvas);
        ((RectTransform)hud.transform).StretchFull();

        var caseUp = GameObject.CreateUI("CaseUp", hud.transform);
        ((RectTransform)caseUp.transform).StretchFull();
        prefs.CoinCount = Balance(caseUp.transform, "CoinCount", HudIconKind.Coin, new Vector2(28f, -24f));
        prefs.DiamondCount = Balance(caseUp.transform, "DiamondCount", HudIconKind.Diamond, new Vector2(356f, -24f));

        var bar = GameObject.CreateUI("RoomBar", hud.transform);
        ((RectTransform)bar.transform).StretchFull();
        for (var room = 0; room < Meters.Length; room++)
        {
            // The bar is centred on the bottom edge, whatever the window's width.
            var x = (room - ((Meters.Length - 1) * 0.5f)) * (BarWidth + Gap);
            meters.RoomValues.Add(Meter(bar.transform, room, x, out var button));
            button.onClick.AddListener(RoomChange(rooms, room));
            rooms.Rooms[room].RoomButton = button;
            KeyShortcut.Add(button.gameObject, KeyCode.Alpha1 + room);
        }

        rooms.HUD = hud;
        rooms.CaseUp = caseUp;
        return hud;
    }

    /// <summary>
    /// Builds the palette keys from the name: "heart" reads hud.heart.badge and hud.heart.bar, and
    /// both must exist in the palette.
    /// </summary>
    private static (HudIconKind, Color, Color) Meter(HudIconKind icon, string name) =>
        (icon, Palette.Game[$"hud.{name}.badge"], Palette.Game[$"hud.{name}.bar"]);

    /// <summary>
    /// Taking the room as a parameter gives each handler its own copy. A lambda written inside the
    /// for loop would share the loop variable, and each button would ask for room 4.
    /// </summary>
    private static Action RoomChange(RoomManager rooms, int room) => () => rooms.GoToRoom(room);

    /// <summary>The end of a balance pill's name ("CoinCountPill"): the part of the top bar the arranging mode keeps.</summary>
    public const string BalancePill = "CountPill";

    private static Text Balance(Transform parent, string labelName, HudIconKind icon, Vector2 at)
    {
        var pill = Ui.Rect(labelName + "Pill", parent, new Vector2(0f, 1f), at, new Vector2(300f, 96f));
        Ui.Panel(pill, Color.white, 48f);
        var badge = Ui.Rect(labelName + "Icon", pill, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(76f, 76f));
        badge.gameObject.AddComponent<HudIcon>().kind = icon;
        var label = Ui.Rect(labelName, pill, new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(184f, 80f));
        return Ui.Label(label, "0", 52f, FontStyle.Bold, TextAnchor.MiddleCenter);
    }

    /// <summary>A pill's bar: the pale track and, over it, the fill in <paramref name="colour"/> that grows from the left.</summary>
    public static Image Bar(RectTransform pill, string trackName, string fillName, Vector2 at, Vector2 size, Color colour)
    {
        var track = Ui.Rect(trackName, pill, new Vector2(0f, 0.5f), at, size);
        Ui.Panel(track, Track, size.Y * 0.5f, outline: 0f, shadow: false).raycastTarget = false;
        // Same size and left edge as the track, so a full bar covers it exactly.
        var fill = Ui.Rect(fillName, track, new Vector2(0f, 0.5f), Vector2.Zero, size);
        var img = Ui.Panel(fill, colour, size.Y * 0.5f, outline: 0f, shadow: false);
        // The fill is cut by fillAmount, not resized: at 0.5 a bar 252 wide shows its left 126.
        // The amount is not set here; callers do that.
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Horizontal;
        img.fillRoundEnds = true;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>The name of the group holding room <paramref name="room"/>'s glow, pill and percentage on the room bar.</summary>
    public static string RoomGroup(int room) => "RoomGroup" + room.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static RoomValue Meter(Transform bar, int room, float x, out Button button)
    {
        var (icon, badgeColour, barColour) = Meters[room];

        // One group a room, so the guided tour can reveal the bar a room at a time.
        var group = GameObject.CreateUI(RoomGroup(room), bar);
        ((RectTransform)group.transform).StretchFull();
        group.AddComponent<CanvasGroup>();
        var parent = group.transform;

        // The glow sits behind the pill and shows for the room on screen.
        var light = Ui.Rect("Light" + room, parent, BottomCentre, new Vector2(x, 58f), new Vector2(BarWidth + 24f, 134f));
        Ui.Panel(light, Glow, 67f, outline: 0f, shadow: false).raycastTarget = false;

        var pill = Ui.Rect("RoomButton" + room, parent, BottomCentre, new Vector2(x, 70f), new Vector2(BarWidth, 110f));
        var face = Ui.Panel(pill, Color.white, 55f);
        button = pill.gameObject.AddComponent<Button>();
        button.targetGraphic = face;

        // The room on screen has a button that does nothing; it glows instead of greying out.
        button.disabledColor = Color.white;
        var warning = pill.gameObject.AddComponent<MeterWarning>();
        warning.room = room;
        warning.face = face;

        var badge = Ui.Rect("Badge" + room, pill, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(90f, 90f));
        Ui.Panel(badge, badgeColour, 45f, outline: 6f, shadow: false).raycastTarget = false;
        var pic = Ui.Centred("Icon" + room, badge, Vector2.Zero, new Vector2(54f, 54f));
        pic.gameObject.AddComponent<HudIcon>().kind = icon;

        var img = Bar(pill, "Track" + room, "Img" + room, new Vector2(118f, 0f), new Vector2(252f, 40f), barColour);

        var percent = Ui.Rect("Value" + room, parent, BottomCentre, new Vector2(x, 8f), new Vector2(BarWidth, 56f));
        var label = Ui.Label(percent, "50%", 44f, FontStyle.Bold, TextAnchor.MiddleCenter);

        return new RoomValue { Img = img, Value = label, Light = light.gameObject };
    }
}
