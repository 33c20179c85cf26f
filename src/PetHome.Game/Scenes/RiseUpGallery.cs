namespace PetHome.Game.Scenes;

/// <summary>Go with the flow in the gallery: its splash, and the sky in play. The manager is switched off, so nothing here pays or writes a store.</summary>
public static class RiseUpGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        .. MiniGameSceneKit.SplashGallery("go-with-the-flow", RiseUpSceneBuilder.Layout),
        ("minigame/go-with-the-flow/field", _ => Field()),
    ];

    /// <summary>The balloon with the pet, the cloud over it, and three obstacles on their way down.</summary>
    private static void Field()
    {
        var manager = RiseUpSceneBuilder.Layout();
        manager.Splash!.SetActive(false);

        // The pusher carries the manager: shown, with the manager switched off.
        manager.enabled = false;
        manager.gameObject.SetActive(true);
        var balloon = EngineObject.Instantiate(manager.PetBallon!);
        balloon.transform.position = new Vector3(RiseUpSceneBuilder.BalloonAt.X, RiseUpSceneBuilder.BalloonAt.Y, -0.5f);
        balloon.SetActive(true);
        foreach (var (template, y) in (ReadOnlySpan<(int, float)>)[(2, 2.6f), (3, 4.4f), (0, 1.2f)])
        {
            var thing = EngineObject.Instantiate(manager.Obstacles[template], manager.InstaPos!);
            thing.transform.localPosition = new Vector3(thing.transform.localPosition.X, y - RiseUpSceneBuilder.SpawnY, 0f);
            thing.GetComponent<Rigidbody2D>()!.simulated = false;
            thing.SetActive(true);
        }

        manager.CollectText!.text = "15";
    }
}
