namespace PetHome.Engine;

/// <summary>
/// What a backend draws with. Every coordinate is in logical screen pixels (1920 x 1080, origin top left,
/// y down); the backend scales the frame into its window. The engine tessellates shapes and lays out text,
/// so a backend only fills triangles, draws textured quads and single lines of text.
/// </summary>
public interface IDrawContext
{
    IFontMetrics Fonts { get; }

    /// <summary>
    /// The width in logical pixels of the soft edge shapes draw around themselves (about one window pixel),
    /// or 0 for a backend that smooths edges on its own or only records what is drawn.
    /// </summary>
    float EdgeFeather => 0f;

    /// <summary>Fills a triangle list (every three vertices one triangle) with one colour.</summary>
    void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color);

    /// <summary>Fills a triangle list with a colour per vertex (soft shadows, gradients).</summary>
    void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors);

    /// <summary>Draws the <paramref name="uv"/> part (0..1, origin top left) of a texture onto a quad.</summary>
    void DrawImage(Texture texture, in Quad quad, RectF uv, Color tint);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="topLeft"/>.</summary>
    void DrawText(string text, FontStyle style, float size, Vector2 topLeft, float rotationDegrees, Color color);

    /// <summary>Limits drawing to a screen rectangle until the matching <see cref="PopClip"/>.</summary>
    void PushClip(RectF screenRect);

    void PopClip();
}
