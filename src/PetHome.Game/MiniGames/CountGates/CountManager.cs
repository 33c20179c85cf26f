namespace PetHome.Game.MiniGames.CountGates;

/// <summary>
/// The crowd runner: the player's crowd runs down a lane, section after section 40 apart; in each it picks
/// one of two gates by being left or right of the middle (dragged anywhere on the screen), gains the gate's
/// figures and fights the enemy crowd behind it. Every section speeds the run up, to at most twice. When the
/// crowd is gone the run ends with its card: sections passed and the best run, again or home. It pays no
/// coins.
/// </summary>
public sealed class CountManager : Behaviour
{
    public const float Spacing = 40f;
    public const int StartFigures = 10;
    public const float FirstRun = 8f;
    public const float LaterRun = 16f;
    public const float SpeedUp = 0.2f;
    public const float TopSpeed = 2f;

    /// <summary>The best run, in sections passed.</summary>
    public const string BestKey = "CountBest";

    public const string PlayerTag = "Finish";

    public static CountManager? instance;
    public static CountPrefab? CurrectPrefab;

    /// <summary>Carries the player's crowd forward.</summary>
    public Transform? Move;
    public CountCharacter? MainChar;
    public Transform? CaseFor;
    public GameObject? Prefab;

    /// <summary>Steered across by the drag.</summary>
    public Transform? DragObj;

    /// <summary>The end card and its two lines.</summary>
    public GameObject? EndCard;
    public Text? PassedText;
    public Text? BestText;

    /// <summary>Sounds on the scene's player: 0 a gate, 1 the run over.</summary>
    public AudioSource? GateSound;
    public AudioSource? OverSound;

    private Camera? Cam;
    private Vector3 screenPoint;
    private float offset;
    private bool IsDraged;
    private float Zasix;
    private GameObject? item;
    private bool IsFirst;
    private Tween? run;
    private int passed;

    public int SectionsPassed => passed;

    public bool Over => EndCard is { } card && card.activeSelf;

    protected override void Awake()
    {
        SceneInstance.Claim(ref instance, this);
        if (MainChar is not null)
        {
            MainChar.Emptied += End;
        }
    }

    protected override void Start()
    {
        Cam = Camera.main;
        Restart();
    }

    protected override void OnDestroy() => SceneInstance.Release(ref instance, this);

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Home();
            return;
        }

        if (Cam is null || DragObj is null || Over)
        {
            return;
        }

        if (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverUI())
        {
            screenPoint = Input.mousePosition;
            offset = DragObj.position.X - CountView.Across(Cam.ScreenToWorldPoint(screenPoint).X);
            IsDraged = true;
        }

        if (IsDraged && Input.GetMouseButton(0))
        {
            var x = CountView.Across(Cam.ScreenToWorldPoint(Input.mousePosition).X) + offset;
            var at = DragObj.localPosition;
            DragObj.localPosition = new Vector3(Math.Clamp(x, -1f, 1f), at.Y, at.Z);
        }

        if (Input.GetMouseButtonUp(0))
        {
            IsDraged = false;
        }
    }

    /// <summary>A fresh run: no sections, the crowd of ten at the start, the first section made.</summary>
    public void Restart()
    {
        run?.Kill();
        Time.timeScale = 1f;
        EndCard?.SetActive(false);
        if (CaseFor is not null)
        {
            for (var k = CaseFor.childCount - 1; k >= 0; k--)
            {
                var section = CaseFor.GetChild(k);
                section.SetParent(null);
                Destroy(section.gameObject);
            }
        }

        Move?.position = Vector3.Zero;
        DragObj?.localPosition = Vector3.Zero;
        IsFirst = false;
        passed = 0;
        Zasix = -Spacing;
        MainChar?.SetHowMuch(StartFigures);
        CreatePrefab();
    }

    /// <summary>The next section 40 further on; the run heads for its enemy crowd and speeds up.</summary>
    public void CreatePrefab()
    {
        if (CaseFor is null || Prefab is null)
        {
            return;
        }

        Zasix += Spacing;
        item = Instantiate(Prefab, CaseFor);
        item.transform.position = new Vector3(0f, 0f, Zasix);
        item.name = "Section" + ((int)(Zasix / Spacing)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var section = item.GetComponent<CountPrefab>()!;
        item.SetActive(true);
        if (CaseFor.childCount > 2)
        {
            var oldest = CaseFor.GetChild(0);
            oldest.SetParent(null);
            Destroy(oldest.gameObject);
        }

        CurrectPrefab = section;
        Advance();
        IsFirst = true;
        if (Time.timeScale < TopSpeed)
        {
            Time.timeScale = MathF.Min(Time.timeScale + SpeedUp, TopSpeed);
        }
    }

    /// <summary>A fight won: one section more.</summary>
    public void Passed()
    {
        passed++;
        GateSound?.Play();
    }

    /// <summary>The crowd is gone: the run stops and its card shows what it came to.</summary>
    public void End()
    {
        run?.Kill();
        Time.timeScale = 0f;
        var best = Math.Max(passed, SettingsStore.GetInt(BestKey));
        SettingsStore.SetInt(BestKey, best);
        SettingsStore.Save();
        PassedText?.text = passed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        BestText?.text = best.ToString(System.Globalization.CultureInfo.InvariantCulture);
        OverSound?.Play();
        EndCard?.SetActive(true);
    }

    public void Home()
    {
        Time.timeScale = 1f;
        SceneManager.LoadSceneAsync(SceneNames.Main);
    }

    private void Advance()
    {
        if (Move is null || CurrectPrefab?.CaseForEnemies is not { } enemy)
        {
            return;
        }

        run?.Kill();
        run = Move.DOMove(new Vector3(0f, 0f, enemy.transform.position.Z), IsFirst ? LaterRun : FirstRun).SetEase(Ease.Linear);
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        CurrectPrefab = null;
    }
}
