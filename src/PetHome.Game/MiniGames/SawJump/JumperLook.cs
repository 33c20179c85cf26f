namespace PetHome.Game.MiniGames.SawJump;

/// <summary>The running pet's picture: the pose for standing, rising or falling, facing the way it runs, with a little bounce in its stride.</summary>
public sealed class JumperLook : Behaviour
{
    /// <summary>Below this vertical speed the pet counts as running on its floor.</summary>
    public const float Airborne = 0.6f;

    public PlayerSawJump? Runner;
    public Rigidbody2D? Body;
    public SpriteRenderer? Face;

    /// <summary>The picture's part of the sheet: running, leaping, falling.</summary>
    public RectF Run;
    public RectF Leap;
    public RectF Fall;

    /// <summary>The picture's height over the feet when it stands.</summary>
    public float Lift;

    private float stride;

    protected override void Update()
    {
        if (Runner is null || Body is null || Face is null)
        {
            return;
        }

        var vy = Body.velocity.Y;
        Face.uvRect = vy > Airborne ? Leap : vy < -Airborne ? Fall : Run;
        stride += Time.deltaTime * 12f;
        var bounce = MathF.Abs(vy) > Airborne ? 0f : MathF.Abs(MathF.Sin(stride)) * 0.04f;
        var t = Face.transform;
        t.localPosition = new Vector3(t.localPosition.X, Lift + bounce, t.localPosition.Z);
        var s = t.localScale;
        t.localScale = new Vector3(Runner.Heading * MathF.Abs(s.X), s.Y, s.Z);
    }
}
