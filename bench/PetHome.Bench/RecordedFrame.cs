using PetHome.Engine;

namespace PetHome.Bench;

/// <summary>
/// One frame's drawing calls, kept as the frame renderer made them, so the very same frame can be played
/// again through any backend: our drawing context, or plain raylib calls.
/// </summary>
public sealed class RecordedFrame : IDrawContext
{
    public enum Kind : byte
    {
        Fill,
        Shaded,
        Image,
        Text,
        PushClip,
        PopClip,
    }

    /// <summary>A call; <see cref="First"/> indexes the vertices (fills) or the list of its kind.</summary>
    public readonly record struct Command(Kind Kind, int First, int Count, Color Color);

    public readonly record struct ImageCall(Texture Texture, Quad Quad, RectF Uv, Color Tint);

    public readonly record struct TextCall(string Text, FontStyle Style, float Size, Vector2 TopLeft, float Rotation, Color Color);

    private readonly List<Vector2> vertices = [];
    private readonly List<Color> colors = [];

    private RecordedFrame(IFontMetrics fonts, float edgeFeather)
    {
        Fonts = fonts;
        EdgeFeather = edgeFeather;
    }

    public IFontMetrics Fonts { get; }

    /// <summary>The soft edges of the window the frame is recorded for, so the replay draws them too.</summary>
    public float EdgeFeather { get; }

    /// <summary>The frame's background colour when it was recorded.</summary>
    public Color Background { get; private set; }

    public List<Command> Commands { get; } = [];

    /// <summary>Every vertex of the fills, in call order.</summary>
    public Vector2[] Vertices { get; private set; } = [];

    /// <summary>A colour for every vertex: the call's own, or the vertex's for shaded calls.</summary>
    public Color[] VertexColors { get; private set; } = [];

    public List<ImageCall> Images { get; } = [];

    public List<TextCall> Texts { get; } = [];

    public List<RectF> Clips { get; } = [];

    /// <summary>Records what the frame renderer draws of the current world, laid out with <paramref name="fonts"/>, for a window with soft edges <paramref name="edgeFeather"/> wide.</summary>
    public static RecordedFrame Record(IFontMetrics fonts, float edgeFeather)
    {
        var frame = new RecordedFrame(fonts, edgeFeather);
        frame.Background = FrameRenderer.Background;
        FrameRenderer.Render(frame);
        frame.Vertices = [.. frame.vertices];
        frame.VertexColors = [.. frame.colors];
        return frame;
    }

    public int Triangles => Vertices.Length / 3;

    /// <summary>Plays the frame into a drawing context.</summary>
    public void Replay(IDrawContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        foreach (var c in Commands)
        {
            switch (c.Kind)
            {
                case Kind.Fill:
                    context.FillTriangles(Vertices.AsSpan(c.First, c.Count), c.Color);
                    break;
                case Kind.Shaded:
                    context.FillTriangles(Vertices.AsSpan(c.First, c.Count), VertexColors.AsSpan(c.First, c.Count));
                    break;
                case Kind.Image:
                    var image = Images[c.First];
                    context.DrawImage(image.Texture, image.Quad, image.Uv, image.Tint);
                    break;
                case Kind.Text:
                    var text = Texts[c.First];
                    context.DrawText(text.Text, text.Style, text.Size, text.TopLeft, text.Rotation, text.Color);
                    break;
                case Kind.PushClip:
                    context.PushClip(Clips[c.First]);
                    break;
                case Kind.PopClip:
                    context.PopClip();
                    break;
            }
        }
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color)
    {
        Commands.Add(new Command(Kind.Fill, this.vertices.Count, vertices.Length, color));
        this.vertices.AddRange(vertices);
        for (var i = 0; i < vertices.Length; i++)
        {
            colors.Add(color);
        }
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        Commands.Add(new Command(Kind.Shaded, this.vertices.Count, vertices.Length, default));
        this.vertices.AddRange(vertices);
        this.colors.AddRange(colors[..vertices.Length]);
    }

    public void DrawImage(Texture texture, in Quad quad, RectF uv, Color tint)
    {
        Commands.Add(new Command(Kind.Image, Images.Count, 1, tint));
        Images.Add(new ImageCall(texture, quad, uv, tint));
    }

    public void DrawText(string text, FontStyle style, float size, Vector2 topLeft, float rotationDegrees, Color color)
    {
        Commands.Add(new Command(Kind.Text, Texts.Count, 1, color));
        Texts.Add(new TextCall(text, style, size, topLeft, rotationDegrees, color));
    }

    public void PushClip(RectF screenRect)
    {
        Commands.Add(new Command(Kind.PushClip, Clips.Count, 1, default));
        Clips.Add(screenRect);
    }

    public void PopClip() => Commands.Add(new Command(Kind.PopClip, 0, 0, default));
}
