using PetHome.Engine;

namespace PetHome.Bench;

/// <summary>A world of one scene built for a benchmark, in a data folder of its own that goes with it.</summary>
public static class BenchScene
{
    /// <summary>Starts the engine on the scene <paramref name="name"/>; returns the data folder for <see cref="Stop"/>.</summary>
    public static string Start(string name, Action<Scene> build)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "pethome-bench", Guid.NewGuid().ToString("N"));
        Log.ToConsole = false;
        Runtime.Start(new GameOptions
        {
            DataPath = dataPath,
            RegisterScenes = () => SceneManager.Register(name, build),
            FirstScene = name,
            Seed = 1,
        });
        return dataPath;
    }

    public static void Stop(string dataPath)
    {
        Runtime.Quit();
        Directory.Delete(dataPath, recursive: true);
    }
}
