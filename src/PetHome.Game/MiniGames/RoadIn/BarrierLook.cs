namespace PetHome.Game.MiniGames.RoadIn;

/// <summary>A barrier's striped arm: it swings up while its collider is off and drops back when it closes.</summary>
public sealed class BarrierLook : Behaviour
{
    /// <summary>The arm's angle when open, and how fast it swings (degrees a second).</summary>
    public const float OpenAngle = 80f;
    public const float Swing = 420f;

    public BoxCollider2D? Border;
    public Transform? Arm;

    /// <summary>+1 when the arm lifts anticlockwise, −1 the other way.</summary>
    public float Side = 1f;

    protected override void Update()
    {
        if (Border is null || Arm is null)
        {
            return;
        }

        var target = Border.enabled ? 0f : OpenAngle * Side;
        var e = Arm.localEulerAngles;
        Arm.localEulerAngles = new Vector3(e.X, e.Y, Mathf.MoveTowards(e.Z, target, Swing * Time.unscaledDeltaTime));
    }
}
