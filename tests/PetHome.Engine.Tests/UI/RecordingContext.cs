using PetHome.Engine;

namespace PetHome.Engine.Tests.UI;

/// <summary>
/// A drawing backend that remembers what it was asked to draw. Its lists are sized up front and only
/// cleared, so drawing into it allocates nothing once warm.
/// </summary>
public sealed class RecordingContext : IDrawContext
{
    public List<(Vector2 A, Vector2 B, Vector2 C, Color Color)> Triangles { get; } = new(65536);

    public List<(string Text, float Size, Vector2 TopLeft, float Rotation, Color Color)> Texts { get; } = new(256);

    public List<(Quad Quad, RectF Uv, Color Tint)> Images { get; } = new(64);

    public List<RectF> Clips { get; } = new(16);

    public IFontMetrics Fonts => EstimatedFontMetrics.Instance;

    public void Clear()
    {
        Triangles.Clear();
        Texts.Clear();
        Images.Clear();
        Clips.Clear();
    }

    /// <summary>Total screen area of the triangles drawn in one colour.</summary>
    public float Area(Color color)
    {
        var sum = 0f;
        foreach (var (a, b, c, col) in Triangles)
        {
            if (col == color)
            {
                sum += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) * 0.5f;
            }
        }

        return sum;
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color)
    {
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            Triangles.Add((vertices[i], vertices[i + 1], vertices[i + 2], color));
        }
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            Triangles.Add((vertices[i], vertices[i + 1], vertices[i + 2], colors[i]));
        }
    }

    public void DrawImage(Texture texture, in Quad quad, RectF uv, Color tint) => Images.Add((quad, uv, tint));

    public void DrawText(string text, FontStyle style, float size, Vector2 topLeft, float rotationDegrees, Color color) =>
        Texts.Add((text, size, topLeft, rotationDegrees, color));

    public void PushClip(RectF screenRect) => Clips.Add(screenRect);

    public void PopClip()
    {
    }
}
