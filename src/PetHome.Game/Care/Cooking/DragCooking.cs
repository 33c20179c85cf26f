using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Care.Cooking;

/// <summary>
/// An ingredient of the recipe being cooked, on the counter: the player drags it to the bowl. Touching the
/// bowl takes it from the finger and draws it over the bowl; let go there it pours itself in ("Enter"),
/// let go anywhere else it slides back to its place.
/// </summary>
public sealed class DragCooking : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    /// <summary>The name of the bowl's object, which the ingredient answers to.</summary>
    public const string BowlName = "Bowl";

    /// <summary>The ingredient's own state that pours it into the bowl.</summary>
    public const string Enter = "Enter";

    /// <summary>Ingredients in the bowl in this cooking.</summary>
    public static int CounterSteps;

    /// <summary>Ingredients may be picked up (not while one pours).</summary>
    public static bool CanControl = true;

    public Camera? Cam;
    public Vector3 StartPos;
    public Vector3 screenSpace;
    public Vector3 offset;

    /// <summary>Over the bowl: it no longer follows the finger.</summary>
    public bool IsEnter;

    /// <summary>On its way back to its place.</summary>
    public bool canBack;

    /// <summary>Where over the bowl a touching ingredient is drawn to (world); the bowl's mouth when it is set.</summary>
    public Transform? Target;

    private Animator? anim;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
    }

    protected override void Start()
    {
        Cam = Camera.main;
        StartPos = transform.localPosition;
        CanControl = true;
    }

    public void OnPointerDown()
    {
        var cam = Cam ?? Camera.main;
        if (canBack || IsEnter || cam is null)
        {
            return;
        }

        screenSpace = cam.WorldToScreenPoint(transform.position);
        offset = transform.position - PointerWorld(cam);
    }

    public void OnDrag()
    {
        var cam = Cam ?? Camera.main;
        if (!CanControl || canBack || IsEnter || cam is null)
        {
            return;
        }

        var at = PointerWorld(cam) + offset;
        transform.position = new Vector3(at.X, at.Y, at.Z - 0.2f);
    }

    public void OnPointerUp()
    {
        if (!CanControl)
        {
            return;
        }

        if (IsEnter)
        {
            anim?.Play(Enter, 0, 0f);
            CanControl = false;
            CounterSteps++;
        }
        else
        {
            canBack = true;
        }
    }

    public void OnTriggerEnter2D(Collider2D other) => Touch(other, true);

    public void OnTriggerStay2D(Collider2D other) => Touch(other, true);

    public void OnTriggerExit2D(Collider2D other) => Touch(other, false);

    /// <summary>The end of "Enter": with both ingredients in, the bowl's mixer starts and the paid cooking is used up.</summary>
    public void CanGoBack()
    {
        if (CounterSteps == 2)
        {
            CounterSteps = 0;
            CookingManager.instance?.StartMixer();
        }
        else
        {
            CanControl = true;
        }
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (canBack)
        {
            transform.localPosition = Mathf.MoveTowards(transform.localPosition, StartPos, 20f * dt);
            if (Vector3.Distance(transform.localPosition, StartPos) < 0.1f)
            {
                transform.localPosition = StartPos;
                canBack = false;
            }
        }
        else if (IsEnter && transform.localPosition != StartPos && !IsPouring && Target is not null)
        {
            transform.position = Mathf.MoveTowards(transform.position, Target.position, 5f * dt);
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        CounterSteps = 0;
        CanControl = true;
    }

    private bool IsPouring => anim is not null && anim.GetCurrentAnimatorStateInfo(0).IsName(Enter);

    private void Touch(Collider2D other, bool on)
    {
        if (other.gameObject.name == BowlName && !canBack)
        {
            IsEnter = on;
        }
    }

    private Vector3 PointerWorld(Camera cam)
    {
        var pointer = Input.mousePosition;
        return cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, screenSpace.Z));
    }
}
