namespace PetHome.Engine;

/// <summary>Two colliders that touch, as the tracker follows them from step to step. Pooled.</summary>
internal sealed class ContactPair
{
    public readonly Collision2D forA = new();
    public readonly Collision2D forB = new();

    /// <summary>The collider with the lower id, so a pair has one key whichever way the solver orders it.</summary>
    public Collider2D a = null!;
    public Collider2D b = null!;
    public long key;

    /// <summary>The step the pair was last seen touching in.</summary>
    public int seenInStep;

    /// <summary>Enter has not been delivered yet.</summary>
    public bool fresh;
    public bool ended;

    /// <summary>Whether the pair is a trigger pair now, and whether it was when Enter went out.</summary>
    public bool trigger;
    public bool enteredAsTrigger;

    /// <summary>The contact normal, pointing from <see cref="a"/> to <see cref="b"/>.</summary>
    public Vector2 normal;
    public Vector2 point0;
    public Vector2 point1;
    public int pointCount;
}
