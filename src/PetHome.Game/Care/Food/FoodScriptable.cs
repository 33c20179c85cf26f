using PetHome.Engine;
using PetHome.Game.Art.Food;
using PetHome.Game.Core;

namespace PetHome.Game.Care.Food;

/// <summary>
/// The food catalogue, read from Assets/foods.json and checked at start-up: 36 ordinary foods in pages of
/// six, then the four special items. The stock of each entry lives in the save store.
/// </summary>
public sealed class FoodScriptable
{
    public const string FileName = "foods.json";

    /// <summary>The first special item; the specials run to the end of the catalogue.</summary>
    public const int FirstSpecial = 36;

    public const int Count = 40;

    public const int PerPage = 6;

    public List<Food> FoodCollection = [];

    public static FoodScriptable Load() => AssetJson.Read(FileName, Read);

    public static FoodScriptable Parse(string json) => AssetJson.Read(FileName, json, Read);

    /// <summary>Every entry's stock from the save store.</summary>
    public void SetCount()
    {
        for (var i = 0; i < FoodCollection.Count; i++)
        {
            FoodCollection[i].HowMuch = SaveStore.GetInt(SaveKeys.Food(i));
        }
    }

    /// <summary>One more unit of entry <paramref name="i"/>, saved.</summary>
    public void BuyElement(int i)
    {
        FoodCollection[i].HowMuch++;
        Save(i);
    }

    /// <summary>One unit less of entry <paramref name="i"/>, never below 0; saved either way.</summary>
    public void RemoveItem(int i)
    {
        if (FoodCollection[i].HowMuch >= 1)
        {
            FoodCollection[i].HowMuch--;
        }

        Save(i);
    }

    private void Save(int i) => SaveStore.SetInt(SaveKeys.Food(i), FoodCollection[i].HowMuch);

    private static FoodScriptable Read(AssetJson file)
    {
        var list = file.Array(file.Root, "foods", "foods");
        if (list.GetArrayLength() != Count)
        {
            throw file.Fault("foods", $"has {list.GetArrayLength()} entries, not {Count} (six pages of six and the four specials)");
        }

        var catalogue = new FoodScriptable();
        var i = 0;
        foreach (var entry in list.EnumerateArray())
        {
            var path = $"foods[{i}]";
            var sprite = file.Text(entry, "sprite", path + ".sprite");
            if (!FoodArt.Has(sprite))
            {
                throw file.Fault(path + ".sprite", $"names '{sprite}', which has no drawing");
            }

            var currency = file.Text(entry, "currency", path + ".currency");
            if (currency is not ("coins" or "diamonds"))
            {
                throw file.Fault(path + ".currency", "is neither \"coins\" nor \"diamonds\"");
            }

            catalogue.FoodCollection.Add(new Food
            {
                Spritee = [sprite],
                Price = file.WholeNumber(entry, "price", path + ".price", 1),
                IsDiamond = currency == "diamonds",
                HowMuchAd = file.WholeNumber(entry, "points", path + ".points"),
            });
            i++;
        }

        return catalogue;
    }
}
