namespace PetHome.Engine;

/// <summary>
/// A one-line text entry (the pet's name). A tap focuses it, and only one field has the focus at a time;
/// while focused it takes the typed characters, Backspace deletes the last one, and Return or a press
/// anywhere else ends the edit (<see cref="onEndEdit"/>). The caret blinks after the text while focused.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private static InputField? focused;

    /// <summary>Shows the text and the caret.</summary>
    public Text? textComponent;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder;

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit;

    public UIEvent<string> onValueChanged = new();
    public UIEvent<string> onEndEdit = new();

    private string value = "";

    public string text
    {
        get => value;
        set => SetText(value, notify: true);
    }

    public bool isFocused => ReferenceEquals(focused, this);

    public void SetTextWithoutNotify(string input) => SetText(input, notify: false);

    public void OnPointerClick()
    {
        if (IsInteractable())
        {
            ActivateInputField();
        }
    }

    /// <summary>Gives this field the focus, ending the edit of the field that had it.</summary>
    public void ActivateInputField()
    {
        if (isFocused || !isActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        focused?.DeactivateInputField();
        focused = this;
        Refresh();
    }

    /// <summary>Takes the focus away and reports the finished text.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused)
        {
            return;
        }

        focused = null;
        Refresh();
        onEndEdit.Invoke(value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void Update()
    {
        base.Update();
        if (!isFocused)
        {
            return;
        }

        if ((Engine.Input.GetMouseButtonDown(0) && InputRouter.PressedObject != gameObject) || !IsInteractable())
        {
            DeactivateInputField();
            return;
        }

        var typed = Engine.Input.inputString;
        if (typed.Length > 0)
        {
            Append(typed);
        }

        if (Engine.Input.GetKeyDown(KeyCode.Backspace) && value.Length > 0)
        {
            SetText(value[..^1], notify: true);
        }

        if (Engine.Input.GetKeyDown(KeyCode.Return))
        {
            DeactivateInputField();
        }
    }

    protected internal override void OnCloned()
    {
        onValueChanged = onValueChanged.Copy();
        onEndEdit = onEndEdit.Copy();
    }

    [ResetStatics]
    private static void ResetStatics() => focused = null;

    /// <summary>Adds the printable characters (keys such as Backspace and Return arrive as key presses).</summary>
    private void Append(string typed)
    {
        var room = characterLimit > 0 ? characterLimit - value.Length : int.MaxValue;
        var sb = new System.Text.StringBuilder(value);
        foreach (var c in typed)
        {
            if (room <= 0)
            {
                break;
            }

            if (!char.IsControl(c))
            {
                sb.Append(c);
                room--;
            }
        }

        if (sb.Length != value.Length)
        {
            SetText(sb.ToString(), notify: true);
        }
    }

    private void SetText(string input, bool notify)
    {
        input ??= "";
        if (characterLimit > 0 && input.Length > characterLimit)
        {
            input = input[..characterLimit];
        }

        if (input == value)
        {
            return;
        }

        value = input;
        Refresh();
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    private void Refresh()
    {
        if (textComponent is not null)
        {
            textComponent.text = value;
            textComponent.caretVisible = isFocused;
            textComponent.caretSince = Time.unscaledTime;
        }

        if (placeholder is not null)
        {
            placeholder.enabled = value.Length == 0;
        }
    }
}
