/*
 * Checks the coin and diamond balances: the starting amount, the one-time conversion of diamonds
 * to coins, the limits at 0 and int.MaxValue, and what outlives a quit. Every test begins as a
 * first launch. Those that need their settings after Relaunch call FinishTutorial first, because
 * quitting before that throws the settings away.
 */
using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Tests.Core;

public sealed class BalanceTests() : HomeTest(firstLaunch: true)
{
    [Fact]
    public void AFreshInstallShows2000CoinsAndConvertsNothing()
    {
        Assert.Equal(2000, PrefsSave.Coins);
        Assert.Equal("2000", PrefsSave.instance!.CoinCount!.text);
        Assert.Equal("0", PrefsSave.instance!.DiamondCount!.text);
        Assert.Equal(0, SettingsStore.GetInt(SaveKeys.ConvertIsDone));
    }

    /// <summary>
    /// Each diamond adds 4 coins: 2000 - 100 + 10 * 4 = 1940. The diamonds are not used up, so
    /// without the stored ConvertIsDone flag the second relaunch would add another 40.
    /// </summary>
    [Fact]
    public void DiamondsConvertOnceOnTheSecondLaunchAndStayRestored()
    {
        FinishTutorial();
        PrefsSave.instance!.AdDiamonds(10);
        PrefsSave.instance.AdCoins(-100);

        Relaunch();
        Assert.Equal(1, SettingsStore.GetInt(SaveKeys.ConvertIsDone));
        Assert.Equal(1900 + 40, PrefsSave.Coins);
        Assert.Equal(10, PrefsSave.Diamonds);
        Assert.Equal("10", PrefsSave.instance!.DiamondCount!.text);

        Relaunch();
        Assert.Equal(1940, PrefsSave.Coins);
        Assert.Equal(10, PrefsSave.Diamonds);

        // A diamond change after a restart builds on the stored balance, not on 0.
        PrefsSave.instance!.AdDiamonds(-3);
        Assert.Equal(7, SettingsStore.GetInt(SaveKeys.Diamonds));
    }

    /// <summary>
    /// At 4 coins a diamond, 1 &lt;&lt; 29 gives 2^31, one more than an int holds. (1 &lt;&lt; 29)
    /// - 1 gives 2^31 - 4, and the 3 coins bring it to exactly int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1 << 29, 100, int.MaxValue)]
    [InlineData(int.MaxValue, 0, int.MaxValue)]
    [InlineData((1 << 29) - 1, 3, int.MaxValue)]
    [InlineData(100_000_000, 5, 400_000_005)]
    public void AHugeDiamondBalanceConvertsToAtMostTheLargestCoinBalance(int diamonds, int coins, int expected)
    {
        FinishTutorial();
        SettingsStore.SetInt(SaveKeys.Diamonds, diamonds);
        SettingsStore.SetInt(SaveKeys.Coins, coins);
        SettingsStore.Save();

        Relaunch();
        Assert.Equal(expected, PrefsSave.Coins);
        Assert.Equal(expected, SettingsStore.GetInt(SaveKeys.Coins));
        Assert.Equal(diamonds, PrefsSave.Diamonds);
    }

    [Theory]
    [InlineData(300, -500, 0)]
    [InlineData(300, 200, 500)]
    [InlineData(300, -300, 0)]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    public void BalanceChangesNeverGoBelowZeroAndAreStored(int start, int delta, int expected)
    {
        var prefs = PrefsSave.instance!;
        // Moves the balance from its present value to start, for example 300 - 2000 = -1700, so
        // that delta is tested alone.
        prefs.AdCoins(start - PrefsSave.Coins);
        prefs.AdCoins(delta);
        Assert.Equal(expected, PrefsSave.Coins);
        Assert.Equal(expected, SettingsStore.GetInt(SaveKeys.Coins));
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), PrefsSave.instance!.CoinCount!.text);
    }

    /// <summary>
    /// The two stores part ways here: the settings are dropped, so the 500 coins left become 2000
    /// again, while the name in the save stays.
    /// </summary>
    [Fact]
    public void QuittingBeforeTheTutorialForgetsTheSettingsButKeepsTheSave()
    {
        PrefsSave.instance!.AdCoins(-1500);
        SettingsStore.SetInt(SaveKeys.NotFirstLaunch, 1);
        SettingsStore.Save();
        SaveStore.SetString(SaveKeys.NameOfChar, "Biscuit");

        Relaunch();
        Assert.False(SettingsStore.HasKey(SaveKeys.NotFirstLaunch));
        Assert.Equal(2000, PrefsSave.Coins);
        Assert.Equal("Biscuit", SaveStore.GetString(SaveKeys.NameOfChar));
    }
}
