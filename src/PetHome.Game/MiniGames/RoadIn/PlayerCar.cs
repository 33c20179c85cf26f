namespace PetHome.Game.MiniGames.RoadIn;

/// <summary>
/// The cookie car: it drives along its right-hand side, rolling against its barrier until that lifts. While
/// one is on the field, the whole game stands still outside play.
/// </summary>
public sealed class PlayerCar : Behaviour, ICollisionEnter2D, ITriggerEnter2D
{
    public const string Tag = "Player";
    public const float StartSpeed = 2f;

    public static PlayerCar? Instance;
    public static float SpeedCar = StartSpeed;

    /// <summary>The car most recently started, which the turn triggers steer.</summary>
    public static GameObject? player;

    private Rigidbody2D? rb;

    protected override void Start()
    {
        Instance = this;
        player = gameObject;
        rb = GetComponent<Rigidbody2D>();
        SpeedCar = StartSpeed;
    }

    protected override void Update()
    {
        if (MiniGameControl.CurrectMini != MiniGameControl.MiniGmEnums.EnterPanel)
        {
            Time.timeScale = 0f;
            return;
        }

        var right = transform.right;
        rb?.velocity = new Vector2(right.X, right.Y) * SpeedCar;
        Time.timeScale = 1f;
    }

    public void OnCollisionEnter2D(Collision2D collision) => Touch(collision.gameObject);

    public void OnTriggerEnter2D(Collider2D other) => Touch(other.gameObject);

    private void Touch(GameObject other)
    {
        if (MiniGameControl.CurrectMini != MiniGameControl.MiniGmEnums.EnterPanel)
        {
            return;
        }

        if (other.CompareTag(ObstacleMove.Tag))
        {
            RoadInManager.Instance?.Crash(transform.position);
            Destroy(other);
            Destroy(gameObject);
        }
        else if (other.CompareTag(ObstacleMove.RemovalTag) || other.CompareTag(Destination))
        {
            if (other.CompareTag(Destination))
            {
                RoadInManager.Instance?.Delivered(transform.position);
            }

            Destroy(gameObject);
        }
    }

    /// <summary>The plate across the road where a cookie car ends its trip.</summary>
    public const string Destination = "cardes";

    [ResetStatics]
    private static void ResetStatics()
    {
        Instance = null;
        player = null;
        SpeedCar = StartSpeed;
    }
}
