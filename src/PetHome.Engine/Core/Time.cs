namespace PetHome.Engine;

/// <summary>Frame time in scaled and real seconds, the global time scale and the fixed step.</summary>
public static class Time
{
    private static float scaledDelta;
    private static float scale = 1f;

    /// <summary>Scaled seconds of this frame (the fixed step while physics callbacks run).</summary>
    public static float deltaTime => inFixedStep ? fixedDeltaTime : scaledDelta;

    /// <summary>Real seconds of this frame, whatever the time scale.</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public static float time { get; private set; }

    /// <summary>Real seconds since the game started.</summary>
    public static float unscaledTime { get; private set; }

    public static float realtimeSinceStartup => unscaledTime;

    public static float fixedTime { get; private set; }

    public static float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>A long frame (a stall, a debugger) counts as at most this many scaled seconds.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    public static int frameCount { get; private set; }

    public static bool inFixedStep { get; internal set; }

    /// <summary>0 freezes scaled time, scaled waits, tweens and physics; real-time waits go on.</summary>
    public static float timeScale
    {
        get => scale;
        set => scale = value < 0f ? 0f : value;
    }

    internal static void Reset()
    {
        scaledDelta = 0f;
        scale = 1f;
        unscaledDeltaTime = 0f;
        time = 0f;
        unscaledTime = 0f;
        fixedTime = 0f;
        fixedDeltaTime = 0.02f;
        maximumDeltaTime = 1f / 3f;
        frameCount = 0;
        inFixedStep = false;
    }

    internal static void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta))
        {
            realDelta = 0f;
        }

        unscaledDeltaTime = realDelta;
        unscaledTime += realDelta;
        scaledDelta = MathF.Min(realDelta, maximumDeltaTime) * scale;
        time += scaledDelta;
        frameCount++;
    }

    internal static void AdvanceFixed() => fixedTime += fixedDeltaTime;
}
