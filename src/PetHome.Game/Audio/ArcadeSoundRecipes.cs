using PetHome.Engine;

namespace PetHome.Game.Audio;

/// <summary>
/// The effects of the arcade mini-games: soft bumps for a hit, airy whooshes for a jump or a flap, a springy
/// hop, a bright coin, a balloon's pop, a ball's plop as it drops and the rising blip of two balls merging. Each is synthesised on first use and
/// kept for the run, so a game's scene costs nothing to build after its first visit.
/// </summary>
public static class ArcadeSoundRecipes
{
    private const float B5 = 987.77f;
    private const float E6 = 1318.51f;
    private const float A6 = 1760f;

    private static readonly Lazy<AudioClip> hit = new(Hit);
    private static readonly Lazy<AudioClip> whoosh = new(Whoosh);
    private static readonly Lazy<AudioClip> hop = new(Hop);
    private static readonly Lazy<AudioClip> crash = new(Crash);
    private static readonly Lazy<AudioClip> coin = new(Coin);
    private static readonly Lazy<AudioClip> flap = new(Flap);
    private static readonly Lazy<AudioClip> pop = new(Pop);
    private static readonly Lazy<AudioClip> plop = new(Plop);
    private static readonly Lazy<AudioClip> merge = new(Merge);

    /// <summary>Bumped: a soft low thud that sinks.</summary>
    public static AudioClip HitClip => hit.Value;

    /// <summary>Off to the next place: a rising airy whoosh with a little chime.</summary>
    public static AudioClip WhooshClip => whoosh.Value;

    /// <summary>One hop: a quick springy boing.</summary>
    public static AudioClip HopClip => hop.Value;

    /// <summary>Run over or caught: a bonk and a falling wail.</summary>
    public static AudioClip CrashClip => crash.Value;

    /// <summary>A coin picked up: two bright bells.</summary>
    public static AudioClip CoinClip => coin.Value;

    /// <summary>A flap upwards: a short soft puff.</summary>
    public static AudioClip FlapClip => flap.Value;

    /// <summary>A balloon bursting: a sharp snap of noise and a squeak falling away.</summary>
    public static AudioClip PopClip => pop.Value;

    /// <summary>Let go: a round wooden plop.</summary>
    public static AudioClip PlopClip => plop.Value;

    /// <summary>Two become one: a quick rising blip with a sparkle on top.</summary>
    public static AudioClip MergeClip => merge.Value;

    private static AudioClip Hit()
    {
        var s = new SoundBuffer(0.32f, 101);
        s.Tone(0f, 0.3f, 220f, 90f, Envelope.Pluck(0.003f, 0.09f), wave: Wave.Warm, glide: 0.8f);
        s.Noise(0f, 0.08f, Envelope.Pluck(0.001f, 0.025f), 0.5f, FilterKind.LowPass, 900f, 300f);
        return s.ToClip("ArcadeHit", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    private static AudioClip Whoosh()
    {
        var s = new SoundBuffer(0.4f, 102);
        s.Noise(0f, 0.36f, new Envelope(0.05f, 0f, 0.2f), 0.9f, FilterKind.BandPass, 400f, 2600f, 1.4f);
        s.Bell(0.12f, 0.26f, B5, 0.35f, 0.1f, brightness: 1.4f);
        return s.ToClip("ArcadeWhoosh", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    private static AudioClip Hop()
    {
        var s = new SoundBuffer(0.16f, 103);
        s.Tone(0f, 0.15f, 300f, 720f, Envelope.Pluck(0.002f, 0.05f), wave: Wave.Warm, glide: 0.6f, vibrato: 0.02f, vibratoRate: 30f);
        s.Noise(0f, 0.01f, Envelope.Pluck(0.0005f, 0.003f), 0.25f, FilterKind.BandPass, 2000f, 2000f, 1f);
        return s.ToClip("ArcadeHop", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    private static AudioClip Crash()
    {
        var s = new SoundBuffer(0.55f, 104);
        s.Tone(0f, 0.12f, 180f, 70f, Envelope.Pluck(0.002f, 0.05f), wave: Wave.Hollow);
        s.Noise(0f, 0.14f, Envelope.Pluck(0.001f, 0.05f), 0.7f, FilterKind.LowPass, 1500f, 400f);
        s.Tone(0.1f, 0.42f, 660f, 260f, new Envelope(0.02f, 0f, 0.2f), 0.45f, Wave.Triangle, vibrato: 0.03f);
        return s.ToClip("ArcadeCrash", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    private static AudioClip Coin()
    {
        var s = new SoundBuffer(0.5f, 105);
        s.Bell(0f, 0.2f, E6, 0.8f, 0.08f, brightness: 1.5f);
        s.Bell(0.07f, 0.42f, A6, 1f, 0.16f, brightness: 1.5f);
        return s.ToClip("ArcadeCoin", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    private static AudioClip Flap()
    {
        var s = new SoundBuffer(0.14f, 106);
        s.Noise(0f, 0.12f, Envelope.Pluck(0.008f, 0.04f), 1f, FilterKind.BandPass, 700f, 1600f, 1f);
        s.Tone(0f, 0.1f, 380f, 560f, Envelope.Pluck(0.004f, 0.03f), 0.3f, Wave.Warm);
        return s.ToClip("ArcadeFlap", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    private static AudioClip Pop()
    {
        var s = new SoundBuffer(0.45f, 107);
        s.Noise(0f, 0.06f, Envelope.Pluck(0.0005f, 0.02f), 1f, FilterKind.HighPass, 1800f, 900f);
        s.Tone(0.02f, 0.4f, 900f, 180f, new Envelope(0.01f, 0f, 0.25f), 0.5f, Wave.Triangle, glide: 0.5f, vibrato: 0.04f, vibratoRate: 18f);
        return s.ToClip("ArcadePop", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    private static AudioClip Plop()
    {
        var s = new SoundBuffer(0.18f, 108);
        s.Tone(0f, 0.16f, 520f, 260f, Envelope.Pluck(0.002f, 0.05f), wave: Wave.Warm, glide: 0.7f);
        s.Noise(0f, 0.015f, Envelope.Pluck(0.0005f, 0.005f), 0.3f, FilterKind.BandPass, 1400f, 1400f, 1f);
        return s.ToClip("ArcadePlop", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    private static AudioClip Merge()
    {
        var s = new SoundBuffer(0.35f, 109);
        s.Tone(0f, 0.14f, 440f, 880f, Envelope.Pluck(0.003f, 0.06f), wave: Wave.Warm, glide: 0.6f);
        s.Bell(0.08f, 0.26f, E6, 0.6f, 0.1f, brightness: 1.3f);
        return s.ToClip("ArcadeMerge", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }
}
