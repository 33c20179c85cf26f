namespace PetHome.Engine;

public enum ImageType
{
    /// <summary>The whole image.</summary>
    Simple,

    /// <summary>Only the part that <see cref="Image.fillAmount"/> uncovers (meters, timers).</summary>
    Filled,
}
