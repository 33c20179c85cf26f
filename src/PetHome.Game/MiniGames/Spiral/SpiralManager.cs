namespace PetHome.Game.MiniGames.Spiral;

/// <summary>
/// Spiral: a tower of sections with thorns and stars round it. The first tap of a round sets the tower
/// turning, one turn every <see cref="Speed"/> seconds, and rising one section each turn, a new section
/// coming in below; the pet stands still in front of it and every later tap makes it jump. A star it
/// touches scores, a thorn ends the round at once. The game speeds up a little with every section.
/// </summary>
public sealed class SpiralManager : MiniGameManager
{
    /// <summary>How far the tower rises in one step.</summary>
    public const float Rise = 3.445f;

    /// <summary>Sections made at a restart; the most that stay on the tower after a step.</summary>
    public const int FirstSections = 3;
    public const int MostSections = 7;

    public const float StartScale = 0.5f;
    public const float ScaleStep = 0.1f;
    public const float TopScale = 1.3f;

    /// <summary>Sounds: 0 a star, 1 a thorn, 2 a jump.</summary>
    public const int StarSound = 0;
    public const int HitSound = 1;
    public const int JumpSound = 2;

    public static SpiralManager? instance;

    /// <summary>The two section templates, taken in turn.</summary>
    public List<GameObject> Prefabs = [];

    /// <summary>The tower.</summary>
    public Transform? CaseFor;

    /// <summary>Spacing of the sections along the tower (downwards, so each rise brings the next one to the pet).</summary>
    public float Distance = -Rise;

    /// <summary>Seconds of one turn and of one rise step.</summary>
    public float Speed = 2f;

    public SpiralPlayer? MainChar;

    public GameObject? CollectPart;
    public GameObject? DeadPart;

    private bool FirstClick;
    private float Go;
    private int Counter;
    private GameObject? item;

    /// <summary>Which template comes next; it carries on across rounds.</summary>
    private static bool What;

    private Quaternion startRotation = Quaternion.Identity;
    private float turn;

    public int Sections => CaseFor?.childCount ?? 0;

    public bool Started => FirstClick;

    protected override void Awake()
    {
        SceneInstance.Claim(ref instance, this);
        startRotation = transform.rotation;
    }

    protected override void Start() => Restart();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SceneInstance.Release(ref instance, this);
    }

    public override void PlayAgain() => Restart();

    /// <summary>The tower back still where it began, three fresh sections on it and the game slowed down.</summary>
    public void Restart()
    {
        Time.timeScale = StartScale;
        FirstClick = false;
        DOTween.KillAll();
        if (CaseFor is not null)
        {
            CaseFor.position = Vector3.Zero;
            CaseFor.rotation = startRotation;
            turn = 0f;
            for (var k = CaseFor.childCount - 1; k >= 0; k--)
            {
                var section = CaseFor.GetChild(k);
                section.SetParent(null);
                Destroy(section.gameObject);
            }
        }

        MainChar?.Land();
        Counter = 0;
        for (var k = 0; k < FirstSections; k++)
        {
            CreatePrefab();
        }

        Log.Info("here");
    }

    /// <summary>The tap: the first of a round starts the tower, every later one jumps (only from standing).</summary>
    public void Jump()
    {
        if (MiniGameControl.CurrectMini != MiniGameControl.MiniGmEnums.EnterPanel || CaseFor is null)
        {
            return;
        }

        if (!FirstClick)
        {
            FirstClick = true;
            DOTween.To(() => turn, Turn, 360f, Speed).SetEase(Ease.Linear).SetLoops(-1).SetTarget(CaseFor);
            GoTo();
            return;
        }

        if (MainChar is { } figure && figure.State == SpiralPlayer.Normal)
        {
            figure.Jump();
            MiniGameSound.instance?.PlaySound(JumpSound, 0f);
        }
    }

    /// <summary>One rise step: the tower up by <see cref="Rise"/> over <see cref="Speed"/> seconds, a section more, then the next step.</summary>
    public void GoTo()
    {
        if (CaseFor is null)
        {
            return;
        }

        Go = CaseFor.position.Y + Rise;
        CaseFor.DOMoveY(Go, Speed).SetEase(Ease.Linear).OnComplete(GoTo);
        CreatePrefab();
    }

    /// <summary>The next section, from the two templates in turn, below the last; the oldest goes past seven.</summary>
    public void CreatePrefab()
    {
        if (CaseFor is null || Prefabs.Count < 2)
        {
            return;
        }

        var template = Prefabs[What ? 1 : 0];
        What = !What;
        item = Instantiate(template, CaseFor);
        item.transform.localPosition = new Vector3(0f, Distance * Counter, 0f);
        item.transform.localRotation = template.transform.localRotation;
        var n = Counter.ToString(CultureInfo.InvariantCulture);
        item.name = "Section" + n;
        foreach (var piece in item.GetComponentsInChildren<SpiralPiece>(true))
        {
            if (piece.gameObject.CompareTag(HazardTag) || piece.gameObject.CompareTag(CollectTag))
            {
                piece.gameObject.name += n;
            }
        }

        item.SetActive(true);
        Counter++;
        if (Counter >= MostSections + 1)
        {
            var oldest = CaseFor.GetChild(0);
            oldest.SetParent(null);
            Destroy(oldest.gameObject);
        }

        if (Time.timeScale < TopScale)
        {
            Time.timeScale = MathF.Min(Time.timeScale + ScaleStep, TopScale);
        }
    }

    /// <summary>A thorn touched: the game stops at once and the round is lost.</summary>
    public void Hit()
    {
        if (MiniGameControl.CurrectMini != MiniGameControl.MiniGmEnums.EnterPanel)
        {
            return;
        }

        PanelsControl?.GameOverED(true, 0.1f);
        Time.timeScale = 0f;
        MiniGameSound.instance?.PlaySound(HitSound, 0f);
        Effect(DeadPart, MainChar?.transform.position ?? Vector3.Zero);
    }

    /// <summary>A star touched: it scores, shrinks away and is gone.</summary>
    public void Collect(GameObject star)
    {
        CollectPoint();
        MiniGameSound.instance?.PlaySound(StarSound, 0f);
        Effect(CollectPart, star.transform.position);
        if (star.GetComponent<Collider2D>() is { } reach)
        {
            reach.enabled = false;
        }

        // It shrinks on its own now, where it was touched.
        star.GetComponent<SpiralPiece>()?.enabled = false;

        star.transform.DOScale(0f, 0.2f).OnComplete(() => Destroy(star));
    }

    private void Turn(float degrees)
    {
        turn = degrees;
        CaseFor!.localEulerAngles = new Vector3(0f, degrees, 0f);
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        What = false;
    }
}
