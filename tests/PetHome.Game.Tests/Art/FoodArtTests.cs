/*
 * Tests each part of each food for self-crossing by comparing the edges of its outline in pairs.
 */
using PetHome.Engine;
using PetHome.Game.Art.Food;

namespace PetHome.Game.Tests.Art;

/// <summary>Every food picture fills: a polygon whose edges cross is drawn as a bare outline.</summary>
public sealed class FoodArtTests
{
    public static TheoryData<string> Foods => [.. FoodArt.Names];

    [Theory]
    [MemberData(nameof(Foods))]
    public void EveryPartOfTheFoodIsASimplePolygon(string food)
    {
        foreach (var (part, index) in FoodArt.Of(food).Select((p, i) => (p, i)))
        {
            Assert.True(Simple(part.Points), $"{food} part {index} crosses itself");
        }
    }

    private static bool Simple(Vector2[] p)
    {
        var n = p.Length;
        for (var i = 0; i < n; i++)
        {
            // Edge i + 1 shares a corner with edge i, so j starts at i + 2; the last edge meets
            // edge 0 at p[0], so that pair is skipped too.
            for (var j = i + 2; j < n; j++)
            {
                if ((i == 0 && j == n - 1) || !Cross(p[i], p[(i + 1) % n], p[j], p[(j + 1) % n]))
                {
                    continue;
                }

                return false;
            }
        }

        return true;
    }

    private static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Side(Vector2 o, Vector2 u, Vector2 v) => ((u.X - o.X) * (v.Y - o.Y)) - ((u.Y - o.Y) * (v.X - o.X));
        // Each segment's ends must lie strictly on opposite sides of the other, so merely touching
        // is no crossing: (0,0)-(2,2) and (0,2)-(2,0) give -16 for both products.
        return Side(a, b, c) * Side(a, b, d) < 0f && Side(c, d, a) * Side(c, d, b) < 0f;
    }
}
