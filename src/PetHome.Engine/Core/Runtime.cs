namespace PetHome.Engine;

/// <summary>Starts a game instance, runs its frames and ends it.</summary>
public static class Runtime
{
    public static bool IsRunning { get; private set; }

    /// <summary>Resets every process-wide static, opens the stores and shows the first scene.</summary>
    public static void Start(GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Directory.CreateDirectory(options.DataPath);
        Log.Clear();
        Log.CloseFile();
        if (options.LogToFile)
        {
            Log.OpenFile(Path.Combine(options.DataPath, "pethome.log"));
        }

        Time.Reset();
        Clock.Source = options.Clock ?? SystemClock.Instance;
        RandomSource.Reset(options.Seed);
        Application.Reset(options.DataPath);
        Invocations.Reset();
        SceneManager.Reset();
        World.Reset(EngineSystems.Create());
        var assemblies = options.RegisterScenes is null ? [] : new[] { options.RegisterScenes.Method.Module.Assembly };
        StaticReset.RunAll(assemblies);

        // After the resets, which leave both stores closed and empty.
        StoreJournal.Open(options.DataPath, options.SettingsLayout, options.SaveLayout);
        options.RegisterScenes?.Invoke();
        Application.isPlaying = true;
        IsRunning = true;
        if (options.FirstScene is not null)
        {
            SceneManager.LoadNow(options.FirstScene, LoadSceneMode.Single);
        }
    }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real seconds; the stores write what it changed as it ends.</summary>
    public static void Frame(float realDeltaSeconds)
    {
        World.Frame(realDeltaSeconds);
        StoreJournal.EndFrame();
    }

    /// <summary>
    /// Ends the instance: the quit callbacks run, then the stores are written and the log is closed.
    /// Safe to call twice.
    /// </summary>
    public static void Quit()
    {
        if (!IsRunning)
        {
            return;
        }

        Application.isQuitting = true;
        World.RaiseQuit();
        Application.RaiseQuitting();
        StoreJournal.Flush();
        IsRunning = false;
        Application.isPlaying = false;
        Log.CloseFile();
    }
}
