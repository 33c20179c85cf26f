namespace PetHome.Game.Art.Pet;

/// <summary>The pet in the tub and under the shower.</summary>
public static partial class PetPoses
{
    /// <summary>Sitting in the tub, content, splashing a paw now and then.</summary>
    private static void BathroomIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2.4f, 0.8f);
        var splash = Bump(t, 0.55f, 0.85f);
        p.Smile = 1f;
        p.Blush = 0.35f;
        p.Width = 0.6f;
        p.Open = 0.25f * splash;
        p.ArmR = 25f + (35f * splash);
        p.ArmL = 15f;
        p.HeadTilt += 4f * Wave(s, 2.4f);
        p.EarL = p.EarR = 10f;
    }

    /// <summary>Under warm water: eyes shut in bliss, head up into the rain.</summary>
    private static void WarmShower(ref PetPose p, float s)
    {
        Breathe(ref p, s, 1.2f, 1f);
        p.HeadY = 8f;
        p.HeadTilt = 5f * Wave(s, 1.2f);
        p.Happy = 1f;
        p.Smile = 1f;
        p.Open = 0.2f;
        p.Width = 0.7f;
        p.Blush = 0.8f;
        p.EarL = p.EarR = 40f;
        p.ArmL = p.ArmR = 40f + (8f * Wave(s, 0.6f));
        p.Sparkle = 0.6f;
    }

    /// <summary>Too hot: sweating and blowing, red in the face, ears flat.</summary>
    private static void HotShower(ref PetPose p, float s)
    {
        Breathe(ref p, s, 0.6f, 1.4f);
        p.Squint = 0.6f;
        p.Smile = -0.4f;
        p.Open = 0.45f + (0.2f * Wave(s, 0.3f));
        p.Width = 0.5f;
        p.Tongue = 0.6f;
        p.Blush = 1f;
        p.Sweat = 1f;
        p.BrowAngle = 0.8f;
        p.EarL = p.EarR = 55f;
        p.ArmL = p.ArmR = 60f + (20f * Wave(s, 0.25f));
    }

    /// <summary>Too cold: shivering, eyes wide, paws hugged in.</summary>
    private static void ColdShower(ref PetPose p, float s)
    {
        Breathe(ref p, s, 1f, 0.5f);
        p.Shiver = 1f;
        p.EyeSize = 1.15f;
        p.Pupil = 0.8f;
        p.Smile = -0.8f;
        p.Open = 0.15f;
        p.Width = 0.8f;
        p.BrowAngle = 1f;
        p.Squash -= 0.04f;
        p.HeadY = -10f;
        p.EarL = p.EarR = 35f;
        p.ArmL = p.ArmR = -35f;
    }

    /// <summary>The first touch of hot water: a jump and a yelp, then the hot shower.</summary>
    private static void HotShowerStart(ref PetPose p, float t, float s)
    {
        var jump = Bump(t, 0f, 0.5f);
        Into(ref p, t, s, HotShower);
        p.BodyY += 40f * jump;
        p.Exclaim = Bump(t, 0f, 0.9f);
        p.EyeSize += 0.2f * jump;
    }

    /// <summary>The first touch of cold water: a start, then the shivers.</summary>
    private static void ColdShowerStart(ref PetPose p, float t, float s)
    {
        var start = Bump(t, 0f, 0.45f);
        Into(ref p, t, s, ColdShower);
        p.BodyY += 25f * start;
        p.Exclaim = Bump(t, 0f, 0.9f);
        p.EarL = p.EarR = p.EarL - (40f * start);
    }

    /// <summary>From sitting in the tub into a shower's look over the first part of the clip.</summary>
    private static void Into(ref PetPose p, float t, float s, ShowerLook look)
    {
        var sitting = PetPose.Neutral;
        BathroomIdle(ref sitting, t, s);
        var showered = PetPose.Neutral;
        look(ref showered, s);
        p = PetPose.Lerp(sitting, showered, EaseOut(Ramp(t, 0f, 0.6f)));
    }

    /// <summary>The water stops: the pet shakes itself off and settles back to sitting.</summary>
    private static void ShakeOff(ref PetPose p, float t, float s, ShowerLook look)
    {
        var showered = PetPose.Neutral;
        look(ref showered, s);
        var sitting = PetPose.Neutral;
        BathroomIdle(ref sitting, t, s);
        var shake = Bump(t, 0.15f, 0.75f);
        p = PetPose.Lerp(showered, sitting, Ramp(t, 0f, 0.3f));
        p.HeadTilt += 14f * shake * MathF.Sin(s * 40f);
        p.EarL += 30f * shake * MathF.Sin(s * 40f);
        p.EarR -= 30f * shake * MathF.Sin(s * 40f);
        p.Squint = MathF.Max(p.Squint, shake);
    }

    private delegate void ShowerLook(ref PetPose p, float s);

    private static void Standing(ref PetPose p, float t, float s)
    {
        Breathe(ref p, s, 2f, 1f);
        p.Smile = 0.2f;
    }
}
