namespace PetHome.Engine;

/// <summary>
/// What runs the frames of a game: the desktop window (which also draws and reads the real pointer) or the
/// headless host. Scenarios and tests drive a game through it.
/// </summary>
public interface IGameHost
{
    /// <summary>True once the player closed the window or the game asked to quit.</summary>
    bool ShouldClose { get; }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> (drawn, when the host has a window).</summary>
    void RunFrame(float realDeltaSeconds);

    /// <summary>Saves what the window shows as a PNG; false when the host has no picture (headless).</summary>
    bool TrySaveScreenshot(string path);
}
