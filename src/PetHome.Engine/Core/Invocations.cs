/*
 * Keeps a list of calls to be made by method name and fires those that are due each time Run is
 * called. Add queues an entry, Cancel only marks entries, and Run invokes them through
 * MessageDispatch before sweeping the marked ones out. Removal waits for that sweep so that the
 * positions Run is walking stay valid while a called method adds or cancels calls. Swept entries
 * go to a spare stack, from which Add takes them again.
 */
namespace PetHome.Engine;

/// <summary>The pending delayed and repeating calls by name, on scaled time.</summary>
internal static class Invocations
{
    private sealed class Entry
    {
        public Behaviour target = null!;
        public string method = "";
        public float due;
        /// <summary>
        /// Seconds between calls; zero or less means the call is made once.
        /// </summary>
        public float repeat;
        public bool cancelled;
    }

    private static readonly List<Entry> Pending = [];
    private static readonly Stack<Entry> Spare = new();
    private static readonly Predicate<Entry> Finished = Recycle;

    public static void Add(Behaviour target, string method, float delay, float repeat)
    {
        var e = Spare.Count > 0 ? Spare.Pop() : new Entry();
        e.target = target;
        e.method = method;
        // A negative delay counts as zero, which makes the call due at the next Run.
        e.due = Time.time + MathF.Max(0f, delay);
        e.repeat = repeat;
        e.cancelled = false;
        Pending.Add(e);
    }

    public static void Cancel(Behaviour target, string? method)
    {
        foreach (var e in Pending)
        {
            // Matches by reference, so a target already destroyed can still be cancelled; a null
            // method cancels every call of the target.
            if (ReferenceEquals(e.target, target) && (method is null || e.method == method))
            {
                e.cancelled = true;
            }
        }
    }

    public static bool IsPending(Behaviour target, string method)
    {
        foreach (var e in Pending)
        {
            if (!e.cancelled && ReferenceEquals(e.target, target) && e.method == method)
            {
                return true;
            }
        }

        return false;
    }

    public static void Run()
    {
        // Calls added while running wait for the next frame.
        var count = Pending.Count;
        for (var i = 0; i < count; i++)
        {
            var e = Pending[i];
            if (e.cancelled || Time.time < e.due)
            {
                continue;
            }

            if (!e.target.IsAlive)
            {
                e.cancelled = true;
                continue;
            }

            // Rescheduled before the call, so the method can cancel its own repetition, and a
            // one-off is no longer pending while it runs. Adding to due instead of to the current
            // time keeps the rhythm: due 1.0, repeat 0.5, run at 1.7 gives 1.5, so the missed call
            // follows on the next Run.
            if (e.repeat > 0f)
            {
                e.due += e.repeat;
            }
            else
            {
                e.cancelled = true;
            }

            try
            {
                if (!MessageDispatch.TryInvoke(e.target, e.method, null))
                {
                    Log.Warning($"Invoke: {e.target.GetType().Name} has no operation {e.method}");
                }
            }
            catch (Exception ex)
            {
                // Logged and swallowed, so one failing call does not hold up the others or the
                // sweep.
                Log.Error($"Invoke {e.method} on {e.target.name} failed: {ex.InnerException ?? ex}");
            }
        }

        Pending.RemoveAll(Finished);
    }

    public static void Reset()
    {
        Pending.Clear();
        Spare.Clear();
    }

    /// <summary>
    /// A predicate with a side effect: as RemoveAll drops a cancelled entry, it is stored for
    /// reuse, with its target cleared so the spare does not keep the behaviour in memory.
    /// </summary>
    private static bool Recycle(Entry e)
    {
        if (!e.cancelled)
        {
            return false;
        }

        e.target = null!;
        Spare.Push(e);
        return true;
    }
}
