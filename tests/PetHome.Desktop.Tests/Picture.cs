/*
 * Holds pixels as a flat RGBA byte array and answers the questions the window tests ask: the
 * colour at a point, whether all pixels match, and where something was drawn. Both InkBounds and
 * IsUniform read through the integer indexer, which drops alpha, so comparisons are on colour
 * alone.
 */
using PetHome.Engine;
using StbImageSharp;

namespace PetHome.Desktop.Tests;

/// <summary>An RGBA picture read back from the window or a saved PNG, rows top to bottom.</summary>
public sealed class Picture(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public static Picture FromPng(string path)
    {
        // Asking for four components makes the data match the indexer's stride of 4, whatever
        // channels the PNG has.
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new Picture(image.Width, image.Height, image.Data);
    }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // With a width of 10, pixel (3, 2) is number 23 and starts at byte 92.
            var i = ((y * Width) + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    /// <summary>
    /// The cast truncates, so (133.7, 20.2) reads pixel (133, 20).
    /// </summary>
    public (byte R, byte G, byte B) this[Vector2 p] => this[(int)p.X, (int)p.Y];

    public bool IsUniform()
    {
        // The picture needs at least one pixel, since this read comes before the loops.
        var first = this[0, 0];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (this[x, y] != first)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// The bounding box of the pixels inside <paramref name="area"/> that differ from
    /// <paramref name="background"/> by more than a trace.
    /// </summary>
    public (int MinX, int MinY, int MaxX, int MaxY)? InkBounds((byte R, byte G, byte B) background, RectF area)
    {
        // A maxX still at -1 after the scan means no pixel differed, and the result is null.
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        // Rounding the start up and the end down leaves out pixels only partly inside the area,
        // such as a blended border. The returned maxima are inclusive, so a width is MaxX - MinX +
        // 1.
        for (var y = (int)MathF.Ceiling(area.Y); y < Math.Min(Height, (int)area.Max.Y); y++)
        {
            for (var x = (int)MathF.Ceiling(area.X); x < Math.Min(Width, (int)area.Max.X); x++)
            {
                var (r, g, b) = this[x, y];
                if (Math.Abs(r - background.R) + Math.Abs(g - background.G) + Math.Abs(b - background.B) > 48)
                {
                    minX = Math.Min(minX, x);
                    minY = Math.Min(minY, y);
                    maxX = Math.Max(maxX, x);
                    maxY = Math.Max(maxY, y);
                }
            }
        }

        return maxX < 0 ? null : (minX, minY, maxX, maxY);
    }
}
