namespace PetHome.Engine;

/// <summary>
/// The file operations behind <see cref="AtomicFile"/>. Tests stand in for a disk that is full or a file that
/// refuses to move, which the real file system shows only to root or on a mount of its own.
/// </summary>
internal class StoreDisk
{
    public static readonly StoreDisk Real = new();

    /// <summary>Creates or truncates the file and puts the bytes all the way onto the disk.</summary>
    public virtual void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        // No stream buffer: the content goes down in one write, then to the disk before anyone renames it.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public virtual byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <summary>Puts <paramref name="source"/> in the place of <paramref name="target"/>, which becomes <paramref name="backup"/>.</summary>
    public virtual void Replace(string source, string target, string backup) =>
        File.Replace(source, target, backup, ignoreMetadataErrors: true);

    /// <summary>Renames a file or a folder; an existing target file is replaced only when <paramref name="overwrite"/> says so.</summary>
    public virtual void Move(string source, string target, bool overwrite)
    {
        if (Directory.Exists(source))
        {
            Directory.Move(source, target);
        }
        else
        {
            File.Move(source, target, overwrite);
        }
    }

    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>Puts the folder's entries, and so a rename just made in it, onto the disk.</summary>
    public virtual void SyncFolder(string folder) => FolderSync.Sync(folder);
}
