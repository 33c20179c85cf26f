/*
 * Plays the staircase game by tapping screen halves, and checks hopping, falling, new pieces, the
 * time bar and the pay. The base class receives this game's record, and the tests begin in a round
 * ready for hops. Hop taps and waits for the landing, while Way gives the correct half for each
 * step, so a test makes the pet fall by asking for the way of a step of the other parity. The
 * staircase moves under the pet, so progress is read from the tiles' positions and the anchors'
 * children. Other tests set the bar or collect stars directly.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.MiniGames.HappyHop;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>Climb on invisible's rules, played by taps on the halves of the screen up the real cloud staircase.</summary>
public sealed class HappyHopTests() : CatalogueGameTest(HappyHopGame.Record)
{
    private static PlayerHappyHop Hopper => PlayerHappyHop.Instance ?? throw new InvalidOperationException("no pet");

    /// <summary>The hop up the staircase from step <paramref name="k"/>: the odd steps lie to the right.</summary>
    private static string Way(int k) => k % 2 == 0 ? HappyHopSceneBuilder.HopRight : HappyHopSceneBuilder.HopLeft;

    private void Hop(string half)
    {
        Game.Tap(half);
        // Taps during a hop are ignored, so the wait outlasts the hop by 0.1 seconds; without it
        // the next tap could be lost.
        Game.Seconds(PlayerHappyHop.HopSeconds + 0.1f);
    }

    private static IEnumerable<string> Pieces(Transform at) => at.children.Select(c => c.name);

    [Fact]
    public void HopsUpTheZigzagGoOnPastTheFirstStepsAndAWrongOneFalls()
    {
        for (var k = 0; k < 20; k++)
        {
            Hop(Way(k));
            Assert.True(PlayerHappyHop.IsGround, "hop " + k);
            Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, MiniGameControl.CurrectMini);
        }

        // The pet stands on step 20 after hops 0 to 19, and the way on is right. Way(21) gives
        // left, so this hop falls.
        Hop(Way(21));
        Game.RealSeconds(0.3f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, MiniGameControl.CurrectMini);
        Assert.False(Hopper.Picture!.activeSelf);
    }

    [Fact]
    public void ATapInTheMiddleHopsRightAndTapsDuringAHopAreIgnored()
    {
        var tile1 = Hopper.GroundInsta!.GetChild(1).position;
        Game.Tap(HappyHopSceneBuilder.TapControl);
        Game.Seconds(0.2f);
        // Only 0.2 seconds into the first hop, this tap must be dropped, leaving the count at 1.
        Game.Tap(HappyHopSceneBuilder.TapControl);
        Game.Seconds(0.5f);
        Assert.Equal(1, Hopper.Hops);
        // One hop to the right shifts the tile left by Sideways and down by Down, since the stairs
        // move and not the pet.
        Assert.Equal(tile1 + new Vector3(-PlayerHappyHop.Sideways, -PlayerHappyHop.Down, 0f), Hopper.GroundInsta.GetChild(1).position);
        Assert.True(PlayerHappyHop.IsGround);
    }

    [Fact]
    public void NewPiecesTakeTurnsAtTheAnchorsAndAContinueStartsAgainAtTheFirst()
    {
        Hop(Way(0));
        // Each hop adds one piece, first at NewPosToInsta and then at NewPosToInsta1. After the
        // continue both are empty and the turn is back at the first.
        Assert.Equal((1, 0), (Hopper.NewPosToInsta!.childCount, Hopper.NewPosToInsta1!.childCount));
        Hop(Way(1));
        Assert.Equal((1, 1), (Hopper.NewPosToInsta.childCount, Hopper.NewPosToInsta1.childCount));
        // Step 2 needs a hop to the right; Way(3) gives left and ends the round.
        Hop(Way(3));
        Game.RealSeconds(0.3f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, MiniGameControl.CurrectMini);

        // Adds exactly the price, so the continue can be paid whatever the purse held.
        PrefsSave.instance!.AdCoins(HappyHopGame.Record.ContinuePrice);
        Game.Tap(MiniGamePanelsBuilder.ContinueCoins);
        Game.RealSeconds(0.5f);
        Assert.Equal((0, 0), (Hopper.NewPosToInsta.childCount, Hopper.NewPosToInsta1.childCount));
        Assert.True(Hopper.Picture!.activeSelf);
        Assert.True(Hopper.FillPic!.fillAmount > 0.98f);
        Hop(Way(0));
        Assert.Equal((1, 0), (Hopper.NewPosToInsta.childCount, Hopper.NewPosToInsta1.childCount));
        Assert.True(PlayerHappyHop.IsGround);
    }

    [Fact]
    public void TheFirstStepsNeverUseTheFirstThreeKindsAndNothingIsTakenBeforeTheFirstHop()
    {
        var first = HappyHopSceneBuilder.Pieces.Take(PlayerHappyHop.FirstFillFrom).Select(p => p.Name).ToHashSet();
        // Five fresh staircases give a forbidden kind more chances to turn up than a single deal
        // would.
        for (var round = 0; round < 5; round++)
        {
            Hopper.PlayAgain();
            Game.Frames(3);
            Assert.Equal(0, MiniGameControl.Points);
            foreach (var tile in Hopper.GroundInsta!.children)
            {
                Assert.DoesNotContain(Pieces(tile).Single(), first);
            }
        }
    }

    /// <summary>
    /// A heart adds a tenth of the bar: 0.5 becomes 0.6, while 0.95 would pass the top and stops at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 1f)]
    [InlineData(0.5f, 0.6f)]
    public void AHeartGivesTimeBackUpToAFullBar(float before, float after)
    {
        Hopper.FillPic!.fillAmount = before;
        // The copy is placed on the pet and only then switched on, so the pet meets it without
        // hopping.
        var heart = EngineObject.Instantiate(Hopper.ObjectToInsta[0], Hopper.transform.position, Vector3.Zero);
        heart.transform.position -= new Vector3(0f, 0.28f, 0f);
        heart.SetActive(true);
        Game.Frames(2);
        Assert.Equal(after, Hopper.FillPic.fillAmount, 2);
    }

    [Fact]
    public void StarsSpeedTheGameUpAndTheBarThenDrainsFaster()
    {
        for (var k = 0; k < 9; k++)
        {
            Hopper.CollectPoint();
        }

        Assert.Equal(1.8f, Time.timeScale, 3);
        Assert.Equal(9 * HappyHopSceneBuilder.PointsPerStar, MiniGameControl.Points);
        var bar = Hopper.FillPic!.fillAmount;
        Game.RealSeconds(10f);
        // The bar drains in game time: 10 real seconds at 1.8 speed cost 18 seconds' worth of
        // BarSeconds.
        Assert.Equal(bar - (10f * 1.8f / PlayerHappyHop.BarSeconds), Hopper.FillPic.fillAmount, 0.01f);
    }

    [Fact]
    public void AnEmptyBarEndsTheRoundAndItsStarsArePaidAtHome()
    {
        var coins = PrefsSave.Coins;
        Hopper.CollectPoint();
        LoseAndGoHome(() =>
        {
            // An almost empty bar runs out within the three frames, ending the round by time and
            // not by a fall.
            Hopper.FillPic!.fillAmount = 0.001f;
            Game.Frames(3);
        });
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
        Assert.Equal(coins + HappyHopSceneBuilder.PointsPerStar, PrefsSave.Coins);
    }
}
