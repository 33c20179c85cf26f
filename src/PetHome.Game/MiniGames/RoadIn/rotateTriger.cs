namespace PetHome.Game.MiniGames.RoadIn;

/// <summary>Where a side's path meets the crossing: the cookie car that drives in turns to cross the road.</summary>
public sealed class rotateTriger : Behaviour, ITriggerEnter2D
{
    public const float TurnSeconds = 0.4f;

    private float zaxis;

    protected override void Update() => zaxis = RoadInManager.UpDown ? -90f : 90f;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(PlayerCar.Tag) && PlayerCar.player is { } car && car)
        {
            car.transform.DORotate(new Vector3(0f, 0f, zaxis), TurnSeconds);
        }
    }
}
