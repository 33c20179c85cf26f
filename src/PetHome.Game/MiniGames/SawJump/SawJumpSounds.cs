using PetHome.Game.Audio;
using Wave = PetHome.Game.Audio.Wave;

namespace PetHome.Game.MiniGames.SawJump;

/// <summary>Avoid Bee Stings' effects, made once and kept for every visit, by their index in the game's player.</summary>
public static class SawJumpSounds
{
    public const int UpSound = 0;
    public const int DownSound = 1;
    public const int CoinSound = 2;
    public const int OuchSound = 3;
    public const int BuzzSound = 4;

    private static readonly Lazy<AudioClip[]> Made = new(() => [Up(), Down(), CoinChime(), Ouch(), Buzz()]);

    public static IReadOnlyList<AudioClip> Clips => Made.Value;

    /// <summary>A springy rising boing.</summary>
    private static AudioClip Up() => MiniGameSound.Effect("BeeUp", 0.22f, 401, static s => s.Tone(0f, 0.2f, 330f, 880f, Envelope.Pluck(0.004f, 0.09f), 0.9f, Wave.Warm, glide: 0.8f, vibrato: 0.02f, vibratoRate: 18f));

    private static AudioClip Down() => MiniGameSound.Effect("BeeDown", 0.16f, 402, static s => s.Tone(0f, 0.15f, 660f, 260f, Envelope.Pluck(0.003f, 0.06f), 0.9f, Wave.Warm, glide: 0.9f));

    private static AudioClip CoinChime() => MiniGameSound.Effect("BeeCoin", 0.45f, 403, static s =>
    {
        s.Bell(0f, 0.25f, 1174.7f, 0.8f, 0.1f, brightness: 1.5f);
        s.Bell(0.06f, 0.38f, 1568f, 1f, 0.15f, brightness: 1.5f);
    });

    /// <summary>A soft squeak falling away: stung, but only in play.</summary>
    private static AudioClip Ouch() => MiniGameSound.Effect("BeeOuch", 0.35f, 404, static s =>
    {
        s.Tone(0f, 0.32f, 990f, 420f, Envelope.Pluck(0.005f, 0.14f), 0.9f, Wave.Triangle, glide: 0.9f, vibrato: 0.03f, vibratoRate: 9f);
        s.Noise(0f, 0.05f, Envelope.Pluck(0.001f, 0.02f), 0.3f, FilterKind.BandPass, 2500f, 1200f, 1f);
    });

    /// <summary>The warning's buzz as a bee is about to come.</summary>
    private static AudioClip Buzz() => MiniGameSound.Effect("BeeBuzz", 0.4f, 405, static s => s.Tone(0f, 0.38f, 220f, 240f, new Envelope(0.03f, 0f, 0.12f), 0.6f, Wave.Hollow, vibrato: 0.04f, vibratoRate: 28f, soften: 1800f));
}
