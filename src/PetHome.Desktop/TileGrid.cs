using PetHome.Engine;

namespace PetHome.Desktop;

/// <summary>
/// A set of window rectangles that answers whether another overlaps one of them, filed by the square tiles
/// of the window each reaches into, so that a question looks only at the rectangles of its own tiles. A
/// rectangle over many tiles is kept aside and asked after directly, so a frame of large things costs no
/// more than asking each of them.
/// </summary>
public sealed class TileGrid
{
    /// <summary>The side of a tile in window pixels.</summary>
    public const int Tile = 32;

    private const int MaxTiles = 64;

    private readonly List<RectF> rectangles = new(256);
    private readonly List<RectF> wide = new(64);
    private int[] first = [];
    private int[] next = new int[1024];
    private int[] filed = new int[1024];
    private int entries;
    private int columns;
    private int rows;

    /// <summary>Empties the set for a window of this size.</summary>
    public void Clear(int width, int height)
    {
        (columns, rows) = ((width + Tile - 1) / Tile, (height + Tile - 1) / Tile);
        if (first.Length < columns * rows)
        {
            first = new int[columns * rows];
        }

        first.AsSpan(0, columns * rows).Fill(-1);
        rectangles.Clear();
        wide.Clear();
        entries = 0;
    }

    /// <summary>Adds a rectangle (off the window, it touches nothing there).</summary>
    public void Add(RectF r)
    {
        if (!Span(r, out var x0, out var y0, out var x1, out var y1))
        {
            return;
        }

        if ((x1 - x0) * (y1 - y0) > MaxTiles)
        {
            wide.Add(r);
            return;
        }

        var index = rectangles.Count;
        rectangles.Add(r);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (entries == next.Length)
                {
                    Array.Resize(ref next, entries * 2);
                    Array.Resize(ref filed, entries * 2);
                }

                var t = (y * columns) + x;
                (next[entries], filed[entries], first[t]) = (first[t], index, entries);
                entries++;
            }
        }
    }

    /// <summary>Whether a rectangle overlaps one of the set.</summary>
    public bool Overlaps(RectF r)
    {
        if (!Span(r, out var x0, out var y0, out var x1, out var y1))
        {
            return false;
        }

        foreach (var w in wide)
        {
            if (w.Overlaps(r))
            {
                return true;
            }
        }

        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                for (var e = first[(y * columns) + x]; e >= 0; e = next[e])
                {
                    if (rectangles[filed[e]].Overlaps(r))
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    private bool Span(RectF r, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Math.Clamp((int)MathF.Floor(r.X / Tile), 0, columns);
        y0 = Math.Clamp((int)MathF.Floor(r.Y / Tile), 0, rows);
        x1 = Math.Clamp((int)MathF.Ceiling((r.X + r.Width) / Tile), x0, columns);
        y1 = Math.Clamp((int)MathF.Ceiling((r.Y + r.Height) / Tile), y0, rows);
        return r.Width > 0f && r.Height > 0f && x1 > x0 && y1 > y0;
    }
}
