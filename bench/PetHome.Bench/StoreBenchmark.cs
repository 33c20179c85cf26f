using BenchmarkDotNet.Attributes;
using PetHome.Engine;

namespace PetHome.Bench;

/// <summary>
/// Writing the stores to disk with a game's worth of keys (about 150 in each). The baseline writes each of the
/// four meters as it is set, as the clock's update did when every set wrote the file; the frame's way writes
/// them once at its end.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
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

        SettingsStore.Flush();
        SaveStore.Flush();
    }

    [Benchmark(Baseline = true)]
    public void FourMetersWrittenOneByOne()
    {
        round++;
        foreach (var meter in Meters)
        {
            SaveStore.SetFloat(meter, round);
            SaveStore.Flush();
        }
    }

    [Benchmark]
    public void FourMetersInOneFrame()
    {
        round++;
        foreach (var meter in Meters)
        {
            SaveStore.SetFloat(meter, round);
        }

        SaveStore.EndFrame();
    }

    [Benchmark]
    public void SaveBothStoresInOneFrame()
    {
        round++;
        SettingsStore.SetInt("Coins", round);
        SettingsStore.Save();
        SaveStore.SetFloat("ValueLiving", round);
        SettingsStore.EndFrame();
        SaveStore.EndFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Quit();
        Directory.Delete(dataPath, recursive: true);
    }
}
