namespace PetHome.Engine;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> and <see cref="Rigidbody2D.AddTorque"/> apply their amount.</summary>
public enum ForceMode2D
{
    /// <summary>A force (newtons) acting over the next fixed step.</summary>
    Force,

    /// <summary>An instant change of momentum (newton seconds).</summary>
    Impulse,
}
