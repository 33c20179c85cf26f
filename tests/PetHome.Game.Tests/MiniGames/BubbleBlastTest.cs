using PetHome.Game.MiniGames.BubbleBlast;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>A returning player in Bubble Blast, on its splash.</summary>
public abstract class BubbleBlastTest : MiniGameVisitTest
{
    protected BubbleBlastTest()
    {
        EnterFromChooser(BubbleBlastGame.Record);
    }

    protected static BubbleBlastManager Bubbles => BubbleBlastManager.instance ?? throw new InvalidOperationException("no Bubble Blast");
}
