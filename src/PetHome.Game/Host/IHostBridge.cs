namespace PetHome.Game.Host;

/// <summary>
/// The app around the game: it answers named calls at once, and answers some later by sending a named
/// message to a scene object (<see cref="HostBridge.SendMessage"/>).
/// </summary>
public interface IHostBridge
{
    /// <summary>
    /// Calls the host's <paramref name="method"/> with its one text <paramref name="argument"/> (null for a
    /// call that takes none) and returns its answer (calls that answer nothing return false). A call the
    /// host cannot serve throws or returns false.
    /// </summary>
    bool Call(string method, string? argument = null);

    /// <summary>Delivers the late answers that are due; the game calls it once a frame.</summary>
    void Pump()
    {
    }
}
