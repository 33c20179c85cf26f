namespace PetHome.Game.Scenes;

/// <summary>FishGame in the gallery: its splash, and the river in play. The manager sleeps, so nothing here pays or writes a store.</summary>
public static class FishGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        .. MiniGameSceneKit.SplashGallery("fish", FishSceneBuilder.Layout),
        ("minigame/fish/field", _ => Field()),
    ];

    /// <summary>Three sections on their way down, the fish a little left of the middle.</summary>
    private static void Field()
    {
        var manager = FishSceneBuilder.Layout();
        manager.Splash!.SetActive(false);
        foreach (var (k, x, y) in (ReadOnlySpan<(int, float, float)>)[(1, 2f, 5.5f), (2, -1.5f, 0.5f), (0, 1f, -3f)])
        {
            var section = EngineObject.Instantiate(manager.Prefabs[k], manager.CaseFor!);
            section.transform.position = new Vector3(x, y, 0f);
            section.SetActive(true);
        }

        manager.DragObj!.position = new Vector3(-1.2f, FishSceneBuilder.FishY, -1f);
        manager.CollectText!.text = "15";
    }
}
