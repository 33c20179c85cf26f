namespace PetHome.Game.MiniGames.CosmicBee;

/// <summary>
/// Cosmic Pet: planets stacked upward in two columns, each with moons circling it. A tap on a moon of
/// the planet above sends the pet across to it while the whole stack sinks by one planet and two more are
/// added on top; every such tap scores and speeds the game up a little. A moon that touches the pet costs a
/// life; with no heart left the next touch ends the round.
/// </summary>
public sealed class CosmicBeeControll : MiniGameManager
{
    /// <summary>Height between two planets, in the stack's own units.</summary>
    public const float Step = 500f;

    public const int StartLifes = 3;

    /// <summary>How long a move takes, in game time; taps meanwhile are ignored.</summary>
    public const float MoveTime = 1f;

    /// <summary>Effects: 0 a life lost, 1 the pet caught for good.</summary>
    public const int LifeEffect = 0;
    public const int DeadEffect = 1;

    /// <summary>Sounds: 0 a life lost, 1 a scoring tap.</summary>
    public const int HitSound = 0;
    public const int TapSound = 1;

    /// <summary>Planets that sank this far below the pet are gone for good and are cleared away.</summary>
    private const float Behind = 2f * Step;

    public static CosmicBeeControll? Instance;

    public static int NumOflifes = StartLifes;

    /// <summary>A move is under way: taps wait for it.</summary>
    public static bool clickAgain;

    /// <summary>The pet, moved across by taps.</summary>
    public GameObject? Player;

    /// <summary>
    /// The pet's picture, which winces at a bump: the body itself keeps its size, or it would meet the same
    /// bee anew.
    /// </summary>
    public Transform? Look;

    /// <summary>Element 0 and element 1: their local x are the two columns.</summary>
    public List<Transform> Position = [];

    /// <summary>The planet templates.</summary>
    public List<GameObject> Enemys = [];

    /// <summary>The sinking stack of every planet.</summary>
    public Transform? CaseForPrefabs;

    public List<GameObject> Hearts = [];

    /// <summary>0 a life lost (it rides with the pet), 1 the pet caught.</summary>
    public List<GameObject> Parts = [];

    private Vector3 StartPos;
    private float currectPosY;
    private GameObject? Item;

    /// <summary>Planets spawned this round: the next one's number in its name.</summary>
    private int spawned;

    /// <summary>Planets spawned since the round started, for the tests of the stack.</summary>
    public int Spawned => spawned;

    protected override void Awake() => SceneInstance.Claim(ref Instance, this);

    protected override void Start()
    {
        StartPos = Player!.transform.position;

        // The first two planets stand behind the splash card too.
        PlayAgain();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SceneInstance.Release(ref Instance, this);
    }

    protected override bool CheckLeavesGameOver => true;

    public override void PlayAgain()
    {
        if (CaseForPrefabs is not null)
        {
            DOTween.Kill(CaseForPrefabs);
            foreach (Transform station in CaseForPrefabs)
            {
                Destroy(station.gameObject);
            }

            CaseForPrefabs.localPosition = Vector3.Zero;
        }

        if (Player is not null)
        {
            DOTween.Kill(Player.transform);
            Player.transform.position = StartPos;
        }

        NumOflifes = StartLifes;
        SetLifes(0);
        currectPosY = 0f;
        spawned = 0;
        clickAgain = false;
        CancelInvoke(nameof(MoveDone));
        InstantiateNew(false);
        InstantiateNew(true);
        transform.localScale = Vector3.One;
    }

    /// <summary>A scoring tap: the points, one notch faster up to the top speed, and its sound.</summary>
    public override void CollectPoint()
    {
        base.CollectPoint();
        SpeedUp();
        MiniGameSound.instance?.PlaySound(TapSound, 0f);
    }

    /// <summary>A life more or less; a touch with no life left ends the round. The hearts show what is left.</summary>
    public void SetLifes(int i)
    {
        if (NumOflifes > 0)
        {
            NumOflifes += i;
            if (i < 0 && Parts.Count > LifeEffect)
            {
                CreatePart(LifeEffect, Parts[LifeEffect].transform.position, null);
                MiniGameSound.instance?.PlaySound(HitSound, 0f);
                Look?.DOPunchScale(new Vector3(0.3f, -0.2f, 0f), 0.35f, 6);
            }
        }
        else if (NumOflifes == 0)
        {
            PanelsControl?.GameOverED(true, 0.1f);
            if (Player is not null)
            {
                CreatePart(DeadEffect, Player.transform.position, null);
            }

            transform.localScale = Vector3.Zero;
            NumOflifes = 0;
        }

        for (var k = 0; k < Hearts.Count; k++)
        {
            Hearts[k].SetActive(k < NumOflifes);
        }
    }

    /// <summary>One planet more, one step above the last, in column element 0 (<paramref name="i"/>) or element 1.</summary>
    public void InstantiateNew(bool i)
    {
        if (Enemys.Count == 0 || CaseForPrefabs is null || Position.Count < 2)
        {
            return;
        }

        var template = Enemys[RandomSource.Range(0, Enemys.Count)];
        Item = Instantiate(template, transform.position, template.transform.eulerAngles);
        Item.transform.SetParent(CaseForPrefabs, false);
        var column = Position[i ? 0 : 1].localPosition.X;
        Item.transform.localPosition = new Vector3(column, currectPosY, template.transform.localPosition.Z);
        Item.transform.localScale = Vector3.One;
        Name(Item, spawned++);
        Item.SetActive(true);
        currectPosY += Step;
    }

    /// <summary>The first two planets.</summary>
    public void CreatePrefabs()
    {
        InstantiateNew(false);
        InstantiateNew(true);
    }

    /// <summary>The pet flies across to <paramref name="position"/>'s column as the stack sinks by one planet.</summary>
    public void MoveToPos(Vector3 position)
    {
        if (Player is null || CaseForPrefabs is null)
        {
            return;
        }

        var at = Player.transform.position;
        Player.transform.DOMove(new Vector3(position.X, at.Y, at.Z), MoveTime).SetEase(Ease.Linear);
        CaseForPrefabs.DOLocalMoveY(CaseForPrefabs.localPosition.Y - Step, MoveTime).SetEase(Ease.Linear);
        ClearBehind();
        CreatePrefabs();
        Invoke(nameof(MoveDone), MoveTime);
    }

    /// <summary>Effect <paramref name="i"/> at <paramref name="position"/>, under <paramref name="parent"/> or at the top.</summary>
    public void CreatePart(int i, Vector3 position, Transform? parent)
    {
        if (i < 0 || i >= Parts.Count)
        {
            return;
        }

        var effect = Instantiate(Parts[i], position, Parts[i].transform.eulerAngles, parent);
        effect.SetActive(true);
    }

    private void MoveDone() => clickAgain = false;

    /// <summary>Planets far below the pet are never seen again.</summary>
    private void ClearBehind()
    {
        var sunk = CaseForPrefabs!.localPosition.Y;
        foreach (Transform station in CaseForPrefabs)
        {
            if (station.localPosition.Y + sunk < StartPos.Y - Behind)
            {
                Destroy(station.gameObject);
            }
        }
    }

    /// <summary>Planet n and its moons by name: Station n, Piece n, Piece n b, ...</summary>
    private static void Name(GameObject station, int n)
    {
        var number = n.ToString(CultureInfo.InvariantCulture);
        station.name = "Station" + number;
        var moon = 0;
        foreach (var piece in station.GetComponentsInChildren<ObstaclesMove>(true))
        {
            piece.gameObject.name = "Piece" + number + (moon++ == 0 ? string.Empty : ((char)('a' + moon - 1)).ToString());
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        Instance = null;
        NumOflifes = StartLifes;
        clickAgain = false;
        AutomationState.Register(nameof(NumOflifes), static () => NumOflifes);
    }
}
