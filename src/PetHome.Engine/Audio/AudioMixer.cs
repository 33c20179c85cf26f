namespace PetHome.Engine;

/// <summary>
/// A mixer asset: named groups that sources route into, and group volumes exposed as named parameters in
/// decibels (the game exposes "Volume": 0 dB plays as is, -80 dB is silence). Mixers outlive scenes, so a
/// scene builder looks its mixer up by name before making one.
/// </summary>
public sealed class AudioMixer
{
    private static readonly List<AudioMixer> Registry = [];
    private readonly List<AudioMixerGroup> groupList = [];

    /// <summary>Creates the mixer and registers it under <paramref name="name"/>, which must be new.</summary>
    public AudioMixer(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Find(name) is not null)
        {
            throw new InvalidOperationException($"An audio mixer named {name} already exists.");
        }

        this.name = name;
        Registry.Add(this);
    }

    public string name { get; }

    public static AudioMixer? Find(string name)
    {
        foreach (var m in Registry)
        {
            if (m.name == name)
            {
                return m;
            }
        }

        return null;
    }

    /// <summary>Adds a group at 0 dB whose volume, when <paramref name="exposedVolumeName"/> is given, is that parameter.</summary>
    public AudioMixerGroup AddGroup(string name, string? exposedVolumeName = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (FindGroup(name) is not null)
        {
            throw new InvalidOperationException($"Mixer {this.name} already has a group named {name}.");
        }

        if (exposedVolumeName is not null && Exposing(exposedVolumeName) is not null)
        {
            throw new InvalidOperationException($"Mixer {this.name} already exposes a parameter named {exposedVolumeName}.");
        }

        var group = new AudioMixerGroup(this, name, exposedVolumeName);
        groupList.Add(group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var g in groupList)
        {
            if (g.name == name)
            {
                return g;
            }
        }

        return null;
    }

    /// <summary>Sets an exposed volume in dB (kept within -80..20); false when no group exposes that name.</summary>
    public bool SetFloat(string name, float value)
    {
        var group = Exposing(name);
        if (group is null)
        {
            return false;
        }

        group.SetDecibels(value);
        return true;
    }

    public bool GetFloat(string name, out float value)
    {
        var group = Exposing(name);
        value = group?.decibels ?? 0f;
        return group is not null;
    }

    public override string ToString() => name;

    private AudioMixerGroup? Exposing(string parameter)
    {
        foreach (var g in groupList)
        {
            if (g.exposedVolumeName == parameter)
            {
                return g;
            }
        }

        return null;
    }

    [ResetStatics]
    private static void ResetStatics() => Registry.Clear();
}
