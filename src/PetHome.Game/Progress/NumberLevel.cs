namespace PetHome.Game.Progress;

/// <summary>The item classes of one room that a level-up present may come from.</summary>
public sealed class NumberLevel
{
    public int[] ListCollector = [];
}
