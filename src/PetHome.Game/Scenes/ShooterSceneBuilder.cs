using PetHome.Game.Audio;
using PetHome.Game.MiniGames.Shooter;

namespace PetHome.Game.Scenes;

/// <summary>
/// Shooter's scene: a tall glass jar in the middle of the bedroom's lilac wall, the launcher over its mouth
/// with a dotted line showing where its ball will fall, round smiling balls growing in size and colour
/// with their value (the 8 is gold with a star), and the pet cheering beside the jar. The jar's walls and
/// floor are solid; the balls are the physics' bodies.
/// </summary>
public static class ShooterSceneBuilder
{
    public const string Title = "Shooter";
    public const string Label = "Ball Merge";
    public const string Hint = "Drag and let go to drop a ball. Two alike make a bigger one: reach the 8!";

    /// <summary>The field a press takes the launcher by, to press or drag by name.</summary>
    public const string Handle = nameof(ShooterDrag);

    /// <summary>The aim's hint, where a drop would merge (the launcher when nothing would).</summary>
    public const string Aim = "Match";

    public const int PointsPerGoal = 20;

    /// <summary>The jar's inside: half its width, its floor and its rim; the launcher's height.</summary>
    public const float JarHalf = 1.72f;
    public const float Floor = -4.2f;
    public const float Rim = 2.2f;
    public const float LauncherY = 3.0f;

    private const float CameraSize = 5f;

    /// <summary>Screen pixels at the reference height per world unit.</summary>
    private const float WorldPixels = Screen.referenceHeight / (2f * CameraSize);

    private static readonly Color Wall = Palette.Game["rooms.bedroom.wall"];
    private static readonly Color WallShade = Palette.Game["rooms.bedroom.wallShade"];
    private static readonly Color Floorboards = Palette.Game["rooms.bedroom.floor"];
    private static readonly Color Glass = Color.Hex("#EEF8FF");
    private static readonly Color Gold = Palette.Game["wheel.coin"];

    /// <summary>The balls' colours by value; the last, the goal, is gold.</summary>
    private static readonly Color[] Paints =
    [
        Palette.Game["pet.blush"], Color.Hex("#FFB067"), Color.Hex("#FFE36E"), Palette.Game["wheel.sectorB"], Color.Hex("#5FD3C6"),
        Color.Hex("#6FB0FF"), Color.Hex("#A98BFF"), Color.Hex("#FF7FD1"), Gold,
    ];

    /// <summary>A ball's radius by its value.</summary>
    public static float Radius(int what) => 0.26f + (0.075f * what);

    /// <summary>The game, with the music, the merge, the drop and the score.</summary>
    public static void Build(Scene scene) =>
        MiniGameSceneKit.Build(Layout, SoundBank.Shared.HomeMusic, 0.6f, ArcadeSoundRecipes.MergeClip, ArcadeSoundRecipes.PlopClip, ArcadeSoundRecipes.CoinClip);

    /// <summary>The wall, the jar, the launcher with its handle, the ball templates, the effects and the kit's manager and canvas with the drops badge.</summary>
    public static ShooterManager Layout()
    {
        // A little above the middle, so the drops badge stands clear of the launcher.
        MiniGameSceneKit.MainCamera(Wall, CameraSize, new Vector2(0f, 0.4f));
        var root = new GameObject(Title);
        Backdrop(root.transform);
        var templates = new GameObject("Templates", root.transform);
        templates.SetActive(false);

        var manager = MiniGameSceneKit.Manager<ShooterManager>(ShooterGame.Record, PointsPerGoal);
        manager.CaseFall = new GameObject(nameof(ShooterManager.CaseFall), root.transform).transform;
        manager.CaseDrag = Launcher(root.transform);
        // Any press on the field takes the launcher; its handle marks the strip over the jar for a scenario to press on.
        var handle = Sketch.Piece(root.transform, Handle, 0f, LauncherY);
        var strip = handle.gameObject.AddComponent<BoxCollider2D>();
        strip.size = new Vector2(9f, 1.2f);
        strip.isTrigger = true;
        handle.gameObject.AddComponent<ShooterDrag>().DragObj = manager.CaseDrag;

        var aim = Sketch.Piece(root.transform, Aim, 0f, LauncherY, -0.4f);
        var ring = aim.gameObject.AddComponent<ShooterAim>();
        ring.Ring = Sketch.Circle(aim, "Ring", 0f, 0f, 1.25f, Color.white.WithAlpha(0f), 5f).gameObject;
        ring.Ring.GetComponent<CircleShape>()!.outlineColor = Color.white;
        ring.Ring.GetComponent<CircleShape>()!.sortingOrder = 3;

        var (sheet, uvs) = Sheet();
        for (var what = 0; what <= ShooterBall.Goal; what++)
        {
            manager.Prefabs.Add(Ball(templates.transform, what, sheet, uvs[what]));
        }

        manager.Particles.Add(ArcadeEffects.Burst(templates.transform, "MergePart", Color.white, 18, 4f, 0.2f));
        manager.Particles.Add(ArcadeEffects.Burst(templates.transform, "LevelPart", Gold, 60, 8f, 0.35f));
        MiniGameSceneKit.Canvas(ShooterGame.Record, manager, canvas =>
            manager.StepText = MiniGameSceneKit.Badge(canvas, "ShooterDrops", "Drops", nameof(ShooterManager.StepText), ShooterManager.FirstBudget));
        return manager;
    }

    /// <summary>A jar with three balls in it, as a picture on a card or a button.</summary>
    public static void Picture(RectTransform parent, string name, float size)
    {
        var holder = Ui.Centred(name, parent, Vector2.Zero, new Vector2(size, size));
        Ui.Panel(holder, WallShade, size * 0.5f, outline: 6f, shadow: false).raycastTarget = false;
        var jar = Ui.Centred(name + "Jar", holder, new Vector2(0f, -0.04f * size), new Vector2(0.5f * size, 0.62f * size));
        Ui.Panel(jar, Glass, 0.08f * size, outline: 5f, shadow: false).raycastTarget = false;
        (Vector2 At, float R, int What)[] balls = [(new(-0.1f, -0.22f), 0.1f, 3), (new(0.11f, -0.24f), 0.08f, 1), (new(0.02f, -0.04f), 0.12f, 8), (new(0f, 0.36f), 0.07f, 0)];
        foreach (var (at, r, what) in balls)
        {
            var ball = Ui.Centred(name + "Ball" + what, holder, at * size, new Vector2(2f * r * size, 2f * r * size));
            Ui.Panel(ball, Paints[what], r * size, outline: 5f, shadow: false).raycastTarget = false;
        }
    }

    /// <summary>The lilac wall with its shaded band, the floor, and the jar standing on it: glass behind, walls and floor solid.</summary>
    private static void Backdrop(Transform root)
    {
        var room = Sketch.Piece(root, "Room", 0f, 0f, 5f);
        Sketch.Rect(room, "WallBand", 0f, -1.5f, 80f, 1.2f, WallShade, 0f);
        Sketch.Rect(room, "Floorboards", 0f, Floor - 5.4f, 80f, 10f, Floorboards, 0f);
        Sketch.Shadow(room, 0f, Floor - 0.35f, JarHalf + 0.8f, 0.3f);

        var jar = Sketch.Piece(root, "Jar", 0f, 0f, 2f);
        var height = Rim - Floor;
        Sketch.Rounded(jar, "Glass", 0f, (Rim + Floor) * 0.5f - 0.1f, (2f * JarHalf) + 0.3f, height + 0.3f, 0.5f, Glass.WithAlpha(0.75f), Sketch.Prop);
        Sketch.Rounded(jar, "Shine", -JarHalf + 0.3f, (Rim + Floor) * 0.5f + 0.6f, 0.16f, height * 0.6f, 0.08f, Color.white.WithAlpha(0.8f), 0f);
        Sketch.Rounded(jar, "Lip", 0f, Rim + 0.05f, (2f * JarHalf) + 0.6f, 0.32f, 0.16f, Glass, Sketch.Prop);
        foreach (var (name, x, y, w, h) in (ReadOnlySpan<(string, float, float, float, float)>)[("JarFloor", 0f, Floor - 0.5f, 2f * JarHalf + 1f, 1f), ("JarLeft", -JarHalf - 0.5f, 0f, 1f, 2f * (Rim - Floor) + 4f), ("JarRight", JarHalf + 0.5f, 0f, 1f, 2f * (Rim - Floor) + 4f)])
        {
            var side = Sketch.Piece(jar, name, x, y);
            side.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(w, h);
        }

        // The pet watching from the floor beside the jar.
        var pet = Sketch.Piece(root, "Pet", -JarHalf - 2.2f, Floor + 0.75f, 1f);
        pet.localScale = new Vector3(1.5f, 1.5f, 1f);
        Sketch.Shadow(pet, 0f, -0.62f, 0.45f, 0.1f);
        PetFigure.Show(pet, "Figure", WorldPixels * 1.5f, PetFigure.Cheer);
        pet.gameObject.AddComponent<Bob>().offset = new Vector2(0f, 0.04f);
    }

    /// <summary>The launcher over the jar's mouth: a little cloud with the dotted line of the drop under it.</summary>
    private static Transform Launcher(Transform root)
    {
        var launcher = Sketch.Piece(root, nameof(ShooterManager.CaseDrag), 0f, LauncherY, -0.5f);

        // What a press on the launcher meets, though a press anywhere takes it.
        var grip = launcher.gameObject.AddComponent<CircleCollider2D>();
        grip.radius = 0.6f;
        grip.isTrigger = true;
        var guide = Sketch.Piece(launcher, "Guide", 0f, 0f, 0.3f);
        for (var y = -0.7f; y > Floor - LauncherY; y -= 0.45f)
        {
            Sketch.Circle(guide, "Dot", 0f, y, 0.05f, Palette.Ink.WithAlpha(0.25f), 0f);
        }

        var cloud = Sketch.Piece(launcher, "Cloud", 0f, 0.5f, 0.1f);
        Sketch.Ellipse(cloud, "Puff", 0f, 0f, 0.6f, 0.28f, Color.white, Sketch.Detail);
        Sketch.Circle(cloud, "PuffTop", 0.05f, 0.18f, 0.26f, Color.white, Sketch.Detail);
        Sketch.Ellipse(cloud, "Base", 0f, -0.04f, 0.5f, 0.18f, Color.white, 0f);
        return launcher;
    }

    /// <summary>A ball of <paramref name="what"/>: its body and circle, and its picture.</summary>
    private static GameObject Ball(Transform templates, int what, Texture sheet, RectF uv)
    {
        var ball = new GameObject("Ball" + what, templates) { tag = ShooterBall.Tag };
        var body = ball.AddComponent<Rigidbody2D>();
        body.angularDrag = 0.5f;
        ball.AddComponent<CircleCollider2D>().radius = Radius(what);
        ball.AddComponent<ShooterBall>().What = what;
        ShapeSheet.Show(ball.transform, "Look", sheet, uv, Radius(what) * 1.2f).sortingOrder = 2;
        return ball;
    }

    private static (Texture Sheet, RectF[] Uvs) Sheet() => ShapeSheet.Get(
        "shooter/balls",
        [.. Enumerable.Range(0, ShooterBall.Goal + 1).Select(static w => new ShapeSheet.Cell(t => BallArt(t, w), WorldPixels, Radius(w) * 1.2f))],
        3,
        2f);

    /// <summary>A round ball with a shine and a face; the goal a gold one with a star.</summary>
    private static List<Shape> BallArt(Transform t, int what)
    {
        var r = Radius(what);
        var paint = Paints[what];
        var art = new List<Shape>
        {
            Sketch.Circle(t, "Ball", 0f, 0f, r, paint, 5f),
            Sketch.Ellipse(t, "Shade", r * 0.15f, -r * 0.3f, r * 0.7f, r * 0.5f, Color.Lerp(paint, Palette.Ink, 0.12f), 0f),
            Sketch.Ellipse(t, "Shine", -r * 0.4f, r * 0.45f, r * 0.22f, r * 0.14f, Color.white.WithAlpha(0.8f), 0f),
        };
        if (what == ShooterBall.Goal)
        {
            art.Add(Sketch.Star(t, "Star", 0f, 0f, r * 0.6f, r * 0.26f, Color.white, 4f));
            return art;
        }

        art.Add(Sketch.Circle(t, "EyeL", -r * 0.3f, r * 0.08f, r * 0.1f, Palette.Ink, 0f));
        art.Add(Sketch.Circle(t, "EyeR", r * 0.3f, r * 0.08f, r * 0.1f, Palette.Ink, 0f));
        var smile = Sketch.Strokes(t, "Smile", Palette.Ink, 4f);
        smile.MoveTo(new Vector2(-r * 0.16f, -r * 0.12f)).QuadTo(new Vector2(0f, -r * 0.3f), new Vector2(r * 0.16f, -r * 0.12f));
        art.Add(smile);
        return art;
    }
}
