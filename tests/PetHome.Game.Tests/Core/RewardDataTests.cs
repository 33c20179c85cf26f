/*
 * Loads the shipped reward files and checks their balance, then feeds broken JSON straight to the
 * parsers and checks the error text. Both parsers must report the file name first and then the
 * exact field, so that a bad entry can be found from the message alone.
 */
using PetHome.Game.Progress;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Core;

/// <summary>The daily reward's days and the prize wheel's sectors: the shipped files load, a broken one names its file and field.</summary>
public sealed class RewardDataTests
{
    [Fact]
    public void TheShippedWeekGrowsToADiamondAndTheWheelHoldsCoinsAndFoods()
    {
        var days = DailyCollection.Load();
        Assert.Equal(UIManager.DailyDays, days.Count);
        // Pairs each day with the next one, so seven days give six comparisons, and equal pay on
        // two days running fails.
        Assert.True(days.Zip(days.Skip(1)).All(p => p.Second.Coins > p.First.Coins), "each day pays more than the one before");
        Assert.True(days[^1].Diamonds > 0);

        var sectors = Collection.Load();
        Assert.Equal(SpinnerControl.Sectors, sectors.Count);
        Assert.Contains(sectors, s => s.What == Collection.Food && s.HowMuch == SpinnerControl.FeastFood);
        Assert.Contains(sectors, s => s.What != Collection.Food);
    }

    /// <summary>
    /// The empty entries only bring the list to its required length, so that the count check passes
    /// and the field checks are reached. Entries are checked in order: with a sound first day, the
    /// error names days[1]. A MaxPotion of 1 is refused, not read as true.
    /// </summary>
    [Theory]
    [InlineData(DailyCollection.FileName, """{"days":[]}""", "'days' has 0 entries, not 7")]
    [InlineData(DailyCollection.FileName, """{"days":[{"Coins":1,"Diamonds":0,"MaxPotion":false},{},{},{},{},{},{}]}""", "'days[1].Coins' is missing")]
    [InlineData(DailyCollection.FileName, """{"days":[{"Coins":1,"Diamonds":0,"MaxPotion":1},{},{},{},{},{},{}]}""", "'days[0].MaxPotion' is missing or not true or false")]
    [InlineData(Collection.FileName, """{"sectors":[{"What":3,"HowMuch":1},{},{},{},{},{},{},{}]}""", "'sectors[0].What' is 3")]
    [InlineData(Collection.FileName, """{"sectors":[{"What":2,"HowMuch":40},{},{},{},{},{},{},{}]}""", "'sectors[0].HowMuch' is food 40")]
    [InlineData(Collection.FileName, """{"sectors":[{"What":0,"HowMuch":0},{},{},{},{},{},{},{}]}""", "'sectors[0].HowMuch' must be at least 1")]
    [InlineData(Collection.FileName, """{"sectors":[{"What":0,"HowMuch":5}]}""", "'sectors' has 1 entries, not 8")]
    public void ABrokenFileNamesTheFileAndTheField(string file, string json, string message)
    {
        Func<object> parse = file == DailyCollection.FileName ? () => DailyCollection.Parse(json) : () => Collection.Parse(json);
        // Throws accepts exactly InvalidDataException, so a raw JSON or key error escaping from a
        // parser would fail.
        var e = Assert.Throws<InvalidDataException>(parse);
        Assert.StartsWith(file + ":", e.Message, StringComparison.Ordinal);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }
}
