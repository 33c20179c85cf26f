using StbImageSharp;

namespace PetHome.Engine;

/// <summary>PNG files to and from <see cref="Texture"/>s (always RGBA, rows top to bottom).</summary>
public static class Png
{
    /// <summary>Reads an image (any PNG, and the other formats stb reads); throws <see cref="InvalidDataException"/> when it cannot.</summary>
    public static Texture Decode(ReadOnlySpan<byte> data) => Decode(data.ToArray());

    /// <inheritdoc cref="Decode(ReadOnlySpan{byte})"/>
    public static Texture Decode(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // stb reports a bad file with whatever it tripped over, padded with NULs, and for a cut-off file only
            // a letter ("I") of its reason; to callers it is all one thing.
            var reason = e.Message.Replace("\0", "", StringComparison.Ordinal).Trim();
            throw new InvalidDataException(reason.Length > 1 ? $"Not a readable image ({reason})." : "Not a readable image.", e);
        }

        var texture = new Texture(image.Width, image.Height);
        image.Data.AsSpan(0, texture.pixels.Length).CopyTo(texture.pixels);
        return texture;
    }

    public static byte[] Encode(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return PngEncoder.Encode(texture.pixels, texture.width, texture.height);
    }

    /// <summary>The image at <paramref name="path"/>, named after the file; null when missing or unreadable (logged).</summary>
    public static Texture? Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!File.Exists(path))
        {
            Log.Warning($"No image at {path}.");
            return null;
        }

        try
        {
            var texture = Decode(File.ReadAllBytes(path));
            texture.name = Path.GetFileNameWithoutExtension(path);
            return texture;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not load the image {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Writes the texture as a PNG, atomically with a backup; a failure is logged. Returns whether it landed.</summary>
    public static bool Save(Texture texture, string path) => AtomicFile.Write(path, Encode(texture));
}
