using PetHome.Game.Audio;
using PetHome.Game.MiniGames.HappyHop;

namespace PetHome.Game.Scenes;

/// <summary>
/// Climb on invisible's scene: a staircase of little clouds zigzagging up a sunset sky, the pet on its big
/// starting cloud near the bottom, the two places at the top where new clouds come in, the time bar and the
/// score, the screen-wide tap (its left and right halves named for scenarios) and the splash card.
/// </summary>
public static class HappyHopSceneBuilder
{
    public const string Title = "Climb on invisible";
    public const string Hint = "Tap left or right to hop up the cloud steps before time runs out!";

    /// <summary>The tap control and its halves.</summary>
    public const string TapControl = nameof(PlayerHappyHop.PlayerJump);
    public const string HopLeft = "HopLeft";
    public const string HopRight = "HopRight";

    public const int PointsPerStar = 5;

    /// <summary>Where the pet stands.</summary>
    public static readonly Vector2 PetAt = new(0f, -2.4f);

    /// <summary>
    /// The pieces: 0 a step with a heart, 1 a step with a star, 2 a step, then the first field's kinds, a
    /// step and a step with a star. Every piece is a step with air either side of it, where the wrong hop lands.
    /// </summary>
    public static readonly (string Name, bool Star, bool Heart)[] Pieces =
    [
        ("HeartStep0", false, true),
        ("StarStep1", true, false),
        ("Step2", false, false),
        ("Step3", false, false),
        ("StarStep4", true, false),
    ];

    private const float CameraSize = 3.4f;
    private const float Oversample = 2f;
    private const float WorldPixels = Screen.referenceHeight / (2f * CameraSize);
    private const float PetSize = 0.8f;

    private static readonly Color SkyTop = Color.Hex("#A99CF0");
    private static readonly Color SkyLow = Color.Hex("#FFD9C2");
    private static readonly Color Cloud = Color.white;
    private static readonly Color CloudShade = Color.Hex("#E3E6FA");
    private static readonly Color Bar = PetPalette.Blush;

    /// <summary>The game, with the music and its effects.</summary>
    public static void Build(Scene scene) => MiniGameSceneKit.Build(Layout, SoundBank.Shared.HomeMusic, 0.7f, [.. HappyHopSounds.Clips]);

    /// <summary>
    /// The tile at <paramref name="k"/>: from 1 the zigzag up from the pet, a step up and half a step to the side
    /// each, the odd ones to the right; 0 a cloud off to the side, out of reach, whose air touches no step of the
    /// way. None lies under the pet, so nothing on them is taken before the first hop.
    /// </summary>
    public static Vector2 TileAt(int k) => k == 0
        ? PetAt + new Vector2(-3f * PlayerHappyHop.Sideways, PlayerHappyHop.Down)
        : PetAt + new Vector2(k % 2 == 1 ? PlayerHappyHop.Sideways : 0f, k * PlayerHappyHop.Down);

    /// <summary>
    /// The anchors, a hop above the last tile, one either side of the zigzag: a cloud that comes in at the
    /// first while the pet hops right (or at the second while it hops left) lands, after that hop, a step above
    /// and half a step beside the cloud before it, so the staircase goes on.
    /// </summary>
    public static Vector2 AnchorAt(int which) =>
        TileAt(PlayerHappyHop.TileCount - 1) + new Vector2(which == 0 ? PlayerHappyHop.Sideways : -PlayerHappyHop.Sideways, PlayerHappyHop.Down);

    /// <summary>Everything but the keepers of coins and sounds, the pet (which carries the manager) asleep: the game wakes it, the gallery leaves it asleep.</summary>
    public static PlayerHappyHop Layout()
    {
        MiniGameSceneKit.MainCamera(SkyLow, CameraSize, Vector2.Zero);
        var root = new GameObject(HappyHopGame.Title);
        var templates = new GameObject("Templates", root.transform);
        templates.SetActive(false);
        Sky(root.transform);

        var (sheet, uvs) = Sheet();
        var manager = Pet(root.transform);
        manager.startGround = StartCloud(root.transform);
        var tiles = new GameObject(nameof(PlayerHappyHop.GroundInsta), root.transform).transform;
        for (var k = 0; k < PlayerHappyHop.TileCount; k++)
        {
            var at = TileAt(k);
            var tile = Sketch.Piece(tiles, "Tile" + k, at.X, at.Y, Depth.Furniture);
            manager.Obstacles.Add(tile);
        }

        manager.GroundInsta = tiles;
        manager.NewPosToInsta = Anchor(root.transform, nameof(PlayerHappyHop.NewPosToInsta), AnchorAt(0));
        manager.NewPosToInsta1 = Anchor(root.transform, nameof(PlayerHappyHop.NewPosToInsta1), AnchorAt(1));
        foreach (var (name, star, heart) in Pieces)
        {
            manager.ObjectToInsta.Add(Piece(templates.transform, name, star, heart, sheet, uvs));
        }

        var removal = Sketch.Piece(root.transform, "CloudsLeave", 0f, -CameraSize - 1.2f, 0f);
        removal.gameObject.tag = PlayerHappyHop.RemovalTag;
        var zone = removal.gameObject.AddComponent<BoxCollider2D>();
        zone.size = new Vector2(40f, 0.6f);
        zone.isTrigger = true;

        manager.Heart = manager.ObjectToInsta[0];
        manager.ParticleDead = MiniGameSceneKit.Burst(templates.transform, nameof(PlayerHappyHop.ParticleDead), PetPalette.Fur, 24, 0.15f, 2.6f, 0.14f).gameObject;
        manager.CoinParticle = MiniGameSceneKit.Burst(templates.transform, nameof(PlayerHappyHop.CoinParticle), PetPalette.Star, 16, 0.15f, 2.6f, 0.14f).gameObject;
        Faller(root.transform);
        MiniGameSceneKit.Canvas(HappyHopGame.Record, manager, canvas => TapAndTime(canvas, manager));
        return manager;
    }

    /// <summary>Three cloud steps going up, as a picture on a card or a button.</summary>
    public static void Picture(RectTransform parent, string name, float size)
    {
        var holder = Ui.Centred(name, parent, Vector2.Zero, new Vector2(size, size));
        for (var k = 0; k < 3; k++)
        {
            var step = Ui.Centred(name + "Step" + k, holder, new Vector2((k % 2 == 0 ? -0.16f : 0.16f) * size, (-0.32f + (k * 0.28f)) * size), new Vector2(0.42f * size, 0.16f * size));
            Ui.Panel(step, Cloud, 0.08f * size, outline: 5f, shadow: false).raycastTarget = false;
        }

        var star = Ui.Centred(name + "Star", holder, new Vector2(0.16f * size, 0.36f * size), new Vector2(0.2f * size, 0.2f * size));
        star.gameObject.AddComponent<HudIcon>().kind = HudIconKind.Heart;
    }

    private static void Sky(Transform root)
    {
        var sky = Sketch.Piece(root, "Sky", 0f, 0f, Depth.Wall);
        Sketch.Fade(sky, "SkyTop", 0f, 1.2f, 60f, 4.6f, SkyTop);
        (float X, float Y, float S)[] far = [(-4.6f, 2.2f, 1.1f), (4.2f, 0.6f, 0.9f), (-3.4f, -1.6f, 0.7f), (5.2f, -2.6f, 1.2f), (3f, 2.8f, 0.6f)];
        foreach (var (x, y, s) in far)
        {
            var puff = Sketch.Piece(sky, "FarCloud", x, y, 0f);
            Sketch.Ellipse(puff, "Puff", 0f, 0f, 1f * s, 0.32f * s, Color.white.WithAlpha(0.55f), 0f);
            Sketch.Circle(puff, "Puff", 0.25f * s, 0.2f * s, 0.4f * s, Color.white.WithAlpha(0.55f), 0f);
            puff.gameObject.AddComponent<Bob>().offset = new Vector2(0.25f, 0f);
        }

        Sketch.Circle(sky, "Sun", 5.6f, 1.6f, 0.7f, Color.Hex("#FFE08A"), 0f);
    }

    /// <summary>The big cloud the pet starts on, only a picture: there is nothing to take or fall from before the first hop.</summary>
    private static GameObject StartCloud(Transform root)
    {
        var start = Sketch.Piece(root, nameof(PlayerHappyHop.startGround), PetAt.X, PetAt.Y - 0.12f, Depth.Furniture - 0.1f);
        Sketch.Ellipse(start, "Cloud", 0f, 0f, 1.1f, 0.3f, Cloud, 6f);
        Sketch.Circle(start, "Puff", -0.45f, 0.12f, 0.3f, Cloud, 6f);
        Sketch.Circle(start, "Puff", 0.35f, 0.15f, 0.36f, Cloud, 6f);
        Sketch.Ellipse(start, "Cover", 0f, 0.02f, 1.02f, 0.24f, Cloud, 0f);
        return start.gameObject;
    }

    private static Transform Anchor(Transform root, string name, Vector2 at) => Sketch.Piece(root, name, at.X, at.Y, Depth.Furniture);

    /// <summary>
    /// A cloud step: its ground where the pet lands, air ("dead") a step's width either side where a wrong hop
    /// lands, maybe a star or a heart just over it; it goes when it slides out of sight.
    /// </summary>
    private static GameObject Piece(Transform templates, string name, bool star, bool heart, Texture sheet, RectF[] uvs)
    {
        var piece = new GameObject(name, templates);
        piece.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        piece.AddComponent<ObstacleDestroy>();
        ShapeSheet.Show(piece.transform, "Cloud", sheet, uvs[0], StepReach).transform.localPosition = new Vector3(0f, -0.08f, 0f);
        Zone(piece.transform, "Ground", PlayerHappyHop.GroundTag, 0f, 0f, new Vector2(0.36f, 0.24f));
        // The air is a little smaller than a step, so a pet leaving a step beside it is out of the air first.
        Zone(piece.transform, "AirLeft", PlayerHappyHop.DeadTag, -2f * PlayerHappyHop.Sideways, 0f, new Vector2(0.3f, 0.2f));
        Zone(piece.transform, "AirRight", PlayerHappyHop.DeadTag, 2f * PlayerHappyHop.Sideways, 0f, new Vector2(0.3f, 0.2f));
        if (star || heart)
        {
            var bonus = Zone(piece.transform, star ? "Star" : "Heart", star ? PlayerHappyHop.StarTag : PlayerHappyHop.HeartTag, 0f, 0.28f, new Vector2(0.3f, 0.3f));
            ShapeSheet.Show(bonus, "Face", sheet, uvs[star ? 1 : 2], BonusReach).gameObject.AddComponent<Bob>().offset = new Vector2(0f, 0.04f);
        }

        return piece;
    }

    private static Transform Zone(Transform parent, string name, string tag, float x, float y, Vector2 size)
    {
        var zone = Sketch.Piece(parent, name, x, y, 0f);
        zone.gameObject.tag = tag;
        var box = zone.gameObject.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        return zone;
    }

    /// <summary>The pet, carrying the manager: its hop animation, its small trigger at its feet and its picture.</summary>
    private static PlayerHappyHop Pet(Transform root)
    {
        var manager = MiniGameSceneKit.Manager<PlayerHappyHop>(HappyHopGame.Record, PointsPerStar);
        var pet = manager.gameObject;
        pet.transform.SetParent(root, false);
        pet.transform.localPosition = new Vector3(PetAt.X, PetAt.Y, -0.5f);
        pet.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var feet = pet.AddComponent<CircleCollider2D>();
        feet.radius = 0.15f;
        feet.offset = new Vector2(0f, 0.12f);
        feet.isTrigger = true;
        var anim = pet.AddComponent<Animator>();
        anim.runtimeAnimatorController = HopStates();

        var picture = Sketch.Piece(pet.transform, nameof(PlayerHappyHop.Picture), 0f, 0f, 0f);
        picture.localScale = new Vector3(FigureScale, FigureScale, 1f);
        Sketch.Shadow(picture, 0f, 0f, 0.3f / FigureScale, 0.07f / FigureScale);
        var face = PetFigure.Show(picture, "Face", FigurePixels);
        manager.Picture = picture.gameObject;
        var look = pet.AddComponent<HopperLook>();
        look.Anim = anim;
        look.Face = face;
        look.Stand = PetFigure.Uv(FigurePixels, PetFigure.Calm);
        look.Leap = PetFigure.Uv(FigurePixels, PetFigure.Cheer);
        look.Lift = PetFigure.Feet;
        return manager;
    }

    private static AnimatorController HopStates()
    {
        var c = new AnimatorController(nameof(PlayerHappyHop));
        var layer = c.AddLayer("Base");
        layer.defaultState = HopperLook.IdleState;
        layer.AddState(HopperLook.IdleState, 1f, loop: true);
        var jump = layer.AddState(PlayerHappyHop.JumpState, PlayerHappyHop.HopSeconds);
        jump.AddEvent(1f, nameof(PlayerHappyHop.animationEventGameOVer));
        jump.nextState = HopperLook.IdleState;
        return c;
    }

    /// <summary>The object that watches for a fall, and the tumbling pet it shows.</summary>
    private static void Faller(Transform root)
    {
        var go = new GameObject(nameof(FallObj), root);
        var anim = go.AddComponent<Animator>();
        var c = new AnimatorController(nameof(FallObj));
        var layer = c.AddLayer("Base");
        layer.defaultState = "Still";
        layer.AddState("Still", 1f, loop: true);
        var fall = layer.AddState(FallObj.FallState, 1f);
        fall.AddEvent(0f, nameof(FallObj.DeadFallEvent));
        fall.nextState = "Still";
        anim.runtimeAnimatorController = c;
        var fallObj = go.AddComponent<FallObj>();
        var tumbling = Sketch.Piece(go.transform, nameof(FallObj.fallObjDead), 0f, 0f, -0.6f);
        var picture = PetFigure.Show(tumbling, "Face", FigurePixels);
        picture.transform.localScale = new Vector3(FigureScale, FigureScale, 1f);
        picture.transform.localPosition = new Vector3(0f, PetFigure.Feet * FigureScale, 0f);
        tumbling.gameObject.SetActive(false);
        fallObj.fallObjDead = tumbling.gameObject;
    }

    // The pet figure at the pet's size, and the screen pixels per unit of the figure it is painted for.
    private const float FigureScale = PetSize / PetFigure.Height;
    private const float FigurePixels = WorldPixels * FigureScale;
    private const float StepReach = 0.36f;
    private const float BonusReach = 0.2f;

    /// <summary>The pictures: the cloud step, the star and the heart.</summary>
    private static (Texture Sheet, RectF[] Uvs) Sheet() => ShapeSheet.Get(
        "happy-hop/pictures",
        [
            new ShapeSheet.Cell(StepArt, WorldPixels, StepReach),
            new ShapeSheet.Cell(StarArt, WorldPixels, BonusReach),
            new ShapeSheet.Cell(HeartArt, WorldPixels, BonusReach),
        ],
        3,
        Oversample);


    private static List<Shape> StepArt(Transform t) =>
    [
        Sketch.Ellipse(t, "Base", 0f, -0.02f, 0.3f, 0.1f, CloudShade, 5f),
        Sketch.Circle(t, "PuffL", -0.14f, 0.04f, 0.11f, Cloud, 5f),
        Sketch.Circle(t, "PuffM", 0.02f, 0.07f, 0.14f, Cloud, 5f),
        Sketch.Circle(t, "PuffR", 0.17f, 0.03f, 0.1f, Cloud, 5f),
        Sketch.Ellipse(t, "Cover", 0f, -0.01f, 0.28f, 0.08f, Cloud, 0f),
    ];

    private static List<Shape> StarArt(Transform t) =>
    [
        Sketch.Star(t, "Star", 0f, 0f, 0.16f, 0.07f, PetPalette.Star, 4f),
        Sketch.Circle(t, "Shine", -0.03f, 0.04f, 0.02f, Color.white, 0f),
    ];

    private static List<Shape> HeartArt(Transform t) =>
    [
        Sketch.Circle(t, "Left", -0.065f, 0.04f, 0.08f, PetPalette.Heart, 4f),
        Sketch.Circle(t, "Right", 0.065f, 0.04f, 0.08f, PetPalette.Heart, 4f),
        Sketch.Polygon(t, "Tip", 0f, 0f, PetPalette.Heart, 4f, [new(-0.14f, 0.01f), new(0f, -0.15f), new(0.14f, 0.01f)]),
        Sketch.Circle(t, "Fill", 0f, 0.02f, 0.07f, PetPalette.Heart, 0f),
        Sketch.Circle(t, "Shine", -0.07f, 0.07f, 0.025f, Color.white, 0f),
    ];


    /// <summary>The screen-wide tap under the score, and the time bar at the top.</summary>
    private static void TapAndTime(RectTransform canvas, PlayerHappyHop manager)
    {
        // The whole screen hops the pet, to the side of the half that is tapped.
        var tap = MiniGameSceneKit.TapAnywhere(canvas, TapControl, static () => PlayerHappyHop.Instance?.PlayerJump());
        foreach (var (name, from) in (ReadOnlySpan<(string, float)>)[(HopLeft, 0f), (HopRight, 0.5f)])
        {
            var half = (RectTransform)GameObject.CreateUI(name, tap).transform;
            half.anchorMin = new Vector2(from, 0f);
            half.anchorMax = new Vector2(from + 0.5f, 1f);
            half.sizeDelta = Vector2.Zero;
            half.gameObject.AddComponent<Image>().color = Color.white.WithAlpha(0f);
            half.gameObject.AddComponent<Button>().onClick.AddListener(static () => PlayerHappyHop.Instance?.PlayerJump());
        }

        var time = Ui.Rect("HopTime", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(560f, 110f));
        Ui.Panel(time, Color.white, 55f).raycastTarget = false;
        var badge = Ui.Rect("HopTimeBadge", time, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(82f, 82f));
        Ui.Panel(badge, PetPalette.Heart, 41f, outline: 5f, shadow: false).raycastTarget = false;
        Ui.Centred("HopTimeHeart", badge, Vector2.Zero, new Vector2(56f, 56f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Heart;
        manager.FillPic = HudBuilder.Bar(time, "HopTimeTrack", nameof(PlayerHappyHop.FillPic), new Vector2(110f, 0f), new Vector2(420f, 44f), Bar);
        manager.FillPic.fillAmount = 1f;
    }
}
