namespace PetHome.Engine;

/// <summary>The player's ears: one volume over everything heard, and a pause that holds every source.</summary>
public static class AudioListener
{
    private static float volumeValue = 1f;

    /// <summary>Overall loudness, 0..1.</summary>
    public static float volume
    {
        get => volumeValue;
        set => volumeValue = Mathf.Clamp01(value);
    }

    /// <summary>While set, no source moves on and the output is silent; sources keep their playing state.</summary>
    public static bool pause { get; set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        volumeValue = 1f;
        pause = false;
    }
}
