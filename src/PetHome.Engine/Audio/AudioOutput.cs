namespace PetHome.Engine;

/// <summary>
/// The engine's stereo output. The audio system mixes each frame's sound into a queue, soft-limited so a
/// loud pile-up never clips; a backend pulls it with <see cref="Render"/> from the main thread. The queue is
/// elastic, so a backend need not pull exactly what a frame made: pulling ahead of it fades briefly to
/// silence (which then becomes a little extra latency), falling behind skips the oldest sound with a short
/// cross-fade so latency stays bounded.
/// </summary>
public static class AudioOutput
{
    public const int DefaultSampleRate = 48000;

    /// <summary>Frames over which a gap, a resumption or a skip is faded.</summary>
    private const int FadeFrames = 64;

    /// <summary>Where the limiter starts to bend; quieter mixes pass unchanged.</summary>
    private const float Knee = 0.8f;

    private static float[] queue = new float[QueueLength(DefaultSampleRate)];
    private static int rate = DefaultSampleRate;
    private static int head;
    private static int queued;
    private static float lastLeft;
    private static float lastRight;
    private static int fadeIn;

    /// <summary>Frames per second of the mix; setting it (a backend opening) empties the queue.</summary>
    public static int SampleRate
    {
        get => rate;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 8000);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 192000);
            rate = value;
            if (queue.Length != QueueLength(value))
            {
                queue = new float[QueueLength(value)];
            }

            head = 0;
            queued = 0;
        }
    }

    /// <summary>Mixed frames waiting for a backend.</summary>
    public static int QueuedFrames => queued;

    /// <summary>The most a backend lags behind before old sound is skipped: an eighth of a second.</summary>
    public static int MaxLatencyFrames => rate / 8;

    /// <summary>
    /// Fills <paramref name="stereoInterleaved"/> with the next frames of sound, in [-1, 1]. A different
    /// <paramref name="sampleRate"/> from the mix's switches the mix to it (this block is then silent).
    /// </summary>
    public static void Render(Span<float> stereoInterleaved, int sampleRate)
    {
        if (sampleRate != rate)
        {
            SampleRate = sampleRate;
        }

        var frames = stereoInterleaved.Length / 2;
        var j = queued > MaxLatencyFrames ? SkipAhead(stereoInterleaved, frames) : 0;
        var wanted = frames - j;
        var available = Math.Min(wanted, queued);
        if (available == 0 && wanted > 0)
        {
            DecayToSilence(stereoInterleaved[(2 * j)..]);
            return;
        }

        // A block that will run dry fades its last real frames out, so the gap starts at zero.
        var fadeOutAt = available < wanted ? available - Math.Min(FadeFrames, available) : int.MaxValue;
        var mask = queue.Length - 1;
        for (var k = 0; k < available; k++, j++)
        {
            var g = 1f;
            if (fadeIn > 0)
            {
                g = 1f - ((float)fadeIn / FadeFrames);
                fadeIn--;
            }

            if (k >= fadeOutAt)
            {
                g *= 1f - ((k - fadeOutAt + 1f) / (available - fadeOutAt));
            }

            lastLeft = queue[head] * g;
            lastRight = queue[head + 1] * g;
            stereoInterleaved[2 * j] = lastLeft;
            stereoInterleaved[(2 * j) + 1] = lastRight;
            head = (head + 2) & mask;
            queued--;
        }

        if (j < frames)
        {
            stereoInterleaved[(2 * j)..].Clear();
            fadeIn = FadeFrames;
        }
    }

    /// <summary>Limits a mixed block and queues it; if nobody pulls, the oldest sound is overwritten.</summary>
    internal static void Push(ReadOnlySpan<float> stereo)
    {
        var mask = queue.Length - 1;
        var capacity = queue.Length / 2;
        var tail = (head + (2 * queued)) & mask;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            queue[tail] = SoftLimit(stereo[i]);
            queue[tail + 1] = SoftLimit(stereo[i + 1]);
            tail = (tail + 2) & mask;
            if (queued == capacity)
            {
                head = (head + 2) & mask;
            }
            else
            {
                queued++;
            }
        }
    }

    /// <summary>Identity up to the knee, then bends smoothly toward (never reaching) full scale.</summary>
    internal static float SoftLimit(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee)
        {
            return x;
        }

        var over = (a - Knee) / (1f - Knee);
        return MathF.CopySign(Knee + ((1f - Knee) * over / (1f + over)), x);
    }

    /// <summary>
    /// Drops the backlog down to half the allowed latency, cross-fading from the old sound into the kept one;
    /// straight after a gap there is nothing to fade from, and the fade-in covers the jump instead.
    /// </summary>
    private static int SkipAhead(Span<float> into, int frames)
    {
        var mask = queue.Length - 1;
        var skip = queued - (MaxLatencyFrames / 2);
        if (fadeIn > 0)
        {
            head = (head + (2 * skip)) & mask;
            queued -= skip;
            return 0;
        }

        var fade = Math.Min(FadeFrames, frames);
        var from = head;
        var to = (head + (2 * skip)) & mask;
        for (var j = 0; j < fade; j++)
        {
            var t = (j + 1f) / (fade + 1f);
            lastLeft = (queue[from] * (1f - t)) + (queue[to] * t);
            lastRight = (queue[from + 1] * (1f - t)) + (queue[to + 1] * t);
            into[2 * j] = lastLeft;
            into[(2 * j) + 1] = lastRight;
            from = (from + 2) & mask;
            to = (to + 2) & mask;
        }

        head = to;
        queued -= skip + fade;
        return fade;
    }

    /// <summary>Ran dry with nothing to fade: glide from the last value heard to zero, and fade the next sound in.</summary>
    private static void DecayToSilence(Span<float> rest)
    {
        var frames = rest.Length / 2;
        for (var j = 0; j < frames; j++)
        {
            var g = j < FadeFrames ? 1f - ((j + 1f) / FadeFrames) : 0f;
            rest[2 * j] = lastLeft * g;
            rest[(2 * j) + 1] = lastRight * g;
        }

        if (frames >= FadeFrames)
        {
            lastLeft = 0f;
            lastRight = 0f;
        }
        else
        {
            lastLeft = rest[^2];
            lastRight = rest[^1];
        }

        fadeIn = FadeFrames;
    }

    /// <summary>A quarter second of stereo frames, rounded up for cheap wrapping.</summary>
    private static int QueueLength(int sampleRate) => 2 * (int)BitOperations.RoundUpToPowerOf2((uint)(sampleRate / 4));

    [ResetStatics]
    private static void ResetStatics()
    {
        SampleRate = DefaultSampleRate;
        lastLeft = 0f;
        lastRight = 0f;
        fadeIn = 0;
    }
}
