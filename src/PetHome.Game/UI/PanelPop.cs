using PetHome.Engine;

namespace PetHome.Game.UI;

/// <summary>A panel's entrance: each time it shows it pops from a little smaller, overshoots and settles.</summary>
public sealed class PanelPop : Behaviour
{
    public const float From = 0.8f;
    public const float Duration = 0.3f;

    protected override void OnEnable()
    {
        DOTween.Kill(transform);
        transform.localScale = new Vector3(From, From, 1f);

        // Real time: a panel may open over a paused game.
        transform.DOScale(1f, Duration).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
