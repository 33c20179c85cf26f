using BenchmarkDotNet.Attributes;
using PetHome.Engine;

namespace PetHome.Bench;

/// <summary>Writing both stores to disk with a game's worth of keys (about 150 in each).</summary>
[MemoryDiagnoser]
[MedianColumn]
public class StoreBenchmark
{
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

        SettingsStore.Save();
    }

    [Benchmark]
    public void SaveBothStores()
    {
        round++;
        SettingsStore.SetInt("Coins", round);
        SettingsStore.Save();
        SaveStore.SetFloat("ValueLiving", round);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Quit();
        Directory.Delete(dataPath, recursive: true);
    }
}
