namespace PetHome.Game.MiniGames.RoadIn;

/// <summary>
/// Place the cookie: a cookie car waits at its barrier beside a busy road. A tap lifts the barrier, the car
/// drives off, turns onto the crossing and must get over without touching a car; stars riding the lanes
/// score when they meet it. Every few taps play moves to the other side of the road.
/// </summary>
public sealed class RoadInManager : MiniGameManager
{
    /// <summary>Periods of the repeating spawns, in game seconds.</summary>
    public const float CarEvery = 1f;
    public const float StarEvery = 2.5f;

    /// <summary>Taps count on 0.4 s after the tap; the barrier closes and the next car waits 1 s after it.</summary>
    public const float CountAfter = 0.4f;
    public const float ResetAfter = 1f;

    /// <summary>The tap count moves play to the other side at each multiple of this.</summary>
    public const int SideEvery = 5;

    /// <summary>The child of a side's start that goes when play leaves that side.</summary>
    public const int LeftBehind = 2;

    /// <summary>The camera's height over the lower side and over the upper side.</summary>
    public const float LowerView = 0f;
    public const float UpperView = 0.6f;

    public static RoadInManager? Instance;

    /// <summary>false: the lower side plays; true: the upper side.</summary>
    public static bool UpDown;

    public static int CountInt = 1;

    /// <summary>Taps are refused after a crash until the continue has cleared the road.</summary>
    public static bool playAgainbool;

    /// <summary>A car is on its way and its barrier is not yet down again.</summary>
    private static bool isClick;

    public List<GameObject> CarsObstacles = [];

    /// <summary>One per lane: the lower lane runs right, the upper one left.</summary>
    public List<Transform> PosToInstaCarsObstacles = [];

    public BoxCollider2D? StopCarBorder;
    public BoxCollider2D? StopCarBorder1;
    public List<GameObject> Players = [];
    public Transform? Camera;
    public GameObject? Star;
    public Transform? PlayerPosInsta;
    public Transform? PlayerPosInsta1;
    public List<Transform> StarPos = [];

    public GameObject? item;
    public GameObject? item1;

    /// <summary>The puff that marks a car taken off the road.</summary>
    public GameObject? Puff;

    protected override void Awake() => SceneInstance.Claim(ref Instance, this);

    protected override void Start()
    {
        playAgainbool = false;
        UpDown = false;
        isClick = false;
        CountInt = 1;
        InvokeRepeating(nameof(SpawnLane0), 0f, CarEvery);
        InvokeRepeating(nameof(SpawnLane1), 0f, CarEvery);
        InvokeRepeating(nameof(SpawnStar0), 0f, StarEvery);
        InvokeRepeating(nameof(SpawnStar1), 0f, StarEvery);
        InstantiatePlayerCar();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SceneInstance.Release(ref Instance, this);
    }

    /// <summary>Clears the road of cars and lets taps in again a second later; with <paramref name="check"/>, back into play.</summary>
    public override void RestartAll(bool z, bool check)
    {
        foreach (var lane in PosToInstaCarsObstacles)
        {
            for (var c = lane.childCount - 1; c >= 0; c--)
            {
                Destroy(lane.GetChild(c).gameObject);
            }
        }

        base.RestartAll(true, check);
    }

    protected override bool CheckLeavesGameOver => true;

    /// <summary>Only the taps come back, a second later.</summary>
    public override void PlayAgain() => StartCoroutine(Unblock());

    public override void CollectPoint()
    {
        base.CollectPoint();
        MiniGameSound.instance?.PlaySound(RoadInSounds.StarSound, 0f);
    }

    /// <summary>The tap: the waiting car's barrier lifts.</summary>
    public void Click()
    {
        if (MiniGameControl.CurrectMini != MiniGameControl.MiniGmEnums.EnterPanel)
        {
            Log.Info("Place the cookie tap in " + MiniGameControl.CurrectMini);
            return;
        }

        if (isClick || playAgainbool)
        {
            return;
        }

        isClick = true;
        var border = UpDown ? StopCarBorder1 : StopCarBorder;
        border?.enabled = false;
        MiniGameSound.instance?.PlaySound(RoadInSounds.GoSound, 0f);
        StartCoroutine(CountTap());
        StartCoroutine(UpDown ? UpperReset() : LowerReset());
    }

    /// <summary>A crash: the round is lost and taps wait for the continue.</summary>
    public void Crash(Vector3 at)
    {
        PanelsControl?.GameOverED(true, 0.1f);
        playAgainbool = true;
        PuffAt(at);
        MiniGameSound.instance?.PlaySound(RoadInSounds.CrashSound, 0f);
    }

    /// <summary>A cookie car reached the plate across the road.</summary>
    public void Delivered(Vector3 at)
    {
        PuffAt(at);
        MiniGameSound.instance?.PlaySound(RoadInSounds.PlacedSound, 0f);
    }

    public void InstantiatePlayerCar()
    {
        if (!UpDown && PlayerPosInsta is not null)
        {
            item = SpawnPlayer(PlayerPosInsta, 0f);
        }
    }

    public void newPlayerInstantiate()
    {
        if (UpDown && PlayerPosInsta1 is not null)
        {
            item1 = SpawnPlayer(PlayerPosInsta1, 180f);
        }
    }

    private GameObject? SpawnPlayer(Transform at, float turn)
    {
        if (Players.Count == 0)
        {
            return null;
        }

        var car = Instantiate(Players[RandomSource.Range(0, Players.Count)], at);
        car.transform.localPosition = Vector3.Zero;
        car.transform.eulerAngles = new Vector3(0f, 0f, turn);
        car.SetActive(true);
        return car;
    }

    private void SpawnLane0() => SpawnObstacle(0);

    private void SpawnLane1() => SpawnObstacle(1);

    private void SpawnStar0() => SpawnStar(0);

    private void SpawnStar1() => SpawnStar(1);

    private void SpawnObstacle(int lane)
    {
        if (lane >= PosToInstaCarsObstacles.Count || CarsObstacles.Count == 0)
        {
            return;
        }

        var car = Instantiate(CarsObstacles[RandomSource.Range(0, CarsObstacles.Count)], PosToInstaCarsObstacles[lane]);
        car.transform.localPosition = Vector3.Zero;
        car.SetActive(true);
    }

    private void SpawnStar(int at)
    {
        if (at >= StarPos.Count || Star is null)
        {
            return;
        }

        var star = Instantiate(Star, StarPos[at]);
        star.transform.localPosition = Vector3.Zero;
        star.SetActive(true);
    }

    private void PuffAt(Vector3 at)
    {
        if (Puff is not null)
        {
            Instantiate(Puff, at, Vector3.Zero).SetActive(true);
        }
    }

    private IEnumerator CountTap()
    {
        yield return new WaitForSeconds(CountAfter);
        CountInt++;
        if (CountInt % SideEvery != 0)
        {
            yield break;
        }

        if (!UpDown)
        {
            Log.Info("Change");
            LeaveSide(PlayerPosInsta);
            UpDown = true;
            Camera?.DOLocalMoveY(UpperView, 1f);
        }
        else
        {
            LeaveSide(PlayerPosInsta1);
            UpDown = false;
            Camera?.DOLocalMoveY(LowerView, 1f);
        }

        MiniGameSound.instance?.PlaySound(RoadInSounds.SwitchSound, 0f);
    }

    private void LeaveSide(Transform? start)
    {
        if (start is not null && start.childCount > LeftBehind)
        {
            var left = start.GetChild(LeftBehind).gameObject;
            PuffAt(left.transform.position);
            Destroy(left);
        }
    }

    private IEnumerator LowerReset()
    {
        if (UpDown)
        {
            yield break;
        }

        yield return new WaitForSeconds(ResetAfter);
        StopCarBorder?.enabled = true;
        InstantiatePlayerCar();
        isClick = false;
    }

    private IEnumerator UpperReset()
    {
        if (!UpDown)
        {
            yield break;
        }

        yield return new WaitForSeconds(ResetAfter);
        StopCarBorder1?.enabled = true;
        newPlayerInstantiate();
        isClick = false;
    }

    private IEnumerator Unblock()
    {
        yield return new WaitForSeconds(ResetAfter);
        playAgainbool = false;
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        Instance = null;
        UpDown = false;
        CountInt = 1;
        playAgainbool = false;
        isClick = false;
    }
}
