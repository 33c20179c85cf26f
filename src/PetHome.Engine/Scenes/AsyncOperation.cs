namespace PetHome.Engine;

/// <summary>
/// A scene load or unload in progress. A load's progress climbs to 0.9 while it prepares; it activates
/// (builds its objects) at the end of a frame once <see cref="allowSceneActivation"/> is true, and then
/// reads 1 and is done.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName, LoadSceneMode mode, bool isUnload)
    {
        this.sceneName = sceneName;
        this.mode = mode;
        this.isUnload = isUnload;
    }

    public string sceneName { get; }

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised once the operation is done.</summary>
    public event Action<AsyncOperation>? completed;

    internal LoadSceneMode mode { get; }

    internal bool isUnload { get; }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
