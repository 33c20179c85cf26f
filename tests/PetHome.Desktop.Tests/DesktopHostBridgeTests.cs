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
    private readonly DesktopHostBridge bridge = new();

    public DesktopHostBridgeTests()
    {
        Log.ToConsole = false;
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

        Assert.False(bridge.Call(Ads.ShowExitPanelCall));
        Assert.False(ui.ExitPanel.activeSelf);
        bridge.Pump();
        Assert.True(ui.ExitPanel.activeSelf);
        Assert.True(UIManager.InUI);

        var host = new HeadlessHost();
        Assert.False(host.ShouldClose);
        HostBridge.Current = bridge;
        ui.AppQuit();
        Assert.True(host.ShouldClose);
        Assert.False(ui.ExitPanel.activeSelf);
    }

    [Fact]
    public void AnalyticsEventsAreAppendedToTheDataFolderOneLineEach()
    {
        Ads.Flurry2("DisplayPromoApp Living : ", "Star Bakery");
        Ads.Flurry("RateOnBack");
        HostBridge.Current = bridge;
        Ads.Flurry2("DisplayPromoApp Living : ", "Star \"Bakery\" Пекарня");
        Ads.Flurry("RateOnBack");

        var lines = File.ReadAllLines(Path.Combine(Application.persistentDataPath, AnalyticsLog.FileName));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("DisplayPromoApp Living : ", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("Star \"Bakery\" Пекарня", first.RootElement.GetProperty("detail").GetString());
        Assert.Contains("Пекарня", lines[0], StringComparison.Ordinal);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("RateOnBack", second.RootElement.GetProperty("event").GetString());
        Assert.Equal(JsonValueKind.Null, second.RootElement.GetProperty("detail").ValueKind);
    }

    [Fact]
    public void TheBannerFollowsTheGamesShowAndHide()
    {
        HostBridge.Current = bridge;
        SettingsStore.SetInt(SaveKeys.IsTutorial, 1);
        Ads.ShowBanner("UP");
        Assert.True(bridge.BannerShown);
        Ads.HideBanner();
        Assert.False(bridge.BannerShown);
    }

    [Fact]
    public void ACallTheDesktopDoesNotKnowIsLoggedOnceAndAnsweredFalse()
    {
        Log.Clear();
        Assert.False(bridge.Call("ShowRocket", "x"));
        Assert.False(bridge.Call("ShowRocket"));
        Assert.Single(Log.Lines, line => line.Text.Contains("ShowRocket", StringComparison.Ordinal));
    }

    public void Dispose() => game.Dispose();
}
