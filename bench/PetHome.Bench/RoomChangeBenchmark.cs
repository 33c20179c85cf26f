using BenchmarkDotNet.Attributes;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;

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
        game = HomeGame.Enter(ValueManager.Living);
        for (var i = 0; i < RoomChanges; i++)
        {
            var room = 1 + (i % 3);
            game.Tap("RoomButton" + room);
            game.Frames(1);

            // A tap that something swallowed would time a home that never changed room.
            if (PrefsSave.LastRoom != room)
            {
                throw new InvalidOperationException($"Room change {i} to room {room} did not happen.");
            }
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
