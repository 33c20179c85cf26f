/*
 * Breaks one value at a time, or leaves the lock flag set, and reads what GameInvariants.Check
 * returns: null when nothing is wrong, otherwise a text that starts with the problem. Check takes
 * the objects now on show, so an empty list means that nothing covers the home. The checker
 * remembers between calls when the lock was first seen, so the order of checks and waits matters.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Monkey;

public sealed class GameInvariantsTests : HomeTest
{
    private readonly GameInvariants invariants = new();

    [Theory]
    [InlineData("meter", "meter 1 is NaN, outside 0..100")]
    [InlineData("full meter", "meter 3 is 100.5, outside 0..100")]
    [InlineData("saved meter", "the save holds ValueWc = -1, outside 0..100")]
    [InlineData("coins", "a balance went below 0: -5 coins")]
    [InlineData("room", "the room on screen is 7, not one of 0..4")]
    public void ABrokenValueIsNamed(string broken, string problem)
    {
        // The untouched home must pass first, so the text below can only come from the value
        // broken here.
        Assert.Null(invariants.Check([]));
        switch (broken)
        {
            case "meter":
                Meter(ValueManager.Kitchen).Valuee = float.NaN;
                break;
            case "full meter":
                Meter(ValueManager.Bedroom).Valuee = 100.5f;
                break;
            case "saved meter":
                SaveStore.SetFloat(SaveKeys.ValueWc, -1f);
                break;
            case "coins":
                PrefsSave.Coins = -5;
                break;
            default:
                PrefsSave.LastRoom = 7;
                break;
        }

        Assert.StartsWith(problem, invariants.Check([]), StringComparison.Ordinal);
    }

    [Fact]
    public void TheLockFlagIsStuckOnlyWhenNothingHasCoveredTheHomeForAWhile()
    {
        UIManager.InUI = true;
        Assert.Null(invariants.Check([]));
        // Half a second short of the limit is still allowed; the next second takes the wait past
        // it.
        Game.RealSeconds(GameInvariants.StuckSeconds - 0.5f);
        Assert.Null(invariants.Check([]));

        // A panel on show covers the home, however long, and the wait starts again once it is gone.
        Game.RealSeconds(1f);
        Assert.Null(invariants.Check([RoomManager.instance!.PromoPanel!]));
        Assert.Null(invariants.Check([]));
        Game.RealSeconds(GameInvariants.StuckSeconds + 0.5f);
        Assert.StartsWith("UIManager.InUI stayed set", invariants.Check([]), StringComparison.Ordinal);
    }
}
