/*
 * Checks SoundManager in the booted home scene: the sound switches, the choice of source, volume,
 * pitch, delay and its life as a single instance. Global and bath sounds share one pool of
 * sources, and each play takes the first idle one, so the tests follow a sound by its index in
 * Pool. Sounds and Pool look up the current instance on each use, which keeps them valid after
 * RelaunchWith has restarted the game. Many checks depend on clip lengths, so the waits between
 * plays are part of the test.
 */
using PetHome.Engine;
using PetHome.Game.Audio;
using PetHome.Game.Core;

namespace PetHome.Game.Tests.Sound;

public sealed class SoundManagerTests : SoundTest
{
    [Fact]
    public void TheSoundSwitchSilencesGlobalAndBathSoundsButNotAnObjectsOwn()
    {
        Sounds.PlayGlobal(0, 0f, 1f);
        Assert.True(Pool[0].isPlaying);
        Game.Seconds(0.5f);

        RelaunchWith(sound: false, fx: true);
        Assert.False(PrefsSave.IsSound);
        var duck = new GameObject("Duck");
        // This sound has a source of its own outside the pool, and the manager's check of the
        // switch does not apply to it.
        var own = SoundSetup.AddObjectSound(duck, SoundBank.Shared.Bathroom.ListOfSounds[4]);

        Sounds.PlayGlobal(8, 0f, 1f);
        Sounds.PlayBathroom(0, 0f);
        Assert.All(Pool, s => Assert.False(s.isPlaying));
        own.PlaySound(0);
        Game.Frames(3);
        Assert.True(own.AudioSrc!.isPlaying);
        // Playback time that moves on proves the source really runs, beyond being marked as
        // playing.
        Assert.True(own.AudioSrc.time > 0f);
    }

    [Theory]
    [InlineData(true, true, 0f, 0f)]
    [InlineData(false, true, -80f, 0f)]
    [InlineData(true, false, 0f, -80f)]
    [InlineData(false, false, -80f, -80f)]
    public void TheMixersFollowTheStoredSwitches(bool sound, bool fx, float soundDb, float fxDb)
    {
        RelaunchWith(sound, fx);
        // A mixer is at 0 dB when its switch is on and at -80 dB, practically silent, when it is
        // off; neither switch moves the other's mixer.
        Assert.Equal(soundDb, Decibels(SoundMixers.SoundMixer));
        Assert.Equal(fxDb, Decibels(SoundMixers.FxMixer));

        // The music is on the sound switch's mixer, every effect on the effects mixer.
        Assert.Same(SoundMixers.SoundGroup, GameHarness.Get<AudioSource>("Music")!.outputAudioMixerGroup);
        Assert.All(Pool, s => Assert.Same(SoundMixers.FxGroup, s.outputAudioMixerGroup));
    }

    [Fact]
    public void EachPlayTakesTheFirstFreeSourceAndCutsSourceZeroWhenAllAreBusy()
    {
        var global = SoundBank.Shared.Global.ListOfSounds;
        for (var k = 0; k < Pool.Count; k++)
        {
            // One long sound per source fills the pool, as each play finds the earlier sources
            // busy.
            Sounds.PlayGlobal(19, 0f, 1f);
        }

        Game.Seconds(0.4f);
        Assert.All(Pool, s => Assert.True(s.isPlaying));
        Assert.All(Pool, s => Assert.InRange(s.time, 0.3f, 0.5f));

        Sounds.PlayGlobal(8, 0f, 1f);
        Game.Frames(1);
        Assert.Same(global[8], Pool[0].clip);
        // Source 0 starts over with the new clip, while the others keep their clip and their time
        // of about 0.4 s.
        Assert.InRange(Pool[0].time, 0f, 0.1f);
        for (var k = 1; k < Pool.Count; k++)
        {
            Assert.Same(global[19], Pool[k].clip);
            Assert.True(Pool[k].time > 0.3f);
        }

        // Once a source is free again it is the one taken: the bed-view chime outlasts the potions.
        Game.Seconds(1.2f);
        Assert.True(Pool[0].isPlaying);
        Assert.False(Pool[1].isPlaying);
        Sounds.PlayGlobal(2, 0f, 1f);
        Assert.Same(global[2], Pool[1].clip);
    }

    [Fact]
    public void ABathSoundOnTheSourceOfTheBedViewSoundKeepsItsVolume()
    {
        Sounds.PlayGlobal(8, 0f, 0.6f);
        Assert.Equal(0.6f, Pool[0].volume);
        // Long enough for sound 8 to end, so the bath sound lands on the same source.
        Game.Seconds(2f);
        Assert.False(Pool[0].isPlaying);

        Sounds.PlayBathroom(0, 0f);
        Assert.Same(SoundBank.Shared.Bathroom.ListOfSounds[0], Pool[0].clip);
        Assert.True(Pool[0].isPlaying);
        // PlayBathroom takes no volume and leaves the source's as it was, so the 0.6 of the
        // earlier global sound still applies.
        Assert.Equal(0.6f, Pool[0].volume);

        // A global sound sets its own volume again.
        Sounds.PlayGlobal(0, 0f, 1f);
        // Source 0 is busy with the bath sound, so the global one goes to source 1.
        Assert.Equal(1f, Pool[1].volume);
    }

    [Fact]
    public void PitchesAreDrawnFromTheListsRange()
    {
        var seen = new HashSet<float>();
        for (var k = 0; k < 60; k++)
        {
            // The tick is over within two frames, so source 0 is free for every play.
            Sounds.PlayGlobal(17, 0f, 1f);
            var pitch = Pool[0].pitch;
            Assert.InRange(pitch, 0.9f, 1.1f);
            seen.Add(pitch);
            Game.Frames(2);
        }

        // Over 30 different values in 60 plays leaves room for repeats but rules out a fixed pitch
        // or a few steps.
        Assert.True(seen.Count > 30, "the pitch should vary from play to play");

        // With lowest and highest pitch equal, the draw can give nothing but 1.5, which shows that
        // the range comes from the list and is not built in.
        Sounds.BathroomSounds = new AudioScriptable { ListOfSounds = [.. SoundBank.Shared.Bathroom.ListOfSounds], MinPitch = 1.5f, MaxPitch = 1.5f };
        Game.Seconds(1f);
        Sounds.PlayBathroom(3, 0f);
        Assert.Equal(1.5f, Pool[0].pitch);

        var own = SoundSetup.AddObjectSound(new GameObject("Bowl"), SoundBank.Shared.Global.ListOfSounds[13]);
        for (var k = 0; k < 20; k++)
        {
            own.PlaySound(0);
            Assert.InRange(own.AudioSrc!.pitch, ObjectPlaySound.MinPitch, ObjectPlaySound.MaxPitch);
        }
    }

    [Fact]
    public void ADelayedSoundWaitsAndAnIndexOutsideTheListPlaysNothing()
    {
        Sounds.PlayGlobal(20, 0.5f, 1f);
        Game.Seconds(0.3f);
        // A source that waits out its delay already counts as playing, with its time at 0, so no
        // other play takes it meanwhile.
        Assert.True(Pool[0].isPlaying);
        Assert.Equal(0f, Pool[0].time);
        Game.Seconds(0.4f);
        // 0.7 s have passed since the call, of which 0.5 s were delay, so about 0.2 s have been
        // played.
        Assert.True(Pool[0].time > 0.1f);

        Sounds.PlayGlobal(-1, 0f, 1f);
        Sounds.PlayGlobal(Sounds.GlobalSounds.ListOfSounds.Count, 0f, 1f);
        Sounds.PlayBathroom(99, 0f);
        // Made without a clip, so even index 0 lies outside its list.
        SoundSetup.AddObjectSound(new GameObject("Tray")).PlaySound(0);
        // Source 0 is skipped because the delayed sound holds it; a wrongly started one would show
        // on a later source.
        Assert.All(Pool.Skip(1), s => Assert.False(s.isPlaying));
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ASecondManagerGivesWayAndTheInstanceLeavesWithItsScene()
    {
        var first = Sounds;
        var second = SoundSetup.Build(null);
        // The surplus manager is gone after this frame, and a destroyed object then tests as
        // false.
        Game.Frames(1);
        Assert.Same(first, SoundManager.instance);
        Assert.False(second);

        // Every global index the game uses has its sound.
        Assert.Equal(21, first.GlobalSounds.ListOfSounds.Count);

        SceneManager.Register("Quiet", _ => new GameObject("Nothing"));
        SceneManager.LoadScene("Quiet");
        Game.Frames(1);
        Assert.False(first);
        // Read directly, because the Sounds property throws when there is no instance; for the
        // same reason the manager was kept in a variable above.
        Assert.Null(SoundManager.instance);
    }
}
