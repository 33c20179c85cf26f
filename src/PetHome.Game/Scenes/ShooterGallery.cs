namespace PetHome.Game.Scenes;

/// <summary>Shooter in the gallery: its splash, and the jar in play. The manager sleeps, so nothing here pays or writes a store.</summary>
public static class ShooterGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        .. MiniGameSceneKit.SplashGallery("shooter", ShooterSceneBuilder.Layout),
        ("minigame/shooter/field", _ => Field()),
    ];

    /// <summary>A ball in the launcher and a heap of them in the jar, held where they lie.</summary>
    private static void Field()
    {
        var manager = ShooterSceneBuilder.Layout();
        manager.Splash!.SetActive(false);
        (int What, float X, float Y)[] heap = [(5, -0.95f, -3.45f), (3, 0.55f, -3.7f), (0, 1.35f, -3.9f), (6, 0.3f, -2.35f), (2, -1.1f, -2.0f), (4, 1.1f, -1.5f), (1, -0.3f, -1.2f)];
        foreach (var (what, x, y) in heap)
        {
            Place(manager, what, manager.CaseFall!, new Vector3(x, y, 0f));
        }

        Place(manager, 2, manager.CaseDrag!, manager.CaseDrag!.position);
        manager.StepText!.text = "174";
        manager.CollectText!.text = "40";
    }

    private static void Place(MiniGames.Shooter.ShooterManager manager, int what, Transform parent, Vector3 at)
    {
        var ball = EngineObject.Instantiate(manager.Prefabs[what], parent);
        ball.transform.position = at;
        ball.GetComponent<Rigidbody2D>()!.simulated = false;
        ball.SetActive(true);
    }
}
