/*
 * Checks how ShapeBuffer turns curves into polylines: close enough to the true curve, yet with few
 * points. The tests call AddCubic and AddQuadratic directly on plain lists, so no engine or frame
 * is needed. DistanceToPolyline measures how far a sampled curve point lies from the result.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Drawing;

public sealed class PathFlatteningTests
{
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, float> Cubics => new()
    {
        // name, the four points in world units, screen pixels per unit
        { "gentle arc", new(0, 0), new(1, 2), new(3, 2), new(4, 0), 108f },
        { "S bend", new(0, 0), new(3, 3), new(-1, 3), new(2, 0), 108f },
        { "near cusp", new(0, 0), new(4, 1), new(0, 1), new(4, 0), 108f },
        { "small and zoomed in", new(0, 0), new(0.2f, 0.3f), new(0.4f, -0.3f), new(0.6f, 0), 1800f },
    };

    [Theory]
    [MemberData(nameof(Cubics))]
    public void FlattenedCubicStaysWithinAQuarterPixelOfTheCurve(string name, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float ppu)
    {
        // The start point is seeded by hand because AddCubic appends what follows it, as the
        // straight case below shows with its single point.
        var points = new List<Vector2> { p0 };
        // The tolerance is in world units: a quarter pixel at 108 pixels per unit is about 0.0023.
        ShapeBuffer.AddCubic(points, p0, p1, p2, p3, 0.25f / ppu);
        Assert.Equal(p3, points[^1]);

        var worst = 0f;
        for (var i = 0; i <= 4000; i++)
        {
            var t = i / 4000f;
            var u = 1f - t;
            // The cubic's Bernstein form gives the exact point at t, independent of how AddCubic
            // splits.
            var onCurve = (u * u * u * p0) + (3f * u * u * t * p1) + (3f * u * t * t * p2) + (t * t * t * p3);
            worst = MathF.Max(worst, DistanceToPolyline(onCurve, points) * ppu);
        }

        Assert.True(worst <= 0.25f, $"{name}: {worst} px from the curve");
    }

    [Fact]
    public void SplitsOnlyWhereTheCurveBends()
    {
        var straight = new List<Vector2>();
        ShapeBuffer.AddCubic(straight, Vector2.Zero, new(1f, 0f), new(2f, 0f), new(3f, 0f), 0.001f);
        Assert.Equal([new Vector2(3f, 0f)], straight);

        // A quarter circle of 100 px holds a quarter pixel with a few dozen points, not thousands.
        var arc = new List<Vector2>();
        ShapeBuffer.AddQuadratic(arc, new(100f, 0f), new(100f, 100f), new(0f, 100f), 0.25f);
        Assert.InRange(arc.Count, 8, 64);
    }

    private static float DistanceToPolyline(Vector2 p, List<Vector2> line)
    {
        // A line of fewer than two points returns this huge value, so an empty result fails the
        // caller's limit.
        var best = float.MaxValue;
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var a = line[i];
            var ab = line[i + 1] - a;
            // Clamping keeps the nearest point on the segment, and the floor avoids 0 / 0 when two
            // points coincide, giving t = 0.
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + (ab * t)));
        }

        return best;
    }
}
