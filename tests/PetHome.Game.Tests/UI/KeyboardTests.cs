/*
 * Drives the game with key presses and checks them through state that taps also change: the saved
 * room, the supermarket's page, the shelf, the open panel and the calls made to the host. The
 * tests let game time run after a press before asserting, because the result is read once the
 * change has played out.
 */
using PetHome.Engine;
using PetHome.Game.Care.Food;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.UI;

/// <summary>The keys of a player at a desk: they act as the buttons they stand for, and only where a click would reach them.</summary>
public sealed class KeyboardTests : PanelTest
{
    [Fact]
    public void TheNumberKeysSwitchRoomsUnlessAPanelCoversTheBar()
    {
        // Digit n opens room n - 1, so Alpha4 stores 3. The list ends on room 0, so a blocked
        // Alpha3 below cannot be mistaken for a switch to room 2.
        foreach (var (key, room) in (ReadOnlySpan<(KeyCode, int)>)[(KeyCode.Alpha2, 1), (KeyCode.Alpha4, 3), (KeyCode.Alpha1, 0)])
        {
            Game.Key(key);
            Game.Seconds(1f);
            Assert.Equal(room, PrefsSave.LastRoom);
        }

        Ui.SettingsED(1);
        Game.Seconds(0.5f);
        Game.Key(KeyCode.Alpha3);
        Game.Seconds(1f);
        Assert.Equal(0, PrefsSave.LastRoom);
        Assert.True(Shown(nameof(UIManager.SettingsPanel)));
    }

    [Fact]
    public void TheArrowsTurnTheSupermarketsPagesAndTheShelfOnlyWhenItShows()
    {
        foreach (var f in (ReadOnlySpan<int>)[3, 5, 7])
        {
            SaveStore.SetInt(SaveKeys.Food(f), 1);
        }

        Game.Key(KeyCode.Alpha2);
        Game.Seconds(0.5f);
        var food = FoodManager.instance!;
        var shelf = Front(food);
        Game.Key(KeyCode.Right);
        Game.Seconds(1f);
        Assert.NotEqual(shelf, Front(food));

        Game.Tap(GoToCollider.Supermarket);
        Game.Seconds(1f);
        var page = food.CountSuper;
        // The shelf is read again because the first Right has already turned it.
        shelf = Front(food);
        Game.Key(KeyCode.Right);
        Game.Seconds(1f);
        // The page wraps: with four pages, Right on page 3 gives (3 + 1) % 4 = 0.
        Assert.Equal((page + 1) % food.CasesSuper.Count, food.CountSuper);
        Game.Key(KeyCode.Left);
        Game.Seconds(1f);
        Assert.Equal(page, food.CountSuper);
        Assert.Equal(shelf, Front(food));
    }

    [Fact]
    public void EnterTakesTheMainButtonOfThePanelOnTop()
    {
        // The main button here is the one that stays in the game: the panel goes and the host gets
        // no move-to-back call.
        Ui.Exit(1);
        Game.Seconds(0.5f);
        Game.Key(KeyCode.Return);
        Game.Seconds(1f);
        Assert.False(Shown(nameof(UIManager.ExitPanel)));
        Assert.DoesNotContain(Ads.MoveToBackCall, Host.Calls);
    }

    /// <summary>The food in the shelf's first slot.</summary>
    private static string Front(FoodManager food) => (food.CaseForFood ?? food.gameObject).transform.GetChild(0).name;
}
