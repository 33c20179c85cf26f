using PetHome.Game.MiniGames.CosmicBee;

namespace PetHome.Game.Scenes;

/// <summary>Cosmic Pet in the gallery: its splash, and the stack of planets in play. The manager sleeps, so nothing here pays or writes a store.</summary>
public static class CosmicBeeGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        .. MiniGameSceneKit.SplashGallery("cosmic-pet", CosmicBeeSceneBuilder.Layout),
        ("minigame/cosmic-pet/field", _ => Field()),
    ];

    /// <summary>Four planets stacked up, the pet on the lowest, two hearts left and a score.</summary>
    private static void Field()
    {
        var manager = CosmicBeeSceneBuilder.Layout();
        manager.Splash!.SetActive(false);

        // The pet rides on the manager's object: shown, with the manager switched off.
        manager.enabled = false;
        manager.gameObject.SetActive(true);
        manager.CreatePrefabs();
        manager.CreatePrefabs();
        manager.Hearts[2].SetActive(false);
        manager.CollectText!.text = "30";
    }
}
