namespace PetHome.Engine;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="allowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Behaviour
{
    /// <summary>Whether tapping the toggle that is on may leave the group with none on.</summary>
    public bool allowSwitchOff;

    private readonly List<Toggle> toggles = [];

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles)
        {
            if (t.isOn)
            {
                return true;
            }
        }

        return false;
    }

    public void SetAllTogglesOff()
    {
        var allowed = allowSwitchOff;
        allowSwitchOff = true;
        for (var i = toggles.Count - 1; i >= 0; i--)
        {
            if (i < toggles.Count)
            {
                toggles[i].isOn = false;
            }
        }

        allowSwitchOff = allowed;
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }

        if (toggle.isOn)
        {
            NotifyToggleOn(toggle, notify: false);
        }
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>Turns every other toggle off; listeners may change the group, so the walk re-checks the count.</summary>
    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        for (var i = toggles.Count - 1; i >= 0; i--)
        {
            if (i < toggles.Count && !ReferenceEquals(toggles[i], on))
            {
                toggles[i].SetOff(notify);
            }
        }
    }
}
