namespace PetHome.Engine;

/// <summary>The machine's local time, optionally moved by a fixed offset (the script's <c>clock +S</c>).</summary>
public sealed class SystemClock : IWallClock
{
    public static readonly SystemClock Instance = new();

    public TimeSpan Offset { get; set; }

    public DateTime Now => DateTime.Now + Offset;
}
