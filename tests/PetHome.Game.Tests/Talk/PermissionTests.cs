/*
 * Checks how the host's permission, the stored IsMic switch and the player's consent decide
 * whether the pet may listen. The host's answer is given either through Host.Granted before a
 * launch or through FakeHost.Answer while the game runs. Tests compare the stored value with the
 * live SceneControl.MicOn, since both must agree after an answer. Host.Calls accumulates during a
 * test, so a single entry at its end also rules out repeated requests.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Talk;

public sealed class PermissionTests : TalkTest
{
    [Theory]
    [InlineData(true, 0, 1, true)]
    [InlineData(true, 1, 0, false)]
    [InlineData(false, 0, 0, false)]
    [InlineData(null, 0, 0, false)]
    public void AtStartTheHostsAnswerAndTheStoredSwitchDecideWhetherTalkingIsOn(bool? granted, int storedIsMic, int isMic, bool on)
    {
        // Both values are set before Relaunch, which keeps the data folder and runs the first
        // frame, where the permission is asked.
        Host.Granted = granted;
        SaveStore.SetInt(SaveKeys.IsMic, storedIsMic);
        Relaunch();
        Assert.Equal((isMic, on), (SaveStore.GetInt(SaveKeys.IsMic), SceneControl.MicOn));
        Assert.Equal(granted == true, PermissionsForTalking.hasRecPremission);
        // A null answer makes the host call fail: that logs a warning and counts as not granted.
        Assert.Equal(granted is null, Log.Contains(PermissionsForTalking.HasPermissionCall + " failed", LogLevel.Warning));
    }

    /// <summary>
    /// The answer is read without regard to case, and text that is no boolean counts as a refusal:
    /// "maybe" turns a stored 1 into 0.
    /// </summary>
    [Theory]
    [InlineData(1, "False", 0, false)]
    [InlineData(0, "True", 1, true)]
    [InlineData(1, "true", 1, true)]
    [InlineData(1, "maybe", 0, false)]
    public void TheHostsLaterAnswerToARequestSetsThePermissionAndSwitchesTalkingOnOnlyWhenGranted(int storedIsMic, string answer, int isMic, bool granted)
    {
        SaveStore.SetInt(SaveKeys.IsMic, storedIsMic);
        FakeHost.Answer(answer);
        Assert.Equal((isMic, granted, granted), (SaveStore.GetInt(SaveKeys.IsMic), PermissionsForTalking.hasRecPremission, SceneControl.MicOn));
    }

    [Fact]
    public void ThePermissionIsRequestedOnlyAfterTheTutorialAndUntilItIsGranted()
    {
        var permission = PermissionsForTalking.instance!;
        SettingsStore.SetInt(SaveKeys.IsTutorial, 0);
        permission.EnableRecorder();
        Assert.DoesNotContain(PermissionsForTalking.RequestPermissionCall, Host.Calls);

        SettingsStore.SetInt(SaveKeys.IsTutorial, 1);
        permission.EnableRecorder();
        Assert.Single(Host.Calls, PermissionsForTalking.RequestPermissionCall);

        FakeHost.Answer("True");
        permission.AskForRecordingPremission();
        Assert.Single(Host.Calls, PermissionsForTalking.RequestPermissionCall);
    }

    [Theory]
    [InlineData("MicConsentYes", 1, true)]
    [InlineData("MicConsentNo", 0, false)]
    public void TheConsentQuestionCoversTheHomeUntilAnsweredAndKeepsTheAnswer(string button, int stored, bool yes)
    {
        bool? heard = null;
        MicConsentPrompt.instance!.Ask(answer => heard = answer);
        Game.Seconds(0.5f);
        Assert.True(UIManager.InUI);
        Assert.Equal(EnumControl.What.UI, EnumControl.CurrectState);
        Assert.Equal(MicConsentPrompt.Question, GameHarness.Get<Text>("MicConsentText")!.text);

        Game.Tap(button);
        Assert.Equal(yes, heard);
        // The default of -1 tells a stored "no" (0) from no stored answer at all.
        Assert.Equal(stored, SaveStore.GetInt(MicConsentPrompt.ConsentKey, -1));
        // Passes whether the panel has been hidden or can no longer be found.
        Assert.False(GameHarness.Find("MicConsentPanel")?.activeInHierarchy ?? false);
        Assert.False(UIManager.InUI);
    }
}
