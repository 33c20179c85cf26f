namespace PetHome.Engine;

/// <summary>The most recent stereo frames a source produced, kept for its output and spectrum queries.</summary>
internal sealed class OutputHistory
{
    private float[] ring;
    private int next;

    public OutputHistory(int frames) => ring = new float[2 * (int)BitOperations.RoundUpToPowerOf2((uint)frames)];

    public int Capacity => ring.Length / 2;

    public void Append(ReadOnlySpan<float> stereo)
    {
        var mask = ring.Length - 1;
        var at = next;
        for (var i = 0; i < stereo.Length; i++)
        {
            ring[at] = stereo[i];
            at = (at + 1) & mask;
        }

        next = at;
    }

    /// <summary>Makes room for at least <paramref name="frames"/> frames, keeping what is already there in order.</summary>
    public void Grow(int frames)
    {
        if (frames <= Capacity)
        {
            return;
        }

        var bigger = new float[2 * (int)BitOperations.RoundUpToPowerOf2((uint)frames)];
        var old = ring.AsSpan();
        var start = bigger.Length - old.Length;
        old[next..].CopyTo(bigger.AsSpan(start));
        old[..next].CopyTo(bigger.AsSpan(start + old.Length - next));
        ring = bigger;
        next = 0;
    }

    /// <summary>Fills <paramref name="into"/> with the last frames of one channel, oldest first.</summary>
    public void CopyRecent(Span<float> into, int channel)
    {
        var mask = ring.Length - 1;
        var at = (next - (2 * into.Length) + channel) & mask;
        for (var i = 0; i < into.Length; i++)
        {
            into[i] = ring[at];
            at = (at + 2) & mask;
        }
    }

    public void Clear()
    {
        Array.Clear(ring);
        next = 0;
    }
}
