namespace PetHome.Engine;

/// <summary>Headless text measure: an average advance per character, close to the game's round face.</summary>
public sealed class EstimatedFontMetrics : IFontMetrics
{
    public static readonly EstimatedFontMetrics Instance = new();

    public Vector2 Measure(string text, FontStyle style, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        var advance = style == FontStyle.Bold ? 0.6f : 0.56f;
        return new Vector2(text.Length * size * advance, size);
    }
}
