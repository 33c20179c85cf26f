using PetHome.Game.Core;

namespace PetHome.Game.Home;

/// <summary>The rates of the four need meters, read from Assets/meters.json and checked at start-up.</summary>
public sealed record MeterTuning(float RemovePer, float AddPer, float LevelPer)
{
    public const string FileName = "meters.json";

    private static readonly string[] Rooms = ["living", "kitchen", "bathroom", "bedroom"];

    /// <summary>The rates in room order; a missing or wrong entry stops the start with a message naming it.</summary>
    public static MeterTuning[] Load() => AssetJson.Read(FileName, Read);

    public static MeterTuning[] Parse(string json) => AssetJson.Read(FileName, json, Read);

    private static MeterTuning[] Read(AssetJson file)
    {
        var result = new MeterTuning[Rooms.Length];
        for (var i = 0; i < Rooms.Length; i++)
        {
            var room = Rooms[i];
            var entry = file.Object(file.Root, room, room);

            // Reminders divide by the drain rate, so it must be above 0.
            result[i] = new MeterTuning(
                file.Number(entry, nameof(RemovePer), room + "." + nameof(RemovePer), 0f, exclusive: true),
                file.Number(entry, nameof(AddPer), room + "." + nameof(AddPer), 0f),
                file.Number(entry, nameof(LevelPer), room + "." + nameof(LevelPer), 0f));
        }

        return result;
    }
}
