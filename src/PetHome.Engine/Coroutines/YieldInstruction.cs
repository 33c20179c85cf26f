namespace PetHome.Engine;

/// <summary>Something a timed sequence can wait on; <see cref="keepWaiting"/> is asked once a frame.</summary>
public abstract class YieldInstruction
{
    public abstract bool keepWaiting { get; }

    /// <summary>Called when a sequence starts waiting on this instruction (waits restart when reused).</summary>
    internal virtual void Begin()
    {
    }
}
