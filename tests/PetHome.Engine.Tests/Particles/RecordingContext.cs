using PetHome.Engine;

namespace PetHome.Engine.Tests.Particles;

/// <summary>A backend that keeps the triangles it is handed, reusing its lists from frame to frame.</summary>
public sealed class RecordingContext : IDrawContext
{
    public List<Vector2> Vertices { get; } = new(20_000);

    public List<Color> Colors { get; } = new(20_000);

    public int Calls { get; private set; }

    public IFontMetrics Fonts => EstimatedFontMetrics.Instance;

    public void Clear()
    {
        Vertices.Clear();
        Colors.Clear();
        Calls = 0;
    }

    /// <summary>The centre of everything drawn (particle shapes are symmetric, so it is the particles' centre).</summary>
    public Vector2 Mean()
    {
        var sum = Vector2.Zero;
        foreach (var v in Vertices)
        {
            sum += v;
        }

        return sum / Vertices.Count;
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color)
    {
        Calls++;
        Vertices.AddRange(vertices);
        for (var i = 0; i < vertices.Length; i++)
        {
            Colors.Add(color);
        }
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        // Plain checks: the zero-allocation test draws through here, and asserts allocate.
        if (vertices.Length != colors.Length || vertices.Length % 3 != 0)
        {
            throw new InvalidOperationException($"{vertices.Length} vertices with {colors.Length} colours is not a triangle list");
        }

        Calls++;
        Vertices.AddRange(vertices);
        Colors.AddRange(colors);
    }

    public void DrawImage(Texture texture, in Quad quad, RectF uv, Color tint)
    {
    }

    public void DrawText(string text, FontStyle style, float size, Vector2 topLeft, float rotationDegrees, Color color)
    {
    }

    public void PushClip(RectF screenRect)
    {
    }

    public void PopClip()
    {
    }
}
