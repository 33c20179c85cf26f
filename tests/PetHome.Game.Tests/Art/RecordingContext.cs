using PetHome.Engine;

namespace PetHome.Game.Tests.Art;

/// <summary>
/// A backend that keeps what it was asked to draw. Its lists are sized up front and only cleared, so once
/// warm, recording allocates nothing and cannot hide the allocations of what draws into it.
/// </summary>
public sealed class RecordingContext : IDrawContext
{
    public readonly record struct ImageCall(Texture Texture, Quad Quad, Color Tint);

    public List<Vector2> Vertices { get; } = new(1 << 16);

    /// <summary>A colour for every vertex: the call's colour, or the vertex's own for shaded calls.</summary>
    public List<Color> VertexColors { get; } = new(1 << 16);

    public int TriangleCalls { get; private set; }

    public List<ImageCall> Images { get; } = new(64);

    public List<string> Texts { get; } = new(64);

    public IFontMetrics Fonts => EstimatedFontMetrics.Instance;

    /// <summary>The soft edge shapes are asked for: 0 (none) unless a test draws as the window does.</summary>
    public float EdgeFeather { get; init; }

    /// <summary>Forgets the last frame and draws the next one through the frame renderer.</summary>
    public RecordingContext Render()
    {
        Vertices.Clear();
        VertexColors.Clear();
        Images.Clear();
        Texts.Clear();
        TriangleCalls = 0;
        FrameRenderer.Render(this);
        return this;
    }

    public bool Drew(Color color) => VertexColors.Contains(color);

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color)
    {
        TriangleCalls++;
        Vertices.AddRange(vertices);
        for (var i = 0; i < vertices.Length; i++)
        {
            VertexColors.Add(color);
        }
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        TriangleCalls++;
        Vertices.AddRange(vertices);
        VertexColors.AddRange(colors);
    }

    public void DrawImage(Texture texture, in Quad quad, RectF uv, Color tint) => Images.Add(new ImageCall(texture, quad, tint));

    public void DrawText(string text, FontStyle style, float size, Vector2 topLeft, float rotationDegrees, Color color) => Texts.Add(text);

    public void PushClip(RectF screenRect)
    {
    }

    public void PopClip()
    {
    }
}
