using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// A wisp of steam: rises from where it was built, weaving a little, fading in and out again, then starts
/// over at the bottom.
/// </summary>
public sealed class SteamPuff : Behaviour
{
    /// <summary>How far it rises in one go, in its parent's units.</summary>
    public float rise = 1f;

    /// <summary>How far it weaves to either side on the way up.</summary>
    public float weave = 0.12f;

    /// <summary>Seconds from bottom to top.</summary>
    public float period = 2.4f;

    /// <summary>Where on its way up it starts (0..1).</summary>
    public float phase;

    /// <summary>Its opacity halfway up, where it is thickest.</summary>
    public float strength = 0.85f;

    private Vector3 rest;
    private Shape? shape;

    protected override void Start()
    {
        rest = transform.localPosition;
        shape = GetComponent<Shape>();
    }

    protected override void Update()
    {
        var t = Mathf.Repeat((Time.time / period) + phase, 1f);
        transform.localPosition = rest + new Vector3(weave * MathF.Sin(t * MathF.Tau), rise * t, 0f);
        if (shape is not null)
        {
            shape.opacity = strength * MathF.Sin(t * MathF.PI);
        }
    }
}
