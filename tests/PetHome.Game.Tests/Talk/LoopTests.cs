/*
 * Drives the talk loop from outside by calling Loop.ClickButtonStart or Recorder.StartRecording,
 * then reads the outcome from SceneControl.isRec, Recorder.State, the microphone and the log.
 * Microphone.Backend is swapped to make the device absent, mute or unplugged. Time moves only when
 * a test runs frames through Game, so a state is checked before or after a known number of frames
 * or seconds. The TalkTest constructor builds a new game for each test case, so gates closed in
 * one case do not carry over.
 */
using System.Diagnostics;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Talk;

public sealed class LoopTests : TalkTest
{
    private static readonly float[] Noise = Repeat(Wav("room-noise.wav"), 8);

    [Theory]
    [InlineData("an overlay")]
    [InlineData("the tutorial")]
    [InlineData("a side scene")]
    [InlineData("talking off")]
    [InlineData("the pet asleep")]
    public void EachClosedGateRefusesAStartAndAStartWhileClosedStopsARunningLoop(string gate)
    {
        // Registered for every case, though only "a side scene" loads it, because Close finds the
        // scene by this name.
        SceneManager.Register("Side", _ => new GameObject("SideThing"));
        TryListen(Noise);
        Assert.True(SceneControl.isRec);
        Assert.Equal(RecordingState.Sleep, Recorder.State);

        // The first request after the gate closes meets a running loop and must end it; the second
        // meets a stopped loop and must leave the flag and the device off.
        Close(gate);
        Loop.ClickButtonStart();
        Assert.False(SceneControl.isRec);
        Assert.Equal(RecordingState.Stop, Recorder.State);

        Loop.ClickButtonStart();
        Assert.False(SceneControl.isRec);
        Assert.False(Microphone.IsRecording(null));
    }

    [Fact]
    public void WithoutAMicrophoneTheLoopRunsDeafAndSaysSoOnce()
    {
        Microphone.Backend = null;
        SceneControl.MicOn = true;
        Loop.ClickButtonStart();
        // The repeated request checks that the missing microphone is logged once, not once per
        // attempt; the direct StartRecording below must add no line either.
        Loop.ClickButtonStart();
        Assert.True(SceneControl.isRec);
        Assert.Equal(RecordingState.Stop, Recorder.State);
        Assert.False(Recorder.StartRecording());
        Assert.Single(Log.Lines, l => l == (LogLevel.Error, AudioRecorder.NoMicrophoneLine));
    }

    [Fact]
    public void AMicrophoneThatNeverSendsASampleIsWaitedForAcrossFramesGivenUpAfterASecondAndNotRetriedAtOnce()
    {
        var mic = new TestMicrophone(new FakeMicrophone(Noise, Rate)) { Silent = true };
        Microphone.Backend = mic;
        Assert.True(Recorder.StartRecording());

        // The call waits for nothing: it returns still preparing, and the frames that follow do the waiting.
        Assert.Equal(RecordingState.Prepare, Recorder.State);
        // 0.9 s stays inside the one-second limit; the next 0.2 s brings the wait to 1.1 s, past
        // it.
        Game.RealSeconds(0.9f);
        Assert.Equal(RecordingState.Prepare, Recorder.State);
        Game.RealSeconds(0.2f);
        Assert.Equal(RecordingState.Stop, Recorder.State);
        Assert.False(Microphone.IsRecording(null));
        Assert.True(Log.Contains("sent no sound within 1 s", LogLevel.Warning));

        mic.Silent = false;
        // Refused although the device now delivers sound, because the failure has only just
        // happened; ten seconds later the same call is accepted.
        Assert.False(Recorder.StartRecording());
        Game.RealSeconds(10f);
        Assert.True(Recorder.StartRecording());
        Game.Frames(1);
        Assert.Equal(RecordingState.Sleep, Recorder.State);
    }

    [Fact]
    public void AMicrophoneThatGoesAwayEndsTheLoopWithOneLine()
    {
        var mic = new TestMicrophone(new FakeMicrophone(Noise, Rate));
        Microphone.Backend = mic;
        SceneControl.MicOn = true;
        Loop.ClickButtonStart();
        Game.Seconds(1f);

        mic.Unplugged = true;
        Game.Frames(1);
        Assert.Equal(RecordingState.Stop, Recorder.State);
        Assert.False(SceneControl.isRec);

        // The pet's idle keeps asking to listen; nothing more is said about the missing microphone.
        var lines = Log.Lines.Count;
        Loop.ClickButtonStart();
        Game.Seconds(1f);
        Assert.Equal(lines, Log.Lines.Count);
        Assert.Single(Log.Lines, l => l.Text.Contains("went away", StringComparison.Ordinal));
    }

    [Fact]
    public void ListeningStartsOverBeforeTheMicrophoneBufferIsFull()
    {
        // Set before TryListen so that the device starts with the short buffer. Read as seconds, 4
        // would allow two full buffers in the 10 s below, so at least four restarts show that
        // listening begins anew well before the end.
        Recorder.timeForRecording = 4;
        TryListen(Noise);
        for (var t = 0f; t < 10f; t += GameDriver.FrameSeconds)
        {
            Game.Frames(1);
            Assert.Equal(RecordingState.Sleep, Recorder.State);
            Assert.True(Microphone.IsRecording(null));
        }

        Assert.True(Log.Lines.Count(l => l.Text.StartsWith("Listening starts over", StringComparison.Ordinal)) >= 4);
    }

    /// <summary>
    /// The names must match the InlineData strings exactly: an unknown one closes nothing, and the
    /// caller then fails on isRec.
    /// </summary>
    private void Close(string gate)
    {
        switch (gate)
        {
            case "an overlay":
                UIManager.InUI = true;
                break;
            case "the tutorial":
                // Undoes the 1 that the TalkTest constructor stores for a finished tutorial.
                SettingsStore.SetInt(SaveKeys.IsTutorial, 0);
                break;
            case "a side scene":
                SceneManager.LoadScene("Side", LoadSceneMode.Additive);
                Game.Frames(1);
                break;
            case "talking off":
                SceneControl.MicOn = false;
                break;
            case "the pet asleep":
                ValueManager.IsSleeping = true;
                break;
        }
    }
}
