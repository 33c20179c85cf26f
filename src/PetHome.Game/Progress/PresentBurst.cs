using System.Collections;
using PetHome.Engine;

namespace PetHome.Game.Progress;

/// <summary>A coin or diamond burst over a present card: after <see cref="Delay"/> seconds it pops up, rises and fades.</summary>
public sealed class PresentBurst : Behaviour
{
    public const float Life = 1f;

    public float Delay;

    protected override void OnEnable() => StartCoroutine(Play());

    private IEnumerator Play()
    {
        var group = GetComponent<CanvasGroup>();
        if (group is not null)
        {
            group.alpha = 0f;
        }

        yield return new WaitForSeconds(Delay);
        transform.localScale = new Vector3(0.3f, 0.3f, 1f);
        transform.DOScale(1.3f, Life * 0.4f).SetEase(Ease.OutBack);
        transform.DOLocalMoveY(transform.localPosition.Y + 160f, Life).SetEase(Ease.OutQuad);
        if (group is not null)
        {
            group.alpha = 1f;
            group.DOFade(0f, Life * 0.6f).SetDelay(Life * 0.4f);
        }

        Destroy(gameObject, Life);
    }
}
