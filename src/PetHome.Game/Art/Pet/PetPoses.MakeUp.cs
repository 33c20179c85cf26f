namespace PetHome.Game.Art.Pet;

/// <summary>The make-up studio: the pet sits still for the brush, holding each part of its face up to it.</summary>
public static partial class PetPoses
{
    private static void MakeUpIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2.4f, 0.6f);

        // Waiting for the next tool: facing the mirror, a shy smile, paws folded, a glance now and then.
        var glance = Bump(t, 0.55f, 0.85f);
        p.Smile = 1f;
        p.Blush = 0.3f;
        p.LookX = 0.3f * glance;
        p.HeadTilt += 4f * Wave(s, 2.4f);
        p.ArmL = p.ArmR = -18f + (3f * Wave(s, 1.2f));
        p.Tail += 10f * Wave(s, 1.1f);
    }

    /// <summary>"0", the lipstick: lips pushed out into a little "o", eyes up at the tool.</summary>
    private static void MakeUpLips(ref PetPose p, float t, float s)
    {
        Breathe(ref p, s, 2f, 0.3f);
        p.Smile = 0f;
        p.Open = 0.18f;
        p.Width = 0f;
        p.LookY = 0.25f;
        p.LidL = p.LidR = 0.25f;
        p.BrowY = 6f;
        p.HeadY += 4f;
    }

    /// <summary>"1", the eye shadow: eyes shut and still, brows raised, a patient smile.</summary>
    private static void MakeUpEyes(ref PetPose p, float t, float s)
    {
        Breathe(ref p, s, 2.2f, 0.3f);
        p.LidL = p.LidR = 1f;
        p.BrowY = 10f;
        p.BrowAngle = 0.15f;
        p.Smile = 0.6f;
        p.HeadY += 3f;
    }

    /// <summary>"2", the blush: cheeks puffed round for the brush, eyes happy.</summary>
    private static void MakeUpCheeks(ref PetPose p, float t, float s)
    {
        Breathe(ref p, s, 2f, 0.3f);
        p.Cheeks = 1f;
        p.Smile = 0.8f;
        p.Happy = 0.55f;
        p.Blush = 0.2f;
        p.EarL = p.EarR = -6f;
    }

    /// <summary>"3", face paint and the sponge: chin up, eyes screwed shut, holding still.</summary>
    private static void MakeUpFace(ref PetPose p, float t, float s)
    {
        Breathe(ref p, s, 2f, 0.25f);
        p.HeadY += 8f;
        p.Squint = 0.7f;
        p.Smile = 0.5f;
        p.EarL = p.EarR = -10f + (2f * Wave(s, 0.6f));
    }

    /// <summary>The brush is lifted: a delighted wriggle at the new look, a sparkle and hearts.</summary>
    private static void MakeUpReaction(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1.6f, 0.4f);
        var glad = Hold(t, 0f, 0.15f, 0.8f, 1f);
        var hop = Bump(t, 0.1f, 0.4f);
        p.BodyY = 36f * hop;
        p.Squash += 0.05f * hop;
        p.Happy = glad;
        p.Smile = 1f;
        p.Open = 0.35f * glad;
        p.Width = 0.7f;
        p.Blush = 0.7f * glad;
        p.Sparkle = glad;
        p.Hearts = Bump(t, 0.25f, 0.95f);
        p.ArmL = p.ArmR = -18f + (70f * glad);
        p.HeadTilt += 7f * glad * Wave(s, 0.7f);
        p.EarL = p.EarR = -12f * hop;
        p.Tail += 18f * Wave(s, 0.35f);
    }
}
