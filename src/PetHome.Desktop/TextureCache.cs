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
    private byte[] scratch = [];

    public int Count => entries.Count;

    /// <summary>The GPU texture showing <paramref name="texture"/>'s current pixels.</summary>
    public Texture2D Get(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ref var e = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, texture, out var exists);
        if (!exists)
        {
            texture.TakeChanged();
            e.Gpu = Upload(texture);
            e.Version = texture.version;
            e.Smooth = texture.smooth;
            ApplyFilter(e.Gpu, e.Smooth);
        }
        else if (e.Version != texture.version)
        {
            UploadChanged(e.Gpu, texture);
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

    /// <summary>Only the part painted since the last upload goes to the GPU: whole rows straight from the pixels, a smaller part through a scratch copy.</summary>
    private unsafe void UploadChanged(Texture2D gpu, Texture texture)
    {
        var part = texture.TakeChanged();
        if (part.IsEmpty)
        {
            return;
        }

        var rowBytes = texture.width * 4;
        if (part.Width == texture.width)
        {
            fixed (byte* p = texture.pixels)
            {
                Raylib.UpdateTextureRec(gpu, new Rectangle(0, part.Y, texture.width, part.Height), p + ((long)part.Y * rowBytes));
            }

            return;
        }

        var bytes = part.Width * part.Height * 4;
        if (scratch.Length < bytes)
        {
            scratch = new byte[bytes];
        }

        for (var y = 0; y < part.Height; y++)
        {
            texture.pixels.AsSpan(((part.Y + y) * rowBytes) + (part.X * 4), part.Width * 4).CopyTo(scratch.AsSpan(y * part.Width * 4));
        }

        fixed (byte* p = scratch)
        {
            Raylib.UpdateTextureRec(gpu, new Rectangle(part.X, part.Y, part.Width, part.Height), p);
        }
    }

    private static void ApplyFilter(Texture2D gpu, bool smooth) =>
        Raylib.SetTextureFilter(gpu, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
}
