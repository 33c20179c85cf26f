using PetHome.Game.Audio;

namespace PetHome.Game.MiniGames.Framework;

/// <summary>
/// A mini-game's effects, played on the first free player of a small pool at a slightly random pitch, and
/// its music, which swells in over the first seconds of real time. Effects play whatever the sound
/// switches say, as the game's own sounds always have.
/// </summary>
public sealed class MiniGameSound : Behaviour
{
    public static MiniGameSound? instance;

    public List<AudioSource> AudioSrc = [];
    public List<AudioClip> ListOfClips = [];

    /// <summary>The music player on this object.</summary>
    public AudioSource? Me;

    /// <summary>The volume the music rises to.</summary>
    public float NewVolume;

    protected override void Awake()
    {
        SceneInstance.Claim(ref instance, this);
        Me = GetComponent<AudioSource>();
        if (Me is null)
        {
            Log.Info("Cannot_Get_Source");
            return;
        }

        NewVolume = Me.volume;
        Me.volume = 0f;
    }

    protected override void Update()
    {
        if (Me is not null)
        {
            Me.volume = Mathf.Clamp(Me.volume + (Time.unscaledDeltaTime / 10f), 0f, NewVolume);
        }
    }

    protected override void OnDestroy() => SceneInstance.Release(ref instance, this);

    /// <summary>
    /// An effect of a game's own, drawn by <paramref name="draw"/> into <paramref name="seconds"/> of sound
    /// from <paramref name="seed"/>, at the loudness every effect of the game has.
    /// </summary>
    public static AudioClip Effect(string name, float seconds, int seed, Action<SoundBuffer> draw)
    {
        var sound = new SoundBuffer(seconds, seed);
        draw(sound);
        return sound.ToClip(name, GlobalSoundRecipes.PeakDecibels, GlobalSoundRecipes.RmsDecibels);
    }

    /// <summary>Plays effect <paramref name="i"/> after <paramref name="delay"/> seconds.</summary>
    public void PlaySound(int i, float delay)
    {
        if (AudioSrc.Count == 0 || i < 0 || i >= ListOfClips.Count)
        {
            return;
        }

        var player = AudioSrc.Find(static s => !s.isPlaying) ?? AudioSrc[0];
        player.clip = ListOfClips[i];
        player.pitch = RandomSource.Range(1f, 1.1f);
        player.PlayDelayed(delay);
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
