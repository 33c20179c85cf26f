using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using PetHome.Engine;

namespace PetHome.Bench;

/// <summary>
/// Writing the stores to disk with a game's worth of keys (about 150 in each). "Meters": the baseline writes
/// each of the four meters as it is set, as the clock's update did when every set wrote the file; the frame's
/// way writes them once at its end. "Both stores": a frame that pays in the settings and grants in the save;
/// the baseline writes the two files one after the other, each on its own, and the commit puts them on disk
/// as one through the journal.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class StoreBenchmark
{
    private static readonly string[] Meters = ["ValueLiving", "ValueKitchen", "ValueWc", "ValueBedroom"];
    private string dataPath = "";
    private int round;

    [GlobalSetup]
    public void Setup()
    {
        dataPath = Path.Combine(Path.GetTempPath(), "pethome-bench", Guid.NewGuid().ToString("N"));
        Log.ToConsole = false;
        Runtime.Start(new GameOptions { DataPath = dataPath, Seed = 1 });
        for (var i = 0; i < 150; i++)
        {
            SettingsStore.SetInt("Setting" + i, i);
            SaveStore.SetFloat("Room" + (i % 4) + "Class" + i + "Asset" + i, i * 0.5f);
        }

        StoreJournal.Flush();
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Meters")]
    public void FourMetersWrittenOneByOne()
    {
        round++;
        foreach (var meter in Meters)
        {
            SaveStore.SetFloat(meter, round);
            SaveStore.Store.Save();
        }
    }

    [Benchmark]
    [BenchmarkCategory("Meters")]
    public void FourMetersInOneFrame()
    {
        round++;
        foreach (var meter in Meters)
        {
            SaveStore.SetFloat(meter, round);
        }

        StoreJournal.EndFrame();
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Both stores")]
    public void BothStoresWrittenOneAfterTheOther()
    {
        PayAndGrant();
        SettingsStore.Store.Commit();
        SaveStore.Store.Save();
    }

    [Benchmark]
    [BenchmarkCategory("Both stores")]
    public void BothStoresInOneCommit()
    {
        PayAndGrant();
        StoreJournal.EndFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Quit();
        Directory.Delete(dataPath, recursive: true);
    }

    private void PayAndGrant()
    {
        round++;
        SettingsStore.SetInt("Coins", round);
        SettingsStore.Save();
        SaveStore.SetInt("Room0ClassSofaAsset" + (round % 8), 1);
    }
}
