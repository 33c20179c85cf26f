using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Core;

namespace PetHome.Game.UI;

/// <summary>
/// A reward flying home: coins (or diamonds) spring out around a point, one after another, and fly into
/// the balance at the top left, where each lands with a clink.
/// </summary>
public sealed class CoinBurst : Behaviour
{
    /// <summary>Coins in a claim's burst.</summary>
    public const int Coins = 8;

    public const float Spread = 150f;
    public const float Pop = 0.25f;
    public const float Flight = 0.7f;
    public const float Stagger = 0.06f;
    private const int CoinSound = 12;

    /// <summary>A hidden coin, copied for each one that flies.</summary>
    public HudIcon? Template;

    /// <summary>Where coins land.</summary>
    public RectTransform? CoinTarget;

    /// <summary>Where diamonds land.</summary>
    public RectTransform? DiamondTarget;

    /// <summary><paramref name="count"/> pieces of <paramref name="kind"/> from <paramref name="from"/> (world position) to their balance.</summary>
    public void Burst(Vector3 from, HudIconKind kind, int count)
    {
        var target = kind == HudIconKind.Diamond ? DiamondTarget : CoinTarget;
        if (Template is null || target is null)
        {
            return;
        }

        for (var n = 0; n < count; n++)
        {
            var piece = Instantiate(Template.gameObject, transform);
            piece.name = "Burst" + kind;
            piece.GetComponent<HudIcon>()!.kind = kind;
            piece.SetActive(true);
            var t = piece.transform;
            t.position = from;
            t.localScale = new Vector3(0.2f, 0.2f, 1f);
            var angle = (n * MathF.Tau / Math.Max(count, 1)) + 0.4f;
            var spring = new Vector3(MathF.Cos(angle) * Spread, MathF.Sin(angle) * Spread, 0f);
            var delay = n * Stagger;
            t.DOLocalMove(t.localPosition + spring, Pop).SetEase(Ease.OutBack).SetDelay(delay);
            t.DOScale(1f, Pop).SetEase(Ease.OutBack).SetDelay(delay);
            t.DOMove(target.position, Flight).SetEase(Ease.InBack).SetDelay(delay + Pop + 0.1f).OnComplete(() =>
            {
                SoundManager.instance?.PlayGlobal(CoinSound, 0f, 0.6f);
                Destroy(piece);
            });
        }
    }
}
