/*
 * Supplies the rectangle geometry behind the base collider. TryMeasure calls HalfSize to turn the
 * editable size and scale into half extents; the solver shape, overlap test and bounds then read
 * only the stored built shape. A new size therefore shows in them only once built is replaced.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace PetHome.Engine;

/// <summary>A rectangle collider of <see cref="size"/> around <see cref="Collider2D.offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    private protected override bool IsRound => false;

    private protected override Vector2 LocalSize => size;

    internal override AetherShape CreateShape() =>
        new AetherPolygon(PolygonTools.CreateRectangle(built.halfSize.X, built.halfSize.Y, built.centre.ToAether(), built.angle), 1f);

    /// <summary>
    /// Abs keeps a mirrored scale from giving negative extents: size (2, 1) at scale (-3, 1) gives
    /// (3, 0.5).
    /// </summary>
    private protected override Vector2 HalfSize(Vector2 scale) => Vector2.Abs(size * scale) * 0.5f;

    private protected override bool OverlapsInBody(Vector2 point, float probeRadius)
    {
        // Turning the point back by the box's angle lets each axis be tested alone; dx and dy are
        // the gaps beyond the edges, 0 within them.
        var q = AetherMath.Rotate(point - built.centre, -built.angle);
        var dx = MathF.Max(MathF.Abs(q.X) - built.halfSize.X, 0f);
        var dy = MathF.Max(MathF.Abs(q.Y) - built.halfSize.Y, 0f);
        return (dx * dx) + (dy * dy) <= probeRadius * probeRadius;
    }

    private protected override RectF BoundsIn(ref AetherTransform bodyPose)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            // Bit 0 of i picks the x side and bit 1 the y side, so 0 to 3 reach all four corners.
            var corner = new Vector2((i & 1) == 0 ? -built.halfSize.X : built.halfSize.X, (i & 2) == 0 ? -built.halfSize.Y : built.halfSize.Y);
            var inBody = built.centre + AetherMath.Rotate(corner, built.angle);
            var world = AetherTransform.Multiply(inBody.ToAether(), ref bodyPose).ToNumerics();
            min = Vector2.Min(min, world);
            max = Vector2.Max(max, world);
        }

        return new RectF(min, max - min);
    }
}
