namespace PetHome.Engine;

/// <summary>The machine's local time, optionally moved by a fixed offset (the script's <c>clock +S</c>).</summary>
public sealed class SystemClock : IMovableClock
{
    /// <summary>The unmoved system clock; scenarios make their own instance to move.</summary>
    public static readonly SystemClock Instance = new();

    public TimeSpan Offset { get; set; }

    public DateTime Now => DateTime.Now + Offset;

    public void Move(TimeSpan by) => Offset += by;
}
