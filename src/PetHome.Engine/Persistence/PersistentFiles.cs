namespace PetHome.Engine;

/// <summary>
/// The game's own files in the data folder (the baked make-up canvas, recordings), by plain file name.
/// Writes are atomic with a backup, like the stores'. Names with separators, "..", a root or characters a
/// file name cannot hold are refused with an <see cref="ArgumentException"/>.
/// </summary>
public static class PersistentFiles
{
    /// <summary>The full path of <paramref name="name"/> in the data folder.</summary>
    public static string PathOf(string name)
    {
        FileNames.CheckName(name, nameof(name));
        return Path.Combine(Application.persistentDataPath, name);
    }

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The file's bytes; null when it does not exist or cannot be read (logged).</summary>
    public static byte[]? ReadAllBytes(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Replaces the file atomically; a failure is logged and leaves the previous copy. Returns whether it landed.</summary>
    public static bool WriteAllBytes(string name, ReadOnlySpan<byte> bytes) => AtomicFile.Write(PathOf(name), bytes);

    /// <summary>Removes the file and its backup.</summary>
    public static void Delete(string name) => AtomicFile.Delete(PathOf(name));
}
