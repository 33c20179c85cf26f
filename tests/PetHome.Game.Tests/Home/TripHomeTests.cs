using System.Reflection;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.MiniGames.BubbleBlast;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;
using PetHome.Game.Tests.MiniGames;

namespace PetHome.Game.Tests.Home;

/// <summary>Trips from the home to a game and back: the home that comes back, and what the trips leave behind.</summary>
public sealed class TripHomeTests : MiniGameVisitTest
{
    [Fact]
    public void TheHomeComesBackBehindTheCardWithTheRoundsCoinsAndTheMetersThatDrained()
    {
        var before = Meters.RoomValues.Select(static m => m.Valuee).ToArray();
        var items = Furniture();
        EnterFromChooser(BubbleBlastGame.Record);
        Play();
        Panels.SetPrefs(150);
        Game.MoveClock(TimeSpan.FromHours(2));
        var coins = PrefsSave.Coins;
        Game.Tap(MiniGamePanelsBuilder.Pause);
        Game.RealSeconds(0.2f);
        Game.Tap(MiniGamePanelsBuilder.PauseHome);

        // The frame the home is built in draws the card alone; the opening room and the HUD come the frame after.
        for (var n = 0; n < 60 && SceneManager.GetActiveScene().name != SceneNames.Main; n++)
        {
            Game.Frames(1);
        }

        var rooms = RoomManager.instance!;
        Assert.True(rooms.LoadingPanel!.activeSelf);
        Assert.All(rooms.Rooms, static r => Assert.False(r.Roomm!.activeSelf));
        Assert.False(rooms.HUD!.activeSelf);
        Game.Frames(1);
        Assert.False(rooms.LoadingPanel.activeSelf);
        Assert.True(rooms.HUD.activeSelf);
        Assert.Equal([PrefsSave.LastRoom], rooms.Rooms.Select(static (r, i) => (r, i)).Where(static p => p.r.Roomm!.activeSelf).Select(static p => p.i));

        // The clock's first update after the return drains the two hours away.
        Game.Seconds(1f);
        Assert.Equal(items, Furniture());
        Assert.Equal(coins + 150, PrefsSave.Coins);
        Assert.Equal(PrefsSave.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), PrefsSave.instance!.CoinCount!.text);
        for (var room = 0; room < before.Length; room++)
        {
            Assert.True(Meter(room).Valuee < before[room], $"meter {room}: {before[room]} -> {Meter(room).Valuee}");
        }
    }

    [Fact]
    public void TripsLeaveNoListenerObjectOrSceneBehind()
    {
        Trip();
        var listeners = Listeners();
        var kept = World.PersistentScene.rootCount;
        for (var n = 0; n < 4; n++)
        {
            Trip();
        }

        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Equal(kept, World.PersistentScene.rootCount);
        Assert.Empty(Listeners().Where(l => listeners.GetValueOrDefault(l.Key) != l.Value).Select(l => $"{l.Key}: {listeners.GetValueOrDefault(l.Key)} -> {l.Value}"));
    }

    /// <summary>What the room on screen shows at each creation point, and every room's catalogue, by name.</summary>
    private static string[] Furniture()
    {
        var rooms = RoomManager.instance!;
        var shown = rooms.Rooms[PrefsSave.LastRoom].CreatePoint.SelectMany(static p => p.CreatePoint).Select(static t => t.name + ":" + string.Join(",", Enumerable.Range(0, t.childCount).Select(t.GetChild).Select(static c => c.name)));
        var catalogues = rooms.Rooms.Select(static r => string.Join(",", r.Assets?.Classes.SelectMany(static c => c.Items).Select(static i => i.NameOfAsset + "/" + i.AssetPrefab.Count) ?? []));
        return [.. shown, .. catalogues];
    }

    /// <summary>To Bubble Blast through the chooser and home again from its splash.</summary>
    private void Trip()
    {
        EnterFromChooser(BubbleBlastGame.Record);
        Game.Tap(MiniGameSceneKit.Home);
        Game.RealSeconds(2f);
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
    }

    /// <summary>Every static event and delegate field of the game and the engine, with how many handlers it holds.</summary>
    private static Dictionary<string, int> Listeners()
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var type in typeof(PrefsSave).Assembly.GetTypes().Concat(typeof(SceneManager).Assembly.GetTypes()))
        {
            if (type.ContainsGenericParameters || type.Name.Contains('<', StringComparison.Ordinal))
            {
                continue;
            }

            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (typeof(Delegate).IsAssignableFrom(field.FieldType) && field.GetValue(null) is Delegate d)
                {
                    counts[type.FullName + "." + field.Name] = d.GetInvocationList().Length;
                }
            }
        }

        return counts;
    }
}
