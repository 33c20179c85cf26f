namespace PetHome.Game.MiniGames.HappyHop;

/// <summary>
/// Climb on invisible: each tap hops the pet one step up to the left or the right, by the half of the screen
/// tapped; the steps slide down and sideways under it and new ones appear at the top, on alternate sides.
/// A hop onto air ends the round, as does the time bar running out; stars score, hearts give time back.
/// This manager sits on the pet itself.
/// </summary>
public sealed class PlayerHappyHop : MiniGameManager, ITriggerEnter2D, ITriggerExit2D
{
    public const string HeartTag = "heart";
    public const string DeadTag = "dead";
    public const string StarTag = "star";
    public const string GroundTag = "IsGround";
    public const string RemovalTag = "destroy";

    /// <summary>The pet's hop animation; its end calls <see cref="animationEventGameOVer"/>.</summary>
    public const string JumpState = "Jump";

    public const int TileCount = 13;

    /// <summary>The first templates, kept out of the first fill.</summary>
    public const int FirstFillFrom = 3;

    /// <summary>What one hop moves the world by, sideways and down, and how long it takes.</summary>
    public const float Sideways = 0.5f;
    public const float Down = 0.7f;
    public const float HopSeconds = 0.5f;

    /// <summary>A full time bar lasts this long in game time; a heart gives back this much of it.</summary>
    public const float BarSeconds = 40f;
    public const float HeartFill = 0.1f;


    /// <summary>Effect sounds by index.</summary>
    public const int FallSound = 0;
    public const int HopSound = 1;
    public const int StarSound = 2;
    public const int HeartSound = 3;

    public static PlayerHappyHop? Instance;

    /// <summary>The next new piece goes to the second anchor.</summary>
    public static bool SideInsta;

    /// <summary>The pet is inside a "dead" zone: air where a step should be.</summary>
    public static bool Dead;

    public static bool IsGround;
    public static bool isJump;

    /// <summary>The fall has been handled.</summary>
    public static bool IsDead;

    /// <summary>The steps that slide at each hop.</summary>
    public List<Transform> Obstacles = [];

    /// <summary>Holds the 13 step tiles.</summary>
    public Transform? GroundInsta;

    public List<GameObject> ObjectToInsta = [];
    public Transform? NewPosToInsta;
    public Transform? NewPosToInsta1;
    public GameObject? Heart;

    /// <summary>The cloud the pet starts on; its picture goes after the first hop.</summary>
    public GameObject? startGround;

    public GameObject? ParticleDead;
    public GameObject? CoinParticle;
    public Image? FillPic;

    /// <summary>The pet's picture, hidden when it falls.</summary>
    public GameObject? Picture;

    private Animator? anim;
    private readonly List<Vector3> PosG = [];
    private Vector3 vect3;
    private Vector3 PlayerStartPos;
    private int counter;
    private GameObject? item;
    private GameObject? item1;

    /// <summary>Hops made since the scene started.</summary>
    public int Hops => counter;

    protected override bool PanelsWhenEnabled => false;

    protected override void Awake() => SceneInstance.Claim(ref Instance, this);

    protected override void Start()
    {
        CreateMiniPanels();
        PlayerStartPos = transform.localPosition;
        SideInsta = false;
        Dead = false;
        IsGround = false;
        isJump = false;
        Fill();
        PosG.Clear();
        for (var k = 0; k < TileCount; k++)
        {
            if (GroundInsta is not null && k < GroundInsta.childCount)
            {
                PosG.Add(GroundInsta.GetChild(k).localPosition);
            }
            else
            {
                Log.Warning("Climb on invisible has no tile " + k.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        anim = GetComponent<Animator>();
        counter = 0;
    }

    protected override void Update()
    {
        if (MiniGameControl.CurrectMini != MiniGameControl.MiniGmEnums.EnterPanel || FillPic is null)
        {
            return;
        }

        FillPic.fillAmount = Mathf.Clamp01(FillPic.fillAmount - (Time.deltaTime / BarSeconds));
        if (FillPic.fillAmount <= 0f)
        {
            PanelsControl?.GameOverED(true, 0.1f);
            MiniGameSound.instance?.PlaySound(FallSound, 0f);
            CreatePartDead();
            Dead = true;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SceneInstance.Release(ref Instance, this);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(HeartTag))
        {
            FillPic?.fillAmount = Mathf.Clamp01(FillPic.fillAmount + HeartFill);
            Destroy(other.gameObject);
            MiniGameSound.instance?.PlaySound(HeartSound, 0f);
        }
        else if (other.CompareTag(DeadTag))
        {
            Dead = true;
        }
        else if (other.CompareTag(StarTag))
        {
            CollectPoint();
            Destroy(other.gameObject);
        }
        else if (other.CompareTag(GroundTag))
        {
            IsGround = true;
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag(DeadTag))
        {
            Dead = false;
        }
        else if (other.CompareTag(GroundTag))
        {
            IsGround = false;
        }
    }

    /// <summary>The field built again from its first steps, the pet back on its cloud and the bar full; the score goes on.</summary>
    public override void PlayAgain()
    {
        if (GroundInsta is not null)
        {
            for (var k = 0; k < GroundInsta.childCount; k++)
            {
                var tile = GroundInsta.GetChild(k);
                foreach (var piece in tile.children.ToArray())
                {
                    DestroyImmediate(piece.gameObject);
                }

                DOTween.Kill(tile);
                if (k < PosG.Count)
                {
                    tile.localPosition = PosG[k];
                }
            }
        }

        foreach (var anchor in (ReadOnlySpan<Transform?>)[NewPosToInsta, NewPosToInsta1])
        {
            if (anchor is not null)
            {
                foreach (var piece in anchor.children.ToArray())
                {
                    DestroyImmediate(piece.gameObject);
                }
            }
        }

        Fill();
        FallObj.Instance?.Hide();
        startGround?.SetActive(true);
        transform.localPosition = PlayerStartPos;
        Picture?.SetActive(true);
        anim?.Play(HopperLook.IdleState, 0, 0f);
        SideInsta = false;
        Dead = false;
        IsGround = false;
        isJump = false;
        FillPic?.fillAmount = 1f;
        IsDead = false;
    }

    public override void CollectPoint()
    {
        base.CollectPoint();
        if (CoinParticle is not null)
        {
            Instantiate(CoinParticle, transform.position, Vector3.Zero).SetActive(true);
        }

        SpeedUp();
        MiniGameSound.instance?.PlaySound(StarSound, 0f);
    }

    /// <summary>The tap: a hop to the side of the screen that was tapped.</summary>
    public void PlayerJump()
    {
        if (Dead || isJump)
        {
            return;
        }

        isJump = true;
        counter++;
        startGround?.SetActive(false);
        NewPiece();
        anim?.Play(JumpState, 0, 0f);
        MiniGameSound.instance?.PlaySound(HopSound, 0f);
        var mouse = Input.mousePosition;
        vect3 = Camera.main is { } cam ? cam.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, 0f)) : Vector3.Zero;
        var by = vect3.X < 0f ? new Vector3(Sideways, -Down, 0f) : new Vector3(-Sideways, -Down, 0f);
        foreach (var t in Obstacles)
        {
            Slide(t, by);
        }

        foreach (var anchor in (ReadOnlySpan<Transform?>)[NewPosToInsta, NewPosToInsta1])
        {
            if (anchor is not null)
            {
                foreach (var piece in anchor.children)
                {
                    Slide(piece, by);
                }
            }
        }
    }

    /// <summary>The hop's end: a landing on air is a fall.</summary>
    public void animationEventGameOVer()
    {
        isJump = false;
        if (Dead && !IsGround)
        {
            Fall();
        }
    }

    /// <summary>The pet drops out of sight: the round is lost.</summary>
    public void Fall()
    {
        PanelsControl?.GameOverED(true, 0.1f);
        MiniGameSound.instance?.PlaySound(FallSound, 0f);
        CreatePartDead();
        Picture?.SetActive(false);
        FallObj.Instance?.Tumble(transform.position);
    }

    public void CreatePartDead()
    {
        if (ParticleDead is not null)
        {
            Instantiate(ParticleDead, transform.position, Vector3.Zero).SetActive(true);
        }
    }

    private static void Slide(Transform t, Vector3 by) => t.DOMove(t.position + by, HopSeconds);

    /// <summary>Every tile gets a piece of the kinds a first field may have.</summary>
    private void Fill()
    {
        if (GroundInsta is null || ObjectToInsta.Count <= FirstFillFrom)
        {
            return;
        }

        foreach (var tile in GroundInsta.children)
        {
            Place(ObjectToInsta[RandomSource.Range(FirstFillFrom, ObjectToInsta.Count)], tile);
        }
    }

    /// <summary>A piece of any kind at the next anchor, the two taking turns.</summary>
    private void NewPiece()
    {
        if (ObjectToInsta.Count == 0)
        {
            return;
        }

        var template = ObjectToInsta[RandomSource.Range(0, ObjectToInsta.Count)];
        if (SideInsta && NewPosToInsta1 is not null)
        {
            item1 = Place(template, NewPosToInsta1);
            SideInsta = false;
        }
        else if (NewPosToInsta is not null)
        {
            item = Place(template, NewPosToInsta);
            SideInsta = true;
        }
    }

    private static GameObject Place(GameObject template, Transform at)
    {
        var piece = Instantiate(template, at);
        piece.transform.localPosition = Vector3.Zero;
        piece.SetActive(true);
        return piece;
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        Instance = null;
        SideInsta = false;
        Dead = false;
        IsGround = false;
        isJump = false;
        IsDead = false;
    }
}
