namespace PetHome.Game.MiniGames.RiseUp;

/// <summary>The pet's balloon: an obstacle touching it bursts it and ends the round; the pusher may touch it freely.</summary>
public sealed class BallonScript : Behaviour, ITriggerEnter2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag(ObstacleMoveRise.Tag))
        {
            return;
        }

        Destroy(gameObject);
        MiniGameManager.PanelsControl?.GameOverED(true, 0.1f);
        MiniGameSound.instance?.PlaySound(PlayerRiseUp.BurstSound, 0f);
        PlayerRiseUp.Instance?.CreatePart();
    }
}
