using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>The first launch: the pet greets the new player.</summary>
public static partial class PetPoses
{
    private static void IntroStart(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.5f);

        // Pops in: from nothing to a little too big and back, then opens its eyes.
        var pop = t < 0.45f ? EaseOut(t / 0.45f) * 1.08f : Mathf.Lerp(1.08f, 1f, Ramp(t, 0.45f, 0.7f));
        p.Scale = pop - 1f;
        p.Squash += 0.06f * Bump(t, 0.3f, 0.6f);
        p.LidL = p.LidR = 1f - Ramp(t, 0.55f, 0.75f);
        p.Smile = 1f;
        p.Sparkle = Bump(t, 0.1f, 1f);
        p.EarL = p.EarR = -14f * Bump(t, 0.4f, 0.8f);
    }

    private static void IntroWave(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.8f);

        // "Hi!": a big wave with a cocked head.
        var wave = Hold(t, 0f, 0.12f, 0.85f, 1f);
        p.ArmR = Mathf.Lerp(12f, 112f + (22f * Wave(s, 0.5f)), wave);
        p.ArmRStretch = 1f + (0.15f * wave);
        p.HeadTilt = 9f * wave;
        p.Smile = 1f;
        p.Open = 0.3f * wave;
        p.Width = 0.65f;
        p.Blush = 0.5f;
        p.EyeSize = 1.06f;
        p.Tail = 16f * Wave(s, 0.5f);
    }

    private static void IntroJump(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.3f);

        // Two jumps for joy, each with a crouch before and a squash on landing.
        var local = (t * 2f) - MathF.Floor(t * 2f);
        var crouch = Bump(local, 0f, 0.25f);
        var air = Bump(local, 0.2f, 0.8f);
        var land = Bump(local, 0.78f, 1f);
        p.BodyY = 130f * air;
        p.Squash += (-0.09f * crouch) + (0.2f * air * (1f - air)) - (0.1f * land);
        p.ArmL = p.ArmR = 30f + (100f * air);
        p.FootL = p.FootR = 12f * air;
        p.FootLAngle = -15f * air;
        p.FootRAngle = 15f * air;
        p.Happy = air;
        p.Open = 0.55f * air;
        p.Width = 0.85f;
        p.Smile = 1f;
        p.EarL = p.EarR = 30f * crouch - (12f * air);
        p.Blush = 0.6f;
        p.Sparkle = air;
    }

    private static void IntroBow(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.5f);

        // A polite bow, eyes shut, paws together; then up with a smile.
        var bow = Hold(t, 0.05f, 0.35f, 0.65f, 0.9f);
        p.HeadY -= 58f * bow;
        p.Squash -= 0.06f * bow;
        p.Scale = 0.04f * bow;
        p.LidL = p.LidR = bow;
        p.Smile = 1f;
        p.Blush = 0.4f + (0.4f * bow);
        p.ArmL = p.ArmR = -40f * bow;
        p.EarL = p.EarR = 34f * bow;
        p.Sparkle = Bump(t, 0.7f, 1f);
    }
}
