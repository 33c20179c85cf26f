using PetHome.Game.Audio;
using Wave = PetHome.Game.Audio.Wave;

namespace PetHome.Game.MiniGames.HappyHop;

/// <summary>Climb on invisible's effects in the order the game plays them (fall, hop, star, heart), made once and kept for every visit.</summary>
public static class HappyHopSounds
{
    private static readonly Lazy<AudioClip[]> Made = new(() => [Fall(), Hop(), StarChime(), HeartChime()]);

    public static IReadOnlyList<AudioClip> Clips => Made.Value;

    /// <summary>A long sliding whistle down.</summary>
    private static AudioClip Fall() => MiniGameSound.Effect("HopFall", 0.7f, 101, static s => s.Tone(0f, 0.65f, 1200f, 220f, new Envelope(0.01f, 0f, 0.2f), 0.8f, Wave.Sine, glide: 1f, vibrato: 0.02f, vibratoRate: 7f));

    private static AudioClip Hop() => MiniGameSound.Effect("HopHop", 0.12f, 102, static s => s.Tone(0f, 0.1f, 520f, 980f, Envelope.Pluck(0.003f, 0.04f), 0.9f, Wave.Warm, glide: 0.7f));

    private static AudioClip StarChime() => MiniGameSound.Effect("HopStar", 0.5f, 103, static s =>
    {
        s.Bell(0f, 0.3f, 1568f, 0.8f, 0.12f, brightness: 1.5f);
        s.Bell(0.08f, 0.42f, 2093f, 1f, 0.16f, brightness: 1.5f);
    });

    /// <summary>A warm three-note rise.</summary>
    private static AudioClip HeartChime() => MiniGameSound.Effect("HopHeart", 0.5f, 104, static s =>
    {
        s.Mallet(0f, 0.2f, 523.25f, 0.8f, 0.1f);
        s.Mallet(0.08f, 0.2f, 659.25f, 0.8f, 0.1f);
        s.Mallet(0.16f, 0.3f, 783.99f, 1f, 0.14f);
    });
}
