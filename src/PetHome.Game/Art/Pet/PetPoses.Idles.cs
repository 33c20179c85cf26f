using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>The pet idling in the rooms: its moods from the meters, and the bedroom before bed.</summary>
public static partial class PetPoses
{
    private static void NormalIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 1f);
        p.Smile = 1f;
        p.Blush = 0.25f;
        p.HeadTilt += 2.5f * Wave(s, 4f);
        p.Tail += 10f * Wave(s, 2f, 0.25f);

        // Now and then an ear flicks.
        p.EarR += 16f * Bump(Cycle(s, 4.3f), 0f, 0.06f);
        p.EarL += 12f * Bump(Cycle(s, 6.1f), 0.5f, 0.56f);
    }

    private static void SadIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2.4f, 0.8f);

        // A sigh once a cycle: the body sinks and the head drops a little further.
        var sigh = Bump(t, 0.45f, 0.95f);
        p.Squash -= 0.02f * sigh;
        p.HeadY -= 14f + (6f * sigh);
        p.HeadTilt += 7f;
        p.Smile = -1f;
        p.BrowAngle = 1f;
        p.LidSlant = 0.7f;
        p.LidL = p.LidR = 0.3f + (0.1f * sigh);
        p.LookY = -0.45f;
        p.Pupil = 1.12f;
        p.EarL = 50f;
        p.EarR = 44f;
        p.EarLength = 0.94f;
        p.ArmL = p.ArmR = 6f;
        p.Tail = -30f;
        p.Tear = 1f;
    }

    private static void KitchenIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1.6f, 1f);

        // Hungry: mouth open on the food it dreams of, one paw rubbing the rumbling tummy.
        p.Open = 0.62f + (0.06f * Wave(s, 1.6f));
        p.Width = 0.38f;
        p.Drool = 1f;
        p.BrowAngle = 0.55f;
        p.BrowY = 6f;
        p.LookX = 0.25f;
        p.LookY = 0.55f;
        p.ArmL = -62f + (14f * Wave(s, 0.8f));
        p.ArmR = 12f;
        p.HeadTilt += 5f * Wave(s, 1.6f);
        p.Growl = 1f;
        p.Tail = -10f;
    }

    private static void DirtyIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1.2f, 0.6f);

        // Itchy: scratching behind the ear, wriggling, stamping a foot.
        p.ArmR = 126f + (12f * Wave(s, 0.22f));
        p.ArmRStretch = 1.18f;
        p.Tilt = 3.5f * Wave(s, 0.6f);
        p.HeadTilt = -8f + (3f * Wave(s, 0.3f));
        p.Smile = -0.35f;
        p.BrowAngle = -0.35f;
        p.LidR = 0.45f;
        p.LidL = 0.1f;
        p.LookX = -0.3f;
        p.FootL = 12f * MathF.Max(0f, Wave(s, 0.6f));
        p.EarR = 12f + (8f * Wave(s, 0.22f));
        p.Flies = 1f;
    }

    private static void TeethIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1.8f, 0.7f);

        // A sore tooth: paw on the cheek, wincing on that side.
        p.ArmL = -139f + (5f * Wave(s, 0.45f));
        p.ArmLStretch = 1.18f;
        p.HeadTilt = -10f + (2f * Wave(s, 1.8f));
        p.LidL = 0.5f;
        p.LidR = 0.12f;
        p.BrowAngle = 0.85f;
        p.Smile = -0.65f;
        p.Cheeks = 0.6f;
        p.Sweat = 1f;
        p.Shiver = 0.15f;
        p.EarL = 30f;
        p.EarR = 15f;
    }

    private static void BedroomIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 3f, 0.9f);

        // Tired: heavy lids and a slow nod, and a big yawn in the middle of each cycle.
        var yawn = Bump(t, 0.3f, 0.8f);
        var nod = Bump(t, 0.82f, 1f);
        p.LidL = p.LidR = Mathf.Lerp(0.55f, 1f, yawn) + (0.25f * nod);
        p.LidSlant = 0.2f;
        p.Open = 0.85f * yawn;
        p.Width = 0.2f;
        p.Smile = 0f;
        p.Squash += 0.05f * yawn;
        p.HeadY += (8f * yawn) - (14f * nod) - 6f;
        p.HeadTilt += (4f * yawn) + (6f * nod);
        p.EarL = p.EarR = 28f - (14f * yawn);
        p.EarLength = 1f + (0.05f * yawn);
        p.ArmL = 12f + (30f * yawn);
        p.ArmR = 12f + (30f * yawn);
        p.BrowY = 6f * yawn;
        p.Tail = -12f;
    }

    private static void NormalBedroom(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2.6f, 0.8f);

        // Cosy at bedtime: rocking gently, paws held together, gazing up at the stars.
        p.Tilt = 4f * Wave(s, 2.6f);
        p.HeadTilt = -6f * Wave(s, 2.6f);
        p.Smile = 1f;
        p.LidL = p.LidR = 0.25f;
        p.LookY = 0.45f;
        p.LookX = -0.2f;
        p.ArmL = p.ArmR = -28f;
        p.Blush = 0.45f;
        p.EarL = p.EarR = 10f;
    }

    private static void SleepIdle(ref PetPose p, float t, float s)
    {
        Breathe(ref p, s, 3.2f, 2f);

        // Curled up low, head resting to one side, snoring softly.
        var breath = Wave(s, 3.2f);
        p.Squash -= 0.08f;
        p.BodyY = -4f;
        p.Tilt = 6f;
        p.HeadX = 12f;
        p.HeadY = -34f + (4f * breath);
        p.HeadTilt = 15f;
        p.EarL = 72f;
        p.EarR = 42f;
        p.EarLength = 0.92f;
        p.LidL = p.LidR = 1f;
        p.Smile = 0.3f;
        p.Open = 0.1f + (0.07f * breath);
        p.Width = 0.05f;
        p.ArmL = p.ArmR = -36f;
        p.Tail = -32f;
        p.Blush = 0.35f;
        p.Zzz = 1f;
    }

    private static void CheckIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 3f, 0.8f);

        // Looks left, then right, then back, curious.
        var look = (-Ramp(t, 0.08f, 0.22f)) + (2f * Ramp(t, 0.42f, 0.58f)) - Ramp(t, 0.82f, 0.95f);
        p.LookX = look;
        p.Turn = 0.55f * look;
        p.HeadTilt = -7f * look;
        p.HeadX = 8f * look;
        p.BrowY = 10f;
        p.Open = 0.22f;
        p.Width = 0.05f;
        p.EarL = -8f + (10f * MathF.Max(0f, look));
        p.EarR = -8f - (10f * MathF.Min(0f, look));
        p.Question = Bump(t, 0.25f, 0.95f);
    }
}
