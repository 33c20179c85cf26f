using System.Runtime.InteropServices;
using PetHome.Engine;

namespace PetHome.Engine.Tests.Rendering;

/// <summary>
/// A backend that keeps what it was asked to draw. Its lists are sized up front and only cleared, so once
/// warm, recording allocates nothing and cannot hide the allocations of what draws into it.
/// </summary>
public sealed class RecordingContext : IDrawContext
{
    public readonly record struct TriangleCall(int Start, int Count, Color Color, bool Shaded);

    /// <summary>One triangle of a call; shaded calls give it the colour of its first vertex.</summary>
    public readonly record struct Triangle(Vector2 A, Vector2 B, Vector2 C, Color Color);

    public readonly record struct ImageCall(Texture Texture, Quad Quad, RectF Uv, Color Tint);

    public readonly record struct TextCall(string Text, FontStyle Style, float Size, Vector2 TopLeft, float Rotation, Color Color);

    public List<Vector2> Vertices { get; } = new(1 << 16);

    /// <summary>A colour for every vertex: the call's colour, or the vertex's own for shaded calls.</summary>
    public List<Color> VertexColors { get; } = new(1 << 16);

    public List<TriangleCall> Triangles { get; } = new(1024);

    public List<ImageCall> Images { get; } = new(256);

    public List<TextCall> Texts { get; } = new(256);

    /// <summary>Every rectangle pushed as a clip, in order.</summary>
    public List<RectF> Clips { get; } = new(16);

    /// <summary>How many pushed clips have not been popped yet.</summary>
    public int OpenClips { get; private set; }

    public IFontMetrics Fonts => EstimatedFontMetrics.Instance;

    /// <summary>The soft edge this backend asks shapes for; 0 (none) unless a test sets it.</summary>
    public float EdgeFeather { get; set; }

    public void Clear()
    {
        Vertices.Clear();
        VertexColors.Clear();
        Triangles.Clear();
        Images.Clear();
        Texts.Clear();
        Clips.Clear();
        OpenClips = 0;
    }

    /// <summary>Forgets the last frame and draws the next one through the frame renderer.</summary>
    public RecordingContext Render()
    {
        Clear();
        FrameRenderer.Render(this);

        // A clip left open would cut into whatever the backend draws next.
        if (OpenClips != 0)
        {
            throw new InvalidOperationException($"The frame left {OpenClips} clips open.");
        }

        return this;
    }

    public ReadOnlySpan<Vector2> VerticesOf(TriangleCall call) => CollectionsMarshal.AsSpan(Vertices).Slice(call.Start, call.Count);

    public ReadOnlySpan<Color> ColorsOf(TriangleCall call) => CollectionsMarshal.AsSpan(VertexColors).Slice(call.Start, call.Count);

    /// <summary>Every triangle drawn, across all calls, without allocating.</summary>
    public TriangleEnumerator EachTriangle() => new(this);

    /// <summary>The screen area the call's triangles cover, in square pixels (overlaps counted twice).</summary>
    public float AreaOf(TriangleCall call)
    {
        var v = VerticesOf(call);
        var sum = 0f;
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            sum += TriangleArea(v[i], v[i + 1], v[i + 2]);
        }

        return sum;
    }

    /// <summary>The area of all one-colour calls drawn in <paramref name="color"/>.</summary>
    public float AreaIn(Color color)
    {
        var sum = 0f;
        foreach (var call in Triangles)
        {
            if (!call.Shaded && call.Color == color)
            {
                sum += AreaOf(call);
            }
        }

        return sum;
    }

    /// <summary>The area of every call, whatever its colours.</summary>
    public float Area()
    {
        var sum = 0f;
        foreach (var call in Triangles)
        {
            sum += AreaOf(call);
        }

        return sum;
    }

    /// <summary>The mean of all vertices drawn: the centre of symmetric shapes such as particles.</summary>
    public Vector2 MeanVertex()
    {
        var sum = Vector2.Zero;
        foreach (var v in Vertices)
        {
            sum += v;
        }

        return sum / Vertices.Count;
    }

    // The checks below are plain throws, not assertions: assertions allocate, and these run inside the
    // frames that must not.
    public void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color)
    {
        CheckTriangleList(vertices.Length);
        Triangles.Add(new TriangleCall(Vertices.Count, vertices.Length, color, false));
        Vertices.AddRange(vertices);
        for (var i = 0; i < vertices.Length; i++)
        {
            VertexColors.Add(color);
        }
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        CheckTriangleList(vertices.Length);
        if (vertices.Length != colors.Length)
        {
            throw new ArgumentException($"{vertices.Length} vertices but {colors.Length} colours.", nameof(colors));
        }

        Triangles.Add(new TriangleCall(Vertices.Count, vertices.Length, default, true));
        Vertices.AddRange(vertices);
        VertexColors.AddRange(colors);
    }

    public void DrawImage(Texture texture, in Quad quad, RectF uv, Color tint) => Images.Add(new ImageCall(texture, quad, uv, tint));

    public void DrawText(string text, FontStyle style, float size, Vector2 topLeft, float rotationDegrees, Color color) =>
        Texts.Add(new TextCall(text, style, size, topLeft, rotationDegrees, color));

    public void PushClip(RectF screenRect)
    {
        Clips.Add(screenRect);
        OpenClips++;
    }

    public void PopClip()
    {
        if (OpenClips == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }

        OpenClips--;
    }

    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) * 0.5f;

    private static void CheckTriangleList(int vertexCount)
    {
        if (vertexCount % 3 != 0)
        {
            throw new InvalidOperationException($"{vertexCount} vertices is not a triangle list.");
        }
    }

    /// <summary>Walks the recorded vertices three at a time; a struct, so a foreach over it allocates nothing.</summary>
    public struct TriangleEnumerator
    {
        private readonly RecordingContext recorder;
        private int next;

        internal TriangleEnumerator(RecordingContext recorder)
        {
            this.recorder = recorder;
            next = -3;
        }

        public readonly Triangle Current
        {
            get
            {
                var v = recorder.Vertices;
                return new Triangle(v[next], v[next + 1], v[next + 2], recorder.VertexColors[next]);
            }
        }

        public readonly TriangleEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            next += 3;
            return next + 2 < recorder.Vertices.Count;
        }
    }
}
