/*
 * Fills the two stores with 300 keys between them, clocks 41 rounds of changing Round in both and
 * calling Save on the settings, and prints the median and the worst time. No time is asserted, so
 * a slow machine cannot fail the test.
 */
using System.Diagnostics;
using PetHome.Engine;
using Xunit.Abstractions;

namespace PetHome.Engine.Tests.Persistence;

/// <summary>Reports how long saving both stores takes at the game's size; the budget lives in the benchmarks.</summary>
public sealed class StoreSaveTiming(ITestOutputHelper output) : StoreTest
{
    [Fact]
    public void SavingBothStoresWithThreeHundredKeys()
    {
        for (var i = 0; i < 100; i++)
        {
            SettingsStore.SetFloat("Setting" + i, i / 7f);
            SaveStore.SetInt("Progress" + i, i * 1000);
            SaveStore.SetString("Name" + i, "Пушистик " + i);
        }

        // An odd number of rounds gives a true middle: after sorting, index 41 / 2 = 20 has twenty
        // times on either side, and the last element is the worst.
        var times = new double[41];
        for (var round = 0; round < times.Length; round++)
        {
            var clock = Stopwatch.StartNew();
            SettingsStore.SetInt("Round", round);
            SettingsStore.Save();
            SaveStore.SetInt("Round", round);
            times[round] = clock.Elapsed.TotalMilliseconds;
        }

        Array.Sort(times);
        output.WriteLine($"Saving both stores ({SettingsStore.Snapshot().Count + SaveStore.Snapshot().Count} keys): median {times[times.Length / 2]:0.000} ms, worst {times[^1]:0.000} ms");

        CrashAndRestart();
        Assert.Equal(times.Length - 1, SaveStore.GetInt("Round"));
        Assert.Equal(times.Length - 1, SettingsStore.GetInt("Round"));
        Assert.Equal(302, SettingsStore.Snapshot().Count + SaveStore.Snapshot().Count);
    }
}
