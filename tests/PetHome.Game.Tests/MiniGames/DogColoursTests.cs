/*
 * Plays Touch the Bee in its real scene and checks dealing, tapping, scoring and the round clock.
 * The constructor enters the game from the chooser, starts play and lets 0.2 seconds pass, so each
 * test begins in a running round. Tests then call Deal to replace the random board with known
 * pictures, tap tiles by name, and read the result from the manager's static instance, the shared
 * MiniGameControl points and Time.timeScale.
 */
using PetHome.Engine;
using PetHome.Game.Host;
using PetHome.Game.MiniGames.DogColours;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>Touch the Bee's rules, tapping the tiles by name (Tile0, Tile1, …).</summary>
public sealed class DogColoursTests : MiniGameVisitTest
{
    public DogColoursTests()
    {
        EnterFromChooser(DogColoursGame.Record);
        Play();
        Game.Seconds(0.2f);
    }

    private static DogCollorManager Bee => DogCollorManager.instance ?? throw new InvalidOperationException("no Touch the Bee");

    private static string Shows(int tile) => Bee.ParentObject!.GetChild(tile).GetComponent<DogTile>()!.Shows;

    /// <summary>A board of the set's <paramref name="pictures"/> in place of the dealt one.</summary>
    private void Deal(params int[] pictures)
    {
        // The restart comes first so that the fixed board is the one left standing.
        Bee.RestartAll(false, false);
        Bee.Deal(pictures.Length, pictures);
        Game.Frames(1);
    }

    [Fact]
    public void ABoardOfSixToTwentyTwoTilesIsDealtAtTheStartAndAfterEachScore()
    {
        Assert.InRange(Bee.Tiles, DogCollorManager.FewestTiles, DogCollorManager.MostTiles);
        // Picture 0 is the bee, so one tap on the odd tile makes all six alike and scores.
        Deal(1, 0, 0, 0, 0, 0);
        Game.Tap("Tile0");
        Game.Seconds(0.2f);
        Assert.InRange(Bee.Tiles, DogCollorManager.FewestTiles, DogCollorManager.MostTiles);
        Assert.Equal(Bee.CollectPoints, MiniGameControl.Points);
    }

    [Theory]
    [InlineData(0, "Flower")]
    [InlineData(1, DogCollorManager.Aim)]
    [InlineData(2, DogCollorManager.Aim)]
    [InlineData(3, DogCollorManager.Aim)]
    public void ATapTurnsTheBeeToTheFlowerAndAnyOtherPictureToTheBee(int picture, string becomes)
    {
        // The other five tiles differ among themselves, so no result of the tap can complete a
        // board and the points must stay at 0.
        Deal(picture, 1, 1, 2, 2, 3);
        Game.Tap("Tile0");
        Assert.Equal(becomes, Shows(0));
        Assert.Equal(0, MiniGameControl.Points);
    }

    [Fact]
    public void ABoardDealtAllAlikeScoresOnlyOnceATapMakesItAlikeAgain()
    {
        Deal(0, 0, 0, 0, 0, 0);
        Game.Seconds(1f);
        Assert.Equal(0, MiniGameControl.Points);
        // The first tap turns this bee to a flower and breaks the match; the second turns it back,
        // and that change is what scores.
        Game.Tap("Tile3");
        Assert.Equal(0, MiniGameControl.Points);
        Game.Tap("Tile3");
        Assert.Equal(Bee.CollectPoints, MiniGameControl.Points);
        Assert.Equal(1.1f, Time.timeScale, 3);
    }

    [Fact]
    public void EightBoardsSpeedTheClockToItsTopAndTheTimeRunsOutInAboutSeventeenSeconds()
    {
        for (var n = 0; n < 8; n++)
        {
            Deal(0, 0, 0, 0, 0, 1);
            Game.Tap("Tile5");
            Game.Seconds(0.2f);
        }

        Assert.Equal(DogCollorManager.TopSpeed, Time.timeScale, 3);
        Deal(1, 0, 0, 0, 0, 0);
        Ads.IHaveWW = false;
        // The round's 30 seconds run in scaled time. At about 1.8 times speed they last 30 / 1.8 =
        // 16.7 real seconds, between the two checks at 16.5 and 17.
        Game.RealSeconds(16.5f);
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, State);
        Game.RealSeconds(0.5f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, State);
        Assert.Equal("Out of time", Bee.Timer!.text);

        SetCoins(100);
        Game.Tap(MiniGamePanelsBuilder.ContinueCoins);
        Game.RealSeconds(0.5f);
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, State);
        // Precision 0 compares whole seconds, which absorbs the moment played since the continue.
        Assert.Equal(DogCollorManager.RoundTime, Bee.TimeLeft, 0);
        Assert.Equal(DogCollorManager.TopSpeed, Time.timeScale, 3);
        Assert.True(Bee.Tiles >= DogCollorManager.FewestTiles, "a continue deals a new board");
    }

    [Fact]
    public void TheClockRoundsToTheWholeSecond()
    {
        Deal(1, 0, 0, 0, 0, 0);
        // 29.6 seconds left still shows 30; after 0.3 more, 29.3 shows 29.
        Game.Seconds(0.4f);
        Assert.Equal("30", Bee.Timer!.text);
        Game.Seconds(0.3f);
        Assert.Equal("29", Bee.Timer!.text);
    }
}
