namespace PetHome.Engine;

/// <summary>A device writing into its clip: the clip is a ring when looping, filled once otherwise.</summary>
internal sealed class MicrophoneRecording(string device, AudioClip clip, bool loop)
{
    public string Device { get; } = device;

    public AudioClip Clip { get; } = clip;

    public bool Loop { get; } = loop;

    /// <summary>Frame of the clip the next captured sample goes to.</summary>
    public int Position { get; private set; }

    /// <summary>Writes captured samples; returns false when a non-looping clip became full.</summary>
    public bool Write(ReadOnlySpan<float> samples)
    {
        var data = Clip.data;
        while (samples.Length > 0)
        {
            var run = Math.Min(samples.Length, data.Length - Position);
            samples[..run].CopyTo(data.AsSpan(Position));
            samples = samples[run..];
            Position += run;
            if (Position == data.Length)
            {
                if (!Loop)
                {
                    return false;
                }

                Position = 0;
            }
        }

        return true;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the last samples written, oldest first: what comes before the
    /// first sample is silence, and a ring reaches back across its end.
    /// </summary>
    public void CopyRecent(Span<float> into)
    {
        var data = Clip.data.AsSpan();
        var from = Position - into.Length;
        if (from >= 0)
        {
            data.Slice(from, into.Length).CopyTo(into);
            return;
        }

        var before = -from;
        if (Loop)
        {
            data[(data.Length - before)..].CopyTo(into);
        }
        else
        {
            into[..before].Clear();
        }

        data[..Position].CopyTo(into[before..]);
    }
}
