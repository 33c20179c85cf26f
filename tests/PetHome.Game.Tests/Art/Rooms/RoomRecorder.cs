using PetHome.Engine;

namespace PetHome.Game.Tests.Art.Rooms;

/// <summary>
/// A backend that keeps only the colour and screen area of each fill and the tint of each image. Its
/// list is sized up front and only cleared, so recording a frame allocates nothing of its own.
/// </summary>
public sealed class RoomRecorder : IDrawContext
{
    public readonly record struct Fill(Color Color, float Area, bool Image);

    public List<Fill> Fills { get; } = new(1 << 14);

    public IFontMetrics Fonts => EstimatedFontMetrics.Instance;

    /// <summary>Forgets the last frame and draws the next one through the frame renderer.</summary>
    public RoomRecorder Render()
    {
        Fills.Clear();
        FrameRenderer.Render(this);
        return this;
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color) => Fills.Add(new Fill(color, Area(vertices), false));

    // Soft shadows and fades: recorded in the colour of their first vertex.
    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) =>
        Fills.Add(new Fill(colors.IsEmpty ? default : colors[0], Area(vertices), false));

    public void DrawImage(Texture texture, in Quad quad, RectF uv, Color tint)
    {
        var area = MathF.Abs(Cross(quad.TopRight - quad.TopLeft, quad.BottomLeft - quad.TopLeft));
        Fills.Add(new Fill(tint, area, true));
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

    private static float Area(ReadOnlySpan<Vector2> v)
    {
        var sum = 0f;
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            sum += MathF.Abs(Cross(v[i + 1] - v[i], v[i + 2] - v[i])) * 0.5f;
        }

        return sum;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
