namespace PetHome.Engine;

/// <summary>
/// The behaviours that receive one kind of update. Removal leaves a hole that is swept at the end of the
/// frame, so handlers may enable, disable and destroy freely while the list is walked.
/// </summary>
internal sealed class BehaviourList(int slotIndex)
{
    private readonly List<Behaviour?> items = new(256);
    private int holes;

    public int Count => items.Count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour b)
    {
        if (b.slots[slotIndex] >= 0)
        {
            return;
        }

        b.slots[slotIndex] = items.Count;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        var slot = b.slots[slotIndex];
        if (slot < 0)
        {
            return;
        }

        items[slot] = null;
        b.slots[slotIndex] = -1;
        holes++;
    }

    public void Sweep()
    {
        if (holes == 0)
        {
            return;
        }

        var w = 0;
        for (var r = 0; r < items.Count; r++)
        {
            var b = items[r];
            if (b is null)
            {
                continue;
            }

            b.slots[slotIndex] = w;
            items[w++] = b;
        }

        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }

    public void Clear()
    {
        foreach (var b in items)
        {
            if (b is not null)
            {
                b.slots[slotIndex] = -1;
            }
        }

        items.Clear();
        holes = 0;
    }
}
