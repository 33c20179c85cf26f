using PetHome.Game.Audio;
using PetHome.Game.MiniGames.Spiral;

namespace PetHome.Game.Scenes;

/// <summary>
/// Spiral's scene: a round candy tower against an evening sky, seen from the front, with a ring at every
/// section and thorn balls, stars and little windows going round it; the pet stands on a cloud in front of
/// it. A touch anywhere is the tap.
/// </summary>
public static class SpiralSceneBuilder
{
    public const string Title = "Spiral";
    public const string Hint = "Tap to start the tower, then tap to jump over the thorns. Grab the stars!";

    /// <summary>The whole field's tap control.</summary>
    public const string Tap = "Jump";

    public const int PointsPerStar = 5;

    /// <summary>The tower's radius, where its pieces go round, and where the pet stands (one section down).</summary>
    public const float Radius = 2.2f;
    public const float Orbit = Radius + 0.7f;
    public const float PetY = -SpiralManager.Rise;

    /// <summary>How far above the standing pet a piece passes: at its feet, or where only a jump reaches.</summary>
    public const float Low = 0f;
    public const float High = SpiralPlayer.Height;

    private const float CameraSize = 6f;
    private const float WorldPixels = Screen.referenceHeight / (2f * CameraSize);

    private static readonly Color Sky = Color.Hex("#3B3F7A");
    private static readonly Color Tower = Palette.Game["bright.lavender"];
    private static readonly Color Ring = Palette.Game["bright.pink"];
    private static readonly Color Thorn = Palette.Game["food.tomato"];
    private static readonly Color Star = Palette.Game["bright.yellow"];
    private static readonly Color Window = Palette.Game["bright.cyan"];

    /// <summary>The game, with the music, a star, a thorn and a jump.</summary>
    public static void Build(Scene scene) =>
        MiniGameSceneKit.Build(Layout, SoundBank.Shared.HomeMusic, 0.6f, ArcadeSoundRecipes.CoinClip, ArcadeSoundRecipes.CrashClip, ArcadeSoundRecipes.HopClip);

    public static SpiralManager Layout()
    {
        MiniGameSceneKit.MainCamera(Sky, CameraSize, Vector2.Zero);
        var root = new GameObject(Title);
        Backdrop(root.transform);
        var templates = new GameObject("Templates", root.transform);
        templates.SetActive(false);

        var manager = MiniGameSceneKit.Manager<SpiralManager>(SpiralGame.Record, PointsPerStar);
        manager.CaseFor = new GameObject(nameof(SpiralManager.CaseFor), root.transform).transform;
        var (sheet, uvs) = Sheet();

        // (angle round the tower, height it passes the pet at, thorn or star); the first second of a turn
        // keeps clear of the front, so nothing meets the pet before the tower turns.
        (float Angle, float Pass, bool Thorn)[][] layouts =
        [
            [(60f, Low, false), (150f, High, false), (240f, Low, false), (320f, High, true)],
            [(70f, High, false), (140f, Low, true), (230f, High, false), (300f, Low, true)],
        ];
        foreach (var layout in layouts)
        {
            manager.Prefabs.Add(Section(templates.transform, "Section" + manager.Prefabs.Count, layout, sheet, uvs));
        }

        manager.MainChar = Figure(root.transform);
        manager.CollectPart = ArcadeEffects.Burst(templates.transform, nameof(SpiralManager.CollectPart), Star, 18, 3f, 0.2f);
        manager.DeadPart = ArcadeEffects.Burst(templates.transform, nameof(SpiralManager.DeadPart), PetPalette.Fur, 30, 5f, 0.25f);
        MiniGameSceneKit.Canvas(SpiralGame.Record, manager, canvas =>
        {
            var tap = Ui.Rect(Tap, canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            tap.StretchFull();
            var face = tap.gameObject.AddComponent<Image>();
            face.color = Color.white.WithAlpha(0f);
            var button = tap.gameObject.AddComponent<Button>();
            button.targetGraphic = face;
            button.onClick.AddListener(manager.Jump);
        });
        return manager;
    }

    /// <summary>The tower with a ring, a star and a thorn, as a picture on a card or a button.</summary>
    public static void Picture(RectTransform parent, string name, float size)
    {
        var holder = Ui.Centred(name, parent, Vector2.Zero, new Vector2(size, size));
        Ui.Panel(holder, Sky, size * 0.5f, outline: 6f, shadow: false).raycastTarget = false;
        (string Part, Vector2 At, Vector2 Size, Color C, float R)[] parts =
        [
            ("Tower", new Vector2(0f, 0f), new Vector2(0.3f, 0.8f), Tower, 0.08f),
            ("Ring", new Vector2(0f, 0.05f), new Vector2(0.6f, 0.14f), Ring, 0.07f),
            ("Star", new Vector2(-0.24f, 0.24f), new Vector2(0.16f, 0.16f), Star, 0.08f),
            ("Thorn", new Vector2(0.24f, -0.2f), new Vector2(0.16f, 0.16f), Thorn, 0.08f),
        ];
        foreach (var (part, at, s, c, r) in parts)
        {
            var piece = Ui.Centred(name + part, holder, at * size, s * size);
            Ui.Panel(piece, c, r * size, outline: 5f, shadow: false).raycastTarget = false;
        }
    }

    /// <summary>The sky's glow, a few stars far away, and the tower's column (drawn between its far and near pieces).</summary>
    private static void Backdrop(Transform root)
    {
        var back = Sketch.Piece(root, "Backdrop", 0f, 0f, 5f);
        (float X, float Y)[] twinkles = [(-9f, 6f), (-6f, 2f), (7f, 5f), (10f, -1f), (-11f, -3f), (5f, 1.5f)];
        foreach (var (x, y) in twinkles)
        {
            Sketch.Circle(back, "Twinkle", x, y, 0.08f, Color.white.WithAlpha(0.7f), 0f);
        }

        var column = Sketch.Rounded(root, "Tower", 0f, 0f, 2f * Radius, 40f, 0.4f, Tower, 7f);
        column.sortingOrder = 0;
        var shade = Sketch.Rect(root, "TowerShade", Radius * 0.55f, 0f, Radius * 0.6f, 40f, Palette.Ink.WithAlpha(0.12f), 0f);
        shade.sortingOrder = 0;
        var light = Sketch.Rect(root, "TowerLight", -Radius * 0.5f, 0f, Radius * 0.25f, 40f, Color.white.WithAlpha(0.25f), 0f);
        light.sortingOrder = 0;
    }

    /// <summary>
    /// A section template: its ring, two windows and its pieces. A piece at <c>Angle</c> reaches the front
    /// that part of a turn after the turn starts, by when the tower has risen as much of a step; it is set
    /// that much lower, so it passes the pet at <c>Pass</c> above its feet.
    /// </summary>
    private static GameObject Section(Transform templates, string name, (float Angle, float Pass, bool Thorn)[] layout, Texture sheet, RectF[] uvs)
    {
        var section = new GameObject(name, templates);
        var ring = Sketch.Piece(section.transform, "Ring", 0f, 0f);
        ring.gameObject.AddComponent<SpiralPiece>().Turns = false;
        var back = Sketch.Ellipse(ring, "RingBack", 0f, 0f, Radius + 0.55f, 0.55f, Ring, 6f);
        back.sortingOrder = -1;
        var lip = Sketch.Path(ring, "RingFront", 0f, 0f, Ring, 6f);
        lip.MoveTo(new Vector2(-(Radius + 0.55f), 0f)).CubicTo(new Vector2(-(Radius + 0.55f), -0.74f), new Vector2(Radius + 0.55f, -0.74f), new Vector2(Radius + 0.55f, 0f))
            .LineTo(new Vector2(Radius, 0f)).CubicTo(new Vector2(Radius, -0.45f), new Vector2(-Radius, -0.45f), new Vector2(-Radius, 0f)).Close();
        lip.sortingOrder = 1;

        foreach (var angle in (ReadOnlySpan<float>)[20f, 200f])
        {
            var window = Around(section.transform, "Window", angle, 1.2f, Radius);
            ShapeSheet.Show(window.transform, "Look", sheet, uvs[2], 0.45f);
        }

        foreach (var (angle, pass, thorn) in layout)
        {
            var dy = pass - (SpiralManager.Rise * angle / 360f);
            if (dy < -SpiralManager.Rise * 0.5f)
            {
                dy += SpiralManager.Rise;
            }

            var piece = Around(section.transform, thorn ? "Thorn" : "Star", angle, dy, Orbit);
            piece.tag = thorn ? SpiralManager.HazardTag : SpiralManager.CollectTag;
            var reach = piece.AddComponent<CircleCollider2D>();
            reach.radius = thorn ? 0.45f : 0.4f;
            reach.isTrigger = true;
            ShapeSheet.Show(piece.transform, "Look", sheet, uvs[thorn ? 0 : 1], 0.7f);
        }

        return section;
    }

    /// <summary>A piece round the tower at <paramref name="angle"/> (0: the front at the start), <paramref name="y"/> above its ring.</summary>
    private static GameObject Around(Transform section, string name, float angle, float y, float radius)
    {
        var a = angle * MathF.PI / 180f;
        var piece = new GameObject(name, section);
        piece.transform.localPosition = new Vector3(MathF.Sin(a) * radius, y, -MathF.Cos(a) * radius);
        piece.AddComponent<SpiralPiece>().Radius = radius;
        return piece;
    }

    /// <summary>The pet on its little cloud in front of the tower, one section down.</summary>
    private static SpiralPlayer Figure(Transform root)
    {
        var pet = new GameObject("Pet", root);
        pet.transform.position = new Vector3(0f, PetY, -Orbit);
        var body = pet.AddComponent<Rigidbody2D>();
        body.isKinematic = true;
        pet.AddComponent<CircleCollider2D>().radius = 0.5f;
        var player = pet.AddComponent<SpiralPlayer>();
        var look = PetFigure.Show(pet.transform, "Figure", WorldPixels);
        look.sortingOrder = 4;
        var cloud = Sketch.Piece(root, "Cloud", 0f, PetY - 0.75f, -Orbit);
        foreach (var (x, r) in (ReadOnlySpan<(float, float)>)[(-0.5f, 0.35f), (0f, 0.45f), (0.5f, 0.35f)])
        {
            Sketch.Circle(cloud, "Puff", x, 0f, r, Color.white, 5f).sortingOrder = 4;
        }

        return player;
    }

    private static (Texture Sheet, RectF[] Uvs) Sheet() => ShapeSheet.Get(
        "spiral/things",
        [new ShapeSheet.Cell(ThornArt, WorldPixels, 0.7f), new ShapeSheet.Cell(StarArt, WorldPixels, 0.7f), new ShapeSheet.Cell(WindowArt, WorldPixels, 0.45f)],
        3,
        2f);

    private static List<Shape> ThornArt(Transform t) =>
        [
            Sketch.Spikes(t, "Spikes", 0f, 0f, 10, 0.66f, 0.4f, Palette.Ink, 4f),
            Sketch.Circle(t, "Ball", 0f, 0f, 0.4f, Thorn, 5f),
            Sketch.Ellipse(t, "Shine", -0.13f, 0.14f, 0.1f, 0.06f, Color.white.WithAlpha(0.6f), 0f),
        ];

    private static List<Shape> StarArt(Transform t) =>
        [Sketch.Circle(t, "Glow", 0f, 0f, 0.62f, Star.WithAlpha(0.3f), 0f), Sketch.Star(t, "Star", 0f, 0f, 0.6f, 0.27f, Star, 5f)];

    private static List<Shape> WindowArt(Transform t) =>
    [
        Sketch.Rounded(t, "Frame", 0f, 0f, 0.6f, 0.8f, 0.3f, Window, 5f),
        Sketch.Rect(t, "Bar", 0f, 0f, 0.06f, 0.7f, Palette.Ink.WithAlpha(0.5f), 0f),
    ];
}
