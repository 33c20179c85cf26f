using BenchmarkDotNet.Attributes;
using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Bench;

/// <summary>A steady headless frame of the real home scene, after it has settled.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class HomeFrameBenchmark
{
    private GameHarness? game;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        game = GameHarness.InTempFolder(dir => GameSetup.CreateOptions(dir, logToFile: false, seed: 1));
        game.Frames(120);
    }

    [Benchmark]
    public void HomeFrame() => Runtime.Frame(1f / 30f);

    [GlobalCleanup]
    public void Cleanup() => game?.Dispose();
}
