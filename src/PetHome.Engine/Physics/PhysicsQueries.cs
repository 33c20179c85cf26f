using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using PhysicsWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace PetHome.Engine;

/// <summary>
/// Point, circle and ray questions to the physics world. Triggers are included. A ray that starts inside
/// a collider hits it at distance 0, as on the engines this mirrors. The visitors handed to the solver are
/// made once, so a query costs no garbage unless it returns an array.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>How far a ray without a length reaches, in metres; the solver needs an end point.</summary>
    public const float UnlimitedReach = 100_000f;

    private static readonly Comparison<RaycastHit2D> Nearer = (x, y) => x.distance.CompareTo(y.distance);

    private readonly PhysicsWorld world;
    private readonly List<Collider2D> colliders;
    private readonly List<Collider2D> found = [];
    private readonly List<RaycastHit2D> hits = [];
    private readonly QueryReportFixtureDelegate overlapVisitor;
    private readonly RayCastReportFixtureDelegate nearestVisitor;
    private readonly RayCastReportFixtureDelegate everyVisitor;

    private Vector2 probeCentre;
    private float probeRadius;
    private int probeMask;
    private List<Collider2D>? probeResults;
    private Collider2D? probeFirst;
    private int rayMask;
    private float rayLength;
    private RaycastHit2D nearest;

    /// <param name="colliders">The colliders in the world, for questions the solver cannot answer (a camera ray across planes).</param>
    public PhysicsQueries(PhysicsWorld world, List<Collider2D> colliders)
    {
        this.world = world;
        this.colliders = colliders;
        overlapVisitor = VisitOverlap;
        nearestVisitor = VisitNearest;
        everyVisitor = VisitEvery;
    }

    /// <summary>A collider meeting the circle (a point when <paramref name="radius"/> is 0), or null.</summary>
    public Collider2D? OverlapFirst(Vector2 centre, float radius, int layerMask)
    {
        probeFirst = null;
        Overlap(centre, radius, layerMask, null);
        var first = probeFirst;
        probeFirst = null;
        return first;
    }

    /// <summary>Adds every collider meeting the circle to <paramref name="results"/>.</summary>
    public void OverlapAll(Vector2 centre, float radius, int layerMask, List<Collider2D> results) =>
        Overlap(centre, radius, layerMask, results);

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (!BeginRay(origin, direction, distance, layerMask, out var end))
        {
            return default;
        }

        if (Physics2D.queriesStartInColliders && OverlapFirst(origin, 0f, layerMask) is { } inside)
        {
            return Inside(inside, origin, direction);
        }

        nearest = default;
        if (rayLength > 0f)
        {
            world.RayCast(nearestVisitor, origin.ToAether(), end);
        }

        var hit = nearest;
        nearest = default;
        return hit;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (!BeginRay(origin, direction, distance, layerMask, out var end))
        {
            return [];
        }

        hits.Clear();
        if (Physics2D.queriesStartInColliders)
        {
            found.Clear();
            OverlapAll(origin, 0f, layerMask, found);
            foreach (var c in found)
            {
                hits.Add(Inside(c, origin, direction));
            }

            found.Clear();
        }

        if (rayLength > 0f)
        {
            // The solver skips shapes that hold the start, so none is counted twice.
            world.RayCast(everyVisitor, origin.ToAether(), end);
        }

        hits.Sort(Nearer);
        RaycastHit2D[] result = [.. hits];
        hits.Clear();
        return result;
    }

    /// <summary>The nearest collider whose own z plane the ray crosses inside the shape.</summary>
    public RaycastHit2D GetRayIntersection(Ray ray, float distance, int layerMask)
    {
        Collider2D? best = null;
        var bestDistance = float.PositiveInfinity;
        var bestPoint = Vector2.Zero;
        foreach (var c in colliders)
        {
            if (TryCrossPlane(c, ray, distance, layerMask, out var t, out var point) && t < bestDistance)
            {
                best = c;
                bestDistance = t;
                bestPoint = point;
            }
        }

        if (best is null)
        {
            return default;
        }

        var length = MathF.Min(distance, UnlimitedReach);
        return new RaycastHit2D(best, bestPoint, Vector2.Zero, bestDistance, length > 0f ? bestDistance / length : 0f, best.TextureCoordAt(bestPoint));
    }

    /// <summary>Adds every collider whose own z plane the ray crosses inside the shape.</summary>
    public void CollectOnRay(Ray ray, float distance, int layerMask, List<Collider2D> results)
    {
        foreach (var c in colliders)
        {
            if (TryCrossPlane(c, ray, distance, layerMask, out _, out _))
            {
                results.Add(c);
            }
        }
    }

    private static bool InMask(Collider2D c, int layerMask) => (layerMask & (1 << c.gameObject.layer)) != 0;

    private static bool TryCrossPlane(Collider2D c, Ray ray, float distance, int layerMask, out float t, out Vector2 point)
    {
        t = 0f;
        point = default;
        if (c.fixture is null || !InMask(c, layerMask) || MathF.Abs(ray.direction.Z) < 1e-6f)
        {
            return false;
        }

        t = (c.transform.position.Z - ray.origin.Z) / ray.direction.Z;
        if (t < 0f || t > distance)
        {
            return false;
        }

        var p = ray.GetPoint(t);
        point = new Vector2(p.X, p.Y);
        return c.Overlaps(point, 0f);
    }

    private static RaycastHit2D Inside(Collider2D c, Vector2 origin, Vector2 direction) =>
        new(c, origin, -Vector2.Normalize(direction), 0f, 0f, c.TextureCoordAt(origin));

    private void Overlap(Vector2 centre, float radius, int layerMask, List<Collider2D>? results)
    {
        probeCentre = centre;
        probeRadius = MathF.Max(radius, 0f);
        probeMask = layerMask;
        probeResults = results;
        var reach = new AVector2(probeRadius + 1e-4f);
        var c = centre.ToAether();
        var box = new AABB(c - reach, c + reach);
        world.QueryAABB(overlapVisitor, ref box);
        probeResults = null;
    }

    private bool VisitOverlap(Fixture fixture)
    {
        var c = (Collider2D)fixture.Tag;
        if (!InMask(c, probeMask) || !c.Overlaps(probeCentre, probeRadius))
        {
            return true;
        }

        if (probeResults is null)
        {
            probeFirst = c;
            return false;
        }

        probeResults.Add(c);
        return true;
    }

    private bool BeginRay(Vector2 origin, Vector2 direction, float distance, int layerMask, out AVector2 end)
    {
        end = default;
        if (direction == Vector2.Zero || !(distance >= 0f))
        {
            return false;
        }

        rayMask = layerMask;
        rayLength = MathF.Min(distance, UnlimitedReach);
        end = (origin + (Vector2.Normalize(direction) * rayLength)).ToAether();
        return true;
    }

    private float VisitNearest(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        var c = (Collider2D)fixture.Tag;
        if (!InMask(c, rayMask))
        {
            return -1f;
        }

        nearest = Hit(c, point, normal, fraction);
        return fraction;
    }

    private float VisitEvery(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        var c = (Collider2D)fixture.Tag;
        if (InMask(c, rayMask))
        {
            hits.Add(Hit(c, point, normal, fraction));
        }

        return 1f;
    }

    private RaycastHit2D Hit(Collider2D c, AVector2 point, AVector2 normal, float fraction)
    {
        var p = point.ToNumerics();
        return new RaycastHit2D(c, p, normal.ToNumerics(), fraction * rayLength, fraction, c.TextureCoordAt(p));
    }
}
