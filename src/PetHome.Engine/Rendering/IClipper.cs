namespace PetHome.Engine;

/// <summary>A UI component that limits what its children draw to a screen rectangle (scroll views, masks).</summary>
public interface IClipper
{
    bool TryGetClip(out RectF screenRect);
}
