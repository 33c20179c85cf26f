using System.Collections;
using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Progress;

/// <summary>
/// The set of tasks on the to-do list today: builds the list's rows, counts what the features report,
/// pays a task when it is done, and takes the player to where a task is done.
/// </summary>
public sealed class TaskCurrect : Behaviour
{
    public const string TextPrefix = "TASK ";
    public const int DoneMark = 0;
    public const int ProgressText = 1;
    public const int Text = 2;
    public const int DoneShade = 5;

    /// <summary>The mini-game each mini-game task key is played in: its index and scene.</summary>
    public static readonly IReadOnlyDictionary<string, (int Game, string Scene)> MiniGames = MiniGameTable();

    public static TaskCurrect? instance;

    /// <summary>The set's tasks, at most seven; task i is row i of the list.</summary>
    public Task[] ListOfTasks = [];

    /// <summary>One row of the list: a button with its marks, text, progress and two pictures.</summary>
    public GameObject? Prefab;

    /// <summary>A row was pressed and its way to the task is under way.</summary>
    public bool clicked;

    private readonly List<GameObject> rows = [];

    protected override void Awake()
    {
        SceneInstance.Claim(ref instance, this);
    }

    protected override void OnEnable()
    {
        // Rows of an earlier showing of the set give way to the new ones, so row i stays child i.
        foreach (var old in rows)
        {
            DestroyImmediate(old);
        }

        rows.Clear();
        for (var i = 0; i < ListOfTasks.Length; i++)
        {
            var task = ListOfTasks[i];
            var saved = SaveStore.GetInt(SaveKeys.Task(i));
            if (saved < task.Target)
            {
                task.HowMuchHave = saved;
            }
            else
            {
                task.IsCollected = true;
            }

            CreatePrefab(i);
        }

        UIManager.instance?.NoTasks?.SetActive(!ListOfTasks.Any(t => t.CanUse));
        CheckCount();
    }

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref instance, this);
    }

    /// <summary>Counts <paramref name="add"/> for the first task whose key is <paramref name="what"/>, in any case.</summary>
    public static void SendMessagee(string what, int add) => instance?.Count(what, add);

    /// <summary>Recounts the tasks left on the to-do button's badge.</summary>
    public void CheckCount() => StartCoroutine(CheckCountt());

    /// <summary>The celebration of a done task: the pet sparkles and the list opens again.</summary>
    public void CallToDo() => StartCoroutine(WaitCall());

    /// <summary>As pressing the row of <paramref name="key"/>.</summary>
    public void AdListener(string key)
    {
        if (clicked)
        {
            return;
        }

        clicked = true;
        StartCoroutine(WaitSec(key.ToLowerInvariant()));
    }

    /// <summary>Row <paramref name="i"/> of the list, hidden when its task is not offered.</summary>
    public void CreatePrefab(int i)
    {
        var task = ListOfTasks[i];
        var open = SaveStore.GetInt(SaveKeys.Task(i)) < task.Target;
        if (open)
        {
            task.CanUse = TaskRewards.Offered(task);
        }
        else
        {
            task.CanUse = true;
            task.IsCollected = true;
        }

        if (Prefab is null || UIManager.instance?.CaseForTask is not { } list)
        {
            return;
        }

        var row = Instantiate(Prefab, list);
        rows.Add(row);
        FillRow(row, task);
        if (open)
        {
            row.GetComponent<Button>()?.onClick.AddListener(() => AdListener(task.WhatCollect));
        }

        row.SetActive(task.CanUse);
    }

    /// <summary>Writes a task into its row: its words in the chosen language, its pictures, its progress and whether it is done.</summary>
    public static void FillRow(GameObject row, Task task)
    {
        var key = TextPrefix + task.OrderTranslate.ToString(CultureInfo.InvariantCulture);
        if (Child(row, Text)?.GetComponent<Text>() is { } label)
        {
            label.text = TextManager.GetText(key) ?? key;
            if (label.GetComponent<tx_LOC>() is { } loc)
            {
                loc.STRING = key;
            }
        }

        for (var p = 0; p < 2 && p < task.ImageToSet.Length; p++)
        {
            if (Child(row, 3 + p)?.GetComponent<HudIcon>() is { } icon)
            {
                icon.kind = task.ImageToSet[p];
            }
        }

        ShowProgress(row, task);
        ShowDone(row, task.IsCollected);
    }

    private void Count(string what, int add)
    {
        for (var i = 0; i < ListOfTasks.Length; i++)
        {
            if (!string.Equals(ListOfTasks[i].WhatCollect, what, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            var done = ListOfTasks[i].Check(add, i);
            if (i < rows.Count)
            {
                ShowProgress(rows[i], ListOfTasks[i]);
            }

            if (done && i < rows.Count)
            {
                ShowDone(rows[i], true);
                rows[i].GetComponent<Button>()?.onClick.RemoveAllListeners();
                CallToDo();
                Ads.Flurry("TaskCollected");
            }

            return;
        }
    }

    private static void ShowProgress(GameObject row, Task task)
    {
        if (Child(row, ProgressText)?.GetComponent<Text>() is { } progress)
        {
            var have = task.IsCollected ? task.Target : Math.Min(task.HowMuchHave, task.Target);
            progress.text = have.ToString(CultureInfo.InvariantCulture) + "/" + task.Target.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void ShowDone(GameObject row, bool done)
    {
        Child(row, DoneMark)?.SetActive(done);
        Child(row, DoneShade)?.SetActive(done);
    }

    private static GameObject? Child(GameObject row, int i) => i < row.transform.childCount ? row.transform.GetChild(i).gameObject : null;

    private IEnumerator CheckCountt()
    {
        yield return new WaitForSeconds(0.8f);
        if (UIManager.instance?.CountTasksText is not { } counter)
        {
            yield break;
        }

        var left = ListOfTasks.Count(t => t.CanUse && !t.IsCollected);
        counter.transform.parent?.gameObject.SetActive(left > 0);
        counter.text = left.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator WaitCall()
    {
        CheckCount();
        yield return new WaitForSeconds(0.5f);
        RoomManager.instance?.Main?.EnableParticle(2);
        yield return new WaitForSeconds(0.5f);
        UIManager.instance?.EDToDoList(1);
    }

    private IEnumerator WaitSec(string key)
    {
        var ui = UIManager.instance;
        var rooms = RoomManager.instance;
        switch (key)
        {
            case "cooking" or "cookingroullete" or "makeup":
                {
                    var scene = key == "makeup" ? SceneNames.MakeUp : SceneNames.Cooking;
                    if (SceneManager.GetSceneByName(scene) is null)
                    {
                        ui?.EDToDoList(0);
                        if (key != "makeup")
                        {
                            rooms?.GoToRoom(ValueManager.Kitchen);
                        }

                        UIManager.InUI = false;
                        yield return new WaitForSecondsRealtime(0.1f);
                        if (key == "makeup")
                        {
                            rooms?.GoToMakeUp();
                        }
                        else
                        {
                            rooms?.GoToCooking();
                        }
                    }

                    break;
                }

            case "wardrobeall":
                ui?.EDToDoList(0);
                UIManager.InUI = false;
                rooms?.GoToRoom(ValueManager.Wardrobe);
                yield return new WaitForSecondsRealtime(0.1f);
                rooms?.GoToArrang(1);
                break;

            default:
                SaveStore.SetInt(SaveKeys.MiniGame, 1);
                ui?.EDToDoList(0);
                yield return new WaitForSecondsRealtime(0.5f);
                if (MiniGames.TryGetValue(key, out var game))
                {
                    Ads.CurrectMiniGame = game.Game;
                    yield return new WaitForSecondsRealtime(0.1f);
                    rooms?.GoToMiniGame(game.Scene);
                }

                break;
        }

        clicked = false;
    }

    /// <summary>Each game's task keys, from the catalogue.</summary>
    private static Dictionary<string, (int, string)> MiniGameTable() =>
        MiniGameCatalogue.Games.SelectMany(static g => g.TaskKeys.Select(k => (k, (g.Index, g.Title)))).ToDictionary(p => p.k, p => p.Item2, StringComparer.Ordinal);

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
