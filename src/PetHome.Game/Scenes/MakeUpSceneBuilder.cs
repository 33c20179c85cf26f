/*
 * Builds the make-up studio in code and wires it to one MakeUpManager. Build loads the catalogue,
 * creates the manager, painter, mode and colour components on one root, and then passes the
 * manager to the section builders, which fill its lists. Position in those lists carries meaning:
 * buttons and cases are added in category order, badges in slot order. Tools take one path, from
 * Tray through Tool to ToolArt for the drawing and Holdable for the dragging, and the sponge joins
 * it at Holdable. Home adds the way in from the living room, while the gallery methods build the
 * same studio with its manager disabled and turn it to a chosen page.
 */
using PetHome.Game.Art.MakeUp;
using PetHome.Game.Care.MakeUp;
using PetHome.Game.Pet.Animation;
using TexturePainter = PetHome.Game.Care.MakeUp.TexturePainter;

namespace PetHome.Game.Scenes;

/// <summary>
/// The make-up studio, over the home: a pink dressing room with a row of mirror lights and a dressing
/// table, the category buttons down the left with the sponge under them, the tray of three tools on the
/// right between its page arrows, each slot's badge (price, free hour, video), the balance and the close
/// button. Each tool is named after its save key ("MakeUp0Currect0"), the category buttons and the arrows
/// after their operations ("GoToCase2", "LR1"), the sponge after the mode it paints in ("SetBrushMode2").
/// </summary>
public static class MakeUpSceneBuilder
{
    public const string Close = nameof(MakeUpManager.Close);
    /// <summary>
    /// The sponge's object name, which comes out as "SetBrushMode2". Taking it from the method's
    /// name means that renaming the method also renames the object.
    /// </summary>
    public const string Cleaner = nameof(GUIManager.SetBrushMode) + "2";
    public const string HomeButton = nameof(RoomManager.GoToMakeUp);

    /// <summary>
    /// World height of the table's upper slab, measured at its middle; the table's front is worked
    /// out from it.
    /// </summary>
    private const float TableTop = -3.2f;
    private const float CursorDepth = -3f;

    /// <summary>The tray's slots, from the top, as heights from the tray's middle.</summary>
    private static readonly float[] SlotY = [250f, 0f, -250f];

    /// <summary>
    /// Canvas units. Three slots 240 high at a pitch of 250 reach from 370 to -370, which fits the
    /// tray's 800 with 30 to spare at either end.
    /// </summary>
    private static readonly Vector2 TraySize = new(330f, 800f);
    /// <summary>
    /// Every tool is drawn at this size, its parts placed in fixed units from the top edge. The
    /// icons reuse the drawing by scaling the whole rectangle, so a change here must go with new
    /// numbers in ToolArt.
    /// </summary>
    private static readonly Vector2 ToolSize = new(120f, 220f);
    private static readonly Vector2 CategorySize = new(300f, 150f);

    private static readonly Color Wall = Palette.Game["makeup.wall"];
    private static readonly Color Stripe = Palette.Game["makeup.stripe"];
    private static readonly Color Mirror = Palette.Game["makeup.mirror"];
    private static readonly Color Handle = Palette.Game["makeup.handle"];
    private static readonly Color Sponge = Palette.Game["makeup.sponge"];
    private static readonly Color Gold = Palette.Game["outfit.gold"];
    private static readonly Color Bulb = Palette.Game["pet.sparkle"];
    private static readonly Color Table = Palette.Game["furniture.lilacSoft"];

    public static void Build(Scene scene)
    {
        var catalogue = MakeUpCatalogue.Load();
        // PageForGallery looks the studio up by this name, and its canvas by "MakeUpCanvas", so
        // both names must stay in step with that method.
        var root = new GameObject(SceneNames.MakeUp);
        var manager = root.AddComponent<MakeUpManager>();
        manager.PriceMakeUpp = catalogue.Prices;
        Backdrop(root.transform);

        var painter = root.AddComponent<TexturePainter>();
        // The first brush is the first category's, so the catalogue must hold at least one
        // category; the second is the decal brush. Each tool also carries its own category's
        // brush, set in Tray.
        painter.Brushes = [MakeUpBrushes.Get(catalogue.Categories[0].Brush), MakeUpBrushes.Get(MakeUpBrushes.Decal)];
        Cursor(root.transform, painter);
        manager.TexturePaint = painter;
        var gui = root.AddComponent<GUIManager>();
        gui.painter = painter;
        manager.Gui = gui;
        var colours = root.AddComponent<ColorSelector>();
        manager.ColorSel = colours;

        var canvas = GameObject.CreateUI("MakeUpCanvas");
        // The explicit sorting order decides how this canvas stacks against the others, since the
        // studio opens over the home and its controls.
        canvas.AddComponent<Canvas>().sortingOrder = Ui.SideSceneOrder;
        var label = Ui.Rect(nameof(GUIManager.guiTextMode), canvas.transform, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(600f, 60f));
        gui.guiTextMode = Ui.Label(label, string.Empty, 36f, FontStyle.Regular, TextAnchor.MiddleCenter);
        label.gameObject.SetActive(false);

        // These calls come after the manager's Gui and ColorSel are set and before anything can be
        // clicked. Their order is also the drawing order on the canvas, later ones on top.
        Controls(canvas.transform, manager);
        Categories(canvas.transform, manager, catalogue);
        Tray(canvas.transform, manager, catalogue);
        CleanerDish(canvas.transform, manager, colours);
    }

    /// <summary>The living room's button into the studio, in its top row left of "Decorate".</summary>
    public static void Home(Room living, RoomManager rooms)
    {
        // The button is hung on the room's first canvas object, so a living room without one gets
        // no button and the method ends quietly.
        if (living.CanvasRoom.Count == 0)
        {
            return;
        }

        var action = (RectTransform)living.CanvasRoom[0].transform;
        var open = Ui.Pill(action, HomeButton, Vector2.One, new Vector2(-586f, -24f), new Vector2(104f, 104f), Color.white);
        open.onClick.AddListener(rooms.GoToMakeUp);
        var icon = Ui.Centred(HomeButton + "Icon", open.transform, new Vector2(0f, -6f), ToolSize);
        // Scaling the 120 by 220 drawing by 0.42 gives about 50 by 92, which fits the 104 unit
        // pill.
        icon.localScale = new Vector3(0.42f, 0.42f, 1f);
        ToolArt(icon, HomeButton, 0, Palette.Game["makeup.lipstick.rose"]);
    }

    /// <summary>The studio with a camera and the pet in its seat, its manager asleep, on category <paramref name="category"/>'s page <paramref name="page"/>.</summary>
    public static void PageForGallery(int category, int page)
    {
        Camera.CreateMain(Wall);
        PanelGallery.PetAt(MakeUpManager.Placement, PetAnimationSets.MakeUp());
        // Build never reads its scene argument, so null is enough here.
        Build(null!);
        var manager = GameObject.Find(SceneNames.MakeUp)!.GetComponent<MakeUpManager>()!;
        // Disabling stops the components' own per-frame work while their methods can still be
        // called, which the next steps depend on.
        manager.enabled = false;
        manager.GetComponent<TexturePainter>()!.enabled = false;
        PanelGallery.Unhook(GameObject.Find("MakeUpCanvas")!);
        manager.GoToCase(category);
        // The page is reached by stepping forward as the arrow does, so this counts on GoToCase
        // having opened the category at its first page. Page 2 takes two steps and page 0 none.
        for (var i = 0; i < page; i++)
        {
            manager.LR(1);
        }
    }

    /// <summary>A gallery item for the studio as it opens and one per category page, "make-up/&lt;category&gt;/&lt;page&gt;".</summary>
    public static IEnumerable<(string Name, Action<Scene> Build)> GalleryItems()
    {
        // As an iterator the method runs only while it is enumerated: the catalogue is loaded once
        // the caller asks for the second item.
        yield return ("scene/make-up", _ => PageForGallery(0, 0));
        var catalogue = MakeUpCatalogue.Load();
        for (var c = 0; c < catalogue.Categories.Count; c++)
        {
            // The same page rule as in Tray, so each page built there gets one item: with three to
            // a page, seven tools give pages 0, 1 and 2, and six give just 0 and 1.
            for (var p = 0; p * MakeUpManager.PageSize < catalogue.ToolCount(c); p++)
            {
                // The lambda runs later, after the loops have moved on, so it captures these
                // copies. Capturing c and p would make it build whichever page the counters had
                // reached by then.
                var (category, page) = (c, p);
                yield return (string.Create(CultureInfo.InvariantCulture, $"make-up/{c}/{p}"), _ => PageForGallery(category, page));
            }
        }
    }

    private static void Backdrop(Transform root)
    {
        var reach = RoomShell.Reach;
        var wall = Sketch.Piece(root, "MakeUpWall", 0f, 0f, Depth.Wall);
        Sketch.Rect(wall, "Paint", reach.Center.X, reach.Center.Y, reach.Width, reach.Height, Wall, 0f);
        var stripes = Sketch.Piece(root, "MakeUpStripes", 0f, 0f, Depth.Wallpaper);
        // Stripes 0.7 wide at a pitch of 1.6 leave 0.9 of plain wall between them. The span of -24
        // to 24 is fixed and does not follow the reach, unlike the stripes' height.
        for (var x = -24f; x <= 24f; x += 1.6f)
        {
            Sketch.Rect(stripes, "Stripe", x, reach.Center.Y, 0.7f, reach.Height, Stripe, 0f);
        }

        // The mirror behind the pet, ringed with bulbs like a dressing room's.
        var mirror = Sketch.Piece(root, "MakeUpMirror", 0f, 0.9f, Depth.OnWall);
        // The sizes are radii: the glass, 0.4 smaller each way, leaves a golden rim of that width.
        // The bulbs below are centred on the frame's outer edge, so a change of the frame's radii
        // must be made there too.
        Sketch.Ellipse(mirror, "Frame", 0f, 0f, 4.6f, 4.1f, Gold);
        Sketch.Ellipse(mirror, "Glass", 0f, 0f, 4.2f, 3.7f, Mirror);
        Sketch.Ellipse(mirror, "Shine", -2.4f, 1.9f, 0.5f, 0.9f, Color.white.WithAlpha(0.7f), 0f);
        for (var k = 0; k < 12; k++)
        {
            // Twelve bulbs at steps of 30 degrees, from the right: bulb 0 sits at (4.6, 0) and
            // bulb 3 at the top, (0, 4.1).
            var a = MathF.PI * 2f * k / 12f;
            Sketch.Circle(mirror, "Bulb", MathF.Cos(a) * 4.6f, MathF.Sin(a) * 4.1f, 0.26f, Bulb, Sketch.Detail);
        }

        var table = Sketch.Piece(root, "MakeUpTable", 0f, TableTop, -1f);
        Sketch.Rounded(table, "Top", 0f, 0f, reach.Width, 0.5f, 0.15f, Table);
        // Fills the gap between the slab's underside, 0.25 below the table's origin, and the
        // bottom of the reach. If the reach ended at y -10, the front would be 6.55 high and
        // centred at -3.525, running from -0.25 to -6.8 locally, which is -3.45 to -10 in the
        // world.
        Sketch.Rect(table, "Front", 0f, (reach.Y - TableTop - 0.25f) * 0.5f, reach.Width, -(reach.Y - TableTop) - 0.25f, Color.Lerp(Table, Color.white, 0.3f), 0f);
    }

    /// <summary>The brush's ring on the face, and the heart it turns into for decals.</summary>
    private static void Cursor(Transform root, TexturePainter painter)
    {
        var cursor = new GameObject(nameof(TexturePainter.brushCursor), root);
        // Parked far outside the view as well as switched off, so that it cannot flash up in the
        // scene before it is first moved to the face.
        cursor.transform.position = new Vector3(-300f, -300f, CursorDepth);
        var ring = Sketch.Circle(cursor.transform, nameof(TexturePainter.cursorPaint), 0f, 0f, 0.22f, Color.white, 4f);
        // Without a fill only the outline is left, so the face stays visible inside the ring.
        ring.fill = false;
        // The decal cursor is a plain circle of radius 0.16 in the heart's colour. It starts
        // hidden beside the active ring, so showing the parent brings up the paint cursor alone.
        var heart = Sketch.Circle(cursor.transform, nameof(TexturePainter.cursorDecal), 0f, 0f, 0.16f, Palette.Game["pet.heart"], 4f);
        heart.gameObject.SetActive(false);
        painter.brushCursor = cursor;
        painter.cursorPaint = ring.gameObject;
        painter.cursorDecal = heart.gameObject;
        cursor.SetActive(false);
    }

    private static void Controls(Transform canvas, MakeUpManager manager)
    {
        // A rectangle without size serves as an anchor point, 80 units in from the canvas's top
        // right corner, for the close button to hang on.
        var corner = Ui.Rect("MakeUpCorner", canvas, Vector2.One, new Vector2(-80f, -80f), Vector2.Zero);
        Ui.Close(corner, Close, () => manager.Close());
        manager.CoinCount = Ui.Balance(canvas, "MakeUp", "MakeUpCoin", out _);
    }

    /// <summary>A button per category down the left edge, each with its first tool and its name.</summary>
    private static void Categories(Transform canvas, MakeUpManager manager, MakeUpCatalogue catalogue)
    {
        var count = catalogue.Categories.Count;
        var pitch = CategorySize.Y + 20f;
        for (var c = 0; c < count; c++)
        {
            var category = catalogue.Categories[c];
            var name = nameof(MakeUpManager.GoToCase) + c.ToString(CultureInfo.InvariantCulture);
            var y = (((count - 1) * 0.5f) - c) * pitch + 90f;
            var button = Ui.Pill((RectTransform)canvas, name, new Vector2(0f, 0.5f), new Vector2(32f, y - (CategorySize.Y * 0.5f)), CategorySize, Color.white);
            // Each listener needs its own copy, because all passes of a for loop share one counter
            // and every button would otherwise open category number count.
            var chosen = c;
            button.onClick.AddListener(() => manager.GoToCase(chosen));
            button.disabledColor = Ui.Glow;
            manager.ListOfButtons.Add(button);
            var rt = (RectTransform)button.transform;
            var icon = Ui.Rect(name + "Icon", rt, new Vector2(0f, 0.5f), new Vector2(40f, 0f), ToolSize);
            icon.localScale = new Vector3(0.55f, 0.55f, 1f);
            // The icon shows the category's first tool, so each category must have at least one;
            // an empty list would fail here.
            ToolArt(icon, name, category.Kind, category.Tools[0].Colour);
            var caption = Ui.Rect(name + "Label", rt, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(190f, 120f));
            Ui.Localised(Ui.Fit(Ui.Label(caption, category.Name, 40f, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;
        }
    }

    /// <summary>The tray on the right: per category its pages of three tools, the arrows, and a badge per slot.</summary>
    private static void Tray(Transform canvas, MakeUpManager manager, MakeUpCatalogue catalogue)
    {
        var fit = Ui.Rect("MakeUpTrayFit", canvas, new Vector2(1f, 0.5f), new Vector2(-40f, -70f), TraySize);
        fit.gameObject.AddComponent<FitInParent>();
        // Slots, tools, arrows and badges all hang below this inner rectangle, so whatever scale
        // its parent is given applies to them alike. Positions inside it can stay in the tray's
        // own units.
        var tray = Ui.Centred("MakeUpTray", fit, Vector2.Zero, TraySize);
        Ui.Panel(tray, Color.white, 60f).raycastTarget = false;
        foreach (var y in SlotY)
        {
            var slot = Ui.Centred("MakeUpSlot", tray, new Vector2(0f, y), new Vector2(270f, 240f));
            Ui.Panel(slot, Ui.Mist, 40f, outline: 0f, shadow: false).raycastTarget = false;
        }

        for (var c = 0; c < catalogue.Categories.Count; c++)
        {
            var category = catalogue.Categories[c];
            var cases = GameObject.CreateUI(nameof(MakeUpManager.Cases) + c.ToString(CultureInfo.InvariantCulture), tray);
            ((RectTransform)cases.transform).StretchFull();
            // Added in catalogue order, so the place in Cases is the category's number, as it is
            // in ListOfButtons.
            manager.Cases.Add(cases);
            var brush = MakeUpBrushes.Get(category.Brush);
            for (var p = 0; p * MakeUpManager.PageSize < category.Tools.Count; p++)
            {
                var page = GameObject.CreateUI("Page" + p.ToString(CultureInfo.InvariantCulture), cases.transform);
                ((RectTransform)page.transform).StretchFull();
                // The second condition cuts the last page short: with seven tools, page 2 holds
                // only tool 6. PageSize must not exceed the number of heights in SlotY, which s
                // indexes.
                for (var s = 0; s < MakeUpManager.PageSize && (p * MakeUpManager.PageSize) + s < category.Tools.Count; s++)
                {
                    // The tool's number within its category, counted across pages: the top slot of
                    // page 1 is tool 3. It also goes into the save name, so reordering tools in
                    // the catalogue changes which key each one answers to.
                    var i = (p * MakeUpManager.PageSize) + s;
                    var tool = Tool(page.transform, SaveName(c, i), SlotY[s], category.Kind, category.Tools[i].Colour);
                    tool.What = category.Kind;
                    tool.ColorSet = category.Tools[i].Colour;
                    tool.SizeOf = new Vector3(category.Size, category.Size, category.Size);
                    tool.Brush = brush;
                    tool.Price = category.Tools[i].Price;
                }
            }

            cases.SetActive(false);
        }

        var arrows = GameObject.CreateUI(nameof(MakeUpManager.Arrows), tray);
        ((RectTransform)arrows.transform).StretchFull();
        manager.Arrows = arrows;
        Arrow((RectTransform)arrows.transform, manager, 0, (TraySize.Y * 0.5f) + 10f);
        Arrow((RectTransform)arrows.transform, manager, 1, -(TraySize.Y * 0.5f) - 10f);

        // The badges belong to the slots and are shared by all pages and categories. Being built
        // last, they are drawn over the tools.
        for (var s = 0; s < SlotY.Length; s++)
        {
            manager.PricesCase.Add(Badges(tray, s, SlotY[s]));
        }
    }

    /// <summary>The previous page's arrow over the tray, pointing up, and the next one's under it, pointing down.</summary>
    private static void Arrow(RectTransform parent, MakeUpManager manager, int i, float y)
    {
        var arrow = Ui.Arrow(parent, nameof(MakeUpManager.LR) + i.ToString(CultureInfo.InvariantCulture), new Vector2(0f, y), i, () => manager.LR(i));
        // A quarter turn clockwise makes a left arrow point up and a right arrow point down.
        arrow.transform.localEulerAngles = new Vector3(0f, 0f, -90f);
    }

    /// <summary>Slot <paramref name="s"/>'s badge: 0 the price tag, 1 the free hour's timer, 2 the video badge.</summary>
    private static GameObject Badges(RectTransform tray, int s, float y)
    {
        // Sits across the slot's lower right: for the top slot it is centred at (60, 165) and
        // reaches down to 130, the slot's lower edge. It sticks out 15 units on the right.
        var badge = Ui.Centred(nameof(MakeUpManager.PricesCase) + s.ToString(CultureInfo.InvariantCulture), tray, new Vector2(60f, y - 85f), new Vector2(180f, 70f));
        // The price, timer and video faces are made in this order, which fixes their child index,
        // and cover the same area. Only the badge as a whole is hidden below, so showing it also
        // takes a choice among the three.
        var price = Ui.Centred("PriceTag" + s.ToString(CultureInfo.InvariantCulture), badge, Vector2.Zero, badge.sizeDelta);
        Ui.Panel(price, Ui.Glow, 35f, outline: 5f).raycastTarget = false;
        var priceText = Ui.Rect("PriceText" + s.ToString(CultureInfo.InvariantCulture), price, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(104f, 60f));
        Ui.Fit(Ui.Label(priceText, "0", 40f, FontStyle.Bold, TextAnchor.MiddleCenter)).raycastTarget = false;
        var coin = Ui.Rect("PriceCoin" + s.ToString(CultureInfo.InvariantCulture), price, new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(58f, 58f));
        coin.gameObject.AddComponent<HudIcon>().kind = HudIconKind.Coin;

        var timer = Ui.Centred("Timer" + s.ToString(CultureInfo.InvariantCulture), badge, Vector2.Zero, badge.sizeDelta);
        Ui.Panel(timer, Ui.Green, 35f, outline: 5f).raycastTarget = false;
        var timerText = Ui.Centred("TimerText" + s.ToString(CultureInfo.InvariantCulture), timer, Vector2.Zero, new Vector2(160f, 60f));
        Ui.Label(timerText, "01:00", 40f, FontStyle.Bold, TextAnchor.MiddleCenter).raycastTarget = false;

        var video = Ui.Centred("VideoBadge" + s.ToString(CultureInfo.InvariantCulture), badge, Vector2.Zero, badge.sizeDelta);
        Ui.Panel(video, Ui.Rose, 35f, outline: 5f).raycastTarget = false;
        var play = Ui.Centred("VideoPlay" + s.ToString(CultureInfo.InvariantCulture), video, Vector2.Zero, new Vector2(56f, 56f));
        play.gameObject.AddComponent<HudIcon>().kind = HudIconKind.Play;
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    /// <summary>The sponge in its dish under the categories, beside the swatch of the colour in the hand.</summary>
    private static void CleanerDish(Transform canvas, MakeUpManager manager, ColorSelector colours)
    {
        var dish = Ui.Rect("CleanerDish", canvas, Vector2.Zero, new Vector2(32f, 32f), new Vector2(300f, 170f));
        Ui.Panel(dish, Color.white, 60f).raycastTarget = false;
        var swatch = Ui.Rect("Swatch", dish, new Vector2(1f, 0.5f), new Vector2(-26f, 0f), new Vector2(90f, 90f));
        colours.preview = Ui.Panel(swatch, Color.white, 45f, outline: 6f, shadow: false);
        colours.preview.raycastTarget = false;

        var tool = Ui.Rect(Cleaner, dish, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(150f, 110f));
        // Ui.Rect placed the left edge at 30; with the pivot moved to the middle the same place is
        // 30 + 75 = 105. Scaling and turning then work about the sponge's centre.
        tool.pivot = new Vector2(0.5f, 0.5f);
        tool.anchoredPosition = new Vector2(105f, 0f);
        // This panel keeps its raycast target, unlike the dish, the swatch and the holes, so a
        // press anywhere on the sponge lands on the object that carries the drag.
        Ui.Panel(tool, Sponge, 30f, outline: 6f);
        // Each entry is x, y and radius. A box of twice the radius with corners of that radius is
        // a circle: 14 gives a 28 by 28 box.
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(-38f, 18f, 14f), (10f, -20f, 18f), (42f, 22f, 10f), (-10f, 26f, 8f)])
        {
            var hole = Ui.Centred(Cleaner + "Hole", tool, new Vector2(x, y), new Vector2(r * 2f, r * 2f));
            Ui.Panel(hole, Color.Lerp(Sponge, Gold, 0.45f), r, outline: 0f, shadow: false).raycastTarget = false;
        }

        var drag = Holdable(tool.gameObject);
        drag.IsCleaner = true;
        // The sponge has no catalogue entry and is given no price, so it is marked as owned from
        // the start.
        drag.IsBuyed = true;
        drag.SizeOf = new Vector3(6f, 6f, 6f);
        drag.Brush = MakeUpBrushes.Get(MakeUpBrushes.Sponge);
    }

    /// <summary>A tool standing in its slot, its tip (where it paints) at the top.</summary>
    private static MakeUpDrag Tool(Transform page, string name, float slotY, int kind, Color colour)
    {
        var rt = Ui.Rect(name, page, new Vector2(0.5f, 0.5f), new Vector2(0f, slotY + (ToolSize.Y * 0.5f)), ToolSize);
        // With the pivot at the top middle, the tool's position is its tip. In the top slot the
        // tip is at 250 + 110 = 360 and the foot at 140, which keeps the drawing centred on the
        // slot.
        rt.pivot = new Vector2(0.5f, 1f);
        rt.anchoredPosition = new Vector2(0f, slotY + (ToolSize.Y * 0.5f));
        // The drawn parts ignore the pointer, so this transparent image over the whole rectangle
        // is what lets the tool be picked up, even beside its thin handle.
        rt.gameObject.AddComponent<Image>().color = Color.clear;
        ToolArt(rt, name, kind, colour);
        return Holdable(rt.gameObject);
    }

    private static MakeUpDrag Holdable(GameObject tool)
    {
        // Each tool gets a controller of its own, with a looping rest state and a short Enter
        // state that falls back to it. The state names come from MakeUpDrag, which is added last,
        // when the Animator already has its controller.
        var c = new AnimatorController(tool.name);
        var layer = c.AddLayer("Base");
        layer.defaultState = MakeUpDrag.Normal;
        layer.AddState(MakeUpDrag.Normal, 1f, loop: true);
        layer.AddState(MakeUpDrag.Enter, 0.2f).nextState = MakeUpDrag.Normal;
        tool.AddComponent<Animator>().runtimeAnimatorController = c;
        return tool.AddComponent<MakeUpDrag>();
    }

    /// <summary>The tool's drawing by its kind: a lipstick, an eye-shadow wand, a blush brush, a face-paint brush.</summary>
    private static void ToolArt(RectTransform tool, string name, int kind, Color colour)
    {
        // Places one part by its top edge, y being the offset down from the tip. Later parts are
        // drawn over earlier ones, so each tool is listed from the foot upwards. The lipstick's
        // case covers -100 to -218, the sleeve -66 to -106 and the bullet -6 to -74, each
        // overlapping the one before.
        void Part(string part, float y, float w, float h, float radius, Color fill)
        {
            var rt = Ui.Rect(name + part, tool, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(w, h));
            Ui.Panel(rt, fill, radius, outline: 5f, shadow: false).raycastTarget = false;
        }

        switch (kind)
        {
            case 0:
                Part("Case", -100f, 84f, 118f, 14f, Handle);
                Part("Sleeve", -66f, 70f, 40f, 8f, Gold);
                Part("Bullet", -6f, 54f, 68f, 26f, colour);
                break;
            case 1:
                Part("Stick", -50f, 20f, 168f, 10f, Handle);
                Part("Pad", -4f, 52f, 62f, 26f, colour);
                break;
            case 2:
                Part("Handle", -118f, 34f, 100f, 17f, Handle);
                Part("Ferrule", -86f, 46f, 40f, 10f, Gold);
                Part("Puff", 0f, 104f, 96f, 48f, colour);
                break;
            // Every kind other than 0, 1 and 2 is drawn as the face-paint brush, so a new kind
            // needs a case of its own to look different.
            default:
                Part("Handle", -96f, 24f, 124f, 12f, Handle);
                Part("Ferrule", -64f, 32f, 36f, 8f, Gold);
                Part("Tip", -4f, 30f, 64f, 15f, colour);
                break;
        }
    }

    private static string SaveName(int category, int tool) => Core.SaveKeys.MakeUp(category.ToString(CultureInfo.InvariantCulture), tool);
}
