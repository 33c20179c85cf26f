using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>The pet going to sleep, waking, and its dreams, good and bad.</summary>
public static partial class PetPoses
{
    private static void SleepStart(ref PetPose p, float t, float s)
    {
        // A last yawn and stretch, then it curls up as the lids close.
        var awake = PetPose.Neutral;
        Idle(ref awake, s, 2f, 0.8f);
        var yawn = Bump(t, 0f, 0.5f);
        awake.Open = 0.85f * yawn;
        awake.Width = 0.2f;
        awake.LidL = awake.LidR = 0.55f + (0.45f * yawn);
        awake.ArmL = awake.ArmR = 18f + (112f * yawn);
        awake.Squash += 0.07f * yawn;
        awake.EarLength = 1f + (0.06f * yawn);
        var asleep = PetPose.Neutral;
        SleepIdle(ref asleep, t, s);
        asleep.Zzz = 0f;
        p = PetPose.Lerp(awake, asleep, Ramp(t, 0.45f, 1f));
        p.Zzz = Ramp(t, 0.85f, 1f);
    }

    private static void LightOn(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1.2f, 0.6f);

        // Woken by the light: a jolt, then turning away from it, squinting, a paw up against the glare.
        var jolt = Bump(t, 0f, 0.25f);
        var away = Ramp(t, 0.15f, 0.45f);
        p.Squash += 0.07f * jolt;
        p.Exclaim = jolt;
        p.LidL = p.LidR = 0.8f - (0.55f * jolt);
        p.LidSlant = -0.3f;
        p.BrowAngle = -0.7f;
        p.Smile = -0.6f;
        p.ArmR = Mathf.Lerp(15f, 118f + (6f * Wave(s, 0.6f)), away);
        p.Turn = -0.4f * away;
        p.HeadTilt = 9f * away;
        p.Tilt = 5f * away;
        p.LookX = -0.5f * away;
        p.EarL = p.EarR = 30f;
    }

    private static void WakeUp(ref PetPose p, float t, float s)
    {
        var asleep = PetPose.Neutral;
        SleepIdle(ref asleep, t, s);
        asleep.Zzz = 1f - Ramp(t, 0f, 0.15f);

        // The big morning stretch: paws overhead, a yawn, tall on its toes.
        var stretch = PetPose.Neutral;
        Idle(ref stretch, s, 2f, 0.8f);
        stretch.ArmL = stretch.ArmR = 132f;
        stretch.ArmLStretch = stretch.ArmRStretch = 1.1f;
        stretch.Squash = 0.1f;
        stretch.Open = 0.8f;
        stretch.Width = 0.25f;
        stretch.LidL = stretch.LidR = 1f;
        stretch.EarLength = 1.08f;
        stretch.EarL = stretch.EarR = -10f;

        var up = PetPose.Neutral;
        NormalIdle(ref up, t, s);

        // Two sleepy blinks as the eyes come open.
        var blinks = MathF.Max(Bump(t, 0.72f, 0.8f), Bump(t, 0.84f, 0.92f));
        up.LidL = up.LidR = blinks;
        p = PetPose.Lerp(PetPose.Lerp(asleep, stretch, Ramp(t, 0.1f, 0.38f)), up, Ramp(t, 0.5f, 0.7f));
    }

    private static void SleepHeadPunch(ref PetPose p, float t, float s)
    {
        var asleep = PetPose.Neutral;
        SleepIdle(ref asleep, t, s);

        // Bonked in its sleep: eyes fly open, then a grumpy glare, then drowsy again.
        var startled = PetPose.Neutral;
        Idle(ref startled, s, 1.6f, 0.5f);
        var jolt = Bump(t, 0.02f, 0.35f);
        startled.Squash = 0.08f * jolt;
        startled.EyeSize = 1f + (0.25f * jolt);
        startled.Pupil = 1f - (0.4f * jolt);
        startled.Exclaim = jolt;
        startled.Bump = 1f;
        startled.LidL = startled.LidR = 0.45f * Ramp(t, 0.3f, 0.45f);
        startled.BrowAngle = -0.8f * Ramp(t, 0.3f, 0.45f);
        startled.LidSlant = -0.5f;
        startled.Smile = -0.6f;
        startled.Open = 0.35f * jolt;
        startled.Width = 0.3f;
        startled.EarL = startled.EarR = -12f * jolt;
        p = PetPose.Lerp(asleep, startled, Ramp(t, 0f, 0.08f) * (1f - Ramp(t, 0.75f, 1f)));
        p.Bump = 1f - Ramp(t, 0.85f, 1f);
    }

    private static void NightmareReactionDog(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.4f);

        // Terrified of the dog in its dream: cowering, trembling, paws up, staring at it.
        var fear = Hold(t, 0.02f, 0.1f, 0.8f, 1f);
        p.Exclaim = Bump(t, 0f, 0.3f);
        p.EyeSize = 1f + (0.28f * fear);
        p.Pupil = 1f - (0.5f * fear);
        p.BrowAngle = fear;
        p.BrowY = 8f * fear;
        p.Open = 0.32f * fear;
        p.Width = 0.35f;
        p.Smile = -1f;
        p.Shiver = fear;
        p.ArmL = p.ArmR = -112f * fear;
        p.ArmLStretch = p.ArmRStretch = 1.05f;
        p.EarL = p.EarR = 48f * fear;
        p.EarLength = 1f - (0.12f * fear);
        p.Squash -= 0.06f * fear;
        p.BodyY = -8f * fear;
        p.LookX = 0.85f * fear;
        p.Turn = -0.2f * fear;
        p.Sweat = fear;
        p.Tail = -35f * fear;
    }

    /// <summary>Asleep but troubled: a frown, a tremble, a bead of sweat; no snoring.</summary>
    private static void BadDream(ref PetPose p, float t, float s, float toss)
    {
        SleepIdle(ref p, t, s);
        p.Zzz = 0f;
        p.BrowAngle = 0.8f;
        p.BrowY = 4f;
        p.Smile = -0.8f;
        p.Open = 0.08f;
        p.Sweat = Ramp(t, 0.1f, 0.4f);
        p.HeadTilt = 15f - (22f * toss);
        p.HeadX = 12f - (20f * toss);
        p.EarL = 72f - (30f * toss);
        p.Blush = 0.1f;
    }

    private static void NightmareDog(ref PetPose p, float t, float s)
    {
        // The dog comes nearer in the dream: the trembling grows until the pet starts up.
        BadDream(ref p, t, s, Bump(t, 0.2f, 0.6f));
        p.Shiver = 0.3f + (0.7f * Ramp(t, 0.3f, 0.95f));
        p.ArmL = p.ArmR = -36f + (50f * Ramp(t, 0.7f, 1f));
        p.EarR = 42f + (20f * Ramp(t, 0.6f, 1f));
    }

    private static void NightmareRestless(ref PetPose p, float t, float s)
    {
        // Tossing one way, then the other, then settling back into sleep.
        BadDream(ref p, t, s, Bump(t, 0.1f, 0.45f) - Bump(t, 0.45f, 0.8f));
        p.Shiver = 0.35f * Bump(t, 0.05f, 0.85f);
        p.Sweat *= 1f - Ramp(t, 0.8f, 1f);
        p.Zzz = Ramp(t, 0.85f, 1f);
    }
}
