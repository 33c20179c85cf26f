namespace PetHome.Engine;

/// <summary>
/// Each frame: microphones deliver what they captured, then every playing source moves on by the frame's
/// real time (its pitch applied) and what it plays is mixed into the output that a backend drains. Mixing
/// runs in short blocks, so even a long stall is caught up with the same small buffers.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private const int BlockFrames = 512;
    private readonly List<AudioSource> sources = [];
    private readonly float[] mix = new float[2 * BlockFrames];
    private readonly float[] scratch = new float[2 * BlockFrames];
    private double owedFrames;

    public override void Reset()
    {
        sources.Clear();
        owedFrames = 0;
    }

    public override void Update()
    {
        Microphone.Capture();
        var rate = AudioOutput.SampleRate;
        owedFrames += Time.unscaledDeltaTime * (double)rate;
        var frames = (int)owedFrames;
        owedFrames -= frames;
        while (frames > 0)
        {
            var n = Math.Min(frames, BlockFrames);
            MixBlock(n, rate);
            frames -= n;
        }
    }

    internal void Enlist(AudioSource source) => sources.Add(source);

    internal void Dismiss(AudioSource source) => sources.Remove(source);

    private void MixBlock(int frames, int rate)
    {
        var block = mix.AsSpan(0, 2 * frames);
        block.Clear();
        if (!AudioListener.pause)
        {
            var own = scratch.AsSpan(0, 2 * frames);
            var listener = AudioListener.volume;
            for (var i = sources.Count - 1; i >= 0; i--)
            {
                var s = sources[i];
                if (s.IsAlive)
                {
                    s.Mix(block, own, rate, listener);
                }
                else
                {
                    // Destroyed before it was ever enabled, so no OnDisable took it out.
                    sources.RemoveAt(i);
                }
            }
        }

        AudioOutput.Push(block);
    }
}
