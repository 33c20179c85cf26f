using PetHome.Game.Audio;
using Wave = PetHome.Game.Audio.Wave;

namespace PetHome.Game.MiniGames.RoadIn;

/// <summary>Place the cookie's effects, made once and kept for every visit, by their index in the game's player.</summary>
public static class RoadInSounds
{
    public const int GoSound = 0;
    public const int StarSound = 1;
    public const int CrashSound = 2;
    public const int SwitchSound = 3;
    public const int PlacedSound = 4;

    private static readonly Lazy<AudioClip[]> Made = new(() => [Go(), StarChime(), Crash(), Switch(), Placed()]);

    public static IReadOnlyList<AudioClip> Clips => Made.Value;

    /// <summary>A little two-note toot as the barrier lifts.</summary>
    private static AudioClip Go() => MiniGameSound.Effect("RoadGo", 0.26f, 801, static s =>
    {
        s.Tone(0f, 0.11f, 523f, 523f, Envelope.Pluck(0.004f, 0.05f), 0.8f, Wave.Warm);
        s.Tone(0.12f, 0.13f, 659f, 659f, Envelope.Pluck(0.004f, 0.06f), 0.8f, Wave.Warm);
    });

    private static AudioClip StarChime() => MiniGameSound.Effect("RoadStar", 0.5f, 802, static s =>
    {
        s.Bell(0f, 0.3f, 1318.5f, 0.8f, 0.12f, brightness: 1.5f);
        s.Bell(0.07f, 0.42f, 1760f, 1f, 0.16f, brightness: 1.5f);
    });

    /// <summary>A soft bump and a rattle: a toy crash, not a real one.</summary>
    private static AudioClip Crash() => MiniGameSound.Effect("RoadCrash", 0.4f, 803, static s =>
    {
        s.Tone(0f, 0.2f, 180f, 70f, Envelope.Pluck(0.002f, 0.08f), 1f, Wave.Warm, glide: 0.6f);
        s.Noise(0f, 0.35f, Envelope.Pluck(0.002f, 0.1f), 0.5f, FilterKind.BandPass, 1800f, 600f, 0.9f);
    });

    private static AudioClip Switch() => MiniGameSound.Effect("RoadSwitch", 0.4f, 804, static s => s.Noise(0f, 0.38f, new Envelope(0.08f, 0f, 0.2f), 0.8f, FilterKind.BandPass, 500f, 2600f, 1.2f));

    private static AudioClip Placed() => MiniGameSound.Effect("RoadPlaced", 0.12f, 805, static s => s.Bubble(0f, 520f, 1f, 0.1f));
}
