using PetHome.Engine;
using PetHome.Game.Pet;

namespace PetHome.Game.Tests.Talk;

/// <summary>
/// The pet in a room at a desk: spoken sentences (espeak-ng, three languages) over silence and over pink,
/// brown and fan noise, heard through a microphone whose room goes on while nobody listens.
/// </summary>
public sealed class RoomTests : TalkTest
{
    /// <summary>The longest a replay may start after the end of the words: the 2 s of silence that end a recording, and a little.</summary>
    private const float Answer = 2.3f;

    private const float Loud = 0.01f;

    private readonly List<AudioClip> recordings = [];
    private readonly List<float> replays = [];

    public static TheoryData<string, RoomNoise.Kind?, float> Rooms => new()
    {
        { "said-en.wav", null, 0f },
        { "said-de.wav", null, 0f },
        { "said-es.wav", null, 0f },
        { "said-en.wav", RoomNoise.Kind.Pink, -40f },
        { "said-de.wav", RoomNoise.Kind.Brown, -40f },
        { "said-es.wav", RoomNoise.Kind.Hum, -40f },
        { "said-de.wav", RoomNoise.Kind.Pink, -30f },
        { "said-es.wav", RoomNoise.Kind.Brown, -30f },
        { "said-en.wav", RoomNoise.Kind.Hum, -30f },
        { "said-en.wav", RoomNoise.Kind.Brown, -20f },
        { "said-de.wav", RoomNoise.Kind.Pink, -20f },
    };

    public static TheoryData<RoomNoise.Kind, float> Noises => new()
    {
        { RoomNoise.Kind.Pink, -40f },
        { RoomNoise.Kind.Pink, -30f },
        { RoomNoise.Kind.Pink, -20f },
        { RoomNoise.Kind.Brown, -40f },
        { RoomNoise.Kind.Brown, -30f },
        { RoomNoise.Kind.Brown, -20f },
        { RoomNoise.Kind.Hum, -40f },
        { RoomNoise.Kind.Hum, -30f },
        { RoomNoise.Kind.Hum, -20f },
    };

    private static Image Badge => GameHarness.Get<ListeningIndicator>(nameof(ListeningIndicator))!.Badge!;

    [Theory]
    [InlineData(5f)]
    [InlineData(13f)]
    [InlineData(37f)]
    public void TheAnswerComesAsSoonAfterTheWordsHoweverLongThePetListenedBeforeOnADeviceWhoseClockRunsAhead(float listened)
    {
        // Two clocks never tied together: the device delivers 16 % more per second than the frames count.
        const double speed = 1.16;
        var words = Wav("said-en.wav");
        var room = new float[(int)((listened + 14f) * speed * Rate)];
        var at = (int)(listened * speed * Rate);
        words.CopyTo(room, at);
        var mic = Listen(room, speed);

        RunUntil(() => replays.Count > 0, listened + 10f);
        var latency = replays[0] - mic.TimeOf(at + LastAbove(words));
        Assert.InRange(latency, 2f, Answer);
        Assert.Single(recordings);
    }

    [Theory]
    [MemberData(nameof(Noises))]
    public void RoomNoiseAloneStartsNothing(RoomNoise.Kind noise, float dbfs)
    {
        Listen(RoomNoise.Make(noise, dbfs, 42f, Rate));
        for (var t = 0f; t < 40f; t += GameDriver.FrameSeconds)
        {
            Game.Frames(1);
            Assert.NotEqual(RecordingState.Record, Recorder.State);
        }

        Assert.Empty(recordings);
    }

    [Fact]
    public void AFanSwitchedOnWhileThePetAnswersIsTheRoomWhenItListensAgain()
    {
        var words = Wav("said-en.wav");
        var room = RoomNoise.Make(RoomNoise.Kind.Pink, -40f, 40f, Rate);
        Array.Clear(room, 0, 8 * Rate);
        words.CopyTo(room, 2 * Rate);
        Listen(room);
        Game.Seconds(38f);
        Assert.Single(recordings);
    }

    [Theory]
    [MemberData(nameof(Noises))]
    public void AFanSwitchedOnWhileThePetListensRecordsNothing(RoomNoise.Kind noise, float dbfs)
    {
        var room = new float[30 * Rate];
        RoomNoise.Make(noise, dbfs, 25f, Rate).CopyTo(room, 3 * Rate);
        Listen(room);
        Game.Seconds(28f);
        Assert.Empty(recordings);
        Assert.Equal(RecordingState.Sleep, Recorder.State);
    }

    [Theory]
    [InlineData(RoomNoise.Kind.Pink)]
    [InlineData(RoomNoise.Kind.Brown)]
    [InlineData(RoomNoise.Kind.Hum)]
    public void WordsSaidOverAFanThatCameOnWhileThePetListenedAreHeardAfterFortySecondsOfIt(RoomNoise.Kind noise)
    {
        var words = Wav("said-en.wav");
        var room = new float[60 * Rate];
        RoomNoise.Make(noise, -20f, 55f, Rate).CopyTo(room, 5 * Rate);
        var at = 45 * Rate;
        for (var i = 0; i < words.Length; i++)
        {
            room[at + i] += words[i];
        }

        var mic = Listen(room);
        RunUntil(() => replays.Count > 0, 52f);
        Assert.Single(recordings);
        Assert.InRange(replays[0] - mic.TimeOf(at + LastAbove(words)), 1.5f, Answer);
    }

    /// <summary>A broken install (no model): the pet listens by loudness, and a fan is the room within seconds.</summary>
    [Fact]
    public void WithoutTheModelAFanSwitchedOnWhileThePetListensBecomesTheRoomWithinSecondsAndStartsNothingMore()
    {
        VoiceModel.Use(Path.Combine(AppContext.BaseDirectory, "no-such-model.onnx"));
        Assert.Equal(VoiceModel.Status.Failed, VoiceModel.WaitLoaded());
        var room = new float[50 * Rate];
        RoomNoise.Make(RoomNoise.Kind.Hum, -30f, 45f, Rate).CopyTo(room, 3 * Rate);
        Listen(room);
        Game.Seconds(45f);

        // Taken for a voice once, it is the room before the buffer fills, and never a voice again.
        var clip = Assert.Single(recordings);
        Assert.InRange(clip.length, 4f, 8f);
        Assert.Equal(RecordingState.Sleep, Recorder.State);
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(VoiceModel.FallbackLine, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void ASentenceOverTheRoomIsRecordedOnceWholeAndAnsweredWithinTime(string sentence, RoomNoise.Kind? noise, float dbfs)
    {
        var words = Wav(sentence);
        var room = noise is { } kind ? RoomNoise.Make(kind, dbfs, 20f, Rate) : new float[20 * Rate];
        var at = 6 * Rate;
        for (var i = 0; i < words.Length; i++)
        {
            room[at + i] += words[i];
        }

        var mic = Listen(room);
        RunUntil(() => replays.Count > 0, 14f);
        Game.Seconds(3f);

        var clip = Assert.Single(recordings);
        var spoken = (LastAbove(words) - FirstAbove(words)) / (float)Rate;

        // From 0.2 s before the words to 1 s after them, give or take a frame; under noise a soft first or
        // last syllable may be heard a little late or lost in the room.
        Assert.InRange(clip.length, spoken + 0.6f, spoken + 1.5f);
        Assert.InRange(replays[0] - mic.TimeOf(at + LastAbove(words)), 2f, Answer);
    }

    [Fact]
    public void QuietSpeechInAQuietRoomIsStillHeard()
    {
        var words = Wav("said-en.wav");
        var gain = MathF.Pow(10f, -28f / 20f) / words.Max(MathF.Abs);
        var room = new float[16 * Rate];
        for (var i = 0; i < words.Length; i++)
        {
            room[(4 * Rate) + i] = words[i] * gain;
        }

        Listen(room);
        RunUntil(() => replays.Count > 0, 12f);
        Assert.Single(recordings);
    }

    /// <summary>
    /// The pet does not hear itself: words said while it replays are lost, and the badge says so, being on
    /// in exactly the frames in which the pet can hear.
    /// </summary>
    [Fact]
    public void TheBadgeIsOnExactlyWhileThePetCanHearAndWordsSaidDuringTheReplayAreNotHeard()
    {
        var words = Wav("said-en.wav");
        var room = new float[30 * Rate];
        words.CopyTo(room, 2 * Rate);

        // Said again once the first answer has begun, and done before the pet listens again.
        words.AsSpan(0, 3 * Rate / 2).CopyTo(room.AsSpan((int)(7.5f * Rate)));
        Listen(room);
        var listened = 0;
        for (var t = 0f; t < 20f; t += GameDriver.FrameSeconds)
        {
            Game.Frames(1);
            var hears = Recorder.State is RecordingState.Sleep or RecordingState.Record;
            Assert.True(hears == Badge.gameObject.activeSelf, $"at {t:0.00} s the recorder is in {Recorder.State} and the badge {(hears ? "off" : "on")}");
            listened += hears ? 1 : 0;
        }

        Assert.Single(recordings);
        Assert.Single(replays);
        Assert.True(listened > 300);
    }

    private RoomMicrophone Listen(float[] room, double speed = 1)
    {
        var mic = new RoomMicrophone(room, Rate) { Speed = speed };
        Microphone.Backend = mic;
        SceneControl.MicOn = true;
        Recorder.OnRecordingEnd += recordings.Add;
        Player.OnPlaybackStart += () => replays.Add(Time.unscaledTime);
        Loop.ClickButtonStart();
        return mic;
    }

    private static int FirstAbove(float[] samples) => Array.FindIndex(samples, x => MathF.Abs(x) > Loud);

    private static int LastAbove(float[] samples) => Array.FindLastIndex(samples, x => MathF.Abs(x) > Loud);
}
