namespace PetHome.Game.MiniGames.DogColours;

/// <summary>
/// Touch the Bee: a board of picture tiles dealt at random; a tap turns a tile between the set's first two
/// pictures, and a board showing one picture everywhere scores, speeds the game up and is dealt anew. A
/// 30-second clock on game time ends the round.
/// </summary>
public sealed class DogCollorManager : MiniGameManager
{
    public const float RoundTime = 30f;
    public const int FewestTiles = 6;
    public const int MostTiles = 22;

    /// <summary>The name of a tile's picture while it shows the set's first picture; any other reads <see cref="Turn"/>.</summary>
    public const string Aim = "Bee";
    public const string Turn = "NotBee";

    /// <summary>The tile's child that shows its picture.</summary>
    public const string PictureChild = "Picture";

    public const string OutOfTime = "Out of time";

    /// <summary>Sounds: 0 a tap, 1 a board done, 2 out of time.</summary>
    public const int TapSound = 0;
    public const int BoardSound = 1;
    public const int TimeSound = 2;

    public static DogCollorManager? instance;

    public Transform? ParentObject;
    public GameObject? ObjectToInstan;
    public DogCollors SpriteCollection = new();
    public Text? Timer;

    /// <summary>Places the board's tiles for how many there are.</summary>
    public Action<Transform, int>? Arrange;

    /// <summary>Cheers as a board is done.</summary>
    public Action? Cheer;

    private int howMuchInsta;
    private float StartTime = RoundTime;
    private bool isCollected;
    private int shownSecond = -1;

    /// <summary>The whole seconds 0 … 30 as the clock shows them, made once.</summary>
    private static readonly string[] Seconds = [.. Enumerable.Range(0, (int)RoundTime + 1).Select(static s => s.ToString(CultureInfo.InvariantCulture))];

    public float TimeLeft => StartTime;

    public int Tiles => ParentObject?.childCount ?? 0;

    protected override void Awake()
    {
        if (instance is { } live && live && live != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
    }

    protected override void Start()
    {
        isCollected = false;
        StartTime = RoundTime;
    }

    protected override void Update()
    {
        if (StartTime <= 0f)
        {
            StartTime = 0f;
            ShowTime(-1);
            PanelsControl?.GameOverED(true, 0.1f);
            return;
        }

        if (MiniGameControl.CurrectMini == MiniGameControl.MiniGmEnums.EnterPanel)
        {
            StartTime -= Time.deltaTime;
            if (StartTime <= 0f)
            {
                MiniGameSound.instance?.PlaySound(TimeSound, 0f);
            }

            ShowTime((int)MathF.Round(MathF.Max(StartTime, 0f), MidpointRounding.AwayFromZero));
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SceneInstance.Release(ref instance, this);
    }

    /// <summary>A fresh board dealt, the clock full again.</summary>
    public override void PlayAgain() => RestartAll(true, false);

    public override void RestartAll(bool z, bool check)
    {
        // A deal still pending would lay a second board over the new one (or one over the splash).
        StopAllCoroutines();
        ClearBoard();
        StartTime = RoundTime;
        ShowTime((int)RoundTime);
        if (z)
        {
            StartCoroutine(WaitForNewInsta());
        }

        if (check)
        {
            PanelsControl?.GameOverED(true, 0.1f);
        }
    }

    public override void CollectPoint()
    {
        base.CollectPoint();
        SpeedUp();
    }

    /// <summary>The tapped tile <paramref name="y"/> turns between the set's first two pictures, and the board is checked.</summary>
    public void ChangeImage(int y)
    {
        if (ParentObject is null || y < 0 || y >= ParentObject.childCount || SpriteCollection.Collors.Count < 2 || isCollected)
        {
            return;
        }

        var tile = ParentObject.GetChild(y);
        var first = SpriteCollection.Collors[0];
        Show(tile, PictureOf(tile) == first.Name ? SpriteCollection.Collors[1] : first);
        tile.DOPunchScale(new Vector3(0.15f, 0.15f, 0f), 0.2f);
        MiniGameSound.instance?.PlaySound(TapSound, 0f);
        Check();
    }

    /// <summary>The board: 6 to 22 tiles, each of a picture drawn from the whole set.</summary>
    public void InstaOnStart() => Deal(RandomSource.Range(FewestTiles, MostTiles + 1), null);

    /// <summary>
    /// A board of <paramref name="count"/> tiles showing the set's <paramref name="pictures"/> (null: each
    /// drawn at random), each tap calling back with its index.
    /// </summary>
    public void Deal(int count, IReadOnlyList<int>? pictures)
    {
        if (ParentObject is null || ObjectToInstan is null || SpriteCollection.Collors.Count == 0)
        {
            return;
        }

        howMuchInsta = count;
        for (var k = 0; k < howMuchInsta; k++)
        {
            var tile = Instantiate(ObjectToInstan, ParentObject);
            tile.name = "Tile" + k.ToString(CultureInfo.InvariantCulture);
            tile.SetActive(true);
        }

        Arrange?.Invoke(ParentObject, howMuchInsta);
        for (var k = 0; k < ParentObject.childCount; k++)
        {
            var tile = ParentObject.GetChild(k);
            var picture = pictures is null ? RandomSource.Range(0, SpriteCollection.Collors.Count) : pictures[k % pictures.Count];
            Show(tile, SpriteCollection.Collors[picture]);
            var index = k;
            tile.GetComponent<Button>()?.onClick.AddListener(() => ChangeImage(index));
        }
    }

    /// <summary>Every tile shows tile 0's picture: the board scores and the next is dealt.</summary>
    private void Check()
    {
        var board = ParentObject!;
        var first = PictureOf(board.GetChild(0));
        for (var k = 1; k < board.childCount; k++)
        {
            if (PictureOf(board.GetChild(k)) != first)
            {
                return;
            }
        }

        isCollected = true;
        MiniGameSound.instance?.PlaySound(BoardSound, 0f);
        Cheer?.Invoke();
        StartCoroutine(WaitForNewInsta());
        CollectPoint();
    }

    private IEnumerator WaitForNewInsta()
    {
        ClearBoard();
        yield return new WaitForSeconds(0.1f);
        isCollected = false;
        InstaOnStart();
    }

    private void ClearBoard()
    {
        if (ParentObject is null)
        {
            return;
        }

        // Detached at once, so a board dealt in the same frame counts only its own tiles.
        for (var k = ParentObject.childCount - 1; k >= 0; k--)
        {
            var tile = ParentObject.GetChild(k);
            tile.SetParent(null);
            Destroy(tile.gameObject);
        }
    }

    private static string PictureOf(Transform tile) => tile.GetComponent<DogTile>()?.Shows ?? string.Empty;

    private void Show(Transform tile, DogCollors.Picture picture)
    {
        var face = tile.GetComponent<DogTile>();
        if (face is null || face.Picture is not { } image)
        {
            return;
        }

        face.Shows = picture.Name;
        image.texture = picture.Sheet;
        image.uvRect = picture.Uv;
        image.gameObject.name = picture.Name == SpriteCollection.Collors[0].Name ? Aim : Turn;
    }

    private void ShowTime(int second)
    {
        if (Timer is null || second == shownSecond)
        {
            return;
        }

        shownSecond = second;
        Timer.text = second < 0 ? TextManager.GetText(OutOfTime) ?? OutOfTime : Seconds[Math.Min(second, Seconds.Length - 1)];
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
