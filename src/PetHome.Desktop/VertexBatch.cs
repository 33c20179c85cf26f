using System.Runtime.InteropServices;
using PetHome.Engine;
using Raylib_cs;
using Color = PetHome.Engine.Color;

namespace PetHome.Desktop;

/// <summary>
/// The frame's geometry gathered in one managed vertex array and handed to the GPU a run at a time through
/// a vertex buffer of our own, instead of a native call for every vertex. A run draws with one texture; the
/// owner flushes it before anything that must land after it (a scissor change, text that raylib draws) and
/// at the end of the frame, so the order on screen is the order of the calls.
/// </summary>
public sealed unsafe class VertexBatch : IDisposable
{
    private const int InitialCapacity = 1 << 16;

    // Any depth inside the 2D projection's range; depth testing is off, so it never decides a pixel.
    private const float Depth = -0.5f;

    [StructLayout(LayoutKind.Sequential)]
    private struct Vertex
    {
        public float X;
        public float Y;
        public float Z;
        public float U;
        public float V;
        public uint Rgba;
    }

    private Vertex[] vertices = new Vertex[InitialCapacity];

    // Vertices gathered this frame, and how many of them the GPU already drew.
    private int count;
    private int drawn;
    private uint texture;
    private Matrix4x4 transform;
    private uint vao;
    private uint vbo;
    private int gpuCapacity;

    // What the frame under way handed to the GPU so far.
    private int trianglesDrawn;
    private int drawCalls;

    /// <summary>What the last finished frame handed to the GPU: triangles and draw calls.</summary>
    public (int Triangles, int DrawCalls) LastFrame { get; private set; }

    /// <summary>Adds a triangle list in one colour; a trailing part-triangle is left out.</summary>
    public void Triangles(ReadOnlySpan<Vector2> points, Color color)
    {
        var n = points.Length - (points.Length % 3);
        var rgba = Pack(color);
        var v = Reserve(Rlgl.GetTextureIdDefault(), n);
        for (var i = 0; i < n; i++)
        {
            Put(ref v[i], points[i], 0f, 0f, rgba);
        }
    }

    /// <summary>Adds a triangle list with a colour per vertex.</summary>
    public void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        var n = points.Length - (points.Length % 3);
        var v = Reserve(Rlgl.GetTextureIdDefault(), n);
        for (var i = 0; i < n; i++)
        {
            Put(ref v[i], points[i], 0f, 0f, Pack(colors[i]));
        }
    }

    /// <summary>Adds a textured quad, split as raylib splits its quads (top left, bottom left, bottom right; top left, bottom right, top right).</summary>
    public void Quad(uint textureId, in Quad quad, RectF uv, Color tint)
    {
        var rgba = Pack(tint);
        var v = Reserve(textureId, 6);
        var (u0, v0, u1, v1) = (uv.X, uv.Y, uv.X + uv.Width, uv.Y + uv.Height);
        Put(ref v[0], quad.TopLeft, u0, v0, rgba);
        Put(ref v[1], quad.BottomLeft, u0, v1, rgba);
        Put(ref v[2], quad.BottomRight, u1, v1, rgba);
        Put(ref v[3], quad.TopLeft, u0, v0, rgba);
        Put(ref v[4], quad.BottomRight, u1, v1, rgba);
        Put(ref v[5], quad.TopRight, u1, v0, rgba);
    }

    /// <summary>Draws what was gathered since the last flush, after whatever raylib itself still holds.</summary>
    public void Flush()
    {
        if (count == drawn)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        EnsureGpuCapacity();
        fixed (Vertex* p = &vertices[drawn])
        {
            Rlgl.UpdateVertexBuffer(vbo, p, (count - drawn) * sizeof(Vertex), drawn * sizeof(Vertex));
        }

        var locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = stackalloc float[] { 1f, 1f, 1f, 1f };
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], white, (int)ShaderUniformDataType.Vec4, 1);
        var slot = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArray(drawn, count - drawn);
        trianglesDrawn += (count - drawn) / 3;
        drawCalls++;
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        drawn = count;
    }

    /// <summary>Flushes and starts the next frame at the front of the buffer.</summary>
    public void EndFrame()
    {
        Flush();
        count = 0;
        drawn = 0;
        LastFrame = (trianglesDrawn, drawCalls);
        (trianglesDrawn, drawCalls) = (0, 0);
    }

    public void Dispose()
    {
        if (vao != 0)
        {
            Rlgl.UnloadVertexArray(vao);
            Rlgl.UnloadVertexBuffer(vbo);
            vao = 0;
            vbo = 0;
        }
    }

    /// <summary>Room for <paramref name="n"/> vertices drawn with <paramref name="textureId"/>, flushing first when the texture changes.</summary>
    private Span<Vertex> Reserve(uint textureId, int n)
    {
        if (textureId != texture)
        {
            Flush();
            texture = textureId;
        }

        // A run takes rlgl's transform as it stands when the run begins: anything that changes it (text) flushes first.
        if (count == drawn)
        {
            transform = Rlgl.GetMatrixTransform();
        }

        if (count + n > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(count + n, vertices.Length * 2));
        }

        var span = vertices.AsSpan(count, n);
        count += n;
        return span;
    }

    /// <summary>One vertex, transformed on the CPU with the very arithmetic rlgl uses, so the pixels match its immediate mode.</summary>
    private void Put(ref Vertex v, Vector2 p, float u, float t, uint rgba)
    {
        ref readonly var m = ref transform;
        v.X = (m.M11 * p.X) + (m.M12 * p.Y) + (m.M13 * Depth) + m.M14;
        v.Y = (m.M21 * p.X) + (m.M22 * p.Y) + (m.M23 * Depth) + m.M24;
        v.Z = (m.M31 * p.X) + (m.M32 * p.Y) + (m.M33 * Depth) + m.M34;
        v.U = u;
        v.V = t;
        v.Rgba = rgba;
    }

    private static uint Pack(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24);
    }

    /// <summary>A GPU buffer as large as the managed array, made (or remade larger) on demand.</summary>
    private void EnsureGpuCapacity()
    {
        if (gpuCapacity >= vertices.Length)
        {
            return;
        }

        if (vao == 0)
        {
            vao = Rlgl.LoadVertexArray();
        }
        else
        {
            Rlgl.UnloadVertexBuffer(vbo);
        }

        var locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, vertices.Length * sizeof(Vertex), true);
        Attribute(locs[(int)ShaderLocationIndex.VertexPosition], 3, Rlgl.FLOAT, false, (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.X)));
        Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, false, (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.U)));
        Attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.Rgba)));
        Rlgl.DisableVertexArray();
        gpuCapacity = vertices.Length;
    }

    private static void Attribute(int location, int components, int type, bool normalised, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }
}
