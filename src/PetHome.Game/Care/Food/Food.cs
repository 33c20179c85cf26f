namespace PetHome.Game.Care.Food;

/// <summary>One entry of the food catalogue; its position in the catalogue is its identity everywhere.</summary>
public sealed class Food
{
    /// <summary>Units in stock, loaded from the save store ("Food" + index), never from the catalogue file.</summary>
    public int HowMuch;

    /// <summary>The food's pictures (names in the food drawings); element 0 is the one shown.</summary>
    public List<string> Spritee = [];

    public int Price;

    public bool IsDiamond;

    /// <summary>Points one unit adds to the kitchen meter (ordinary foods only).</summary>
    public int HowMuchAd;
}
