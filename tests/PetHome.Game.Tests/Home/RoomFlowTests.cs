/*
 * Drives the home through room changes, low-meter warnings, room hints, the map, camera zoom, the
 * switch to a mini-game and the bounce helper. Most tests set a meter, flag or object first, call
 * RoomManager or the component directly, then step the clock and read the scene. Two tests set
 * Time.timeScale to 0 and step real seconds instead, to show that the behaviour does not depend on
 * game time.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Home;

public sealed class RoomFlowTests : HomeTest
{
    private static RoomManager Rooms => RoomManager.instance!;

    /// <summary>
    /// The limit is strict: 19 lights the lamp and exactly 20 does not.
    /// </summary>
    [Theory]
    [InlineData(19f, true)]
    [InlineData(20f, false)]
    public void TheKitchenLightWarnsBelowTwenty(float kitchen, bool lit)
    {
        var light = Rooms.Rooms[ValueManager.Kitchen].Lights[0];
        Assert.Equal("KitchenLight0", light.name);
        Meter(ValueManager.Kitchen).Valuee = kitchen;
        Rooms.GoToRoom(ValueManager.Kitchen);
        Assert.Equal(lit, light.activeSelf);

        Rooms.EDLights(0);
        Assert.False(light.activeSelf);
    }

    public static TheoryData<int, float, bool> LowMeters => new()
    {
        { ValueManager.Living, 19.9f, true }, { ValueManager.Living, 20f, false },
        { ValueManager.Kitchen, 19.9f, true }, { ValueManager.Kitchen, 20f, false },
        { ValueManager.Wc, 19.9f, true }, { ValueManager.Wc, 20f, false },
        { ValueManager.Bedroom, 19.9f, true }, { ValueManager.Bedroom, 20f, false },
    };

    [Theory]
    [MemberData(nameof(LowMeters))]
    public void AMeterBelowTwentyTurnsItsPillToTheWarningColourAndSwellsItSeenFromAnotherRoom(int room, float value, bool warns)
    {
        // The meter is watched from the next room round; for the bedroom, (3 + 1) % 4 wraps to the
        // living room.
        Rooms.GoToRoom((room + 1) % 4);
        Meter(room).Valuee = value;
        var swell = 0f;
        for (var i = 0; i < 30; i++)
        {
            Game.Frames(1);
            swell = MathF.Max(swell, GameHarness.Find("RoomButton" + room)!.transform.localScale.X - 1f);
        }

        // All four pills are read, so a warning that spills onto a neighbour fails too. This
        // relies on the other three meters standing at 20 or more.
        for (var r = 0; r < 4; r++)
        {
            var pill = GameHarness.Get<MeterWarning>("RoomButton" + r)!;
            var warning = r == room && warns;
            Assert.Equal(warning ? PetHome.Game.Art.Palette.Game["hud.warning"] : Color.white, pill.face!.color);
        }

        // Half the full swell is enough, since the sampled frames need not hit the exact peak,
        // while a pill at rest stays near 0.
        Assert.Equal(warns, swell > MeterWarning.Swell * 0.5f);
    }

    [Fact]
    public void OnlyTheFirstUnfinishedHintShows()
    {
        FinishTutorial();
        var first = new GameObject("Hint0");
        var second = new GameObject("Hint1");
        // The hints are appended to the kitchen's list, and SetTutorialFinish(0) below relies on
        // Hint0 having index 0 there.
        Rooms.Rooms[ValueManager.Kitchen].Tutorials.AddRange([new Tutoriall { Tutorials = [first] }, new Tutoriall { Tutorials = [second] }]);
        Rooms.GoToRoom(ValueManager.Kitchen);
        Assert.True(first.activeSelf);
        Assert.False(second.activeSelf);

        Rooms.SetTutorialFinish(0);
        Assert.False(first.activeSelf);
        Assert.True(second.activeSelf);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.RoomTutorial(ValueManager.Kitchen, 0)));
    }

    [Fact]
    public void TheMapIsRefusedFromTheWardrobeWithCookingOpenOrOverAPanel()
    {
        FinishTutorial();
        var prefs = PrefsSave.instance!;
        Rooms.GoToRoom(ValueManager.Wardrobe);
        prefs.GoToMapLevel();
        Assert.False(UIManager.InUI);

        Rooms.GoToRoom(ValueManager.Living);
        UIManager.InUI = true;
        prefs.GoToMapLevel();
        Game.Seconds(0.5f);
        // InUI was already true before the call, so it cannot reveal a refusal; the state still
        // being None after half a second does.
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);

        UIManager.InUI = false;
        prefs.GoToMapLevel();
        Assert.True(UIManager.InUI);
    }

    [Fact]
    public void AZoomOutWhileTheCameraMovesInIsRefused()
    {
        var cam = Camera.main!.gameObject;
        var control = cam.AddComponent<CameraControl>();
        control.Zoom = new Vector3(0, 0, -10);
        control.Unzoom = new Vector3(0, 1, -14);
        cam.transform.position = new Vector3(3, 3, -10);
        control.MoveZoom();
        Game.Seconds(0.1f);
        // This comes 0.1 s into the zoom. Had it been obeyed, the camera would not end exactly on
        // Zoom a second later.
        control.MoveUnzoom();
        Game.Seconds(1f);
        Assert.Equal(control.Zoom, cam.transform.position);
    }

    [Fact]
    public void AMiniGameReplacesTheHomeAfterARealTimePause()
    {
        SceneManager.Register("Tiny", _ => new GameObject("TinyGame"));
        // With game time stopped, only a real-time delay can finish: the home is still active at
        // 0.2 s and gone by 0.4 s.
        Time.timeScale = 0f;
        Rooms.GoToMiniGame("Tiny");
        Game.RealSeconds(0.2f);
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
        Game.RealSeconds(0.2f);
        Assert.Equal("Tiny", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.sceneCount);
    }

    [Fact]
    public void BouncesSettleBackToTheStartScaleEvenWhenRepeated()
    {
        var helper = new GameObject("Helpers").AddComponent<AnimTween>();
        var target = new GameObject("Target");
        helper.Bounce(target);
        Game.Seconds(0.2f);
        // The second bounce starts 0.2 s into the first. The ceiling of 1.21 and the exact return
        // to one catch a bounce that builds on an already swollen scale.
        helper.Bounce(target);
        var peak = 0f;
        for (var i = 0; i < 10; i++)
        {
            Game.Frames(1);
            peak = MathF.Max(peak, target.transform.localScale.X);
        }

        Assert.InRange(peak, 1.1f, 1.21f);
        Time.timeScale = 0f;
        Game.RealSeconds(1f);
        Assert.Equal(Vector3.One, target.transform.localScale);
    }
}
