/*
 * Holds an object's components and answers queries about them, about its active state and about
 * its place in the hierarchy. The object keeps only its own flag and component list; parents and
 * children are reached through its transform. Construction, added components and changes of
 * effective activity are reported to World, which also does the searches by name and tag.
 * Component queries skip destroyed components, while messages go by name through MessageDispatch.
 */
namespace PetHome.Engine;

/// <summary>An object of a scene: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    public string tag = "Untagged";
    public int layer;

    internal readonly List<Component> components = new(4);
    /// <summary>
    /// The object's own switch only; whether it is effectively active also depends on its
    /// ancestors, see activeInHierarchy.
    /// </summary>
    internal bool activeSelfFlag = true;

    public Transform transform { get; private set; }

    public Scene scene { get; internal set; } = null!;

    public GameObject(string name = "GameObject")
        : this(name, null, rect: false)
    {
    }

    public GameObject(string name, Transform? parent, bool rect = false)
    {
        // Registration comes last because World receives this object and should find its name,
        // transform and component list in place. The transform enters the list before any other
        // component, so a search for a base type such as Component meets it first.
        this.name = name;
        transform = rect ? new RectTransform() : new Transform();
        transform.gameObject = this;
        components.Add(transform);
        World.Register(this, parent);
    }

    /// <summary>Creates an object whose transform is a <see cref="RectTransform"/> (UI elements).</summary>
    public static GameObject CreateUI(string name, Transform? parent = null) => new(name, parent, rect: true);

    public bool activeSelf => activeSelfFlag;

    /// <summary>
    /// Computed on each read by walking up to the root: one switched-off ancestor makes the whole
    /// branch inactive, whatever the flags below it say. A destroyed object is inactive too.
    /// </summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                if (!t.gameObject.activeSelfFlag)
                {
                    return false;
                }
            }

            return IsAlive;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || !IsAlive)
        {
            return;
        }

        // The effective state is taken before and after the flag changes, and World hears of it
        // only if the two differ. Under an inactive parent, SetActive(true) just stores the flag,
        // which then counts once the parent is switched on.
        var wasActive = activeInHierarchy;
        activeSelfFlag = value;
        var nowActive = activeInHierarchy;
        if (wasActive != nowActive)
        {
            World.HierarchyActiveChanged(this, nowActive);
        }
    }

    public bool CompareTag(string value) => tag == value;

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// Takes an instance that already exists. The owner is set and the component listed before
    /// World is told, so code that runs from there can already use gameObject and GetComponent.
    /// </summary>
    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component is Transform)
        {
            throw new ArgumentException("An object has exactly one transform.", nameof(component));
        }

        component.gameObject = this;
        components.Add(component);
        World.ComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Returns the first living match in list order. T may be an interface or a base class, since
    /// the test is on the runtime type.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && c.IsAlive)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        // When this is false the out value is null, even though its type does not say so.
        return component is not null;
    }

    /// <summary>
    /// Appends without clearing, which CollectInChildren relies on to gather a whole tree in one
    /// list.
    /// </summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (var c in components)
        {
            if (c is T t && c.IsAlive)
            {
                results.Add(t);
            }
        }
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // Since activeInHierarchy is tested at each level of the recursion, an inactive branch is
        // skipped with everything in it. The search is depth first: this object, then each child's
        // whole subtree before the next sibling.
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    /// <summary>
    /// Adds matches to the shared list in the same depth-first order as GetComponentInChildren,
    /// parents ahead of their children.
    /// </summary>
    internal void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        GetComponents(list);
        foreach (var child in transform.children)
        {
            child.gameObject.CollectInChildren(list, includeInactive);
        }
    }

    /// <summary>
    /// Starts at this object, not at its parent, and pays no regard to active flags.
    /// </summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>The first active object with this name in any loaded scene, or null.</summary>
    public static GameObject? Find(string name) => World.FindActive(name);

    public static GameObject? FindWithTag(string tag) => World.FindActiveWithTag(tag);

    /// <summary>
    /// Calls the operation named <paramref name="methodName"/> on every component of this object that has
    /// one (no argument, or one argument of a matching type). Buttons, animation events and host messages
    /// reach the game this way.
    /// </summary>
    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = false)
    {
        var delivered = false;
        // Walks by index and rereads Count because a called operation may add components: a
        // foreach would throw then, while here the new ones receive the message too.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive)
            {
                continue;
            }

            // The compound assignment evaluates its right side even when delivered is already
            // true, so the components after the first receiver are still called.
            delivered |= MessageDispatch.TryInvoke(c, methodName, argument);
        }

        if (!delivered && requireReceiver)
        {
            Log.Warning($"SendMessage {methodName} on {name} has no receiver");
        }
    }
}
