using PetHome.Engine;

namespace PetHome.Game.Core;

/// <summary>
/// The two mixers the settings switch: "SoundMixer" (the music) and "FxMixer" (every effect and the pet's
/// voice), each exposing its volume as "Volume" in dB. Mixers outlive scenes, so each is made the first
/// time it is asked for and found by name after that.
/// </summary>
public static class SoundMixers
{
    public const string Sound = "SoundMixer";
    public const string Fx = "FxMixer";
    public const string Volume = "Volume";
    public const string Master = "Master";
    public const float OnDecibels = 0f;
    public const float OffDecibels = AudioMixerGroup.SilentDecibels;

    public static AudioMixer SoundMixer => Get(Sound);

    public static AudioMixer FxMixer => Get(Fx);

    /// <summary>The group music is routed to.</summary>
    public static AudioMixerGroup SoundGroup => SoundMixer.FindGroup(Master)!;

    /// <summary>The group effects and the voice are routed to.</summary>
    public static AudioMixerGroup FxGroup => FxMixer.FindGroup(Master)!;

    /// <summary>Opens a mixer (0 dB) or closes it (-80 dB, silence).</summary>
    public static void Set(AudioMixer mixer, bool on)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        mixer.SetFloat(Volume, on ? OnDecibels : OffDecibels);
    }

    /// <summary>Sets both mixers from the stored switches ("IsSound", "IsFx"; on unless stored as 0).</summary>
    public static void ApplySaved()
    {
        Set(SoundMixer, SaveStore.GetInt(SaveKeys.IsSound, 1) == 1);
        Set(FxMixer, SaveStore.GetInt(SaveKeys.IsFx, 1) == 1);
    }

    private static AudioMixer Get(string name)
    {
        var mixer = AudioMixer.Find(name);
        if (mixer is null)
        {
            mixer = new AudioMixer(name);
            mixer.AddGroup(Master, Volume);
        }

        return mixer;
    }
}
