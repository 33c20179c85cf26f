namespace PetHome.Engine;

/// <summary>The DO… verbs on transforms and canvas groups. Each tween's target is the transform or group.</summary>
public static class TweenExtensions
{
    public static Tween DOMove(this Transform transform, Vector3 endValue, float duration) =>
        Run(TweenProperty.Position, transform, endValue, duration);

    public static Tween DOMoveX(this Transform transform, float endValue, float duration) =>
        RunAxis(TweenProperty.Position, transform, 0, endValue, duration);

    public static Tween DOMoveY(this Transform transform, float endValue, float duration) =>
        RunAxis(TweenProperty.Position, transform, 1, endValue, duration);

    /// <summary>On a <see cref="RectTransform"/> this moves the anchored position.</summary>
    public static Tween DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Run(TweenProperty.LocalPosition, transform, endValue, duration);

    public static Tween DOLocalMoveX(this Transform transform, float endValue, float duration) =>
        RunAxis(TweenProperty.LocalPosition, transform, 0, endValue, duration);

    public static Tween DOLocalMoveY(this Transform transform, float endValue, float duration) =>
        RunAxis(TweenProperty.LocalPosition, transform, 1, endValue, duration);

    public static Tween DOScale(this Transform transform, Vector3 endValue, float duration) =>
        Run(TweenProperty.LocalScale, transform, endValue, duration);

    public static Tween DOScale(this Transform transform, float endValue, float duration) =>
        Run(TweenProperty.LocalScale, transform, new Vector3(endValue), duration);

    /// <summary>Shakes the local scale by up to <paramref name="punch"/> around where it was and ends exactly there.</summary>
    public static Tween DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        RunPunch(TweenProperty.LocalScale, transform, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position by up to <paramref name="punch"/> around where it was and ends exactly there.</summary>
    public static Tween DOPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        RunPunch(TweenProperty.LocalPosition, transform, punch, duration, vibrato, elasticity);

    /// <summary>Turns to world Euler angles the short way round (350° to 10° passes through 0°).</summary>
    public static Tween DORotate(this Transform transform, Vector3 endValue, float duration) =>
        Run(TweenProperty.EulerAngles, transform, endValue, duration);

    public static Tween DOLocalRotate(this Transform transform, Vector3 endValue, float duration) =>
        Run(TweenProperty.LocalEulerAngles, transform, endValue, duration);

    /// <summary>Turns about z by <paramref name="degrees"/> from wherever it is, whole turns included (a spin).</summary>
    public static Tween DOLocalRotateZBy(this Transform transform, float degrees, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return TweenSystem.Current.Add(new Tween(TweenProperty.LocalEulerAngles, transform, new Vector3(0f, 0f, degrees), duration) { Relative = true });
    }

    public static Tween DOFade(this CanvasGroup group, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return TweenSystem.Current.Add(new Tween(TweenProperty.Alpha, group, new Vector3(endValue, 0f, 0f), duration));
    }

    private static Tween Run(TweenProperty property, Transform transform, Vector3 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return TweenSystem.Current.Add(new Tween(property, transform, endValue, duration));
    }

    private static Tween RunAxis(TweenProperty property, Transform transform, int axis, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var end = Vector3.Zero;
        end[axis] = endValue;
        return TweenSystem.Current.Add(new Tween(property, transform, end, duration) { Axis = axis });
    }

    private static Tween RunPunch(TweenProperty property, Transform transform, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return TweenSystem.Current.Add(new Tween(property, transform, punch, duration)
        {
            Punch = true,
            Vibrato = vibrato,
            Elasticity = elasticity,
        });
    }
}
