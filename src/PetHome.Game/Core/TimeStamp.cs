using System.Globalization;
using PetHome.Engine;

namespace PetHome.Game.Core;

/// <summary>
/// The time stamps of the settings store: a local date-time's 64-bit serial value (universal ticks with
/// the local-kind flag, so the number is negative) as signed decimal text. Reading converts back to the
/// same local moment; a missing stamp reads as now.
/// </summary>
public static class TimeStamp
{
    /// <summary>
    /// How far a stored stamp may lie ahead of the clock and still be kept. A clock that ran behind and is put
    /// right finds the stamp ahead by the time it was behind; a stamp further ahead is taken for a clock that
    /// ran ahead and came back, and follows the clock, or nothing would drain, nor any daily set change, until
    /// the clock caught up with it.
    /// </summary>
    public static readonly TimeSpan MostAhead = TimeSpan.FromDays(2);

    public static string Write(DateTime local) =>
        DateTime.SpecifyKind(local, DateTimeKind.Local).ToBinary().ToString(CultureInfo.InvariantCulture);

    public static string Now() => Write(Clock.Now);

    /// <summary>The stamp to keep after an update at <paramref name="now"/>: never earlier than <paramref name="stored"/>, within <see cref="MostAhead"/>.</summary>
    public static DateTime Renewed(DateTime stored, DateTime now) => stored > now && !IsFarAhead(stored, now) ? stored : now;

    /// <summary>The stamp lies ahead of the clock by more than <see cref="MostAhead"/>.</summary>
    public static bool IsFarAhead(DateTime stored, DateTime now) => stored - now > MostAhead;

    /// <summary>The moment a stamp holds; now when the text is missing or is not a stamp.</summary>
    public static DateTime Read(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Clock.Now;
        }

        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var serial))
        {
            try
            {
                return DateTime.FromBinary(serial).ToLocalTime();
            }
            catch (ArgumentException)
            {
            }
        }

        // A damaged stamp counts as missing: the next update drains nothing rather than a made-up span.
        Log.Warning($"Time stamp '{text}' is not readable; taken as now");
        return Clock.Now;
    }

    /// <summary>Reads the stamp stored under <paramref name="key"/> in the settings store.</summary>
    public static DateTime ReadSetting(string key) => Read(SettingsStore.HasKey(key) ? SettingsStore.GetString(key) : null);
}
