namespace PetHome.Engine;

/// <summary>Where the game reads the local date and time from.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}

/// <summary>The wall clock of the game: the system's local time, or a clock that tests and scripts move.</summary>
public static class Clock
{
    private static IWallClock source = SystemClock.Instance;

    /// <summary>The local date-time now (what the game's rules call the current moment).</summary>
    public static DateTime Now => source.Now;

    public static IWallClock Source
    {
        get => source;
        set => source = value ?? SystemClock.Instance;
    }
}
