/*
 * Plays FishGame in its real scene, checking the drifting river, the limits on the fish, and how
 * rounds score, end and continue. The constructor leaves the game started but untouched, and the
 * river stands still until a test touches the fish. From then on sections are made as the river
 * moves down, which tests follow through the position of CaseFor and the section count. Tests that
 * must outlast the urchins switch off the fish's collider first.
 */
using PetHome.Engine;
using PetHome.Game.Host;
using PetHome.Game.MiniGames.Fish;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>FishGame's rules, dragging the fish by name (Fish) to the pearls and urchins of section n (Pearl n, Urchin n).</summary>
public sealed class FishTests : MiniGameVisitTest
{
    public FishTests()
    {
        EnterFromChooser(FishGame.Record);
        Play();
    }

    private static FishManager Fish => FishManager.instance ?? throw new InvalidOperationException("no FishGame");

    private static float RiverY => Fish.CaseFor!.position.Y;

    [Fact]
    public void BeforeTheFirstTouchNothingDriftsAndNoSectionExists()
    {
        Game.Seconds(3f);
        Assert.Equal(0, Fish.Sections);
        Assert.Equal(0f, RiverY);
        Game.Tap(FishSceneBuilder.Fish);
        Assert.Equal(1, Fish.Sections);
        Game.Seconds(FishManager.StepTime);
        Assert.Equal(-FishManager.StepDown, RiverY, 1);
        Assert.Equal(2, Fish.Sections);
    }

    [Fact]
    public void AtMostFiveSectionsLiveTheOldestGoesAsTheSixthIsMade()
    {
        // An untouchable fish, so no urchin ends the round meanwhile.
        Fish.DragObj!.GetComponent<CircleCollider2D>()!.enabled = false;
        Game.Tap(FishSceneBuilder.Fish);
        // The touch makes section 1 and each step adds one, so four steps give five. The extra
        // half second keeps the check clear of the step's edge.
        Game.Seconds((4f * FishManager.StepTime) + 0.5f);
        Assert.Equal(FishManager.MostSections, Fish.Sections);
        Game.Seconds(FishManager.StepTime);
        Assert.Equal(FishManager.MostSections, Fish.Sections);
        Assert.Equal("Section2", Fish.CaseFor!.GetChild(0).name);
    }

    [Theory]
    [InlineData(-900f)]
    [InlineData(900f)]
    public void TheFishNeverLeavesItsLimits(float dx)
    {
        // A drag of 900 either way overshoots the reach, so the fish must stop at the limit on
        // that side, with its height unchanged.
        Game.Drag(FishSceneBuilder.Fish, dx, 0f, 0.3f);
        Assert.Equal(MathF.Sign(dx) * FishSceneBuilder.Reach, Fish.DragObj!.position.X, 3);
        Assert.Equal(FishSceneBuilder.FishY, Fish.DragObj!.position.Y, 3);
    }

    [Fact]
    public void APearlScoresAnUrchinEndsTheRoundAndAContinueWaitsForATouchAtTheSamePace()
    {
        Ads.IHaveWW = false;
        Game.Tap(FishSceneBuilder.Fish);
        Game.DragTo(FishSceneBuilder.Fish, "Pearl1", 0.2f);
        // The drag only lines the fish up with the pearl; the river needs these seconds to carry
        // the pearl down to it.
        Game.Seconds(6f);
        Assert.True(MiniGameControl.Points >= Fish.CollectPoints, "the fish in the pearl's column catches it");

        Game.DragTo(FishSceneBuilder.Fish, "Urchin2", 0.2f);
        // Stops at the frame the round ends, and after 200 frames at the latest, so a missed
        // urchin fails the check below instead of looping forever.
        for (var n = 0; n < 200 && State == MiniGameControl.MiniGmEnums.EnterPanel; n++)
        {
            Game.Frames(1);
        }

        Game.RealSeconds(0.2f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, State);
        Assert.Equal(0f, Time.timeScale);
        var points = MiniGameControl.Points;

        SetCoins(100);
        Game.Tap(MiniGamePanelsBuilder.ContinueCoins);
        Game.RealSeconds(0.5f);
        Assert.Equal(0, Fish.Sections);
        Assert.False(Fish.Scrolling);
        Assert.Equal(points, MiniGameControl.Points);
        // Drift is measured from where the river stands after the continue, so the test does not
        // depend on that position being 0.
        var y = RiverY;
        Fish.DragObj!.GetComponent<CircleCollider2D>()!.enabled = false;
        Game.Tap(FishSceneBuilder.Fish);
        Game.Seconds(FishManager.StepTime);
        Assert.InRange(y - RiverY, FishManager.StepDown - 0.5f, FishManager.StepDown + 0.5f);
    }
}
