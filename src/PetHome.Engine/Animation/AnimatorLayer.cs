namespace PetHome.Engine;

/// <summary>
/// A set of states of which one plays at a time. Layers above the first add their own motion (blinks,
/// a wagging tail) with a weight; the first layer always weighs 1.
/// </summary>
public sealed class AnimatorLayer(string name, float defaultWeight = 1f)
{
    public string name = name;
    public float defaultWeight = defaultWeight;
    public readonly List<AnimatorState> states = [];

    /// <summary>The state the layer starts in; the first state when null.</summary>
    public string? defaultState;

    /// <summary>Checked before the playing state's own transitions; they never restart the state already playing.</summary>
    public readonly List<AnimatorTransition> anyStateTransitions = [];

    public AnimatorState AddState(string stateName, float length, bool loop = false)
    {
        if (FindState(stateName) is not null)
        {
            throw new ArgumentException($"Layer {name} already has a state {stateName}.", nameof(stateName));
        }

        var s = new AnimatorState(stateName, length, loop);
        states.Add(s);
        return s;
    }

    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        anyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string stateName)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].name == stateName)
            {
                return states[i];
            }
        }

        return null;
    }
}
