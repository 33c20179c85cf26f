namespace PetHome.Engine;

/// <summary>
/// One running change of a value over time: a transform's position, scale or rotation, a canvas group's
/// alpha, or any value through a getter and a setter. A tween starts by itself after its delay, reads its
/// start value at that moment, and is killed once it completes. The setters return the tween, so they chain.
/// </summary>
public sealed class Tween
{
    private readonly TweenProperty property;
    private readonly object? subject;
    private readonly Vector3 endArgument;
    private readonly float duration;
    private Vector3 from;
    private Vector3 change;
    private Vector3 end;
    private float delayLeft;
    private float position;
    private int completedLoops;
    private int loops = 1;
    private LoopType loopType;
    private Ease ease = Ease.OutQuad;
    private bool paused;
    private bool started;
    private bool killed;
    private object? target;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private Action? onKill;

    internal Tween(TweenProperty property, object? subject, Vector3 endValue, float duration)
    {
        this.property = property;
        this.subject = subject;
        target = subject;
        endArgument = endValue;
        this.duration = MathF.Max(0f, duration);
        CreatedFrame = Time.frameCount;
    }

    /// <summary>The component of the value this tween drives, or -1 for all of it (DOMoveX and the like).</summary>
    internal int Axis { get; init; } = -1;

    /// <summary>The end value is an offset added to the start value.</summary>
    internal bool Relative { get; init; }

    /// <summary>The end value is a punch: the value shakes around its start and comes back to it.</summary>
    internal bool Punch { get; init; }

    internal int Vibrato { get; init; } = 10;

    internal float Elasticity { get; init; } = 1f;

    /// <summary>Getter-less value tweens start here instead of reading a start value.</summary>
    internal float? FixedStart { get; init; }

    internal Func<float>? GetFloat { get; init; }

    internal Action<float>? SetFloat { get; init; }

    internal Func<Vector3>? GetVector { get; init; }

    internal Action<Vector3>? SetVector { get; init; }

    /// <summary>A tween made during a frame first moves on the next one, so its first step is a real step.</summary>
    internal int CreatedFrame { get; }

    internal bool Unscaled { get; private set; }

    internal object? Target => target;

    /// <summary>The cycle a completion lands at the end of: the last one, or the current one of an endless loop.</summary>
    private int LastLoop => loops < 0 ? completedLoops : loops - 1;

    /// <summary>Waits this many seconds before starting (and before reading the start value).</summary>
    public Tween SetDelay(float delay)
    {
        if (!started)
        {
            delayLeft = MathF.Max(0f, delay);
        }

        return this;
    }

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>True: runs on real time, through pauses and slow motion.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> cycles; -1 loops until killed. 0 means one cycle.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>The object this tween is found and killed by (the transform or canvas group by default).</summary>
    public Tween SetTarget(object value)
    {
        target = value;
        return this;
    }

    public Tween OnStart(Action action)
    {
        onStart = action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        onUpdate = action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    public Tween OnKill(Action action)
    {
        onKill = action;
        return this;
    }

    /// <summary>
    /// Stops the tween where it is. With <paramref name="complete"/> it first lands on its end value and
    /// calls OnComplete. OnKill runs either way.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }
        else if (!killed)
        {
            Die();
        }
    }

    /// <summary>
    /// Lands on the end value, calls OnComplete and kills the tween. A tween that loops for ever lands on
    /// the end of the cycle it is in.
    /// </summary>
    public void Complete()
    {
        if (killed)
        {
            return;
        }

        try
        {
            if (!started)
            {
                Begin();
            }

            if (!killed)
            {
                Finish(LastLoop);
            }
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    public Tween Pause()
    {
        paused = true;
        return this;
    }

    public Tween Play()
    {
        paused = false;
        return this;
    }

    /// <summary>False once the tween completed or was killed.</summary>
    public bool IsActive() => !killed;

    /// <summary>True while active and not paused (waiting out its delay counts as playing).</summary>
    public bool IsPlaying() => !killed && !paused;

    /// <summary>Seconds played, not counting the delay; with <paramref name="includeLoops"/> false, within this cycle.</summary>
    public float Elapsed(bool includeLoops = true) => includeLoops ? (completedLoops * duration) + position : position;

    /// <summary>Seconds of one cycle, or of all cycles (infinity when it loops for ever).</summary>
    public float Duration(bool includeLoops = true) =>
        !includeLoops ? duration : loops < 0 ? float.PositiveInfinity : duration * loops;

    /// <summary>One frame of the tween; exceptions from callbacks, getters and setters kill it.</summary>
    internal void Advance(float dt)
    {
        if (killed)
        {
            return;
        }

        if (TargetGone())
        {
            Die();
            return;
        }

        if (paused)
        {
            return;
        }

        try
        {
            Step(dt);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    private void Step(float dt)
    {
        if (!started)
        {
            delayLeft -= dt;
            if (delayLeft > 0f)
            {
                return;
            }

            dt = -delayLeft;
            delayLeft = 0f;
            Begin();
            if (killed)
            {
                return;
            }
        }

        if (duration <= 0f)
        {
            Finish(LastLoop);
            return;
        }

        position += dt;
        while (position >= duration)
        {
            if (loops >= 0 && completedLoops >= loops - 1)
            {
                Finish(completedLoops);
                return;
            }

            position -= duration;
            completedLoops++;
        }

        Write(ValueAt(position / duration, completedLoops));
        onUpdate?.Invoke();
    }

    /// <summary>Reads the start value and works out where the tween goes from there.</summary>
    private void Begin()
    {
        started = true;
        from = FixedStart is float f ? new Vector3(f, 0f, 0f) : Read();
        if (Punch)
        {
            end = from;
            change = endArgument;
        }
        else if (Relative)
        {
            end = from + endArgument;
            change = endArgument;
        }
        else
        {
            end = endArgument;
            if (Axis >= 0)
            {
                end = from;
                end[Axis] = endArgument[Axis];
            }

            change = property is TweenProperty.EulerAngles or TweenProperty.LocalEulerAngles
                ? new Vector3(Mathf.DeltaAngle(from.X, end.X), Mathf.DeltaAngle(from.Y, end.Y), Mathf.DeltaAngle(from.Z, end.Z))
                : end - from;
        }

        onStart?.Invoke();
    }

    private Vector3 ValueAt(float t, int loop)
    {
        if (loopType == LoopType.Yoyo && loop % 2 == 1)
        {
            t = 1f - t;
        }

        var e = Easing.Evaluate(ease, t);
        return from + (change * (Punch ? PunchWave(e) : e));
    }

    /// <summary>
    /// A decaying shake: <see cref="Vibrato"/> half-swings, the first toward the punch, the swings past
    /// the start scaled by <see cref="Elasticity"/>, and exactly 0 at both ends.
    /// </summary>
    private float PunchWave(float t)
    {
        if (t >= 1f)
        {
            return 0f;
        }

        var w = MathF.Sin(t * Math.Max(1, Vibrato) * MathF.PI) * (1f - t);
        return w < 0f ? w * Mathf.Clamp01(Elasticity) : w;
    }

    /// <summary>Lands exactly on the value of the end of cycle <paramref name="lastLoop"/> and kills the tween.</summary>
    private void Finish(int lastLoop)
    {
        completedLoops = lastLoop;
        position = duration;
        Write(loopType == LoopType.Yoyo && lastLoop % 2 == 1 ? from : end);
        killed = true;
        Notify(onComplete, nameof(OnComplete));
        Notify(onKill, nameof(OnKill));
    }

    private void Die()
    {
        killed = true;
        Notify(onKill, nameof(OnKill));
    }

    private void Fail(Exception e)
    {
        Log.Error($"Tween of {Describe()} failed: {e}");
        if (!killed)
        {
            Die();
        }
    }

    private void Notify(Action? callback, string what)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"Tween {what} of {Describe()} failed: {e}");
        }
    }

    private string Describe() => (target ?? subject)?.ToString() ?? property.ToString();

    private bool TargetGone() =>
        (target is EngineObject t && !t.IsAlive) || (subject is EngineObject s && !s.IsAlive);

    private Vector3 Read() => property switch
    {
        TweenProperty.Position => ((Transform)subject!).position,
        TweenProperty.LocalPosition => ((Transform)subject!).localPosition,
        TweenProperty.LocalScale => ((Transform)subject!).localScale,
        TweenProperty.EulerAngles => ((Transform)subject!).eulerAngles,
        TweenProperty.LocalEulerAngles => ((Transform)subject!).localEulerAngles,
        TweenProperty.Alpha => new Vector3(((CanvasGroup)subject!).alpha, 0f, 0f),
        TweenProperty.Float => new Vector3(GetFloat!(), 0f, 0f),
        TweenProperty.Vector => GetVector!(),
        _ => Vector3.Zero,
    };

    private void Write(Vector3 value)
    {
        if (Axis >= 0)
        {
            // Leave the other components to whoever else moves them (a DOMoveY running beside a DOMoveX).
            var current = Read();
            current[Axis] = value[Axis];
            value = current;
        }

        switch (property)
        {
            case TweenProperty.Position:
                ((Transform)subject!).position = value;
                break;
            case TweenProperty.LocalPosition:
                ((Transform)subject!).localPosition = value;
                break;
            case TweenProperty.LocalScale:
                ((Transform)subject!).localScale = value;
                break;
            case TweenProperty.EulerAngles:
                ((Transform)subject!).eulerAngles = value;
                break;
            case TweenProperty.LocalEulerAngles:
                ((Transform)subject!).localEulerAngles = value;
                break;
            case TweenProperty.Alpha:
                ((CanvasGroup)subject!).alpha = value.X;
                break;
            case TweenProperty.Float:
                SetFloat!(value.X);
                break;
            case TweenProperty.Vector:
                SetVector!(value);
                break;
        }
    }
}
