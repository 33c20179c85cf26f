using PetHome.Game.MiniGames.Spiral;

namespace PetHome.Game.Scenes;

/// <summary>Spiral in the gallery: its splash, and the tower turning in play. The manager sleeps, so nothing here pays or writes a store.</summary>
public static class SpiralGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        .. MiniGameSceneKit.SplashGallery("spiral", SpiralSceneBuilder.Layout),
        ("minigame/spiral/field", _ => Field()),
    ];

    /// <summary>Four sections on the tower, a little turned and risen.</summary>
    private static void Field()
    {
        var manager = SpiralSceneBuilder.Layout();
        manager.Splash!.SetActive(false);
        for (var k = 0; k < 4; k++)
        {
            var section = EngineObject.Instantiate(manager.Prefabs[k % 2], manager.CaseFor!);
            section.transform.localPosition = new Vector3(0f, manager.Distance * k, 0f);
            section.SetActive(true);
        }

        manager.CaseFor!.position = new Vector3(0f, 1.2f, 0f);
        manager.CaseFor.localEulerAngles = new Vector3(0f, 120f, 0f);
        manager.CollectText!.text = "25";
    }
}
