/*
 * Plays HopGame in its real scene, checking how the lane is laid, how it gets harder, and how
 * landings and misses are handled. The constructor starts the game with four tiles laid and the
 * lane at rest until the pet is pressed. Tests on the later lane call CreatePrefab directly
 * instead of playing that far. Tests on landing move and shrink the tiles ahead, so that a pet
 * kept in the middle hits or misses as planned.
 */
using PetHome.Engine;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.MiniGames.Hop;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>HopGame's rules: a press on the pet (Pet) starts the slide; the tiles' pictures are Tile1, Tile2, … and their places on the lane Spot1, Spot2, ….</summary>
public sealed class HopTests : MiniGameVisitTest
{
    public HopTests()
    {
        EnterFromChooser(HopGame.Record);
        Play();
    }

    private static HopManager Hop => HopManager.instance ?? throw new InvalidOperationException("no HopGame");

    private static Transform Spot(int n) => GameHarness.Find("Spot" + n)!.transform;

    private static float PetX => Hop.Character!.localPosition.X;

    [Fact]
    public void AFreshLaneHasFourTilesFiveApartAndWaitsForThePress()
    {
        // Tile n lies at 5n along the lane, and the first is straight ahead of the pet.
        Assert.Equal([5f, 10f, 15f, 20f], Enumerable.Range(1, 4).Select(static n => Spot(n).localPosition.Y));
        Assert.Equal(0f, Spot(1).localPosition.X);
        Game.RealSeconds(1f);
        Assert.Equal(Vector3.Zero, Hop.CaseFor!.localPosition);
        Assert.False(HopManager.IsClicked);
    }

    /// <summary>
    /// Each 21st tile takes 0.1 off the size and adds 0.05 to the speed. By tile 300 that would be
    /// fourteen steps, but the size stops at 0.5 (reached at tile 105) and the speed at 1.4 (tile
    /// 168).
    /// </summary>
    [Theory]
    [InlineData(21, 0.9f, 1.05f)]
    [InlineData(42, 0.8f, 1.1f)]
    [InlineData(300, 0.5f, 1.4f)]
    public void EveryTwentyFirstTileIsSmallerAndTheGameFasterUpToTheirLimits(int tiles, float scale, float speed)
    {
        // Starts at 5 because the fresh lane already holds tiles 1 to 4, so the last call lays the
        // tile numbered tiles.
        for (var n = 5; n <= tiles; n++)
        {
            Hop.CreatePrefab();
        }

        Assert.Equal(scale, Spot(tiles).localScale.X, 3);
        Assert.Equal(speed, Hop.Speed, 3);
        Assert.Equal(speed, Time.timeScale, 3);
        if (tiles == 21)
        {
            // The size changes at the 21st tile itself; the one before it is still full size.
            Assert.Equal(1f, Spot(20).localScale.X);
        }
    }

    [Fact]
    public void EverySixthTileCarriesACoinAndTheTintNeverTurnsToTheLastColour()
    {
        var tints = new HashSet<Color>();
        for (var n = 5; n <= 120; n++)
        {
            Hop.CreatePrefab();
            tints.Add(HopManager.CurrectColor);
        }

        // A coin is an extra child of the tile's picture, so more than one child marks a tile that
        // carries one. The expected list is 6, 12, up to 120.
        var withCoins = Enumerable.Range(1, 120).Where(static n => Spot(n).GetChild(0).childCount > 1);
        Assert.Equal(Enumerable.Range(1, 20).Select(static k => 6 * k), withCoins);
        Assert.DoesNotContain(HopSceneBuilder.Tints[^1], tints);
        Assert.True(tints.Count > 2, "the tint changes");
    }

    [Fact]
    public void ALandingOnATileLaysTheNextAndAMissEndsTheRoundWhileReleasingKeepsTheSlide()
    {
        // Tile 2 is put in the middle for the pet to land on. Tile 3 goes to the side and shrinks,
        // so a pet that is never steered must miss it.
        Spot(2).localPosition = new Vector3(0f, 10f, 0f);
        Spot(3).localPosition = new Vector3(HopSceneBuilder.LaneSide, 15f, 0f);
        Spot(3).localScale = new Vector3(0.3f, 0.3f, 1f);
        Game.Tap("Pet");
        Game.Seconds(HopCharacter.Period + 0.05f);
        Assert.True(Hop.CaseFor!.localPosition.Y < -5f, "the lane slides on after the finger is lifted");
        // Four tiles at the start plus the one laid by the first landing.
        Assert.Equal(5, Hop.CaseFor.childCount);
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, State);

        Game.Seconds(HopCharacter.Period);
        Game.RealSeconds(0.5f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, State);
        Assert.Equal(0f, Time.timeScale);

        // A continue lays a fresh lane, and the miss zone meets the next miss too.
        SetCoins(500);
        // The coins continue, whether or not a video is ready by now.
        Panels.PayToContinue(true);
        Game.RealSeconds(0.5f);
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, State);
        // This time tile 2 is already out of reach, so the miss comes one tile sooner than in the
        // first round.
        Spot(2).localPosition = new Vector3(HopSceneBuilder.LaneSide, 10f, 0f);
        Spot(2).localScale = new Vector3(0.3f, 0.3f, 1f);
        Game.Tap("Pet");
        Game.Seconds(HopCharacter.Period + 0.05f);
        Game.RealSeconds(0.5f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, State);
    }

    [Theory]
    [InlineData(-3000f, -HopSceneBuilder.LaneSide)]
    [InlineData(3000f, HopSceneBuilder.LaneSide)]
    public void ThePetNeverLeavesTheLaneHoweverFarTheFingerGoes(float dx, float side)
    {
        // Nothing to miss: the pet may go where the finger takes it.
        Hop.MissZone!.enabled = false;
        // The finger goes far beyond the lane's edge, and the pet must stop exactly at LaneSide.
        Game.Drag("Pet", dx, 0f, 0.6f);
        Assert.Equal(side, PetX, 3);
    }
}
