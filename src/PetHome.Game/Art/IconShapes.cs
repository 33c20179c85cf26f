namespace PetHome.Game.Art;

/// <summary>
/// The outlines of the HUD icons in a unit box (-1..1, y up), made once. Each icon is one or more simple
/// polygons drawn in order.
/// </summary>
internal static class IconShapes
{
    private static readonly Dictionary<HudIconKind, Vector2[][]> Cache = [];

    public static Vector2[][] Of(HudIconKind kind)
    {
        if (!Cache.TryGetValue(kind, out var parts))
        {
            parts = kind switch
            {
                HudIconKind.Coin => [Circle(Vector2.Zero, 0.92f, 48), Circle(Vector2.Zero, 0.6f, 40)],
                HudIconKind.Diamond => [Diamond(), DiamondFacet()],
                HudIconKind.Heart => [Heart()],
                HudIconKind.Apple => [Apple(), Leaf()],
                HudIconKind.Drop => [Drop()],
                HudIconKind.Moon => [Moon()],
                _ => [],
            };
            Cache[kind] = parts;
        }

        return parts;
    }

    private static Vector2[] Circle(Vector2 c, float r, int n)
    {
        var p = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = i / (float)n * MathF.Tau;
            p[i] = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return p;
    }

    private static Vector2[] Heart()
    {
        const int n = 56;
        var p = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n * MathF.Tau;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3);
            var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2 * t)) - (2f * MathF.Cos(3 * t)) - MathF.Cos(4 * t);
            p[i] = new Vector2(x / 17f, (y + 2.5f) / 16f);
        }

        return p;
    }

    private static Vector2[] Drop()
    {
        // A round bottom and two tangents meeting at the tip.
        var c = new Vector2(0f, -0.3f);
        const float r = 0.62f;
        var apex = new Vector2(0f, 0.95f);
        var phi = MathF.Acos(r / Vector2.Distance(c, apex));
        const int n = 40;
        var from = (MathF.PI / 2f) + phi;
        var to = (MathF.PI / 2f) - phi + MathF.Tau;
        var p = new Vector2[n + 1];
        p[0] = apex;
        for (var i = 0; i < n; i++)
        {
            var a = from + ((to - from) * i / (n - 1));
            p[i + 1] = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return p;
    }

    private static Vector2[] Moon()
    {
        // The outer disc minus an offset inner disc: the outer arc forward, the inner arc back.
        var inner = new Vector2(0.42f, 0.28f);
        const float ro = 0.85f;
        const float ri = 0.72f;
        const int n = 96;
        var points = new List<Vector2>(n);
        var start = 0;
        for (var i = 0; i < n; i++)
        {
            var a = i / (float)n * MathF.Tau;
            if (Vector2.Distance(new Vector2(MathF.Cos(a), MathF.Sin(a)) * ro, inner) < ri)
            {
                start = i;
                break;
            }
        }

        for (var k = 0; k < n; k++)
        {
            var a = (start + k) % n / (float)n * MathF.Tau;
            var q = new Vector2(MathF.Cos(a), MathF.Sin(a)) * ro;
            if (Vector2.Distance(q, inner) >= ri)
            {
                points.Add(q);
            }
        }

        var innerArc = new List<Vector2>(n);
        for (var i = 0; i < n; i++)
        {
            var a = i / (float)n * MathF.Tau;
            var q = inner + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * ri);
            if (q.Length() < ro)
            {
                innerArc.Add(q);
            }
        }

        // Walk the inner arc from the end of the outer arc back to its start.
        innerArc.Sort((x, y) => Angle(x - inner).CompareTo(Angle(y - inner)));
        var last = points[^1];
        if (Vector2.Distance(innerArc[0], last) > Vector2.Distance(innerArc[^1], last))
        {
            innerArc.Reverse();
        }

        points.AddRange(innerArc);
        return [.. points];
    }

    private static float Angle(Vector2 v)
    {
        // Measured from the side away from the crescent, so the inner arc never wraps.
        var a = MathF.Atan2(v.Y, v.X) - MathF.PI;
        return a < -MathF.PI ? a + MathF.Tau : a;
    }

    private static Vector2[] Apple()
    {
        const int n = 56;
        var p = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = i / (float)n * MathF.Tau;
            var up = MathF.Max(0f, MathF.Sin(a));
            var dip = MathF.Pow(MathF.Max(0f, MathF.Cos(a - (MathF.PI / 2f))), 10f) * 0.22f;
            var r = 0.72f - dip;
            p[i] = new Vector2(MathF.Cos(a) * r * 1.05f, (MathF.Sin(a) * r * (0.95f + (0.05f * up))) - 0.12f);
        }

        return p;
    }

    private static Vector2[] Leaf()
    {
        const int n = 20;
        var p = new Vector2[n];
        var centre = new Vector2(0.22f, 0.72f);
        var angle = 0.6f;
        for (var i = 0; i < n; i++)
        {
            var a = i / (float)n * MathF.Tau;
            var local = new Vector2(MathF.Cos(a) * 0.26f, MathF.Sin(a) * 0.12f);
            p[i] = centre + new Vector2((local.X * MathF.Cos(angle)) - (local.Y * MathF.Sin(angle)), (local.X * MathF.Sin(angle)) + (local.Y * MathF.Cos(angle)));
        }

        return p;
    }

    private static Vector2[] Diamond() =>
        [new(-0.9f, 0.25f), new(-0.5f, 0.75f), new(0.5f, 0.75f), new(0.9f, 0.25f), new(0f, -0.9f)];

    private static Vector2[] DiamondFacet() =>
        [new(-0.45f, 0.25f), new(0f, 0.7f), new(0.45f, 0.25f), new(0f, -0.75f)];
}
