using PetHome.Engine;

namespace PetHome.Game.Care.Cooking;

/// <summary>One recipe of the cooking catalogue; its position in the catalogue is its identity everywhere.</summary>
public sealed class Cook
{
    /// <summary>The recipe is unlocked by watching a video while one is ready, instead of by coins.</summary>
    public bool IsWW;

    /// <summary>Coins for one cooking; 0 or less is free.</summary>
    public int Price;

    /// <summary>The templates: 0 and 1 the two ingredients, 2 the bowl (set by the scene).</summary>
    public GameObject?[] Prefabs = new GameObject?[3];

    /// <summary>Coins each cake of this recipe sells for.</summary>
    public int HowMuchCollect;

    /// <summary>The pictures of the two ingredients (Art/Cooking).</summary>
    public string[] Ingredients = [string.Empty, string.Empty];

    /// <summary>The colour of the batter the two make in the bowl.</summary>
    public Color Batter = Color.white;

    /// <summary>The recipe's name, a message of the language files.</summary>
    public string Title = string.Empty;
}
