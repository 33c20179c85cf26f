/*
 * Plays the heap with the pointer and checks the steps, points, panel and bubbles that are left.
 * The constructor enters through the base class, starts the round and lets the heap settle, so a
 * test begins with ten steps. Most tests then drag with Chain and let game time run for the pops
 * and replacements. The step count, score counter and number flag are static on
 * BubbleBlastManager, while Bubbles gives the live instance and its board. Tests that need a
 * special case set a bubble's colour or number, or the steps left, before the drag, since the
 * chain is judged on those values.
 */
using PetHome.Engine;
using PetHome.Game.MiniGames.BubbleBlast;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>
/// Bubble Blast's rules, played by dragging across the first heap's bubbles by name. The first heap comes in
/// rows of three of a colour from the bottom left: Bubble1…Bubble3 are colour 0, Bubble30…Bubble32 colour 4
/// (Bubble32 numbered 3).
/// </summary>
public sealed class BubbleBlastTests : BubbleBlastTest
{
    /// <summary>
    /// A bubble joins by its distance from the chain, so a drag over a heap still falling would
    /// meet gaps that the tests do not expect.
    /// </summary>
    public BubbleBlastTests()
    {
        Play();

        // The heap settles into the jar.
        Game.Seconds(1.5f);
    }

    /// <summary>
    /// Throws when the bubble is gone, so a test that expects a pop asks Exists instead.
    /// </summary>
    private static BubbleControl Ball(string name) => GameHarness.Get<BubbleControl>(name) ?? throw new InvalidOperationException("no " + name);

    private static bool Exists(string name) => GameHarness.Find(name) is not null;

    /// <summary>
    /// A HaveNumb of zero means the bubble carries no number; only those above zero count.
    /// </summary>
    private static int Numbered() => Bubbles.CaseFor!.GetComponentsInChildren<BubbleControl>().Count(b => b.HaveNumb > 0);

    /// <summary>Press on the first bubble, through the others in turn, release.</summary>
    private void Chain(params string[] names)
    {
        // The pointer takes 0.2 s to reach each next bubble and touches what lies between, so
        // naming the ends of a row is enough: Bubble1 to Bubble5 also collects 2, 3 and 4.
        Game.Press(names[0]);
        foreach (var name in names.Skip(1))
        {
            Game.Move(name, 0.2f);
        }

        Game.Release();
    }

    [Fact]
    public void AChainOfTwoGoesBackAsItWasAndCostsNothing()
    {
        // Two bubbles are one short of the three that pop, so the release has to undo the
        // selection instead of spending a step.
        Chain("Bubble1", "Bubble2");
        Game.Frames(2);
        Assert.Equal(10, BubbleBlastManager.Steps);
        foreach (var name in (string[])["Bubble1", "Bubble2"])
        {
            var ball = Ball(name);
            Assert.False(ball.Collected);
            Assert.Equal(BubbleControl.NormalScale, ball.transform.localScale.X);
            Assert.Equal(0, ball.Face!.sortingOrder);
            Assert.Equal(BubbleBlastSceneBuilder.Faces[0], ball.FaceColor);
            // Single also demands that the face has exactly one unselected look; the picture must
            // be back to that one, not merely the face name.
            Assert.Equal(ball.Looks.Single(l => l.Face == ball.FaceColor && !l.Selected).Uv, ball.Face.uvRect);
        }

        // The list has to be emptied on release as well, or the next chain would start with these
        // two in it.
        Assert.Empty(Bubbles.ListOfBubbles);
    }

    [Fact]
    public void AFiveChainWithAFourAtTheLastStepLeavesFourSteps()
    {
        // Row one made all of colour 0, its middle bubble numbered 4 in place of the heap's own number.
        foreach (var name in (string[])["Bubble4", "Bubble5"])
        {
            Ball(name).What = 0;
        }

        // The board holds one number at a time, so the heap's own is cleared before Bubble3 gets
        // its 4.
        Ball("Bubble32").HaveNumb = 0;
        Bubbles.Number(Ball("Bubble3"), 4);
        BubbleBlastManager.Steps = 1;
        Chain("Bubble1", "Bubble5");
        Game.Seconds(0.5f);
        // The chain costs one step and the popped 4 gives four back: 1 - 1 + 4 = 4.
        Assert.Equal(4, BubbleBlastManager.Steps);
        Assert.False(Exists("Bubble3"));
        // Two seconds is longer than the wait before a lost round's panel, so still being in play
        // shows that the steps given back kept the round alive.
        Game.Seconds(2f);
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, MiniGameControl.CurrectMini);
    }

    [Fact]
    public void TheLastStepOpensTheGameOverPanelOneAndAHalfSecondsAfterTheLastPop()
    {
        // With one step left, a single plain chain of three, carrying no number, brings the count
        // to zero.
        BubbleBlastManager.Steps = 1;
        Chain("Bubble1", "Bubble3");

        // Three pops 0.05 s apart; the step goes after the last.
        Game.Seconds(0.25f);
        Assert.Equal(0, BubbleBlastManager.Steps);
        // This makes about 1.45 s since the release, just short of the delay; the 0.35 s that
        // follows carries it to 1.8 s, past the delay and the pops before it.
        Game.Seconds(1.2f);
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, MiniGameControl.CurrectMini);
        Game.Seconds(0.35f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, MiniGameControl.CurrectMini);

        // Out of steps, the heap takes no more chains.
        Chain("Bubble4", "Bubble6");
        Assert.True(Exists("Bubble5"));
    }

    [Fact]
    public void TheSelectorAtTheLastStepEndsTheRoundWhileItsClearStillGivesNumbersBack()
    {
        // Single makes the test fail unless the first heap holds exactly one selector.
        var selector = Bubbles.CaseFor!.GetComponentsInChildren<BubbleControl>().Single(b => b.IsColorSelector);
        var bubbles = Bubbles.CaseFor.GetComponentsInChildren<BubbleControl>().Where(b => !b.IsColorSelector && !b.IsDestoyer).ToList();

        // Every colour carries a number, so whichever is drawn gives steps back.
        Ball("Bubble32").HaveNumb = 0;
        foreach (var colour in Enumerable.Range(0, 5))
        {
            // First throws if a colour is missing from the heap, so all five are sure to carry a
            // 2.
            bubbles.First(b => b.What == colour).HaveNumb = 2;
        }

        BubbleBlastManager.Steps = 1;
        Game.Tap(selector.name);
        // A destroyed object converts to false although the variable still holds a reference, so
        // this checks that the selector is gone.
        Assert.False(selector);
        // The step is spent at the tap itself, before the cleared colour has given anything back.
        Assert.Equal(0, BubbleBlastManager.Steps);
        Game.Seconds(1.6f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, MiniGameControl.CurrectMini);
        // At least one bubble numbered 2 has popped by now, yet the round is over: reaching zero
        // settles it, and steps that come later do not call it back.
        Assert.True(BubbleBlastManager.Steps >= 2);
    }

    [Fact]
    public void ABubbleNearTheFirstOfTheChainButFarFromTheLastJoins()
    {
        // Bubble1 is a bubble's width from Bubble2, two from Bubble3.
        Chain("Bubble2", "Bubble3", "Bubble1");
        Game.Seconds(0.3f);
        // The three went as one chain, which costs one step whatever the order they were joined
        // in: 10 - 1 = 9.
        Assert.Equal(9, BubbleBlastManager.Steps);
        Assert.False(Exists("Bubble1"));
        Assert.False(Exists("Bubble2"));
        Assert.False(Exists("Bubble3"));

        // Each pop's burst clears itself away once its specks are gone.
        Assert.True(Exists("Pop0(Clone)"));
        Game.Seconds(1.5f);
        Assert.False(Exists("Pop0(Clone)"));
    }

    [Fact]
    public void ABubbleOfAnotherColourOrOutOfReachIsPassedOver()
    {
        // Along the bottom row: Bubble4 is of colour 1; Bubble5, made colour 0, touches only Bubble4.
        Ball("Bubble5").What = 0;
        // Bubble4 is refused for its colour and Bubble5 for its distance from Bubble2 and Bubble3,
        // so the chain stays at two and nothing pops.
        Chain("Bubble2", "Bubble3", "Bubble4", "Bubble5");
        Game.Seconds(0.5f);
        Assert.Equal(10, BubbleBlastManager.Steps);
        Assert.True(Exists("Bubble2") && Exists("Bubble3") && Exists("Bubble5"));
    }

    [Fact]
    public void OnlyOneNumberedBubbleIsOnTheBoardAndTheNextSpawnAfterItPopsIsNumbered()
    {
        Assert.Equal(1, Numbered());
        Chain("Bubble1", "Bubble3");
        Game.Seconds(0.5f);
        // Bubble32 still holds the number, so none of the three replacements may take one.
        Assert.Equal(1, Numbered());

        Chain("Bubble30", "Bubble32");
        Game.Seconds(0.5f);
        // Each of the two chains costs a step and Bubble32 gives three back, which makes 11.
        Assert.Equal(10 - 1 + 3 - 1, BubbleBlastManager.Steps);
        Assert.Equal(1, Numbered());
        // The new numbered bubble is looked up by name, so this line depends on the size of the
        // first heap and on how many bubbles were made before it.
        Assert.True(Ball("Bubble52").HaveNumb > 0);
        Assert.True(BubbleBlastManager.HaveNumber);
    }

    [Fact]
    public void PointsComeOnlyWithEveryNinthNewBubble()
    {
        Ball("Bubble4").What = 0;
        Ball("Bubble5").What = 0;
        Chain("Bubble1", "Bubble5");
        Game.Seconds(0.5f);
        // The five replacements count as new bubbles. Three more bring the counter to 8 with no
        // points yet, and the ninth pays and sets it back to zero.
        Assert.Equal(5, BubbleBlastManager.Counter);
        for (var k = 0; k < 3; k++)
        {
            Bubbles.CreatePrefab();
        }

        Assert.Equal(0, MiniGameControl.Points);
        Bubbles.CreatePrefab();
        Assert.Equal(BubbleBlastSceneBuilder.PointsPerScore, MiniGameControl.Points);
        Assert.Equal(0, BubbleBlastManager.Counter);
        Assert.Equal(MiniGameControl.Points.ToString(System.Globalization.CultureInfo.InvariantCulture), Bubbles.CollectText!.text);
    }

    [Fact]
    public void ABombBlowsAwayWhatItTouchesAndCostsAStep()
    {
        var bomb = Bubbles.CaseFor!.GetComponentsInChildren<BubbleControl>().Single(b => b.IsDestoyer);
        // The bomb is counted too, so the heap can only keep its size if the bomb is replaced
        // along with its neighbours.
        var count = Bubbles.CaseFor.GetComponentsInChildren<BubbleControl>().Length;
        Game.Tap(bomb.name);
        Game.Seconds(0.5f);
        Assert.False(bomb);
        Assert.Equal(9, BubbleBlastManager.Steps);
        // A replacement may itself be a bomb, so the flag can be either value; what must not
        // happen is that it stays set with no bomb on the board.
        Assert.False(BubbleBlastManager.HaveDestoyer && Bubbles.CaseFor.GetComponentsInChildren<BubbleControl>().All(b => !b.IsDestoyer));

        // Every bubble blown away was replaced: the heap keeps its size.
        Game.Seconds(1f);
        Assert.Equal(count, Bubbles.CaseFor.GetComponentsInChildren<BubbleControl>().Length);
        Assert.True(GameHarness.Find("Bubble48") is not null);
    }

    [Fact]
    public void AContinueGivesTenFreshStepsOnTheSameBoard()
    {
        NoVideos();
        // Held from before the loss, so that the comparison after the continue shows the board was
        // kept and not rebuilt.
        var board = Bubbles.CaseFor;
        BubbleBlastManager.Steps = 1;
        Chain("Bubble1", "Bubble3");
        Game.Seconds(2f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, MiniGameControl.CurrectMini);
        Game.Tap(MiniGamePanelsBuilder.ContinueCoins);
        Game.RealSeconds(0.5f);
        Assert.Equal(10, BubbleBlastManager.Steps);
        Assert.Same(board, Bubbles.CaseFor);
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, MiniGameControl.CurrectMini);
    }

    /// <summary>
    /// Halves go to the even side, so 1.5 and 2.5 both give 2, where rounding halves up would give
    /// 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(0.49f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(4.4f, 4)]
    public void ColoursRoundHalvesToTheEvenNeighbour(float drawn, int colour) =>
        Assert.Equal(colour, BubbleBlastManager.RoundHalfEven(drawn));
}
