using PetHome.Game.Audio;
using PetHome.Game.MiniGames.BubbleBlast;

namespace PetHome.Game.Scenes;

/// <summary>
/// Bubble Blast's scene: a glass jar of glossy bubbles under a bright sky, the steps badge beside the kit's
/// score pill and splash, and the hidden templates the game copies (the board with its first heap, a bubble
/// of each colour, the bomb, the colour selector, the number badge and the pop effects).
/// </summary>
public static class BubbleBlastSceneBuilder
{
    public const string Title = "Bubble Blast";
    public const string Hint = "Drag across 3 or more bubbles of one colour!";
    public const string StepsLabel = "Steps";

    /// <summary>The points every ninth new bubble scores.</summary>
    public const int PointsPerScore = 20;

    /// <summary>The heap's rows, bottom up, and the spacing of its bubbles (a hair over their width, so none starts squeezed).</summary>
    public const int Rows = 7;
    public const float Pitch = 0.77f;
    public const float RowRise = 0.67f;

    /// <summary>Inside half-width of the jar.</summary>
    public const float Inside = 2.75f;

    /// <summary>The first heap's specials, by row and column.</summary>
    public static readonly (int Row, int Column) BombAt = (3, 2);
    public static readonly (int Row, int Column) SelectorAt = (1, 4);
    public static readonly (int Row, int Column) NumberAt = (4, 5);
    public const int FirstNumber = 3;

    public static readonly Color[] Faces =
    [
        Palette.Game["pet.heart"],
        Palette.Game["outfit.gold"],
        Color.Hex("#74D66A"),
        Palette.Game["minigame.blue"],
        Palette.Game["minigame.violet"],
    ];

    private const float CameraSize = 4.3f;
    private const float CameraY = 3.4f;
    private const float BubbleOutline = 5f;

    /// <summary>How far a chosen bubble's face goes towards white.</summary>
    private const float SelectedLighten = 0.35f;

    private static readonly Color SkyTop = Color.Hex("#7FD0FF");
    private static readonly Color SkyLow = Color.Hex("#D9F3FF");
    private static readonly Color Glass = Color.white.WithAlpha(0.45f);
    private static readonly Color Rim = Color.Hex("#FF9EC4");
    private static readonly Color RimDeep = Color.Hex("#F27AAA");
    private static readonly Color Bomb = Color.Hex("#3E4466");
    private static readonly Color Fuse = Palette.Game["minigame.wood"];
    private static readonly Color Spark = Color.Hex("#FFE066");

    /// <summary>The game, with the music and the chain's pop.</summary>
    public static void Build(Scene scene) => MiniGameSceneKit.Build(Layout, SoundBank.Shared.HomeMusic, 0.7f, SoundBank.Shared.Global.Clip(5)!);

    /// <summary>The jar under the sky, the templates, and the kit's manager, panels and canvas with the steps badge.</summary>
    public static BubbleBlastManager Layout()
    {
        MiniGameSceneKit.MainCamera(SkyLow, CameraSize, new Vector2(0f, CameraY));
        var root = new GameObject(BubbleBlastGame.Title);
        Backdrop(root.transform);
        var templates = new GameObject("Templates", root.transform);
        templates.SetActive(false);

        var manager = MiniGameSceneKit.Manager<BubbleBlastManager>(BubbleBlastGame.Record, PointsPerScore);
        for (var c = 0; c < Faces.Length; c++)
        {
            manager.ListNormal.Add(Looks[ColourLook(c)].Face);
            manager.ListSelected.Add(Looks[ColourLook(c) + 1].Face);
            manager.Prefabs.Add(BubbleTemplate(templates.transform, "Bubble", c));
            manager.Particles.Add(PopEffect(templates.transform, "Pop" + c, Faces[c], 18, 3.5f));
        }

        manager.Particles.Add(PopEffect(templates.transform, "Blast", Color.Hex("#FF9A3D"), 44, 6f));
        manager.Particles.Add(PopEffect(templates.transform, "Burst", Color.white, 36, 5f));
        manager.Destroyer = BombTemplate(templates.transform);
        manager.Color = SelectorTemplate(templates.transform);
        manager.StepObj = Badge(templates.transform);
        manager.FirstPrefab = BoardTemplate(templates.transform, manager);
        manager.Line = ChainLine(root.transform);
        manager.Mask = Veil(root.transform);
        MiniGameSceneKit.Canvas(BubbleBlastGame.Record, manager, canvas =>
            manager.TextSteps = MiniGameSceneKit.Badge(canvas, "BubbleSteps", StepsLabel, nameof(BubbleBlastManager.TextSteps), BubbleBlastManager.StartSteps));
        return manager;
    }

    /// <summary>The heap the how-to film plays on: rows of three of one colour, as the first heap of a round lies.</summary>
    public static void FilmPicture(RectTransform parent, string name, float size)
    {
        var holder = Ui.Centred(name, parent, Vector2.Zero, new Vector2(size, size));
        var r = size / 7f;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var at = new Vector2((column - 1) * 2.1f * r, (row - 1) * 2.1f * r);
                var ball = Ui.Centred(name + "Bubble" + row + column, holder, at, new Vector2(2f * r, 2f * r));
                Ui.Panel(ball, Faces[row], r, outline: 6f, shadow: false).raycastTarget = false;
                var shine = Ui.Centred(name + "Shine", ball, new Vector2(-0.3f * r, 0.35f * r), new Vector2(0.7f * r, 0.42f * r));
                Ui.Panel(shine, Color.white.WithAlpha(0.85f), 0.21f * r, outline: 0f, shadow: false).raycastTarget = false;
            }
        }
    }

    /// <summary>A few bubbles in a bunch, as a picture on a card or a button.</summary>
    public static void Picture(RectTransform parent, string name, float size)
    {
        var holder = Ui.Centred(name, parent, Vector2.Zero, new Vector2(size, size));
        (float X, float Y, float R, int C)[] bunch = [(-0.22f, -0.18f, 0.26f, 3), (0.24f, -0.2f, 0.24f, 0), (0.02f, 0.2f, 0.27f, 1), (-0.3f, 0.26f, 0.13f, 4), (0.3f, 0.22f, 0.12f, 2)];
        foreach (var (x, y, r, c) in bunch)
        {
            var ball = Ui.Centred(name + "Bubble" + c, holder, new Vector2(x * size, y * size), new Vector2(2f * r * size, 2f * r * size));
            Ui.Panel(ball, Faces[c], r * size, outline: 6f, shadow: false).raycastTarget = false;
            var shine = Ui.Centred(name + "Shine" + c, ball, new Vector2(-0.3f * r * size, 0.35f * r * size), new Vector2(0.7f * r * size, 0.42f * r * size));
            Ui.Panel(shine, Color.white.WithAlpha(0.85f), 0.21f * r * size, outline: 0f, shadow: false).raycastTarget = false;
        }
    }

    private static void Backdrop(Transform root)
    {
        // The camera clears to the low sky; only the band of deeper blue above it is drawn.
        var sky = Sketch.Piece(root, "Sky", 0f, CameraY, Depth.Wall);
        Sketch.Fade(sky, "SkyTop", 0f, 3.2f, 60f, 6f, SkyTop);

        // Big soft bubbles drifting in the sky either side of the jar.
        (float X, float Y, float R)[] drift = [(-6.8f, 5.6f, 0.9f), (-8.6f, 2.1f, 0.55f), (-5.2f, 0.6f, 0.4f), (6.4f, 6.1f, 0.7f), (8.4f, 3.2f, 1f), (5.6f, 1.2f, 0.45f), (-10.5f, 6.4f, 0.6f), (10.8f, 0.4f, 0.5f)];
        var (sheet, uvs) = ShapeSheet.Get(
            "bubble-blast/drift",
            [.. drift.Select(d => new ShapeSheet.Cell(t => DriftArt(t, d.R), WorldPixels, DriftReach(d.R)))],
            4,
            SheetOversample);
        for (var k = 0; k < drift.Length; k++)
        {
            var (x, y, r) = drift[k];
            var b = Sketch.Piece(root, "Drift" + k, x, y, Depth.Wallpaper);
            ShapeSheet.Show(b, "Ring", sheet, uvs[k], DriftReach(r));
            b.gameObject.AddComponent<Bob>();
        }

        var ground = Sketch.Piece(root, "Ground", 0f, -0.55f, Depth.OnWall);
        Sketch.Rounded(ground, "Grass", 0f, -1.4f, 60f, 2.4f, 1f, Palette.Game["minigame.grass"]);
    }

    // A drifting bubble's square: the ring, its outline and a pixel to spare.
    private static float DriftReach(float r) => r + (4f / WorldPixels);

    private static List<Shape> DriftArt(Transform t, float r)
    {
        var ring = Sketch.Circle(t, "Ring", 0f, 0f, r, Color.white.WithAlpha(0.28f), 4f);
        ring.outlineColor = Color.white.WithAlpha(0.8f);
        return [ring, Sketch.Ellipse(t, "Shine", -0.35f * r, 0.4f * r, 0.3f * r, 0.18f * r, Color.white.WithAlpha(0.8f), 0f)];
    }

    /// <summary>The board: the jar (its walls and floor solid) and the first heap, named Bubble1… bottom row first.</summary>
    private static GameObject BoardTemplate(Transform templates, BubbleBlastManager manager)
    {
        var board = new GameObject("Board", templates);
        Jar(board.transform);
        var n = 0;
        for (var row = 0; row < Rows; row++)
        {
            var count = row % 2 == 0 ? 7 : 6;
            for (var col = 0; col < count; col++)
            {
                var at = new Vector3((-(count - 1) * Pitch * 0.5f) + (col * Pitch), 0.39f + (row * RowRise), 0f);
                var name = "Bubble" + (++n).ToString(CultureInfo.InvariantCulture);
                GameObject ball;
                if ((row, col) == BombAt)
                {
                    ball = Instantiate(manager.Destroyer!, board.transform);
                }
                else if ((row, col) == SelectorAt)
                {
                    ball = Instantiate(manager.Color!, board.transform);
                }
                else
                {
                    ball = Instantiate(manager.Prefabs[((col / 3) + (row * 2) + (row % 2)) % Faces.Length], board.transform);
                    if ((row, col) == NumberAt)
                    {
                        manager.Number(ball.GetComponent<BubbleControl>()!, FirstNumber);
                    }
                }

                ball.name = name;
                ball.transform.localPosition = at;
                ball.SetActive(true);
            }
        }

        return board;
    }

    private static GameObject Instantiate(GameObject template, Transform parent) => EngineObject.Instantiate(template, parent);

    /// <summary>A glass jar with candy-pink walls; its inside is 5.5 wide, its floor at 0.</summary>
    private static void Jar(Transform board)
    {
        var jar = Sketch.Piece(board, "Jar", 0f, 0f, 0.5f);
        Sketch.Shadow(jar, 0f, -0.55f, 3.6f, 0.3f);
        Sketch.Rounded(jar, "Glass", 0f, 3.1f, (Inside * 2f) + 0.2f, 6.6f, 0.5f, Glass, 0f);
        Sketch.Rounded(jar, "GlassShine", -Inside + 0.45f, 3.6f, 0.22f, 4.6f, 0.11f, Color.white.WithAlpha(0.6f), 0f);
        Wall(board, jar, "WallL", -Inside - 0.3f, 3.1f, 0.6f, 6.8f);
        Wall(board, jar, "WallR", Inside + 0.3f, 3.1f, 0.6f, 6.8f);
        Wall(board, jar, "Floor", 0f, -0.3f, (Inside * 2f) + 1.2f, 0.6f);
    }

    private static void Wall(Transform board, Transform jar, string name, float x, float y, float w, float h)
    {
        var wall = new GameObject(name, board);
        wall.transform.localPosition = new Vector3(x, y, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(w, h);
        Sketch.Rounded(jar, name + "Art", x, y, w, h, 0.3f, Rim);
        Sketch.Rounded(jar, name + "Light", x - (w * 0.15f), y, w * 0.25f, MathF.Max(0.1f, h - 0.4f), 0.08f, Color.Lerp(Rim, Color.white, 0.5f), 0f);
    }

    /// <summary>A bubble of colour <paramref name="c"/>: a glossy ball under real physics, tagged for the chain.</summary>
    private static GameObject BubbleTemplate(Transform templates, string name, int c) =>
        Body(templates, name, c, ColourLook(c), ColourLook(c) + 1);

    /// <summary>The bomb: a dark ball with a lit fuse.</summary>
    private static GameObject BombTemplate(Transform templates)
    {
        var ball = Body(templates, "Bomb", 0, BombLook, BombLook + 1);
        ball.GetComponent<BubbleControl>()!.IsDestoyer = true;
        return ball;
    }

    /// <summary>The colour selector: a ball of all five colours round a white star.</summary>
    private static GameObject SelectorTemplate(Transform templates)
    {
        var ball = Body(templates, "Selector", 0, SelectorLook, SelectorLook + 1);
        ball.GetComponent<BubbleControl>()!.IsColorSelector = true;
        return ball;
    }

    /// <summary>A ball showing its normal look, one quad of the bubbles' picture sheet.</summary>
    private static GameObject Body(Transform parent, string name, int colour, int normal, int chosen)
    {
        var ball = new GameObject(name, parent) { tag = BubbleControl.Tag };
        ball.transform.localScale = new Vector3(BubbleControl.NormalScale, BubbleControl.NormalScale, BubbleControl.NormalScale);
        var body = ball.AddComponent<Rigidbody2D>();
        body.freezeRotation = true;
        body.drag = 0.2f;
        ball.AddComponent<CircleCollider2D>().radius = 1f;
        var bubble = ball.AddComponent<BubbleControl>();
        bubble.What = colour;
        var (sheet, uvs) = LookSheet();
        bubble.Looks.Add(new BubbleLook(Looks[normal].Face, false, sheet, uvs[normal]));
        bubble.Looks.Add(new BubbleLook(Looks[chosen].Face, true, sheet, uvs[chosen]));
        bubble.Face = ShapeSheet.Show(ball.transform, "Face", sheet, uvs[normal], PictureReach);
        bubble.FaceColor = Looks[normal].Face;
        bubble.Drawings.Add(bubble.Face);
        return ball;
    }

    /// <summary>Every look, normal then chosen: each colour's, then the bomb's and the selector's.</summary>
    private static readonly (Color Face, bool Selected, Func<Transform, Color, List<Shape>> Art)[] Looks = MakeLooks();
    private const int BombLook = 10;
    private const int SelectorLook = 12;

    // Half the side of a look's square in a bubble's own units: the ball, its outline and the bomb's spark.
    private const float PictureReach = 1.12f;

    // Sheet pixels per screen pixel, so the pictures stay crisp on windows above the reference.
    private const float SheetOversample = 2f;

    /// <summary>Screen pixels at the reference height per world unit, as the camera shows the jar.</summary>
    private const float WorldPixels = Screen.referenceHeight / (2f * CameraSize);

    /// <summary>Colour <paramref name="c"/>'s normal look; its chosen one follows it.</summary>
    private static int ColourLook(int c) => 2 * c;

    private static (Color, bool, Func<Transform, Color, List<Shape>>)[] MakeLooks()
    {
        var looks = new List<(Color, bool, Func<Transform, Color, List<Shape>>)>();
        foreach (var face in Faces)
        {
            looks.Add((face, false, GlossArt));
            looks.Add((Color.Lerp(face, Color.white, SelectedLighten), true, GlossArt));
        }

        looks.Add((Bomb, false, BombArt));
        looks.Add((Bomb, true, BombArt));
        looks.Add((Color.white, false, SelectorArt));
        looks.Add((Color.white, true, SelectorArt));
        return [.. looks];
    }

    private static (Texture Sheet, RectF[] Uvs) LookSheet() => ShapeSheet.Get(
        "bubble-blast/looks",
        [.. Looks.Select(l => new ShapeSheet.Cell(t => l.Art(t, l.Face), WorldPixels * (l.Selected ? BubbleControl.SelectedScale : BubbleControl.NormalScale), PictureReach))],
        4,
        SheetOversample);

    private static List<Shape> GlossArt(Transform t, Color face) =>
    [
        Sketch.Circle(t, "Face", 0f, 0f, 1f, face, BubbleOutline),
        Sketch.Ellipse(t, "Shine", -0.34f, 0.42f, 0.36f, 0.22f, Color.white.WithAlpha(0.9f), 0f),
        Sketch.Circle(t, "Glint", 0.12f, 0.6f, 0.09f, Color.white.WithAlpha(0.9f), 0f),
    ];

    // The fuse stays on the ball: the bubbles beside it are drawn over anything that stands out.
    private static List<Shape> BombArt(Transform t, Color face) =>
    [
        Sketch.Circle(t, "Face", 0f, 0f, 1f, face, BubbleOutline),
        Sketch.Rounded(t, "Cap", 0.3f, 0.52f, 0.42f, 0.3f, 0.08f, Fuse, 3f),
        Sketch.Circle(t, "Spark", 0.42f, 0.7f, 0.22f, Spark, 3f),
        Sketch.Ellipse(t, "Shine", -0.34f, 0.36f, 0.3f, 0.18f, Color.white.WithAlpha(0.55f), 0f),
    ];

    private static List<Shape> SelectorArt(Transform t, Color face)
    {
        List<Shape> art = [Sketch.Circle(t, "Face", 0f, 0f, 1f, face, BubbleOutline)];
        for (var k = 0; k < Faces.Length; k++)
        {
            art.Add(Sketch.Polygon(t, "Slice" + k, 0f, 0f, Faces[k], 0f, Slice(k, Faces.Length, 0.9f)));
        }

        art.Add(Sketch.Star(t, "Star", 0f, 0f, 0.5f, 0.22f, Color.white, 3f));
        art.Add(Sketch.Ellipse(t, "Shine", -0.34f, 0.42f, 0.3f, 0.17f, Color.white.WithAlpha(0.8f), 0f));
        return art;
    }

    private static Vector2[] Slice(int k, int of, float r)
    {
        const int Steps = 8;
        var points = new Vector2[Steps + 2];
        var from = (k * MathF.Tau / of) + (MathF.PI * 0.5f);
        for (var s = 0; s <= Steps; s++)
        {
            var a = from + (s * MathF.Tau / of / Steps);
            points[s + 1] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return points;
    }

    /// <summary>The number badge: child 0 a white disc, child 1 the number.</summary>
    private static GameObject Badge(Transform templates)
    {
        var badge = new GameObject("Number", templates);
        Sketch.Circle(badge.transform, "Disc", 0f, 0f, 0.56f, Color.white, 4f);
        var text = new GameObject("Steps", badge.transform).AddComponent<WorldText>();
        text.fontSize = 0.85f;
        text.fontStyle = FontStyle.Bold;
        text.color = Palette.Ink;
        text.transform.localPosition = new Vector3(0f, -0.02f, 0f);
        return badge;
    }

    private static GameObject PopEffect(Transform templates, string name, Color colour, int count, float speed)
    {
        var p = MiniGameSceneKit.Burst(templates, name, colour, count, 0.25f, speed, 0.2f);
        p.startLifetime = new MinMax(0.25f, 0.55f);
        p.gravityModifier = 0.6f;
        return p.gameObject;
    }

    private static LineRenderer ChainLine(Transform root)
    {
        var line = new GameObject(nameof(BubbleBlastManager.Line), root).AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = 0.16f;
        line.numCapVertices = 6;
        line.startColor = line.endColor = Color.white.WithAlpha(0.95f);
        line.sortingOrder = 3;
        line.positionCount = 0;
        return line;
    }

    /// <summary>A soft dark veil over the heap, under the chosen bubbles.</summary>
    private static GameObject Veil(Transform root)
    {
        var mask = Sketch.Piece(root, nameof(BubbleBlastManager.Mask), 0f, CameraY, -0.1f);
        Sketch.Rect(mask, "Veil", 0f, 0f, 60f, 30f, Palette.Ink.WithAlpha(0.22f), 0f).sortingOrder = 1;
        mask.gameObject.SetActive(false);
        return mask.gameObject;
    }
}
