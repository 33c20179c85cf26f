using BenchmarkDotNet.Attributes;
using PetHome.Engine;

namespace PetHome.Bench;

/// <summary>A steady headless frame of the home, in each of its rooms, after the room has settled.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class HomeFrameBenchmark
{
    private GameHarness? game;

    /// <summary>Living room, kitchen, bathroom, bedroom, wardrobe.</summary>
    [Params(0, 1, 2, 3, 4)]
    public int Room { get; set; }

    [GlobalSetup]
    public void Setup() => game = HomeGame.Enter(Room);

    [Benchmark]
    public void HomeFrame() => Runtime.Frame(1f / 30f);

    [GlobalCleanup]
    public void Cleanup() => game?.Dispose();
}
