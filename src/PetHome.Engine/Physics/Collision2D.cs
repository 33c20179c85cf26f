namespace PetHome.Engine;

/// <summary>
/// A collision as one of its two colliders sees it. The physics reuses these reports from step to step
/// so that touching bodies cost no garbage: read what you need inside the callback, do not keep it.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] points = new ContactPoint2D[2];

    internal Collision2D()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider2D collider { get; private set; } = null!;

    /// <summary>The collider this report is for.</summary>
    public Collider2D otherCollider { get; private set; } = null!;

    /// <summary>The body that carries the other collider, if any.</summary>
    public Rigidbody2D? rigidbody { get; private set; }

    /// <summary>The body that carries the collider this report is for, if any.</summary>
    public Rigidbody2D? otherRigidbody { get; private set; }

    /// <summary>The other object: the one with the other collider's body when it has one, else the collider's own.</summary>
    public GameObject gameObject => rigidbody is not null ? rigidbody.gameObject : collider.gameObject;

    public Transform transform => gameObject.transform;

    /// <summary>The other collider's velocity minus this one's, as they were when the step began.</summary>
    public Vector2 relativeVelocity { get; private set; }

    /// <summary>Number of contact points; 0 in an exit report.</summary>
    public int contactCount { get; private set; }

    public ReadOnlySpan<ContactPoint2D> contacts => points.AsSpan(0, contactCount);

    public ContactPoint2D GetContact(int index) =>
        (uint)index < (uint)contactCount ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Set(Collider2D own, Collider2D other, Vector2 relative)
    {
        otherCollider = own;
        collider = other;
        otherRigidbody = own.boundRigidbody;
        rigidbody = other.boundRigidbody;
        relativeVelocity = relative;
        contactCount = 0;
    }

    internal void AddContact(Vector2 point, Vector2 normal) => points[contactCount++] = new ContactPoint2D(point, normal);
}
