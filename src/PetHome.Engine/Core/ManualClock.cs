namespace PetHome.Engine;

/// <summary>A wall clock that stands still until it is moved: tests say "two hours later" with it.</summary>
public sealed class ManualClock(DateTime start) : IMovableClock
{
    public DateTime Now { get; private set; } = DateTime.SpecifyKind(start, DateTimeKind.Local);

    public void Move(TimeSpan by) => Now += by;

    public void Set(DateTime moment) => Now = DateTime.SpecifyKind(moment, DateTimeKind.Local);
}
