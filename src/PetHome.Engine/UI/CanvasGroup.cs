namespace PetHome.Engine;

/// <summary>
/// Fades a UI subtree and switches its touch handling as a whole. A group that is not interactable still
/// takes touches (so nothing behind it reacts), its controls just ignore them; a group that does not
/// block raycasts lets touches through to whatever lies below.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;

    /// <summary>The product of the alphas of this object's groups and its parents' groups.</summary>
    public static float AlphaOf(Transform t)
    {
        var a = 1f;
        for (var p = t; p is not null; p = p.parent)
        {
            var g = p.gameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.enabled)
            {
                a *= g.alpha;
            }
        }

        return a;
    }

    /// <summary>False when any group above the object makes its controls non-interactable.</summary>
    public static bool AllowsInteraction(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
        {
            var g = p.gameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.enabled && !g.interactable)
            {
                return false;
            }
        }

        return true;
    }
}
