using PetHome.Game.Progress;

namespace PetHome.Game.Scenes;

/// <summary>
/// Gallery items of the home's panels over the living room, "panel/&lt;name&gt;": the settings' four pages,
/// the mini-game chooser, the to-do list, the exit panel, the daily reward, the rate panel and the sleep
/// potion's two buttons. The panels
/// are the home's own, built by their builders and shown as they are when open; their controller sleeps
/// and their buttons are unhooked, so a click in the gallery changes nothing in the player's stores.
/// </summary>
public static class HomePanelGallery
{
    private static readonly (string Name, Action<UIManager> Show)[] Panels =
    [
        ("settings", ui => Settings(ui, 0)),
        ("settings-language", ui => Settings(ui, 1)),
        ("settings-community", ui => Settings(ui, 2)),
        ("settings-info", ui => Settings(ui, 3)),
        ("minigames", MiniGames),
        ("todo", ui => ui.TaskToDo!.SetActive(true)),
        ("todo-tasks", ToDoTasks),
        ("exit", Exit),
        ("daily", Daily),
        ("rate", ui => ui.RatePanel!.SetActive(true)),
        ("potion", Potion),
        ("toast", _ => ToastBuilder.Build().Say("Screenshot saved", "/home/player/Pictures/PetHome-2027-01-03_09-00-00.png")),
    ];

    public static IEnumerable<(string Name, Action<Scene> Build)> Items =>
        Panels.Select(p => ("panel/" + p.Name, (Action<Scene>)(_ => Build(p.Show))));

    private static void Build(Action<UIManager> show)
    {
        Camera.CreateMain(RoomPalette.Wall(ValueManager.Living));
        RoomArt.Build(ValueManager.Living, null);

        // Asleep: the controller only holds the panels here, it restores no settings.
        var holder = new GameObject(nameof(UIManager));
        holder.SetActive(false);
        var ui = holder.AddComponent<UIManager>();
        ui.Links = Links.Load();
        ui.OtherGamess = WebPages.Load().OtherGames;

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var bedroom = new Room();
        PotionButtonBuilder.Build(canvas.transform, ui, bedroom);
        HomePanelsBuilder.ToDoButton(canvas.transform, ui);
        SettingsPanelBuilder.Button(canvas.transform, ui);
        HomePanelsBuilder.Build(canvas.transform, ui);
        SettingsPanelBuilder.Build(canvas.transform, ui);
        DailyPanelBuilder.Build(canvas.transform, ui, DailyCollection.Load(), null);
        RatePanelBuilder.Build(canvas.transform, ui);
        PanelGallery.Unhook(canvas);
        show(ui);
    }

    private static void Settings(UIManager ui, int page)
    {
        ui.SettingsPanel!.SetActive(true);
        for (var c = 0; c < ui.Cases.Count; c++)
        {
            ui.Cases[c].SetActive(c == page || (page == 3 && c == 0));
        }

        foreach (var icons in (ReadOnlySpan<List<GameObject>>)[ui.Sound, ui.Fxs, ui.Notif])
        {
            icons[1].SetActive(false);
        }

        ui.Mic[0].SetActive(false);
        ui.TutorialEntry!.SetActive(false);
        ui.LanguagesBttns[0].transform.GetChild(0).gameObject.SetActive(true);
    }

    private static void MiniGames(UIManager ui)
    {
        ui.MiniGamePanel!.SetActive(true);
        var game = ui.OtherGamess[0];
        ui.ImgOther!.picture = game.ImgFor;
        ui.TextOther!.text = game.TextFor;
    }

    /// <summary>The first task set with the first task under way and the second one done.</summary>
    private static void ToDoTasks(UIManager ui)
    {
        // The rows' words come from the language file, in the player's language.
        _ = TextManager.Instance;
        ui.TaskToDo!.SetActive(true);
        ui.NoTasks!.SetActive(false);
        var template = TaskBuilder.Row(ui.TaskToDo.transform);
        var tasks = TaskSets.Load().Sets[0];
        tasks[0].HowMuchHave = 2;
        tasks[1].IsCollected = true;
        foreach (var task in tasks)
        {
            var row = EngineObject.Instantiate(template, ui.CaseForTask);
            TaskCurrect.FillRow(row, task);
            row.SetActive(true);
        }
    }

    private static void Exit(UIManager ui)
    {
        ui.AddClassToButton(UIManager.ExitPlace);
        ui.ExitPanel!.SetActive(true);
    }

    /// <summary>The fourth day of the week: its card marked as today.</summary>
    private static void Daily(UIManager ui)
    {
        ui.DailyPanel!.SetActive(true);
        ui.LightsDaily[3].SetActive(true);
    }

    /// <summary>The coin button above, the video button below.</summary>
    private static void Potion(UIManager ui)
    {
        var bedroom = ui.CaseWhatPotion[0].transform.parent!.parent!.gameObject;
        bedroom.SetActive(true);
        ui.CaseWhatPotion[0].transform.parent!.gameObject.SetActive(true);
        ui.CaseWhatPotion[0].transform.localPosition += new Vector3(0f, 100f, 0f);
        ui.CaseWhatPotion[1].transform.localPosition -= new Vector3(0f, 100f, 0f);
    }
}
