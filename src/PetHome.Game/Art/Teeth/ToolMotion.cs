using PetHome.Engine;
using PetHome.Game.Care.Teeth;

namespace PetHome.Game.Art.Teeth;

/// <summary>
/// A teeth tool's own animation: resting on its holder, "EnterAnim" lifts it to where "VelXx" and "VelYy"
/// say (viewport x, and viewport y times the tool's reach) and keeps it there, "BackAnim" puts it back.
/// The tool's tip is its origin, so the tip is where the pointer is.
/// </summary>
public sealed class ToolMotion : Behaviour
{
    public Animator? animator;
    public Camera? cam;

    /// <summary>The tool's "VelYy" over the viewport's height.</summary>
    public float reach = TeethDrag.Reach;

    /// <summary>Where the tool rests on its holder, in the world.</summary>
    public Vector3 rest;
    public float restAngle;

    /// <summary>The tool's turn while it works in the mouth.</summary>
    public float workAngle;

    /// <summary>How far the tool scrubs to and fro while held (the brush), in world units.</summary>
    public float scrub;

    private const float ScrubRate = 4f;

    private string? state;
    private Vector3 from;
    private float fromAngle;

    protected override void Start()
    {
        transform.position = rest;
        transform.eulerAngles = new Vector3(0f, 0f, restAngle);
    }

    protected override void LateUpdate()
    {
        if (animator is null || animator.runtimeAnimatorController is null)
        {
            return;
        }

        var now = animator.GetLayerPose(0).current;
        if (!string.Equals(now.state, state, StringComparison.Ordinal))
        {
            state = now.state;
            from = transform.position;
            fromAngle = transform.eulerAngles.Z;
        }

        var moving = state is TeethDrag.EnterAnim or TeethDrag.BackAnim;
        var k = moving ? Mathf.SmoothStep(0f, 1f, Mathf.Clamp01(now.normalizedTime)) : 1f;
        var (to, angle) = state == TeethDrag.EnterAnim ? (Held(now.time), workAngle) : (rest, restAngle);
        if (!moving)
        {
            from = to;
            fromAngle = angle;
        }

        transform.position = Vector3.Lerp(from, to, k);
        transform.eulerAngles = new Vector3(0f, 0f, Mathf.Lerp(Turned(fromAngle), angle, k));
    }

    /// <summary>An angle read back from the transform, brought within half a turn of the tool's own angles.</summary>
    private static float Turned(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private Vector3 Held(float seconds)
    {
        var camera = cam ?? Camera.main;
        if (camera is null)
        {
            return rest;
        }

        var at = camera.ViewportToWorldPoint(new Vector3(animator!.GetFloat(TeethDrag.VelXx), animator.GetFloat(TeethDrag.VelYy) / reach, 0f));
        var x = at.X + (scrub * MathF.Sin(seconds * MathF.PI * 2f * ScrubRate));
        return new Vector3(x, at.Y, rest.Z);
    }
}
