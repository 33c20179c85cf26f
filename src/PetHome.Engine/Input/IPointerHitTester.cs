namespace PetHome.Engine;

/// <summary>
/// A facility that can say which of its objects is topmost under a screen point. The router asks the
/// testers in ascending <see cref="HitPriority"/> (UI rectangles before colliders) and takes the first answer.
/// </summary>
public interface IPointerHitTester
{
    int HitPriority { get; }

    /// <summary>The topmost object under <paramref name="screenPoint"/> (logical pixels, y up), or null.</summary>
    GameObject? HitTest(Vector2 screenPoint);

    /// <summary>Whether pointer events bubble from the hit object up to the nearest parent that handles them.</summary>
    bool Bubbles { get; }
}
