using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.MiniGames.BubbleBlast;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>
/// The game's how-to film: played by itself, looping, on the first visit that has a video panel to play it
/// in, and again from the splash's opener.
/// </summary>
public sealed class TutorialVideoTests : BubbleBlastTest
{
    private static string Seen => SaveKeys.MiniGameTutorial(0);

    [Fact]
    public void TheFirstVisitPlaysTheGamesFilmLoopingSilentUntilTheBackKeyClosesItOverTheSplash()
    {
        // A first visit again: the fixture's closed its film.
        SaveStore.DeleteKey(Seen);
        Revisit();
        Game.RealSeconds(1f);
        var film = VideoControl.instance!;
        Assert.True(film.isOpen);
        Assert.True(film.Loop);
        Assert.Equal(BubbleBlastGame.Record.Clip, film.Video!.clip!.name);
        Assert.Equal(1, SaveStore.GetInt(Seen));
        SoundMixers.SoundMixer.GetFloat(SoundMixers.Volume, out var music);
        Assert.Equal(SoundMixers.OffDecibels, music);

        // It never closes by itself, and never brings a birthday.
        Game.RealSeconds(3f * (float)film.Video.clip.length);
        Assert.True(film.isOpen);

        Game.Key(KeyCode.Escape);
        Game.RealSeconds(1f);
        Assert.False(film.isOpen);
        Assert.Equal(BubbleBlastGame.Title, SceneManager.GetActiveScene().name);
        Assert.Equal(MiniGameControl.MiniGmEnums.None, State);
        Assert.Equal(0, SaveStore.GetInt(SaveKeys.FirstTimeBirthday));
        Assert.True(Shown(MiniGamePanelsBuilder.GoToTut));
    }

    [Fact]
    public void WithoutAVideoPanelTheOpenerHidesAndTheClipIsNotTakenForSeen()
    {
        SaveStore.DeleteKey(Seen);
        EngineObject.Destroy(VideoControl.instance!.gameObject);
        Game.Frames(1);

        Panels.EnterGameED(false);
        Game.RealSeconds(1f);
        Assert.False(Shown(MiniGamePanelsBuilder.GoToTut));
        Panels.GoToTut();
        Game.RealSeconds(1f);
        Assert.False(SaveStore.KeyExists(Seen));
    }

    [Fact]
    public void TheFirstVisitWithAPanelPlaysTheClipOnRealTimeOnceAndTheOpenerReplaysIt()
    {
        // The fixture's visit saw the film; this one is a first visit again, with a panel that notes what it is asked.
        SaveStore.DeleteKey(Seen);
        var video = new FakeVideo();
        ITutorialVideo.instance = video;
        var enabledAt = Revisit();

        // A game that stops its time on the splash does not hold the clip back.
        Time.timeScale = 0f;
        Game.RealSeconds(1f);
        var (at, clip, loop) = Assert.Single(video.Opened);
        Assert.InRange(at - enabledAt, 0.5f - 1e-3f, 0.5f + GameDriver.FrameSeconds + 1e-3f);
        Assert.Equal(("Tutorial_BubbleBlast", true), (clip, loop));
        Assert.Equal(1, SaveStore.GetInt(Seen));

        Revisit();
        Game.RealSeconds(1f);
        Assert.Single(video.Opened);

        Game.Tap(MiniGamePanelsBuilder.GoToTut);
        Game.RealSeconds(0.6f);
        Assert.Equal(2, video.Opened.Count);

        // Play puts the opener away with the splash.
        Play();
        Assert.False(Shown(MiniGamePanelsBuilder.GoToTut));
    }

    /// <summary>Home through the splash's close button and back from the chooser; the real time the panel set woke.</summary>
    private float Revisit()
    {
        Game.Tap(MiniGameSceneKit.Home);
        Game.RealSeconds(2f);
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
        Game.Tap("MiniGames");
        Game.Seconds(1.5f);
        Game.Tap("SetLastGame0");
        for (var n = 0; n < 90 && MiniGameControl.instance is null; n++)
        {
            Game.Frames(1);
        }

        Assert.NotNull(MiniGameControl.instance);
        return Time.unscaledTime;
    }

    /// <summary>A video panel that notes each opening with the clip and looping it was given.</summary>
    private sealed class FakeVideo : ITutorialVideo
    {
        public string Default { get; set; } = string.Empty;

        public bool Loop { get; set; }

        public List<(float At, string Clip, bool Loop)> Opened { get; } = [];

        public void EDPanel(bool i)
        {
            if (i)
            {
                Opened.Add((Time.unscaledTime, Default, Loop));
            }
        }
    }
}
