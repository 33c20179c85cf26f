namespace PetHome.Engine;

/// <summary>
/// A sound device that plays <see cref="AudioOutput"/>, driven from the main thread: <see cref="Start"/>
/// once after the game has started, <see cref="Pump"/> once a frame after the frame ran, Dispose at exit.
/// Without one the game is silent and nothing else changes.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Frames per second the device is fed at.</summary>
    int SampleRate { get; }

    /// <summary>Opens the device; false when there is none (the game then runs silent).</summary>
    bool Start();

    /// <summary>Hands the device the blocks it has room for, pulled with <see cref="AudioOutput.Render"/>.</summary>
    void Pump();
}
