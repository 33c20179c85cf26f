using PetHome.Game.MiniGames.HappyHop;

namespace PetHome.Game.Scenes;

/// <summary>Climb on invisible in the gallery: its splash, and the cloud staircase in play with its stars and the time bar going down. The pet's rules sleep, so nothing moves or pays.</summary>
public static class HappyHopGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        .. MiniGameSceneKit.SplashGallery("climb-on-invisible", HappyHopSceneBuilder.Layout),
        ("minigame/climb-on-invisible/field", _ => Field()),
    ];

    private static void Field()
    {
        var manager = HappyHopSceneBuilder.Layout();
        Still(manager);
        manager.Splash!.SetActive(false);
        manager.CollectText!.text = "15";
        manager.FillPic!.fillAmount = 0.62f;
        for (var k = 0; k < manager.GroundInsta!.childCount; k++)
        {
            var piece = EngineObject.Instantiate(manager.ObjectToInsta[k % 4 == 1 ? 1 : k == 6 ? 0 : 3], manager.GroundInsta.GetChild(k));
            piece.transform.localPosition = Vector3.Zero;
            piece.SetActive(true);
        }
    }

    /// <summary>The pet shown with its rules switched off.</summary>
    private static void Still(PlayerHappyHop manager)
    {
        manager.enabled = false;
        manager.gameObject.SetActive(true);
    }
}
