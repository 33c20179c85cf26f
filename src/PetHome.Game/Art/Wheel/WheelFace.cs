/*
 * Draws the wheel from polygons built once at unit radius and scaled to the rectangle on each
 * Draw. BuildWedges and Ring make the shapes when the type initialises; Draw then layers rim disc,
 * wedges, studs and hub in that order, each through Fill. Wedges and studs both take their
 * direction from SectorAngle, which keeps them aligned.
 */
using PetHome.Engine;
using PetHome.Game.Progress;

namespace PetHome.Game.Art.Wheel;

/// <summary>
/// The prize wheel's face in its rectangle: eight sectors in the wheel's colours round a studded rim, with
/// sector k centred at 45° − k × 45° (sector 7 at the top), so a turn of d × 45° brings sector d − 1 under
/// the pointer.
/// </summary>
public sealed class WheelFace : Graphic
{
    private const int Arc = 12;
    private const float Rim = 0.1f;

    private static readonly Vector2[][] Wedges = BuildWedges();
    private static readonly Vector2[] Disc = Ring(1f, 64);
    private static readonly Vector2[] Hub = Ring(0.16f, 32);
    private static readonly Vector2[] Stud = Ring(0.028f, 12);

    public WheelFace() => raycastTarget = false;

    /// <summary>Where sector <paramref name="k"/>'s middle lies, in degrees from the right, counter-clockwise.</summary>
    public static float SectorAngle(int k) => 45f - (k * SpinnerControl.SectorDegrees);

    public override void Draw(in DrawFrame frame)
    {
        var r = rectTransform.rect;
        var half = MathF.Min(r.Width, r.Height) * 0.5f;
        var centre = r.Center;
        var pen = 7f;
        var colours = Palette.Game;
        Fill(frame, Disc, centre, half, colours["wheel.rim"], pen);
        for (var k = 0; k < Wedges.Length; k++)
        {
            // Colours run A, B, A, C and repeat, so with eight sectors no two neighbours match,
            // sector 7 (C) and sector 0 (A) included.
            Fill(frame, Wedges[k], centre, half * (1f - Rim), colours[k % 2 == 0 ? "wheel.sectorA" : (k % 4 == 1 ? "wheel.sectorB" : "wheel.sectorC")], pen * 0.7f);
        }

        for (var k = 0; k < SpinnerControl.Sectors; k++)
        {
            // Half a sector past the middle puts each stud on a boundary: sector 0 gives 45 + 22.5
            // = 67.5 degrees. The radius, 0.95 of half, is midway across the rim.
            var a = (SectorAngle(k) + (SpinnerControl.SectorDegrees * 0.5f)) * Mathf.Deg2Rad;
            var at = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * half * (1f - (Rim * 0.5f)));
            Fill(frame, Stud, at, half, colours["wheel.stud"], 0f);
        }

        Fill(frame, Hub, centre, half, colours["wheel.rim"], pen);
    }

    private static void Fill(in DrawFrame frame, Vector2[] unit, Vector2 centre, float half, Color fill, float pen)
    {
        Span<Vector2> scaled = stackalloc Vector2[unit.Length];
        for (var i = 0; i < unit.Length; i++)
        {
            scaled[i] = centre + (unit[i] * half);
        }

        // The buffer is shared, so the fill is drawn before the outline is built in it, which also
        // lays the ink on top. The pen is not multiplied by half, so line width does not follow
        // the wheel's size.
        var buffer = ShapeBuffer.Shared;
        buffer.FillPolygon(scaled);
        buffer.Draw(frame, fill);
        if (pen > 0f)
        {
            buffer.Stroke(scaled, pen, closed: true);
            buffer.Draw(frame, Palette.Ink);
        }
    }

    private static Vector2[][] BuildWedges()
    {
        var wedges = new Vector2[SpinnerControl.Sectors][];
        for (var k = 0; k < wedges.Length; k++)
        {
            var mid = SectorAngle(k);
            // The centre plus Arc + 1 rim points, as both ends of the arc count. Sector 0 runs
            // from 22.5 to 67.5 degrees in steps of 3.75, ending where sector 7 begins.
            var points = new Vector2[Arc + 2];
            points[0] = Vector2.Zero;
            for (var i = 0; i <= Arc; i++)
            {
                var a = (mid - (SpinnerControl.SectorDegrees * 0.5f) + (SpinnerControl.SectorDegrees * i / Arc)) * Mathf.Deg2Rad;
                points[i + 1] = new Vector2(MathF.Cos(a), MathF.Sin(a));
            }

            wedges[k] = points;
        }

        return wedges;
    }

    /// <summary>
    /// The first point is not repeated at the end; the closed stroke in Fill joins last to first.
    /// </summary>
    private static Vector2[] Ring(float radius, int n)
    {
        var p = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = i * MathF.Tau / n;
            p[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        return p;
    }
}
