using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Pet;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Tests;

/// <summary>Boots the real game headless in a fresh data folder, on a wall clock that moves only when told.</summary>
public abstract class HomeTest : IDisposable
{
    /// <summary>
    /// A returning player's home; <paramref name="firstLaunch"/> starts a fresh install instead (the intro
    /// plays). The panel promoting our other apps counts as seen in every run unless
    /// <paramref name="promoSeen"/> is false, so it does not cover the home of tests about something else.
    /// </summary>
    protected HomeTest(bool firstLaunch = false, bool promoSeen = true, bool dailyDue = false, IHostBridge? host = null)
    {
        this.promoSeen = promoSeen;
        Log.ToConsole = false;
        Game = GameHarness.InTempFolder(dir => WithHost(GameSetup.CreateOptions(dir, logToFile: false, seed: 7), host), Start);
        if (!firstLaunch)
        {
            FinishTutorial();
        }

        // The daily reward counts as shown, and falls due only far beyond any test's clock.
        if (!dailyDue)
        {
            SaveStore.SetInt(SaveKeys.IsDaily, 1);
            SettingsStore.SetString(SaveKeys.SysStringDaily, TimeStamp.Write(Start.AddYears(100)));
            SettingsStore.Save();
        }

        EnterHome();
    }

    private readonly bool promoSeen;

    protected static DateTime Start { get; } = new(2026, 3, 14, 10, 0, 0, DateTimeKind.Local);

    protected GameHarness Game { get; }

    protected static ValueManager Meters => ValueManager.instance ?? throw new InvalidOperationException("no home scene");

    protected static RoomValue Meter(int room) => Meters.RoomValues[room];

    protected static CharacterControll Pet => RoomManager.instance?.Main ?? throw new InvalidOperationException("no pet");

    /// <summary>The object is on screen (an active object of that name).</summary>
    protected static bool Shown(string name) => GameHarness.Find(name) is { activeInHierarchy: true };

    /// <summary>The state the pet is in, or fading into.</summary>
    protected static string PetState(int layer = 0)
    {
        var anim = Pet.Anim!;
        return anim.IsInTransition(layer) ? anim.GetNextAnimatorStateInfo(layer).name : anim.GetCurrentAnimatorStateInfo(layer).name;
    }

    /// <summary>As a player puts the pet to bed: into the bedroom, a tap on the bed, the light off.</summary>
    protected void PutToSleep()
    {
        if (PrefsSave.LastRoom != ValueManager.Bedroom)
        {
            // The room change asks the host again whether a video is ready; it answers as before.
            var videoReady = Ads.IHaveWW;
            Game.Tap("RoomButton" + ValueManager.Bedroom);
            Game.Frames(2);
            Ads.IHaveWW = videoReady;
        }

        Game.Tap(GoToCollider.Bedroom2);
        Game.Seconds(0.6f);
        Game.Tap(BedViewBuilder.Toggle);
        Game.Frames(2);
    }

    /// <summary>A host that never has a video ready, for what a player without videos meets.</summary>
    protected static void NoVideos()
    {
        HostBridge.Current = new Talk.FakeHost();
        Ads.IHaveWW = false;
    }

    private static GameOptions WithHost(GameOptions options, IHostBridge? host)
    {
        if (host is null)
        {
            return options;
        }

        var register = options.RegisterScenes;
        return options with
        {
            RegisterScenes = () =>
            {
                register?.Invoke();
                HostBridge.Current = host;
            },
        };
    }

    /// <summary>A later launch: the game quits (its quit rule runs) and starts again on the same folder.</summary>
    protected void Relaunch()
    {
        Game.Restart();
        EnterHome();
    }

    /// <summary>From the loading screen into the home, as a player does: wait for the button, press it.</summary>
    protected void EnterHome()
    {
        Game.RealSeconds(1.1f);
        Game.Tap("ButtonClick");
        Game.Frames(2);

        // The bridge's start, in the home's first frame, forgets the offer of an earlier run.
        Ads.PromoPanelShowed = promoSeen;
    }

    /// <summary>A first visit's how-to film over a mini-game's splash, looked at and closed as a player does; nothing when none comes.</summary>
    protected void CloseFirstFilm()
    {
        for (var n = 0; n < 60 && !Shown(nameof(VideoControl.VideoPanel)); n++)
        {
            Game.RealSeconds(GameDriver.FrameSeconds);
        }

        if (Shown(nameof(VideoControl.VideoPanel)))
        {
            // Once it has faded in: until then touches go through to the splash.
            Game.RealSeconds(0.5f);
            Game.Tap(VideoPanelBuilder.Close);
            Game.RealSeconds(1f);
        }
    }

    /// <summary>Marks the tutorial done, so quitting keeps the settings store.</summary>
    protected static void FinishTutorial()
    {
        SettingsStore.SetInt(SaveKeys.IsTutorial, 1);
        SettingsStore.SetInt(SaveKeys.NotFirstLaunch, 1);
        SettingsStore.Save();
    }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
