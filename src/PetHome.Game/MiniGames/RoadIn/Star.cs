/*
 * Drives a star along its own up axis at a speed all stars share, until the cookie car or a
 * removal zone touches it and it is destroyed; only the car's touch scores, through RoadInManager.
 */
namespace PetHome.Game.MiniGames.RoadIn;

/// <summary>A star riding a lane with the traffic; the cookie car catches it for points.</summary>
public sealed class Star : Behaviour, ITriggerEnter2D
{
    public const float StartSpeed = 2f;

    /// <summary>
    /// One value for all stars: each star's Start sets it back to StartSpeed, for those already
    /// moving too.
    /// </summary>
    public static float speedStar = StartSpeed;

    private Rigidbody2D? rb;

    protected override void Start()
    {
        speedStar = StartSpeed;
        rb = GetComponent<Rigidbody2D>();
        ObstacleMove.TurnAboveMiddle(transform);
    }

    protected override void Update()
    {
        var up = transform.up;
        rb?.velocity = new Vector2(up.X, up.Y) * speedStar;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        // Outside play a touch neither scores nor removes the star, though Update still moves it.
        if (MiniGameControl.CurrectMini != MiniGameControl.MiniGmEnums.EnterPanel)
        {
            return;
        }

        if (other.CompareTag(PlayerCar.Tag))
        {
            RoadInManager.Instance?.CollectPoint();
            Destroy(gameObject);
        }
        else if (other.CompareTag(ObstacleMove.RemovalTag))
        {
            Destroy(gameObject);
        }
    }

    [ResetStatics]
    private static void ResetStatics() => speedStar = StartSpeed;
}
