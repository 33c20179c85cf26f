using PetHome.Engine;
using PetHome.Game.MiniGames.BubbleBlast;

namespace PetHome.Bench;

/// <summary>A round of Bubble Blast under way with the full first heap, and the player's pops that keep it moving.</summary>
public static class BubbleBlastPlayer
{
    /// <summary>Frames the heap gets to settle into its jar after Play.</summary>
    public const int SettleFrames = 90;

    /// <summary>Presses Play once the splash is up; the caller then runs <see cref="SettleFrames"/> frames.</summary>
    public static void Play()
    {
        var game = BubbleBlastManager.instance ?? throw new InvalidOperationException("Bubble Blast did not start.");
        game.EDSplash(false);
    }

    /// <summary>
    /// Two bubbles of the heap pop (the first two ordinary ones in board order), each replaced by one dropping
    /// in: what a chain does to the heap, without spending its steps, so the round never ends mid-run.
    /// </summary>
    public static void Pop()
    {
        var game = BubbleBlastManager.instance!;
        var popped = 0;
        foreach (var bubble in game.CaseFor!.GetComponentsInChildren<BubbleControl>())
        {
            if (!bubble.IsDestoyer && !bubble.IsColorSelector && bubble.HaveNumb == 0)
            {
                game.Blow(bubble);
                if (++popped == 2)
                {
                    return;
                }
            }
        }
    }
}
