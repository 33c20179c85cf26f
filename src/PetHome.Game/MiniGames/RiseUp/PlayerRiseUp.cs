namespace PetHome.Game.MiniGames.RiseUp;

/// <summary>
/// Go with the flow, on the pusher itself: the pet floats in its balloon while obstacles fall towards it,
/// and the player drags the pusher (at most 7 units a second) to knock them aside. Every 5 s survived
/// scores; an obstacle touching the balloon bursts it. The game's time stands still on the pause and
/// game-over panels, but not on the splash, where the obstacles keep falling.
/// </summary>
public sealed class PlayerRiseUp : MiniGameManager, IPointerDownHandler, IDragHandler, ICollisionEnter2D
{
    /// <summary>The pusher's top speed, in units a second of game time.</summary>
    public const float DragSpeed = 7f;

    public const float SpawnEvery = 2f;
    public const float ScoreEvery = 5f;

    /// <summary>Sounds: 0 the balloon bursts, 1 the pusher knocks an obstacle.</summary>
    public const int BurstSound = 0;
    public const int KnockSound = 1;

    /// <summary>The scene objects the balloon starts at and lives under.</summary>
    public const string PetMark = "Pet";
    public const string BalloonParent = "Canvas";

    public static PlayerRiseUp? Instance;

    public List<GameObject> Obstacles = [];
    public GameObject? PetBallon;

    /// <summary>Where obstacles come from, and the container they fall in.</summary>
    public Transform? InstaPos;

    /// <summary>The burst effect, shown where the balloon was.</summary>
    public GameObject? Part;

    private Vector3 StartPos;
    private Vector3 StartPetPos;
    private Vector3 mOffset;
    private float mZcord;
    private GameObject? item;
    private Rigidbody2D? body;
    private Coroutine? scoring;

    /// <summary>The wait between two points, kept so a round's frames allocate nothing.</summary>
    private readonly WaitForSeconds scoreWait = new(ScoreEvery);

    /// <summary>Obstacles spawned in this scene, for their names.</summary>
    private int spawned;

    protected override void Awake()
    {
        SceneInstance.Claim(ref Instance, this);
        body = GetComponent<Rigidbody2D>();
    }

    protected override void Start()
    {
        StartPetPos = GameObject.Find(PetMark)?.transform.position ?? Vector3.Zero;
        StartPos = transform.position;
        InvokeRepeating(nameof(InstantiateObstacle), 0f, SpawnEvery);
    }

    protected override void Update()
    {
        var frozen = MiniGameControl.CurrectMini is MiniGameControl.MiniGmEnums.PauseMeny or MiniGameControl.MiniGmEnums.GameOver;
        Time.timeScale = frozen ? 0f : 1f;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SceneInstance.Release(ref Instance, this);
    }

    /// <summary><paramref name="i"/>: a fresh round; otherwise the field cleared and the score stopped. <paramref name="check"/>: back into play.</summary>
    public override void RestartAll(bool i, bool check)
    {
        if (!i)
        {
            StopScoring();
            ClearObstacles();

            // The splash shows no balloon, so none can burst behind it.
            RemoveBalloon();
        }

        base.RestartAll(i, check);
    }

    protected override bool CheckLeavesGameOver => true;

    /// <summary>The field cleared, the pusher at its start, a new balloon, and the score counting again.</summary>
    public override void PlayAgain()
    {
        ClearObstacles();
        transform.position = StartPos;
        body?.velocity = Vector2.Zero;

        // One balloon at a time, however the round was left.
        RemoveBalloon();
        if (PetBallon is not null)
        {
            var parent = GameObject.Find(BalloonParent)?.transform;
            item = Instantiate(PetBallon, StartPetPos, PetBallon.transform.eulerAngles, parent);
            item.name = nameof(PetBallon);
            item.SetActive(true);
        }

        StopScoring();
        scoring = StartCoroutine(CollectPointEnum());
    }

    /// <summary>An obstacle of a kind drawn at random, falling from the top.</summary>
    public void InstantiateObstacle()
    {
        if (Obstacles.Count == 0 || InstaPos is null)
        {
            return;
        }

        var template = Obstacles[RandomSource.Range(0, Obstacles.Count)];
        var obstacle = Instantiate(template, InstaPos);
        obstacle.transform.localPosition = template.transform.localPosition;
        obstacle.name = "Obstacle" + (++spawned).ToString(CultureInfo.InvariantCulture);
        obstacle.SetActive(true);
    }

    /// <summary>The burst effect where the balloon was.</summary>
    public void CreatePart()
    {
        if (Part is not null)
        {
            Instantiate(Part, StartPetPos, Part.transform.eulerAngles).SetActive(true);
        }
    }

    /// <summary>A press on the pusher: its depth on screen and where the finger holds it.</summary>
    public void OnPointerDown()
    {
        if (Camera.main is not { } cam)
        {
            return;
        }

        mZcord = cam.WorldToScreenPoint(transform.position).Z;
        mOffset = transform.position - MouseWorldPos(cam);
    }

    /// <summary>The pusher follows the finger, no faster than its top speed; frozen time holds it still.</summary>
    public void OnDrag()
    {
        if (Camera.main is not { } cam)
        {
            return;
        }

        var target = MouseWorldPos(cam) + mOffset;
        var at = Mathf.MoveTowards(transform.position, new Vector3(target.X, target.Y, transform.position.Z), DragSpeed * Time.deltaTime);
        if (body is not null)
        {
            // Moved through the solver, so what it meets on the way is knocked aside.
            body.MovePosition(new Vector2(at.X, at.Y));
        }
        else
        {
            transform.position = at;
        }
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.CompareTag(ObstacleMoveRise.Tag))
        {
            MiniGameSound.instance?.PlaySound(KnockSound, 0f);
        }
    }

    /// <summary>A point every five seconds of game time.</summary>
    private IEnumerator CollectPointEnum()
    {
        while (true)
        {
            yield return scoreWait;

            // Only a round in play scores: time runs again on the way home, after the round was paid.
            if (MiniGameControl.CurrectMini == MiniGameControl.MiniGmEnums.EnterPanel)
            {
                CollectPoint();
            }
        }
    }

    private Vector3 MouseWorldPos(Camera cam)
    {
        var p = Input.mousePosition;
        return cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, mZcord));
    }

    private void StopScoring()
    {
        if (scoring is not null)
        {
            StopCoroutine(scoring);
            scoring = null;
        }
    }

    private void RemoveBalloon()
    {
        if (item is not null && item)
        {
            Destroy(item);
        }

        item = null;
    }

    private void ClearObstacles()
    {
        if (InstaPos is null)
        {
            return;
        }

        foreach (Transform obstacle in InstaPos)
        {
            Destroy(obstacle.gameObject);
        }
    }

    [ResetStatics]
    private static void ResetStatics() => Instance = null;
}
