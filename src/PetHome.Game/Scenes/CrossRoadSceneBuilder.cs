using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Art.CrossRoad;
using PetHome.Game.Art.Pet;
using PetHome.Game.Art.Rooms;
using PetHome.Game.Audio;
using PetHome.Game.MiniGames.CrossRoad;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.UI;

namespace PetHome.Game.Scenes;

/// <summary>
/// CrossRoad's scene, seen from behind and above at an angle through a tilted camera that follows the pet:
/// strips of grass and road running across the screen and away into the distance, the grass raised a little
/// so its front edge shows over a road, cars with lit tops over darker sides, trees and bushes as rounded
/// blocks, gold coins standing on the road, and the pet standing up from its shadow. The rules play on the
/// ground plane; the picture is that plane seen through the camera. The tap control covers the whole screen
/// under the panels.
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

    /// <summary>The camera looks down at this angle from straight down, from this far off, over this height of view in degrees.</summary>
    public const float Tilt = 52f;
    private const float Distance = 60f;
    public const float FieldOfView = 28f;

    /// <summary>The camera looks a little ahead of its rig, so the pet stands in the lower part of the screen.</summary>
    private const float LookAhead = 3f;

    /// <summary>Wide enough to reach past the sides of the farthest row in sight on any window shape.</summary>
    private const float StripWidth = 260f;

    /// <summary>How high a grass strip stands over the road, so its front edge shows.</summary>
    private const float GrassHeight = 0.35f;

    /// <summary>How far from either end of its run a vehicle grows out of the road or shrinks into it.</summary>
    private const float EndStretch = 2.5f;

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
        var cam = MiniGameSceneKit.MainCamera(Grass, 5f, Vector2.Zero);
        cam.transform.SetParent(rig, true);
        cam.orthographic = false;
        cam.fieldOfView = FieldOfView;
        var (sin, cos) = MathF.SinCos(Tilt * Mathf.Deg2Rad);
        cam.transform.localPosition = new Vector3(0f, LookAhead - (Distance * sin), -Distance * cos);
        cam.transform.localEulerAngles = new Vector3(-Tilt, 0f, 0f);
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

    /// <summary>
    /// A road seen from behind at an angle, as a picture on a card or a button: grass with its raised front edge
    /// and a tree block, the road with a car showing its lit top over its darker side, a coin, and the pet on the
    /// near grass about to hop.
    /// </summary>
    public static void Picture(RectTransform parent, string name, float size)
    {
        var holder = Ui.Centred(name, parent, Vector2.Zero, new Vector2(size, size));
        Ui.Panel(holder, Grass, size * 0.2f, outline: 6f, shadow: false).raycastTarget = false;
        void Piece(string part, float x, float y, float w, float h, Color fill, float radius, float outline) =>
            Ui.Panel(Ui.Centred(name + part, holder, new Vector2(x * size, y * size), new Vector2(w * size, h * size)), fill, radius * size, outline, shadow: false).raycastTarget = false;

        Piece("FarGrass", 0f, 0.34f, 0.86f, 0.12f, GrassAlt, 0.04f, 0f);
        Piece("Road", 0f, 0.1f, 0.96f, 0.34f, Road, 0f, 0f);
        Piece("Kerb", 0f, -0.075f, 0.96f, 0.04f, GrassSide, 0f, 0f);
        Piece("Dash", 0.34f, 0.01f, 0.14f, 0.025f, Dash, 0.01f, 0f);
        Piece("Wheel", -0.29f, 0.035f, 0.08f, 0.06f, Palette.Ink, 0.02f, 0f);
        Piece("Wheel2", 0.01f, 0.035f, 0.08f, 0.06f, Palette.Ink, 0.02f, 0f);
        Piece("CarSide", -0.14f, 0.1f, 0.44f, 0.14f, Color.Lerp(Paints[0], Palette.Ink, 0.22f), 0.04f, 5f);
        Piece("CarTop", -0.14f, 0.15f, 0.44f, 0.1f, Color.Lerp(Paints[0], Color.white, 0.3f), 0.04f, 5f);
        Piece("Cab", -0.19f, 0.21f, 0.2f, 0.1f, Glass, 0.02f, 4f);
        Piece("Coin", 0.25f, 0.14f, 0.12f, 0.14f, Gold, 0.06f, 5f);
        Piece("TreeSide", -0.3f, -0.23f, 0.22f, 0.16f, Leaf, 0.05f, 5f);
        Piece("TreeTop", -0.3f, -0.17f, 0.22f, 0.1f, Color.Lerp(Leaf, Color.white, 0.3f), 0.05f, 5f);
        Piece("Pet", 0.06f, -0.3f, 0.2f, 0.2f, PetPalette.Fur, 0.1f, 5f);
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

    /// <summary>A grass strip: its raised top and front edge, flowers, and trees or bushes away from the pet's way.</summary>
    private static GameObject GrassStrip(Transform templates, string name, Color top, bool trees)
    {
        var strip = new GameObject(name, templates);
        var ground = new BlockModel()
            .Patch(GrassSide, new Vector3(-StripWidth * 0.5f, -CrossManager.Gap * 0.5f, 0f), new Vector3(StripWidth * 0.5f, -CrossManager.Gap * 0.5f, 0f), new Vector3(StripWidth * 0.5f, -CrossManager.Gap * 0.5f, -GrassHeight), new Vector3(-StripWidth * 0.5f, -CrossManager.Gap * 0.5f, -GrassHeight))
;

        // A top of the field's own ground colour need not be painted over it: only its far rim is, which
        // stands over the near edge of a road behind; then the seam that tells one strip from the next.
        var (far, near) = (CrossManager.Gap * 0.5f, top == Grass ? (CrossManager.Gap * 0.5f) - 0.6f : -CrossManager.Gap * 0.5f);
        ground.Flat(top, 0f, (far + near) * 0.5f, StripWidth, far - near, GrassHeight)
            .Flat(Color.Lerp(top, GrassSide, 0.35f), 0f, far - 0.1f, StripWidth, 0.2f, GrassHeight);
        var props = new BlockModel();
        (float X, float Y)[] spots = [(-9f, 0.6f), (-14.5f, -0.5f), (8.5f, 0.3f), (13f, -0.6f), (19f, 0.4f), (-21f, -0.2f), (26f, 0.2f), (-28f, 0.5f), (34f, -0.3f), (-36f, 0f), (43f, 0.5f), (-45f, -0.4f)];
        for (var k = 0; k < spots.Length; k++)
        {
            var (x, y) = spots[k];
            if (k % 2 == 0)
            {
                ground.Patch(Paints[k % Paints.Length], Dot(x * 0.7f, -y * 2f, 0.3f));
            }

            if (trees && k < 7 && k != 4)
            {
                props.Block(BlockModel.Rounded(x, y, 0.7f, 0.7f, 0.15f, 0), GrassHeight, GrassHeight + 1.2f, Trunk, Color.Lerp(Trunk, Palette.Ink, 0.2f), inked: false)
                    .Block(BlockModel.Rounded(x, y, 2.3f, 2.3f, 0.6f, 1), GrassHeight + 1.2f, GrassHeight + 3f, Color.Lerp(Leaf, Color.white, 0.3f), Leaf);
            }
            else if (!trees && k % 3 == 0)
            {
                props.Block(BlockModel.Rounded(x, y, 2.4f, 1.6f, 0.6f, 1), GrassHeight, GrassHeight + 1.1f, Color.Lerp(Leaf, Color.white, 0.35f), Color.Lerp(Leaf, Color.white, 0.1f));
            }
        }

        Art(strip.transform, "Ground", ground, StripOrder.Ground);
        Art(strip.transform, "Props", props, 0).gameObject.AddComponent<PropScatter>();
        return strip;
    }

    /// <summary>A road with its lane marks, two vehicles on their beats and the coin (child 0) in the pet's way.</summary>
    private static GameObject RoadStrip(Transform templates, string name, int kind, bool fromRight)
    {
        var strip = new GameObject(name, templates);
        var coin = Sketch.Piece(strip.transform, "Coin", 0f, 0f);
        coin.gameObject.tag = CrossCharacter.CoinTag;
        var reach = coin.gameObject.AddComponent<CircleCollider2D>();
        reach.radius = CoinRadius;
        reach.isTrigger = true;
        Sketch.Shadow(coin, 0f, 0f, 0.6f, 0.3f);
        var look = Sketch.Piece(Stand(coin), "Look", 0f, 0.9f);
        var (sheet, uvs) = CoinSheet();
        ShapeSheet.Show(look, "Face", sheet, uvs[0], CoinReach);
        look.gameObject.AddComponent<Bob>().offset = new Vector2(0f, 0.25f);

        var ground = new BlockModel().Flat(Road, 0f, 0f, StripWidth, CrossManager.Gap).Flat(RoadSide, 0f, -CrossManager.Gap * 0.5f + 0.2f, StripWidth, 0.4f);
        for (var x = -StripWidth * 0.5f; x < StripWidth * 0.5f; x += 6f)
        {
            ground.Flat(Dash, x, CrossManager.Gap * 0.5f - 0.35f, 2.6f, 0.2f);
        }

        Art(strip.transform, "Ground", ground, StripOrder.Ground);
        for (var k = 0; k < Beats.Length; k++)
        {
            var vehicle = new GameObject("Vehicle" + k, strip.transform) { tag = CrossMove.Tag };
            var move = vehicle.AddComponent<CrossMove>();
            (move.Delay, move.TimeToFinish) = Beats[k];
            move.FromRight = fromRight;
            var body = vehicle.AddComponent<BoxCollider2D>();
            body.size = VehicleSize;
            body.isTrigger = true;
            var ends = vehicle.AddComponent<RoadEndPop>();
            ends.art = Art(vehicle.transform, "Look", Car(Paints[(kind + k) % 3], 3.4f + (0.5f * ((kind + k) % 3)), fromRight ? 1f : -1f), 0).transform;
            (ends.reach, ends.stretch) = (move.MaxPos, EndStretch);
        }

        return strip;
    }

    /// <summary>The hopping holder with the pet standing up from its shadow; its picture hops over the shadow.</summary>
    private static Transform Figure(Transform root, Transform rig)
    {
        var holder = new GameObject(nameof(CrossManager.Player), root);
        holder.AddComponent<Rigidbody2D>().isKinematic = true;
        var visual = new GameObject("Pet", holder.transform) { tag = "Player" };
        visual.AddComponent<CircleCollider2D>().radius = PetRadius;
        var character = visual.AddComponent<CrossCharacter>();
        character.Camerax = rig;
        Sketch.Shadow(visual.transform, 0f, 0f, 1.1f, 0.7f);
        var look = Sketch.Piece(Stand(visual.transform), nameof(CrossCharacter.Look), 0f, 0f);
        character.Look = look;
        var pet = Sketch.Piece(look, "Figure", 0f, PetFigure.Feet * PetScale);
        pet.localScale = new Vector3(PetScale, PetScale, 1f);
        PetFigure.Show(pet, "Pet", BlockModel.ViewPixels * PetScale);
        return holder.transform;
    }

    /// <summary>A child that stands up from the ground facing the camera, for the flat pictures: the pet and the coins.</summary>
    private static Transform Stand(Transform parent)
    {
        var stand = Sketch.Piece(parent, "Stand", 0f, 0f);
        stand.localEulerAngles = new Vector3(-Tilt, 0f, 0f);
        return stand;
    }

    /// <summary>A flower seen from above: a small diamond lying on a grass strip.</summary>
    private static Vector3[] Dot(float x, float y, float radius) =>
        [new(x, y - radius, -GrassHeight), new(x + radius, y, -GrassHeight), new(x, y + radius, -GrassHeight), new(x - radius, y, -GrassHeight)];

    private static BlockArt Art(Transform parent, string name, BlockModel model, int order)
    {
        var art = new GameObject(name, parent).AddComponent<BlockArt>();
        art.model = model;
        art.sortingOrder = order;
        return art;
    }

    private const float PetScale = 2.2f;
    private const float CoinReach = 0.8f;

    private static (Texture Sheet, RectF[] Uvs) CoinSheet() => ShapeSheet.Get("cross-road/coin", [new ShapeSheet.Cell(Coin, BlockModel.ViewPixels, CoinReach)], 1, 2f);

    /// <summary>
    /// A vehicle of <paramref name="length"/> driving towards <paramref name="ahead"/> (+1 right, -1 left): wheels
    /// under a rounded body, a cab with windows, lamps on its front.
    /// </summary>
    private static BlockModel Car(Color paint, float length, float ahead)
    {
        var half = length * 0.5f;
        var light = Color.Lerp(paint, Color.white, 0.3f);
        var model = new BlockModel();
        foreach (var x in (ReadOnlySpan<float>)[-half + 0.75f, half - 0.75f])
        {
            model.Block(BlockModel.Rounded(x, 0f, 0.9f, 1.8f, 0.15f, 0), 0f, 0.75f, Palette.Ink, Palette.Ink, inked: false);
        }

        model.Block(BlockModel.Rounded(0f, 0f, length, 1.6f, 0.4f, 1), 0.25f, 1.15f, light, paint)
            .Block(BlockModel.Rounded(-ahead * half * 0.2f, 0f, length * 0.5f, 1.3f, 0.3f, 0), 1.15f, 1.85f, light, Glass)
            .Flat(paint, -ahead * half * 0.2f, 0f, length * 0.5f - 0.5f, 0.8f, 1.86f);
        foreach (var y in (ReadOnlySpan<float>)[-0.45f, 0.45f])
        {
            model.Flat(Gold, ahead * (half - 0.25f), y, 0.3f, 0.36f, 1.16f);
        }

        return model;
    }

    private static List<Shape> Coin(Transform t) =>
    [
        Sketch.Ellipse(t, "Edge", 0.08f, 0f, 0.62f, 0.7f, GoldDeep, 5f),
        Sketch.Ellipse(t, "Face", 0f, 0f, 0.55f, 0.7f, Gold, 5f),
        Sketch.Ellipse(t, "Star", 0f, 0f, 0.2f, 0.3f, GoldDeep, 0f),
        Sketch.Ellipse(t, "Shine", -0.2f, 0.3f, 0.1f, 0.2f, Color.white.WithAlpha(0.8f), 0f),
    ];
}
