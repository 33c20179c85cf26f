using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Core;

namespace PetHome.Game.Progress;

/// <summary>One task of the to-do list: what counts for it, how many, its text and pictures, and how far it is.</summary>
public sealed class Task
{
    /// <summary>What counts for the task; compared in lower case.</summary>
    public string WhatCollect = string.Empty;

    /// <summary>0: the target; 1 (make-up tasks): the make-up class.</summary>
    public int[] Values = [1];

    /// <summary>The row shows the text "TASK " + this number.</summary>
    public int OrderTranslate;

    /// <summary>The row's two pictures.</summary>
    public HudIconKind[] ImageToSet = [HudIconKind.Check, HudIconKind.Check];

    public int HowMuchHave;

    /// <summary>The target was reached and the reward paid.</summary>
    public bool IsCollected;

    /// <summary>The task is offered.</summary>
    public bool CanUse;

    /// <summary>A note for whoever writes the sets; not shown.</summary>
    public string WhatText = string.Empty;

    public int Target => Values.Length > 0 ? Values[0] : 1;

    /// <summary>
    /// Counts <paramref name="add"/> for the task at position <paramref name="i"/> of its set; true when this
    /// made it done (its reward is paid then).
    /// </summary>
    public bool Check(int add, int i)
    {
        if (IsCollected || !CanUse)
        {
            return false;
        }

        HowMuchHave += add;
        SaveStore.SetInt(SaveKeys.Task(i), HowMuchHave);
        if (HowMuchHave < Target)
        {
            return false;
        }

        IsCollected = true;
        TaskRewards.Pay(this);
        return true;
    }
}
