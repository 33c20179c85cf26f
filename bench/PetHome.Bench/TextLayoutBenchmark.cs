using BenchmarkDotNet.Attributes;
using PetHome.Engine;

namespace PetHome.Bench;

/// <summary>
/// One wrapped, best-fit label laid out and drawn after its text changed, and drawn again unchanged, for
/// an ordinary text and for runaway ones (a translation gone wrong). Drawing goes to a context that only
/// counts characters, so the figures are the engine's own layout cost; the characters handed to the
/// backend each frame (the returned count) are what the window then draws glyph by glyph.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TextLayoutBenchmark
{
    private readonly CountingContext context = new();
    private string dataPath = "";
    private Text? label;
    private string first = "";
    private string second = "";
    private bool flip;

    [Params(40, 2_000, 3_000_000)]
    public int Length { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        dataPath = BenchScene.Start("Label", Build);
        Runtime.Frame(1f / 30f);
        label = GameObject.Find("Label")!.GetComponent<Text>();

        // Two texts that differ in their last letter: each change is a new layout, as a language switch makes it.
        first = Words(Length);
        second = string.Concat(first.AsSpan(0, Length - 1), "z");
        label!.text = first;
        FrameRenderer.Render(context);
    }

    [Benchmark]
    public int Changed()
    {
        flip = !flip;
        label!.text = flip ? second : first;
        context.Characters = 0;
        FrameRenderer.Render(context);
        return context.Characters;
    }

    [Benchmark]
    public int Unchanged()
    {
        context.Characters = 0;
        FrameRenderer.Render(context);
        return context.Characters;
    }

    [GlobalCleanup]
    public void Cleanup() => BenchScene.Stop(dataPath);

    private static string Words(int length)
    {
        var text = new char[length];
        for (var i = 0; i < length; i++)
        {
            text[i] = i % 7 == 6 ? ' ' : (char)('a' + (i % 26));
        }

        return new string(text);
    }

    private static void Build(Scene scene)
    {
        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        var box = (RectTransform)GameObject.CreateUI("Label", canvas.transform).transform;
        box.sizeDelta = new Vector2(600f, 200f);
        var text = box.gameObject.AddComponent<Text>();
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 10f;
        text.resizeTextMaxSize = 40f;
    }

    private sealed class CountingContext : IDrawContext
    {
        public int Characters;

        public IFontMetrics Fonts => EstimatedFontMetrics.Instance;

        public void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color)
        {
        }

        public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
        {
        }

        public void DrawImage(Texture texture, in Quad quad, RectF uv, Color tint)
        {
        }

        public void DrawText(string text, FontStyle style, float size, Vector2 topLeft, float rotationDegrees, Color color) => Characters += text.Length;

        public void PushClip(RectF screenRect)
        {
        }

        public void PopClip()
        {
        }
    }
}
