namespace PetHome.Game.MiniGames.CountGates;

/// <summary>
/// The run seen down the lane: a picture that stands where its object on the ground (x across, z ahead)
/// meets the eye, smaller and nearer the horizon the farther ahead of the player's crowd it is.
/// </summary>
public sealed class CountView : Behaviour
{
    /// <summary>Where the lane's near end and its horizon lie on the screen, how wide the near end is, how fast it narrows.</summary>
    public const float Near = -4f;
    public const float Horizon = 3.2f;
    public const float HalfWidth = 2.6f;
    public const float Focus = 9f;

    /// <summary>The object on the ground it shows.</summary>
    public Transform? Ground;

    /// <summary>The player's side of the lane: distances ahead count from here.</summary>
    public Transform? Eye;

    protected override void LateUpdate()
    {
        if (Ground is null || Eye is null)
        {
            return;
        }

        var at = Ground.position;
        var ahead = MathF.Max(at.Z - Eye.position.Z, -Focus * 0.5f);
        var s = Focus / (Focus + ahead);
        transform.position = new Vector3(at.X * HalfWidth * s, Horizon + ((Near - Horizon) * s), ahead);
        transform.localScale = new Vector3(s, s, 1f);
    }

    /// <summary>The ground's x under a point of the screen at the near end.</summary>
    public static float Across(float screenX) => screenX / HalfWidth;
}
