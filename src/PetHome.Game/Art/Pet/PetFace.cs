/*
 * Draws the face from a pose: shapes are worked out in head space, moved by the head matrix and
 * handed to the canvas as bands, paths and triangles. The canvas's Upper, Lower and Path lists are
 * shared scratch space, so each step clears and refills them just before its fill or stroke. What
 * is drawn later covers what came before, so the order of calls matters. An instance keeps the
 * iris colours of both eyes and the state of the teeth; DrawMouth refreshes the latter through
 * PlaceTeeth before it draws, and PlaceTeeth can also be called alone.
 */
using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// The pet's face in head space (origin at the centre of the head, radius 165): the cream mask, blush,
/// nose, eyes, brows and mouth. The face slides sideways with the head's turn.
/// </summary>
internal sealed class PetFace
{
    private const float Outline = 7f;
    private const float Pen = 6f;

    // Brows sit well above the eyes and are drawn finer than the outline: low, heavy brows read as a frown.
    private const float BrowHeight = 96f;
    private const float BrowPen = 4.5f;
    private const int EyeSamples = 22;
    private const int LineSamples = 16;
    /// <summary>
    /// OnHead keeps the mask 6 units inside this radius, so it reaches 159 at most.
    /// </summary>
    private const float HeadRadius = 165f;

    // The cream mask, as on the style sheet: its lower rim and its upper rim, each two cubic curves.
    private static readonly Vector2[] MaskLower =
    [
        new(-150f, -15f), new(-150f, -85f), new(-60f, -115f), new(0f, -113f),
        new(60f, -115f), new(150f, -85f), new(150f, -15f),
    ];

    /// <summary>
    /// Starts and ends on the same points as the lower rim, so the band closes to a tip at each
    /// side. The fourth point ends the first curve and starts the second, which is why the curves
    /// begin at indices 0 and 3.
    /// </summary>
    private static readonly Vector2[] MaskUpper =
    [
        new(-150f, -15f), new(-110f, -55f), new(-60f, -35f), new(0f, -33f),
        new(60f, -35f), new(110f, -55f), new(150f, -15f),
    ];

    /// <summary>
    /// One cache per eye, because the two can have different pictures and hues; a shared one would
    /// then be worked out again twice a frame.
    /// </summary>
    private readonly IrisColors irisL = new();
    private readonly IrisColors irisR = new();
    private readonly Vector2[] teeth = new Vector2[3];

    /// <summary>Where food bits sit on the teeth, in rig units, after the last mouth drawn.</summary>
    public ReadOnlySpan<Vector2> TeethPoints => teeth;

    /// <summary>How much of the teeth showed in the last mouth drawn, 0..1.</summary>
    public float TeethShown { get; private set; }

    /// <summary>How much of the face's slide the crown of the head takes, being further round the head.</summary>
    public const float CrownSlide = 0.4f;

    /// <summary>How far the face slides sideways in head space with the head's turn.</summary>
    public static float Shift(in PetPose p) => p.Turn * 22f;

    /// <summary>
    /// Walks both rims together, left to right, so that point i of the upper list faces point i of
    /// the lower one.
    /// </summary>
    public static void DrawMask(RigCanvas c, in Matrix3x2 head, in PetPose p)
    {
        // The mask moves less than the eyes: at a turn of 1 they slide 22 units and it slides
        // 17.6.
        var shift = Shift(p) * 0.8f;
        var widen = 1f + (0.08f * p.Cheeks);
        var upper = c.Upper;
        var lower = c.Lower;
        upper.Clear();
        lower.Clear();
        for (var seg = 0; seg < 2; seg++)
        {
            // The second curve skips its first sample, which would repeat the joint; each rim gets
            // 13 + 12 = 25 points.
            for (var i = seg == 0 ? 0 : 1; i <= 12; i++)
            {
                var t = i / 12f;
                upper.Add(OnHead(head, Cubic(MaskUpper, seg * 3, t), shift, widen));
                lower.Add(OnHead(head, Cubic(MaskLower, seg * 3, t), shift, widen));
            }
        }

        c.FillBand(PetPalette.Cream);
    }

    /// <summary>The darker crescent on the crown.</summary>
    public static void DrawCrown(RigCanvas c, in Matrix3x2 head, in PetPose p)
    {
        var shift = Shift(p) * CrownSlide;
        var upper = c.Upper;
        var lower = c.Lower;
        upper.Clear();
        lower.Clear();
        for (var i = 0; i <= 10; i++)
        {
            var t = i / 10f;
            var x = Mathf.Lerp(-42f, 42f, t) + shift;
            // A parabola that is 0 at both ends and 1 in the middle. The edges therefore meet at y
            // 152 at the tips and stand at 162 and 154 in the middle, 8 units apart.
            var bulge = 4f * t * (1f - t);
            upper.Add(Vector2.Transform(new Vector2(x, 152f + (10f * bulge)), head));
            lower.Add(Vector2.Transform(new Vector2(x, 152f + (2f * bulge)), head));
        }

        c.FillBand(PetPalette.Shade);
    }

    public static void DrawBlush(RigCanvas c, in Matrix3x2 head, in PetPose p)
    {
        var shift = Shift(p);
        // A resting pet has a blush of 0.4; full blush alone gives 0.85, and full cheeks on top
        // would give 1.05, hence the clamp.
        var alpha = Mathf.Clamp01(0.4f + (0.45f * p.Blush) + (0.2f * p.Cheeks));
        var grow = 1f + (0.3f * p.Blush) + (0.2f * p.Cheeks);
        c.Ellipse(head, new Vector2(-108f + shift, -55f), 24f * grow, 13f * grow, PetPalette.Blush, 0f, alpha);
        c.Ellipse(head, new Vector2(108f + shift, -55f), 24f * grow, 13f * grow, PetPalette.Blush, 0f, alpha);
    }

    /// <summary>Cheeks puffed full (chewing, refusing) bulge out of the face's outline; drawn before the head.</summary>
    public static void DrawCheeks(RigCanvas c, in Matrix3x2 head, in PetPose p)
    {
        if (p.Cheeks <= 0.02f)
        {
            return;
        }

        var shift = Shift(p) * 0.8f;
        var r = 44f * p.Cheeks;
        // At full cheeks the centre is at x -132 with a radius of 44, so with no turn the bulge
        // reaches -176, past the head's radius of 165.
        c.Ellipse(head, new Vector2(-122f + shift - (10f * p.Cheeks), -78f), r, r * 0.9f, PetPalette.Cream);
        c.Ellipse(head, new Vector2(122f + shift + (10f * p.Cheeks), -78f), r, r * 0.9f, PetPalette.Cream);
    }

    public static void DrawNose(RigCanvas c, in Matrix3x2 head, in PetPose p)
    {
        // The nose slides a tenth further than the eyes, by the same factor as the mouth, so the
        // two stay lined up.
        var o = new Vector2(Shift(p) * 1.1f, 0f);
        var path = c.Path;
        path.Clear();
        var tol = c.Pixels(0.5f);
        path.Add(Vector2.Transform(o + new Vector2(-20f, -33f), head));
        AddQuad(path, head, o + new Vector2(-20f, -33f), o + new Vector2(0f, -23f), o + new Vector2(20f, -33f), tol);
        AddQuad(path, head, o + new Vector2(20f, -33f), o + new Vector2(14f, -51f), o + new Vector2(0f, -55f), tol);
        AddQuad(path, head, o + new Vector2(0f, -55f), o + new Vector2(-14f, -51f), o + new Vector2(-20f, -33f), tol);
        // The third curve ends where the path began, and the closed stroke joins last to first
        // itself, so the repeated point is dropped.
        path.RemoveAt(path.Count - 1);
        c.FillConvex(PetPalette.Nose);
        c.StrokePath(5f, closed: true, PetPalette.Outline);
    }

    public void DrawEyes(RigCanvas c, in Matrix3x2 head, in PetPose p, in PetLook look)
    {
        var shift = Shift(p);
        // The floor keeps the eye's radii above zero, since EyeShape divides by the horizontal
        // one.
        var size = MathF.Max(0.5f, p.EyeSize);
        // The eye on the side the head turns to gets narrower: at a turn of -1 the left one is
        // 0.86 of its width and the right one keeps all of it.
        var squeezeL = 1f - (0.14f * MathF.Max(0f, -p.Turn));
        var squeezeR = 1f - (0.14f * MathF.Max(0f, p.Turn));
        // The colours must be current before DrawEye, which only reads them.
        irisL.Update(look.eyeL, look.hueL);
        irisR.Update(look.eyeR, look.hueR);
        var left = new EyeShape(new Vector2(-62f + shift, 17f), 42f * size * squeezeL, 50f * size, p.LidL, p.Happy, p.Squint, p.LidSlant, -1f);
        var right = new EyeShape(new Vector2(62f + shift, 17f), 42f * size * squeezeR, 50f * size, p.LidR, p.Happy, p.Squint, p.LidSlant, 1f);
        DrawEye(c, head, left, p, size, irisL, -1f);
        DrawEye(c, head, right, p, size, irisR, 1f);
    }

    public static void DrawBrows(RigCanvas c, in Matrix3x2 head, in PetPose p)
    {
        var shift = Shift(p);
        // Bigger eyes push the brows up so they don't touch: an eye size of 1.2 adds 10 units.
        var lift = p.BrowY + ((p.EyeSize - 1f) * 50f);
        Brow(c, head, new Vector2(-64f + shift, BrowHeight + lift), p.BrowAngle, 1f);
        Brow(c, head, new Vector2(64f + shift, BrowHeight + lift), p.BrowAngle, -1f);
    }

    public void DrawMouth(RigCanvas c, in Matrix3x2 head, in PetPose p, float film)
    {
        // Must come first: OpenMouth and TeethDepth read the TeethShown set here.
        PlaceTeeth(head, p);
        var shift = MouthShift(p);
        var open = MouthOpen(p);
        if (open < ClosedBelow)
        {
            ClosedMouth(c, head, p, shift);
        }
        else
        {
            OpenMouth(c, head, p, shift, open, film);
        }
    }

    /// <summary>
    /// Where food bits sit on the teeth of the mouth in <paramref name="p"/>, and how much of the teeth
    /// shows: worked out from the pose alone, so the bits are in place whether or not anything is drawn.
    /// </summary>
    public void PlaceTeeth(in Matrix3x2 head, in PetPose p)
    {
        var shift = MouthShift(p);
        var open = MouthOpen(p);
        // Cleared first, so a closed mouth reports no teeth.
        TeethShown = 0f;
        if (open < ClosedBelow)
        {
            var half = ClosedHalf(p);
            for (var k = 0; k < teeth.Length; k++)
            {
                // The three bits sit at -0.45, 0 and 0.45 of the half width, on the line of the
                // shut lips.
                teeth[k] = Vector2.Transform(new Vector2(shift + (half * (-0.45f + (0.45f * k))), -62f), head);
            }

            return;
        }

        var mouth = OpenShape(p, shift, open, out var height);
        // Teeth need a mouth both wide and open. At full width an opening of 0.18 shows none, 0.3
        // half and 0.42 all of them; a width of 0.15 opened to 1 still shows none.
        TeethShown = Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(0.18f, 0.42f, Mathf.Clamp01(p.Width) * open));
        // With the teeth hidden the points keep their values from an earlier call, so read them
        // together with TeethShown.
        if (TeethShown > 0f)
        {
            // Only valid once TeethShown is set, as the depth is scaled by it.
            var depth = TeethDepth(height);
            for (var k = 0; k < teeth.Length; k++)
            {
                var x = shift + (mouth.half * (-0.45f + (0.45f * k)));
                teeth[k] = Vector2.Transform(new Vector2(x, mouth.UpperAt(x) - (depth * 0.5f)), head);
            }
        }
    }

    private const float ClosedBelow = 0.06f;

    private static float MouthShift(in PetPose p) => Shift(p) * 1.1f;

    /// <summary>
    /// A tongue out parts the lips even when the pose keeps them shut: at 1 it gives an opening of
    /// 0.14, and from about 0.43 it passes the closed limit of 0.06.
    /// </summary>
    private static float MouthOpen(in PetPose p) => MathF.Max(p.Open, 0.14f * p.Tongue);

    /// <summary>
    /// Half the width of the shut mouth: 13 when neutral, 34 at a full smile and 28 at a full
    /// frown. PlaceTeeth and ClosedMouth share it, so the bits stay on the drawn line.
    /// </summary>
    private static float ClosedHalf(in PetPose p)
    {
        var s = Mathf.Clamp(p.Smile, -1f, 1f);
        return s >= 0f ? Mathf.Lerp(13f, 34f, s) : Mathf.Lerp(13f, 28f, -s);
    }

    private static MouthShape OpenShape(in PetPose p, float shift, float open, out float height)
    {
        var width = Mathf.Clamp01(p.Width);
        var half = Mathf.Lerp(11f, 42f, width);
        height = Mathf.Lerp(10f, 66f, Mathf.Clamp01(open));
        var bulge = Mathf.Lerp(0.5f, 0.1f, width);
        // Cancels the bulge, so the middle of the upper lip stays at y -57 and the mouth opens
        // downward only. At full opening the height is 66 and the lower lip's middle is at -123.
        var corners = -57f - (bulge * height);
        return new MouthShape(shift, half, corners, bulge, height, p.Smile * 6f);
    }

    /// <summary>
    /// Teeth take 0.22 of the mouth's height up to 13 units: a height of 30 gives 6.6, one of 66 is
    /// capped. They grow from nothing as TeethShown rises.
    /// </summary>
    private float TeethDepth(float height) => MathF.Min(13f, 0.22f * height) * TeethShown;

    private void ClosedMouth(RigCanvas c, in Matrix3x2 head, in PetPose p, float shift)
    {
        var s = Mathf.Clamp(p.Smile, -1f, 1f);
        var path = c.Path;
        path.Clear();
        var half = ClosedHalf(p);
        for (var i = 0; i < LineSamples; i++)
        {
            var u = (i / (float)(LineSamples - 1) * 2f) - 1f;
            float y;
            if (s >= 0f)
            {
                // From a small smile to the cat's "w".
                var dip = Mathf.Lerp(1f - (u * u), 1f - (((2f * MathF.Abs(u)) - 1f) * ((2f * MathF.Abs(u)) - 1f)), s);
                // With no smile the line is one shallow curve, -59 at the corners and -62 in the
                // middle. At a full smile the dip is 0 at the middle and corners and 1 halfway
                // between, so two lows at -70 make the "w".
                y = -59f - (Mathf.Lerp(3f, 11f, s) * dip);
            }
            else
            {
                // A frown bends the other way: the middle stays at -64 and the corners sink, to
                // -75 at full strength.
                y = -64f - (11f * -s * u * u);
            }

            path.Add(Vector2.Transform(new Vector2(shift + (u * half), y), head));
        }

        c.Line(Pen, PetPalette.Outline);
        if (p.Drool > 0.01f)
        {
            DrawDrool(c, head, new Vector2(shift + (half * 0.7f), -64f), p.Drool);
        }
    }

    private void OpenMouth(RigCanvas c, in Matrix3x2 head, in PetPose p, float shift, float open, float film)
    {
        var mouth = OpenShape(p, shift, open, out var height);
        var half = mouth.half;
        var bulge = mouth.bulge;
        var corners = mouth.corners;

        if (p.Tongue > 0.01f)
        {
            // Stuck out: drawn first, so the lower lip covers its root.
            var t = p.Tongue;
            // Measured from the middle of the lower lip, so the tongue follows the mouth as it
            // opens; at full tongue its centre is 18 units below the lip.
            var tip = new Vector2(shift, corners - ((1f - bulge) * height) - (4f + (14f * t)));
            // Fades in over the first third of the movement, so the tongue doesn't pop into view.
            c.Ellipse(head, tip, 17f, 10f + (12f * t), PetPalette.Tongue, Pen, Mathf.Clamp01(t * 3f));
            var path = c.Path;
            path.Clear();
            path.Add(Vector2.Transform(tip + new Vector2(0f, 2f), head));
            path.Add(Vector2.Transform(tip - new Vector2(0f, 8f + (6f * t)), head));
            c.Line(3f, PetPalette.TongueLine, Mathf.Clamp01(t * 3f));
        }

        // The inside, the tongue at its floor and the teeth along its roof, all kept inside the lips.
        var upper = c.Upper;
        var lower = c.Lower;
        mouth.Sample(upper, lower, head, LineSamples);
        c.FillBand(PetPalette.MouthInside);
        var floor = mouth.LowerAt(shift);
        // Centred as far above the floor as its own half height, so its lowest point touches the
        // lower lip; the clamp presses in the sides.
        var tongue = new Vector2(shift, floor + (0.3f * height));
        FillInside(c, head, mouth, tongue, half * 0.62f, 0.3f * height, PetPalette.Tongue, 1f);

        if (TeethShown > 0f)
        {
            var depth = TeethDepth(height);
            TeethBand(c, head, mouth, depth, PetPalette.Teeth, 1f);
            // The film goes over the teeth at 0.85 opacity at most, so some of their colour still
            // shows through.
            if (film > 0f)
            {
                TeethBand(c, head, mouth, depth, PetPalette.TeethFilm, 0.85f * film);
            }
        }

        // TeethBand refills the same two lists, so the lips are sampled again; otherwise the
        // outline would run round the teeth. Stroking last also covers the edges of the fills.
        mouth.Sample(upper, lower, head, LineSamples);
        c.BandPath();
        c.StrokePath(Pen, closed: true, PetPalette.Outline);
        if (p.Drool > 0.01f)
        {
            DrawDrool(c, head, new Vector2(shift + (half * 0.55f), corners - (0.3f * height)), p.Drool);
        }
    }

    private static void DrawEye(RigCanvas c, in Matrix3x2 head, in EyeShape eye, in PetPose p, float size, IrisColors colors, float side)
    {
        var upper = c.Upper;
        var lower = c.Lower;
        // In a shut eye both edges lie on the same curve, so there is no inside left to paint.
        var open = eye.Closed < 0.995f;
        if (open)
        {
            upper.Clear();
            lower.Clear();
            for (var i = 0; i < EyeSamples; i++)
            {
                var x = eye.SampleX(i, EyeSamples);
                upper.Add(Vector2.Transform(new Vector2(x, eye.Upper(x)), head));
                lower.Add(Vector2.Transform(new Vector2(x, eye.Lower(x)), head));
            }

            c.FillBand(Color.white);

            // Scared eyes shrink the iris as well as the pupil; puppy eyes widen the pupil only.
            var irisRadius = 29f * size * MathF.Min(1f, 0.7f + (0.3f * p.Pupil));
            // Looking is limited to 1.2 each way, which moves the iris at most 20.4 units sideways
            // and 18 up or down at size 1.
            var look = new Vector2(Mathf.Clamp(p.LookX, -1.2f, 1.2f) * 17f, Mathf.Clamp(p.LookY, -1.2f, 1.2f) * 15f) * size;
            var iris = eye.Centre + new Vector2(2f * size, -6f * size) + look;
            DrawIris(c, head, eye, iris, irisRadius, colors);
            // The pupil goes over the iris and under the glints. Its radius stays at 4.8 or more
            // at size 1, however small the pose makes it.
            FillInside(c, head, eye, iris, 16f * size * MathF.Max(0.3f, p.Pupil), PetPalette.Outline);
            if (eye.Closed < 0.75f)
            {
                // The glints fade as the eye shuts: full up to 0.45 closed, half at 0.6, gone at
                // 0.75.
                var glint = 1f - Mathf.InverseLerp(0.45f, 0.75f, eye.Closed);
                FillInside(c, head, eye, iris + (new Vector2(10f, 12f) * size), 9f * size, Color.white, glint);
                FillInside(c, head, eye, iris + (new Vector2(-8f, -10f) * size), 4f * size, Color.white, glint);
            }
        }

        // The upper lid, while it comes down from above; it melts into the fur as the eye shuts.
        var lid = eye.LidShare * Mathf.InverseLerp(0.02f, 0.12f, eye.Closed) * (1f - Mathf.InverseLerp(0.93f, 1f, eye.Closed));
        // The lid shows only as far as it does the closing, and fades out over the last 7 percent.
        // Half closed, with equal shares from lid and smile, it is drawn at 0.5; a smile or squint
        // alone draws none.
        if (lid > 0.01f)
        {
            upper.Clear();
            lower.Clear();
            for (var i = 0; i < EyeSamples; i++)
            {
                var x = eye.SampleX(i, EyeSamples);
                upper.Add(Vector2.Transform(new Vector2(x, eye.Top(x)), head));
                // The lid fills the gap between the eye's full round top and the lowered edge,
                // which is also where the white begins.
                lower.Add(Vector2.Transform(new Vector2(x, eye.Upper(x)), head));
            }

            c.FillBand(PetPalette.Lid, lid);
            c.BandPath();
            c.StrokePath(Outline, closed: true, PetPalette.Outline, lid);
        }

        if (p.Squint < EyeShape.SquintShut)
        {
            upper.Clear();
            lower.Clear();
            for (var i = 0; i < EyeSamples; i++)
            {
                var x = eye.SampleX(i, EyeSamples);
                upper.Add(Vector2.Transform(new Vector2(x, eye.Upper(x)), head));
                lower.Add(Vector2.Transform(new Vector2(x, eye.Lower(x)), head));
            }

            // Outlines just the open part. Once the eye is shut the two edges coincide and the
            // outline becomes a single arc.
            c.BandPath();
            c.StrokePath(Outline, closed: true, PetPalette.Outline);
        }
        else
        {
            // Screwed shut: the shut line bends into ">" and "<" pointing at the nose.
            var bend = Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(EyeShape.SquintShut, 1f, p.Squint));
            var centre = eye.Centre;
            var w = eye.HalfWidth;
            var path = c.Path;
            path.Clear();
            path.Add(Vector2.Transform(centre + new Vector2(side * 0.9f * w, 0.5f * w * bend), head));
            // The tip is on the nose side, as side points outward. With no bend the three points
            // form the flat shut line, so the change of shape starts without a jump; at full bend
            // the tip draws back from 0.9 to 0.6 of the half width and the arms open to half of it
            // each way.
            path.Add(Vector2.Transform(centre + new Vector2(-side * (0.9f - (0.3f * bend)) * w, 0f), head));
            path.Add(Vector2.Transform(centre + new Vector2(side * 0.9f * w, -0.5f * w * bend), head));
            c.Line(Outline + (bend * 1.5f), PetPalette.Outline);
        }
    }

    private static void DrawIris(RigCanvas c, in Matrix3x2 head, in EyeShape eye, Vector2 centre, float radius, IrisColors colors)
    {
        var col = colors.Colors;
        var rings = IrisColors.Rings;
        const int spokes = IrisColors.Spokes;
        c.BeginShaded();
        // The centre is clamped like the rest, so the fan stays inside the eye when the lid passes
        // the middle of the iris.
        var mid = Vector2.Transform(eye.Clamp(centre), head);
        for (var k = 0; k < spokes; k++)
        {
            // Wraps spoke 19 back to 0, closing the circle.
            var k1 = (k + 1) % spokes;
            var a = IrisPoint(head, eye, centre, radius * rings[0], k);
            var b = IrisPoint(head, eye, centre, radius * rings[0], k1);
            c.ShadedTriangle(mid, col[0], a, col[1 + k], b, col[1 + k1]);

            // Each ring's outer points are the next ring's inner ones, and the last ring's carry the rim.
            var p0 = a;
            var p1 = b;
            for (var ring = 1; ring < rings.Length; ring++)
            {
                // Index 0 is the centre colour, so ring r starts at 1 + 20r: ring 1 runs from
                // inner colours at 1 to outer ones at 21, ring 2 from 21 to 41.
                var i0 = 1 + ((ring - 1) * spokes);
                var i1 = 1 + (ring * spokes);
                var q0 = IrisPoint(head, eye, centre, radius * rings[ring], k);
                var q1 = IrisPoint(head, eye, centre, radius * rings[ring], k1);
                // Each cell between two rings and two spokes is split into two triangles along the
                // diagonal from p0 to q1.
                c.ShadedTriangle(p0, col[i0 + k], q0, col[i1 + k], q1, col[i1 + k1]);
                c.ShadedTriangle(p0, col[i0 + k], q1, col[i1 + k1], p1, col[i0 + k1]);
                p0 = q0;
                p1 = q1;
            }

            var rim = 1 + ((rings.Length - 1) * spokes);
            // After the loop p0 and p1 lie on the outermost ring, whose colours start at 41.
            c.ShadedRim(mid, p0, col[rim + k], p1, col[rim + k1]);
        }

        c.EndShaded();
    }

    /// <summary>
    /// Clamped before the head matrix is applied, because the eye's edges are known in head space
    /// only.
    /// </summary>
    private static Vector2 IrisPoint(in Matrix3x2 head, in EyeShape eye, Vector2 centre, float r, int spoke) =>
        Vector2.Transform(eye.Clamp(centre + (IrisColors.Spoke(spoke) * r)), head);

    /// <summary>A disc pressed inside the open part of the eye.</summary>
    private static void FillInside(RigCanvas c, in Matrix3x2 head, in EyeShape eye, Vector2 centre, float r, Color color, float alpha = 1f)
    {
        var path = c.Path;
        path.Clear();
        var n = c.Segments(r);
        for (var i = 0; i < n; i++)
        {
            var a = i * MathF.PI * 2f / n;
            // Points beyond a lid are moved onto its edge, so the disc looks cut off by the lid
            // without any masking.
            path.Add(Vector2.Transform(eye.Clamp(centre + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r)), head));
        }

        c.FillConvex(color, alpha);
    }

    /// <summary>An ellipse pressed inside the mouth.</summary>
    private static void FillInside(RigCanvas c, in Matrix3x2 head, in MouthShape mouth, Vector2 centre, float rx, float ry, Color color, float alpha)
    {
        var path = c.Path;
        path.Clear();
        // The longer radius sets the number of points, so a flat ellipse stays smooth along its
        // length.
        var n = c.Segments(MathF.Max(rx, ry));
        for (var i = 0; i < n; i++)
        {
            var a = i * MathF.PI * 2f / n;
            path.Add(Vector2.Transform(mouth.Clamp(centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry)), head));
        }

        c.FillConvex(color, alpha);
    }

    private static void TeethBand(RigCanvas c, in Matrix3x2 head, in MouthShape mouth, float depth, Color color, float alpha)
    {
        var upper = c.Upper;
        var lower = c.Lower;
        upper.Clear();
        lower.Clear();
        for (var i = 0; i < 10; i++)
        {
            var x = mouth.centre + (mouth.half * 0.78f * ((i / 9f * 2f) - 1f));
            var top = mouth.UpperAt(x);
            upper.Add(Vector2.Transform(new Vector2(x, top), head));
            // The lower edge is clamped, so near the corners, where the mouth is thinner than the
            // teeth, they stop at the lower lip.
            lower.Add(Vector2.Transform(mouth.Clamp(new Vector2(x, top - depth)), head));
        }

        c.FillBand(color, alpha);
    }

    private static void Brow(RigCanvas c, in Matrix3x2 head, Vector2 centre, float angle, float side)
    {
        // Side +1 is the left brow, whose inner end is toward +x: a sad brow lifts it, an angry one drops it.
        var turn = Matrix3x2.CreateRotation(side * angle * 20f * Mathf.Deg2Rad);
        // A strong expression straightens the brow: the arch is 14 units at an angle of 0 and 3.5
        // at 1 or beyond, in either direction.
        var arch = 14f * (1f - (0.75f * MathF.Min(1f, MathF.Abs(angle))));
        var path = c.Path;
        path.Clear();
        for (var i = 0; i < 10; i++)
        {
            var u = (i / 9f * 2f) - 1f;
            var local = new Vector2(u * 30f, arch * (1f - (u * u)));
            path.Add(Vector2.Transform(centre + Vector2.Transform(local, turn), head));
        }

        c.Line(BrowPen, PetPalette.Outline);
    }

    private static void DrawDrool(RigCanvas c, in Matrix3x2 head, Vector2 from, float amount)
    {
        var length = 30f * amount;
        var path = c.Path;
        path.Clear();
        for (var i = 0; i < 6; i++)
        {
            var t = i / 5f;
            path.Add(Vector2.Transform(from + new Vector2(3f * MathF.Sin(t * 3f), -length * t), head));
        }

        c.Line(Pen, PetPalette.Drool, amount);
        // The drop uses the strand's own formula at t = 1, so it hangs exactly at its end; change
        // the two together.
        c.Ellipse(head, from + new Vector2(3f * MathF.Sin(3f), -length), 5.5f * amount, 6.5f * amount, PetPalette.Drool, 0f, amount);
    }

    private static Vector2 OnHead(in Matrix3x2 head, Vector2 p, float shift, float widen)
    {
        var q = new Vector2((p.X * widen) + shift, p.Y);
        var r = q.Length();
        var inside = HeadRadius - 6f;
        // Points pushed too far out are pulled back toward the head's centre. At full cheeks the
        // corner (-150, -15) widens to (-162, -15), 162.7 from the centre, and comes back to about
        // (-158.3, -14.7).
        return Vector2.Transform(r > inside ? q * (inside / r) : q, head);
    }

    /// <summary>
    /// A cubic Bézier through c[start] at t = 0 and c[start + 3] at t = 1, so three more points
    /// must follow start.
    /// </summary>
    private static Vector2 Cubic(Vector2[] c, int start, float t)
    {
        var u = 1f - t;
        return (u * u * u * c[start]) + (3f * u * u * t * c[start + 1]) + (3f * u * t * t * c[start + 2]) + (t * t * t * c[start + 3]);
    }

    private static void AddQuad(List<Vector2> into, in Matrix3x2 m, Vector2 a, Vector2 control, Vector2 b, float tolerance)
    {
        var first = into.Count;
        ShapeBuffer.AddQuadratic(into, a, control, b, tolerance);
        // Only the points just added are moved: those before them are already in the matrix's
        // space and would be transformed twice.
        for (var i = first; i < into.Count; i++)
        {
            into[i] = Vector2.Transform(into[i], m);
        }
    }
}
