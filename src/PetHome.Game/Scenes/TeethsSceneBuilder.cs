using PetHome.Game.Art.Teeth;
using PetHome.Game.Care.Teeth;

namespace PetHome.Game.Scenes;

/// <summary>
/// The teeth scene, over the home: the pet's open mouth seen close up against the bathroom's tiles, the
/// suction tool and a dental mirror in their cup on the left and the toothbrush in its cup on the right, the close button and the
/// coin effect each finished half of the cleaning shows.
/// </summary>
public static class TeethsSceneBuilder
{
    public const string Suction = "Suction";
    public const string Brush = "Brush";
    public const string Close = nameof(TeethManager.Unload);
    public const string Coin = "TeethCoin";

    private const float ToolDepth = -2f;
    private const float CupDepth = -2.5f;

    // The tools' own sounds, from the bathroom's: the suction gurgles like a drain, the brush squishes like foam.
    private const int DrainSound = 5;
    private const int FoamSound = 2;

    private static readonly Color Joints = Palette.Game["furniture.tileJoints"];
    private static readonly Color Mint = Palette.Game["furniture.mint"];
    private static readonly Color MintDeep = Palette.Game["furniture.mintDeep"];
    private static readonly Color Chrome = Palette.Game["furniture.steel"];
    private static readonly Color ChromeDeep = Color.Hex("#93A7B4");
    private static readonly Color Pink = Palette.Game["pet.ear"];
    private static readonly Color PinkDeep = Palette.Game["furniture.pinkDeep"];
    private static readonly Color Bristle = Palette.Game["pet.wing"];
    private static readonly Color BristleTip = Palette.Game["bright.cyan"];
    private static readonly Color Paste = Color.Hex("#D9F7EC");
    private static readonly Color Cup = Palette.Game["furniture.lilacSoft"];
    private static readonly Color Foam = Color.white;

    public static void Build(Scene scene)
    {
        var root = new GameObject(SceneNames.Teeths);
        var manager = root.AddComponent<TeethManager>();
        Backdrop(root.transform);
        Tool(root.transform, Suction, vacuum: true, new Vector3(-7.8f, -1.2f, ToolDepth), 10f, -38f);
        Mirror(root.transform, new Vector3(-6.1f, -1.5f, ToolDepth), -6f, -30f);
        Tool(root.transform, Brush, vacuum: false, new Vector3(7.3f, -1.2f, ToolDepth), -12f, 38f);
        CupAt(root.transform, "SuctionCup", -7.8f, 1.5f);
        CupAt(root.transform, "MirrorCup", -6.1f, 1f);
        CupAt(root.transform, "BrushCup", 7.3f, 1.5f);

        var canvas = GameObject.CreateUI("TeethsCanvas");
        canvas.AddComponent<Canvas>().sortingOrder = Ui.SideSceneOrder;
        var corner = Ui.Rect("TeethsCorner", canvas.transform, Vector2.One, new Vector2(-80f, -80f), Vector2.Zero);
        Ui.Close(corner, Close, () => TeethManager.instance?.Unload());
        manager.Canvas = canvas;
        manager.Prefab = CoinEffect(canvas.transform);
    }

    /// <summary>The teeth scene alone with a camera and a stand-in for the pet, for the gallery.</summary>
    public static void BuildForGallery(Scene scene)
    {
        Camera.CreateMain(RoomPalette.Wall(ValueManager.Wc));
        Build(scene);
        PetStandIn.Build(0f, -6f, 3f);
    }

    private static void Backdrop(Transform root)
    {
        var wall = Sketch.Piece(root, "TeethsWall", 0f, 0f, Depth.Wall);
        var reach = RoomShell.Reach;
        Sketch.Rect(wall, "Paint", reach.Center.X, reach.Center.Y, reach.Width, reach.Height, RoomPalette.Wall(ValueManager.Wc), 0f);
        var joints = Sketch.Strokes(Sketch.Piece(root, "TeethsTiles", 0f, 0f, Depth.Wallpaper), "Joints", Joints, 5f);
        var tiles = new RectF(-9.1f, -6f, 18.2f, 12f);
        PatternReach.Follow(joints, tiles, (path, r) => Patterns.Grid(path, tiles, r, 2.3f));

        // A soft light over the mouth, as from a lamp held close.
        Sketch.Glow(Sketch.Piece(root, "TeethsLight", 0f, 0.6f, Depth.OnWall), "Glow", 0f, 0f, 13f, Color.white.WithAlpha(0.75f));
    }

    /// <summary>A cleaning tool: the pick-up zone and the effect sit at its tip.</summary>
    private static void Tool(Transform root, string name, bool vacuum, Vector3 rest, float restAngle, float workAngle)
    {
        var tool = Holdable(root, name, rest, restAngle, workAngle, TeethDrag.Reach, 1.1f);
        tool.GetComponent<ToolMotion>()!.scrub = vacuum ? 0f : 0.12f;
        var sound = tool.AddComponent<AudioSource>();
        sound.playOnAwake = false;
        sound.loop = true;
        sound.clip = SoundManager.instance?.BathroomSounds.Clip(vacuum ? DrainSound : FoamSound);

        var zone = new GameObject(name + "Trigger", tool.transform);
        var reach = zone.AddComponent<CircleCollider2D>();
        reach.radius = 0.32f;
        reach.isTrigger = true;
        zone.AddComponent<Rigidbody2D>().isKinematic = true;
        zone.AddComponent<TeethTrigger>().IsVacum = vacuum;

        var part = Effect(tool.transform, name + "Part", vacuum);
        var drag = tool.AddComponent<TeethDrag>();
        drag.IsVacum = vacuum;
        drag.Part = part;
        drag.Trigger = zone;
        if (vacuum)
        {
            DrawSuction(tool.transform);
        }
        else
        {
            DrawBrush(tool.transform);
        }
    }

    /// <summary>The dental mirror: the pet watches it and blinks at its shine; it cleans nothing.</summary>
    private static void Mirror(Transform root, Vector3 rest, float restAngle, float workAngle)
    {
        var tool = Holdable(root, BrushDrag.Teethcleaner, rest, restAngle, workAngle, BrushDrag.Reach, 0.7f);
        var drag = tool.AddComponent<BrushDrag>();
        drag.Brush = tool.GetComponent<Animator>();
        var shine = Effect(tool.transform, BrushDrag.Teethcleaner + "Part", vacuum: true);
        shine.SetActive(false);
        drag.Particlex.Add(shine);
        var art = Sketch.Piece(tool.transform, "MirrorArt", 0f, 0f);
        Sketch.Rounded(art, "Handle", 0f, -1.8f, 0.2f, 2.8f, 0.1f, Chrome, Sketch.Detail);
        Sketch.Rounded(art, "Grip", 0f, -2.5f, 0.26f, 1.2f, 0.13f, ChromeDeep, Sketch.Detail);
        Sketch.Circle(art, "Glass", 0f, 0f, 0.38f, Palette.Game["furniture.mirror"]);
        Sketch.Ellipse(art, "Shine", -0.1f, 0.12f, 0.12f, 0.07f, Color.white, 0f);
    }

    /// <summary>
    /// A tool standing in its cup: its tip is its origin (the nozzle, the bristles, the mirror), the handle
    /// runs down. The touch box covers the whole tool; its own animation takes it to the pointer and back.
    /// </summary>
    private static GameObject Holdable(Transform root, string name, Vector3 rest, float restAngle, float workAngle, float reach, float width)
    {
        var tool = new GameObject(name, root);
        tool.transform.position = rest;
        var box = tool.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, 3.4f);
        box.offset = new Vector2(0f, -1.5f);
        box.isTrigger = true;

        var anim = tool.AddComponent<Animator>();
        anim.runtimeAnimatorController = ToolStates(name);
        var motion = tool.AddComponent<ToolMotion>();
        motion.animator = anim;
        motion.rest = rest;
        motion.restAngle = restAngle;
        motion.workAngle = workAngle;
        motion.reach = reach;
        return tool;
    }

    /// <summary>"Idle" on the holder, "EnterAnim" up to the pointer and staying with it, "BackAnim" home again.</summary>
    private static AnimatorController ToolStates(string name)
    {
        var c = new AnimatorController(name);
        c.AddParameter(TeethDrag.VelXx, AnimatorParameterType.Float);
        c.AddParameter(TeethDrag.VelYy, AnimatorParameterType.Float);
        var layer = c.AddLayer("Base");
        layer.defaultState = "Idle";
        layer.AddState("Idle", 1f, loop: true);
        layer.AddState(TeethDrag.EnterAnim, 0.25f);
        layer.AddState(TeethDrag.BackAnim, 0.35f).nextState = "Idle";
        return c;
    }

    private static void DrawSuction(Transform tool)
    {
        var art = Sketch.Piece(tool, "SuctionArt", 0f, 0f);
        Sketch.Line(art, "Hose", 0f, 0f, 0.16f, ChromeDeep, [new(0f, -3.1f), new(0.25f, -3.7f), new(0.9f, -4.1f), new(1.6f, -4.2f)], Sketch.Detail);
        Sketch.Rounded(art, "Body", 0f, -1.9f, 0.62f, 2.5f, 0.3f, Mint);
        Sketch.Rounded(art, "Grip", 0f, -2.35f, 0.62f, 0.9f, 0.3f, MintDeep, Sketch.Detail);
        Sketch.Circle(art, "Button", 0f, -1.2f, 0.14f, PinkDeep, Sketch.Detail);
        Sketch.Polygon(art, "Nozzle", 0f, 0f, Chrome, Sketch.Detail, [new(-0.12f, 0f), new(0.12f, 0f), new(0.2f, -0.7f), new(-0.2f, -0.7f)]);
        Sketch.Ellipse(art, "Mouth", 0f, 0f, 0.12f, 0.05f, ChromeDeep, Sketch.Detail);
    }

    private static void DrawBrush(Transform tool)
    {
        var art = Sketch.Piece(tool, "BrushArt", 0f, 0f);
        Sketch.Rounded(art, "Handle", 0f, -1.9f, 0.36f, 2.9f, 0.18f, Pink);
        Sketch.Rounded(art, "Grip", 0f, -2.7f, 0.36f, 1.1f, 0.18f, PinkDeep, Sketch.Detail);
        Sketch.Rounded(art, "Head", 0f, -0.2f, 0.3f, 0.9f, 0.15f, Pink, Sketch.Detail);
        Sketch.Rounded(art, "Bristles", -0.26f, -0.15f, 0.32f, 0.72f, 0.06f, Bristle, Sketch.Detail);
        Sketch.Rounded(art, "BristleTips", -0.38f, -0.15f, 0.1f, 0.72f, 0.04f, BristleTip, 0f);
        Sketch.Ellipse(art, "Paste", -0.46f, 0f, 0.1f, 0.3f, Paste, Sketch.Detail);
    }

    /// <summary>The cup a tool stands in, in front of the tool's lower half.</summary>
    private static void CupAt(Transform root, string name, float x, float width)
    {
        var cup = Sketch.Piece(root, name, x, -4.3f, CupDepth);
        Sketch.Shadow(cup, 0f, -0.75f, width * 0.66f, 0.16f);
        Sketch.Rounded(cup, "Body", 0f, 0f, width, 1.5f, 0.35f, Cup);
        Sketch.Rounded(cup, "Rim", 0f, 0.68f, width + 0.2f, 0.26f, 0.13f, Color.Lerp(Cup, Color.white, 0.35f), Sketch.Detail);
    }

    /// <summary>What a working tool gives off at its tip: the suction tool's swirl of specks, the brush's foam.</summary>
    private static GameObject Effect(Transform tool, string name, bool vacuum)
    {
        var go = new GameObject(name, tool);
        var p = go.AddComponent<ParticleSystem>();
        p.loop = true;
        p.duration = 1f;
        p.emissionRate = vacuum ? 24f : 18f;
        p.shape = EmitterShape.Circle(vacuum ? 0.5f : 0.35f);
        p.startSpeed = vacuum ? new MinMax(-1.2f, -0.6f) : new MinMax(0.3f, 0.9f);
        p.startLifetime = new MinMax(0.3f, 0.6f);
        p.startSize = vacuum ? new MinMax(0.05f, 0.1f) : new MinMax(0.12f, 0.26f);
        p.gravityModifier = vacuum ? 0f : 0.4f;
        p.startColor = vacuum ? BristleTip : Foam;
        p.colorOverLifetime = new ColorOverLifetime(vacuum ? BristleTip : Foam, (vacuum ? BristleTip : Foam).WithAlpha(0f));
        p.particleShape = ParticleShape.Circle;
        p.sortingOrder = 20;
        return go;
    }

    /// <summary>The reward effect's template, kept hidden: a coin and "+5" rising beside the pet's head.</summary>
    private static GameObject CoinEffect(Transform canvas)
    {
        var effect = Ui.Rect(Coin, canvas, new Vector2(0.5f, 0.5f), new Vector2(-600f, 120f), new Vector2(320f, 150f));
        var rise = effect.gameObject.AddComponent<CoinRise>();
        rise.group = effect.gameObject.AddComponent<CanvasGroup>();
        Ui.Panel(effect, Color.white, 75f).raycastTarget = false;
        var icon = Ui.Rect(Coin + "Icon", effect, new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(110f, 110f));
        icon.gameObject.AddComponent<HudIcon>().kind = HudIconKind.Coin;
        var label = Ui.Rect(Coin + "Label", effect, new Vector2(1f, 0.5f), new Vector2(-36f, 0f), new Vector2(150f, 120f));
        Ui.Label(label, "+" + TeethManager.Coins, 84f, FontStyle.Bold, TextAnchor.MiddleCenter).raycastTarget = false;
        effect.gameObject.SetActive(false);
        return effect.gameObject;
    }
}
