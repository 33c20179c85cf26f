/*
 * Taps bees and steers them into the pet, then checks planets, points, speed and hearts. The
 * constructor turns videos off and starts a round, so the continue offered is the one for coins.
 * Taps and bumps would disturb each other, so tests switch the pet's collider off while they tap,
 * and the hearts test switches it on again once the pet has landed.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.MiniGames.CosmicBee;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>Cosmic Pet's rules, played by tapping the bees by name (Piece1 circles the planet above the pet, Piece2 the next one up).</summary>
public sealed class CosmicBeeTests : MiniGameVisitTest
{
    public CosmicBeeTests()
    {
        NoVideos();
        EnterFromChooser(CosmicBeeGame.Record);
        Play();
        Game.Frames(2);
    }

    private static CosmicBeeControll Cosmic => CosmicBeeControll.Instance ?? throw new InvalidOperationException("no Cosmic Pet");

    /// <summary>
    /// A lost heart is a deactivated object, so the active ones are the hearts left.
    /// </summary>
    private static int HeartsShown => Cosmic.Hearts.Count(h => h.activeSelf);

    /// <summary>The bees leave the pet alone, so only taps count.</summary>
    private static void Untouchable() => Cosmic.Player!.GetComponent<CircleCollider2D>()!.enabled = false;

    /// <summary>The bee <paramref name="name"/> flies through its planet's centre, where the pet stands, and out again.</summary>
    private void Bump(string name)
    {
        // Radius zero puts the bee on its planet's centre for three frames, long enough to touch
        // the pet. Restoring it ends the contact, so the next call counts as a new bump. It works
        // only for the planet the pet stands on.
        var bee = GameHarness.Get<ObstaclesMove>(name)!;
        var radius = bee.Radius;
        bee.Radius = 0f;
        Game.Frames(3);
        bee.Radius = radius;
        Game.Frames(3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(9)]
    public void EachTapAddsTwoPlanetsSinksOneAndSpeedsUpToItsLimit(int taps)
    {
        Untouchable();
        for (var n = 1; n <= taps; n++)
        {
            Game.Tap("Piece" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The flight must be over before the next tap, which would otherwise be ignored.
            Game.Seconds(1.1f);
        }

        // A round starts with two planets, so nine taps make 2 * 9 + 2 = 20.
        Assert.Equal((2 * taps) + 2, Cosmic.Spawned);
        Assert.Equal(-CosmicBeeControll.Step * taps, Cosmic.CaseForPrefabs!.localPosition.Y, 2f);
        Assert.Equal(taps * CosmicBeeSceneBuilder.PointsPerTap, MiniGameControl.Points);
        // Three taps give 1.3, unless TopSpeed is lower; nine would give 1.9 under the same limit.
        Assert.Equal(MathF.Min(1f + (0.1f * taps), CosmicBeeControll.TopSpeed), Time.timeScale, 3);

        // The pet stands on the planet it flew to.
        var planet = GameHarness.Find("Station" + taps.ToString(System.Globalization.CultureInfo.InvariantCulture))!.transform.position;
        Assert.Equal(planet.X, Cosmic.Player!.transform.position.X, 1f);
        Assert.Equal(planet.Y, Cosmic.Player.transform.position.Y, 2f);
    }

    [Fact]
    public void ASecondTapDuringTheFlightIsIgnored()
    {
        Untouchable();
        Game.Tap("Piece1");
        Game.Seconds(0.5f);
        // Half a second in, the pet is still flying, so this tap must add neither planets nor
        // points: 2 + 2 = 4 planets and one tap's score.
        Game.Tap("Piece2");
        Game.Seconds(1f);
        Assert.Equal(4, Cosmic.Spawned);
        Assert.Equal(CosmicBeeSceneBuilder.PointsPerTap, MiniGameControl.Points);
    }

    [Fact]
    public void ThreeBumpsEmptyTheHeartsTheFourthEndsTheRoundAndAContinueRestoresThem()
    {
        Untouchable();
        Game.Tap("Piece1");
        Game.Seconds(1.1f);
        Cosmic.Player!.GetComponent<CircleCollider2D>()!.enabled = true;
        Game.Frames(2);

        // The pet stands on Station1 now.
        foreach (var hearts in (int[])[2, 1, 0])
        {
            Bump("Piece1");
            Assert.Equal(hearts, HeartsShown);
            // The round goes on even at zero hearts; it takes one more bump to end it.
            Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, State);
        }

        Bump("Piece1");
        Game.RealSeconds(0.3f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, State);
        // The field is hidden by scaling it to nothing, and the continue has to scale it back.
        Assert.Equal(Vector3.Zero, Cosmic.transform.localScale);

        SetCoins(500);
        Game.Tap(MiniGamePanelsBuilder.ContinueCoins);
        Game.RealSeconds(0.5f);
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, State);
        Assert.Equal(3, HeartsShown);
        Assert.Equal(Vector3.One, Cosmic.transform.localScale);
        // The planets start over at two while the points earned before the loss stay.
        Assert.Equal(2, Cosmic.Spawned);
        Assert.Equal(CosmicBeeSceneBuilder.PointsPerTap, MiniGameControl.Points);
        Assert.Equal(500 - CosmicBeeGame.Record.ContinuePrice, PrefsSave.Coins);
    }
}
