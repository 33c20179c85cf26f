/*
 * Turns the effect amounts of a PetPose and the clock into shapes on a RigCanvas. DrawBump,
 * DrawOnFace, DrawAround and DrawBottle are separate entry points, so the caller decides where
 * each lands in the drawing order. Nothing is remembered between frames: motion comes from the
 * time, the loop index and the amount alone. Outlines are built in the canvas's shared Path, so a
 * shape has to clear it, fill it and paint it before the next shape starts.
 */
using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// The signs around the pet that tell its mood at a glance: sleep's z's, tears and sweat, flies and
/// stink lines, hearts, sparkles, dizzy stars, a rumbling tummy, "!" and "?", the bump of a bonk and the
/// potion bottle. They run on the rig's own clock, so they flow on through changes of state.
/// </summary>
internal static class PetEffects
{
    /// <summary>
    /// Stroke width shared by the stink lines, the hearts and the dizzy stars.
    /// </summary>
    private const float Thin = 4f;

    /// <summary>
    /// Rig-space positions. The index also sets the twinkle phase in Sparkles, so reordering the
    /// spots changes which ones flash together.
    /// </summary>
    private static readonly Vector2[] SparkleSpots =
    [
        new(-230f, 420f), new(215f, 470f), new(-200f, 150f), new(235f, 210f), new(0f, 640f), new(-110f, 580f),
    ];

    /// <summary>The bump of a bonk, on the crown, drawn before the head so the head covers its root.</summary>
    public static void DrawBump(RigCanvas c, in Matrix3x2 head, float amount)
    {
        // At amount 1 the bump is centred at y 172 and reaches 198, well past the head's radius of
        // 165; at small amounts it shrinks and sinks behind the crown.
        if (amount > 0.01f)
        {
            c.Ellipse(head, new Vector2(35f, 158f + (14f * amount)), 30f * amount, 26f * amount, PetPalette.Bump);
        }
    }

    /// <summary>The things on the face: a tear under the left eye, a drop of sweat at the temple, a sleeper's bubble.</summary>
    public static void DrawOnFace(RigCanvas c, in Matrix3x2 head, in PetPose p, float time)
    {
        // Same 22 units per turn as PetFace.Shift, so the tear and bubble stay with the eye and
        // nose. The sweat ignores it, because the temple does not slide with the face.
        var shift = p.Turn * 22f;
        // Only the upper half of Zzz shows the bubble: 0.5 gives alpha 0, 0.75 gives 0.5 and 1
        // gives 1. The z's in DrawAround start much earlier.
        if (p.Zzz > 0.5f)
        {
            // The bubble at the nose that swells and shrinks with each sleeping breath.
            var breath = 0.5f + (0.5f * MathF.Sin(time * 1.9f));
            var r = 8f + (20f * breath);
            var alpha = (p.Zzz - 0.5f) * 2f;
            // The centre moves away from the nose as the radius goes from 8 to 28. It stays about
            // 0.78 of a radius from its anchor, so the bubble keeps touching the nose instead of
            // swelling over it.
            var at = new Vector2(shift + 22f + (r * 0.7f), -44f - (r * 0.35f));
            c.Ellipse(head, at, r, r, PetPalette.Drool.WithAlpha(0.45f), 4f, alpha);
            c.Ellipse(head, at + new Vector2(r * 0.35f, r * 0.35f), r * 0.25f, r * 0.2f, Color.white, 0f, 0.9f * alpha);
        }

        if (p.Tear > 0.01f)
        {
            // A sawtooth from 0 to 1. The fade reaches zero as it wraps, which hides the jump back
            // up to the eye.
            var run = time * 0.7f % 1f;
            Drop(c, head, new Vector2(-96f + shift, -28f - (40f * run)), 13f * p.Tear, PetPalette.Tear, p.Tear * (1f - (run * run)));
        }

        if (p.Sweat > 0.01f)
        {
            // The cubic fade holds longer than the tear's square one: halfway down, the sweat
            // still has 0.875 of its alpha against 0.75.
            var run = time * 0.5f % 1f;
            Drop(c, head, new Vector2(138f, 92f - (22f * run)), 15f * p.Sweat, PetPalette.Drool, p.Sweat * (1f - (run * run * run)));
        }
    }

    /// <summary>The signs in the air around the pet, in rig space.</summary>
    public static void DrawAround(RigCanvas c, in Matrix3x2 root, in Matrix3x2 head, in PetPose p, float time)
    {
        // Placed with the root matrix, so the rumble stays on the body when the head moves. The
        // second wave runs 2 radians ahead to keep the pair out of step.
        if (p.Growl > 0.01f)
        {
            Wavy(c, Vector2.Transform(new Vector2(-45f, 152f), root), 20f, p.Growl, time * 6f);
            Wavy(c, Vector2.Transform(new Vector2(35f, 128f), root), 20f, p.Growl, (time * 6f) + 2f);
        }

        if (p.Zzz > 0.01f)
        {
            Sleepy(c, head, p.Zzz, time);
        }

        if (p.Flies > 0.01f)
        {
            Flies(c, head, p.Flies, time);
        }

        if (p.Hearts > 0.01f)
        {
            Hearts(c, head, p.Hearts, time);
        }

        if (p.Sparkle > 0.01f)
        {
            Sparkles(c, root, p.Sparkle, time);
        }

        if (p.Stars > 0.01f)
        {
            DizzyStars(c, head, p.Stars, time);
        }

        if (p.Exclaim > 0.01f)
        {
            // The pop is 1 at both ends and 1.25 at half. With the square root, Exclaim 0.25
            // already draws at about 88 of the full 150.
            var pop = 1f + (0.25f * MathF.Sin(MathF.Min(p.Exclaim, 1f) * MathF.PI));
            c.Text("!", Vector2.Transform(new Vector2(178f, 200f), head), 150f * pop * MathF.Sqrt(p.Exclaim), PetPalette.Nose, Mathf.Clamp01(p.Exclaim * 2f));
        }

        if (p.Question > 0.01f)
        {
            // Added before the head transform, so the bob follows the head's own up direction.
            var bob = 8f * MathF.Sin(time * 3f);
            c.Text("?", Vector2.Transform(new Vector2(185f, 205f + bob), head), 100f, PetPalette.Sleep, p.Question);
        }
    }

    /// <summary>A little bottle of potion held at the end of an arm.</summary>
    public static void DrawBottle(RigCanvas c, in Matrix3x2 hand, float amount)
    {
        if (amount <= 0.01f)
        {
            return;
        }

        // The bottle stays upright in the paw whatever the arm does, tipped toward the mouth.
        c.Ellipse(hand, new Vector2(0f, 0f), 30f, 34f, PetPalette.Potion, 6f, amount);
        c.Ellipse(hand, new Vector2(-9f, 10f), 8f, 11f, Color.white, 0f, 0.8f * amount);
        // The neck starts at y 28, inside the body's edge, so no gap shows between them. The cap
        // comes last and covers the neck's open top at y 56.
        var path = c.Path;
        path.Clear();
        path.Add(Vector2.Transform(new Vector2(-10f, 28f), hand));
        path.Add(Vector2.Transform(new Vector2(10f, 28f), hand));
        path.Add(Vector2.Transform(new Vector2(10f, 56f), hand));
        path.Add(Vector2.Transform(new Vector2(-10f, 56f), hand));
        c.FillConvex(PetPalette.Glass, amount);
        c.StrokePath(6f, closed: true, PetPalette.Outline, amount);
        c.Ellipse(hand, new Vector2(0f, 60f), 13f, 8f, PetPalette.Bump, 5f, amount);
    }

    /// <summary>
    /// Draws a teardrop of radius r round the given point. The lower half stays a circle; at the
    /// very top the height becomes 2.1 r and the width closes to nothing.
    /// </summary>
    private static void Drop(RigCanvas c, in Matrix3x2 m, Vector2 at, float r, Color color, float alpha)
    {
        var path = c.Path;
        path.Clear();
        var n = c.Segments(r);
        for (var i = 0; i <= n; i++)
        {
            // A circle drawn out to a point at the top.
            var a = (i / (float)n * MathF.PI * 2f) - (MathF.PI * 0.5f);
            var p = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            var up = MathF.Max(0f, p.Y / r);
            p = new Vector2(p.X * (1f - (up * up * 0.85f)), p.Y + (up * up * r * 1.1f));
            path.Add(Vector2.Transform(at + p, m));
        }

        // The loop includes both ends of the circle, so the last point repeats the first and is
        // dropped before the closed stroke.
        path.RemoveAt(path.Count - 1);
        c.FillConvex(color, alpha);
        c.StrokePath(3f, closed: true, PetPalette.Outline, alpha);
    }

    /// <summary>
    /// Takes a point already in rig space, so the line stays level whatever the matrix was. Size 20
    /// gives a wave 44 wide and 7 high either way.
    /// </summary>
    private static void Wavy(RigCanvas c, Vector2 at, float size, float alpha, float phase)
    {
        var path = c.Path;
        path.Clear();
        for (var i = 0; i < 12; i++)
        {
            var t = i / 11f;
            path.Add(at + new Vector2((t - 0.5f) * size * 2.2f, MathF.Sin((t * MathF.PI * 2f) + phase) * size * 0.35f));
        }

        c.Line(5f, PetPalette.Outline, alpha);
    }

    private static void Sleepy(RigCanvas c, in Matrix3x2 head, float amount, float time)
    {
        // Three z's drifting up and out from above the head, growing as they go.
        for (var i = 0; i < 3; i++)
        {
            // Thirds of a cycle keep the three letters evenly spread along the path.
            var phase = ((time * 0.3f) + (i / 3f)) % 1f;
            var at = Vector2.Transform(new Vector2(120f + (phase * 150f), 150f + (phase * 230f)), head);
            // Added after the transform, so the sway stays horizontal in rig space even when the
            // head tilts.
            at += new Vector2(18f * MathF.Sin((phase * 6f) + i), 0f);
            // Zero at both ends of the cycle, which hides the wrap, and full from about phase 0.22
            // to 0.78.
            var alpha = amount * MathF.Min(1f, MathF.Sin(phase * MathF.PI) * 1.6f);
            c.Text(phase < 0.3f ? "z" : "Z", at, 40f + (phase * 70f), PetPalette.Sleep, alpha);
        }
    }

    private static void Flies(RigCanvas c, in Matrix3x2 head, float amount, float time)
    {
        for (var i = 0; i < 2; i++)
        {
            // Different speeds, 2.1 and 2.7, stop the flies from moving as a pair. The doubled
            // angle in the height bends each path into a figure of eight.
            var a = (time * (2.1f + (0.6f * i))) + (i * MathF.PI);
            var centre = new Vector2(220f * MathF.Cos(a), 70f + (80f * MathF.Sin(a * 2f)) + (40f * i));
            var fly = Vector2.Transform(centre, head);
            var flap = 0.55f + (0.45f * MathF.Abs(MathF.Sin(time * 40f)));
            // The fly's position is already in rig space, so the identity matrix keeps it upright
            // and avoids transforming it twice.
            var m = Matrix3x2.Identity;
            c.Ellipse(m, fly + new Vector2(-10f, 13f), 11f, 15f * flap, PetPalette.Wing, 3f, amount * 0.9f);
            c.Ellipse(m, fly + new Vector2(10f, 13f), 11f, 15f * flap, PetPalette.Wing, 3f, amount * 0.9f);
            c.Ellipse(m, fly, 13f, 11f, PetPalette.Outline, 0f, amount);
        }

        // Stink lines rising from the shoulders.
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            // Half a cycle apart, one line is strongest while the other fades out and restarts.
            var rise = ((time * 0.5f) + (i * 0.5f)) % 1f;
            var path = c.Path;
            path.Clear();
            for (var k = 0; k < 10; k++)
            {
                var t = k / 9f;
                var p = new Vector2(side * (190f + (12f * MathF.Sin((t * 9f) + (time * 3f)))), 40f + (rise * 60f) + (t * 70f));
                path.Add(Vector2.Transform(p, head));
            }

            c.Line(Thin, PetPalette.Stink, amount * MathF.Sin(rise * MathF.PI));
        }
    }

    private static void Hearts(RigCanvas c, in Matrix3x2 head, float amount, float time)
    {
        for (var i = 0; i < 3; i++)
        {
            var phase = ((time * 0.45f) + (i / 3f)) % 1f;
            // Three columns at -120, 0 and 120, each swaying by 15 units.
            var x = (i - 1) * 120f + (15f * MathF.Sin((time * 2f) + i));
            var at = Vector2.Transform(new Vector2(x, 175f + (phase * 150f)), head);
            Heart(c, at, (16f + (10f * phase)) * amount, amount * MathF.Min(1f, MathF.Sin(phase * MathF.PI) * 2f));
        }
    }

    private static void Heart(RigCanvas c, Vector2 at, float size, float alpha)
    {
        var path = c.Path;
        path.Clear();
        for (var i = 0; i < 28; i++)
        {
            var t = i / 28f * MathF.PI * 2f;
            var s = MathF.Sin(t);
            var x = 16f * s * s * s;
            // This curve spans 16 units either side in x, so dividing by 16 makes size the half
            // width. The notch makes the outline concave, hence FillPolygon and not FillConvex.
            var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
            path.Add(at + (new Vector2(x, y) * (size / 16f)));
        }

        c.FillPolygon(PetPalette.Heart, alpha);
        c.StrokePath(Thin, closed: true, PetPalette.Outline, alpha);
    }

    private static void Sparkles(RigCanvas c, in Matrix3x2 root, float amount, float time)
    {
        for (var i = 0; i < SparkleSpots.Length; i++)
        {
            // Negative halves of the wave are cut to zero, so a spot rests at radius 14 between
            // flashes of up to 30.
            var twinkle = MathF.Max(0f, MathF.Sin((time * 4f) + (i * 1.7f)));
            var r = (14f + (16f * twinkle)) * amount;
            // Skips stars too small to see: at rest this happens below an amount of about 0.07.
            if (r < 1f)
            {
                continue;
            }

            var at = Vector2.Transform(SparkleSpots[i], root);
            var path = c.Path;
            path.Clear();
            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.PI / 4f;
                // Alternating long and short radii over eight points give a four-pointed star.
                var d = k % 2 == 0 ? r : r * 0.3f;
                path.Add(at + new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d));
            }

            var alpha = Mathf.Clamp01(amount * 2f);
            c.FillPolygon(PetPalette.Sparkle, alpha);
            c.StrokePath(3f, closed: true, PetPalette.Star, alpha);
        }
    }

    private static void DizzyStars(RigCanvas c, in Matrix3x2 head, float amount, float time)
    {
        for (var i = 0; i < 3; i++)
        {
            var a = (time * 3.2f) + (i * MathF.PI * 2f / 3f);
            var at = Vector2.Transform(new Vector2(125f * MathF.Cos(a), 185f + (28f * MathF.Sin(a))), head);
            // The square root makes the stars grow early: amount 0.25 already gives half the full
            // radius.
            var r = 22f * MathF.Sqrt(amount);
            var path = c.Path;
            path.Clear();
            for (var k = 0; k < 10; k++)
            {
                // Points lie 36 degrees apart, starting straight up, and the whole star spins with
                // time while it circles the head.
                var b = (k * MathF.PI / 5f) + (MathF.PI * 0.5f) + (time * 2f);
                var d = k % 2 == 0 ? r : r * 0.45f;
                path.Add(at + new Vector2(MathF.Cos(b) * d, MathF.Sin(b) * d));
            }

            var alpha = Mathf.Clamp01(amount * 2.5f);
            c.FillPolygon(PetPalette.Star, alpha);
            c.StrokePath(Thin, closed: true, PetPalette.Outline, alpha);
        }
    }
}
