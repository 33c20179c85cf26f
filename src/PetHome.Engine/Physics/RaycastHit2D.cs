namespace PetHome.Engine;

/// <summary>What a ray query hit; converts to false when it hit nothing.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction, Vector2 textureCoord)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
        this.textureCoord = textureCoord;
    }

    public Collider2D? collider { get; }

    public Rigidbody2D? rigidbody => collider?.boundRigidbody;

    /// <summary>The hit body's transform when the collider has a body, else the collider's own.</summary>
    public Transform? transform => rigidbody is not null ? rigidbody.transform : collider?.transform;

    /// <summary>Where the ray met the shape, in world space.</summary>
    public Vector2 point { get; }

    /// <summary>The shape's outward normal there; zero for a hit on a collider's plane, which faces the camera.</summary>
    public Vector2 normal { get; }

    /// <summary>How far along the ray the hit lies.</summary>
    public float distance { get; }

    /// <summary>The hit's distance as a fraction of the ray's length (an unlimited ray reaches 100 km).</summary>
    public float fraction { get; }

    /// <summary>Where the point falls on the shape, 0..1 from its bottom-left corner (for a circle, of its square).</summary>
    public Vector2 textureCoord { get; }

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
