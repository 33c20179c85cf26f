/*
 * Exercises the Physics2D queries for points, circles, rays and camera rays, along with the hit
 * details they return. The constructor places a unit Crate inside a trigger Ring of radius 1, both
 * centred on the origin but on different layers, and xUnit repeats this for each case. Tests pick
 * between the two by layer mask or add boxes of their own, and they run no frames, so a query has
 * to see the objects as they stand at the call.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Physics;

public sealed class QueryTests : PhysicsTest
{
    /// <summary>
    /// Layer numbers, not masks: a query takes 1 shifted left by the number.
    /// </summary>
    private const int Solid = 0;
    private const int Pickups = 3;

    public QueryTests()
    {
        Box("Crate", Vector2.Zero, Vector2.One, layer: Solid);
        var ring = new GameObject("Ring") { layer = Pickups };
        ring.AddComponent<CircleCollider2D>().radius = 1f;
        ring.GetComponent<CircleCollider2D>()!.isTrigger = true;
    }

    /// <summary>
    /// At (0.8, 0) the point is past the Crate's edge at 0.5 but within the Ring. At (0.8, 0.8) it
    /// is 1.13 from the centre and outside both.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, Physics2D.AllLayers, "Crate,Ring")]
    [InlineData(0f, 0f, 1 << Pickups, "Ring")]
    [InlineData(0f, 0f, 1 << Solid, "Crate")]
    [InlineData(0f, 0f, 1 << 5, "")]
    [InlineData(0.8f, 0f, Physics2D.AllLayers, "Ring")]
    [InlineData(0.8f, 0.8f, Physics2D.AllLayers, "")]
    public void PointQueriesSeeTriggersAndHonourLayers(float x, float y, int mask, string expected)
    {
        var all = Physics2D.OverlapPointAll(new Vector2(x, y), mask);
        // Sorted by name, so the order in which the query returns its results does not matter.
        Assert.Equal(expected, string.Join(",", all.Select(c => c.gameObject.name).Order(StringComparer.Ordinal)));
        var first = Physics2D.OverlapPoint(new Vector2(x, y), mask);
        Assert.Equal(expected.Length > 0, first is not null);
    }

    /// <summary>
    /// What counts is how far the circle reaches towards the origin. From 1.4, radius 0.5 reaches
    /// 0.9, which meets the Ring but not the Crate; radius 0.95 reaches 0.45, inside the Crate's
    /// edge.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 0.5f, 1 << Pickups, "Ring")]
    [InlineData(1.4f, 0.5f, 1 << Solid, null)]
    [InlineData(1.4f, 0.95f, 1 << Solid, "Crate")]
    [InlineData(2.1f, 0.5f, Physics2D.AllLayers, null)]
    public void CircleQueryFindsShapesWithinReach(float x, float radius, int mask, string? expected) =>
        Assert.Equal(expected, Physics2D.OverlapCircle(new Vector2(x, 0f), radius, mask)?.gameObject.name);

    [Fact]
    public void RaycastFindsTheNearestHitWithItsDetails()
    {
        Box("Near", new Vector2(3f, 0f), Vector2.One, layer: 1);
        Box("Far", new Vector2(6f, 0f), new Vector2(2f, 2f), layer: 2);
        var origin = new Vector2(1.5f, 0.25f);

        // The direction has length 2 on purpose: the distance must come out in world units, here
        // 2.5 - 1.5 = 1, and not in multiples of the direction.
        var hit = Physics2D.Raycast(origin, new Vector2(2f, 0f), float.PositiveInfinity, (1 << 1) | (1 << 2));
        Assert.True(hit);
        Assert.Equal("Near", hit.collider!.gameObject.name);
        Assert.Equal(1f, hit.distance, 0.001f);
        Assert.Equal(new Vector2(2.5f, 0.25f), hit.point);
        Assert.Equal(new Vector2(-1f, 0f), hit.normal);
        Assert.Equal(0f, hit.textureCoord.X, 0.001f);
        // The texture coordinate runs from 0 to 1 across the box from its lower left corner: y =
        // 0.25 on a box from -0.5 to 0.5 gives 0.75.
        Assert.Equal(0.75f, hit.textureCoord.Y, 0.001f);

        var far = Physics2D.Raycast(origin, Vector2.UnitX, 10f, 1 << 2);
        Assert.Equal("Far", far.collider!.gameObject.name);
        Assert.Equal(3.5f, far.distance, 0.001f);
        // The fraction is the distance over the ray's length, 3.5 / 10. The height is (0.25 + 1) /
        // 2 = 0.625.
        Assert.Equal(0.35f, far.fraction, 0.001f);
        Assert.Equal(0.625f, far.textureCoord.Y, 0.001f);

        Assert.False(Physics2D.Raycast(origin, Vector2.UnitX, 0.9f, 1 << 1));
        Assert.Equal(["Near", "Far"], Physics2D.RaycastAll(origin, Vector2.UnitX, 10f, (1 << 1) | (1 << 2)).Select(h => h.collider!.gameObject.name));
    }

    [Fact]
    public void RayStartingInsideAColliderHitsItAtOnceUnlessTurnedOff()
    {
        Box("Wall", new Vector2(4f, 0f), Vector2.One);
        var inside = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, 1 << Solid);
        Assert.Equal("Crate", inside.collider!.gameObject.name);
        Assert.Equal(0f, inside.distance);
        // A ray that starts inside has no surface to report, so the normal is the reversed ray
        // direction.
        Assert.Equal(-Vector2.UnitX, inside.normal);

        Physics2D.queriesStartInColliders = false;
        Assert.Equal("Wall", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, 1 << Solid).collider!.gameObject.name);
    }

    [Fact]
    public void TextureCoordFollowsScaleAndRotation()
    {
        var wide = Box("Wide", new Vector2(0f, 10f), Vector2.One);
        wide.transform.localScale = new Vector3(4f, 1f, 1f);
        var hit = Physics2D.Raycast(new Vector2(1f, 15f), -Vector2.UnitY);
        Assert.Equal("Wide", hit.collider!.gameObject.name);
        Assert.Equal(10.5f, hit.point.Y, 0.001f);
        // Scaled to x -2 to 2, the box is hit at x = 1, which is (1 + 2) / 4 of its width. The
        // coordinate follows the scaled box, not its unscaled size.
        Assert.Equal(0.75f, hit.textureCoord.X, 0.001f);
        Assert.Equal(1f, hit.textureCoord.Y, 0.001f);

        // A quarter turn: the box's bottom edge now faces +x.
        wide.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        // The long side now runs up from y = 8 to 12, so a hit at y = 9 is a quarter of the way
        // along the box's own x axis.
        var side = Physics2D.Raycast(new Vector2(5f, 9f), -Vector2.UnitX);
        Assert.Equal(0.5f, side.point.X, 0.001f);
        Assert.Equal(0.25f, side.textureCoord.X, 0.001f);
        Assert.Equal(0f, side.textureCoord.Y, 0.001f);
    }

    [Fact]
    public void CameraRayMeetsCollidersInTheirOwnPlanes()
    {
        var back = Box("Back", new Vector3(0f, 0f, 5f), new Vector2(4f, 4f));
        Box("Front", new Vector3(1f, 0f, 2f), Vector2.One, layer: 4);

        // x = 1.2 passes outside both Crate and Ring, which lie nearer at z = 0. The distance runs
        // along the ray from z = -10, giving 12 to Front and 15 to Back.
        var front = Physics2D.GetRayIntersection(new Ray(new Vector3(1.2f, 0f, -10f), Vector3.UnitZ));
        Assert.Equal("Front", front.collider!.gameObject.name);
        Assert.Equal(12f, front.distance, 0.001f);

        var behind = Physics2D.GetRayIntersection(new Ray(new Vector3(1.2f, 0f, -10f), Vector3.UnitZ), 100f, ~(1 << 4));
        Assert.Same(back, behind.collider);
        Assert.Equal(15f, behind.distance, 0.001f);
        Assert.Equal(0.8f, behind.textureCoord.X, 0.001f);
        Assert.Equal(0.5f, behind.textureCoord.Y, 0.001f);

        // Back is 15 away, beyond the limit of 11, and the mask leaves out Front.
        Assert.False(Physics2D.GetRayIntersection(new Ray(new Vector3(1.2f, 0f, -10f), Vector3.UnitZ), 11f, ~(1 << 4)));
        Assert.False(Physics2D.GetRayIntersection(new Ray(new Vector3(9f, 0f, -10f), Vector3.UnitZ)));
    }

    [Fact]
    public void QueriesSeeWhatCodeDidThisFrame()
    {
        var crate = GameObject.Find("Crate")!;
        crate.transform.position = new Vector3(10f, 0f, 0f);
        Assert.Equal("Crate", Physics2D.OverlapPoint(new Vector2(10f, 0f))?.gameObject.name);

        var box = crate.GetComponent<BoxCollider2D>()!;
        box.size = new Vector2(3f, 1f);
        Assert.Equal(new RectF(8.5f, -0.5f, 3f, 1f), box.bounds);
        Assert.True(box.OverlapPoint(new Vector2(11.4f, 0f)));

        // A scale of zero leaves the collider with no area, and queries must then miss it without
        // failing.
        crate.transform.localScale = Vector3.Zero;
        Assert.False(box.OverlapPoint(new Vector2(10f, 0f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(10f, 0f)));

        // Restored first, so that only the disabled collider can explain the next miss.
        crate.transform.localScale = Vector3.One;
        box.enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(10f, 0f)));
    }
}
