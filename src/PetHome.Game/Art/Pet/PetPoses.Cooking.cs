namespace PetHome.Game.Art.Pet;

/// <summary>The pet at the cooking counter, the bowl to its right.</summary>
public static partial class PetPoses
{
    private static void FoodMixIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2.2f, 0.9f);

        // Waiting for the next recipe: glancing at the bowl and back, paws ready, tail wagging.
        var glance = Bump(t, 0.35f, 0.75f);
        p.Smile = 1f;
        p.Blush = 0.35f;
        p.LookX = 0.15f + (0.5f * glance);
        p.LookY = -0.15f * glance;
        p.Turn = 0.2f * glance;
        p.HeadTilt += (4f * Wave(s, 2.2f)) - (5f * glance);
        p.ArmL = -20f + (4f * Wave(s, 1.1f));
        p.ArmR = 10f + (16f * glance);
        p.Tail += 14f * Wave(s, 0.9f);
    }

    private static void FoodMixStart(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1.2f, 0.6f);

        // A new recipe: rubbing its paws together with glee, a little hop, eyes shining.
        var hop = Bump(t, 0.1f, 0.45f);
        var rub = Wave(s, 0.25f);
        p.BodyY = 40f * hop;
        p.Squash += 0.06f * hop;
        p.ArmL = -48f + (10f * rub);
        p.ArmR = -48f - (10f * rub);
        p.Happy = Hold(t, 0.05f, 0.2f, 0.7f, 0.95f);
        p.Smile = 1f;
        p.Open = 0.35f;
        p.Width = 0.7f;
        p.Blush = 0.6f;
        p.Sparkle = Bump(t, 0.1f, 0.9f);
        p.EarL = p.EarR = -10f * hop;
        p.Tail += 18f * Wave(s, 0.4f);
    }

    private static void FoodMixMixer(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 0.8f, 0.4f);

        // Whisking hard: one paw working the mixer over the bowl, eyes on the batter, tongue out with effort.
        var whisk = Wave(s, 0.18f);
        p.Tilt = 4f + (1.5f * whisk);
        p.Squash += 0.015f * whisk;
        p.ArmR = 62f + (14f * whisk);
        p.ArmRStretch = 1.15f;
        p.ArmL = 18f + (6f * Wave(s, 0.36f));
        p.LookX = 0.7f;
        p.LookY = -0.55f;
        p.Turn = 0.35f;
        p.HeadTilt = -8f + (2f * whisk);
        p.BrowAngle = -0.3f;
        p.BrowY = 4f;
        p.Smile = 0.4f;
        p.Open = 0.2f;
        p.Width = 0.3f;
        p.Tongue = 1f;
        p.EarL = 6f + (4f * whisk);
        p.EarR = 6f - (4f * whisk);
    }

    private static void FoodMixReaction(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.3f);

        // The cake is out: a jump for joy, paws in the air, hearts all round.
        var crouch = Bump(t, 0f, 0.18f);
        var air = Bump(t, 0.15f, 0.6f);
        var land = Bump(t, 0.58f, 0.75f);
        p.BodyY = 150f * air;
        p.Squash += (-0.1f * crouch) + (0.2f * air * (1f - air)) - (0.1f * land);
        p.ArmL = p.ArmR = 40f + (100f * Hold(t, 0.1f, 0.3f, 0.7f, 0.95f));
        p.FootL = p.FootR = 14f * air;
        p.Happy = Hold(t, 0.1f, 0.25f, 0.85f, 1f);
        p.Open = 0.6f * Hold(t, 0.1f, 0.25f, 0.8f, 1f);
        p.Width = 0.9f;
        p.Smile = 1f;
        p.Blush = 0.8f;
        p.Hearts = Bump(t, 0.2f, 1f);
        p.EarL = p.EarR = (30f * crouch) - (14f * air);
        p.Tail += 20f * Wave(s, 0.3f);
    }

    private static void FoodMixReaction2(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.6f);

        // Yum: eyes closed, licking its lips and patting its tummy at the sight of the cake.
        var lick = Bump(Cycle(s, 0.7f), 0.1f, 0.9f) * Hold(t, 0.1f, 0.2f, 0.75f, 0.9f);
        p.Happy = Hold(t, 0.05f, 0.2f, 0.85f, 1f);
        p.Smile = 1f;
        p.Open = 0.3f * lick;
        p.Width = 0.5f;
        p.Tongue = lick;
        p.Blush = 0.9f;
        p.ArmL = -62f + (14f * Wave(s, 0.5f));
        p.ArmR = 20f;
        p.HeadTilt += 8f * Wave(s, 1.4f);
        p.Sparkle = Bump(t, 0.3f, 1f);
        p.Hearts = 0.6f * Bump(t, 0.4f, 1f);
        p.Tail += 16f * Wave(s, 0.5f);
    }
}
