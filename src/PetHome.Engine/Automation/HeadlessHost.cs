namespace PetHome.Engine;

/// <summary>Runs the game's frames with no window: the same game, nothing drawn.</summary>
public sealed class HeadlessHost : IGameHost
{
    public bool ShouldClose => Application.QuitRequested;

    public void RunFrame(float realDeltaSeconds) => Runtime.Frame(realDeltaSeconds);

    public bool TrySaveScreenshot(string path) => false;
}
