namespace PetHome.Engine;

/// <summary>Where one layer of an animator is: the state it plays, and the state it fades from.</summary>
internal sealed class LayerPlayback(AnimatorLayer layer)
{
    public readonly AnimatorLayer layer = layer;
    public float weight;

    /// <summary>The state the layer plays, or is fading into.</summary>
    public AnimatorState? state;
    public float time;

    /// <summary>The state a cross-fade leaves; null when none runs.</summary>
    public AnimatorState? fadeFrom;
    public float fadeFromTime;
    public float fadeElapsed;
    public float fadeDuration;

    /// <summary>The state has not stepped yet, so its first step includes its start time (events at 0).</summary>
    public bool justStarted;

    /// <summary>Bumped whenever the state changes, so a step notices a handler that moved the layer.</summary>
    public int epoch;

    /// <summary>The animator step the state began in, when a handler began it mid-step (it waits for the next).</summary>
    public int startStep = -1;

    public bool isFading => fadeFrom is not null;

    public float blend => fadeFrom is null ? 1f : Mathf.Clamp01(fadeElapsed / fadeDuration);

    public void Begin(AnimatorState next, float normalizedTime, float fadeSeconds, int step)
    {
        if (fadeSeconds > 0f && state is not null)
        {
            fadeFrom = state;
            fadeFromTime = time;
            fadeElapsed = 0f;
            fadeDuration = fadeSeconds;
        }
        else
        {
            fadeFrom = null;
        }

        state = next;
        time = normalizedTime;
        justStarted = true;
        startStep = step;
        epoch++;
    }

    public void Advance(float deltaTime)
    {
        time += deltaTime * state!.speed / state.length;
        if (fadeFrom is not null)
        {
            fadeFromTime += deltaTime * fadeFrom.speed / fadeFrom.length;
            fadeElapsed += deltaTime;
        }
    }

    public AnimatorStateInfo Info(AnimatorState? s, float t) => s is null ? default : new AnimatorStateInfo(s, layer.name, t);

    public static PoseSample Sample(AnimatorState? s, float t)
    {
        if (s is null)
        {
            return default;
        }

        var place = s.loop ? t - MathF.Floor(t) : MathF.Min(t, 1f);
        return new PoseSample(s.pose, s.name, place, t * s.length);
    }
}
