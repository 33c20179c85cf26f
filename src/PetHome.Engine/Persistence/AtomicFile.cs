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

    // Main files found unreadable that could not be set aside: they must never become the backup.
    private static readonly HashSet<string> DamagedInPlace = new(StringComparer.Ordinal);

    /// <summary>
    /// Test seam: called with the target path once the new content is safely in the temporary file, before
    /// it replaces the target. Returning false ends the write there, as a crash at that moment would.
    /// </summary>
    internal static Func<string, bool>? BeforeCommit { get; set; }

    /// <summary>The file system underneath; tests put a full or stubborn one in its place.</summary>
    internal static StoreDisk Disk { get; set; } = StoreDisk.Real;

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="bytes"/>, keeping the previous copy as
    /// the backup. A failure is logged and leaves the previous file as it was; returns whether the write landed.
    /// </summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        var problem = TryWrite(path, bytes);
        if (problem is not null)
        {
            Log.Error(problem);
        }

        return problem is null;
    }

    /// <summary>
    /// As <see cref="Write"/>, but hands back the line to log when it failed (null when it landed). Without
    /// <paramref name="syncFolder"/> the rename is left for the caller to make durable with <see cref="SyncFolderOf"/>.
    /// </summary>
    public static string? TryWrite(string path, ReadOnlySpan<byte> bytes, bool syncFolder = true)
    {
        var temp = path + TempSuffix;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            Directory.CreateDirectory(folder);
            ClearTemp(path);
            Disk.WriteDurably(temp, bytes);
            if (BeforeCommit is { } commit && !commit(path))
            {
                return $"The write of {path} stopped before it replaced the file.";
            }

            // Only a good main file may become the backup: an unreadable one that is still in place is
            // written over, and the backup stays the last good copy.
            if (File.Exists(path) && !DamagedInPlace.Contains(path))
            {
                Disk.Replace(temp, path, path + BackupSuffix);
            }
            else
            {
                Disk.Move(temp, path, overwrite: true);
            }

            DamagedInPlace.Remove(path);
            if (syncFolder)
            {
                Disk.SyncFolder(folder);
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return FailureOf(path, e.Message);
        }
    }

    /// <summary>The line that says a write of <paramref name="path"/> did not land, and where the last good copy is.</summary>
    public static string FailureOf(string path, string reason) =>
        // The system's messages end with a full stop or without one.
        $"Could not write {path}: {reason.TrimEnd('.')}. {LastGoodCopy(path)}";

    /// <summary>Makes the renames made in the folder of <paramref name="path"/> durable.</summary>
    public static void SyncFolderOf(string path) => Disk.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);

    /// <summary>
    /// Removes the backup of a store the game itself emptied: at the next start an empty file with a backup
    /// is taken for a file emptied by accident, and the backup would bring back what the player let go.
    /// </summary>
    public static void DropBackup(string path) => TryDelete(path + BackupSuffix);

    /// <summary>
    /// Hands the content of <paramref name="path"/> to <paramref name="accept"/>, which returns null when it took
    /// the content, else what is wrong with it. A missing or rejected file falls back to its backup, with a
    /// warning; when neither is readable the error is logged, the unreadable copies are set aside and nothing
    /// is accepted. A main file that is valid but <paramref name="empty"/> never hides a backup that holds
    /// values: the backup is loaded and stays the backup. A leftover unfinished write is removed.
    /// </summary>
    public static void Load(string path, Func<byte[], string?> accept, Func<bool> empty)
    {
        ClearTemp(path);
        var backup = path + BackupSuffix;
        if (TryRead(path, accept, out var mainProblem))
        {
            if (empty() && TryRead(backup, accept, out _) && !empty())
            {
                DamagedInPlace.Add(path);
                Log.Warning($"{path} holds no values; loaded its backup {backup}, which stays the backup until a write lands.");
            }

            return;
        }

        if (TryRead(backup, accept, out var backupProblem))
        {
            Log.Warning(mainProblem is null
                ? $"{path} is missing; loaded its backup {backup}."
                : $"{path} is unreadable ({mainProblem}); loaded its backup {backup}; the unreadable file {SetAside(path)}.");
            return;
        }

        if (mainProblem is null && backupProblem is null)
        {
            return;
        }

        var kept = new List<string>(2);
        if (mainProblem is not null)
        {
            kept.Add($"{path} {SetAside(path)}");
        }

        if (backupProblem is not null)
        {
            kept.Add($"{backup} {SetAside(backup)}");
        }

        Log.Error($"No readable copy of {path} ({path}: {mainProblem ?? "missing"}; {backup}: {backupProblem ?? "missing"}). "
            + $"Starting empty; {string.Join(" and ", kept)}.");
    }

    /// <summary>Removes the file with its backup and any unfinished write; set-aside corrupt copies stay.</summary>
    public static void Delete(string path)
    {
        try
        {
            Disk.Delete(path);
            Disk.Delete(path + BackupSuffix);
            Disk.Delete(path + TempSuffix);
            DamagedInPlace.Remove(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete {path}: {e.Message}");
        }
    }

    /// <summary>False with a null problem when nothing is there. Anything that stops the read makes the file unreadable.</summary>
    private static bool TryRead(string file, Func<byte[], string?> accept, out string? problem)
    {
        problem = null;
        if (!File.Exists(file) && !Directory.Exists(file))
        {
            return false;
        }

        // A store is never empty on disk; a pipe or a device shows no length either, and reading one would
        // wait for a writer or never end.
        if (File.Exists(file) && new FileInfo(file).Length == 0)
        {
            problem = "it is empty, or not a plain file (a pipe or a device)";
            return false;
        }

        try
        {
            problem = accept(Disk.ReadAllBytes(file));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = e.Message;
        }

        return problem is null;
    }

    /// <summary>Says where the last good copy is after a write that did not land.</summary>
    private static string LastGoodCopy(string path)
    {
        if (File.Exists(path) && !DamagedInPlace.Contains(path))
        {
            return $"The last good copy stays in {path}.";
        }

        var backup = path + BackupSuffix;
        return File.Exists(backup) ? $"The last good copy stays in {backup}." : "There is no earlier copy on disk.";
    }

    /// <summary>
    /// Moves an unreadable file to the first free <c>.corrupt</c> name and says where it went, or, when it
    /// cannot be moved, that it stays in place, where it is never taken for a good copy.
    /// </summary>
    internal static string SetAside(string file)
    {
        var target = file + CorruptSuffix;
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = file + CorruptSuffix + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            Disk.Move(file, target, overwrite: false);
            return $"is kept as {target}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DamagedInPlace.Add(file);
            return $"could not be set aside ({e.Message}), so it stays in place and is never taken for a good copy";
        }
    }

    /// <summary>
    /// Removes what an interrupted write left; a folder in the temporary file's place, which no write of ours
    /// makes, is set aside instead, so that it blocks no save.
    /// </summary>
    internal static void ClearTemp(string path)
    {
        var temp = path + TempSuffix;
        if (Directory.Exists(temp))
        {
            Log.Warning($"A folder {temp} was in the way of saving {path}; it {SetAside(temp)}.");
        }
        else
        {
            TryDelete(temp);
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            Disk.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write replaces it anyway.
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        BeforeCommit = null;
        DamagedInPlace.Clear();
    }
}
