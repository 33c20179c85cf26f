using System.Collections;

namespace PetHome.Engine;

/// <summary>
/// A component with a lifecycle (Awake, OnEnable, Start before the first Update, Update, FixedUpdate,
/// LateUpdate, OnDisable, OnDestroy), timed sequences and delayed calls by name.
/// Objects that are not active in the hierarchy, and disabled behaviours, get no updates.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;
    internal List<Coroutine> coroutines = [];
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool queuedForStart;
    internal int[] slots = [-1, -1, -1];

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value)
            {
                return;
            }

            enabledFlag = value;
            if (IsAlive)
            {
                World.BehaviourEnabledChanged(this);
            }
        }
    }

    public bool isActiveAndEnabled => enabledFlag && IsAlive && gameObject.activeInHierarchy;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The game is quitting (window closed, quit requested); stores are written after this.</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Starts a timed sequence; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var c = new Coroutine(this, routine);
        if (!IsAlive || !gameObject.activeInHierarchy)
        {
            Log.Warning($"Timed sequence not started: {name} is inactive");
            c.Stop();
            return c;
        }

        coroutines.Add(c);
        World.AddCoroutine(c);
        c.Step();
        return c;
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.owner, this))
        {
            routine.Stop();
            coroutines.Remove(routine);
        }
    }

    public void StopCoroutine(IEnumerator routine)
    {
        for (var i = coroutines.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(coroutines[i].routine, routine))
            {
                coroutines[i].Stop();
                coroutines.RemoveAt(i);
            }
        }
    }

    public void StopAllCoroutines()
    {
        for (var i = 0; i < coroutines.Count; i++)
        {
            coroutines[i].Stop();
        }

        coroutines.Clear();
    }

    /// <summary>Calls the operation named <paramref name="methodName"/> after <paramref name="time"/> scaled seconds.</summary>
    public void Invoke(string methodName, float time) => Invocations.Add(this, methodName, time, -1f);

    /// <summary>Calls the operation after <paramref name="time"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate) =>
        Invocations.Add(this, methodName, time, repeatRate);

    public void CancelInvoke() => Invocations.Cancel(this, null);

    public void CancelInvoke(string methodName) => Invocations.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Invocations.IsPending(this, methodName);

    internal void CallAwake() => Guard(static b => b.Awake(), nameof(Awake));

    internal void CallOnEnable() => Guard(static b => b.OnEnable(), nameof(OnEnable));

    internal void RunStart() => Guard(static b => b.Start(), nameof(Start));

    internal void CallUpdate() => Guard(static b => b.Update(), nameof(Update));

    internal void CallFixedUpdate() => Guard(static b => b.FixedUpdate(), nameof(FixedUpdate));

    internal void CallLateUpdate() => Guard(static b => b.LateUpdate(), nameof(LateUpdate));

    internal void CallOnDisable() => Guard(static b => b.OnDisable(), nameof(OnDisable));

    internal void CallOnDestroy() => Guard(static b => b.OnDestroy(), nameof(OnDestroy));

    internal void CallOnApplicationQuit() => Guard(static b => b.OnApplicationQuit(), nameof(OnApplicationQuit));

    /// <summary>
    /// A failing handler is logged and the frame goes on, as a player expects from a game that keeps
    /// running; tests read the log to catch it. The handlers are static lambdas, which the compiler
    /// caches, so calling one allocates nothing (a method group would make a new delegate every frame).
    /// </summary>
    private void Guard(Action<Behaviour> handler, string what)
    {
        try
        {
            handler(this);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name}.{what} on {(IsAlive ? gameObject.name : name)} failed: {e}");
        }
    }
}
