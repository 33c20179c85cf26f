using PetHome.Game.Audio;
using PetHome.Game.MiniGames.Hop;

namespace PetHome.Game.Scenes;

/// <summary>
/// HopGame's scene, a lane seen from behind and above its near end running to the horizon: a pale path
/// over a sea of sky, soft hills far off, tinted tiles lying on the lane in perspective, coins standing on
/// some, and the pet bouncing over its shadow near the bottom of the screen. The rules play on the lane's
/// plane, out of sight; <see cref="LanePicture"/> draws each piece where it is seen.
/// </summary>
public static class HopSceneBuilder
{
    public const string Title = "HopGame";
    public const string Label = "Tile Hop";
    public const string Hint = "Drag left and right to land on the tiles. Don't miss one!";

    public const int PointsPerCoin = 10;

    /// <summary>A tile's side at full size, and the lane's sides the pet keeps between.</summary>
    public const float TileSize = 2.6f;
    public const float LaneSide = 1.5f;

    /// <summary>Sounds: 0 a miss, 1 a coin, 2 a landing.</summary>
    public const int MissSound = 0;
    public const int LandSound = 2;

    private const float CameraSize = 5f;

    /// <summary>Screen pixels at the reference height per world unit.</summary>
    private const float WorldPixels = Screen.referenceHeight / (2f * CameraSize);

    /// <summary>The pet's size in lane units, and how large it shows at its depth.</summary>
    private const float FigureScale = 1.2f;

    private static readonly Color Sky = Color.Hex("#BFE3FF");
    private static readonly Color SkyHigh = Color.Hex("#8CC8F4");
    private static readonly Color Sea = Color.Hex("#A8D8F0");
    private static readonly Color Path = Color.Hex("#E4F4FF");
    private static readonly Color Hill = Color.Hex("#9BD2B4");
    private static readonly Color HillFar = Color.Hex("#B7E0D8");
    private static readonly Color Gold = Palette.Game["wheel.coin"];
    private static readonly Color GoldDeep = Palette.Game["wheel.coinDeep"];
    private static readonly Color TileSide = Color.Hex("#C9CED9");

    /// <summary>The tiles' tints: the first to start with; the last is never turned to.</summary>
    public static readonly Color[] Tints =
    [
        Palette.Game["pet.ear"], Color.Hex("#FFDA85"), Color.Hex("#A8E08F"), Color.Hex("#9CC2F5"), Color.Hex("#C7A6FF"), Color.Hex("#FFFFFF"),
    ];

    /// <summary>The game, with the music, the miss, the coin and the landing.</summary>
    public static void Build(Scene scene) =>
        MiniGameSceneKit.Build(Layout, SoundBank.Shared.HomeMusic, 0.6f, ArcadeSoundRecipes.CrashClip, ArcadeSoundRecipes.CoinClip, ArcadeSoundRecipes.HopClip);

    /// <summary>The backdrop, the lane's plane (sides, miss zone, tiles' container, pet), the templates and the kit's manager and canvas.</summary>
    public static HopManager Layout()
    {
        MiniGameSceneKit.MainCamera(Sea, CameraSize, Vector2.Zero);
        var root = new GameObject(Title);
        Backdrop(root.transform);
        var templates = new GameObject("Templates", root.transform);
        templates.SetActive(false);
        var (sheet, uvs) = Sheet();

        var manager = MiniGameSceneKit.Manager<HopManager>(HopGame.Record, PointsPerCoin);
        var lane = new GameObject("Lane", root.transform).transform;
        lane.position = new Vector3(LanePicture.Origin, 0f);
        manager.Limits.Add(Sketch.Piece(lane, "LimitL", -LaneSide, 0f));
        manager.Limits.Add(Sketch.Piece(lane, "LimitR", LaneSide, 0f));
        var miss = new GameObject("MissZone", lane);
        var zone = new GameObject(HopCharacter.RespawnTag, miss.transform) { tag = HopCharacter.RespawnTag };
        var box = zone.AddComponent<BoxCollider2D>();
        box.size = new Vector2(60f, 600f);
        box.isTrigger = true;
        manager.MissZone = box;
        manager.CaseFor = new GameObject(nameof(HopManager.CaseFor), lane).transform;
        manager.Character = Figure(lane, sheet, uvs);
        manager.Prefab = TileTemplate(templates.transform, sheet, uvs[TileCell]);
        manager.Coin = CoinTemplate(templates.transform, sheet, uvs[CoinCell]);
        manager.Colorss.AddRange(Tints);
        MiniGameSceneKit.Canvas(HopGame.Record, manager);
        return manager;
    }

    /// <summary>Tiles running away to the horizon with the pet over the nearest, as a picture on a card or a button.</summary>
    public static void Picture(RectTransform parent, string name, float size)
    {
        var holder = Ui.Centred(name, parent, Vector2.Zero, new Vector2(size, size));
        Ui.Panel(holder, SkyHigh, size * 0.5f, outline: 6f, shadow: false).raycastTarget = false;
        (string Part, Vector2 At, Vector2 Size, Color C)[] parts =
        [
            ("Far", new Vector2(0.08f, 0.3f), new Vector2(0.14f, 0.05f), Tints[2]),
            ("Mid", new Vector2(-0.1f, 0.14f), new Vector2(0.26f, 0.09f), Tints[1]),
            ("Near", new Vector2(0f, -0.16f), new Vector2(0.46f, 0.16f), Tints[0]),
            ("Coin", new Vector2(-0.1f, 0.22f), new Vector2(0.07f, 0.09f), Gold),
            ("Pet", new Vector2(0f, 0.02f), new Vector2(0.2f, 0.2f), PetPalette.Fur),
        ];
        foreach (var (part, at, box, c) in parts)
        {
            var piece = Ui.Centred(name + part, holder, at * size, box * size);
            Ui.Panel(piece, c, MathF.Min(box.X, box.Y) * size * 0.5f, outline: 5f, shadow: false).raycastTarget = false;
        }
    }

    /// <summary>The sky over the horizon, hills far away, and the sea of sky below with the pale lane running off into the haze.</summary>
    private static void Backdrop(Transform root)
    {
        var view = Sketch.Piece(root, "View", 0f, 0f, 5f);
        // The sea of sky is the camera's own colour, so only the sky above the horizon is painted over it.
        Sketch.Rect(view, "Sky", 0f, LanePicture.Horizon + 10f, 80f, 20f, Sky, 0f).sortingOrder = -5;
        Sketch.Fade(view, "SkyHigh", 0f, 6f, 80f, 4f, SkyHigh).sortingOrder = -5;
        (float X, float W, float H, Color C)[] hills = [(-7f, 6f, 0.9f, HillFar), (5.5f, 7f, 1.1f, HillFar), (-3f, 4.5f, 0.6f, Hill), (8.5f, 5f, 0.7f, Hill), (-11f, 5f, 0.8f, Hill)];
        foreach (var (x, w, h, c) in hills)
        {
            Sketch.Ellipse(view, "Hill", x, LanePicture.Horizon, w * 0.5f, h, c, 0f).sortingOrder = -4;
        }

        Sketch.Rect(view, "Shore", 0f, LanePicture.Horizon - 0.6f, 80f, 1.2f, Sea, 0f).sortingOrder = -3;

        // The lane's path, from under the screen's bottom to far off, where it fades into the haze.
        var near = LanePicture.Project(LaneSide + (TileSize * 0.5f), 0f, 2f);
        var far = LanePicture.Project(LaneSide + (TileSize * 0.5f), 0f, 60f);
        Sketch.Polygon(view, "Path", 0f, 0f, Color.Lerp(Sea, Path, 0.7f), 0f, [new(-near.X, near.Y), new(near.X, near.Y), new(far.X, far.Y), new(-far.X, far.Y)]).sortingOrder = -2;
        Sketch.Fade(view, "Haze", 0f, LanePicture.Horizon - 0.5f, 80f, 1.6f, Sea).sortingOrder = -1;
    }

    /// <summary>The pet on the lane: its bounce, its picture (child 0) and its shadow.</summary>
    private static Transform Figure(Transform lane, Texture sheet, RectF[] uvs)
    {
        var figure = new GameObject(nameof(HopManager.Character), lane);
        figure.transform.localPosition = new Vector3(0f, HopManager.FigureZ, 0f);
        var character = figure.AddComponent<HopCharacter>();
        var look = new GameObject(nameof(HopCharacter.Look), figure.transform);
        character.Look = look.AddComponent<LanePicture>();
        character.Look.Height = HopCharacter.Standing;
        character.Look.Lift = 0.003f;

        // What a press on the pet meets, though any press steers: where the pet stands, kept still in size,
        // so its shape never has to be made again as the pet squashes.
        var touch = new GameObject("Pet", figure.transform);
        touch.AddComponent<LanePicture>().Height = 0.8f * FigureScale;
        touch.AddComponent<CircleCollider2D>().radius = 0.9f * FigureScale;
        var pet = Sketch.Piece(look.transform, "Figure", 0f, 0.68f * FigureScale);
        pet.localScale = new Vector3(FigureScale, FigureScale, 1f);
        PetFigure.Show(pet, "Art", WorldPixels * FigureScale * 1.2f, PetFigure.Cheer);

        var shadow = new GameObject("Shadow", figure.transform);
        character.Shadow = shadow.AddComponent<LanePicture>();
        character.Shadow.Flat = true;
        character.Shadow.Lift = 0.001f;
        shadow.AddComponent<SoftShadow>().radii = new Vector2(0.7f, 0.7f);
        character.Particle = ArcadeEffects.Burst(figure.transform, nameof(HopCharacter.Particle), Gold, 24, 4f, 0.2f);
        character.Particle.SetActive(false);
        return figure.transform;
    }

    /// <summary>A tile: the part the pet lands on (child 0, its trigger the tile's top) with its tinted picture.</summary>
    private static GameObject TileTemplate(Transform templates, Texture sheet, RectF uv)
    {
        var tile = new GameObject("Tile", templates);
        var part = new GameObject("Part", tile.transform) { tag = HopCharacter.FinishTag };
        var top = part.AddComponent<BoxCollider2D>();
        top.size = new Vector2(TileSize, TileSize);
        top.isTrigger = true;
        var look = new GameObject("Look", part.transform);
        var picture = look.AddComponent<LanePicture>();
        picture.Flat = true;
        picture.Tinted = true;
        ShapeSheet.Show(look.transform, "Top", sheet, uv, TileReach);
        return tile;
    }

    /// <summary>A coin standing on a tile.</summary>
    private static GameObject CoinTemplate(Transform templates, Texture sheet, RectF uv)
    {
        var coin = new GameObject(nameof(HopManager.Coin), templates);
        var look = new GameObject("Look", coin.transform);
        var picture = look.AddComponent<LanePicture>();
        picture.Height = 1.1f;
        picture.Lift = 0.002f;
        ShapeSheet.Show(look.transform, "Face", sheet, uv, 0.55f);
        return coin;
    }

    // The sheet's cells: a tile's top with its edge, and a coin.
    private const int TileCell = 0;
    private const int CoinCell = 1;
    private const float TileReach = 1.95f;

    private static (Texture Sheet, RectF[] Uvs) Sheet() => ShapeSheet.Get(
        "hop/things",
        [
            new ShapeSheet.Cell(TileArt, WorldPixels, TileReach),
            new ShapeSheet.Cell(CoinArt, WorldPixels * 2f, 0.55f),
        ],
        2,
        2f);

    /// <summary>A tile's top, white so its tint shows, over its thick front edge.</summary>
    private static List<Shape> TileArt(Transform t) =>
    [
        Sketch.Rounded(t, "Edge", 0f, -0.45f, TileSize, TileSize, 0.5f, TileSide, 7f),
        Sketch.Rounded(t, "Top", 0f, 0f, TileSize, TileSize, 0.5f, Color.white, 7f),
        Sketch.Rounded(t, "Inner", 0f, 0.05f, TileSize - 0.7f, TileSize - 0.7f, 0.35f, Color.white.WithAlpha(0.6f), 0f),
        Sketch.Ellipse(t, "Shine", -0.7f, 0.75f, 0.35f, 0.18f, Color.white, 0f),
    ];

    private static List<Shape> CoinArt(Transform t) =>
    [
        Sketch.Circle(t, "Rim", 0f, 0f, 0.5f, GoldDeep, 5f),
        Sketch.Circle(t, "Face", -0.03f, 0.02f, 0.42f, Gold, 0f),
        Sketch.Polygon(t, "Star", -0.03f, 0.02f, GoldDeep, 0f, Star(0.26f, 0.11f)),
        Sketch.Ellipse(t, "Shine", -0.2f, 0.22f, 0.08f, 0.12f, Color.white.WithAlpha(0.85f), 0f),
    ];

    private static Vector2[] Star(float outer, float inner)
    {
        var points = new Vector2[10];
        for (var k = 0; k < points.Length; k++)
        {
            var a = (MathF.PI * 0.5f) + (k * MathF.PI / 5f);
            var r = k % 2 == 0 ? outer : inner;
            points[k] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return points;
    }
}
