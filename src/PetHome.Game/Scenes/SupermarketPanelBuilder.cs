/*
 * Builds the hidden shop panel once and hands its parts to the FoodManager, which the buttons call
 * back when tapped. Build makes the pages through Page, which lays out cards with Product and adds
 * refill badges with Effect on special pages. Everything is keyed by catalogue index, so cards,
 * purchase calls and special rooms depend on the catalogue's order. The food collection must be
 * filled before Build runs, because prices and pictures are read only then.
 */
using PetHome.Game.Art.Food;
using PetHome.Game.Care.Food;

namespace PetHome.Game.Scenes;

/// <summary>
/// The supermarket over the kitchen: pages of six products (the last page the four special items, with the
/// rooms they refill), page arrows, a close button and the basket that bought items drop into. Products
/// are named after their purchase ("BuyFood4").
/// </summary>
internal static class SupermarketPanelBuilder
{
    private static readonly Vector2 CardSize = new(1640f, 1000f);
    private static readonly Vector2 PageSize = new(1340f, 640f);
    private static readonly Vector2 PageAt = new(0f, 20f);
    private static readonly Vector2 Cell = new(380f, 290f);
    private static readonly Vector2 SpecialCell = new(300f, 400f);

    private static readonly Color Shelf = Color.Hex("#FFF1D6");
    private static readonly Color Basket = Palette.Game["food.crust"];
    private static readonly Color BasketDeep = Palette.Game["food.crustDeep"];

    /// <summary>What each special item refills, by index from the first special.</summary>
    private static readonly HudIconKind[][] SpecialRooms =
    [
        [HudIconKind.Heart], [HudIconKind.Apple], [HudIconKind.Moon],
        [HudIconKind.Heart, HudIconKind.Apple, HudIconKind.Drop, HudIconKind.Moon],
    ];

    /// <summary>
    /// Effect looks up each kind listed in SpecialRooms here, so a kind added there without an
    /// entry here throws while the shop is built.
    /// </summary>
    private static readonly Dictionary<HudIconKind, string> Badges = new()
    {
        [HudIconKind.Heart] = "hud.heart.badge",
        [HudIconKind.Apple] = "hud.apple.badge",
        [HudIconKind.Drop] = "hud.drop.badge",
        [HudIconKind.Moon] = "hud.moon.badge",
    };

    public static GameObject Build(Transform canvas, FoodManager food)
    {
        var card = Ui.Card("SuperMark", canvas, CardSize, out var panel);
        Ui.Title(card, "SuperTitle", "Supermarket");
        Ui.Close(card, nameof(FoodManager.EDSuper) + "0", () => food.EDSuper(0));

        var window = Ui.Centred("SuperPages", card, PageAt, PageSize);
        // Clips the pages to the window. The fall points and the falling item hang on the card
        // instead, so this mask does not cut them on their way to the basket.
        window.gameObject.AddComponent<RectMask>();
        var catalogue = food.FoodCollection.FoodCollection;
        // Rounds up so that a part-filled last page still counts: with six a page, 22 products
        // give (22 + 5) / 6 = 4 pages.
        var pages = (catalogue.Count + FoodScriptable.PerPage - 1) / FoodScriptable.PerPage;
        // Both lists are filled by position, page number here and catalogue index in ListEditor,
        // so leftovers from an earlier build would shift every index.
        food.CasesSuper.Clear();
        food.ListEditor.Clear();
        for (var p = 0; p < pages; p++)
        {
            food.CasesSuper.Add(Page(window, food, p));
        }

        food.CaseForFalled = BasketArea(card);
        // The first PerPage points serve all ordinary pages, since their cells coincide; the
        // specials' points follow from index PerPage. PageAt is added because cells are measured
        // from the window's centre and these points from the card's.
        food.FallPoints.Clear();
        for (var n = 0; n < FoodScriptable.PerPage; n++)
        {
            food.FallPoints.Add(Ui.Centred("FallPoints" + n, card, PageAt + CellAt(n), Vector2.One).gameObject);
        }

        for (var n = 0; n < catalogue.Count - FoodScriptable.FirstSpecial; n++)
        {
            food.FallPoints.Add(Ui.Centred("FallPoints" + (FoodScriptable.PerPage + n), card, PageAt + SpecialAt(n), Vector2.One).gameObject);
        }

        var fall = Ui.Centred("FallObject", card, Vector2.Zero, new Vector2(110f, 110f));
        fall.gameObject.AddComponent<FoodImage>();
        fall.gameObject.SetActive(false);
        food.FallObject = fall.gameObject;

        // The arrows stand 750 units either side of the centre, outside the window, whose half
        // width is 670.
        Ui.Arrow(card, nameof(FoodManager.ArrowSuper) + 0, new Vector2(-(CardSize.X * 0.5f) + 70f, PageAt.Y), 0, () => food.ArrowSuper(0));
        Ui.Arrow(card, nameof(FoodManager.ArrowSuper) + 1, new Vector2((CardSize.X * 0.5f) - 70f, PageAt.Y), 1, () => food.ArrowSuper(1));

        food.SuperMark = panel;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Three columns at x -420, 0 and 420, with rows at y 160 for n 0 to 2 and -160 from 3 on. Cell
    /// 4 is therefore the middle of the lower row.
    /// </summary>
    private static Vector2 CellAt(int n) => new(((n % 3) - 1) * (Cell.X + 40f), n < 3 ? (Cell.Y * 0.5f) + 15f : -(Cell.Y * 0.5f) - 15f);

    /// <summary>
    /// Centres exactly four cards in one row, at x -495, -165, 165 and 495; another count would sit
    /// off centre.
    /// </summary>
    private static Vector2 SpecialAt(int n) => new((n - 1.5f) * (SpecialCell.X + 30f), 0f);

    private static GameObject Page(RectTransform window, FoodManager food, int p)
    {
        var page = Ui.Centred(nameof(FoodManager.CasesSuper) + p, window, Vector2.Zero, PageSize);
        var content = Ui.Centred("Content" + p, page, Vector2.Zero, PageSize);
        var catalogue = food.FoodCollection.FoodCollection;
        // The whole page is special or not, judged by its first index. FirstSpecial therefore has
        // to be a multiple of PerPage, or specials sharing a page with ordinary food would get
        // small cells and no badges.
        var special = p * FoodScriptable.PerPage >= FoodScriptable.FirstSpecial;
        for (var n = 0; n < FoodScriptable.PerPage; n++)
        {
            var i = (p * FoodScriptable.PerPage) + n;
            if (i >= catalogue.Count)
            {
                break;
            }

            var product = special
                ? Product(content, food, i, SpecialAt(n), SpecialCell)
                : Product(content, food, i, CellAt(n), Cell);
            food.ListEditor.Add(product);
            if (special)
            {
                Effect(product.transform, i - FoodScriptable.FirstSpecial);
            }
        }

        // Each page is left hidden, so one has to be switched on before the opened shop shows any
        // products.
        page.gameObject.SetActive(false);
        return page.gameObject;
    }

    /// <summary>A product card: child 0 its price (text, coin mark, diamond mark), child 1 its picture.</summary>
    private static GameObject Product(RectTransform content, FoodManager food, int i, Vector2 at, Vector2 size)
    {
        var entry = food.FoodCollection.FoodCollection[i];
        var button = Ui.Pill(content, nameof(FoodManager.BuyFood) + i.ToString(CultureInfo.InvariantCulture), new Vector2(0.5f, 0.5f), at, size, Shelf);
        ((Image)button.targetGraphic!).cornerRadius = 40f;
        // The listener captures this call's own parameter, so each card buys its own product even
        // though the cards are made in a loop.
        button.onClick.AddListener(() => food.BuyFood(i));
        var rt = (RectTransform)button.transform;

        var price = Ui.Rect("Price" + i, rt, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(size.X - 50f, 76f));
        Ui.Panel(price, Color.white, 38f, outline: 5f, shadow: false).raycastTarget = false;
        var label = Ui.Rect("PriceLabel" + i, price, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(price.sizeDelta.X - 110f, 70f));
        Ui.Label(label, entry.Price.ToString(CultureInfo.InvariantCulture), 48f, FontStyle.Bold, TextAnchor.MiddleCenter).raycastTarget = false;
        // Both marks are always created and one is hidden, which keeps the child positions the
        // same for either currency.
        Mark(price, "Coin" + i, HudIconKind.Coin, !entry.IsDiamond);
        Mark(price, "Diamond" + i, HudIconKind.Diamond, entry.IsDiamond);

        // A special item's badges take the card's top: its picture sits lower and smaller.
        var special = i >= FoodScriptable.FirstSpecial;
        // An ordinary picture is 290 - 140 = 150 units square and a special one 400 - 200 = 200.
        var side = size.Y - (special ? 200f : 140f);
        var picture = Ui.Centred("Picture" + i, rt, new Vector2(0f, special ? 15f : 45f), new Vector2(side, side));
        picture.gameObject.AddComponent<FoodImage>().picture = entry.Spritee[0];
        return button.gameObject;
    }

    private static void Mark(RectTransform price, string name, HudIconKind kind, bool shown)
    {
        var mark = Ui.Rect(name, price, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(62f, 62f));
        mark.gameObject.AddComponent<HudIcon>().kind = kind;
        mark.gameObject.SetActive(shown);
    }

    /// <summary>The rooms a special item refills, as the room bar's badges.</summary>
    private static void Effect(Transform product, int special)
    {
        // Takes the index counted from the first special; SpecialRooms needs a row for every
        // special in the catalogue, or this throws.
        var rooms = SpecialRooms[special];
        for (var k = 0; k < rooms.Length; k++)
        {
            // Spreads the badges evenly about the card's middle: four land at -90, -30, 30 and 90,
            // a single one at 0.
            var x = (k - ((rooms.Length - 1) * 0.5f)) * 60f;
            var badge = Ui.Rect("Effect" + k, product, new Vector2(0.5f, 1f), new Vector2(x, -16f), new Vector2(54f, 54f));
            var kind = rooms[k];
            Ui.Panel(badge, Palette.Game[Badges[kind]], 27f, outline: 4f, shadow: false).raycastTarget = false;
            var icon = Ui.Centred("EffectIcon" + k, badge, Vector2.Zero, new Vector2(32f, 32f));
            icon.gameObject.AddComponent<HudIcon>().kind = kind;
        }
    }

    /// <summary>The basket at the card's foot and the layer the bought items fall in.</summary>
    private static GameObject BasketArea(RectTransform card)
    {
        var basket = Ui.Rect("Basket", card, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(420f, 110f));
        Ui.Panel(basket, Basket, 30f).raycastTarget = false;
        for (var k = 0; k < 3; k++)
        {
            var band = Ui.Rect("BasketBand" + k, basket, new Vector2(0.5f, 0f), new Vector2(0f, 22f + (k * 28f)), new Vector2(380f, 8f));
            Ui.Panel(band, BasketDeep, 4f, outline: 0f, shadow: false).raycastTarget = false;
        }

        // Created after the basket, so it draws over it, and given the card's size and centre so
        // that positions in it match the card's.
        var falled = Ui.Centred(nameof(FoodManager.CaseForFalled), card, Vector2.Zero, CardSize);
        return falled.gameObject;
    }
}
