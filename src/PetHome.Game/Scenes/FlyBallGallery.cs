namespace PetHome.Game.Scenes;

/// <summary>Flying Pet in the gallery: its splash, and the sky in play. The manager is switched off, so nothing here pays or writes a store.</summary>
public static class FlyBallGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        .. MiniGameSceneKit.SplashGallery("flying-pet", FlyBallSceneBuilder.Layout),
        ("minigame/flying-pet/field", _ => Field()),
    ];

    /// <summary>The pet in the middle of the sky, a chestnut and a coin on their way down.</summary>
    private static void Field()
    {
        var manager = FlyBallSceneBuilder.Layout();
        manager.Splash!.SetActive(false);

        // The pet carries the manager: shown, with the manager switched off.
        manager.enabled = false;
        manager.gameObject.SetActive(true);
        foreach (var (template, point, y) in (ReadOnlySpan<(GameObject, Transform, float)>)[(manager.Enemys[0], manager.EnemyPos[3], -5f), (manager.Enemys[1], manager.EnemyPos[0], -11f), (manager.Coin!, manager.CoinsPos[0], -4f)])
        {
            var thing = EngineObject.Instantiate(template, point);
            thing.transform.localPosition = new Vector3(0f, y, 0f);
            thing.SetActive(true);
        }

        manager.CollectText!.text = "30";
    }
}
