/*
 * Turns a JSON list into the position, rotation and scale records that CharacterControll.GoToRoom
 * picks by index. Load and Parse both hand the same Read to AssetJson, so text passed in directly
 * meets the same checks as the named file.
 */
using PetHome.Game.Core;

namespace PetHome.Game.Pet;

/// <summary>
/// The pet's placements by index (0 living room, 1 kitchen, 2 bathroom, 3 bedroom, 4 teeth scene, 5 bath,
/// 6 in bed, 7 aside, 8 wardrobe, 9 unused, 10 cooking, 11 make-up), read from Assets/placements.json.
/// </summary>
public sealed class CharacterRoomScriptable
{
    public const string FileName = "placements.json";

    /// <summary>
    /// An entry's place in the JSON array is its index here; until filled, GoToRoom leaves the
    /// pet's transform alone.
    /// </summary>
    public List<RoomCurrect> Rooms = [];

    public static CharacterRoomScriptable Load() => AssetJson.Read(FileName, Read);

    public static CharacterRoomScriptable Parse(string json) => AssetJson.Read(FileName, json, Read);

    private static CharacterRoomScriptable Read(AssetJson file)
    {
        var list = file.Array(file.Root, "placements", "placements");
        var result = new CharacterRoomScriptable();
        var i = 0;
        foreach (var entry in list.EnumerateArray())
        {
            var path = $"placements[{i++}]";
            var scale = file.Vector(entry, "scale", path + ".scale");
            // Zero would flatten the pet and a negative scale would mirror it.
            if (scale.X <= 0f || scale.Y <= 0f)
            {
                throw file.Fault(path + ".scale", "must be above 0");
            }

            result.Rooms.Add(new RoomCurrect(
                file.Text(entry, "name", path + ".name"),
                file.Vector(entry, "position", path + ".position"),
                file.Vector(entry, "rotation", path + ".rotation"),
                scale));
        }

        // Eleven entries fail, twelve or more pass; names and order are not compared, so
        // reordering entries silently swaps placements.
        if (result.Rooms.Count < 12)
        {
            throw file.Fault("placements", $"must list the 12 placements 0..11, not {result.Rooms.Count}");
        }

        return result;
    }
}
