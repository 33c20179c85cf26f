namespace PetHome.Engine;

/// <summary>What live particles move with.</summary>
public enum SimulationSpace
{
    /// <summary>They ride along with the emitter (a sparkle stuck to the pet).</summary>
    Local,

    /// <summary>They stay where they were born when the emitter moves (a trail of crumbs).</summary>
    World,
}
