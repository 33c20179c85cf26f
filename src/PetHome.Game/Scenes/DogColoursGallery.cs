using PetHome.Game.MiniGames.DogColours;

namespace PetHome.Game.Scenes;

/// <summary>Touch the Bee in the gallery: its splash, and a board in play. The manager sleeps, so nothing here pays or writes a store.</summary>
public static class DogColoursGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        .. MiniGameSceneKit.SplashGallery("touch-the-bee", DogColoursSceneBuilder.Layout),
        ("minigame/touch-the-bee/field", _ => Field()),
    ];

    /// <summary>A board of fourteen tiles, most of them bees already, with 12 s left.</summary>
    private static void Field()
    {
        var manager = DogColoursSceneBuilder.Layout();
        manager.Splash!.SetActive(false);
        manager.Deal(14, [0, 0, 1, 0, 0, 0, 2, 0, 0, 3, 0, 0, 1, 0]);
        manager.CollectText!.text = "20";
        manager.Timer!.text = "12";
    }
}
