using PetHome.Game.Audio;
using PetHome.Game.MiniGames.CosmicBee;

namespace PetHome.Game.Scenes;

/// <summary>
/// Cosmic Pet's scene: a starry night sky, a stack of little planets in two columns with space bees buzzing
/// round them, the pet in its bubble helmet on the lowest planet, the hearts and the score along the top,
/// and the hidden templates the game copies (three planets and the two bursts).
/// </summary>
public static class CosmicBeeSceneBuilder
{
    public const string Title = "Cosmic Pet";
    public const string Hint = "Tap a bee to fly to its planet, but don't bump into one!";

    public const int PointsPerTap = 10;

    /// <summary>The two columns' x, element 0 left and element 1 right.</summary>
    public const float Column = 230f;

    /// <summary>A bee's reach for the pet and the finger, and the pet's for the bees.</summary>
    public const float BeeRadius = 50f;
    public const float PetRadius = 42f;

    private const float CameraSize = 660f;
    private const float CameraY = 360f;

    /// <summary>Screen pixels at the reference height per world unit.</summary>
    private const float WorldPixels = Screen.referenceHeight / (2f * CameraSize);

    private const float PetSize = 115f;

    private static readonly Color Night = Color.Hex("#1D2356");
    private static readonly Color NightHigh = Color.Hex("#3A2F7A");
    private static readonly Color StarLight = Palette.Game["rooms.kitchen.wall"];
    private static readonly Color Bee = Palette.Game["pet.star"];
    private static readonly Color Wing = Palette.Game["rooms.bathroom.wall"].WithAlpha(0.85f);
    private static readonly Color Nebula = Color.Hex("#8F7BFF").WithAlpha(0.22f);
    private static readonly Color NebulaPink = Palette.Game["bright.pink"].WithAlpha(0.16f);
    private static readonly Color Ring = Palette.Game["hud.glow"];
    private static readonly Color Helmet = Palette.Game["rooms.bathroom.wall"].WithAlpha(0.12f);

    /// <summary>The planets: colour, radius, and each bee's circle radius and speed (radians per second, clockwise when positive).</summary>
    // Declared before the planets, which read it as they are made.
    private static readonly (float Radius, float Speed) FirstBee = (175f, 2.4f);

    /// <summary>
    /// The planets: colour, radius, and each bee's circle radius and speed (radians per second, clockwise when
    /// positive). Every planet's first bee keeps the same beat, so the rhythm a player learns holds on every
    /// planet; the second bees are the surprises.
    /// </summary>
    private static readonly (Color Face, float R, (float Radius, float Speed)[] Bees)[] Planets =
    [
        (Palette.Game["bright.pink"], 78f, [FirstBee]),
        (Color.Hex("#7FD8C8"), 66f, [FirstBee, (240f, -1.6f)]),
        (Color.Hex("#FFB86B"), 88f, [FirstBee]),
    ];


    public static void Build(Scene scene) => MiniGameSceneKit.Build(Layout, SoundBank.Shared.HomeMusic, 0.6f, ArcadeSoundRecipes.HitClip, ArcadeSoundRecipes.WhooshClip);

    /// <summary>Everything but the keepers of coins and sounds, the manager asleep until the game wakes it.</summary>
    public static CosmicBeeControll Layout()
    {
        MiniGameSceneKit.MainCamera(Night, CameraSize, new Vector2(0f, CameraY));

        var root = new GameObject("CosmicPet");
        Sky(root.transform);
        var templates = new GameObject("Templates", root.transform);
        templates.SetActive(false);

        var manager = MiniGameSceneKit.Manager<CosmicBeeControll>(CosmicBeeGame.Record, PointsPerTap);
        manager.CaseForPrefabs = new GameObject(nameof(CosmicBeeControll.CaseForPrefabs), root.transform).transform;
        foreach (var x in (ReadOnlySpan<float>)[-Column, Column])
        {
            var column = new GameObject(nameof(CosmicBeeControll.Position) + manager.Position.Count, root.transform).transform;
            column.localPosition = new Vector3(x, 0f, 0f);
            manager.Position.Add(column);
        }

        for (var k = 0; k < Planets.Length; k++)
        {
            manager.Enemys.Add(PlanetTemplate(templates.transform, k));
        }

        manager.Player = Figure(manager.transform);
        manager.Look = manager.Player.transform.Find(nameof(CosmicBeeControll.Look));
        var hurt = ArcadeEffects.Burst(manager.Player.transform, "LifeLost", Palette.Game["pet.heart"], 22, 420f, 22f);
        hurt.SetActive(false);
        manager.Parts.Add(hurt);
        manager.Parts.Add(ArcadeEffects.Burst(templates.transform, "Caught", Bee, 40, 650f, 30f));
        MiniGameSceneKit.Canvas(CosmicBeeGame.Record, manager, canvas => Hearts(canvas, manager));
        return manager;
    }

    /// <summary>A planet with a bee and a helmeted pet, as a picture on a card or a button.</summary>
    public static void Picture(RectTransform parent, string name, float size)
    {
        var holder = Ui.Centred(name, parent, Vector2.Zero, new Vector2(size, size));
        Ui.Panel(holder, Night, size * 0.5f, outline: 6f, shadow: false).raycastTarget = false;
        Dot(holder, name + "Planet", new Vector2(0.12f, -0.12f), 0.28f, Planets[0].Face, size);
        Dot(holder, name + "Bee", new Vector2(-0.26f, 0.22f), 0.1f, Bee, size);
        Dot(holder, name + "Star", new Vector2(0.28f, 0.3f), 0.04f, StarLight, size);
        Dot(holder, name + "Star2", new Vector2(-0.3f, -0.28f), 0.03f, StarLight, size);
        var ring = Ui.Centred(name + "Ring", holder, new Vector2(0.12f * size, -0.12f * size), new Vector2(0.8f * size, 0.1f * size));
        ring.localEulerAngles = new Vector3(0f, 0f, 18f);
        Ui.Panel(ring, Ring, 0.05f * size, outline: 5f, shadow: false).raycastTarget = false;
    }

    private static void Dot(RectTransform holder, string name, Vector2 at, float r, Color colour, float size)
    {
        var dot = Ui.Centred(name, holder, at * size, new Vector2(2f * r * size, 2f * r * size));
        Ui.Panel(dot, colour, r * size, outline: r > 0.05f ? 5f : 0f, shadow: false).raycastTarget = false;
    }

    /// <summary>A night sky from deep navy to violet, sprinkled with stars that twinkle now and then.</summary>
    private static void Sky(Transform root)
    {
        var sky = Sketch.Piece(root, "Sky", 0f, CameraY, 20f);
        Sketch.Fade(sky, "SkyHigh", 0f, 300f, 8000f, 1400f, NightHigh);
        var (sheet, uvs) = ShapeSheet.Get("cosmic-pet/stars", [new ShapeSheet.Cell(Stars, WorldPixels, StarField)], 1, 1f);
        for (var gx = -2; gx <= 2; gx++)
        {
            for (var gy = -1; gy <= 1; gy++)
            {
                var tile = Sketch.Piece(sky, "Stars", gx * 2f * StarField, gy * 2f * StarField, -0.1f);
                ShapeSheet.Show(tile, "Field", sheet, uvs[0], StarField);
            }
        }

        // Soft clouds of far nebulae drifting a little.
        (float X, float Y, float S, Color C)[] glows = [(-560f, 780f, 700f, Nebula), (620f, 160f, 620f, NebulaPink), (-700f, -120f, 520f, NebulaPink), (760f, 1000f, 560f, Nebula)];
        foreach (var (x, y, s, c) in glows)
        {
            var glow = Sketch.Piece(sky, "Nebula", x, y - CameraY, -0.2f);
            Sketch.Glow(glow, "Light", 0f, 0f, s, c);
            var bob = glow.gameObject.AddComponent<Bob>();
            bob.offset = new Vector2(20f, 14f);
            bob.period = 9f;
        }
    }

    // Half the side of the star tile, in world units.
    private const float StarField = 600f;

    private static List<Shape> Stars(Transform t)
    {
        var stars = new List<Shape>();
        var seed = 12345u;
        for (var k = 0; k < 46; k++)
        {
            var x = Next(ref seed) * 2f * StarField - StarField;
            var y = Next(ref seed) * 2f * StarField - StarField;
            var r = 2.5f + (Next(ref seed) * 5f);
            stars.Add(Sketch.Circle(t, "Star", x, y, r, StarLight.WithAlpha(0.5f + (r / 15f)), 0f));
        }

        return stars;
    }

    private static float Next(ref uint seed)
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>Planet <paramref name="k"/>: its round face and its bees, each circling on its own radius.</summary>
    private static GameObject PlanetTemplate(Transform templates, int k)
    {
        var (face, r, bees) = Planets[k];
        var planet = new GameObject("Planet" + k, templates);
        var (sheet, uvs) = Sheet();
        var body = Sketch.Piece(planet.transform, "Body", 0f, 0f, 0.5f);
        Sketch.Glow(body, "Halo", 0f, 0f, r * 4.2f, face.WithAlpha(0.35f));
        ShapeSheet.Show(body, "Face", sheet, uvs[k], PlanetReach);
        foreach (var (radius, speed) in bees)
        {
            var bee = new GameObject("Piece", planet.transform);
            var move = bee.AddComponent<ObstaclesMove>();
            move.Radius = radius;
            move.RotateSpeed = speed;
            var reach = bee.AddComponent<CircleCollider2D>();
            reach.radius = BeeRadius;
            reach.isTrigger = true;
            var art = ShapeSheet.Show(bee.transform, "Bee", sheet, uvs[Planets.Length], PlanetReach);
            art.flipX = speed < 0f;
            art.sortingOrder = 1;
        }

        return planet;
    }

    // Half the side of a planet's or a bee's square in the sheet: the largest planet, its ring and outline.
    private const float PlanetReach = 160f;

    private static (Texture Sheet, RectF[] Uvs) Sheet() => ShapeSheet.Get(
        "cosmic-pet/planets",
        [.. Planets.Select(p => new ShapeSheet.Cell(t => PlanetArt(t, p.Face, p.R), WorldPixels, PlanetReach)), new ShapeSheet.Cell(BeeArt, WorldPixels, PlanetReach)],
        2,
        2f);

    private static List<Shape> PlanetArt(Transform t, Color face, float r)
    {
        var shade = Color.Lerp(face, Palette.Ink, 0.2f);
        var (rx, ry) = (r * 1.7f, r * 0.4f);

        // The ring: its far half behind the globe, its near half over it.
        var back = Sketch.Ellipse(t, "RingBack", 0f, 0f, rx, ry, Ring, 12f);
        back.fill = false;
        back.outlineColor = Ring;
        var front = Sketch.Strokes(t, "RingFront", Ring, 12f);
        front.MoveTo(new Vector2(-rx, 0f)).QuadTo(new Vector2(0f, -2f * ry), new Vector2(rx, 0f));
        return
        [
            back,
            Sketch.Circle(t, "Globe", 0f, 0f, r, face, 7f),
            Sketch.Ellipse(t, "Band", 0f, -r * 0.45f, r * 0.8f, r * 0.14f, shade, 0f),
            Sketch.Circle(t, "Crater", r * 0.35f, r * 0.3f, r * 0.16f, shade, 0f),
            Sketch.Circle(t, "Crater2", -r * 0.4f, r * 0.1f, r * 0.1f, shade, 0f),
            Sketch.Ellipse(t, "Shine", -r * 0.4f, r * 0.5f, r * 0.28f, r * 0.16f, Color.white.WithAlpha(0.6f), 0f),
            front,
        ];
    }

    /// <summary>A round space bee facing right: striped body, two wings and a happy eye.</summary>
    private static List<Shape> BeeArt(Transform t) =>
    [
        Sketch.Ellipse(t, "WingBack", -8f, 38f, 22f, 30f, Wing, 5f),
        Sketch.Ellipse(t, "Body", 0f, 0f, 50f, 38f, Bee, 6f),
        Sketch.Rounded(t, "Stripe", -12f, 0f, 12f, 70f, 6f, Palette.Ink, 0f),
        Sketch.Rounded(t, "Stripe2", -34f, 0f, 10f, 52f, 5f, Palette.Ink, 0f),
        Sketch.Ellipse(t, "Wing", 10f, 44f, 20f, 28f, Wing, 5f),
        Sketch.Circle(t, "Eye", 28f, 8f, 7f, Palette.Ink, 0f),
        Sketch.Circle(t, "EyeShine", 30f, 11f, 2.5f, Color.white, 0f),
        Sketch.Ellipse(t, "Blush", 30f, -10f, 8f, 5f, PetPalette.Blush, 0f),
        Sketch.Polygon(t, "Sting", -52f, 0f, Palette.Ink, 0f, [new Vector2(0f, 7f), new Vector2(-14f, 0f), new Vector2(0f, -7f)]),
    ];

    /// <summary>The pet in its bubble helmet, a kinematic body tagged for the bees to find.</summary>
    private static GameObject Figure(Transform parent)
    {
        var player = new GameObject(nameof(CosmicBeeControll.Player), parent) { tag = ObstaclesMove.PlayerTag };
        player.transform.position = new Vector3(Column, 0f, -1f);
        player.AddComponent<Rigidbody2D>().isKinematic = true;
        player.AddComponent<CircleCollider2D>().radius = PetRadius;
        var look = Sketch.Piece(player.transform, nameof(CosmicBeeControll.Look), 0f, 0f);
        Sketch.Shadow(look, 0f, -PetSize * 0.7f, PetSize * 0.45f, PetSize * 0.1f);
        var pet = Sketch.Piece(look, "Pet", 0f, 0f);
        pet.localScale = new Vector3(PetSize, PetSize, 1f);
        PetFigure.Show(pet, "Figure", WorldPixels * PetSize);
        pet.gameObject.AddComponent<Bob>().offset = new Vector2(0f, 0.06f);
        var helmet = Sketch.Circle(look, "Helmet", 0f, PetSize * 0.12f, PetSize * 0.78f, Helmet, 5f);
        helmet.outlineColor = Color.white.WithAlpha(0.7f);
        Sketch.Ellipse(look, "HelmetShine", -PetSize * 0.35f, PetSize * 0.55f, PetSize * 0.18f, PetSize * 0.1f, Color.white.WithAlpha(0.7f), 0f);
        return player;
    }

    /// <summary>The hearts at the top middle, each over its empty place.</summary>
    private static void Hearts(RectTransform rt, CosmicBeeControll manager)
    {
        var hearts = Ui.Rect("Lifes", rt, new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(360f, 124f));
        Ui.Panel(hearts, Color.white, 62f);
        for (var k = 0; k < CosmicBeeControll.StartLifes; k++)
        {
            // A lost life leaves its empty place behind.
            var slot = Ui.Rect("HeartSlot" + k, hearts, new Vector2(0.5f, 0.5f), new Vector2((k - 1) * 108f, 0f), new Vector2(92f, 92f));
            var empty = slot.gameObject.AddComponent<HudIcon>();
            empty.kind = HudIconKind.Heart;
            empty.color = Ui.Mist;
            var heart = Ui.Centred(nameof(CosmicBeeControll.Hearts) + k, slot, Vector2.Zero, new Vector2(92f, 92f));
            var full = heart.gameObject.AddComponent<HudIcon>();
            full.kind = HudIconKind.Heart;
            full.color = PetPalette.Heart;
            manager.Hearts.Add(heart.gameObject);
        }
    }
}
