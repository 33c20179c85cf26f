using PetHome.Engine;
using PetHome.Game.Art.Films;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.UI;

/// <summary>The how-to-play film from the settings' entry: silent while it plays, closing by itself, the first close starting the pet's first birthday.</summary>
public sealed class VideoControlTests : PanelTest
{
    private static VideoControl Film => VideoControl.instance ?? throw new InvalidOperationException("no video panel");

    private static (float Sound, float Fx) Mixers()
    {
        SoundMixers.SoundMixer.GetFloat(SoundMixers.Volume, out var sound);
        SoundMixers.FxMixer.GetFloat(SoundMixers.Volume, out var fx);
        return (sound, fx);
    }

    private void PlayFromTheSettings()
    {
        Game.Tap("SettingsED1");
        Game.Seconds(0.5f);
        Game.Tap(nameof(UIManager.GoToTut));
        Game.RealSeconds(0.5f);
        Assert.True(Shown(nameof(VideoControl.VideoPanel)));
    }

    [Fact]
    public void WithTheMusicOffBothMixersAreSilentDuringTheFilmAndOnlyTheEffectsComeBackAfterIt()
    {
        Game.Tap("SettingsED1");
        Game.Seconds(0.5f);
        Game.Tap(nameof(UIManager.SoundBool));
        Game.Tap("SettingsED0");
        Game.Seconds(1f);
        Assert.Equal((SoundMixers.OffDecibels, SoundMixers.OnDecibels), Mixers());

        PlayFromTheSettings();
        Assert.Equal((SoundMixers.OffDecibels, SoundMixers.OffDecibels), Mixers());
        Assert.True(UIManager.InUI);

        // It plays its length in game time, then closes by itself: the home back and the pet's first birthday.
        Game.Seconds((float)HowToFilm.Clip.length - 1f);
        Assert.True(Shown(nameof(VideoControl.VideoPanel)));
        Assert.Equal(HowToFilm.Captions[^1], GameHarness.Get<Text>("FilmCaptionLabel")!.text);
        Game.Seconds(2f);
        Assert.False(Shown(nameof(VideoControl.VideoPanel)));
        Assert.Equal((SoundMixers.OffDecibels, SoundMixers.OnDecibels), Mixers());
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Birthday));
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.FirstTimeBirthday));
    }

    [Fact]
    public void TheBackKeyClosesTheFilmAndOnlyTheFirstCloseInTheLifeOfTheSaveBringsTheBirthday()
    {
        SaveStore.SetInt(SaveKeys.FirstTimeBirthday, 1);
        PlayFromTheSettings();
        Game.Key(KeyCode.Escape);
        Game.RealSeconds(1f);
        Assert.False(Film.isOpen);
        Assert.False(UIManager.InUI);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Birthday));

        // The key closed the film, not the home: nobody was asked for an exit screen.
        Assert.DoesNotContain(Ads.ShowExitPanelCall, Host.Calls);
        Assert.Equal((SoundMixers.OnDecibels, SoundMixers.OnDecibels), Mixers());

        // Its own close button, and the back key with the film gone, as usual.
        PlayFromTheSettings();
        Game.Tap(VideoPanelBuilder.Close);
        Game.RealSeconds(1f);
        Assert.False(Film.isOpen);
        Game.Key(KeyCode.Escape);
        Game.Frames(2);
        Assert.Contains(Ads.ShowExitPanelCall, Host.Calls);
    }

    [Fact]
    public void TheFingerGrowsUnderAHeldPointerAndShrinksAwayAfter()
    {
        PlayFromTheSettings();
        var finger = Film.Finger!;
        Game.Press(VideoPanelBuilder.Close);
        Game.Seconds(0.2f);
        Assert.Equal(Vector3.One, finger.localScale);
        Assert.Equal(new Vector2(Input.mousePosition.X, Input.mousePosition.Y), finger.anchoredPosition);
        Game.Release();
        Game.Seconds(0.2f);
        Assert.Equal(Vector3.Zero, finger.localScale);
    }
}
