using PetHome.Engine;
using PetHome.Game.Care.Cooking;

namespace PetHome.Game.Art.Cooking;

/// <summary>
/// How an ingredient pours itself into the bowl while its "Enter" plays: it rises over the bowl's mouth,
/// tips over, and shrinks away into the batter.
/// </summary>
public sealed class PourMotion : Behaviour
{
    public Animator? animator;

    /// <summary>The ingredient, which knows the point over the bowl it pours into.</summary>
    public DragCooking? drag;

    private Vector3 from;
    private bool pouring;

    protected override void LateUpdate()
    {
        if (animator is null || drag?.Target is not { } into)
        {
            return;
        }

        var state = animator.GetCurrentAnimatorStateInfo(0);
        if (!state.IsName(DragCooking.Enter))
        {
            pouring = false;
            return;
        }

        if (!pouring)
        {
            pouring = true;
            from = transform.position;
        }

        var t = Mathf.Clamp01(state.normalizedTime);
        var lift = Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(0f, 0.4f, t));
        var over = into.position + new Vector3(0.5f, 1.2f, 0f);
        var at = Vector3.Lerp(from, over, lift);
        var sink = Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(0.55f, 1f, t));
        transform.position = Vector3.Lerp(at, into.position, sink);
        transform.eulerAngles = new Vector3(0f, 0f, 110f * Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(0.2f, 0.55f, t)));
        transform.localScale = new Vector3(1f - sink);
    }
}
