using PetHome.Engine;
using PetHome.Game.Care.Bath;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Pet;
using PetHome.Game.Progress;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.UI;

/// <summary>
/// The back key over everything the home opens: whatever is open answers it once, and once it is closed
/// (by the key or by its own button) nothing is left to swallow the key, so the next press asks for the exit screen.
/// </summary>
public sealed class BackKeyTests : PanelTest
{
    private static RoomManager Rooms => RoomManager.instance!;

    /// <summary>How each opener is opened as a player does (twice where a second open can run) and its own close button.</summary>
    private static readonly Dictionary<string, (Action<BackKeyTests> Open, string Close)> Openers = new()
    {
        ["settings"] = (t => t.Twice(() => Ui.SettingsED(1)), "SettingsED0"),
        ["to-do list"] = (t => t.Twice(() => Ui.EDToDoList(1)), "EDToDoList0"),
        ["chooser"] = (t => t.Twice(() => Ui.MiniGameED(1)), "MiniGameED0"),
        ["exit panel"] = (t => t.Twice(() => Ui.Exit(1)), "ExitNo"),
        ["level-up"] = (t => t.Twice(() => LevelManager.instance!.EDLevel(1)), "EDLevel0"),
        ["promo"] = (t => t.Twice(() =>
        {
            Ads.PromoPanelShowed = false;
            Rooms.DisplayPromo();
        }), "PromoClose"),
        ["level map"] = (t => t.Hotspot(ValueManager.Living, nameof(PrefsSave.GoToMapLevel)), "Close"),
        ["supermarket"] = (t => t.Hotspot(ValueManager.Kitchen, GoToCollider.Supermarket), "EDSuper0"),
        ["bed view"] = (t => t.Hotspot(ValueManager.Bedroom, GoToCollider.Bedroom2), BedViewBuilder.Back),
        ["arranging"] = (t => t.Hotspot(ValueManager.Kitchen, "GoToArrang1"), "GoToArrang0"),
        ["wardrobe"] = (t => t.Hotspot(ValueManager.Bedroom, GoToCollider.Wardrobe), nameof(RoomManager.ExitWard)),
        ["bath"] = (t => t.Hotspot(ValueManager.Wc, GoToCollider.Bathroom), "Unload0"),
        ["teeth"] = (t => t.Hotspot(ValueManager.Wc, GoToCollider.Teeths), TeethsSceneBuilder.Close),
        ["cooking"] = (t => t.Hotspot(ValueManager.Kitchen, CookingSceneBuilder.KitchenButton), CookingSceneBuilder.Close),
    };

    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var name in Openers.Keys)
        {
            cases.Add(name, true);
            cases.Add(name, false);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void WhatOpensAnswersTheKeyOnceAndOnceClosedTheKeyAsksForTheExitScreen(string opener, bool byKey)
    {
        var (open, close) = Openers[opener];
        open(this);
        Assert.Equal(1, BackStack.Count);

        if (byKey)
        {
            Game.Key(KeyCode.Escape);
        }
        else
        {
            Game.Tap(close);
        }

        Game.Seconds(1.5f);
        Assert.Equal(0, BackStack.Count);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.False(UIManager.InUI);
        Assert.DoesNotContain(Ads.ShowExitPanelCall, Host.Calls);

        Game.Key(KeyCode.Escape);
        Assert.Single(Host.Calls, Ads.ShowExitPanelCall);
    }

    [Fact]
    public void WhatOpensLastAnswersFirstAndTheAdvertAnswersBeforeAll()
    {
        Openers["cooking"].Open(this);
        Game.Tap("EDShop1");
        Game.Seconds(0.5f);
        SponsorClip.Play("Cooking", null);

        Game.Key(KeyCode.Escape);
        Assert.False(SponsorClip.Playing);
        Assert.True(Shown("Shop"));

        Game.Key(KeyCode.Escape);
        Game.Seconds(0.5f);
        Assert.False(Shown("Shop"));
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Cooking));

        Game.Key(KeyCode.Escape);
        Game.Seconds(0.5f);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Cooking));

        // An advert at a room change, and the promotion opening under it a moment later.
        SponsorClip.Play(null, null);
        Ads.PromoPanelShowed = false;
        Rooms.DisplayPromo();
        Game.Key(KeyCode.Escape);
        Assert.False(SponsorClip.Playing);
        Assert.True(Shown(nameof(RoomManager.PromoPanel)));
        Game.Key(KeyCode.Escape);
        Assert.False(Shown(nameof(RoomManager.PromoPanel)));
    }

    [Fact]
    public void ASettingsPageAndTheQuestionOverItGoBackOneAtATime()
    {
        Ui.SettingsED(1);
        Game.Seconds(0.5f);
        Ui.GoToCase(1);
        Game.Seconds(0.5f);
        bool? answer = null;
        MicConsentPrompt.instance!.Ask(yes => answer = yes);

        Game.Key(KeyCode.Escape);
        Assert.False(answer);
        Assert.True(Shown("Case1"));

        Game.Key(KeyCode.Escape);
        Game.Seconds(0.5f);
        Assert.True(Shown("Case0"));
        Assert.Equal(1, BackStack.Count);
    }

    [Fact]
    public void AScenesWaysBackGoWithTheScene()
    {
        Openers["bath"].Open(this);
        Bathroom.instance!.PopUpPanel(1);
        Game.Frames(2);
        Assert.Equal(2, BackStack.Count);

        SceneManager.UnloadSceneAsync(SceneNames.Bathroom);
        Game.Frames(2);
        Assert.Equal(0, BackStack.Count);
    }

    /// <summary>A night is hours long: the bed view keeps its way back while the pet sleeps, and the key takes it.</summary>
    [Fact]
    public void TheBedViewOfASleepingPetTakesTheKeyBackToTheRoom()
    {
        PutToSleep();
        Assert.Equal(1, BackStack.Count);
        Game.Key(KeyCode.Escape);
        Game.Seconds(0.5f);
        Assert.False(CharacterControll.IsInsideBedroom);
        Assert.DoesNotContain(Ads.ShowExitPanelCall, Host.Calls);
    }

    private void Twice(Action open)
    {
        open();
        Game.Seconds(0.5f);
        open();
        Game.Seconds(0.5f);
    }

    /// <summary>Into the room, then a tap on what opens it.</summary>
    private void Hotspot(int room, string name)
    {
        Rooms.GoToRoom(room);
        Game.Frames(2);
        Game.Tap(name);
        Game.Seconds(1f);
    }
}
