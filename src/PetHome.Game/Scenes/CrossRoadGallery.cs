using PetHome.Engine;
using PetHome.Game.MiniGames.Framework;

namespace PetHome.Game.Scenes;

/// <summary>CrossRoad in the gallery: its splash, and a fresh field in play. The manager sleeps, so nothing here pays or writes a store.</summary>
public static class CrossRoadGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        .. MiniGameSceneKit.SplashGallery("cross-road", CrossRoadSceneBuilder.Layout),
        ("minigame/cross-road/field", _ => Field()),
    ];

    /// <summary>The first field laid out, the traffic running, the pet on the grass before the first road.</summary>
    private static void Field()
    {
        var manager = CrossRoadSceneBuilder.Layout();
        manager.Splash!.SetActive(false);
        manager.PlayAgain();
        manager.CollectText!.text = "20";
    }
}
