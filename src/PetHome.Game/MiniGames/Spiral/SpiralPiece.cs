namespace PetHome.Game.MiniGames.Spiral;

/// <summary>
/// Something on the turning tower seen from the front: it stays upright facing the player, looks bigger
/// and is drawn over the tower on the near side, smaller and behind it on the far side, and only on the
/// near side can it touch the pet.
/// </summary>
public sealed class SpiralPiece : Behaviour
{
    /// <summary>The distance from the tower's axis, for how near a piece is.</summary>
    public float Radius = 1f;

    /// <summary>It goes round (a thorn, a star, a window); a ring round the axis only stays upright.</summary>
    public bool Turns = true;

    /// <summary>Canvas order on the near side and on the far side.</summary>
    public int Near = 3;
    public int Far = -3;

    private Drawable[] looks = [];
    private Collider2D? reach;
    private Transform? look;
    private Vector3 size = Vector3.One;
    private bool? wasNear;

    protected override void Start()
    {
        looks = GetComponentsInChildren<Drawable>(true);
        reach = GetComponent<Collider2D>();
        // Only the picture is sized, so the piece's reach stays as it is.
        look = transform.childCount > 0 ? transform.GetChild(0) : null;
        size = look?.localScale ?? Vector3.One;
    }

    protected override void LateUpdate()
    {
        transform.rotation = Quaternion.Identity;
        if (!Turns)
        {
            return;
        }

        // The camera looks along +z: the near side is the one of negative z.
        var nearness = Math.Clamp(-transform.position.Z / Radius, -1f, 1f);
        var near = nearness > 0f;
        var scale = 0.85f + (0.2f * nearness);
        look?.localScale = size * scale;
        if (near == wasNear)
        {
            return;
        }

        wasNear = near;
        foreach (var drawn in looks)
        {
            drawn.sortingOrder = near ? Near : Far;
        }

        reach?.enabled = near;
    }
}
