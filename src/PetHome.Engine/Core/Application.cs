using System.Diagnostics.CodeAnalysis;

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

    /// <summary>
    /// How the host hands a web address to the system's browser or store; null in a run without one. Put
    /// back to null when a game starts.
    /// </summary>
    public static Action<Uri>? urlOpener { get; set; }

    /// <summary>Asks the host to end the game after this frame; the quit callbacks run first.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>
    /// Hands <paramref name="url"/> to the system's browser. Only absolute http and https addresses go out:
    /// anything else (a file, a program, a custom scheme) could make the system run or open something
    /// else, so it is refused with a warning. False when refused or when no host can open addresses.
    /// </summary>
    public static bool OpenURL(string? url)
    {
        if (!IsWebAddress(url, out var address))
        {
            Log.Warning($"Not a web address, not opened: '{url}'");
            return false;
        }

        if (urlOpener is not { } open)
        {
            Log.Info($"No browser in this run for {address.AbsoluteUri}");
            return false;
        }

        open(address);
        return true;
    }

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address) && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp);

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
        urlOpener = null;
    }

    public static string DefaultDataPath() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "PetHome");
}
