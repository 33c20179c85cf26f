namespace PetHome.Engine;

public enum EmitterShapeKind
{
    /// <summary>From the emitter's origin, in every direction.</summary>
    Point,

    /// <summary>From anywhere inside a circle, outward from its centre.</summary>
    Circle,

    /// <summary>From a line across the emitter's base, upward within an angle either side of local up.</summary>
    Cone,
}
