using BenchmarkDotNet.Attributes;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Host;

namespace PetHome.Bench;

/// <summary>
/// A steady headless frame of the home after a number of room changes, with the wall clock moving as in
/// play: what a long session costs a frame. No room changes is the baseline of the same run.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RoomChangeBenchmark
{
    private GameHarness? game;

    [Params(0, 100, 600)]
    public int RoomChanges { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        game = GameHarness.InTempFolder(dir => GameSetup.CreateOptions(dir, logToFile: false, seed: 1));
        SettingsStore.SetInt(SaveKeys.IsTutorial, 1);
        SettingsStore.SetInt(SaveKeys.NotFirstLaunch, 1);
        SaveStore.SetInt(SaveKeys.IsDaily, 1);
        Ads.PromoPanelShowed = true;
        game.RealSeconds(1.1f);
        game.Tap("ButtonClick");
        for (var i = 0; i < RoomChanges; i++)
        {
            game.Tap("RoomButton" + (1 + (i % 3)));
            game.Frames(1);
        }

        game.Frames(60);
    }

    [Benchmark]
    public void HomeFrame()
    {
        game!.MoveClock(TimeSpan.FromSeconds(1.0 / 30));
        Runtime.Frame(1f / 30f);
    }

    [GlobalCleanup]
    public void Cleanup() => game?.Dispose();
}
