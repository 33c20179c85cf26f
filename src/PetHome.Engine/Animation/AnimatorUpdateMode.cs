namespace PetHome.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: a paused game (time scale 0) freezes the animator.</summary>
    Normal,

    /// <summary>Real time, for menus and panels that move while the game is paused.</summary>
    UnscaledTime,
}
