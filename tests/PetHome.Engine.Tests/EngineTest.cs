using PetHome.Engine;

namespace PetHome.Engine.Tests;

/// <summary>Starts a fresh engine instance in a temporary data folder for each test.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "pethome-tests", Guid.NewGuid().ToString("N"));
        Log.ToConsole = false;
        Runtime.Start(new GameOptions { DataPath = DataDir, Seed = 1234, RegisterScenes = RegisterScenes });
    }

    protected string DataDir { get; }

    protected virtual void RegisterScenes()
    {
    }

    /// <summary>Runs frames of <paramref name="dt"/> real seconds each.</summary>
    protected static void Frames(int n, float dt = 1f / 30f)
    {
        for (var i = 0; i < n; i++)
        {
            Runtime.Frame(dt);
        }
    }

    /// <summary>Runs whole frames until <paramref name="seconds"/> of real time have passed.</summary>
    protected static void Seconds(float seconds, float dt = 1f / 30f) => Frames((int)MathF.Ceiling(seconds / dt), dt);

    public void Dispose()
    {
        Runtime.Quit();
        GC.SuppressFinalize(this);
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
