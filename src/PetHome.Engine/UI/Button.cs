namespace PetHome.Engine;

/// <summary>
/// A tap target: <see cref="onClick"/> runs when the pointer is released over the button it went down on,
/// while the button is interactable. It shrinks a little while held, so every touch shows at once.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float PressedScale = 0.95f;

    public UIEvent onClick = new();

    private Vector3 restScale;
    private bool held;

    public void OnPointerDown()
    {
        if (!IsInteractable() || held)
        {
            return;
        }

        held = true;
        restScale = transform.localScale;
        transform.localScale = new Vector3(restScale.X * PressedScale, restScale.Y * PressedScale, restScale.Z);
    }

    public void OnPointerUp() => Release();

    public void OnPointerClick()
    {
        if (IsInteractable())
        {
            onClick.Invoke();
        }
    }

    protected override void OnDisable()
    {
        Release();
        base.OnDisable();
    }

    protected internal override void OnCloned()
    {
        onClick = onClick.Copy();
        held = false;
    }

    private void Release()
    {
        if (held)
        {
            held = false;
            transform.localScale = restScale;
        }
    }
}
