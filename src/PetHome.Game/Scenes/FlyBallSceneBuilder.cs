using PetHome.Game.Audio;
using PetHome.Game.MiniGames.FlyBall;

namespace PetHome.Game.Scenes;

/// <summary>
/// Flying Pet's scene: a bright sky between two hedges, soft clouds, the pet with little wings in the middle,
/// spiky chestnuts and coins drifting down from the top, and the two halves of the sky marked at the bottom.
/// The hedges, the ground and the sky's top are the borders.
/// </summary>
public static class FlyBallSceneBuilder
{
    public const string Title = "Flying Pet";
    public const string Hint = "Tap left or right to fly that way. Catch coins, dodge the chestnuts!";

    /// <summary>Markers of the two halves, to tap by name.</summary>
    public const string TapLeft = "TapLeft";
    public const string TapRight = "TapRight";

    public const int PointsPerCoin = 10;

    /// <summary>The pet's reach, and where it waits for the first tap.</summary>
    public const float PetRadius = 0.4f;
    public static readonly Vector2 Start = new(0f, -1f);

    /// <summary>How strongly the pet falls back after a throw.</summary>
    public const float Gravity = 0.4f;

    /// <summary>The hazards' lanes, either side of the middle, where the coins fall.</summary>
    public static readonly float[] Lanes = [-6.6f, -4.2f, -1.8f, 1.8f, 4.2f, 6.6f];

    /// <summary>The borders' inner edges: the hedges either side, the ground and the top of the sky.</summary>
    public const float Side = 8f;
    public const float Ground = -9f;
    public const float Top = 10f;

    private const float SpawnY = 9.5f;
    private const float CameraSize = 9f;

    /// <summary>Screen pixels at the reference height per world unit.</summary>
    private const float WorldPixels = Screen.referenceHeight / (2f * CameraSize);

    private static readonly Color Sky = Color.Hex("#BDE7FF");
    private static readonly Color SkyHigh = Color.Hex("#7FC4F5");
    private static readonly Color Hedge = Palette.Game["minigame.leaf"];
    private static readonly Color HedgeDark = Color.Hex("#3F9A4C");
    private static readonly Color Nut = Color.Hex("#8A5A44");
    private static readonly Color Spike = Color.Hex("#5B3A2E");
    private static readonly Color Gold = Palette.Game["bright.yellow"];
    private static readonly Color GoldDeep = Palette.Game["bright.yellowDeep"];

    /// <summary>The game, with the music, the hit, the flap and the coin.</summary>
    public static void Build(Scene scene) =>
        MiniGameSceneKit.Build(Layout, SoundBank.Shared.HomeMusic, 0.6f, ArcadeSoundRecipes.HitClip, ArcadeSoundRecipes.FlapClip, ArcadeSoundRecipes.CoinClip);

    /// <summary>The sky, the borders, the spawn points, the templates, the pet (which carries the manager) and the canvas.</summary>
    public static FlyBallManager Layout()
    {
        MiniGameSceneKit.MainCamera(Sky, CameraSize, Vector2.Zero);
        var root = new GameObject(Title);
        Backdrop(root.transform);
        var templates = new GameObject("Templates", root.transform);
        templates.SetActive(false);

        var manager = MiniGameSceneKit.Manager<FlyBallManager>(FlyBallGame.Record, PointsPerCoin);
        Figure(manager.gameObject);
        foreach (var x in Lanes)
        {
            manager.EnemyPos.Add(Sketch.Piece(root.transform, nameof(FlyBallManager.EnemyPos) + manager.EnemyPos.Count, x, SpawnY, -0.5f));
        }

        manager.CoinsPos.Add(Sketch.Piece(root.transform, nameof(FlyBallManager.CoinsPos) + "0", 0f, SpawnY, -0.6f));
        var (sheet, uvs) = Sheet();
        manager.Enemys.Add(Falling<EnemyMove>(templates.transform, "Chestnut", EnemyMove.Tag, 0.8f, sheet, uvs[0]));
        manager.Enemys.Add(Falling<EnemyMove>(templates.transform, "SmallChestnut", EnemyMove.Tag, 0.6f, sheet, uvs[1]));
        manager.Coin = Falling<Coin>(templates.transform, nameof(FlyBallManager.Coin), "Untagged", 0.6f, sheet, uvs[2]);
        manager.DeadPart = ArcadeEffects.Burst(templates.transform, nameof(FlyBallManager.DeadPart), PetPalette.Fur, 36, 6f, 0.25f);
        manager.CollectPart = ArcadeEffects.Burst(templates.transform, nameof(FlyBallManager.CollectPart), Gold, 20, 4f, 0.2f);
        MiniGameSceneKit.Canvas(FlyBallGame.Record, manager);
        return manager;
    }

    /// <summary>The winged pet under a coin and a chestnut, as a picture on a card or a button.</summary>
    public static void Picture(RectTransform parent, string name, float size)
    {
        var holder = Ui.Centred(name, parent, Vector2.Zero, new Vector2(size, size));
        Ui.Panel(holder, SkyHigh, size * 0.5f, outline: 6f, shadow: false).raycastTarget = false;
        (string Part, Vector2 At, float R, Color C)[] dots =
        [
            ("Coin", new Vector2(-0.2f, 0.24f), 0.12f, Gold),
            ("Nut", new Vector2(0.22f, 0.2f), 0.14f, Nut),
            ("WingL", new Vector2(-0.17f, -0.1f), 0.1f, Color.white),
            ("WingR", new Vector2(0.17f, -0.1f), 0.1f, Color.white),
            ("Pet", new Vector2(0f, -0.16f), 0.17f, PetPalette.Fur),
        ];
        foreach (var (part, at, r, c) in dots)
        {
            var dot = Ui.Centred(name + part, holder, at * size, new Vector2(2f * r * size, 2f * r * size));
            Ui.Panel(dot, c, r * size, outline: 5f, shadow: false).raycastTarget = false;
        }
    }

    /// <summary>The sky with clouds, the hedges and the ground that are its borders, and the two halves marked.</summary>
    private static void Backdrop(Transform root)
    {
        var sky = Sketch.Piece(root, "Sky", 0f, 0f, 5f);
        Sketch.Fade(sky, "SkyHigh", 0f, 4f, 80f, 12f, SkyHigh);
        (float X, float Y, float S)[] clouds = [(-4.5f, 5f, 1.2f), (3.5f, 2f, 1f), (-2f, -3.5f, 0.9f), (5f, -6f, 1.1f)];
        foreach (var (x, y, s) in clouds)
        {
            var cloud = Sketch.Piece(sky, "Cloud", x, y, -0.1f);
            Sketch.Ellipse(cloud, "Puff", 0f, 0f, 1.6f * s, 0.7f * s, Color.white.WithAlpha(0.85f), 0f);
            Sketch.Circle(cloud, "Puff2", -0.6f * s, 0.4f * s, 0.7f * s, Color.white.WithAlpha(0.85f), 0f);
            Sketch.Circle(cloud, "Puff3", 0.5f * s, 0.5f * s, 0.55f * s, Color.white.WithAlpha(0.85f), 0f);
            var drift = cloud.gameObject.AddComponent<Bob>();
            drift.offset = new Vector2(0.6f, 0f);
            drift.period = 12f;
        }

        Border(root, "HedgeL", -Side - 10f, 0f, 20f, 40f, Hedge);
        Border(root, "HedgeR", Side + 10f, 0f, 20f, 40f, Hedge);
        Border(root, "Ground", 0f, Ground - 5f, 2f * Side, 10f, HedgeDark);
        Border(root, "SkyTop", 0f, Top + 5f, 2f * Side, 10f, Color.white.WithAlpha(0f));
        foreach (var (name, x, d) in (ReadOnlySpan<(string, float, float)>)[(TapLeft, -4f, -1f), (TapRight, 4f, 1f)])
        {
            var mark = Sketch.Piece(root, name, x, Ground + 1.2f, -0.2f);
            Sketch.Polygon(mark, "Arrow", 0f, 0f, Color.white.WithAlpha(0.6f), 0f, [new Vector2(0.6f * d, 0f), new Vector2(-0.3f * d, 0.5f), new Vector2(-0.3f * d, -0.5f)]);
        }
    }

    /// <summary>A border: a trigger the pet must not touch, drawn as a hedge or the ground.</summary>
    private static void Border(Transform root, string name, float x, float y, float w, float h, Color colour)
    {
        var border = Sketch.Piece(root, name, x, y, 1f);
        border.gameObject.tag = EnemyMove.BorderTag;
        var box = border.gameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(w, h);
        box.isTrigger = true;
        if (colour.a > 0f)
        {
            Sketch.Rounded(border, "Face", 0f, 0f, w, h, 0.6f, colour, 7f);
        }
    }

    /// <summary>The pet carrying the manager: a body that hangs still until the first tap, its wings and its face.</summary>
    private static void Figure(GameObject pet)
    {
        pet.tag = Coin.PlayerTag;
        pet.transform.localPosition = new Vector3(Start.X, Start.Y, -1f);
        var body = pet.AddComponent<Rigidbody2D>();
        body.isKinematic = true;
        body.gravityScale = Gravity;
        body.freezeRotation = true;
        pet.AddComponent<CircleCollider2D>().radius = PetRadius;
        var look = Sketch.Piece(pet.transform, "Look", 0f, 0f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var wing = Sketch.Ellipse(look, "Wing", side * 0.5f, 0.05f, 0.32f, 0.2f, Color.white, 5f);
            wing.outlineColor = Palette.Ink;
        }

        PetFigure.Show(look, "Pet", WorldPixels);
        look.gameObject.AddComponent<Bob>().offset = new Vector2(0f, 0.08f);
    }

    /// <summary>Something that drifts down: its trigger and its picture.</summary>
    private static GameObject Falling<T>(Transform templates, string name, string tag, float radius, Texture sheet, RectF uv)
        where T : Behaviour, new()
    {
        var thing = new GameObject(name, templates) { tag = tag };
        var reach = thing.AddComponent<CircleCollider2D>();
        reach.radius = radius;
        reach.isTrigger = true;
        thing.AddComponent<T>();
        var look = ShapeSheet.Show(thing.transform, "Look", sheet, uv, radius * 1.5f);
        look.sortingOrder = 2;
        return thing;
    }

    private static (Texture Sheet, RectF[] Uvs) Sheet() => ShapeSheet.Get(
        "flying-pet/things",
        [
            new ShapeSheet.Cell(t => Chestnut(t, 0.8f), WorldPixels, 1.2f),
            new ShapeSheet.Cell(t => Chestnut(t, 0.6f), WorldPixels, 0.9f),
            new ShapeSheet.Cell(CoinArt, WorldPixels, 0.9f),
        ],
        3,
        2f);

    /// <summary>A spiky chestnut with a sulky face.</summary>
    private static List<Shape> Chestnut(Transform t, float r) =>
    [
        Sketch.Spikes(t, "Spikes", 0f, 0f, 12, r * 1.35f, r * 0.95f, Spike, 5f),
        Sketch.Circle(t, "Nut", 0f, 0f, r, Nut, 5f),
        Sketch.Ellipse(t, "Shine", -r * 0.35f, r * 0.4f, r * 0.25f, r * 0.15f, Color.white.WithAlpha(0.5f), 0f),
        Sketch.Circle(t, "EyeL", -r * 0.3f, 0f, r * 0.1f, Palette.Ink, 0f),
        Sketch.Circle(t, "EyeR", r * 0.3f, 0f, r * 0.1f, Palette.Ink, 0f),
        Sketch.Rounded(t, "Brow", 0f, r * 0.25f, r * 0.9f, r * 0.08f, r * 0.04f, Palette.Ink, 0f),
    ];

    private static List<Shape> CoinArt(Transform t) =>
    [
        Sketch.Circle(t, "Face", 0f, 0f, 0.6f, Gold, 5f),
        Sketch.Circle(t, "Rim", 0f, 0f, 0.42f, GoldDeep, 0f),
        Sketch.Circle(t, "Middle", 0f, 0f, 0.32f, Gold, 0f),
        Sketch.Ellipse(t, "Shine", -0.22f, 0.25f, 0.12f, 0.08f, Color.white.WithAlpha(0.85f), 0f),
    ];
}
