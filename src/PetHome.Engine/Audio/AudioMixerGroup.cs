namespace PetHome.Engine;

/// <summary>A bus of a <see cref="AudioMixer"/>: every source routed here is scaled by the group's volume.</summary>
public sealed class AudioMixerGroup
{
    public const float SilentDecibels = -80f;
    public const float MaxDecibels = 20f;

    internal readonly string? exposedVolumeName;

    internal AudioMixerGroup(AudioMixer mixer, string name, string? exposedVolumeName)
    {
        audioMixer = mixer;
        this.name = name;
        this.exposedVolumeName = exposedVolumeName;
    }

    public string name { get; }

    public AudioMixer audioMixer { get; }

    internal float decibels { get; private set; }

    /// <summary>The linear factor of <see cref="decibels"/>; exactly 0 at the silent floor so "off" is really off.</summary>
    internal float gain { get; private set; } = 1f;

    internal void SetDecibels(float value)
    {
        decibels = Mathf.Clamp(value, SilentDecibels, MaxDecibels);
        gain = decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
    }

    public override string ToString() => audioMixer.name + "/" + name;
}
