using PetHome.Game.Core;

namespace PetHome.Game.UI;

/// <summary>One day of the daily reward's seven: what <see cref="UIManager.Claim"/> pays on it.</summary>
public sealed record DailyCollection(int Coins, int Diamonds, bool MaxPotion)
{
    public const string FileName = "daily.json";

    /// <summary>The seven days, day 1 first, from Assets/daily.json; a missing or wrong entry stops the start with a message naming it.</summary>
    public static List<DailyCollection> Load() => AssetJson.Read(FileName, Read);

    public static List<DailyCollection> Parse(string json) => AssetJson.Read(FileName, json, Read);

    private static List<DailyCollection> Read(AssetJson file)
    {
        var days = file.Array(file.Root, "days", "days");
        if (days.GetArrayLength() != UIManager.DailyDays)
        {
            throw file.Fault("days", $"has {days.GetArrayLength()} entries, not {UIManager.DailyDays} (one a day of the week)");
        }

        var list = new List<DailyCollection>();
        foreach (var day in days.EnumerateArray())
        {
            var path = $"days[{list.Count}]";
            list.Add(new DailyCollection(
                file.WholeNumber(day, nameof(Coins), path + "." + nameof(Coins)),
                file.WholeNumber(day, nameof(Diamonds), path + "." + nameof(Diamonds)),
                file.Flag(day, nameof(MaxPotion), path + "." + nameof(MaxPotion))));
        }

        return list;
    }
}
