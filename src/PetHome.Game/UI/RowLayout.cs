using PetHome.Engine;

namespace PetHome.Game.UI;

/// <summary>
/// Lays the shown children of its rectangle out one after another, centred on it: side by side, or from
/// the top down when <see cref="vertical"/>. Cards and list rows come and go, so it follows them every frame.
/// </summary>
public sealed class RowLayout : Behaviour
{
    public bool vertical;

    /// <summary>Canvas pixels between two children.</summary>
    public float spacing = 40f;

    protected override void LateUpdate()
    {
        var total = 0f;
        var shown = 0;
        for (var c = 0; c < transform.childCount; c++)
        {
            if (transform.GetChild(c) is RectTransform { gameObject.activeSelf: true } child)
            {
                total += Length(child);
                shown++;
            }
        }

        total += spacing * Math.Max(0, shown - 1);
        var at = -total * 0.5f;
        for (var c = 0; c < transform.childCount; c++)
        {
            if (transform.GetChild(c) is not RectTransform { gameObject.activeSelf: true } child)
            {
                continue;
            }

            var length = Length(child);
            var middle = at + (length * 0.5f);
            child.anchorMin = child.anchorMax = child.pivot = new Vector2(0.5f, 0.5f);
            child.anchoredPosition = vertical ? new Vector2(0f, -middle) : new Vector2(middle, 0f);
            at += length + spacing;
        }
    }

    private float Length(RectTransform child) => vertical ? child.sizeDelta.Y : child.sizeDelta.X;
}
