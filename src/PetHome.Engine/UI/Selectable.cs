namespace PetHome.Engine;

/// <summary>
/// Base of the UI controls: whether it reacts (<see cref="interactable"/>, and every canvas group above it),
/// and the tint of its target graphic for the normal, highlighted (pointer over it), pressed and disabled
/// states, faded over <see cref="fadeDuration"/> real seconds (0 switches at once).
/// </summary>
public abstract class Selectable : Behaviour
{
    public bool interactable = true;

    /// <summary>The graphic tinted by the state; the object's own graphic when left empty.</summary>
    public Graphic? targetGraphic;

    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.96f, 0.96f, 0.96f);
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Real seconds a tint change takes; 0 is instant.</summary>
    public float fadeDuration = 0.1f;

    private Color tintFrom = Color.white;
    private Color tintTo = Color.white;
    private Color tintNow = Color.white;
    private float fadeProgress = 1f;

    /// <summary>True while the pointer that went down on this control is held.</summary>
    protected bool isPointerDown => InputRouter.PressedObject == gameObject;

    /// <summary>True while the topmost UI graphic under the pointer belongs to this control.</summary>
    protected bool isPointerInside
    {
        get
        {
            var over = UiRaycaster.HoveredObject;
            return over is not null && over.transform.IsChildOf(transform);
        }
    }

    /// <summary>Whether the control reacts: its own switch and every canvas group above it allow it.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(transform);

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => ApplyTint(instant: true);

    protected override void OnDisable()
    {
        tintFrom = tintTo = tintNow = Color.white;
        fadeProgress = 1f;
        if (targetGraphic is not null)
        {
            targetGraphic.tint = Color.white;
        }
    }

    protected override void Update() => ApplyTint(instant: false);

    private void ApplyTint(bool instant)
    {
        var wanted = !IsInteractable() ? disabledColor
            : isPointerDown ? pressedColor
            : isPointerInside ? highlightedColor
            : normalColor;
        if (wanted != tintTo)
        {
            tintFrom = tintNow;
            tintTo = wanted;
            fadeProgress = 0f;
        }

        if (instant || fadeDuration <= 0f)
        {
            fadeProgress = 1f;
        }
        else if (fadeProgress < 1f)
        {
            fadeProgress = MathF.Min(1f, fadeProgress + (Time.unscaledDeltaTime / fadeDuration));
        }

        tintNow = Color.Lerp(tintFrom, tintTo, fadeProgress);
        if (targetGraphic is not null)
        {
            targetGraphic.tint = tintNow;
        }
    }
}
