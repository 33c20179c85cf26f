using PetHome.Engine;
using PetHome.Game.Pet;

namespace PetHome.Desktop.Tests;

/// <summary>The desktop's recording permission: a device and the player's yes, asked once in the game.</summary>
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

    public void Dispose() => game.Dispose();
}
