using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.UI;

namespace PetHome.Desktop.Tests;

/// <summary>
/// The reminders on the desktop: the schedule the game writes in its culture read back in any, a need that
/// runs out in the background shown once through a notification service on a bus of the test's own, and the
/// card at the next start naming what ran out while the player was away.
/// </summary>
public sealed class RemindersTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 14, 10, 0, 0, DateTimeKind.Local);

    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly GameHarness game;

    public RemindersTests()
    {
        Log.ToConsole = false;
        game = GameHarness.InTempFolder(dir => GameSetup.CreateOptions(dir, logToFile: false, seed: 7), Start);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        game.Dispose();
    }

    /// <summary>
    /// The game runs with invariant globalisation, so a player's culture is made here as the platform would
    /// give it: German and Russian write a decimal comma and "∞", English a point and "∞", the invariant
    /// culture a point and "Infinity".
    /// </summary>
    [Theory]
    [InlineData("de", "de", "100_80,5_80_∞_0_1")]
    [InlineData("de", "invariant", "100_80,5_80_∞_0_1")]
    [InlineData("en", "de", "100_80.5_80_∞_0_1")]
    [InlineData("ru", "en", "100_80,5_80_∞_0_1")]
    [InlineData("invariant", "ru", "100_80.5_80_Infinity_0_1")]
    public void TheScheduleTheGameWritesInItsCultureReadsBackOnTheHostInAnyOther(string written, string read, string text)
    {
        var host = new Recorder();
        EnterHome(host);
        CultureInfo.CurrentCulture = Culture(written);
        Meters([50f, 80.5f, 20f, 100f], [0.5f, 1f, 0.25f, 0f]);
        UIManager.IsNotif = true;
        NotificationManager.instance!.SetNotifs();
        Assert.Equal(text, host.Schedule);

        CultureInfo.CurrentCulture = Culture(read);
        var now = Clock.Now;
        var back = ReminderFile.Parse(host.Schedule!, now)!;
        Assert.Equal(["living", "kitchen", "bathroom"], back.empty.Select(r => r.room));
        Assert.Equal(80.5, (ReminderFile.ReadStamp(back.empty[1].at)!.Value - now).TotalSeconds, 3);
        Assert.True(back.on);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void AMeterRunningOutWithTheWindowInTheBackgroundIsOneDesktopNotificationWhenRemindersAreOn(bool on, bool background, int shown)
    {
        using var bus = new SessionBus();
        bus.OfferNotifications();
        var bridge = new DesktopHostBridge(new DesktopNotifier(bus.Address)) { inBackground = () => background };
        EnterHome(bridge);
        KitchenRunsOutIn(10f, on);

        for (var minute = 0; minute < 5; minute++)
        {
            game.MoveClock(TimeSpan.FromMinutes(1));
            bridge.Pump();
        }

        Assert.True(bridge.Notifier.Settle(TimeSpan.FromSeconds(10)));
        Assert.Equal(shown, bus.Shown.Count);
        if (shown > 0)
        {
            Assert.Equal(("PetHome", "Your pet is hungry"), bus.Shown[0]);
        }
    }

    [Fact]
    public void WithoutANotificationServiceTheFirstReminderIsLoggedOnceAndTheRestAreDropped()
    {
        using var bus = new SessionBus();
        using var notifier = new DesktopNotifier(bus.Address);
        var before = Log.Lines.Count(l => l.Text.StartsWith("No desktop notifications", StringComparison.Ordinal));
        notifier.Notify("PetHome", "Your pet is hungry");
        notifier.Notify("PetHome", "Your pet is tired");
        Assert.True(notifier.Settle(TimeSpan.FromSeconds(10)));
        notifier.Notify("PetHome", "Your pet is dirty");
        Assert.True(notifier.Settle(TimeSpan.FromSeconds(10)));

        Assert.Equal(before + 1, Log.Lines.Count(l => l.Text.StartsWith("No desktop notifications", StringComparison.Ordinal)));
        Assert.Equal(0, notifier.Delivered);
    }

    [Fact]
    public void TheNextStartAfterTimeAwayShowsTheCardOfTheNeedsThatRanOutMeanwhile()
    {
        var bridge = new DesktopHostBridge(new DesktopNotifier("unix:path=/nonexistent/bus"));
        EnterHome(bridge);
        Meters([100f, 0.5f, 1f, 100f], [0.001f, 0.05f, 0.05f, 0.001f]);
        UIManager.IsNotif = true;
        RoomManager.instance!.GoToRoom(ValueManager.Living);
        bridge.Pump();
        Assert.False(Shown("AwayPanel"));

        // An hour away: the kitchen and the bathroom ran out; the living room and the bedroom did not.
        game.Restart();
        game.MoveClock(TimeSpan.FromHours(1));
        EnterHome(bridge);
        bridge.Pump();
        Assert.True(Shown("AwayPanel"));
        Assert.Equal([false, true, true, false], Enumerable.Range(0, 4).Select(r => Shown("AwayRow" + r)));
        Assert.True(UIManager.InUI);

        game.Key(KeyCode.Escape);
        Assert.False(Shown("AwayPanel"));
        Assert.False(UIManager.InUI);

        // Told once: the card does not come back within the run.
        bridge.Pump();
        Assert.False(Shown("AwayPanel"));
    }

    private static CultureInfo Culture(string name)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var numbers = culture.NumberFormat;
        (numbers.NumberDecimalSeparator, numbers.NumberGroupSeparator, numbers.PositiveInfinitySymbol) = name switch
        {
            "de" => (",", ".", "∞"),
            "ru" => (",", "\u00A0", "∞"),
            "en" => (".", ",", "∞"),
            _ => (numbers.NumberDecimalSeparator, numbers.NumberGroupSeparator, numbers.PositiveInfinitySymbol),
        };
        return culture;
    }

    private static bool Shown(string name) => GameHarness.Find(name) is { activeInHierarchy: true };

    /// <summary>A returning player's home with <paramref name="host"/> as the game's host, as the window installs it at every start.</summary>
    private void EnterHome(IHostBridge host)
    {
        SettingsStore.SetInt(SaveKeys.IsTutorial, 1);
        SettingsStore.SetInt(SaveKeys.NotFirstLaunch, 1);
        SettingsStore.Save();
        HostBridge.Current = host;
        (host as DesktopHostBridge)?.GameStarted();
        game.RealSeconds(1.1f);
        game.Tap("ButtonClick");
        game.Frames(2);
        Ads.PromoPanelShowed = true;
    }

    private void KitchenRunsOutIn(float seconds, bool on)
    {
        Meters([100f, seconds, 100f, 100f], [0.001f, 1f, 0.001f, 0.001f]);
        UIManager.IsNotif = on;
        RoomManager.instance!.GoToRoom(ValueManager.Kitchen);
        game.Frames(1);
    }

    private static void Meters(float[] values, float[] drains)
    {
        ValueManager.IsSleeping = false;
        for (var room = 0; room < values.Length; room++)
        {
            ValueManager.instance!.RoomValues[room].Valuee = values[room];
            ValueManager.instance.RoomValues[room].RemovePer = drains[room];
        }
    }

    /// <summary>A host that keeps the last schedule it was sent.</summary>
    private sealed class Recorder : IHostBridge
    {
        public string? Schedule { get; private set; }

        public bool Call(string method, string? argument = null)
        {
            if (method == Ads.SendNotifCall)
            {
                Schedule = argument;
            }

            return false;
        }
    }
}
