using PetHome.Game.MiniGames.Hop;

namespace PetHome.Game.Scenes;

/// <summary>HopGame in the gallery: its splash, and the lane in play. The manager sleeps, so nothing here pays or writes a store.</summary>
public static class HopGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        .. MiniGameSceneKit.SplashGallery("hop", HopSceneBuilder.Layout),
        ("minigame/hop/field", _ => Field()),
    ];

    /// <summary>Five tiles sliding in, a coin on the fourth, the pet over the first.</summary>
    private static void Field()
    {
        var manager = HopSceneBuilder.Layout();
        manager.Splash!.SetActive(false);
        (float X, float Z)[] tiles = [(0f, 5f), (0.9f, 10f), (-0.6f, 15f), (1.2f, 20f), (-1.1f, 25f)];
        for (var k = 0; k < tiles.Length; k++)
        {
            var tile = EngineObject.Instantiate(manager.Prefab!, manager.CaseFor!);
            tile.transform.localPosition = new Vector3(tiles[k].X, tiles[k].Z - 1.5f, 0f);
            tile.GetComponentInChildren<SpriteRenderer>()!.color = HopSceneBuilder.Tints[k % 2];
            if (k == 3)
            {
                EngineObject.Instantiate(manager.Coin!, tile.transform.GetChild(0));
            }

            tile.SetActive(true);
        }

        // Caught at the top of a bounce: the pet's own motion is switched off.
        var pet = manager.Character!.GetComponent<HopCharacter>()!;
        pet.enabled = false;
        pet.Look!.Height = 1.6f;
        pet.Shadow!.Stretch = new Vector2(0.7f, 0.7f);
        manager.CollectText!.text = "20";
    }
}
