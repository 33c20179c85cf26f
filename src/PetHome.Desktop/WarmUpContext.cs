using PetHome.Engine;

namespace PetHome.Desktop;

/// <summary>
/// Draws nothing. The game's start walks its first scene through it once on its worker while the window
/// opens, so the drawing code's generic instances (which the ahead-compiled images cannot carry) are compiled
/// there and not in the window's first frame. It measures with the estimate the layout uses before any real
/// fonts, and a shape's kept geometry is for no feather, so the first real frame lays out and maps anew.
/// </summary>
public sealed class WarmUpContext : IDrawContext
{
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
