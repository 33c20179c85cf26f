namespace PetHome.Game.Care.MakeUp;

/// <summary>The price list of one make-up category: the coins each tool costs, by its index; 0 is free.</summary>
public sealed class PriceMakeUp
{
    public int[] Prices = [];
}
