using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// Draws the pet in one pose with its looks, back to front: shadow, tail, feet, body, belly, arms, ears,
/// head, face mask, blush, nose, eyes, brows, mouth, then the look layers and the signs around it. The
/// fur overlays (dirt, ice, paint, fur patterns, clothes) lie on the part they belong to, cut to its shape.
/// </summary>
internal sealed class PetPainter
{
    private const float Outline = 7f;
    private const float HeadRadius = 165f;
    private const float ArmReach = 100f;
    private const float RaisedFoot = 22f;

    private static readonly Vector2 Neck = new(0f, 250f);
    private static readonly Vector2 Shoulder = new(128f, 200f);
    private static readonly Vector2 EarBase = new(68.6f, 82.6f);
    private static readonly Vector2 TailBase = new(120f, 112f);

    /// <summary>Where on the clothes a sleeve takes its colour, and how far down the arm it reaches (arm space).</summary>
    private static readonly Vector2 SleeveSample = new(112f, 170f);
    private const float SleeveCuff = -28f;
    private static readonly Vector2[] TailCurve = [new(230f, 112f), new(270f, 222f), new(222f, 282f)];

    private readonly RigCanvas canvas = new();

    public PetFace Face { get; } = new();

    /// <summary>The whole pet's space: squashed or stretched about its feet, leaning, moved where the pose stands it.</summary>
    public static Matrix3x2 Root(in PetPose p, float time)
    {
        var sx = 1f - (0.8f * p.Squash) + p.Scale;
        var sy = 1f + p.Squash + p.Scale;
        var shiver = p.Shiver * 5f * MathF.Sin(time * 70f);
        return Matrix3x2.CreateScale(sx, sy)
            * Matrix3x2.CreateRotation(p.Tilt * Mathf.Deg2Rad)
            * Matrix3x2.CreateTranslation(p.BodyX + shiver, p.BodyY);
    }

    /// <summary>
    /// Where a point of the head's space lies on the make-up picture, 0..1 from its top left: the picture
    /// covers the head's square and turns with the face.
    /// </summary>
    public static Vector2 MakeUpPoint(in PetPose p, Vector2 onHead) =>
        new((onHead.X - PetFace.Shift(p) + HeadRadius) / (2f * HeadRadius), (HeadRadius - onHead.Y) / (2f * HeadRadius));

    /// <summary>The head's space, its origin at the head's centre: tilted about the neck, then carried by the body.</summary>
    public static Matrix3x2 Head(in PetPose p, in Matrix3x2 root) =>
        Matrix3x2.CreateTranslation(p.HeadX, 107f + p.HeadY)
        * Matrix3x2.CreateRotation(p.HeadTilt * Mathf.Deg2Rad)
        * Matrix3x2.CreateTranslation(Neck)
        * root;

    /// <summary>Draws the pet; the block of ice it is frozen in is <see cref="PetIceFront"/>'s, in front of what the pet wears.</summary>
    public void Draw(in DrawFrame frame, in PetPose pose, in PetLook look, float time)
    {
        // Frozen stiff: the ears cannot droop, and the pet shivers inside its ice.
        var p = pose;
        if (look.ice > 0f)
        {
            p.EarL *= 1f - (0.75f * look.ice);
            p.EarR *= 1f - (0.75f * look.ice);
            p.Shiver = MathF.Max(p.Shiver, 0.3f * look.ice);
        }

        var c = canvas;
        c.Begin(frame);

        // Popping in from nothing: until it has some size there is nothing but outline to draw.
        if (!c.Visible || 1f + p.Scale < 0.05f)
        {
            return;
        }

        c.tint = PetPalette.IceTint;
        c.tintAmount = 0.5f * look.ice;
        var root = Root(p, time);
        var head = Head(p, root);

        Shadow(c, p);
        Tail(c, root, p);

        // A foot snatched up comes forward, in front of the tummy.
        var upL = p.FootL > RaisedFoot;
        var upR = p.FootR > RaisedFoot;
        if (!upL)
        {
            Foot(c, root, p.FootL, p.FootLAngle, -1f, look);
        }

        if (!upR)
        {
            Foot(c, root, p.FootR, p.FootRAngle, 1f, look);
        }

        Body(c, root, look);
        if (upL)
        {
            Foot(c, root, p.FootL, p.FootLAngle, -1f, look);
        }

        if (upR)
        {
            Foot(c, root, p.FootR, p.FootRAngle, 1f, look);
        }

        var frontL = ArmInFront(p.ArmL, p.ArmLStretch, -1f);
        var frontR = ArmInFront(p.ArmR, p.ArmRStretch, 1f);
        if (!frontL)
        {
            Arm(c, root, p, -1f, look, time);
        }

        if (!frontR)
        {
            Arm(c, root, p, 1f, look, time);
        }

        Ear(c, head, p, -1f);
        Ear(c, head, p, 1f);
        PetEffects.DrawBump(c, head, p.Bump);
        PetFace.DrawCheeks(c, head, p);
        HeadAndFace(c, head, p, look, time);
        if (frontL)
        {
            Arm(c, root, p, -1f, look, time);
        }

        if (frontR)
        {
            Arm(c, root, p, 1f, look, time);
        }

        PetEffects.DrawAround(c, root, head, p, time);
    }

    private void HeadAndFace(RigCanvas c, in Matrix3x2 head, in PetPose p, in PetLook look, float time)
    {
        var square = new Vector2(HeadRadius, HeadRadius);
        c.Ellipse(head, Vector2.Zero, HeadRadius, HeadRadius, PetPalette.Fur);
        Layer(c, look.headFur, head, Vector2.Zero, square, 1f);
        PetFace.DrawCrown(c, head, p);
        PetFace.DrawMask(c, head, p);
        Layer(c, look.headOverlay, head, Vector2.Zero, square, look.headOverlayStrength);
        PetFace.DrawBlush(c, head, p);
        PetFace.DrawNose(c, head, p);
        Face.DrawEyes(c, head, p, look);
        PetFace.DrawBrows(c, head, p);
        Face.DrawMouth(c, head, p, look.teethFilm);
        PetEffects.DrawOnFace(c, head, p, time);

        // The painted make-up: the picture's whole square over the head's square, turning with the face.
        var face = new Vector2(PetFace.Shift(p), 0f);
        if (look.makeUp is not null)
        {
            c.Image(look.makeUp, head, face, square, look.makeUpColor);
        }

        if (look.faceMakeUp is not null && look.faceMakeUp != look.makeUp)
        {
            c.Image(look.faceMakeUp, head, face, square, look.faceMakeUpColor);
        }
    }

    private static void Shadow(RigCanvas c, in PetPose p)
    {
        var lying = MathF.Abs(MathF.Sin(p.Tilt * Mathf.Deg2Rad));
        var lift = 1f + (MathF.Max(0f, p.BodyY - (150f * lying)) / 260f);
        c.SoftEllipse(new Vector2(p.BodyX * (1f - (0.35f * lying)), 0f), 175f * (1f + (0.9f * lying)) / lift, 28f / lift, PetPalette.Shadow, 0.7f);
    }

    private static void Tail(RigCanvas c, in Matrix3x2 root, in PetPose p)
    {
        var swing = Matrix3x2.CreateRotation(p.Tail * Mathf.Deg2Rad, TailBase);
        var p1 = Vector2.Transform(TailCurve[0], swing);
        var p2 = Vector2.Transform(TailCurve[1], swing);
        var p3 = Vector2.Transform(TailCurve[2], swing);
        var path = c.Path;
        path.Clear();
        for (var i = 0; i <= 16; i++)
        {
            var t = i / 16f;
            var u = 1f - t;
            var q = (u * u * u * TailBase) + (3f * u * u * t * p1) + (3f * u * t * t * p2) + (t * t * t * p3);
            path.Add(Vector2.Transform(q, root));
        }

        var scale = MathF.Sqrt(MathF.Abs(root.GetDeterminant()));
        c.Thick((44f * scale) + c.Pixels(2f * Outline), PetPalette.Outline);
        c.Thick(44f * scale, PetPalette.Fur);
        var tuft = p3 + Vector2.Normalize(p3 - p2) * 16f;
        c.Ellipse(root, tuft, 40f, 40f, PetPalette.Cream);
    }

    private static void Foot(RigCanvas c, in Matrix3x2 root, float lift, float angle, float side, in PetLook look)
    {
        var m = Matrix3x2.CreateRotation(angle * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(side * (72f + (0.45f * lift)), 40f + lift) * root;
        c.Ellipse(m, Vector2.Zero, 58f, 40f, PetPalette.Fur);
        c.Ellipse(m, new Vector2(0f, -14f), 30f, 16f, PetPalette.Cream, 0f);
        Layer(c, look.bodyOverlay, m, Vector2.Zero, new Vector2(58f, 40f), look.bodyOverlayStrength);
    }

    private static void Body(RigCanvas c, in Matrix3x2 root, in PetLook look)
    {
        var centre = new Vector2(0f, 147f);
        var box = new Vector2(152f, 135f);
        c.Ellipse(root, centre, box.X, box.Y, PetPalette.Fur);
        Layer(c, look.bodyFur, root, centre, box, 1f);
        c.Ellipse(root, new Vector2(0f, 122f), 98f, 92f, PetPalette.Cream, 0f);
        Layer(c, look.clothes, root, centre, box, 1f);
        Layer(c, look.bodyOverlay, root, centre, box, look.bodyOverlayStrength);
    }

    private static Matrix3x2 ArmMatrix(float raise, float stretch, float side) =>
        Matrix3x2.CreateScale(1f, stretch)
        * Matrix3x2.CreateRotation(side * (18f + raise) * Mathf.Deg2Rad)
        * Matrix3x2.CreateTranslation(side * Shoulder.X, Shoulder.Y);

    /// <summary>
    /// A paw brought up across the body to the face is drawn over the head; one raised out and up (a wave,
    /// a stretch) stays behind it.
    /// </summary>
    private static bool ArmInFront(float raise, float stretch, float side)
    {
        var hand = Vector2.Transform(new Vector2(0f, -ArmReach), ArmMatrix(raise, stretch, side));
        return hand.Y > 245f && MathF.Abs(hand.X) < 175f && (raise < 0f || raise > 185f);
    }

    private static void Arm(RigCanvas c, in Matrix3x2 root, in PetPose p, float side, in PetLook look, float time)
    {
        var left = side < 0f;
        var m = ArmMatrix(left ? p.ArmL : p.ArmR, left ? p.ArmLStretch : p.ArmRStretch, side) * root;
        c.Ellipse(m, new Vector2(0f, -45f), 36f, 62f, PetPalette.Fur);
        Sleeve(c, m, look.clothes, side);
        Layer(c, look.bodyOverlay, m, new Vector2(0f, -45f), new Vector2(36f, 62f), look.bodyOverlayStrength);
        if (!left && p.Bottle > 0.01f)
        {
            var hand = Vector2.Transform(new Vector2(0f, -ArmReach), m);
            var scale = MathF.Sqrt(MathF.Abs(root.GetDeterminant()));
            var bottle = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation((25f + (4f * MathF.Sin(time * 5f))) * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(hand);
            PetEffects.DrawBottle(c, bottle, p.Bottle);
        }
    }

    /// <summary>
    /// Clothes with cloth at the shoulder put a short sleeve on the arm, in the colour the picture has
    /// there; a strap or a bare shoulder leaves the arm bare.
    /// </summary>
    private static void Sleeve(RigCanvas c, in Matrix3x2 arm, Texture? clothes, float side)
    {
        if (clothes is null)
        {
            return;
        }

        // The shoulder in the body's box (centre 0, 147; half 152 by 135), where the picture gives the cloth's colour.
        var cloth = clothes.Sample(((side * SleeveSample.X) + 152f) / 304f, (282f - SleeveSample.Y) / 270f);
        if (cloth.a < 0.5f)
        {
            return;
        }

        var path = c.Path;
        path.Clear();
        var from = MathF.Asin((SleeveCuff + 45f) / 62f);
        const int n = 14;
        for (var i = 0; i <= n; i++)
        {
            var a = Mathf.Lerp(from, MathF.PI - from, i / (float)n);
            path.Add(Vector2.Transform(new Vector2(MathF.Cos(a) * 36f, -45f + (MathF.Sin(a) * 62f)), arm));
        }

        c.FillConvex(cloth.WithAlpha(1f));
        c.StrokePath(Outline, closed: true, PetPalette.Outline);
    }

    /// <summary>An ear's space: its base on the head, its length up the y axis (side -1 the left ear).</summary>
    public static Matrix3x2 Ear(in PetPose p, in Matrix3x2 head, float side)
    {
        var droop = side < 0f ? p.EarL : p.EarR;
        return Matrix3x2.CreateScale(1f, MathF.Max(0.3f, p.EarLength))
            * Matrix3x2.CreateRotation(-side * (18f + droop) * Mathf.Deg2Rad)
            * Matrix3x2.CreateTranslation((side * EarBase.X) - (p.Turn * 8f), EarBase.Y)
            * head;
    }

    private static void Ear(RigCanvas c, in Matrix3x2 head, in PetPose p, float side)
    {
        var m = Ear(p, head, side);
        c.Ellipse(m, new Vector2(0f, 95f), 50f, 108f, PetPalette.Fur);
        c.Ellipse(m, new Vector2(0f, 85f), 26f, 74f, PetPalette.Ear, 0f);
    }

    /// <summary>A picture over a part's box, cut to the part's ellipse.</summary>
    private static void Layer(RigCanvas c, Texture? texture, in Matrix3x2 m, Vector2 centre, Vector2 half, float strength)
    {
        if (texture is not null && strength > 0.002f)
        {
            c.Image(PetTextures.Disc(texture), m, centre, half, Color.white.WithAlpha(strength));
        }
    }

    public static void IceBlock(RigCanvas c, in Matrix3x2 root, float ice)
    {
        var a = Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(0.5f, 0.65f, ice));
        if (a <= 0f)
        {
            return;
        }

        var path = c.Path;
        path.Clear();
        ShapeBuffer.RoundedRectPoints(path, new RectF(-265f, -22f, 560f, 700f), 60f, 8);
        for (var i = 0; i < path.Count; i++)
        {
            path[i] = Vector2.Transform(path[i], root);
        }

        c.FillConvex(PetPalette.IceBlock, 0.38f * a);
        c.StrokePath(9f, closed: true, PetPalette.IceEdge, a);

        // Two glints on the block's faces.
        path.Clear();
        path.Add(Vector2.Transform(new Vector2(-190f, 620f), root));
        path.Add(Vector2.Transform(new Vector2(-130f, 620f), root));
        path.Add(Vector2.Transform(new Vector2(-170f, 530f), root));
        c.FillConvex(Color.white, 0.7f * a);
        path.Clear();
        path.Add(Vector2.Transform(new Vector2(150f, 60f), root));
        path.Add(Vector2.Transform(new Vector2(200f, 80f), root));
        path.Add(Vector2.Transform(new Vector2(190f, 20f), root));
        c.FillConvex(Color.white, 0.6f * a);
    }
}
