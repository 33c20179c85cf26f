namespace PetHome.Game.MiniGames.Hop;

/// <summary>
/// HopGame: a lane of tiles, 5 apart, slides towards the camera while the pet bounces in place; the player
/// drags sideways to put it over the next tile. Each landing lays a tile ahead; every sixth carries a coin
/// and turns the tiles to a new tint; every 21st tile is smaller and the game a little faster. Nothing
/// moves until the first press of a round, and the game stands still outside play.
/// </summary>
public sealed class HopManager : MiniGameManager
{
    /// <summary>The distance between two tiles, and how fast the lane slides at the game's speed 1.</summary>
    public const float Spacing = 5f;
    public const float Slide = 10f;

    /// <summary>How fast the pet follows the finger sideways, in lane units a second of game time.</summary>
    public const float Steer = 5f;

    /// <summary>Where the pet bounces: its depth on the lane.</summary>
    public const float FigureZ = 5f;

    public const int CoinSound = 1;

    public static HopManager? instance;

    /// <summary>The tint the tiles are turning to.</summary>
    public static Color CurrectColor;

    /// <summary>The run has started: the first press of the round came.</summary>
    public static bool IsClicked;

    /// <summary>The tile template; its child 0 is the part the pet lands on.</summary>
    public GameObject? Prefab;

    public GameObject? Coin;

    /// <summary>The sliding container of the tiles. It, the pet and the lane's sides lie on the lane's plane, placed from its origin.</summary>
    public Transform? CaseFor;

    /// <summary>The pet; it carries the bouncing <see cref="HopCharacter"/>.</summary>
    public Transform? Character;

    /// <summary>The lane's two sides: the pet's x stays between theirs.</summary>
    public List<Transform> Limits = [];

    /// <summary>The tiles' shared tint, gliding to <see cref="CurrectColor"/>.</summary>
    public Color Mat = Color.white;

    public List<Color> Colorss = [];

    /// <summary>The miss zone under the lane.</summary>
    public Collider2D? MissZone;

    private Camera? Cam;
    private HopCharacter? Char;
    private float offset;
    private bool IsDraged;
    private int Counter;
    private int CounterScale;
    private Vector2 Pos;
    private Vector3 CurrectScale = Vector3.One;
    private GameObject? item;
    private GameObject? CoinInsta;
    private float newTimescale = 1f;

    /// <summary>Tiles laid this round, for their names.</summary>
    private int laid;

    /// <summary>The game's speed this run.</summary>
    public float Speed => newTimescale;

    /// <summary>The scale new tiles take.</summary>
    public Vector3 TileScale => CurrectScale;

    protected override void Awake() => SceneInstance.Claim(ref instance, this);

    protected override void Start()
    {
        CurrectColor = Colorss.Count > 0 ? Colorss[0] : Color.white;
        Mat = CurrectColor;
        Cam = Camera.main;
        Char = Character?.GetComponent<HopCharacter>();
    }

    protected override void Update()
    {
        if (MiniGameControl.CurrectMini != MiniGameControl.MiniGmEnums.EnterPanel)
        {
            Time.timeScale = 0f;
            return;
        }

        var dt = Time.deltaTime;
        Mat = Color.Lerp(Mat, CurrectColor, Mathf.Clamp01(dt));

        // A press on the pause button steers nothing.
        if (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverUI())
        {
            Time.timeScale = newTimescale;
            IsClicked = true;
            IsDraged = true;
            if (Char is not null)
            {
                Char.OnGameTime = true;
                Char.Play(HopCharacter.Jump);
            }

            offset = (Character?.position.X ?? 0f) - PointerX();
        }

        if (Input.GetMouseButtonUp(0))
        {
            IsDraged = false;
        }

        if (IsClicked && CaseFor is not null)
        {
            CaseFor.localPosition = new Vector3(0f, CaseFor.localPosition.Y - (Slide * dt), 0f);
        }

        if (IsDraged && Character is not null && Limits.Count >= 2)
        {
            var x = Mathf.Clamp(PointerX() + offset, Limits[0].position.X, Limits[1].position.X);
            var at = Character.localPosition;
            Character.localPosition = new Vector3(Mathf.MoveTowards(at.X, x, Steer * dt), at.Y, at.Z);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SceneInstance.Release(ref instance, this);
    }

    protected override void BehindSplash()
    {
        ClearTiles();
        Char?.OnGameTime = false;
    }

    protected override void RoundEntered() => Char?.Play(HopCharacter.Enter);

    /// <summary>A fresh lane of four tiles at the game's first speed and size, the pet over the first, waiting for a press.</summary>
    public override void PlayAgain()
    {
        newTimescale = 1f;
        Time.timeScale = 1f;
        if (Char is not null)
        {
            Char.OnGameTime = false;
            Char.Play(HopCharacter.Normal);
        }

        Counter = 0;
        IsClicked = false;
        IsDraged = false;
        Pos = new Vector2(0f, Spacing);
        CaseFor?.localPosition = Vector3.Zero;
        Character?.localPosition = new Vector3(0f, FigureZ, 0f);
        CounterScale = 0;
        CurrectScale = Vector3.One;
        laid = 0;

        // Met once in the last round; the next miss must be met again.
        MissZone?.enabled = true;
        ClearTiles();
        for (var k = 0; k < 4; k++)
        {
            CreatePrefab();
        }
    }

    public override void CollectPoint()
    {
        base.CollectPoint();
        MiniGameSound.instance?.PlaySound(CoinSound, 0f);
    }

    /// <summary>A landing: a tile laid ahead, and the oldest cleared once the lane has slid past it.</summary>
    public void CollectCube()
    {
        CreatePrefab();
        if (CaseFor is not null && CaseFor.localPosition.Y < -10f && CaseFor.childCount > 0)
        {
            var oldest = CaseFor.GetChild(0);
            oldest.SetParent(null, true);
            Destroy(oldest.gameObject);
        }
    }

    /// <summary>The next tile at its place ahead: smaller and faster every 21st, a coin and a new tint every sixth.</summary>
    public void CreatePrefab()
    {
        if (Prefab is null || CaseFor is null)
        {
            return;
        }

        item = Instantiate(Prefab, CaseFor);
        item.transform.localPosition = new Vector3(Pos.X, Pos.Y, 0f);
        laid++;
        item.name = "Spot" + laid.ToString(CultureInfo.InvariantCulture);
        if (item.transform.childCount > 0 && item.transform.GetChild(0).GetComponentInChildren<LanePicture>() is { } look)
        {
            look.name = "Tile" + laid.ToString(CultureInfo.InvariantCulture);
        }

        if (CounterScale >= 20)
        {
            // At least 0.6, give or take the rounding of the tenths taken off: the last step brings it to 0.5.
            if (CurrectScale.X > 0.55f)
            {
                CurrectScale = new Vector3(CurrectScale.X - 0.1f, CurrectScale.Y - 0.1f, CurrectScale.Z);
            }

            // Below 1.4 by more than the rounding of the twentieths added.
            if (Time.timeScale < 1.4f - 0.01f)
            {
                newTimescale += 0.05f;
                Time.timeScale = newTimescale;
            }

            CounterScale = 0;
        }
        else
        {
            CounterScale++;
        }

        item.transform.localScale = CurrectScale;
        if (Counter > 4 && Coin is not null && item.transform.childCount > 0)
        {
            CoinInsta = Instantiate(Coin, item.transform.GetChild(0));
            CoinInsta.transform.localPosition = Coin.transform.position;
            CoinInsta.name = nameof(Coin) + laid.ToString(CultureInfo.InvariantCulture);
            Counter = 0;
            if (Colorss.Count > 1)
            {
                CurrectColor = Colorss[RandomSource.Range(0, Colorss.Count - 1)];
            }
        }
        else
        {
            Counter++;
        }

        item.SetActive(true);
        var left = Limits.Count >= 2 ? Limits[0].position.X : 0f;
        var right = Limits.Count >= 2 ? Limits[1].position.X : 0f;
        Pos = new Vector2(RandomSource.Range(left, right), Pos.Y + Spacing);
    }

    /// <summary>The lane's x under the pointer at the pet's depth.</summary>
    private float PointerX()
    {
        if (Cam is null)
        {
            return 0f;
        }

        var p = Input.mousePosition;
        return LanePicture.Unproject(Cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 10f)).X, FigureZ);
    }

    private void ClearTiles()
    {
        if (CaseFor is null)
        {
            return;
        }

        // Out of the lane at once, so the fresh lane is all there is.
        while (CaseFor.childCount > 0)
        {
            var tile = CaseFor.GetChild(0);
            tile.SetParent(null, true);
            Destroy(tile.gameObject);
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        IsClicked = false;
        CurrectColor = Color.white;
    }
}
