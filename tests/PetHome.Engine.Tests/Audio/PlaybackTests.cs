/*
 * Follows a source's state and position through play, delay, pause, stop, disabling and copying.
 * Each test starts a source on a flat clip, runs the engine for a known time and compares the
 * position with clip time worked out by hand, usually within 0.05 s. A source has one main voice,
 * which owns the position, and any number of one-shots beside it.
 */
using PetHome.Engine;
using static PetHome.Engine.Tests.Audio.Sounds;

namespace PetHome.Engine.Tests.Audio;

public sealed class PlaybackTests : EngineTest
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void PositionFollowsRealTimeWhateverTheTimeScale(float timeScale)
    {
        Time.timeScale = timeScale;
        var s = Source(Level(0.5f, 1f, 48000));
        s.Play();
        Seconds(0.5f);
        Assert.True(s.isPlaying);
        Assert.InRange(s.time, 0.45f, 0.55f);
        // That makes 1.1 s of a one-second clip, so the source has stopped and rewound.
        Seconds(0.6f);
        Assert.False(s.isPlaying);
        Assert.Equal(0, s.timeSamples);
    }

    [Fact]
    public void LoopingWrapsAndKeepsPlaying()
    {
        var s = Source(Level(0.5f, 1f, 48000));
        s.loop = true;
        s.Play();
        Seconds(1.25f);
        Assert.True(s.isPlaying);
        // 1.25 s into a one-second loop is 0.25 s.
        Assert.InRange(s.time, 0.2f, 0.3f);
    }

    /// <summary>
    /// The expected time is pitch times seconds: 2 * 0.4 = 0.8 and 0.5 * 1 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.4f, 0.8f)]
    [InlineData(0.5f, 1f, 0.5f)]
    public void PitchScalesHowFastTheClipIsRead(float pitch, float seconds, float expectedTime)
    {
        // A 16 kHz clip through the 48 kHz mix: rate conversion and pitch must combine.
        var s = Source(Level(0.5f, 2f, 16000));
        s.pitch = pitch;
        s.Play();
        Seconds(seconds);
        Assert.InRange(s.time, expectedTime - 0.05f, expectedTime + 0.05f);
    }

    [Fact]
    public void DelayedPlayWaitsRealSecondsEvenAtTimeScaleZero()
    {
        Time.timeScale = 0f;
        var s = Source(Level(0.5f, 1f, 48000));
        s.PlayDelayed(0.5f);
        Seconds(0.4f);
        // A source waiting for its delay already counts as playing, though its position has not
        // moved.
        Assert.True(s.isPlaying);
        Assert.Equal(0, s.timeSamples);
        Seconds(0.3f);
        // 0.7 s have passed, 0.5 of them waiting, which leaves 0.2.
        Assert.InRange(s.time, 0.15f, 0.25f);
    }

    [Fact]
    public void PauseHoldsThePositionAndStopRewinds()
    {
        var s = Source(Level(0.5f, 2f, 48000));
        s.Play();
        Seconds(0.3f);
        s.Pause();
        var held = s.timeSamples;
        Seconds(0.3f);
        Assert.False(s.isPlaying);
        Assert.Equal(held, s.timeSamples);
        s.UnPause();
        Seconds(0.2f);
        // Only 0.3 + 0.2 s count; the paused stretch adds nothing.
        Assert.InRange(s.time, 0.45f, 0.55f);
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void PlaysOnEnableAndStopsWhenDisabledOrDeactivated()
    {
        var go = new GameObject("speaker");
        // The object is inactive while the clip is set, so activation finds a clip to start. The
        // Source helper adds its component to an active object before the clip, which is why other
        // tests call Play.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.clip = Level(0.5f, 2f, 48000);
        go.SetActive(true);
        Assert.True(s.isPlaying);

        Seconds(0.3f);
        s.enabled = false;
        Assert.False(s.isPlaying);
        s.enabled = true;
        Assert.True(s.isPlaying);
        // Enabling again starts from the beginning instead of resuming at 0.3 s.
        Assert.Equal(0, s.timeSamples);

        go.SetActive(false);
        Assert.False(s.isPlaying);
        // Play on an inactive object does nothing but log a warning.
        s.Play();
        Assert.False(s.isPlaying);
        Assert.True(Log.Contains("disabled audio source", LogLevel.Warning));
    }

    [Fact]
    public void OneShotsOverlapOnOneSourceAndLeaveTheMainVoiceAlone()
    {
        var s = Source(Level(0.5f, 2f, 48000));
        var blip = Level(0.25f, 0.5f, 48000);
        s.PlayOneShot(blip);
        s.PlayOneShot(blip, 0.5f);
        Assert.True(s.isPlaying);
        Frames(2);
        // The sum is 0.25 + 0.25 * 0.5 = 0.375; the source's own clip at 0.5 was never started and
        // must not be heard.
        Assert.All(Pull(256), v => Assert.Equal(0.375f, v, 0.001f));
        Assert.Equal(0, s.timeSamples);

        Seconds(0.6f);
        Assert.False(s.isPlaying);
        s.PlayOneShot(blip);
        // Stop ends one-shots as well as the main voice.
        s.Stop();
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void ACopyOfAPlayingSourceStartsSilentAndPlaysOnItsOwn()
    {
        var template = Source(Level(0.5f, 2f, 48000));
        // Otherwise the copy would start by itself when it is enabled, and its silence could not
        // be checked.
        template.playOnAwake = false;
        template.Play();
        template.PlayOneShot(Level(0.25f, 1f, 48000));
        Seconds(0.3f);

        var copy = EngineObject.Instantiate(template);
        Assert.False(copy.isPlaying);
        Assert.Same(template.clip, copy.clip);
        copy.Play();
        Seconds(0.2f);
        copy.Stop();
        Assert.True(template.isPlaying);
        // 0.3 + 0.2 s: stopping the copy has not touched the template.
        Assert.InRange(template.time, 0.45f, 0.55f);
    }
}
