/*
 * Plays the teeth scene through simulated taps, presses and drags, then checks coins, the bathroom
 * meter, the saved dirty flag, the pet's animation and where the tools are. OpenTeeth sets the
 * starting state and goes in by the sink; SuckBits and HoldBrush then do one half of the cleaning
 * each. The coin balance is read after OpenTeeth, so a test compares only what the visit itself
 * pays. The waits follow the scene's timings: three seconds of brushing, then a two-second fade of
 * the film.
 */
using PetHome.Engine;
using PetHome.Game.Care.Teeth;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.Care;

/// <summary>Cleaning the pet's teeth in the teeth scene, opened from the bathroom's sink as a player does.</summary>
public sealed class TeethTests : HomeTest
{
    /// <summary>
    /// Both halves add 25, so a full cleaning ends at 40 + 25 + 25 = 90, still below a full meter
    /// of 100.
    /// </summary>
    private const float StartWc = 40f;

    private static TeethDrag Tool(string name) => GameHarness.Get<TeethDrag>(name)!;

    /// <summary>The pet ate: bits on the teeth and the film, saved dirty; then the teeth scene opens from the sink.</summary>
    private void OpenTeeth(bool dirty)
    {
        // The film needs about a third of a second to show, so the half second lets it reach its
        // full value before the scene opens.
        Pet.EdLeafs(dirty ? 1 : 0);
        Game.Seconds(0.5f);
        Meter(ValueManager.Wc).Valuee = StartWc;
        // The sink is tapped in the bathroom, so the room change has to come before the tap.
        RoomManager.instance!.GoToRoom(ValueManager.Wc);
        Game.Tap(GoToCollider.Teeths);
        Game.Seconds(0.6f);
        // Checked here so that a scene that did not open fails at once and not in some later step
        // of the calling test.
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Teeths));
    }

    /// <summary>The suction tool held over the bits long enough for its nozzle to come out, then let go.</summary>
    private void SuckBits()
    {
        // Each bit's state is read when its turn comes, so one already gone through an earlier
        // drag is skipped. With no active bit nothing is dragged.
        foreach (var leaf in Pet.Leafs)
        {
            if (leaf.activeSelf)
            {
                Game.DragTo(TeethsSceneBuilder.Suction, leaf.name, 1f);
            }
        }
    }

    /// <summary>The brush pressed and held where it was pressed, without a move, for <paramref name="seconds"/>.</summary>
    private void HoldBrush(float seconds)
    {
        Game.Press(TeethsSceneBuilder.Brush);
        Game.Seconds(seconds);
        Game.Release();
        // One more frame lets the release take effect before the caller checks anything.
        Game.Frames(1);
    }

    /// <summary>
    /// Each half pays 5 coins and 25 on the meter: the meter goes 40, 65, 90 and the coins +5, +10.
    /// The saved flag stays 1 after the first half and even after the film is gone; it turns 0 only
    /// when a tool is next let go.
    /// </summary>
    [Fact]
    public void OneFullyDirtySetPaysTenCoinsAndFiftyToTheBathroomAndIsSavedCleanWithRelief()
    {
        OpenTeeth(dirty: true);
        var coins = PrefsSave.Coins;
        Assert.True(Pet.CheckIsThereLeafs());
        Assert.Equal("TeethOpen", PetState());

        SuckBits();
        Assert.False(Pet.CheckIsThereLeafs());
        Assert.Equal(coins + 5, PrefsSave.Coins);
        Assert.Equal(StartWc + 25f, Meter(ValueManager.Wc).Valuee, 2);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.IsDirtyTeeths));

        // Held still: the three seconds still run, then the film fades over two and pays its half.
        HoldBrush(3.2f);
        // At 3.2 s the fade has run for about 0.2 s of its two, so some film must be left. It goes
        // on without the brush, and the next 2.1 s carry it past its end.
        Assert.True(Pet.TeethFilm > 0f);
        Game.Seconds(2.1f);
        Assert.Equal(0f, Pet.TeethFilm);
        Assert.Equal(coins + 10, PrefsSave.Coins);
        Assert.Equal(StartWc + 50f, Meter(ValueManager.Wc).Valuee, 2);
        // Either name will do, with or without the clone suffix.
        Assert.True(GameHarness.Find(TeethsSceneBuilder.Coin + "(Clone)") is not null || GameHarness.Find(TeethsSceneBuilder.Coin) is not null);

        // The next tool let go finds both halves done: saved clean, and the pet is relieved.
        Game.Tap(TeethsSceneBuilder.Brush);
        Game.Frames(2);
        Assert.Equal(0, SaveStore.GetInt(SaveKeys.IsDirtyTeeths));
        Assert.Equal("TeethReaction", PetState());

        // Nothing more to earn in the same visit.
        SuckBits();
        // 5.5 s covers the three seconds of holding and the two of fading, so a second payment
        // would have had time to arrive.
        HoldBrush(5.5f);
        Assert.Equal(coins + 10, PrefsSave.Coins);
    }

    /// <summary>
    /// The two holds add up to 4 s, so a count that carried over would pass three and start the
    /// fade. The 2.5 s wait is longer than a whole fade, which makes a film of exactly 1 proof that
    /// none began.
    /// </summary>
    [Fact]
    public void LettingGoOfTheBrushBeforeThreeSecondsCleansNothingAndStartsTheCountOver()
    {
        OpenTeeth(dirty: true);
        HoldBrush(2f);
        HoldBrush(2f);
        Game.Seconds(2.5f);
        Assert.Equal(1f, Pet.TeethFilm);
        Assert.True(CharacterControll.IsDirtyTeeth2);
    }

    [Fact]
    public void CleanTeethOnEntryPayNothingAndTheReliefDoesNotPlay()
    {
        OpenTeeth(dirty: false);
        var coins = PrefsSave.Coins;
        SuckBits();
        HoldBrush(5.5f);
        // Letting go of a tool is what sets off the relief after a real cleaning, so the tap gives
        // it the chance to play wrongly here.
        Game.Tap(TeethsSceneBuilder.Suction);
        Game.Frames(2);
        Assert.Equal(coins, PrefsSave.Coins);
        Assert.Equal(StartWc, Meter(ValueManager.Wc).Valuee, 2);
        Assert.NotEqual("TeethReaction", PetState());
        Assert.Equal(0, SaveStore.GetInt(SaveKeys.IsDirtyTeeths));
    }

    /// <summary>
    /// Only the suction half is done, which is not enough to save the teeth as clean. The flag
    /// stands for the whole set, so after the relaunch the sucked-up bits are back too.
    /// </summary>
    [Fact]
    public void LeavingEarlyKeepsTheTeethSavedDirtyAndTheBathroomComesBack()
    {
        OpenTeeth(dirty: true);
        SuckBits();
        Game.Tap(TeethsSceneBuilder.Close);
        Game.Seconds(0.5f);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Teeths));
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.IsDirtyTeeths));
        Assert.False(ValueManager.IsInTeeths);
        Assert.Equal(ValueManager.Wc, PrefsSave.LastRoom);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
        Assert.True(Shown(nameof(RoomManager.HUD)));

        Relaunch();
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.IsDirtyTeeths));
        Assert.True(CharacterControll.IsDirtyTeeths);
        Assert.True(Pet.CheckIsThereLeafs());
    }

    [Fact]
    public void EscapeClosesTheTeethScene()
    {
        OpenTeeth(dirty: true);
        Game.Key(KeyCode.Escape);
        Game.Seconds(0.5f);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Teeths));
        Assert.Equal(ValueManager.Wc, PrefsSave.LastRoom);
    }

    /// <summary>
    /// The 2.5 s wait outlasts the two-second fade. After the meal the bits show at once while the
    /// film grows: 0.15 s is a little under half of a third of a second, hence the wide middle
    /// range, and at 0.35 s it is full.
    /// </summary>
    [Fact]
    public void AFreshMealAfterCleaningShowsTheBitsAndTheFilmWithinAThirdOfASecond()
    {
        Pet.EdLeafs(0);
        Game.Seconds(2.5f);
        Assert.Equal(0f, Pet.TeethFilm);

        Pet.EdLeafs(1);
        Assert.True(Pet.CheckIsThereLeafs());
        Game.Seconds(0.15f);
        Assert.InRange(Pet.TeethFilm, 0.2f, 0.8f);
        Game.Seconds(0.2f);
        Assert.Equal(1f, Pet.TeethFilm);
        Assert.True(CharacterControll.IsDirtyTeeth2);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.IsDirtyTeeths));
    }

    [Fact]
    public void TheToolsLiftToThePointerAndThePetWatchesThemThenBothGoBack()
    {
        OpenTeeth(dirty: true);
        var brush = GameHarness.Find(TeethsSceneBuilder.Brush)!.transform;
        var rest = brush.position;
        // Worked out before the press, because the point comes from the brush's own place and the
        // brush moves once lifted.
        var pointer = Camera.main!.ScreenToWorldPoint(new Vector3(GameDriver.ScreenPointOf(brush.gameObject), 0f));
        Game.Press(TeethsSceneBuilder.Brush);
        Game.Seconds(0.5f);
        Assert.True(Pet.Anim!.GetLayerWeight(1) > 0.9f, "the pet did not watch the brush");
        // Only X and Y are compared, since the pointer was turned into a world point with a depth
        // of 0.
        Assert.True(Vector2.Distance(new Vector2(brush.position.X, brush.position.Y), new Vector2(pointer.X, pointer.Y)) < 0.2f, "the brush's tip is not at the pointer");
        Game.Release();
        Game.Seconds(0.6f);
        Assert.Equal(0f, Pet.Anim.GetLayerWeight(1));
        Assert.True(Vector3.Distance(brush.position, rest) < 0.01f, "the brush did not go back to its cup");
        Assert.False(Tool(TeethsSceneBuilder.Brush).IsClick);
    }

    /// <summary>
    /// The mirror cleans nothing: the coins, the bits and the saved flag must be the same after it
    /// is put back.
    /// </summary>
    [Fact]
    public void TheMirrorMakesThePetWatchAndBlinkAndPaysNothing()
    {
        OpenTeeth(dirty: true);
        var coins = PrefsSave.Coins;
        var mirror = GameHarness.Find(BrushDrag.Teethcleaner)!.transform;
        var rest = mirror.position;
        Game.Press(BrushDrag.Teethcleaner);
        Game.Seconds(0.5f);
        Assert.Equal(1f, Pet.Anim!.GetFloat("BlinkEffect"));
        Assert.Equal(1f, Pet.Anim.GetLayerWeight(1));
        Assert.True(Vector3.Distance(mirror.position, rest) > 1f, "the mirror stayed in its cup");
        Game.Release();
        Game.Seconds(0.6f);
        Assert.Equal(0f, Pet.Anim.GetFloat("BlinkEffect"));
        Assert.Equal(0f, Pet.Anim.GetLayerWeight(1));
        Assert.Equal("NormalIddle", PetState(3));
        Assert.True(Vector3.Distance(mirror.position, rest) < 0.01f, "the mirror did not go back to its cup");
        Assert.Equal(coins, PrefsSave.Coins);
        Assert.True(Pet.CheckIsThereLeafs());
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.IsDirtyTeeths));
    }

    [Fact]
    public void AToolVariantOfAnotherNameDoesNothing()
    {
        OpenTeeth(dirty: true);
        // The press uses the new name, so the same object is hit and only its name differs from a
        // working mirror.
        GameHarness.Find(BrushDrag.Teethcleaner)!.name = "spoon";
        Game.Press("spoon");
        Game.Seconds(0.3f);
        Assert.Equal(0f, Pet.Anim!.GetFloat("BlinkEffect"));
        // Read while the pointer is still down; after the release a false would prove nothing.
        Assert.False(GameHarness.Get<BrushDrag>("spoon")!.click);
        Game.Release();
    }
}
