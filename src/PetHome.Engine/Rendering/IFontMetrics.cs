namespace PetHome.Engine;

/// <summary>Text measurement, supplied by the backend's fonts (an estimate when headless).</summary>
public interface IFontMetrics
{
    /// <summary>Width and height in pixels of one line of text at this size.</summary>
    Vector2 Measure(string text, FontStyle style, float size);
}
