using PetHome.Game.Audio;
using PetHome.Game.MiniGames.RoadIn;

namespace PetHome.Game.Scenes;

/// <summary>
/// Place the cookie's scene, seen from above: a two-lane road across a sunny park with a zebra crossing in
/// the middle, a path and a barrier on each side where the pet waits in its cookie car, a plate across the
/// road where the cookies go, the traffic and the stars, and the hidden templates the game copies.
/// </summary>
public static class RoadInSceneBuilder
{
    public const string Title = "Place the cookie";
    public const string Hint = "Tap to lift the barrier and cross between the cars!";

    /// <summary>The full-screen tap control.</summary>
    public const string TapControl = nameof(RoadInManager.Click);

    public const int PointsPerStar = 10;

    /// <summary>The lanes' middles (lane 0 runs right, lane 1 left), the paths' height either side, and the road's half-width.</summary>
    public const float Lane0 = -0.3f;
    public const float Lane1 = 0.3f;
    public const float PathY = 1.35f;
    public const float RoadHalf = 0.62f;

    /// <summary>
    /// Where each lane's traffic starts and where it leaves. The upper lane starts farther out, so its cars
    /// reach the crossing a moment after the lower lane's: a car sent at the right moment gets through both.
    /// </summary>
    public const float SpawnX = 7.6f;
    public const float SpawnX1 = 9f;
    public const float RemoveX = 9.8f;

    /// <summary>The cookie car's start and barrier, on the lower side; the upper side mirrors them.</summary>
    public const float StartX = -3.4f;
    public const float BarrierX = -1.55f;

    /// <summary>The plates the cookies go to, past the far path.</summary>
    public const float PlateY = 2.05f;

    /// <summary>Every car of the traffic keeps one speed, so none catches up the one ahead.</summary>
    public const float TrafficSpeed = 4.5f;

    private const float CameraSize = 2.7f;
    private const float Oversample = 2f;
    private const float WorldPixels = Screen.referenceHeight / (2f * CameraSize);

    private static readonly Color Grass = Palette.Game["minigame.grass"];
    private static readonly Color GrassDeep = Color.Hex("#86CF69");
    private static readonly Color Asphalt = Color.Hex("#6F6A80");
    private static readonly Color Curb = Color.Hex("#E9E3F2");
    private static readonly Color Paving = Color.Hex("#F6E2BF");
    private static readonly Color Plate = Color.white;
    private static readonly Color PlateRim = Palette.Game["rooms.bathroom.wallShade"];
    private static readonly Color Cookie = Color.Hex("#E0A15E");
    private static readonly Color Chip = Color.Hex("#6B4430");
    private static readonly Color Stripe = Color.Hex("#FF7A7A");
    private static readonly Color Glass = Palette.Game["minigame.skyPale"];
    private static readonly Color Wheel = Palette.Ink;
    private static readonly Color Lamp = Color.Hex("#FFF3A8");

    /// <summary>The traffic's bodies and the cookie cars' bodies.</summary>
    private static readonly Color[] TrafficColours = [Palette.Game["minigame.blue"], Palette.Game["minigame.violet"], Palette.Game["minigame.leaf"]];
    private static readonly Color[] CookieCarColours = [Palette.Game["bright.pink"], Palette.Game["outfit.gold"]];

    /// <summary>The game, with the music and its effects.</summary>
    public static void Build(Scene scene) => MiniGameSceneKit.Build(Layout, SoundBank.Shared.HomeMusic, 0.7f, [.. RoadInSounds.Clips]);

    /// <summary>The park and its road, the templates, and the kit's manager, panels and canvas with the tap control.</summary>
    public static RoadInManager Layout()
    {
        var cam = MiniGameSceneKit.MainCamera(Grass, CameraSize, new Vector2(0f, RoadInManager.LowerView));
        var root = new GameObject(RoadInGame.Title);
        var templates = new GameObject("Templates", root.transform);
        templates.SetActive(false);

        var manager = MiniGameSceneKit.Manager<RoadInManager>(RoadInGame.Record, PointsPerStar);
        manager.Camera = cam.transform;
        var (sheet, uvs) = Sheet();
        Park(root.transform, sheet, uvs);
        for (var k = 0; k < TrafficColours.Length; k++)
        {
            manager.CarsObstacles.Add(TrafficCar(templates.transform, k, sheet, uvs[k]));
        }

        for (var k = 0; k < CookieCarColours.Length; k++)
        {
            manager.Players.Add(CookieCar(templates.transform, k, sheet, uvs[TrafficColours.Length + k]));
        }

        manager.Star = StarTemplate(templates.transform, sheet, uvs[TrafficColours.Length + CookieCarColours.Length]);
        manager.Puff = PuffTemplate(templates.transform);

        manager.PosToInstaCarsObstacles.Add(Spawn(root.transform, "PosToInstaCarsObstacles0", -SpawnX, Lane0));
        manager.PosToInstaCarsObstacles.Add(Spawn(root.transform, "PosToInstaCarsObstacles1", SpawnX1, Lane1));
        manager.StarPos.Add(Spawn(root.transform, "StarPos0", -SpawnX, Lane0));
        manager.StarPos.Add(Spawn(root.transform, "StarPos1", SpawnX1, Lane1));
        Zone(root.transform, "RoadEndLeft", ObstacleMove.RemovalTag, -RemoveX, 0f, 0.4f, 2f * RoadHalf);
        Zone(root.transform, "RoadEndRight", ObstacleMove.RemovalTag, RemoveX, 0f, 0.4f, 2f * RoadHalf);

        manager.PlayerPosInsta = Start(root.transform, nameof(RoadInManager.PlayerPosInsta), StartX, -PathY);
        manager.PlayerPosInsta1 = Start(root.transform, nameof(RoadInManager.PlayerPosInsta1), -StartX, PathY);
        manager.StopCarBorder = Barrier(root.transform, nameof(RoadInManager.StopCarBorder), BarrierX, -PathY, 1f);
        manager.StopCarBorder1 = Barrier(root.transform, nameof(RoadInManager.StopCarBorder1), -BarrierX, PathY, -1f);
        Turn(root.transform, "rotateTriger0", -PathY);
        Turn(root.transform, "rotateTriger1", PathY);
        PlateOfCookies(root.transform, "CookiePlate", PlateY, sheet, uvs[PlateCell]);
        PlateOfCookies(root.transform, "CookiePlate1", -PlateY, sheet, uvs[PlateCell]);

        // A car that misses its turn leaves at the far end of its path.
        Zone(root.transform, "PathEndRight", ObstacleMove.RemovalTag, 2.4f, -PathY, 0.3f, 0.7f);
        Zone(root.transform, "PathEndLeft", ObstacleMove.RemovalTag, -2.4f, PathY, 0.3f, 0.7f);

        MiniGameSceneKit.Canvas(RoadInGame.Record, manager, TapAnywhere);
        return manager;
    }

    /// <summary>A cookie car on a bit of road, as a picture on a card or a button.</summary>
    public static void Picture(RectTransform parent, string name, float size)
    {
        var holder = Ui.Centred(name, parent, Vector2.Zero, new Vector2(size, size));
        var road = Ui.Centred(name + "Road", holder, new Vector2(0f, -0.05f * size), new Vector2(size, 0.42f * size));
        Ui.Panel(road, Asphalt, 0.1f * size, outline: 5f, shadow: false).raycastTarget = false;
        for (var k = -2; k <= 2; k++)
        {
            var zebra = Ui.Centred(name + "Zebra" + k, road, new Vector2(k * 0.16f * size, 0f), new Vector2(0.08f * size, 0.34f * size));
            Ui.Panel(zebra, Color.white, 0.02f * size, outline: 0f, shadow: false).raycastTarget = false;
        }

        var car = Ui.Centred(name + "Car", holder, new Vector2(0f, 0.14f * size), new Vector2(0.44f * size, 0.3f * size));
        Ui.Panel(car, CookieCarColours[0], 0.12f * size, outline: 5f, shadow: false).raycastTarget = false;
        var cookie = Ui.Centred(name + "Cookie", car, new Vector2(0.02f * size, 0.17f * size), new Vector2(0.24f * size, 0.24f * size));
        Ui.Panel(cookie, Cookie, 0.12f * size, outline: 5f, shadow: false).raycastTarget = false;
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.04f, 0.03f), (0.05f, -0.03f), (0.03f, 0.06f)])
        {
            var chip = Ui.Centred(name + "Chip" + x, cookie, new Vector2(x * size, y * size), new Vector2(0.04f * size, 0.04f * size));
            Ui.Panel(chip, Chip, 0.02f * size, outline: 0f, shadow: false).raycastTarget = false;
        }
    }

    /// <summary>The park, the road with its lanes and crossing, the two paths; the repeated pieces are quads of the picture sheet.</summary>
    private static void Park(Transform root, Texture sheet, RectF[] uvs)
    {
        var park = Sketch.Piece(root, "Park", 0f, 0f, Depth.Wall);
        (float X, float Y, float R)[] bushes = [(-5.6f, 2.2f, 0.5f), (-4.2f, 2.5f, 0.35f), (4.6f, -2.3f, 0.45f), (6f, -2f, 0.3f), (-6.4f, -2.3f, 0.4f), (5.4f, 2.3f, 0.38f)];
        foreach (var (x, y, r) in bushes)
        {
            var bush = ShapeSheet.Show(park, "Bush", sheet, uvs[BushCell], BushReach);
            bush.transform.localPosition = new Vector3(x, y, 0f);
            bush.transform.localScale = new Vector3(r / BushRadius, r / BushRadius, 1f);
        }

        var road = Sketch.Piece(root, "Road", 0f, 0f, Depth.Floor);
        Sketch.Rect(road, "Curbs", 0f, 0f, 40f, (2f * RoadHalf) + 0.16f, Curb, 0f);
        Sketch.Rect(road, "Asphalt", 0f, 0f, 40f, 2f * RoadHalf, Asphalt, 0f);
        for (var k = -6; k <= 6; k++)
        {
            if (k != 0)
            {
                ShapeSheet.Show(road, "Dashes", sheet, uvs[DashCell], DashReach).transform.localPosition = new Vector3((k * 2f * DashReach) - (MathF.Sign(k) * 0.35f), 0f, -0.01f);
            }
        }

        ShapeSheet.Show(road, "Zebra", sheet, uvs[ZebraCell], ZebraReach).transform.localPosition = new Vector3(0f, 0f, -0.01f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var y = side * PathY;
            Sketch.Rounded(road, "Path", side * 0.5f * (-StartX - 0.3f), y, 1.1f - StartX, 0.62f, 0.31f, Paving, 5f);
            Sketch.Rounded(road, "Crossing", 0f, side * (RoadHalf + 0.4f + ((PathY - RoadHalf - 0.4f) * 0.5f)), 0.62f, PathY - RoadHalf + 0.15f, 0.1f, Paving, 0f);
        }
    }

    private static Transform Spawn(Transform root, string name, float x, float y)
    {
        var at = Sketch.Piece(root, name, x, y, 0f);

        // The lanes head along +x; the upper lane's traffic turns round as it starts.
        at.localEulerAngles = new Vector3(0f, 0f, -90f);
        return at;
    }

    private static void Zone(Transform root, string name, string tag, float x, float y, float w, float h)
    {
        var zone = Sketch.Piece(root, name, x, y, 0f);
        zone.gameObject.tag = tag;
        var box = zone.gameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(w, h);
        box.isTrigger = true;
    }

    /// <summary>A side's start: its pad (child 0) and its flag (child 1); the waiting car comes next.</summary>
    private static Transform Start(Transform root, string name, float x, float y)
    {
        var at = Sketch.Piece(root, name, x, y, Depth.Rug);
        Sketch.Rounded(at, "Pad", 0f, 0f, 0.9f, 0.56f, 0.2f, Color.Hex("#FFF6E4"), 4f);
        var flag = Sketch.Piece(at, "Flag", -0.5f * MathF.Sign(x), 0.3f, 0f);
        Sketch.Rect(flag, "Pole", 0f, 0.1f, 0.03f, 0.4f, Wheel, 0f);
        Sketch.Polygon(flag, "Pennant", 0.02f, 0.24f, Stripe, 3f, [new(0f, 0.08f), new(0.22f, 0f), new(0f, -0.08f)]);
        return at;
    }

    /// <summary>A barrier across a path: the solid box the waiting car rolls against, its post and its striped arm.</summary>
    private static BoxCollider2D Barrier(Transform root, string name, float x, float y, float side)
    {
        var at = Sketch.Piece(root, name, x, y, Depth.Furniture);
        var box = at.gameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.1f, 0.7f);
        var post = Sketch.Piece(at, "Post", 0f, -side * 0.38f, 0f);
        Sketch.Circle(post, "PostTop", 0f, 0f, 0.09f, Color.white, 4f);
        var arm = Sketch.Piece(post, "Arm", 0f, 0f, 0.01f);
        for (var k = 0; k < 4; k++)
        {
            Sketch.Rect(arm, "Stripe", 0f, side * (0.1f + (k * 0.17f)), 0.1f, 0.17f, k % 2 == 0 ? Stripe : Color.white, 3f);
        }

        var look = at.gameObject.AddComponent<BarrierLook>();
        look.Border = box;
        look.Arm = arm;
        look.Side = -side;
        return box;
    }

    private static void Turn(Transform root, string name, float y)
    {
        var at = Sketch.Piece(root, name, 0f, y, 0f);
        var box = at.gameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.12f, 0.5f);
        box.isTrigger = true;
        at.gameObject.AddComponent<rotateTriger>();
    }

    /// <summary>A plate across the road, where a cookie car ends its trip.</summary>
    private static void PlateOfCookies(Transform root, string name, float y, Texture sheet, RectF uv)
    {
        var at = Sketch.Piece(root, name, 0f, y, Depth.Rug);
        at.gameObject.tag = PlayerCar.Destination;
        var zone = at.gameObject.AddComponent<BoxCollider2D>();
        zone.size = new Vector2(0.8f, 0.3f);
        zone.isTrigger = true;
        ShapeSheet.Show(at, "Plate", sheet, uv, PlateReach);
    }

    private static List<Shape> PlateArt(Transform t)
    {
        List<Shape> art =
        [
            Sketch.Ellipse(t, "Shadow", 0.03f, -0.05f, 0.5f, 0.3f, Palette.Shadow, 0f),
            Sketch.Ellipse(t, "Plate", 0f, 0f, 0.48f, 0.3f, Plate, 5f),
            Sketch.Ellipse(t, "PlateRim", 0f, 0f, 0.34f, 0.2f, PlateRim, 0f),
        ];
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.12f, 0.02f), (0.12f, -0.02f), (0f, 0.08f)])
        {
            art.Add(Sketch.Circle(t, "Cookie", x, y, 0.12f, Cookie, 4f));
            art.Add(Sketch.Circle(t, "Chip", x + 0.03f, y + 0.03f, 0.022f, Chip, 0f));
            art.Add(Sketch.Circle(t, "Chip", x - 0.04f, y - 0.02f, 0.02f, Chip, 0f));
        }

        return art;
    }

    private static List<Shape> DashArt(Transform t) =>
    [
        Sketch.Rounded(t, "Dash", -0.35f, 0f, 0.34f, 0.05f, 0.025f, Color.white.WithAlpha(0.85f), 0f),
        Sketch.Rounded(t, "Dash", 0.35f, 0f, 0.34f, 0.05f, 0.025f, Color.white.WithAlpha(0.85f), 0f),
    ];

    private static List<Shape> ZebraArt(Transform t) =>
        [.. Enumerable.Range(-2, 5).Select(k => (Shape)Sketch.Rect(t, "Zebra", k * 0.2f, 0f, 0.11f, (2f * RoadHalf) - 0.1f, Color.white, 0f))];

    /// <summary>The pictures: the traffic, the cookie cars (the pet at the wheel, a cookie on the back) and the star.</summary>
    private static (Texture Sheet, RectF[] Uvs) Sheet()
    {
        var cells = new List<ShapeSheet.Cell>();
        foreach (var colour in TrafficColours)
        {
            cells.Add(new ShapeSheet.Cell(t => TrafficArt(t, colour), WorldPixels, CarReach));
        }

        foreach (var colour in CookieCarColours)
        {
            cells.Add(new ShapeSheet.Cell(t => CookieCarArt(t, colour), WorldPixels, CarReach));
        }

        cells.Add(new ShapeSheet.Cell(StarArt, WorldPixels, StarReach));
        cells.Add(new ShapeSheet.Cell(t => [Sketch.Ellipse(t, "Shadow", 0.05f, -0.2f, BushRadius, BushRadius * 0.3f, Palette.Shadow, 0f), Sketch.Circle(t, "Bush", 0f, 0f, BushRadius, GrassDeep, 5f)], WorldPixels, BushReach));
        cells.Add(new ShapeSheet.Cell(DashArt, WorldPixels, DashReach));
        cells.Add(new ShapeSheet.Cell(ZebraArt, WorldPixels, ZebraReach));
        cells.Add(new ShapeSheet.Cell(PlateArt, WorldPixels, PlateReach));
        return ShapeSheet.Get("road-in/pictures", cells, 3, Oversample);
    }

    private const float CarReach = 0.56f;
    private const float DriverScale = 0.42f / PetFigure.Height;
    private const float StarReach = 0.22f;

    // The scenery drawn from the sheet after the cars and the star: a bush, a pair of lane dashes, the zebra crossing, a plate of cookies.
    private const int BushCell = 6;
    private const int DashCell = 7;
    private const int ZebraCell = 8;
    private const int PlateCell = 9;
    private const float BushRadius = 0.5f;
    private const float BushReach = 0.58f;
    private const float DashReach = 0.7f;
    private const float ZebraReach = 0.62f;
    private const float PlateReach = 0.56f;

    /// <summary>A car from above, heading up its own y: body, roof, windscreens, wheels.</summary>
    private static List<Shape> TrafficArt(Transform t, Color body) =>
    [
        Sketch.Rounded(t, "Shadow", 0.05f, -0.05f, 0.56f, 0.98f, 0.24f, Palette.Shadow, 0f),
        Sketch.Rounded(t, "WheelFL", -0.25f, 0.26f, 0.08f, 0.18f, 0.04f, Wheel, 0f),
        Sketch.Rounded(t, "WheelFR", 0.25f, 0.26f, 0.08f, 0.18f, 0.04f, Wheel, 0f),
        Sketch.Rounded(t, "WheelBL", -0.25f, -0.26f, 0.08f, 0.18f, 0.04f, Wheel, 0f),
        Sketch.Rounded(t, "WheelBR", 0.25f, -0.26f, 0.08f, 0.18f, 0.04f, Wheel, 0f),
        Sketch.Rounded(t, "Body", 0f, 0f, 0.5f, 0.92f, 0.2f, body, 5f),
        Sketch.Rounded(t, "Front", 0f, 0.2f, 0.38f, 0.16f, 0.07f, Glass, 3f),
        Sketch.Rounded(t, "Roof", 0f, -0.05f, 0.38f, 0.3f, 0.1f, Color.Lerp(body, Color.white, 0.35f), 3f),
        Sketch.Rounded(t, "Back", 0f, -0.3f, 0.34f, 0.1f, 0.05f, Glass, 3f),
        Sketch.Circle(t, "LampL", -0.15f, 0.43f, 0.045f, Lamp, 0f),
        Sketch.Circle(t, "LampR", 0.15f, 0.43f, 0.045f, Lamp, 0f),
    ];

    /// <summary>The cookie car from above, heading along its own x, a big cookie on the back; the pet rides in front of it.</summary>
    private static List<Shape> CookieCarArt(Transform t, Color body)
    {
        List<Shape> art =
        [
            Sketch.Rounded(t, "Shadow", 0.04f, -0.04f, 0.7f, 0.48f, 0.2f, Palette.Shadow, 0f),
            Sketch.Rounded(t, "WheelFL", 0.17f, 0.2f, 0.14f, 0.07f, 0.035f, Wheel, 0f),
            Sketch.Rounded(t, "WheelFR", 0.17f, -0.2f, 0.14f, 0.07f, 0.035f, Wheel, 0f),
            Sketch.Rounded(t, "WheelBL", -0.17f, 0.2f, 0.14f, 0.07f, 0.035f, Wheel, 0f),
            Sketch.Rounded(t, "WheelBR", -0.17f, -0.2f, 0.14f, 0.07f, 0.035f, Wheel, 0f),
            Sketch.Rounded(t, "Body", 0f, 0f, 0.64f, 0.42f, 0.18f, body, 5f),
            Sketch.Rounded(t, "Screen", 0.22f, 0f, 0.1f, 0.3f, 0.04f, Glass, 3f),
            Sketch.Circle(t, "Cookie", -0.19f, 0f, 0.11f, Cookie, 4f),
            Sketch.Circle(t, "Chip1", -0.22f, 0.04f, 0.022f, Chip, 0f),
            Sketch.Circle(t, "Chip2", -0.15f, -0.04f, 0.02f, Chip, 0f),
            Sketch.Circle(t, "Chip3", -0.17f, 0.05f, 0.016f, Chip, 0f),
        ];

        return art;
    }

    private static List<Shape> StarArt(Transform t) =>
    [
        Sketch.Star(t, "Star", 0f, 0f, 0.19f, 0.085f, PetPalette.Star, 4f),
        Sketch.Circle(t, "Shine", -0.04f, 0.05f, 0.025f, Color.white, 0f),
    ];

    private static GameObject TrafficCar(Transform templates, int k, Texture sheet, RectF uv)
    {
        var car = new GameObject("Car" + k, templates) { tag = ObstacleMove.Tag };
        var body = car.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        // The bumpers forgive a near miss.
        car.AddComponent<BoxCollider2D>().size = new Vector2(0.36f, 0.7f);
        car.AddComponent<ObstacleMove>().speed = TrafficSpeed;
        var picture = Sketch.Piece(car.transform, "Picture", 0f, 0f, 0.2f);
        ShapeSheet.Show(picture, "Face", sheet, uv, CarReach);
        return car;
    }

    private static GameObject CookieCar(Transform templates, int k, Texture sheet, RectF uv)
    {
        var car = new GameObject("CookieCar" + k, templates) { tag = PlayerCar.Tag };
        var body = car.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.freezeRotation = true;
        car.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.26f);
        car.AddComponent<PlayerCar>();
        var picture = Sketch.Piece(car.transform, "Picture", 0f, 0f, -0.1f);
        ShapeSheet.Show(picture, "Face", sheet, uv, CarReach);

        // The pet rides at the wheel, its head towards the way the car goes.
        var driver = PetFigure.Show(picture, "Driver", WorldPixels * DriverScale);
        driver.transform.localPosition = new Vector3(0.08f, 0f, -0.01f);
        driver.transform.localEulerAngles = new Vector3(0f, 0f, -90f);
        driver.transform.localScale = new Vector3(DriverScale, DriverScale, 1f);
        return car;
    }

    private static GameObject StarTemplate(Transform templates, Texture sheet, RectF uv)
    {
        var star = new GameObject(nameof(RoadInManager.Star), templates);
        var body = star.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        var reach = star.AddComponent<CircleCollider2D>();
        reach.radius = 0.18f;
        reach.isTrigger = true;
        star.AddComponent<Star>();

        // It floats over the traffic, so a car overtaking it drives under it.
        var picture = Sketch.Piece(star.transform, "Picture", 0f, 0f, -0.5f);
        Sketch.Glow(picture, "Glow", 0f, 0f, 0.7f, PetPalette.Sparkle.WithAlpha(0.8f));
        ShapeSheet.Show(picture, "Face", sheet, uv, StarReach).gameObject.AddComponent<Bob>().offset = new Vector2(0f, 0.04f);
        return star;
    }

    /// <summary>A white puff where a car leaves the road; it plays on while the game stands still.</summary>
    private static GameObject PuffTemplate(Transform templates)
    {
        var p = MiniGameSceneKit.Burst(templates, nameof(RoadInManager.Puff), Color.white, 16, 0.1f, 1.8f, 0.14f);
        p.transform.localPosition = new Vector3(0f, 0f, -1f);
        p.useUnscaledTime = true;
        return p.gameObject;
    }

    /// <summary>Under the score and the panels, the whole screen lifts the barrier.</summary>
    private static void TapAnywhere(RectTransform canvas) =>
        MiniGameSceneKit.TapAnywhere(canvas, TapControl, static () => RoadInManager.Instance?.Click());
}
