using BenchmarkDotNet.Attributes;
using PetHome.Engine;
using PetHome.Game.Audio;

namespace PetHome.Bench;

/// <summary>
/// Synthesising every sound of the game, as start-up does once, against the floor under it: writing the
/// same number of samples as a plain sine, one clip after another.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SoundBankBenchmark
{
    private int[] lengths = [];

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        lengths = [.. new SoundBank().Clips.Select(c => c.samples * c.channels)];
    }

    [Benchmark(Baseline = true)]
    public float SineOfTheSameLength()
    {
        var last = 0f;
        foreach (var length in lengths)
        {
            var samples = new float[length];
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = MathF.Sin(i * 0.0573f);
            }

            last += samples[^1];
        }

        return last;
    }

    [Benchmark]
    public SoundBank SynthesiseEverySound() => new();
}
