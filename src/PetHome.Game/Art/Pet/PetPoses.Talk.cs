namespace PetHome.Game.Art.Pet;

/// <summary>Listening to the player and talking back.</summary>
public static partial class PetPoses
{
    private static void ListenStart(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1.8f, 0.6f);

        // All ears: leaning in, head cocked, one ear pricked.
        p.Tilt = 4f;
        p.Scale = 0.03f;
        p.HeadTilt = 13f + (2f * Wave(s, 1.8f));
        p.HeadX = 14f;
        p.EarL = -18f;
        p.EarR = 24f;
        p.EarLength = 1.08f;
        p.EyeSize = 1.1f;
        p.BrowY = 10f;
        p.LookX = 0.35f;
        p.LookY = 0.15f;
        p.Open = 0.14f;
        p.Width = 0.05f;
    }

    private static void TalkStart(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.5f);

        // A breath in before speaking.
        var inhale = EaseOut(Ramp(t, 0f, 0.7f));
        p.Squash += 0.06f * inhale;
        p.Open = 0.45f * inhale;
        p.Width = 0.6f;
        p.EyeSize = 1f + (0.1f * inhale);
        p.BrowY = 12f * inhale;
        p.ArmL = p.ArmR = 40f * inhale;
        p.Smile = 0.6f;
    }

    private static void TalkIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1f, 0.6f);

        // Chattering: syllables, a bobbing head, a paw that talks along.
        var syllable = MathF.Abs(MathF.Sin(s * 11f)) * (0.6f + (0.4f * MathF.Abs(MathF.Sin(s * 3.1f))));
        p.Open = 0.1f + (0.42f * syllable);
        p.Width = 0.45f + (0.2f * MathF.Sin(s * 5f));
        p.Smile = 0.6f;
        p.HeadTilt = 5f * Wave(s, 1f);
        p.HeadY += 4f * syllable;
        p.ArmR = 45f + (22f * Wave(s, 0.5f));
        p.BrowY = 6f * Wave(s, 1f, 0.3f);
        p.Blush = 0.3f;
    }
}
