using System.Diagnostics;

namespace PetHome.Desktop.Tests;

/// <summary>A 1 MiB tmpfs mounted on a folder, which a test can fill up to a few bytes; mounting needs root.</summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly string folder;

    private SmallDisk(string folder) => this.folder = folder;

    private string Filler => Path.Combine(folder, "filler");

    /// <summary>The disk mounted on <paramref name="folder"/>, or null where mounting is refused.</summary>
    public static SmallDisk? Mount(string folder) =>
        Command("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", folder) ? new SmallDisk(folder) : null;

    /// <summary>Takes up the free space but <paramref name="leave"/> bytes.</summary>
    public void Fill(int leave)
    {
        var free = new DriveInfo(folder).AvailableFreeSpace;
        using var stream = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(new byte[Math.Max(0, free - leave)]);
    }

    public void Empty() => File.Delete(Filler);

    public void Dispose() => Command("umount", folder);

    private static bool Command(string command, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, args) { RedirectStandardError = true, UseShellExecute = false });
            process!.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
