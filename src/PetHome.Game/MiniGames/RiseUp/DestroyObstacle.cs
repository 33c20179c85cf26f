namespace PetHome.Game.MiniGames.RiseUp;

/// <summary>A removal zone out of sight: any obstacle that drifts into it is gone.</summary>
public sealed class DestroyObstacle : Behaviour, ITriggerEnter2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag(ObstacleMoveRise.Tag))
        {
            Destroy(other.gameObject);
        }
    }
}
