namespace PetHome.Game.MiniGames.Fish;

/// <summary>
/// FishGame: the fish is dragged sideways along the bottom of the river while sections of urchins and
/// pearls drift down towards it, one more every step. The drift starts with the first touch of a round;
/// a pearl scores, an urchin ends the round. The game's time stands still outside play.
/// </summary>
public sealed class FishManager : MiniGameManager
{
    /// <summary>How far the river moves down in one step, and how long a step takes (game time).</summary>
    public const float StepDown = 15f;
    public const float StepTime = 5f;

    /// <summary>Where a new section comes in, above the top of the view.</summary>
    public const float SpawnY = 10f;

    /// <summary>The most sections alive; the oldest goes as one more is made.</summary>
    public const int MostSections = 5;

    /// <summary>Sounds: 0 a pearl, 1 an urchin, 2 the first touch.</summary>
    public const int PearlSound = 0;
    public const int HitSound = 1;
    public const int StartSound = 2;

    public static FishManager? instance;

    private static bool CanClick;
    private static bool click;

    public List<GameObject> Prefabs = [];
    public Transform? CaseFor;

    /// <summary>Element 0 and element 1: their world x bound the fish and the sections.</summary>
    public List<Transform> Limits = [];

    /// <summary>The fish.</summary>
    public Transform? DragObj;

    public GameObject? CollectPart;
    public GameObject? DeadPart;

    private Camera? Cam;
    private Vector3 offset;
    private float Go;
    private GameObject? item;
    private Tween? scroll;

    /// <summary>Sections made this round: the next one's number in its pieces' names.</summary>
    private int made;

    public int Sections => CaseFor?.childCount ?? 0;

    public bool Scrolling => scroll is { } s && s.IsActive();

    protected override void Awake() => SceneInstance.Claim(ref instance, this);

    protected override void Start() => Cam = Camera.main;

    protected override void Update()
    {
        if (MiniGameControl.CurrectMini != MiniGameControl.MiniGmEnums.EnterPanel)
        {
            Time.timeScale = 0f;
            return;
        }

        Time.timeScale = 1f;
        if (DragObj is null || Cam is null)
        {
            return;
        }

        if (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverUI())
        {
            if (!CanClick)
            {
                GoTo();
                CanClick = true;
                MiniGameSound.instance?.PlaySound(StartSound, 0f);
            }

            offset = DragObj.position - Cam.ScreenToWorldPoint(Input.mousePosition);
            click = true;
        }

        if (click)
        {
            var x = Cam.ScreenToWorldPoint(Input.mousePosition).X + offset.X;
            DragObj.position = new Vector3(Math.Clamp(x, LimitX(0), LimitX(1)), DragObj.position.Y, 0f);
        }

        if (Input.GetMouseButtonUp(0))
        {
            click = false;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SceneInstance.Release(ref instance, this);
    }

    /// <summary>The river cleared, waiting for a first touch.</summary>
    public override void PlayAgain()
    {
        Time.timeScale = 1f;
        CanClick = false;
        click = false;
        scroll?.Kill();
        scroll = null;
        made = 0;
        if (CaseFor is not null)
        {
            for (var k = CaseFor.childCount - 1; k >= 0; k--)
            {
                var section = CaseFor.GetChild(k);
                section.SetParent(null);
                Destroy(section.gameObject);
            }
        }

        DragObj?.localScale = Vector3.One;
    }

    /// <summary>A pearl reached: it scores and is gone.</summary>
    public void Collect(GameObject pearl)
    {
        CollectPoint();
        Effect(CollectPart, pearl.transform.position);
        MiniGameSound.instance?.PlaySound(PearlSound, 0f);
        Destroy(pearl);
    }

    /// <summary>An urchin reached: the round is lost.</summary>
    public void Hit()
    {
        if (MiniGameControl.CurrectMini != MiniGameControl.MiniGmEnums.EnterPanel)
        {
            return;
        }

        MiniGameSound.instance?.PlaySound(HitSound, 0f);
        if (DragObj is not null)
        {
            Effect(DeadPart, DragObj.position);
        }

        PanelsControl?.GameOverED(true, 0.1f);
    }

    /// <summary>One step of the drift: a section more and the river 15 lower over 5 s, then the next step.</summary>
    public void GoTo()
    {
        if (CaseFor is null)
        {
            return;
        }

        Go = CaseFor.position.Y - StepDown;
        CreatePrefab();
        scroll = CaseFor.DOMoveY(Go, StepTime).SetEase(Ease.Linear).OnComplete(GoTo);
    }

    /// <summary>A section drawn among the templates, at a place across the river drawn between the limits.</summary>
    public void CreatePrefab()
    {
        if (CaseFor is null || Prefabs.Count == 0)
        {
            return;
        }

        var template = Prefabs[RandomSource.Range(0, Prefabs.Count)];
        item = Instantiate(template, CaseFor);
        item.transform.position = new Vector3(RandomSource.Range(LimitX(0), LimitX(1)), SpawnY, 0f);
        var n = (++made).ToString(CultureInfo.InvariantCulture);
        item.name = "Section" + n;
        foreach (var piece in item.GetComponentsInChildren<Transform>(true))
        {
            if (piece.gameObject.CompareTag(HazardTag) || piece.gameObject.CompareTag(CollectTag))
            {
                piece.gameObject.name += n;
            }
        }

        item.SetActive(true);
        if (CaseFor.childCount > MostSections)
        {
            var oldest = CaseFor.GetChild(0);
            oldest.SetParent(null);
            Destroy(oldest.gameObject);
        }
    }

    private float LimitX(int k) => Limits.Count > k ? Limits[k].position.X : 0f;

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        CanClick = false;
        click = false;
    }
}
