using PetHome.Game.Audio;
using PetHome.Game.MiniGames.SawJump;

namespace PetHome.Game.Scenes;

/// <summary>
/// Avoid Bee Stings' scene, seen from the side: three grassy ledges stacked in a summer garden between two
/// hedges, thorns above the top ledge and below the bottom one, the pet on the bottom ledge, the bees' warned
/// starting points at both ends of each ledge, the coins' places, the two jump buttons and the splash card.
/// </summary>
public static class SawJumpSceneBuilder
{
    public const string Title = "Avoid Bee Stings";
    public const string Hint = "Leap up or drop down between the ledges to dodge the bees!";

    public const int PointsPerCoin = 5;

    /// <summary>
    /// The ledges' tops, bottom up. With the pet's weight and gravity below, a leap of impulse 8 rises 4
    /// units in the second the ledges let it through and comes down on the next one; a drop of 3 clears a
    /// ledge's thickness and the pet's feet in the fifth of a second it has.
    /// </summary>
    public static readonly float[] Floors = [-3f, -0.4f, 2.2f];

    public const float FloorThickness = 0.2f;
    public const float Mass = 1f;
    public const float Gravity = 8f;

    /// <summary>The hedges' inner faces, and where the bees start and leave.</summary>
    public const float Wall = 6.75f;
    public const float BeeStart = 7.8f;
    public const float BeeLeave = 9.4f;

    /// <summary>The thorns' heights: under the bottom ledge and over the top one.</summary>
    public const float ThornsLow = -3.95f;
    public const float ThornsHigh = 4.75f;

    /// <summary>The coins' places along each ledge.</summary>
    public static readonly float[] CoinXs = [-4.2f, 0f, 4.2f];

    private const float CameraSize = 4.5f;
    private const float CameraY = 0.4f;
    private const float Oversample = 2f;
    private const float WorldPixels = Screen.referenceHeight / (2f * CameraSize);

    /// <summary>The pet's picture: its height in units, and its feet's collider.</summary>
    private const float PetSize = 0.95f;
    private static readonly Vector2 Feet = new(0.4f, 0.5f);

    private static readonly Color SkyTop = Color.Hex("#8FD3FF");
    private static readonly Color SkyLow = Color.Hex("#E4F6FF");
    private static readonly Color Hedge = Color.Hex("#5FB85A");
    private static readonly Color HedgeLight = Color.Hex("#86D27A");
    private static readonly Color Grass = Palette.Game["minigame.grass"];
    private static readonly Color Soil = Color.Hex("#C98E5E");
    private static readonly Color Thorn = Color.Hex("#7A4E6E");
    private static readonly Color ThornLeaf = Color.Hex("#4E9C55");
    private static readonly Color BeeYellow = PetPalette.Star;
    private static readonly Color Wing = PetPalette.Wing;
    private static readonly Color Gold = Palette.Game["wheel.coin"];
    private static readonly Color GoldDeep = Palette.Game["wheel.coinDeep"];
    private static readonly Color Honey = Color.Hex("#FFB238");
    private static readonly Color Warn = Color.Hex("#FF6F61");

    /// <summary>The game, with the music and its effects.</summary>
    public static void Build(Scene scene) => MiniGameSceneKit.Build(Layout, SoundBank.Shared.HomeMusic, 0.7f, [.. SawJumpSounds.Clips]);

    /// <summary>The garden and its ledges, the templates, and the kit's manager (the pet), panels and canvas with the jump buttons.</summary>
    public static PlayerSawJump Layout()
    {
        MiniGameSceneKit.MainCamera(SkyLow, CameraSize, new Vector2(0f, CameraY));
        var root = new GameObject(SawJumpGame.Title);
        var templates = new GameObject("Templates", root.transform);
        templates.SetActive(false);
        var (sheet, uvs) = Sheet();
        Garden(root.transform, sheet, uvs[CloudCell]);
        var manager = Pet(root.transform);
        for (var k = 0; k < Floors.Length; k++)
        {
            manager.Grounds.Add(Ledge(root.transform, k, sheet, uvs));
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                manager.PosToInstaEnemy.Add(BeeStartAt(root.transform, "PosToInstaEnemy" + manager.PosToInstaEnemy.Count, side, Floors[k] + 0.42f));
            }

            foreach (var x in CoinXs)
            {
                manager.PosCoins.Add(Sketch.Piece(root.transform, "PosCoins" + manager.PosCoins.Count, x, Floors[k] + 0.38f, -0.2f));
            }
        }

        Hedges(root.transform, sheet, uvs[BushCell]);
        Thorns(root.transform, "ThornsLow", ThornsLow, 1f, sheet, uvs[ThornCell]);
        Thorns(root.transform, "ThornsHigh", ThornsHigh, -1f, sheet, uvs[ThornCell]);
        Zone(root.transform, "BeesLeaveLeft", PlayerSawJump.RemovalTag, -BeeLeave, 0.3f, 10f);
        Zone(root.transform, "BeesLeaveRight", PlayerSawJump.RemovalTag, BeeLeave, 0.3f, 10f);

        manager.Saw = BeeTemplate(templates.transform, sheet, uvs[0]);
        manager.Coin.Add(CoinTemplate(templates.transform, "Coin", sheet, uvs[1]));
        manager.Coin.Add(CoinTemplate(templates.transform, "HoneyDrop", sheet, uvs[2]));
        manager.SplashImg = MiniGameSceneKit.Burst(templates.transform, nameof(PlayerSawJump.SplashImg), PetPalette.Fur, 24, 0.2f, 3.5f, 0.18f).gameObject;
        manager.CaseForParticle = new GameObject(nameof(PlayerSawJump.CaseForParticle), root.transform).transform;
        MiniGameSceneKit.Canvas(SawJumpGame.Record, manager, JumpButtons);
        return manager;
    }

    /// <summary>A bee over a ledge, as a picture on a card or a button.</summary>
    public static void Picture(RectTransform parent, string name, float size)
    {
        var holder = Ui.Centred(name, parent, Vector2.Zero, new Vector2(size, size));
        var ledge = Ui.Centred(name + "Ledge", holder, new Vector2(0f, -0.3f * size), new Vector2(size, 0.16f * size));
        Ui.Panel(ledge, Grass, 0.08f * size, outline: 5f, shadow: false).raycastTarget = false;
        var body = Ui.Centred(name + "Bee", holder, new Vector2(0f, 0.08f * size), new Vector2(0.56f * size, 0.4f * size));
        Ui.Panel(body, BeeYellow, 0.2f * size, outline: 5f, shadow: false).raycastTarget = false;
        for (var k = -1; k <= 1; k += 2)
        {
            var stripe = Ui.Centred(name + "Stripe" + k, body, new Vector2(k * 0.09f * size, 0f), new Vector2(0.07f * size, 0.38f * size));
            Ui.Panel(stripe, Palette.Ink, 0.03f * size, outline: 0f, shadow: false).raycastTarget = false;
        }

        var wing = Ui.Centred(name + "Wing", holder, new Vector2(-0.04f * size, 0.32f * size), new Vector2(0.3f * size, 0.2f * size));
        Ui.Panel(wing, Wing, 0.1f * size, outline: 5f, shadow: false).raycastTarget = false;
    }

    /// <summary>The sky, far hills and flowers.</summary>
    private static void Garden(Transform root, Texture sheet, RectF cloudCell)
    {
        var garden = Sketch.Piece(root, "Garden", 0f, CameraY, Depth.Wall);
        Sketch.Fade(garden, "SkyTop", 0f, 3.2f, 60f, 5f, SkyTop);
        var hills = Sketch.Piece(root, "Hills", 0f, 0f, Depth.Wallpaper);

        // The far hills are soft and still: painted once, coarsely, and shown as one quad.
        var (far, farUv) = ShapeSheet.Get("saw-jump/hills", [new ShapeSheet.Cell(HillsArt, HillPixels, HillsReach)], 1, 1f);
        ShapeSheet.Show(hills, "Hills", far, farUv[0], HillsReach).transform.localPosition = new Vector3(0f, HillsAt, 0f);

        (float X, float Y, float S)[] clouds = [(-4.5f, 3.6f, 1f), (3.8f, 4.1f, 0.8f), (0.2f, 2.9f, 0.6f)];
        foreach (var (x, y, s) in clouds)
        {
            var cloud = ShapeSheet.Show(hills, "Cloud", sheet, cloudCell, CloudReach);
            cloud.transform.localPosition = new Vector3(x, y, -0.01f);
            cloud.transform.localScale = new Vector3(s, s, 1f);
            cloud.gameObject.AddComponent<Bob>().offset = new Vector2(0.3f, 0f);
        }
    }

    private const float HillsReach = 8f;
    private const float HillPixels = 60f;

    // The hills' quad hangs low, its top just over the hilltops, so little of it but the hills is on screen.
    private const float HillsAt = -8.6f;

    /// <summary>Three pale green hills in the top of the cell.</summary>
    private static List<Shape> HillsArt(Transform t) =>
    [
        Sketch.Circle(t, "Hill", -5f, 4f, 3.4f, Color.Lerp(SkyLow, HedgeLight, 0.55f), 0f),
        Sketch.Circle(t, "Hill", 1.5f, 3.4f, 4f, Color.Lerp(SkyLow, HedgeLight, 0.55f), 0f),
        Sketch.Circle(t, "Hill", 7f, 4.2f, 3f, Color.Lerp(SkyLow, HedgeLight, 0.55f), 0f),
    ];

    private static List<Shape> CloudArt(Transform t) =>
    [
        Sketch.Ellipse(t, "Puff", 0f, 0f, 0.9f, 0.35f, Color.white.WithAlpha(0.85f), 0f),
        Sketch.Circle(t, "Puff", -0.3f, 0.2f, 0.38f, Color.white.WithAlpha(0.85f), 0f),
        Sketch.Circle(t, "Puff", 0.25f, 0.25f, 0.45f, Color.white.WithAlpha(0.85f), 0f),
    ];

    /// <summary>A grassy ledge across the garden; its box lets the pet through while a jump is under way.</summary>
    private static BoxCollider2D Ledge(Transform root, int k, Texture sheet, RectF[] uvs)
    {
        var y = Floors[k];
        var ledge = Sketch.Piece(root, "Grounds" + k, 0f, y - (FloorThickness * 0.5f), Depth.Furniture);
        var box = ledge.gameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2f * Wall, FloorThickness);
        Sketch.Rounded(ledge, "Soil", 0f, -0.06f, 2f * Wall, 0.3f, 0.12f, Soil, 6f);
        Sketch.Rounded(ledge, "Grass", 0f, 0.05f, 2f * Wall, 0.16f, 0.08f, Grass, 6f);
        for (var x = -Wall + 0.8f; x < Wall; x += 1.7f)
        {
            var flower = ShapeSheet.Show(ledge, "Flower", sheet, uvs[FlowerCell + (k % 2)], FlowerReach);
            flower.transform.localPosition = new Vector3(x + (0.3f * k), 0.2f, -0.01f);
        }

        return box;
    }

    private static void Hedges(Transform root, Texture sheet, RectF bush)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var hedge = Sketch.Piece(root, side < 0f ? "HedgeLeft" : "HedgeRight", side * (Wall + 0.5f), CameraY, Depth.Furniture - 0.1f);
            hedge.gameObject.tag = PlayerSawJump.BorderTag;
            hedge.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1f, 12f);
            Sketch.Rounded(hedge, "Leaves", 0f, 0f, 1f, 11f, 0.5f, Hedge, 6f);
            for (var y = -4.5f; y < 5f; y += 0.9f)
            {
                ShapeSheet.Show(hedge, "Bush", sheet, bush, BushReach).transform.localPosition = new Vector3(-side * 0.45f, y, -0.01f);
            }
        }
    }

    /// <summary>A row of bramble thorns along the garden, pointing <paramref name="facing"/> (+1 up, −1 down); touching it ends the round.</summary>
    private static void Thorns(Transform root, string name, float y, float facing, Texture sheet, RectF run)
    {
        var row = Sketch.Piece(root, name, 0f, y, Depth.Furniture - 0.2f);
        row.gameObject.tag = PlayerSawJump.FinishTag;
        var box = row.gameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2f * Wall, 0.35f);
        box.isTrigger = true;
        Sketch.Rounded(row, "Vine", 0f, -facing * 0.1f, 40f, 0.16f, 0.08f, ThornLeaf, 5f);
        for (var x = -12f; x <= 12f; x += 2f * ThornReach)
        {
            var thorns = ShapeSheet.Show(row, "Thorns", sheet, run, ThornReach);
            thorns.transform.localPosition = new Vector3(x, 0f, -0.01f);
            thorns.transform.localScale = new Vector3(1f, facing, 1f);
        }
    }

    /// <summary>A bee's start beyond a hedge; child 0 is its warning, a red badge just inside the garden.</summary>
    private static Transform BeeStartAt(Transform root, string name, float side, float y)
    {
        var at = Sketch.Piece(root, name, side * BeeStart, y, -0.3f);
        var warn = Sketch.Piece(at, "Warning", -side * 1.45f, 0f, -0.2f);
        Sketch.Circle(warn, "Badge", 0f, 0f, 0.3f, Warn, 5f).gameObject.AddComponent<Pulse>().period = 0.5f;
        Sketch.Rounded(warn, "Bar", 0f, 0.05f, 0.08f, 0.24f, 0.04f, Color.white, 0f);
        Sketch.Circle(warn, "Dot", 0f, -0.14f, 0.045f, Color.white, 0f);
        warn.gameObject.SetActive(false);
        return at;
    }

    private static void Zone(Transform root, string name, string tag, float x, float w, float h)
    {
        var zone = Sketch.Piece(root, name, x, CameraY, 0f);
        zone.gameObject.tag = tag;
        var box = zone.gameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(w, h);
        box.isTrigger = true;
    }

    /// <summary>The pet on the bottom ledge, carrying the manager: its body under gravity, its feet's box, its picture.</summary>
    private static PlayerSawJump Pet(Transform root)
    {
        var manager = MiniGameSceneKit.Manager<PlayerSawJump>(SawJumpGame.Record, PointsPerCoin);
        var pet = manager.gameObject;
        pet.tag = PlayerSawJump.PlayerTag;
        pet.transform.SetParent(root, false);
        pet.transform.localPosition = new Vector3(0f, Floors[0], -0.5f);
        var body = pet.AddComponent<Rigidbody2D>();
        body.mass = Mass;
        body.gravityScale = Gravity / -Physics2D.gravity.Y;
        body.freezeRotation = true;
        var feet = pet.AddComponent<BoxCollider2D>();
        feet.size = Feet;
        feet.offset = new Vector2(0f, Feet.Y * 0.5f);

        var picture = Sketch.Piece(pet.transform, nameof(PlayerSawJump.Picture), 0f, 0f, 0f);
        picture.localScale = new Vector3(FigureScale, FigureScale, 1f);
        Sketch.Shadow(picture, 0f, 0f, 0.3f / FigureScale, 0.07f / FigureScale);
        var face = PetFigure.Show(picture, "Face", FigurePixels);
        manager.Picture = picture.gameObject;
        var look = pet.AddComponent<JumperLook>();
        look.Runner = manager;
        look.Body = body;
        look.Face = face;
        look.Run = PetFigure.Uv(FigurePixels, PetFigure.Calm);
        look.Leap = PetFigure.Uv(FigurePixels, PetFigure.Cheer);
        look.Fall = PetFigure.Uv(FigurePixels, PetFigure.Calm);
        look.Lift = PetFigure.Feet;
        return manager;
    }

    // The pet figure at the pet's size, and the screen pixels per unit of the figure it is painted for.
    private const float FigureScale = PetSize / PetFigure.Height;
    private const float FigurePixels = WorldPixels * FigureScale;
    private const float BeeReach = 0.4f;
    private const float CoinReach = 0.26f;

    // The repeated scenery, one quad each from the same sheet: two thorns, a bush, a flower of each colour, a cloud.
    private const float ThornReach = 0.5f;
    private const float BushReach = 0.36f;
    private const float FlowerReach = 0.1f;
    private const int ThornCell = 3;
    private const int BushCell = 4;
    private const int FlowerCell = 5;
    private const int CloudCell = 7;
    private const float CloudReach = 0.95f;

    /// <summary>The pictures: the bee, the coin, the honey drop and the repeated scenery.</summary>
    private static (Texture Sheet, RectF[] Uvs) Sheet() => ShapeSheet.Get(
        "saw-jump/pictures",
        [
            new ShapeSheet.Cell(BeeArt, WorldPixels, BeeReach),
            new ShapeSheet.Cell(CoinArt, WorldPixels, CoinReach),
            new ShapeSheet.Cell(HoneyArt, WorldPixels, CoinReach),
            new ShapeSheet.Cell(ThornArt, WorldPixels, ThornReach),
            new ShapeSheet.Cell(t => [Sketch.Circle(t, "Bush", 0f, 0f, 0.32f, HedgeLight, 5f)], WorldPixels, BushReach),
            new ShapeSheet.Cell(t => [Sketch.Circle(t, "Flower", 0f, 0f, 0.07f, Palette.Game["bright.pink"], 3f)], WorldPixels, FlowerReach),
            new ShapeSheet.Cell(t => [Sketch.Circle(t, "Flower", 0f, 0f, 0.07f, Color.white, 3f)], WorldPixels, FlowerReach),
            new ShapeSheet.Cell(CloudArt, WorldPixels, CloudReach),
        ],
        3,
        Oversample);


    /// <summary>A round bee flying to the right: wings, striped body, a stinger at its tail and a cheerful eye.</summary>
    private static List<Shape> BeeArt(Transform t) =>
    [
        Sketch.Ellipse(t, "WingBack", -0.05f, 0.2f, 0.12f, 0.16f, Wing.WithAlpha(0.85f), 4f),
        Sketch.Polygon(t, "Sting", -0.27f, 0f, Palette.Ink, 0f, [new(0.02f, 0.05f), new(-0.1f, 0f), new(0.02f, -0.05f)]),
        Sketch.Ellipse(t, "Body", 0f, 0f, 0.28f, 0.2f, BeeYellow, 5f),
        Sketch.Rounded(t, "Stripe1", -0.08f, 0f, 0.07f, 0.36f, 0.03f, Palette.Ink, 0f),
        Sketch.Rounded(t, "Stripe2", 0.06f, 0f, 0.07f, 0.38f, 0.03f, Palette.Ink, 0f),
        Sketch.Circle(t, "Eye", 0.18f, 0.05f, 0.05f, Color.white, 3f),
        Sketch.Circle(t, "Pupil", 0.19f, 0.045f, 0.025f, Palette.Ink, 0f),
        Sketch.Ellipse(t, "WingFront", 0.04f, 0.22f, 0.1f, 0.15f, Wing, 4f),
    ];

    /// <summary>Two thorns pointing up.</summary>
    private static List<Shape> ThornArt(Transform t) =>
    [
        Sketch.Polygon(t, "Thorn", -0.25f, -0.02f, Thorn, 4f, [new(-0.16f, -0.1f), new(0f, 0.22f), new(0.16f, -0.1f)]),
        Sketch.Polygon(t, "Thorn", 0.25f, -0.02f, Thorn, 4f, [new(-0.16f, -0.1f), new(0f, 0.22f), new(0.16f, -0.1f)]),
    ];

    private static List<Shape> CoinArt(Transform t) =>
    [
        Sketch.Circle(t, "Coin", 0f, 0f, 0.2f, Gold, 4f),
        Sketch.Circle(t, "Inner", 0f, 0f, 0.12f, GoldDeep, 0f),
        Sketch.Ellipse(t, "Shine", -0.07f, 0.08f, 0.05f, 0.03f, Color.white.WithAlpha(0.9f), 0f),
    ];

    private static List<Shape> HoneyArt(Transform t) =>
    [
        Sketch.Polygon(t, "Tip", 0f, 0.05f, Honey, 4f, [new(-0.13f, 0f), new(0f, 0.18f), new(0.13f, 0f)]),
        Sketch.Circle(t, "Drop", 0f, -0.04f, 0.15f, Honey, 4f),
        Sketch.Ellipse(t, "Shine", -0.05f, -0.0f, 0.04f, 0.06f, Color.white.WithAlpha(0.85f), 0f),
    ];

    private static GameObject BeeTemplate(Transform templates, Texture sheet, RectF uv)
    {
        var bee = new GameObject(nameof(PlayerSawJump.Saw), templates);
        var body = bee.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        var reach = bee.AddComponent<CircleCollider2D>();
        reach.radius = 0.22f;
        reach.isTrigger = true;
        var saw = bee.AddComponent<SawScripts>();
        var picture = Sketch.Piece(bee.transform, "Picture", 0f, 0f, -0.4f);
        ShapeSheet.Show(picture, "Face", sheet, uv, BeeReach).gameObject.AddComponent<Bob>().offset = new Vector2(0f, 0.06f);
        saw.Picture = picture;
        return bee;
    }

    private static GameObject CoinTemplate(Transform templates, string name, Texture sheet, RectF uv)
    {
        var coin = new GameObject(name, templates) { tag = PlayerSawJump.CoinTag };
        var reach = coin.AddComponent<CircleCollider2D>();
        reach.radius = 0.22f;
        reach.isTrigger = true;
        var picture = ShapeSheet.Show(coin.transform, "Face", sheet, uv, CoinReach);
        picture.gameObject.AddComponent<Bob>().offset = new Vector2(0f, 0.05f);
        return coin;
    }


    /// <summary>The drop and leap buttons at the bottom corners.</summary>
    private static void JumpButtons(RectTransform canvas)
    {
        JumpButton(canvas, nameof(PlayerSawJump.JumpDown), new Vector2(0f, 0f), new Vector2(40f, 40f), -1f, static () => PlayerSawJump.Instance?.JumpDown());
        JumpButton(canvas, nameof(PlayerSawJump.JumpUp), new Vector2(1f, 0f), new Vector2(-40f, 40f), 1f, static () => PlayerSawJump.Instance?.JumpUp());
    }

    /// <summary>A big round yellow button with a chevron pointing up (<paramref name="up"/> 1) or down (−1).</summary>
    private static void JumpButton(RectTransform canvas, string name, Vector2 corner, Vector2 at, float up, Action onClick)
    {
        var button = Ui.Pill(canvas, name, corner, at, new Vector2(200f, 200f), Ui.ArrowFill);
        button.onClick.AddListener(onClick);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var bar = Ui.Centred(name + "Bar", (RectTransform)button.transform, new Vector2(side * 22f, 0f), new Vector2(78f, 22f));
            bar.localEulerAngles = new Vector3(0f, 0f, -side * up * 40f);
            Ui.Panel(bar, Palette.Ink, 11f, outline: 0f, shadow: false).raycastTarget = false;
        }
    }
}
