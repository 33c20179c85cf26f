namespace PetHome.Engine;

/// <summary>
/// One clip of a layer: how long it lasts, whether it loops, what follows it, the operations it calls on
/// the way and the pose the art draws for it.
/// </summary>
public sealed class AnimatorState
{
    private float lengthSeconds;
    private string? poseName;

    public string name;

    /// <summary>Seconds of one cycle at speed 1.</summary>
    public float length
    {
        get => lengthSeconds;
        set => lengthSeconds = value > 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"State {name} needs a length above 0.");
    }

    public bool loop;

    /// <summary>Multiplies the animator's speed for this state.</summary>
    public float speed = 1f;

    /// <summary>Where a state that does not loop goes when it reaches its end; it holds its last pose when null.</summary>
    public string? nextState;

    /// <summary>The cross-fade into <see cref="nextState"/>, as a fraction of this state's length.</summary>
    public float nextFade = 0.1f;

    /// <summary>Fired in list order within a cycle; <see cref="AddEvent"/> keeps the list sorted by time.</summary>
    public readonly List<AnimationEvent> events = [];

    public readonly List<AnimatorTransition> transitions = [];

    /// <summary>The name the art looks the drawing up by; the state's own name unless set.</summary>
    public string pose
    {
        get => poseName ?? name;
        set => poseName = value;
    }

    public AnimatorState(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    public AnimatorState AddEvent(float normalizedTime, string functionName, object? argument = null)
    {
        var at = events.Count;
        while (at > 0 && events[at - 1].normalizedTime > normalizedTime)
        {
            at--;
        }

        events.Insert(at, new AnimationEvent(normalizedTime, functionName, argument));
        return this;
    }

    public AnimatorTransition AddTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        transitions.Add(t);
        return t;
    }
}
