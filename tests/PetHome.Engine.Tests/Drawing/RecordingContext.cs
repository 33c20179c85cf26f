using System.Runtime.InteropServices;
using PetHome.Engine;

namespace PetHome.Engine.Tests.Drawing;

/// <summary>
/// A backend that keeps what it was asked to draw. Its lists are reused between frames, so after the first
/// frame recording allocates nothing and cannot hide a drawable's allocations.
/// </summary>
public sealed class RecordingContext : IDrawContext
{
    public readonly record struct TriangleCall(int Start, int Count, Color Color, bool Shaded);

    public readonly record struct ImageCall(Texture Texture, Quad Quad, RectF Uv, Color Tint);

    public readonly record struct TextCall(string Text, FontStyle Style, float Size, Vector2 TopLeft, float Rotation, Color Color);

    public List<Vector2> Vertices { get; } = new(1 << 16);

    /// <summary>A colour for every vertex: the call's colour, or the vertex's own for shaded calls.</summary>
    public List<Color> VertexColors { get; } = new(1 << 16);

    public List<TriangleCall> Triangles { get; } = new(1024);

    public List<ImageCall> Images { get; } = new(256);

    public List<TextCall> Texts { get; } = new(256);

    public IFontMetrics Fonts => EstimatedFontMetrics.Instance;

    /// <summary>Forgets the last frame and draws the next one through the frame renderer.</summary>
    public RecordingContext Render()
    {
        Vertices.Clear();
        VertexColors.Clear();
        Triangles.Clear();
        Images.Clear();
        Texts.Clear();
        FrameRenderer.Render(this);
        return this;
    }

    public ReadOnlySpan<Vector2> VerticesOf(TriangleCall call) => CollectionsMarshal.AsSpan(Vertices).Slice(call.Start, call.Count);

    public ReadOnlySpan<Color> ColorsOf(TriangleCall call) => CollectionsMarshal.AsSpan(VertexColors).Slice(call.Start, call.Count);

    /// <summary>The screen area the call's triangles cover, in square pixels (overlaps counted twice).</summary>
    public float AreaOf(TriangleCall call)
    {
        var v = VerticesOf(call);
        var sum = 0f;
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            sum += MathF.Abs(((v[i + 1].X - v[i].X) * (v[i + 2].Y - v[i].Y)) - ((v[i + 2].X - v[i].X) * (v[i + 1].Y - v[i].Y))) * 0.5f;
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

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color)
    {
        Triangles.Add(new TriangleCall(Vertices.Count, vertices.Length, color, false));
        Vertices.AddRange(vertices);
        for (var i = 0; i < vertices.Length; i++)
        {
            VertexColors.Add(color);
        }
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        // Not an assertion helper: those allocate, and this runs inside the frames that must not.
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
    }

    public void PopClip()
    {
    }
}
