/*
 * Plays the road game by its tap control and by dropping copies of its obstacles and stars onto
 * the waiting car. CatalogueGameTest is given the game's record, and the tests take the round as
 * already under way, so none of them calls a play step. The tap test first calls QuietRoad, so
 * that passing traffic can't end its round. The others leave the traffic on and cause their own
 * hits through DropOnCar. Counts and sides are read from RoadInManager's static members, cars and
 * barriers from its instance.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.MiniGames.RoadIn;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>Place the cookie's rules, entered as the chooser's button enters it and played by the tap control.</summary>
public sealed class RoadInTests() : CatalogueGameTest(RoadInGame.Record)
{
    private static RoadInManager Road => RoadInManager.Instance ?? throw new InvalidOperationException("no road");

    /// <summary>The traffic stopped and cleared, so only what a test puts on the road is there.</summary>
    private void QuietRoad()
    {
        // The timed calls are cancelled first, so none can bring a new car after the restart has
        // cleared the road. The wait then outlasts the second for which taps are held back after a
        // continue.
        Road.CancelInvoke();
        Road.RestartAll(false, false);
        Game.Seconds(1.1f);
    }

    /// <summary>
    /// With no car waiting this throws, so a drop made at the wrong moment fails here with a clear
    /// message.
    /// </summary>
    private static GameObject Waiting => Road.item ?? throw new InvalidOperationException("no car waiting");

    /// <summary>A copy of <paramref name="template"/> dropped onto the waiting car.</summary>
    private void DropOnCar(GameObject template)
    {
        var copy = EngineObject.Instantiate(template, Waiting.transform.position, Vector3.Zero);
        copy.SetActive(true);
        // The contact is found and handled in the frames after the copy appears, so callers can
        // check its effect at once.
        Game.Frames(3);
    }

    [Fact]
    public void TapsCountOnTheBarrierAndTheFourthMovesPlayToTheUpperSide()
    {
        QuietRoad();
        Game.Tap(RoadInSceneBuilder.TapControl);
        Assert.False(Road.StopCarBorder!.enabled);

        // A tap while the barrier is still up does nothing.
        Game.Seconds(0.5f);
        Game.Tap(RoadInSceneBuilder.TapControl);
        Game.Seconds(0.6f);
        // The count starts at 1, so one counted tap makes 2. Had the tap at half a second counted
        // as well, it would be 3.
        Assert.Equal(2, RoadInManager.CountInt);
        Assert.True(Road.StopCarBorder.enabled);

        Game.Tap(RoadInSceneBuilder.TapControl);
        Game.Seconds(1.1f);
        Game.Tap(RoadInSceneBuilder.TapControl);
        Game.Seconds(1.1f);
        Assert.False(RoadInManager.UpDown);
        // Kept to show that the fourth counted tap, which brings the count to 5 and switches
        // sides, brings no further car to the lower side.
        var lastLower = Road.item;

        Game.Tap(RoadInSceneBuilder.TapControl);
        Game.Seconds(0.5f);
        Assert.Equal(5, RoadInManager.CountInt);
        Assert.True(RoadInManager.UpDown);
        Game.Seconds(1f);
        Assert.True(Road.StopCarBorder.enabled);
        Assert.Same(lastLower, Road.item);
        Assert.Equal(RoadInManager.UpperView, Road.Camera!.localPosition.Y, 3);

        // The upper side's first tap brings its car; the car leaves facing the other way.
        Game.Tap(RoadInSceneBuilder.TapControl);
        Assert.False(Road.StopCarBorder1!.enabled);
        Game.Seconds(1.1f);
        Assert.True(Road.StopCarBorder1.enabled);
        Assert.Equal(180f, Road.item1!.transform.eulerAngles.Z, 1);
    }

    [Fact]
    public void ACrashLosesTheRoundAndTapsWaitASecondAfterTheContinueWhichClearsTheRoad()
    {
        Game.Seconds(1.1f);
        DropOnCar(Road.CarsObstacles[0]);
        Game.RealSeconds(0.3f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, MiniGameControl.CurrectMini);
        Assert.True(RoadInManager.playAgainbool);

        // Adding the price makes sure that the coin button can be paid, whatever the balance was.
        PrefsSave.instance!.AdCoins(RoadInGame.Record.ContinuePrice);
        Game.Tap(MiniGamePanelsBuilder.ContinueCoins);
        Game.RealSeconds(0.4f);
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, MiniGameControl.CurrectMini);
        // The continue empties the lanes, but new traffic may already have started in the 0.4
        // seconds since, so one car in a lane is allowed.
        Assert.All(Road.PosToInstaCarsObstacles, lane => Assert.True(lane.childCount <= 1));

        var count = RoadInManager.CountInt;
        Game.Tap(RoadInSceneBuilder.TapControl);
        Game.Seconds(0.5f);
        // This tap came about 0.4 seconds after the continue, too early to count. The next comes
        // more than a second later and adds one.
        Assert.Equal(count, RoadInManager.CountInt);
        Game.Seconds(0.6f);
        Game.Tap(RoadInSceneBuilder.TapControl);
        Game.Seconds(0.5f);
        Assert.Equal(count + 1, RoadInManager.CountInt);
    }

    [Fact]
    public void OutsidePlayTheGameStandsStillAndStarsDoNotScore()
    {
        Game.Seconds(1f);
        var car = Road.PosToInstaCarsObstacles[0].GetChild(0);
        Game.Tap(MiniGamePanelsBuilder.Pause);
        Game.RealSeconds(0.3f);
        var at = car.position;
        // The star is laid on the car during the pause and stays there. It must score nothing
        // while the clock stands and then score once play resumes, which shows that the contact
        // was held back and not missed.
        var star = EngineObject.Instantiate(Road.Star!, Waiting.transform.position, Vector3.Zero);
        star.SetActive(true);
        Game.RealSeconds(1f);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(at, car.position);
        Assert.Equal(0, MiniGameControl.Points);

        Game.Tap(MiniGamePanelsBuilder.Resume);
        Game.RealSeconds(0.5f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(RoadInSceneBuilder.PointsPerStar, MiniGameControl.Points);
    }

    [Fact]
    public void AStarCaughtIsPaidAsCoinsWhenTheRoundEndsAtHome()
    {
        var coins = PrefsSave.Coins;
        DropOnCar(Road.Star!);
        DropOnCar(Road.Star!);
        Assert.Equal(2 * RoadInSceneBuilder.PointsPerStar, MiniGameControl.Points);

        // The crash ends the round without taking away what the two stars earned.
        LoseAndGoHome(() => DropOnCar(Road.CarsObstacles[1]));
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
        Assert.Equal(coins + (2 * RoadInSceneBuilder.PointsPerStar), PrefsSave.Coins);
    }
}
