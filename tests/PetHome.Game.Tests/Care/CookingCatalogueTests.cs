/*
 * Checks CookingScriptable.Parse against the shipped recipe JSON, read once as text from the
 * Assets folder beside the test binaries. One test parses that text untouched and checks how
 * recipes, prices and pictures relate. The others build a fresh JsonNode from it, spoil one thing
 * and expect an InvalidDataException whose message points at the spot, so no test sees another's
 * damage.
 */
using System.Text.Json.Nodes;
using PetHome.Game.Art.Cooking;
using PetHome.Game.Care.Cooking;

namespace PetHome.Game.Tests.Care;

/// <summary>The recipe catalogue file: what ships loads, and a broken entry names the file and the field.</summary>
public sealed class CookingCatalogueTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", CookingScriptable.FileName));

    [Fact]
    public void TheShippedRecipesHaveAFreeOneVideoOnesDistinctPicturesAndPayBackTheirPrice()
    {
        var catalogue = CookingScriptable.Parse(Shipped);
        var recipes = catalogue.ListCooking;
        Assert.True(recipes.Count >= CookingScriptable.Checked);
        Assert.Equal(recipes.Count, catalogue.CakeImgs.Count);
        Assert.Contains(recipes, r => r.Price <= 0);
        Assert.Contains(recipes, r => r.IsWW && r.Price > 0);
        Assert.Equal(recipes.Count, catalogue.CakeImgs.Distinct().Count());
        // Two ingredients to a recipe and none shared: nine recipes need eighteen different
        // pictures, so one used twice lowers the distinct count and fails.
        Assert.Equal(recipes.Count * 2, recipes.SelectMany(r => r.Ingredients).Distinct().Count());
        Assert.All(recipes, r => Assert.True(r.HowMuchCollect > r.Price, $"{r.Title} sells for less than it costs"));
        Assert.All(catalogue.CakeImgs.Concat(recipes.SelectMany(r => r.Ingredients)), p => Assert.NotEmpty(CookArt.Of(p)));
    }

    [Theory]
    [InlineData("unlock", "\"diamonds\"", "recipes[4].unlock")]
    [InlineData("price", "-5", "recipes[4].price")]
    [InlineData("sells", "1.5", "recipes[4].sells")]
    [InlineData("cake", "\"pizza9\"", "recipes[4].cake")]
    [InlineData("ingredients", "[\"flour\"]", "recipes[4].ingredients")]
    [InlineData("ingredients", "[\"flour\", \"rocket\"]", "recipes[4].ingredients[1]")]
    [InlineData("batter", "\"pink\"", "recipes[4].batter")]
    public void ABrokenEntryStopsTheStartNamingTheField(string field, string value, string path)
    {
        var doc = JsonNode.Parse(Shipped)!;
        // The inline text is parsed as JSON, so -5 arrives as a number and "pink" as a string.
        // Index 4 is the fifth recipe, and the reported path counts from zero too.
        doc["recipes"]![4]![field] = JsonNode.Parse(value);
        var e = Assert.Throws<InvalidDataException>(() => CookingScriptable.Parse(doc.ToJsonString()));
        Assert.Contains(CookingScriptable.FileName, e.Message);
        Assert.Contains(path, e.Message);
    }

    [Fact]
    public void FewerRecipesThanTheTasksCountOnAreRefused()
    {
        var doc = JsonNode.Parse(Shipped)!;
        // Nine recipes ship, so dropping index 8 leaves eight, the count the message must give.
        doc["recipes"]!.AsArray().RemoveAt(8);
        var e = Assert.Throws<InvalidDataException>(() => CookingScriptable.Parse(doc.ToJsonString()));
        Assert.Contains("8 entries", e.Message);
    }
}
