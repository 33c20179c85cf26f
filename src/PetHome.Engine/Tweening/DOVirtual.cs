namespace PetHome.Engine;

/// <summary>Tweens of no object: a number handed to a callback, and a call after a delay.</summary>
public static class DOVirtual
{
    public static Tween Float(float from, float to, float duration, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        return TweenSystem.Current.Add(new Tween(TweenProperty.Float, null, new Vector3(to, 0f, 0f), duration)
        {
            FixedStart = from,
            SetFloat = onUpdate,
        });
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, real ones unless told otherwise.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return TweenSystem.Current.Add(new Tween(TweenProperty.None, null, Vector3.Zero, 0f))
            .SetDelay(delay)
            .SetUpdate(ignoreTimeScale)
            .OnComplete(callback);
    }
}
