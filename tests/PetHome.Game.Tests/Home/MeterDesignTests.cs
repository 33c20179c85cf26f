using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;

namespace PetHome.Game.Tests.Home;

/// <summary>
/// How fast the needs come and go, as the design states them in hours (not read back from the tuning
/// file): a full meter left alone empties in its room's hours, and a night's sleep fills an empty bedroom
/// meter. Measured through the home's own clock, as a player away from the game meets them.
/// </summary>
public sealed class MeterDesignTests : HomeTest
{
    /// <summary>Hours a full meter takes to empty, by room: living room, kitchen, bathroom, bedroom.</summary>
    public static readonly float[] Hours = [16f, 10f, 20f, 14f];

    /// <summary>A full night: an empty bedroom meter is full again after this much sleep.</summary>
    public const float HoursOfSleepToFill = 6f;

    public static TheoryData<int, float> HoursToEmpty
    {
        get
        {
            var rooms = new TheoryData<int, float>();
            for (var room = 0; room < Hours.Length; room++)
                rooms.Add(room, Hours[room]);
            return rooms;
        }
    }

    [Theory]
    [MemberData(nameof(HoursToEmpty))]
    public void AFullMeterLeftAloneIsHalfFullHalfWayAndEmptyOnTime(int room, float hours)
    {
        FinishTutorial();
        Game.Seconds(0.6f);
        Meter(room).Valuee = 100f;

        Away(hours / 2f);
        Assert.Equal(50f, Meter(room).Valuee, 0.5f);
        Away(hours * 0.45f);
        Assert.True(Meter(room).Valuee > 2f, $"room {room} emptied before {hours} hours: {Meter(room).Valuee}");
        Away(hours * 0.05f);
        Assert.Equal(0f, Meter(room).Valuee, 0.1f);
    }

    [Fact]
    public void ANightsSleepFillsAnEmptyBedroomMeter()
    {
        FinishTutorial();
        Meter(ValueManager.Bedroom).Valuee = 0f;
        PutToSleep();
        Game.Seconds(0.6f);

        Away(HoursOfSleepToFill / 2f);
        Assert.Equal(50f, Meter(ValueManager.Bedroom).Valuee, 0.5f);
        Away(HoursOfSleepToFill * 0.45f);
        Assert.True(Meter(ValueManager.Bedroom).Valuee < 98f, $"the bedroom filled before {HoursOfSleepToFill} hours of sleep");
        Away(HoursOfSleepToFill * 0.05f);
        Assert.Equal(100f, Meter(ValueManager.Bedroom).Valuee, 0.1f);
    }

    public static TheoryData<bool, float, bool> TimedRefills => new()
    {
        { true, 10f, true },
        { false, 10f, false },
        { true, 0f, false },
    };

    [Theory]
    [MemberData(nameof(TimedRefills))]
    public void ATimedRefillEarnsExperienceOnlyAfterTheTutorial(bool tutorialDone, float seconds, bool earns)
    {
        SettingsStore.SetInt(SaveKeys.IsTutorial, tutorialDone ? 1 : 0);
        var earned = new List<float>();
        ValueManager.LevelProgress = earned.Add;
        var living = Meter(ValueManager.Living);
        living.Valuee = 20f;

        Meters.AddPerSecRoom(seconds, ValueManager.Living);
        Assert.Equal(earns, earned.Count == 1 && earned[0] > 0f);
        Assert.Equal(seconds > 0f, living.Valuee > 20f);
    }

    /// <summary>The player is away for <paramref name="hours"/>; the next update of the home drains them.</summary>
    private void Away(float hours)
    {
        Game.MoveClock(TimeSpan.FromHours(hours));
        Game.Seconds(30f);
    }
}
