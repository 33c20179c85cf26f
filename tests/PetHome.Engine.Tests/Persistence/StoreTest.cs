using PetHome.Engine;

namespace PetHome.Engine.Tests.Persistence;

/// <summary>Store tests: restarts on the same data folder and the files the stores keep there.</summary>
public abstract class StoreTest : EngineTest
{
    protected string SettingsFile => Path.Combine(DataDir, SettingsStore.FileName);

    protected string SaveFile => Path.Combine(DataDir, SaveStore.FileName);

    /// <summary>The key types both stores are opened with at the next restart (none known when null).</summary>
    protected Func<string, StoreValueKind?>? Layout { get; set; }

    /// <summary>A new game instance on the same folder without quitting first, as after a crash or a kill.</summary>
    protected void CrashAndRestart() =>
        Runtime.Start(new GameOptions { DataPath = DataDir, Seed = 1234, SettingsLayout = Layout, SaveLayout = Layout });

    protected void QuitAndRestart()
    {
        Runtime.Quit();
        CrashAndRestart();
    }

    /// <summary>Ends a frame, which is when the stores write what it changed.</summary>
    protected static void EndFrame() => Frames(1);

    protected static bool Warned(string fragment) => Log.Contains(fragment, LogLevel.Warning);

    protected static bool Failed(string fragment) => Log.Contains(fragment, LogLevel.Error);
}
