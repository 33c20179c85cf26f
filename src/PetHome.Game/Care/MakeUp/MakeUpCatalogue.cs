using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Art.MakeUp;
using PetHome.Game.Core;

namespace PetHome.Game.Care.MakeUp;

/// <summary>
/// The studio's tools, read from Assets/makeup.json and checked at start-up: the categories in the order of
/// their buttons, each with the face region it paints, its brush and its tools (colour and price).
/// </summary>
public sealed class MakeUpCatalogue
{
    public const string FileName = "makeup.json";

    /// <summary>The fewest categories and tools a category may have.</summary>
    public const int MinCategories = 4;
    public const int MinTools = 6;

    /// <summary>The face regions, by kind: the lips, the eyes, the cheeks and the whole face.</summary>
    public const int Regions = 4;

    public List<Category> Categories = [];

    /// <summary>The price lists, one per category, in the same order.</summary>
    public List<PriceMakeUp> Prices => [.. Categories.Select(static c => new PriceMakeUp { Prices = [.. c.Tools.Select(static t => t.Price)] })];

    public static MakeUpCatalogue Load() => AssetJson.Read(FileName, Read);

    public static MakeUpCatalogue Parse(string json) => AssetJson.Read(FileName, json, Read);

    /// <summary>How many tools category <paramref name="category"/> has (0 when there is no such category).</summary>
    public int ToolCount(int category) => category >= 0 && category < Categories.Count ? Categories[category].Tools.Count : 0;

    private static MakeUpCatalogue Read(AssetJson file)
    {
        var list = file.Array(file.Root, "categories", "categories");
        if (list.GetArrayLength() < MinCategories)
        {
            throw file.Fault("categories", $"has {list.GetArrayLength()} entries, fewer than {MinCategories}");
        }

        var catalogue = new MakeUpCatalogue();
        var c = 0;
        foreach (var entry in list.EnumerateArray())
        {
            var path = $"categories[{c}]";
            var kind = file.WholeNumber(entry, "kind", path + ".kind");
            if (kind >= Regions)
            {
                throw file.Fault(path + ".kind", $"is {kind}; the face has regions 0 to {Regions - 1}");
            }

            var brush = file.Text(entry, "brush", path + ".brush");
            if (!MakeUpBrushes.Has(brush))
            {
                throw file.Fault(path + ".brush", $"names '{brush}', which has no drawing");
            }

            var tools = file.Array(entry, "tools", path + ".tools");
            if (tools.GetArrayLength() < MinTools)
            {
                throw file.Fault(path + ".tools", $"has {tools.GetArrayLength()} tools, fewer than {MinTools}");
            }

            var category = new Category(file.Text(entry, "name", path + ".name"), kind, brush, file.Number(entry, "size", path + ".size", 0f, exclusive: true));
            var t = 0;
            foreach (var tool in tools.EnumerateArray())
            {
                var at = $"{path}.tools[{t}]";
                var colour = file.Text(tool, "colour", at + ".colour");
                Color paint;
                try
                {
                    paint = Palette.Game[colour];
                }
                catch (InvalidDataException)
                {
                    throw file.Fault(at + ".colour", $"names '{colour}', which is not a colour of the palette");
                }

                var price = file.WholeNumber(tool, "price", at + ".price");
                if (t == 0 && price != 0)
                {
                    throw file.Fault(at + ".price", "is not 0: the first tool of a category is free");
                }

                category.Tools.Add(new Tool(paint, price));
                t++;
            }

            catalogue.Categories.Add(category);
            c++;
        }

        return catalogue;
    }

    /// <summary>A category: its name on its button, the face region (kind) it paints, its brush and the brush's size.</summary>
    public sealed record Category(string Name, int Kind, string Brush, float Size)
    {
        public List<Tool> Tools { get; } = [];
    }

    /// <summary>One tool: the colour it paints and its price in coins.</summary>
    public sealed record Tool(Color Colour, int Price);
}
