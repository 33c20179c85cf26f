namespace PetHome.Game.Scenes;

/// <summary>The crowd runner in the gallery: a run under way and its end card. The manager sleeps, so nothing here writes a store.</summary>
public static class CountGatesGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        ("minigame/crowd-run/field", _ => Field()),
        ("minigame/crowd-run/end", _ => End()),
    ];

    /// <summary>Fourteen pets a little left of the middle, the gates ahead marked +6 and +13, twenty greys behind them.</summary>
    private static void Field()
    {
        var manager = CountGatesSceneBuilder.Layout();
        var section = EngineObject.Instantiate(manager.Prefab!, manager.CaseFor!);
        section.transform.position = new Vector3(0f, 0f, 4f);
        section.SetActive(true);
        manager.DragObj!.localPosition = new Vector3(-0.4f, 0f, 0f);
        manager.MainChar!.SetHowMuch(14);
        var prefab = section.GetComponent<MiniGames.CountGates.CountPrefab>()!;
        prefab.enabled = false;
        prefab.Trigger!.enabled = false;
        prefab.Trigger.Set(6, true);
        prefab.Trigger.Set(13, false);
        prefab.CaseForEnemies!.SetHowMuch(20);
    }

    private static void End()
    {
        var manager = CountGatesSceneBuilder.Layout();
        manager.EndCard!.SetActive(true);
        manager.PassedText!.text = "7";
        manager.BestText!.text = "12";
    }
}
