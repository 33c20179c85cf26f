namespace PetHome.Engine;

/// <summary>A per-particle start value drawn at random between two bounds; a single number converts to a constant.</summary>
public readonly record struct MinMax(float min, float max)
{
    public static implicit operator MinMax(float constant) => new(constant, constant);

    public float Sample() => RandomSource.Range(min, max);
}
