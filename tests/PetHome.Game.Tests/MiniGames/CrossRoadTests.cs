using PetHome.Engine;
using PetHome.Game.MiniGames.CrossRoad;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>CrossRoad's rules, played with the full-screen tap control (strips are named after how far up they lie: Grass-20 … Road40, Coin40).</summary>
public sealed class CrossRoadTests : MiniGameVisitTest
{
    public CrossRoadTests()
    {
        NoVideos();
        EnterFromChooser(CrossRoadGame.Record);
        Play();
    }

    private static CrossManager Cross => CrossManager.instance ?? throw new InvalidOperationException("no CrossRoad");

    private static float PetY => Cross.Player!.position.Y;

    private static List<Transform> Row()
    {
        var row = new List<Transform>();
        foreach (Transform strip in Cross.CaseFor!)
        {
            row.Add(strip);
        }

        return row;
    }

    private static string[] Strips() => [.. Row().Select(static t => t.name)];

    /// <summary>The traffic passes through the pet harmlessly.</summary>
    private static void QuietRoads()
    {
        foreach (var vehicle in Cross.CaseFor!.GetComponentsInChildren<CrossMove>())
        {
            vehicle.tag = "Untagged";
        }
    }

    private void Hop(float wait = 0.3f)
    {
        Game.Tap(CrossRoadSceneBuilder.Click);
        Game.Seconds(wait);
    }

    [Fact]
    public void AFreshFieldHasFourteenStripsTheFirstHopMakesGrassAndEveryFourthRoadKeepsItsCoin()
    {
        Assert.Equal(
            ["Grass-20", "Grass-15", "Grass-10", "Grass-5", "Grass0", "Grass5", "Grass10", "Grass15", "Road20", "Road25", "Grass30", "Road35", "Road40", "Grass45"],
            Strips());
        Assert.Equal(0f, PetY);
        Assert.Equal(["Coin40"], Row().Where(static s => s.childCount > 0 && s.GetChild(0).name.StartsWith("Coin", StringComparison.Ordinal)).Select(static s => s.GetChild(0).name));

        // Two hops inside the half second a strip left behind stays: each takes the oldest still in the row.
        Hop(0.28f);
        Hop(1f);
        var strips = Strips();
        Assert.Equal(14, strips.Length);
        Assert.Equal("Grass-10", strips[0]);
        Assert.Equal("Grass50", strips[^2]);
        Assert.Equal(10f, PetY, 3);
        Assert.Null(GameHarness.Find("Grass-20"));
    }

    [Theory]
    [InlineData(false, 15.5f, MiniGameControl.MiniGmEnums.EnterPanel)]
    [InlineData(false, 16.4f, MiniGameControl.MiniGmEnums.GameOver)]
    [InlineData(true, 15.5f, MiniGameControl.MiniGmEnums.EnterPanel)]
    [InlineData(true, 16.4f, MiniGameControl.MiniGmEnums.GameOver)]
    public void TheCameraCreepsOnAfterAHopAndEndsTheRoundFifteenPointEightSecondsLater(bool hopWhileAhead, float after, MiniGameControl.MiniGmEnums state)
    {
        QuietRoads();
        Hop(0f);
        if (hopWhileAhead)
        {
            // Ten seconds on the camera is ahead of the pet; a hop then does not call it back.
            Game.Seconds(10f);
            Assert.True(Cross.Camerax!.position.Y > PetY);
            Hop(0f);
            Game.Seconds(after - 10f);
        }
        else
        {
            Game.Seconds(after);
        }

        Assert.Equal(state, State);
    }

    [Fact]
    public void ACoinScoresAndAVehicleEndsTheRound()
    {
        QuietRoads();
        for (var k = 0; k < 8; k++)
        {
            Hop();
        }

        Assert.Equal(40f, PetY, 3);
        Assert.Equal(CrossRoadSceneBuilder.PointsPerCoin, MiniGameControl.Points);
        Assert.Null(GameHarness.Find("Coin40"));

        // A car driven onto the pet.
        var car = GameHarness.Find("Road40")!.GetComponentInChildren<CrossMove>()!;
        car.tag = CrossMove.Tag;
        car.enabled = false;
        car.transform.position = new Vector3(0f, 40f, 0f);
        Game.Seconds(0.5f);
        Game.RealSeconds(0.4f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, State);

        // A continue lays a fresh field with the pet at its start and the score kept.
        SetCoins(500);
        Game.Tap(MiniGamePanelsBuilder.ContinueCoins);
        Game.RealSeconds(0.5f);
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, State);
        Assert.Equal(0f, PetY);
        Assert.Equal(CrossRoadSceneBuilder.PointsPerCoin, MiniGameControl.Points);
    }
}
