using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Tests.Art.Rooms;

/// <summary>A fresh engine with the game's scenes registered (the room gallery among them) and nothing loaded.</summary>
public abstract class RoomTest : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "pethome-rooms", Guid.NewGuid().ToString("N"));

    protected RoomTest()
    {
        Log.ToConsole = false;
        Runtime.Start(new GameOptions { DataPath = dataDir, Seed = 5, RegisterScenes = GameSetup.RegisterScenes });
    }

    protected RoomRecorder Recorder { get; } = new();

    /// <summary>Shows a gallery scene and runs a frame, so its behaviours have started.</summary>
    protected static void Show(string scene)
    {
        SceneManager.LoadScene(scene);
        Runtime.Frame(1f / 30f);
    }

    /// <summary>The room's scenery as the gallery built it.</summary>
    protected static Transform Room(int room) =>
        GameObject.Find("Roomm" + room)?.transform ?? throw new InvalidOperationException($"Roomm{room} is not shown");

    protected static void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Runtime.Frame(1f / 30f);
        }
    }

    public void Dispose()
    {
        Runtime.Quit();
        GC.SuppressFinalize(this);
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
