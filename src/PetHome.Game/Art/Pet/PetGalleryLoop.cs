using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>Keeps a gallery pet in one state: starts it over when it ends or moves on.</summary>
public sealed class PetGalleryLoop : Behaviour
{
    /// <summary>How long a clip that holds its last pose stays on it before it plays again.</summary>
    private const float Rest = 0.6f;

    public Animator? animator;
    public string state = "";

    protected override void LateUpdate()
    {
        if (animator is null)
        {
            return;
        }

        var info = animator.GetCurrentAnimatorStateInfo(0);
        var over = !info.loop && info.length > 0f && info.normalizedTime * info.length > info.length + Rest;
        if (!info.IsName(state) || over || animator.IsInTransition(0))
        {
            animator.Play(state, 0, 0f);
        }
    }
}
