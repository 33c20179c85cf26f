/*
 * Checks the pet's voice: which clip an operation plays, on which source, and when it stays quiet.
 * The constructor builds a pet with a voice inside the game that SoundTest started, and the tests
 * call the operations directly or by name through SendMessage, as animation events do. A play
 * takes the first idle source, so the tests tell from the source's index whether a sound was
 * started or refused.
 */
using PetHome.Engine;
using PetHome.Game.Audio;
using PetHome.Game.Core;
using PetHome.Game.Pet;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Sound;

public sealed class CharacterAudioTests : SoundTest
{
    /// <summary>The play operations in the order of the pet's lists, as the animation events name them.</summary>
    public static readonly TheoryData<int, string> Operations = new()
    {
        { 0, "PlayGlobal" }, { 1, "PlayBirthday" }, { 2, "PlayFxCharacter" }, { 3, "PlayKitchenCharacter" },
        { 4, "PlayWcIddleCharacter" }, { 5, "PlayNormal" }, { 6, "PlayWardrobe" }, { 7, "PlayShower" },
        { 8, "PlayEat" }, { 9, "PlaySleepy" }, { 10, "PlayListenTalk" }, { 11, "PlaySleep" }, { 12, "PlayCooking" },
    };

    private readonly GameObject pet;
    private readonly CharacterAudio voice;

    /// <summary>Made in the constructor, after the base class started the fresh game, so the pet lives in its world.</summary>
    public CharacterAudioTests()
    {
        pet = new GameObject("Pet");
        voice = SoundSetup.AddPetVoice(pet);
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void EachOperationPlaysItsOwnListByIndex(int list, string operation)
    {
        var clips = SoundBank.Shared.PetLists[list].ListOfSounds;
        Assert.NotEmpty(clips);
        // The last valid index, taken from the list's own size, so the case holds for lists of
        // different lengths.
        pet.SendMessage(operation, clips.Count - 1);
        Assert.Same(clips[^1], voice.AudioSrc[0].clip);
        Assert.True(voice.AudioSrc[0].isPlaying);
        Assert.InRange(voice.AudioSrc[0].pitch, 0.9f, 1.1f);

        pet.SendMessage(operation, clips.Count);
        // One past the end plays nothing. Source 0 is still busy with the first clip, so a wrongly
        // started sound would show up on source 1.
        Assert.False(voice.AudioSrc[1].isPlaying);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    public void ThePetIsQuietWhileAPanelIsOpenOrTheSoundIsOff(bool inUI, bool sound, bool heard)
    {
        UIManager.InUI = inUI;
        PrefsSave.IsSound = sound;
        // Heard in just one of the four cases: no panel open and the sound on.
        voice.PlayNormal(0);
        Assert.Equal(heard, voice.AudioSrc[0].isPlaying);
    }

    [Fact]
    public void AnOverlayStopsNewSoundsWhileStartedOnesPlayOnUntilStopAll()
    {
        // The frames below play the sources only of objects in the running game.
        Assert.Same(pet, GameHarness.Find("Pet"));
        voice.PlaySleepy(0);
        UIManager.InUI = true;
        // Refused because a panel is now open; had it started, it would be on source 1, as source
        // 0 still plays the sleepy sound.
        voice.PlayEat(0);
        Game.Seconds(0.5f);
        Assert.True(voice.AudioSrc[0].isPlaying);
        Assert.False(voice.AudioSrc[1].isPlaying);

        voice.StopAll();
        Assert.All(voice.AudioSrc, s => Assert.False(s.isPlaying));
    }

    [Fact]
    public void FreeSourceIsTheFirstIdleOneAndZeroWhenAllAreBusy()
    {
        for (var k = 0; k < voice.AudioSrc.Count; k++)
        {
            voice.PlayNormal(0);
            // Read after the play, FreeSource is the index that play was given, not the next idle
            // one: 0 after the first, 1 after the second.
            Assert.Equal(k, voice.FreeSource);
        }

        // With all sources busy the choice falls back to 0, so this sound replaces the clip there
        // instead of being dropped.
        voice.PlayGlobal(3);
        Assert.Equal(0, voice.FreeSource);
        Assert.Same(voice.GlobalSounds.ListOfSounds[3], voice.AudioSrc[0].clip);
    }

    [Fact]
    public void MutedSourcesStillPlayButNothingIsHeard()
    {
        foreach (var s in voice.AudioSrc)
        {
            s.mute = true;
        }

        voice.PlayGlobal(0);
        // The frames let the mixer run, so the zeros read below come from muting and not from a
        // source that has not started.
        Game.Frames(3);
        Assert.True(voice.AudioSrc[0].isPlaying);
        var heard = new float[256];
        voice.AudioSrc[0].GetOutputData(heard, 0);
        Assert.All(heard, v => Assert.Equal(0f, v));
    }
}
