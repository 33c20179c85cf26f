using PetHome.Game.MiniGames.RoadIn;

namespace PetHome.Game.Scenes;

/// <summary>Place the cookie in the gallery: its splash, and the road in play with a car crossing, traffic and stars. The manager sleeps, so nothing moves or pays.</summary>
public static class RoadInGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        .. MiniGameSceneKit.SplashGallery("place-the-cookie", RoadInSceneBuilder.Layout),
        ("minigame/place-the-cookie/field", _ => Field()),
    ];

    private static void Field()
    {
        var manager = RoadInSceneBuilder.Layout();
        manager.Splash!.SetActive(false);
        manager.CollectText!.text = "30";
        Place(manager.Players[0], manager.PlayerPosInsta!, 0.9f, 0f, 0f);
        Place(manager.Players[1], manager.PlayerPosInsta!, 3.4f, 0.85f, 90f);
        foreach (var (lane, x) in (ReadOnlySpan<(int, float)>)[(0, 1.6f), (0, 5.2f), (1, 2.4f), (1, 6.1f), (0, 9.6f)])
        {
            Place(manager.CarsObstacles[(int)x % manager.CarsObstacles.Count], manager.PosToInstaCarsObstacles[lane], 0f, x, lane == 1 ? 180f : 0f);
        }

        Place(manager.Star!, manager.StarPos[0], 0f, 7.2f, 0f);
        Place(manager.Star!, manager.StarPos[1], 0f, 4f, 180f);
    }

    /// <summary>A still copy of a template under <paramref name="at"/>, moved along its local axes and turned.</summary>
    private static void Place(GameObject template, Transform at, float x, float y, float turn)
    {
        var copy = EngineObject.Instantiate(template, at);
        copy.transform.localPosition = new Vector3(x, y, 0f);
        copy.transform.localEulerAngles = new Vector3(0f, 0f, turn);
        foreach (var b in copy.GetComponents<Behaviour>())
        {
            if (b is not Rigidbody2D and not Collider2D)
            {
                b.enabled = false;
            }
        }

        copy.SetActive(true);
    }
}
