/*
 * Drives the running home by taps, keys and a movable clock, then compares the visible panels with
 * the saved day count and the balances. The day-1 panel is already coming up when a test starts,
 * so tests about later days first call FirstDayClosed, then move the clock and use EnterLiving to
 * trigger the next check. A recording host shows which platform calls were made. The last tests
 * leave the reward aside and cover the mini-game chooser across relaunches and the rate panel.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Scenes;
using PetHome.Game.Tests.Talk;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.UI;

/// <summary>
/// The launch sequence and the daily reward over the days of a returning player whose reward is due (the
/// first check of the install happens as the home comes up), and the rate panel.
/// </summary>
public sealed class DailyTests : HomeTest
{
    private readonly FakeHost host = new();

    /// <summary>
    /// The base constructor has finished before this host is set, so its call list starts after
    /// that. The empty urlOpener keeps links from opening a browser on the test machine.
    /// </summary>
    public DailyTests()
        : base(dailyDue: true)
    {
        HostBridge.Current = host;
        Application.urlOpener = _ => { };
    }

    private static UIManager Ui => UIManager.instance!;

    private static RoomManager Rooms => RoomManager.instance!;

    private static bool DailyShown => Shown(nameof(UIManager.DailyPanel));

    [Fact]
    public void TheFirstCheckIsDayOneAndClaimPaysItsCoinsOnce()
    {
        Game.Seconds(1f);
        Assert.True(DailyShown);
        Assert.Equal(1, Ui.CountDayCollection);
        Assert.True(Shown("LightsDaily0"));
        Assert.False(Shown("LightsDaily1"));
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.RateCount));

        var coins = PrefsSave.Coins;
        // The second tap comes while the panel may still be closing and must pay nothing; the
        // balance is compared again once it has gone.
        Game.Tap(nameof(UIManager.Claim));
        Game.Tap(nameof(UIManager.Claim));
        Assert.Equal(coins + Ui.DailyList[0].Coins, PrefsSave.Coins);
        Game.Seconds(1.5f);
        Assert.False(DailyShown);
        Assert.False(UIManager.InUI);
        Assert.Equal(coins + Ui.DailyList[0].Coins, PrefsSave.Coins);
    }

    /// <summary>
    /// Each row gives the stored day, the hours passed and the day offered, with 0 for no panel and
    /// an unchanged count. From day 1, 23 hours is too soon, 25 offers day 2, and 49 starts again
    /// at day 1. Day 7 wraps to 1, and so does a stored 12, which lies outside the cycle.
    /// </summary>
    [Theory]
    [InlineData(1, 23, 0)]
    [InlineData(1, 25, 2)]
    [InlineData(1, 49, 1)]
    [InlineData(3, 25, 4)]
    [InlineData(6, 25, 7)]
    [InlineData(7, 25, 1)]
    [InlineData(12, 25, 1)]
    public void ALaterEntryToTheLivingRoomOffersTheNextDayAfterADayAndStartsAgainAfterTwo(int day, int hours, int offered)
    {
        FirstDayClosed();
        SaveStore.SetInt(SaveKeys.CountDayCollection, day);
        Game.MoveClock(TimeSpan.FromHours(hours));
        EnterLiving();

        Assert.Equal(offered != 0, DailyShown);
        Assert.Equal(offered == 0 ? day : offered, SaveStore.GetInt(SaveKeys.CountDayCollection));
        if (offered != 0)
        {
            // Markers and DailyList count from 0 and days from 1, so day 4 lights LightsDaily3 and
            // pays DailyList[3].
            Assert.True(Shown("LightsDaily" + (offered - 1)));
            var coins = PrefsSave.Coins;
            var diamonds = PrefsSave.Diamonds;
            Game.Tap(nameof(UIManager.Claim));
            Assert.Equal(coins + Ui.DailyList[offered - 1].Coins, PrefsSave.Coins);
            Assert.Equal(diamonds + Ui.DailyList[offered - 1].Diamonds, PrefsSave.Diamonds);
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(9, 7)]
    public void ADayOutsideTheCycleShowsNoMarkerAndClaimPaysTheNearestDay(int stored, int paid)
    {
        FirstDayClosed();
        // Setting the count and opening the panel directly skips the entry check, which would have
        // moved the day on. Claim then clamps to the cycle: 0 and -3 pay day 1, 9 pays day 7.
        Ui.CountDayCollection = stored;
        Ui.EDDaily(1);
        Game.Frames(2);
        Assert.True(DailyShown);
        Assert.All(Ui.LightsDaily, light => Assert.False(light.activeSelf));
        Assert.Contains(Log.Lines, l => l.Text.Contains("day " + stored, StringComparison.Ordinal));

        var coins = PrefsSave.Coins;
        Game.Tap(nameof(UIManager.Claim));
        Assert.Equal(coins + Ui.DailyList[paid - 1].Coins, PrefsSave.Coins);
    }

    [Fact]
    public void TwoEntriesAMinuteApartShowTheDaysPanelOnce()
    {
        FirstDayClosed();
        Game.MoveClock(TimeSpan.FromHours(25));
        EnterLiving();
        Assert.True(DailyShown);
        // Closed without claiming: being offered is enough to use up the day, so the entry a
        // minute later shows nothing and the count stays at 2.
        Game.Tap("EDDaily0");
        Game.Seconds(1f);

        Game.MoveClock(TimeSpan.FromMinutes(1));
        EnterLiving();
        Assert.False(DailyShown);
        Assert.Equal(2, SaveStore.GetInt(SaveKeys.CountDayCollection));
    }

    [Fact]
    public void AfterThreeLaunchChecksOnlyTheLivingRoomChecks()
    {
        FirstDayClosed();
        // With the count already at the limit, the relaunch must neither show the panel nor raise
        // the count, though a day has passed.
        SaveStore.SetInt(SaveKeys.RateCount, UIManager.LaunchChecks);
        Rooms.GoToRoom(ValueManager.Kitchen);
        Game.MoveClock(TimeSpan.FromHours(25));
        Relaunch();
        Game.Seconds(1f);
        Assert.False(DailyShown);
        Assert.Equal(UIManager.LaunchChecks, SaveStore.GetInt(SaveKeys.RateCount));

        // A day away, the start's card names the needs that ran out; the player closes it first.
        if (Shown("EDAway0"))
        {
            Game.Tap("EDAway0");
            Game.Seconds(0.5f);
        }

        EnterLiving();
        Assert.True(DailyShown);
        Assert.Equal(2, Ui.CountDayCollection);
    }

    [Fact]
    public void ADayThatComesWhileThePetSleepsIsOfferedOnceItIsAwake()
    {
        FirstDayClosed();
        PutToSleep();
        Game.MoveClock(TimeSpan.FromHours(25));
        // This entry is refused because the pet sleeps, and it must not use up the day: day 2 is
        // still on offer after waking.
        Rooms.GoToRoom(ValueManager.Living);
        Game.Seconds(1f);
        Assert.False(DailyShown);

        // Back in the bedroom the bed view opens on the sleeping pet; the light wakes it.
        Rooms.GoToRoom(ValueManager.Bedroom);
        Game.Frames(2);
        Game.Tap(BedViewBuilder.Toggle);
        Game.Seconds(1f);
        Assert.False(ValueManager.IsSleeping);
        EnterLiving();
        Assert.True(DailyShown);
        Assert.Equal(2, Ui.CountDayCollection);
    }

    [Fact]
    public void UnderTheExitPanelTheLivingRoomChecksNothingAndTheBackKeyOnlyStays()
    {
        FirstDayClosed();
        Game.MoveClock(TimeSpan.FromHours(25));
        Ui.Exit(1);
        Game.Frames(2);
        Rooms.GoToRoom(ValueManager.Living);
        Game.Seconds(1f);
        Assert.False(DailyShown);
        Assert.True(Shown(nameof(UIManager.ExitPanel)));

        Game.Key(KeyCode.Escape);
        Game.Seconds(1f);
        Assert.False(Shown(nameof(UIManager.ExitPanel)));
        Assert.DoesNotContain(Ads.ShowExitPanelCall, host.Calls);
        Assert.DoesNotContain(Ads.MoveToBackCall, host.Calls);
        // The blocked entry left the count at day 1, so the due day was not spent unseen.
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.CountDayCollection));
    }

    [Fact]
    public void BackFromAMiniGameOrAQuitInsideOneTheChooserOpensAgainAndAClosedChooserStaysClosed()
    {
        FirstDayClosed();
        Ui.MiniGameED(1);
        Game.Seconds(1.5f);
        Game.Tap("SetLastGame0");
        Game.RealSeconds(1f);
        Assert.Equal("BubbleBlast", SceneManager.GetActiveScene().name);

        // The restart happens inside the mini-game, and the chooser must come back with the home.
        // Closing it by its button clears the MiniGame key, so the second restart leaves it shut.
        Relaunch();
        Game.Seconds(1f);
        Assert.True(Shown(nameof(UIManager.MiniGamePanel)));

        Game.Tap("MiniGameED0");
        Game.Seconds(1f);
        Assert.Equal(0, SaveStore.GetInt(SaveKeys.MiniGame));
        Relaunch();
        Game.Seconds(1f);
        Assert.False(Shown(nameof(UIManager.MiniGamePanel)));
    }

    /// <summary>
    /// Answer 0 stores 1 and calls the host's rate page, 1 stores 0, and 2 stores 1 without the
    /// call, so the stored value alone does not tell 0 from 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, false)]
    [InlineData(2, 1, false)]
    public void TheRatePanelFromTheCommunityPageRecordsTheAnswerAndLeavesTheSettingsOpen(int answer, int stored, bool store)
    {
        FirstDayClosed();
        Game.Tap("SettingsED1");
        Game.Seconds(0.5f);
        Game.Tap("GoToCase2");
        Game.Seconds(0.5f);
        Game.Tap("EDRate1");
        Game.Frames(2);
        Assert.True(Shown(nameof(UIManager.RatePanel)));

        Game.Tap(nameof(UIManager.RateIt) + answer);
        Game.Seconds(1f);
        Assert.False(Shown(nameof(UIManager.RatePanel)));
        Assert.Equal(stored, SaveStore.GetInt(SaveKeys.Rate));
        Assert.Equal(store, host.Calls.Contains(Ads.RateCall));
        Assert.True(Shown("Case2"));
        Assert.True(UIManager.InUI);

        // One press leaves the community page and the next closes the settings.
        Game.Key(KeyCode.Escape);
        Game.Seconds(0.5f);
        Game.Key(KeyCode.Escape);
        Game.Seconds(1.5f);
        Assert.False(UIManager.InUI);
    }

    /// <summary>The first check's day 1 came up with the home; it is closed unclaimed.</summary>
    private void FirstDayClosed()
    {
        // The assertions guard the later tests: a panel still open here would pass for a new
        // offer. The saved day stays at 1.
        Game.Seconds(1f);
        Assert.True(DailyShown);
        Game.Tap("EDDaily0");
        Game.Seconds(1f);
        Assert.False(DailyShown);
    }

    /// <summary>Into the living room from the kitchen, as the room bar goes, and the check's moment.</summary>
    private void EnterLiving()
    {
        // Going by way of the kitchen makes the next call a real change of room, even when the
        // player already stands in the living room.
        Rooms.GoToRoom(ValueManager.Kitchen);
        Game.Frames(2);
        Rooms.GoToRoom(ValueManager.Living);
        Game.Seconds(1f);
    }
}
