using PetHome.Engine;

namespace PetHome.Engine.Tests.Persistence;

/// <summary>
/// The stores' disk as a process sees it when it is killed: the first <c>steps</c> file operations are done,
/// the next one is cut off half way (a write puts down half its bytes, a rename or removal does not happen)
/// and <see cref="Stopped"/> is thrown, which no store catches. Put back the real disk on dispose.
/// </summary>
internal sealed class StoppingDisk : StoreDisk, IDisposable
{
    private int left;

    private StoppingDisk(int steps) => left = steps;

    /// <summary>The operation it was told to stop at came; false when everything asked of it was done.</summary>
    public bool HasStopped { get; private set; }

    public static StoppingDisk After(int steps)
    {
        var disk = new StoppingDisk(steps);
        AtomicFile.Disk = disk;
        return disk;
    }

    public void Dispose() => AtomicFile.Disk = Real;

    public override void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        if (Stopping())
        {
            base.WriteDurably(path, bytes[..(bytes.Length / 2)]);
            throw new Stopped();
        }

        base.WriteDurably(path, bytes);
    }

    public override void Replace(string source, string target, string backup)
    {
        Step();
        base.Replace(source, target, backup);
    }

    public override void Move(string source, string target, bool overwrite)
    {
        Step();
        base.Move(source, target, overwrite);
    }

    public override void Delete(string path)
    {
        Step();
        base.Delete(path);
    }

    public override void SyncFolder(string folder)
    {
        Step();
        base.SyncFolder(folder);
    }

    private bool Stopping()
    {
        if (HasStopped)
        {
            throw new Stopped();
        }

        HasStopped = left-- == 0;
        return HasStopped;
    }

    private void Step()
    {
        if (Stopping())
        {
            throw new Stopped();
        }
    }

    /// <summary>The process ends here.</summary>
    public sealed class Stopped : Exception
    {
    }
}
