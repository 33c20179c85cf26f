/*
 * Steers a crowd of figures through pairs of gates into enemy crowds and checks the counts, the
 * speed and the end of the run. The run is under way as soon as the game is entered, so there is
 * no play button to tap. Run gives the live manager and Section the section it has current, which
 * changes as the run moves on.
 */
using PetHome.Engine;
using PetHome.Game.MiniGames.CountGates;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>The crowd runner's rules, entered from the chooser and steered by dragging the player's crowd (Crowd).</summary>
public sealed class CountGatesTests : MiniGameVisitTest
{
    public CountGatesTests() => EnterFromChooser(CountGatesGame.Record);

    private static CountManager Run => CountManager.instance ?? throw new InvalidOperationException("no crowd runner");

    private static CountPrefab Section => CountManager.CurrectPrefab ?? throw new InvalidOperationException("no section");

    [Fact]
    public void AFreshRunShowsTenFiguresAndItsFirstGatesDrawTwoValuesFromOneToTwenty()
    {
        Assert.Equal(CountManager.StartFigures, Run.MainChar!.HowMuch);
        Game.Seconds(1.1f);
        var (left, right) = (Section.Trigger!.Count[0], Section.Trigger.Count[1]);
        Assert.InRange(left, 1, 20);
        Assert.InRange(right, 1, 20);
        Assert.NotEqual(left, right);
        // The enemy equals what the worse gate leads to. With gates of 5 and 12 and ten figures it
        // has 15: the 5 leaves nobody, the 12 leaves seven.
        Assert.Equal(Math.Min(left, right) + CountManager.StartFigures, Section.CaseForEnemies!.HowMuch);
        Assert.Equal(1.2f, Time.timeScale, 3);
    }

    [Fact]
    public void WithThirtyFiguresTheGatesKeepTheirValuesAndTheEnemyMatchesTheCrowd()
    {
        // The count is set before the section is made, because the section takes its enemy from
        // the crowd at that moment.
        Run.MainChar!.SetHowMuch(34);
        Run.CreatePrefab();
        Game.Seconds(1.1f);
        // With so large a crowd no values are drawn; gates of 1 and 2 against an equal enemy leave
        // one or two figures.
        Assert.Equal([1, 2], Section.Trigger!.Count);
        Assert.Equal(34, Section.CaseForEnemies!.HowMuch);
    }

    [Theory]
    [InlineData(600f, 1)]
    [InlineData(-600f, 0)]
    public void TheGateOnTheCrowdsSideAddsItsValueAndTheFightTakesEachCrowdsCountFromTheOther(float dx, int gate)
    {
        Game.Seconds(1.1f);
        Game.Drag(CountGatesSceneBuilder.Crowd, dx, 0f, 0.2f);
        var gained = Section.Trigger!.Count[gate];
        var enemy = Section.CaseForEnemies!.HowMuch;
        // Kept because the current section may be another one by the time the fight is checked.
        var first = Section;
        // Runs frame by frame until the gate changes the count, so the sum is checked before the
        // fight; the cap of 400 frames stops a crowd that misses the gate from looping forever.
        for (var n = 0; n < 400 && Run.MainChar!.HowMuch == CountManager.StartFigures; n++)
        {
            Game.Frames(1);
        }

        Assert.Equal(CountManager.StartFigures + gained, Run.MainChar!.HowMuch);
        Game.RealSeconds(CountTrigger.FightAfter + CountTrigger.NextAfter);
        // Both sides lose the other's count and stop at zero: 22 against 15 leaves 7 and 0, while
        // 15 against 15 leaves nobody and ends the run.
        var left = Math.Max(0, CountManager.StartFigures + gained - enemy);
        Assert.Equal(left, Run.MainChar!.HowMuch);
        Assert.Equal(Math.Max(0, enemy - CountManager.StartFigures - gained), first.CaseForEnemies!.HowMuch);
        Assert.Equal(left > 0, !Run.Over);
        Assert.Equal(left > 0 ? 1 : 0, Run.SectionsPassed);
    }

    [Fact]
    public void ACrowdGoneEndsTheRunWithItsCardNeverBelowZeroAndAgainStartsAfresh()
    {
        Run.Passed();
        // Takes 50 from ten figures, so the count has to stop at zero instead of reaching -40.
        Run.MainChar!.AdHowMuch(-50);
        Assert.Equal(0, Run.MainChar!.HowMuch);
        Assert.True(Run.Over);
        Assert.Equal("1", Run.PassedText!.text);
        // The one section passed above is stored as the best when the run ends.
        Assert.Equal(1, SettingsStore.GetInt(CountManager.BestKey));
        Assert.Equal(0f, Time.timeScale);

        Game.Tap(CountGatesSceneBuilder.Again);
        Assert.False(Run.Over);
        Assert.Equal(CountManager.StartFigures, Run.MainChar!.HowMuch);
        Game.Tap(CountGatesSceneBuilder.Close);
        Game.RealSeconds(1.5f);
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void EachSectionSpeedsTheRunUpToTwice()
    {
        for (var n = 0; n < 6; n++)
        {
            Run.CreatePrefab();
        }

        Assert.Equal(CountManager.TopSpeed, Time.timeScale, 3);
        // Old sections are removed as new ones come, so only two remain however many were made.
        Assert.Equal(2, Run.CaseFor!.childCount);
    }
}
