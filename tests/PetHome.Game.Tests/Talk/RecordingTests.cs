/*
 * Plays known sounds into the talking loop and checks when it records, replays and listens again.
 * TryListen starts the listening on a given signal, and frames are then run until Recorder.State
 * changes: Sleep while waiting for a voice, Record during one, Stop while the replay plays through
 * Voice. A replay that reaches its end leads back to Sleep. Times are measured in game frames, so
 * the ranges allow for a frame or so of lag.
 */
using PetHome.Engine;
using PetHome.Game.Pet;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Talk;

public sealed class RecordingTests : TalkTest
{
    /// <summary>
    /// A level for single samples, used only to line up signals; the recorder's own NoiseMin is
    /// compared with the average of a frame.
    /// </summary>
    private const float Loud = 0.01f;

    /// <summary>
    /// The silence in front gives the recorder sound from before the voice, which the start of the
    /// recording reaches back into.
    /// </summary>
    private static readonly float[] Speech = Join(Wav("silence.wav"), Wav("speech-3s.wav"));

    private static Image Badge => GameHarness.Get<ListeningIndicator>(nameof(ListeningIndicator))!.Badge!;

    [Fact]
    public void AnUtteranceIsRecordedFromJustBeforeItsFirstLoudFrameToOneSecondIntoTheSilenceAfterIt()
    {
        AudioClip? clip = null;
        TryListen(Speech);
        Recorder.OnRecordingEnd += c => clip = c;
        Game.Frames(1);
        Assert.True(Badge.gameObject.activeSelf);
        Assert.Equal(ListeningIndicator.Listening, Badge.color);

        RunUntil(() => Recorder.State == RecordingState.Record, 3f);
        Assert.True(Recorder.currentFrameAverage > NoiseMin);
        Assert.Equal("ListenStart", PetState);
        Game.Frames(1);
        Assert.Equal(ListeningIndicator.Hearing, Badge.color);

        var lastLoud = 0f;
        RunUntil(
            () =>
            {
                // The time is noted before the state is looked at, so the frame that ends the
                // recording is judged too.
                if (Recorder.currentFrameAverage > NoiseMin)
                {
                    lastLoud = Time.unscaledTime;
                }

                return Recorder.State != RecordingState.Record;
            },
            8f);
        // The speech model may hear the last word end a few of its 32 ms windows before the level falls.
        Assert.InRange(Time.unscaledTime - lastLoud, 1.85f, 2f + (2 * GameDriver.FrameSeconds));
        Assert.NotNull(clip);
        Assert.Equal(("audio", 1, Rate), (clip.name, clip.channels, clip.frequency));

        // The microphone's clip holds what the device heard, sample for sample, from its start.
        var heard = new float[clip.samples];
        clip.GetData(heard, 0);
        var speechStart = FirstAbove(Speech);
        // The first loud sample is the same sound in both arrays, so the difference of its
        // positions is where the clip begins. If it is at 8000 in Speech and at 2400 in the clip,
        // the clip starts at 5600; 5600 + 3200 - 8000 = 800, inside the 0 to 1600 allowed at 16000
        // Hz.
        var clipStart = speechStart - FirstAbove(heard);

        // The recording begins 0.2 s before the frame that heard the voice, which comes within 0.1 s of it.
        Assert.InRange(clipStart + (Rate / 5) - speechStart, 0, Rate / 10);

        var speechEnd = LastAbove(Speech);
        // The clip's end minus the last loud sample, both as positions in Speech, turned into
        // seconds.
        var trailingSilence = (clipStart + clip.samples - speechEnd) / (float)Rate;
        Assert.InRange(trailingSilence, 0.9f, 1.15f);
        Assert.True(Log.Contains($"Recorded {clip.length:0.00} s at 16000 Hz"));
        Assert.False(Badge.gameObject.activeSelf);
    }

    [Fact]
    public void AQuietRoomNeverStartsARecording()
    {
        TryListen(Repeat(Wav("room-noise.wav"), 4));
        var loudest = 0f;
        for (var t = 0f; t < 8f; t += GameDriver.FrameSeconds)
        {
            Game.Frames(1);
            loudest = MathF.Max(loudest, Recorder.currentFrameAverage);
            // Asked every frame, so even a recording that starts and is dropped at once would be
            // caught.
            Assert.Equal(RecordingState.Sleep, Recorder.State);
        }

        // The room is heard, just never as a voice.
        Assert.InRange(loudest, NoiseMin / 10, NoiseMin);
        Assert.False(Log.Contains("Recorded"));
    }

    [Fact]
    public void AnOverlayOpeningMidSpeechDropsTheRecordingUnheardAndThePetGoesBackToItsIdle()
    {
        TryListen(Speech);
        RunUntil(() => Recorder.State == RecordingState.Record, 3f);
        Game.Seconds(1f);

        UIManager.InUI = true;
        Game.Frames(1);
        Assert.Equal(RecordingState.Stop, Recorder.State);
        Assert.False(SceneControl.isRec);
        Assert.Equal("CheckIddle", PetState);
        Assert.False(Microphone.IsRecording(null));

        UIManager.InUI = false;
        // Five seconds are enough for a kept recording to end and play, so the silence shows that
        // it was dropped and not just delayed.
        Game.Seconds(5f);
        Assert.False(Voice.isPlaying);
        Assert.False(Log.Contains("Recorded"));
        Assert.False(Log.Contains("Playback"));
    }

    [Fact]
    public void AReplayThatPlaysToItsEndListensAgainWhileAStoppedOneEndsTheListening()
    {
        TryListen(Speech);
        RunUntil(() => Voice.isPlaying, 10f);
        // Kept here because Voice.clip is null once the replay has ended.
        var replay = Voice.clip!;
        Assert.Equal(("audio", TalkSetup.VoicePitch), (replay.name, Voice.pitch));
        Assert.Equal("TalkStart", PetState);
        Assert.Equal(RecordingState.Stop, Recorder.State);

        var started = Time.unscaledTime;
        RunUntil(() => Recorder.State == RecordingState.Sleep, 10f);
        // Pitch shortens the replay: a 3 s clip at a pitch of 1.5 would last 2 s. The 0.2 s on top
        // leaves room for the frames around its end.
        Assert.InRange(Time.unscaledTime - started, replay.length / TalkSetup.VoicePitch, (replay.length / TalkSetup.VoicePitch) + 0.2f);
        Assert.True(Log.Contains($"Playback of {replay.length:0.00} s played to its end"));
        Assert.Null(Voice.clip);

        // The microphone hears the same words again; this replay is cut short.
        RunUntil(() => Voice.isPlaying, 10f);
        Game.Seconds(0.5f);
        Player.StopPlaying();
        Game.Seconds(5f);
        // Unlike a replay that ends by itself, a stopped one does not go back to Sleep, although
        // isRec stays true.
        Assert.Equal(RecordingState.Stop, Recorder.State);
        Assert.True(SceneControl.isRec);
        Assert.True(Log.Contains("stopped after"));
    }

    [Fact]
    public void ThePetsIdleAskingAgainNeitherRestartsTheMicrophoneNorListensDuringTheReplay()
    {
        TryListen(Speech);
        var microphone = Live.clip;
        RunUntil(() => Recorder.State == RecordingState.Record, 3f);
        Loop.ClickButtonStart();
        Assert.Equal(RecordingState.Record, Recorder.State);
        // The same clip object shows that the microphone ran on; a restart would have brought a
        // new one.
        Assert.Same(microphone, Live.clip);

        RunUntil(() => Voice.isPlaying, 10f);
        Loop.ClickButtonStart();
        Assert.Equal(RecordingState.Stop, Recorder.State);
        Assert.True(Voice.isPlaying);
    }

    [Fact]
    public void ListeningAndRecordingAllocateNothingFrameByFrame()
    {
        var hush = Wav("silence.wav");
        // Three stretches of silence keep the voice away during the first 80 frames, so the first
        // measure covers listening alone.
        TryListen(Join(hush, hush, hush, Wav("speech-3s.wav")));
        // These frames let one-time allocations, such as those of first calls, happen before the
        // count starts.
        Game.Frames(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Frames(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        RunUntil(() => Recorder.State == RecordingState.Record, 3f);
        before = GC.GetAllocatedBytesForCurrentThread();
        Game.Frames(30);
        // Taken before the asserts, whose own allocations would otherwise be counted.
        var recording = GC.GetAllocatedBytesForCurrentThread() - before;
        // Shows that the 30 measured frames were still recording and had not slipped into the
        // replay.
        Assert.Equal(RecordingState.Record, Recorder.State);
        Assert.Equal(0, recording);
    }

    /// <summary>
    /// Only the first case changes the state. The others each break one condition: an overlay is
    /// open, the pet is not in TalkIddle, or a replay is still running.
    /// </summary>
    [Theory]
    [InlineData("TalkIddle", false, "CheckIddle")]
    [InlineData("TalkIddle", true, "TalkIddle")]
    [InlineData("TalkStart", false, "TalkStart")]
    [InlineData("TalkIddle", false, "TalkIddle", true)]
    public void TheEndOfATalkingAnimationReturnsThePetToItsIdleOnlyFromTalkIddleWithNothingOpenAndTheReplayOver(string state, bool overlay, string after, bool replaying = false)
    {
        TryListen(Speech);
        if (replaying)
        {
            // Three seconds of clip are still playing after the single frame below, so the
            // animation ends during the replay.
            Player.StartPlaying(AudioClip.Create("audio", Rate * 3, 1, Rate, stream: false));
            Game.Frames(1);
        }

        // The state is forced directly, then PlayAnimEnd is called as the end of the animation
        // would call it.
        Pet.Anim!.Play(state, 0);
        UIManager.InUI = overlay;
        Player.PlayAnimEnd();
        Assert.Equal(after, PetState);
    }

    /// <summary>
    /// Compares the absolute value, since a wave swings below zero as well. Without a loud sample
    /// it gives -1, so the signals must contain speech.
    /// </summary>
    private static int FirstAbove(float[] samples) => Array.FindIndex(samples, x => MathF.Abs(x) > Loud);

    private static int LastAbove(float[] samples) => Array.FindLastIndex(samples, x => MathF.Abs(x) > Loud);
}
