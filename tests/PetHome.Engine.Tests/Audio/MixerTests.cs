/*
 * Tests the gains between a source and the output: group volume in decibels, mute, listener volume
 * and listener pause. Flat clips make each gain readable straight from the pulled samples. Mixers
 * register themselves by name on construction, and the last test covers that registry and its
 * reset.
 */
using PetHome.Engine;
using static PetHome.Engine.Tests.Audio.Sounds;

namespace PetHome.Engine.Tests.Audio;

public sealed class MixerTests : EngineTest
{
    /// <summary>
    /// The factor is 10^(dB / 20): -6 dB gives 0.501, and -80 dB gives at most 0.0001, which is
    /// within the tolerance of zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.501f)]
    [InlineData(-80f, 0f)]
    public void GroupVolumeInDecibelsScalesWhatIsHeard(float decibels, float factor)
    {
        var mixer = new AudioMixer("SoundMixer");
        var group = mixer.AddGroup("Master", exposedVolumeName: "Volume");
        Assert.True(mixer.SetFloat("Volume", decibels));
        var s = Source(Level(0.5f, 1f, 48000));
        s.outputAudioMixerGroup = group;
        s.Play();
        Frames(2);
        Assert.All(Pull(512), v => Assert.Equal(0.5f * factor, v, 0.001f));
        Assert.True(mixer.GetFloat("Volume", out var back));
        Assert.Equal(decibels, back);
    }

    [Fact]
    public void VolumeChangesWhilePlayingGlideInsteadOfJumping()
    {
        var mixer = new AudioMixer("FxMixer");
        var s = Source(Level(0.5f, 1f, 48000));
        s.outputAudioMixerGroup = mixer.AddGroup("Master", exposedVolumeName: "Volume");
        s.Play();
        Frames(1);
        mixer.SetFloat("Volume", -80f);
        Frames(1);
        // The pull spans both frames: the first was queued at full volume, the second glides down
        // to silence.
        var heard = Pull(3200);
        Assert.Equal(0.5f, heard[0], 0.001f);
        Assert.Equal(0f, heard[^1], 0.001f);
        // A jump would show as a single step of 0.5.
        Assert.True(LargestStep(heard) < 0.01f);
    }

    [Fact]
    public void MuteListenerVolumeAndListenerPause()
    {
        var s = Source(Level(0.5f, 5f, 48000));
        s.mute = true;
        s.Play();
        Seconds(0.5f);
        Assert.All(Pull(256), v => Assert.Equal(0f, v));
        // A muted source still moves through its clip, so unmuting picks up where it would have
        // been.
        Assert.InRange(s.time, 0.45f, 0.55f);

        s.mute = false;
        AudioListener.volume = 0.5f;
        Frames(1);
        // The frame before this holds the glide to the new gains; dropping it leaves only the
        // settled 0.5 * 0.5 = 0.25 to pull.
        ForgetQueued();
        Frames(2);
        Assert.All(Pull(256), v => Assert.Equal(0.25f, v, 0.001f));

        AudioListener.pause = true;
        var held = s.timeSamples;
        Seconds(0.3f);
        // Unlike pausing the source itself, a listener pause leaves isPlaying true while the
        // position stands still.
        Assert.True(s.isPlaying);
        Assert.Equal(held, s.timeSamples);
    }

    [Fact]
    public void MixersAreFoundByNameAndExposeOnlyWhatTheyDeclare()
    {
        var mixer = new AudioMixer("SoundMixer");
        var group = mixer.AddGroup("Master", exposedVolumeName: "Volume");
        Assert.Same(mixer, AudioMixer.Find("SoundMixer"));
        Assert.Same(group, mixer.FindGroup("Master"));
        Assert.False(mixer.SetFloat("Pitch", 1f));
        Assert.False(mixer.GetFloat("Pitch", out _));
        Assert.Throws<InvalidOperationException>(() => new AudioMixer("SoundMixer"));
        // An exposed name belongs to the whole mixer, so a second group cannot claim it.
        Assert.Throws<InvalidOperationException>(() => mixer.AddGroup("Music", exposedVolumeName: "Volume"));

        // Starting the runtime again empties the registry, which also frees the name for reuse.
        Runtime.Start(new GameOptions { DataPath = DataDir });
        Assert.Null(AudioMixer.Find("SoundMixer"));
    }
}
