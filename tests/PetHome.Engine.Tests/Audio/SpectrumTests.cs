/*
 * Tests what a source reports about its own sound: the spectrum in frequency bins and the latest
 * samples it put out. Most tests play a known sine or ramp, run some frames and read the data
 * back. Setting the mix rate equal to the clip rate, where it is done, removes resampling so that
 * results can be computed exactly. Other tests fix where the data is taken: after the source's
 * volume, pitch and mute, but before its mixer group.
 */
using PetHome.Engine;
using static PetHome.Engine.Tests.Audio.Sounds;

namespace PetHome.Engine.Tests.Audio;

public sealed class SpectrumTests : EngineTest
{
    [Theory]
    [InlineData(FFTWindow.Rectangular)]
    [InlineData(FFTWindow.Triangle)]
    [InlineData(FFTWindow.Hamming)]
    [InlineData(FFTWindow.Hanning)]
    [InlineData(FFTWindow.Blackman)]
    [InlineData(FFTWindow.BlackmanHarris)]
    public void OneKilohertzPeaksAtItsBin(FFTWindow window)
    {
        AudioOutput.SampleRate = 16000;
        var s = Source(Sine(1000f, 1f, 16000));
        s.loop = true;
        s.Play();
        Seconds(0.3f);
        var bins = new float[1024];
        s.GetSpectrumData(bins, 0, window);

        // 1024 bins span 0..8 kHz, 7.8125 Hz each.
        Assert.Equal(128, Loudest(bins));
        // Bin 64 is 500 Hz, where the tone has no energy but what the window leaks.
        Assert.True(bins[128] > 20 * bins[64], $"{window}: the peak should stand out ({bins[128]} vs {bins[64]})");
        if (window == FFTWindow.Rectangular)
        {
            // 1024 bins need 2048 samples, which hold exactly 128 cycles of the tone. Nothing
            // leaks into other bins, and the peak equals the sine's amplitude of 1.
            Assert.Equal(1f, bins[128], 0.01f);
        }
    }

    /// <summary>
    /// 32 is too small, 1000 is no power of two and 16384 is too large.
    /// </summary>
    [Theory]
    [InlineData(32)]
    [InlineData(1000)]
    [InlineData(16384)]
    public void BinCountsMustBePowersOfTwoFrom64To8192(int count)
    {
        var s = Source(Sine(1000f, 1f, 16000));
        Assert.Throws<ArgumentException>(() => s.GetSpectrumData(new float[count], 0, FFTWindow.Rectangular));
    }

    [Fact]
    public void OutputDataIsTheLatestSamplesAfterVolumeAndPitch()
    {
        AudioOutput.SampleRate = 16000;
        var ramp = new float[16000];
        for (var i = 0; i < ramp.Length; i++)
        {
            ramp[i] = i / 16000f;
        }

        var s = Source(Mono(ramp, 16000));
        s.volume = 0.5f;
        s.Play();
        Frames(3);
        var left = new float[256];
        var right = new float[256];
        s.GetOutputData(left, 0);
        s.GetOutputData(right, 1);
        // The position is the next sample to be read, so the newest one reported lies just before
        // it.
        var next = s.timeSamples;
        for (var k = 0; k < left.Length; k++)
        {
            // With next at 1600, left[0] is clip sample 1344 at half volume: 0.5 * 1344 / 16000 =
            // 0.042.
            var expected = 0.5f * (next - left.Length + k) / 16000f;
            Assert.Equal(expected, left[k], 1e-5f);
            Assert.Equal(expected, right[k], 1e-5f);
        }

        s.pitch = 2f;
        Frames(1);
        s.GetOutputData(left, 0);
        // At pitch 2 neighbouring outputs lie two ramp samples apart. Pitch 1 would give half this
        // difference, which is outside the tolerance.
        Assert.Equal(0.5f * 2f / 16000f, left[^1] - left[^2], 1e-5f);
    }

    [Fact]
    public void MutingSilencesTheOutputDataButASilentGroupDoesNot()
    {
        // A source that only listens (the live microphone) must go through a -80 dB group, not mute.
        var mixer = new AudioMixer("Listening");
        var group = mixer.AddGroup("Master", exposedVolumeName: "Volume");
        mixer.SetFloat("Volume", -80f);
        var muted = Source(Sine(1000f, 1f, 48000), "muted");
        muted.mute = true;
        var routed = Source(Sine(1000f, 1f, 48000), "routed");
        routed.outputAudioMixerGroup = group;
        muted.Play();
        routed.Play();
        Frames(3);
        var data = new float[512];
        muted.GetOutputData(data, 0);
        Assert.All(data, v => Assert.Equal(0f, v));
        routed.GetOutputData(data, 0);
        Assert.Contains(data, v => v > 0.9f);
        // The comparison is exact, so -80 dB has to mean true silence and not a factor of 0.0001.
        Assert.All(Pull(512), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void AStoppedSourceReportsSilence()
    {
        var s = Source(Sine(1000f, 1f, 48000));
        s.Play();
        Frames(3);
        s.Stop();
        // A frame has to pass after Stop before the reported data is read.
        Frames(1);
        var bins = new float[256];
        s.GetSpectrumData(bins, 0, FFTWindow.Hanning);
        Assert.All(bins, v => Assert.Equal(0f, v));
    }
}
