using PetHome.Game.Progress;

namespace PetHome.Game.Scenes;

/// <summary>
/// The day's tasks on the to-do list: the row template (two pictures, the task's words, its progress and
/// the marks of a done task), one template per task set, and the managers that pick the set and count
/// mini-game scores.
/// </summary>
internal static class TaskBuilder
{
    public static readonly Vector2 RowSize = new(860f, 88f);

    private static readonly Color DoneTint = Ui.Green.WithAlpha(0.35f);

    public static void Build(Transform managers, UIManager ui, TaskSets sets)
    {
        var main = new GameObject(nameof(MainTaskManager), managers).AddComponent<MainTaskManager>();
        managers.gameObject.AddComponent<MiniGameCheckTask>().MiniCollections = sets.MiniGames;
        var row = Row(ui.TaskToDo!.transform);
        for (var s = 0; s < sets.Sets.Count; s++)
        {
            var template = new GameObject("TaskSet" + s, main.transform);
            template.SetActive(false);
            var set = template.AddComponent<TaskCurrect>();
            set.ListOfTasks = sets.Sets[s];
            set.Prefab = row;
            main.Tasks.Add(template);
        }
    }

    /// <summary>
    /// One row, a button: child 0 the done tick, 1 the progress, 2 the words, 3 and 4 the pictures, 5 the
    /// green shade of a done task.
    /// </summary>
    public static GameObject Row(Transform holder)
    {
        var row = (RectTransform)GameObject.CreateUI("TaskRow", holder).transform;
        row.sizeDelta = RowSize;
        var face = Ui.Panel(row, Color.white, RowSize.Y * 0.5f, outline: 5f, shadow: false);
        row.gameObject.AddComponent<Button>().targetGraphic = face;

        var tick = Ui.Rect("TaskDone", row, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(68f, 68f));
        Ui.Panel(tick, Ui.Green, 34f, outline: 5f, shadow: false).raycastTarget = false;
        Ui.Centred("TaskTick", tick, Vector2.Zero, new Vector2(46f, 46f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Check;

        var progress = Ui.Rect("TaskProgress", row, new Vector2(1f, 0.5f), new Vector2(-92f, 0f), new Vector2(120f, 70f));
        Ui.Fit(Ui.Label(progress, "0/1", 40f, FontStyle.Bold, TextAnchor.MiddleCenter)).raycastTarget = false;

        var words = Ui.Rect("TaskText", row, new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(470f, 80f));
        var text = Ui.Localised(Ui.Fit(Ui.Label(words, string.Empty, 38f, FontStyle.Regular, TextAnchor.MiddleLeft)));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.raycastTarget = false;

        for (var p = 0; p < 2; p++)
        {
            var icon = Ui.Rect("TaskPicture" + p, row, new Vector2(0f, 0.5f), new Vector2(20f + (p * 72f), 0f), new Vector2(64f, 64f)).gameObject.AddComponent<HudIcon>();
            icon.color = Ui.Rose;
        }

        var shade = Ui.Rect("TaskShade", row, new Vector2(0.5f, 0.5f), Vector2.Zero, RowSize);
        Ui.Panel(shade, DoneTint, RowSize.Y * 0.5f, outline: 0f, shadow: false).raycastTarget = false;

        row.gameObject.SetActive(false);
        return row.gameObject;
    }
}
