using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Progress;
using PetHome.Game.Scenes;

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

        // The guided tour follows; our other apps are offered only once it is over (here skipped, and the
        // birthday of its level past), and closing the offer gives the home back.
        Assert.True(Shown(TutorialBuilder.HintName(0)));
        Assert.False(Shown("PromoPanel"));
        Game.Tap(nameof(TutorialManager.SkipTut));
        Game.Seconds(1f);
        RoomManager.instance!.GoToBirthday(0);
        Game.Seconds(1.5f);
        Assert.True(GameHarness.Find("PromoPanel")!.activeSelf);
        Game.Tap("PromoClose");
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
    }

    [Fact]
    public void TheFirstShowingPlaysThroughATapAndALaterOneSkipsOnATap()
    {
        Game.Seconds(0.5f);
        Game.Tap("IntroTitle");
        Game.Frames(2);
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Intro));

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
        PrefsSave.instance!.AdCoins(-700);
        Game.Seconds(1f);
        Relaunch();
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Intro));
        Assert.Equal(PrefsSave.StartCoins, PrefsSave.Coins);
    }
}
