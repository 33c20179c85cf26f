/*
 * Checks the traffic between the game and its host in both directions. Game actions such as a room
 * change or a video request leave their calls in the recording host, where Calls holds the names
 * and Sent holds the calls with their arguments. Answer plays the host's side by sending a message
 * to the Ads object, which then sets flags or pays rewards. Tests that restart the game must
 * install the recording host again before they read it, and some clear its lists so that earlier
 * traffic is not counted.
 */
using PetHome.Engine;
using PetHome.Game.Care.Food;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.MiniGames.BubbleBlast;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;
using PetHome.Game.Tests.UI;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Host;

/// <summary>The game's side of the host: what it asks at a room change and at the start, the rewards it pays, the one rate request of a run.</summary>
public sealed class AdsTests : PanelTest
{
    private static float Bedroom => Meter(ValueManager.Bedroom).Valuee;

    /// <summary>
    /// The host reaches the game by object name, method name and one string, so message has to be
    /// the name of a method on Ads.
    /// </summary>
    private static void Answer(string message, string argument) => HostBridge.SendMessage(Ads.ObjectName, message, argument);

    [Fact]
    public void TheBannerBeforeTheTutorialIsOverAsksNothingOfTheHost()
    {
        SettingsStore.SetInt(SaveKeys.IsTutorial, 0);
        Ads.ShowBanner("UP");
        Assert.Empty(Host.Calls);
    }

    [Fact]
    public void ARoomChangeAsksForAVideoAndAnInterstitialAndTheVideoIsReadyOnlyWhenTheHostSaysSo()
    {
        // Set beforehand so that the false read below proves the room change withdraws the offer
        // until the host answers.
        Ads.IHaveWW = true;
        RoomManager.instance!.GoToRoom(ValueManager.Kitchen);
        Assert.Equal([Ads.HaveWWCall, Ads.ShowInterstitialCall, Ads.SendNotifCall], Host.Calls);
        Assert.False(Ads.IHaveWW);
        Assert.Equal(false, AutomationState.Read()[nameof(Ads.IHaveWW)]);

        Answer(nameof(Ads.SetVideoTrue), string.Empty);
        Assert.True(Ads.IHaveWW);
        Assert.Equal(true, AutomationState.Read()[nameof(Ads.IHaveWW)]);
    }

    [Fact]
    public void OverAnOpenPanelARoomChangeAsksForNoInterstitial()
    {
        UIManager.InUI = true;
        RoomManager.instance!.GoToRoom(ValueManager.Kitchen);
        // An open panel drops only the interstitial; the video query and the reminder schedule
        // still go out, in the same order.
        Assert.Equal([Ads.HaveWWCall, Ads.SendNotifCall], Host.Calls);
    }

    [Fact]
    public void EveryRewardIsPaidEachTimeItIsEarnedAndAnUnknownReasonOnlyClearsTheFlagAndReports()
    {
        Meter(ValueManager.Bedroom).Valuee = 10f;
        Answer(nameof(Ads.VideoEndedGood), UIManager.SleepPotionReason);
        Answer(nameof(Ads.VideoEndedGood), UIManager.SleepPotionReason);
        // Two potions in a row leave the meter at exactly 100, its full value and no higher.
        Assert.Equal(100f, Bedroom);

        // Skipping the night: the bedroom meter gains 50.
        Meter(ValueManager.Bedroom).Valuee = 10f;
        // Starting from 10 leaves room for the whole gain, 10 + 50 = 60; from a fuller meter the
        // cap at 100 could hide part of it.
        Answer(nameof(Ads.VideoEndedGood), BedroomControl.SkipSleepReason);
        Assert.Equal(60f, Bedroom, 0.01f);

        // The video plate's reward: one unit of some ordinary food, in stock and saved.
        Answer(nameof(Ads.VideoEndedGood), FoodManager.VideoReason);
        // The food is drawn at random, so the stock of all foods is summed; a total of 1 also
        // needs an empty store at the start.
        Assert.Equal(1, Enumerable.Range(0, FoodScriptable.Count).Sum(i => SaveStore.GetInt(SaveKeys.Food(i))));

        Meter(ValueManager.Bedroom).Valuee = 10f;
        var coins = PrefsSave.Coins;
        Ads.IHaveWW = true;
        Answer(nameof(Ads.VideoEndedGood), "FreeUnicorn");
        Assert.False(Ads.IHaveWW);
        Assert.Equal(10f, Bedroom);
        Assert.Equal(coins, PrefsSave.Coins);
        Assert.Equal("FlurryCall2(VideoEnded***FreeUnicorn)", Host.Sent[^1]);
    }

    [Fact]
    public void AVideoIsPaidOnlyByTheHostsAnswerNeverByTheRequest()
    {
        Meter(ValueManager.Bedroom).Valuee = 10f;
        Ads.IHaveWW = true;
        UIManager.instance!.AdSleepPotion(0);
        Game.Seconds(10f);
        Assert.False(Ads.IHaveWW);
        // Ten seconds pass without an answer, and the meter may only stay or drain; the small
        // margin is far below what a potion gives.
        Assert.True(Bedroom < 10.1f);
        Assert.Equal(["ShowVideo(SleepPotionAd)", "FlurryCall2(ShowVideo : ***SleepPotionAd)"], Host.Sent[^2..]);
    }

    [Fact]
    public void OneRateRequestIsMadeAtTheFirstRoomChangeAfterTheTimerAndNoneInARunWithoutOne()
    {
        var rooms = RoomManager.instance!;
        // Runs just to the end of the wait, where a room change still asks nothing. The five
        // seconds further down carry the timer past it, and even then the request waits for the
        // next room change.
        Game.Seconds(Ads.TimerLead + Ads.FirstMinTime);
        rooms.GoToRoom(ValueManager.Kitchen);
        Assert.DoesNotContain(Ads.RateOnBackCall, Host.Calls);

        Game.Seconds(5f);
        Assert.Equal(1, SettingsStore.GetInt(SaveKeys.FirstEntryEver));
        Assert.DoesNotContain(Ads.RateOnBackCall, Host.Calls);
        rooms.GoToRoom(ValueManager.Wc);
        rooms.GoToRoom(ValueManager.Living);
        // Two room changes have followed the timer by now, so a single call shows that the second
        // one did not ask again.
        Assert.Single(Host.Calls, Ads.RateOnBackCall);
        Assert.Contains("FlurryCall(RateOnBack)", Host.Sent);

        // The next run waits the shorter time, and without a room change asks nothing.
        Relaunch();
        // The relaunch is a new run, so the recording host is put back, and its calls are cleared
        // because the first run's rate request is still among them.
        HostBridge.Current = Host;
        Host.Calls.Clear();
        Assert.Equal(Ads.LaterMinTime, Ads.instance!.minTime);
        Game.Seconds(Ads.TimerLead + Ads.LaterMinTime + 5f);
        Assert.True(Ads.CanShowRateOnBack);
        Assert.DoesNotContain(Ads.RateOnBackCall, Host.Calls);
    }

    [Fact]
    public void TheBridgeIsKeptForTheWholeRunAndStartsOnce()
    {
        var bridge = Ads.instance!;
        Ads.CurrectMiniGame = 3;
        Ads.HowMuchPoints = 40;
        // Loading the home again would expose a bridge that is rebuilt with the scene: the
        // instance would differ, or the two static values would be reset.
        SceneManager.LoadScene(SceneNames.Main);
        Game.Frames(3);
        Assert.Same(bridge, Ads.instance);
        Assert.Same(bridge.gameObject, GameObject.Find(Ads.ObjectName));
        Assert.Equal((3, 40), (Ads.CurrectMiniGame, Ads.HowMuchPoints));
    }

    [Fact]
    public void ARoomChangeSendsTheReminderScheduleAndAnotherSceneNone()
    {
        float[] values = [50f, 80f, 20f, 100f];
        float[] drains = [0.5f, 1f, 0.25f, 2f];
        for (var room = 0; room < values.Length; room++)
        {
            Meter(room).Valuee = values[room];
            Meter(room).RemovePer = drains[room];
        }

        ValueManager.IsSleeping = false;
        UIManager.IsNotif = true;
        NotificationManager.instance!.SetNotifs();
        // The first four fields are each meter divided by its drain: 50 / 0.5 = 100, 80 / 1 = 80,
        // 20 / 0.25 = 80 and 100 / 2 = 50. The last two match IsSleeping false and IsNotif true.
        Assert.Equal("SendNotif(100_80_80_50_0_1)", Host.Sent[^1]);

        RoomManager.instance!.GoToRoom(ValueManager.Kitchen);
        // One schedule comes from the direct call and one from the room change; both read the same
        // because the meters have had no time to drain.
        Assert.Equal(2, Host.Sent.Count(s => s == "SendNotif(100_80_80_50_0_1)"));

        SceneManager.Register("Elsewhere", _ => { });
        SceneManager.LoadScene("Elsewhere");
        Game.Frames(2);
        Host.Sent.Clear();
        NotificationManager.instance?.SetNotifs();
        Assert.DoesNotContain(Host.Sent, s => s.StartsWith("SendNotif(", StringComparison.Ordinal));
    }

    [Fact]
    public void AMiniGameVisitSendsNoScheduleUntilTheHomeIsBack()
    {
        Game.Tap("MiniGames");
        Game.Seconds(1.5f);
        Game.Tap("SetLastGame0");
        Game.RealSeconds(1f);
        Assert.Equal(BubbleBlastGame.Title, SceneManager.GetActiveScene().name);
        // Cleared once the game's scene is active, so that only what the splash, the round and its
        // pause send is examined.
        Host.Sent.Clear();

        CloseFirstFilm();
        Game.Tap(MiniGameSceneKit.Play);
        Game.RealSeconds(1f);
        Game.Key(KeyCode.Escape);
        Game.RealSeconds(1f);
        Assert.DoesNotContain(Host.Sent, s => s.StartsWith("SendNotif(", StringComparison.Ordinal));

        Game.Tap(MiniGamePanelsBuilder.PauseHome);
        Game.RealSeconds(2f);
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
        Assert.Contains(Host.Sent, s => s.StartsWith("SendNotif(", StringComparison.Ordinal));
    }

    [Fact]
    public void TheStartButtonAsksForTheStartInterstitial()
    {
        // Restarts without EnterHome, which would press the start button itself; the test needs
        // the loading screen before and after that tap.
        Game.Restart();
        HostBridge.Current = Host;
        Game.RealSeconds(1.1f);
        Assert.DoesNotContain(Ads.ShowStartInterstitalCall, Host.Calls);
        Game.Tap("ButtonClick");
        Assert.Contains(Ads.ShowStartInterstitalCall, Host.Calls);
    }

    [Theory]
    [InlineData(nameof(RoomManager.GoToScene), "Scene")]
    [InlineData(nameof(RoomManager.GoToMiniGame), "MiniGames")]
    public void LeavingTheHomeForAnotherSceneIsReported(string how, string report)
    {
        var rooms = RoomManager.instance!;
        if (how == nameof(RoomManager.GoToScene))
        {
            rooms.GoToScene(SceneNames.Main);
        }
        else
        {
            rooms.GoToMiniGame(SceneNames.Main);
        }

        // Both routes lead to the same scene, so only the report's prefix tells them apart. Half a
        // real second covers the pause GoToMiniGame makes before it switches.
        Game.RealSeconds(0.5f);
        Assert.Contains($"FlurryCall2({report}***{SceneNames.Main})", Host.Sent);
    }
}
