using PetHome.Engine;

namespace PetHome.Engine.Tests.Persistence;

/// <summary>
/// The stores' disk for one test: it can be full, it can hold files that refuse to move, be replaced or be
/// removed (as immutable ones do), and it lists what was done to it. Put back the real disk on dispose.
/// </summary>
internal sealed class FaultyDisk : StoreDisk, IDisposable
{
    private FaultyDisk()
    {
    }

    public bool Full { get; set; }

    public HashSet<string> Stuck { get; } = new(StringComparer.Ordinal);

    /// <summary>"write NAME", "replace NAME", "move NAME", "sync" in the order they happened.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Writes of the two stores' own files, leaving out the journal that commits them together.</summary>
    public int StoreWrites => Calls.Count(c => c is "write settings.json.tmp" or "write save.json.tmp");

    public static FaultyDisk Install()
    {
        var disk = new FaultyDisk();
        AtomicFile.Disk = disk;
        return disk;
    }

    public void Dispose() => AtomicFile.Disk = Real;

    public override void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        Calls.Add("write " + Path.GetFileName(path));
        if (Full)
        {
            // What a real full disk leaves: the file made, nothing in it.
            File.WriteAllBytes(path, []);
            throw new IOException("No space left on device");
        }

        base.WriteDurably(path, bytes);
    }

    public override void Replace(string source, string target, string backup)
    {
        Calls.Add("replace " + Path.GetFileName(target));
        Refuse(target);
        base.Replace(source, target, backup);
    }

    public override void Move(string source, string target, bool overwrite)
    {
        Calls.Add("move " + Path.GetFileName(target));
        Refuse(source);
        Refuse(target);
        base.Move(source, target, overwrite);
    }

    public override void Delete(string path)
    {
        Refuse(path);
        base.Delete(path);
    }

    public override void SyncFolder(string folder)
    {
        Calls.Add("sync");
        base.SyncFolder(folder);
    }

    private void Refuse(string path)
    {
        if (Stuck.Contains(path))
        {
            throw new IOException("Operation not permitted");
        }
    }
}
