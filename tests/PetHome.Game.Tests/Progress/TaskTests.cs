/*
 * Checks the day's task set from both ends: counts go in and rows, saves and rewards come out.
 * Counts enter through TaskCurrect.SendMessagee with a key and an amount, or through
 * MiniGameCheckTask, which turns a mini-game's score into them. The results are read from
 * Set.ListOfTasks, from SaveStore and from the row objects under Rows. Tests that need known tasks
 * call Tasks first, which swaps the array and rebuilds the list; the rest run on the shipped set
 * the game starts with.
 */
using System.Text.Json;
using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Care.Cooking;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.MiniGames.BubbleBlast;
using PetHome.Game.Progress;
using PetHome.Game.Scenes;
using PetHome.Game.UI;
using Task = PetHome.Game.Progress.Task;

namespace PetHome.Game.Tests.Progress;

/// <summary>The day's task set on the to-do list: which set, its rows, its progress and what done tasks pay.</summary>
public sealed class TaskTests : HomeTest
{
    /// <summary>
    /// Loaded once from the shipped data and only read here, as the yardstick for the set the game
    /// has chosen.
    /// </summary>
    private static readonly List<Task[]> Shipped = TaskSets.Load().Sets;

    /// <summary>
    /// Looked up at every use, so no test goes on with an object from before a Relaunch.
    /// </summary>
    private static TaskCurrect Set => MainTaskManager.Task!;

    /// <summary>
    /// Child i is the row of ListOfTasks[i], offered or not, so one index serves both.
    /// </summary>
    private static Transform Rows => UIManager.instance!.CaseForTask!;

    /// <summary>
    /// The set is recognised by its tasks' OrderTranslate values in order, not by an index the game
    /// reports. It is -1 when no shipped set matches.
    /// </summary>
    private static int CurrentSet => Shipped.FindIndex(s => s.Select(t => t.OrderTranslate).SequenceEqual(Set.ListOfTasks.Select(t => t.OrderTranslate)));

    [Fact]
    public void TheSetStaysForADayWithItsProgressThenTheNextComesClearedAndAfterTheLastTheFirst()
    {
        // The walk below visits sets 0 to 3 by index, so fewer than four could not pass it.
        Assert.True(Shipped.Count >= 4);
        Assert.All(Shipped, s => Assert.InRange(s.Length, 5, 7));
        Assert.Equal(0, CurrentSet);
        // Set 0's first task has the key "cooking", so these two must still be there after a
        // relaunch 23 hours on, still within the day.
        TaskCurrect.SendMessagee("cooking", 2);
        Game.MoveClock(TimeSpan.FromHours(23));
        Relaunch();
        Assert.Equal(0, CurrentSet);
        Assert.Equal(2, Set.ListOfTasks[0].HowMuchHave);

        // A set's day starts with the first launch; the first change keeps set 0 but clears it.
        int[] next = [0, 1, 2, 3, 0];
        foreach (var expected in next)
        {
            // 24.5 hours is more than one day and less than two, so a pass can cross one change
            // only. The first pass ends 47.5 hours after the start and still expects set 0.
            Game.MoveClock(TimeSpan.FromHours(24.5));
            Relaunch();
            Assert.Equal(expected, CurrentSet);
            Assert.All(Set.ListOfTasks, t => Assert.Equal(0, t.HowMuchHave));
            // Clearing removes the saved key itself; a stored 0 would fail here.
            Assert.False(SaveStore.KeyExists(SaveKeys.Task(0)));
        }
    }

    [Fact]
    public void TheListShowsARowPerOfferedTaskWithItsPicturesWordsAndProgress()
    {
        Game.Tap("EDToDoList1");
        Game.Seconds(1f);
        // childCount takes in inactive children too, so this holds for tasks that are not offered;
        // the counter checked below goes by CanUse alone.
        Assert.Equal(Set.ListOfTasks.Length, Rows.childCount);
        var first = Rows.GetChild(0);
        Assert.Equal("Bake and sell 5 cakes", first.GetChild(TaskCurrect.Text).GetComponent<Text>()!.text);
        Assert.Equal("0/5", first.GetChild(TaskCurrect.ProgressText).GetComponent<Text>()!.text);
        // Children 3 and 4 of a row hold its two pictures: for cakes, an apple and a coin.
        Assert.Equal([HudIconKind.Apple, HudIconKind.Coin], [first.GetChild(3).GetComponent<HudIcon>()!.kind, first.GetChild(4).GetComponent<HudIcon>()!.kind]);
        Assert.False(first.GetChild(TaskCurrect.DoneMark).gameObject.activeSelf);
        Assert.False(Shown(nameof(UIManager.NoTasks)));
        Assert.Equal(Set.ListOfTasks.Count(t => t.CanUse).ToString(System.Globalization.CultureInfo.InvariantCulture), UIManager.instance!.CountTasksText!.text);
        Assert.True(Shown(nameof(UIManager.CountTasksText)));
    }

    [Fact]
    public void TheFirstDayOffersOnlyTasksOfThisBuildAndTheWardrobeTaskSaysWhatItNeeds()
    {
        Game.Tap("EDToDoList1");
        Game.Seconds(1f);
        // The index i ties each task to its row, and a row switched off means its task is not
        // offered.
        var offered = Set.ListOfTasks.Where((t, i) => Rows.GetChild(i).gameObject.activeSelf).Select(t => t.WhatCollect);
        // Sequences are compared in order, so moving a task within the set fails this as well as
        // adding or removing one.
        Assert.Equal(["cooking", "wardrobeall", "desertchef", "cosmic", "balloon", "hop", "makeup"], offered);
        var wardrobe = Rows.GetChild(Array.FindIndex(Set.ListOfTasks, t => t.WhatCollect == "wardrobeall"));
        Assert.Contains("hat or glasses", wardrobe.GetChild(TaskCurrect.Text).GetComponent<Text>()!.text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Cooking", "cooking")]
    [InlineData("CookingRoullete", "cookingroullete")]
    [InlineData("DesertChef", "desertchef")]
    [InlineData("WARDROBEALL", "wardrobeall")]
    public void KeysMatchWhateverTheirCase(string sent, string key)
    {
        // The goal of 50 is far above the 5 sent, so the task stays open and its count can be read
        // as it is.
        Tasks(new Task { WhatCollect = key, Values = [50, 0] });
        TaskCurrect.SendMessagee(sent, 5);
        Assert.Equal(5, Set.ListOfTasks[0].HowMuchHave);
        // The count is saved as it arrives, under the task's position in the set and not under its
        // key.
        Assert.Equal(5, SaveStore.GetInt(SaveKeys.Task(0)));
    }

    [Fact]
    public void FiveCakesSoldAddFiveToBothCookingTasks()
    {
        // "cooking" is also the start of "cookingroullete": a match by prefix would bring the
        // first task to 10 instead of 5. Goals of 10 keep both tasks open.
        Tasks(new Task { WhatCollect = "cooking", Values = [10] }, new Task { WhatCollect = "cookingroullete", Values = [10] });
        TaskCurrect.SendMessagee("Cooking", 5);
        TaskCurrect.SendMessagee("CookingRoullete", 5);
        Assert.Equal([5, 5], Set.ListOfTasks.Select(t => t.HowMuchHave));
    }

    [Fact]
    public void AScorePastTwoThresholdsCountsOnceForEachOfTheirTasks()
    {
        // Bubble Blast's thresholds are 300, 800 and 1500.
        Tasks(new Task { WhatCollect = "desertchef", Values = [3] }, new Task { WhatCollect = "desertchef2", Values = [3] }, new Task { WhatCollect = "desertchef3", Values = [3] });
        // A finished game leaves its number and score in these two statics. 900 is past 300 and
        // 800 but short of 1500, hence 1, 1, 0 below.
        Ads.CurrectMiniGame = 0;
        Ads.HowMuchPoints = 900;
        var check = GameHarness.Get<MiniGameCheckTask>("Managers")!;
        // The check runs when the component is enabled, so it is switched off and on to run once
        // more with the score now set.
        check.enabled = false;
        check.enabled = true;
        Game.Seconds(0.5f);
        Assert.Equal([1, 1, 0], Set.ListOfTasks.Select(t => t.HowMuchHave));
        // The result is used up: with -1 and 0 left behind, a later check finds no score to count
        // again.
        Assert.Equal((-1, 0), (Ads.CurrectMiniGame, Ads.HowMuchPoints));
    }

    [Fact]
    public void ADoneTaskPaysIsMarkedAndTheListOpensAgain()
    {
        Tasks(new Task { WhatCollect = "wardrobeall", Values = [2] });
        // The goal is 2, so the first count must leave the task open and the second must finish it
        // and pay one food.
        TaskCurrect.SendMessagee("wardrobeall", 1);
        Assert.False(Set.ListOfTasks[0].IsCollected);
        TaskCurrect.SendMessagee("wardrobeall", 1);
        Assert.True(Set.ListOfTasks[0].IsCollected);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.Food(TaskRewards.WardrobeFood)));
        Assert.True(Rows.GetChild(0).GetChild(TaskCurrect.DoneMark).gameObject.activeSelf);
        Assert.True(Rows.GetChild(0).GetChild(TaskCurrect.DoneShade).gameObject.activeSelf);
        // Nothing is tapped here: the list comes up by itself within 1.2 s, and with its only task
        // done the counter is hidden.
        Game.Seconds(1.2f);
        Assert.True(Shown(nameof(UIManager.TaskToDo)));
        Assert.False(Shown(nameof(UIManager.CountTasksText)));

        // Done stays done: more counts change nothing and pay nothing more.
        TaskCurrect.SendMessagee("wardrobeall", 1);
        // Three counts were sent to a goal of 2: the count stops at 2 and the food stays at 1.
        Assert.Equal((2, 1), (Set.ListOfTasks[0].HowMuchHave, SaveStore.GetInt(SaveKeys.Food(TaskRewards.WardrobeFood))));
    }

    [Fact]
    public void ARewardWithNothingLeftStillCompletesTheTask()
    {
        // The prize wheel opens in the cooking scene only: sold elsewhere, the task still ends.
        Tasks(new Task { WhatCollect = "cookingroullete", Values = [1] });
        TaskCurrect.SendMessagee("CookingRoullete", 1);
        Assert.True(Set.ListOfTasks[0].IsCollected);
    }

    [Fact]
    public void ATaskWithNothingToGiveIsNotOffered()
    {
        for (var i = 0; i < CookingScriptable.Checked; i++)
        {
            // With each of these keys set, "cooking" has no reward left to give.
            SaveStore.SetInt(SaveKeys.Cooking(i), 1);
        }

        // "desertchef2" gives a wardrobe item of class 2: every one is owned already.
        var (room, itemClass) = TaskRewards.Items["desertchef2"];
        var items = ChangeItemsScriptable.Class(room, itemClass)!.Items.Count;
        // Starts at 1: item 0 needs no buying for the class to count as fully owned.
        for (var n = 1; n < items; n++)
        {
            ChangeItemsScriptable.BuyIt(room, itemClass, n);
        }

        // The saves and purchases come before this call, so the rebuilt list sees them. Only
        // "desertchef" still has something to give.
        Tasks(new Task { WhatCollect = "cooking", Values = [5] }, new Task { WhatCollect = "desertchef2", Values = [1] }, new Task { WhatCollect = "desertchef", Values = [1] });
        Assert.Equal([false, false, true], Set.ListOfTasks.Select(t => t.CanUse));
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(i => Rows.GetChild(i).gameObject.activeSelf));
        // A task that is not offered takes no counts, even when the amount would reach its goal of
        // 5.
        TaskCurrect.SendMessagee("cooking", 5);
        Assert.Equal(0, Set.ListOfTasks[0].HowMuchHave);
    }

    [Fact]
    public void PressingARowTwiceStartsOneWayToItsTask()
    {
        Tasks(new Task { WhatCollect = "desertchef", Values = [1] });
        Game.Tap("EDToDoList1");
        Game.Seconds(1f);
        var loads = 0;
        // Counts loads of this one scene only, so other scenes loaded on the way do not matter.
        void Count(Scene scene, LoadSceneMode mode) => loads += scene.name == BubbleBlastGame.Title ? 1 : 0;
        SceneManager.sceneLoaded += Count;
        var press = Rows.GetChild(0).GetComponent<Button>()!;
        // Both presses fall in the same frame, before the first can have led anywhere; the second
        // must be swallowed.
        press.onClick.Invoke();
        press.onClick.Invoke();
        Game.RealSeconds(1.5f);
        // sceneLoaded is static and would keep calling this handler in later tests.
        SceneManager.sceneLoaded -= Count;
        Assert.Equal(1, loads);
        Assert.Equal(0, Ads.CurrectMiniGame);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.MiniGame));
        // The guard against the second press is released again, so rows can be pressed on the next
        // visit.
        Assert.False(Set.clicked);
        Assert.False(Shown(nameof(UIManager.TaskToDo)));
    }

    [Fact]
    public void AScenarioOpensTheToDoListWithTheSetsRows()
    {
        // A fresh Guid keeps runs at the same time apart; the script shares the name and differs
        // only in its extension.
        var dump = Path.Combine(Path.GetTempPath(), "pethome-todo-" + Guid.NewGuid().ToString("N") + ".json");
        var script = Path.ChangeExtension(dump, ".scenario");
        File.WriteAllLines(script, ["tap EDToDoList1", "seconds 1", $"dump {dump}"]);
        try
        {
            Assert.Equal(0, ScenarioRunner.Run(Game.Driver, script));
            using var doc = JsonDocument.Parse(File.ReadAllBytes(dump));
            var objects = doc.RootElement.GetProperty("objects").EnumerateArray().Select(e => e.GetString()).ToList();
            Assert.Contains(nameof(UIManager.TaskToDo), objects);
            // The dump is held against the CanUse count and not the set's length, so a hidden row
            // appearing in it would fail.
            Assert.Equal(Set.ListOfTasks.Count(t => t.CanUse), objects.Count(o => o is not null && o.StartsWith("TaskRow", StringComparison.Ordinal)));
        }
        finally
        {
            // Runs after a failure too; File.Delete accepts a missing file, so a dump that was
            // never written does no harm.
            File.Delete(script);
            File.Delete(dump);
        }
    }

    /// <summary>Today's set holds these tasks instead, its list built anew.</summary>
    private static void Tasks(params Task[] tasks)
    {
        // Saved counts belong to a position, not to a task: one left at position 0 would pass to
        // whatever task is put there next.
        for (var i = 0; i < MainTaskManager.MaxTasks; i++)
        {
            SaveStore.DeleteKey(SaveKeys.Task(i));
        }

        Set.ListOfTasks = tasks;
        // Switching the object off and on makes it build its rows again, so the new array has to
        // be assigned first.
        Set.gameObject.SetActive(false);
        Set.gameObject.SetActive(true);
    }
}
