namespace PetHome.Engine;

/// <summary>A tint that runs from <paramref name="start"/> at birth to <paramref name="end"/> at death, over the start colour.</summary>
public readonly record struct ColorOverLifetime(Color start, Color end)
{
    public Color Evaluate(float life) => Color.Lerp(start, end, life);
}
