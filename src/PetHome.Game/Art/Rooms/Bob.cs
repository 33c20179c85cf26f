using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>Floats its object smoothly to and fro about where it was built: foam, a bath duck, a drifting cloud.</summary>
public sealed class Bob : Behaviour
{
    /// <summary>The farthest it moves from its place, either way, in its parent's units.</summary>
    public Vector2 offset = new(0f, 0.05f);

    /// <summary>Seconds for a bob there and back.</summary>
    public float period = 2.5f;

    /// <summary>Where in its bob it starts (0..1).</summary>
    public float phase;

    private Vector3 rest;

    protected override void Start() => rest = transform.localPosition;

    protected override void Update()
    {
        var k = Wave.Sine(period, phase);
        transform.localPosition = rest + new Vector3(offset.X * k, offset.Y * k, 0f);
    }
}
