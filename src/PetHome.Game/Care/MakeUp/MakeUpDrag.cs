using PetHome.Engine;
using PetHome.Game.Art.Pet;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;
using PetHome.Game.Progress;

namespace PetHome.Game.Care.MakeUp;

/// <summary>
/// One make-up tool (or the cleaner) in the studio's tray. A press on a locked one buys it (coins, or a
/// video on a video page); a usable one is taken up: its tip follows the finger and paints in its colour
/// and size on its own face region, the pet holds that part of its face up and watches it, and on release
/// the tool flies back to its slot and the pet is pleased with the new look.
/// </summary>
public sealed class MakeUpDrag : Behaviour, IPointerDownHandler
{
    /// <summary>How fast a let-go tool flies back to its slot, in canvas pixels a second, and where it snaps.</summary>
    public const float BackSpeed = 2200f;
    public const float Snap = 10f;

    public const string Enter = "Enter";
    public const string Normal = "Normal";

    private const float TurnRate = 9f;

    /// <summary>A tool is in the hand: the painter paints only then.</summary>
    public static bool IsSelected;

    public bool IsBuyed;
    public int Price;

    /// <summary>The tool's index in its category: its slot plus three for each page before its own.</summary>
    public int Counter;
    public Vector3 StartPos;
    public Vector3 screenSpace;
    public Vector3 offset;
    public bool canBack;
    public bool IsCleaner;

    /// <summary>The make-up kind: the face region it paints and the pose the pet holds ("0" to "3").</summary>
    public int What;
    public Color ColorSet = Color.white;
    public Vector3 SizeOf = Vector3.One;

    /// <summary>The stamp the tool paints with.</summary>
    public Texture? Brush;
    public Camera? cam;
    public bool Dragged;
    public float FloatX;

    private Animator? anim;
    private float turnTarget;
    private bool placed;

    private static CharacterControll? Pet => RoomManager.instance is { } rooms && rooms ? rooms.Main : null;

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void Start()
    {
        StartPos = transform.localPosition;
        placed = true;
        var page = transform.parent;
        Counter = transform.GetSiblingIndex() + (MakeUpManager.PageSize * (page is null ? 0 : page.GetSiblingIndex()));
    }

    public void OnPointerDown()
    {
        var studio = MakeUpManager.instance;
        if (studio is null || Dragged)
        {
            return;
        }

        if (!IsBuyed && !IsCleaner)
        {
            if (MakeUpManager.isWvMakeUp)
            {
                studio.Buy(Counter);
            }
            else if (PrefsSave.instance is { } wallet && wallet.TryPay(Price, diamonds: false))
            {
                studio.Buy(Counter);
            }
            else
            {
                SoundManager.instance?.PlayGlobal(6, 0f, 1f);
            }

            return;
        }

        var pet = Pet;
        pet?.SetCollidersMakeUp(IsCleaner ? -1 : What);
        IsSelected = true;
        screenSpace = transform.position;
        offset = Vector3.Zero;
        if (IsCleaner)
        {
            studio.Gui?.SetBrushMode(2);
            pet?.PlayAnim("3", 0.01f, 0, 0);
        }
        else
        {
            studio.Gui?.SetBrushMode(1);
            studio.ColorSel?.SetColorCurrect(ColorSet);
            pet?.PlayAnim(What.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.01f, 0, 0);
        }

        anim?.Play(Enter, 0, 0f);
        if (studio.TexturePaint is { } painter)
        {
            if (Brush is not null)
            {
                if (painter.Brushes.Count == 0)
                {
                    painter.Brushes.Add(Brush);
                }

                painter.Brushes[0] = Brush;
            }

            painter.SetSizeBrush(SizeOf);
        }

        studio.EDEyes(0);
        FloatX = 0.5f;
        turnTarget = 0.5f;
        Dragged = true;
        canBack = false;
    }

    protected override void Update()
    {
        if (!IsBuyed && !IsCleaner)
        {
            return;
        }

        if (Input.GetMouseButtonUp(0) && Dragged)
        {
            Release();
        }
        else if (canBack)
        {
            var to = StartPos;
            var at = transform.localPosition;
            var next = Vector3.Lerp(at, to, Mathf.Clamp01(BackSpeed * Time.deltaTime / MathF.Max(Vector3.Distance(at, to), 1e-3f)));
            transform.localPosition = next;
            if (Vector3.Distance(next, to) <= Snap)
            {
                transform.localPosition = to;
                canBack = false;
            }
        }
        else if (Dragged)
        {
            Follow();
        }
    }

    /// <summary>A free hour that ends while the tool is in the hand takes it away at once.</summary>
    protected override void LateUpdate()
    {
        if (Dragged && !IsBuyed && !IsCleaner)
        {
            Release();
        }
    }

    /// <summary>A page turned or the studio gone: the tool is back in its slot, out of the hand.</summary>
    protected override void OnDisable()
    {
        if (Dragged)
        {
            IsSelected = false;
            Dragged = false;
        }

        if (placed)
        {
            transform.localPosition = StartPos;
        }

        canBack = false;
    }

    [ResetStatics]
    private static void ResetStatics() => IsSelected = false;

    private void Release()
    {
        var pet = Pet;
        pet?.PlayAnim(IsCleaner ? PetAnimationSets.MakeUpStates[0] : PetAnimationSets.MakeUpStates[1], IsCleaner ? 0.05f : 0.01f, 0, 0);
        IsSelected = false;
        Dragged = false;
        canBack = true;
        anim?.CrossFade(Normal, 0.15f, 0);
        var studio = MakeUpManager.instance;
        if (studio?.TexturePaint?.brushCursor is { } cursor)
        {
            cursor.transform.position = new Vector3(-300f, -300f, 0f);
            cursor.SetActive(false);
        }

        studio?.EDEyes(1);
        pet?.SetCollidersMakeUp(-1);
        if (pet is not null && pet && pet.GetComponent<PetRig>() is { } rig)
        {
            rig.lookAt = Vector2.Zero;
        }

        if (!IsCleaner && MakeUpManager.IsPaintedForTask)
        {
            MakeUpManager.IsPaintedForTask = false;
            TaskCurrect.SendMessagee(MakeUpManager.TaskKey, 1);
        }
    }

    /// <summary>The tip rides on the finger; the pet's eyes (and, for the eyes and cheeks, its head) follow it.</summary>
    private void Follow()
    {
        var pointer = Input.mousePosition;
        transform.position = new Vector3(pointer.X + offset.X, pointer.Y + offset.Y, transform.position.Z);
        var pet = Pet;
        if (pet is null || !pet || pet.GetComponent<PetRig>() is not { } rig)
        {
            return;
        }

        var view = cam ?? Camera.main;
        var world = view?.ScreenToWorldPoint(pointer) ?? Vector3.Zero;
        var anim = pet.Anim;
        if (What is 1 or 2 && !IsCleaner && anim is not null)
        {
            turnTarget = world.X > 0f ? 1f : 0f;

            FloatX += (turnTarget - FloatX) * Mathf.Clamp01(TurnRate * Time.deltaTime);
            anim.SetFloat(PetAnimationSets.FloatX, FloatX);
            rig.lookAt = new Vector2((FloatX - 0.5f) * 1.2f, 0f);
            return;
        }

        var from = pet.transform.position;
        rig.lookAt = new Vector2(Mathf.Clamp((world.X - from.X) / 5f, -0.7f, 0.7f), Mathf.Clamp((world.Y - from.Y - 5f) / 5f, -0.6f, 0.6f));
    }
}
