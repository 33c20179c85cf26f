using nkast.Aether.Physics2D.Dynamics;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace PetHome.Engine;

/// <summary>
/// A 2D shape in the physics world, lying in the plane of its object. It moves with the nearest
/// <see cref="Rigidbody2D"/> on its object or a parent; without one it is static and follows its transform,
/// so code may move it. The transform's scale scales the shape. A trigger reports overlaps and pushes nothing.
/// Disabling the collider, or deactivating or destroying its object, takes it out of the world and ends
/// its contacts.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>Shapes thinner than this (a pop-in growing from scale 0) stay out of the world.</summary>
    private const float MinimumHalfSize = 5e-4f;

    public bool isTrigger;

    /// <summary>The shape's centre in the object's local space, before scale.</summary>
    public Vector2 offset;

    internal PhysicsSystem? system;
    internal Fixture? fixture;

    /// <summary>The static body of a collider that no rigidbody carries.</summary>
    internal Body? ownBody;

    /// <summary>The rigidbody whose body holds the fixture, if any.</summary>
    internal Rigidbody2D? boundRigidbody;

    /// <summary>The shape the fixture was built from.</summary>
    internal ShapeInBody built;

    /// <summary>Tells contact pairs apart; kept while the collider lives.</summary>
    internal int physicsId;

    /// <summary>The transform pose the own body was last placed at.</summary>
    internal Vector2 placedPosition;
    internal float placedAngle;

    /// <summary>The nearest rigidbody on this object or a parent.</summary>
    public Rigidbody2D? attachedRigidbody => GetComponentInParent<Rigidbody2D>();

    /// <summary>The world box around the shape; an empty box at the object when the collider is not in the world.</summary>
    public RectF bounds
    {
        get
        {
            system?.Sync(this);
            if (fixture is null)
            {
                var p = transform.position;
                return new RectF(p.X, p.Y, 0f, 0f);
            }

            fixture.Body.GetTransform(out var xf);
            return BoundsIn(ref xf);
        }
    }

    /// <summary>Whether a world point lies inside the shape (edges included).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        system?.Sync(this);
        return Overlaps(point, 0f);
    }

    protected sealed override void OnEnable()
    {
        system = World.GetSystem<PhysicsSystem>();
        system?.Register(this);
    }

    protected sealed override void OnDisable() => system?.Unregister(this);

    protected internal override void OnCloned()
    {
        system = null;
        fixture = null;
        ownBody = null;
        boundRigidbody = null;
        built = default;
        physicsId = 0;
    }

    /// <summary>Whether the shape meets a circle of <paramref name="radius"/> (a point when 0) at a world position.</summary>
    internal bool Overlaps(Vector2 centre, float radius)
    {
        if (fixture is null || !fixture.Body.Enabled)
        {
            return false;
        }

        fixture.Body.GetTransform(out var xf);
        var p = centre.ToAether();
        return OverlapsInBody(AetherTransform.Divide(ref p, ref xf).ToNumerics(), radius);
    }

    /// <summary>
    /// The shape as it stands now in the space of the body whose object is <paramref name="carrier"/> (this
    /// object or a parent); false when it is too thin to exist. It is measured through the local transforms
    /// in between, so a body moving through the world never makes its child shapes look changed.
    /// </summary>
    internal bool TryMeasure(Transform carrier, out ShapeInBody shape)
    {
        var t = transform;
        var toCarrier = Matrix4x4.Identity;
        var turn = 0f;
        for (var p = t; !ReferenceEquals(p, carrier); p = p.parent!)
        {
            toCarrier *= p.localMatrix;
            turn += p.localEulerAngles.Z;
        }

        toCarrier *= Matrix4x4.CreateScale(carrier.lossyScale);
        var centre = Vector3.Transform(new Vector3(offset, 0f), toCarrier);
        var s = t.lossyScale;
        var half = HalfSize(new Vector2(s.X, s.Y));
        shape = new ShapeInBody(new Vector2(centre.X, centre.Y), half, IsRound ? 0f : turn * Mathf.Deg2Rad);
        return half.X >= MinimumHalfSize && half.Y >= MinimumHalfSize;
    }

    /// <summary>Where a world point falls on the shape, 0..1 from its bottom-left corner (a circle's square).</summary>
    internal Vector2 TextureCoordAt(Vector2 point)
    {
        var t = transform;
        var local = t.InverseTransformPoint(new Vector3(point, t.position.Z));
        var size = LocalSize;
        return new Vector2(Normalise(local.X - offset.X, size.X), Normalise(local.Y - offset.Y, size.Y));
    }

    /// <summary>A new solver shape for <see cref="built"/>.</summary>
    internal abstract AetherShape CreateShape();

    /// <summary>Circles keep no turn: rotating one needs no rebuild.</summary>
    private protected abstract bool IsRound { get; }

    /// <summary>The unscaled size of the shape's box in the object's space.</summary>
    private protected abstract Vector2 LocalSize { get; }

    private protected abstract Vector2 HalfSize(Vector2 scale);

    private protected abstract bool OverlapsInBody(Vector2 point, float probeRadius);

    private protected abstract RectF BoundsIn(ref AetherTransform bodyPose);

    private static float Normalise(float fromCentre, float size) => size == 0f ? 0.5f : (fromCentre / size) + 0.5f;
}
