namespace PetHome.Engine;

/// <summary>
/// A film of a known length. Ours are not decoded frames but small scenes that play themselves: the clip
/// builds its picture under the screen it plays on and is then posed at each moment of its length, so it is
/// drawn with the game's own art at any window size and costs nothing to ship.
/// </summary>
public sealed class VideoClip
{
    public VideoClip(string name, double length, Func<RectTransform, Action<double>> stage)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        this.name = name;
        this.length = length;
        this.stage = stage;
    }

    public string name { get; }

    /// <summary>Seconds the film runs.</summary>
    public double length { get; }

    /// <summary>Builds the picture under a screen and returns what poses it at a time from 0 to <see cref="length"/>.</summary>
    internal Func<RectTransform, Action<double>> stage { get; }

    public override string ToString() => name;
}
