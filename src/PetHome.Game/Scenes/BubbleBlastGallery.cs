using PetHome.Game.MiniGames.BubbleBlast;

namespace PetHome.Game.Scenes;

/// <summary>
/// Bubble Blast and the mini-games' panel set in the gallery: the splash (with and without the opener of
/// the how-to clip, which a player sees only in a build with a video panel), the heap with a chain being
/// drawn, and each panel over the heap with sample values. The managers sleep and the panel set's buttons
/// are unhooked, so nothing here pays, loads or writes a store.
/// </summary>
public static class BubbleBlastGallery
{
    private const int SamplePoints = 25;

    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        .. MiniGameSceneKit.SplashGallery("bubble-blast", BubbleBlastSceneBuilder.Layout),
        ("minigame/bubble-blast/field", _ => Chain(Field())),
        ("minigame/panel/pause", _ => Panel(static c => c.PauseMeny!)),
        ("minigame/panel/game-over", _ => Panel(static c => GameOver(c, video: false))),
        ("minigame/panel/game-over-video", _ => Panel(static c => GameOver(c, video: true))),
        ("minigame/panel/result", _ => Panel(static c => Result(c))),
        ("minigame/panel/double-coins", _ => Panel(static c => c.DoubleCoinsPanel!)),
        ("minigame/panel/loading", _ => Panel(static c => c.LoadingPanel!)),
    ];

    /// <summary>The heap in its jar, the splash away and the in-game panel's pause button over it.</summary>
    private static BubbleBlastManager Field()
    {
        var manager = BubbleBlastSceneBuilder.Layout();
        manager.Splash!.SetActive(false);
        var board = EngineObject.Instantiate(manager.FirstPrefab!);
        board.name = BubbleBlastManager.Board;
        board.SetActive(true);
        manager.CaseFor = board;
        manager.CollectText!.text = SamplePoints.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return manager;
    }

    /// <summary>The bottom row's three pink bubbles picked, the line through them and the veil behind.</summary>
    private static void Chain(BubbleBlastManager manager)
    {
        var line = manager.Line!;
        foreach (var name in (string[])["Bubble1", "Bubble2", "Bubble3"])
        {
            var ball = manager.CaseFor!.transform.Find(name)!.GetComponent<BubbleControl>()!;
            ball.Look(true, manager.ListSelected[ball.What], 2);
            line.positionCount++;
            line.SetPosition(line.positionCount - 1, ball.transform.position);
        }

        manager.Mask!.SetActive(true);
        MiniGameSceneKit.GalleryPanels(manager).EnterGamePanel!.SetActive(true);
    }

    private static void Panel(Func<MiniGameControl, GameObject> pick)
    {
        var panels = MiniGameSceneKit.GalleryPanels(Field());
        panels.EnterGamePanel!.SetActive(true);
        var number = SamplePoints.ToString(System.Globalization.CultureInfo.InvariantCulture);
        panels.ScoreTxt2!.text = "Score: " + number;
        panels.ScoreTxt!.text = ": " + number;
        panels.CoinHowMuch!.text = BubbleBlastGame.Record.ContinuePrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        panels.Count10!.text = "7";
        panels.CoinsText!.text = number;
        panels.ScoreText!.text = number;
        pick(panels).SetActive(true);
    }

    private static GameObject GameOver(MiniGameControl panels, bool video)
    {
        panels.Buttons[0].SetActive(!video);
        panels.Buttons[1].SetActive(video);
        return panels.GameOverPanel!;
    }

    /// <summary>The result beside the card of our first other app, where the native ad stands when none loads.</summary>
    private static GameObject Result(MiniGameControl panels)
    {
        panels.NativeAd!.CrossPromoPanel!.SetActive(true);
        return panels.YouWonPanel!;
    }
}
