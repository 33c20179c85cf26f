namespace PetHome.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The game's one log: every line goes to the console, to the log file of the data folder when one is
/// open, and to a short in-memory history that tests read. Logging never throws: it runs inside the error
/// handlers, so a file that cannot be opened or written (a full disk) is dropped with one line on standard
/// error and the game goes on. The file is kept short: past <see cref="FileLimit"/> bytes it becomes
/// <c>NAME.1</c> (replacing the one before) and a new file starts, so two files at most are kept.
/// </summary>
public static class Log
{
    /// <summary>The size one log file grows to before it is rotated.</summary>
    public const long FileLimit = 1 << 20;

    private const int HistoryLimit = 2000;
    private static readonly List<(LogLevel Level, string Text)> History = [];
    private static readonly Lock Gate = new();
    private static StreamWriter? file;
    private static string? filePath;
    private static long fileLength;

    /// <summary>Whether lines are echoed on the console (off in tests to keep their output readable).</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>The lines logged since the last <see cref="Clear"/> (the oldest drop out past a limit).</summary>
    public static IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get
        {
            lock (Gate)
            {
                return [.. History];
            }
        }
    }

    public static bool Contains(string fragment, LogLevel? level = null)
    {
        lock (Gate)
        {
            foreach (var (l, t) in History)
            {
                if ((level is null || l == level) && t.Contains(fragment, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public static void Clear()
    {
        lock (Gate)
        {
            History.Clear();
        }
    }

    /// <summary>Appends every later line to this file (the data folder's pethome.log); when it cannot, logs to the console only.</summary>
    public static void OpenFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        lock (Gate)
        {
            CloseFileLocked();
            filePath = path;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                OpenLocked();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Drop("cannot be opened", e);
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            CloseFileLocked();
        }
    }

    private static void Write(LogLevel level, string message)
    {
        var line = level switch
        {
            LogLevel.Warning => "warning: " + message,
            LogLevel.Error => "error: " + message,
            _ => message,
        };
        lock (Gate)
        {
            if (History.Count >= HistoryLimit)
            {
                History.RemoveAt(0);
            }

            History.Add((level, message));
            if (file is not null)
            {
                WriteToFileLocked($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
            }
        }

        if (ToConsole)
        {
            try
            {
                (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
            }
            catch (IOException)
            {
                // A console that went away (a closed pipe) is no reason to stop the game.
            }
        }
    }

    private static void WriteToFileLocked(string line)
    {
        try
        {
            var bytes = file!.Encoding.GetByteCount(line) + file.NewLine.Length;
            if (fileLength > 0 && fileLength + bytes > FileLimit)
            {
                RotateLocked();
            }

            file!.WriteLine(line);
            fileLength += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Drop("cannot be written", e);
        }
    }

    /// <summary>Opens the file for appending, first rotating one that is already full.</summary>
    private static void OpenLocked()
    {
        var stream = new FileStream(filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        fileLength = stream.Length;
        file = new StreamWriter(stream) { AutoFlush = true };
        if (fileLength >= FileLimit)
        {
            RotateLocked();
        }
    }

    private static void RotateLocked()
    {
        file!.Dispose();
        file = null;
        File.Move(filePath!, filePath + ".1", overwrite: true);
        OpenLocked();
    }

    private static void Drop(string what, Exception e)
    {
        var path = filePath;
        CloseFileLocked();
        try
        {
            Console.Error.WriteLine($"PetHome: the log file {path} {what} ({e.Message}); logging goes on to the console only.");
        }
        catch (IOException)
        {
            // Nowhere left to say it.
        }
    }

    private static void CloseFileLocked()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // Its last buffered line found no room; it was written as far as it could be.
        }

        file = null;
        filePath = null;
        fileLength = 0;
    }
}
