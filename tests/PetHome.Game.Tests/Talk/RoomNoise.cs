namespace PetHome.Game.Tests.Talk;

/// <summary>The noises of a room at a desk, made from a seeded generator at a given loudness (RMS, dBFS).</summary>
public static class RoomNoise
{
    public enum Kind
    {
        Pink,
        Brown,
        Hum,
    }

    public static float[] Make(Kind kind, float dbfs, float seconds, int rate, int seed = 23)
    {
        var random = new Random(seed);
        var samples = new float[(int)(seconds * rate)];
        switch (kind)
        {
            case Kind.Pink:
                Pink(samples, random);
                break;
            case Kind.Brown:
                Brown(samples, random);
                break;
            default:
                Hum(samples, random, rate);
                break;
        }

        var sum = 0.0;
        foreach (var x in samples)
        {
            sum += x * x;
        }

        var gain = (float)(MathF.Pow(10f, dbfs / 20f) / Math.Sqrt(sum / samples.Length));
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        return samples;
    }

    private static float White(Random random) => (float)((random.NextDouble() * 2) - 1);

    /// <summary>Paul Kellet's filter: white noise falling by 3 dB an octave.</summary>
    private static void Pink(float[] into, Random random)
    {
        float b0 = 0, b1 = 0, b2 = 0, b3 = 0, b4 = 0, b5 = 0, b6 = 0;
        for (var i = 0; i < into.Length; i++)
        {
            var w = White(random);
            b0 = (0.99886f * b0) + (w * 0.0555179f);
            b1 = (0.99332f * b1) + (w * 0.0750759f);
            b2 = (0.96900f * b2) + (w * 0.1538520f);
            b3 = (0.86650f * b3) + (w * 0.3104856f);
            b4 = (0.55000f * b4) + (w * 0.5329522f);
            b5 = (-0.7616f * b5) - (w * 0.0168980f);
            into[i] = b0 + b1 + b2 + b3 + b4 + b5 + b6 + (w * 0.5362f);
            b6 = w * 0.115926f;
        }
    }

    /// <summary>White noise summed up (6 dB an octave), leaking slowly so it does not wander off.</summary>
    private static void Brown(float[] into, Random random)
    {
        var b = 0f;
        for (var i = 0; i < into.Length; i++)
        {
            b = (0.998f * b) + (0.05f * White(random));
            into[i] = b;
        }
    }

    /// <summary>A desk fan: its motor's 50 Hz and harmonics, blade swish, and air over a pink bed.</summary>
    private static void Hum(float[] into, Random random, int rate)
    {
        var air = new float[into.Length];
        Pink(air, random);
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (float)rate;
            var motor = 0f;
            for (var h = 1; h <= 6; h++)
            {
                motor += MathF.Sin(2 * MathF.PI * 50f * h * t) / h;
            }

            var blades = 1f + (0.3f * MathF.Sin(2 * MathF.PI * 18f * t));
            into[i] = (motor * 0.05f) + (air[i] * 0.03f * blades);
        }
    }
}
