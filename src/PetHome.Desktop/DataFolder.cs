namespace PetHome.Desktop;

/// <summary>
/// Checks, before the game starts, that the data folder is a folder the game can write in, so that a file in
/// its place or a read-only folder is named in one line instead of failing at the first save.
/// </summary>
internal static class DataFolder
{
    /// <summary>Null when the game can keep its files in <paramref name="path"/> (made if missing), else what is wrong.</summary>
    public static string? Problem(string path)
    {
        var full = Path.GetFullPath(path);
        if (File.Exists(full))
        {
            return $"the data folder {full} is a file, not a folder.";
        }

        for (var parent = Path.GetDirectoryName(full); parent is not null; parent = Path.GetDirectoryName(parent))
        {
            if (File.Exists(parent))
            {
                return $"the data folder {full} cannot be made: {parent} is a file.";
            }
        }

        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder {full} cannot be made ({Reason(e, full)}).";
        }

        // Only trying tells: permissions say nothing for root, nor for a read-only mount or an immutable folder.
        var probe = Path.Combine(full, $".pethome-write-check-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder {full} cannot be written in ({Reason(e, probe)}).";
        }

        return null;
    }

    // The system's words, without the path they quote (for the write check, a file the player never sees).
    private static string Reason(Exception e, string path) =>
        e is UnauthorizedAccessException ? "permission denied" : e.Message.Replace($" : '{path}'", "", StringComparison.Ordinal);
}
