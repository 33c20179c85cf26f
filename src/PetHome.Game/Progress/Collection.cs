using PetHome.Game.Care.Food;
using PetHome.Game.Core;

namespace PetHome.Game.Progress;

/// <summary>One sector of the prize wheel: coins (<see cref="What"/> 0, or 1 shown as a heap) or one unit of food <see cref="HowMuch"/> (2).</summary>
public sealed record Collection(int What, int HowMuch)
{
    public const string FileName = "wheel.json";
    public const int Coins = 0;
    public const int CoinHeap = 1;
    public const int Food = 2;

    /// <summary>The eight sectors from Assets/wheel.json; a missing or wrong entry stops the start with a message naming it.</summary>
    public static List<Collection> Load() => AssetJson.Read(FileName, Read);

    public static List<Collection> Parse(string json) => AssetJson.Read(FileName, json, Read);

    private static List<Collection> Read(AssetJson file)
    {
        var sectors = file.Array(file.Root, "sectors", "sectors");
        if (sectors.GetArrayLength() != SpinnerControl.Sectors)
        {
            throw file.Fault("sectors", $"has {sectors.GetArrayLength()} entries, not {SpinnerControl.Sectors}");
        }

        var list = new List<Collection>();
        foreach (var sector in sectors.EnumerateArray())
        {
            var path = $"sectors[{list.Count}]";
            var what = file.WholeNumber(sector, nameof(What), path + "." + nameof(What));
            if (what > Food)
            {
                throw file.Fault(path + "." + nameof(What), $"is {what}, not 0 (coins), 1 (a heap of coins) or 2 (a food)");
            }

            var howMuch = file.WholeNumber(sector, nameof(HowMuch), path + "." + nameof(HowMuch), what == Food ? 0 : 1);
            if (what == Food && howMuch >= FoodScriptable.Count)
            {
                throw file.Fault(path + "." + nameof(HowMuch), $"is food {howMuch}, past the last of the {FoodScriptable.Count} foods");
            }

            list.Add(new Collection(what, howMuch));
        }

        return list;
    }
}
