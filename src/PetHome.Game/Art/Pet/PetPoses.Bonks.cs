/*
 * Poses the pet through three blows to the head of growing strength and two falls, one to each
 * side. Each method calls Idle first, then adds to that pose with += and -= or replaces a field
 * outright with =, so Idle has to stay ahead of the other steps. Progress t times the one-off
 * beats (hit, rebound, daze, getting up), while s drives the motion that repeats, such as wobbling
 * and kicking.
 */
using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>Taps on the head: the little bonks, and the falls when there are too many.</summary>
public static partial class PetPoses
{
    private static void Head1(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.5f);
        var hit = Bump(t, 0.04f, 0.35f);
        var rebound = Bump(t, 0.3f, 0.6f);
        // PetPainter.Root widens the pet by 0.8 of what Squash takes off its height, so the full
        // hit makes it 0.05 shorter and 0.04 wider: it flattens rather than shrinks.
        p.Squash += (-0.05f * hit) + (0.025f * rebound);
        p.HeadY -= 10f * hit;
        p.Squint = Hold(t, 0.04f, 0.1f, 0.3f, 0.45f);
        p.EarL = p.EarR = 28f * hit;
        // Drops from 1 to -0.3 as the blow lands, then gains 0.8 from t = 0.6 on, ending at a mild
        // 0.5.
        p.Smile = Mathf.Lerp(1f, -0.3f, Ramp(t, 0.02f, 0.1f)) + (0.8f * Ramp(t, 0.6f, 1f));
        p.BrowAngle = 0.4f * (1f - Ramp(t, 0.6f, 1f));
    }

    private static void Head2(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.5f);
        var hit = Bump(t, 0.03f, 0.3f);
        var rebound = Bump(t, 0.25f, 0.55f);
        // Sets in as the hit dies away, is full from 0.4 to 0.8 and gone at 1, so the sulky look
        // it scales has cleared by the end of the clip.
        var after = Ramp(t, 0.3f, 0.4f) * (1f - Ramp(t, 0.8f, 1f));
        p.Squash += (-0.09f * hit) + (0.045f * rebound);
        p.HeadY -= 18f * hit;
        p.Squint = Hold(t, 0.03f, 0.08f, 0.35f, 0.45f);
        p.EarL = p.EarR = 45f * hit + (20f * after);
        p.BrowAngle = -0.7f * after;
        p.LidSlant = -0.4f * after;
        p.LidL = p.LidR = 0.3f * after;
        p.Open = 0.35f * Hold(t, 0.03f, 0.1f, 0.4f, 0.6f);
        p.Width = 0.35f;
        p.Smile = -0.6f;
        // A ramp with no way down: the lump keeps its full size to the end of the clip.
        p.Bump = Ramp(t, 0.05f, 0.15f);
        p.Stars = 0.6f * after;
        p.Shiver = 0.35f * hit;
    }

    private static void Head3(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.4f);
        var hit = Bump(t, 0.02f, 0.22f);
        var rebound = Bump(t, 0.18f, 0.4f);
        var dizzy = Ramp(t, 0.25f, 0.35f) * (1f - Ramp(t, 0.85f, 1f));
        p.Squash += (-0.12f * hit) + (0.06f * rebound);
        p.HeadY -= 26f * hit;
        p.Squint = Hold(t, 0.02f, 0.06f, 0.25f, 0.33f);

        // Seeing stars: eyes roll, the head wobbles, the tongue lolls.
        p.LookX = 0.8f * dizzy * MathF.Cos(s * 9f);
        // Sine here against cosine on LookX carries the gaze round a circle of radius 0.8, one
        // turn in about 0.7 of s; dizzy shrinks the circle to nothing at both ends.
        p.LookY = 0.8f * dizzy * MathF.Sin(s * 9f);
        p.HeadTilt = 12f * dizzy * Wave(s, 0.9f);
        p.Tilt = 5f * dizzy * Wave(s, 0.9f, 0.25f);
        p.Open = (0.4f * hit) + (0.3f * dizzy);
        p.Width = 0.4f;
        p.Tongue = 0.6f * dizzy;
        p.Smile = -0.4f;
        p.EarL = (55f * hit) + (40f * dizzy);
        p.EarR = (55f * hit) + (25f * dizzy);
        p.Bump = Ramp(t, 0.03f, 0.1f);
        p.Stars = dizzy;
        p.Shiver = 0.6f * hit;
    }

    private static void Fall(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.4f);

        // Slips over backwards onto its left side, lies a moment, then scrambles up.
        var windmill = Bump(t, 0.02f, 0.28f);
        // Fully down from 0.3 to 0.62 and upright again at 0.86, just when the small hop in BodyY
        // starts.
        var down = EaseIn(Ramp(t, 0.12f, 0.3f)) * (1f - Ramp(t, 0.62f, 0.86f));
        var impact = Bump(t, 0.28f, 0.42f);
        p.Tilt = (-8f * Bump(t, 0f, 0.14f)) + (84f * down);
        // The 150 matches what PetPainter.Shadow subtracts for a lying pet; a different lift would
        // size the shadow as if the pet hung in the air or had sunk.
        p.BodyY = (150f * down) + (18f * Bump(t, 0.86f, 1f));
        // Tilt pivots about the feet and swings the head towards negative x, so this opposite
        // shift keeps the lying pet around its standing spot.
        p.BodyX = 215f * down;
        p.Squash += (-0.08f * impact) + (-0.06f * Bump(t, 0.84f, 0.96f));
        p.ArmL = 120f * windmill + (40f * down);
        p.ArmR = 150f * windmill + (60f * down);
        p.FootL = 60f * down;
        p.FootR = 25f * windmill + (30f * down);
        p.FootLAngle = 30f * down;
        p.EyeSize = 1f + (0.25f * windmill);
        p.Pupil = 1f - (0.35f * windmill);
        p.Exclaim = windmill;
        p.Open = 0.4f * windmill;
        p.Width = 0.2f;
        p.Squint = Hold(t, 0.28f, 0.32f, 0.5f, 0.56f);
        p.LidL = p.LidR = 0.35f * Hold(t, 0.5f, 0.56f, 0.7f, 0.8f);
        p.Smile = Mathf.Lerp(-0.6f, 0.8f, Ramp(t, 0.8f, 1f));
        p.EarL = p.EarR = 40f * down;
        p.Stars = 0.7f * Hold(t, 0.3f, 0.36f, 0.6f, 0.7f);
    }

    private static void Fall2(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.4f);

        // Topples over to its right, bounces, lies dazed with its feet kicking, then pops back up.
        var down = EaseIn(Ramp(t, 0.05f, 0.22f)) * (1f - Ramp(t, 0.66f, 0.85f));
        var bounce = Bump(t, 0.22f, 0.36f);
        var dazed = Hold(t, 0.3f, 0.38f, 0.62f, 0.7f);
        p.Tilt = -86f * down;
        p.BodyY = (150f * down) + (40f * bounce) + (26f * Bump(t, 0.85f, 1f));
        // Negative like the tilt, since the head now swings towards positive x.
        p.BodyX = -215f * down;
        p.Squash += (-0.1f * Bump(t, 0.2f, 0.28f)) + (0.07f * Bump(t, 0.85f, 0.95f)) - (0.06f * Bump(t, 0.95f, 1f));
        p.FootL = 35f * dazed * MathF.Max(0f, Wave(s, 0.35f));
        // Half a cycle behind FootL, with the negative half cut to zero, so the feet kick in turn;
        // above RaisedFoot (22) PetPainter draws a foot in front of the body.
        p.FootR = 35f * dazed * MathF.Max(0f, Wave(s, 0.35f, 0.5f));
        p.ArmL = 40f + (90f * down);
        p.ArmR = 20f + (50f * down);
        p.Squint = Hold(t, 0.18f, 0.22f, 0.32f, 0.38f);
        p.LookX = 0.9f * dazed * MathF.Cos(s * 8f);
        p.LookY = 0.9f * dazed * MathF.Sin(s * 8f);
        p.Open = 0.3f * dazed;
        p.Width = 0.1f;
        p.Smile = Mathf.Lerp(-0.5f, 1f, Ramp(t, 0.85f, 1f));
        p.Stars = dazed;
        p.EarL = p.EarR = 50f * down;
        p.Sparkle = Bump(t, 0.84f, 1f);
    }
}
