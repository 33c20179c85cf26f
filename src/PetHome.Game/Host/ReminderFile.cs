using System.Globalization;
using System.Text.Json;
using PetHome.Engine;

namespace PetHome.Game.Host;

/// <summary>
/// The desktop's reminders on disk: the game's schedule text (each room's seconds until its meter is empty,
/// the sleep flag and the reminder switch, joined by "_") becomes the moment each room runs empty, kept in
/// reminders.json in the data folder, so the next start knows what ran out while the player was away. A
/// text that does not parse leaves the last schedule as it was.
/// </summary>
public static class ReminderFile
{
    public const string FileName = "reminders.json";

    public static readonly string[] RoomNames = ["living", "kitchen", "bathroom", "bedroom"];

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>Keeps the schedule as of now and returns it; null (and the old file kept) when it does not parse.</summary>
    public static Reminders? Store(string schedule)
    {
        if (Parse(schedule, Clock.Now) is not { } reminders)
        {
            Log.Warning($"The reminder schedule '{schedule}' does not read as four times and two flags; the last one is kept");
            return null;
        }

        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(reminders, Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Reminders not kept in {FilePath}: {e.Message}");
        }

        return reminders;
    }

    /// <summary>The schedule the last run kept, or null when there is none that reads.</summary>
    public static Reminders? Load()
    {
        try
        {
            return File.Exists(FilePath) ? JsonSerializer.Deserialize<Reminders>(File.ReadAllBytes(FilePath)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The reminders in {FilePath} do not read ({e.Message}); nothing is said about the time away");
            return null;
        }
    }

    /// <summary>
    /// The schedule as of <paramref name="now"/>; null when it is not four numbers and two 0/1 flags. A meter
    /// that never runs empty (no drain) gets no reminder.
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
            if (!TryReadSeconds(parts[room], out var seconds) || float.IsNaN(seconds) || seconds < 0f)
            {
                return null;
            }

            if (!float.IsInfinity(seconds) && seconds <= TimeSpan.MaxValue.TotalSeconds / 2)
            {
                rooms.Add(new RoomReminder(RoomNames[room], Stamp(now.AddSeconds(seconds)), seconds > 0f));
            }
        }

        return new Reminders(Stamp(now), on, sleeping, rooms);
    }

    /// <summary>
    /// One room's seconds as the game wrote them: a float in the general form of whatever culture it ran
    /// under, which never groups digits, so a lone "," or "." is the decimal point; infinity is written as
    /// that culture's symbol for it: "∞" in most, "Infinity" in the invariant one.
    /// </summary>
    public static bool TryReadSeconds(string text, out float seconds)
    {
        var culture = CultureInfo.CurrentCulture.NumberFormat;
        if (text == culture.PositiveInfinitySymbol || text is "∞" or "Infinity")
        {
            seconds = float.PositiveInfinity;
            return true;
        }

        var plain = text.Replace(culture.NegativeSign, "-", StringComparison.Ordinal)
            .Replace(culture.NumberDecimalSeparator, ".", StringComparison.Ordinal)
            .Replace(',', '.');
        return float.TryParse(plain, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds);
    }

    /// <summary>A moment in the file: local time, to the second's fraction, in one form whatever the culture.</summary>
    public static string Stamp(DateTime at) => at.ToString("o", CultureInfo.InvariantCulture);

    public static DateTime? ReadStamp(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at) ? at : null;

    private static bool Flag(string text, out bool value)
    {
        value = text == "1";
        return text is "0" or "1";
    }

    /// <param name="empty">the rooms that will run empty, with the moment each does.</param>
    public sealed record Reminders(string scheduled, bool on, bool sleeping, List<RoomReminder> empty);

    /// <param name="draining">false for a room already empty when the schedule was kept.</param>
    public sealed record RoomReminder(string room, string at, bool draining = true);
}
