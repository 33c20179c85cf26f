/*
 * Takes the guided tour from its first hint to its end, and through its side ways: skipping,
 * quitting midway and hiding the hints. The constructor starts the tour before each test, so each
 * begins at the first step. Tests then act as a player does, with taps and drags, or jump with
 * Tour.GoTo, and read the step reached from TutorialManager.TuTCount. Once the tour has ended its
 * object is gone, so anything needed from Tour afterwards must be fetched before.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using PetHome.Game.Progress;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.Progress;

/// <summary>The guided tour, started as the intro's end starts it, on a home that has just finished the intro.</summary>
public sealed class TutorialTests : HomeTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this runs every time. Due comes before Begin,
    /// and the half second lets the first hint appear.
    /// </summary>
    public TutorialTests()
    {
        TutorialManager.Due();
        TutorialManager.Begin();
        Game.Seconds(0.5f);
    }

    private static TutorialManager Tour => TutorialManager.instance ?? throw new InvalidOperationException("no tour");

    /// <summary>
    /// The pattern rules out null; the second test asks the object's own conversion to bool, since
    /// a reference can still be set after its object was destroyed.
    /// </summary>
    private static bool TourLive => TutorialManager.instance is { } tour && tour;

    private static int HintsShown => Tour.ListOfTuts.Count(static h => h.activeSelf);

    /// <summary>The room bar as the player sees it: 1 a room shown, 0 one hidden.</summary>
    private static string Revealed => string.Join(' ', Tour.HudRooms.Select(static g => g.alpha.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void APlayerIsLedStepByStepAndOnlyWhereTheTourGoes()
    {
        Assert.True(Shown(TutorialBuilder.HintName(0)));
        Assert.Equal(0f, Meter(ValueManager.Living).Valuee);
        Assert.Equal("1 0 0 0", Revealed);
        Assert.False(Shown("PromoPanel") || Shown("DailyPanel"));

        // A room the tour has not reached refuses its button, and the kitchen does not move it on early.
        Game.Tap("RoomButton2");
        Game.Frames(2);
        // The tap was refused: the saved room is still the living room.
        Assert.Equal(ValueManager.Living, PrefsSave.LastRoom);

        Game.Tap("GoTo1");
        Game.Seconds(1f);
        Assert.Equal(1, TutorialManager.TuTCount);
        Assert.Equal(0f, Meter(ValueManager.Kitchen).Valuee);
        Game.Tap("RoomButton1");
        Game.Seconds(1f);
        Assert.Equal(2, TutorialManager.TuTCount);

        // The kitchen step stocks what it asks the player to feed.
        Game.DragTo("Food0", "EatColl", 1f);
        Game.Seconds(3f);
        Assert.Equal(3, TutorialManager.TuTCount);
        // Precision 0 rounds both sides to whole numbers, so a fraction lost while the seconds
        // pass does not fail the test.
        Assert.Equal(50f, Meter(ValueManager.Kitchen).Valuee, 0);

        // The bath waits for the teeth.
        Game.Tap("RoomButton2");
        Game.Seconds(1f);
        Game.Tap(GoToCollider.Bathroom);
        Game.Seconds(1f);
        // The tap did nothing: no bathroom scene was loaded, because the teeth step is still open.
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Bathroom));
        Game.Tap(GoToCollider.Teeths);
        Game.Seconds(1.5f);
        // While the teeth are being cleaned no hint is up, yet the step has already moved on to 4.
        Assert.Equal(0, HintsShown);
        Assert.Equal(4, TutorialManager.TuTCount);
        Game.Tap("Unload");
        Game.Seconds(1.5f);
        Assert.Equal(5, TutorialManager.TuTCount);

        Game.Tap(GoToCollider.Bathroom);
        Game.Seconds(1.5f);
        Assert.Equal(6, TutorialManager.TuTCount);
        Game.DragTo("DragSoap", "Stomach", 2f);
        Game.Seconds(0.5f);
        Assert.Equal(7, TutorialManager.TuTCount);
        Game.DragTo("DragShower", "Stomach", 2f);
        Game.Seconds(2f);
        // Nobody tapped to leave: the bathroom closes by itself once the shower step is done.
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Bathroom));
        Assert.Equal(8, TutorialManager.TuTCount);

        PutToSleep();
        // Going to bed takes two steps, from 8 to 10, and the last one starts the delayed end.
        Assert.Equal(10, TutorialManager.TuTCount);
        Assert.True(ValueManager.IsSleeping);
        Game.Seconds(TutorialManager.EndDelay + 0.5f);
        Assert.False(TourLive);
        Assert.True(TutorialManager.Finished);
        Assert.False(ValueManager.IsSleeping);
        Assert.All(Enumerable.Range(0, 4), room => Assert.Equal(TutorialManager.EndMeter, Meter(room).Valuee, 0));
    }

    [Fact]
    public void HiddenAndEndStepsKeepTheCountAndANewStepCancelsTheEnd()
    {
        Tour.GoTo(3);
        Game.Seconds(0.5f);
        // Hidden is no step of its own: it takes the hints away and leaves the count at 3, as End
        // does below.
        Tour.GoTo(TutorialManager.Hidden);
        Game.Seconds(0.5f);
        Assert.Equal(0, HintsShown);
        Assert.Equal(3, TutorialManager.TuTCount);

        Tour.GoTo(TutorialManager.End);
        Game.Seconds(1f);
        Assert.Equal(3, TutorialManager.TuTCount);
        Tour.GoTo(9);
        // The wait outlasts EndDelay, so an end still pending from before step 9 would have closed
        // the tour by now.
        Game.Seconds(TutorialManager.EndDelay + 1f);
        Assert.True(TourLive);
        Assert.True(TutorialManager.Running);
        Assert.True(Shown(TutorialBuilder.HintName(9)));
    }

    [Fact]
    public void SkippingWhileAsleepWakesThePetInTheBedroomWithEveryMeterAtHalf()
    {
        Tour.GoTo(8);
        Game.Seconds(1f);
        PutToSleep();
        Assert.True(ValueManager.IsSleeping);
        // Fetched before the skip, because the tour object that leads to the room bar does not
        // outlive it.
        var bar = Tour.HudRooms;
        Game.Tap(nameof(TutorialManager.SkipTut));
        Game.Frames(2);

        Assert.False(ValueManager.IsSleeping);
        Assert.False(CharacterControll.IsInsideBedroom);
        Assert.False(TourLive);
        Assert.Equal(1, SettingsStore.GetInt(SaveKeys.IsTutorial));
        // The saved step is removed, not just passed over, so no later launch finds a step to
        // resume.
        Assert.False(SettingsStore.HasKey(SaveKeys.TutorialStep));
        Assert.All(Enumerable.Range(0, 4), room => Assert.Equal(TutorialManager.EndMeter, Meter(room).Valuee));
        Assert.All(bar, static g => Assert.True(g is { alpha: 1f, interactable: true }));
    }

    [Theory]
    [InlineData(30f, 100f)]
    [InlineData(100f, 100f)]
    public void SkippingGivesALevelOfExperienceOnlyWhenTheBarIsNotFull(float before, float after)
    {
        // A bar at 30 is filled to 100 and one already at 100 stays there. Level is the same in
        // both cases at this point: the skip gives experience only.
        LevelManager.LevelFloat = before;
        var level = LevelManager.Level;
        Game.Tap(nameof(TutorialManager.SkipTut));
        Game.Frames(2);
        Assert.Equal(after, LevelManager.LevelFloat);
        Assert.Equal(level, LevelManager.Level);
    }

    [Fact]
    public void AQuitMidTourResumesAtItsStepAndTheRoomHintsWaitForItsEnd()
    {
        Game.Tap("GoTo1");
        Game.Seconds(1f);
        Game.Tap("RoomButton1");
        Game.Seconds(1f);
        // The kitchen's own hint holds back while the tour is at step 2 in the same room.
        Assert.False(Shown("HintSupermarket"));

        Relaunch();
        Game.Seconds(1f);
        Assert.Equal(2, TutorialManager.TuTCount);
        Assert.True(Shown(TutorialBuilder.HintName(2)));
        // The rooms already opened come back with the step: two shown, two still hidden.
        Assert.Equal("1 1 0 0", Revealed);

        // Past the tour (and the birthday its level brings), the kitchen shows its first undone hint.
        Game.Tap(nameof(TutorialManager.SkipTut));
        Game.Seconds(1f);
        RoomManager.instance!.GoToBirthday(0);
        Game.Frames(2);
        Game.Tap("RoomButton1");
        Game.Seconds(1f);
        Assert.True(Shown("HintSupermarket"));
        // Hints come one at a time: the cooking hint stays away while the supermarket's is undone.
        Assert.False(Shown("Hint" + nameof(RoomManager.GoToCooking)));
    }
}
