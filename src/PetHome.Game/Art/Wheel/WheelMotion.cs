using PetHome.Engine;
using PetHome.Game.Progress;

namespace PetHome.Game.Art.Wheel;

/// <summary>
/// How the wheel turns while its animator plays: still on "Enter", and on "Loop" whole turns clockwise
/// that slow to rest where they began, so the pre-turned sector under the pointer is the one that pays.
/// The animator's playback speed, which the spin slows down, sets how fast the turns go by.
/// </summary>
public sealed class WheelMotion : Behaviour
{
    public const int Turns = 4;

    public Animator? animator;

    protected override void LateUpdate()
    {
        if (animator is null)
        {
            return;
        }

        var state = animator.GetCurrentAnimatorStateInfo(0);
        var turned = state.IsName(SpinnerControl.Loop) ? Easing.Evaluate(Ease.OutCubic, Mathf.Clamp01(state.normalizedTime)) : 0f;
        transform.localEulerAngles = new Vector3(0f, 0f, -360f * Turns * turned);
    }
}
