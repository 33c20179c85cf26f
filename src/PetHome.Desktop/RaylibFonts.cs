using System.Text;
using PetHome.Engine;
using Raylib_cs;

namespace PetHome.Desktop;

/// <summary>
/// The game's round face in its two weights, rasterised once at a large size and drawn scaled. Measures
/// with the same glyph advances it draws with, so layout and picture agree.
/// </summary>
public sealed unsafe class RaylibFonts : IFontMetrics, IDisposable
{
    public const string RegularFile = "Comfortaa-Regular.ttf";
    public const string BoldFile = "Comfortaa-Bold.ttf";

    /// <summary>Glyphs are rasterised at this pixel size; mipmaps keep smaller sizes smooth.</summary>
    public const int BaseSize = 96;

    // Basic Latin, Latin-1 Supplement, Latin Extended-A and Cyrillic: every shipped language.
    private static readonly (int First, int Last)[] Ranges = [(0x20, 0x7E), (0xA0, 0xFF), (0x100, 0x17F), (0x400, 0x4FF)];

    private readonly Font regular;
    private readonly Font bold;
    private byte[] utf8 = new byte[256];

    private RaylibFonts(Font regular, Font bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    /// <summary>The folder the game ships its fonts in, beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    /// <summary>Loads both weights; needs an open window (the glyphs go to the GPU).</summary>
    public static RaylibFonts Load(string folder)
    {
        var codepoints = Codepoints();
        return new RaylibFonts(LoadFace(Path.Combine(folder, RegularFile), codepoints), LoadFace(Path.Combine(folder, BoldFile), codepoints));
    }

    public Vector2 Measure(string text, FontStyle style, float size)
    {
        ArgumentNullException.ThrowIfNull(text);

        // raylib measures "" as 0 x 0; an empty line (a blank text input) is still a line tall.
        if (text.Length == 0)
        {
            return new Vector2(0f, size);
        }

        fixed (byte* p = Encode(text))
        {
            return Raylib.MeasureTextEx(Face(style), (sbyte*)p, size, 0f);
        }
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/>, rotated about that corner.</summary>
    public void Draw(string text, FontStyle style, float size, Vector2 topLeft, float rotationDegrees, Raylib_cs.Color color)
    {
        fixed (byte* p = Encode(text))
        {
            Raylib.DrawTextPro(Face(style), (sbyte*)p, topLeft, Vector2.Zero, rotationDegrees, size, 0f, color);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadFont(regular);
        Raylib.UnloadFont(bold);
    }

    private Font Face(FontStyle style) => style == FontStyle.Bold ? bold : regular;

    /// <summary>The text as zero-terminated UTF-8 in a reused buffer (raylib reads C strings).</summary>
    private byte[] Encode(string text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        }

        var n = Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        return utf8;
    }

    private static int[] Codepoints()
    {
        var count = 0;
        foreach (var (first, last) in Ranges)
        {
            count += last - first + 1;
        }

        var codepoints = new int[count];
        var i = 0;
        foreach (var (first, last) in Ranges)
        {
            for (var c = first; c <= last; c++)
            {
                codepoints[i++] = c;
            }
        }

        return codepoints;
    }

    private static Font LoadFace(string path, int[] codepoints)
    {
        // raylib quietly substitutes its pixel font for a missing file; a missing face is a broken install.
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The game's font is missing: {path}", path);
        }

        // Comfortaa's ģ reaches above the em box and raylib warns about it at every start; the glyph still
        // draws whole, so the warning is noise.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsFontValid(font))
        {
            throw new InvalidDataException($"The font could not be read: {path}");
        }

        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
