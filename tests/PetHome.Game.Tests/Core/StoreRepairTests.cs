/*
 * Checks that bad values in the stores are mended when the home loads. Each test plants a value,
 * relaunches the game on the same stores, then compares the live value, the stored value and the
 * log. The mend has to reach the store as well as the running game, and a warning has to name the
 * key.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;

namespace PetHome.Game.Tests.Core;

public sealed class StoreRepairTests : HomeTest
{
    [Theory]
    [InlineData(ValueManager.Living, float.NaN, 50f)]
    [InlineData(ValueManager.Kitchen, float.PositiveInfinity, 50f)]
    [InlineData(ValueManager.Wc, float.NegativeInfinity, 50f)]
    [InlineData(ValueManager.Bedroom, 250f, 100f)]
    public void AMeterOutOfRangeIsMendedOnLoadAndNamed(int room, float stored, float expected)
    {
        // The quit rule saves the live meters, so the bad value goes in through them.
        Meter(room).Valuee = stored;
        Relaunch();
        Game.Frames(1);

        // Values that are not finite become 50, while a finite 250 is cut to the upper limit of
        // 100.
        var key = SaveKeys.RoomValues[room];
        Assert.Equal(expected, Meter(room).Valuee);
        Assert.Equal(expected, SaveStore.GetFloat(key));
        // The quotes around the key keep a longer key with the same beginning from matching.
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains($"'{key}'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(SaveKeys.Coins, -5, 0)]
    [InlineData(SaveKeys.Diamonds, int.MinValue, 0)]
    public void ANegativeBalanceIsMendedOnLoadAndNamed(string key, int stored, int expected)
    {
        SettingsStore.SetInt(key, stored);
        SettingsStore.Save();
        Relaunch();

        Assert.Equal(expected, key == SaveKeys.Coins ? PrefsSave.Coins : PrefsSave.Diamonds);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(expected, SettingsStore.GetInt(key, -1));
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains($"'{key}'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void ARoomThatDoesNotExistOpensTheLivingRoomWithTheClockRunning(int stored)
    {
        SaveStore.SetInt(SaveKeys.LastRoom, stored);
        Relaunch();
        // Moving the clock shows that the home went on working after the mend: the saved stamp has
        // to follow to exactly ten minutes past Start.
        Game.MoveClock(TimeSpan.FromMinutes(10));
        Game.Seconds(0.6f);

        Assert.Equal(ValueManager.Living, PrefsSave.LastRoom);
        Assert.True(RoomManager.instance!.Rooms[ValueManager.Living].Roomm!.activeSelf);
        Assert.Equal(ValueManager.Living, SaveStore.GetInt(SaveKeys.LastRoom));
        Assert.Equal(Start.AddMinutes(10), TimeStamp.ReadSetting(SaveKeys.SysString));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains($"'{SaveKeys.LastRoom}'", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }
}
