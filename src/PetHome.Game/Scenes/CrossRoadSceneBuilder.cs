using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Art.Pet;
using PetHome.Game.Art.Rooms;
using PetHome.Game.Audio;
using PetHome.Game.MiniGames.CrossRoad;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.UI;

namespace PetHome.Game.Scenes;

/// <summary>
/// CrossRoad's scene, seen from above at an angle: strips of grass and road running across the screen, each
/// raised a little so its front edge shows, cars and trucks with their tops and fronts, trees with round
/// crowns, gold coins standing on the road, and the pet hopping up the screen. The tap control covers the
/// whole screen under the panels.
/// </summary>
public static class CrossRoadSceneBuilder
{
    public const string Title = "CrossRoad";
    public const string Label = "Cross Road";
    public const string Hint = "Tap to hop across the roads. Don't dawdle!";

    /// <summary>The full-screen tap control, named after the hop it makes.</summary>
    public const string Click = nameof(CrossCharacter.Click);

    public const int PointsPerCoin = 10;

    /// <summary>Every vehicle keeps one of two beats (a run across and where in it the vehicle starts), so a road's danger can be learnt.</summary>
    public static readonly (float Delay, float Time)[] Beats = [(0.1f, 5f), (2.6f, 5f)];

    /// <summary>A vehicle's reach along and across its road, and the pet's and a coin's.</summary>
    public static readonly Vector2 VehicleSize = new(3.6f, 1.6f);
    public const float PetRadius = 0.8f;
    public const float CoinRadius = 0.7f;

    private const float CameraSize = 17f;

    /// <summary>The camera looks a little ahead of its rig, so the pet stands in the lower part of the screen.</summary>
    private const float LookAhead = 3f;

    private const float StripWidth = 90f;

    /// <summary>Screen pixels at the reference height per world unit.</summary>
    private const float WorldPixels = Screen.referenceHeight / (2f * CameraSize);

    private static readonly Color Grass = Palette.Game["minigame.grass"];
    private static readonly Color GrassAlt = Color.Hex("#B2E98F");
    private static readonly Color GrassSide = Color.Hex("#6FB257");
    private static readonly Color Road = Color.Hex("#6E7191");
    private static readonly Color RoadSide = Color.Hex("#4E5070");
    private static readonly Color Dash = Color.Hex("#F4F1FF");
    private static readonly Color Trunk = Palette.Game["minigame.wood"];
    private static readonly Color Leaf = Palette.Game["minigame.leaf"];
    private static readonly Color Gold = Palette.Game["bright.yellow"];
    private static readonly Color GoldDeep = Palette.Game["bright.yellowDeep"];
    private static readonly Color Glass = Color.Hex("#CFEFFF");
    private static readonly Color[] Paints = [Palette.Game["pet.heart"], Palette.Game["minigame.blue"], Palette.Game["outfit.gold"], Palette.Game["minigame.violet"]];

    /// <summary>The game, with the music, the crash, the hop and the coin.</summary>
    public static void Build(Scene scene) =>
        MiniGameSceneKit.Build(Layout, SoundBank.Shared.HomeMusic, 0.6f, ArcadeSoundRecipes.CrashClip, ArcadeSoundRecipes.HopClip, ArcadeSoundRecipes.CoinClip);

    /// <summary>The camera rig, the row, the pet, the templates, and the kit's manager, panels and canvas with the tap control.</summary>
    public static CrossManager Layout()
    {
        var root = new GameObject(Title);
        var templates = new GameObject("Templates", root.transform);
        templates.SetActive(false);

        var manager = MiniGameSceneKit.Manager<CrossManager>(CrossRoadGame.Record, PointsPerCoin);
        var rig = new GameObject(nameof(CrossManager.Camerax), root.transform).transform;
        var cam = MiniGameSceneKit.MainCamera(Grass, CameraSize, new Vector2(0f, LookAhead));
        cam.transform.SetParent(rig, true);
        manager.Camerax = rig;
        manager.Lens = cam;
        manager.CaseFor = new GameObject(nameof(CrossManager.CaseFor), root.transform).transform;
        manager.EmptyPrefabs.Add(GrassStrip(templates.transform, "Grass0", GrassAlt, trees: false));
        manager.EmptyPrefabs.Add(GrassStrip(templates.transform, "Grass1", Grass, trees: true));
        for (var k = 0; k < 3; k++)
        {
            manager.ObstaclesL.Add(RoadStrip(templates.transform, "RoadL" + k, k, fromRight: false));
            manager.ObstaclesR.Add(RoadStrip(templates.transform, "RoadR" + k, k, fromRight: true));
        }

        manager.Player = Figure(root.transform, rig);
        MiniGameSceneKit.Canvas(CrossRoadGame.Record, manager, TapControl);
        return manager;
    }

    /// <summary>A strip of road with a car and the pet hopping towards it, as a picture on a card or a button.</summary>
    public static void Picture(RectTransform parent, string name, float size)
    {
        var holder = Ui.Centred(name, parent, Vector2.Zero, new Vector2(size, size));
        Ui.Panel(holder, Grass, size * 0.2f, outline: 6f, shadow: false).raycastTarget = false;
        var road = Ui.Centred(name + "Road", holder, new Vector2(0f, 0.08f * size), new Vector2(size - 12f, 0.36f * size));
        Ui.Panel(road, Road, 0f, outline: 0f, shadow: false).raycastTarget = false;
        var car = Ui.Centred(name + "Car", holder, new Vector2(-0.18f * size, 0.1f * size), new Vector2(0.42f * size, 0.22f * size));
        Ui.Panel(car, Paints[0], 0.06f * size, outline: 5f, shadow: false).raycastTarget = false;
        var window = Ui.Centred(name + "Window", car, new Vector2(0.08f * size, 0.02f * size), new Vector2(0.14f * size, 0.1f * size));
        Ui.Panel(window, Glass, 0.03f * size, outline: 4f, shadow: false).raycastTarget = false;
        var coin = Ui.Centred(name + "Coin", holder, new Vector2(0.26f * size, 0.1f * size), new Vector2(0.16f * size, 0.16f * size));
        Ui.Panel(coin, Gold, 0.08f * size, outline: 5f, shadow: false).raycastTarget = false;
        var pet = Ui.Centred(name + "Pet", holder, new Vector2(0f, -0.3f * size), new Vector2(0.22f * size, 0.22f * size));
        Ui.Panel(pet, PetPalette.Fur, 0.11f * size, outline: 5f, shadow: false).raycastTarget = false;
    }

    /// <summary>The tap control over the whole field, under the score and the panels.</summary>
    private static void TapControl(RectTransform canvas)
    {
        var tap = Ui.Rect(Click, canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        tap.StretchFull();
        tap.SetSiblingIndex(0);
        var face = tap.gameObject.AddComponent<Image>();
        face.color = Color.white.WithAlpha(0f);
        var button = tap.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(static () => CrossManager.instance?.Player?.GetComponentInChildren<CrossCharacter>()?.Click());
    }

    /// <summary>A grass strip: its top, its raised front edge, and flowers or trees away from the pet's way.</summary>
    private static GameObject GrassStrip(Transform templates, string name, Color top, bool trees)
    {
        var strip = Strip(templates, name, top, GrassSide);
        var (sheet, uvs) = Sheet();
        (float X, float Y)[] spots = [(-14f, 0.6f), (-8.5f, -0.4f), (7f, 0.3f), (12.5f, -0.6f), (19f, 0.4f), (-21f, -0.2f), (26f, 0f), (-28f, 0.5f)];
        for (var k = 0; k < spots.Length; k++)
        {
            var (x, y) = spots[k];
            if (trees && k % 2 == 0)
            {
                var tree = Sketch.Piece(strip.transform, "Tree" + k, x, y, -0.2f);
                ShapeSheet.Show(tree, "Crown", sheet, uvs[TreeCell], Reach).sortingOrder = 2;
                continue;
            }

            var flower = Sketch.Piece(strip.transform, "Flower" + k, x, y, -0.1f);
            Sketch.Circle(flower, "Bloom", 0f, 0f, 0.22f, Paints[k % Paints.Length], 3f);
        }

        return strip;
    }

    /// <summary>A road with its dashes, two vehicles on their beats and the coin (child 0) in the pet's way.</summary>
    private static GameObject RoadStrip(Transform templates, string name, int kind, bool fromRight)
    {
        var strip = new GameObject(name, templates);
        var coin = Sketch.Piece(strip.transform, "Coin", 0f, 0f, -0.3f);
        coin.gameObject.tag = CrossCharacter.CoinTag;
        var reach = coin.gameObject.AddComponent<CircleCollider2D>();
        reach.radius = CoinRadius;
        reach.isTrigger = true;
        var (sheet, uvs) = Sheet();
        var look = Sketch.Piece(coin, "Look", 0f, 0f);
        ShapeSheet.Show(look, "Face", sheet, uvs[CoinCell], Reach).sortingOrder = 2;
        look.gameObject.AddComponent<Bob>().offset = new Vector2(0f, 0.25f);

        Strip(strip.transform, "Ground", Road, RoadSide);
        for (var x = -StripWidth * 0.5f; x < StripWidth * 0.5f; x += 4f)
        {
            Sketch.Rect(strip.transform, "Dash", x, CrossManager.Gap * 0.5f - 0.35f, 1.8f, 0.18f, Dash, 0f);
        }

        for (var k = 0; k < Beats.Length; k++)
        {
            var vehicle = new GameObject("Vehicle" + k, strip.transform) { tag = CrossMove.Tag };
            vehicle.transform.localPosition = new Vector3(0f, 0f, -0.2f);
            var move = vehicle.AddComponent<CrossMove>();
            (move.Delay, move.TimeToFinish) = Beats[k];
            move.FromRight = fromRight;
            var body = vehicle.AddComponent<BoxCollider2D>();
            body.size = VehicleSize;
            body.isTrigger = true;
            var art = ShapeSheet.Show(vehicle.transform, "Look", sheet, uvs[(kind + k) % VehicleCells], Reach);
            art.flipX = !fromRight;
            art.sortingOrder = 2;
        }

        return strip;
    }

    /// <summary>A strip's top and the raised front edge below it, wide enough for any window.</summary>
    private static GameObject Strip(Transform parent, string name, Color top, Color side)
    {
        var strip = new GameObject(name, parent);
        Sketch.Rect(strip.transform, "Top", 0f, 0f, StripWidth, CrossManager.Gap, top, 0f);
        Sketch.Rect(strip.transform, "Side", 0f, -CrossManager.Gap * 0.5f + 0.3f, StripWidth, 0.6f, side, 0f).sortingOrder = 1;
        return strip;
    }

    /// <summary>The hopping holder with the pet and its shadow; its picture hops over the shadow.</summary>
    private static Transform Figure(Transform root, Transform rig)
    {
        var holder = new GameObject(nameof(CrossManager.Player), root);
        holder.AddComponent<Rigidbody2D>().isKinematic = true;
        var visual = new GameObject("Pet", holder.transform) { tag = "Player" };
        visual.AddComponent<CircleCollider2D>().radius = PetRadius;
        var character = visual.AddComponent<CrossCharacter>();
        character.Camerax = rig;
        Sketch.Shadow(visual.transform, 0f, -1.2f, 1.1f, 0.35f).sortingOrder = 3;
        var look = Sketch.Piece(visual.transform, nameof(CrossCharacter.Look), 0f, 0f, -1f);
        character.Look = look;
        var pet = Sketch.Piece(look, "Figure", 0f, 0.2f);
        pet.localScale = new Vector3(PetScale, PetScale, 1f);
        PetFigure.Show(pet, "Pet", WorldPixels * PetScale).sortingOrder = 4;
        return holder.transform;
    }

    private const float PetScale = 1.8f;

    // The sheet's cells: the vehicles, then a tree crown and a coin, each in a square of this half-side.
    private const int VehicleCells = 3;
    private const int TreeCell = 3;
    private const int CoinCell = 4;
    private const float Reach = 3f;

    private static (Texture Sheet, RectF[] Uvs) Sheet() => ShapeSheet.Get(
        "cross-road/things",
        [
            new ShapeSheet.Cell(t => Car(t, Paints[0], 3.4f), WorldPixels, Reach),
            new ShapeSheet.Cell(t => Car(t, Paints[1], 3.8f), WorldPixels, Reach),
            new ShapeSheet.Cell(t => Car(t, Paints[2], 4.4f), WorldPixels, Reach),
            new ShapeSheet.Cell(Tree, WorldPixels, Reach),
            new ShapeSheet.Cell(Coin, WorldPixels, Reach),
        ],
        3,
        2f);

    /// <summary>A vehicle facing left, seen from above at an angle: its roof and windows, its front face and wheels below.</summary>
    private static List<Shape> Car(Transform t, Color paint, float length)
    {
        var shade = Color.Lerp(paint, Palette.Ink, 0.25f);
        var half = length * 0.5f;
        return
        [
            Sketch.Ellipse(t, "Shadow", 0f, -1.15f, half + 0.2f, 0.35f, Color.black.WithAlpha(0.15f), 0f),
            Sketch.Circle(t, "WheelBack", -half + 0.8f, -0.95f, 0.42f, Palette.Ink, 0f),
            Sketch.Circle(t, "WheelFront", half - 0.8f, -0.95f, 0.42f, Palette.Ink, 0f),
            Sketch.Rounded(t, "Side", 0f, -0.45f, length, 1.0f, 0.35f, shade, 5f),
            Sketch.Rounded(t, "Top", 0f, 0.3f, length, 1.4f, 0.45f, paint, 5f),
            Sketch.Rounded(t, "Cab", -half * 0.25f, 0.45f, length * 0.45f, 0.9f, 0.3f, Color.Lerp(paint, Color.white, 0.25f), 4f),
            Sketch.Rounded(t, "Windscreen", -half * 0.25f - length * 0.17f, 0.45f, 0.35f, 0.75f, 0.15f, Glass, 3f),
            Sketch.Circle(t, "Lamp", -half + 0.25f, -0.4f, 0.16f, Gold, 0f),
        ];
    }

    private static List<Shape> Tree(Transform t) =>
    [
        Sketch.Ellipse(t, "Shadow", 0.2f, -1.3f, 1.4f, 0.45f, Color.black.WithAlpha(0.15f), 0f),
        Sketch.Rounded(t, "Trunk", 0f, -0.8f, 0.6f, 1.2f, 0.25f, Trunk, 5f),
        Sketch.Circle(t, "Crown", 0f, 0.5f, 1.5f, Leaf, 6f),
        Sketch.Circle(t, "Light", -0.5f, 0.95f, 0.5f, Color.Lerp(Leaf, Color.white, 0.3f), 0f),
    ];

    private static List<Shape> Coin(Transform t) =>
    [
        Sketch.Ellipse(t, "Shadow", 0f, -1.0f, 0.6f, 0.2f, Color.black.WithAlpha(0.15f), 0f),
        Sketch.Ellipse(t, "Edge", 0.08f, 0f, 0.62f, 0.7f, GoldDeep, 5f),
        Sketch.Ellipse(t, "Face", 0f, 0f, 0.55f, 0.7f, Gold, 5f),
        Sketch.Ellipse(t, "Star", 0f, 0f, 0.2f, 0.3f, GoldDeep, 0f),
        Sketch.Ellipse(t, "Shine", -0.2f, 0.3f, 0.1f, 0.2f, Color.white.WithAlpha(0.8f), 0f),
    ];
}
