namespace PetHome.Game.MiniGames.SawJump;

/// <summary>
/// Avoid Bee Stings: the pet runs to and fro on its floor of a stack of floors, turning at the hedges; the
/// two controls make it leap up through the floor above or drop through the one below. Bees fly in from
/// warned spots along the floors; coins score and speed the game up; a sting or the thorns end the round.
/// This manager sits on the pet itself.
/// </summary>
public sealed class PlayerSawJump : MiniGameManager, ICollisionEnter2D, ITriggerEnter2D
{
    public const string BorderTag = "border";
    public const string CoinTag = "coin";
    public const string FinishTag = "Finish";
    public const string PlayerTag = "Player";
    public const string RemovalTag = "destroyEnemy";

    public const float RunSpeed = 4f;

    /// <summary>The leap's and the drop's impulses, and how long each lets the pet through the floors.</summary>
    public const float UpImpulse = 8f;
    public const float DownImpulse = 3f;
    public const float UpThrough = 1f;
    public const float DownThrough = 0.2f;

    /// <summary>Periods of the repeating spawns, in game seconds, and the warning before a bee comes.</summary>
    public const float BeeEvery = 4f;
    public const float CoinEvery = 5f;
    public const float Warning = 1.5f;


    /// <summary>From a sting to the game-over request, and how long the pet stays still after a continue.</summary>
    public const float HitDelay = 0.6f;
    public const float HoldAfterContinue = 0.3f;
    public const float EffectLife = 1.5f;

    public static PlayerSawJump? Instance;

    /// <summary>A leap or drop is under way.</summary>
    private static bool isClick;

    /// <summary>The bee template.</summary>
    public GameObject? Saw;

    /// <summary>The floors; each has a box collider.</summary>
    public List<BoxCollider2D> Grounds = [];

    /// <summary>The bees' spawn points; child 0 of each is its warning.</summary>
    public List<Transform> PosToInstaEnemy = [];

    public List<GameObject> Coin = [];
    public List<Transform> PosCoins = [];
    public Transform? CaseForParticle;
    public GameObject? SplashImg;

    /// <summary>The pet's picture, hidden with its collider when it is stung.</summary>
    public GameObject? Picture;

    private Rigidbody2D? rb;
    private Collider2D? body;
    private float speed = RunSpeed;
    private Vector3 currentPos;

    /// <summary>The run's direction: +1 right, −1 left.</summary>
    public float Heading => MathF.Sign(speed);

    protected override void Awake()
    {
        SceneInstance.Claim(ref Instance, this);
        currentPos = transform.localPosition;
    }

    protected override void Start()
    {
        isClick = false;
        rb = GetComponent<Rigidbody2D>();
        body = GetComponent<Collider2D>();
        speed = RunSpeed;
        StartSpawns();
    }

    protected override void Update()
    {
        if (MiniGameControl.CurrectMini != MiniGameControl.MiniGmEnums.EnterPanel)
        {
            return;
        }

        transform.position += transform.right * (speed * Time.deltaTime);
        if (Input.GetKeyDown(KeyCode.Up))
        {
            JumpUp();
        }
        else if (Input.GetKeyDown(KeyCode.Down))
        {
            JumpDown();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SceneInstance.Release(ref Instance, this);
    }

    public void OnCollisionEnter2D(Collision2D collision) => Touch(collision.gameObject);

    public void OnTriggerEnter2D(Collider2D other) => Touch(other.gameObject);

    /// <summary>The pet back at its start, seen and touchable, the speed back to normal and the spawns started afresh.</summary>
    public override void PlayAgain()
    {
        Show(true);
        transform.localPosition = currentPos;
        isClick = false;
        Time.timeScale = 1f;
        StartCoroutine(Hold());
        CancelInvoke();
        StartSpawns();
    }

    public override void CollectPoint()
    {
        base.CollectPoint();
        SpeedUp();
        MiniGameSound.instance?.PlaySound(SawJumpSounds.CoinSound, 0f);
    }

    public void JumpUp() => Jump(UpImpulse, UpThrough);

    public void JumpDown() => Jump(-DownImpulse, DownThrough);

    /// <summary>A bee has stung the pet: it vanishes in a burst, and the round is lost a moment later.</summary>
    public void Stung() => StartCoroutine(Hit());

    public void InstantiateSaw()
    {
        if (PosToInstaEnemy.Count > 0)
        {
            StartCoroutine(Warn(PosToInstaEnemy[RandomSource.Range(0, PosToInstaEnemy.Count)]));
        }
    }

    public void InstantiateCoin()
    {
        if (PosCoins.Count == 0 || Coin.Count == 0)
        {
            return;
        }

        var at = PosCoins[RandomSource.Range(0, PosCoins.Count)];
        var coin = Instantiate(Coin[RandomSource.Range(0, Coin.Count)], at);
        coin.transform.localPosition = Vector3.Zero;
        coin.SetActive(true);
    }

    public void CreateParticle()
    {
        if (SplashImg is null)
        {
            return;
        }

        var effect = Instantiate(SplashImg, transform.position, Vector3.Zero, CaseForParticle);
        effect.SetActive(true);
        Destroy(effect, EffectLife);
    }

    private void StartSpawns()
    {
        InvokeRepeating(nameof(InstantiateSaw), 0f, BeeEvery);
        InvokeRepeating(nameof(InstantiateCoin), 0f, CoinEvery);
    }

    private void Touch(GameObject other)
    {
        if (MiniGameControl.CurrectMini != MiniGameControl.MiniGmEnums.EnterPanel)
        {
            return;
        }

        if (other.CompareTag(BorderTag))
        {
            speed = speed != RunSpeed ? RunSpeed : -RunSpeed;
        }
        else if (other.CompareTag(CoinTag))
        {
            Destroy(other);
            CollectPoint();
        }
        else if (other.CompareTag(FinishTag))
        {
            MiniGameSound.instance?.PlaySound(SawJumpSounds.OuchSound, 0f);
            PanelsControl?.GameOverED(true, 0.1f);
        }
    }

    private void Jump(float impulse, float through)
    {
        if (isClick || rb is null)
        {
            return;
        }

        isClick = true;
        var up = transform.up;
        rb.AddForce(new Vector2(up.X, up.Y) * impulse, ForceMode2D.Impulse);
        MiniGameSound.instance?.PlaySound(impulse > 0f ? SawJumpSounds.UpSound : SawJumpSounds.DownSound, 0f);
        StartCoroutine(Through(through));
    }

    private void Show(bool shown)
    {
        Picture?.SetActive(shown);
        body?.enabled = shown;
    }

    private IEnumerator Through(float seconds)
    {
        Floors(false);
        yield return new WaitForSeconds(seconds);
        Floors(true);
        isClick = false;
    }

    private void Floors(bool on)
    {
        foreach (var floor in Grounds)
        {
            floor.enabled = on;
        }
    }

    private IEnumerator Hold()
    {
        if (rb is null)
        {
            yield break;
        }

        rb.isKinematic = true;
        rb.velocity = Vector2.Zero;
        yield return new WaitForSeconds(HoldAfterContinue);
        rb.isKinematic = false;
    }

    private IEnumerator Hit()
    {
        CreateParticle();
        Show(false);
        MiniGameSound.instance?.PlaySound(SawJumpSounds.OuchSound, 0f);
        yield return new WaitForSeconds(HitDelay);
        PanelsControl?.GameOverED(true, 0.1f);
    }

    private IEnumerator Warn(Transform at)
    {
        var marker = at.childCount > 0 ? at.GetChild(0).gameObject : null;
        marker?.SetActive(true);
        MiniGameSound.instance?.PlaySound(SawJumpSounds.BuzzSound, 0f);
        yield return new WaitForSeconds(Warning);
        marker?.SetActive(false);
        if (Saw is not null)
        {
            var bee = Instantiate(Saw, at);
            bee.transform.localPosition = Vector3.Zero;
            bee.SetActive(true);
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        Instance = null;
        isClick = false;
    }
}
