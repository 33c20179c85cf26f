/*
 * Supplies the disc geometry behind the base collider: HalfSize folds radius and scale into one
 * scaled radius, which the solver shape, overlap test and bounds read back from built.halfSize.X.
 */
using AetherCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace PetHome.Engine;

/// <summary>A disc collider of <see cref="radius"/> around <see cref="Collider2D.offset"/>; the larger scale axis scales it.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    private protected override bool IsRound => true;

    private protected override Vector2 LocalSize => new(radius * 2f);

    internal override AetherShape CreateShape() => new AetherCircle(built.halfSize.X, 1f) { Position = built.centre.ToAether() };

    /// <summary>
    /// Both components are equal, so a disc stays round under uneven scale: radius 0.5 at scale (2,
    /// -3) gives 1.5.
    /// </summary>
    private protected override Vector2 HalfSize(Vector2 scale) => new(MathF.Abs(radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));

    private protected override bool OverlapsInBody(Vector2 point, float probeRadius)
    {
        // Comparing squares spares a root; touching exactly at the rim counts as overlap.
        var reach = built.halfSize.X + probeRadius;
        return Vector2.DistanceSquared(point, built.centre) <= reach * reach;
    }

    private protected override RectF BoundsIn(ref AetherTransform bodyPose)
    {
        // Only the centre needs the body's pose, since turning a disc leaves its box unchanged.
        var centre = AetherTransform.Multiply(built.centre.ToAether(), ref bodyPose).ToNumerics();
        var r = built.halfSize.X;
        return new RectF(centre.X - r, centre.Y - r, 2f * r, 2f * r);
    }
}
