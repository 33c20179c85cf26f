/*
 * Builds the whole cooking scene in code and leaves CookingManager holding references to what it
 * must move, show or fill. Build loads the recipes first, then draws the backdrop and counter,
 * writes three hidden templates into each recipe's Prefabs, and lays out the canvas with its
 * recipe list and cake shop. Recipe index ties the parts together: option, cake slot, picture and
 * handler argument i belong to ListCooking[i], while slots 0, 1 and 2 of Prefabs and CaseForChilds
 * mean first ingredient, second ingredient and bowl. Kitchen is separate and adds the entry button
 * to the home's kitchen. The gallery methods run the same Build through BuildForGallery, which
 * disables the manager and unhooks the buttons, and then set by hand the sample state they want to
 * show.
 */
using PetHome.Game.Art.Cooking;
using PetHome.Game.Care.Cooking;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;

namespace PetHome.Game.Scenes;

/// <summary>
/// The cooking scene, over the home: the kitchen's tiled wall and a long counter with the pet in its apron
/// behind it, the recipe list, the finished cake's flight to the sales button, the cake sales and the
/// balance. Controls are named after the operation they call ("SelectCurrect3", "SellIt0", "EDShop1");
/// a recipe's ingredients are "Ingredient0" and "Ingredient1" and its bowl "Bowl".
/// </summary>
public static class CookingSceneBuilder
{
    /// <summary>
    /// Used as the start of each ingredient's object name, with 0 or 1 after it, and as the name of
    /// the ingredients' animator controller.
    /// </summary>
    public const string Ingredient = "Ingredient";
    public const string Close = nameof(CookingManager.Close);
    public const string KitchenButton = nameof(RoomManager.GoToCooking);

    /// <summary>The counter's top, where everything stands.</summary>
    public const float CounterTop = -2.7f;

    /// <summary>How long an ingredient takes to pour itself in, and the mixer to whisk.</summary>
    public const float PourSeconds = 0.9f;
    /// <summary>
    /// Length of the bowl's "Mixer" state. BowlStates places its events as fractions of this time,
    /// so they move along when it changes.
    /// </summary>
    public const float MixSeconds = 3f;

    /// <summary>
    /// The three depths step towards the camera: the bowl stands in front of the counter, and an
    /// ingredient in front of the bowl, so it stays visible when it is over it.
    /// </summary>
    private const float CounterDepth = -1f;
    private const float BowlDepth = -1.5f;
    private const float IngredientDepth = -1.8f;

    /// <summary>
    /// The bowl's origin is at its foot, so it needs no lift; it is set 0.05 below the counter's
    /// top line to look as if it rests on the worktop.
    /// </summary>
    private static readonly Vector3 BowlAt = new(-2.3f, CounterTop - 0.05f, BowlDepth);
    /// <summary>
    /// An ingredient's origin is its middle. The lift of 1.05 is half of the 2.1 picture size set
    /// in IngredientTemplate, which puts its lower edge on CounterTop; change the two together.
    /// </summary>
    private static readonly Vector3[] IngredientAt = [new(2.2f, CounterTop + 1.05f, IngredientDepth), new(5f, CounterTop + 1.05f, IngredientDepth)];

    /// <summary>
    /// The width is tied to OptionSize: RecipeList keeps 280 for the arrows, and the remaining 1020
    /// is exactly three options of 340.
    /// </summary>
    private static readonly Vector2 ListSize = new(1300f, 600f);
    private static readonly Vector2 OptionSize = new(340f, 430f);
    private static readonly Vector2 ShopSize = new(1440f, 920f);
    /// <summary>
    /// Three cells of 420 with two gaps of 30 take 1320 of the shop's 1440 width; three rows of 230
    /// with two gaps of 24 take 738 of its 920 height, leaving room for the title.
    /// </summary>
    private static readonly Vector2 CellSize = new(420f, 230f);

    private static readonly Color Tiles = Color.Hex("#FFFDF5");
    private static readonly Color Joints = Palette.Game["rooms.kitchen.skirting"];
    private static readonly Color Worktop = Color.Hex("#F2B4C2");
    private static readonly Color WorktopEdge = Color.Hex("#E4899F");
    private static readonly Color Cupboard = Palette.Game["furniture.mint"];
    private static readonly Color CupboardDeep = Palette.Game["furniture.mintDeep"];
    private static readonly Color Knob = Palette.Game["pet.star"];
    private static readonly Color Card = Color.Hex("#FFF6E6");
    private static readonly Color Tag = Palette.Game["hud.glow"];

    /// <summary>Each recipe's bowl: its glaze and the dots round it.</summary>
    private static readonly (Color Glaze, Color Band)[] Bowls =
    [
        (Palette.Game["food.blue"], Color.white), (Palette.Game["pet.ear"], Color.white), (Palette.Game["map.passed"], Palette.Game["food.cream"]),
        (Palette.Game["furniture.lilacSoft"], Color.white), (Palette.Game["pet.star"], Palette.Game["food.carrot"]), (Palette.Game["hud.heart.bar"], Palette.Game["hud.glow"]),
        (Palette.Game["furniture.mint"], Color.white), (Palette.Game["food.orange"], Palette.Game["food.cream"]), (Palette.Game["bright.lavender"], Palette.Game["pet.heart"]),
    ];

    /// <summary>
    /// Order matters here: the recipes must be loaded before the templates, list and shop are made,
    /// since those walk ListCooking, and the templates are stored in the recipes for later copying.
    /// </summary>
    public static void Build(Scene scene)
    {
        // BuildForGallery finds the finished scene by this name, as Build returns nothing.
        var root = new GameObject(SceneNames.Cooking);
        var manager = root.AddComponent<CookingManager>();
        manager.CookingList = CookingScriptable.Load();
        Backdrop(root.transform);
        Counter(root.transform);
        // The bowl is appended with index 2 after ingredients 0 and 1, so CaseForChilds[k] is the
        // place for a copy of Prefabs[k]. Reordering one without the other would put the bowl
        // where an ingredient belongs.
        foreach (var (at, k) in IngredientAt.Select((p, k) => (p, k)).Append((BowlAt, 2)))
        {
            var parent = new GameObject(nameof(CookingManager.CaseForChilds) + k, root.transform);
            parent.transform.position = at;
            manager.CaseForChilds.Add(parent.transform);
        }

        var templates = new GameObject("CookTemplates", root.transform);
        // Switched off before any child is added, so the templates are inactive in the scene from
        // the moment they are made. They keep their own active flag, and a copy under an active
        // parent can show.
        templates.SetActive(false);
        for (var i = 0; i < manager.CookingList.ListCooking.Count; i++)
        {
            Templates(templates.transform, manager.CookingList.ListCooking[i], i);
        }

        var canvas = GameObject.CreateUI("CookingCanvas");
        canvas.AddComponent<Canvas>().sortingOrder = Ui.SideSceneOrder;
        // Kept so that code holding only the manager can reach the scene's controls;
        // BuildForGallery uses it to find the buttons.
        manager.Can = canvas;
        Controls(canvas.transform, manager);
        RecipeList(canvas.transform, manager);
        manager.Shop = CakeShop(canvas.transform, manager);
    }

    /// <summary>The kitchen's button into the cooking scene, on the kitchen's own controls at the left edge.</summary>
    public static void Kitchen(Transform canvas, Room kitchen, RoomManager rooms)
    {
        // The button gets a holder of its own, handed to the room as RoomCaseCanvas and left
        // hidden, so the room's controls can be shown or hidden as one object.
        var controls = GameObject.CreateUI("RoomCaseCanvas" + ValueManager.Kitchen, canvas);
        ((RectTransform)controls.transform).StretchFull();
        kitchen.RoomCaseCanvas = controls;
        controls.SetActive(false);
        var button = Ui.Pill((RectTransform)controls.transform, KitchenButton, new Vector2(0f, 0.5f), new Vector2(60f, -110f), new Vector2(300f, 150f), Color.white);
        button.onClick.AddListener(rooms.GoToCooking);
        var rt = (RectTransform)button.transform;
        var cake = Ui.Rect(KitchenButton + "Cake", rt, new Vector2(0f, 0.5f), new Vector2(16f, 4f), new Vector2(116f, 116f));
        // Neither the picture nor the label takes raycasts, so a press on them lands on the pill's
        // own graphic.
        cake.gameObject.AddComponent<CookImage>().raycastTarget = false;
        cake.GetComponent<CookImage>()!.picture = "strawberryCake";
        var label = Ui.Rect(KitchenButton + "Label", rt, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(160f, 110f));
        Ui.Localised(Ui.Fit(Ui.Label(label, "Bake", 48f, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;
    }

    /// <summary>The scene with a camera and the pet at the counter, its manager asleep, for the gallery.</summary>
    public static CookingManager BuildForGallery()
    {
        Camera.CreateMain(RoomPalette.Wall(ValueManager.Kitchen));
        var pet = PanelGallery.PetAt(CookingManager.Placement, PetAnimationSets.Cooking());
        // Mesh 6 is the one that wears the apron texture here; a pet with six meshes or fewer goes
        // without it instead of failing on the index.
        if (pet.Meshes.Count > 6)
        {
            pet.Meshes[6].material.SetTexture(Pet.PetShader.BaseMap, ApronArt.Texture);
        }

        // Build does not read its scene argument, so null is enough. If Build ever starts using
        // it, this call has to pass a real one.
        Build(null!);
        var manager = GameObject.Find(SceneNames.Cooking)!.GetComponent<CookingManager>()!;
        // Disabled right after the build, before a frame can pass, so the manager does not
        // overwrite the sample state that the gallery methods set next.
        manager.enabled = false;
        // Inactive objects are included because the recipe list and the shop are still hidden at
        // this point; without that, their buttons would keep their handlers once a gallery item
        // shows the panel.
        manager.Can!.GetComponentsInChildren<Button>(includeInactive: true).ToList().ForEach(b => b.onClick.RemoveAllListeners());
        return manager;
    }

    /// <summary>The recipe list over the counter, as it opens.</summary>
    public static void ListForGallery(Scene scene)
    {
        // The options come out of Build hidden and stacked in the middle, so the steps below place
        // and fill the first Window of them by hand.
        var manager = BuildForGallery();
        manager.ListFood!.SetActive(true);
        for (var i = 0; i < CookingManager.Window; i++)
        {
            // The option's children are reached by index, in the order Option creates them. With i
            // running from 0, the offset (i - 1) * OptionPitch puts option 0 one pitch left of the
            // middle, option 1 in the middle and option 2 one pitch right.
            var marks = manager.ListOfOptions[i].transform;
            ((RectTransform)marks).anchoredPosition = new Vector2((i - 1) * manager.OptionPitch, 0f);
            marks.gameObject.SetActive(true);
            // The price picks one of two marks that share the same spot: above zero shows the
            // price tag, zero or less shows the ready mark.
            var price = manager.CookingList.ListCooking[i].Price;
            marks.GetChild(0).gameObject.SetActive(price > 0);
            // The text is sought among inactive objects too, because the tag has just been hidden
            // when the price is not above zero.
            marks.GetChild(0).GetComponentInChildren<Text>(includeInactive: true)!.text = price.ToString(CultureInfo.InvariantCulture);
            marks.GetChild(2).gameObject.SetActive(price <= 0);
            // Only the first option shows the free-hour timer, so the picture has options both
            // with and without it.
            marks.GetChild(4).gameObject.SetActive(i == 0);
            marks.GetChild(4).GetComponentInChildren<Text>(includeInactive: true)!.text = "00:59";
        }
    }

    /// <summary>The sales panel with cakes waiting in some slots.</summary>
    public static void ShopForGallery(Scene scene)
    {
        var manager = BuildForGallery();
        manager.Shop!.SetActive(true);
        for (var j = 0; j < manager.Cakes.Count; j++)
        {
            // Sample counts that leave the middle column empty: slots 0 to 8 get 1, 0, 3, 4, 0, 2,
            // 3, 0, 1. An empty slot thus appears in each row beside filled ones.
            var n = j % 3 == 1 ? 0 : (j % 4) + 1;
            var slot = manager.Cakes[j].transform;
            slot.GetChild(0).gameObject.SetActive(n > 0);
            slot.GetChild(1).gameObject.SetActive(n > 0);
            slot.GetChild(1).GetComponentInChildren<Text>(includeInactive: true)!.text = n.ToString(CultureInfo.InvariantCulture) + "X";
            // Black tints the picture into a dark silhouette for a slot with no cakes; white
            // leaves its colours as drawn.
            manager.Cakes[j].GetComponent<CookImage>()!.color = n > 0 ? Color.white : Color.black;
        }
    }

    /// <summary>A gallery item per recipe, "recipe/&lt;n&gt;": its two ingredients on the counter, its bowl whisking and its cake.</summary>
    public static IEnumerable<(string Name, Action<Scene> Build)> RecipeItems =>
        Enumerable.Range(0, CookingScriptable.Checked).Select(i => ("recipe/" + i.ToString(CultureInfo.InvariantCulture), (Action<Scene>)(_ => RecipeForGallery(i))));

    /// <summary>
    /// Needs i to be a valid index into both ListCooking and CakeImgs. The scene is rebuilt for
    /// each item, so nothing carries over from the recipe shown before.
    /// </summary>
    private static void RecipeForGallery(int i)
    {
        var manager = BuildForGallery();
        var recipe = manager.CookingList.ListCooking[i];
        for (var k = 0; k < 3; k++)
        {
            var copy = EngineObject.Instantiate(recipe.Prefabs[k]!, manager.CaseForChilds[k]);
            // The parent already stands at the right place on the counter, so the copy sits at its
            // origin.
            copy.transform.localPosition = Vector3.Zero;

            // Looked at, not used: nothing here can be poured, so no store is touched.
            copy.GetComponent<Collider2D>()!.enabled = false;
            copy.SetActive(true);
            // Index 2 is the bowl. Only the copy's controller is swapped, so the template in the
            // recipe keeps the version that runs once and reports back.
            if (k == 2)
            {
                // Whisking for ever, and telling nobody when it is done.
                copy.GetComponent<Animator>()!.runtimeAnimatorController = BowlStates(loop: true);
            }
        }

        // The cake it makes, over the counter beside its ingredients.
        manager.FinalCake!.picture = manager.CookingList.CakeImgs[i];
        var cake = (RectTransform)manager.FinalCake.transform;
        // Build leaves the cake hidden, larger and lower, where it comes out of the bowl in play;
        // here it is shrunk to 300 and raised so it does not cover the ingredients.
        cake.anchoredPosition = new Vector2(-60f, 330f);
        cake.sizeDelta = new Vector2(300f, 300f);
        manager.FinalCake.gameObject.SetActive(true);
    }

    /// <summary>
    /// Drawn from the back forwards: wall paint, tile band, joints, then the shelf and window.
    /// Width and height come from RoomShell.Reach, so the wall covers the same area as the rooms
    /// do.
    /// </summary>
    private static void Backdrop(Transform root)
    {
        var reach = RoomShell.Reach;
        var wall = Sketch.Piece(root, "CookingWall", 0f, 0f, Art.Rooms.Depth.Wall);
        Sketch.Rect(wall, "Paint", reach.Center.X, reach.Center.Y, reach.Width, reach.Height, RoomPalette.Wall(ValueManager.Kitchen), 0f);

        // A band of white tiles behind the counter, the kitchen's yellow above it.
        var tiles = new RectF(reach.X, CounterTop, reach.Width, 3.6f);
        var band = Sketch.Piece(root, "CookingTiles", 0f, 0f, Art.Rooms.Depth.Wallpaper);
        Sketch.Rect(band, "TilePaint", tiles.Center.X, tiles.Center.Y, tiles.Width, tiles.Height, Tiles, 0f);
        var joints = Sketch.Strokes(Sketch.Piece(root, "CookingJoints", 0f, 0f, Art.Rooms.Depth.OnWall), "Joints", Joints, 4f);
        PatternReach.Follow(joints, tiles, (path, r) => Patterns.Grid(path, tiles, r, 0.9f));
        // Closes the band along its top, at CounterTop + 3.6 = 0.9, where the joints would
        // otherwise end against the bare wall.
        Sketch.Rect(band, "TileEdge", 0f, tiles.Max.Y, reach.Width, 0.14f, Joints, 0f);

        // A shelf of jars over the tiles and a round window with a sunny sky.
        var shelf = Sketch.Piece(root, "CookingShelf", 5.6f, 2.3f, Art.Rooms.Depth.OnWall - 0.1f);
        Sketch.Rounded(shelf, "Board", 0f, 0f, 4.6f, 0.26f, 0.1f, Palette.Game["stage.floor"]);
        (float X, string Lid, float H)[] jars = [(-1.6f, "pet.blush", 1.1f), (-0.5f, "map.passed", 0.9f), (0.6f, "pet.potion", 1.2f), (1.6f, "pet.star", 0.8f)];
        // A jar stands on the board: 0.13 is half the board's 0.26 thickness. For a height of 1.1
        // the jar runs from 0.13 to 1.23, and its lid is centred at 1.3 and starts at 1.19,
        // overlapping the jar slightly so no gap shows.
        foreach (var (x, lid, h) in jars)
        {
            Sketch.Rounded(shelf, "Jar", x, 0.13f + (h * 0.5f), 0.8f, h, 0.2f, Palette.Game["pet.glass"]);
            Sketch.Rounded(shelf, "Lid", x, 0.2f + h, 0.86f, 0.22f, 0.1f, Palette.Game[lid]);
        }

        var window = Sketch.Piece(root, "CookingWindow", -4.6f, 2.7f, Art.Rooms.Depth.OnWall);
        // The sky's radius of 1.25 leaves a white ring of 0.25 from the frame, and the two bars
        // are 2.5 long to span the sky exactly.
        Sketch.Circle(window, "Frame", 0f, 0f, 1.5f, Color.white);
        Sketch.Circle(window, "Sky", 0f, 0f, 1.25f, Palette.Game["pet.iceBlock"]);
        Sketch.Circle(window, "Sun", 0.45f, 0.45f, 0.34f, Palette.Game["pet.star"], 0f);
        Sketch.Rect(window, "Bar", 0f, 0f, 0.12f, 2.5f, Color.white, 0f);
        Sketch.Rect(window, "BarAcross", 0f, 0f, 2.5f, 0.12f, Color.white, 0f);
    }

    /// <summary>The long counter in front of the pet: a pink worktop over mint cupboards, across the whole window.</summary>
    private static void Counter(Transform root)
    {
        var reach = RoomShell.Reach;
        var counter = Sketch.Piece(root, "CookingCounter", 0f, 0f, CounterDepth);
        var bottom = reach.Y;
        // Fills from the bottom of the reach up to CounterTop - 0.3 = -3. The centre is the
        // average of those two edges, so the cupboards follow if either one moves.
        Sketch.Rect(counter, "Cupboards", 0f, (CounterTop - 0.3f + bottom) * 0.5f, reach.Width, CounterTop - 0.3f - bottom, Cupboard);
        // Gives 13 doors, from -21 to 21. At 3.1 wide on a step of 3.5, neighbouring doors are 0.4
        // apart.
        for (var x = -21f; x <= 21f; x += 3.5f)
        {
            Sketch.Rect(counter, "Door", x, CounterTop - 1.55f, 3.1f, 2f, CupboardDeep, Sketch.Detail);
            Sketch.Circle(counter, "Knob", x + 1.15f, CounterTop - 1.1f, 0.14f, Knob, Sketch.Detail);
        }

        // Spans about -2.64 to -3.06, so it laps just over the top of the cupboards at -3; the
        // darker strip that follows is centred on that seam and covers it.
        Sketch.Rounded(counter, "Worktop", 0f, CounterTop - 0.15f, reach.Width, 0.42f, 0.12f, Worktop);
        Sketch.Rect(counter, "WorktopEdge", 0f, CounterTop - 0.3f, reach.Width, 0.1f, WorktopEdge, 0f);
    }

    /// <summary>Recipe <paramref name="i"/>'s templates: its two ingredients and its bowl.</summary>
    private static void Templates(Transform templates, Cook recipe, int i)
    {
        // Each recipe must supply at least two ingredient pictures; the third place in Prefabs is
        // filled by the bowl below.
        for (var k = 0; k < 2; k++)
        {
            recipe.Prefabs[k] = IngredientTemplate(templates, recipe.Ingredients[k], k);
        }

        // The colours wrap round: there are nine pairs, so a tenth recipe (i = 9) would take the
        // first pair again rather than run past the end.
        var (glaze, band) = Bowls[i % Bowls.Length];
        recipe.Prefabs[2] = BowlTemplate(templates, glaze, band, recipe.Batter);
    }

    /// <summary>
    /// Makes one draggable ingredient: a picture, a trigger to grab it by, and an animator whose
    /// event reaches the DragCooking on the same object. PourMotion is given both, so they must all
    /// sit on this one object.
    /// </summary>
    private static GameObject IngredientTemplate(Transform templates, string picture, int k)
    {
        var go = new GameObject(Ingredient + k.ToString(CultureInfo.InvariantCulture), templates);
        Sketch.Shadow(go.transform, 0f, -1.02f, 0.9f, 0.16f);
        var art = new GameObject("Picture", go.transform).AddComponent<CookSprite>();
        art.picture = picture;
        art.size = 2.1f;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.9f, 2f);
        box.isTrigger = true;
        // Kinematic, so gravity does not pull the ingredient off the counter. The bowl has a
        // collider but no body, so of the two only the ingredient carries one.
        go.AddComponent<Rigidbody2D>().isKinematic = true;
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = IngredientStates();
        var pour = go.AddComponent<PourMotion>();
        pour.animator = anim;
        // DragCooking is added here and handed straight to PourMotion, which therefore has its
        // reference before any copy is made.
        pour.drag = go.AddComponent<DragCooking>();
        return go;
    }

    private static AnimatorController IngredientStates()
    {
        var c = new AnimatorController(Ingredient);
        var layer = c.AddLayer("Base");
        layer.defaultState = "Idle";
        layer.AddState("Idle", 1f, loop: true);
        // The event's time is a fraction of the state, so 1 means the end of the pour, after
        // PourSeconds. It calls CanGoBack by name; nameof keeps that in step with a rename.
        layer.AddState(DragCooking.Enter, PourSeconds).AddEvent(1f, nameof(DragCooking.CanGoBack));
        return c;
    }

    /// <summary>
    /// The bowl's origin is at its foot, and the collider, shadow and mouth are measured from
    /// there. Animator and Bowl share the object because the "Mixer" events name methods of Bowl.
    /// </summary>
    private static GameObject BowlTemplate(Transform templates, Color glaze, Color band, Color batter)
    {
        var go = new GameObject(DragCooking.BowlName, templates);
        Sketch.Shadow(go.transform, 0f, 0f, 1.7f, 0.2f);
        var art = go.AddComponent<BowlArt>();
        art.glaze = glaze;
        art.band = band;
        art.batter = batter;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(BowlArt.Width, BowlArt.Depth + 0.9f);
        // Raised by half its own height, so the trigger starts at the bowl's foot and reaches 0.9
        // above BowlArt.Depth, which also catches an ingredient held over the rim.
        box.offset = new Vector2(0f, (BowlArt.Depth + 0.9f) * 0.5f);
        box.isTrigger = true;
        go.AddComponent<Animator>().runtimeAnimatorController = BowlStates(loop: false);
        go.AddComponent<Bowl>();
        // An empty marker known only by its name: a point 0.2 above the bowl's depth and a little
        // nearer the camera than the bowl.
        new GameObject(BowlArt.Mouth, go.transform).transform.localPosition = new Vector3(0f, BowlArt.Depth + 0.2f, -0.1f);
        return go;
    }

    /// <summary>"Idle", and "Mixer": the pet starts whisking as it begins, the cake comes out at its end.</summary>
    private static AnimatorController BowlStates(bool loop)
    {
        var c = new AnimatorController(DragCooking.BowlName);
        var layer = c.AddLayer("Base");
        // A looping bowl is the gallery's: it starts in "Mixer" at once. The game's bowl waits in
        // "Idle" until something plays "Mixer".
        layer.defaultState = loop ? Bowl.Mixer : "Idle";
        layer.AddState("Idle", 1f, loop: true);
        var mixer = layer.AddState(Bowl.Mixer, MixSeconds, loop);
        // The looping version gets no events, as they would otherwise fire on each round and ask
        // for a new cake. In the game's version, 0.02 of 3 seconds starts the pet's whisking at
        // 0.06 seconds.
        if (!loop)
        {
            mixer.AddEvent(0.02f, nameof(Bowl.PlayAnim)).AddEvent(1f, nameof(Bowl.CreateFinal));
        }

        return c;
    }

    /// <summary>The close button, the balance, the finished cake, its flight's stops, and the recipe and sales buttons.</summary>
    private static void Controls(Transform canvas, CookingManager manager)
    {
        var root = (RectTransform)canvas;
        // A rect of no size, 80 in from the top right corner, that serves only as the anchor the
        // close button hangs on.
        var corner = Ui.Rect("CookingCorner", canvas, Vector2.One, new Vector2(-80f, -80f), Vector2.Zero);
        Ui.Close(corner, Close, () => manager.Close());

        manager.CoinCount = Ui.Balance(canvas, "Cooking", nameof(CookingManager.GoToShop), out var coin);
        manager.GoToShop = coin;

        // Starts hidden and takes no raycasts, so when it is shown it does not block the controls
        // beneath it.
        var cake = Ui.Centred(nameof(CookingManager.FinalCake), canvas, new Vector2(330f, -77f), new Vector2(420f, 420f));
        manager.FinalCake = cake.gameObject.AddComponent<CookImage>();
        manager.FinalCake.raycastTarget = false;
        cake.gameObject.SetActive(false);
        // A one-unit rect with nothing drawn on it; only its position counts, as a stop on the
        // cake's flight. The other stop, GoTo, is the sales button itself, so moving that button
        // moves the end of the flight.
        manager.GoToFirst = Ui.Centred(nameof(CookingManager.GoToFirst), canvas, new Vector2(300f, 180f), Vector2.One).gameObject;

        // The digit in the name is the argument passed on: 1 here opens the shop, and the shop's
        // own close button passes 0. The list button follows the same scheme with ListFoodED.
        var shop = Ui.Pill(root, nameof(CookingManager.EDShop) + 1, new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(230f, 230f), Ui.Glow);
        shop.onClick.AddListener(() => manager.EDShop(1));
        var shopCake = Ui.Centred("ShopButtonCake", (RectTransform)shop.transform, new Vector2(0f, 36f), new Vector2(120f, 120f));
        shopCake.gameObject.AddComponent<CookImage>().picture = "chocolateCake";
        shopCake.GetComponent<CookImage>()!.raycastTarget = false;
        var sell = Ui.Rect("ShopButtonLabel", (RectTransform)shop.transform, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(170f, 46f));
        Ui.Localised(Ui.Fit(Ui.Label(sell, "Sell", 44f, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;
        manager.GoTo = shop.gameObject;

        // Placed 300 from the right edge: the sales button takes 40 to 270, which leaves a gap of
        // 30 between the two.
        var list = Ui.Pill(root, nameof(CookingManager.ListFoodED) + 1, new Vector2(1f, 0f), new Vector2(-300f, 40f), new Vector2(230f, 230f), Color.white);
        list.onClick.AddListener(() => manager.ListFoodED(1));
        // The picture sits high and small enough that the caption under it has the button's width to itself.
        var book = Ui.Centred("RecipesButtonBook", (RectTransform)list.transform, new Vector2(0f, 36f), new Vector2(100f, 116f));
        Ui.Panel(book, Ui.Rose, 18f, outline: 6f, shadow: false).raycastTarget = false;
        var heart = Ui.Centred("RecipesButtonHeart", book, new Vector2(0f, 6f), new Vector2(56f, 56f));
        heart.gameObject.AddComponent<HudIcon>().kind = HudIconKind.Heart;
        var label = Ui.Rect("RecipesButtonLabel", (RectTransform)list.transform, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(170f, 46f));
        Ui.Localised(Ui.Fit(Ui.Label(label, "Recipes", 44f, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;
    }

    /// <summary>
    /// The recipe list: a card above the counter with the three recipes of its window side by side, the
    /// arrows that move the window and a button that puts the list away.
    /// </summary>
    private static void RecipeList(Transform canvas, CookingManager manager)
    {
        var list = Ui.Centred(nameof(CookingManager.ListFood), canvas, new Vector2(170f, 50f), ListSize);
        list.gameObject.AddComponent<FitInParent>();
        var card = Ui.Centred("ListFoodCard", list, Vector2.Zero, ListSize);
        Ui.Panel(card, Color.white, 64f);
        card.gameObject.AddComponent<PanelPop>();
        Ui.Title(card, "ListFoodTitle", "Recipes");
        // Inside its corner: outside it, it would stand on the scene's own close button at the top right.
        Ui.Close(card, nameof(CookingManager.ListFoodED) + 0, () => manager.ListFoodED(0), new Vector2(-36f, -36f));
        var options = Ui.Centred("ListFoodOptions", card, new Vector2(0f, -40f), new Vector2(ListSize.X - 280f, OptionSize.Y));
        options.gameObject.AddComponent<SharedTextSize>();
        // An option is made for each recipe, not only for the three in view. They are created
        // hidden and in the same place, and added in recipe order so that ListOfOptions[i] matches
        // ListCooking[i].
        for (var i = 0; i < manager.CookingList.ListCooking.Count; i++)
        {
            manager.ListOfOptions.Add(Option(options, manager, i));
        }

        // The arrows stand 66 inside the card's edges, at 584 either side of the middle, clear of
        // the options, which end at 510. Argument 0 is the left arrow and 1 the right.
        Ui.Arrow(card, nameof(CookingManager.Arrows) + 0, new Vector2(-(ListSize.X * 0.5f) + 66f, -40f), 0, () => manager.Arrows(0));
        Ui.Arrow(card, nameof(CookingManager.Arrows) + 1, new Vector2((ListSize.X * 0.5f) - 66f, -40f), 1, () => manager.Arrows(1));
        manager.ListFood = list.gameObject;
        list.gameObject.SetActive(false);
    }

    /// <summary>
    /// A recipe's button: child 0 its price tag (a text, a coin), 1 the video badge, 2 the ready mark, 3 the
    /// cake, 4 the free hour's timer (a text); its name along the top.
    /// </summary>
    private static GameObject Option(RectTransform options, CookingManager manager, int i)
    {
        var name = nameof(CookingManager.SelectCurrect) + i.ToString(CultureInfo.InvariantCulture);
        var button = Ui.Pill(options, name, new Vector2(0.5f, 0.5f), Vector2.Zero, OptionSize, Card);
        ((Image)button.targetGraphic!).cornerRadius = 44f;
        button.onClick.AddListener(() => manager.SelectCurrect(i));
        var rt = (RectTransform)button.transform;

        // Creation order sets the child indices that other code relies on, so anything new belongs
        // after the timer. Price, video and ready share one spot at the bottom and are meant to be
        // shown one at a time; only the price starts visible.
        var price = Ui.Rect(name + "Price", rt, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(250f, 84f));
        Ui.Panel(price, Tag, 42f, outline: 5f, shadow: false).raycastTarget = false;
        // The amount is found as the first Text under the tag, so the tag should hold no other
        // text ahead of it. "0" is a placeholder until a price is written.
        var amount = Ui.Rect(name + "PriceText", price, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(150f, 76f));
        Ui.Label(amount, "0", 50f, FontStyle.Bold, TextAnchor.MiddleCenter).raycastTarget = false;
        Ui.Rect(name + "PriceCoin", price, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(64f, 64f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Coin;

        var video = Ui.Rect(name + "Video", rt, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(160f, 84f));
        Ui.Panel(video, Ui.Green, 42f, outline: 5f, shadow: false).raycastTarget = false;
        Ui.Centred(name + "Play", video, Vector2.Zero, new Vector2(60f, 60f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Play;
        video.gameObject.SetActive(false);

        var ready = Ui.Rect(name + "Ready", rt, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(96f, 96f));
        Ui.Panel(ready, Ui.Green, 48f, outline: 5f, shadow: false).raycastTarget = false;
        Ui.Centred(name + "Check", ready, Vector2.Zero, new Vector2(60f, 60f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Check;
        ready.gameObject.SetActive(false);

        var picture = Ui.Centred(name + "Cake", rt, new Vector2(0f, 10f), new Vector2(250f, 250f));
        var cake = picture.gameObject.AddComponent<CookImage>();
        cake.picture = manager.CookingList.CakeImgs[i];
        cake.raycastTarget = false;

        var timer = Ui.Rect(name + "Timer", rt, new Vector2(1f, 0f), new Vector2(-8f, 42f), new Vector2(108f, 54f));
        Ui.Panel(timer, Ui.Rose, 35f, outline: 5f).raycastTarget = false;
        var left = Ui.Centred(name + "TimerText", timer, Vector2.Zero, new Vector2(96f, 48f));
        // Found the same way as the price, as the first Text under child 4.
        Ui.Label(left, "00:00", 32f, FontStyle.Bold, TextAnchor.MiddleCenter).color = Color.white;
        timer.gameObject.SetActive(false);

        var title = Ui.Rect(name + "Name", rt, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(OptionSize.X - 40f, 52f));
        Ui.Localised(Ui.Fit(Ui.Label(title, manager.CookingList.ListCooking[i].Title, 38f, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;
        // Hidden until the window reaches this recipe, since it has no position of its own yet.
        button.gameObject.SetActive(false);
        return button.gameObject;
    }

    /// <summary>
    /// The cake sales: one slot per recipe, three by three. A slot is its cake (dark while none waits) with
    /// child 0 the "Sell" hint, 1 the count badge ("3X") and 2 the coin label that flies off on a sale.
    /// </summary>
    private static GameObject CakeShop(Transform canvas, CookingManager manager)
    {
        // Two objects come back: the card, which holds the contents, and the panel, which is the
        // whole thing to show or hide and is what the manager keeps as Shop.
        var card = Ui.Card(nameof(CookingManager.Shop), canvas, ShopSize, out var panel);
        Ui.Title(card, "ShopTitle", "Cake shop");
        Ui.Close(card, nameof(CookingManager.EDShop) + 0, () => manager.EDShop(0));
        var recipes = manager.CookingList.ListCooking;
        for (var j = 0; j < recipes.Count; j++)
        {
            var col = j % 3;
            var row = j / 3;
            // Integer division rounded up: 9 recipes give 3 rows, 7 also give 3, and 6 give 2.
            var rows = (recipes.Count + 2) / 3;
            // Centres the grid on the card, then lowers it by 50 to clear the title. With 9
            // recipes, j = 5 is column 2 of row 1, so it lands at (450, -50); row 0 is the top
            // one.
            var at = new Vector2((col - 1) * (CellSize.X + 30f), ((rows - 1) * 0.5f - row) * (CellSize.Y + 24f) - 50f);
            manager.Cakes.Add(Slot(card, manager, j, at));
        }

        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds the whole cell but returns only the cake button inside it, whose children are read by
    /// index. The worth and the name therefore hang on the cell, where they cannot shift those
    /// indices.
    /// </summary>
    private static GameObject Slot(RectTransform card, CookingManager manager, int j, Vector2 at)
    {
        var id = j.ToString(CultureInfo.InvariantCulture);
        var cell = Ui.Centred("CakeCell" + id, card, at, CellSize);
        Ui.Panel(cell, Card, 40f, outline: 5f, shadow: false).raycastTarget = false;
        var recipe = manager.CookingList.ListCooking[j];

        var slot = Ui.Rect(nameof(CookingManager.SellIt) + id, cell, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(200f, 200f));
        var cake = slot.gameObject.AddComponent<CookImage>();
        cake.picture = manager.CookingList.CakeImgs[j];
        // The cake picture is both the slot's face and its press area, so it keeps its raycasts,
        // unlike the decorations around it.
        slot.gameObject.AddComponent<Button>().targetGraphic = cake;
        // j is this call's own parameter, so each handler keeps its own recipe; a loop variable
        // captured directly in CakeShop would end up the same for all slots.
        slot.GetComponent<Button>()!.onClick.AddListener(() => manager.SellIt(j));

        // Hangs outside the cake to its right: the slot ends at 216 in the cell and the hint
        // reaches 196 further, to 412 of the cell's 420.
        var hint = Ui.Rect("SellHint" + id, slot, new Vector2(1f, 0f), new Vector2(196f, 0f), new Vector2(176f, 64f));
        Ui.Panel(hint, Ui.Green, 32f, outline: 5f, shadow: false).raycastTarget = false;
        Ui.Localised(Ui.Fit(Ui.Label(Ui.Centred("SellHintLabel" + id, hint, Vector2.Zero, new Vector2(156f, 56f)), "Sell", 38f, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;
        hint.gameObject.SetActive(false);

        var badge = Ui.Rect("CakeCount" + id, slot, new Vector2(1f, 1f), new Vector2(10f, 6f), new Vector2(100f, 70f));
        Ui.Panel(badge, Ui.Rose, 35f, outline: 5f, shadow: false).raycastTarget = false;
        // "0X" stands in until a count is written; the text is looked up as the first one under
        // the badge.
        Ui.Label(Ui.Centred("CakeCountText" + id, badge, Vector2.Zero, new Vector2(90f, 60f)), "0X", 40f, FontStyle.Bold, TextAnchor.MiddleCenter).color = Color.white;
        badge.gameObject.SetActive(false);

        var coins = Ui.Centred("CakeCoins" + id, slot, Vector2.Zero, new Vector2(230f, 90f));
        Ui.Label(Ui.Centred("CakeCoinsText" + id, coins, new Vector2(-50f, 0f), new Vector2(150f, 80f)), "+0", 52f, FontStyle.Bold, TextAnchor.MiddleRight).raycastTarget = false;
        Ui.Panel(coins, Color.white, 45f, outline: 5f).raycastTarget = false;
        Ui.Rect("CakeCoinsIcon" + id, coins, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(70f, 70f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Coin;
        coins.gameObject.SetActive(false);

        // What one cake of it fetches, and its name.
        var worth = Ui.Rect("CakeWorth" + id, cell, new Vector2(1f, 1f), new Vector2(-70f, -20f), new Vector2(130f, 60f));
        // Written once at build time from the recipe, so a later change to HowMuchCollect would
        // not show here.
        Ui.Label(worth, recipe.HowMuchCollect.ToString(CultureInfo.InvariantCulture), 44f, FontStyle.Bold, TextAnchor.MiddleRight).raycastTarget = false;
        Ui.Rect("CakeWorthCoin" + id, cell, new Vector2(1f, 1f), new Vector2(-16f, -24f), new Vector2(50f, 50f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Coin;
        var title = Ui.Rect("CakeName" + id, cell, new Vector2(1f, 1f), new Vector2(-16f, -78f), new Vector2(190f, 72f));
        Ui.Localised(Ui.Fit(Ui.Label(title, recipe.Title, 32f, FontStyle.Bold, TextAnchor.MiddleRight))).raycastTarget = false;
        return slot.gameObject;
    }
}
