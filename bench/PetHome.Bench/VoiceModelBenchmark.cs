using BenchmarkDotNet.Attributes;
using PetHome.Game.Pet;

namespace PetHome.Bench;

/// <summary>
/// The speech model's cost: one second of a voice at 16 kHz judged window by window on the detector's own
/// thread, handed in and waited for. The time per operation, against one second, is the share of one core
/// the pet's listening takes.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class VoiceModelBenchmark
{
    private const int Rate = VoiceDetector.ModelRate;

    private readonly float[] second = new float[Rate];
    private VoiceDetector? detector;
    private long at;

    [GlobalSetup]
    public void Setup()
    {
        if (VoiceModel.WaitLoaded() != VoiceModel.Status.Ready)
        {
            throw new InvalidOperationException("The voice model did not load.");
        }

        // A voice-like tone with a moving pitch and a breath of noise, so the model works as on speech.
        var random = new Random(5);
        for (var i = 0; i < second.Length; i++)
        {
            var t = i / (float)Rate;
            second[i] = (0.3f * MathF.Sin(MathF.Tau * (180f + (40f * MathF.Sin(MathF.Tau * 3f * t))) * t)) + (0.02f * ((float)random.NextDouble() - 0.5f));
        }

        detector = new VoiceDetector();
    }

    [Benchmark]
    public void JudgeOneSecond()
    {
        for (var k = 0; k + VoiceDetector.ChunkSamples <= second.Length; k += VoiceDetector.ChunkSamples)
        {
            var chunk = detector!.Rent();
            Array.Copy(second, k, chunk, 0, VoiceDetector.ChunkSamples);
            detector.Feed(chunk, VoiceDetector.ChunkSamples, at, Rate);
            at += VoiceDetector.ChunkSamples;
        }

        detector!.WaitIdle(TimeSpan.FromSeconds(10));
        while (detector.TryTake(out _))
        {
        }
    }

    [GlobalCleanup]
    public void Cleanup() => detector?.Dispose();
}
