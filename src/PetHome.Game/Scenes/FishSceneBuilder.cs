/*
 * Builds the whole FishGame scene in code. Layout sets up the camera, the river and the manager,
 * then gives the manager its limits, four section templates, the fish to drag and two particle
 * bursts. The templates hang under a sleeping parent, and copies of the sections are placed under
 * CaseFor, as the gallery does by hand. Build passes Layout to the scene kit with the sounds.
 * Urchins and pearls share one sheet, whose cell order and sizes Section relies on, and their tags
 * and trigger colliders tell them apart when the fish meets them.
 */
using PetHome.Game.Audio;
using PetHome.Game.MiniGames.Fish;

namespace PetHome.Game.Scenes;

/// <summary>
/// FishGame's scene: a river seen from above between sandy banks, the pet as a little fish (its ears and
/// eyes on an apricot fish) at the bottom, and sections of spiky urchins and shining pearls drifting down.
/// </summary>
public static class FishSceneBuilder
{
    public const string Title = "FishGame";
    public const string Label = "Fish Pet";
    public const string Hint = "Drag the fish left and right. Catch the pearls, keep clear of the urchins!";

    /// <summary>The fish, dragged by name.</summary>
    public const string Fish = "Fish";

    public const int PointsPerPearl = 5;

    /// <summary>How far across the fish goes, either side of the middle, and where it swims.</summary>
    public const float Reach = 3.5f;
    /// <summary>
    /// The camera shows y from -8 to 8, so the fish swims 2.5 units above the bottom edge.
    /// </summary>
    public const float FishY = -5.5f;
    /// <summary>
    /// At full Reach the fish's edge comes to 3.5 + 0.55 = 4.05, well short of the sand, which
    /// begins at 5.4.
    /// </summary>
    public const float FishRadius = 0.55f;

    /// <summary>
    /// Half the river's width: the grass starts here on either side, and the sand is laid over that
    /// edge.
    /// </summary>
    private const float Bank = 6f;
    private const float CameraSize = 8f;
    /// <summary>
    /// Size 8 is half the height shown, so this is the reference height shared among 16 world
    /// units.
    /// </summary>
    private const float WorldPixels = Screen.referenceHeight / (2f * CameraSize);

    private static readonly Color Water = Color.Hex("#5CC3E8");
    private static readonly Color Sand = Palette.Game["food.bread"];
    private static readonly Color Grass = Palette.Game["minigame.grass"];
    private static readonly Color Urchin = Palette.Game["minigame.violet"];
    private static readonly Color Pearl = Palette.Game["food.vanilla"];

    /// <summary>The game, with the music, a pearl, an urchin and the first touch.</summary>
    public static void Build(Scene scene) =>
        MiniGameSceneKit.Build(Layout, SoundBank.Shared.HomeMusic, 0.6f, ArcadeSoundRecipes.CoinClip, ArcadeSoundRecipes.HitClip, ArcadeSoundRecipes.WhooshClip);

    /// <summary>
    /// Returns the manager wired but with no section in the river, so the gallery can place
    /// sections, fish and score text itself.
    /// </summary>
    public static FishManager Layout()
    {
        MiniGameSceneKit.MainCamera(Water, CameraSize, Vector2.Zero);
        var root = new GameObject(Title);
        Backdrop(root.transform);
        var templates = new GameObject("Templates", root.transform);
        // The sleeping parent keeps the templates from being drawn or touched while they stay
        // active themselves, so a copy made under an awake parent shows at once.
        templates.SetActive(false);

        var manager = MiniGameSceneKit.Manager<FishManager>(FishGame.Record, PointsPerPearl);
        manager.CaseFor = new GameObject(nameof(FishManager.CaseFor), root.transform).transform;
        // Two markers, the left one first, at -3.5 and 3.5. The count is read before each is
        // added, so their names end in 0 and 1.
        foreach (var x in (ReadOnlySpan<float>)[-Reach, Reach])
        {
            manager.Limits.Add(Sketch.Piece(root.transform, nameof(FishManager.Limits) + manager.Limits.Count, x, FishY));
        }

        var (sheet, uvs) = Sheet();
        // Each section's first pearl lies in its middle, clear of its urchins, so the fish reaches it
        // wherever the section comes in.
        (float X, float Y, bool Hazard)[][] layouts =
        [
            [(0f, 0f, false), (-1.4f, 0f, true), (1.4f, 0.8f, false)],
            [(0f, 0.8f, false), (0f, -0.8f, false), (1.4f, 0f, true)],
            [(0f, 1.1f, false), (0f, 0f, false), (0f, -1.1f, false), (-1.6f, 0.4f, true), (1.6f, -0.4f, true)],
            [(0f, 0f, false), (1.3f, 0f, false), (-1.3f, 0.9f, true), (-1.3f, -0.9f, true)],
        ];
        // Urchins stand at least 1.3 to the side of a section's middle. Less the urchin's 0.5 and
        // the fish's 0.55, that leaves 0.25 free for a fish swimming straight up the middle; keep
        // this sum above zero when adding a layout. The gallery picks sections by their index
        // here.
        foreach (var layout in layouts)
        {
            manager.Prefabs.Add(Section(templates.transform, "Section" + manager.Prefabs.Count, layout, sheet, uvs));
        }

        manager.DragObj = FishFigure(root.transform);
        manager.CollectPart = ArcadeEffects.Burst(templates.transform, nameof(FishManager.CollectPart), Pearl, 18, 3f, 0.2f);
        manager.DeadPart = ArcadeEffects.Burst(templates.transform, nameof(FishManager.DeadPart), PetPalette.Fur, 30, 5f, 0.25f);
        MiniGameSceneKit.Canvas(FishGame.Record, manager);
        return manager;
    }

    /// <summary>The fish between a pearl and an urchin, as a picture on a card or a button.</summary>
    public static void Picture(RectTransform parent, string name, float size)
    {
        // A corner radius of half the size turns the square panel into a round pool.
        var holder = Ui.Centred(name, parent, Vector2.Zero, new Vector2(size, size));
        Ui.Panel(holder, Water, size * 0.5f, outline: 6f, shadow: false).raycastTarget = false;
        (string Part, Vector2 At, Vector2 Size, Color C)[] dots =
        [
            ("Urchin", new Vector2(-0.22f, 0.2f), new Vector2(0.24f, 0.24f), Urchin),
            ("Pearl", new Vector2(0.22f, 0.22f), new Vector2(0.16f, 0.16f), Pearl),
            ("Tail", new Vector2(0f, -0.34f), new Vector2(0.24f, 0.14f), PetPalette.Shade),
            ("Body", new Vector2(0f, -0.1f), new Vector2(0.28f, 0.4f), PetPalette.Fur),
        ];
        // Places and sizes are fractions of the picture: at size 200 the urchin is 48 wide and
        // sits at (-44, 40). The tail comes before the body so that the body covers where they
        // join.
        foreach (var (part, at, s, c) in dots)
        {
            var dot = Ui.Centred(name + part, holder, at * size, s * size);
            // Half the shorter side as corner radius makes a square part a disc and a long one,
            // such as the body, a capsule.
            Ui.Panel(dot, c, MathF.Min(s.X, s.Y) * size * 0.5f, outline: 5f, shadow: false).raycastTarget = false;
        }
    }

    /// <summary>The water with its ripples, the sandy banks and the grass beyond.</summary>
    private static void Backdrop(Transform root)
    {
        var river = Sketch.Piece(root, "River", 0f, 0f, 5f);
        Sketch.Fade(river, "Deep", 0f, 0f, 2f * Bank, 40f, Palette.Game["minigame.blue"].WithAlpha(0.35f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Sketch.Rect(river, "Grass", side * (Bank + 20f), 0f, 40f, 40f, Grass, 0f);
            // The sand is 2.4 wide about 6.6, so it runs from 5.4 to 7.8 and hides the straight
            // edge of the grass at 6.
            Sketch.Rounded(river, "Bank", side * (Bank + 0.6f), 0f, 2.4f, 40f, 1.2f, Sand, 6f);
            for (var k = 0; k < 5; k++)
            {
                // Five pebbles from y = -7 to 7, their distance from the middle alternating
                // between 6.3 and 6.7 so they don't form a straight line.
                Sketch.Circle(river, "Pebble", side * (Bank + 0.3f + (0.4f * (k % 2))), -7f + (3.5f * k), 0.22f, Color.white.WithAlpha(0.7f), 3f);
            }
        }

        (float X, float Y)[] ripples = [(-3f, 5f), (2.5f, 2f), (-1.5f, -1.5f), (3.5f, -4.5f), (-4f, -6.5f)];
        foreach (var (x, y) in ripples)
        {
            var ripple = Sketch.Piece(river, "Ripple", x, y, -0.1f);
            Sketch.Ellipse(ripple, "Ring", 0f, 0f, 0.9f, 0.25f, Color.white.WithAlpha(0.25f), 0f);
            var drift = ripple.gameObject.AddComponent<Bob>();
            drift.offset = new Vector2(0.3f, -0.4f);
            drift.period = 4f;
        }
    }

    /// <summary>A section template: its urchins (hazards) and pearls (to collect) round its middle.</summary>
    private static GameObject Section(Transform templates, string name, (float X, float Y, bool Hazard)[] layout, Texture sheet, RectF[] uvs)
    {
        var section = new GameObject(name, templates);
        foreach (var (x, y, hazard) in layout)
        {
            // Both kinds are built alike, and the tag is what marks a piece as a hazard or as
            // something to collect.
            var piece = new GameObject(hazard ? "Urchin" : "Pearl", section.transform)
            {
                tag = hazard ? FishManager.HazardTag : FishManager.CollectTag,
            };
            piece.transform.localPosition = new Vector3(x, y, -0.5f);
            var reach = piece.AddComponent<CircleCollider2D>();
            // The urchin's reach is its ball, not its spikes, which stick out to 0.82, so brushing
            // a tip does no harm. The pearl's 0.35 is slightly more than its drawn 0.32, which
            // makes it a little easier to catch.
            reach.radius = hazard ? 0.5f : 0.35f;
            reach.isTrigger = true;
            // Cell 0 is the urchin and cell 1 the pearl, and 0.85 and 0.5 repeat the sizes given
            // in Sheet; change them in both places together.
            ShapeSheet.Show(piece.transform, "Look", sheet, uvs[hazard ? 0 : 1], hazard ? 0.85f : 0.5f).sortingOrder = 2;
        }

        return section;
    }

    /// <summary>The fish the player drags: the pet's apricot fur and blue eyes on a fish, with its long ears for fins.</summary>
    private static Transform FishFigure(Transform root)
    {
        var fish = new GameObject(Fish, root);
        fish.transform.position = new Vector3(0f, FishY, -1f);
        var body = fish.AddComponent<Rigidbody2D>();
        // The pieces have colliders but no body, so the fish must carry the one that trigger
        // contacts need. Being kinematic, it isn't pulled by gravity and goes just where it is
        // dragged.
        body.isKinematic = true;
        fish.AddComponent<CircleCollider2D>().radius = FishRadius;
        fish.AddComponent<FishCharacter>();
        // The drawing hangs on a child of its own so that its wiggle moves neither the collider
        // nor the dragged position.
        var look = Sketch.Piece(fish.transform, "Look", 0f, 0f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The opposite turns mirror the ears, so both outer tips droop towards the tail.
            Sketch.Ellipse(look, "Ear", side * 0.42f, 0.1f, 0.36f, 0.14f, PetPalette.Fur, 5f).transform.localEulerAngles = new Vector3(0f, 0f, side * -25f);
        }

        Sketch.Polygon(look, "Tail", 0f, 0f, PetPalette.Shade, 5f, [new Vector2(0f, -0.55f), new Vector2(-0.4f, -1.05f), new Vector2(0.4f, -1.05f)]);
        Sketch.Ellipse(look, "Body", 0f, 0f, 0.42f, 0.65f, PetPalette.Fur, 6f);
        Sketch.Ellipse(look, "Belly", 0f, -0.1f, 0.24f, 0.38f, PetPalette.Cream, 0f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Sketch.Circle(look, "Eye", side * 0.17f, 0.3f, 0.09f, PetPalette.Iris, 4f);
            // The shine is shifted left in both eyes rather than mirrored, as if lit from one
            // side.
            Sketch.Circle(look, "Shine", (side * 0.17f) - 0.03f, 0.34f, 0.035f, Color.white, 0f);
            Sketch.Ellipse(look, "Blush", side * 0.28f, 0.14f, 0.07f, 0.04f, PetPalette.Blush, 0f);
        }

        Sketch.Ellipse(look, "Nose", 0f, 0.5f, 0.05f, 0.035f, PetPalette.Nose, 0f);
        var wiggle = look.gameObject.AddComponent<Bob>();
        wiggle.offset = new Vector2(0.06f, 0f);
        wiggle.period = 0.8f;
        return fish.transform;
    }

    /// <summary>
    /// The urchin's cell of 0.85 leaves a margin round spikes that reach 0.82, and the pearl's 0.5
    /// does so round a glow of 0.48.
    /// </summary>
    private static (Texture Sheet, RectF[] Uvs) Sheet() => ShapeSheet.Get(
        "fish/things",
        [new ShapeSheet.Cell(UrchinArt, WorldPixels, 0.85f), new ShapeSheet.Cell(PearlArt, WorldPixels, 0.5f)],
        2,
        2f);

    /// <summary>A spiky violet urchin with a grumpy face.</summary>
    private static List<Shape> UrchinArt(Transform t)
    {
        // Points alternate between a tip at 0.82 and a notch at 0.5, so 28 points give 14 spikes.
        // The number must stay even, or two tips would meet where the outline closes.
        var spikes = new Vector2[28];
        for (var k = 0; k < spikes.Length; k++)
        {
            var a = k * MathF.Tau / spikes.Length;
            var reach = k % 2 == 0 ? 0.82f : 0.5f;
            spikes[k] = new Vector2(MathF.Cos(a) * reach, MathF.Sin(a) * reach);
        }

        return
        [
            Sketch.Polygon(t, "Spikes", 0f, 0f, Palette.Ink, 4f, spikes),
            Sketch.Circle(t, "Ball", 0f, 0f, 0.5f, Urchin, 5f),
            Sketch.Circle(t, "EyeL", -0.16f, 0.05f, 0.07f, Palette.Ink, 0f),
            Sketch.Circle(t, "EyeR", 0.16f, 0.05f, 0.07f, Palette.Ink, 0f),
            Sketch.Rounded(t, "Brow", 0f, 0.2f, 0.46f, 0.06f, 0.03f, Palette.Ink, 0f),
        ];
    }

    private static List<Shape> PearlArt(Transform t) =>
    [
        Sketch.Circle(t, "Glow", 0f, 0f, 0.48f, Color.white.WithAlpha(0.35f), 0f),
        Sketch.Circle(t, "Pearl", 0f, 0f, 0.32f, Pearl, 5f),
        Sketch.Circle(t, "Shine", -0.1f, 0.1f, 0.09f, Color.white, 0f),
    ];
}
