namespace PetHome.Game.MiniGames.Framework;

/// <summary>
/// The full-screen panel a mini-game's how-to clip plays in. The panel puts itself in <see cref="instance"/>
/// when it wakes; until one does, a mini-game offers no clip and remembers none as seen.
/// </summary>
public interface ITutorialVideo
{
    /// <summary>The video panel of this build, or null when there is none.</summary>
    static ITutorialVideo? instance;

    /// <summary>The clip the panel plays when it opens.</summary>
    string Default { get; set; }

    /// <summary>The clip starts again at its end, until the player closes the panel.</summary>
    bool Loop { get; set; }

    /// <summary>true: the panel opens and plays <see cref="Default"/>; false: it closes.</summary>
    void EDPanel(bool i);

    /// <summary>The registered panel, unless it went with its scene.</summary>
    static ITutorialVideo? Live => instance is not EngineObject panel || panel ? instance : null;

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
