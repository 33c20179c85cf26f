using PetHome.Engine;
using PetHome.Game.Progress;

namespace PetHome.Game.Art.Wheel;

/// <summary>
/// How the wheel turns while its animator plays: on "Enter" it drifts slowly round, so the prize drawn is
/// not given away; on "Loop" it turns clockwise from wherever it is through whole turns and slows to rest
/// where it started from at the opening, so the pre-turned sector under the pointer is the one that pays.
/// The animator's playback speed, which the spin slows down, sets how fast the turns go by.
/// </summary>
public sealed class WheelMotion : Behaviour
{
    public const int Turns = 4;

    /// <summary>Degrees a second the waiting wheel drifts.</summary>
    public const float Drift = 14f;

    /// <summary>Where the waiting wheel starts: three and a half sectors off, nowhere near the prize.</summary>
    public const float Away = 157.5f;

    public Animator? animator;

    private float from;
    private bool spinning;

    protected override void LateUpdate()
    {
        if (animator is null)
        {
            return;
        }

        var state = animator.GetCurrentAnimatorStateInfo(0);
        float angle;
        if (state.IsName(SpinnerControl.Loop))
        {
            if (!spinning)
            {
                spinning = true;
                from = transform.localEulerAngles.Z % 360f;
            }

            // The last of the turns ends on a whole number of turns, which is where the drawn sector stands under the pointer.
            var to = -360f * Turns;
            angle = Mathf.Lerp(from - (from > 0f ? 360f : 0f), to, Easing.Evaluate(Ease.OutCubic, Mathf.Clamp01(state.normalizedTime)));
        }
        else
        {
            spinning = false;
            angle = -Away - (Drift * state.normalizedTime * state.length);
        }

        transform.localEulerAngles = new Vector3(0f, 0f, angle);
    }
}
