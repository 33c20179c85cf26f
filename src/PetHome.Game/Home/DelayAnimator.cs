using System.Collections;
using PetHome.Engine;

namespace PetHome.Game.Home;

/// <summary>Starts its object's animation <see cref="Delay"/> seconds after the object is shown, from the start.</summary>
public sealed class DelayAnimator : Behaviour
{
    public float Delay;

    protected override void OnEnable()
    {
        var anim = GetComponent<Animator>();
        if (anim is null)
        {
            return;
        }

        anim.enabled = false;
        StartCoroutine(Wake(anim));
    }

    private IEnumerator Wake(Animator anim)
    {
        yield return new WaitForSeconds(Delay);
        anim.enabled = true;
        anim.Rebind();
    }
}
