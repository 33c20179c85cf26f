using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Host;
using PetHome.Game.MiniGames.BubbleBlast;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Progress;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>A Bubble Blast task on the to-do list: its row opens the game, and the visit's best round counts for it back home.</summary>
public sealed class BubbleBlastTaskTests : HomeTest
{
    [Fact]
    public void TheTaskRowOpensBubbleBlastAndTheRoundCountsForTheTaskBackHome()
    {
        // The first day's set has the first Bubble Blast task: one round of 300 (its first threshold).
        var row = Array.FindIndex(MainTaskManager.Task!.ListOfTasks, t => t.WhatCollect == "desertchef");
        Assert.True(MainTaskManager.Task.ListOfTasks[row].CanUse);
        Game.Tap("EDToDoList1");
        Game.Seconds(1f);
        UIManager.instance!.CaseForTask!.GetChild(row).GetComponent<Button>()!.onClick.Invoke();
        Game.RealSeconds(1.5f);
        Assert.Equal(BubbleBlastGame.Title, SceneManager.GetActiveScene().name);
        Assert.Equal(0, Ads.CurrectMiniGame);
        CloseFirstFilm();

        Game.Tap(MiniGameSceneKit.Play);
        Game.RealSeconds(0.2f);
        MiniGameControl.instance!.SetPrefs(300);
        Game.Tap(MiniGamePanelsBuilder.Pause);
        Game.RealSeconds(0.2f);
        var coins = PrefsSave.Coins;
        Game.Tap(MiniGamePanelsBuilder.PauseHome);
        Game.RealSeconds(2f);

        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
        Assert.Equal(coins + 300, PrefsSave.Coins);
        Assert.True(MainTaskManager.Task!.ListOfTasks[row].IsCollected);
        Assert.Equal((-1, 0), (Ads.CurrectMiniGame, Ads.HowMuchPoints));

        // The home is locked only behind the to-do list, which opens to show the task done.
        Game.RealSeconds(1.5f);
        Assert.Equal(Shown(nameof(UIManager.TaskToDo)), UIManager.InUI);
    }
}
