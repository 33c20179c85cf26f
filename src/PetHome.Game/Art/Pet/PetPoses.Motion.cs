using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>The motion every pose is built of: breathing, waves and eased rises and falls.</summary>
public static partial class PetPoses
{
    /// <summary>Breathing, a swaying tail and arms: the life under every idle.</summary>
    private static void Idle(ref PetPose p, float s, float period, float amount)
    {
        Breathe(ref p, s, period, amount);
        p.Tail += 8f * amount * Wave(s, period, 0.3f);
        p.ArmL += 3f * amount * Wave(s, period, 0.15f);
        p.ArmR += 3f * amount * Wave(s, period, 0.15f);
    }

    /// <summary>Bobs the pet by about 2.5 % of its height over <paramref name="period"/> seconds.</summary>
    private static void Breathe(ref PetPose p, float s, float period, float amount)
    {
        var w = Wave(s, period);
        p.Squash += 0.014f * amount * w;
        p.HeadY += 3.5f * amount * Wave(s, period, -0.08f);
    }

    /// <summary>A sine of the given period in seconds, phase in cycles.</summary>
    private static float Wave(float s, float period, float phase = 0f) => MathF.Sin(((s / period) + phase) * MathF.PI * 2f);

    /// <summary>Where <paramref name="s"/> seconds fall in a cycle of <paramref name="period"/> seconds, 0..1.</summary>
    private static float Cycle(float s, float period) => (s / period) - MathF.Floor(s / period);

    /// <summary>0 before <paramref name="from"/>, easing up to 1 at <paramref name="to"/>.</summary>
    private static float Ramp(float t, float from, float to) => Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(from, to, t));

    /// <summary>A smooth rise and fall between <paramref name="from"/> and <paramref name="to"/>, 1 midway.</summary>
    private static float Bump(float t, float from, float to)
    {
        if (t <= from || t >= to)
        {
            return 0f;
        }

        var x = MathF.Sin((t - from) / (to - from) * MathF.PI);
        return x * x;
    }

    /// <summary>Rises from <paramref name="a"/> to <paramref name="b"/>, holds, falls from <paramref name="c"/> to <paramref name="d"/>.</summary>
    private static float Hold(float t, float a, float b, float c, float d) => Ramp(t, a, b) * (1f - Ramp(t, c, d));

    private static float EaseIn(float x) => x * x;

    private static float EaseOut(float x) => 1f - ((1f - x) * (1f - x));
}
