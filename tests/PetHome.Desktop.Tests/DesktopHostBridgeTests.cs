/*
 * Exercises the desktop's answers to the game inside the test process, with GameHarness stepping
 * frames and time. Requests reach the bridge either straight through Call or through the static
 * methods of Ads, which need HostBridge.Current set first. Some answers come back only when Pump
 * runs, so tests check the state before and after it. The microphone, the permission flag, the
 * current bridge and the URL opener are static state that tests set for themselves.
 */
using System.Text.Json;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Host;
using PetHome.Game.Pet;
using PetHome.Game.UI;

namespace PetHome.Desktop.Tests;

/// <summary>
/// The desktop as the host: the recording permission (a device and the player's yes, asked once in the
/// game), the banner's place and the local analytics file.
/// </summary>
public sealed class DesktopHostBridgeTests : IDisposable
{
    private readonly GameHarness game;
    /// <summary>
    /// Created before the constructor body runs, so the bridge exists before the harness has
    /// started a game.
    /// </summary>
    private readonly DesktopHostBridge bridge = new();

    public DesktopHostBridgeTests()
    {
        Log.ToConsole = false;
        // A data folder of its own for each test keeps consent, analytics and reminder files from
        // leaking into the next one.
        game = GameHarness.InTempFolder(dir => new GameOptions { DataPath = dir });
        TalkSetup.Build(new GameObject("Talk").transform, pet: null);
        game.Frames(1);
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, null, false)]
    [InlineData(false, 1, false)]
    public void RecordingIsGrantedWithARecordingDeviceAndTheConsentGiven(bool device, int? consent, bool granted)
    {
        Microphone.Backend = device ? new FakeMicrophone([0f], 16000) : null;
        // With null nothing is stored at all, which is a different case from a stored 0; both must
        // count as no permission. A stored yes is also worthless once the device is gone.
        if (consent is { } stored)
        {
            SaveStore.SetInt(MicConsentPrompt.ConsentKey, stored);
        }

        Assert.Equal(granted, bridge.Call(PermissionsForTalking.HasPermissionCall));
    }

    [Fact]
    public void ARequestAsksThePlayerOnceAndLaterRequestsAreAnsweredFromTheStoredAnswerOnTheNextFrame()
    {
        Microphone.Backend = new FakeMicrophone([0f], 16000);
        bridge.Call(PermissionsForTalking.RequestPermissionCall);
        Assert.True(MicConsentPrompt.instance!.isOpen);
        MicConsentPrompt.instance.Answer(1);
        Assert.True(PermissionsForTalking.hasRecPremission);

        // Cleared by hand so that only the second request's answer can set it again. That answer
        // must not arrive inside Call; it waits for Pump, as the two checks around Pump show.
        PermissionsForTalking.hasRecPremission = false;
        bridge.Call(PermissionsForTalking.RequestPermissionCall);
        Assert.False(MicConsentPrompt.instance.isOpen);
        Assert.False(PermissionsForTalking.hasRecPremission);
        bridge.Pump();
        Assert.True(PermissionsForTalking.hasRecPremission);
    }

    [Fact]
    public void AfterANoTheNextRequestAsksThePlayerAgain()
    {
        Microphone.Backend = new FakeMicrophone([0f], 16000);
        bridge.Call(PermissionsForTalking.RequestPermissionCall);
        MicConsentPrompt.instance!.Answer(0);
        // Unlike a yes, a no is not reused: the next request opens the prompt again instead of
        // answering from the store.
        Assert.False(PermissionsForTalking.hasRecPremission);

        bridge.Call(PermissionsForTalking.RequestPermissionCall);
        Assert.True(MicConsentPrompt.instance.isOpen);
    }

    [Fact]
    public void WithNoExitScreenOfItsOwnTheDesktopLetsTheGameShowItsOwnAndQuitsCleanlyWhenSentAway()
    {
        new GameObject(Ads.ObjectName).AddComponent<Ads>();
        var ui = new GameObject("UI").AddComponent<UIManager>();
        ui.ExitPanel = new GameObject("ExitPanel");
        ui.ExitPanel.SetActive(false);

        // False tells the caller that the host shows no exit screen. The game's own panel is still
        // closed at this point and opens at the next Pump.
        Assert.False(bridge.Call(Ads.ShowExitPanelCall));
        Assert.False(ui.ExitPanel.activeSelf);
        bridge.Pump();
        Assert.True(ui.ExitPanel.activeSelf);
        Assert.True(UIManager.InUI);

        var host = new HeadlessHost();
        Assert.False(host.ShouldClose);
        // The calls above went straight to the bridge; AppQuit is the game's own path, so the
        // bridge is installed before it runs.
        HostBridge.Current = bridge;
        ui.AppQuit();
        Assert.True(host.ShouldClose);
        Assert.False(ui.ExitPanel.activeSelf);
    }

    [Fact]
    public void AnalyticsEventsAreAppendedToTheDataFolderOneLineEach()
    {
        HostBridge.Current = bridge;
        Ads.Flurry2("DisplayPromoApp Living : ", "Star \"Bakery\" Пекарня");
        Ads.Flurry("RateOnBack");

        var lines = File.ReadAllLines(Path.Combine(Application.persistentDataPath, AnalyticsLog.FileName));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("DisplayPromoApp Living : ", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("Star \"Bakery\" Пекарня", first.RootElement.GetProperty("detail").GetString());
        // Checked on the raw line, since parsing would also accept Cyrillic written as escape
        // codes and hide the difference.
        Assert.Contains("Пекарня", lines[0], StringComparison.Ordinal);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("RateOnBack", second.RootElement.GetProperty("event").GetString());
        // An event without detail still carries the property, as a JSON null; GetProperty would
        // throw if it were left out.
        Assert.Equal(JsonValueKind.Null, second.RootElement.GetProperty("detail").ValueKind);
    }

    [Fact]
    public void TheBannerFollowsTheGamesShowAndHide()
    {
        HostBridge.Current = bridge;
        SettingsStore.SetInt(SaveKeys.IsTutorial, 1);
        Ads.ShowBanner("UP");
        Assert.True(bridge.BannerShown);
        Assert.True(HouseBanner.Shown);
        var opened = new List<Uri>();
        // Collects the address instead of opening a browser, so the tap can be checked against the
        // first app's link.
        Application.urlOpener = opened.Add;
        game.Tap(nameof(HouseBanner.Banner));
        Assert.Equal([new Uri(HouseBanner.instance!.Apps[0].Link)], opened);

        // A panel over the home has the top edge to itself; the strip comes back when it closes.
        UIManager.InUI = true;
        game.Frames(1);
        Assert.False(HouseBanner.Shown);
        UIManager.InUI = false;
        game.Frames(1);
        Assert.True(HouseBanner.Shown);
        // An empty scene loaded on top is enough to hide the strip, though the game has not asked
        // for the banner to go.
        SceneManager.Register("SideScene", _ => { });
        SceneManager.LoadScene("SideScene", LoadSceneMode.Additive);
        game.Frames(2);
        Assert.False(HouseBanner.Shown);

        Ads.HideBanner();
        Assert.False(bridge.BannerShown);
        Assert.False(HouseBanner.Shown);
    }

    [Fact]
    public void ACallTheDesktopDoesNotKnowIsLoggedOnceAndAnsweredFalse()
    {
        // Emptied first so that only this test's lines count. The second call has no argument, yet
        // must not be logged again: the name alone decides.
        Log.Clear();
        Assert.False(bridge.Call("ShowRocket", "x"));
        Assert.False(bridge.Call("ShowRocket"));
        Assert.Single(Log.Lines, line => line.Text.Contains("ShowRocket", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARewardedClipPaysOnlyWhenWatchedToItsEnd(bool watched)
    {
        var rewards = Rewards();
        HostBridge.Current = bridge;
        Ads.ShowVideo("SleepPotionAd");
        Assert.True(SponsorClip.Playing);
        Assert.True(GameObject.Find(nameof(SponsorClip.VideoClose)) is { activeInHierarchy: true });
        game.RealSeconds(2f);
        Assert.Equal("3", GameObject.Find(nameof(SponsorClip.VideoCountdown))!.GetComponentInChildren<Text>()!.text);
        if (!watched)
        {
            game.Tap(nameof(SponsorClip.VideoClose));
        }

        // Two seconds have passed already, so a further full length runs beyond the clip's end. In
        // the unwatched case this shows that the reward is withheld, not merely late.
        game.RealSeconds(SponsorClip.Length);
        Assert.False(SponsorClip.Playing);
        Assert.Equal(watched, rewards());
    }

    [Fact]
    public void TheClipPlaysOverEverySceneAndTheBackKeyClosesItUnpaid()
    {
        var rewards = Rewards();
        HostBridge.Current = bridge;
        Ads.ShowVideo("SleepPotionAd");
        SceneManager.Register("Elsewhere", _ => { });
        // This load replaces the scene the clip was started in, so a clip that belonged to that
        // scene would vanish here.
        SceneManager.LoadScene("Elsewhere");
        game.Frames(2);
        Assert.True(SponsorClip.Playing);

        SponsorClip.instance!.Close();
        // Waits past the time when the clip would have ended, to catch a reward still paid by a
        // timer that Close left running.
        game.RealSeconds(SponsorClip.Length + 1f);
        Assert.False(rewards());
    }

    [Fact]
    public void AVideoIsReadyAMomentAfterTheGameAsks()
    {
        new GameObject(Ads.ObjectName).AddComponent<Ads>();
        HostBridge.Current = bridge;
        Ads.HaveWW();
        // Stops 0.3 seconds short of the delay; the 0.4 seconds that follow end 0.1 past it. Pump
        // is called before each check because readiness is reported from there.
        game.RealSeconds(DesktopHostBridge.VideoReadyDelay - 0.3f);
        bridge.Pump();
        Assert.False(Ads.IHaveWW);
        game.RealSeconds(0.4f);
        bridge.Pump();
        Assert.True(Ads.IHaveWW);
    }

    [Fact]
    public void AnInterstitialIsLetThroughAtMostOnceEveryFewMinutesOfPlay()
    {
        HostBridge.Current = bridge;
        Ads.ShowStartInterstital();
        Assert.False(SponsorClip.Playing);

        // The request at the start is refused, so the gap counts from the beginning of play and
        // not only from the last clip. The 60 seconds further down must stay shorter than
        // InterstitialGap for the final refusal to hold.
        game.RealSeconds(DesktopHostBridge.InterstitialGap);
        Ads.ShowInterstitial();
        Assert.True(SponsorClip.Playing);
        SponsorClip.instance!.Close();
        game.RealSeconds(60f);
        Ads.ShowInterstitial();
        Assert.False(SponsorClip.Playing);
    }

    /// <summary>
    /// A schedule is four times in seconds and two flags of 0 or 1, joined by underscores. The
    /// refused ones have a field too few, a time that is not a number, a flag of 2, and path-like
    /// text in place of a time.
    /// </summary>
    [Theory]
    [InlineData("100_80.5_80_50_0_1", true)]
    [InlineData("100_80.5_80_Infinity_1_0", true)]
    [InlineData("100_80_80_0_1", false)]
    [InlineData("100_80_x_50_0_1", false)]
    [InlineData("100_80_80_50_0_2", false)]
    [InlineData("../../x_80_80_50_0_1", false)]
    public void TheReminderScheduleIsKeptAsTheMomentsEachRoomRunsEmpty(string schedule, bool kept)
    {
        HostBridge.Current = bridge;
        Ads.SendNotif(schedule);

        Assert.Equal(kept, File.Exists(ReminderFile.FilePath));
        if (!kept)
        {
            // A refused schedule leaves no file, so there is nothing further to read.
            return;
        }

        using var file = JsonDocument.Parse(File.ReadAllText(ReminderFile.FilePath));
        var empty = file.RootElement.GetProperty("empty").EnumerateArray().ToList();
        var scheduled = DateTime.Parse(file.RootElement.GetProperty("scheduled").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        // A room with an infinite time never runs empty and is left out of the list. Here that is
        // the fourth, so the kitchen keeps index 1.
        Assert.Equal(schedule.Contains("Infinity", StringComparison.Ordinal) ? 3 : 4, empty.Count);
        Assert.Equal("kitchen", empty[1].GetProperty("room").GetString());
        var kitchen = DateTime.Parse(empty[1].GetProperty("at").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        // The second field, 80.5, must come back as a moment that many seconds after scheduling:
        // scheduled at 10:00:00, empty at 10:01:20.5. Comparing to three decimals requires the
        // stamps to keep fractions of a second.
        Assert.Equal(80.5, (kitchen - scheduled).TotalSeconds, 3);
    }

    [Fact]
    public void RatingOpensTheStorePageInTheBrowser()
    {
        var opened = new List<Uri>();
        Application.urlOpener = opened.Add;
        HostBridge.Current = bridge;
        Ads.RateIt();
        Assert.Equal([new Uri(WebPages.Load().Rate)], opened);
    }

    /// <summary>The bridge's object takes the answers; a paid video reports its end to the events file.</summary>
    private static Func<bool> Rewards()
    {
        new GameObject(Ads.ObjectName).AddComponent<Ads>();
        // Returns a function rather than a value because the file has to be read after the clip,
        // when the test asks. No file yet counts as no reward.
        return static () => File.Exists(AnalyticsLog.FilePath) && File.ReadAllText(AnalyticsLog.FilePath).Contains("\"VideoEnded\"", StringComparison.Ordinal);
    }

    public void Dispose() => game.Dispose();
}
