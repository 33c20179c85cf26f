using PetHome.Engine;
using PetHome.Game.Audio;

namespace PetHome.Game.MiniGames.HappyHop;

/// <summary>Climb on invisible's effects in the order the game plays them (fall, hop, star, heart), made once and kept for every visit.</summary>
public static class HappyHopSounds
{
    private static readonly Lazy<AudioClip[]> Made = new(() => [Fall(), Hop(), StarChime(), HeartChime()]);

    public static IReadOnlyList<AudioClip> Clips => Made.Value;

    /// <summary>A long sliding whistle down.</summary>
    private static AudioClip Fall()
    {
        var s = new SoundBuffer(0.7f, 101);
        s.Tone(0f, 0.65f, 1200f, 220f, new Envelope(0.01f, 0f, 0.2f), 0.8f, Wave.Sine, glide: 1f, vibrato: 0.02f, vibratoRate: 7f);
        return s.ToClip("HopFall", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    private static AudioClip Hop()
    {
        var s = new SoundBuffer(0.12f, 102);
        s.Tone(0f, 0.1f, 520f, 980f, Envelope.Pluck(0.003f, 0.04f), 0.9f, Wave.Warm, glide: 0.7f);
        return s.ToClip("HopHop", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    private static AudioClip StarChime()
    {
        var s = new SoundBuffer(0.5f, 103);
        s.Bell(0f, 0.3f, 1568f, 0.8f, 0.12f, brightness: 1.5f);
        s.Bell(0.08f, 0.42f, 2093f, 1f, 0.16f, brightness: 1.5f);
        return s.ToClip("HopStar", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    /// <summary>A warm three-note rise.</summary>
    private static AudioClip HeartChime()
    {
        var s = new SoundBuffer(0.5f, 104);
        s.Mallet(0f, 0.2f, 523.25f, 0.8f, 0.1f);
        s.Mallet(0.08f, 0.2f, 659.25f, 0.8f, 0.1f);
        s.Mallet(0.16f, 0.3f, 783.99f, 1f, 0.14f);
        return s.ToClip("HopHeart", GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }
}
