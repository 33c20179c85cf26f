/*
 * Taps the rooms' hotspots in the booted home and checks when a tap is accepted, how long its
 * action waits and what makes a hotspot refuse. Each test taps an object by name, steps the game
 * by frames or seconds, then reads the static GoToCollider.clicked and EnumControl.CurrectState,
 * or the saved room. Read right after a tap they show acceptance; read after the delay they show
 * that the rooms have their touches back.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Home;

/// <summary>The rooms' hotspots as a returning player taps them.</summary>
public sealed class HotspotTests : HomeTest
{
    private static RoomManager Rooms => RoomManager.instance!;

    [Fact]
    public void TheMiniGamesHotspotBouncesAndOpensTheChooserAfterFourTenthsOfASecond()
    {
        var pad = GameHarness.Find(GoToCollider.MiniGames)!.transform;
        Game.Tap(GoToCollider.MiniGames);
        Assert.True(GoToCollider.clicked);
        // The largest distance from 1 over nine frames is kept, because a single reading could
        // land where the bounce crosses its rest size.
        var widest = 0f;
        for (var f = 0; f < 9; f++)
        {
            Game.Frames(1);
            widest = MathF.Max(widest, MathF.Abs(pad.localScale.X - 1f));
        }

        Assert.True(widest > 0.1f, $"the pad's scale moved by {widest} at most");
        Game.Seconds(0.1f);
        Assert.False(UIManager.InUI);
        Game.Seconds(0.4f);
        Assert.True(Shown(nameof(UIManager.MiniGamePanel)));
        Assert.False(GoToCollider.clicked);
    }

    [Fact]
    public void TwoHotspotTapsWithinFourTenthsOfASecondActOnce()
    {
        Rooms.GoToRoom(ValueManager.Bedroom);
        Game.Tap(GoToCollider.Wardrobe);
        Assert.Equal(EnumControl.What.OtherRoom, EnumControl.CurrectState);
        Game.Seconds(0.2f);
        Game.Tap(GoToCollider.Wardrobe);
        // This stops at 0.5 s: past the first tap's action at 0.4 s, but before the 0.6 s at which
        // a second one would act.
        Game.Seconds(0.3f);
        Assert.Equal(ValueManager.Wardrobe, PrefsSave.LastRoom);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);

        // One room change, one wardrobe sound: the second tap did nothing.
        Rooms.GoToRoom(ValueManager.Bedroom);
        Game.Seconds(0.6f);
        Assert.Equal(ValueManager.Bedroom, PrefsSave.LastRoom);
    }

    [Fact]
    public void TheBathHotspotDoesNothingWhileThePetSleepsNotEvenTheBounce()
    {
        PutToSleep();
        Rooms.GoToRoom(ValueManager.Wc);
        var tub = GameHarness.Find(GoToCollider.Bathroom)!.transform;
        Game.Tap(GoToCollider.Bathroom);
        Game.Frames(3);
        Assert.False(GoToCollider.clicked);
        Assert.Equal(1f, tub.localScale.X);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);

        // The same tap in the same room is accepted once the pet is awake, so sleep alone caused
        // the refusal.
        Meters.Toggle();
        Rooms.GoToRoom(ValueManager.Wc);
        Game.Tap(GoToCollider.Bathroom);
        Assert.True(GoToCollider.clicked);
    }

    [Theory]
    [InlineData(ValueManager.Living, GoToCollider.Gift)]
    public void AHotspotWhoseActivityIsNotHereYetGivesTheRoomsTheirTouchesBack(int room, string target)
    {
        Rooms.GoToRoom(room);

        // The gift box shows while a video is ready; its video covers the rooms on its own.
        Ads.IHaveWW = true;
        Game.Frames(1);
        Game.Tap(target);
        Game.Seconds(0.5f);
        Assert.False(GoToCollider.clicked);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
        Assert.False(UIManager.InUI);
        Assert.Equal(1, SceneManager.sceneCount);
    }

    [Fact]
    public void HotspotsRefuseTapsUnderAPanel()
    {
        Game.Tap("SettingsED1");
        Game.Seconds(0.5f);
        // Calling the handler directly bypasses touch routing, so the hotspot itself has to
        // refuse, not the panel drawn over it.
        GameHarness.Get<GoToCollider>(GoToCollider.MiniGames)!.OnPointerUp();
        Assert.False(GoToCollider.clicked);
    }

    [Fact]
    public void WhileTheTutorialRunsTheBathAndTheMiniGamesWait()
    {
        SettingsStore.SetInt(SaveKeys.IsTutorial, 0);
        Rooms.GoToRoom(ValueManager.Wc);
        Assert.False(GameHarness.Get<GoToCollider>(GoToCollider.Bathroom)!.Rules());
        Rooms.GoToRoom(ValueManager.Living);
        Game.Tap(GoToCollider.MiniGames);
        // Waiting 0.6 s outlasts the 0.4 s delay, so an accepted tap would have opened the chooser
        // by now.
        Game.Seconds(0.6f);
        Assert.False(Shown(nameof(UIManager.MiniGamePanel)));
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
    }
}
