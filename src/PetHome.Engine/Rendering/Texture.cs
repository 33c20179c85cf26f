namespace PetHome.Engine;

/// <summary>
/// An RGBA picture in memory (8 bits a channel, rows top to bottom) that code paints into. The backend
/// uploads it when <see cref="version"/> changes, so painting many pixels then calling <see cref="Apply"/>
/// costs one upload.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.width = width;
        this.height = height;
        this.name = name;
        pixels = new byte[width * height * 4];
    }

    public string name { get; set; }

    public int width { get; }

    public int height { get; }

    /// <summary>RGBA bytes, row-major from the top row.</summary>
    public byte[] pixels { get; }

    /// <summary>Bumped by <see cref="Apply"/>; backends re-upload when it differs from what they hold.</summary>
    public int version { get; private set; }

    private RectInt changed;

    /// <summary>Whether the backend samples it smoothly (true) or pixel by pixel.</summary>
    public bool smooth { get; set; } = true;

    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
        {
            return;
        }

        var i = Index(x, y);
        var (r, g, b, a) = c.ToBytes();
        pixels[i] = r;
        pixels[i + 1] = g;
        pixels[i + 2] = b;
        pixels[i + 3] = a;
    }

    /// <summary>Reads a pixel at texture coordinates (0..1, origin top left), nearest sample.</summary>
    public Color Sample(float u, float v)
    {
        var x = Math.Clamp((int)(u * width), 0, width - 1);
        var y = Math.Clamp((int)(v * height), 0, height - 1);
        return GetPixel(x, y);
    }

    public void Fill(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
    }

    /// <summary>Marks the pixels as changed for the backend.</summary>
    public void Apply() => ApplyRegion(new RectInt(0, 0, width, height));

    /// <summary>
    /// Marks only <paramref name="region"/> as changed, so a backend can upload that part alone: a brush
    /// stroke on a large canvas costs its own pixels, not the canvas's.
    /// </summary>
    public void ApplyRegion(RectInt region)
    {
        var x0 = Math.Clamp(region.X, 0, width);
        var y0 = Math.Clamp(region.Y, 0, height);
        var x1 = Math.Clamp(region.X + region.Width, x0, width);
        var y1 = Math.Clamp(region.Y + region.Height, y0, height);
        if (x1 == x0 || y1 == y0)
        {
            return;
        }

        version++;
        changed = changed.Width == 0 ? new RectInt(x0, y0, x1 - x0, y1 - y0) : changed.Union(new RectInt(x0, y0, x1 - x0, y1 - y0));
    }

    /// <summary>The part changed since the last call (empty when nothing changed), for the backend's upload.</summary>
    public RectInt TakeChanged()
    {
        var region = changed;
        changed = default;
        return region;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {width} x {height}.");
        }

        return ((y * width) + x) * 4;
    }
}
