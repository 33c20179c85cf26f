/*
 * Plays the ledge game with its two jump buttons and with bees and coins placed by hand. The
 * constructor restarts the round, then silences the spawns and clears what they left, so each test
 * begins with the pet on ledge 0 and nothing else in flight. Drop brings a bee or coin to a chosen
 * spot, Ledge tells where the pet stands, and Runner gives the live pet. The order in the
 * constructor matters: the restart comes before the cancelling, and the clearing comes last.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.MiniGames.SawJump;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>Avoid Bee Stings' rules, played by its two jump buttons on the real ledges and physics.</summary>
public sealed class SawJumpTests : CatalogueGameTest
{
    public SawJumpTests()
        : base(SawJumpGame.Record)
    {
        // No bee or coin comes unless a test brings it: the spawns and the warned bee on its way are stopped,
        // what came is cleared, and the pet starts again from its place.
        Game.Seconds(0.4f);
        // The restart goes first, so that any timers or coroutines it sets going are stopped by
        // the two calls after it.
        Runner.PlayAgain();
        Runner.CancelInvoke();
        Runner.StopAllCoroutines();
        // A kinematic body ignores gravity. It is freed by hand because the calls just cancelled
        // may include one that would have done so.
        Runner.GetComponent<Rigidbody2D>()!.isKinematic = false;
        foreach (var at in Runner.PosToInstaEnemy.Concat(Runner.PosCoins))
        {
            // The Warning child belongs to the spawn point and must stay. ToList takes a snapshot,
            // so destroying children doesn't disturb the loop.
            foreach (var child in at.children.Where(c => c.name != "Warning").ToList())
            {
                EngineObject.Destroy(child.gameObject);
            }
        }

        Game.Frames(2);
    }

    private static PlayerSawJump Runner => PlayerSawJump.Instance ?? throw new InvalidOperationException("no pet");

    /// <summary>The ledge the pet stands on (its feet within a hair of its top), or −1.</summary>
    private static int Ledge()
    {
        var feet = Runner.transform.position.Y;
        // The index counts up from the bottom ledge, 0. In mid-leap no floor is within 0.05 of the
        // feet and FindIndex gives −1.
        return Array.FindIndex(SawJumpSceneBuilder.Floors, y => MathF.Abs(feet - y) < 0.05f);
    }

    private GameObject Drop(GameObject template, Vector3 at)
    {
        var copy = EngineObject.Instantiate(template, at, Vector3.Zero);
        copy.SetActive(true);
        Game.Frames(2);
        return copy;
    }

    [Theory]
    [InlineData(new[] { "JumpUp" }, 1)]
    [InlineData(new[] { "JumpUp", "JumpUp" }, 2)]
    [InlineData(new[] { "JumpUp", "JumpDown" }, 0)]
    [InlineData(new[] { "JumpDown" }, -1)]
    public void ALeapLandsOnTheLedgeAboveAndADropOnTheOneBelow(string[] presses, int ledge)
    {
        Assert.Equal(0, Ledge());
        foreach (var press in presses)
        {
            Game.Tap(press);
            // The wait lets the leap finish, since a press made during it would be ignored.
            Game.Seconds(2.5f);
        }

        if (ledge < 0)
        {
            // Through the bottom ledge is the thorns.
            Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, MiniGameControl.CurrectMini);
            return;
        }

        Assert.Equal(ledge, Ledge());
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, MiniGameControl.CurrectMini);
    }

    [Fact]
    public void ASecondPressWithinTheLeapIsIgnored()
    {
        Game.Tap(nameof(PlayerSawJump.JumpUp));
        Game.Seconds(0.3f);
        Game.Tap(nameof(PlayerSawJump.JumpUp));
        Game.Seconds(2.5f);
        // The second press came 0.3 seconds into the leap. Had it been kept or queued, the pet
        // would stand on ledge 2.
        Assert.Equal(1, Ledge());
    }

    [Fact]
    public void ThePetTurnsAtEachHedge()
    {
        // The pet sets off to the right, has turned once by 2 seconds and again by 5.5.
        Assert.Equal(1f, Runner.Heading);
        Game.Seconds(2f);
        Assert.Equal(-1f, Runner.Heading);
        Game.Seconds(3.5f);
        Assert.Equal(1f, Runner.Heading);
    }

    [Fact]
    public void CoinsScoreAndSpeedTheGameUpToItsLimit()
    {
        var scales = new List<float>();
        for (var k = 0; k < 9; k++)
        {
            // The pet's position is at its feet, so a quarter unit higher puts the coin inside its
            // body. The index wraps round, so the coin templates are used in turn.
            Drop(Runner.Coin[k % Runner.Coin.Count], Runner.transform.position + new Vector3(0f, 0.25f, 0f));
            scales.Add(Time.timeScale);
        }

        // Each coin adds 0.1 to the time scale up to 1.8, so the eighth reaches the limit and the
        // ninth changes nothing, though it still scores. Rounding hides the float error of the
        // repeated sums.
        Assert.Equal([1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.6f, 1.7f, 1.8f, 1.8f], scales.Select(s => MathF.Round(s, 2)));
        Assert.Equal(9 * SawJumpSceneBuilder.PointsPerCoin, MiniGameControl.Points);
    }

    [Fact]
    public void ABeeFromTheRightFliesLeftAndItsStingEndsTheRoundAMomentLater()
    {
        var bee = Drop(Runner.Saw!, new Vector3(5f, 0f, 0f));
        var x = bee.transform.position.X;
        Game.Seconds(0.2f);
        Assert.True(bee.transform.position.X < x);

        Drop(Runner.Saw!, Runner.transform.position + new Vector3(0f, 0.25f, 0f));
        Assert.False(Runner.Picture!.activeSelf);
        Game.Seconds(0.55f);
        // The picture goes at once, but the loss is reported only between about 0.55 and 0.8
        // seconds after the sting.
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, MiniGameControl.CurrectMini);
        Game.Seconds(0.25f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, MiniGameControl.CurrectMini);
    }

    [Fact]
    public void AContinueBringsThePetBackAtItsStartAndTheRoundsCoinsArePaidAtHome()
    {
        var coins = PrefsSave.Coins;
        Drop(Runner.Coin[0], Runner.transform.position + new Vector3(0f, 0.25f, 0f));
        // The coin raises the time scale and the leap leaves ledge 0, so the checks after the
        // continue can pass only if both were reset.
        Game.Tap(nameof(PlayerSawJump.JumpUp));
        Game.Seconds(2.5f);
        Drop(Runner.Saw!, Runner.transform.position + new Vector3(0f, 0.25f, 0f));
        Game.RealSeconds(1f);

        // The price added here is spent by the continue, so the balance at home differs from the
        // start by the one coin's points alone.
        PrefsSave.instance!.AdCoins(SawJumpGame.Record.ContinuePrice);
        Game.Tap(MiniGamePanelsBuilder.ContinueCoins);
        Game.RealSeconds(0.6f);
        Assert.True(Runner.Picture!.activeSelf);
        Assert.Equal(0, Ledge());
        Assert.Equal(1f, Time.timeScale);

        LoseAndGoHome(() => Drop(Runner.Saw!, Runner.transform.position + new Vector3(0f, 0.25f, 0f)));
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
        Assert.Equal(coins + SawJumpSceneBuilder.PointsPerCoin, PrefsSave.Coins);
    }
}
