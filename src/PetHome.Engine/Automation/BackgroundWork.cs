namespace PetHome.Engine;

/// <summary>
/// Work a thread does for the game while the frames go on (the pet's speech model). In real time it is done
/// long within a frame; a driven run (a scenario, a test, the random player) steps its 1/30 s frames faster
/// than real time, so after each one the driver gives such work the time that frame stands for, and the
/// run plays the same as in the window. A window never waits for it.
/// </summary>
public static class BackgroundWork
{
    /// <summary>The most a driven frame waits for the work handed in during it.</summary>
    public static readonly TimeSpan FrameAllowance = TimeSpan.FromSeconds(1);

    private static readonly List<IBackgroundWork> Live = [];

    public static void Add(IBackgroundWork work)
    {
        lock (Live)
        {
            Live.Add(work);
        }
    }

    public static void Remove(IBackgroundWork work)
    {
        lock (Live)
        {
            Live.Remove(work);
        }
    }

    /// <summary>Lets every live piece of work finish what it was handed (a driven frame's end).</summary>
    public static void Settle()
    {
        lock (Live)
        {
            foreach (var work in Live)
            {
                if (!work.WaitIdle(FrameAllowance))
                {
                    Log.Warning($"{work.GetType().Name} did not keep up with a frame");
                }
            }
        }
    }
}

/// <summary>A thread's work for the game that a driven run can wait for.</summary>
public interface IBackgroundWork
{
    /// <summary>Waits until everything handed in is done; false when <paramref name="timeout"/> ran out first.</summary>
    bool WaitIdle(TimeSpan timeout);
}
