using PetHome.Engine;

namespace PetHome.Game.MiniGames.CrossRoad;

/// <summary>
/// A vehicle shuttling across its road: from one end to the other, then from the start end again, for ever.
/// The road runs across the screen, so the vehicle's way is its local x.
/// </summary>
public sealed class CrossMove : Behaviour
{
    public const string Tag = "Finish";

    /// <summary>How far either way from the middle of the road it drives.</summary>
    public float MaxPos = 20f;

    /// <summary>Seconds before its first run.</summary>
    public float Delay = 0.1f;

    /// <summary>It starts at the left end and drives right.</summary>
    public bool FromRight;

    /// <summary>Seconds for one run across.</summary>
    public float TimeToFinish = 10f;

    protected override void OnEnable()
    {
        var at = transform.localPosition;
        transform.localPosition = new Vector3(FromRight ? -MaxPos : MaxPos, at.Y, at.Z);
        transform.DOLocalMoveX(FromRight ? MaxPos : -MaxPos, TimeToFinish).SetDelay(Delay).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    // A road taken away takes its traffic with it.
    protected override void OnDisable() => DOTween.Kill(transform);
}
