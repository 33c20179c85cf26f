namespace PetHome.Engine;

/// <summary>How a <see cref="Rigidbody2D"/> moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Falls, is pushed by collisions and moved by forces.</summary>
    Dynamic,

    /// <summary>Moves only by its velocity and <see cref="Rigidbody2D.MovePosition"/>; pushes dynamic bodies and is never pushed.</summary>
    Kinematic,

    /// <summary>Stays where its transform puts it.</summary>
    Static,
}
