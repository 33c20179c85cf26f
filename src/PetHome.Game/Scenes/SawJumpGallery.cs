using PetHome.Game.MiniGames.SawJump;

namespace PetHome.Game.Scenes;

/// <summary>Avoid Bee Stings in the gallery: its splash, and the ledges in play with a bee warned, one flying and coins to take. The pet sleeps, so nothing moves or pays.</summary>
public static class SawJumpGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        .. MiniGameSceneKit.SplashGallery("avoid-bee-stings", SawJumpSceneBuilder.Layout),
        ("minigame/avoid-bee-stings/field", _ => Field()),
    ];

    private static void Field()
    {
        var manager = SawJumpSceneBuilder.Layout();
        Still(manager);
        manager.Splash!.SetActive(false);
        manager.CollectText!.text = "15";
        manager.PosToInstaEnemy[3].GetChild(0).gameObject.SetActive(true);
        var bee = EngineObject.Instantiate(manager.Saw!, manager.PosToInstaEnemy[0]);
        bee.transform.localPosition = new Vector3(4.2f, 0f, 0f);
        bee.GetComponent<SawScripts>()!.enabled = false;
        bee.SetActive(true);
        foreach (var k in (ReadOnlySpan<int>)[0, 4, 8])
        {
            var coin = EngineObject.Instantiate(manager.Coin[k % 2], manager.PosCoins[k]);
            coin.transform.localPosition = Vector3.Zero;
            coin.SetActive(true);
        }
    }

    /// <summary>The pet shown with its rules switched off.</summary>
    private static void Still(PlayerSawJump manager)
    {
        manager.enabled = false;
        manager.GetComponent<Rigidbody2D>()!.isKinematic = true;
        manager.gameObject.SetActive(true);
    }
}
