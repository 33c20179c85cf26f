namespace PetHome.Engine;

/// <summary>Runs the frames with no window: nothing drawn, no real input (tests, scenarios, servers).</summary>
public sealed class HeadlessHost : IGameHost
{
    public bool ShouldClose => Application.QuitRequested;

    public void RunFrame(float realDeltaSeconds) => Runtime.Frame(realDeltaSeconds);

    public bool TrySaveScreenshot(string path) => false;
}
