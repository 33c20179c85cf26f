using System.Globalization;
using System.Text.Json;
using PetHome.Engine;

namespace PetHome.Game.Host;

/// <summary>
/// The desktop's reminders: the game's schedule text (each room's seconds until its meter is empty, the
/// sleep flag and the reminder switch, joined by "_") becomes the moment each room runs empty, kept in
/// reminders.json in the data folder for a reminder service to read. A text that does not parse leaves the
/// last schedule as it was.
/// </summary>
public static class ReminderFile
{
    public const string FileName = "reminders.json";

    private static readonly string[] RoomNames = ["living", "kitchen", "bathroom", "bedroom"];

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    public static void Store(string schedule)
    {
        if (Parse(schedule, DateTime.Now) is not { } reminders)
        {
            Log.Warning($"The reminder schedule '{schedule}' does not read as four times and two flags; the last one is kept");
            return;
        }

        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(reminders, Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Reminders not kept in {FilePath}: {e.Message}");
        }
    }

    /// <summary>
    /// The schedule as of <paramref name="now"/>; null when it is not four numbers in the current culture's
    /// form and two 0/1 flags. A meter that never runs empty (no drain) gets no reminder.
    /// </summary>
    public static Reminders? Parse(string schedule, DateTime now)
    {
        var parts = schedule.Split('_');
        if (parts.Length != RoomNames.Length + 2
            || !Flag(parts[^2], out var sleeping)
            || !Flag(parts[^1], out var on))
        {
            return null;
        }

        var rooms = new List<RoomReminder>();
        for (var room = 0; room < RoomNames.Length; room++)
        {
            if (!float.TryParse(parts[room], NumberStyles.Float, CultureInfo.CurrentCulture, out var seconds) || float.IsNaN(seconds) || seconds < 0f)
            {
                return null;
            }

            if (!float.IsInfinity(seconds) && seconds <= TimeSpan.MaxValue.TotalSeconds / 2)
            {
                rooms.Add(new RoomReminder(RoomNames[room], now.AddSeconds(seconds).ToString("o", CultureInfo.InvariantCulture)));
            }
        }

        return new Reminders(now.ToString("o", CultureInfo.InvariantCulture), on, sleeping, rooms);
    }

    private static bool Flag(string text, out bool value)
    {
        value = text == "1";
        return text is "0" or "1";
    }

    public sealed record Reminders(string scheduled, bool on, bool sleeping, List<RoomReminder> empty);

    public sealed record RoomReminder(string room, string at);
}
