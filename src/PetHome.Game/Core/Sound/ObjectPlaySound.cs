using PetHome.Engine;

namespace PetHome.Game.Core;

/// <summary>
/// An object's own noises, played on its own source when its animations or controls ask. These belong to
/// the object, not to the game's sound switch, so they play whatever it says.
/// </summary>
public sealed class ObjectPlaySound : Behaviour
{
    public const float MinPitch = 1f;
    public const float MaxPitch = 1.1f;

    public AudioSource? AudioSrc;
    public List<AudioClip> ListOfClips = [];

    protected override void Awake()
    {
        AudioSrc = GetComponent<AudioSource>();
        if (AudioSrc is null)
        {
            Log.Warning($"{gameObject.name} has an ObjectPlaySound but no audio source; it stays silent");
        }
    }

    /// <summary>Plays clip <paramref name="i"/> at once, a little higher at random.</summary>
    public void PlaySound(int i)
    {
        if (AudioSrc is null || i < 0 || i >= ListOfClips.Count)
        {
            return;
        }

        AudioSrc.clip = ListOfClips[i];
        AudioSrc.pitch = RandomSource.Range(MinPitch, MaxPitch);
        AudioSrc.Play();
    }
}
