namespace PetHome.Engine;

/// <summary>A wall clock that tests and scenarios can move ("two hours later").</summary>
public interface IMovableClock : IWallClock
{
    void Move(TimeSpan by);
}
