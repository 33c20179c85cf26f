namespace PetHome.Desktop;

/// <summary>What the process tells its caller (scripts and the desktop tests read these).</summary>
public static class ExitCode
{
    public const int Ok = 0;
    public const int BadArguments = 1;
    public const int NoDisplay = 2;

    /// <summary>An unexpected error stopped the game; it was logged and the stores were written.</summary>
    public const int Crashed = 3;

    public const int ScreenshotFailed = 4;

    /// <summary>The data folder is a file, or cannot be made or written in; nothing in it was touched.</summary>
    public const int DataFolderUnusable = 5;

    /// <summary>A backup to import was refused (damaged, foreign, newer) or one could not be written; the line on stderr says which.</summary>
    public const int BackupFailed = 6;
}
