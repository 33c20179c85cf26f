using System.Collections.Concurrent;
using Microsoft.ML.OnnxRuntime;
using Microsoft.ML.OnnxRuntime.Tensors;
using PetHome.Engine;

namespace PetHome.Game.Pet;

/// <summary>
/// Judges the microphone's samples with the speech model on a thread of its own, so no frame waits for it.
/// The recorder hands in what the device wrote, as it comes; the detector hears it at 16 kHz in windows of
/// 512 samples (each after the 64 before it, the model's state carried from window to window) and hands
/// back, for each window, where it ends in the device's samples and how likely it is speech. A new
/// listening starts the model afresh.
/// </summary>
public sealed class VoiceDetector : IBackgroundWork, IDisposable
{
    /// <summary>The model's rate, window and context.</summary>
    public const int ModelRate = 16000;
    public const int WindowSamples = 512;
    private const int ContextSamples = 64;
    private const int StateSize = 2 * 128;

    /// <summary>Samples per chunk handed to the worker: about 32 ms at 16 kHz.</summary>
    public const int ChunkSamples = 512;

    /// <summary>
    /// Windows without speech after which the model starts from a blank state (3 s): after a long steady
    /// noise its memory of the room drowns the next voice, while a fresh state hears it at once.
    /// </summary>
    private const int ForgetAfter = 94;
    private const float Heard = 0.5f;

    /// <summary>The most chunks waiting for the model (2 s at 16 kHz); past it a machine too busy to judge in time drops sound rather than memory.</summary>
    public const int MaxPending = 64;

    private readonly ConcurrentQueue<Chunk> input = new();
    private readonly ConcurrentQueue<(int Generation, Judgement Judgement)> output = new();
    private readonly ConcurrentBag<float[]> spare = [];
    private readonly SemaphoreSlim waiting = new(0);
    private readonly object idle = new();
    private readonly Thread worker;
    private volatile bool stopping;
    private int generation;
    private int pending;

    // The worker's own: the model's input, state and the 16 kHz samples not yet judged.
    private readonly float[] window = new float[ContextSamples + WindowSamples];
    private readonly float[] state = new float[StateSize];
    private readonly float[] heard = new float[WindowSamples];
    private int heardCount;
    private int quiet;
    private int workerGeneration = -1;
    private double step;
    private double phase;
    private float previous;

    public VoiceDetector()
    {
        worker = new Thread(Work) { IsBackground = true, Name = "Voice detector", Priority = ThreadPriority.BelowNormal };
        worker.Start();

        // Enough buffers for a second of a 48 kHz device, so a frame's hand-in never allocates.
        for (var k = 0; k < 96; k++)
        {
            spare.Add(new float[ChunkSamples]);
        }

        BackgroundWork.Add(this);
    }

    /// <summary>One window judged: it ends just before device sample <see cref="End"/>; <see cref="Speech"/> is 0..1.</summary>
    public readonly record struct Judgement(long Start, long End, float Speech);

    private readonly record struct Chunk(int Generation, long Start, int Rate, float[] Samples, int Count);

    /// <summary>Chunks not judged because the model was too far behind.</summary>
    public int Dropped { get; private set; }

    /// <summary>Chunks handed in and not yet judged.</summary>
    public bool Busy => Volatile.Read(ref pending) > 0;

    /// <summary>A buffer for the next chunk; handed back to the detector by <see cref="Feed"/>.</summary>
    public float[] Rent() => spare.TryTake(out var buffer) ? buffer : new float[ChunkSamples];

    /// <summary>Starts over: the model forgets what it heard, and judgements of earlier samples are dropped.</summary>
    public void Reset()
    {
        Interlocked.Increment(ref generation);
        while (output.TryDequeue(out _))
        {
        }
    }

    /// <summary>Hands in <paramref name="count"/> device samples from <paramref name="buffer"/> (rented), the first at device sample <paramref name="start"/>.</summary>
    public void Feed(float[] buffer, int count, long start, int rate)
    {
        if (Volatile.Read(ref pending) >= MaxPending)
        {
            spare.Add(buffer);
            Dropped++;
            return;
        }

        Interlocked.Increment(ref pending);
        input.Enqueue(new Chunk(Volatile.Read(ref generation), start, rate, buffer, count));
        waiting.Release();
    }

    /// <summary>The next judgement of the current listening, if one is ready.</summary>
    public bool TryTake(out Judgement judgement)
    {
        var now = Volatile.Read(ref generation);
        while (output.TryDequeue(out var next))
        {
            if (next.Generation == now)
            {
                judgement = next.Judgement;
                return true;
            }
        }

        judgement = default;
        return false;
    }

    /// <summary>Waits until every chunk handed in is judged (a driven run's frame end; the window never waits).</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (idle)
        {
            while (Busy)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(idle, left))
                {
                    return !Busy;
                }
            }
        }

        return true;
    }

    public void Dispose()
    {
        BackgroundWork.Remove(this);
        stopping = true;
        waiting.Release();
        worker.Join(TimeSpan.FromSeconds(1));
        waiting.Dispose();
    }

    private void Work()
    {
        while (!stopping)
        {
            waiting.Wait();
            while (!stopping && input.TryDequeue(out var chunk))
            {
                if (chunk.Generation == Volatile.Read(ref generation))
                {
                    Hear(chunk);
                }

                spare.Add(chunk.Samples);
                if (Interlocked.Decrement(ref pending) == 0)
                {
                    lock (idle)
                    {
                        Monitor.PulseAll(idle);
                    }
                }
            }
        }
    }

    /// <summary>The chunk at 16 kHz (linear steps between the device's samples), judged window by window.</summary>
    private void Hear(Chunk chunk)
    {
        if (chunk.Generation != workerGeneration)
        {
            workerGeneration = chunk.Generation;
            Array.Clear(window);
            Array.Clear(state);
            heardCount = 0;
            quiet = 0;

            // The first step lands on the first sample, so at 16 kHz every sample is heard once as it is.
            phase = 1.0;
            previous = chunk.Count > 0 ? chunk.Samples[0] : 0f;
        }

        step = (double)chunk.Rate / ModelRate;
        for (var i = 0; i < chunk.Count; i++)
        {
            var sample = chunk.Samples[i];
            while (phase <= 1.0)
            {
                heard[heardCount++] = previous + ((sample - previous) * (float)phase);
                phase += step;
                if (heardCount == WindowSamples)
                {
                    Judge(chunk.Generation, chunk.Start + i + 1);
                }
            }

            phase -= 1.0;
            previous = sample;
        }
    }

    private void Judge(int chunkGeneration, long deviceEnd)
    {
        heardCount = 0;
        Array.Copy(window, WindowSamples, window, 0, ContextSamples);
        Array.Copy(heard, 0, window, ContextSamples, WindowSamples);
        var speech = Run();
        quiet = speech < Heard ? quiet + 1 : 0;
        if (quiet >= ForgetAfter)
        {
            Array.Clear(state);
            quiet = 0;
        }

        var length = (long)Math.Round(WindowSamples * step);
        output.Enqueue((chunkGeneration, new Judgement(deviceEnd - length, deviceEnd, speech)));
    }

    private float Run()
    {
        var session = VoiceModel.Session;
        if (session is null)
        {
            return 0f;
        }

        var inputs = new[]
        {
            NamedOnnxValue.CreateFromTensor("input", new DenseTensor<float>(window, [1, window.Length])),
            NamedOnnxValue.CreateFromTensor("state", new DenseTensor<float>(state, [2, 1, 128])),
            NamedOnnxValue.CreateFromTensor("sr", new DenseTensor<long>(new[] { (long)ModelRate }, ReadOnlySpan<int>.Empty)),
        };
        using var results = session.Run(inputs);
        var speech = 0f;
        foreach (var result in results)
        {
            if (result.Name == "output")
            {
                speech = result.AsTensor<float>().GetValue(0);
            }
            else if (result.Name == "stateN")
            {
                var next = result.AsTensor<float>();
                for (var k = 0; k < StateSize; k++)
                {
                    state[k] = next.GetValue(k);
                }
            }
        }

        return speech;
    }
}
