namespace PetHome.Game.MiniGames.RiseUp;

/// <summary>
/// A falling obstacle: left alone it sinks 1.5 units a second of game time, so it stands still while the
/// game is frozen. It sinks by its body's speed, so the solver can stop it on the pusher and the pusher's
/// knocks send it flying; a knock fades and it settles back into its fall.
/// </summary>
public sealed class ObstacleMoveRise : Behaviour
{
    public const string Tag = "obstacle";

    /// <summary>How quickly a knock fades into the steady fall, in units a second per second.</summary>
    public const float Settle = 3f;

    private readonly float speed = 1.5f;
    private Rigidbody2D? body;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void Start() => body?.velocity = new Vector2(0f, -speed);

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (body is null)
        {
            transform.position -= new Vector3(0f, speed * dt, 0f);
            return;
        }

        var v = body.velocity;
        body.velocity = new Vector2(Mathf.MoveTowards(v.X, 0f, Settle * dt), Mathf.MoveTowards(v.Y, -speed, Settle * dt));
    }
}
