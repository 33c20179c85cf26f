using PetHome.Game.Audio;
using PetHome.Game.MiniGames.RiseUp;

namespace PetHome.Game.Scenes;

/// <summary>
/// Go with the flow's scene: a high sky with clouds drifting by, the pet hanging from a pink balloon low in
/// the middle, a soft cloud cushion above it that the player drags, and thorny balls, rocks, crates and
/// planks falling from the top in five lanes over the balloon. Zones out of sight take away what falls past.
/// </summary>
public static class RiseUpSceneBuilder
{
    public const string Title = "Go with the flow";
    public const string Hint = "Drag the cloud to knock everything away from the balloon!";

    public const int PointsPerScore = 5;

    /// <summary>Where the balloon floats, the pusher's start, and where obstacles come from.</summary>
    public static readonly Vector2 BalloonAt = new(0f, -1.5f);
    public static readonly Vector2 PusherAt = new(0f, 0.6f);
    public const float SpawnY = 6.5f;

    public const float BalloonRadius = 0.8f;
    public const float PusherRadius = 0.75f;

    /// <summary>The lanes obstacles fall in: the middle three threaten the balloon.</summary>
    public static readonly float[] Lanes = [-2.6f, -1.3f, 0f, 1.3f, 2.6f];

    private const float CameraSize = 5f;

    /// <summary>Screen pixels at the reference height per world unit.</summary>
    private const float WorldPixels = Screen.referenceHeight / (2f * CameraSize);

    private static readonly Color Sky = Palette.Game["minigame.skyPale"];
    private static readonly Color SkyHigh = Color.Hex("#8CCBF6");
    private static readonly Color Balloon = Palette.Game["pet.heart"];
    private static readonly Color BalloonDeep = Color.Hex("#E2517A");
    private static readonly Color Cushion = Palette.Game["pet.wing"];
    private static readonly Color CushionShade = Color.Hex("#CFE4F5");
    private static readonly Color Thorn = Color.Hex("#8E6FCF");
    private static readonly Color ThornDeep = Color.Hex("#6A4FA8");
    private static readonly Color Stone = Color.Hex("#A3A8B8");
    private static readonly Color StoneDeep = Color.Hex("#7D8296");
    private static readonly Color Wood = Color.Hex("#D39A5E");
    private static readonly Color WoodDeep = Color.Hex("#A8703F");

    private enum Kind
    {
        Thorny,
        Rock,
        Crate,
        Plank,
    }

    /// <summary>The obstacle templates: a kind in a lane each.</summary>
    private static readonly (Kind Kind, int Lane)[] Templates =
    [
        (Kind.Thorny, 0), (Kind.Crate, 1), (Kind.Rock, 2), (Kind.Plank, 3), (Kind.Thorny, 4),
        (Kind.Rock, 1), (Kind.Thorny, 2), (Kind.Crate, 3), (Kind.Plank, 1), (Kind.Rock, 4),
    ];

    /// <summary>The game, with the music, the balloon's pop and the pusher's knock.</summary>
    public static void Build(Scene scene) =>
        MiniGameSceneKit.Build(Layout, SoundBank.Shared.HomeMusic, 0.6f, ArcadeSoundRecipes.PopClip, ArcadeSoundRecipes.HitClip);

    /// <summary>The sky, the removal zones, the spawn point, the templates, the pusher (which carries the manager) and the canvas.</summary>
    public static PlayerRiseUp Layout()
    {
        MiniGameSceneKit.MainCamera(Sky, CameraSize, Vector2.Zero);
        var root = new GameObject(Title);
        Backdrop(root.transform);
        var templates = new GameObject("Templates", root.transform);
        templates.SetActive(false);
        Sketch.Piece(root.transform, PlayerRiseUp.PetMark, BalloonAt.X, BalloonAt.Y);
        Sketch.Piece(root.transform, PlayerRiseUp.BalloonParent, 0f, 0f, -0.5f);

        var manager = MiniGameSceneKit.Manager<PlayerRiseUp>(RiseUpGame.Record, PointsPerScore);
        Pusher(manager.gameObject);
        manager.InstaPos = Sketch.Piece(root.transform, nameof(PlayerRiseUp.InstaPos), 0f, SpawnY, -0.2f);
        var (sheet, uvs) = Sheet();
        foreach (var (kind, lane) in Templates)
        {
            manager.Obstacles.Add(Obstacle(templates.transform, kind, Lanes[lane], sheet, uvs[(int)kind]));
        }

        manager.PetBallon = BalloonTemplate(templates.transform, sheet, uvs[BalloonCell]);
        manager.Part = ArcadeEffects.Burst(templates.transform, nameof(PlayerRiseUp.Part), Balloon, 40, 6f, 0.3f);
        foreach (var (name, x, y, w, h) in (ReadOnlySpan<(string, float, float, float, float)>)[("Below", 0f, -12f, 80f, 8f), ("LeftSide", -24f, 0f, 8f, 40f), ("RightSide", 24f, 0f, 8f, 40f)])
        {
            var zone = Sketch.Piece(root.transform, name, x, y);
            var box = zone.gameObject.AddComponent<BoxCollider2D>();
            box.size = new Vector2(w, h);
            box.isTrigger = true;
            zone.gameObject.AddComponent<DestroyObstacle>();
        }

        MiniGameSceneKit.Canvas(RiseUpGame.Record, manager);
        return manager;
    }

    /// <summary>The pet under its balloon, a crate falling towards it and the cloud in between, as a picture on a card or a button.</summary>
    public static void Picture(RectTransform parent, string name, float size)
    {
        var holder = Ui.Centred(name, parent, Vector2.Zero, new Vector2(size, size));
        Ui.Panel(holder, SkyHigh, size * 0.5f, outline: 6f, shadow: false).raycastTarget = false;
        (string Part, Vector2 At, Vector2 Size, float R, Color C)[] parts =
        [
            ("Crate", new Vector2(0.02f, 0.3f), new Vector2(0.2f, 0.2f), 0.03f, Wood),
            ("Cloud", new Vector2(0f, 0.06f), new Vector2(0.44f, 0.16f), 0.08f, Cushion),
            ("Balloon", new Vector2(0f, -0.16f), new Vector2(0.24f, 0.28f), 0.12f, Balloon),
            ("Pet", new Vector2(0f, -0.38f), new Vector2(0.17f, 0.17f), 0.085f, PetPalette.Fur),
        ];
        foreach (var (part, at, box, r, c) in parts)
        {
            var piece = Ui.Centred(name + part, holder, at * size, box * size);
            Ui.Panel(piece, c, r * size, outline: 5f, shadow: false).raycastTarget = false;
        }
    }

    /// <summary>The sky fading to a deeper blue at the top, and clouds drifting to and fro at three depths.</summary>
    private static void Backdrop(Transform root)
    {
        var sky = Sketch.Piece(root, "Sky", 0f, 0f, 5f);
        Sketch.Fade(sky, "SkyHigh", 0f, 3.5f, 80f, 8f, SkyHigh);
        var (sheet, uvs) = Sheet();
        (float X, float Y, float S, float Drift)[] clouds =
        [
            (-6.5f, 3.5f, 1.2f, 14f), (6f, 2.2f, 1f, 11f), (-4.5f, -2.8f, 0.9f, 12f), (5.5f, -3.8f, 1.3f, 16f),
            (-9.5f, 0.2f, 0.8f, 10f), (9f, 4.2f, 0.7f, 13f), (3f, 4.6f, 0.6f, 9f), (-2.5f, 1.4f, 0.5f, 15f),
        ];
        foreach (var (x, y, s, drift) in clouds)
        {
            var cloud = Sketch.Piece(sky, "Cloud", x, y, -0.1f);
            ShapeSheet.Show(cloud, "Puffs", sheet, uvs[CloudCell], CloudReach * s).color = Color.white.WithAlpha(0.5f + (0.3f * s / 1.3f));
            var bob = cloud.gameObject.AddComponent<Bob>();
            bob.offset = new Vector2(1.2f * s, 0.2f);
            bob.period = drift;
            bob.phase = (x + 10f) / 20f;
        }
    }

    /// <summary>The pusher carrying the manager: a kinematic body that knocks obstacles aside, drawn as a soft cloud cushion with a face.</summary>
    private static void Pusher(GameObject pusher)
    {
        pusher.transform.localPosition = new Vector3(PusherAt.X, PusherAt.Y, -1f);
        pusher.AddComponent<Rigidbody2D>().isKinematic = true;
        pusher.AddComponent<CircleCollider2D>().radius = PusherRadius;
        var look = Sketch.Piece(pusher.transform, "Look", 0f, 0f);
        Sketch.Shadow(look, 0f, -0.55f, 0.8f, 0.18f);
        var (sheet, uvs) = Sheet();
        ShapeSheet.Show(look, "Cushion", sheet, uvs[CushionCell], Reach).sortingOrder = 3;
        look.gameObject.AddComponent<Bob>().offset = new Vector2(0f, 0.05f);
    }

    /// <summary>A falling obstacle: a body floating free of gravity (it sinks at its own pace), its shape and its picture.</summary>
    private static GameObject Obstacle(Transform templates, Kind kind, float lane, Texture sheet, RectF uv)
    {
        var go = new GameObject(kind.ToString(), templates) { tag = ObstacleMoveRise.Tag };
        go.transform.localPosition = new Vector3(lane, 0f, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.angularDrag = 0.8f;
        switch (kind)
        {
            case Kind.Crate:
                go.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, 0.9f);
                break;
            case Kind.Plank:
                go.AddComponent<BoxCollider2D>().size = new Vector2(1.9f, 0.38f);
                break;
            default:
                go.AddComponent<CircleCollider2D>().radius = kind == Kind.Rock ? 0.5f : 0.42f;
                break;
        }

        go.AddComponent<ObstacleMoveRise>();
        ShapeSheet.Show(go.transform, "Look", sheet, uv, Reach).sortingOrder = 2;
        return go;
    }

    /// <summary>The balloon (its trigger round the balloon itself) with the pet hanging from its string.</summary>
    private static GameObject BalloonTemplate(Transform templates, Texture sheet, RectF uv)
    {
        var go = new GameObject(nameof(PlayerRiseUp.PetBallon), templates);
        var reach = go.AddComponent<CircleCollider2D>();
        reach.radius = BalloonRadius;
        reach.isTrigger = true;
        go.AddComponent<BallonScript>();
        var look = Sketch.Piece(go.transform, "Look", 0f, 0f);
        var bob = look.gameObject.AddComponent<Bob>();
        bob.offset = new Vector2(0.06f, 0.1f);
        bob.period = 3f;
        ShapeSheet.Show(look, "Balloon", sheet, uv, Reach).sortingOrder = 1;
        Sketch.Line(look, "String", 0f, 0f, 0.035f, Palette.Ink, [new(0f, -1.15f), new(0f, -2.2f)]);
        var pet = Sketch.Piece(look, "Pet", 0f, -2.1f);
        pet.localScale = new Vector3(PetScale, PetScale, 1f);
        PetFigure.Show(pet, "Figure", WorldPixels * PetScale, PetFigure.Cheer).sortingOrder = 1;
        return go;
    }

    private const float PetScale = 1.2f;

    // The sheet's cells: the four kinds of obstacle, the balloon with its string, the cushion and a cloud, each in a square of this half-side.
    private const int BalloonCell = 4;
    private const int CushionCell = 5;
    private const int CloudCell = 6;
    private const float Reach = 1.2f;

    /// <summary>Half the side of a cloud of scale 1, whose cell is painted at this scale.</summary>
    private const float CloudReach = 1.8f;

    private static (Texture Sheet, RectF[] Uvs) Sheet() => ShapeSheet.Get(
        "rise-up/things",
        [
            new ShapeSheet.Cell(ThornyArt, WorldPixels, Reach),
            new ShapeSheet.Cell(RockArt, WorldPixels, Reach),
            new ShapeSheet.Cell(CrateArt, WorldPixels, Reach),
            new ShapeSheet.Cell(PlankArt, WorldPixels, Reach),
            new ShapeSheet.Cell(BalloonArt, WorldPixels, Reach),
            new ShapeSheet.Cell(CushionArt, WorldPixels, Reach),
            new ShapeSheet.Cell(CloudArt, WorldPixels * Reach / CloudReach, Reach),
        ],
        3,
        2f);

    /// <summary>A round thorny ball with a grumpy face.</summary>
    private static List<Shape> ThornyArt(Transform t)
    {
        const float R = 0.42f;
        return
        [
            Sketch.Spikes(t, "Spikes", 0f, 0f, 10, R * 1.4f, R * 0.95f, ThornDeep, 5f),
            Sketch.Circle(t, "Ball", 0f, 0f, R, Thorn, 5f),
            Sketch.Ellipse(t, "Shine", -R * 0.35f, R * 0.4f, R * 0.25f, R * 0.15f, Color.white.WithAlpha(0.5f), 0f),
            Sketch.Circle(t, "EyeL", -R * 0.32f, 0f, R * 0.11f, Palette.Ink, 0f),
            Sketch.Circle(t, "EyeR", R * 0.32f, 0f, R * 0.11f, Palette.Ink, 0f),
            Sketch.Rounded(t, "Brow", 0f, R * 0.28f, R * 0.9f, R * 0.09f, R * 0.04f, Palette.Ink, 0f),
        ];
    }

    private static List<Shape> RockArt(Transform t) =>
    [
        Sketch.Polygon(t, "Stone", 0f, 0f, Stone, 6f, [new(-0.5f, -0.1f), new(-0.35f, 0.35f), new(0.05f, 0.5f), new(0.42f, 0.3f), new(0.52f, -0.12f), new(0.3f, -0.45f), new(-0.25f, -0.47f)]),
        Sketch.Polygon(t, "Facet", 0f, 0f, StoneDeep, 0f, [new(0.1f, -0.1f), new(0.42f, -0.05f), new(0.28f, -0.38f), new(-0.05f, -0.38f)]),
        Sketch.Ellipse(t, "Shine", -0.2f, 0.22f, 0.12f, 0.07f, Color.white.WithAlpha(0.55f), 0f),
    ];

    private static List<Shape> CrateArt(Transform t) =>
    [
        Sketch.Rounded(t, "Box", 0f, 0f, 0.9f, 0.9f, 0.1f, Wood, 6f),
        Sketch.Rounded(t, "Inner", 0f, 0f, 0.62f, 0.62f, 0.05f, WoodDeep, 0f),
        Sketch.Line(t, "Brace", 0f, 0f, 0.14f, Wood, [new(-0.3f, -0.3f), new(0.3f, 0.3f)]),
        Sketch.Line(t, "Brace2", 0f, 0f, 0.14f, Wood, [new(-0.3f, 0.3f), new(0.3f, -0.3f)]),
    ];

    private static List<Shape> PlankArt(Transform t) =>
    [
        Sketch.Rounded(t, "Board", 0f, 0f, 1.9f, 0.38f, 0.12f, Wood, 6f),
        Sketch.Rounded(t, "Grain", -0.3f, 0.03f, 0.9f, 0.06f, 0.03f, WoodDeep, 0f),
        Sketch.Rounded(t, "Grain2", 0.45f, -0.08f, 0.6f, 0.05f, 0.025f, WoodDeep, 0f),
        Sketch.Circle(t, "Nail", -0.78f, 0f, 0.05f, Palette.Ink, 0f),
        Sketch.Circle(t, "Nail2", 0.78f, 0f, 0.05f, Palette.Ink, 0f),
    ];

    /// <summary>The cloud cushion: three outlined puffs on a soft base, a smiling face and blushes.</summary>
    private static List<Shape> CushionArt(Transform t)
    {
        var smile = Sketch.Strokes(t, "Smile", Palette.Ink, 5f);
        smile.MoveTo(new Vector2(-0.12f, -0.05f)).QuadTo(new Vector2(0f, -0.16f), new Vector2(0.12f, -0.05f));
        return
        [
            Sketch.Circle(t, "PuffL", -0.48f, -0.08f, 0.42f, Cushion, Sketch.Prop),
            Sketch.Circle(t, "PuffR", 0.48f, -0.08f, 0.42f, Cushion, Sketch.Prop),
            Sketch.Circle(t, "PuffTop", 0f, 0.12f, 0.58f, Cushion, Sketch.Prop),
            Sketch.Ellipse(t, "Base", 0f, -0.22f, 0.78f, 0.3f, Cushion, 0f),
            Sketch.Ellipse(t, "Shade", 0f, -0.32f, 0.6f, 0.12f, CushionShade, 0f),
            Sketch.Circle(t, "EyeL", -0.2f, 0.1f, 0.07f, Palette.Ink, 0f),
            Sketch.Circle(t, "EyeR", 0.2f, 0.1f, 0.07f, Palette.Ink, 0f),
            smile,
            Sketch.Ellipse(t, "BlushL", -0.36f, -0.02f, 0.08f, 0.05f, PetPalette.Blush, 0f),
            Sketch.Ellipse(t, "BlushR", 0.36f, -0.02f, 0.08f, 0.05f, PetPalette.Blush, 0f),
        ];
    }

    /// <summary>A soft cloud of three puffs, white (its renderer fades it), drawn a little smaller than its cell so scaling keeps its edge.</summary>
    private static List<Shape> CloudArt(Transform t) =>
    [
        Sketch.Ellipse(t, "Puff", 0f, -0.15f, 1.1f, 0.42f, Color.white, 0f),
        Sketch.Circle(t, "Puff2", -0.4f, 0.1f, 0.45f, Color.white, 0f),
        Sketch.Circle(t, "Puff3", 0.35f, 0.16f, 0.35f, Color.white, 0f),
    ];

    /// <summary>The balloon round its origin, its knot and the string hanging down to the pet's paws.</summary>
    private static List<Shape> BalloonArt(Transform t) =>
    [
        Sketch.Line(t, "String", 0f, 0f, 0.035f, Palette.Ink, [new(0f, -0.9f), new(0.06f, -1.0f), new(-0.04f, -1.1f), new(0f, -1.2f)]),
        Sketch.Polygon(t, "Knot", 0f, 0f, BalloonDeep, 4f, [new(-0.1f, -0.98f), new(0.1f, -0.98f), new(0f, -0.86f)]),
        Sketch.Ellipse(t, "Balloon", 0f, 0f, BalloonRadius, 0.92f, Balloon, 6f),
        Sketch.Ellipse(t, "Shade", 0.2f, -0.25f, 0.45f, 0.55f, BalloonDeep.WithAlpha(0.45f), 0f),
        Sketch.Ellipse(t, "Shine", -0.3f, 0.35f, 0.14f, 0.24f, Color.white.WithAlpha(0.75f), 0f),
    ];
}
