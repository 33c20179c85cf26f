/*
 * Follows a first launch from the intro to the living room, the how-to-play film and the birthday.
 * The base class is told to start without the finished-tutorial state, so each test begins with
 * the intro already on screen. The settings flags written at its end decide whether a later start
 * shows it again, and a quit before that brings it back.
 */
using PetHome.Engine;
using PetHome.Game.Art.Films;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Core;

public sealed class IntroTests() : HomeTest(firstLaunch: true, promoSeen: false)
{
    [Fact]
    public void TheFirstLaunchPlaysTheIntroWhichEndsInTheLivingRoom()
    {
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Intro));
        Assert.Null(GameHarness.Find("HUD"));
        Assert.Equal(EnumControl.What.UI, EnumControl.CurrectState);

        Game.Seconds(0.7f);
        Assert.Equal(0f, GameHarness.Find("Ballon0")!.transform.localScale.X, 3);
        Game.Seconds(0.6f);
        Assert.StartsWith("Intro", PetState(), StringComparison.Ordinal);

        Game.Seconds(20f);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Intro));
        Assert.Equal(1, SettingsStore.GetInt(SaveKeys.IsTutorial));
        Assert.Equal(1, SettingsStore.GetInt(SaveKeys.NotFirstLaunch));
        Assert.NotNull(GameHarness.Find("HUD"));
        Assert.Equal(ValueManager.Living, PrefsSave.LastRoom);

        // The how-to-play film follows, silent, and closes by itself into the pet's first birthday.
        Assert.True(VideoControl.instance!.isOpen);
        Assert.False(VideoControl.instance.Loop);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Birthday));
        // The limit is the film's length plus two seconds, counted in frames: 10 seconds at 30
        // frames a second allow 360. A film that never closes therefore fails the next assertion
        // instead of hanging the test.
        for (var n = 0; n < (HowToFilm.Clip.length + 2d) / GameDriver.FrameSeconds && VideoControl.instance.isOpen; n++)
        {
            Game.Frames(1);
        }

        Assert.False(VideoControl.instance.isOpen);
        Game.Frames(2);
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Birthday));
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.FirstTimeBirthday));
    }

    [Fact]
    public void TheFirstShowingPlaysThroughATapAndALaterOneSkipsOnATap()
    {
        Game.Seconds(0.5f);
        Game.Tap("IntroTitle");
        Game.Frames(2);
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Intro));

        // Relaunching before the intro has ended shows it a second time, and from then on a tap
        // may skip it. Skipping must still set the flag that a full showing sets.
        Relaunch();
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Intro));
        Game.Seconds(0.5f);
        Game.Tap("IntroTitle");
        Game.Seconds(0.5f);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Intro));
        Assert.NotNull(GameHarness.Find("HUD"));
        Assert.Equal(1, SettingsStore.GetInt(SaveKeys.NotFirstLaunch));
    }

    [Fact]
    public void QuittingMidIntroBringsTheIntroBackWithTheStartingCoins()
    {
        // Spends 700 coins first, so that finding the starting sum after the relaunch proves a
        // reset and not just an untouched purse.
        PrefsSave.instance!.AdCoins(-700);
        Game.Seconds(1f);
        Relaunch();
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Intro));
        Assert.Equal(PrefsSave.StartCoins, PrefsSave.Coins);
    }
}
