using BenchmarkDotNet.Attributes;
using PetHome.Engine;
using PetHome.Game.Scenes;

namespace PetHome.Bench;

/// <summary>
/// A frame of the idling pet, stepped and drawn (into a recording), plain and in the wardrobe's things:
/// what clothes with sleeves, hung hats and glasses and an astronaut's helmet add to a frame. The plain
/// pet is the baseline of the same run.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class OutfitFrameBenchmark
{
    // One window pixel of the game's default 1280 x 720 window, in the 1920 x 1080 logical pixels drawn.
    private const float DefaultWindowFeather = 1.5f;

    private string dataPath = "";

    [Params("outfit/plain", "outfit/look/dressed-up", "outfit/look/hat-and-tinted-eyes", "outfit/special/3")]
    public string Look { get; set; } = "outfit/plain";

    [GlobalSetup]
    public void Setup()
    {
        var build = Gallery.Items.First(i => i.Name == Look).Build;
        dataPath = BenchScene.Start(Look, build);
        for (var i = 0; i < 60; i++)
        {
            Runtime.Frame(1f / 30f);
        }
    }

    [Benchmark]
    public int SteppedAndDrawn()
    {
        Runtime.Frame(1f / 30f);
        return RecordedFrame.Record(EstimatedFontMetrics.Instance, DefaultWindowFeather).Triangles;
    }

    [GlobalCleanup]
    public void Cleanup() => BenchScene.Stop(dataPath);
}
