namespace PetHome.Engine;

/// <summary>
/// The settings and queries of the 2D physics. Queries see every enabled collider, triggers included, as
/// its transform is now. Layer masks test <c>1 &lt;&lt; gameObject.layer</c>.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    private static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    /// <summary>Metres per second squared; read at every fixed step.</summary>
    public static Vector2 gravity { get; set; } = DefaultGravity;

    /// <summary>Whether a ray that starts inside a collider hits it (at distance 0).</summary>
    public static bool queriesStartInColliders { get; set; } = true;

    /// <summary>A collider containing the world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) =>
        Queries()?.OverlapFirst(point, 0f, layerMask);

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var results = new List<Collider2D>();
        OverlapPointAll(point, results, layerMask);
        return [.. results];
    }

    /// <summary>Adds every collider containing the point to <paramref name="results"/>; returns how many it added.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        var before = results.Count;
        Queries()?.OverlapAll(point, 0f, layerMask, results);
        return results.Count - before;
    }

    /// <summary>A collider meeting the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = AllLayers) =>
        Queries()?.OverlapFirst(centre, radius, layerMask);

    /// <summary>The nearest hit along the ray (<paramref name="direction"/> need not be unit length).</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Queries()?.Raycast(origin, direction, distance, layerMask) ?? default;

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Queries()?.RaycastAll(origin, direction, distance, layerMask) ?? [];

    /// <summary>
    /// A 3D ray (from a camera) against colliders lying in their own z plane: the nearest collider whose
    /// shape the ray crosses its plane in. <see cref="RaycastHit2D.distance"/> is measured along the ray.
    /// </summary>
    public static RaycastHit2D GetRayIntersection(Ray ray, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Queries()?.GetRayIntersection(ray, distance, layerMask) ?? default;

    private static PhysicsQueries? Queries()
    {
        var system = World.GetSystem<PhysicsSystem>();
        system?.Sync();
        return system?.Queries;
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        gravity = DefaultGravity;
        queriesStartInColliders = true;
    }
}
