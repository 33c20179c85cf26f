/*
 * Drives the level bar, the birthday scene and the level-up panel in a running home, and compares
 * the static level values, the save store and the cards on screen. Most tests write LevelFloat or
 * Level directly, make a call on the manager, then step frames or seconds before looking for a
 * scene or panel. Cards, CardText and CardIcon read the panel's row by child position, so they
 * follow the card's layout. Catalogue swaps in a two-item class where known names and prices are
 * needed, and SetCover raises one of the states that hold the party back.
 */
using System.Text.Json;
using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet.Animation;
using PetHome.Game.Progress;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Progress;

/// <summary>Experience, the birthday it brings and the level-up panel's presents, in a returning player's home.</summary>
public sealed class LevelTests : HomeTest
{
    private static LevelManager Levels => LevelManager.instance!;

    /// <summary>
    /// GetSceneByName gives null for a scene that is not loaded, so the null test alone tells
    /// whether the party is on.
    /// </summary>
    private static bool BirthdayLoaded => SceneManager.GetSceneByName(SceneNames.Birthday) is not null;

    private static IEnumerable<string> CardTexts => Cards.Select(CardText);

    /// <summary>
    /// Reads the row afresh at each use, in child order, so the last entry is the card added last.
    /// The filter drops objects whose own conversion to bool is false.
    /// </summary>
    private static List<GameObject> Cards
    {
        get
        {
            var row = Levels.CaseForPrefabs!;
            return [.. Enumerable.Range(0, row.childCount).Select(c => row.GetChild(c).gameObject).Where(g => g)];
        }
    }

    /// <summary>
    /// A card's child 0 is its button, and the button's first child carries the text: an amount, an
    /// item's name or the duplicate notice.
    /// </summary>
    private static string CardText(GameObject card) => card.transform.GetChild(0).GetChild(0).GetComponent<Text>()!.text;

    /// <summary>
    /// A card's child 1 is the tile. Its first child is the currency icon, its second the drawing
    /// of an item, so this suits cards that pay.
    /// </summary>
    private static HudIconKind CardIcon(GameObject card) => card.transform.GetChild(1).GetChild(0).GetComponent<HudIcon>()!.kind;

    [Fact]
    public void NinetyNineAndAHalfPlusOneIsExactlyAFullBarAndAsksForOneBirthday()
    {
        // 99.5 + 1 would be 100.5; the bar must stop at exactly 100 in memory and in the save,
        // which the fill image shows as 1.
        LevelManager.LevelFloat = 99.5f;
        Levels.AdToLevelFloat(1f);
        Game.Frames(2);
        Assert.Equal(100f, LevelManager.LevelFloat);
        Assert.Equal(100f, SaveStore.GetFloat(SaveKeys.LevelPrec));
        Assert.Equal(1f, Levels.FillImg!.fillAmount);
        Assert.True(BirthdayLoaded);

        // A second gain before the party ends asks for nothing more.
        Levels.AdToLevelFloat(1f);
        Game.Frames(2);
        // The two scenes are the home and the party; a second request that got through would make
        // three.
        Assert.Equal(2, SceneManager.sceneCount);
        Assert.Equal(100f, LevelManager.LevelFloat);
    }

    /// <summary>
    /// 99.5 + 0.5 is exact in floating point and reaches 100, while 99.5 + 0.49 and 0 + 99.99 both
    /// stop near 99.99. A nearly full bar must not be rounded up into a party.
    /// </summary>
    [Theory]
    [InlineData(99.5f, 0.5f, true)]
    [InlineData(0f, 100f, true)]
    [InlineData(99.5f, 0.49f, false)]
    [InlineData(0f, 99.99f, false)]
    public void OnlyAGainThatFillsTheBarToTheBrimAsksForTheBirthday(float start, float gain, bool party)
    {
        LevelManager.LevelFloat = start;
        Levels.AdToLevelFloat(gain);
        Game.Frames(2);
        Assert.Equal(party, BirthdayLoaded);
        Assert.Equal(party, LevelManager.LevelFloat == 100f);
    }

    /// <summary>
    /// The last row is the cap: from 30 the level stays at 30, yet the bar is emptied just as it is
    /// for 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(29, 30)]
    [InlineData(30, 30)]
    public void ALevelUpRaisesTheLevelByOneUpToThirty(int level, int next)
    {
        LevelManager.Level = level;
        LevelManager.LevelFloat = 100f;
        // Called directly, without party or panel. No frame passes before the checks, so the
        // level, the save and the labels must all be updated within this call.
        Levels.UpdateLevel();
        Assert.Equal((next, 0f), (LevelManager.Level, LevelManager.LevelFloat));
        Assert.Equal(next, SaveStore.GetInt(SaveKeys.Level));
        Assert.All(Levels.TextLevel, t => Assert.Equal(next.ToString(System.Globalization.CultureInfo.InvariantCulture), t.text));
    }

    /// <summary>
    /// These names are matched in SetCover, whose default branch takes whatever it does not list. A
    /// new name needs its own case there, or it would silently test the teeth.
    /// </summary>
    public static TheoryData<string> Covers => ["asleep", "panel", "bath", "teeth"];

    [Theory]
    [MemberData(nameof(Covers))]
    public void AFullBarWaitsWhileThePetCannotHaveItsPartyAndTheNextGainStartsIt(string cover)
    {
        SetCover(cover, true);
        LevelManager.LevelFloat = 99f;
        // 99 + 5 is capped at 100, so the gain is kept though the party is refused; the log line
        // shows that the refusal was reached.
        Levels.AdToLevelFloat(5f);
        Game.Frames(2);
        Assert.True(Log.Contains(LevelManager.CannotLevelUp));
        Assert.Equal(100f, LevelManager.LevelFloat);
        Assert.False(BirthdayLoaded);

        SetCover(cover, false);
        // The bar is already full, so 0.1 cannot change its value. The call matters because it
        // makes the manager look again now that the cover is gone.
        Levels.AdToLevelFloat(0.1f);
        Game.Frames(2);
        Assert.True(BirthdayLoaded);
        Assert.Equal(100f, LevelManager.LevelFloat);
    }

    [Fact]
    public void TheDanceEndsInTheLevelUpPanelWithTheNextLevelAndACoinOrDiamondPresentThatPays()
    {
        var (coins, diamonds) = (PrefsSave.Coins, PrefsSave.Diamonds);
        LevelManager.LevelFloat = 99.9f;
        // The gain comes from a care meter here, not from AdToLevelFloat, so the link from meter
        // to bar is tested too. It must be worth at least 0.1 to fill the bar from 99.9.
        Meters.AddToRoomx(10f, ValueManager.Kitchen);
        Game.Frames(2);
        // Waits for the summed lengths of the dance's states plus a small margin, so the wait
        // follows the animation if its states change.
        Game.Seconds(PetAnimationSets.BirthdayStates.Sum(s => s.Length) + 0.3f);
        Assert.False(BirthdayLoaded);
        Assert.False(LevelManager.AlreadyGoToBirthday);
        Assert.True(Shown(nameof(LevelManager.LevelUpPanel)));
        Assert.True(UIManager.InUI);
        Assert.Equal((2, 0f), (LevelManager.Level, LevelManager.LevelFloat));
        Assert.Equal((2, 0f), (SaveStore.GetInt(SaveKeys.Level), SaveStore.GetFloat(SaveKeys.LevelPrec)));
        Assert.All(Levels.TextLevel, t => Assert.Equal("2", t.text));
        Assert.Equal(0f, Levels.FillImg!.fillAmount);

        Game.Seconds(2f);
        // The first card pays; the others are the rooms' items, each now owned.
        var texts = CardTexts.ToList();
        // Parsing also proves that the first card shows a plain number, which an item's name or
        // the duplicate notice would not be.
        var amount = int.Parse(texts[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.All(texts.Skip(1), name => Assert.Contains(name, OwnedItems()));
        var icon = CardIcon(Levels.itemdiamondcoin!);
        // The icon decides which purse must have grown, and the other must be untouched: a coin
        // card reading 40 means 40 more coins and the same diamonds.
        Assert.Equal(icon == HudIconKind.Coin ? (coins + amount, diamonds) : (coins, diamonds + amount), (PrefsSave.Coins, PrefsSave.Diamonds));
        // Both ends count: 10 to 99 for coins, 5 to 14 for diamonds.
        Assert.InRange(amount, icon == HudIconKind.Coin ? 10 : 5, icon == HudIconKind.Coin ? 99 : 14);

        // The button is named after the method and its argument: EDLevel with 0 closes, with 1
        // opens. InUI is released at the tap, while the panel and its cards are checked a second
        // later.
        Game.Tap("EDLevel0");
        Assert.False(UIManager.InUI);
        Game.Seconds(1f);
        Assert.False(Shown(nameof(LevelManager.LevelUpPanel)));
        Assert.Empty(Cards);
    }

    [Fact]
    public void AtLevelThirtyAFullBarStillOpensThePanelAndGivesPresentsButTheLevelStays()
    {
        LevelManager.Level = LevelManager.MaxLevel;
        LevelManager.LevelFloat = 100f;
        // Opening the panel is itself what applies the level-up, so no birthday is needed to reach
        // the cap with a full bar.
        Levels.EDLevel(1);
        Game.Seconds(0.8f);
        Assert.Equal((30, 0f), (LevelManager.Level, LevelManager.LevelFloat));
        Assert.Equal(30, SaveStore.GetInt(SaveKeys.Level));
        Assert.Equal(Levels.itemdiamondcoin, Cards[0]);
        // The payment and an item from each half of the home (living room or kitchen, bathroom or bedroom).
        Assert.Equal(3, Cards.Count);
    }

    [Fact]
    public void ThePanelStaysShutOverAnotherPanelAndTheBackKeyClosesIt()
    {
        // Stands in for another open panel. The refused opening must also leave the level at 1,
        // since an opening that goes through raises it.
        UIManager.InUI = true;
        Levels.EDLevel(1);
        Game.Frames(2);
        Assert.False(Shown(nameof(LevelManager.LevelUpPanel)));
        Assert.Equal(1, LevelManager.Level);

        UIManager.InUI = false;
        Levels.EDLevel(1);
        Game.Frames(2);
        Game.Key(KeyCode.Escape);
        Game.Seconds(1f);
        Assert.False(Shown(nameof(LevelManager.LevelUpPanel)));
        Assert.False(UIManager.InUI);
    }

    /// <summary>
    /// The flag sets the currency of item 0's price. That price is 7 in Catalogue, so one purse
    /// grows by 7 and the other by 0.
    /// </summary>
    [Theory]
    [InlineData(false, 7, 0)]
    [InlineData(true, 0, 7)]
    public void ACompleteClassGivesADuplicateCardThatPaysTheFirstItemsPriceInItsCurrency(bool diamond, int coinsMore, int diamondsMore)
    {
        Catalogue(diamond);
        // Must follow Catalogue, because it buys from the class just put in place. Item 1 is the
        // only one beyond item 0, so the class is now complete and the next card has nothing new
        // to give.
        ChangeItemsScriptable.BuyIt(ValueManager.Living, 0, 1);
        var (coins, diamonds) = (PrefsSave.Coins, PrefsSave.Diamonds);
        Levels.CratePrefab(ValueManager.Living, 0);
        Assert.Equal(LevelManager.Duplicate, Assert.Single(CardTexts));
        Assert.Equal((coins + coinsMore, diamonds + diamondsMore), (PrefsSave.Coins, PrefsSave.Diamonds));
        Assert.Equal(diamond ? HudIconKind.Diamond : HudIconKind.Coin, CardIcon(Cards[0]));

        // Each burst starts a little after the one before, for as long as the panel's manager lives.
        Levels.CratePrefab(ValueManager.Living, 0);
        // Inactive children are included so that a burst is found whether or not it is showing.
        // Single also fails if a card has no burst or several.
        var delays = Cards.Select(c => c.GetComponentsInChildren<PresentBurst>(includeInactive: true).Single().Delay).ToList();
        Assert.Equal(LevelManager.BurstStagger, delays[1] - delays[0], 4);
        // The second duplicate pays in full again, 14 in all.
        Assert.Equal((coins + (2 * coinsMore), diamonds + (2 * diamondsMore)), (PrefsSave.Coins, PrefsSave.Diamonds));
    }

    [Fact]
    public void ANewItemCardNamesTheItemInThePlayersLanguageAndShowsItsOwnDrawing()
    {
        TextManager.SetLanguage("local_de");
        // Read before any card is made, because giving the item makes it owned and WhatsFree could
        // then point to another.
        var item = ChangeItemsScriptable.Class(ValueManager.Living, 0)!.Items[ChangeItemsScriptable.WhatsFree(ValueManager.Living, 0)];
        Levels.EDLevel(1);
        Game.Frames(1);
        Levels.CratePrefab(ValueManager.Living, 0);

        // Opening the panel has already laid cards of its own, so the one made by the last call is
        // at the end of the row.
        var card = Cards[^1];
        Assert.Equal(TextManager.GetText(item.NameOfAsset), CardText(card));
        // Guards the check above: if the translation merely returned the asset's name, that check
        // would pass without any translation.
        Assert.NotEqual(item.NameOfAsset, CardText(card));
        var tile = card.transform.GetChild(1);
        Assert.False(tile.GetChild(0).gameObject.activeSelf);
        Assert.True(tile.GetChild(1).gameObject.activeSelf);
        Assert.NotNull(tile.GetChild(1).GetComponent<Image>()!.texture);
    }

    [Fact]
    public void ANewItemCardOwnsTheItemAndItsPressSelectsItAndTakesThePlayerToItsRoom()
    {
        // Leaves a single item to give, the one named Sofa at index 1. The kitchen is chosen next
        // so that ending in the living room proves a move.
        Catalogue(diamond: false);
        RoomManager.instance!.GoToRoom(ValueManager.Kitchen);
        Levels.EDLevel(1);
        Game.Frames(1);
        Levels.CratePrefab(ValueManager.Living, 0);
        // Opening the panel may already have drawn the sofa, in which case the direct call yields
        // a duplicate card. Hence the search among the cards rather than a check of the newest.
        Assert.Contains("Sofa", CardTexts);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.RoomClassAsset(ValueManager.Living, "Sofa", 1)));
        Assert.False(ChangeItemsScriptable.CanBuy(ValueManager.Living, 0));

        var card = Cards.Single(c => CardText(c) == "Sofa");
        var button = card.transform.GetChild(0).GetComponent<Button>()!;
        button.onClick.Invoke();
        // A double press must end as a single one does: item selected, living room reached, panel
        // shut.
        button.onClick.Invoke();
        Game.Seconds(1.5f);
        // The saved 1 is the index of the selected item within its class, not a flag.
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.RoomClass(ValueManager.Living, "Sofa")));
        Assert.Equal(ValueManager.Living, PrefsSave.LastRoom);
        Assert.False(Shown(nameof(LevelManager.LevelUpPanel)));
        Assert.False(UIManager.InUI);
    }

    /// <summary>
    /// What is drawn is a position in the list, not the class number stored there: from 4, 5, 6
    /// come positions 0 and 1, never 2. A list of one still gives position 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, new[] { 0 })]
    [InlineData(new[] { 4, 5 }, new[] { 0 })]
    [InlineData(new[] { 4, 5, 6 }, new[] { 0, 1 })]
    public void AClassListNeverGivesItsLastClassWhenItHoldsTwoOrMore(int[] list, int[] drawn)
    {
        Levels.NumLevel[ValueManager.Living].ListCollector = list;
        var seen = new HashSet<int>();
        // With two positions possible, 200 draws make it all but certain that both turn up, so the
        // exact comparison does not depend on luck.
        for (var i = 0; i < 200; i++)
        {
            Levels.CrateAsset(ValueManager.Living);
            seen.Add(Levels.randomAsset);
        }

        Assert.Equal(drawn, seen.Order());
    }

    [Fact]
    public void AScenarioFillsTheBarWithASleepPotionAndThePartyStarts()
    {
        // The unique name keeps runs that share the temp folder apart; the script and second dump
        // take their names from it.
        var dump = Path.Combine(Path.GetTempPath(), "pethome-level-" + Guid.NewGuid().ToString("N") + ".json");
        var script = Path.ChangeExtension(dump, ".scenario");
        // The save starts with the bar just short of full and the bedroom meter low, so the potion
        // has something to fill. The first dump, three frames after it, catches the party; the
        // second, 30 seconds later, the panel that follows.
        File.WriteAllLines(script,
        [
            "restart",
            "set save LevelPrec float 99.9",
            "set save ValueBedroom float 10",
            "realseconds 1.2",
            "tap ButtonClick",
            "seconds 1.3",
            "tap PromoClose",
            "tap RoomButton3",
            "seconds 1",
            "tap AdSleepPotion1",
            "frames 3",
            $"dump {dump}",
            "seconds 30",
            $"dump {dump}2",
        ]);
        try
        {
            // A result other than 0 fails the test, and the last five log lines go into the
            // message to show where the script stopped.
            Assert.True(ScenarioRunner.Run(Game.Driver, script) == 0, string.Join("\n", Log.Lines.TakeLast(5).Select(l => l.Text)));
            using var during = JsonDocument.Parse(File.ReadAllBytes(dump));
            Assert.Contains(SceneNames.Birthday, during.RootElement.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
            using var after = JsonDocument.Parse(File.ReadAllBytes(dump + "2"));
            Assert.Equal(2, after.RootElement.GetProperty("save").GetProperty("Level").GetInt32());
            Assert.Contains(nameof(LevelManager.LevelUpPanel), after.RootElement.GetProperty("objects").EnumerateArray().Select(e => e.GetString()));
        }
        finally
        {
            // File.Delete does nothing for a file that is not there, so this also works when the
            // script failed before writing its dumps.
            foreach (var f in (ReadOnlySpan<string>)[script, dump, dump + "2"])
            {
                File.Delete(f);
            }
        }
    }

    /// <summary>The living room's class 0: a plain sofa (coins or diamonds) and one to give.</summary>
    /// <summary>The names of the rooms' items the player owns beyond item 0.</summary>
    private static IEnumerable<string> OwnedItems() =>
        from r in Enumerable.Range(0, ValueManager.Wardrobe)
        let classes = RoomManager.instance!.Rooms[r].Assets!.Classes
        from c in Enumerable.Range(0, classes.Count)
        from n in Enumerable.Range(1, classes[c].Items.Count - 1)
        where RoomManager.Owned(r, c, n)
        select classes[c].Items[n].NameOfAsset;

    /// <summary>
    /// Replaces the living room's whole catalogue in the running game, so call it before anything
    /// that buys or draws from that room. Item 0 carries the price and currency that a duplicate
    /// pays out.
    /// </summary>
    private static void Catalogue(bool diamond) =>
        RoomManager.instance!.Rooms[ValueManager.Living].Assets = new ChangeItemsScriptable
        {
            Classes =
            [
                new ClassOfRoom
                {
                    NameOfClass = "Sofa",
                    Items = [new Item { NameOfAsset = "Old sofa", Price = 7, IsDiamond = diamond }, new Item { NameOfAsset = "Sofa" }],
                },
            ],
        };

    /// <summary>
    /// Raises or lowers one state at a time and leaves the others alone, so a test must lower the
    /// same one it raised.
    /// </summary>
    private static void SetCover(string cover, bool on)
    {
        switch (cover)
        {
            case "asleep":
                ValueManager.IsSleeping = on;
                break;
            case "panel":
                UIManager.InUI = on;
                break;
            case "bath":
                ValueManager.IsInBath = on;
                break;
            default:
                ValueManager.IsInTeeths = on;
                break;
        }
    }
}
