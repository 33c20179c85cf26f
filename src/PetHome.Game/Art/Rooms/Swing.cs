using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// Rocks its object about its origin, smoothly to either side of the angle it was built at: curtains in a
/// draught, a pendulum, leaves, things hanging from a hook.
/// </summary>
public sealed class Swing : Behaviour
{
    /// <summary>Degrees to either side.</summary>
    public float amplitude = 3f;

    /// <summary>Seconds for a swing there and back.</summary>
    public float period = 3f;

    /// <summary>Where in its swing it starts (0..1), so neighbours do not move in step.</summary>
    public float phase;

    private float rest;

    protected override void Start() => rest = transform.localEulerAngles.Z;

    protected override void Update()
    {
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.X, e.Y, rest + (amplitude * Wave.Sine(period, phase)));
    }
}
