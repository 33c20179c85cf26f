namespace PetHome.Game.Art.Pet;

/// <summary>The teeth scene: the open mouth and the relief after.</summary>
public static partial class PetPoses
{
    private static void TeethOpen(ref PetPose p, float t, float s)
    {
        Breathe(ref p, s, 2.4f, 0.4f);

        // "Aaah" at the dentist: chin up, mouth as wide as it goes, eyes on the tools above.
        p.Open = 1f;
        p.Width = 1f;
        p.HeadY += 10f;
        p.HeadTilt = 2f * Wave(s, 3.2f);
        p.LookY = 0.35f;
        p.EyeSize = 1.06f;
        p.BrowY = 10f;
        p.BrowAngle = 0.25f;
        p.EarL = p.EarR = -6f + (3f * Wave(s, 2.4f));
    }

    private static void TeethReaction(ref PetPose p, float t, float s)
    {
        Breathe(ref p, s, 2f, 0.6f);

        // Relief: the mouth shuts into a big grin, the eyes squeeze happy, a sparkle and a little hop,
        // then the mouth opens again to show off the clean teeth.
        var glad = Hold(t, 0f, 0.15f, 0.8f, 1f);
        var hop = Bump(t, 0.2f, 0.45f);
        p.Open = 1f - glad;
        p.Width = 1f;
        p.Smile = 1f;
        p.Happy = glad;
        p.Blush = 0.8f * glad;
        p.Sparkle = glad;
        p.Hearts = Bump(t, 0.3f, 0.9f);
        p.HeadY += (10f * (1f - glad)) + (12f * hop);
        p.HeadTilt = 6f * glad * Wave(s, 0.8f);
        p.EarL = p.EarR = -14f * hop;
    }
}
