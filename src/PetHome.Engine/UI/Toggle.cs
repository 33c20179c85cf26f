namespace PetHome.Engine;

/// <summary>An on/off switch: a tap flips <see cref="isOn"/>, which shows or hides <see cref="graphic"/> (the check mark).</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? graphic;

    public UIEvent<bool> onValueChanged = new();

    private bool on;
    private ToggleGroup? toggleGroup;

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    /// <summary>The group this toggle is one choice of; null for a free toggle.</summary>
    public ToggleGroup? group
    {
        get => toggleGroup;
        set
        {
            if (ReferenceEquals(toggleGroup, value))
            {
                return;
            }

            toggleGroup?.Unregister(this);
            toggleGroup = value;
            if (value is not null && isActiveAndEnabled)
            {
                value.Register(this);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick()
    {
        if (IsInteractable())
        {
            isOn = !on;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        toggleGroup?.Register(this);
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        toggleGroup?.Unregister(this);
        base.OnDisable();
    }

    protected internal override void OnCloned() => onValueChanged = onValueChanged.Copy();

    /// <summary>Turned off by its group because another choice was made.</summary>
    internal void SetOff(bool notify)
    {
        if (on)
        {
            Apply(false, notify);
        }
    }

    private void Set(bool value, bool notify)
    {
        if (on == value)
        {
            return;
        }

        // The chosen toggle of a group stays on until another one is chosen.
        var grouped = toggleGroup is not null && toggleGroup.isActiveAndEnabled && isActiveAndEnabled;
        if (!value && grouped && !toggleGroup!.allowSwitchOff)
        {
            return;
        }

        if (value && grouped)
        {
            // The others go off first, so listeners never see two choices on at once.
            toggleGroup!.NotifyToggleOn(this, notify);
        }

        Apply(value, notify);
    }

    private void Apply(bool value, bool notify)
    {
        on = value;
        ShowGraphic();
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (graphic is not null)
        {
            graphic.enabled = on;
        }
    }
}
