using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// Wallpapers and floors as one path each: every dot, square or line is a sub-path of the same shape, so
/// a whole wall of them is tessellated once and drawn in one call.
/// </summary>
internal static class Patterns
{
    // The control distance that makes four cubic arcs a circle.
    private const float Kappa = 0.5523f;

    private const int JointRhythm = 5;

    public static void Circle(PathShape path, Vector2 c, float rx, float ry)
    {
        var kx = rx * Kappa;
        var ky = ry * Kappa;
        path.MoveTo(c + new Vector2(rx, 0f))
            .CubicTo(c + new Vector2(rx, ky), c + new Vector2(kx, ry), c + new Vector2(0f, ry))
            .CubicTo(c + new Vector2(-kx, ry), c + new Vector2(-rx, ky), c + new Vector2(-rx, 0f))
            .CubicTo(c + new Vector2(-rx, -ky), c + new Vector2(-kx, -ry), c + new Vector2(0f, -ry))
            .CubicTo(c + new Vector2(kx, -ry), c + new Vector2(rx, -ky), c + new Vector2(rx, 0f))
            .Close();
    }

    public static void Box(PathShape path, Vector2 min, Vector2 max) =>
        path.MoveTo(min).LineTo(new Vector2(max.X, min.Y)).LineTo(max).LineTo(new Vector2(min.X, max.Y)).Close();

    /// <summary>A heart <paramref name="size"/> across, centred on <paramref name="c"/>.</summary>
    public static void Heart(PathShape path, Vector2 c, float size)
    {
        var k = size * 0.5f;
        path.MoveTo(c + (new Vector2(0f, -0.8f) * k))
            .CubicTo(c + (new Vector2(-0.5f, -0.35f) * k), c + (new Vector2(-1.1f, 0f) * k), c + (new Vector2(-0.9f, 0.45f) * k))
            .QuadTo(c + (new Vector2(-0.6f, 0.95f) * k), c + (new Vector2(0f, 0.45f) * k))
            .QuadTo(c + (new Vector2(0.6f, 0.95f) * k), c + (new Vector2(0.9f, 0.45f) * k))
            .CubicTo(c + (new Vector2(1.1f, 0f) * k), c + (new Vector2(0.5f, -0.35f) * k), c + (new Vector2(0f, -0.8f) * k))
            .Close();
    }

    /// <summary>A five-pointed star: its outer and inner radii, tip up, or turned by <paramref name="turn"/> radians.</summary>
    public static Vector2[] Star(float outer, float inner, float turn = 0f)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var a = (MathF.PI * 0.5f) + turn + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return points;
    }

    /// <summary>
    /// Squares of side <paramref name="cell"/> every <paramref name="pitch"/>, laid out from the top-left
    /// corner of the area and repeated out to <paramref name="reach"/> (above and to both sides).
    /// </summary>
    public static void Checks(PathShape path, RectF area, RectF reach, float cell, float pitch)
    {
        var (left, top) = Grown(area, reach, new Vector2(pitch), staggered: false);
        for (var y = top; y > area.Y; y -= pitch)
        {
            for (var x = left; x < reach.Max.X; x += pitch)
            {
                Box(path, new Vector2(x, y - cell), new Vector2(x + cell, y));
            }
        }
    }

    /// <summary>Dots on a grid, every other row shifted by half a step when <paramref name="staggered"/>.</summary>
    public static void Dots(PathShape path, RectF area, RectF reach, float radius, Vector2 pitch, bool staggered)
    {
        var (left, top) = Grown(area, reach, pitch, staggered);
        var row = 0;
        for (var y = top - (pitch.Y * 0.5f); y > area.Y; y -= pitch.Y, row++)
        {
            var shift = staggered && row % 2 == 1 ? pitch.X * 0.5f : 0f;
            for (var x = left + (pitch.X * 0.5f) + shift; x < reach.Max.X; x += pitch.X)
            {
                Circle(path, new Vector2(x, y), radius, radius);
            }
        }
    }

    /// <summary>Hearts on a staggered grid.</summary>
    public static void Hearts(PathShape path, RectF area, RectF reach, float size, Vector2 pitch)
    {
        var (left, top) = Grown(area, reach, pitch, staggered: true);
        var row = 0;
        for (var y = top - (pitch.Y * 0.5f); y > area.Y; y -= pitch.Y, row++)
        {
            var shift = row % 2 == 1 ? pitch.X * 0.5f : 0f;
            for (var x = left + (pitch.X * 0.25f) + shift; x < reach.Max.X; x += pitch.X)
            {
                Heart(path, new Vector2(x, y), size);
            }
        }
    }

    /// <summary>Upright stripes <paramref name="width"/> wide every <paramref name="pitch"/>.</summary>
    public static void Stripes(PathShape path, RectF area, RectF reach, float width, float pitch)
    {
        for (var x = Grown(area, reach, new Vector2(pitch), staggered: false).Left; x < reach.Max.X; x += pitch)
        {
            Box(path, new Vector2(x, area.Y), new Vector2(x + width, reach.Max.Y));
        }
    }

    /// <summary>The joints of square tiles: upright and level lines every pitch (use a strokes-only path).</summary>
    public static void Grid(PathShape path, RectF area, RectF reach, float pitch)
    {
        var (left, top) = Grown(area, reach, new Vector2(pitch), staggered: false);
        for (var x = left; x <= reach.Max.X; x += pitch)
        {
            path.MoveTo(new Vector2(x, area.Y)).LineTo(new Vector2(x, top));
        }

        for (var y = top; y >= area.Y; y -= pitch)
        {
            path.MoveTo(new Vector2(left, y)).LineTo(new Vector2(reach.Max.X, y));
        }
    }

    /// <summary>
    /// Floor boards running away from the viewer: parallel lines leaning by <paramref name="slant"/> (x per
    /// unit down) and, between them, the staggered joints where boards meet (use a strokes-only path). The
    /// boards are laid out from <paramref name="left"/> between <paramref name="top"/> and
    /// <paramref name="bottom"/>, one joint each on that stretch, and go on in the same rhythm out to
    /// <paramref name="reach"/>.
    /// </summary>
    public static void Planks(PathShape path, float left, float right, float top, float bottom, RectF reach, float pitch, float slant)
    {
        var height = top - bottom;
        var lean = slant * (top - reach.Y);

        // Joints step through five depths, so boards added on the left come in fives.
        var start = left - (StepsOut(left, reach.X, pitch * JointRhythm) * pitch * JointRhythm);
        var end = MathF.Max(right, reach.Max.X + lean);
        var column = 0;
        for (var x = start; x < end; x += pitch, column++)
        {
            path.MoveTo(new Vector2(x, top)).LineTo(new Vector2(x - lean, reach.Y));

            // One joint per board length, at a height that steps along the floor so no two neighbours line up.
            var depth = 0.3f + (0.5f * ((column * 7) % JointRhythm) / 4f);
            for (var y = top - (depth * height); y > reach.Y; y -= height)
            {
                var at = x - (slant * (top - y));
                path.MoveTo(new Vector2(at, y)).LineTo(new Vector2(at + pitch, y));
            }
        }
    }

    /// <summary>
    /// Square floor tiles seen from the room's front: rows grow deeper towards the viewer and the joints
    /// run to a vanishing point <paramref name="eye"/> units above the foot of the wall. Fills every other
    /// tile when <paramref name="checker"/>, else draws the joints (use a strokes-only path). Nine columns
    /// each side of the middle, more when the wall's foot is seen wider; rows down to the bottom of
    /// <paramref name="reach"/>.
    /// </summary>
    public static void Tiles(PathShape path, float top, RectF reach, float tile, float eye, bool checker)
    {
        // Each row lies a ninth of the wall's distance nearer than the one behind it; 1 / depth is how
        // much bigger it looks than at the wall.
        const float step = 0.11f;
        var columns = Math.Max(9, (int)MathF.Ceiling(MathF.Max(-reach.X, reach.Max.X) / tile));
        var bottom = reach.Y;
        var horizon = top + eye;
        var nearest = 1f;
        for (var row = 0; ; row++)
        {
            var far = 1f / (1f - (row * step));
            var near = 1f / (1f - ((row + 1) * step));
            var y0 = horizon - (eye * far);
            var y1 = horizon - (eye * near);
            if (checker)
            {
                for (var c = -columns; c < columns; c++)
                {
                    if (((c + row) & 1) == 0)
                    {
                        var a = c * tile;
                        var b = a + tile;
                        path.MoveTo(new Vector2(a * far, y0)).LineTo(new Vector2(b * far, y0))
                            .LineTo(new Vector2(b * near, y1)).LineTo(new Vector2(a * near, y1)).Close();
                    }
                }
            }
            else if (row > 0)
            {
                path.MoveTo(new Vector2(-columns * tile * far, y0)).LineTo(new Vector2(columns * tile * far, y0));
            }

            nearest = near;
            if (y1 <= bottom || (row + 2) * step >= 1f)
            {
                break;
            }
        }

        if (!checker)
        {
            for (var c = -columns; c <= columns; c++)
            {
                var x = c * tile;
                path.MoveTo(new Vector2(x, top)).LineTo(new Vector2(x * nearest, horizon - (eye * nearest)));
            }
        }
    }

    /// <summary>Whole steps of <paramref name="step"/> it takes to get from <paramref name="from"/> out to <paramref name="to"/>.</summary>
    private static int StepsOut(float from, float to, float step) => Math.Max(0, (int)MathF.Ceiling((from - to) / step));

    /// <summary>
    /// Where a grid laid out on <paramref name="area"/> starts when it is grown out to <paramref name="reach"/>
    /// by whole steps (whole pairs of rows when <paramref name="staggered"/>), so the grid keeps its place.
    /// </summary>
    private static (float Left, float Top) Grown(RectF area, RectF reach, Vector2 pitch, bool staggered)
    {
        var rows = StepsOut(reach.Max.Y, area.Max.Y, pitch.Y);
        if (staggered && rows % 2 == 1)
        {
            rows++;
        }

        return (area.X - (StepsOut(area.X, reach.X, pitch.X) * pitch.X), area.Max.Y + (rows * pitch.Y));
    }
}
