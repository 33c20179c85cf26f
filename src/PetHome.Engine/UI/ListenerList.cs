namespace PetHome.Engine;

/// <summary>
/// The listeners of a UI event. The array is replaced, never edited, when listeners come and go, so an
/// event that is being raised walks a stable snapshot (listeners may remove themselves) and raising it
/// allocates nothing.
/// </summary>
internal struct ListenerList<T>
    where T : Delegate
{
    private T[]? items;

    public readonly int Count => items?.Length ?? 0;

    /// <summary>The current listeners; do not write into it.</summary>
    public readonly T[] Snapshot => items ?? [];

    public void Add(T listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var old = Snapshot;
        var next = new T[old.Length + 1];
        old.CopyTo(next, 0);
        next[^1] = listener;
        items = next;
    }

    /// <summary>Removes the last registration of <paramref name="listener"/>, if any.</summary>
    public void Remove(T listener)
    {
        var old = Snapshot;
        var at = Array.LastIndexOf(old, listener);
        if (at < 0)
        {
            return;
        }

        var next = new T[old.Length - 1];
        Array.Copy(old, next, at);
        Array.Copy(old, at + 1, next, at, old.Length - at - 1);
        items = next;
    }

    public void Clear() => items = [];

    /// <summary>A failing listener goes to the log; the ones after it still hear the event.</summary>
    public static void Report(Exception e) => Log.Error($"UI event listener failed: {e}");
}
