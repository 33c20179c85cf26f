using PetHome.Engine;

namespace PetHome.Game.Care.Bath;

/// <summary>A picture over the whole bath (running water, frost): it fades in each time it shows and fades out on <see cref="Exit"/>.</summary>
public sealed class ScreenOverlay : Behaviour
{
    public const float FadeIn = 0.3f;
    public const float FadeOut = 0.4f;

    private CanvasGroup? group;

    protected override void OnEnable()
    {
        group ??= GetComponent<CanvasGroup>();
        if (group is null)
        {
            return;
        }

        DOTween.Kill(group);
        group.alpha = 0f;
        group.DOFade(1f, FadeIn);
    }

    public void Exit()
    {
        if (group is not null)
        {
            DOTween.Kill(group);
            group.DOFade(0f, FadeOut);
        }
    }
}
