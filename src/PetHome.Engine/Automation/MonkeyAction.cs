namespace PetHome.Engine;

/// <summary>What one step of the monkey does.</summary>
public enum MonkeyAction
{
    /// <summary>Press and release on an object.</summary>
    Tap,

    /// <summary>Press on an object, keep the finger down for some frames, release.</summary>
    Hold,

    /// <summary>Press on an object, move the finger (by a random vector or onto another object), release.</summary>
    Drag,

    /// <summary>Press and release a key.</summary>
    Key,

    /// <summary>Let frames run with nobody touching.</summary>
    Frames,

    /// <summary>Move the wall clock forward or back, then run a frame.</summary>
    Clock,

    /// <summary>Quit and launch again on the same data folder.</summary>
    Restart,

    /// <summary>Quit and launch again straight into a registered scene, as the command line's --scene does.</summary>
    Scene,
}
