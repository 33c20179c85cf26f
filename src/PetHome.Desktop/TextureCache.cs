using System.Runtime.InteropServices;
using Raylib_cs;
using Texture = PetHome.Engine.Texture;

namespace PetHome.Desktop;

/// <summary>
/// The GPU copies of the game's textures, keyed by the texture object. A copy is uploaded on first use,
/// refreshed when the texture's version moves on, and freed once nothing has drawn it for a while
/// (textures of closed scenes and finished mini-games).
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>About ten seconds at the game's 30 fps.</summary>
    public const int UnusedFramesBeforeUnload = 300;

    private const int SweepEveryFrames = 30;

    private struct Entry
    {
        public Texture2D Gpu;
        public int Version;
        public bool Smooth;
        public int LastUsedFrame;
    }

    private readonly Dictionary<Texture, Entry> entries = [];
    private readonly List<Texture> unused = [];
    private int frame;

    public int Count => entries.Count;

    /// <summary>The GPU texture showing <paramref name="texture"/>'s current pixels.</summary>
    public Texture2D Get(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ref var e = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, texture, out var exists);
        if (!exists)
        {
            e.Gpu = Upload(texture);
            e.Version = texture.version;
            e.Smooth = texture.smooth;
            ApplyFilter(e.Gpu, e.Smooth);
        }
        else if (e.Version != texture.version)
        {
            Raylib.UpdateTexture(e.Gpu, texture.pixels);
            e.Version = texture.version;
        }

        if (e.Smooth != texture.smooth)
        {
            e.Smooth = texture.smooth;
            ApplyFilter(e.Gpu, e.Smooth);
        }

        e.LastUsedFrame = frame;
        return e.Gpu;
    }

    /// <summary>Ends a drawn frame; now and then frees the copies nothing drew lately.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0)
        {
            return;
        }

        foreach (var (texture, e) in entries)
        {
            if (frame - e.LastUsedFrame > UnusedFramesBeforeUnload)
            {
                unused.Add(texture);
            }
        }

        foreach (var texture in unused)
        {
            Raylib.UnloadTexture(entries[texture].Gpu);
            entries.Remove(texture);
        }

        unused.Clear();
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            Raylib.UnloadTexture(e.Gpu);
        }

        entries.Clear();
    }

    private static unsafe Texture2D Upload(Texture texture)
    {
        fixed (byte* p = texture.pixels)
        {
            var id = Rlgl.LoadTexture(p, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, 1);
            return new Texture2D
            {
                Id = id,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }
    }

    private static void ApplyFilter(Texture2D gpu, bool smooth) =>
        Raylib.SetTextureFilter(gpu, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
}
