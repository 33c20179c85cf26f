namespace PetHome.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The game's one log: every line goes to the console, to the log file of the data folder when one is
/// open, and to a short in-memory history that tests read.
/// </summary>
public static class Log
{
    private const int HistoryLimit = 2000;
    private static readonly List<(LogLevel Level, string Text)> History = [];
    private static readonly Lock Gate = new();
    private static StreamWriter? file;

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

    /// <summary>Appends every later line to this file (the data folder's pethome.log).</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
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
            file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
        }

        if (ToConsole)
        {
            (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
        }
    }
}
