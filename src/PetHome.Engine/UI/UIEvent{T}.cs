namespace PetHome.Engine;

/// <summary>A UI callback that carries the control's new value (a toggle's state, a slider's value, a text).</summary>
public sealed class UIEvent<T>
{
    private ListenerList<Action<T>> listeners;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>A copy with the same listeners, for a control copied from a template.</summary>
    internal UIEvent<T> Copy() => new() { listeners = listeners };

    public void Invoke(T value)
    {
        foreach (var l in listeners.Snapshot)
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                ListenerList<Action<T>>.Report(e);
            }
        }
    }
}
