namespace PetHome.Game.MiniGames.Fish;

/// <summary>The fish: an urchin it swims into ends the round, a pearl it reaches scores.</summary>
public sealed class FishCharacter : Behaviour, ITriggerEnter2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (FishManager.instance is not { } game)
        {
            return;
        }

        if (other.gameObject.CompareTag(FishManager.HazardTag))
        {
            game.Hit();
        }
        else if (other.gameObject.CompareTag(FishManager.CollectTag))
        {
            game.Collect(other.gameObject);
        }
    }
}
