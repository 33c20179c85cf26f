/*
 * Feeds the pet in a running game and reads the result from the stock in the save, the room
 * meters, the pet's animation and the slots on the shelf. Each test goes through EnterKitchen
 * before it touches the shelf, since the stock must be saved before the shelf is built from it.
 * Most then press, drag or tap as a player would; where the page on show is random or a guard is
 * meant, they call FoodManager directly. Some results are there at release and others only after
 * an animation, so the waits between checks matter.
 */
using PetHome.Engine;
using PetHome.Game.Art.Food;
using PetHome.Game.Care.Food;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Care;

/// <summary>Feeding as a player does it: the kitchen shelf, dragging food to the pet's mouth, the supermarket.</summary>
public sealed class FoodTests : HomeTest
{
    private static FoodManager Food => FoodManager.instance ?? throw new InvalidOperationException("no kitchen shelf");

    private static Transform Shelf => Food.transform;

    /// <summary>
    /// Reads the names in child order, which is the order of the slots from left to right, hidden
    /// ones included.
    /// </summary>
    private static IEnumerable<string> SlotNames => Enumerable.Range(0, Shelf.childCount).Select(i => Shelf.GetChild(i).gameObject.name);

    /// <summary>
    /// Looks the dish up on each call, because the shelf can be rebuilt and a dish kept from before
    /// may no longer be the one on it. A food without stock has no dish and throws.
    /// </summary>
    private static DragFood Dish(int i) => GameHarness.Get<DragFood>(SaveKeys.Food(i)) ?? throw new InvalidOperationException($"no Food{i} on the shelf");

    /// <summary>Fills the stock, then walks into the kitchen, where the shelf is built from it.</summary>
    private void EnterKitchen(params (int Food, int Count)[] stock)
    {
        foreach (var (food, count) in stock)
        {
            SaveStore.SetInt(SaveKeys.Food(food), count);
        }

        Game.Tap("RoomButton1");
        Game.Seconds(0.5f);
    }

    /// <summary>
    /// Sets the meters of all four rooms alike, so that a later difference shows which rooms a food
    /// has filled.
    /// </summary>
    private void SetMeters(float value)
    {
        for (var room = 0; room < 4; room++)
        {
            Meter(room).Valuee = value;
        }
    }

    /// <summary>
    /// The video plate comes first, then the stocked foods by number whatever order they were saved
    /// in, then empty plates up to three slots. Stock 9, 4, 30 gives 4, 9, 30; that makes four
    /// slots, one more than can be shown, so the arrows appear.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { "WW", "Plate", "Plate" }, false)]
    [InlineData(new[] { 4 }, new[] { "WW", "FoodHoldFood4", "Plate" }, false)]
    [InlineData(new[] { 4, 9 }, new[] { "WW", "FoodHoldFood4", "FoodHoldFood9" }, false)]
    [InlineData(new[] { 9, 4, 30 }, new[] { "WW", "FoodHoldFood4", "FoodHoldFood9", "FoodHoldFood30" }, true)]
    public void TheShelfHoldsTheVideoPlateTheStockedFoodsInOrderAndEmptyPlatesToMakeThree(int[] stocked, string[] slots, bool arrows)
    {
        EnterKitchen([.. stocked.Select(i => (i, 2))]);
        Assert.Equal(slots, SlotNames);
        Assert.Equal(arrows, Shown("Arrows0"));
        Assert.Equal(arrows, Shown("Arrows1"));
        // The count takes in the video plate and the stocked foods but not the empty plates: with
        // nothing in stock it is 1, though three slots stand on the shelf.
        Assert.Equal(stocked.Length + 1, Food.CountOfPlates);
    }

    [Fact]
    public void SlotsPopInOneAfterTheOtherAndOnlyTheFirstThreeShow()
    {
        EnterKitchen((1, 3), (2, 1), (3, 5));
        // The pop-in from entering is over by now, so the shelf is checked again to start it
        // afresh, and three frames later it is caught halfway.
        Food.CheckFood();
        Game.Frames(3);
        var first = Shelf.GetChild(1).localScale.X;
        var second = Shelf.GetChild(2).localScale.X;
        Assert.True(first > second && second > 0f, $"{first} then {second}");
        Game.Seconds(0.5f);
        Assert.Equal(1f, Shelf.GetChild(2).localScale.X);
        // Slot 0 is the video plate, so the third food sits at index 3, just outside the three
        // that show.
        Assert.False(Shelf.GetChild(3).gameObject.activeSelf);
        Assert.Equal("3", GameHarness.Find("FoodHoldFood1")!.transform.GetChild(0).GetComponent<WorldText>()!.text);
    }

    /// <summary>
    /// The shelf starts as WW, 3, 5, 7. Arrow 1 brings the last slot to the front, arrow 0 sends
    /// the first to the back, and the hidden fourth slot changes with each turn.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "FoodHoldFood7", "WW", "FoodHoldFood3", "FoodHoldFood5" })]
    [InlineData(0, new[] { "FoodHoldFood3", "FoodHoldFood5", "FoodHoldFood7", "WW" })]
    public void TheArrowsTurnTheShelfByOneSlot(int r, string[] order)
    {
        EnterKitchen((3, 1), (5, 1), (7, 1));
        Game.Tap("Arrows" + r);
        Game.Frames(2);
        Assert.Equal(order, SlotNames);
        Assert.True(Shelf.GetChild(0).gameObject.activeSelf && Shelf.GetChild(2).gameObject.activeSelf);
        Assert.False(Shelf.GetChild(3).gameObject.activeSelf);
    }

    [Fact]
    public void AFoodAtTheMouthIsEatenOneUnitLeavesTheStockAndTheTeethGetDirty()
    {
        EnterKitchen((3, 2));
        // A full kitchen meter makes the pet refuse, so the meters are set low enough for the
        // food's points to fit.
        SetMeters(30f);
        Game.DragTo("Food3", "EatColl", 1f);
        // The meter, the eating animation and the dirty teeth are settled as soon as the food is
        // let go; the shelf's count is read only after another second.
        Assert.Equal(30f + Food.FoodCollection.FoodCollection[3].HowMuchAd, Meter(ValueManager.Kitchen).Valuee, 3);
        Assert.Equal("EatEnd", PetState());
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.IsDirtyTeeths));
        Game.Seconds(1f);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.Food(3)));
        Assert.Equal("1", GameHarness.Find("FoodHoldFood3")!.transform.GetChild(0).GetComponent<WorldText>()!.text);
    }

    [Fact]
    public void EatingTheLastUnitRemovesItsSlot()
    {
        EnterKitchen((3, 1), (8, 1));
        Game.DragTo("Food3", "EatColl", 1f);
        Game.Seconds(1f);
        Assert.Equal(0, SaveStore.GetInt(SaveKeys.Food(3)));
        // The emptied slot goes away and a plate fills up the row, so the shelf still has three
        // slots.
        Assert.Equal(["WW", "FoodHoldFood8", "Plate"], SlotNames);
        Assert.Null(GameHarness.Find("Food3"));
    }

    [Fact]
    public void WhileDraggedTheFoodGrowsItsShadowFadesAndThePetLooksAtItAndOpensUpAtTheMouth()
    {
        EnterKitchen((3, 1));
        SetMeters(30f);
        var dish = Dish(3);
        Game.Press("Food3");
        Game.Frames(10);
        Assert.True(dish.Dragged);
        Assert.True(dish.transform.localScale.X > DragFood.RestScale);
        Assert.True(dish.Shadow!.color.a < 1f);
        // The pet follows the food through a separate head layer that is blended in over the other
        // animation, so the weight is what shows that it is looking.
        Assert.True(Pet.Anim!.GetLayerWeight(DragFood.HeadLayer) > 0.9f);

        // The food to the right of the pet's mouth: the pet looks right, the mouth stays shut.
        Assert.True(Pet.Anim.GetFloat("LookAtKitchenX") > 0.5f);
        Assert.Equal(0f, Pet.Anim.GetLayerWeight(DragFood.MouthLayer));

        // Held at the mouth: the mouth layer blends in and the food counts as at the mouth.
        Input.QueuePointerMove(GameDriver.ScreenPointOf(GameHarness.Find("EatColl")!));
        Game.Frames(10);
        Assert.True(dish.EatColl && dish.EatMainChar);
        Assert.True(Pet.Anim.GetLayerWeight(DragFood.MouthLayer) > 0.9f);
        Assert.Equal("Eat_Start", PetState(DragFood.MouthLayer));
        Game.Release();
        Assert.Equal("EatEnd", PetState());
    }

    [Fact]
    public void AFoodReleasedAwayFromTheMouthReturnsToExactlyItsRestingPlace()
    {
        EnterKitchen((3, 1));
        var dish = Dish(3);
        // The resting place is noted before the drag, because the dish moves with the pointer from
        // then on.
        var start = dish.StartPos;
        Game.Drag("Food3", -300f, 200f, 0.5f);
        // canBack is true only during the flight home, so it is expected right after release and
        // must be gone a second later.
        Assert.True(dish.canBack);
        Assert.Equal("CheckIddle", PetState());
        Game.Seconds(1f);
        Assert.False(dish.canBack);
        // Compared without tolerance: the flight has to end on the stored position itself, and a
        // landing merely close to it fails.
        Assert.Equal(start, dish.transform.localPosition);
        Assert.Equal(new Vector3(DragFood.RestScale), dish.transform.localScale);
        Assert.Equal(Color.black, dish.Shadow!.color);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.Food(3)));
    }

    [Fact]
    public void WithAFullKitchenMeterThePetRefusesAndTheFoodFliesBack()
    {
        EnterKitchen((3, 1));
        Meter(ValueManager.Kitchen).Valuee = 100f;
        Game.Press("Food3");
        // The refusal starts on the press, in the mouth layer, before the food has moved at all.
        Assert.Equal("NoEat", PetState(DragFood.MouthLayer));
        Game.Release();
        Game.Seconds(0.5f);
        // Slower than the refusal lasts: the pet still refuses.
        Game.DragTo("Food3", "EatColl", 2f);
        Assert.Equal("NoEatReaction", PetState());
        Game.Seconds(1f);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.Food(3)));
        Assert.Equal(0, SaveStore.GetInt(SaveKeys.IsDirtyTeeths));
        Assert.Equal(Dish(3).StartPos, Dish(3).transform.localPosition);
    }

    /// <summary>
    /// The meters are listed by room number, and 20 + 50 = 70 marks a filled one. With the tutorial
    /// done, 36 fills room 0, 37 the kitchen, 38 room 3 and 39 all four. With the tutorial flag at
    /// 0 the food's own effect is ignored, so even 36 adds its fifty to the kitchen.
    /// </summary>
    [Theory]
    [InlineData(36, 1, new[] { 70f, 20f, 20f, 20f })]
    [InlineData(37, 1, new[] { 20f, 70f, 20f, 20f })]
    [InlineData(38, 1, new[] { 20f, 20f, 20f, 70f })]
    [InlineData(39, 1, new[] { 70f, 70f, 70f, 70f })]
    [InlineData(36, 0, new[] { 20f, 70f, 20f, 20f })]
    [InlineData(0, 0, new[] { 20f, 70f, 20f, 20f })]
    public void SpecialItemsRefillTheirRoomsAndDuringTheTutorialAnyFoodAddsFiftyToTheKitchen(int food, int tutorialDone, float[] meters)
    {
        EnterKitchen((food, 1));
        SetMeters(20f);
        SettingsStore.SetInt(SaveKeys.IsTutorial, tutorialDone);
        Game.DragTo(SaveKeys.Food(food), "EatColl", 1f);
        for (var room = 0; room < 4; room++)
        {
            Assert.Equal(meters[room], Meter(room).Valuee, 2);
        }
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(13, 1)]
    [InlineData(18, 2)]
    [InlineData(29, 2)]
    [InlineData(38, 3)]
    [InlineData(39, 4)]
    [InlineData(0, 0)]
    [InlineData(35, 0)]
    public void PressingAFoodTellsThePetHowItLikesIt(int food, int like)
    {
        EnterKitchen((food, 1));
        Game.Press(SaveKeys.Food(food));
        // The liking is set by the press alone, so it is read before release and without bringing
        // the food to the mouth. The expected value 0 covers foods that get no special reaction.
        Assert.Equal(like, Pet.Anim!.GetInteger("LikeDislike"));
        Game.Release();
    }

    [Fact]
    public void TheSupermarketOpensFromTheFridgeAndBuysIntoTheBasketAndOntoTheShelf()
    {
        EnterKitchen();
        Game.Tap("Supermarket");
        Game.Seconds(1f);
        Assert.True(Shown("SuperMark"));
        Assert.True(UIManager.InUI);
        Assert.False(Shown("HUD"));
        var page = Food.CaseFood;
        // The shop opens on a random page, so the product is worked out from the page: its number
        // times the foods per page gives the first one there. The check below expects that product
        // to cost coins.
        var i = page * FoodScriptable.PerPage;
        var coins = PrefsSave.Coins;
        Game.Tap("BuyFood" + i);
        Assert.Equal(coins - Food.FoodCollection.FoodCollection[i].Price, PrefsSave.Coins);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.Food(i)));
        Assert.NotNull(GameHarness.Find("FallObject" + i));
        // The shelf takes the new food at once, while the supermarket is still open above it.
        Assert.Contains("FoodHold" + SaveKeys.Food(i), SlotNames);

        Game.Key(KeyCode.Escape);
        Game.Seconds(0.5f);
        Assert.False(Shown("SuperMark"));
        Assert.False(UIManager.InUI);
        Assert.True(Shown("HUD"));
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
        // Closing also empties the basket: the falling pictures belong to one visit, while the
        // food itself stays in the stock.
        Assert.Equal(0, Food.CaseForFalled!.transform.childCount);
    }

    /// <summary>
    /// In these four cases the anchor is the food's number less 30, so 36 drops from 6 and 39 from
    /// 9.
    /// </summary>
    [Theory]
    [InlineData(36, 6)]
    [InlineData(37, 7)]
    [InlineData(38, 8)]
    [InlineData(39, 9)]
    public void BuyingOnTheLastPageDropsFromTheSpecialAnchors(int food, int anchor)
    {
        EnterKitchen();
        PrefsSave.instance!.AdDiamonds(100);
        Food.EDSuper(1);
        Game.Seconds(0.5f);
        // The opening page is random, so the arrow is tapped until page 6, the specials' page, is
        // reached. Each tap needs the half second after it, since a tap during a slide does not
        // turn the page.
        while (Food.CaseFood != 6)
        {
            Game.Tap("ArrowSuper1");
            Game.Seconds(0.5f);
        }

        Game.Tap("BuyFood" + food);
        Assert.Equal(anchor, Food.NewValue);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.Food(food)));
    }

    [Fact]
    public void APageArrowDuringASlideStepsTheCounterButNotThePage()
    {
        EnterKitchen();
        Food.EDSuper(1);
        var shown = Food.CaseFood;
        // The opening slide is still running, so this tap moves CountSuper one ahead while
        // CaseFood, the page really shown, stays behind.
        Game.Tap("ArrowSuper1");
        Assert.Equal((shown + 1) % Food.CasesSuper.Count, Food.CountSuper);
        Assert.Equal(shown, Food.CaseFood);
        Game.Seconds(0.5f);
        // With the slide over, the back arrow starts from the counter and not from the page:
        // opened on page 2, the counter goes 2, 3, 2, so the same page is shown again.
        Game.Tap("ArrowSuper0");
        Assert.Equal(shown, Food.CountSuper);
        Assert.Equal(shown, Food.CaseFood);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(23, true)]
    public void AShortBalanceBuysNothing(int food, bool diamonds)
    {
        EnterKitchen();
        var prefs = PrefsSave.instance!;
        var price = Food.FoodCollection.FoodCollection[food].Price;
        Assert.Equal(diamonds, Food.FoodCollection.FoodCollection[food].IsDiamond);
        // Leaves the currency that is needed one short and the other one plentiful, so a purchase
        // charged to the wrong balance would go through and be noticed.
        prefs.AdCoins(-PrefsSave.Coins + (diamonds ? 5000 : price - 1));
        prefs.AdDiamonds(-PrefsSave.Diamonds + (diamonds ? price - 1 : 500));
        var (coins, gems) = (PrefsSave.Coins, PrefsSave.Diamonds);
        Food.EDSuper(1);
        Game.Seconds(0.5f);
        // Called directly, because the shop may have opened on a page that does not show this
        // food.
        Food.BuyFood(food);
        Assert.Equal((coins, gems), (PrefsSave.Coins, PrefsSave.Diamonds));
        Assert.Equal(0, SaveStore.GetInt(SaveKeys.Food(food)));
        Assert.Null(GameHarness.Find("FallObject" + food));
    }

    [Fact]
    public void TheVideoRewardIsAlwaysAnOrdinaryFoodBelowTheLast()
    {
        EnterKitchen();
        const int draws = 3000;
        for (var n = 0; n < draws; n++)
        {
            Food.GetFoodWW();
        }

        var stock = Enumerable.Range(0, FoodScriptable.Count).Select(i => SaveStore.GetInt(SaveKeys.Food(i))).ToArray();
        Assert.Equal(draws, stock.Sum());
        // Food 35 is left out along with the specials from 36 on. An even draw gives each of the
        // other 35 foods about 86 of the 3000 units, so one without any points to a wrong range
        // and not to bad luck.
        Assert.All(stock[35..], n => Assert.Equal(0, n));
        Assert.All(stock[..35], n => Assert.True(n > 0));
    }

    [Fact]
    public void TheVideoPlateAsksForTheVideoWhenOneIsReadyAndOpensTheSupermarketOtherwise()
    {
        // The plate shows the host's last answer; the room change asks again, and the host says a video is ready.
        Ads.IHaveWW = true;
        EnterKitchen();
        Ads.IHaveWW = true;
        Assert.True(Shown("FoodWatchVideoButton"));
        Game.Tap("FoodWatchVideoButton");
        // The tap used up the offer. With the flag down, the same plate opens the supermarket when
        // it is called again just below.
        Assert.False(Ads.IHaveWW);
        Assert.False(Shown("SuperMark"));
        Food.WatchVideoPlate();
        Game.Seconds(0.5f);
        Assert.True(Shown("SuperMark"));
    }

    [Fact]
    public void ASleepingPetIsNotFed()
    {
        EnterKitchen((3, 1));
        ValueManager.IsSleeping = true;
        var before = Meter(ValueManager.Kitchen).Valuee;
        Game.DragTo("Food3", "EatColl", 1f);
        Game.Seconds(1f);
        // Both flags must be down: the dish was never picked up, so it has no flight home to make
        // either.
        Assert.False(Dish(3).Dragged || Dish(3).canBack);
        Assert.Equal(before, Meter(ValueManager.Kitchen).Valuee);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.Food(3)));
    }

    [Fact]
    public void TheSupermarketOpensOnAPageOfOrdinaryFoodsNeverTheLastTwo()
    {
        EnterKitchen();
        var pages = new HashSet<int>();
        // Sixty openings make it very unlikely to miss one of five pages: with an even draw, about
        // one run in 130,000.
        for (var n = 0; n < 60; n++)
        {
            Food.EDSuper(1);
            pages.Add(Food.CaseFood);
            Food.EDSuper(0);
            // The shop has to be fully closed before the next round, because it does not open
            // while a panel counts as open.
            Game.Seconds(0.5f);
        }

        Assert.Equal([0, 1, 2, 3, 4], pages.Order());
    }

    [Fact]
    public void TheSupermarketStaysShutWhileThePetSleepsOrAPanelIsOpen()
    {
        EnterKitchen();
        ValueManager.IsSleeping = true;
        Food.EDSuper(1);
        Assert.False(Shown("SuperMark"));
        // Each guard is tried alone: the pet is awake again before the panel flag is raised, so
        // sleep cannot explain the second refusal.
        ValueManager.IsSleeping = false;
        UIManager.InUI = true;
        Food.EDSuper(1);
        Assert.False(Shown("SuperMark"));
    }

    [Fact]
    public void EveryProductShowsItsPriceInItsCurrencyAndEveryPictureIsDrawn()
    {
        EnterKitchen();
        var catalogue = Food.FoodCollection.FoodCollection;
        Assert.Equal(FoodScriptable.Count, Food.ListEditor.Count);
        for (var i = 0; i < catalogue.Count; i++)
        {
            // The first child of a product is its price tag, with the number at 0, the coin sign
            // at 1 and the diamond sign at 2. Only the sign of the food's own currency may be
            // active.
            var price = Food.ListEditor[i].transform.GetChild(0);
            Assert.Equal(catalogue[i].Price.ToString(System.Globalization.CultureInfo.InvariantCulture), price.GetChild(0).GetComponent<Text>()!.text);
            Assert.Equal(!catalogue[i].IsDiamond, price.GetChild(1).gameObject.activeSelf);
            Assert.Equal(catalogue[i].IsDiamond, price.GetChild(2).gameObject.activeSelf);
            Assert.NotEmpty(FoodArt.Of(catalogue[i].Spritee[0]));
        }

        // As many different pictures as foods, so no two products look the same.
        Assert.Equal(catalogue.Count, catalogue.Select(f => f.Spritee[0]).Distinct().Count());
    }
}
