using System.Runtime.InteropServices;

namespace PetHome.Engine;

/// <summary>
/// Flushes a folder's entries to the disk on Linux and macOS, where a rename is durable only once its folder
/// is synced (.NET opens no handle on a folder). Elsewhere, or where the call is refused, it does nothing:
/// the rename still happened, it is only less sure to outlive a power cut.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;
    private static bool unsupported = !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS());

    public static void Sync(string folder)
    {
        if (unsupported)
        {
            return;
        }

        try
        {
            var fd = Open(folder, ReadOnly);
            if (fd < 0)
            {
                return;
            }

            FSync(fd);
            Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unsupported = true;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Close(int fd);
}
