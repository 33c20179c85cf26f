namespace PetHome.Game.MiniGames.HappyHop;

/// <summary>A piece that has slid out of sight under the pet goes.</summary>
public sealed class ObstacleDestroy : Behaviour, ITriggerEnter2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(PlayerHappyHop.RemovalTag))
        {
            Destroy(gameObject);
        }
    }
}
