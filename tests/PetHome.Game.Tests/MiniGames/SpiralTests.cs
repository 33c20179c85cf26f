/*
 * Checks the tower game through its single tap control: the wait for the first tap, the stepwise
 * rise, the jump, the order of sections and the hit on a thorn. The constructor starts the round,
 * but the tower stands still until a test taps. Tests about the tower or the jump first call
 * Untouchable, so that no thorn ends the round, while the thorn test leaves the pet open to hits.
 * Tower gives the live manager and Pattern turns its sections into a string that can be compared.
 */
using PetHome.Engine;
using PetHome.Game.Host;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.MiniGames.Spiral;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>Spiral's rules, tapping the whole field by name (Jump).</summary>
public sealed class SpiralTests : MiniGameVisitTest
{
    public SpiralTests()
    {
        Ads.IHaveWW = false;
        EnterFromChooser(SpiralGame.Record);
        Play();
    }

    private static SpiralManager Tower => SpiralManager.instance ?? throw new InvalidOperationException("no Spiral");

    /// <summary>The templates of the tower's sections, bottom last: template 1 is the one with two thorns.</summary>
    private static string Pattern()
    {
        var kinds = new List<char>();
        foreach (Transform section in Tower.CaseFor!)
        {
            // Only a count of exactly two hazard pieces gives 1, any other count gives 0, so three
            // alternating sections read 010 or 101.
            kinds.Add(section.GetComponentsInChildren<SpiralPiece>().Count(static p => p.gameObject.CompareTag(SpiralManager.HazardTag)) == 2 ? '1' : '0');
        }

        return new string([.. kinds]);
    }

    /// <summary>
    /// With its collider off the pet meets nothing, though it still jumps and the tower still
    /// rises.
    /// </summary>
    private static void Untouchable() => Tower.MainChar!.GetComponent<CircleCollider2D>()!.enabled = false;

    [Fact]
    public void TheTowerWaitsForTheFirstTapThenRisesOneStepInEachTurnAndSpeedsUpToItsTop()
    {
        Untouchable();
        Assert.Equal(0.8f, Time.timeScale, 3);
        Game.Seconds(2f);
        Assert.Equal(0f, Tower.CaseFor!.position.Y);
        Assert.Equal(SpiralManager.FirstSections, Tower.Sections);

        Game.Tap(SpiralSceneBuilder.Tap);
        // One turn lasts Speed seconds and lifts the tower by Rise. The four turns waited for
        // below bring it to five times Rise, with the time scale at its top.
        Game.Seconds(Tower.Speed);
        Assert.InRange(Tower.CaseFor!.position.Y, SpiralManager.Rise - 0.2f, SpiralManager.Rise + 0.2f);
        Assert.Equal(1.0f, Time.timeScale, 3);
        Game.Seconds(4f * Tower.Speed);
        Assert.Equal(SpiralManager.TopScale, Time.timeScale, 3);
        Assert.Equal(SpiralManager.MostSections, Tower.Sections);
        Assert.InRange(Tower.CaseFor!.position.Y, (5f * SpiralManager.Rise) - 0.3f, (5f * SpiralManager.Rise) + 0.3f);
    }

    [Fact]
    public void ATapJumpsOnlyFromStandingAndTheTemplatesAlternateAcrossRounds()
    {
        Untouchable();
        var first = Pattern();
        Assert.True(first is "010" or "101", first);
        Game.Tap(SpiralSceneBuilder.Tap);
        Game.Tap(SpiralSceneBuilder.Tap);
        var feet = Tower.MainChar!.transform.position.Y;
        Assert.Equal(SpiralPlayer.JumpState, Tower.MainChar!.State);
        Game.Seconds(0.2f);
        Game.Tap(SpiralSceneBuilder.Tap);
        // With the 0.2 seconds before it, this outlasts the whole jump, so the pet must be
        // standing again at its old height.
        Game.Seconds(SpiralPlayer.Airtime);
        Assert.Equal(SpiralPlayer.Normal, Tower.MainChar!.State);
        Assert.Equal(feet, Tower.MainChar!.transform.position.Y, 3);

        // The next round must go on from the lowest section: after a last 1 it has to begin with
        // 0, and so read 010.
        var last = Pattern()[^1];
        Ads.IHaveWW = false;
        Lose();
        SetCoins(100);
        Game.Tap(MiniGamePanelsBuilder.ContinueCoins);
        Game.RealSeconds(0.5f);
        Assert.False(Tower.Started);
        Assert.Equal(SpiralManager.FirstSections, Tower.Sections);
        var next = Pattern();
        Assert.True(next is "010" or "101", next);
        Assert.NotEqual(last, next[0]);
    }

    [Fact]
    public void AThornStopsTheGameAtOnceAndThePanelOpensATenthOfASecondLater()
    {
        Game.Tap(SpiralSceneBuilder.Tap);
        // The loop ends when a thorn stops the clock, and the limit of 900 frames keeps it from
        // running for ever if none is met.
        for (var n = 0; n < 900 && Time.timeScale > 0f; n++)
        {
            Game.Frames(1);
        }

        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, State);
        // Real seconds are needed here, because game time stands still once the time scale is 0.
        Game.RealSeconds(0.15f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, State);
    }
}
