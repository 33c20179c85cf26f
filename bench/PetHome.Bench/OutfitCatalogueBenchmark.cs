using BenchmarkDotNet.Attributes;
using PetHome.Engine;
using PetHome.Game.Art.Outfits;

namespace PetHome.Bench;

/// <summary>
/// Building the wardrobe's catalogue as the home scene does: with its pictures not yet painted (the first
/// build of a run, after an engine start, which clears them) and painted (every build after). The baseline
/// is the engine's start alone, so the cold build costs the difference.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class OutfitCatalogueBenchmark
{
    private string dataPath = "";

    [GlobalSetup]
    public void Setup()
    {
        dataPath = Path.Combine(Path.GetTempPath(), "pethome-bench", Guid.NewGuid().ToString("N"));
        Log.ToConsole = false;
    }

    [Benchmark(Baseline = true)]
    public void StartOnly()
    {
        Runtime.Start(new GameOptions { DataPath = dataPath, Seed = 1 });
        Runtime.Quit();
    }

    [Benchmark]
    public void StartAndFirstBuild()
    {
        Runtime.Start(new GameOptions { DataPath = dataPath, Seed = 1 });
        OutfitCatalogue.Build(new GameObject("Templates").transform);
        Runtime.Quit();
    }

    [Benchmark]
    public void StartAndTwoBuilds()
    {
        Runtime.Start(new GameOptions { DataPath = dataPath, Seed = 1 });
        OutfitCatalogue.Build(new GameObject("Templates").transform);
        OutfitCatalogue.Build(new GameObject("Templates").transform);
        Runtime.Quit();
    }
}
