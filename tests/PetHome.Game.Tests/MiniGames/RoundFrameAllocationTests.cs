using PetHome.Game.MiniGames.CountGates;
using PetHome.Game.MiniGames.DogColours;
using PetHome.Game.MiniGames.Fish;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.MiniGames.Hop;
using PetHome.Game.MiniGames.RiseUp;
using PetHome.Game.MiniGames.Shooter;
using PetHome.Game.MiniGames.Spiral;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>A frame of a round under way, between two of its steps, allocates nothing.</summary>
public sealed class RoundFrameAllocationTests : MiniGameVisitTest
{
    public static TheoryData<string> Games =>
    [
        DogColoursGame.Record.Title, FishGame.Record.Title, SpiralGame.Record.Title, CountGatesGame.Record.Title,
        RiseUpGame.Record.Title, HopGame.Record.Title, ShooterGame.Record.Title,
    ];

    [Theory]
    [MemberData(nameof(Games))]
    public void ARoundFrameAllocatesNothing(string title)
    {
        var game = MiniGameCatalogue.ByTitle(title)!;
        EnterFromChooser(game);
        if (game.UsesPanels)
        {
            Play();
        }

        // The first touch that sets the river or the tower going; nothing meets the player meanwhile, as a
        // catch or a loss is an event, not a frame of the round.
        if (title == FishGame.Record.Title)
        {
            Game.Tap(FishSceneBuilder.Fish);

            FishManager.instance!.DragObj!.GetComponent<PetHome.Engine.CircleCollider2D>()!.enabled = false;
        }
        else if (title == HopGame.Record.Title)
        {
            // The run under way, with nothing to miss.
            Game.Tap("Pet");
            HopManager.instance!.MissZone!.enabled = false;
        }
        else if (title == SpiralGame.Record.Title)
        {
            Game.Tap(SpiralSceneBuilder.Tap);
            SpiralManager.instance!.MainChar!.GetComponent<PetHome.Engine.CircleCollider2D>()!.enabled = false;
        }

        Game.RealSeconds(1.5f);
        if (title == HopGame.Record.Title)
        {
            // The pet lands on a tile every 15 frames, and a landing is an event: the frames between them make no garbage.
            var least = long.MaxValue;
            for (var k = 0; k < 10; k++)
            {
                var start = GC.GetAllocatedBytesForCurrentThread();
                Game.Frames(1);
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - start);
            }

            Assert.Equal(0, least);
            return;
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Frames(12);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
