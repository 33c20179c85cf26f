/*
 * Checks the PNG codec from both sides: textures go through Encode and Decode, and stb reads what
 * Encode wrote and writes what Decode must read. Save and Load are then tried on real files in the
 * test's data folder, including a replaced file and damaged ones. Decode throws on bad data, while
 * Load turns the same failure into null and a warning.
 */
using PetHome.Engine;
using StbImageSharp;
using StbImageWriteSharp;

namespace PetHome.Engine.Tests.Imaging;

public sealed class PngTests : EngineTest
{
    [Fact]
    public void PixelsRoundTripWithAlphaAndTheTopRowFirst()
    {
        var texture = new Texture(3, 2);
        texture.SetPixel(0, 0, Color.FromBytes(255, 0, 0));
        texture.SetPixel(1, 0, Color.FromBytes(0, 255, 0, 128));
        // The colour under zero alpha must survive too, so a codec that premultiplies or clears
        // transparent pixels fails here.
        texture.SetPixel(2, 0, Color.FromBytes(1, 2, 3, 0));
        texture.SetPixel(0, 1, Color.FromBytes(250, 10, 200, 255));
        texture.SetPixel(2, 1, Color.FromBytes(0, 0, 255, 1));

        var back = Png.Decode(Png.Encode(texture));

        Assert.Equal((3, 2), (back.width, back.height));
        Assert.Equal(texture.pixels, back.pixels);
    }

    [Fact]
    public void NoisyPicturesRoundTripAndOtherDecodersReadThem()
    {
        // Noise exercises the row filter at every byte; stb's decoder, not ours, checks what we wrote.
        var texture = new Texture(37, 23);
        // The fixed seed gives the same 37 * 23 * 4 = 3404 bytes on each run, so a failure can be
        // repeated.
        new Random(5).NextBytes(texture.pixels);

        var png = Png.Encode(texture);
        var stb = ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);

        Assert.Equal(texture.pixels, stb.Data);
        Assert.Equal(texture.pixels, Png.Decode(png.AsSpan()).pixels);
    }

    [Fact]
    public void PicturesWithoutAlphaComeBackAsOpaqueRgba()
    {
        byte[] grey = [0, 128, 255, 64];
        using var file = new MemoryStream();
        new ImageWriter().WritePng(grey, 2, 2, StbImageWriteSharp.ColorComponents.Grey, file);

        var texture = Png.Decode(file.ToArray());

        // A grey sample is copied to red, green and blue and gets alpha 255, so 64 becomes 64, 64,
        // 64, 255.
        Assert.Equal([0, 0, 0, 255, 128, 128, 128, 255, 255, 255, 255, 255, 64, 64, 64, 255], texture.pixels);
    }

    [Fact]
    public void SaveIsAtomicAndLoadNamesTheTextureAfterItsFile()
    {
        var path = Path.Combine(DataDir, "art", "canvas.png");
        var first = new Texture(2, 2);
        first.Fill(Color.red);
        // The differing sizes and colours show which of the two pictures ended up in the main file
        // and which in the backup.
        var second = new Texture(1, 1);
        second.Fill(Color.blue.WithAlpha(0.5f));

        Assert.True(Png.Save(first, path));
        Assert.True(Png.Save(second, path));

        var loaded = Png.Load(path)!;
        Assert.Equal("canvas", loaded.name);
        Assert.Equal(second.pixels, loaded.pixels);
        Assert.Equal(first.pixels, Png.Decode(File.ReadAllBytes(path + ".bak")).pixels);
    }

    [Fact]
    public void DamagedOrMissingFilesLoadAsNullWithAWarning()
    {
        var texture = new Texture(4, 4);
        texture.Fill(Color.green);
        var png = Png.Encode(texture);
        var truncated = Path.Combine(DataDir, "truncated.png");
        var garbage = Path.Combine(DataDir, "garbage.png");
        File.WriteAllBytes(truncated, png[..(png.Length / 2)]);
        // Only the first four of the eight PNG signature bytes are right, so the type is not
        // recognised. The truncated file keeps its signature and fails later, hence the different
        // messages.
        File.WriteAllBytes(garbage, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);

        Assert.Null(Png.Load(truncated));
        Assert.Null(Png.Load(garbage));
        Assert.Null(Png.Load(Path.Combine(DataDir, "missing.png")));

        // stb's reasons come padded with NULs, which do not belong in a log line.
        Assert.Equal(
            [$"Could not load the image {truncated}: Not a readable image.", $"Could not load the image {garbage}: Not a readable image (unknown image type)."],
            Log.Lines.Take(2).Select(l => l.Text));
        Assert.True(Log.Contains("missing.png", LogLevel.Warning));
        Assert.Throws<InvalidDataException>(() => Png.Decode(png[..20]));
    }
}
