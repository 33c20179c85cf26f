using PetHome.Engine;

namespace PetHome.Game.Core;

/// <summary>
/// Plays the scene's short effects by index from two sound lists on a small pool of sources: each play
/// takes the first free source (cutting source 0 when none is free), a slightly random pitch and an
/// optional delay. Silent while the sound switch was off at the home scene's last enable.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? instance;

    public List<AudioSource> ListOfSources = [];
    public AudioScriptable GlobalSounds = new();
    public AudioScriptable BathroomSounds = new();

    protected override void Awake()
    {
        if (instance is not null && instance && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
    }

    /// <summary>The mixers follow the stored switches from the first frame of every scene that plays sounds.</summary>
    protected override void OnEnable() => SoundMixers.ApplySaved();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Plays global sound <paramref name="i"/> at <paramref name="volume"/> after <paramref name="delay"/> seconds.</summary>
    public void PlayGlobal(int i, float delay, float volume)
    {
        if (PrefsSave.IsSound)
        {
            Play(GlobalSounds, i, delay, volume);
        }
    }

    /// <summary>Plays bath sound <paramref name="i"/>; the source keeps the volume of its last use.</summary>
    public void PlayBathroom(int i, float delay)
    {
        if (PrefsSave.IsSound)
        {
            Play(BathroomSounds, i, delay, null);
        }
    }

    private void Play(AudioScriptable list, int i, float delay, float? volume)
    {
        var clip = list.Clip(i);
        if (clip is null || ListOfSources.Count == 0)
        {
            return;
        }

        var source = ListOfSources[FirstFree(ListOfSources)];
        source.clip = clip;
        source.pitch = list.RandomPitch();
        if (volume is float v)
        {
            source.volume = v;
        }

        source.PlayDelayed(delay);
    }

    /// <summary>The first source not playing, or 0 when all are busy.</summary>
    internal static int FirstFree(List<AudioSource> sources)
    {
        for (var k = 0; k < sources.Count; k++)
        {
            if (!sources[k].isPlaying)
            {
                return k;
            }
        }

        return 0;
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
