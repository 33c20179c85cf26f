using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.UI;

namespace PetHome.Game.Host;

/// <summary>
/// The desktop's reminders while the game runs and between runs. It keeps the game's latest schedule; a
/// need that runs out while the window is in the background (unfocused or minimised) becomes one desktop
/// notification, when reminders are on. A need the pet runs out of again after it was refilled counts anew;
/// the bedroom does not run out while the pet sleeps. At a start, the schedule the last run kept says which
/// needs ran out while the player was away, and the home's card is told once it shows.
/// </summary>
public sealed class ReminderWatcher
{
    private readonly DesktopNotifier notifier;
    private readonly HashSet<string> told = new(StringComparer.Ordinal);
    private ReminderFile.Reminders? schedule;
    private bool awayRead;
    private ReminderFile.Reminders? lastRun;

    public ReminderWatcher(DesktopNotifier notifier) => this.notifier = notifier;

    /// <summary>A game start (the first, or a restart on the same data folder): the time away is looked at afresh.</summary>
    public void Started()
    {
        awayRead = false;
        lastRun = null;
        schedule = null;
        told.Clear();
    }

    /// <summary>The game's new schedule text, kept on disk too.</summary>
    public void Keep(string text)
    {
        // Before the first schedule of this run replaces the one the last run left.
        ReadAway();
        if (ReminderFile.Store(text) is not { } next)
        {
            return;
        }

        var now = Clock.Now;
        foreach (var room in next.empty)
        {
            if (At(room) > now)
            {
                told.Remove(room.room);
            }
        }

        schedule = next;
    }

    /// <summary>Every frame: the card once the home shows it, and the needs that ran out since the last frame.</summary>
    public void Tick(bool inBackground)
    {
        ReadAway();
        if (lastRun is not null && GameObject.Find(AwayCard.ObjectName) is not null)
        {
            // What ran out by the time the home shows, however long the start took.
            var rooms = RunOut(lastRun, Clock.Now).Where(static r => r.draining).Select(static r => Array.IndexOf(ReminderFile.RoomNames, r.room)).ToList();
            lastRun = null;
            if (rooms.Count > 0)
            {
                HostBridge.SendMessage(AwayCard.ObjectName, nameof(AwayCard.ShowAway), string.Join("_", rooms));
            }
        }

        if (schedule is not { on: true } now)
        {
            return;
        }

        var clock = Clock.Now;
        foreach (var room in RunOut(now, clock))
        {
            // Told once, and only while the player is elsewhere: a need that ran out in sight needs no reminder.
            if (told.Add(room.room) && inBackground)
            {
                notifier.Notify(DesktopHostBridge.AppName, Need(room));
            }
        }
    }

    private void ReadAway()
    {
        if (awayRead || string.IsNullOrEmpty(Application.persistentDataPath))
        {
            return;
        }

        awayRead = true;
        lastRun = ReminderFile.Load() is { on: true } last ? last : null;
    }

    /// <summary>The rooms of <paramref name="kept"/> that are empty at <paramref name="now"/>.</summary>
    private static IEnumerable<ReminderFile.RoomReminder> RunOut(ReminderFile.Reminders kept, DateTime now) =>
        kept.empty.Where(r =>
            Array.IndexOf(ReminderFile.RoomNames, r.room) >= 0
            && !(kept.sleeping && r.room == ReminderFile.RoomNames[ValueManager.Bedroom])
            && At(r) <= now);

    private static DateTime At(ReminderFile.RoomReminder room) => ReminderFile.ReadStamp(room.at) ?? DateTime.MaxValue;

    private static string Need(ReminderFile.RoomReminder room)
    {
        var key = AwayCard.Needs[Array.IndexOf(ReminderFile.RoomNames, room.room)];
        return TextManager.GetText(key) ?? key;
    }
}
