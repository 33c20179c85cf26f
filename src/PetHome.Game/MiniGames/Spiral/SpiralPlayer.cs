namespace PetHome.Game.MiniGames.Spiral;

/// <summary>
/// The pet in front of the tower: it stands ("Normal") or is in the air ("Jump"); a thorn it touches ends
/// the round, a star scores.
/// </summary>
public sealed class SpiralPlayer : Behaviour, ITriggerEnter2D
{
    public const string Normal = "Normal";
    public const string JumpState = "Jump";

    /// <summary>How high a jump goes and how long it lasts in all, in game time.</summary>
    public const float Height = 1.6f;
    public const float Airtime = 0.6f;

    public string State { get; private set; } = Normal;

    private float ground;
    private bool placed;

    protected override void Awake() => Place();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (SpiralManager.instance is not { } game)
        {
            return;
        }

        if (other.gameObject.CompareTag(SpiralManager.HazardTag))
        {
            game.Hit();
        }
        else if (other.gameObject.CompareTag(SpiralManager.CollectTag))
        {
            game.Collect(other.gameObject);
        }
    }

    public void Jump()
    {
        Place();
        State = JumpState;
        transform.DOLocalMoveY(ground + Height, Airtime * 0.5f).SetEase(Ease.OutQuad).OnComplete(() =>
            transform.DOLocalMoveY(ground, Airtime * 0.5f).SetEase(Ease.InQuad).OnComplete(Land));
    }

    /// <summary>Back on its feet where it stands.</summary>
    public void Land()
    {
        Place();
        var at = transform.localPosition;
        transform.localPosition = new Vector3(at.X, ground, at.Z);
        State = Normal;
    }

    private void Place()
    {
        if (!placed)
        {
            ground = transform.localPosition.Y;
            placed = true;
        }
    }
}
