using System.Text.Json;
using PetHome.Engine;

namespace PetHome.Game.Home;

/// <summary>The rates of the four need meters, read from Assets/meters.json and checked at start-up.</summary>
public sealed record MeterTuning(float RemovePer, float AddPer, float LevelPer)
{
    public const string FileName = "meters.json";

    private static readonly string[] Rooms = ["living", "kitchen", "bathroom", "bedroom"];

    /// <summary>The rates in room order; a missing or wrong entry stops the start with a message naming it.</summary>
    public static MeterTuning[] Load()
    {
        var text = Resources.LoadText(FileName) ?? throw new InvalidDataException($"{FileName}: the file is missing from Assets.");
        return Parse(text);
    }

    public static MeterTuning[] Parse(string json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{FileName}: not valid JSON ({e.Message}).", e);
        }

        using (doc)
        {
            var result = new MeterTuning[Rooms.Length];
            for (var i = 0; i < Rooms.Length; i++)
            {
                if (!doc.RootElement.TryGetProperty(Rooms[i], out var entry) || entry.ValueKind != JsonValueKind.Object)
                {
                    throw new InvalidDataException($"{FileName}: '{Rooms[i]}' is missing.");
                }

                result[i] = new MeterTuning(
                    Rate(entry, Rooms[i], nameof(RemovePer), positive: true),
                    Rate(entry, Rooms[i], nameof(AddPer), positive: false),
                    Rate(entry, Rooms[i], nameof(LevelPer), positive: false));
            }

            return result;
        }
    }

    private static float Rate(JsonElement entry, string room, string field, bool positive)
    {
        if (!entry.TryGetProperty(field, out var v) || v.ValueKind != JsonValueKind.Number)
        {
            throw new InvalidDataException($"{FileName}: '{room}.{field}' is missing or not a number.");
        }

        var f = v.GetSingle();
        if (!float.IsFinite(f) || f < 0f || (positive && f == 0f))
        {
            throw new InvalidDataException($"{FileName}: '{room}.{field}' must be {(positive ? "above 0" : "0 or more")}, not {f}.");
        }

        return f;
    }
}
