namespace PetHome.Game.MiniGames.FlyBall;

/// <summary>
/// Flying Pet: the pet hangs in the air until the first tap; every tap then throws it up and towards the
/// half of the screen tapped, and it falls again. Hazards and coins drift down from the top; a hazard or
/// the edge of the sky ends the round, a coin scores. The game's time stands still outside play.
/// </summary>
public sealed class FlyBallManager : MiniGameManager, ITriggerEnter2D
{
    /// <summary>The throw of a tap, sideways and up.</summary>
    public const float Throw = 2.4f;

    public const float EnemyEvery = 1f;
    public const float CoinEvery = 5.3f;

    /// <summary>Sounds: 0 hit by a hazard, 1 a tap, 2 a coin.</summary>
    public const int HitSound = 0;
    public const int TapSound = 1;
    public const int CoinSound = 2;

    public static FlyBallManager? Instance;

    public List<Transform> CoinsPos = [];
    public GameObject? Coin;
    public List<Transform> EnemyPos = [];
    public List<GameObject> Enemys = [];
    public GameObject? DeadPart;
    public GameObject? CollectPart;

    private Vector3 StartPos;
    private Rigidbody2D? rb;
    private int countInvoke;
    private Vector3 vect3;

    /// <summary>Hazards spawned this round, for their names.</summary>
    private int spawned;

    protected override void Awake()
    {
        SceneInstance.Claim(ref Instance, this);
        rb = GetComponent<Rigidbody2D>();
    }

    protected override void Start()
    {
        StartPos = transform.localPosition;
        countInvoke = 0;
    }

    protected override void Update()
    {
        var playing = MiniGameControl.CurrectMini == MiniGameControl.MiniGmEnums.EnterPanel;

        // A press on the pause button is no throw.
        if (playing && Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverUI())
        {
            Tap();
        }

        Time.timeScale = playing ? 1f : 0f;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SceneInstance.Release(ref Instance, this);
    }

    /// <summary>The pet back at its start, waiting for a first tap; <paramref name="check"/>: back into play.</summary>
    public override void RestartAll(bool i, bool check)
    {
        base.RestartAll(true, check);
        Hold();
        if (!i)
        {
            ClearHazards();
        }
    }

    protected override bool CheckLeavesGameOver => true;

    public override void PlayAgain()
    {
        CancelInvoke();
        transform.localPosition = StartPos;
        countInvoke = 0;
        spawned = 0;
        ClearHazards();
        transform.localScale = Vector3.One;
    }

    public override void CollectPoint()
    {
        base.CollectPoint();
        Effect(CollectPart, transform.position);
        MiniGameSound.instance?.PlaySound(CoinSound, 0f);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        var hazard = other.gameObject.CompareTag(EnemyMove.Tag);
        if (!hazard && !other.gameObject.CompareTag(EnemyMove.BorderTag))
        {
            return;
        }

        PanelsControl?.GameOverED(true, 0.1f);
        if (hazard)
        {
            MiniGameSound.instance?.PlaySound(HitSound, 0f);
        }

        Effect(DeadPart, transform.position);
        transform.localScale = Vector3.Zero;
        Hold();
    }

    /// <summary>A hazard of a kind drawn at random under a spawn point drawn at random.</summary>
    public void EnemyInstantiate()
    {
        if (EnemyPos.Count == 0 || Enemys.Count == 0)
        {
            return;
        }

        var at = EnemyPos[RandomSource.Range(0, EnemyPos.Count)];
        var template = Enemys[RandomSource.Range(0, Enemys.Count)];
        var hazard = Instantiate(template, at);
        hazard.transform.localPosition = Vector3.Zero;
        hazard.name = "Enemy" + (++spawned).ToString(System.Globalization.CultureInfo.InvariantCulture);
        hazard.SetActive(true);
    }

    public void CoinInstantiate()
    {
        if (CoinsPos.Count == 0 || Coin is null)
        {
            return;
        }

        var coin = Instantiate(Coin, CoinsPos[RandomSource.Range(0, CoinsPos.Count)]);
        coin.transform.localPosition = Vector3.Zero;
        coin.name = nameof(Coin);
        coin.SetActive(true);
    }

    /// <summary>A throw up and towards the half tapped; the first of a round starts the hazards and coins.</summary>
    private void Tap()
    {
        if (countInvoke++ == 0)
        {
            InvokeRepeating(nameof(EnemyInstantiate), 0f, EnemyEvery);
            InvokeRepeating(nameof(CoinInstantiate), 0f, CoinEvery);
        }

        if (rb is null || Camera.main is not { } cam)
        {
            return;
        }

        rb.isKinematic = false;
        vect3 = cam.ScreenToWorldPoint(Input.mousePosition);
        rb.velocity = new Vector2(vect3.X < 0f ? -Throw : Throw, Throw);
        MiniGameSound.instance?.PlaySound(TapSound, 0f);
    }

    /// <summary>The pet hangs where it is.</summary>
    private void Hold()
    {
        if (rb is not null)
        {
            rb.isKinematic = true;
            rb.velocity = Vector2.Zero;
        }
    }

    private void ClearHazards()
    {
        foreach (var point in EnemyPos)
        {
            foreach (Transform hazard in point)
            {
                Destroy(hazard.gameObject);
            }
        }
    }

    [ResetStatics]
    private static void ResetStatics() => Instance = null;
}
