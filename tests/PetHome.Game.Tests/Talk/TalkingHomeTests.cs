/*
 * Runs talking in the home that HomeTest provides, with a FakeHost answering for the permission.
 * Launch restarts the game with a chosen answer, while the settings test taps the switch and
 * answers later through FakeHost.Answer. The remaining tests start a replay directly to time the
 * pet's talking pose, and compare canvas rectangles to place the listening badge.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Host;
using PetHome.Game.Pet;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Talk;

/// <summary>Talking in the real home: switched on through the settings, kept on at every launch, and the pet's talking pose.</summary>
public sealed class TalkingHomeTests : HomeTest
{
    private readonly FakeHost host = new();

    public TalkingHomeTests() => InstallHost();

    /// <summary>Before the home's first frame of a launch, when the permission is asked.</summary>
    private void InstallHost() => HostBridge.Current = host;

    /// <summary>
    /// The answer and the host must both be in place before RealSeconds runs the first frames,
    /// where the permission is asked; set later, they would miss the question.
    /// </summary>
    private void Launch(bool granted)
    {
        host.Granted = granted;
        Game.Restart();
        InstallHost();
        Game.RealSeconds(1.1f);
        Game.Tap("ButtonClick");
        Game.Frames(2);
    }

    [Fact]
    public void WithThePermissionTalkingIsOnAtThreeLaunchesInARow()
    {
        // The stored switch carries over from one launch to the next, so repeating the launch
        // shows that starting with a stored 1 leaves it at 1.
        for (var launch = 0; launch < 3; launch++)
        {
            Launch(granted: true);
            Assert.True(SceneControl.MicOn, $"launch {launch + 1}");
            Assert.Equal(1, SaveStore.GetInt(SaveKeys.IsMic));
        }

        Game.Tap("SettingsED1");
        Game.Seconds(0.5f);
        Assert.True(Shown("MicBoolOn"));

        // The switch is still stored as on here, yet without the permission talking must stay off.
        Launch(granted: false);
        Assert.False(SceneControl.MicOn);
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("False", false)]
    public void TheTalkSwitchAsksForThePermissionAndTheAnswerDecides(string answer, bool on)
    {
        host.Granted = false;
        Game.Tap("SettingsED1");
        Game.Seconds(0.5f);
        Game.Tap(nameof(UIManager.MicBool));
        Assert.Single(host.Calls, PermissionsForTalking.RequestPermissionCall);
        // The request alone switches nothing on; the state changes only when the answer arrives.
        Assert.False(SceneControl.MicOn);

        FakeHost.Answer(answer);
        Assert.Equal(on, SceneControl.MicOn);
        Assert.Equal(on ? 1 : 0, SaveStore.GetInt(SaveKeys.IsMic));
        Assert.Equal(on, Shown("MicBoolOn"));
        Assert.Equal(!on, Shown("MicBoolOff"));

        // Switching off needs no question.
        if (on)
        {
            Game.Tap(nameof(UIManager.MicBool));
            Assert.False(SceneControl.MicOn);
            // Calls are never cleared in this test, so the one entry is still the request made
            // when switching on.
            Assert.Single(host.Calls, PermissionsForTalking.RequestPermissionCall);
        }
    }

    [Fact]
    public void ThePetTalksForAsLongAsItsReplayLasts()
    {
        const int rate = TalkSetup.RecordingRate;
        // Six seconds of recording replay in 3.75 s at the pet's raised pitch.
        var replay = AudioClip.Create("audio", rate * 6, 1, rate, stream: false);
        var samples = new float[rate * 6];
        for (var i = 0; i < samples.Length; i++)
        {
            // A steady tone at 0.3 of full scale: 0.05 radians per sample at 16000 Hz is about 127
            // Hz.
            samples[i] = 0.3f * MathF.Sin(i * 0.05f);
        }

        replay.SetData(samples, 0);
        // Set by hand because the replay is started directly, without the loop having listened
        // first.
        SceneControl.isRec = true;
        var player = SceneControl.instance!.player!;
        player.StartPlaying(replay);
        Game.Frames(2);
        // Together with the two frames before it, the loop ends just short of the 3.75 s replay;
        // the 0.4 s after it passes that end, when the player must be silent and the pet out of
        // both talking states.
        for (var t = 0f; t < 3.6f; t += GameDriver.FrameSeconds)
        {
            Assert.True(PetState() is "TalkStart" or "TalkIddle", $"{PetState()} at {t:0.00} s");
            Game.Frames(1);
        }

        Game.Seconds(0.4f);
        Assert.False(player.isPlaying);
        Assert.DoesNotContain(PetState(), (string[])["TalkStart", "TalkIddle"]);
    }

    [Fact]
    public void TheListeningBadgeSitsInTheTopBarBesideTheButtonsWithinTheScreen()
    {
        var badge = OnCanvas(nameof(ListeningIndicator));
        foreach (var button in (ReadOnlySpan<string>)["SettingsED1", "EDToDoList1"])
        {
            var rect = OnCanvas(button);
            Assert.False(badge.Overlaps(rect), $"the badge covers {button}");
            // The badge's centre has to lie within the button's height, which puts both in one row
            // without requiring equal sizes.
            Assert.InRange(badge.Center.Y, rect.Min.Y, rect.Max.Y);
        }

        Assert.True(badge.Max.Y <= Screen.rect.Max.Y && badge.Max.X <= Screen.rect.Max.X, $"badge at {badge}");
    }

    /// <summary>Where a control lies on its canvas (both canvases cover the screen alike).</summary>
    private static RectF OnCanvas(string name)
    {
        var rt = (RectTransform)GameHarness.Find(name)!.transform;
        var at = new Vector2(rt.localPosition.X, rt.localPosition.Y);
        // rect.Min is measured from the pivot, so adding the local position gives the corner in
        // the parent's space: a 40 by 20 control with a centred pivot at (100, 200) has Min (-20,
        // -10) and its corner at (80, 190). Results compare properly only between controls whose
        // parents share an origin.
        return new RectF(at + rt.rect.Min, rt.rect.Size);
    }
}
