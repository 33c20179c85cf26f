namespace PetHome.Engine.Tests.Persistence;

/// <summary>
/// Makes a file immutable, so it can be neither moved, replaced nor removed: with <c>chattr +i</c> where the
/// file system and the user allow it (root on ext4), else on the stores' <see cref="FaultyDisk"/>.
/// </summary>
internal sealed class StuckFile : IDisposable
{
    private readonly string path;
    private readonly FaultyDisk? disk;

    private StuckFile(string path, FaultyDisk? disk)
    {
        this.path = path;
        this.disk = disk;
    }

    public static StuckFile Make(string path)
    {
        if (SystemCommand.Succeeds("chattr", "+i", path))
        {
            return new StuckFile(path, null);
        }

        var disk = FaultyDisk.Install();
        disk.Stuck.Add(path);
        return new StuckFile(path, disk);
    }

    public void Dispose()
    {
        if (disk is null)
        {
            SystemCommand.Succeeds("chattr", "-i", path);
        }
        else
        {
            disk.Dispose();
        }
    }
}
