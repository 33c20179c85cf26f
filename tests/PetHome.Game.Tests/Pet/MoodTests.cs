/*
 * Sets meters, flags and saved values directly, then has the pet choose its idle state, change
 * place or change its textures, and checks the animation, flags, sounds and files that follow.
 * Pet.CheckIddleState(1) makes the choice of mood; where the animation itself is checked, a couple
 * of frames pass first so that the new state is playing. Two tests relaunch the game to see what
 * it restores from the save and the persistent files.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet;

namespace PetHome.Game.Tests.Pet;

public sealed class MoodTests : HomeTest
{
    /// <summary>
    /// A meter at 19 is low and one at 50 is not. The first row has two low meters, kitchen 19 and
    /// bathroom 5, and shows that hunger wins even though the bathroom is lower; the other rows
    /// have at most one cause each.
    /// </summary>
    [Theory]
    [InlineData(50f, 19f, 5f, 50f, false, "Kitchen_Iddle")]
    [InlineData(50f, 50f, 19f, 50f, false, "DirtyIddle")]
    [InlineData(50f, 50f, 50f, 19f, false, "Bedroom_Iddle")]
    [InlineData(50f, 50f, 50f, 50f, false, "Normal_Iddle")]
    [InlineData(19f, 50f, 50f, 50f, false, "Sad_Iddle")]
    [InlineData(50f, 50f, 50f, 50f, true, "Teeth_Iddle")]
    public void TheMoodIsTheFirstMatchingRow(float living, float kitchen, float wc, float bedroom, bool dirtyTeeth, string state)
    {
        SetMeters(living, kitchen, wc, bedroom);
        SaveStore.SetInt(SaveKeys.IsDirtyTeeths, dirtyTeeth ? 1 : 0);
        Pet.CheckIddleState(1);
        Game.Frames(2);
        Assert.Equal(state, PetState());
        // Choosing the dirty mood is what sets IsDirty, since SetMeters has just cleared it.
        Assert.Equal(state == "DirtyIddle", ValueManager.IsDirty);
    }

    [Fact]
    public void HungryAndDirtyShowsHungerAndLeavesThePetClean()
    {
        SetMeters(50f, 19f, 5f, 50f);
        // No frame passes before the checks: the mood and the dirty flag are settled inside this
        // call, not by the animation.
        Pet.CheckIddleState(1);
        Assert.Equal(CharacterControll.Enums.Kitchen, Pet.CurrectEnum);
        Assert.False(ValueManager.IsDirty);
        Assert.Equal(0, SaveStore.GetInt(SaveKeys.IsDirty));
    }

    /// <summary>
    /// A full bedroom meter wakes the pet, and so does a kitchen meter of 20 while the bedroom is
    /// only at 50; with both at 50 it sleeps on.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f, "SleepIddle")]
    [InlineData(100f, 50f, "Light_On")]
    [InlineData(50f, 20f, "Light_On")]
    public void ASleepingPetSleepsOnOrWakesByItsMeters(float bedroom, float kitchen, string state)
    {
        PutToSleep();
        SetMeters(50f, kitchen, 50f, bedroom);
        Pet.CheckIddleState(1);
        Game.Frames(2);
        Assert.Equal(state, PetState());
    }

    [Fact]
    public void PlayingTheStateAlreadyPlayingKeepsItsSounds()
    {
        var voice = Pet.GetComponent<CharacterAudio>()!;
        Game.Seconds(0.5f);
        var playing = PetState();
        voice.PlayNormal(0);
        Assert.Contains(voice.AudioSrc, s => s.isPlaying);
        // Asking again for the current state must leave the voice alone, while the move to a
        // different state, Head1, must silence it.
        Pet.PlayAnim(playing, 0.05f, 0, 0);
        Assert.Contains(voice.AudioSrc, s => s.isPlaying);
        Pet.PlayAnim("Head1", 0.05f, 0, 0);
        Assert.DoesNotContain(voice.AudioSrc, s => s.isPlaying);
    }

    [Fact]
    public void AHungryPetAsksForFoodAloud()
    {
        var voice = Pet.GetComponent<CharacterAudio>()!;
        SetMeters(50f, 10f, 50f, 50f);
        Pet.CheckIddleState(1);
        var heard = false;
        // The sound may begin some frames after the mood is chosen, so up to 60 frames are sampled
        // and the first hit ends the loop. The clip must come from the kitchen list, so another
        // sound playing does not count.
        for (var i = 0; i < 60 && !heard; i++)
        {
            Game.Frames(1);
            heard = voice.AudioSrc.Any(s => s.isPlaying && voice.KitchenCharacter.ListOfSounds.Contains(s.clip!));
        }

        Assert.True(heard);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(8, 0)]
    public void EachPlacementSetsItsTouchMode(int placement, int mode)
    {
        // Set beforehand so that the false below proves GoToRoom cleared it.
        PunchControl.IsFalled = true;
        Pet.GoToRoom(placement);
        Assert.Equal(mode, PunchControl.AllColliders);
        Assert.False(PunchControl.IsFalled);
        Assert.Equal(Pet.CharCollection.Rooms[placement].Position, Pet.transform.position);
    }

    [Fact]
    public void ASleepingPetIsPutToBedInAnyRoom()
    {
        PutToSleep();
        RoomManager.instance!.GoToRoom(ValueManager.Bedroom);
        Assert.Equal(Pet.CharCollection.Rooms[CharacterControll.InBed].Position, Pet.transform.position);
        RoomManager.instance.GoToRoom(ValueManager.Kitchen);
        Assert.Equal(Pet.CharCollection.Rooms[CharacterControll.InBed].Position, Pet.transform.position);
    }

    [Fact]
    public void CleaningCleanTeethPlaysNoReaction()
    {
        SceneManager.Register("Teeths", _ => new GameObject("TeethStage"));
        SceneManager.LoadScene("Teeths", LoadSceneMode.Additive);
        Game.Frames(1);
        var before = PetState();
        Pet.EdLeafs(0);
        Game.Frames(2);
        Assert.NotEqual("TeethReaction", PetState());
        Assert.Equal(before, PetState());
    }

    [Fact]
    public void DirtyTeethShowFoodBitsAndAreRememberedAcrossLaunches()
    {
        FinishTutorial();
        Pet.EdLeafs(1);
        Assert.True(Pet.CheckIsThereLeafs());
        Relaunch();
        Assert.True(Pet.CheckIsThereLeafs());
        Assert.True(CharacterControll.IsDirtyTeeths);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMissingOrCorruptMakeUpPictureIsMadeAnewBlank(bool corrupt)
    {
        FinishTutorial();
        var path = PersistentFiles.PathOf(CharacterControll.MakeUpFile);
        if (corrupt)
        {
            // Four bytes cannot be a PNG, whose signature alone takes eight.
            File.WriteAllBytes(path, [1, 2, 3, 4]);
        }
        else
        {
            File.Delete(path);
        }

        Relaunch();
        var picture = Png.Load(path);
        Assert.NotNull(picture);
        Assert.Equal(CharacterControll.MakeUpSize, picture!.width);
        Assert.Equal(0, picture.GetPixel(1024, 1024).ToBytes().A);
        // The material must hold the very same texture object, not an equal copy, or changes to
        // MakeUpTexture would not show on the mesh.
        Assert.Same(Pet.MakeUpTexture, Pet.Meshes[1].materials[1].GetTexture(PetShader.Sample));
    }

    [Fact]
    public void DirtIceAndPaintFadeInAndOut()
    {
        var body = Pet.Meshes[0].material;
        // The argument reads backwards: 0 puts the ice on and 1 takes it off. After 0.4 seconds
        // the strength has reached 0.8 with the body texture of set 3, and later it is back at 0
        // with that of set 0.
        Pet.IceTex(0);
        Game.Seconds(0.4f);
        Assert.True(ValueManager.IsFreezed);
        Assert.Equal(0.8f, body.GetFloat(PetShader.FaceIceDirty), 2);
        Assert.Same(Pet.TexSet[3].Body, body.GetTexture(PetShader.IceDirty));
        Pet.IceTex(1);
        Game.Seconds(0.4f);
        Assert.Equal(0f, body.GetFloat(PetShader.FaceIceDirty), 2);
        Assert.Same(Pet.TexSet[0].Body, body.GetTexture(PetShader.IceDirty));
    }

    private static void SetMeters(float living, float kitchen, float wc, float bedroom)
    {
        Meter(ValueManager.Living).Valuee = living;
        Meter(ValueManager.Kitchen).Valuee = kitchen;
        Meter(ValueManager.Wc).Valuee = wc;
        Meter(ValueManager.Bedroom).Valuee = bedroom;
        // Cleared here so that a flag left over from earlier cannot pass for the result of the
        // next mood check.
        ValueManager.IsDirty = false;
    }
}
