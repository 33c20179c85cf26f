/*
 * Checks FoodScriptable.Parse against the shipped food JSON, held as text and parsed anew by each
 * test. The intact text must give a full catalogue; a copy with one bad field or a missing entry
 * must raise an InvalidDataException that says where or how many.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using PetHome.Game.Care.Food;

namespace PetHome.Game.Tests.Care;

/// <summary>The food catalogue file: what ships loads, and a broken entry names the file and the field.</summary>
public sealed class FoodCatalogueTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", FoodScriptable.FileName));

    [Fact]
    public void TheShippedCatalogueHasSixPagesOfFoodsAndTheFourSpecialsPricedInDiamonds()
    {
        var foods = FoodScriptable.Parse(Shipped).FoodCollection;
        Assert.Equal(FoodScriptable.Count, foods.Count);
        // FirstSpecial splits the list: foods before it must each add something to the meter,
        // while those from it to the end must cost diamonds.
        Assert.All(foods[..FoodScriptable.FirstSpecial], f => Assert.True(f.HowMuchAd > 0));
        Assert.All(foods[FoodScriptable.FirstSpecial..], f => Assert.True(f.IsDiamond));
    }

    [Theory]
    [InlineData("sprite", "\"spaceship\"", "foods[5].sprite")]
    [InlineData("currency", "\"gold\"", "foods[5].currency")]
    [InlineData("price", "0", "foods[5].price")]
    [InlineData("price", "2.5", "foods[5].price")]
    [InlineData("points", "-1", "foods[5].points")]
    public void ABrokenEntryStopsTheStartNamingTheField(string field, string value, string path)
    {
        var doc = JsonNode.Parse(Shipped)!;
        // Only entry 5 is changed, so the path in the message must name that index, counted from
        // zero.
        doc["foods"]![5]![field] = JsonNode.Parse(value);
        var e = Assert.Throws<InvalidDataException>(() => FoodScriptable.Parse(doc.ToJsonString()));
        Assert.Contains(FoodScriptable.FileName, e.Message);
        Assert.Contains(path, e.Message);
    }

    [Fact]
    public void ACatalogueOfTheWrongLengthIsRefused()
    {
        var doc = JsonNode.Parse(Shipped)!;
        // Forty entries ship; removing the last leaves 39, and the length must be exact.
        doc["foods"]!.AsArray().RemoveAt(39);
        var e = Assert.Throws<InvalidDataException>(() => FoodScriptable.Parse(doc.ToJsonString(new JsonSerializerOptions())));
        Assert.Contains("39 entries", e.Message);
    }
}
