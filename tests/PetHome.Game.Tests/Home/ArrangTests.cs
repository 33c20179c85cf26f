/*
 * Exercises the mode in which the player decorates a room: opening a class of furniture, browsing
 * its items, buying one and leaving again. Most tests enter through Arrange, step with LR, and
 * then compare the piece standing in the room with the balances and the saved keys. Some drive
 * RoomManager directly, others tap the buttons by name or play a scenario, so the same steps are
 * checked at several levels. The rest check the catalogue's contents and the messages its parser
 * gives for broken input.
 */
using System.Text.Json;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Pet;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Home;

public sealed class ArrangTests : HomeTest
{
    /// <summary>
    /// Serves both as the index of the class in the living room's catalogue and as the index of its
    /// place in the room, so the two lists must keep the same order.
    /// </summary>
    private const int Sofa = 0;

    /// <summary>
    /// Fetched on each use and not kept, so a test that relaunches the game reads whichever manager
    /// is current afterwards.
    /// </summary>
    private static RoomManager Rooms => RoomManager.instance!;

    private static ClassOfRoom Sofas => ChangeItemsScriptable.Class(ValueManager.Living, Sofa)!;

    /// <summary>
    /// The shown piece is a child of this point. Child 0 gives its name, and a child count of 1
    /// shows that the previous piece is gone.
    /// </summary>
    private static Transform SofaPoint => Rooms.Rooms[ValueManager.Living].CreatePoint[Sofa].CreatePoint[0];

    [Fact]
    public void ItemZeroIsOwnedTheFirstTimeItsClassOpens()
    {
        // The key must be absent beforehand, otherwise the 1 read below would not show that
        // opening the class wrote it.
        var key = SaveKeys.RoomClassAsset(ValueManager.Living, Sofas.NameOfClass, 0);
        Assert.False(SaveStore.KeyExists(key));
        Arrange(ValueManager.Living);

        Rooms.ArrangSelection(Sofa);
        Assert.Equal(1, SaveStore.GetInt(key));
        // Exactly one of the three states shows at a time: state 0 belongs to the item in use, and
        // state 2 appears in the next test when an item not yet bought is previewed.
        Assert.True(Rooms.ButtonsState[0].activeSelf);
        Assert.False(Rooms.ButtonsState[1].activeSelf);
        Assert.False(Rooms.ButtonsState[2].activeSelf);
        // The button of the class that is open cannot be pressed again.
        Assert.False(Rooms.Rooms[ValueManager.Living].Buttons[Sofa].interactable);
    }

    [Fact]
    public void BrowsingWrapsBothWaysAndOnlyPreviews()
    {
        Arrange(ValueManager.Living);
        Rooms.ArrangSelection(Sofa);
        var last = Sofas.Items.Count - 1;

        // LR(0) steps back and LR(1) forward. With four items the index goes from 0 to 3 here and
        // from 3 to 0 on the next step.
        Rooms.LR(0);
        Assert.Equal(last, Rooms.CurrectAsset);
        Assert.Equal("Sofa" + last, SofaPoint.GetChild(0).name);
        Assert.Equal(Sofas.Items[last].NameOfAsset, Rooms.NameText!.text);
        Assert.True(Rooms.ButtonsState[2].activeSelf);

        Rooms.LR(1);
        Assert.Equal(0, Rooms.CurrectAsset);
        Assert.Equal(1, SofaPoint.childCount);

        // Browsing saved nothing: leaving puts the selected sofa back.
        Rooms.LR(1);
        // The preview stands on item 1 at this point, while the saved selection is still 0;
        // leaving has to rebuild the room from the saved one.
        Rooms.GoToArrang(0);
        Game.Seconds(0.5f);
        Assert.Equal(0, SaveStore.GetInt(SaveKeys.RoomClass(ValueManager.Living, Sofas.NameOfClass)));
        Assert.Equal("Sofa0", SofaPoint.GetChild(0).name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShortBalanceBuysNothing(bool diamonds)
    {
        Arrange(ValueManager.Living);
        Rooms.ArrangSelection(Sofa);
        // The search starts at 1 because item 0 is free. It needs an item in each currency and
        // throws if the class lacks one.
        var n = Enumerable.Range(1, Sofas.Items.Count - 1).First(i => Sofas.Items[i].IsDiamond == diamonds);
        // Buy acts on the item being previewed, so the test has to browse to it; wrapping
        // guarantees that the loop reaches any valid index.
        while (Rooms.CurrectAsset != n)
        {
            Rooms.LR(1);
        }

        var price = Sofas.Items[n].Price;
        var prefs = PrefsSave.instance!;
        // Both balances are emptied first, so the one that is filled ends exactly one short: a
        // price of 50 leaves 49. The other stays at zero and cannot pay instead.
        prefs.AdCoins(-PrefsSave.Coins);
        prefs.AdDiamonds(-PrefsSave.Diamonds);
        if (diamonds)
        {
            prefs.AdDiamonds(price - 1);
        }
        else
        {
            prefs.AdCoins(price - 1);
        }

        // Both currencies are compared, so a refused purchase that touched the wrong one would
        // also fail.
        var before = (PrefsSave.Coins, PrefsSave.Diamonds);
        Rooms.Buy();
        Assert.Equal(before, (PrefsSave.Coins, PrefsSave.Diamonds));
        Assert.False(RoomManager.Owned(ValueManager.Living, Sofa, n));
        Assert.Equal(0, RoomManager.Selected(ValueManager.Living, Sofa));

        // One more and it buys, pays exactly the price and selects the item.
        if (diamonds)
        {
            prefs.AdDiamonds(1);
        }
        else
        {
            prefs.AdCoins(1);
        }

        Rooms.Buy();
        // The balance equalled the price, so two zeros show that the full price was taken, and
        // from the right currency.
        Assert.Equal((0, 0), (PrefsSave.Coins, PrefsSave.Diamonds));
        Assert.True(RoomManager.Owned(ValueManager.Living, Sofa, n));
        Assert.Equal(n, RoomManager.Selected(ValueManager.Living, Sofa));
        Assert.True(Rooms.ButtonsState[0].activeSelf);
    }

    [Fact]
    public void ACompleteClassHasNothingFreeToGive()
    {
        // WhatsFree gives the lowest index not yet owned. A new game gives 1, since item 0 is
        // never on offer; with 1 and 3 bought it gives 2, and with all bought -1, which is when
        // CanBuy turns false.
        Assert.Equal(1, ChangeItemsScriptable.WhatsFree(ValueManager.Living, Sofa));
        ChangeItemsScriptable.BuyIt(ValueManager.Living, Sofa, 1);
        ChangeItemsScriptable.BuyIt(ValueManager.Living, Sofa, 3);
        Assert.Equal(2, ChangeItemsScriptable.WhatsFree(ValueManager.Living, Sofa));
        Assert.True(ChangeItemsScriptable.CanBuy(ValueManager.Living, Sofa));
        for (var n = 1; n < Sofas.Items.Count; n++)
        {
            ChangeItemsScriptable.BuyIt(ValueManager.Living, Sofa, n);
        }

        Assert.Equal(-1, ChangeItemsScriptable.WhatsFree(ValueManager.Living, Sofa));
        Assert.False(ChangeItemsScriptable.CanBuy(ValueManager.Living, Sofa));
    }

    [Theory]
    [InlineData(EnumControl.What.UI)]
    [InlineData(EnumControl.What.Level)]
    [InlineData(EnumControl.What.OtherRoom)]
    public void ArrangingIsRefusedOutsideThePlainPointerState(EnumControl.What state)
    {
        // The state is set directly, without opening a panel. The wait that follows matches the
        // one in Arrange, so a delayed entry into the mode would be noticed too.
        EnumControl.CurrectState = state;
        Rooms.GoToArrang(1);
        Game.Seconds(0.5f);
        Assert.Equal(state, EnumControl.CurrectState);
        Assert.True(Rooms.HUD!.activeSelf);
        Assert.False(Rooms.Rooms[ValueManager.Living].ArrangCanvas[0].activeSelf);
    }

    [Fact]
    public void EscapeLeavesTheArrangingModeAndGivesThePointerBack()
    {
        Arrange(ValueManager.Kitchen);
        Rooms.ArrangSelection(0);
        Assert.True(Shown("ChangeItemUI"));
        // The pet is moved out of the way while the room is decorated, and has to be back at the
        // kitchen's placement after leaving.
        Assert.Equal(CharacterControll.Aside, PlacementOfPet());

        Game.Key(KeyCode.Escape);
        Game.Seconds(0.5f);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
        Assert.False(UIManager.InUI);
        Assert.False(Shown("ChangeItemUI"));
        Assert.True(Rooms.HUD!.activeSelf);
        Assert.True(Rooms.Rooms[ValueManager.Kitchen].CanvasRoom[0].activeSelf);
        Assert.Equal(ValueManager.Kitchen, PlacementOfPet());
    }

    [Fact]
    public void APurchaseFromTheHomeStaysAfterARestart()
    {
        PrefsSave.instance!.AdCoins(1000);
        // Read after the gift because a new game may start with coins of its own; later checks
        // work from this figure and not from 1000.
        var coins = PrefsSave.Coins;
        // Taps go through the buttons, whose names carry the argument: "GoToArrang1" enters the
        // mode and "GoToArrang0" leaves it.
        Game.Tap("GoToArrang1");
        Game.Seconds(0.5f);
        Game.Tap("ArrangSelection0");
        Game.Tap("LR1");
        Game.Tap("Buy");
        Game.Frames(1);
        Assert.Equal(coins - Sofas.Items[1].Price, PrefsSave.Coins);

        // The player sees what the purchase left: the balances stay while the rest of the HUD makes way.
        Assert.True(Shown("CoinCountPill") && Shown("DiamondCountPill"));
        Assert.Equal((coins - Sofas.Items[1].Price).ToString(System.Globalization.CultureInfo.InvariantCulture), GameHarness.Find("CoinCount")!.GetComponent<Text>()!.text);
        Assert.False(Shown("RoomBar") || Shown("GoToMapLevel") || Shown("SettingsED1"));
        // The two keys both hold 1 but mean different things: the first is the index of the
        // selected item, the second marks item 1 as owned.
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.RoomClass(ValueManager.Living, "Sofa")));
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.RoomClassAsset(ValueManager.Living, "Sofa", 1)));

        Game.Tap("GoToArrang0");
        Game.Seconds(0.5f);
        Assert.True(Shown("RoomBar") && Shown("GoToMapLevel") && Shown("SettingsED1"));

        // The relaunch has to rebuild the room from the save, with the bought sofa as the only
        // piece at its place.
        Relaunch();
        Assert.Equal(coins - Sofas.Items[1].Price, PrefsSave.Coins);
        Assert.Equal("Sofa1", SofaPoint.GetChild(0).name);
        Assert.Equal(1, SofaPoint.childCount);
    }

    [Fact]
    public void OurOtherAppsNeverCoverTheArrangingMode()
    {
        Arrange(ValueManager.Living);
        // Cleared so that the refusal comes from the arranging mode and not from the panel
        // counting as already shown.
        Ads.PromoPanelShowed = false;
        Rooms.DisplayPromo();
        Assert.False(Rooms.PromoPanel!.activeSelf);
        Assert.Equal(EnumControl.What.Arrang, EnumControl.CurrectState);
    }

    [Fact]
    public void EveryRoomOffersFourClassesOfFourItemsTheFirstFreeAndSomeForDiamonds()
    {
        // Covers the rooms numbered below the wardrobe, which is left out.
        for (var r = 0; r < ValueManager.Wardrobe; r++)
        {
            var classes = Rooms.Rooms[r].Assets!.Classes;
            Assert.True(classes.Count >= 4, $"room {r} has {classes.Count} classes");
            Assert.All(classes, cls =>
            {
                Assert.True(cls.Items.Count >= 4, cls.NameOfClass);
                Assert.Equal(0, cls.Items[0].Price);
                Assert.Contains(cls.Items, i => i.IsDiamond);
                Assert.All(cls.Items, i => Assert.Single(i.AssetPrefab));
            });
            // Each class needs a place of its own in the room, found by the same index.
            Assert.Equal(classes.Count, Rooms.Rooms[r].CreatePoint.Count);
        }
    }

    [Theory]
    [InlineData("""{"rooms":[{"classes":[{"class":"Sofa","piece":"Sofa","items":[{"name":"A","price":5}]}]}]}""", "must be 0 for item 0")]
    [InlineData("""{"rooms":[{"classes":[{"class":"Sofa","piece":"Sofa","items":[]}]}]}""", "is empty")]
    [InlineData("""{"rooms":[{"classes":[{"class":"Sofa","piece":"Sofa","items":[{"name":"A","price":0},{"name":"B","price":2.5}]}]}]}""", "whole number")]
    [InlineData("""{"rooms":[{"classes":[{"piece":"Sofa","items":[{"name":"A","price":0}]}]}]}""", "rooms[0].classes[0].class")]
    public void ABrokenCatalogueNamesItsFault(string json, string fault)
    {
        // The message must open with the catalogue's file name and then say what is wrong; a
        // missing field is given by its position, as in rooms[0].classes[0].class.
        var e = Assert.Throws<InvalidDataException>(() => RoomCatalogue.Parse(json));
        Assert.Contains(fault, e.Message, StringComparison.Ordinal);
        Assert.StartsWith(RoomCatalogue.FileName, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AScenarioBuysASofaAndTheHomeShowsItAfterARestart()
    {
        var dump = Path.Combine(Path.GetTempPath(), "pethome-arrange-" + Guid.NewGuid().ToString("N") + ".json");
        var script = Path.ChangeExtension(dump, ".scenario");
        // The coins are set before a restart so that the game launches with them. The first dump
        // records the state right after the purchase, the second the home after another restart.
        File.WriteAllLines(script,
        [
            "set settings Coins int 1000",
            "restart",
            "realseconds 1.2",
            "tap ButtonClick",
            "seconds 1.3",
            "tap PromoClose",
            "tap GoToArrang1",
            "seconds 0.5",
            "tap ArrangSelection0",
            "tap LR1",
            "tap Buy",
            "frames 2",
            $"dump {dump}",
            "tap GoToArrang0",
            "seconds 0.5",
            "restart",
            "realseconds 1.2",
            "tap ButtonClick",
            "seconds 1.3",
            $"dump {dump}2",
        ]);
        try
        {
            // A run that succeeds returns 0; otherwise the last five log lines become the failure
            // text, since the scenario leaves no other trace here.
            Assert.True(ScenarioRunner.Run(Game.Driver, script) == 0, string.Join("\n", Log.Lines.TakeLast(5).Select(l => l.Text)));
            using var bought = JsonDocument.Parse(File.ReadAllBytes(dump));
            var price = Sofas.Items[1].Price;
            Assert.Equal(1000 - price, bought.RootElement.GetProperty("settings").GetProperty("Coins").GetInt32());
            var save = bought.RootElement.GetProperty("save");
            // The keys are spelled out, not built with SaveKeys, so a change to their format fails
            // here instead of silently orphaning players' saves.
            Assert.Equal(1, save.GetProperty("Room0ClassSofa").GetInt32());
            Assert.Equal(1, save.GetProperty("Room0ClassSofaAsset1").GetInt32());
            using var later = JsonDocument.Parse(File.ReadAllBytes(dump + "2"));
            var shown = later.RootElement.GetProperty("objects").EnumerateArray().Select(e => e.GetString()).ToList();
            Assert.Contains("Sofa1", shown);
            Assert.DoesNotContain("Sofa0", shown);
        }
        finally
        {
            // Deleting a file that does not exist is no error, so this also works when the
            // scenario stops before its dumps.
            File.Delete(script);
            File.Delete(dump);
            File.Delete(dump + "2");
        }
    }

    /// <summary>Into the room and its arranging mode, as the "Decorate" button does.</summary>
    [Theory]
    [InlineData("de", ValueManager.Kitchen)]
    [InlineData("ru", ValueManager.Bedroom)]
    public void TheClassButtonsShowTheirNamesAtOneReadableSize(string language, int room)
    {
        TextManager.SetLanguage("local_" + language);
        Arrange(room);
        Game.Frames(2);
        var sizes = Enumerable.Range(0, Rooms.Rooms[room].Assets!.Classes.Count)
            .Select(c => GameHarness.Find("ClassLabel" + c)!.GetComponent<Text>()!.resolvedFontSize).ToList();
        // With a single distinct size, checking the first label against the readable minimum
        // covers them all.
        Assert.Single(sizes.Distinct());
        Assert.True(sizes[0] >= Scenes.Ui.MinReadable, $"the class names show at {sizes[0]} px");
    }

    /// <summary>
    /// Needs the plain pointer state, as the mode is refused in any other. The closing assertion
    /// stops a test at once if the mode was not reached, before it goes on to misleading checks.
    /// </summary>
    private void Arrange(int room)
    {
        Rooms.GoToRoom(room);
        Rooms.GoToArrang(1);
        Game.Seconds(0.5f);
        Assert.Equal(EnumControl.What.Arrang, EnumControl.CurrectState);
    }

    /// <summary>
    /// Works backwards from the pet's position to the index of the placement it stands on. The list
    /// also holds places that are no room, such as Aside, and First throws if the pet stands on
    /// none of them.
    /// </summary>
    private static int PlacementOfPet()
    {
        var rooms = Pet.CharCollection.Rooms;
        return Enumerable.Range(0, rooms.Count).First(i => rooms[i].Position == Pet.transform.position);
    }
}
