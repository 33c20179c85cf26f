/*
 * Builds the card that tells which needs grew while the player was away, and fills an AwayCard
 * component with its rows and panel. Build makes a row for each entry of Rooms and leaves the
 * panel hidden; ShowAway on the component then brings it up. Showing does both steps for the
 * gallery.
 */
namespace PetHome.Game.Scenes;

/// <summary>The "while you were away" card over the home: its title, a row for each need (the room's badge and what the pet feels), and OK.</summary>
public static class AwayCardBuilder
{
    public const string Close = "EDAway0";
    public const string Ok = "OK";

    /// <summary>
    /// The position is the room index and must match AwayCard.Needs, from which Row takes the words
    /// under the same index.
    /// </summary>
    private static readonly (HudIconKind Icon, string Badge)[] Rooms =
        [(HudIconKind.Heart, "hud.heart.badge"), (HudIconKind.Apple, "hud.apple.badge"), (HudIconKind.Drop, "hud.drop.badge"), (HudIconKind.Moon, "hud.moon.badge")];

    public static AwayCard Build(Transform canvas)
    {
        var holder = GameObject.CreateUI(AwayCard.ObjectName, canvas);
        ((RectTransform)holder.transform).StretchFull();
        var away = holder.AddComponent<AwayCard>();
        var card = Ui.Card("AwayPanel", holder.transform, new Vector2(1100f, 860f), out var panel);
        Ui.Title(card, "AwayTitle", AwayCard.Heading);
        // The height fits four rows exactly: 4 × 105 + 3 × 20 = 480. A fifth row would need a
        // taller list.
        var list = Ui.Centred("AwayRows", card, new Vector2(0f, 30f), new Vector2(900f, 480f));
        var rows = list.gameObject.AddComponent<RowLayout>();
        rows.vertical = true;
        rows.spacing = 20f;
        for (var room = 0; room < Rooms.Length; room++)
        {
            away.Rows.Add(Row(list, room));
        }

        Ui.TextPill(card, Close, new Vector2(0f, -330f), new Vector2(380f, 130f), Ui.Green, Ok, () => away.EDAway(0), 56f);
        away.Panel = panel;
        panel.SetActive(false);
        return away;
    }

    private static GameObject Row(RectTransform list, int room)
    {
        // Its position is left at zero because the RowLayout on the list stacks the rows.
        var row = Ui.Rect("AwayRow" + room, list, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(900f, 105f));
        Ui.Panel(row, Ui.Mist, 52f, outline: 0f, shadow: false).raycastTarget = false;
        var (icon, badge) = Rooms[room];
        var disc = Ui.Rect("AwayBadge" + room, row, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(90f, 90f));
        Ui.Panel(disc, Palette.Game[badge], 45f, outline: 5f, shadow: false).raycastTarget = false;
        Ui.Centred("AwayIcon" + room, disc, Vector2.Zero, new Vector2(58f, 58f)).gameObject.AddComponent<HudIcon>().kind = icon;
        var words = Ui.Rect("AwayNeed" + room, row, new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(740f, 90f));
        Ui.Localised(Ui.Fit(Ui.Label(words, AwayCard.Needs[room], 50f, FontStyle.Bold, TextAnchor.MiddleLeft))).raycastTarget = false;
        return row.gameObject;
    }

    /// <summary>For the gallery: the card back from a day away, the pet hungry and tired.</summary>
    public static GameObject Showing(Transform canvas)
    {
        var away = Build(canvas);
        // Room indexes joined by an underscore: 1 is the apple row and 3 the moon row.
        away.ShowAway("1_3");
        return away.Panel!;
    }
}
