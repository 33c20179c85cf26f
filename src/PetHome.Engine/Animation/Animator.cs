using System.Reflection;

namespace PetHome.Engine;

/// <summary>
/// Plays a controller on this object: each layer runs one state at a time, moves on by transitions,
/// by the end of a clip or by Play and CrossFade, and calls the states' events by name on this object's
/// components. The frame loop steps enabled animators after Update (see <see cref="AnimatorSystem"/>);
/// a disabled one can be stepped by hand with <see cref="Update(float)"/>.
/// </summary>
/// <remarks>
/// During a cross-fade the "current" state of <see cref="GetCurrentAnimatorStateInfo"/> is the one being
/// left and the "next" one is the one faded into, while <see cref="GetLayerPose"/> names the state faded
/// into <see cref="AnimatorPose.current"/>. Only the state faded into fires events and runs on to its
/// transitions; transitions wait for the fade to end.
/// </remarks>
public sealed class Animator : Behaviour
{
    private static readonly List<Animator> Enabled = [];

    private AnimatorController? controller;
    private LayerPlayback[] layers = [];
    private float[] values = [];
    private HashSet<(string Kind, string Name, int Index)>? warned;
    private bool stepping;
    private int stepCount;
    private int bindCount;
    private bool resetOnEnable;

    /// <summary>Multiplies every step; 0 holds the animator, values below 0 count as 0.</summary>
    public float speed = 1f;

    public AnimatorUpdateMode updateMode;

    /// <summary>Keeps states and parameters through a disable; otherwise the animator starts over when it is enabled again.</summary>
    public bool keepAnimatorStateOnDisable;

    /// <summary>Taking another controller restarts every layer in its default state and resets the parameters.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (!ReferenceEquals(controller, value))
            {
                controller = value;
                Bind();
            }
        }
    }

    public int layerCount => layers.Length;

    protected override void OnEnable()
    {
        if (resetOnEnable)
        {
            resetOnEnable = false;
            Bind();
        }

        Enabled.Add(this);
    }

    protected override void OnDisable()
    {
        Enabled.Remove(this);
        resetOnEnable = !keepAnimatorStateOnDisable;
    }

    /// <summary>A copy starts from the controller's defaults, never sharing its template's playback.</summary>
    protected internal override void OnCloned()
    {
        warned = null;
        stepping = false;
        resetOnEnable = false;
        Bind();
    }

    [ResetStatics]
    private static void ResetStatics() => Enabled.Clear();

    internal static void CopyEnabled(List<Animator> into) => into.AddRange(Enabled);

    /// <summary>
    /// Jumps to <paramref name="stateName"/> without a fade. Layer -1 is the first layer that has the state.
    /// Without a time, a state that already plays (or is being faded into) goes on undisturbed.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var target = Resolve(stateName, ref layer);
        if (target is null)
        {
            return;
        }

        var lp = layers[layer];
        var timeGiven = !float.IsNegativeInfinity(normalizedTime);
        if (!timeGiven && ReferenceEquals(lp.state, target))
        {
            return;
        }

        Begin(lp, target, timeGiven ? normalizedTime : 0f, 0f);
    }

    /// <summary>
    /// Fades into <paramref name="stateName"/> over <paramref name="normalizedTransitionDuration"/> of the
    /// length of the state playing now (the state being faded into, when a fade is interrupted). Fading to
    /// the state that already plays does nothing.
    /// </summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        var target = Resolve(stateName, ref layer);
        if (target is null)
        {
            return;
        }

        var lp = layers[layer];
        if (ReferenceEquals(lp.state, target))
        {
            return;
        }

        var fade = lp.state is null ? 0f : normalizedTransitionDuration * lp.state.length;
        Begin(lp, target, float.IsNegativeInfinity(normalizedTimeOffset) ? 0f : normalizedTimeOffset, fade);
    }

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>Also reads whether a trigger is waiting to be used.</summary>
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    /// <summary>Sets the trigger until a transition that tests it fires (or it is reset).</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Layers above the first take 0..1; the first layer always weighs 1.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (ValidLayer(layer) && layer > 0)
        {
            layers[layer].weight = Mathf.Clamp01(weight);
        }
    }

    public float GetLayerWeight(int layer)
    {
        if (!ValidLayer(layer))
        {
            return 0f;
        }

        return layer == 0 ? 1f : layers[layer].weight;
    }

    /// <summary>The state playing on the layer; during a cross-fade, the state being left.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (!ValidLayer(layer))
        {
            return default;
        }

        var lp = layers[layer];
        return lp.isFading ? lp.Info(lp.fadeFrom, lp.fadeFromTime) : lp.Info(lp.state, lp.time);
    }

    /// <summary>The state a cross-fade on the layer goes to; default when no fade runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        if (!ValidLayer(layer))
        {
            return default;
        }

        var lp = layers[layer];
        return lp.isFading ? lp.Info(lp.state, lp.time) : default;
    }

    public bool IsInTransition(int layer) => ValidLayer(layer) && layers[layer].isFading;

    public bool HasState(int layer, string stateName) =>
        layer >= 0 && layer < layers.Length && layers[layer].layer.FindState(stateName) is not null;

    /// <summary>Every layer back in its default state at full default weight, every parameter at its default.</summary>
    public void Rebind() => Bind();

    /// <summary>What the rig draws for the layer: the state faded from and into, how far the fade has got, the layer's weight.</summary>
    public AnimatorPose GetLayerPose(int layer)
    {
        if (!ValidLayer(layer))
        {
            return default;
        }

        var lp = layers[layer];
        return new AnimatorPose(
            LayerPlayback.Sample(lp.state, lp.time),
            LayerPlayback.Sample(lp.fadeFrom, lp.fadeFromTime),
            lp.blend,
            layer == 0 ? 1f : lp.weight);
    }

    /// <summary>
    /// Advances every layer by <paramref name="deltaTime"/> seconds times <see cref="speed"/>, firing the
    /// events passed on the way. An event handler may play, fade, set parameters or switch the controller:
    /// the step stops at the first change it makes to a layer's state, and a state begun by a handler
    /// starts running in the next step. A handler that steps this animator again is ignored.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (stepping)
        {
            return;
        }

        var d = MathF.Max(0f, deltaTime * speed);
        var bind = bindCount;
        stepping = true;
        stepCount++;
        try
        {
            for (var i = 0; i < layers.Length; i++)
            {
                var lp = layers[i];
                if (lp.state is null || lp.startStep == stepCount)
                {
                    continue;
                }

                StepLayer(i, lp, d, bind);
                if (!IsAlive || bind != bindCount)
                {
                    return;
                }
            }
        }
        finally
        {
            stepping = false;
        }
    }

    private void StepLayer(int index, LayerPlayback lp, float deltaTime, int bind)
    {
        var from = lp.time;
        var startsNow = lp.justStarted;
        lp.justStarted = false;
        lp.Advance(deltaTime);
        if ((index == 0 || lp.weight > 0f) && !FireEvents(lp, from, startsNow, bind))
        {
            return;
        }

        if (lp.isFading)
        {
            if (lp.fadeElapsed < lp.fadeDuration)
            {
                return;
            }

            lp.fadeFrom = null;
        }

        if (!TakeTransition(lp, lp.layer.anyStateTransitions, anyState: true, from, startsNow)
            && !TakeTransition(lp, lp.state!.transitions, anyState: false, from, startsNow))
        {
            FinishClip(lp);
        }
    }

    /// <summary>
    /// Fires the events between the state's time before the step and now, cycle by cycle for a loop.
    /// False when a handler changed the layer or the animator, which ends this layer's step.
    /// </summary>
    private bool FireEvents(LayerPlayback lp, float from, bool includeStart, int bind)
    {
        var s = lp.state!;
        var events = s.events;
        if (events.Count == 0)
        {
            return true;
        }

        var to = lp.time;
        var epoch = lp.epoch;
        var first = s.loop ? (int)MathF.Floor(from) : 0;
        var last = s.loop ? (int)MathF.Floor(to) : 0;
        for (var cycle = first; cycle <= last; cycle++)
        {
            for (var e = 0; e < events.Count; e++)
            {
                var ev = events[e];
                var at = cycle + ev.normalizedTime;
                if (at > to || at < from || (at == from && !includeStart))
                {
                    continue;
                }

                Send(ev);
                if (!IsAlive || bind != bindCount || epoch != lp.epoch)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private void Send(AnimationEvent ev)
    {
        try
        {
            gameObject.SendMessage(ev.functionName, ev.argument);
        }
        catch (Exception e)
        {
            Log.Error($"Animation event {ev.functionName} on {gameObject.name} failed: {(e as TargetInvocationException)?.InnerException ?? e}");
        }
    }

    private bool TakeTransition(LayerPlayback lp, List<AnimatorTransition> transitions, bool anyState, float from, bool includeStart)
    {
        var source = lp.state!;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if ((anyState && t.destination == source.name)
                || (t.hasExitTime && !ExitReached(t.exitTime, from, lp.time, includeStart))
                || !ConditionsHold(t))
            {
                continue;
            }

            var destination = lp.layer.FindState(t.destination);
            if (destination is null)
            {
                WarnUnknownState(t.destination);
                continue;
            }

            ConsumeTriggers(t);
            Begin(lp, destination, 0f, t.duration * source.length);
            return true;
        }

        return false;
    }

    private static bool ExitReached(float exitTime, float from, float to, bool includeStart)
    {
        if (exitTime >= 1f)
        {
            return to >= exitTime;
        }

        var mark = MathF.Floor(from) + exitTime;
        if (mark < from || (mark == from && !includeStart))
        {
            mark += 1f;
        }

        return mark <= to;
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        for (var i = 0; i < t.conditions.Count; i++)
        {
            var c = t.conditions[i];
            var p = IndexOfParameter(c.parameter, null);
            if (p < 0)
            {
                return false;
            }

            var v = values[p];
            var holds = c.mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.threshold,
                AnimatorConditionMode.Less => v < c.threshold,
                AnimatorConditionMode.Equals => v == c.threshold,
                AnimatorConditionMode.NotEqual => v != c.threshold,
                _ => false,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        for (var i = 0; i < t.conditions.Count; i++)
        {
            var p = controller!.IndexOfParameter(t.conditions[i].parameter);
            if (controller.parameters[p].type == AnimatorParameterType.Trigger)
            {
                values[p] = 0f;
            }
        }
    }

    /// <summary>A clip that does not loop moves on to its next state once it has played to its end.</summary>
    private void FinishClip(LayerPlayback lp)
    {
        var s = lp.state!;
        if (s.loop || s.nextState is null || lp.time < 1f)
        {
            return;
        }

        var next = lp.layer.FindState(s.nextState);
        if (next is null)
        {
            WarnUnknownState(s.nextState);
            return;
        }

        Begin(lp, next, 0f, s.nextFade * s.length);
    }

    private void Begin(LayerPlayback lp, AnimatorState state, float normalizedTime, float fadeSeconds) =>
        lp.Begin(state, MathF.Max(0f, normalizedTime), fadeSeconds, stepping ? stepCount : -1);

    private void Bind()
    {
        bindCount++;
        var c = controller;
        if (c is null)
        {
            layers = [];
            values = [];
            return;
        }

        layers = new LayerPlayback[c.layers.Count];
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = c.layers[i];
            var lp = new LayerPlayback(layer) { weight = i == 0 ? 1f : Mathf.Clamp01(layer.defaultWeight) };
            var start = DefaultStateOf(layer);
            if (start is not null)
            {
                Begin(lp, start, 0f, 0f);
            }

            layers[i] = lp;
        }

        values = new float[c.parameters.Count];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = c.parameters[i].defaultValue;
        }
    }

    private AnimatorState? DefaultStateOf(AnimatorLayer layer)
    {
        if (layer.defaultState is not null)
        {
            var named = layer.FindState(layer.defaultState);
            if (named is not null)
            {
                return named;
            }

            WarnUnknownState(layer.defaultState);
        }

        return layer.states.Count > 0 ? layer.states[0] : null;
    }

    /// <summary>The state and its layer (the first layer that has it, for layer -1); null, with one warning per name, when there is none.</summary>
    private AnimatorState? Resolve(string stateName, ref int layer)
    {
        AnimatorState? state = null;
        if (layer >= 0)
        {
            if (!ValidLayer(layer))
            {
                return null;
            }

            state = layers[layer].layer.FindState(stateName);
        }
        else
        {
            for (var i = 0; i < layers.Length && state is null; i++)
            {
                state = layers[i].layer.FindState(stateName);
                layer = i;
            }
        }

        if (state is null)
        {
            WarnUnknownState(stateName);
        }

        return state;
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        var i = IndexOfParameter(name, type);
        if (i >= 0)
        {
            values[i] = value;
        }
    }

    private float Get(string name, AnimatorParameterType type)
    {
        var i = IndexOfParameter(name, type);
        return i >= 0 ? values[i] : 0f;
    }

    /// <summary>
    /// The parameter's slot, or -1 with one warning per name when the controller has no such parameter of
    /// that type (<paramref name="type"/> null accepts any; a bool read also accepts a trigger).
    /// </summary>
    private int IndexOfParameter(string name, AnimatorParameterType? type)
    {
        var i = controller?.IndexOfParameter(name) ?? -1;
        if (i >= 0 && i < values.Length)
        {
            var actual = controller!.parameters[i].type;
            if (type is null || actual == type || (type == AnimatorParameterType.Bool && actual == AnimatorParameterType.Trigger))
            {
                return i;
            }
        }

        if (FirstWarning("parameter", name, 0))
        {
            Log.Warning($"Animator on {gameObject.name}: no {(type is null ? "" : type + " ")}parameter {name}");
        }

        return -1;
    }

    private bool ValidLayer(int layer)
    {
        if (layer >= 0 && layer < layers.Length)
        {
            return true;
        }

        if (FirstWarning("layer", "", layer))
        {
            Log.Warning($"Animator on {gameObject.name}: no layer {layer} (it has {layers.Length})");
        }

        return false;
    }

    private void WarnUnknownState(string stateName)
    {
        if (FirstWarning("state", stateName, 0))
        {
            Log.Warning($"Animator on {gameObject.name}: no state {stateName}");
        }
    }

    private bool FirstWarning(string kind, string name, int index) => (warned ??= []).Add((kind, name, index));
}
