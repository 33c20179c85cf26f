/*
 * Drives the microphone through a fake backend that feeds known samples, so positions and recorded
 * data can be checked exactly. Most tests set the backend first, start a recording, let frames
 * pass and then compare the position with the elapsed time. Passing null as the device name
 * selects the default device.
 */
using PetHome.Engine;
using static PetHome.Engine.Tests.Audio.Sounds;

namespace PetHome.Engine.Tests.Audio;

public sealed class MicrophoneTests : EngineTest
{
    /// <summary>
    /// At 16 kHz the 1 kHz tone repeats every 16 samples, and its three seconds outlast each
    /// recording made here.
    /// </summary>
    private readonly float[] speech = SineSamples(1000f, 3f, 16000, 0.5f);

    [Fact]
    public void WithoutADeviceNothingStarts()
    {
        Assert.Empty(Microphone.devices);
        Microphone.GetDeviceCaps(null, out var min, out var max);
        Assert.Equal((0, 0), (min, max));
        Assert.Null(Microphone.Start(null, false, 1, 16000));
        Assert.True(Log.Contains("Microphone", LogLevel.Error));
        Assert.False(Microphone.IsRecording(null));
        Assert.Equal(0, Microphone.GetPosition(null));
    }

    [Fact]
    public void TheDeviceWritesWhatItHearsInRealTime()
    {
        Microphone.Backend = new FakeMicrophone(speech, 16000);
        Microphone.GetDeviceCaps(FakeMicrophone.DefaultDeviceName, out var min, out var max);
        Assert.Equal((16000, 16000), (min, max));

        var clip = Microphone.Start(null, false, 10, 44100)!;
        // The device offers only 16 kHz, so the requested 44.1 kHz gives way and ten seconds
        // become 160000 samples.
        Assert.Equal(16000, clip.frequency);
        Assert.Equal(160000, clip.samples);

        // A wait for the first sample inside one frame must end.
        Assert.True(Microphone.GetPosition(null) >= 1);

        // Recording must follow real time, so a stopped game clock may not hold it up.
        Time.timeScale = 0f;
        Seconds(0.5f);
        // Half a second is 8000 samples; the 600 above it (37.5 ms) allow for delivery in blocks.
        Assert.InRange(Microphone.GetPosition(null), 8000, 8000 + 600);
        var start = new float[100];
        clip.GetData(start, 0);
        Assert.Equal(speech[..100], start);

        Microphone.End(null);
        Assert.False(Microphone.IsRecording(null));
        Assert.Equal(0, Microphone.GetPosition(null));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALoopingRecordingWrapsAndAOnceThroughOneStopsWhenFull(bool loop)
    {
        Microphone.Backend = new FakeMicrophone(speech, 16000);
        var clip = Microphone.Start(null, loop, 1, 16000)!;
        Seconds(1.5f);
        Assert.Equal(loop, Microphone.IsRecording(null));
        if (loop)
        {
            // 24000 samples into a clip of 16000 leave the position at 8000.
            Assert.InRange(Microphone.GetPosition(null), 8000, 8000 + 600);
        }
        else
        {
            // A full recording ends by itself and the position falls back to 0, so the last sample
            // is read to prove that the clip was filled.
            Assert.Equal(0, Microphone.GetPosition(null));
            var end = new float[1];
            clip.GetData(end, 15999);
            Assert.Equal(speech[15999], end[0]);
        }
    }

    [Fact]
    public void ASourceOnTheLiveClipNeverOvertakesTheDeviceAndHearsIt()
    {
        // With the mix at the clip's rate, 1024 bins cover 0 to 8 kHz and the tone falls in bin
        // 1000 / 7.8125 = 128.
        AudioOutput.SampleRate = 16000;
        Microphone.Backend = new FakeMicrophone(speech, 16000);
        var listening = Source(Microphone.Start(null, false, 5, 16000)!);
        // At double pitch the source would read twice as fast as the device writes, so it must be
        // held back at the recording position.
        listening.pitch = 2f;
        listening.Play();
        for (var i = 0; i < 20; i++)
        {
            Frames(1);
            Assert.True(listening.timeSamples <= Microphone.GetPosition(null));
        }

        // Left at 2, the pitch would move the tone to 2 kHz, which is bin 256.
        listening.pitch = 1f;
        Seconds(0.3f);
        var bins = new float[1024];
        listening.GetSpectrumData(bins, 0, FFTWindow.Rectangular);
        Assert.Equal(128, Loudest(bins));
    }

    [Fact]
    public void ANewBackendOrAStartOverEndsTheOldRecording()
    {
        var first = new FakeMicrophone(speech, 16000);
        Microphone.Backend = first;
        var old = Microphone.Start(null, true, 1, 16000)!;
        // Starting again on the same device replaces the recording and hands out a new clip.
        var again = Microphone.Start(null, true, 1, 16000)!;
        Assert.NotSame(old, again);
        Seconds(0.2f);
        var heard = new float[1];
        old.GetData(heard, 1000);
        Assert.Equal(0f, heard[0]);

        Microphone.Backend = new FakeMicrophone(speech, 16000, "Other");
        Assert.False(Microphone.IsRecording(FakeMicrophone.DefaultDeviceName));
        Assert.Equal(["Other"], Microphone.devices);
        // Replacing the backend must also stop the old one from being read, so its count may not
        // grow.
        var delivered = first.Delivered;
        Seconds(0.2f);
        Assert.Equal(delivered, first.Delivered);
    }
}
