using System.Text.Json;
using PetHome.Game.Core;

namespace PetHome.Game.Home;

/// <summary>
/// The rooms' item catalogues as Assets/room_items.json gives them: per room its classes, each naming the
/// room piece its items replace, and per item its name, price, currency, colour turn and own drawing.
/// </summary>
public static class RoomCatalogue
{
    public const string FileName = "room_items.json";

    public sealed record ItemSpec(string Name, int Price, bool IsDiamond, float Hue, string? Look);

    public sealed record ClassSpec(string Name, string Piece, IReadOnlyList<ItemSpec> Items);

    /// <summary>The catalogues in room order; a missing or wrong entry stops the start with a message naming it.</summary>
    public static IReadOnlyList<IReadOnlyList<ClassSpec>> Load() => AssetJson.Read(FileName, Read);

    public static IReadOnlyList<IReadOnlyList<ClassSpec>> Parse(string json) => AssetJson.Read(FileName, json, Read);

    private static List<IReadOnlyList<ClassSpec>> Read(AssetJson file)
    {
        var rooms = new List<IReadOnlyList<ClassSpec>>();
        var r = 0;
        foreach (var room in file.Array(file.Root, "rooms", "rooms").EnumerateArray())
        {
            var classes = new List<ClassSpec>();
            var c = 0;
            foreach (var cls in file.Array(room, "classes", $"rooms[{r}].classes").EnumerateArray())
            {
                var at = $"rooms[{r}].classes[{c}]";
                var items = new List<ItemSpec>();
                var n = 0;
                foreach (var item in file.Array(cls, "items", at + ".items").EnumerateArray())
                {
                    items.Add(Item(file, item, $"{at}.items[{n}]", n));
                    n++;
                }

                if (items.Count == 0)
                {
                    throw file.Fault(at + ".items", "is empty; item 0 is the piece every player owns");
                }

                classes.Add(new ClassSpec(file.Text(cls, "class", at + ".class"), file.Text(cls, "piece", at + ".piece"), items));
                c++;
            }

            rooms.Add(classes);
            r++;
        }

        return rooms;
    }

    private static ItemSpec Item(AssetJson file, JsonElement item, string at, int n)
    {
        var price = file.WholeNumber(item, "price", at + ".price");

        // Item 0 is everyone's: a price there could never be paid.
        if (n == 0 && price != 0)
        {
            throw file.Fault(at + ".price", "must be 0 for item 0");
        }

        var diamond = item.TryGetProperty("diamond", out var d) && d.ValueKind == JsonValueKind.True;
        var hue = item.TryGetProperty("hue", out _) ? file.Number(item, "hue", at + ".hue", 0f) : 0f;
        var look = item.TryGetProperty("look", out _) ? file.Text(item, "look", at + ".look") : null;
        return new ItemSpec(file.Text(item, "name", at + ".name"), price, diamond, hue, look);
    }
}
