namespace PetHome.Engine;

/// <summary>
/// Delivers press, drag, release and click to the topmost object under the pointer: UI rectangles
/// first, then colliders (whatever hit testers the installed systems offer).
/// </summary>
public sealed class InputRouter : EngineSystem
{
    private readonly List<IPointerHitTester> testers = [];
    private readonly List<Behaviour> scratch = [];
    private GameObject? pressed;
    private bool clickCancelled;

    /// <summary>The object that took the current press, while the pointer is held.</summary>
    public static GameObject? PressedObject => World.GetSystem<InputRouter>()?.pressed;

    /// <summary>
    /// Turns the current press into a drag of something else (a scroll view moving its list): its release
    /// is still delivered, but it is no tap.
    /// </summary>
    public static void CancelClick()
    {
        var router = World.GetSystem<InputRouter>();
        if (router is not null)
        {
            router.clickCancelled = true;
        }
    }

    public override void Reset()
    {
        testers.Clear();
        pressed = null;
        clickCancelled = false;
    }

    public override void Input()
    {
        Engine.Input.BeginFrame();
        if (testers.Count == 0)
        {
            var systems = World.InstalledSystems;
            for (var i = 0; i < systems.Count; i++)
            {
                if (systems[i] is IPointerHitTester t)
                {
                    testers.Add(t);
                }
            }

            testers.Sort((a, b) => a.HitPriority.CompareTo(b.HitPriority));
        }

        var at = new Vector2(Engine.Input.mousePosition.X, Engine.Input.mousePosition.Y);
        if (Engine.Input.GetMouseButtonDown(0))
        {
            pressed = Target(at, out _);
            clickCancelled = false;
            Send<IPointerDownHandler>(pressed, static h => h.OnPointerDown());
        }
        else if (Engine.Input.GetMouseButton(0))
        {
            if (pressed is not null && !pressed)
            {
                pressed = null;
            }

            Send<IDragHandler>(pressed, static h => h.OnDrag());
        }

        if (Engine.Input.GetMouseButtonUp(0))
        {
            var target = pressed;
            pressed = null;
            if (target is not null && target)
            {
                Send<IPointerUpHandler>(target, static h => h.OnPointerUp());
                if (!clickCancelled && Target(at, out _) == target)
                {
                    Send<IPointerClickHandler>(target, static h => h.OnPointerClick());
                }
            }
        }
    }

    /// <summary>The object a press at <paramref name="screenPoint"/> would go to, or null.</summary>
    public GameObject? Target(Vector2 screenPoint, out IPointerHitTester? by)
    {
        foreach (var t in testers)
        {
            var hit = t.HitTest(screenPoint);
            if (hit is null)
            {
                continue;
            }

            by = t;
            return t.Bubbles ? BubbleToHandler(hit) : hit;
        }

        by = null;
        return null;
    }

    private static GameObject BubbleToHandler(GameObject hit)
    {
        for (var p = hit.transform; p is not null; p = p.parent)
        {
            foreach (var c in p.gameObject.components)
            {
                if (c is Behaviour { enabled: true } and (IPointerDownHandler or IPointerUpHandler or IPointerClickHandler or IDragHandler))
                {
                    return p.gameObject;
                }
            }
        }

        return hit;
    }

    private void Send<T>(GameObject? target, Action<T> call)
        where T : class
    {
        if (target is null || !target.activeInHierarchy)
        {
            return;
        }

        scratch.Clear();
        target.GetComponents(scratch);
        foreach (var b in scratch)
        {
            if (b is T handler && b.isActiveAndEnabled)
            {
                try
                {
                    call(handler);
                }
                catch (Exception e)
                {
                    Log.Error($"{typeof(T).Name} on {target.name} failed: {e}");
                }
            }
        }
    }
}
