/*
 * Checks how the room meters drain with the wall clock, through the stamp of the last update kept
 * in the settings store. MoveClock changes the wall clock alone and Seconds plays the game's
 * frames, so a test moves the clock first and then plays until an update is due. Updates come half
 * a second after a room is shown and every 30 seconds after that.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;

namespace PetHome.Game.Tests.Core;

public sealed class ClockTests : HomeTest
{
    [Fact]
    public void TheFirstUpdateDrainsNothingAndWritesTheStamp()
    {
        Assert.False(SettingsStore.HasKey(SaveKeys.SysString));
        Game.Seconds(0.6f);
        Assert.Equal(Start, TimeStamp.ReadSetting(SaveKeys.SysString));
        Assert.Equal(50f, Meter(ValueManager.Living).Valuee);
        Assert.Equal(50f, SaveStore.GetFloat(SaveKeys.ValueLiving));
    }

    [Fact]
    public void TwoHoursAwayAreDrainedByTheFirstUpdateAfterTheRoomIsShown()
    {
        FinishTutorial();
        Game.Seconds(0.6f);
        Relaunch();
        Game.MoveClock(TimeSpan.FromHours(2));

        // Two hours are 7200 seconds, and a meter stops at zero: a rate of 0.001 takes 50 to 42.8,
        // while 0.01 would take 72 and gives 0.
        var expected = Meters.RoomValues.Select(r => MathF.Max(0f, 50f - (r.RemovePer * 7200f))).ToArray();
        // At 0.3 seconds the meters must still be untouched. The next 0.3 carry the game past the
        // half-second mark where the drain happens.
        Game.Seconds(0.3f);
        Assert.Equal(50f, Meter(ValueManager.Kitchen).Valuee);
        Game.Seconds(0.3f);
        for (var room = 0; room < 4; room++)
        {
            Assert.Equal(expected[room], Meter(room).Valuee, 2);
            Assert.Equal(expected[room], SaveStore.GetFloat(SaveKeys.RoomValues[room]), 2);
        }

        Assert.Equal(ValueManager.Percent(expected[ValueManager.Kitchen]), Meter(ValueManager.Kitchen).Value!.text);
        Assert.Equal(Start.AddHours(2), TimeStamp.ReadSetting(SaveKeys.SysString));
    }

    [Fact]
    public void UpdatesRepeatEveryThirtySecondsAndDrainOnlyTheTimeSinceTheStamp()
    {
        Game.Seconds(0.6f);
        var kitchen = Meter(ValueManager.Kitchen);
        // At 0.1 per second, 30 seconds cost 3, so the meter goes from 50 to 47 and then to 44.
        kitchen.RemovePer = 0.1f;
        Game.MoveClock(TimeSpan.FromSeconds(30));
        Game.Seconds(30f);
        Assert.Equal(47f, kitchen.Valuee, 3);

        // A room change in between does not drain the same seconds twice.
        Game.Tap("RoomButton2");
        Game.MoveClock(TimeSpan.FromSeconds(30));
        Game.Seconds(30f);
        Assert.Equal(44f, kitchen.Valuee, 3);
    }

    [Fact]
    public void AClockSetBackRefillsNothingAndTheStampWaitsForItSoPuttingItRightDrainsNothing()
    {
        Game.Seconds(0.6f);
        Game.MoveClock(TimeSpan.FromHours(-5));
        Game.Seconds(30f);
        Assert.All(Meters.RoomValues, r => Assert.Equal(50f, r.Valuee));
        Assert.Equal(Start, TimeStamp.ReadSetting(SaveKeys.SysString));

        // A day back, a run and a quit, then the clock put right: the meters lose only the half minute that passed.
        Game.MoveClock(TimeSpan.FromHours(-19));
        // The moves of -5, -19 and +24 hours cancel out. Had the stamp followed the clock back,
        // the last move would drain a whole day.
        Game.Seconds(30f);
        Relaunch();
        Game.MoveClock(TimeSpan.FromDays(1));
        Game.Seconds(0.6f);
        Assert.All(Meters.RoomValues, r => Assert.True(r.Valuee > 49f, $"{r.Valuee}"));

        // Far ahead and back again: the time ahead was drained, the way back is not, and the stamp follows the clock.
        Game.MoveClock(TimeSpan.FromDays(365));
        // Unlike a setback of hours or a day, a jump back of a year must move the stamp, or the
        // meters would stand still until the clock caught up.
        Game.Seconds(30f);
        Game.MoveClock(TimeSpan.FromDays(-365));
        Game.Seconds(30f);
        Assert.Equal(Clock.Now, TimeStamp.ReadSetting(SaveKeys.SysString));
    }

    [Fact]
    public void QuittingAfterTheTutorialSavesTheStampAndTheMeters()
    {
        FinishTutorial();
        // Takes the meter from 50 to 30, a value that only a save on quitting can bring back after
        // the relaunch.
        Meters.AddToRoomx(-20f, ValueManager.Living);
        Game.MoveClock(TimeSpan.FromMinutes(3));
        Relaunch();
        Assert.Equal(Start.AddMinutes(3), TimeStamp.ReadSetting(SaveKeys.SysString));
        Assert.Equal(30f, SaveStore.GetFloat(SaveKeys.ValueLiving), 3);
        Assert.Equal(30f, Meter(ValueManager.Living).Valuee, 3);
    }

    [Fact]
    public void AnUpdateWaitingWhenTheHomeIsLeftTouchesNothing()
    {
        Game.Seconds(0.6f);
        var stamp = SettingsStore.GetString(SaveKeys.SysString);
        Game.MoveClock(TimeSpan.FromHours(1));
        SceneManager.LoadScene(PetHome.Game.Scenes.SceneNames.Loading);
        // 31 seconds outlast the 30-second wait, so an update left pending would have fallen due
        // by now and changed the stamp or logged an error.
        Game.Seconds(31f);
        Assert.Null(ValueManager.instance);
        Assert.Equal(stamp, SettingsStore.GetString(SaveKeys.SysString));
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }
}
