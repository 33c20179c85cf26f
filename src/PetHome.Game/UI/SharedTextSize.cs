using PetHome.Engine;

namespace PetHome.Game.UI;

/// <summary>
/// A row of labels that shrink to fit (class buttons, recipe names, present cards) shows them at one size:
/// the size the longest of them needs. It is worked out again when a label's words change (a language
/// switch, a card filled in), never every frame.
/// </summary>
public sealed class SharedTextSize : Behaviour
{
    /// <summary>Only labels whose object names start so belong to the row; null takes every fitted label under it.</summary>
    public string? Prefix;

    private readonly List<Text> labels = [];
    private readonly List<float> ownMax = [];
    private readonly List<string> seen = [];
    private readonly List<Text> found = [];

    protected override void LateUpdate()
    {
        if (!Changed())
        {
            return;
        }

        var size = float.MaxValue;
        for (var i = 0; i < labels.Count; i++)
        {
            labels[i].resizeTextMaxSize = ownMax[i];
            if (labels[i].gameObject.activeInHierarchy && labels[i].text.Length > 0)
            {
                size = MathF.Min(size, labels[i].resolvedFontSize);
            }
        }

        if (size == float.MaxValue)
        {
            return;
        }

        foreach (var label in labels)
        {
            label.resizeTextMaxSize = MathF.Max(size, label.resizeTextMinSize);
        }
    }

    /// <summary>True when the row's labels or their words differ from the last time; it notes them, allocating nothing once the row is known.</summary>
    private bool Changed()
    {
        found.Clear();
        gameObject.CollectInChildren(found, includeInactive: true);
        var count = 0;
        var changed = false;
        foreach (var label in found)
        {
            if (!label.resizeTextForBestFit || (Prefix is not null && !label.name.StartsWith(Prefix, StringComparison.Ordinal)))
            {
                continue;
            }

            if (count == labels.Count)
            {
                labels.Add(label);
                ownMax.Add(label.resizeTextMaxSize);
                seen.Add(label.text);
                changed = true;
            }
            else if (!ReferenceEquals(labels[count], label))
            {
                // A label new to the row keeps its own largest size; one seen before had it noted already.
                var known = labels.IndexOf(label);
                var max = known >= 0 ? ownMax[known] : label.resizeTextMaxSize;
                labels[count] = label;
                ownMax[count] = max;
                seen[count] = label.text;
                changed = true;
            }
            else if (!ReferenceEquals(seen[count], label.text))
            {
                seen[count] = label.text;
                changed = true;
            }

            count++;
        }

        if (count < labels.Count)
        {
            labels.RemoveRange(count, labels.Count - count);
            ownMax.RemoveRange(count, ownMax.Count - count);
            seen.RemoveRange(count, seen.Count - count);
            changed = true;
        }

        return changed;
    }
}
