/*
 * Shapes the pet's pose for a single moment of eating, refusing food or drinking a potion. Each
 * method first lets Idle add breathing and sway, then lays its own gesture on top: += keeps what
 * Idle added and = discards it, so Idle has to run first. Progress t, read as 0 to 1, drives the
 * one-off gestures, while the seconds in s drive the repeating waves.
 */
using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>Eating, refusing food, and the sleep potion.</summary>
public static partial class PetPoses
{
    /// <summary>
    /// The gesture has no way back: from t = 0.7 on, open stays at 1, so the pose ends with the
    /// mouth wide and the head still leaning in.
    /// </summary>
    private static void EatStart(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1.5f, 0.5f);

        // Ready for the bite: a little crouch, then leaning in with the mouth wide open.
        var open = EaseOut(Ramp(t, 0.15f, 0.7f));
        p.Squash += -0.05f * Bump(t, 0f, 0.3f);
        p.Scale = 0.06f * open;
        p.HeadY += -22f * open;
        p.Open = open;
        p.Width = 1f;
        p.EyeSize = 1f + (0.15f * open);
        p.LookY = 0.4f * open;
        p.BrowY = 12f * open;
        p.ArmL = p.ArmR = 55f * open;
        p.EarL = p.EarR = -10f * open;
    }

    private static void NoEat(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.5f);

        // Refuses: shakes its head with its mouth shut tight, paws crossed.
        var shake = Hold(t, 0.05f, 0.15f, 0.75f, 0.9f);
        // Counted in t rather than seconds, so three full shakes fit the pose however long it
        // lasts. The tilt and shift below are multiples of Turn and must come after it: at Turn =
        // 0.7 they are -4.2 and 11.2.
        p.Turn = 0.7f * shake * MathF.Sin(t * MathF.PI * 2f * 3f);
        p.HeadTilt = -6f * p.Turn;
        p.HeadX = 16f * p.Turn;
        p.Smile = -0.55f;
        p.Cheeks = 0.5f * shake;
        p.BrowAngle = -0.75f * shake;
        p.LidSlant = -0.5f * shake;
        p.LidL = p.LidR = 0.3f * shake;
        p.ArmL = p.ArmR = -52f * shake;
        p.EarL = p.EarR = 8f;
    }

    private static void NoEatReaction(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.5f);

        // Yuck: recoils, sticks its tongue out, shudders.
        var yuck = Hold(t, 0.04f, 0.14f, 0.75f, 0.95f);
        // Over by 0.65 while yuck holds until 0.75, so the trembling and sweat stop before the
        // face relaxes.
        var shudder = Hold(t, 0.1f, 0.15f, 0.5f, 0.65f);
        p.Tilt = -6f * yuck;
        p.HeadX = -12f * yuck;
        p.Squash += -0.05f * yuck;
        p.Tongue = yuck;
        p.Open = 0.32f * yuck;
        p.Width = 0.65f;
        p.Smile = -1f;
        p.LidL = 0.65f * yuck;
        p.LidR = 0.25f * yuck;
        p.BrowAngle = -0.45f * yuck;
        p.Shiver = 0.7f * shudder;
        p.EarL = p.EarR = 38f * yuck;
        p.ArmL = p.ArmR = 35f * yuck;
        p.Sweat = shudder;
    }

    private static void EatEnd(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1.6f, 0.6f);

        // Munching happily with full cheeks.
        var munch = 1f - Ramp(t, 0.8f, 1f);
        // Cutting the sine at zero gives 0.2 s of opening and closing, then 0.2 s with the mouth
        // shut, in each 0.4 s chew.
        var chew = MathF.Max(0f, MathF.Sin(s * MathF.PI * 2f / 0.4f));
        p.Open = 0.22f * chew * munch;
        p.Width = 0.4f;
        p.Cheeks = munch;
        p.Happy = 0.9f * munch;
        p.Smile = 1f;
        p.Blush = 0.7f;
        p.HeadY += 5f * chew * munch;
        p.Hearts = 0.7f * munch;
        p.Tail = 18f * Wave(s, 0.5f);
        p.ArmL = p.ArmR = -35f * munch;
    }

    private static void Potion(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.5f);

        // Drinks it down, then sparkles all over with a happy hop.
        var drink = Hold(t, 0.05f, 0.2f, 0.5f, 0.6f);
        var glow = Ramp(t, 0.55f, 0.65f) * (1f - Ramp(t, 0.9f, 1f));
        // Starts at 0.6, just as drink reaches 0, so the bottle is down before the pet leaves the
        // ground; the landing squash follows at 0.85, where the hop ends.
        var hop = Bump(t, 0.6f, 0.85f);
        p.ArmR = Mathf.Lerp(12f, -139f, drink);
        p.ArmRStretch = 1f + (0.18f * drink);
        p.Bottle = drink;
        p.HeadTilt = 10f * drink;
        p.Open = 0.28f * drink;
        p.Width = 0.15f;
        p.LidL = p.LidR = 0.55f * drink;
        p.Sparkle = glow;
        p.EyeSize = 1f + (0.15f * glow);
        p.Happy = 0.6f * hop;
        p.Smile = 1f;
        p.Blush = 0.7f * glow;
        p.BodyY = 34f * hop;
        p.Squash += (0.06f * hop) - (0.05f * Bump(t, 0.85f, 0.95f));
        p.ArmL = 120f * hop;
    }
}
