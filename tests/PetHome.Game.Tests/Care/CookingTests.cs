/*
 * Plays the cooking scene from the kitchen button to the sale, and checks coins, cake counts,
 * recipe locks and task progress in the save and on screen. A recipe is made ready by choosing it,
 * a watched video or a free hour; two ingredients dragged into the bowl start the mixer, which
 * uses up that readiness and adds a cake, and the sales panel turns cakes into coins and task
 * counts. OpenCooking comes before anything that reads Cooking, and Bake needs a recipe already
 * chosen. Tests wait about eight seconds after baking, until the cake has been shown and the list
 * is back. Frame time and the wall clock are moved separately, which the free-hour tests depend
 * on.
 */
using System.Text.Json;
using PetHome.Engine;
using PetHome.Game.Care.Cooking;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Progress;
using PetHome.Game.Scenes;
using PetHome.Game.UI;
using Task = PetHome.Game.Progress.Task;

namespace PetHome.Game.Tests.Care;

/// <summary>Baking cakes in the cooking scene, opened from the kitchen as a player does.</summary>
public sealed class CookingTests : HomeTest
{
    /// <summary>
    /// Throws when the scene is closed, so a test that skipped OpenCooking fails here with a
    /// message instead of on a null.
    /// </summary>
    private static CookingManager Cooking => CookingManager.instance ?? throw new InvalidOperationException("no cooking scene");

    private static int Cakes(int i) => SaveStore.GetInt(SaveKeys.Cake(i));

    /// <summary>
    /// A stored 1 means the recipe can be taken out without paying again. The mixer clears it, so
    /// readiness is good for one cake.
    /// </summary>
    private static bool Ready(int i) => SaveStore.GetInt(SaveKeys.Cooking(i)) == 1;

    /// <summary>Into the kitchen, then its cooking button; the list is up a moment later.</summary>
    private void OpenCooking()
    {
        Game.Tap("RoomButton" + ValueManager.Kitchen);
        Game.Frames(2);
        Game.Tap(CookingSceneBuilder.KitchenButton);
        Game.Seconds(0.5f);
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Cooking));
        Assert.True(Shown(nameof(CookingManager.ListFood)));
    }

    /// <summary>Both ingredients dragged into the bowl, the mixer run and the cake on the way to the sales button.</summary>
    private void Bake()
    {
        // The list takes a moment to put itself away.
        Game.Seconds(0.4f);
        Game.DragTo(CookingSceneBuilder.Ingredient + "0", DragCooking.BowlName, 0.6f);
        // Dragging is locked while an ingredient pours, so the second one has to wait for the full
        // pour and a little more.
        Game.Seconds(CookingSceneBuilder.PourSeconds + 0.2f);
        Game.DragTo(CookingSceneBuilder.Ingredient + "1", DragCooking.BowlName, 0.6f);
        Game.Seconds(CookingSceneBuilder.PourSeconds + 0.2f);
        // At this point the cake is counted but still on display. A caller that needs the list
        // again must wait for that and the flight, for which the tests allow 8 seconds.
        Game.Seconds(CookingSceneBuilder.MixSeconds + 0.2f);
    }

    /// <summary>
    /// Replaces the home's tasks with the given ones. Saved progress is deleted first, and the
    /// manager is then switched off and on so that it takes up the new list from zero.
    /// </summary>
    private static void Tasks(params Task[] tasks)
    {
        for (var i = 0; i < MainTaskManager.MaxTasks; i++)
        {
            SaveStore.DeleteKey(SaveKeys.Task(i));
        }

        MainTaskManager.Task!.ListOfTasks = tasks;
        MainTaskManager.Task.gameObject.SetActive(false);
        MainTaskManager.Task.gameObject.SetActive(true);
    }

    [Fact]
    public void AFreeCakeIsBakedFromBothIngredientsAndSoldAndTheKitchenComesBack()
    {
        OpenCooking();
        var coins = PrefsSave.Coins;
        Game.Tap("SelectCurrect0");
        Game.Seconds(0.5f);
        Assert.False(Shown(nameof(CookingManager.ListFood)));
        Assert.Equal(coins, PrefsSave.Coins);

        // One ingredient let go away from the bowl slides back and pours nothing.
        Game.Drag(CookingSceneBuilder.Ingredient + "0", 0f, 300f, 0.3f);
        // The drag moved the ingredient 300 pixels away from the bowl, so the step counter must
        // still be 0 and the same ingredient can be used again below.
        Game.Seconds(0.5f);
        Assert.Equal(0, DragCooking.CounterSteps);

        Game.DragTo(CookingSceneBuilder.Ingredient + "0", DragCooking.BowlName, 0.6f);
        // The step counts at the moment of the drop, before the pour is over, and control is
        // locked at the same moment until the pour ends.
        Assert.Equal(1, DragCooking.CounterSteps);
        Assert.False(DragCooking.CanControl);
        Game.Seconds(CookingSceneBuilder.PourSeconds + 0.2f);
        Assert.True(DragCooking.CanControl);
        Game.DragTo(CookingSceneBuilder.Ingredient + "1", DragCooking.BowlName, 0.6f);
        Game.Seconds(CookingSceneBuilder.PourSeconds + 0.2f);
        // Nothing is tapped between the second pour and this check: the second ingredient starts
        // the mixer by itself.
        Assert.Equal("FoodMixMixer", PetState());
        Game.Seconds(CookingSceneBuilder.MixSeconds);
        // The cake is in the save as soon as the mixing ends, while it is still on display.
        Assert.Equal(1, Cakes(0));
        Assert.True(Shown(nameof(CookingManager.FinalCake)));
        // Any of the three states will do, because the check does not depend on which reaction
        // plays or whether it is already over.
        Assert.Contains(PetState(), new[] { CookingManager.Reaction, CookingManager.Reaction2, CookingManager.Idle });

        // Five seconds on display, then the flight to the sales button, and the list is back.
        Game.Seconds(8f);
        Assert.False(Shown(nameof(CookingManager.FinalCake)));
        Assert.True(Shown(nameof(CookingManager.ListFood)));

        // The number at the end of the button's name is the argument: EDShop 1 opens the sales
        // panel and EDShop 0, further down, closes it.
        Game.Tap(nameof(CookingManager.EDShop) + 1);
        Game.Seconds(0.4f);
        Assert.Equal("1X", GameHarness.Find("CakeCountText0")!.GetComponent<Text>()!.text);
        Game.Tap(nameof(CookingManager.SellIt) + 0);
        Assert.Equal(coins + Cooking.CookingList.ListCooking[0].HowMuchCollect, PrefsSave.Coins);
        Assert.Equal(0, Cakes(0));

        Game.Tap(nameof(CookingManager.EDShop) + 0);
        Game.Seconds(0.5f);
        Game.Tap(CookingSceneBuilder.Close);
        Game.Seconds(0.5f);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Cooking));
        Assert.Equal(ValueManager.Kitchen, PrefsSave.LastRoom);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
        Assert.True(Shown("HUD"));
    }

    [Fact]
    public void AVideoRecipeOffersItsVideoWhileOneIsReadyAndIsBoughtForItsPriceOtherwise()
    {
        NoVideos();
        OpenCooking();
        var video = Cooking.CookingList.ListCooking.FindIndex(r => r.IsWW);
        // Arrows(1) moves the window on by one, so starting one short puts the video recipe first:
        // for a recipe at 3, Counter goes from 2 to 3. Its button has to be on show to be tapped.
        Cooking.Counter = video - 1;
        Cooking.Arrows(1);
        var name = "SelectCurrect" + video;
        var coins = PrefsSave.Coins;
        Ads.IHaveWW = true;
        Game.Frames(1);
        Assert.True(Shown(name + "Video"));
        Assert.False(Shown(name + "Price"));
        // The tap only asks for the video: no coins go, the recipe stays locked and no bowl comes
        // out until the video has ended.
        Game.Tap(name);
        Assert.Equal(coins, PrefsSave.Coins);
        Assert.False(Ready(video));
        Assert.Null(GameHarness.Find(DragCooking.BowlName));

        // Watched to the end: the recipe is ready and comes out, free.
        GameHarness.Get<Ads>(Ads.ObjectName)!.VideoEndedGood(CookingManager.VideoReason);
        Game.Seconds(0.5f);
        Assert.True(Ready(video));
        Assert.NotNull(GameHarness.Find(DragCooking.BowlName));
        Assert.Equal(coins, PrefsSave.Coins);

        // With no video to watch, the tag shows the price and a tap pays it.
        Bake();
        Game.Seconds(8f);
        // The window is set again after the bake, so that the recipe's button and price tag are on
        // show for the paid round.
        Cooking.Counter = video - 1;
        Cooking.Arrows(1);
        // IHaveWW was set true above and is false by now, so the same recipe falls back to its
        // price.
        Assert.False(Ads.IHaveWW);
        Assert.True(Shown(name + "Price"));
        Game.Tap(name);
        Assert.Equal(coins - Cooking.CookingList.ListCooking[video].Price, PrefsSave.Coins);
        Assert.True(Ready(video));
    }

    [Fact]
    public void TheBakingButtonWaitsWhileAPanelIsOpenOrThePetSleeps()
    {
        Game.Tap("RoomButton" + ValueManager.Kitchen);
        Game.Frames(2);
        UIManager.InUI = true;
        Game.Tap(CookingSceneBuilder.KitchenButton);
        Game.Seconds(0.5f);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Cooking));
        // Cleared before the second half, so that sleep alone can be what refuses there. That half
        // calls GoToCooking directly, so the refusal must sit in the method and not just in the
        // button.
        UIManager.InUI = false;
        ValueManager.IsSleeping = true;
        RoomManager.instance!.GoToCooking();
        Game.Seconds(0.5f);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Cooking));
    }

    [Fact]
    public void TheListWindowOfNineRecipesWrapsBothWays()
    {
        // Nine recipes shown three at a time give starts from 0 to 6. Forward, 0 goes to 1 and 6
        // wraps to 0; back, 0 wraps to 6 and 6 goes to 5.
        Assert.Equal([1, 0, 6, 5], new[] { CookingManager.Step(0, 1, 9), CookingManager.Step(6, 1, 9), CookingManager.Step(0, 0, 9), CookingManager.Step(6, 0, 9) });
        OpenCooking();
        Assert.Equal(9, Cooking.ListOfOptions.Count);
        Game.Tap(nameof(CookingManager.Arrows) + 0);
        Assert.Equal(6, Cooking.Counter);
        Assert.Equal([6, 7, 8], Enumerable.Range(0, 9).Where(i => Cooking.ListOfOptions[i].activeSelf));
        Game.Tap(nameof(CookingManager.Arrows) + 1);
        Assert.Equal(0, Cooking.Counter);
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 9).Where(i => Cooking.ListOfOptions[i].activeSelf));
    }

    [Fact]
    public void APaidRecipeIsChargedOnceAndLocksAgainAtTheMixerAndAShortBalanceChangesNothing()
    {
        OpenCooking();
        var price = Cooking.CookingList.ListCooking[1].Price;
        // A price of 0 would make the coin checks below pass without showing anything, so it is
        // ruled out first.
        Assert.True(price > 0);
        Assert.True(Shown("SelectCurrect1Price"));
        var coins = PrefsSave.Coins;
        Game.Tap("SelectCurrect1");
        Assert.Equal(coins - price, PrefsSave.Coins);
        Assert.True(Ready(1));

        // Chosen again before it is cooked: it is ready, so nothing more is paid.
        Cooking.ListFoodED(1);
        Game.Seconds(0.5f);
        Game.Tap("SelectCurrect1");
        Assert.Equal(coins - price, PrefsSave.Coins);
        Bake();
        // The lock returns and the cake is counted in the same bake, so the next cake of this
        // recipe has to be paid for again.
        Assert.False(Ready(1));
        Assert.Equal(1, Cakes(1));

        // Too few coins: nothing is paid, nothing is granted, nothing comes out.
        Game.Seconds(8f);
        // Adding minus the whole balance plus price - 1 leaves exactly one coin too few: with 500
        // coins and a price of 100, -500 + 100 - 1 = -401 leaves 99.
        PrefsSave.instance!.AdCoins(-PrefsSave.Coins + price - 1);
        Game.Tap("SelectCurrect1");
        Assert.Equal(price - 1, PrefsSave.Coins);
        Assert.False(Ready(1));
        // The bowl is still the mixed one from the last bake, which shows that the refused choice
        // brought out no fresh one.
        Assert.True(GameHarness.Get<Bowl>(DragCooking.BowlName)!.Mixed);
        Assert.True(Shown(nameof(CookingManager.ListFood)));
    }

    [Fact]
    public void ThreeCakesOfTwentySellForSixtyAndCountThreeForBothCookingTasks()
    {
        // Both targets are 10, so a sale of three shows as plain progress and finishes neither
        // task.
        Tasks(new Task { WhatCollect = "cooking", Values = [10] }, new Task { WhatCollect = "cookingroullete", Values = [10] });
        // Saved before the scene opens, so the sales panel has three cakes to show without any
        // baking.
        SaveStore.SetInt(SaveKeys.Cake(2), 3);
        OpenCooking();
        // Sets the price per cake for this test, so the expected sum of 3 x 20 = 60 does not hang
        // on the recipe data.
        Cooking.CookingList.ListCooking[2].HowMuchCollect = 20;
        Game.Tap(nameof(CookingManager.EDShop) + 1);
        Game.Seconds(0.4f);
        Assert.Equal("3X", GameHarness.Find("CakeCountText2")!.GetComponent<Text>()!.text);
        // White marks a cake in stock and black one that is not: recipe 2 has three cakes, recipe
        // 3 has none.
        Assert.Equal(Color.white, Cooking.Cakes[2].GetComponent<Graphic>()!.color);
        Assert.Equal(Color.black, Cooking.Cakes[3].GetComponent<Graphic>()!.color);
        var coins = PrefsSave.Coins;
        Game.Tap(nameof(CookingManager.SellIt) + 2);
        Assert.Equal(coins + 60, PrefsSave.Coins);
        Assert.Equal([3, 3], MainTaskManager.Task!.ListOfTasks.Select(t => t.HowMuchHave));
        Assert.Equal("+60", GameHarness.Find("CakeCoinsText2")!.GetComponent<Text>()!.text);
        // The payment is checked at once, but the icon and the count are given half a second to
        // change.
        Game.Seconds(0.5f);
        Assert.Equal(Color.black, Cooking.Cakes[2].GetComponent<Graphic>()!.color);
        Assert.False(Shown("CakeCount2"));

        // Nothing left to sell: a second tap pays nothing and counts nothing.
        Game.Tap(nameof(CookingManager.SellIt) + 2);
        Assert.Equal(coins + 60, PrefsSave.Coins);
        Assert.Equal([3, 3], MainTaskManager.Task!.ListOfTasks.Select(t => t.HowMuchHave));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void CakesBakedCountForBothCookingTasksOnlyWhenTheyAreSold(int cakes)
    {
        Tasks(new Task { WhatCollect = "cooking", Values = [10] }, new Task { WhatCollect = "cookingroullete", Values = [10] });
        OpenCooking();
        for (var n = 0; n < cakes; n++)
        {
            Game.Tap("SelectCurrect0");
            Bake();
            Game.Seconds(8f);
        }

        Assert.Equal(cakes, Cakes(0));
        // Baking alone moves neither task, however many cakes are waiting.
        Assert.Equal([0, 0], MainTaskManager.Task!.ListOfTasks.Select(t => t.HowMuchHave));

        Game.Tap(nameof(CookingManager.EDShop) + 1);
        Game.Seconds(0.4f);
        // One tap sells the whole stock of the recipe, so with two cakes both tasks go from 0 to
        // 2, on the list and in the save.
        Game.Tap(nameof(CookingManager.SellIt) + 0);
        Assert.Equal([cakes, cakes], MainTaskManager.Task!.ListOfTasks.Select(t => t.HowMuchHave));
        Assert.Equal([cakes, cakes], Enumerable.Range(0, 2).Select(i => SaveStore.GetInt(SaveKeys.Task(i))));
    }

    /// <summary>The list of a task done while selling waits under no one: it opens once the kitchen is back, over the home.</summary>
    [Fact]
    public void ATaskDoneWhileSellingOpensItsListOnlyBackInTheKitchen()
    {
        // A target of 1 with a single cake in stock means that this one sale completes the task.
        Tasks(new Task { WhatCollect = "cooking", Values = [1] });
        SaveStore.SetInt(SaveKeys.Cake(2), 1);
        OpenCooking();
        Game.Tap(nameof(CookingManager.EDShop) + 1);
        Game.Seconds(0.4f);
        Game.Tap(nameof(CookingManager.SellIt) + 2);
        Game.Seconds(2f);
        // Two seconds are enough for a list that opened too early to show itself. InUI must stay
        // false as well, since that flag would make the game act as if a panel were open.
        Assert.False(Shown(nameof(UIManager.TaskToDo)));
        Assert.False(UIManager.InUI);
        // Each canvas of the cooking scene sorts above the one that holds the home's HUD, so
        // anything opened at the HUD's level now would be covered.
        Assert.All(SceneManager.GetSceneByName(SceneNames.Cooking)!.GetRootGameObjects().Select(r => r.GetComponent<Canvas>()).OfType<Canvas>(),
            c => Assert.True(c.sortingOrder > RoomManager.instance!.HUD!.GetComponentInParent<Canvas>()!.sortingOrder));

        Cooking.Close();
        Game.Seconds(0.5f);
        Assert.True(Shown(nameof(UIManager.TaskToDo)));
        Assert.True(UIManager.InUI);
    }

    [Fact]
    public void TheFreeHourCountsDownAndLocksItsRecipeAtTheFirstCheckWithASecondOrLessLeft()
    {
        OpenCooking();
        // Gives a free hour to recipe 1, the first that is still locked, and TempCookie remembers
        // its index.
        Cooking.AdTimeCake();
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.TempCookie));
        Assert.True(Ready(1));
        Game.MoveClock(TimeSpan.FromSeconds(2));
        Game.Seconds(0.5f);
        // The timer shows hours and minutes, rounded down: 3600 - 2 = 3598 seconds left is 59
        // minutes and some.
        Assert.Equal("00:59", GameHarness.Find("SelectCurrect1TimerText")!.GetComponent<Text>()!.text);
        Assert.True(Shown("SelectCurrect1Timer"));
        Assert.True(Shown("SelectCurrect1Ready"));

        // A check with a second and a half left keeps it; the next, with one second left, ends the hour.
        Game.MoveClock(TimeSpan.FromSeconds(3596.5));
        // Running frames does not move the wall clock. The 61 seconds only give the periodic check
        // time to run, while 3600 - 2 - 3596.5 leaves 1.5, so DifferenceMinutes holds seconds
        // here.
        Game.Seconds(61f);
        Assert.Equal(1.5f, CookingManager.DifferenceMinutes, 2);
        Assert.True(Ready(1));
        Game.MoveClock(TimeSpan.FromSeconds(0.5));
        Game.Seconds(61f);
        // With the half second gone exactly 1 is left, and that already counts as over: the recipe
        // locks, and both the remembered index and the stored time are removed.
        Assert.Equal(1f, CookingManager.DifferenceMinutes, 2);
        Assert.False(Ready(1));
        Assert.False(SaveStore.KeyExists(SaveKeys.TempCookie));
        Assert.False(SettingsStore.HasKey(SaveKeys.SysStringCooking));
        Assert.True(Shown("SelectCurrect1Price"));
        Assert.False(Shown("SelectCurrect1Timer"));
    }

    [Fact]
    public void CookingTheFreeRecipeLocksItAtTheMixerAndASecondHourFreesTheNextWhileTheFirstStaysReady()
    {
        OpenCooking();
        Cooking.AdTimeCake();
        Game.Seconds(0.5f);
        Game.Tap("SelectCurrect1");
        Bake();
        // The mixer takes away the readiness but not the hour: TempCookie is still there after the
        // cake has been made.
        Assert.False(Ready(1));
        Assert.True(SaveStore.KeyExists(SaveKeys.TempCookie));
        Assert.Equal(1, Cakes(1));

        // Two hours given while neither is cooked: the second frees recipe 2, recipe 1 stays ready.
        Game.Seconds(8f);
        Cooking.AdTimeCake();
        Game.Seconds(0.5f);
        Cooking.AdTimeCake();
        Game.Seconds(0.5f);
        // TempCookie holds a single index, so the second gift puts 2 in place of 1. When the hour
        // runs out only recipe 2 is locked, and recipe 1 stays ready because no timer points to it
        // any more.
        Assert.Equal(2, SaveStore.GetInt(SaveKeys.TempCookie));
        Assert.True(Ready(1));
        Assert.True(Ready(2));
        Game.MoveClock(TimeSpan.FromHours(1));
        Game.Seconds(61f);
        Assert.True(Ready(1));
        Assert.False(Ready(2));
    }

    [Fact]
    public void LeavingWhileTheMixerWhisksKeepsTheCakeThePlayerPaidFor()
    {
        OpenCooking();
        Game.Tap("SelectCurrect1");
        Game.Seconds(0.4f);
        Game.DragTo(CookingSceneBuilder.Ingredient + "0", DragCooking.BowlName, 0.6f);
        Game.Seconds(CookingSceneBuilder.PourSeconds + 0.2f);
        Game.DragTo(CookingSceneBuilder.Ingredient + "1", DragCooking.BowlName, 0.6f);
        // Half a second past the pour lands inside the mixing: the recipe is already used up but
        // no cake has come out, which is the moment when leaving could lose it.
        Game.Seconds(CookingSceneBuilder.PourSeconds + 0.5f);
        Assert.False(Ready(1));

        // The sales panel waits for the cake; the back key leaves, and the cake is counted.
        Game.Tap(nameof(CookingManager.EDShop) + 1);
        Game.Seconds(0.4f);
        Assert.False(Shown(nameof(CookingManager.Shop)));
        Game.Key(KeyCode.Escape);
        Game.Seconds(0.5f);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Cooking));
        Assert.Equal(1, Cakes(1));
    }

    [Fact]
    public void AScenarioBakesACakeByDraggingAndSellsItAndTheDumpShowsTheCoinsAndTheCake()
    {
        var dump = Path.Combine(Path.GetTempPath(), "pethome-cooking-" + Guid.NewGuid().ToString("N") + ".json");
        var script = Path.ChangeExtension(dump, ".scenario");
        // The scenario finds objects by their plain names, so renaming a button or a member whose
        // name is used for one breaks this script although it still compiles. The first dump falls
        // after the mixing and before the sale, the second after the sale.
        File.WriteAllLines(script,
        [
            "tap RoomButton1", "seconds 0.5", "tap GoToCooking", "seconds 1", "tap SelectCurrect0", "seconds 0.5",
            "drag Ingredient0 to Bowl 0.6", "seconds 1.1", "drag Ingredient1 to Bowl 0.6", "seconds 4.5",
            $"dump {dump}", "seconds 7", "tap EDShop1", "seconds 0.6", "tap SellIt0", "seconds 2",
            $"dump {Path.ChangeExtension(dump, ".sold.json")}",
        ]);
        try
        {
            var coins = PrefsSave.Coins;
            // Zero is the result expected of a script that ran to its end. Coins were read before
            // it, so the sale shows as a difference.
            Assert.Equal(0, ScenarioRunner.Run(Game.Driver, script));
            using (var baked = JsonDocument.Parse(File.ReadAllBytes(dump)))
            {
                Assert.Equal(1, baked.RootElement.GetProperty("save").GetProperty("Cake0").GetInt32());
            }

            using var sold = JsonDocument.Parse(File.ReadAllBytes(Path.ChangeExtension(dump, ".sold.json")));
            Assert.Equal(0, sold.RootElement.GetProperty("save").GetProperty("Cake0").GetInt32());
            // Cakes are found under the dump's save section and coins under its settings. The
            // expected gain comes from freshly loaded recipe data, so a change of price there
            // needs no change here.
            Assert.Equal(coins + CookingScriptable.Load().ListCooking[0].HowMuchCollect, sold.RootElement.GetProperty("settings").GetProperty("Coins").GetInt32());
        }
        finally
        {
            // Runs when an assertion fails too. Both documents are disposed before this point, and
            // File.Delete accepts a file that was never written, so a script that stopped early
            // still cleans up.
            File.Delete(script);
            File.Delete(dump);
            File.Delete(Path.ChangeExtension(dump, ".sold.json"));
        }
    }
}
