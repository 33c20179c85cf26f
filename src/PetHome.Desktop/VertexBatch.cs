using System.Runtime.InteropServices;
using PetHome.Engine;
using Raylib_cs;
using Color = PetHome.Engine.Color;

namespace PetHome.Desktop;

/// <summary>
/// The frame's geometry gathered in one managed vertex array, already in window pixels, and kept until the
/// frame ends, when its owner stages the parts it draws (in the order they land on screen) and hands them to
/// the GPU through a vertex buffer of our own in one upload, a run at a time, instead of a native call for
/// every vertex. The last frame's vertices are kept too, so the owner can tell what did not change.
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
    private Vertex[] previous = new Vertex[InitialCapacity];
    private Vertex[] staged = new Vertex[InitialCapacity];
    private int count;
    private int stagedCount;
    private Matrix4x4 transform;
    private uint vao;
    private uint vbo;
    private int gpuCapacity;

    // What the frame under way handed to the GPU so far.
    private int trianglesDrawn;
    private int drawCalls;

    /// <summary>What the last finished frame handed to the GPU: triangles and draw calls.</summary>
    public (int Triangles, int DrawCalls) LastFrame { get; private set; }

    /// <summary>Starts gathering a frame under rlgl's transform as it stands now.</summary>
    public void BeginFrame()
    {
        transform = Rlgl.GetMatrixTransform();
        count = 0;
    }

    /// <summary>Adds a triangle list in one colour (a trailing part-triangle is left out); returns where it starts.</summary>
    public int Triangles(ReadOnlySpan<Vector2> points, Color color)
    {
        var n = points.Length - (points.Length % 3);
        var rgba = Pack(color);
        var first = Reserve(n);
        var v = vertices.AsSpan(first, n);
        for (var i = 0; i < n; i++)
        {
            Put(ref v[i], points[i], 0f, 0f, rgba);
        }

        return first;
    }

    /// <summary>Adds a triangle list with a colour per vertex; returns where it starts.</summary>
    public int Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        var n = points.Length - (points.Length % 3);
        var first = Reserve(n);
        var v = vertices.AsSpan(first, n);
        for (var i = 0; i < n; i++)
        {
            Put(ref v[i], points[i], 0f, 0f, Pack(colors[i]));
        }

        return first;
    }

    /// <summary>
    /// Adds a textured quad, split as raylib splits its quads (top left, bottom left, bottom right; top left,
    /// bottom right, top right); returns where its six vertices start.
    /// </summary>
    public int Quad(in Quad quad, RectF uv, Color tint)
    {
        var rgba = Pack(tint);
        var first = Reserve(6);
        var v = vertices.AsSpan(first, 6);
        var (u0, v0, u1, v1) = (uv.X, uv.Y, uv.X + uv.Width, uv.Y + uv.Height);
        Put(ref v[0], quad.TopLeft, u0, v0, rgba);
        Put(ref v[1], quad.BottomLeft, u0, v1, rgba);
        Put(ref v[2], quad.BottomRight, u1, v1, rgba);
        Put(ref v[3], quad.TopLeft, u0, v0, rgba);
        Put(ref v[4], quad.BottomRight, u1, v1, rgba);
        Put(ref v[5], quad.TopRight, u1, v0, rgba);
        return first;
    }

    /// <summary>The window rectangle the gathered vertices from <paramref name="first"/> cover, grown by a pixel for the pixels they touch.</summary>
    public RectF Bounds(int first, int n)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (ref readonly var v in vertices.AsSpan(first, n))
        {
            var p = new Vector2(v.X, v.Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return n == 0 ? default : new RectF(min - Vector2.One, max - min + (2f * Vector2.One));
    }

    /// <summary>Whether <paramref name="n"/> vertices of this frame from <paramref name="first"/> are those of the last kept frame from <paramref name="before"/>.</summary>
    public bool SameAsKept(int first, int before, int n) =>
        before + n <= previous.Length
        && MemoryMarshal.AsBytes(vertices.AsSpan(first, n)).SequenceEqual(MemoryMarshal.AsBytes(previous.AsSpan(before, n)));

    /// <summary>Keeps this frame's vertices as the ones the next frame is compared with.</summary>
    public void Keep() => (vertices, previous) = (previous, vertices);

    /// <summary>Empties the staging area before a pass.</summary>
    public void ClearStage() => stagedCount = 0;

    /// <summary>Stages gathered vertices for the pass; returns where they start among the staged ones.</summary>
    public int Stage(int first, int n)
    {
        var at = ReserveStaged(n);
        vertices.AsSpan(first, n).CopyTo(staged.AsSpan(at, n));
        return at;
    }

    /// <summary>
    /// Stages, in their order, those triangles of <paramref name="n"/> gathered vertices from
    /// <paramref name="first"/> whose flag is <paramref name="which"/>; returns where they start and how many
    /// vertices they are.
    /// </summary>
    public (int First, int Count) StageTriangles(int first, int n, ReadOnlySpan<bool> flags, bool which)
    {
        var at = ReserveStaged(n);
        var from = vertices.AsSpan(first, n);
        var to = staged.AsSpan(at, n);
        var count = 0;
        for (var k = 0; k < flags.Length; k++)
        {
            if (flags[k] == which)
            {
                from.Slice(3 * k, 3).CopyTo(to[count..]);
                count += 3;
            }
        }

        stagedCount = at + count;
        return (at, count);
    }

    /// <summary>Makes the vertex buffer now, before the first frame needs it.</summary>
    public void Prepare() => EnsureGpuCapacity();

    /// <summary>Hands everything staged to the GPU in one upload.</summary>
    public void UploadStage()
    {
        if (stagedCount == 0)
        {
            return;
        }

        EnsureGpuCapacity();
        fixed (Vertex* p = staged)
        {
            Rlgl.UpdateVertexBuffer(vbo, p, stagedCount * sizeof(Vertex), 0);
        }
    }

    /// <summary>Draws <paramref name="n"/> uploaded staged vertices from <paramref name="first"/> with a texture, after whatever raylib itself still holds.</summary>
    public void DrawStaged(uint texture, int first, int n)
    {
        if (n == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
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
        Rlgl.DrawVertexArray(first, n);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        trianglesDrawn += n / 3;
        drawCalls++;
    }

    /// <summary>Closes the frame's figures.</summary>
    public void EndFrame()
    {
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

    private int Reserve(int n)
    {
        if (count + n > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(count + n, vertices.Length * 2));
        }

        var first = count;
        count += n;
        return first;
    }

    private int ReserveStaged(int n)
    {
        if (stagedCount + n > staged.Length)
        {
            Array.Resize(ref staged, Math.Max(stagedCount + n, staged.Length * 2));
        }

        var at = stagedCount;
        stagedCount += n;
        return at;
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
        if (gpuCapacity >= staged.Length)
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
        vbo = Rlgl.LoadVertexBuffer(null, staged.Length * sizeof(Vertex), true);
        Attribute(locs[(int)ShaderLocationIndex.VertexPosition], 3, Rlgl.FLOAT, false, (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.X)));
        Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, false, (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.U)));
        Attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.Rgba)));
        Rlgl.DisableVertexArray();
        gpuCapacity = staged.Length;
    }

    private static void Attribute(int location, int components, int type, bool normalised, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }
}
