using PetHome.Engine;
using Raylib_cs;
using Color = PetHome.Engine.Color;
using Texture = PetHome.Engine.Texture;

namespace PetHome.Desktop;

/// <summary>
/// Draws the engine's logical frame into the raylib window through one uniform scale: the frame's
/// coordinates go in as they are and rlgl scales them to the window, which the frame covers edge to edge.
/// Everything is clipped to the window. The frame's calls are kept until it ends and then go to the GPU in
/// batches (<see cref="VertexBatch"/>); in the window, what stands still is shown from a layer drawn once
/// (<see cref="StaticLayer"/>).
/// </summary>
public sealed class RaylibDrawContext : IDrawContext, IDisposable
{
    private readonly RaylibFonts fonts;
    private readonly TextureCache textures = new();
    private readonly VertexBatch batch = new();
    private readonly StaticLayer layer = new();
    private readonly List<DrawCommand> commands = new(1024);
    private readonly List<TextCall> texts = new(64);

    // Scissor rectangles in window pixels; the first is the whole window, each later one lies inside the one before.
    private readonly List<RectF> clips = new(16);
    private WindowFit fit;
    private Color background;
    private readonly List<Run> runs = new(64);
    private bool layered;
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
    /// (each run of geometry, each line of text).
    /// </summary>
    public (int Triangles, int DrawCalls) LastFrame { get; private set; }

    /// <summary>
    /// Starts a frame between raylib's BeginDrawing and EndDrawing, on the background over the whole window
    /// (over black where it is see-through). A frame of the window itself is <paramref name="layered"/>: what
    /// stands still in it from frame to frame is shown from the static layer; any other (a picture drawn
    /// into a texture) is drawn whole.
    /// </summary>
    public void BeginFrame(WindowFit window, Color background, bool layered = false)
    {
        fit = window;
        this.background = background;
        this.layered = layered;

        // Mirrored drawings (a flipped pet, a negative scale) reverse the winding; both must fill.
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        Rlgl.Scalef(fit.Scale, fit.Scale, 1f);
        clips.Clear();
        clips.Add(fit.Window);
        commands.Clear();
        texts.Clear();
        batch.BeginFrame();
    }

    /// <summary>Draws the frame's calls, over the static layer where it stands.</summary>
    public void EndFrame()
    {
        var size = fit.Window.Size;
        var redraw = layered && layer.Update(commands, texts, batch, (int)MathF.Round(size.X), (int)MathF.Round(size.Y), background);
        if (layered && layer.Active && !redraw)
        {
            layer.Show();
        }
        else
        {
            // The frame covers the window edge to edge, so the clear paints its background: a full-window fill the fewer.
            Raylib.ClearBackground(Opaque(background));
        }

        if (redraw)
        {
            // Drawn in the window itself and kept from there, so the layer holds the very pixels the window makes.
            Stage(Calls.Layer);
            DrawRuns();
            Raylib.EndScissorMode();
            layer.Keep();
        }

        Stage(layered && layer.Active ? Calls.Live : Calls.All);
        DrawRuns();
        Raylib.EndScissorMode();
        Rlgl.PopMatrix();
        if (layered)
        {
            batch.Keep();
        }

        batch.EndFrame();
        LastFrame = (batch.LastFrame.Triangles + glyphTriangles, batch.LastFrame.DrawCalls + textRuns);
        (glyphTriangles, textRuns) = (0, 0);
        clips.Clear();
        textures.EndFrame();
    }

    /// <summary>
    /// Readies what the first frame would otherwise wait for, while the game still starts on its worker: the
    /// first frame's glyphs and the vertex buffer go to the GPU, and a frame of every kind of call (one colour,
    /// a colour per vertex, text) is drawn into a scrap texture, so the software renderer compiles its shaders now.
    /// </summary>
    public void Prepare()
    {
        fonts.UploadForFirstFrame(RaylibFonts.FirstFrameStyle);
        batch.Prepare();
        var scrap = Raylib.LoadRenderTexture(8, 8);
        Raylib.BeginTextureMode(scrap);
        BeginFrame(WindowFit.Of(8, 8), Color.white);
        ReadOnlySpan<Vector2> triangle = [new(0, 0), new(100, 0), new(0, 100)];
        FillTriangles(triangle, Color.red);
        FillTriangles(triangle, [Color.red, Color.green, Color.blue]);
        DrawText("W", RaylibFonts.FirstFrameStyle, 40f, Vector2.Zero, 0f, Color.black);
        EndFrame();
        Raylib.EndTextureMode();
        Raylib.UnloadRenderTexture(scrap);
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color)
    {
        if (color.ToBytes().A == 0 || vertices.Length < 3)
        {
            return;
        }

        Geometry(Rlgl.GetTextureIdDefault(), 0, batch.Triangles(vertices, color), vertices.Length - (vertices.Length % 3));
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        if (colors.Length < vertices.Length)
        {
            throw new ArgumentException($"{vertices.Length} vertices need as many colours, not {colors.Length}.", nameof(colors));
        }

        Geometry(Rlgl.GetTextureIdDefault(), 0, batch.Triangles(vertices, colors), vertices.Length - (vertices.Length % 3));
    }

    public void DrawImage(Texture texture, in Quad quad, RectF uv, Color tint)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Geometry(textures.Get(texture).Id, texture.version, batch.Quad(quad, uv, tint), 6);
    }

    public void DrawText(string text, FontStyle style, float size, Vector2 topLeft, float rotationDegrees, Color color)
    {
        ArgumentNullException.ThrowIfNull(text);
        var (r, g, b, a) = color.ToBytes();
        if (a == 0 || text.Length == 0)
        {
            return;
        }

        var clipped = clips.Count > 1;
        var bounds = TextBounds(text, style, size, topLeft, rotationDegrees);
        commands.Add(new DrawCommand(DrawCommand.Kind.Text, 0, 0, texts.Count, 1, clipped ? Intersect(clips[^1], bounds) : bounds, clipped));
        texts.Add(new TextCall(text, style, size, topLeft, rotationDegrees, new Raylib_cs.Color(r, g, b, a)));
    }

    public void PushClip(RectF screenRect)
    {
        var clip = Intersect(clips[^1], fit.ToWindow(screenRect));
        clips.Add(clip);
        commands.Add(new DrawCommand(DrawCommand.Kind.Clip, 0, 0, 0, 0, clip, true));
    }

    public void PopClip()
    {
        // The window's own clip is not the drawables' to pop: that would leave the next frame unclipped.
        if (clips.Count == 1)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }

        clips.RemoveAt(clips.Count - 1);
        commands.Add(new DrawCommand(DrawCommand.Kind.Clip, 0, 0, 0, 0, clips[^1], clips.Count > 1));
    }

    public void Dispose()
    {
        layer.Dispose();
        batch.Dispose();
        textures.Dispose();
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return new RectF(min, max - min);
    }

    private static Raylib_cs.Color Opaque(Color background)
    {
        var (r, g, b, _) = Color.Lerp(Color.black, background.WithAlpha(1f), background.a).ToBytes();
        return new Raylib_cs.Color(r, g, b, (byte)255);
    }

    /// <summary>
    /// The window rectangle a line of text may touch: its measured box turned about its top-left corner, with
    /// a quarter of its size all round for the glyphs that reach past their advance.
    /// </summary>
    private RectF TextBounds(string text, FontStyle style, float size, Vector2 topLeft, float rotationDegrees)
    {
        var extent = fonts.Measure(text, style, size);
        var (sin, cos) = MathF.SinCos(rotationDegrees * (MathF.PI / 180f));
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        ReadOnlySpan<Vector2> corners = [Vector2.Zero, new(extent.X, 0f), extent, new(0f, extent.Y)];
        foreach (var c in corners)
        {
            var p = topLeft + new Vector2((c.X * cos) - (c.Y * sin), (c.X * sin) + (c.Y * cos));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var margin = new Vector2(size * 0.25f);
        return fit.ToWindow(new RectF(min - margin, max - min + (2f * margin)));
    }

    private void Geometry(uint texture, int version, int first, int count)
    {
        var clipped = clips.Count > 1;
        var bounds = batch.Bounds(first, count);
        commands.Add(new DrawCommand(DrawCommand.Kind.Geometry, texture, version, first, count, clipped ? Intersect(clips[^1], bounds) : bounds, clipped));
    }

    /// <summary>Stages the chosen calls in frame order as runs of one texture under one clip, and uploads them.</summary>
    private void Stage(Calls which)
    {
        batch.ClearStage();
        runs.Clear();

        var scissor = fit.Window;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            var hold = which == Calls.All ? StaticLayer.Hold.None : layer.HoldOf(i);
            if (c.What == DrawCommand.Kind.Clip)
            {
                scissor = c.Bounds;
            }
            else if (hold != StaticLayer.Hold.Part && (hold == StaticLayer.Hold.Whole) != (which == Calls.Layer))
            {
                continue;
            }
            else if (c.What == DrawCommand.Kind.Text)
            {
                runs.Add(new Run(0, 0, 0, scissor, c.First));
            }
            else if (hold == StaticLayer.Hold.Part)
            {
                var (first, count) = batch.StageTriangles(c.First, c.Count, layer.HeldTriangles(i, c.Count / 3), which == Calls.Layer);
                AddRun(c.Texture, first, count, scissor);
            }
            else
            {
                AddRun(c.Texture, batch.Stage(c.First, c.Count), c.Count, scissor);
            }
        }

        batch.UploadStage();
    }

    /// <summary>Adds staged vertices to the last run where they continue it (one texture, one clip), else as a run of their own.</summary>
    private void AddRun(uint texture, int first, int count, RectF scissor)
    {
        if (count == 0)
        {
            return;
        }

        if (runs.Count > 0 && runs[^1] is { Text: < 0 } last && last.Texture == texture && last.Scissor == scissor && last.First + last.Count == first)
        {
            runs[^1] = last with { Count = last.Count + count };
        }
        else
        {
            runs.Add(new Run(texture, first, count, scissor, -1));
        }
    }

    /// <summary>Draws the staged runs in order: geometry through the batch, text through raylib.</summary>
    private void DrawRuns()
    {
        RectF? applied = null;
        var afterText = false;
        foreach (var run in runs)
        {
            if (applied != run.Scissor)
            {
                Scissor(run.Scissor);
                applied = run.Scissor;
            }

            if (run.Text >= 0)
            {
                var t = texts[run.Text];
                textRuns += afterText ? 0 : 1;
                glyphTriangles += 2 * t.Text.Length;
                fonts.Draw(t.Text, t.Style, t.Size, t.TopLeft, t.Rotation, t.Color);
                afterText = true;
                continue;
            }

            afterText = false;
            batch.DrawStaged(run.Texture, run.First, run.Count);
        }

        // raylib still holds the last lines of text.
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Scissors to a window rectangle, edges rounded to the nearest pixel.</summary>
    private static void Scissor(RectF window)
    {
        var x0 = (int)MathF.Round(window.X);
        var y0 = (int)MathF.Round(window.Y);
        var x1 = (int)MathF.Round(window.X + window.Width);
        var y1 = (int)MathF.Round(window.Y + window.Height);
        Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Which calls a pass draws: all of them, those the static layer holds, or the others over it.</summary>
    private enum Calls
    {
        All,
        Layer,
        Live,
    }

    /// <summary>A run of staged vertices drawn with one texture under one clip, or (<see cref="Text"/> not negative) a line of text.</summary>
    private readonly record struct Run(uint Texture, int First, int Count, RectF Scissor, int Text);
}
