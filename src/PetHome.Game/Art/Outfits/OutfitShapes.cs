using PetHome.Game.Art.Rooms;

namespace PetHome.Game.Art.Outfits;

/// <summary>Small outlines about the origin, y up, about one unit in radius, for patterns and trims.</summary>
internal static class OutfitShapes
{
    /// <summary>A heart, its point down.</summary>
    public static readonly Vector2[] Heart = MakeHeart();

    /// <summary>A five-pointed star, a tip up.</summary>
    public static readonly Vector2[] Star = Patterns.Star(1f, 0.45f);

    /// <summary>A bow: two wings meeting at a knot.</summary>
    public static readonly Vector2[] Bow = [new(-1f, 0.7f), new(-0.15f, 0.18f), new(0.15f, 0.18f), new(1f, 0.7f), new(1f, -0.7f), new(0.15f, -0.18f), new(-0.15f, -0.18f), new(-1f, -0.7f)];

    /// <summary>An ermine's black tail tip, as dotted on a royal trim.</summary>
    public static readonly Vector2[] Tail = [new(0f, 1.3f), new(0.7f, -0.7f), new(0f, -0.25f), new(-0.7f, -0.7f)];

    private static Vector2[] MakeHeart()
    {
        var points = new Vector2[28];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i * MathF.PI * 2f / points.Length;
            var s = MathF.Sin(t);
            var x = 16f * s * s * s;
            var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
            points[i] = new Vector2(x, y + 2f) / 17f;
        }

        return points;
    }
}
