using PetHome.Engine;
using PetHome.Game.MiniGames.CrossRoad;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;
using PetHome.Game.Tests.Art;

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

    private static int[] Orders(Transform t) => [.. t.GetComponentsInChildren<Drawable>().Select(static d => d.sortingOrder)];

    [Fact]
    public void NearerThingsAreDrawnOverFartherOnesAndThePetGoesWithTheStripItIsOver()
    {
        var strips = Row();
        var ground = strips.Select(static s => s.Find("Ground")!.GetComponent<Drawable>()!.sortingOrder).ToArray();
        var standing = strips.Select(s => Orders(s).Where(static o => o > StripOrder.Ground / 2).DefaultIfEmpty(int.MinValue).Max()).ToArray();
        for (var k = 1; k < strips.Count; k++)
        {
            Assert.True(ground[k] < ground[k - 1], $"{strips[k].name}'s ground is drawn before the nearer {strips[k - 1].name}'s");
        }

        Assert.True(ground.Max() < Orders(Cross.Player!).Min());
        var pet = Orders(Cross.Player!).Distinct().Single();
        var at = strips.FindIndex(static s => s.name == "Grass0");
        Assert.True(Orders(strips[at]).Max() < pet && pet < Orders(strips[at - 1]).Where(static o => o > StripOrder.Ground / 2).Min());

        // In the air towards the strip ahead, the pet is drawn over that strip's things too.
        QuietRoads();
        Game.Tap(CrossRoadSceneBuilder.Click);
        Game.Seconds(0.1f);
        Assert.True(standing[at + 1] < Orders(Cross.Player!).Distinct().Single());
    }

    [Fact]
    public void RowsAheadShowSmallerAndHigherUpTheScreenAsTheyAreSeenAtAnAngle()
    {
        var camera = Camera.main!;
        var half = CrossManager.Gap * 0.5f;
        float Bottom(float y) => camera.WorldToScreenPoint(new Vector3(0f, y - half, 0f)).Y;
        float Top(float y) => camera.WorldToScreenPoint(new Vector3(0f, y + half, 0f)).Y;
        float Width(float y) => camera.WorldToScreenPoint(new Vector3(1f, y, 0f)).X - camera.WorldToScreenPoint(new Vector3(0f, y, 0f)).X;
        for (var y = 0f; y < 30f; y += CrossManager.Gap)
        {
            Assert.True(Bottom(y + CrossManager.Gap) >= Top(y) - 0.01f);
            Assert.True(Top(y + CrossManager.Gap) - Bottom(y + CrossManager.Gap) < Top(y) - Bottom(y));
            Assert.True(Width(y + CrossManager.Gap) < Width(y));
        }

        // The pet stands in the lower part of the screen, with the roads ahead above it.
        var pet = camera.WorldToScreenPoint(Cross.Player!.position);
        Assert.InRange(pet.Y, 0f, Screen.height * 0.5f);
        Assert.InRange(pet.X, (Screen.width * 0.5f) - 1f, (Screen.width * 0.5f) + 1f);
    }

    [Fact]
    public void AFrameOfTheFieldIsDrawnInAFewCallsAndAllocatesNothing()
    {
        Game.Seconds(1f);
        var context = new RecordingContext { EdgeFeather = 1f };
        context.Render();
        var calls = context.TriangleCalls + context.Images.Count;
        Assert.InRange(calls, 20, 80);

        // Once warm (the first frames grow the shared buffers), a frame drawn and a frame played make no garbage.
        context.Render();
        context.Render();
        var before = GC.GetAllocatedBytesForCurrentThread();
        context.Render();
        var drawn = GC.GetAllocatedBytesForCurrentThread();
        Game.Frames(1);
        Assert.Equal((0L, 0L), (drawn - before, GC.GetAllocatedBytesForCurrentThread() - drawn));
    }
}
