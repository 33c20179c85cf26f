using Microsoft.ML.OnnxRuntime;
using PetHome.Engine;

namespace PetHome.Game.Pet;

/// <summary>
/// The speech model the pet listens with (Silero VAD, shipped in Assets/Voice with its licence), loaded
/// once per run on a worker thread and shared by every recorder: the model is read-only, each detector
/// keeps its own state. A missing file or runtime leaves the pet listening by loudness, said once in the log.
/// </summary>
public static class VoiceModel
{
    public enum Status
    {
        Loading,
        Ready,
        Failed,
    }

    public const string FileName = "silero_vad_v5.onnx";

    /// <summary>The one line a broken install gets; the rest of the game never hears of it.</summary>
    public const string FallbackLine = "The voice model is not available; the pet listens by loudness";

    private static readonly Lock Gate = new();
    private static Task? loading;
    private static InferenceSession? session;
    private static volatile Status status = Status.Loading;

    /// <summary>Where the model is looked for.</summary>
    public static string Path { get; private set; } = DefaultPath;

    public static string DefaultPath => System.IO.Path.Combine(AppContext.BaseDirectory, "Assets", "Voice", FileName);

    public static Status State
    {
        get
        {
            Preload();
            return status;
        }
    }

    /// <summary>The loaded model; null until <see cref="State"/> is Ready.</summary>
    public static InferenceSession? Session => status == Status.Ready ? session : null;

    /// <summary>Starts loading the model in the background unless it is loading or loaded.</summary>
    public static void Preload()
    {
        lock (Gate)
        {
            loading ??= Task.Run(Load);
        }
    }

    /// <summary>Blocks until the model loaded or failed (tools and tests only; the game never waits for it).</summary>
    public static Status WaitLoaded()
    {
        Preload();
        loading!.Wait();
        return status;
    }

    private static void Load()
    {
        try
        {
            if (!File.Exists(Path))
            {
                throw new FileNotFoundException("no model file", Path);
            }

            using var options = new SessionOptions { IntraOpNumThreads = 1, InterOpNumThreads = 1 };
            session = new InferenceSession(Path, options);
            status = Status.Ready;
            Log.Info("Voice model loaded: " + FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or OnnxRuntimeException or DllNotFoundException or TypeInitializationException or EntryPointNotFoundException or BadImageFormatException)
        {
            status = Status.Failed;
            Log.Warning($"{FallbackLine} ({e.GetType().Name}: {e.Message})");
        }
    }

    /// <summary>Loads the model from <paramref name="path"/> from now on (a test plays a broken install with it).</summary>
    public static void Use(string path)
    {
        lock (Gate)
        {
            // A detector of the last game may still be judging with the old model: it is let go, not disposed.
            Path = path;
            session = null;
            status = Status.Loading;
            loading = Task.Run(Load);
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        // The model is kept for the run; only a game that played a broken install loads it again.
        if (Path != DefaultPath || status == Status.Failed)
        {
            Use(DefaultPath);
        }
    }
}
