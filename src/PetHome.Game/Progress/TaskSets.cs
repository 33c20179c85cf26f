/*
 * Turns JSON into arrays of Task and a list of MiniCollection, stopping at the first broken rule
 * with a fault that carries the path of the bad element. Load starts from the asset and Parse from
 * a given string, but both hand the same Read to AssetJson, so the same checks apply. Read builds
 * the sets through ReadTask, then the mini-games, and returns nothing partial.
 */
using System.Text.Json;
using PetHome.Game.Art;
using PetHome.Game.Core;

namespace PetHome.Game.Progress;

/// <summary>The daily task sets and the mini-games' score thresholds, read from Assets/tasks.json and checked at start-up.</summary>
public sealed record TaskSets(List<Task[]> Sets, List<MiniCollection> MiniGames)
{
    public const string FileName = "tasks.json";

    public static TaskSets Load() => AssetJson.Read(FileName, Read);

    public static TaskSets Parse(string json) => AssetJson.Read(FileName, json, Read);

    private static TaskSets Read(AssetJson file)
    {
        var sets = new List<Task[]>();
        var s = 0;
        foreach (var set in file.Array(file.Root, "sets", "sets").EnumerateArray())
        {
            var path = $"sets[{s}]";
            // Order matters: a task's position here becomes its list row and the index of its
            // saved progress. The third task of the first set gets the path sets[0][2].
            var tasks = set.EnumerateArray().Select((t, i) => ReadTask(file, t, $"{path}[{i}]")).ToArray();
            if (tasks.Length is 0 or > MainTaskManager.MaxTasks)
            {
                throw file.Fault(path, $"holds {tasks.Length} tasks, not 1 to {MainTaskManager.MaxTasks}");
            }

            sets.Add(tasks);
            s++;
        }

        if (sets.Count == 0)
        {
            throw file.Fault("sets", "is empty");
        }

        var minis = new List<MiniCollection>();
        var m = 0;
        foreach (var game in file.Array(file.Root, "minigames", "minigames").EnumerateArray())
        {
            var path = $"minigames[{m++}]";
            var thresholds = file.Array(game, "thresholds", path + ".thresholds").EnumerateArray().Select(v => v.GetInt32()).ToArray();
            var keys = file.Array(game, "keys", path + ".keys").EnumerateArray().Select(v => v.GetString() ?? string.Empty).ToArray();
            // Thresholds and keys are parallel arrays, paired by position, so their lengths must
            // match.
            if (thresholds.Length != keys.Length)
            {
                throw file.Fault(path, "has not one key for each threshold");
            }

            minis.Add(new MiniCollection { HowMuch = thresholds, SendTo = keys });
        }

        return new TaskSets(sets, minis);
    }

    private static Task ReadTask(AssetJson file, JsonElement t, string path)
    {
        var target = (int)file.Number(t, "target", path + ".target", 1f);
        // Target 3 with class 2 gives [3, 2]; without a class, [3], which TaskRewards reads as
        // make-up category 0.
        var values = t.TryGetProperty("class", out var cls) ? new[] { target, cls.GetInt32() } : [target];
        // Names match case-sensitively; a JSON null faults too.
        var pictures = file.Array(t, "pictures", path + ".pictures").EnumerateArray().Select((p, i) =>
            Enum.TryParse<HudIconKind>(p.GetString(), out var kind) ? kind : throw file.Fault($"{path}.pictures[{i}]", "is not a picture of the game")).ToArray();
        if (pictures.Length != 2)
        {
            throw file.Fault(path + ".pictures", "does not hold two pictures");
        }

        // Progress and offer state keep their defaults until TaskCurrect builds the rows.
        return new Task
        {
            WhatCollect = file.Text(t, "key", path + ".key"),
            Values = values,
            OrderTranslate = (int)file.Number(t, "text", path + ".text", 1f),
            ImageToSet = pictures,
        };
    }
}
