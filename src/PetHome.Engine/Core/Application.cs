namespace PetHome.Engine;

/// <summary>Process-level facts and requests: frame-rate target, data folder, quitting.</summary>
public static class Application
{
    /// <summary>Frames per second the host aims for; -1 lets it choose.</summary>
    public static int targetFrameRate { get; set; } = -1;

    /// <summary>The folder the stores and the game's files live in.</summary>
    public static string persistentDataPath { get; internal set; } = DefaultDataPath();

    public static bool isPlaying { get; internal set; }

    public static bool isQuitting { get; internal set; }

    /// <summary>Raised once when the game quits, before the stores are written for the last time.</summary>
    public static event Action? quitting;

    /// <summary>Asks the host to end the game after this frame; the quit callbacks run first.</summary>
    public static void Quit() => QuitRequested = true;

    internal static bool QuitRequested { get; set; }

    internal static void RaiseQuitting() => quitting?.Invoke();

    internal static void Reset(string dataPath)
    {
        targetFrameRate = -1;
        persistentDataPath = dataPath;
        isPlaying = false;
        isQuitting = false;
        QuitRequested = false;
        quitting = null;
    }

    public static string DefaultDataPath() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "PetHome");
}
