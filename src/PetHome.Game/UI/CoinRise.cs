using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.UI;

/// <summary>A coin reward shown where it is earned: it pops up with a clink, floats a little higher and fades away.</summary>
public sealed class CoinRise : Behaviour
{
    public const float Rise = 140f;
    public const float Seconds = 1.6f;
    private const int CoinSound = 12;

    public CanvasGroup? group;

    protected override void OnEnable()
    {
        var rt = (RectTransform)transform;
        rt.localScale = new Vector3(0.3f, 0.3f, 1f);
        rt.DOScale(Vector3.One, 0.35f).SetEase(Ease.OutBack);
        rt.DOLocalMoveY(rt.localPosition.Y + Rise, Seconds).SetEase(Ease.OutCubic);
        if (group is not null)
        {
            group.alpha = 1f;
            group.DOFade(0f, 0.5f).SetDelay(Seconds - 0.5f);
        }

        SoundManager.instance?.PlayGlobal(CoinSound, 0f, 1f);
    }
}
