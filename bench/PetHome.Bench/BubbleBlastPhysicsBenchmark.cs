using BenchmarkDotNet.Attributes;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.MiniGames.BubbleBlast;
using PetHome.Game.Scenes;

namespace PetHome.Bench;

/// <summary>
/// Bubble Blast's full heap, headless: one physics step of the settled heap and one whole frame of the round
/// (logic, physics, effects), with what each allocates. The home's steady frame in the same run is the yardstick.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BubbleBlastPhysicsBenchmark
{
    private GameHarness? game;
    private PhysicsSystem? physics;

    [GlobalSetup(Targets = [nameof(PhysicsStep), nameof(RoundFrame)])]
    public void Setup()
    {
        Log.ToConsole = false;
        game = GameHarness.InTempFolder(dir => GameSetup.CreateOptions(dir, logToFile: false, seed: 1) with { FirstScene = BubbleBlastGame.Title });
        game.RealSeconds(0.5f);
        BubbleBlastPlayer.Play();
        game.Frames(BubbleBlastPlayer.SettleFrames);
        physics = World.GetSystem<PhysicsSystem>();
    }

    [GlobalSetup(Target = nameof(HomeFrame))]
    public void SetupHome() => game = HomeGame.Enter(0);

    [Benchmark]
    public void PhysicsStep() => physics!.FixedStep();

    [Benchmark]
    public void RoundFrame() => Runtime.Frame(1f / 30f);

    [Benchmark(Baseline = true)]
    public void HomeFrame() => Runtime.Frame(1f / 30f);

    [GlobalCleanup]
    public void Cleanup() => game?.Dispose();
}
