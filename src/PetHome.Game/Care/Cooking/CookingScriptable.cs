using System.Text.Json;
using PetHome.Game.Art.Cooking;
using PetHome.Game.Core;

namespace PetHome.Game.Care.Cooking;

/// <summary>
/// The recipe catalogue, read from Assets/cooking.json and checked at start-up: the recipes in order and
/// one cake picture per recipe. The free hour and the tasks look at the first <see cref="Checked"/>.
/// </summary>
public sealed class CookingScriptable
{
    public const string FileName = "cooking.json";

    /// <summary>How many recipes the free hour and the tasks cover (0 to 8).</summary>
    public const int Checked = 9;

    public List<Cook> ListCooking = [];

    /// <summary>The finished cake's picture of each recipe, in the same order.</summary>
    public List<string> CakeImgs = [];

    public static CookingScriptable Load() => AssetJson.Read(FileName, Read);

    public static CookingScriptable Parse(string json) => AssetJson.Read(FileName, json, Read);

    private static CookingScriptable Read(AssetJson file)
    {
        var list = file.Array(file.Root, "recipes", "recipes");
        if (list.GetArrayLength() < Checked)
        {
            throw file.Fault("recipes", $"has {list.GetArrayLength()} entries, fewer than the {Checked} the tasks count on");
        }

        var catalogue = new CookingScriptable();
        var i = 0;
        foreach (var entry in list.EnumerateArray())
        {
            var path = $"recipes[{i}]";
            var unlock = file.Text(entry, "unlock", path + ".unlock");
            if (unlock is not ("coins" or "video"))
            {
                throw file.Fault(path + ".unlock", "is neither \"coins\" nor \"video\"");
            }

            var ingredients = file.Array(entry, "ingredients", path + ".ingredients");
            if (ingredients.GetArrayLength() != 2)
            {
                throw file.Fault(path + ".ingredients", "must name exactly two pictures");
            }

            catalogue.ListCooking.Add(new Cook
            {
                Title = file.Text(entry, "title", path + ".title"),
                IsWW = unlock == "video",
                Price = file.WholeNumber(entry, "price", path + ".price"),
                HowMuchCollect = file.WholeNumber(entry, "sells", path + ".sells"),
                Ingredients = [Picture(file, ingredients[0], path + ".ingredients[0]"), Picture(file, ingredients[1], path + ".ingredients[1]")],
                Batter = file.Colour(file.Text(entry, "batter", path + ".batter"), path + ".batter"),
            });
            catalogue.CakeImgs.Add(Picture(file, entry.TryGetProperty("cake", out var cake) ? cake : default, path + ".cake"));
            i++;
        }

        return catalogue;
    }

    private static string Picture(AssetJson file, JsonElement value, string path)
    {
        var name = value.ValueKind == JsonValueKind.String ? value.GetString()! : throw file.Fault(path, "is missing or not text");
        return CookArt.Has(name) ? name : throw file.Fault(path, $"names '{name}', which has no drawing");
    }
}
