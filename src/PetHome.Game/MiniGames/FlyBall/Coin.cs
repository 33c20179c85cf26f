namespace PetHome.Game.MiniGames.FlyBall;

/// <summary>A falling coin: the pet catching it scores; a border takes it away.</summary>
public sealed class Coin : Behaviour, ITriggerEnter2D
{
    public const string PlayerTag = "Player";

    protected override void Update() => EnemyMove.Drift(transform);

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag(PlayerTag))
        {
            FlyBallManager.Instance?.CollectPoint();
            Destroy(gameObject);
        }
        else if (other.gameObject.CompareTag(EnemyMove.BorderTag))
        {
            Destroy(gameObject);
        }
    }
}
