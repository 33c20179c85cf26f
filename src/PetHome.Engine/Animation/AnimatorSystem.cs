namespace PetHome.Engine;

/// <summary>Steps every enabled animator once a frame, after Update, on scaled or real time as each asks.</summary>
public sealed class AnimatorSystem : EngineSystem
{
    // A snapshot, because event handlers enable and disable animators while the frame steps them.
    private readonly List<Animator> stepping = [];

    public override void Reset() => stepping.Clear();

    public override void Update()
    {
        Animator.CopyEnabled(stepping);
        for (var i = 0; i < stepping.Count; i++)
        {
            var a = stepping[i];
            if (a.isActiveAndEnabled)
            {
                a.Update(a.updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
            }
        }

        stepping.Clear();
    }
}
