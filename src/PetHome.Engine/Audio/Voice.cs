namespace PetHome.Engine;

/// <summary>
/// One sound a source is playing: a clip read from a fractional frame position and resampled by linear
/// interpolation to the output rate. A voice without a clip is idle.
/// </summary>
internal struct Voice
{
    public AudioClip? clip;

    /// <summary>Frame of the clip to be heard next (fractional while the rates differ).</summary>
    public double position;

    public float volumeScale;

    /// <summary>Real seconds left before the voice starts to sound.</summary>
    public double delay;

    public Voice(AudioClip clip, double position, float volumeScale, double delay)
    {
        this.clip = clip;
        this.position = position;
        this.volumeScale = volumeScale;
        this.delay = delay;
    }

    public readonly bool active => clip is not null;

    /// <summary>
    /// Adds the voice's next frames to the stereo <paramref name="block"/> while its gain moves from
    /// <paramref name="gainFrom"/> to <paramref name="gainTo"/> across the block, so volume changes do not
    /// click. Frames at or past <paramref name="readLimit"/> (the write position of a live recording) are not
    /// written yet: the voice waits there. Returns false once a non-looping voice has run off its clip.
    /// </summary>
    public bool Render(Span<float> block, int rate, float pitch, bool loop, float gainFrom, float gainTo, int readLimit)
    {
        var frames = block.Length / 2;
        var first = 0;
        if (delay > 0)
        {
            var wait = (int)Math.Ceiling(delay * rate);
            if (wait >= frames)
            {
                delay -= (double)frames / rate;
                return true;
            }

            first = wait;
            delay = 0;
        }

        var c = clip!;
        var data = c.data;
        var stride = c.channels;
        var right = stride > 1 ? 1 : 0;
        var length = c.samples;
        var step = pitch * (double)c.frequency / rate;
        var slope = (gainTo - gainFrom) / frames;
        for (var j = first; j < frames; j++)
        {
            if (position > readLimit - 1)
            {
                break;
            }

            var i = (int)position;
            var frac = (float)(position - i);
            var at = i * stride;
            var l0 = data[at];
            var r0 = data[at + right];
            var next = i + 1 < length ? at + stride : loop ? 0 : at;
            var g = gainFrom + (slope * j);
            block[2 * j] += g * (l0 + ((data[next] - l0) * frac));
            block[(2 * j) + 1] += g * (r0 + ((data[next + right] - r0) * frac));
            position = Math.Min(position + step, readLimit);
            if (position >= length)
            {
                if (!loop)
                {
                    this = default;
                    return false;
                }

                position %= length;
            }
        }

        return true;
    }
}
