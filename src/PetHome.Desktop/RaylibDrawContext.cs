using PetHome.Engine;
using Raylib_cs;
using Color = PetHome.Engine.Color;
using Texture = PetHome.Engine.Texture;

namespace PetHome.Desktop;

/// <summary>
/// Draws the engine's logical frame into the raylib window through one uniform scale: the frame's
/// coordinates go in as they are and rlgl scales them to the window, which the frame covers edge to edge.
/// Everything is clipped to the window. Geometry goes to the GPU in batches (<see cref="VertexBatch"/>).
/// </summary>
public sealed class RaylibDrawContext : IDrawContext, IDisposable
{
    private readonly RaylibFonts fonts;
    private readonly TextureCache textures = new();
    private readonly VertexBatch batch = new();

    // Scissor rectangles in window pixels; the first is the whole window, each later one lies inside the one before.
    private readonly List<RectF> clips = new(16);
    private WindowFit fit;
    private bool inText;
    private int textRuns;
    private int glyphTriangles;

    public RaylibDrawContext(RaylibFonts fonts)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        this.fonts = fonts;
    }

    public IFontMetrics Fonts => fonts;

    /// <summary>The window is not multisampled: shapes draw a soft edge one window pixel wide.</summary>
    public float EdgeFeather => 1f / fit.Scale;

    public TextureCache Textures => textures;

    /// <summary>
    /// What the last finished frame sent to the GPU: its triangles (two to a glyph) and its draw calls
    /// (each run of geometry, each run of text).
    /// </summary>
    public (int Triangles, int DrawCalls) LastFrame { get; private set; }

    /// <summary>Starts a frame between raylib's BeginDrawing and EndDrawing: the background over the whole window, over black where it is see-through.</summary>
    public void BeginFrame(WindowFit window, Color background)
    {
        fit = window;

        // The frame covers the window edge to edge, so the clear paints its background: a full-window fill the fewer.
        var (r, g, b, _) = Color.Lerp(Color.black, background.WithAlpha(1f), background.a).ToBytes();
        Raylib.ClearBackground(new Raylib_cs.Color(r, g, b, (byte)255));

        // Mirrored drawings (a flipped pet, a negative scale) reverse the winding; both must fill.
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        Rlgl.Scalef(fit.Scale, fit.Scale, 1f);
        clips.Clear();
        clips.Add(fit.Window);
        Scissor(fit.Window);
    }

    public void EndFrame()
    {
        batch.EndFrame();
        LastFrame = (batch.LastFrame.Triangles + glyphTriangles, batch.LastFrame.DrawCalls + textRuns);
        (inText, textRuns, glyphTriangles) = (false, 0, 0);
        Raylib.EndScissorMode();
        clips.Clear();
        Rlgl.PopMatrix();
        textures.EndFrame();
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color)
    {
        if (color.ToBytes().A == 0 || vertices.Length < 3)
        {
            return;
        }

        inText = false;
        batch.Triangles(vertices, color);
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        if (colors.Length < vertices.Length)
        {
            throw new ArgumentException($"{vertices.Length} vertices need as many colours, not {colors.Length}.", nameof(colors));
        }

        inText = false;
        batch.Triangles(vertices, colors);
    }

    public void DrawImage(Texture texture, in Quad quad, RectF uv, Color tint)
    {
        inText = false;
        batch.Quad(textures.Get(texture).Id, quad, uv, tint);
    }

    public void DrawText(string text, FontStyle style, float size, Vector2 topLeft, float rotationDegrees, Color color)
    {
        ArgumentNullException.ThrowIfNull(text);
        var (r, g, b, a) = color.ToBytes();
        if (a == 0 || text.Length == 0)
        {
            return;
        }

        // raylib draws text through its own batch, which must come after the geometry gathered before it.
        batch.Flush();
        textRuns += inText ? 0 : 1;
        inText = true;
        glyphTriangles += 2 * text.Length;
        fonts.Draw(text, style, size, topLeft, rotationDegrees, new Raylib_cs.Color(r, g, b, a));
    }

    public void PushClip(RectF screenRect)
    {
        var clip = Intersect(clips[^1], fit.ToWindow(screenRect));
        clips.Add(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        // The window's own clip is not the drawables' to pop: that would leave the next frame unclipped.
        if (clips.Count == 1)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }

        clips.RemoveAt(clips.Count - 1);
        Scissor(clips[^1]);
    }

    public void Dispose()
    {
        batch.Dispose();
        textures.Dispose();
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return new RectF(min, max - min);
    }

    /// <summary>Scissors to a window rectangle, edges rounded to the nearest pixel, once what was gathered under the last one is drawn.</summary>
    private void Scissor(RectF window)
    {
        batch.Flush();
        inText = false;
        var x0 = (int)MathF.Round(window.X);
        var y0 = (int)MathF.Round(window.Y);
        var x1 = (int)MathF.Round(window.X + window.Width);
        var y1 = (int)MathF.Round(window.Y + window.Height);
        Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
    }
}
