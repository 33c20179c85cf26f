/*
 * Tests the last stage of the mix, where engine frames queue sound and the device pulls it at its
 * own pace. The tests unbalance the two sides on purpose: pulling too much, pulling too late, or
 * playing far too loud. They then look for clicks as large steps between neighbouring output
 * frames. The last test runs the whole audio path in a steady loop and measures its allocations.
 */
using PetHome.Engine;
using static PetHome.Engine.Tests.Audio.Sounds;

namespace PetHome.Engine.Tests.Audio;

public sealed class AudioOutputTests : EngineTest
{
    [Fact]
    public void ManyLoudSourcesNeverLeaveFullScale()
    {
        for (var i = 0; i < 20; i++)
        {
            // Ten sources hold a constant 1 and ten are full-scale sines, so the plain sum lies
            // far beyond the range of -1 to 1.
            var s = Source(i % 2 == 0 ? Sine(110f * (i + 1), 1f, 48000) : Level(1f, 1f, 48000));
            s.loop = true;
            s.Play();
        }

        var peak = 0f;
        for (var f = 0; f < 10; f++)
        {
            Frames(1);
            foreach (var v in Pull(1600))
            {
                Assert.InRange(v, -1f, 1f);
                peak = MathF.Max(peak, MathF.Abs(v));
            }
        }

        Assert.True(peak > 0.95f, $"the limiter should bend loud sound, not bury it (peak {peak})");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    public void PullingAheadFadesOutThenFadesBackIn(int framesBeforeResuming)
    {
        var s = Source(Sine(440f, 1f, 48000, 0.5f));
        s.loop = true;
        s.Play();
        Frames(1);
        // This asks for more than one engine frame has queued, so the tail has to be silence.
        var ahead = Pull(2048);
        Assert.Equal(0f, ahead[^1]);
        // The sine itself moves at most 0.5 * 2π * 440 / 48000, about 0.029 per frame, so 0.05
        // leaves room for a fade but not for a cut.
        Assert.True(LargestStep(ahead) < 0.05f, "running dry must not click");

        Frames(framesBeforeResuming);
        var resumed = Pull(512);
        Assert.True(MathF.Abs(resumed[0]) < 0.02f);
        Assert.True(LargestStep(resumed) < 0.05f, "resuming must not click");
    }

    [Fact]
    public void FallingBehindSkipsOldSoundSmoothlyAndKeepsLatencyBounded()
    {
        var s = Source(Sine(440f, 1f, 48000, 0.5f));
        s.loop = true;
        s.Play();
        // Nothing is pulled during this second, so a backlog builds up that the next pull must
        // skip.
        Seconds(1f);
        var caughtUp = Pull(1024);
        Assert.True(AudioOutput.QueuedFrames <= AudioOutput.MaxLatencyFrames);
        Assert.True(LargestStep(caughtUp) < 0.05f, "the skip must be cross-faded");
    }

    [Fact]
    public void SteadyFramesWithSoundPlayingAllocateNothing()
    {
        var mixer = new AudioMixer("FxMixer");
        var group = mixer.AddGroup("Master", exposedVolumeName: "Volume");
        var music = Source(Sine(220f, 1f, 44100), "music");
        music.loop = true;
        music.outputAudioMixerGroup = group;
        music.Play();
        var fx = Source(Level(0.1f, 0.1f, 22050), "fx");
        Microphone.Backend = new FakeMicrophone(SineSamples(300f, 20f, 16000), 16000);
        // Thirty seconds of clip and twenty of input outlast the 180 frames (6 s) run below, so
        // the recording stays live throughout.
        var listening = Source(Microphone.Start(null, false, 30, 16000)!, "mic");
        listening.Play();
        var bins = new float[1024];
        var recent = new float[256];
        var device = new float[2 * 1024];

        // It is only ever called directly, never turned into a delegate, so its captured variables
        // need no heap closure that would spoil the count.
        void Frame(int i)
        {
            Runtime.Frame(1f / 30f);
            if (i % 5 == 0)
            {
                fx.PlayOneShot(fx.clip!, 0.5f);
            }

            mixer.SetFloat("Volume", -(i % 7));
            listening.GetSpectrumData(bins, 0, FFTWindow.Rectangular);
            music.GetOutputData(recent, 1);
            _ = Microphone.GetPosition(null);
            AudioOutput.Render(device, 48000);
        }

        // The warm-up lets one-time allocations happen before the count starts.
        for (var i = 0; i < 60; i++)
        {
            Frame(i);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            Frame(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
