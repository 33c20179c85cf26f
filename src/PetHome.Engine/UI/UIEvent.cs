namespace PetHome.Engine;

/// <summary>A UI callback without a value (a button's click).</summary>
public sealed class UIEvent
{
    private ListenerList<Action> listeners;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>A copy with the same listeners, for a control copied from a template.</summary>
    internal UIEvent Copy() => new() { listeners = listeners };

    public void Invoke()
    {
        foreach (var l in listeners.Snapshot)
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                ListenerList<Action>.Report(e);
            }
        }
    }
}
