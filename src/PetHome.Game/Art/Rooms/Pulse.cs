using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// Breathes the opacity of the shape or glow on its object between two levels: a warning light that
/// throbs, stars that twinkle.
/// </summary>
public sealed class Pulse : Behaviour
{
    public float low = 0.55f;

    public float high = 1f;

    /// <summary>Seconds from bright to dim and back.</summary>
    public float period = 1.6f;

    /// <summary>Where in its beat it starts (0..1).</summary>
    public float phase;

    private Shape? shape;
    private SpriteRenderer? sprite;

    protected override void Start()
    {
        shape = GetComponent<Shape>();
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        var level = Mathf.Lerp(low, high, (Wave.Sine(period, phase) + 1f) * 0.5f);
        if (shape is not null)
        {
            shape.opacity = level;
        }

        if (sprite is not null)
        {
            sprite.color = sprite.color.WithAlpha(level);
        }
    }
}
