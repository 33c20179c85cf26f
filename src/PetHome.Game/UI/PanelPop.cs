using PetHome.Engine;

namespace PetHome.Game.UI;

/// <summary>
/// A panel's "Enter" and "Exit": each time it shows it pops from a little smaller, overshoots and settles;
/// leaving, it shrinks quickly.
/// </summary>
public sealed class PanelPop : Behaviour
{
    public const float From = 0.8f;
    public const float Duration = 0.3f;
    public const float ExitDuration = 0.2f;

    protected override void OnEnable()
    {
        DOTween.Kill(transform);
        transform.localScale = new Vector3(From, From, 1f);

        // Real time: a panel may open over a paused game.
        transform.DOScale(1f, Duration).SetEase(Ease.OutBack).SetUpdate(true);
    }

    /// <summary>The quick shrink of a panel on its way out.</summary>
    public void Exit()
    {
        DOTween.Kill(transform);
        transform.DOScale(From * 0.5f, ExitDuration).SetEase(Ease.InBack).SetUpdate(true);
    }
}
