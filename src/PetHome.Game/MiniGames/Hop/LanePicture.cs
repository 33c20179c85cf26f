namespace PetHome.Game.MiniGames.Hop;

/// <summary>
/// The picture of something on HopGame's lane. The game is played on the lane's plane (x across it, the
/// engine's y along it, away from the camera); each picture is drawn where that spot is seen from a camera
/// standing behind and above the lane's near end: smaller and higher towards the horizon, lying flat
/// pictures squashed the more the farther they lie, and nearer ones drawn over farther ones. A picture is a
/// child of the thing on the lane it shows, and takes that thing's own scale.
/// </summary>
public sealed class LanePicture : Behaviour
{
    /// <summary>Where the lane's plane lies in the world: far from what the camera sees, so a press on the screen never meets a tile's trigger.</summary>
    public static readonly Vector2 Origin = new(0f, -1000f);

    /// <summary>Where the lane's vanishing point lies on the screen, in world units.</summary>
    public const float Horizon = 2.6f;

    /// <summary>The eye: how far before the lane's start and how high above it.</summary>
    public const float EyeBack = -4f;
    public const float EyeHeight = 5f;

    /// <summary>How large the lane looks: screen units per lane unit at one unit from the eye.</summary>
    public const float Focal = 10.1f;

    /// <summary>The height above the lane of what the picture shows.</summary>
    public float Height;

    /// <summary>Lies flat on the lane (a tile, a shadow) rather than standing up (the pet, a coin).</summary>
    public bool Flat;

    /// <summary>Drawn in the tiles' shared tint.</summary>
    public bool Tinted;

    /// <summary>Drawn a little over what lies at the same spot (the pet over its tile).</summary>
    public float Lift;

    /// <summary>A stretch of its own across and up (a squash as it lands, a pop as it comes in).</summary>
    public Vector2 Stretch = Vector2.One;

    /// <summary>A landing's squash, fading.</summary>
    private float punch;

    private SpriteRenderer? sprite;

    /// <summary>Screen units per lane unit at lane depth <paramref name="z"/>.</summary>
    public static float Scale(float z) => Focal / MathF.Max(z - EyeBack, 0.5f);

    /// <summary>Where the lane's spot (<paramref name="x"/>, <paramref name="height"/>, <paramref name="z"/>) is seen, in world units.</summary>
    public static Vector2 Project(float x, float height, float z)
    {
        var k = Scale(z);
        return new Vector2(k * x, Horizon + (k * (height - EyeHeight)));
    }

    /// <summary>The lane's x at depth <paramref name="z"/> under the screen's world x <paramref name="screenX"/>.</summary>
    public static float Unproject(float screenX, float z) => screenX / Scale(z);

    /// <summary>A landing on it: a quick squash.</summary>
    public void Punch() => punch = 1f;

    protected override void Awake() => sprite = GetComponentInChildren<SpriteRenderer>();

    protected override void LateUpdate()
    {
        var owner = transform.parent;
        if (owner is null)
        {
            return;
        }

        var lane = owner.position - new Vector3(Origin, 0f);
        var k = Scale(lane.Y);

        // Slid past the bottom of the screen: out of sight.
        if (lane.Y - EyeBack < 5.5f)
        {
            transform.localScale = Vector3.Zero;
            return;
        }

        var at = Project(lane.X, Height, lane.Y);
        transform.position = new Vector3(at.X, at.Y, (lane.Y * 0.01f) - Lift);
        var squash = Flat ? EyeHeight / (lane.Y - EyeBack) : 1f;
        // The tile's own size comes from its parent's scale; the squash only from its distance.
        transform.localScale = new Vector3(k * Stretch.X * (1f + (0.08f * punch)), k * squash * Stretch.Y * (1f - (0.15f * punch)), 1f);
        punch = MathF.Max(0f, punch - (Time.unscaledDeltaTime * 5f));
        if (Tinted && sprite is not null && HopManager.instance is { } manager)
        {
            sprite.color = manager.Mat;
        }
    }
}
