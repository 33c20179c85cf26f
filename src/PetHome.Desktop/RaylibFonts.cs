using System.Text;
using PetHome.Engine;
using Raylib_cs;

namespace PetHome.Desktop;

/// <summary>
/// The game's round face in its two weights, rasterised once at a large size and drawn scaled. Measures
/// with the same glyph advances it draws with, so layout and picture agree. The glyphs are rasterised,
/// packed and mipmapped on worker threads from the moment the fonts are asked for, so the window's start
/// does not wait for them; each weight's atlas goes to the GPU on the main thread at its first use.
/// </summary>
public sealed unsafe class RaylibFonts : IFontMetrics, IDisposable
{
    public const string RegularFile = "Comfortaa-Regular.ttf";
    public const string BoldFile = "Comfortaa-Bold.ttf";

    /// <summary>Glyphs are rasterised at this pixel size; mipmaps keep smaller sizes smooth.</summary>
    public const int BaseSize = 96;

    /// <summary>The padding raylib leaves around each glyph in its atlases.</summary>
    private const int GlyphPadding = 4;

    // Basic Latin, Latin-1 Supplement, Latin Extended-A and Cyrillic: every shipped language.
    private static readonly (int First, int Last)[] Ranges = [(0x20, 0x7E), (0xA0, 0xFF), (0x100, 0x17F), (0x400, 0x4FF)];

    /// <summary>
    /// The weight of the loading screen's words (its title and its buttons), the only one the first frame
    /// needs: the other's atlas, as big, goes up after that frame.
    /// </summary>
    public const FontStyle FirstFrameStyle = FontStyle.Bold;

    // Indexed by FontStyle.
    private readonly Task<PackedFace>[] work;
    private readonly Font[] faces = new Font[2];
    private readonly OnGpu[] onGpu = new OnGpu[2];
    private byte[] utf8 = new byte[256];

    /// <summary>How much of a face's atlas the GPU has.</summary>
    private enum OnGpu
    {
        Nothing,

        /// <summary>The full-size glyphs without their smaller copies: half the upload, for the first frame.</summary>
        FullSize,
        Whole,
    }

    /// <summary>A face's glyphs and atlas (with its mipmaps) in native memory, ready for the GPU.</summary>
    private readonly struct PackedFace(GlyphInfo* glyphs, Rectangle* recs, int count, Raylib_cs.Image atlas)
    {
        /// <summary>The atlas with its smaller copies, smooth at any size; the native copy is let go.</summary>
        public Font Whole()
        {
            var texture = Raylib.LoadTextureFromImage(atlas);
            Raylib.UnloadImage(atlas);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return WithTexture(texture);
        }

        /// <summary>The full-size glyphs alone; the native copy stays for <see cref="Whole"/>.</summary>
        public Font FullSize()
        {
            var texture = Raylib.LoadTextureFromImage(atlas with { Mipmaps = 1 });
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return WithTexture(texture);
        }

        /// <summary>Lets go of the native copy of an atlas that never went up whole.</summary>
        public void Release() => Raylib.UnloadImage(atlas);

        private Font WithTexture(Texture2D texture) =>
            new() { BaseSize = BaseSize, GlyphCount = count, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }

    private RaylibFonts(Task<PackedFace> regularWork, Task<PackedFace> boldWork) => work = [regularWork, boldWork];

    /// <summary>The folder the game ships its fonts in, beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    /// <summary>
    /// Starts preparing both weights and returns at once. A missing or unreadable face throws at first use;
    /// that use needs the open window the glyphs go to.
    /// </summary>
    public static RaylibFonts Load(string folder)
    {
        var codepoints = Codepoints();

        // Comfortaa's ģ reaches above the em box and raylib warns about it at every start; the glyph still
        // draws whole, so the warning is noise. The level comes back once both faces are in.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        return new RaylibFonts(
            Task.Run(() => PackFace(Path.Combine(folder, RegularFile), codepoints)),
            Task.Run(() => PackFace(Path.Combine(folder, BoldFile), codepoints)));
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
        for (var i = 0; i < faces.Length; i++)
        {
            if (onGpu[i] != OnGpu.Nothing)
            {
                Raylib.UnloadFont(faces[i]);
            }

            if (onGpu[i] != OnGpu.Whole && work[i].IsCompletedSuccessfully)
            {
                work[i].Result.Release();
            }
        }
    }

    private Font Face(FontStyle style)
    {
        var i = (int)style;
        if (onGpu[i] == OnGpu.Nothing)
        {
            faces[i] = Packed(i).Whole();
            onGpu[i] = OnGpu.Whole;
        }

        return faces[i];
    }

    /// <summary>
    /// Readies the first frame's weight as soon as the window is open, while the game starts on its worker:
    /// its full-size glyphs alone, which the loading screen's large words need. <see cref="UploadAll"/> brings
    /// the rest after that frame; a weight not readied goes up whole at its first use. Their preparation began
    /// with the window and is done by then; should it not be, this waits for it.
    /// </summary>
    public void UploadForFirstFrame(FontStyle style)
    {
        var i = (int)style;
        if (onGpu[i] == OnGpu.Nothing)
        {
            faces[i] = Packed(i).FullSize();
            onGpu[i] = OnGpu.FullSize;
        }
    }

    /// <summary>Brings every weight to the GPU whole, with the smaller copies that keep small words smooth.</summary>
    public void UploadAll()
    {
        for (var i = 0; i < faces.Length; i++)
        {
            if (onGpu[i] == OnGpu.Whole)
            {
                continue;
            }

            var whole = Packed(i).Whole();
            if (onGpu[i] == OnGpu.FullSize)
            {
                Raylib.UnloadTexture(faces[i].Texture);
            }

            faces[i] = whole;
            onGpu[i] = OnGpu.Whole;
        }
    }

    private PackedFace Packed(int i)
    {
        try
        {
            return work[i].GetAwaiter().GetResult();
        }
        finally
        {
            if (Array.TrueForAll(work, static w => w.IsCompleted))
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            }
        }
    }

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

    /// <summary>Rasterises, packs and mipmaps one face: CPU work only, so it runs on any thread.</summary>
    private static PackedFace PackFace(string path, int[] codepoints)
    {
        // raylib quietly substitutes its pixel font for a missing file; a missing face is a broken install.
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The game's font is missing: {path}", path);
        }

        var data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = codepoints)
        {
            glyphs = Raylib.LoadFontData(d, data.Length, BaseSize, c, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            throw new InvalidDataException($"The font could not be read: {path}");
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
        Raylib.ImageMipmaps(ref atlas);
        return new PackedFace(glyphs, recs, codepoints.Length, atlas);
    }
}
