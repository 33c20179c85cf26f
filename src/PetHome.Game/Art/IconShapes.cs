/*
 * Turns an icon kind into polygons and paints them into a rectangle. Of builds a kind's parts on
 * first request through the private shape methods and keeps them in Cache; HudIcon then passes
 * those parts one by one to DrawPart, while ItemIcon uses DrawPart for polygons of its own and
 * borrows the check mark from Of. Part order matters twice: later parts cover earlier ones, and
 * HudIcon picks fill and outline by part index. Cached arrays are handed out without copying, so
 * callers must only read them.
 */
using PetHome.Engine;

namespace PetHome.Game.Art;

/// <summary>
/// The outlines of the HUD icons in a unit box (-1..1, y up), made once. Each icon is one or more simple
/// polygons drawn in order, by the HUD's icons and the item icons alike.
/// </summary>
internal static class IconShapes
{
    private static readonly Dictionary<HudIconKind, Vector2[][]> Cache = [];

    public static Vector2[][] Of(HudIconKind kind)
    {
        if (!Cache.TryGetValue(kind, out var parts))
        {
            // A part is a plain polygon without holes, so inner detail is a further part painted
            // on top: the gear's second part is a disc that HudIcon fills with its Hole colour.
            // Reordering parts here means changing FillOf and IsOutlined in HudIcon as well.
            parts = kind switch
            {
                HudIconKind.Coin => [Circle(Vector2.Zero, 0.92f, 48), Circle(Vector2.Zero, 0.6f, 40)],
                HudIconKind.Diamond => [Diamond(), DiamondFacet()],
                HudIconKind.Heart => [Heart()],
                HudIconKind.Apple => [Apple(), Leaf()],
                HudIconKind.Drop => [Drop()],
                HudIconKind.Moon => [Moon()],
                HudIconKind.Gear => [Gear(), Circle(Vector2.Zero, 0.3f, 32)],
                HudIconKind.Note => [Note(), Ellipse(new Vector2(-0.5f, -0.55f), 0.3f, 0.22f), Ellipse(new Vector2(0.5f, -0.4f), 0.3f, 0.22f)],
                HudIconKind.Speaker => [Speaker(), Arc(0.42f, 0.14f), Arc(0.78f, 0.14f)],
                HudIconKind.Bell => [Bell(), Circle(new Vector2(0f, -0.72f), 0.17f, 20)],
                HudIconKind.Potion => [Flask(), Circle(new Vector2(-0.12f, -0.3f), 0.12f, 16)],
                HudIconKind.Play => [[new(-0.45f, -0.7f), new(0.75f, 0f), new(-0.45f, 0.7f)]],
                HudIconKind.Check => [[new(-0.8f, 0.05f), new(-0.55f, 0.3f), new(-0.25f, 0f), new(0.55f, 0.75f), new(0.8f, 0.5f), new(-0.25f, -0.5f)]],
                HudIconKind.Shirt => [[new(-0.3f, 0.8f), new(-0.95f, 0.45f), new(-0.7f, 0f), new(-0.5f, 0.12f), new(-0.5f, -0.8f), new(0.5f, -0.8f), new(0.5f, 0.12f), new(0.7f, 0f), new(0.95f, 0.45f), new(0.3f, 0.8f), new(0f, 0.55f)]],
                HudIconKind.Hat => [[new(-0.5f, -0.3f), new(-0.45f, 0.8f), new(0.45f, 0.8f), new(0.5f, -0.3f)], Oval(new Vector2(0f, -0.42f), 0.95f, 0.2f)],
                HudIconKind.Glasses => [Circle(new Vector2(-0.5f, -0.05f), 0.4f, 32), Circle(new Vector2(0.5f, -0.05f), 0.4f, 32), [new(-0.2f, 0.2f), new(0.2f, 0.2f), new(0.2f, 0.05f), new(-0.2f, 0.05f)]],
                HudIconKind.Paw => [Circle(new Vector2(0f, -0.35f), 0.45f, 32), Circle(new Vector2(-0.62f, 0.18f), 0.2f, 20), Circle(new Vector2(-0.24f, 0.55f), 0.2f, 20), Circle(new Vector2(0.24f, 0.55f), 0.2f, 20), Circle(new Vector2(0.62f, 0.18f), 0.2f, 20)],
                _ => [],
            };
            // A kind without an arm above is stored as an empty array, so a loop over its parts
            // draws nothing.
            Cache[kind] = parts;
        }

        return parts;
    }

    /// <summary>
    /// Part <paramref name="unit"/> of an icon scaled from the unit box into <paramref name="rect"/> and
    /// filled in <paramref name="fill"/>; outlined <paramref name="outline"/> wide in <paramref name="ink"/> when that is given.
    /// </summary>
    public static void DrawPart(in DrawFrame frame, RectF rect, Vector2[] unit, Color fill, Color? ink, float outline)
    {
        // The shorter side sets the scale, which keeps the icon's proportions: a 100 by 60
        // rectangle gives half = 30, and unit point (1, 0) lands 30 to the right of the centre.
        var half = MathF.Min(rect.Width, rect.Height) * 0.5f;
        var centre = rect.Center;
        // Points past the 128th are dropped, so a new shape has to stay within that; the moon, the
        // longest outline here, has 110.
        Span<Vector2> scaled = stackalloc Vector2[128];
        var n = Math.Min(unit.Length, scaled.Length);
        for (var i = 0; i < n; i++)
        {
            scaled[i] = centre + (unit[i] * half);
        }

        var points = scaled[..n];
        var buffer = ShapeBuffer.Shared;
        // The fill is drawn before the same buffer is given the stroke, so the outline lies over
        // the fill's edge. The stroke width is not scaled by half.
        buffer.FillPolygon(points);
        buffer.Draw(frame, fill);
        if (ink is { } line)
        {
            buffer.Stroke(points, outline, closed: true);
            buffer.Draw(frame, line);
        }
    }

    /// <summary>
    /// Runs counter-clockwise from (r, 0) without repeating the first point at the end; DrawPart
    /// closes the outline itself.
    /// </summary>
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

    private static Vector2[] Oval(Vector2 c, float rx, float ry) => [.. Circle(Vector2.Zero, 1f, 40).Select(v => c + new Vector2(v.X * rx, v.Y * ry))];

    private static Vector2[] Ellipse(Vector2 c, float rx, float ry)
    {
        // Tilted like a written note head.
        const int n = 24;
        const float tilt = 0.35f;
        var p = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = i / (float)n * MathF.Tau;
            var x = MathF.Cos(a) * rx;
            var y = MathF.Sin(a) * ry;
            // Rotates the ellipse point by 0.35 radians, about 20 degrees counter-clockwise,
            // before moving it to its centre.
            p[i] = c + new Vector2((x * MathF.Cos(tilt)) - (y * MathF.Sin(tilt)), (x * MathF.Sin(tilt)) + (y * MathF.Cos(tilt)));
        }

        return p;
    }

    /// <summary>A cog of eight teeth.</summary>
    private static Vector2[] Gear()
    {
        const int teeth = 8;
        var p = new List<Vector2>();
        for (var t = 0; t < teeth; t++)
        {
            var a = t / (float)teeth * MathF.Tau;
            var step = MathF.Tau / teeth;
            // Each pair is an offset in tooth steps of 45 degrees and a radius: root, root, tip,
            // tip, root. Tooth 0 has points at -22.5, -13.5, -9, 9 and 13.5 degrees; the next
            // tooth's first point, at 22.5, finishes the valley, so an offset of 0.5 here would
            // duplicate it.
            foreach (var (da, r) in (ReadOnlySpan<(float, float)>)[(-0.5f, 0.66f), (-0.3f, 0.66f), (-0.2f, 0.92f), (0.2f, 0.92f), (0.3f, 0.66f)])
            {
                var b = a + (da * step);
                p.Add(new Vector2(MathF.Cos(b) * r, MathF.Sin(b) * r));
            }
        }

        return [.. p];
    }

    /// <summary>Two stems joined by a beam, the heads drawn after.</summary>
    private static Vector2[] Note() =>
        [new(-0.3f, -0.55f), new(-0.3f, 0.55f), new(0.7f, 0.8f), new(0.7f, -0.4f), new(0.56f, -0.4f), new(0.56f, 0.46f), new(-0.16f, 0.28f), new(-0.16f, -0.55f)];

    private static Vector2[] Speaker() =>
        [new(-0.85f, -0.3f), new(-0.85f, 0.3f), new(-0.45f, 0.3f), new(0.05f, 0.75f), new(0.05f, -0.75f), new(-0.45f, -0.3f)];

    /// <summary>A sound wave: a thick arc to the right of the speaker.</summary>
    private static Vector2[] Arc(float r, float width)
    {
        const int n = 12;
        var p = new Vector2[2 * n];
        var c = new Vector2(-0.02f, 0f);
        for (var i = 0; i < n; i++)
        {
            // Dividing by n - 1 makes the last point land exactly on 0.75 radians, so the wave
            // spans about 43 degrees either side of the x axis.
            var a = -0.75f + (1.5f * i / (n - 1));
            p[i] = c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r + width));
            // The inner edge is filled from the array's end backwards, so the outline goes out
            // along one edge and back along the other without crossing itself. For r = 0.42 the
            // edges lie at 0.56 and 0.42.
            p[(2 * n) - 1 - i] = c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }

        return p;
    }

    private static Vector2[] Bell()
    {
        var p = new List<Vector2> { new(-0.85f, -0.55f), new(0.85f, -0.55f), new(0.62f, -0.3f) };
        const int n = 16;
        // The dome runs from right to left, (0.58, 0.18) over (0, 0.8) to (-0.58, 0.18),
        // continuing from the right-hand rim point; the inclusive bound supplies the left end.
        for (var i = 0; i <= n; i++)
        {
            var a = MathF.PI * i / n;
            p.Add(new Vector2(MathF.Cos(a) * 0.58f, 0.18f + (MathF.Sin(a) * 0.62f)));
        }

        p.Add(new Vector2(-0.62f, -0.3f));
        return [.. p];
    }

    /// <summary>A round-bottomed flask with a neck.</summary>
    private static Vector2[] Flask()
    {
        var p = new List<Vector2> { new(0.17f, 0.85f), new(-0.17f, 0.85f), new(-0.17f, 0.25f) };
        var c = new Vector2(0f, -0.25f);
        const int n = 28;
        for (var i = 0; i <= n; i++)
        {
            // The body starts at 111.6 degrees, beside the neck's left foot, and sweeps 291.6
            // degrees counter-clockwise round the bottom to 43.2 degrees on the right, where the
            // last neck point takes over.
            var a = (MathF.PI * 0.62f) + (MathF.Tau * 0.81f * i / n);
            p.Add(c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.62f));
        }

        p.Add(new Vector2(0.17f, 0.25f));
        return [.. p];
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
            // The raw curve spans x from -16 to 16 and y from -17 to about 12. Adding 2.5 centres
            // it vertically and the divisors bring it inside the unit box: the bottom tip becomes
            // (-17 + 2.5) / 16, about -0.91.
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
        // Angle at the circle's centre between the direction to the tip and a tangent point:
        // acos(0.62 / 1.25), about 60 degrees. It needs the tip outside the circle, as Acos gives
        // NaN for a ratio above 1.
        var phi = MathF.Acos(r / Vector2.Distance(c, apex));
        const int n = 40;
        var from = (MathF.PI / 2f) + phi;
        var to = (MathF.PI / 2f) - phi + MathF.Tau;
        var p = new Vector2[n + 1];
        p[0] = apex;
        for (var i = 0; i < n; i++)
        {
            // Sweeps from about 150 to 390 degrees, the long way round the bottom, with both
            // tangent points included so the straight sides meet the curve smoothly.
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
        // Finds an outer point inside the cut. Starting the next loop there makes the kept points
        // one unbroken run, even if the cut does not include angle zero.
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
            // Only the part of the inner circle within the outer disc borders the crescent. The
            // two circles must cross: with no points here, innerArc[0] below would throw.
            if (q.Length() < ro)
            {
                innerArc.Add(q);
            }
        }

        // Walk the inner arc from the end of the outer arc back to its start.
        innerArc.Sort((x, y) => Angle(x - inner).CompareTo(Angle(y - inner)));
        // The inner arc has to begin at the end nearer the last outer point, or the outline would
        // cross itself. With these radii that is its last sorted point, so the list is reversed.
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
            // Notches the top: the radius falls to 0.5 at 90 degrees but by only about 0.007 at
            // 45. Max removes the lower half, which the even power would otherwise notch too.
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
            // Turns the leaf by 0.6 radians, about 34 degrees counter-clockwise, around its own
            // centre.
            p[i] = centre + new Vector2((local.X * MathF.Cos(angle)) - (local.Y * MathF.Sin(angle)), (local.X * MathF.Sin(angle)) + (local.Y * MathF.Cos(angle)));
        }

        return p;
    }

    private static Vector2[] Diamond() =>
        [new(-0.9f, 0.25f), new(-0.5f, 0.75f), new(0.5f, 0.75f), new(0.9f, 0.25f), new(0f, -0.9f)];

    /// <summary>
    /// Lies inside the Diamond outline and is drawn after it as a highlight.
    /// </summary>
    private static Vector2[] DiamondFacet() =>
        [new(-0.45f, 0.25f), new(0f, 0.7f), new(0.45f, 0.25f), new(0f, -0.75f)];
}
