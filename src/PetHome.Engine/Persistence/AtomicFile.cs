using System.Globalization;

namespace PetHome.Engine;

/// <summary>
/// Writes the player's files so that neither a crash nor a full disk costs the last good copy, and reads them
/// back with a fallback to that copy. Next to <c>NAME</c> live <c>NAME.tmp</c> (a write in progress),
/// <c>NAME.bak</c> (the copy before the last write) and, after a failed load, <c>NAME.corrupt</c> (an
/// unreadable file set aside for whoever can rescue it; nothing is ever deleted or overwritten silently).
/// </summary>
internal static class AtomicFile
{
    private const string TempSuffix = ".tmp";
    private const string BackupSuffix = ".bak";
    private const string CorruptSuffix = ".corrupt";

    /// <summary>
    /// Test seam: called with the target path once the new content is safely in the temporary file, before
    /// it replaces the target. Returning false ends the write there, as a crash at that moment would.
    /// </summary>
    internal static Func<string, bool>? BeforeCommit { get; set; }

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="bytes"/>, keeping the previous copy as
    /// the backup. A failure is logged and leaves the previous file as it was; returns whether the write landed.
    /// </summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + TempSuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

            // No stream buffer: the content goes down in one write, then all the way to the disk before the rename.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (BeforeCommit is { } commit && !commit(path))
            {
                return false;
            }

            // The main file is only ever a good copy here (a load sets an unreadable one aside), so it may become the backup.
            if (File.Exists(path))
            {
                File.Replace(temp, path, path + BackupSuffix, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temp, path);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {path}: {e.Message} The previous copy is kept.");
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>
    /// Hands the content of <paramref name="path"/> to <paramref name="accept"/>, which returns null when it took
    /// the content, else what is wrong with it. A missing or rejected file falls back to its backup, with a
    /// warning; when neither is readable the error is logged, the unreadable copies are set aside and nothing
    /// is accepted.
    /// </summary>
    public static void Load(string path, Func<byte[], string?> accept)
    {
        if (TryRead(path, accept, out var mainProblem))
        {
            return;
        }

        var backup = path + BackupSuffix;
        if (TryRead(backup, accept, out var backupProblem))
        {
            Log.Warning(mainProblem is null
                ? $"{path} is missing; loaded its backup {backup}."
                : $"{path} is unreadable ({mainProblem}); loaded its backup {backup} and kept the unreadable file as {SetAside(path)}.");
            return;
        }

        if (mainProblem is null && backupProblem is null)
        {
            return;
        }

        var kept = new List<string>(2);
        if (mainProblem is not null)
        {
            kept.Add(SetAside(path));
        }

        if (backupProblem is not null)
        {
            kept.Add(SetAside(backup));
        }

        Log.Error($"No readable copy of {path} ({path}: {mainProblem ?? "missing"}; {backup}: {backupProblem ?? "missing"}). "
            + $"Starting empty; the unreadable files are kept as {string.Join(" and ", kept)}.");
    }

    /// <summary>Removes the file with its backup and any unfinished write; set-aside corrupt copies stay.</summary>
    public static void Delete(string path)
    {
        try
        {
            File.Delete(path);
            File.Delete(path + BackupSuffix);
            File.Delete(path + TempSuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete {path}: {e.Message}");
        }
    }

    /// <summary>False with a null problem when the file does not exist.</summary>
    private static bool TryRead(string file, Func<byte[], string?> accept, out string? problem)
    {
        problem = null;
        if (!File.Exists(file))
        {
            return false;
        }

        try
        {
            problem = accept(File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        return problem is null;
    }

    /// <summary>Moves an unreadable file to the first free <c>.corrupt</c> name; returns where it went.</summary>
    private static string SetAside(string file)
    {
        var target = file + CorruptSuffix;
        for (var n = 2; File.Exists(target); n++)
        {
            target = file + CorruptSuffix + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(file, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{file} (it could not be moved: {e.Message})";
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write replaces it anyway.
        }
    }

    [ResetStatics]
    private static void ResetStatics() => BeforeCommit = null;
}
