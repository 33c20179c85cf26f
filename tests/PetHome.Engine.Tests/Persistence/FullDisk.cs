using PetHome.Engine;

namespace PetHome.Engine.Tests.Persistence;

/// <summary>
/// A data folder on a disk that can fill up: a 64 KiB tmpfs mounted on it where mounting is allowed (root),
/// else the stores' <see cref="FaultyDisk"/> told it is full.
/// </summary>
internal sealed class FullDisk : IDisposable
{
    private readonly string folder;
    private readonly FaultyDisk? disk;

    private FullDisk(string folder, FaultyDisk? disk)
    {
        this.folder = folder;
        this.disk = disk;
    }

    private string Filler => Path.Combine(folder, "filler");

    public static FullDisk At(string folder)
    {
        Directory.CreateDirectory(folder);
        return SystemCommand.Succeeds("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder)
            ? new FullDisk(folder, null)
            : new FullDisk(folder, FaultyDisk.Install());
    }

    /// <summary>Takes up every free byte.</summary>
    public void Fill()
    {
        if (disk is not null)
        {
            disk.Full = true;
            return;
        }

        using var stream = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                stream.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void MakeRoom()
    {
        if (disk is not null)
        {
            disk.Full = false;
        }
        else
        {
            File.Delete(Filler);
        }
    }

    public void Dispose()
    {
        if (disk is not null)
        {
            disk.Dispose();
        }
        else
        {
            SystemCommand.Succeeds("umount", folder);
        }
    }
}
