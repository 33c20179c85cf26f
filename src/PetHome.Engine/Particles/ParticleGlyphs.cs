namespace PetHome.Engine;

/// <summary>
/// The particle shapes as triangle lists one unit across, centred on the origin, built once: a particle
/// is drawn by scaling and moving one of them, with no tessellation per frame.
/// </summary>
internal static class ParticleGlyphs
{
    private const int CircleSegments = 10;
    private const int StarPoints = 5;
    private const float StarInnerRadius = 0.2f;

    private static readonly Vector2[] Circle = BuildCircle();
    private static readonly Vector2[] Star = BuildStar();
    private static readonly Vector2[] Square =
    [
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f),
        new(-0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
    ];

    /// <summary>The most vertices any shape has, so a scratch buffer can hold whole particles.</summary>
    public static int MaxVertices => Math.Max(Circle.Length, Math.Max(Star.Length, Square.Length));

    public static ReadOnlySpan<Vector2> Of(ParticleShape shape) => shape switch
    {
        ParticleShape.Star => Star,
        ParticleShape.Square => Square,
        _ => Circle,
    };

    private static Vector2[] BuildCircle()
    {
        var ring = new List<Vector2>(CircleSegments);
        ShapeBuffer.EllipsePoints(ring, Vector2.Zero, 0.5f, 0.5f, CircleSegments);
        return Fan(ring);
    }

    /// <summary>A five-pointed star with a point straight up.</summary>
    private static Vector2[] BuildStar()
    {
        var ring = new List<Vector2>(StarPoints * 2);
        for (var i = 0; i < StarPoints * 2; i++)
        {
            var a = (MathF.PI / 2f) + (i * MathF.PI / StarPoints);
            var r = i % 2 == 0 ? 0.5f : StarInnerRadius;
            ring.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }

        return Fan(ring);
    }

    /// <summary>Triangles from the centre to each edge of a ring that is star-shaped around the origin.</summary>
    private static Vector2[] Fan(List<Vector2> ring)
    {
        var n = ring.Count;
        var triangles = new Vector2[n * 3];
        for (var i = 0; i < n; i++)
        {
            triangles[i * 3] = Vector2.Zero;
            triangles[(i * 3) + 1] = ring[i];
            triangles[(i * 3) + 2] = ring[(i + 1) % n];
        }

        return triangles;
    }
}
