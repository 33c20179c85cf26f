namespace PetHome.Game.MiniGames.RoadIn;

/// <summary>A car of the traffic: it drives along its own up direction; above the road's middle it runs the other way.</summary>
public sealed class ObstacleMove : Behaviour, ICollisionEnter2D, ITriggerEnter2D
{
    public const string Tag = "obastacleCar";

    /// <summary>The zones at the ends of lanes and paths that take cars, stars and cookie cars off the field.</summary>
    public const string RemovalTag = "destroy";

    public static ObstacleMove? Instance;

    public float speed;

    private Rigidbody2D? rb;

    protected override void Start()
    {
        Instance = this;
        rb = GetComponent<Rigidbody2D>();
        TurnAboveMiddle(transform);
    }

    protected override void Update()
    {
        var up = transform.up;
        rb?.velocity = new Vector2(up.X, up.Y) * speed;
    }

    public void OnCollisionEnter2D(Collision2D collision) => Remove(collision.gameObject);

    public void OnTriggerEnter2D(Collider2D other) => Remove(other.gameObject);

    /// <summary>Something starting above the road's middle line faces the other way.</summary>
    public static void TurnAboveMiddle(Transform t)
    {
        if (t.position.Y > 0f)
        {
            var e = t.eulerAngles;
            t.eulerAngles = new Vector3(e.X, e.Y, e.Z + 180f);
        }
    }

    private void Remove(GameObject other)
    {
        if (other.CompareTag(RemovalTag))
        {
            Destroy(gameObject);
        }
    }

    [ResetStatics]
    private static void ResetStatics() => Instance = null;
}
