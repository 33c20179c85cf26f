using PetHome.Engine;

namespace PetHome.Engine.Tests.Animation;

/// <summary>Hears animation events: the tests name each event by its argument, and may react to it.</summary>
public sealed class EventRecorder : Behaviour
{
    public readonly List<string> heard = [];

    /// <summary>Runs after an event is written down, from inside the animator's step.</summary>
    public Action<string>? reaction;

    public int ticks;
    public int total;

    public void Mark(string what)
    {
        heard.Add(what);
        reaction?.Invoke(what);
    }

    public void Tick() => ticks++;

    public void Count(int amount) => total += amount;
}
