using PetHome.Engine;

namespace PetHome.Game.Audio;

/// <summary>
/// The bathroom's sounds, by bath index: water is soft low noise and many small bubbles, so it stays
/// gentle however long it runs.
/// </summary>
public static class BathroomSoundRecipes
{
    /// <summary>The running loop is background: well under the effects.</summary>
    public const float LoopPeakDecibels = -10f;

    public static readonly Func<AudioClip>[] All = [BathIn, BathLoop, Foam, BubblePop, DuckSqueak, Drain];

    /// <summary>0: getting into the bath, a splash and the water settling with bubbles.</summary>
    public static AudioClip BathIn()
    {
        var s = new SoundBuffer(2.4f, 100);
        s.Noise(0f, 0.5f, Envelope.Pluck(0.004f, 0.16f), 1f, FilterKind.BandPass, 1400f, 600f, 0.8f);
        s.Noise(0f, 2.3f, new Envelope(0.01f, 0.9f, 0.8f), 0.35f, FilterKind.LowPass, 1800f, 700f);
        Bubbles(s, 0.05f, 2.1f, 45, 0.5f);
        return s.ToClip("BathIn", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    /// <summary>1: the bath running, four seconds that loop without a seam.</summary>
    public static AudioClip BathLoop()
    {
        var s = new SoundBuffer(4f, 101, loop: true);
        s.Noise(0f, 4f, new Envelope(0f, 0f, 0f), 0.25f, FilterKind.LowPass, 650f, 650f);
        Bubbles(s, 0f, 4f, 70, 0.45f);
        return s.ToClip("BathLoop", LoopPeakDecibels);
    }

    /// <summary>2: soap foaming, a few soft wet squishes.</summary>
    public static AudioClip Foam()
    {
        var s = new SoundBuffer(0.3f, 102);
        for (var i = 0; i < 4; i++)
        {
            var at = i * 0.05f;
            s.Noise(at, 0.08f, Envelope.Pluck(0.005f, 0.025f), 3f * (1f - (0.15f * i)), FilterKind.BandPass, 900f + (150f * i), 1300f, 2f);
        }

        Bubbles(s, 0.02f, 0.22f, 5, 0.3f);
        return s.ToClip("Foam", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    /// <summary>3: a single bubble popping on the water.</summary>
    public static AudioClip BubblePop()
    {
        var s = new SoundBuffer(0.09f, 103);
        s.Bubble(0f, 900f, 1f, 0.08f);
        s.Noise(0f, 0.004f, Envelope.Pluck(0.0004f, 0.001f), 0.25f, FilterKind.BandPass, 4000f, 4000f, 1f);
        return s.ToClip("BubblePop", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    /// <summary>4: the rubber duck squeaking.</summary>
    public static AudioClip DuckSqueak()
    {
        var s = new SoundBuffer(0.24f, 104);
        s.Tone(0f, 0.22f, 950f, 1250f, new Envelope(0.008f, 0f, 0.06f), 1f, Wave.Hollow, glide: 0.3f, vibrato: 0.03f, vibratoRate: 18f, soften: 3500f);
        return s.ToClip("DuckSqueak", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    /// <summary>5: the water running out, low gurgles.</summary>
    public static AudioClip Drain()
    {
        var s = new SoundBuffer(1.3f, 105);
        s.Noise(0f, 1.25f, new Envelope(0.05f, 0f, 0.5f), 0.4f, FilterKind.LowPass, 450f, 300f);
        ref var rng = ref s.Random;
        for (var i = 0; i < 14; i++)
        {
            s.Bubble(rng.Range(0f, 1.1f), rng.Range(140f, 380f), rng.Range(0.4f, 1f), 0.12f);
        }

        return s.ToClip("Drain", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    /// <summary>Scatters <paramref name="count"/> bubbles of random size over a stretch of the take.</summary>
    private static void Bubbles(SoundBuffer s, float from, float until, int count, float loudness)
    {
        ref var rng = ref s.Random;
        for (var i = 0; i < count; i++)
        {
            var size = rng.Range(0f, 1f);
            s.Bubble(rng.Range(from, until), 350f + (900f * size), loudness * (0.4f + (0.6f * (1f - size))), 0.05f + (0.05f * (1f - size)));
        }
    }
}
