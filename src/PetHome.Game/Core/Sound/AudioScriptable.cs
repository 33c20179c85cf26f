using PetHome.Engine;

namespace PetHome.Game.Core;

/// <summary>A sound list: clips by index and the range each play's pitch is drawn from.</summary>
public sealed class AudioScriptable
{
    public List<AudioClip> ListOfSounds = [];
    public float MinPitch = 0.9f;
    public float MaxPitch = 1.1f;

    /// <summary>Clip <paramref name="i"/>, or null when the list has no such index.</summary>
    public AudioClip? Clip(int i) => i >= 0 && i < ListOfSounds.Count ? ListOfSounds[i] : null;

    /// <summary>A pitch drawn from the list's range.</summary>
    public float RandomPitch() => RandomSource.Range(MinPitch, MaxPitch);
}
