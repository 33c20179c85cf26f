using System.Text.RegularExpressions;
using PetHome.Engine;
using PetHome.Engine.Tests.Persistence;
using PetHome.Game.Care.Cooking;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Progress;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Core;

/// <summary>
/// What a player pays for, with the game stopped at every step of the store writes that follow, as a kill
/// does: every restart finds the two stores agreeing, and what was still due is given once.
/// </summary>
public sealed partial class PaidForTests : HomeTest
{
    private const int Coins = 5000;
    private const float Tired = 10f;

    public PaidForTests()
    {
        PrefsSave.instance!.AdCoins(Coins - PrefsSave.Coins);
        SaveStore.SetInt(SaveKeys.Cake(2), 3);
        Meters.AddToRoomx(Tired - Meter(ValueManager.Bedroom).Valuee, ValueManager.Bedroom);
        Game.Seconds(1f);
        snapshot = Directory.GetFiles(Application.persistentDataPath).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
    }

    // The data folder's files as every run starts from them.
    private readonly Dictionary<string, byte[]> snapshot;

    private static int StoredCoins => SettingsStore.GetInt(SaveKeys.Coins);

    [Fact]
    public void ARoomItemIsOwnedExactlyWhenItsCoinsArePaid()
    {
        var owned = SaveKeys.RoomClassAsset(ValueManager.Living, "Sofa", 1);
        EveryCut(
            reach: () =>
            {
                Game.Tap("GoToArrang1");
                Game.Seconds(0.5f);
                Game.Tap("ArrangSelection0");
                Game.Tap("LR1");
            },
            act: () => Game.Tap("Buy"),
            seconds: 1f,
            agree: () => (StoredCoins < Coins) == (SaveStore.GetInt(owned) == 1));
    }

    [Fact]
    public void TheSleepPotionRaisesTheBedroomMeterExactlyWhenItIsPaid()
    {
        EveryCut(
            reach: () =>
            {
                Game.Tap("RoomButton" + ValueManager.Bedroom);
                Game.Seconds(1f);
            },
            act: () => Game.Tap(nameof(UIManager.AdSleepPotion) + 1),
            seconds: 1f,
            agree: () => (StoredCoins < Coins) == (SaveStore.GetFloat(SaveKeys.ValueBedroom) > Tired + 1f));
    }

    [Fact]
    public void ACakeSaleIsPaidExactlyWhenTheCakesAreGone()
    {
        var sale = 0;
        EveryCut(
            reach: () =>
            {
                OpenCooking();
                sale = CookingManager.instance!.CookingList.ListCooking[2].HowMuchCollect * 3;
                Game.Tap(nameof(CookingManager.EDShop) + 1);
                Game.Seconds(0.4f);
            },
            act: () => Game.Tap(nameof(CookingManager.SellIt) + 2),
            seconds: 1f,
            agree: () => StoredCoins is var coins && (coins == Coins || coins == Coins + sale) && (coins == Coins + sale) == (SaveStore.GetInt(SaveKeys.Cake(2)) == 0));
    }

    [Fact]
    public void APaidMixEndsInItsCakeOrStaysReadyNeverBothNorNeither()
    {
        EveryCut(
            reach: OpenCooking,
            act: () =>
            {
                Game.Tap("SelectCurrect1");
                Game.Seconds(0.4f);
                Game.DragTo(CookingSceneBuilder.Ingredient + "0", DragCooking.BowlName, 0.6f);
                Game.Seconds(CookingSceneBuilder.PourSeconds + 0.2f);
                Game.DragTo(CookingSceneBuilder.Ingredient + "1", DragCooking.BowlName, 0.6f);
            },
            seconds: CookingSceneBuilder.PourSeconds + CookingSceneBuilder.MixSeconds + 1f,
            agree: () =>
            {
                var ready = SaveStore.GetInt(SaveKeys.Cooking(1)) == 1;
                var cake = SaveStore.GetInt(SaveKeys.Cake(1)) == 1;
                return StoredCoins == Coins ? !ready && !cake : ready != cake;
            });
    }

    [Fact]
    public void AReachedLevelHasItsPresentsGivenOrStillDueAndAStartGivesWhatIsDueOnce()
    {
        var level = SaveStore.GetInt(SaveKeys.Level, 1);
        var items = OwnedItems();
        var state = (Level: 0, Items: 0, Wealth: 0L, MoneyDue: 0);
        EveryCut(
            reach: () => { },
            act: () =>
            {
                LevelManager.instance!.EDLevel(1);
                Game.Frames(1);
            },
            seconds: 2.5f,
            agree: () =>
            {
                state = (SaveStore.GetInt(SaveKeys.Level, 1), OwnedItems(), Wealth(), SaveStore.GetInt(SaveKeys.PresentCoinsDue) + SaveStore.GetInt(SaveKeys.PresentDiamondsDue));
                var due = SaveStore.GetInt(SaveKeys.PresentsDue) == 1;
                var untouched = state.Items == items && state.Wealth == Coins && state.MoneyDue == 0;

                // A fresh home owns few items, so the item presents are new ones and only the money card pays.
                return state.Level == level ? !due && untouched
                    : state.Level == level + 1 && (due ? untouched
                        : state.Items > items && (state.MoneyDue > 0 ? state.Wealth == Coins : state.Wealth > Coins));
            },
            resumed: () =>
            {
                Assert.False(SaveStore.KeyExists(SaveKeys.PresentsDue) || SaveStore.KeyExists(SaveKeys.PresentCoinsDue) || SaveStore.KeyExists(SaveKeys.PresentDiamondsDue));
                if (state.MoneyDue > 0)
                {
                    // Only the money card was left: it is paid once and no item is given again.
                    Assert.Equal((state.Items, state.Wealth + state.MoneyDue), (OwnedItems(), Wealth()));
                }
                else if (state.Level > level)
                {
                    Assert.True(Wealth() > Coins);
                }
            });
    }

    /// <summary>
    /// From the home as the test set it up, <paramref name="reach"/> the moment before the payment, then
    /// <paramref name="act"/> and play on for <paramref name="seconds"/> with the disk stopping after 0, 1, 2, ...
    /// steps, until a run goes through uncut. Each stop is followed by a start from what is on disk, where the
    /// stores must <paramref name="agree"/>, and by <paramref name="resumed"/> after a few seconds in the home.
    /// </summary>
    private void EveryCut(Action reach, Action act, float seconds, Func<bool> agree, Action? resumed = null)
    {
        for (var cut = 0; ; cut++)
        {
            PutBack(snapshot, Application.persistentDataPath);
            Game.RestartAfterCrash();
            EnterHome();
            reach();
            bool stopped;
            using (var disk = StoppingDisk.After(cut))
            {
                try
                {
                    act();
                    Game.Seconds(seconds);
                }
                catch (StoppingDisk.Stopped)
                {
                }

                stopped = disk.HasStopped;
            }

            Game.RestartAfterCrash();
            Assert.True(agree(), $"the stores disagree after a stop at step {cut}");
            EnterHome();
            Game.Seconds(3f);
            resumed?.Invoke();
            if (!stopped)
            {
                return;
            }
        }
    }

    private void OpenCooking()
    {
        Game.Tap("RoomButton" + ValueManager.Kitchen);
        Game.Frames(2);
        Game.Tap(CookingSceneBuilder.KitchenButton);
        Game.Seconds(0.5f);
    }

    private static long Wealth() => (long)SettingsStore.GetInt(SaveKeys.Coins) + SettingsStore.GetInt(SaveKeys.Diamonds);

    private static int OwnedItems() => SaveStore.Snapshot().Count(p => OwnedKey().IsMatch(p.Key) && p.Value.Int == 1);

    private static void PutBack(Dictionary<string, byte[]> files, string folder)
    {
        foreach (var file in Directory.GetFiles(folder))
        {
            File.Delete(file);
        }

        foreach (var (name, bytes) in files)
        {
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        }
    }

    [GeneratedRegex("^Room[0-9]+Class.+Asset[0-9]+$")]
    private static partial Regex OwnedKey();
}
