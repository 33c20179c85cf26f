/*
 * Forces random draws to their lowest or highest result and checks the level-up present, the pet's
 * dream and the food a video gives. Each test installs a PinnedRandom just before the action that
 * draws, so draws made while booting or changing rooms have no effect on the outcome.
 */
using PetHome.Engine;
using PetHome.Game.Care.Food;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet.Animation;
using PetHome.Game.Progress;

namespace PetHome.Game.Tests.Home;

/// <summary>
/// Both ends of the game's random draws, forced: what a player can get at the lowest and the highest draw
/// is what the design promises, no more and no less.
/// </summary>
public sealed class RandomEndsTests : HomeTest
{
    private static LevelManager Levels => LevelManager.instance!;

    // Coins or diamonds on [0, 20), then the amount: coins 10..99 or diamonds 5..14.
    public static TheoryData<bool, bool, int, int> Presents => new()
    {
        { false, false, 10, 0 },
        { false, true, 99, 0 },
        { true, false, 0, 5 },
        { true, true, 0, 14 },
    };

    [Theory]
    [MemberData(nameof(Presents))]
    public void TheLevelUpPaysTenToNinetyNineCoinsOrFiveToFourteenDiamonds(bool diamonds, bool highAmount, int coins, int gems)
    {
        var (coinsBefore, diamondsBefore) = (PrefsSave.Coins, PrefsSave.Diamonds);
        // The tuple pins the draw on [0, 20), which picks the currency, apart from the amount:
        // diamonds true with highAmount false gives 5 diamonds.
        RandomSource.InitState(new PinnedRandom(highAmount, (0, 20, diamonds)));
        LevelManager.LevelFloat = 100f;
        Levels.EDLevel(1);
        Game.Seconds(2.2f);

        Assert.Equal((coinsBefore + coins, diamondsBefore + gems), (PrefsSave.Coins, PrefsSave.Diamonds));
        // One of the two amounts is zero in each row, so their sum is the number the present
        // shows.
        Assert.Equal((coins + gems).ToString(System.Globalization.CultureInfo.InvariantCulture),
            Levels.itemdiamondcoin!.transform.GetChild(0).GetChild(0).GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void ThePetDreamsWellAtTheLowestDrawAndOfTheSecondNightmareAtTheHighest(bool highest, int nightmare)
    {
        Game.Tap("RoomButton" + ValueManager.Bedroom);
        Game.Frames(2);
        RandomSource.InitState(new PinnedRandom(highest));
        Game.Tap(GoToCollider.Bedroom2);
        Game.Seconds(0.55f);
        Assert.Equal(nightmare, Pet.Anim!.GetInteger(PetAnimationSets.NightMare));
    }

    /// <summary>
    /// The highest draw lands on FirstSpecial - 2, one short of the last index below the special
    /// foods.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, FoodScriptable.FirstSpecial - 2)]
    public void AWatchedVideoGivesAnOrdinaryFoodButNeverTheLastOne(bool highest, int food)
    {
        var before = SaveStore.GetInt(SaveKeys.Food(food));
        RandomSource.InitState(new PinnedRandom(highest));
        FoodManager.instance!.GetFoodWW();
        Assert.Equal(before + 1, SaveStore.GetInt(SaveKeys.Food(food)));
    }
}
