using PetHome.Engine;

namespace PetHome.Game.Home;

/// <summary>Bounce effects controls can trigger: the scale overshoots and settles back.</summary>
public sealed class AnimTween : Behaviour
{
    /// <summary>Peak 1.2 over 0.6 s of real time (runs while the game is paused).</summary>
    public void Bounce(GameObject target) => Punch(target, 0.2f, 0.6f, unscaled: true);

    public void Bounce2(GameObject target) => Punch(target, 0.2f, 0.8f, unscaled: false);

    public void BounceFast(GameObject target) => Punch(target, 0.1f, 0.3f, unscaled: false);

    public void BounceFood(GameObject target) => Punch(target, 0.1f, 1f, unscaled: false);

    private static void Punch(GameObject? target, float overshoot, float seconds, bool unscaled)
    {
        if (target is null || !target)
        {
            return;
        }

        // A bounce during a bounce starts from the settled size, so repeated taps never grow the object.
        var t = target.transform;
        DOTween.Kill(t, complete: true);
        t.DOPunchScale(t.localScale * overshoot, seconds, 6, 0.6f).SetUpdate(unscaled);
    }
}
