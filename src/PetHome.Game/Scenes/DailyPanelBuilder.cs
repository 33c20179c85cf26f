namespace PetHome.Game.Scenes;

/// <summary>
/// The daily reward panel: a card for each of the seven days with its coins (and the seventh day's
/// diamond), today's marked with a golden ring and "Today", and <c>Claim</c>; and the coins that fly from
/// a claim into the balance.
/// </summary>
internal static class DailyPanelBuilder
{
    public const string Heading = "Daily reward";
    public const string Note = "Come back every day for a bigger reward!";
    public const string Today = "Today";
    public const string ClaimLabel = "Claim";

    private static readonly Vector2 DaySize = new(176f, 270f);
    private const float DayGap = 20f;

    public static void Build(Transform canvas, UIManager ui, List<DailyCollection> days, Transform? balances)
    {
        ui.DailyList = days;
        var card = Ui.Card(nameof(UIManager.DailyPanel), canvas, new Vector2(1500f, 860f), out var panel);
        Ui.Title(card, "DailyTitle", Heading);
        Ui.Close(card, "EDDaily0", () => ui.EDDaily(0));
        var note = Ui.Rect("DailyNote", card, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1200f, 70f));
        Ui.Localised(Ui.Fit(Ui.Label(note, Note, 42f, FontStyle.Regular, TextAnchor.MiddleCenter)));
        for (var d = 0; d < days.Count; d++)
        {
            var x = (d - ((days.Count - 1) * 0.5f)) * (DaySize.X + DayGap);
            ui.LightsDaily.Add(Day(card, d, days[d], new Vector2(x, 40f)));
        }

        var claim = Ui.TextPill(card, nameof(UIManager.Claim), new Vector2(0f, -300f), new Vector2(440f, 140f), Ui.Green, ClaimLabel, ui.Claim, 60f);
        ui.ClaimFrom = (RectTransform)claim.transform;
        ui.DailyPanel = panel;
        panel.SetActive(false);

        // Over the panel, so the coins fly across it to the balance.
        var burst = GameObject.CreateUI(nameof(UIManager.Burst), canvas);
        ((RectTransform)burst.transform).StretchFull();
        ui.Burst = burst.AddComponent<CoinBurst>();
        var coin = Ui.Centred("BurstCoin", burst.transform, Vector2.Zero, new Vector2(84f, 84f));
        ui.Burst.Template = coin.gameObject.AddComponent<HudIcon>();
        coin.gameObject.SetActive(false);
        ui.Burst.CoinTarget = balances?.Find("CoinCountPill")?.Find("CoinCountIcon") as RectTransform;
        ui.Burst.DiamondTarget = balances?.Find("DiamondCountPill")?.Find("DiamondCountIcon") as RectTransform;
    }

    /// <summary>Day <paramref name="d"/>'s card: its number, its coins, its diamonds; returns its marker, hidden.</summary>
    private static GameObject Day(RectTransform card, int d, DailyCollection day, Vector2 at)
    {
        var number = (d + 1).ToString(CultureInfo.InvariantCulture);
        var tile = Ui.Centred("Day" + number, card, at, DaySize);

        var face = Ui.Centred("DayFace" + number, tile, Vector2.Zero, DaySize);
        Ui.Panel(face, d == UIManager.DailyDays - 1 ? Palette.Game["daily.seventh"] : Ui.Mist, 36f, outline: 5f, shadow: false).raycastTarget = false;
        var badge = Ui.Rect("DayNumber" + number, face, new Vector2(0.5f, 1f), new Vector2(0f, 24f), new Vector2(84f, 84f));
        Ui.Panel(badge, Ui.Rose, 42f, outline: 5f, shadow: false).raycastTarget = false;
        var digits = Ui.Label(Ui.Centred("DayDigits" + number, badge, Vector2.Zero, new Vector2(76f, 76f)), number, 48f, FontStyle.Bold, TextAnchor.MiddleCenter);
        digits.color = Color.white;
        digits.raycastTarget = false;

        // A day with diamonds keeps its coins a little higher and smaller, the diamonds in a row under them.
        var gems = day.Diamonds > 0;
        var coin = gems ? 84f : 96f;
        Ui.Centred("DayCoin" + number, face, new Vector2(0f, gems ? 30f : 34f), new Vector2(coin, coin)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Coin;
        Amount(face, "DayCoins" + number, day.Coins, new Vector2(0f, gems ? -32f : -44f));
        if (gems)
        {
            Ui.Centred("DayDiamond" + number, face, new Vector2(-34f, -92f), new Vector2(56f, 56f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Diamond;
            Amount(face, "DayDiamonds" + number, day.Diamonds, new Vector2(30f, -92f));
        }

        // The marker, over the card: a golden ring round it and "Today" on a ribbon.
        var light = Ui.Centred(nameof(UIManager.LightsDaily) + d.ToString(CultureInfo.InvariantCulture), tile, Vector2.Zero, DaySize + new Vector2(28f, 28f));
        var ring = Ui.Panel(light, Color.clear, 48f, outline: 14f, shadow: false);
        ring.outlineColor = Palette.Game["hud.level.bar"];
        ring.raycastTarget = false;
        var ribbon = Ui.Rect("DayToday" + number, light, new Vector2(0.5f, 0f), new Vector2(0f, -30f), new Vector2(200f, 64f));
        Ui.Panel(ribbon, Ui.Rose, 32f, outline: 5f, shadow: false).raycastTarget = false;
        var today = Ui.Localised(Ui.Fit(Ui.Label(Ui.Centred("DayTodayLabel" + number, ribbon, Vector2.Zero, new Vector2(180f, 56f)), Today, 36f, FontStyle.Bold, TextAnchor.MiddleCenter)));
        today.color = Color.white;
        today.raycastTarget = false;
        light.gameObject.SetActive(false);
        return light.gameObject;
    }

    private static void Amount(RectTransform face, string name, int amount, Vector2 at)
    {
        var label = Ui.Label(Ui.Centred(name, face, at, new Vector2(160f, 60f)), "+" + amount.ToString(CultureInfo.InvariantCulture), 44f, FontStyle.Bold, TextAnchor.MiddleCenter);
        label.raycastTarget = false;
    }
}
