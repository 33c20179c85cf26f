/*
 * Checks the birthday scene, which opens over the home and gives it back when the pet's dance is
 * over. EnterBirthday starts the party, and the tests then let game time run or tap the two
 * piñatas. Each piñata keeps its own hit count and animation, while the finger hint is remembered
 * in the save for both.
 */
using PetHome.Engine;
using PetHome.Game.Art.Birthday;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet.Animation;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.Home;

/// <summary>The level-up birthday over a returning player's home.</summary>
public sealed class BirthdayTests : HomeTest
{
    private static RoomManager Rooms => RoomManager.instance!;

    private static BirthdayClick Pinata(string side) => GameHarness.Get<BirthdayClick>("Pinata" + side)!;

    private static string State(string side) => Pinata(side).Anim!.GetCurrentAnimatorStateInfo(0).name;

    private void EnterBirthday()
    {
        Rooms.EnterBirthday();
        Game.Frames(2);
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Birthday));
    }

    [Fact]
    public void TheBirthdayTakesTheScreenAndThePetsDanceEndsItInTheLivingRoom()
    {
        // Starting in the kitchen makes the return to the living room visible at the end.
        Rooms.GoToRoom(ValueManager.Kitchen);
        EnterBirthday();
        Assert.False(Rooms.HUD!.activeSelf);
        Assert.False(Rooms.CaseUp!.activeSelf);
        Assert.False(Shown("SettingsED1"));
        Assert.False(Rooms.Rooms[ValueManager.Kitchen].Roomm!.activeSelf);
        Assert.Equal(EnumControl.What.UI, EnumControl.CurrectState);
        Assert.Equal(PetAnimationSets.BirthdayStates[0].State, PetState());

        // The back key leaves the party alone: it has no close button to stand for.
        Game.Key(KeyCode.Escape);
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Birthday));

        // The dance lasts as long as its states together, and the extra half second covers the
        // closing of the scene.
        Game.Seconds(PetAnimationSets.BirthdayStates.Sum(s => s.Length) + 0.5f);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Birthday));
        Assert.True(Rooms.HUD.activeSelf);
        Assert.True(Rooms.CaseUp.activeSelf);
        Assert.Equal(ValueManager.Living, PrefsSave.LastRoom);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
        Assert.DoesNotContain(PetState(), PetAnimationSets.BirthdayStates.Select(s => s.State));
    }

    [Fact]
    public void TheUntouchedRightPinataBurstsAtNineSecondsWithTheLeftOne()
    {
        EnterBirthday();
        Assert.True(Pinata("R").Finger!.activeSelf);
        // The checks at 8.7 and 9.1 seconds enclose the nine-second limit.
        Game.Seconds(8.7f);
        Assert.Equal(("Idle", "Idle"), (State("R"), State("L")));
        Game.Seconds(0.4f);
        Assert.Equal(("R2", "L2"), (State("R"), State("L")));
        // A burst by time leaves the same count of 3 on both sides, without a single tap.
        Assert.Equal((3, 3), (Pinata("R").HowMuch, Pinata("L").HowMuch));
        foreach (var side in (ReadOnlySpan<string>)["R", "L"])
        {
            // The art hangs on the parent of the clickable object, so the search goes one level
            // up.
            var art = Pinata(side).transform.parent!.GetComponent<PinataArt>()!;
            Assert.False(art.Whole!.activeSelf);
            Assert.True(art.Broken!.activeSelf);
            Assert.True(art.Confetti!.isPlaying);
        }
    }

    [Fact]
    public void TwoHitsBreakAPinataOnceAndTheHintGoesForGood()
    {
        EnterBirthday();
        Game.Tap("PinataL");
        Assert.Equal("L1", State("L"));
        Assert.False(Pinata("L").Finger!.activeSelf);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.FingerPinatas));
        Game.Seconds(0.3f);
        Game.Tap("PinataL");
        Assert.Equal("L2", State("L"));
        // A tap on the broken piñata must not push the count beyond 3, nor may the timer later on.
        Game.Tap("PinataL");
        Assert.Equal(3, Pinata("L").HowMuch);

        // A broken piñata stays broken when the other one's time runs out.
        Game.Seconds(9f);
        Assert.Equal(("R2", "L2"), (State("R"), State("L")));
        Assert.Equal(3, Pinata("L").HowMuch);

        Game.Seconds(4f);
        EnterBirthday();
        // Only the left piñata was hit, yet the right one shows no finger at the second party,
        // because the saved FingerPinatas counts for both.
        Assert.False(Pinata("R").Finger!.activeSelf);
    }
}
