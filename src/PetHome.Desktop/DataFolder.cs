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

        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder {full} cannot be made ({e.Message}).";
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
            return $"the data folder {full} cannot be written in ({e.Message}).";
        }

        return null;
    }
}
