using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Care.Cooking;
using PetHome.Game.Care.MakeUp;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.Progress;

/// <summary>
/// The task table: while each task key is offered, and what it pays when done. Keys the table does not
/// know are always offered and pay nothing.
/// </summary>
public static class TaskRewards
{
    public const int FoodKinds = 35;
    public const int DesertChefFood = 11;
    public const int WardrobeFood = 38;

    /// <summary>Tasks whose reward is the next item (room, class) not owned yet, offered while there is one.</summary>
    public static readonly IReadOnlyDictionary<string, (int Room, int Class)> Items = new Dictionary<string, (int, int)>(StringComparer.Ordinal)
    {
        ["desertchef2"] = (4, 2),
        ["desertchef3"] = (4, 4),
        ["climb"] = (3, 5),
        ["climb2"] = (0, 2),
        ["cosmic3"] = (3, 2),
        ["cross"] = (2, 4),
        ["cross2"] = (1, 0),
        ["cross3"] = (4, 5),
        ["flow"] = (3, 3),
        ["flow2"] = (2, 3),
        ["balloon2"] = (3, 1),
        ["balloon3"] = (2, 2),
        ["hop2"] = (0, 3),
        ["hop3"] = (1, 4),
    };

    /// <summary>Tasks whose reward is one unit of a food.</summary>
    /// <summary>Every task key a mini-game answers, whether or not the game is in this build.</summary>
    private static readonly HashSet<string> MiniGameKeys = new(StringComparer.Ordinal)
    {
        "desertchef", "desertchef2", "desertchef3", "climb", "climb2", "cosmic", "cosmic2", "cosmic3", "cross", "cross2", "cross3",
        "flow", "flow2", "balloon", "balloon2", "balloon3", "hop", "hop2", "hop3",
    };

    private static readonly Dictionary<string, int> Foods = new(StringComparer.Ordinal)
    {
        ["cosmic"] = 37,
        ["balloon"] = 36,
        ["hop"] = 39,
    };

    /// <summary>The task can be offered now: what it asks for is in this build and it still has something to give.</summary>
    public static bool Offered(Task task)
    {
        var key = task.WhatCollect.ToLowerInvariant();
        if (!InBuild(key))
        {
            return false;
        }

        if (Items.TryGetValue(key, out var item))
        {
            return ChangeItemsScriptable.CanBuy(item.Room, item.Class);
        }

        return key switch
        {
            "cooking" => Enumerable.Range(0, CookingScriptable.Checked).Any(i => SaveStore.GetInt(SaveKeys.Cooking(i)) == 0),
            "makeup" => Enumerable.Range(0, Math.Min(MakeUpManager.Lendable, MakeUpCatalogue.Load().ToolCount(MakeUpCategory(task)))).Any(i => SaveStore.GetInt(SaveKeys.MakeUp(MakeUpClass(task), i)) == 0),
            "wardrobeall" => !Dressed(),
            _ => true,
        };
    }

    /// <summary>
    /// A player can do the task in this build: its mini-game is in the catalogue, its scene is built. A game or
    /// scene added later makes its tasks offered with nothing else to change.
    /// </summary>
    public static bool InBuild(string key)
    {
        if (TaskCurrect.MiniGames.TryGetValue(key, out var game))
        {
            return MiniGameCatalogue.ByTitle(game.Scene) is { } record && record.Index == game.Game;
        }

        // A game's task keys come with its record, so a key of a game not in the catalogue yet is known only here.
        if (MiniGameKeys.Contains(key))
        {
            return false;
        }

        return key switch
        {
            "cooking" or "cookingroullete" => SceneManager.HasBuilder(SceneNames.Cooking),
            "makeup" => SceneManager.HasBuilder(SceneNames.MakeUp),
            _ => true,
        };
    }

    /// <summary>Pays the task's reward; a reward with nothing left to give gives nothing.</summary>
    public static void Pay(Task task)
    {
        var key = task.WhatCollect.ToLowerInvariant();
        if (Items.TryGetValue(key, out var item))
        {
            var free = ChangeItemsScriptable.WhatsFree(item.Room, item.Class);
            if (free >= 0)
            {
                ChangeItemsScriptable.BuyIt(item.Room, item.Class, free);
            }
        }
        else if (key == "wardrobeall")
        {
            SpinnerControl.instance?.CollectWard();
        }
        else if (Foods.TryGetValue(key, out var food))
        {
            SpinnerControl.instance?.CollectFood(food);
        }
        else if (key == "desertchef")
        {
            for (var n = 0; n < DesertChefFood; n++)
            {
                SpinnerControl.instance?.CollectFood(RandomSource.Range(0, FoodKinds));
            }
        }
        else if (key == "cooking")
        {
            // Earned by selling cakes, so the scene is open; the stores alone keep the hour if it is not.
            if (CookingManager.instance is { } cooking && cooking)
            {
                cooking.AdTimeCake();
            }
            else
            {
                CookingManager.FreeHour(CookingScriptable.Load());
            }
        }
        else if (key == "makeup")
        {
            // Earned by painting, so the studio is open; the stores alone keep the hour if it is not.
            if (MakeUpManager.instance is { } studio && studio)
            {
                studio.AdTimeMakeUp(MakeUpCategory(task));
            }
            else
            {
                MakeUpManager.FreeHour(MakeUpCategory(task), MakeUpCatalogue.Load().ToolCount(MakeUpCategory(task)));
            }
        }
        else if (key == "cookingroullete")
        {
            CookingManager.instance?.AdRoulleteTask();
        }
        else if (key == "cosmic2")
        {
            var locked = Enumerable.Range(0, CookingScriptable.Checked).Where(i => SaveStore.GetInt(SaveKeys.Cooking(i)) == 0).DefaultIfEmpty(-1).First();
            if (locked >= 0)
            {
                SaveStore.SetInt(SaveKeys.Cooking(locked), 1);
            }
        }
    }

    /// <summary>The pet already wears clothes with glasses or a hat, or a special outfit.</summary>
    public static bool Dressed()
    {
        static bool Worn(string itemClass) => SaveStore.GetInt(SaveKeys.RoomClass(ValueManager.Wardrobe, itemClass)) > 0;
        return (Worn("Clothes") && (Worn("Glasses") || Worn("Hats"))) || Worn("Special");
    }

    private static int MakeUpCategory(Task task) => task.Values.Length > 1 ? task.Values[1] : 0;

    private static string MakeUpClass(Task task) => MakeUpCategory(task).ToString(CultureInfo.InvariantCulture);
}
