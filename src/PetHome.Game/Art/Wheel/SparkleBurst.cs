/*
 * Restarts the burst on every enable, spreading the child transforms evenly round a circle with
 * tweens that each run for Life seconds.
 */
using PetHome.Engine;

namespace PetHome.Game.Art.Wheel;

/// <summary>The wheel's celebration: each time it shows, its sparkles fly out from the middle, turning, and fade.</summary>
public sealed class SparkleBurst : Behaviour
{
    public const float Reach = 420f;
    public const float Life = 1.1f;

    protected override void OnEnable()
    {
        for (var i = 0; i < transform.childCount; i++)
        {
            var sparkle = transform.GetChild(i);
            // Tweens still running from an earlier burst would overwrite the reset values below.
            DOTween.Kill(sparkle);
            var angle = (i * MathF.Tau / transform.childCount) + 0.2f;
            // Odd children stop at 294 instead of 420, which gives two rings.
            var reach = Reach * (i % 2 == 0 ? 1f : 0.7f);
            sparkle.localPosition = Vector3.Zero;
            sparkle.localScale = new Vector3(0.3f, 0.3f, 1f);
            sparkle.localEulerAngles = Vector3.Zero;
            sparkle.DOLocalMove(new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0f), Life).SetEase(Ease.OutCubic);
            sparkle.DOScale(0f, Life).SetEase(Ease.InQuad);
            sparkle.DORotate(new Vector3(0f, 0f, 180f), Life);
        }
    }
}
