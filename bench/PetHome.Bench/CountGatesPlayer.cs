using PetHome.Engine;
using PetHome.Game.MiniGames.CountGates;
using PetHome.Game.Scenes;

namespace PetHome.Bench;

/// <summary>
/// The crowd runner played as its player plays it, outside the shared panels: its run started as its Play
/// again does, the crowd dragged from one side of the lane to the other, and a run whose crowd ran out
/// started again from the end card's button.
/// </summary>
public static class CountGatesPlayer
{
    /// <summary>Frames of one drag: the press, the move across a few frames later, the release.</summary>
    private const int MoveAt = 4;
    private const int ReleaseAt = 12;

    private static CountManager Run => CountManager.instance ?? throw new InvalidOperationException(CountGatesSceneBuilder.Title + " did not start.");

    /// <summary>A fresh run, as the end card's Play again starts one.</summary>
    public static void Start() => Run.Restart();

    /// <summary>
    /// Frame <paramref name="frame"/> of a drag every <paramref name="every"/> frames: a press in the middle,
    /// held while the pointer goes a quarter of the screen to one side (the other side the next time), and let go.
    /// </summary>
    public static void Act(int frame, int every)
    {
        var step = frame % every;
        var middle = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
        var side = new Vector2(Screen.width * ((frame / every) % 2 == 0 ? 0.75f : 0.25f), middle.Y);
        switch (step)
        {
            case 0:
                Input.QueuePointerMove(middle);
                Input.QueuePointerDown(middle);
                break;
            case MoveAt:
                Input.QueuePointerMove(side);
                break;
            case ReleaseAt:
                Input.QueuePointerUp(side);
                break;
        }
    }

    /// <summary>The crowd ran out: the end card's Play again.</summary>
    public static void KeepGoing()
    {
        if (Run.Over)
        {
            GameObject.Find(CountGatesSceneBuilder.Again)?.GetComponent<Button>()?.onClick.Invoke();
        }
    }
}
