/*
 * Drives the home's panels by taps, back key presses and direct controller calls, then reads the
 * result from visible objects, saved values, coins and the recorded calls to the host and browser.
 * Time moves only through the Game helpers, so a check on an animated panel comes after enough
 * seconds have been played. The host's answers are played by the tests themselves, through
 * NoExitScreen or CollectPotion. Much state is static, such as the flags on Ads, so tests set the
 * values they depend on first.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Pet;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.UI;

/// <summary>The home's other panels: the back key and the exit panel, the chooser, the to-do list and the sleep potion.</summary>
public sealed class PanelTests : PanelTest
{
    /// <summary>The answer of a host without an exit screen of its own.</summary>
    private static void NoExitScreen() => HostBridge.SendMessage(Ads.ObjectName, nameof(Ads.NoExitPanelAd), string.Empty);

    [Theory]
    [InlineData("SettingsED1", nameof(UIManager.SettingsPanel))]
    [InlineData("EDToDoList1", nameof(UIManager.TaskToDo))]
    [InlineData("MiniGames", nameof(UIManager.MiniGamePanel))]
    public void TheBackKeyClosesTheOpenPanelAndAsksNothingOfTheHost(string open, string panel)
    {
        // The chooser is opened through the controller; the other two cases name a button to tap.
        if (open == "MiniGames")
        {
            Ui.MiniGameED(1);
        }
        else
        {
            Game.Tap(open);
        }

        Game.Seconds(0.5f);
        Assert.True(Shown(panel));
        Game.Key(KeyCode.Escape);
        Game.Seconds(1f);
        // Closing must also release InUI and the control state, or the home would still count as
        // covered by a panel.
        Assert.False(Shown(panel));
        Assert.False(UIManager.InUI);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
        Assert.DoesNotContain(Ads.ShowExitPanelCall, Host.Calls);
    }

    [Fact]
    public void TheBackKeyWithNothingOpenAsksTheHostAndWithoutAnExitScreenTheGamesOwnOpens()
    {
        Game.Key(KeyCode.Escape);
        // The key only asks; the game's own panel stays closed until the host's answer arrives.
        Assert.Single(Host.Calls, Ads.ShowExitPanelCall);
        Assert.False(Shown(nameof(UIManager.ExitPanel)));

        NoExitScreen();
        Assert.True(Shown(nameof(UIManager.ExitPanel)));
        Assert.True(UIManager.InUI);
        Assert.Contains(Host.Sent, s => s.StartsWith("FlurryCall2(DisplayPromoApp Exit : ***", StringComparison.Ordinal));

        // Stay: the back key closes it as its own button would.
        Game.Key(KeyCode.Escape);
        Game.Seconds(1f);
        Assert.False(Shown(nameof(UIManager.ExitPanel)));
        Assert.False(UIManager.InUI);
        // Still one call after two presses: the second was used up by closing the panel.
        Assert.Single(Host.Calls, Ads.ShowExitPanelCall);

        // Each answer opens the panel afresh, so the No button, the link and the Yes button can be
        // tried in turn.
        NoExitScreen();
        Game.Tap("ExitNo");
        Game.Seconds(1f);
        Assert.False(Shown(nameof(UIManager.ExitPanel)));

        NoExitScreen();
        Game.Tap(nameof(UIManager.ClickLink));
        // Any of the links may be the one promoted, so the opened address only has to be among
        // them, while Single insists on one opening.
        Assert.Contains(Opened.Single(), Ui.Links.Select(l => new Uri(l.Link)));
        Assert.Contains(Host.Sent, s => s.StartsWith("FlurryCall2(AppOpened Exit : ***", StringComparison.Ordinal));

        // Following the link left the panel open. Yes closes it without a wait, resets the state
        // and asks the host to move the game to the back.
        Game.Tap("ExitYes");
        Assert.False(Shown(nameof(UIManager.ExitPanel)));
        Assert.False(UIManager.InUI);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
        Assert.Contains(Ads.MoveToBackCall, Host.Calls);
    }

    [Fact]
    public void TheBackKeyAnswersNoToTheMicrophoneQuestionAndClosesTheOfferOfOurApps()
    {
        // Starts as null, which Assert.False rejects, so the check passes only if the prompt
        // really called back with no.
        bool? answer = null;
        MicConsentPrompt.instance!.Ask(yes => answer = yes);
        Game.Key(KeyCode.Escape);
        Assert.False(answer);
        Assert.False(MicConsentPrompt.instance.isOpen);
        Assert.False(UIManager.InUI);

        // The offer is held back once this flag is set, so it is cleared before asking for it.
        Ads.PromoPanelShowed = false;
        RoomManager.instance!.DisplayPromo();
        Assert.True(UIManager.InUI);
        Game.Key(KeyCode.Escape);
        Assert.False(RoomManager.instance.PromoPanel!.activeSelf);
        Assert.False(UIManager.InUI);
        Assert.DoesNotContain(Ads.ShowExitPanelCall, Host.Calls);
    }

    [Fact]
    public void ASecondControllerNeverReplacesTheFirst()
    {
        var first = Ui;
        var second = new GameObject("SecondUI").AddComponent<UIManager>();
        Assert.Same(first, UIManager.instance);
        // A frame is played so that the destruction takes effect; the teardown of the second must
        // not clear the shared instance.
        EngineObject.Destroy(second.gameObject);
        Game.Frames(1);
        Assert.Same(first, UIManager.instance);
    }

    [Fact]
    public void WithoutAppsToPromoteNeitherTheOfferNorTheExitPanelShowsAnEmptyPromotion()
    {
        Ui.Links.Clear();
        // With the flag cleared, only the empty list can be what keeps the offer closed.
        Ads.PromoPanelShowed = false;
        RoomManager.instance!.DisplayPromo();
        Assert.False(RoomManager.instance.PromoPanel!.activeSelf);

        NoExitScreen();
        Assert.True(Shown(nameof(UIManager.ExitPanel)));
        // The exit panel still has to work as a question, so just its promotion parts are hidden
        // and Yes stays.
        Assert.False(Shown(nameof(UIManager.ClickLink)));
        Assert.False(Shown(nameof(UIManager.DownloadBtn)));
        Assert.True(Shown("ExitYes"));
    }

    [Fact]
    public void TheChoosersStripShowsOurOtherGamesInTurnEveryTenSeconds()
    {
        Ui.MiniGameED(1);
        Game.Seconds(0.3f);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.MiniGame));
        var first = Ui.TextOther!.text;
        // The strip may start at any entry except the last, so the test reads which one it got and
        // follows from there.
        Assert.Contains(first, Ui.OtherGamess.Take(Ui.OtherGamess.Count - 1).Select(g => g.TextFor));
        Game.Tap("OtherGamesButton");
        Assert.Equal(new Uri(Ui.OtherGamess.Single(g => g.TextFor == first).UrlTo), Opened.Single());

        // With the 0.3 seconds already played, one ten-second change has passed and the second is
        // still far off.
        Game.Seconds(10f);
        var second = Ui.TextOther.text;
        Assert.Equal(Ui.OtherGamess[(Ui.OtherGamess.FindIndex(g => g.TextFor == first) + 1) % Ui.OtherGamess.Count].TextFor, second);
        Game.Tap("OtherGamesButton");
        Assert.Equal(2, Opened.Count);
        Assert.Equal(new Uri(Ui.OtherGamess.Single(g => g.TextFor == second).UrlTo), Opened[1]);
    }

    [Fact]
    public void ClosingTheChooserStopsEverySequenceOfTheController()
    {
        Ui.MiniGameED(1);
        Game.Seconds(0.3f);
        // Marks the first community link as paid and starts a check with a delay of 5 seconds,
        // which is still pending when the chooser closes.
        SaveStore.SetInt(SaveKeys.Community(0), 1);
        Ui.CheckCommunity(5f);
        Game.Tap("MiniGameED0");
        Game.Seconds(1f);
        Assert.False(Shown(nameof(UIManager.MiniGamePanel)));
        Assert.Equal(0, SaveStore.GetInt(SaveKeys.MiniGame));
        var shown = Ui.TextOther!.text;

        // Twelve seconds outlast both the strip's ten and the check's five, so a sequence left
        // running would show here.
        Game.Seconds(12f);
        Assert.Equal(shown, Ui.TextOther.text);
        // Still active although its link is stored as paid: the delayed check never got to hide
        // it.
        Assert.True(Ui.CommunityBttns[0].transform.GetChild(2).gameObject.activeSelf);
    }

    [Fact]
    public void WithoutOtherGamesTheChooserOpensWithoutItsStrip()
    {
        Ui.OtherGamess.Clear();
        Ui.MiniGameED(1);
        Game.Seconds(0.3f);
        Assert.True(Shown(nameof(UIManager.MiniGamePanel)));
        Assert.False(Shown("OtherGamesButton"));
    }

    /// <summary>
    /// Twenty itself counts as tired enough; 20.1 shows neither potion, whatever the video flag
    /// says.
    /// </summary>
    [Theory]
    [InlineData(20f, true)]
    [InlineData(20.1f, false)]
    public void TheSleepPotionShowsInTheBedroomAtABedroomMeterOfTwentyOrLess(float meter, bool shown)
    {
        Meter(ValueManager.Bedroom).Valuee = meter;
        RoomManager.instance!.GoToRoom(ValueManager.Bedroom);
        Assert.Equal(shown, Shown("SleepPotion"));
        Assert.Equal(shown, Shown("AdSleepPotion1"));
        Assert.False(Shown("AdSleepPotion0"));

        // With a video ready the video potion takes the place of the coin one. The room is entered
        // again before the swap is checked.
        Ads.IHaveWW = true;
        RoomManager.instance.GoToRoom(ValueManager.Bedroom);
        Assert.Equal(shown, Shown("AdSleepPotion0"));
        Assert.False(Shown("AdSleepPotion1"));
    }

    [Theory]
    [InlineData(149, 149, 10f)]
    [InlineData(150, 0, 60f)]
    public void TheCoinPotionCostsOneHundredFiftyAndAddsFiftyToTheBedroom(int coins, int left, float after)
    {
        // AdCoins adds to the balance, so the difference is passed: a player holding 100 gets 50
        // to reach 150.
        PrefsSave.instance!.AdCoins(coins - PrefsSave.Coins);
        Meter(ValueManager.Bedroom).Valuee = 10f;
        RoomManager.instance!.GoToRoom(ValueManager.Bedroom);
        Game.Tap("AdSleepPotion1");
        Assert.Equal(left, PrefsSave.Coins);
        Assert.Equal(after, Meter(ValueManager.Bedroom).Valuee, 3);
        // The balance changes only in the paid case: 150 falls to 0, the meter goes from 10 to 60
        // and the potion disappears. At 149 nothing is taken and the potion stays.
        Assert.Equal(coins != left, !Shown("SleepPotion"));
        if (coins != left)
        {
            Game.Frames(2);
            Assert.Equal("Potion", PetState());
        }
    }

    [Fact]
    public void TheVideoPotionAsksTheHostAndPaysOnlyWhenTheVideoWasWatched()
    {
        Meter(ValueManager.Bedroom).Valuee = 10f;
        Ads.IHaveWW = true;
        RoomManager.instance!.GoToRoom(ValueManager.Bedroom);
        Game.Tap("AdSleepPotion0");
        Assert.Contains($"{Ads.ShowVideoCall}({UIManager.SleepPotionReason})", Host.Sent);
        // Asking uses up the ready video at once, but the meter stays at 10 until the reward is
        // collected.
        Assert.False(Ads.IHaveWW);
        Assert.Equal(10f, Meter(ValueManager.Bedroom).Valuee, 3);

        // Plays the part of the host reporting a watched video: 10 + 50 = 60.
        Ui.CollectPotion();
        Assert.Equal(60f, Meter(ValueManager.Bedroom).Valuee, 3);
    }
}
