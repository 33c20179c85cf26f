namespace PetHome.Engine;

/// <summary>Creates value tweens and controls running tweens by their target.</summary>
public static class DOTween
{
    /// <summary>Tweens a float from what <paramref name="getter"/> reads when it starts to <paramref name="endValue"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return TweenSystem.Current.Add(new Tween(TweenProperty.Float, null, new Vector3(endValue, 0f, 0f), duration)
        {
            GetFloat = getter,
            SetFloat = setter,
        });
    }

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return TweenSystem.Current.Add(new Tween(TweenProperty.Vector, null, endValue, duration)
        {
            GetVector = getter,
            SetVector = setter,
        });
    }

    /// <summary>Kills every tween of <paramref name="target"/> (completing them first if asked); returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var tweens = TweenSystem.Current.Tweens;
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.IsActive() && ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Kills every tween; ones created by the callbacks this runs survive.</summary>
    public static int KillAll(bool complete = false)
    {
        var tweens = TweenSystem.Current.Tweens;
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.IsActive())
            {
                t.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>True while a tween of <paramref name="target"/> is active, paused ones included.</summary>
    public static bool IsTweening(object target)
    {
        foreach (var t in TweenSystem.Current.Tweens)
        {
            if (t.IsActive() && ReferenceEquals(t.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Pauses the tweens of <paramref name="target"/>; returns how many were playing.</summary>
    public static int Pause(object target) => SetPaused(target, true);

    /// <summary>Resumes the paused tweens of <paramref name="target"/>; returns how many.</summary>
    public static int Play(object target) => SetPaused(target, false);

    public static int TotalPlayingTweens()
    {
        var playing = 0;
        foreach (var t in TweenSystem.Current.Tweens)
        {
            if (t.IsPlaying())
            {
                playing++;
            }
        }

        return playing;
    }

    private static int SetPaused(object target, bool paused)
    {
        var changed = 0;
        foreach (var t in TweenSystem.Current.Tweens)
        {
            if (t.IsActive() && ReferenceEquals(t.Target, target) && t.IsPlaying() == paused)
            {
                if (paused)
                {
                    t.Pause();
                }
                else
                {
                    t.Play();
                }

                changed++;
            }
        }

        return changed;
    }
}
