/*
 * Follows the pet through the bedroom: the close view of the bed, falling asleep when the light
 * goes off, nightmares, waking, and the video that skips the sleep. The usual path is the room
 * button, the bed's hotspot and then the toggle, with waits for each transition; PutToSleep
 * shortens it. Being asleep and playing a sleeping animation are separate facts, so tests check
 * the IsSleeping flag and the animation state apart. The flag is stored in the settings, which is
 * why sleep outlasts leaving the view and restarting.
 */
using PetHome.Engine;
using PetHome.Game.Art.Rooms;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;
using PetHome.Game.Scenes;
using PetHome.Game.Tests.UI;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Home;

public sealed class BedroomTests : PanelTest
{
    private static BedroomControl Bedroom => BedroomControl.instance ?? throw new InvalidOperationException("no bedroom");

    private static float Bed => Meter(ValueManager.Bedroom).Valuee;

    /// <summary>Items 0 and 1 are the room's bed and its recolouring, 2 and 3 canopy beds.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void TheCloseViewShowsTheBedBoughtForTheBedroom(int bed, bool canopy)
    {
        // Selects the bed by writing its key before the room is opened, which spares the test a
        // purchase.
        SaveStore.SetInt(SaveKeys.RoomClass(ValueManager.Bedroom, BedViewLook.BedClass), bed);
        Game.Tap("RoomButton3");
        Game.Frames(2);
        // The colour has to be taken now: Fill looks only at shapes that are active on screen, and
        // the room is hidden once the close view opens.
        var inRoom = Fill(GameHarness.Find("Roomm3")!.transform, "Headboard");
        Game.Tap(GoToCollider.Bedroom2);
        Game.Seconds(0.6f);
        var view = GameHarness.Find(BedViewArt.Name)!.transform;
        Assert.Equal(inRoom, Fill(view.Find(BedViewLook.BedClass)!, "Headboard"));
        Assert.Equal(canopy, view.Find(BedViewLook.Canopy)!.gameObject.activeSelf);
    }

    /// <summary>
    /// Skips hidden variants of the same name, and throws if no active shape has it.
    /// </summary>
    private static Color Fill(Transform under, string part) =>
        under.GetComponentsInChildren<Shape>().First(s => s.name == part && s.gameObject.activeInHierarchy).fillColor;

    [Fact]
    public void TheBedOpensItsCloseViewWithThePetInBedAndTheBackButtonReturnsToTheRoom()
    {
        Game.Tap("RoomButton3");
        Game.Tap(GoToCollider.Bedroom2);
        Game.Seconds(0.6f);
        Assert.True(Shown(BedViewArt.Name));
        Assert.False(Shown("Roomm3"));
        Assert.False(Shown("HUD"));
        Assert.True(Shown(BedViewBuilder.Back));
        Assert.True(CharacterControll.IsInsideBedroom);
        Assert.Equal(EnumControl.What.OtherRoom, EnumControl.CurrectState);
        // The same count is expected after a nightmare has run its course.
        Assert.Equal(2, PunchControl.AllColliders);
        Assert.Equal(Pet.CharCollection.Rooms[CharacterControll.InBed].Position, Pet.transform.position);
        Assert.Equal("Normal_Bedroom", PetState());

        Game.Tap(BedViewBuilder.Back);
        // Brackets the closing transition: the view still stands after 0.2 seconds and must be
        // gone after 0.4.
        Game.Seconds(0.2f);
        Assert.True(Shown(BedViewArt.Name));
        Game.Seconds(0.2f);
        Assert.False(Shown(BedViewArt.Name));
        Assert.True(Shown("Roomm3"));
        Assert.True(Shown("HUD"));
        Assert.False(CharacterControll.IsInsideBedroom);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
        Assert.Equal(Pet.CharCollection.Rooms[ValueManager.Bedroom].Position, Pet.transform.position);
    }

    [Fact]
    public void TheBackKeyLeavesTheBedViewAsleepOrAwake()
    {
        Game.Tap("RoomButton3");
        Game.Tap(GoToCollider.Bedroom2);
        Game.Seconds(0.6f);
        Game.Key(KeyCode.Escape);
        Game.Seconds(0.4f);
        Assert.False(CharacterControll.IsInsideBedroom);
        // The key must be used up by the view and not also ask the host for its exit panel. Calls
        // are recorded with their arguments in brackets, so the name is matched as a prefix.
        Assert.DoesNotContain(Host.Sent, s => s.StartsWith(Ads.ShowExitPanelCall, StringComparison.Ordinal));

        PutToSleep();
        Game.Key(KeyCode.Escape);
        Game.Seconds(0.4f);
        Assert.False(CharacterControll.IsInsideBedroom);
        // Leaving the view does not wake the pet.
        Assert.True(ValueManager.IsSleeping);
        Assert.DoesNotContain(Host.Sent, s => s.StartsWith(Ads.ShowExitPanelCall, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(60f, 30f, "SleepStart")]
    [InlineData(20f, 49f, "SleepStart")]
    [InlineData(15f, 30f, "Light_On")]
    [InlineData(60f, 50f, "Light_On")]
    public void TheLightOffPutsThePetToSleepUnlessItIsHungryOrNotTired(float kitchen, float bedroom, string state)
    {
        // The rows close in on both limits: a kitchen meter of 20 still allows sleep and 15 does
        // not, and a bedroom meter of 49 counts as tired and 50 does not. The pet that stays awake
        // plays Light_On, yet everything else below is the same for both.
        Meter(ValueManager.Kitchen).Valuee = kitchen;
        Meter(ValueManager.Bedroom).Valuee = bedroom;
        PutToSleep();
        Assert.Equal(state, PetState());
        Assert.True(ValueManager.IsSleeping);
        Assert.Equal(1, SettingsStore.GetInt(SaveKeys.IsSleeping));
        Assert.True(Shown(RoomArt.Night));
        Assert.True(Shown("LightOff"));
        Assert.False(Shown("LightOn"));
        Assert.True(Shown(BedViewBuilder.Back));
        Assert.False(Shown(BedViewBuilder.SleepHint));
    }

    [Fact]
    public void WhileThePetSleepsThePlayerVisitsTheDarkQuietRoomsAndFindsItInBedAgain()
    {
        // 30 is low enough for real sleep, so the pet is found in SleepIddle later on.
        Meter(ValueManager.Bedroom).Valuee = 30f;
        PutToSleep();
        Game.Tap(BedViewBuilder.Back);
        Game.Seconds(0.5f);
        Assert.False(CharacterControll.IsInsideBedroom);
        Assert.True(Shown("HUD"));

        Game.Tap("RoomButton" + ValueManager.Kitchen);
        Game.Frames(2);
        Assert.True(ValueManager.IsSleeping);
        // The object is kept because it is checked again from the bedroom.
        var night = GameHarness.Find("Roomm1")!.transform.Find(RoomArt.Night)!.gameObject;
        Assert.True(night.activeInHierarchy);
        Assert.True(GameHarness.Get<AudioSource>("Music")!.mute);

        Game.Tap("RoomButton" + ValueManager.Bedroom);
        Game.Frames(2);
        // While the pet sleeps, the room button leads straight into the bed view, without a tap on
        // the bed.
        Assert.True(CharacterControll.IsInsideBedroom);
        Assert.Equal("SleepIddle", PetState());
        Game.Tap(BedViewBuilder.Toggle);
        Game.Frames(2);
        Assert.False(GameHarness.Get<AudioSource>("Music")!.mute);
        // The kitchen is hidden by now, so activeInHierarchy would be false in any case;
        // activeSelf shows that the night itself was switched off.
        Assert.False(night.activeSelf);
    }

    [Fact]
    public void AHungryPetLiesAwakeInTheDarkYetCountsAsAsleepAndItsBedroomMeterRefills()
    {
        Meter(ValueManager.Kitchen).Valuee = 15f;
        Meter(ValueManager.Bedroom).Valuee = 30f;
        PutToSleep();
        Game.Seconds(3f);
        Assert.Equal("Light_On", PetState());
        Assert.True(ValueManager.IsSleeping);

        // About 634 seconds pass in the dark: 3 before, 600 by the clock and 31 played. The range
        // allows 590 to 700 seconds' worth. If a full refill took 8 hours, that would be 100 /
        // 28800 a second, so the meter should land between about 32.05 and 32.43.
        Game.MoveClock(TimeSpan.FromMinutes(10));
        Game.Seconds(31f);
        var perSecond = 100f / (MeterDesignTests.HoursOfSleepToFill * 3600f);
        Assert.InRange(Bed, 30f + (590f * perSecond), 30f + (700f * perSecond));
    }

    [Fact]
    public void TheLightOnWakesThePetWithAStretchAndGivesTheRoomBack()
    {
        Meter(ValueManager.Bedroom).Valuee = 30f;
        PutToSleep();
        // Long enough for SleepStart to pass into SleepIddle, so the waking starts from real
        // sleep.
        Game.Seconds(2.5f);
        Assert.Equal("SleepIddle", PetState());

        Game.Tap(BedViewBuilder.Toggle);
        Game.Frames(2);
        Assert.Equal("Wake_Up", PetState());
        Assert.False(ValueManager.IsSleeping);
        Assert.Equal(0, SettingsStore.GetInt(SaveKeys.IsSleeping));
        Assert.False(Shown(RoomArt.Night));
        Assert.True(Shown("LightOn"));
        Assert.True(Shown(BedViewBuilder.Back));
        Assert.True(Shown(BedViewBuilder.SleepHint));
    }

    [Theory]
    [InlineData(ValueManager.Bedroom)]
    [InlineData(ValueManager.Kitchen)]
    public void ARestartWhileAsleepOpensTheBedViewInTheDark(int lastRoom)
    {
        Meter(ValueManager.Bedroom).Valuee = 30f;
        PutToSleep();
        // In the kitchen row the player has left the bedroom before the restart; the launch must
        // still choose the bedroom, because the pet is asleep there.
        RoomManager.instance!.GoToRoom(lastRoom);
        Game.Frames(2);

        Relaunch();
        Assert.True(ValueManager.IsSleeping);
        Assert.Equal(ValueManager.Bedroom, PrefsSave.LastRoom);
        Assert.True(Shown(BedViewArt.Name));
        Assert.True(CharacterControll.IsInsideBedroom);
        Assert.True(Shown(RoomArt.Night));
        Assert.True(Shown("LightOff"));
        Assert.False(Shown("HUD"));
        Assert.False(Shown(BedViewBuilder.SleepHint));
        Assert.True(Shown(BedViewBuilder.Back));
        Assert.True(CloudShows());
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Equal("SleepIddle", PetState());
    }

    [Fact]
    public void TwoEntriesInFiveBringANightmareOfOneKindOrTheOther()
    {
        Game.Tap("RoomButton3");
        var counts = new int[4];
        // At two in five, 500 entries should bring about 200 nightmares, 100 of each kind. The
        // ranges accept 165 to 235 and 65 to 135. The spread of the total is about 11, so its
        // margin of 35 is a little over three times that and chance alone rarely breaks it.
        const int entries = 500;
        for (var i = 0; i < entries; i++)
        {
            Game.Tap(GoToCollider.Bedroom2);
            // Both waits have to outlast their transitions, or the next tap would come too early.
            Game.Seconds(0.55f);
            // 0 stands for a quiet night, 1 and 2 for the two kinds, so the value can index the
            // counters directly.
            var nightmare = Pet.Anim!.GetInteger(PetAnimationSets.NightMare);
            Assert.InRange(nightmare, 0, 2);
            counts[nightmare]++;
            Game.Tap(BedViewBuilder.Back);
            Game.Seconds(0.35f);
        }

        Assert.InRange(counts[1] + counts[2], entries * 0.33f, entries * 0.47f);
        Assert.InRange(counts[1], entries * 0.13f, entries * 0.27f);
    }

    [Fact]
    public void ADreamOfTheDogEndsWithThePetStartingUpAndSleepingOn()
    {
        Meter(ValueManager.Bedroom).Valuee = 30f;
        PutToSleep();
        // Entering the bed view draws a nightmare at random, so the dog's is set after PutToSleep
        // in order to replace that draw.
        Pet.Anim!.SetInteger(PetAnimationSets.NightMare, 1);
        var seen = new List<string>();
        // Advances one frame at a time and notes only changes, so that a short state is not missed
        // and a long one appears once.
        for (var f = 0; f < 30 * 12; f++)
        {
            Game.Frames(1);
            if (seen.Count == 0 || seen[^1] != PetState())
            {
                seen.Add(PetState());
            }
        }

        Assert.Equal(["SleepStart", "SleepIddle", PetAnimationSets.NightMareDog, "NightmareReactionDog", "SleepIddle"], seen.Take(5));
        // The value is back at 0 after the reaction, so the dream does not start again.
        Assert.Equal(0, Pet.Anim.GetInteger(PetAnimationSets.NightMare));
        Assert.Equal(2, PunchControl.AllColliders);
    }

    [Theory]
    [InlineData(19.9f, true, true)]
    [InlineData(20f, true, false)]
    [InlineData(45f, true, false)]
    [InlineData(10f, false, false)]
    public void TheSkipOffersItselfOnlyWithAVideoReadyAndTheBedroomMeterBelowTwenty(float bedroom, bool video, bool shown)
    {
        // 19.9 and 20 fix the limit: the meter must be strictly below 20, and a low meter without
        // a video is not enough.
        Meter(ValueManager.Bedroom).Valuee = bedroom;
        Ads.IHaveWW = video;
        PutToSleep();
        Assert.Equal(shown, Shown(BedViewBuilder.Skip));

        Relaunch();
        // The video flag is set again after the relaunch, and the button is then re-evaluated by
        // hand.
        Ads.IHaveWW = video;
        Bedroom.CheckBttnSkip();
        // The meter refills during sleep, so 19.9 may have passed the limit by now; the
        // expectation therefore reads it afresh.
        Assert.Equal(shown && Bed < BedroomControl.SkipMeter, Shown(BedViewBuilder.Skip));
    }

    [Fact]
    public void AWatchedSkipVideoWakesThePetRested()
    {
        Meter(ValueManager.Bedroom).Valuee = 10f;
        Ads.IHaveWW = true;
        PutToSleep();
        Game.Tap(BedViewBuilder.Skip);
        // The tap only asks the host for the video. The pet sleeps on until the reward arrives,
        // which the test delivers itself by calling CollectSkipSleep.
        Assert.Contains($"{Ads.ShowVideoCall}({BedroomControl.SkipSleepReason})", Host.Sent);
        Assert.False(Shown(BedViewBuilder.Skip));
        Assert.True(ValueManager.IsSleeping);

        Bedroom.CollectSkipSleep();
        Assert.False(ValueManager.IsSleeping);
        // The meter goes from 10 to 60, compared to one decimal place.
        Assert.Equal(60f, Bed, 1);
        Assert.False(Shown(RoomArt.Night));
    }

    [Theory]
    [InlineData(ValueManager.Kitchen, GoToCollider.Supermarket)]
    [InlineData(ValueManager.Wc, GoToCollider.Bathroom)]
    [InlineData(ValueManager.Wc, GoToCollider.Teeths)]
    public void ASleepingPetRefusesTheCareHotspots(int room, string hotspot)
    {
        PutToSleep();
        RoomManager.instance!.GoToRoom(room);
        // Visiting another room leaves the sleeping pet in its bed.
        Assert.Equal(Pet.CharCollection.Rooms[CharacterControll.InBed].Position, Pet.transform.position);
        Game.Tap(hotspot);
        Game.Seconds(0.6f);
        Assert.False(UIManager.InUI);
        // A hotspot that opened its own scene would raise this count above one.
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.True(ValueManager.IsSleeping);
    }

    [Fact]
    public void WhileAsleepTheSleepCloudShowsACardOfOurAppsAndAwakeItShowsNothing()
    {
        PutToSleep();
        Assert.True(CloudShows());
        Assert.True(Shown(nameof(Admob4.CrossPromoPanel)));

        Game.Tap(BedViewBuilder.Toggle);
        Game.Frames(2);
        Assert.False(CloudShows());
    }

    /// <summary>
    /// Requires both the visible cloud and the ad component's own sleep state, so a cloud without
    /// its card does not count.
    /// </summary>
    private static bool CloudShows() =>
        Shown(BedViewBuilder.SleepCloudName) && RoomManager.instance!.ParentNativeScript!.GetComponent<Admob4>()!.SleepActive();
}
