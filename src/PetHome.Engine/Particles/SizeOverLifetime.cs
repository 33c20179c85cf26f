namespace PetHome.Engine;

/// <summary>A size multiplier that runs from <paramref name="start"/> at birth to <paramref name="end"/> at death.</summary>
public readonly record struct SizeOverLifetime(float start, float end)
{
    public float Evaluate(float life) => Mathf.Lerp(start, end, life);
}
