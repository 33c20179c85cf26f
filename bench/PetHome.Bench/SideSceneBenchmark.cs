using BenchmarkDotNet.Attributes;
using PetHome.Engine;
using PetHome.Game.Home;
using PetHome.Game.Scenes;

namespace PetHome.Bench;

/// <summary>
/// Opening a side scene over the home and its first frame, then letting it go: what a tap on the kitchen's
/// baking button costs before the scene shows. The teeth scene, the smallest side scene with the pet, is
/// the baseline of the same run.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SideSceneBenchmark
{
    private GameHarness? game;

    [GlobalSetup]
    public void Setup() => game = HomeGame.Enter(ValueManager.Kitchen);

    [Benchmark(Baseline = true)]
    public void Teeths() => OpenAndClose(SceneNames.Teeths);

    [Benchmark]
    public void Cooking() => OpenAndClose(SceneNames.Cooking);

    [GlobalCleanup]
    public void Cleanup() => game?.Dispose();

    private static void OpenAndClose(string scene)
    {
        SceneManager.LoadScene(scene, LoadSceneMode.Additive);
        Runtime.Frame(1f / 30f);
        SceneManager.UnloadSceneAsync(scene);
        Runtime.Frame(1f / 30f);
    }
}
