/*
 * Poses the pet's answer to a tap on a foot or the stomach, and to being stroked. The four foot
 * taps share Leg and differ only in side and strength. Stroking runs in three stages around
 * Patted: PattingStart blends into it, PattingIdle repeats it and PattingEnd blends out of it.
 * Those blends build two whole poses from PetPose.Neutral and replace p with the mix, whereas the
 * other methods add to or overwrite fields of the p they are given.
 */
namespace PetHome.Game.Art.Pet;

/// <summary>Taps on the legs and the stomach, and stroking.</summary>
public static partial class PetPoses
{
    /// <summary>
    /// Side is -1 for left and 1 for right; size is 0.55 for the light tap and 1 for the hard one,
    /// which is the value Leg tests for the hops and the laugh.
    /// </summary>
    private static void LegL1(ref PetPose p, float t, float s) => Leg(ref p, t, s, -1f, 0.55f);

    private static void LegL2(ref PetPose p, float t, float s) => Leg(ref p, t, s, -1f, 1f);

    private static void LegR1(ref PetPose p, float t, float s) => Leg(ref p, t, s, 1f, 0.55f);

    private static void LegR2(ref PetPose p, float t, float s) => Leg(ref p, t, s, 1f, 1f);

    /// <summary>A tapped foot: the pet snatches it up and hops on the other; the harder tap makes it laugh.</summary>
    private static void Leg(ref PetPose p, float t, float s, float side, float size)
    {
        Idle(ref p, s, 2f, 0.5f);
        var lift = Hold(t, 0.05f, 0.2f, 0.6f, 0.85f);
        // The two hops meet at 0.42, where both are zero, so their sum stays within 1. They begin
        // once the foot is fully up at 0.2.
        var hop = size >= 1f ? Bump(t, 0.2f, 0.42f) + Bump(t, 0.42f, 0.64f) : 0f;
        // A light tap lifts the foot by 35 + 45 * 0.55 = 59.75, a hard one by 80.
        var lifted = 35f + (45f * size);
        if (side < 0f)
        {
            p.FootL = lifted * lift;
            p.FootLAngle = -22f * lift * size;
            p.ArmL = 60f * lift;
            p.ArmR = 35f * lift * size;
        }
        else
        {
            p.FootR = lifted * lift;
            p.FootRAngle = 22f * lift * size;
            p.ArmR = 60f * lift;
            p.ArmL = 35f * lift * size;
        }

        // Body and head lean opposite ways to keep balance: a left tap (side -1) gives Tilt 7 and
        // HeadTilt -8 at full lift.
        p.Tilt = -side * 7f * lift;
        p.BodyY = 28f * hop;
        p.Squash += (-0.05f * Bump(t, 0f, 0.1f)) + (0.05f * hop);
        p.HeadTilt = side * 8f * lift;
        p.LookX = side * 0.5f;
        p.LookY = -0.6f;
        p.EarL = p.EarR = -10f * lift;
        if (size >= 1f)
        {
            p.Happy = lift;
            // The quick 0.18 s wave makes the laugh, swinging the mouth between 0.4 and 0.6 at
            // full lift; multiplying by lift lets it shut as the foot comes down.
            p.Open = 0.5f * lift + (0.1f * Wave(s, 0.18f) * lift);
            p.Width = 0.8f;
            p.Blush = 0.8f * lift;
        }
        else
        {
            p.EyeSize = 1f + (0.15f * lift);
            p.Open = 0.25f * lift;
            p.Width = 0.05f;
            p.Smile = 0.6f;
        }
    }

    private static void Stomach(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.4f);

        // Tickled: giggling, shaking, squirming, paws over the tummy.
        var giggle = Hold(t, 0.03f, 0.12f, 0.8f, 1f);
        p.Happy = giggle;
        p.Open = giggle * (0.45f + (0.15f * Wave(s, 0.16f)));
        p.Width = 0.85f;
        p.Squash += giggle * 0.04f * Wave(s, 0.24f);
        p.Tilt = giggle * 5f * Wave(s, 0.5f);
        p.HeadTilt = giggle * -6f * Wave(s, 0.5f);
        p.ArmL = p.ArmR = -58f * giggle;
        // Half a cycle of phase between the feet, with negative values cut to zero, means one foot
        // kicks while the other rests.
        p.FootL = 14f * giggle * MathF.Max(0f, Wave(s, 0.3f));
        p.FootR = 14f * giggle * MathF.Max(0f, Wave(s, 0.3f, 0.5f));
        p.Blush = giggle;
        p.Tail = 20f * Wave(s, 0.3f);
        p.Sparkle = 0.5f * giggle;
        p.EarL = p.EarR = 15f * giggle * Wave(s, 0.24f, 0.2f);
    }

    private static void PattingStart(ref PetPose p, float t, float s)
    {
        // Both poses start from Neutral because the helpers add to some fields; reusing one pose
        // would pile up their offsets. The result runs from NormalIdle at t = 0 to exactly what
        // PattingIdle shows at t = 1.
        var standing = PetPose.Neutral;
        NormalIdle(ref standing, t, s);
        var patted = PetPose.Neutral;
        Patted(ref patted, s);
        p = PetPose.Lerp(standing, patted, EaseOut(Ramp(t, 0f, 1f)));
    }

    private static void PattingIdle(ref PetPose p, float t, float s) => Patted(ref p, s);

    private static void PattingEnd(ref PetPose p, float t, float s)
    {
        var patted = PetPose.Neutral;
        Patted(ref patted, s);

        // Opens its eyes all happy and gives a little bounce.
        var happy = PetPose.Neutral;
        Idle(ref happy, s, 2f, 0.8f);
        // Begins at 0.3, when the blend out of the stroking pose is nearly done at 0.35, so little
        // of the jump is lost in the mix. The landing squash takes over at 0.7.
        var bounce = Bump(t, 0.3f, 0.7f);
        happy.BodyY = 30f * bounce;
        happy.Squash += (0.05f * bounce) - (0.05f * Bump(t, 0.7f, 0.9f));
        happy.Happy = 0.8f * (1f - Ramp(t, 0.75f, 1f));
        happy.Smile = 1f;
        happy.Open = 0.3f * bounce;
        happy.Width = 0.7f;
        happy.ArmL = happy.ArmR = 70f * bounce;
        happy.Blush = 0.7f;
        happy.Hearts = 1f - Ramp(t, 0.5f, 1f);
        p = PetPose.Lerp(patted, happy, Ramp(t, 0f, 0.35f));
    }

    /// <summary>Blissful under a stroking hand: head pressed up into it, eyes smiling shut, blushing.</summary>
    private static void Patted(ref PetPose p, float s)
    {
        Breathe(ref p, s, 1.4f, 1f);
        p.Squash -= 0.04f;
        p.Tilt = 3f * Wave(s, 1.4f);
        p.HeadTilt = 7f * Wave(s, 1.4f, 0.15f);
        // Replaces the head bob from Breathe, so the head stays pressed at one height while the
        // body still breathes through Squash.
        p.HeadY = -14f;
        p.Happy = 1f;
        p.Smile = 1f;
        p.Blush = 1f;
        p.EarL = 52f - (6f * Wave(s, 1.4f));
        p.EarR = 52f + (6f * Wave(s, 1.4f));
        p.EarLength = 0.88f;
        p.ArmL = p.ArmR = -20f;
        p.Tail = 22f * Wave(s, 0.7f);
        p.Hearts = 1f;
    }
}
