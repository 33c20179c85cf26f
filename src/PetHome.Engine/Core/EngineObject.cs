namespace PetHome.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null, so game code
/// can keep the "is it still there?" checks short, the way the rules are written.
/// </summary>
public abstract class EngineObject
{
    private string objectName = "";

    /// <summary>The object's name; a component's name is its object's, as the game's rules expect.</summary>
    public virtual string name
    {
        get => objectName;
        set => objectName = value;
    }

    /// <summary>False once the object has really been destroyed (at the end of the frame it was destroyed in).</summary>
    public bool IsAlive { get; internal set; } = true;

    internal bool destroyRequested;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNull = a is null || !a.IsAlive;
        var bNull = b is null || !b.IsAlive;
        if (aNull || bNull)
        {
            return aNull && bNull;
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && o.IsAlive;

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && !IsAlive;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => name;

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || !obj.IsAlive)
        {
            return;
        }

        World.ScheduleDestroy(obj, delay);
    }

    /// <summary>Destroys the object now; its OnDisable/OnDestroy run before this call returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || !obj.IsAlive)
        {
            return;
        }

        World.DestroyNow(obj);
    }

    /// <summary>Copies a template with its children and components (see <see cref="Cloner"/>).</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        return Cloner.Instantiate(original, parent, worldPositionStays);
    }

    public static T Instantiate<T>(T original, Vector3 position, Vector3 eulerAngles, Transform? parent = null)
        where T : EngineObject
    {
        var copy = Cloner.Instantiate(original, parent, true);
        var t = copy switch
        {
            GameObject g => g.transform,
            Component c => c.transform,
            _ => null,
        };
        if (t is not null)
        {
            t.position = position;
            t.eulerAngles = eulerAngles;
        }

        return copy;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is not null)
        {
            World.MoveToPersistent(go.transform.root.gameObject);
        }
    }
}
