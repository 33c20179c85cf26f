namespace PetHome.Game.Audio;

/// <summary>
/// The synthesiser's own seeded noise: every sound draws from a generator of its own, so the same seed
/// makes the same sound on every machine and in any order of building.
/// </summary>
public struct Xorshift
{
    private uint state;

    public Xorshift(int seed) => state = (uint)seed * 2654435761u | 1u;

    /// <summary>A uniform value in [-1, 1).</summary>
    public float Bipolar()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>A uniform value in [min, max).</summary>
    public float Range(float min, float max) => min + ((max - min) * 0.5f * (Bipolar() + 1f));
}
